/*
 * Starting the screen hides the menu's pages and bars and shows both monsters. Update watches for
 * a press on one of them and opens its grown form, from which the player can go back or take it.
 * Choose grants the monster, saves and hides the view, and OnHidden then puts the menu back on its
 * main page. The two groups in the view are shown in turn, one at a time.
 */
namespace Tavrelin.Game.Collection;

/// <summary>
/// A gift of one of two monsters. Nothing in play opens it: its mark is never saved, so it would give at every start.
/// </summary>
public sealed class ChooseMonster() : Controller<ChooseMonsterView>(new())
{
    public readonly string[] monstersToChoose = ["lightninja.1", "darkninja.1"];

    Backdrop? background;

    public static bool IsPointerOverUIObject() => Stage.Input.HitTest(Stage.Input.Pointer) is not null;

    public void ShowStartMonsters()
    {
        (View.evolveMonDetail.Visible, View.chooseMonGroup.Visible) = (false, true);
        // Pairs holders with codes by position, so the order of monstersToChoose decides which
        // monster stands left and which right.
        foreach (var (holder, code) in View.choosedMonsterGroups.Zip(monstersToChoose))
            holder.Set(code);
    }

    /// <summary>
    /// Shows the third form but hands out the first: "lightninja" displays lightninja.3 and gives
    /// lightninja.1.
    /// </summary>
    public void ShowMonsterDetail(string species)
    {
        (View.evolveMonDetail.Visible, View.chooseMonGroup.Visible) = (true, false);
        View.monDetailSpriteGroup.Set(species + ".3");
        View.chooseMonBtn.Clicked = () => Choose(species + ".1");
    }

    public void Choose(string shortCode)
    {
        // Cleared first, so a second press cannot grant another monster. ShowMonsterDetail sets it
        // again.
        View.chooseMonBtn.Clicked = null;
        Menu.ReceiveRewards([shortCode], "free", showDialog: true);
        (Player.day2monChoosed, Player.dailyLoginAnalytic) = (shortCode, 1);
        Backend.SavePlayerData();
        AnalyticsManager.instance.OnDailyLogin();
        View.Hide();
    }

    protected override void OnCreated() => View.DetailTop.Back.With(new BackKey()).Clicked = ShowStartMonsters;

    protected override void OnStarted()
    {
        Menu.HideGameObject([Menu.mainPage, Menu.currentScene, Menu.header, Menu.bottomNav, Menu.View.Scenery]);
        ShowStartMonsters();

        // Wider than the stage, because it stands off centre.
        background = View.Insert(0, new Backdrop("OrientalHouse", Stage.Width + 160).At(-80, 0));
    }

    protected override void Update(float seconds)
    {
        // A press that lands on a control, such as the back button, is not also taken as a pick.
        if (!Stage.Input.IsDown || IsPointerOverUIObject())
            return;
        var tag = Stage.Hitboxes.At(Stage.Input.Pointer)?.Node.Tag;
        // The tag must equal the species of one of the offered codes; a press on empty ground
        // yields null and matches none.
        if (monstersToChoose.Select(MonsterCatalogue.SpeciesOf).FirstOrDefault(species => species == tag) is { } picked)
            ShowMonsterDetail(picked);
    }

    protected override void OnHidden()
    {
        // With no menu on show there is nothing to restore.
        if (Stage.Find<UIManager>() is not { IsShown: true } menu)
            return;
        menu.HideGameObject([background, menu.currentScene]);
        menu.currentScene = menu.mainPage;
        menu.View.Scenery.Visible = menu.mainPage.Visible = menu.header.Visible = menu.bottomNav.Visible = true;
        menu.MoveNavIn();
    }
}
