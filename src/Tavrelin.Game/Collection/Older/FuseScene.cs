/*
 * Prices a fusion when the screen is shown and takes the gold when it starts. OnShown reads the
 * target and the chosen materials from Menu, draws them and stores the price in moneyToUseInt.
 * Fuse then relies on that stored price, so a change of target or materials needs another OnShown
 * before it is charged. The result itself is left to the animation that Menu starts.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The older fusion screen, for materials and points that were chosen elsewhere. Nothing in play opens it.</summary>
public sealed class FuseScene() : Controller<FuseSceneView>(new())
{
    const int GoldPerMaterialAndLevel = 200;

    public int moneyToUseInt;

    /// <summary>
    /// The refusals are tried in order and only the first that applies opens its dialog; nothing is
    /// spent before they have passed.
    /// </summary>
    public void Fuse()
    {
        if (Menu.mons2fuse.Count == 0)
        {
            Menu.ShowMessageDialog("ยังไม่ได้เลือกวัตถุดิบ");
        }
        else if (!Stage.Get<BackendClient>().IsAvailable)
        {
            Menu.ShowMessageDialog("มอนสเตอร์วัตถุดิบถูกตั้งเป็นมอนสเอตร์ตัวโปรดอยู่");
        }
        else if (Player.gold < moneyToUseInt)
        {
            Menu.notEnoughGoldDialog.Show();
        }
        else
        {
            // The payment is saved before the animation starts, and goldPaidToFuse carries the
            // amount on to it.
            Player.gold -= moneyToUseInt;
            Backend.SavePlayerData();
            Menu.goldPaidToFuse = moneyToUseInt;
            Menu.ShowFuseAnimate();
            View.Hide();
        }
    }

    public static void ShowFuseDetail() =>
        Menu.ShowMessageDialog("เมื่อผสมมอนสเตอร์ธาตุเดียวกัน จะได้รับค่าประสบการณ์เป็น 1.5 เท่าจากปกติ");

    protected override void OnCreated() => (View.Start.Clicked, View.Help.Clicked) = (Fuse, ShowFuseDetail);

    protected override void OnShown()
    {
        var target = Menu.monA!;
        View.Set(target, target.level >= target.maxLevel ? Terms.Translate("MAX") : Numbers.Plain(target.level));
        View.materials.Set(Menu.mons2fuse);
        // The price grows with both factors: 3 materials for a target of level 10 cost 3 * 10 *
        // 200 = 6000 gold. With no materials it is 0, and Fuse refuses.
        moneyToUseInt = Menu.mons2fuse.Count * target.level * GoldPerMaterialAndLevel;
        View.moneyToUse.Text = Numbers.Plain(moneyToUseInt);
    }
}

/// <summary>The base's sheet over its materials and the price.</summary>
public sealed class FuseSceneView : MonsterSheetView
{
    public FuseSceneView() : base("fusion_title", "forge", "level")
    {
        Top.Add(Help.Dock(Side.Right, 22));
        Add(materials.At(0, -480), Start.At(0, -670));
    }

    public IconButton Help { get; } = new("icons/help");
    public MaterialSlots materials { get; } = new();
    public PriceButton Start { get; } = new("gold", "inventory_fuse", width: 400, height: 124);
    public Label moneyToUse => Start.Price.Label;
}
