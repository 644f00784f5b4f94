/*
 * Lets the player choose monsters to feed to Menu.monA, and takes the price. Taps in the grid
 * change materialMonsters, and after each change UpdateMaterialPanel works out expGet and goldUse
 * again and redraws the preview. StartFuse checks the choice, then Pay charges the gold and passes
 * points, materials and price to Fuse through RunRecord and Menu.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The choice of materials for the selected monster. It takes the gold; <see cref="Fuse"/> does the rest.</summary>
[MenuScreen(nameof(UIManager.fuse))]
public sealed class FuseScene2() : Controller<FusionView>(new())
{
    static readonly Color stepGained = Color.Bytes(0, 234, 60);

    public readonly List<MonsterData> materialMonsters = [];
    public int expGet, goldUse;

    public bool IsInMaterial(MonsterData m) => materialMonsters.Exists(material => material.objectId == m.objectId);

    public void SortBtn(string method)
    {
        MonsterSorting.Sort(method, View.sortText);
        View.content.Offset = 0;
        // The grid lists Backend.monsterData in its present order, so it is filled again after the
        // sort.
        ShowInventory();
    }

    public void ShowInventory() => View.content.Fill(
        Backend.monsterData.Where(monster => monster.objectId != Menu.monA?.objectId && !Inventory.IsInTeam(monster)));

    public void AddMonsterToMaterials(MonsterData monster)
    {
        // With five chosen, a further tap changes nothing and shows no message.
        if (materialMonsters.Count >= FusionRules.MostMaterials)
            return;
        materialMonsters.Add(monster);
        UpdateMaterialPanel(isBase: false);
    }

    public void RemoveMonsterFromMaterials(MonsterData monster)
    {
        materialMonsters.Remove(monster);
        UpdateMaterialPanel(isBase: false);
    }

    /// <summary>
    /// Works from the whole list each time, so adding and removing cannot leave a stale sum. With
    /// isBase true the badge stays white, as nothing has been chosen yet.
    /// </summary>
    public void UpdateMaterialPanel(bool isBase)
    {
        var target = Menu.monA!;
        expGet = materialMonsters.Sum(material => FusionRules.Points(material.stars, target.stars));
        // A star count without a row in costToFuse adds 0 gold.
        goldUse = materialMonsters.Sum(material => FusionRules.Gold(material.stars, Backend.costToFuse));

        var preview = FusionRules.Preview(target.exp, expGet);
        View.materialMonsterThumbnails.Set(materialMonsters);
        View.content.Refresh();
        View.expBar.Value = preview.Percent / 100f;
        View.expText.Text = $"{preview.Percent}%";
        View.goldText.Text = Numbers.Plain(goldUse);
        View.upgradeBadge.Set(preview.Step);
        View.upgradeBadge.Label.Color = !isBase && preview.GainsStep ? stepGained : Color.White;
    }

    public void SetGoldHaveText()
    {
        View.goldHaveText.Text = Numbers.Short(Player.gold);
        Menu.UpdateCurrencyTexts();
    }

    public void StartFuse()
    {
        // The gold is compared only in Pay, once there is a material, the target is below the most
        // points and the backend is available.
        if (materialMonsters.Count == 0)
            Menu.ShowMessageDialog("no_materials_selected");
        else if (Menu.monA!.exp >= FusionRules.MostPoints)
            Menu.ShowMessageDialog("max_upgraded");
        else if (Stage.Get<BackendClient>().IsAvailable)
            Pay();
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Sort.Clicked = () => SortBtn("");
        View.Start.Clicked = StartFuse;
        View.content.Mark = (card, monster) => card.IsSelected = card.CheckMark.Visible = IsInMaterial(monster);
        View.content.Held = monster => Menu.ShowMonsterDetailDialog(monster.objectId);
        View.content.Tapped = monster =>
        {
            if (IsInMaterial(monster))
                RemoveMonsterFromMaterials(monster);
            else
                AddMonsterToMaterials(monster);
        };
    }

    protected override void OnShown()
    {
        var complaint = Menu.monA switch
        {
            null => "monA in fuse scene is null",
            { shortCode: null } => "fuse scene shortcode is null",
            { shortCode: "" } => "fuse scene shortcode is empty",
            _ => null,
        };
        // The steps below read Menu.monA without a null check, so a missing monster or short code
        // is reported and ends the setup here.
        if (complaint is not null)
        {
            Backend.SendDebugMessage(complaint);
            return;
        }

        View.monsterGroup.Set(Menu.monA!.shortCode);
        materialMonsters.Clear();
        SetGoldHaveText();
        SortBtn("stored");
        // Comes after the list is cleared, so that points, price and preview start from no
        // materials.
        UpdateMaterialPanel(isBase: true);
    }

    protected override void OnHidden() => View.monsterGroup.Set(null);

    void Pay()
    {
        if (Player.gold < goldUse)
        {
            Menu.notEnoughGoldDialog.Show();
            return;
        }
        RunRecord.expGet = expGet;
        // Charged before the animation. Fuse gives the same amount back under the same occasion if
        // the fusion is called off or refused.
        Backend.AddGold(-goldUse, Fuse.Occasion);
        SetGoldHaveText();
        Backend.SavePlayerData();
        (Menu.mons2fuse, Menu.goldPaidToFuse) = (materialMonsters, goldUse);
        // Fuse reads the materials and the price as soon as it is shown, so both are set before
        // this call.
        Menu.ShowFuseAnimate();
    }
}
