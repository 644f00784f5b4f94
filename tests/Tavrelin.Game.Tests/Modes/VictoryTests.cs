/*
 * Follows a campaign victory from the battle's end through the reward pictures to the result view,
 * and checks that what is shown matches what is booked. Tests set the player's progress first, win
 * a dungeon by its order and close the rewards, often collecting them in the seen list. Later
 * steps read the result view, restart the game to see what was kept, or wait to catch a bar in
 * motion.
 */
using Tavrelin.Backend.Campaign;
using static Tavrelin.Dev.CampaignShowcases;

namespace Tavrelin.Game.Tests;

public sealed class VictoryTests : GameTest
{
    /// <summary>
    /// Filled by CloseRewards in the order shown. xUnit creates a new instance for each case, so it
    /// starts empty.
    /// </summary>
    readonly List<string> seen = [];

    VictoryView View => game.Find<VictoryView>();

    IEnumerable<string> SeenWords => seen.Select(reward => Reward.Parse(reward).Word);

    [Fact]
    public void StarsAndStonesFollowTheirThresholds()
    {
        // The limits belong to the lower rating: 1.99 still earns three stars, while exactly 2
        // earns two and 3 earns one.
        Assert.Equal([3, 3, 2, 1], new[] { 0, 1.99f, 2, 3 }.Select(CampaignRules.Rate));
        Assert.Equal([0, 1, 8, 9, 17, 85], new[] { 0, 1, 5, 6, 10, 60 }.Select(CampaignRules.BaseStones));
    }

    /// <summary>
    /// The veteran has cleared 37 dungeons. Winning number 38 is a first victory and adds gems and
    /// fame, while number 31 is a repeat that adds neither and leaves the progress at 37.
    /// </summary>
    [Theory]
    [InlineData(38, 38, 3, 5, "gems stones famePoints gold helmet silver")]
    [InlineData(31, 37, 0, 0, "stones gold")]
    public void AVictoryIsShownInOrderAndSurvivesACrash(int order, int cleared, int gems, int fame, string shown)
    {
        var player = game.AsVeteran().PlayerData;
        var before = (player.gold, player.exp, player.gems, player.famePoints, player.stones);
        CloseRewards(Win(game, order), seen.Add);
        Assert.StartsWith(shown, string.Join(' ', SeenWords));
        Assert.Equal(gems > 0, View.firstTimeVictoryParchment.Visible);
        // The stones are taken from the picture shown, so the check after the restart ties the
        // booked amount to the displayed one. Single also fails if stones were shown twice or not
        // at all.
        var stones = Reward.Parse(seen.Single(reward => reward.EndsWith(".stones"))).Number;

        // The game restarts without leaving the result view, so the totals must already have
        // reached the backend.
        player = game.Restart().SignIn().PlayerData;
        Assert.Equal((before.gold + 2140, before.exp + Dungeons.Exp(order)), (player.gold, player.exp));
        Assert.Equal((before.gems + gems, before.famePoints + fame), (player.gems, player.famePoints));
        Assert.Equal(before.stones + stones, player.stones);
        Assert.Equal((cleared, 53, 3), (player.dungeon, player.clear, player.dungeonStars[order - 1]));
    }

    [Theory]
    [InlineData(40, "woodninja.1", 0)]
    [InlineData(60, "gems", 20)]
    public void ASpecialRewardIsBookedOnceAndShownFirstIfItHasAPicture(int order, string firstShown, int orbs)
    {
        // Progress one short of the dungeon makes this win its first clear, which the special
        // reward depends on.
        game.AsVeteran(player => player.Document.Values["dungeon"] = order - 1);
        CloseRewards(Win(game, order), seen.Add);
        Assert.Equal((firstShown, orbs), (SeenWords.First(), game.PlayerData.legendaryOrbs));
        var owned = game.Get<BackendManager>().monsterData;
        // Dungeon 40 must add exactly one ninja. Dungeon 60 gives 20 orbs instead, and its first
        // picture is the gems.
        Assert.Equal(orbs > 0 ? 0 : 1, owned.Count(monster => monster.shortCode == "woodninja.1"));
        Assert.True(View.ProgressPack.Claim.Visible);
    }

