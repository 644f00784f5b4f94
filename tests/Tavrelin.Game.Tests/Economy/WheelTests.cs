/*
 * Covers the fortune wheel from the arithmetic that turns a draw into a sector up to spins played
 * in the menu. The played tests set the chips, press the spin button, let the wheel turn for about
 * four seconds and compare what was paid with the sector or the countdown shown. Moving the clock
 * and interrupting a spin show that neither the free spin nor a prize depends on the wheel staying
 * open.
 */
using Tavrelin.Backend.Economy;

namespace Tavrelin.Game.Tests;

public sealed class WheelTests
{
    [Fact]
    public void EverySectorTakesExactlyItsShownShareOfTheDraws()
    {
        var sectors = FortuneWheel.Sectors.Select(row => new Sector(row.Item, (float)row.Chance)).ToList();
        // Draws 0 to 999 each give an angle, and the angle a sector, so a sector's wins divided by
        // ten are its percentage: 125 wins would stand for 12.5. Sorting by index lines the wins
        // up with the sectors.
        var wins = Enumerable.Range(0, 1000)
            .CountBy(draw => WheelMath.SectorAt((int)WheelMath.TargetAngle(sectors, draw) % 360)!.Value);
        Assert.Equal(sectors.Select(sector => sector.chance), wins.OrderBy(win => win.Key).Select(win => win.Value / 10f));
    }

    [Fact]
    public void TheFreeSpinGoesFirstAndEachSpinPaysThePrizeUnderThePointer()
    {
        // The free spin and two chips make three spins, so the fourth press is refused.
        using var game = StoreSteps.Open(new { spinChips = 2, gold = 0, gems = 0, stones = 0 }, menu => menu.ShowWheelScene());
        var (view, sectors) = (game.Find<WheelView>(), game.Find<FortuneWheelManager>().wheelData);
        List<Reward> won = [];
        for (var spin = 0; spin < 3; spin++)
        {
            game.DoubleClick(view.TurnButton, "SpinWheel").Wait(4);
            // The pointer is at the top, so the prize highest on the screen is the one won. Its
            // position in Prices is also its row in wheelData.
            won.Add(Reward.Parse(sectors[view.Prizes.Index().MaxBy(prize => prize.Item.WorldCenter.Y).Index].item));
            game.Dismiss();
        }
        Assert.True(game.Click(view.TurnButton).Shows("you_do_not_have_enough_chips"));
        Assert.Equal([1, 0, 0], game.Wire.SentAs("SpinWheel").Select(sent => sent.RequireInt("isFree")));

        var player = game.AfterRestart();
        Assert.Equal(
            (0, Won("gold"), Won("gems"), Won("stones"), Won("legendaryOrbs")),
            (player.spinChips, player.gold, player.gems, player.stones, player.legendaryOrbs));
        // The six hours have only just begun to run, so the text already reads 5:59.
        Assert.True(game.OpenMenu(menu => menu.ShowWheelScene()).Shows("Next free spin in 5:59:"));

        int Won(string word) => won.Where(reward => reward.Is(word)).Sum(reward => reward.Number);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("close leave")]
    [InlineData("close quit")]
    [InlineData("quit leave")]
    [InlineData("stop leave quit")]
    public void ASpinPaysOnceHoweverItEnds(string steps)
    {
        using var game = StoreSteps.Open(new { gold = 0 }, menu => menu.ShowWheelScene());
        // With one sector the prize is known: 700 gold means paid once, 0 would mean lost and 1400
        // paid twice. The steps start one second into the spin, while it still turns.
        game.Find<FortuneWheelManager>().wheelData = [new("700.gold", 100)];
        game.Click("wheel_spin").Wait(1);
        foreach (var step in steps.Split(' '))
        {
            if (step == "quit")
                game.Stage.Quit();
            else if (step == "leave")
                game.OpenMenu();
            else if (step == "close")
                game.Dismiss();
            else
                game.Wait(4);
        }
        Assert.Equal(700, game.AfterRestart().gold);
    }

    [Fact]
    public void TheCountdownGoesOnWhileTheWheelIsClosed()
    {
        using var game = StoreSteps.Open(new { spinChips = 0 }, menu => menu.ShowWheelScene());
        game.Click("wheel_spin").Wait(4.2f).Dismiss();
        // Two of the six hours are gone, leaving just under four. Four more bring the next free
        // spin, and with no chips nothing else could pay for it.
        Assert.True(Reopen(hours: 2).Shows("Next free spin in 3:59:"));
        Reopen(hours: 4).Click("wheel_spin");
        Assert.Equal([1, 1], game.Wire.SentAs("SpinWheel").Select(sent => sent.RequireInt("isFree")));

        Playtest Reopen(int hours) => game.Dismiss().Advance(TimeSpan.FromHours(hours)).Click(game.Find<HomeView>().Wheel).Tick();
    }

    [Fact]
    public void AWheelWithoutSectorsTakesNoChipAndClosesWhenThePlayerMovesOn()
    {
        using var game = StoreSteps.Open(new { spinChips = 1 }, _ => { });
        game.Wire.Fail("LoadFortuneWheel");
        game.Click(game.Find<HomeView>().Wheel).Rest().Click("wheel_spin");
        Assert.Equal((1, 0), (game.PlayerData.spinChips, game.Wire.SentAs("SpinWheel").Count));
        Assert.False(game.Click(game.Menu.bottomNav.Home).Rest().Menu.wheelScene.Visible);
        Assert.False(game.Click(game.Find<HomeView>().Wheel).Rest().Back().Menu.wheelScene.Visible);
        game.Click(game.Find<HomeView>().Wheel).Rest();
        Assert.False(game.Click(game.Menu.bottomNav.Shop).Rest().Menu.wheelScene.Visible);
    }
}
