/*
 * Plays fusion from the choice of materials to the stored result, after two checks of the
 * arithmetic in FusionRules. The played tests start from Open, which seeds the base monster's
 * points and leaves the fusion screen ready. They then delay, refuse or interrupt the IncreaseExp
 * request, and compare gold, points and owned monsters on the device with what a restart reads
 * back.
 */
namespace Tavrelin.Game.Tests;

public sealed class FusionTests : GameTest
{
    const string Base = "turtledragon.2";

    /// <summary>
    /// With 6 as the second argument, n = 6 gives 100 and each star below halves it: 25 at 4, then
    /// 12.5, which becomes 12 and not 13.
    /// </summary>
    [Fact]
    public void PointsDoubleWithEachStarAndHalvesGoToTheEvenNeighbour() =>
        Assert.Equal([3, 6, 12, 25, 50, 100, 200, 400, 800], Enumerable.Range(1, 9).Select(n => FusionRules.Points(n, 6)));

    /// <summary>
    /// The sum decides the step: 150 + 49 = 199 is step 1 at 99 percent, while 100 + 100 = 200
    /// shows step 2 at 100 percent instead of an empty bar. 450 + 200 stops at 500, and a base
    /// already at 500 gains nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(100, 0, 0, 1, false)]
    [InlineData(150, 49, 99, 1, false)]
    [InlineData(100, 100, 100, 2, true)]
    [InlineData(450, 200, 100, 5, true)]
    [InlineData(500, 0, 100, 5, false)]
    [InlineData(500, 100, 100, 5, false)]
    public void ThePreviewShowsAStepJustReachedAsAFullBar(int points, int gained, int percent, int step, bool gains) =>
        Assert.Equal(new(percent, step, gains), FusionRules.Preview(points, gained));

    [Fact]
    public void AFusionStrengthensTheBaseItNamedAndLastsOverARestart()
    {
        // Sorting after the two taps must not lose the choice, since both materials have to be
        // gone at the end.
        Open(points: 450).TapCard("kingarthur.1").TapCard("leafdino.1").Click("sort");
        var (target, gold) = (game.Menu.monA!, game.PlayerData.gold);
        var attack = target.attack;

        game.Wire.Hold("IncreaseExp");
        game.Click("inventory_fuse").Wait(8);
        Assert.True(game.Menu.IsCurrent(game.Menu.fuseAnimate));
        // The selection moves to another monster while the request is held, so the points must
        // reach the base named in the request and not whatever monA holds when the reply comes.
        game.Menu.monA = game.Owned("merlin.1");
        game.Wire.Release("IncreaseExp");
        game.Wait(2.2f).Rest();

        Assert.True(game.Menu.IsCurrent(game.Menu.fuse));
        // The fuse counter rises by one for each material, hence 2 for a single fusion.
        Assert.Equal((500, 0, 2), (target.exp, game.Menu.monA.exp, game.PlayerData.fuse));
        Assert.True(target.attack > attack);
        Assert.DoesNotContain(game.Find<MonsterGrid>().Items, monster => monster.shortCode is "kingarthur.1" or "leafdino.1");

        game.Restart().SignIn();
        Assert.Equal((500, gold - 4000, 2), (game.Owned(Base).exp, game.PlayerData.gold, game.PlayerData.fuse));
        Assert.DoesNotContain(game.Owned(), monster => monster.shortCode is "kingarthur.1" or "leafdino.1");
    }

    [Fact]
    public void ARefusedFusionCostsNothing()
    {
        Open().TapCard("kingarthur.1");
        // The zeros are the base's points and the fuse counter. Now looks the base up afresh
        // because a restart replaces the monster records.
        var before = (0, game.PlayerData.gold, game.Owned().Count, 0);
        (int, int, int, int) Now() => (game.Owned(Base).exp, game.PlayerData.gold, game.Owned().Count, game.PlayerData.fuse);

        game.Wire.Fail("IncreaseExp");
        game.Click("inventory_fuse").Wait(4.5f);
        Assert.False(game.Shows("fusion_success"));
        game.Click("ok").Wait(2).Rest();

        Assert.True(game.Menu.IsCurrent(game.Menu.fuse));
        Assert.Equal(before, Now());
        game.Restart().SignIn();
        Assert.Equal(before, Now());
    }

