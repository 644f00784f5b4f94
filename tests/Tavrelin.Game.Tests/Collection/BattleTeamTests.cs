/*
 * Checks the team screen: filling and saving team pages, and starting a battle from it. Open signs
 * in a veteran account and shows the screen, the tests tap cards, slots and buttons, and Team
 * reads a page back as short codes. Tapping a card puts the monster into the page or, if it is
 * already there, takes it out. Tests that care about what was stored restart the game and sign in
 * again before reading.
 */
namespace Tavrelin.Game.Tests;

public sealed class BattleTeamTests : GameTest
{
    /// <summary>
    /// Looked up on each use, because the menu can be rebuilt during a test and an older scene
    /// would then be stale.
    /// </summary>
    TotalStatScene Screen => game.Find<TotalStatScene>();

    [Fact]
    public void EveryChangedPageIsSavedAndAFailedOneIsSentAgain()
    {
        Open(1, player => player.Monsters.Add("flametiger.1"));
        // The page starts full, so vivian.2 is refused until slot 1 is emptied. flametiger.1 is
        // refused next because flametiger.3 is on the page, and the tap on merlin.1 then takes it
        // out, which leaves the third place empty.
        game.TapCard("vivian.2").Told("no_spaces").Click(Screen.View.teamPanels[0].Slots[1]);
        game.TapCard("flametiger.1").Told("cannot_add_monster_in_the_same_evolution_line");
        game.TapCard("vivian.2").TapCard("merlin.1");
        // The second click comes before the page has finished sliding and must not skip a page:
        // currentTeam ends at 1.
        game.Click("rightArrow").Click("rightArrow").Wait(0.6f);
        game.TapCard("fireegg.1").TapCard("salamander.1").TapCard("flametiger.1");
        Assert.Equal((1, "+10%"), (game.PlayerData.currentTeam, Screen.View.teamBonusAttackText.Text));

        game.Wire.Fail("SaveMonsterTeam");
        game.Click("team_save").Rest().Click("ok");
        // After a failed save the screen must stay marked as unsaved, or the second click would
        // have nothing to send.
        Assert.False(Screen.isSaved);
        game.Click("team_save").Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.mainPage));

        game.Restart().SignIn();
        Assert.Equal(["flametiger.3", "vivian.2", "", "lightfairy.2", "darkninja.1"], Team(0));
        Assert.Equal(["fireegg.1", "salamander.1", "flametiger.1", "", ""], Team(1));
    }

    [Fact]
    public void AChangeLeftUnsavedIsStillSentAfterTheMenuHasBeenBuiltAnew()
    {
        var first = Open(1).TapCard("merlin.1").Find<TotalStatScene>();
        game.Back().Rest().OpenMenu(menu => menu.ShowTotalStatScene5Mons(1));
        // The rebuilt screen never saw the merlin.1 change, so the pending change has to live
        // outside the scene to be sent with the next save.
        Assert.NotSame(first, Screen);

        game.Click("rightArrow").Wait(0.6f).TapCard("fireegg.1").Click("team_save").Rest().Restart().SignIn();
        Assert.DoesNotContain("merlin.1", Team(0));
    }

    [Fact]
    public void ATeamOfMonstersThatAreGoneIsEmpty()
    {
        // Ids that match no owned monster must count as free places, so the fight is refused and
        // merlin.1 lands in place 0.
        Open(0).PlayerData.monsterTeams[0].teamMembers = ["sold", "0", "traded", "0", "0"];
        game.Click("team_fight").Told("please_add_monster_to_your_team").TapCard("merlin.1");
        Assert.Equal("merlin.1", Team(0)[0]);
    }

    [Theory]
    [InlineData("dungeon", "stamina", "stamina_refill_title")]
    [InlineData("dungeon", "room", "inventory_full_title")]
    [InlineData("dungeon", "", null)]
    [InlineData("arena", "arenaSwords", "no_energy_left")]
    [InlineData("arena", "arenaSwords, but a play test", null)]
    [InlineData("guildWar", "arenaSwords", null)]
    [InlineData("guildWar", "participations", "no_energy_left")]
    [InlineData("bossMode", "bossSwords", "no_energy_left")]
    public void ABattleStartsOnlyWithWhatItsModeTakes(string gameType, string lacking, string? refusal)
    {
        var (player, run) = (Open(0).PlayerData, game.Get<PersistentData>());
        (run.gameType, run.currentDungeon) = (gameType, new DungeonData { stamina = 6 });
        // The longer label also starts with "arenaSwords", so a play test has no swords either and
        // is still let in.
        run.isPlayTest = lacking.EndsWith("play test");
        player.stamina = lacking == "stamina" ? 5 : 6;
        // A limit equal to the number owned leaves no room; one more leaves exactly one place.
        player.maxInventory = game.Owned().Count + (lacking == "room" ? 0 : 1);
        player.arenaSwords = lacking.StartsWith("arenaSwords") ? 0 : 1;
        player.guildWarParticipationLeft = lacking == "participations" ? 0 : 1;
        player.bossModeSwords = lacking == "bossSwords" ? 0 : 1;

        game.Click("team_fight");
        Assert.True(refusal is null ? game.Menu.loadingPanel.Visible : game.Shows(refusal) && !game.Menu.loadingPanel.Visible);
        // No page was changed, so starting a battle must not send a save.
        Assert.Empty(game.Wire.SentAs("SaveMonsterTeam"));
    }

    Playtest Open(int button, Action<Backend.Accounts.Player>? more = null) =>
        game.AsVeteran(more).OpenMenu(menu => menu.ShowTotalStatScene5Mons(button));

    /// <summary>
    /// An empty place becomes an empty string, so positions in the list match the slots.
    /// </summary>
    List<string> Team(int page) =>
        game.Get<MonsterList>().GetTeam(page).ConvertAll(id => MonsterList.instance.GetMonsterDataFromID(id).shortCode);
}
