/*
 * Covers four panels opened directly as named showcases instead of through the menu. Each test
 * starts and disposes its own game, then compares the player's data or the shown page with the
 * state just after the start.
 */
namespace Tavrelin.Game.Tests;

public sealed class OlderPanelTests
{
    [Fact]
    public void TheOlderFusionChargesByLevelAndHandsOverToTheAnimation()
    {
        // The showcase begins with two materials chosen: each costs 24 × 200 = 4,800 gold, so
        // 9,600 goes in all.
        using var game = Showcase.Named("fuseScene").Start();
        var (gold, owned) = (game.PlayerData.gold, game.Owned().Count);
        game.Click("inventory_fuse").Wait(6.5f).Rest();

        Assert.Equal((gold - 2 * 24 * 200, owned - 2), (game.PlayerData.gold, game.Owned().Count));
        Assert.True(game.Menu.IsCurrent(game.Menu.fuse));
    }

    [Fact]
    public void TheOlderDetailsAddUpEquipmentBonusesLineByLine()
    {
        using var game = Showcase.Named("monsterDetails").Start();
        var (panel, stacks) = (game.Find<MonsterDetails>(), game.Get<BackendManager>().weaponData);
        // The showcase's own stacks would add to the sums, so they go first.
        stacks.Clear();
        foreach (var (type, value) in new[] { ("attack", 10), ("speed", 7), ("attack", 5) })
            stacks.Add(new() { statBonusType = type, statBonusValue = value, monsterEquipped = [panel.mon.objectId] });

        panel.SetStatBonusFromEquipments();
        // The text has four lines with attack on the second: 10 + 5 = 15. Speed has no line here,
        // so its 7 appears nowhere.
        Assert.Equal("\n+15\n\n", panel.View.statBonus.Text);
    }

    [Fact]
    public void PickingAFavouriteSavesAndGoesHome()
    {
        using var game = Showcase.Named("changeFavorite").Start();
        // Saves may already have gone out during the start, so only a rise in the count proves
        // anything.
        var saves = game.Wire.SentAs("Save_Data").Count;
        game.TapCard("vivian.2");

        Assert.True(game.Menu.IsCurrent(game.Menu.mainPage));
        Assert.True(game.Wire.SentAs("Save_Data").Count > saves);
    }

    [Fact]
    public void TheGiftShowsTheGrownFormGrantsTheYoungOneAndGivesTheHomeScreenBack()
    {
        using var game = Showcase.Named("chooseMonsterDetail").Start();
        var owned = game.Owned().Count;
        game.Click("icons/back").Click(game.All<GiftHolder>()[0].WorldCenter).Click("starter_choose").Rest().Click("ok");

        Assert.Equal((owned + 1, "lightninja.1"), (game.Owned().Count, game.PlayerData.day2monChoosed));
        Assert.Equal(1, game.Owned("lightninja.1").level);
        // Being shown is not enough: the Home button must also be free of anything lying over it.
        Assert.True(game.Menu.mainPage.IsShown && game.CanReach(game.Menu.bottomNav.Home));
    }
}