    [Fact]
    public void ARefusedFusionWhoseReplyComesOnceTheMenuHasGoneCostsNothingAndShowsNoError()
    {
        Open().TapCard("kingarthur.1");
        var (gold, owned) = (game.PlayerData.gold, game.Owned().Count);
        // Both are set before the click, so the refusal waits on the wire until the menu's scene
        // has been replaced.
        game.Wire.Fail("IncreaseExp");
        game.Wire.Hold("IncreaseExp");
        game.Click("inventory_fuse").Wait(4.5f);
        Stage.Scenes.Define("elsewhere", () => new Node());
        game.Load("elsewhere").Wire.Release("IncreaseExp");

        game.Settle().Wait(1);
        Assert.Empty(game.All<Dialog>());
        Assert.Equal((gold, owned), (game.PlayerData.gold, game.Owned().Count));
        Assert.Equal(gold, game.AfterRestart().gold);
    }

    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(2, false, 0)]
    [InlineData(5, true, 1)]
    public void AFusionThatIsCutShortCostsGoldOnlyIfItTookPlace(float seconds, bool quits, int fused)
    {
        // The price is read after the material is chosen. One material is used, so fused serves
        // both as the number of payments and as the number of monsters lost.
        var price = Open().TapCard("kingarthur.1").Find<FuseScene2>().goldUse;
        var (gold, owned) = (game.PlayerData.gold, game.Owned().Count);
        game.Click("inventory_fuse").Wait(seconds);
        if (quits)
            game.Stage.Quit();
        game.OpenMenu();
        Assert.Equal((gold - fused * price, owned - fused), (game.AfterRestart().gold, game.Owned().Count));
    }

    [Fact]
    public void OnlyFiveSpareMonstersCanBeChosenAndEveryCheckComesBeforeThePayment()
    {
        var screen = Open(points: 500).Find<FuseScene2>();
        Assert.DoesNotContain(screen.View.content.Items, monster => Veteran.Team.Contains(monster.shortCode));
        game.Click("inventory_fuse").Told("no_materials_selected");

        // The first five are accepted, darksten.1 is turned away as the sixth, and the second tap
        // on fireegg.1 takes it out again, which leaves four.
        string[] tapped = ["darkegg.1", "fireegg.1", "vivian.2", "leafdino.1", "woodboar.1", "darksten.1", "fireegg.1"];
        Array.ForEach(tapped, code => game.TapCard(code));
        Assert.Equal(["darkegg.1", "vivian.2", "leafdino.1", "woodboar.1"], screen.materialMonsters.Select(m => m.shortCode));
        game.Click("inventory_fuse").Told("max_upgraded");

        (game.Menu.monA!.exp, game.PlayerData.gold) = (0, screen.goldUse - 1);
        // One gold short stops the fusion; the next step adds that coin, so only the lost
        // connection can stop the last attempt.
        game.Click("inventory_fuse").Find<NotEnoughGoldDialog>();
        game.Back().PlayerData.gold++;
        game.Wire.Transport.Disconnect();
        game.Click("inventory_fuse");
        Assert.Equal((true, screen.goldUse), (game.Menu.IsCurrent(game.Menu.fuse), game.PlayerData.gold));
    }

    /// <summary>
    /// The same button term is used twice: here it leads from the inventory to the fusion screen,
    /// and there it starts the fusion.
    /// </summary>
    Playtest Open(int points = 0) => game
        .AsVeteran(player => player.Monsters.All.First(monster => monster.ShortCode == Base).Exp = points)
        .OpenInventory().TapCard(Base).Click("inventory_fuse").Rest();
}