    [Theory]
    [InlineData("victory_retry", 38)]
    [InlineData("victory_leave", 37)]
    public void AFailedReportCanBeSentAgainOrLeft(string choice, int cleared)
    {
        // The failure is set before the win, so it meets the victory's report. A retry books the
        // win and reaches 38, while leaving loses it and stays at 37.
        game.AsVeteran().Wire.Fail("finishNormalDungeon");
        Win(game, 38).Wait(0.2f).Click("ok").Click(choice).Settle();
        if (choice == "victory_retry")
            CloseRewards(game).Click("result_next");
        game.WaitForScene("main");
        Assert.Equal((cleared, "normalDungeons"), (game.PlayerData.dungeon, game.Menu.currentScene!.Name));
    }

    /// <summary>
    /// A win adds three stars: 2 becomes 5 / 10, and 7 becomes 10, which is level 2 at 0 / 10 with
    /// a claim. From 58 on, the panel stands full at level 7.
    /// </summary>
    [Theory]
    [InlineData(2, "1", "5 / 10", 0.5f, false)]
    [InlineData(7, "2", "0 / 10", 0f, true)]
    [InlineData(58, "7", "10 / 10", 1f, false)]
    [InlineData(68, "7", "10 / 10", 1f, false)]
    public void ThePassPanelShowsTheStarsAdded(int starsBefore, string level, string text, float fill, bool offersClaim)
    {
        CloseRewards(Win(game.AsVeteran(player => BattlePassSeason.Of(player).Stars = starsBefore), 31)).Wait(1.1f);
        var pass = View.Pass;
        Assert.Equal((level, text), (pass.starLevelText.Text, pass.starExpText.Text));
        Assert.Equal((fill, offersClaim), (pass.Meter.Value, pass.Claim.Visible));
    }

    [Theory]
    [InlineData(120, "3")]
    [InlineData(100, "2 3")]
    [InlineData(0, "1 2 3")]
    public void TheRankStartsFromTheOneBeforeAndRisesAsTheBarsLapsReachTheNext(int exp, string ranks)
    {
        // A lap takes half a second, so a quarter lands in the middle of the first one. Each
        // further wait of 0.5 then lands mid-lap again, away from the moment when the rank
        // changes.
        CloseRewards(Win(game.AsVeteran(player => player.Document.Values["exp"] = exp), 1)).Wait(0.25f);
        var (rank, figures) = (View.Rank.Level, View.Rank.Meter.Label);

        // Half-way through each lap, and then through the last stretch.
        foreach (var shown in ranks.Split(' '))
        {
            Assert.Equal(shown, rank.Text);
            Assert.EndsWith($" / {Rank.SpanOf(int.Parse(shown))}", figures.Text);
            game.Wait(0.5f);
        }
        game.Wait(1);
        var after = exp + Dungeons.Exp(1);
        // The last character is the final rank, which works because the ranks listed have one
        // digit each.
        Assert.Equal((ranks[^1..], $"{Rank.Span(after) - Rank.Missing(after)} / {Rank.Span(after)}"), (rank.Text, figures.Text));
        Assert.Equal(Rank.Progress(after), View.Rank.Meter.Value);
    }

    [Fact]
    public void AVictoryThatReachesTheTopRankLeapsOverTheMissingRankAndEndsOnMaxRank()
    {
        // Just short of the last step before the top.
        CloseRewards(Win(game.AsVeteran(player => player.Document.Values["exp"] = 1_656_900), 1)).Wait(0.25f);
        var (rank, figures) = (View.Rank.Level, View.Rank.Meter.Label);
        Assert.Equal("97", rank.Text);
        Assert.EndsWith($" / {Rank.SpanOf(97)}", figures.Text);

        // The top rank never stands beside figures of its own.
        game.Wait(0.5f);
        Assert.Equal(("99", "MAX RANK"), (rank.Text, figures.Term));
        game.Wait(1.5f);
        Assert.Equal(("99", "MAX RANK", 100), (rank.Text, figures.Term, game.PlayerData.maxStamina));
    }

    [Fact]
    public void TheTutorialLeavesTheCampaignAtZeroAndLeadsStraightToTheFirstDungeon()
    {
        // Order 0 is the tutorial's battle. It counts as a clear but leaves the campaign at 0, so
        // the next button must lead to dungeon 1.
        CloseRewards(Win(game.AsVeteran(player => player.Document.Values["dungeon"] = 0), 0), seen.Add);
        Assert.Equal(["gems", "famePoints", "gold", "silver"], SeenWords);
        Assert.Equal((0, 53), (game.PlayerData.dungeon, game.PlayerData.clear));
        Assert.Equal((true, false, true), (View.MenuButton.Visible, View.goToLevelUpButton.Visible, View.nextButton.Visible));

        game.Click("result_next").Settle();
        Assert.Equal(1, game.Get<PersistentData>().currentDungeon!.order);
    }
}
