/*
 * Checks the page shown before a campaign fight: its costs and drops, the reasons for refusing to
 * start, and auto play with its tickets. Each test opens the page for a veteran player, clicks as
 * a user would and compares the player data with the screen. The page depends on a set-up reply
 * from the backend, which some tests hold or fail to see what happens without it. The auto play
 * test at the end also compares the client's totals with the stored ones.
 */
using static Tavrelin.Dev.CampaignShowcases;

namespace Tavrelin.Game.Tests;

public sealed class DungeonDetailTests : GameTest
{
    /// <summary>
    /// Searched for at each use, so it stays right after the page is left and opened again.
    /// </summary>
    DungeonDetailView View => game.Find<DungeonDetailView>();

    [Theory]
    [InlineData(38, 0, "688.gold 3.gems 5.stones 5.famePoints helmet.2 helmet.3 water2")]
    [InlineData(21, 2, "416.gold boots.2 boots.3")]
    public void CostStarsAndDropsComeFromTheSetUp(int order, int stars, string drops)
    {
        OpenDetail(game.AsVeteran(), order);
        Assert.Equal((stars, Backend.Campaign.Dungeons.Stamina(order)), (View.starGroup.Count, View.Fight.Price.Amount));
        // Tiles that are not reward tiles, such as the monster "water2", are known by their name.
        // The order of the drops matters too.
        var shown = View.itemDropList.Children.Select(tile => (tile as RewardTile)?.Reward!.Text ?? tile.Name);
        Assert.Equal(drops.Split(' '), shown);
    }

    [Fact]
    public void NothingStartsUntilTheSetUpArrivesAndAFailedOneLeadsBackToTheMap()
    {
        game.AsVeteran().Wire.Fail("GetDungeonData");
        var stamina = game.PlayerData.stamina;
        OpenDetail(game, 30).Click("ok").Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.normalDungeons));
        Assert.Single(game.Wire.SentAs("GetDungeonData"));

        // With the reply held, only the order of the dungeon is known. Both buttons are clicked in
        // that state and must neither cost stamina nor open a dialog.
        game.Back().Rest().Wire.Hold("GetDungeonData");
        game.Get<PersistentData>().currentDungeon = new DungeonData { order = 30 };
        game.Menu.ShowDungeonDetail();
        game.Wait(1).Click("fight").Click("auto_play").Wait(1);
        Assert.Equal(stamina, game.PlayerData.stamina);
        Assert.Empty(game.All<Dialog>());

        game.Wire.Release("GetDungeonData");
        game.Settle().Click("fight").WaitForScene("gameplay 2");
        // The click after the reply is the only one that pays: 3 stamina, once.
        Assert.Equal(stamina - 3, game.PlayerData.stamina);
    }

    [Fact]
    public void TheFightIsRefusedWithoutATeamStaminaOrRoom()
    {
        // The second tap falls while the teams are still sliding and is ignored, so the page stops
        // at team 1, which has no monsters.
        OpenDetail(game.AsVeteran(), 30).Click(View.Teams.rightArrow).Click(View.Teams.rightArrow).Wait(0.6f).Click("fight");
        Assert.Equal(1, game.PlayerData.currentTeam);
        Assert.True(game.Shows("please_add_monster_to_your_team"));

        game.PlayerData.maxInventory = 5;
        // Dragging to the right brings back the first team, so the lack of room is now the only
        // obstacle.
        game.Back().Drag([new(-200, -150), new(200, -150)]).Wait(0.6f).Click("fight").Find<FullInventoryDialog>();
        // One less than the fight costs. The inventory is still full here, yet the stamina dialog
        // appears, so stamina is checked before room.
        game.PlayerData.stamina = 2;
        game.Back().Click("fight").Find<StaminaRefillDialog>();
        Assert.Empty(game.Wire.SentAs("LoadStory"));
    }

    [Fact]
    public void AutoPlayNeedsThreeStars()
    {
        // The veteran has two stars in dungeon 21, one short of what auto play asks.
        OpenDetail(game.AsVeteran(), 21).Click("auto_play");
        Assert.True(game.Shows("you_can_autoplay_only_when_you_get_3_stars_from_this_stage"));
        Assert.Empty(game.Wire.SentAs("finishNormalDungeon"));
    }

    [Fact]
    public void AutoPlayStartsGreyedWhileTheTicketsFallShort()
    {
        OpenDetail(game.AsVeteran(player => player.Document.Values["autoplayTickets"] = 2), 30).Click(View.AutoPlayMany).Wait(0.2f);
        var dialog = game.Find<AutoPlayDialog>();
        var greyed = new List<bool> { dialog.skipBattleBtn.Greyed };
        // The count starts at one run and each click on More adds one. Two tickets cover one and
        // two runs but not three, so only the third entry is greyed.
        for (var run = 2; run <= 3; run++)
            greyed.Add(game.Click(dialog.More).Find<AutoPlayDialog>().skipBattleBtn.Greyed);
        Assert.Equal([false, false, true], greyed);
        // A greyed button still answers a click, with the reason, and takes no ticket.
        game.Click("auto_play_start");
        Assert.True(game.Shows("auto_play_needs_tickets"));
        Assert.Equal(2, game.PlayerData.autoplayTickets);
    }

    /// <summary>
    /// A single run uses the plain button and no ticket; through the dialog each run costs one.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 6)]
    public void AutoPlayPaysEveryRunAndAgreesWithTheBackend(int runs, int tickets)
    {
        OpenDetail(game.AsVeteran(player => player.Document.Values["autoplayTickets"] = 7), 30);
        var (player, dungeon) = (game.PlayerData, game.Get<PersistentData>().currentDungeon!);
        var (gold, exp, stamina) = (player.gold, player.exp, player.stamina);
        if (tickets > 0)
            game.Click(View.AutoPlayMany).Wait(0.2f);
        // The dialog opens at one run, so More is clicked one time fewer than the runs wanted.
        for (var run = 1; run < runs; run++)
            game.Click(game.Find<AutoPlayDialog>().More);
        game.Click(tickets > 0 ? "auto_play_start" : "auto_play").Settle();

        Assert.Equal((stamina - 3 * runs, exp + dungeon.exp * runs), (player.stamina, player.exp));
        Assert.Equal(7 - tickets, player.autoplayTickets);
        // Gold may vary by a tenth around double the listed amount, with one coin per run allowed
        // for rounding. For 6 runs of 100 gold the range is 1074 to 1326.
        Assert.InRange(player.gold - gold, 1.8 * dungeon.gold * runs - runs, 2.2 * dungeon.gold * runs + runs);
        Assert.Equal(Rank.FromExp(player.exp) > Rank.FromExp(exp), game.Find<ReceiveRewardsDialog>().RankUp.Visible);
        Assert.Equal($"{player.stamina}/{player.maxStamina}", View.staminaHaveText.Text);
        // The client books the gains itself, so its gold, progress and pieces of equipment are
        // compared with what the backend stored.
        Assert.Equal(
            (player.gold, player.clear, game.Get<BackendManager>().weaponData.Sum(stack => stack.number)),
            game.Stored(p => (p.Document.Int("gold"), p.Document.Int("clear"), p.Equipment.Stacks.Sum(stack => stack.Number))));
    }
}
