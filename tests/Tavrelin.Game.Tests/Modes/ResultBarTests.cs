/*
 * Checks the bars on result screens when a gain carries them past the end of a level. Campaign
 * cases win a battle and count the bar's laps frame by frame, while the other modes open a
 * prepared showcase and check only where the bar ends. The expected level and figures are worked
 * out from the player's data, and Meter finds the bar to compare them with.
 */
using Tavrelin.Backend.Campaign;
using static Tavrelin.Dev.CampaignShowcases;

namespace Tavrelin.Game.Tests;

public sealed class ResultBarTests : GameTest
{
    [Theory]
    [InlineData("campaign", "pass", true)]
    [InlineData("beatTower", "pass", true)]
    [InlineData("beatBoss", "pass", true)]
    [InlineData("beatTitan", "pass", true)]
    [InlineData("arenaResult", "pass", false)]
    [InlineData("campaign", "rank", false)]
    [InlineData("campaign", "pack", true)]
    [InlineData("campaign", "top", false)]
    public void ABarThatLapsEndsOnTheFiguresOfTheLevelItReaches(string summary, string bar, bool offersClaim)
    {
        // Nine stars are one short of a level. A campaign win adds three, so 12 stars end the pass
        // on level 2 with 2 / 10.
        game.Arrange(player => BattlePassSeason.Of(player).Stars = 9);
        var levelBefore = bar switch { "rank" => Rank.FromExp(10_700), "top" => 97, "pack" => 8, _ => 1 };
        var laps = 0;
        if (summary == "campaign")
        {
            // Each case starts just below a step. For the pack, 39 cleared dungeons give 39 / 5 +
            // 1 = level 8, and winning the 40th gives level 9 with 0/5.
            var (exp, cleared, order) = bar switch
            {
                "rank" => (10_700, 37, 31),
                "top" => (1_656_900, 37, 31),
                "pack" => (9000, 39, 40),
                _ => (9000, 37, 31),
            };
            CloseRewards(Win(game.AsVeteran(player => player.Document.Values.Merge(new() { ["exp"] = exp, ["dungeon"] = cleared })), order));

            // Half-way through the lap, the bar still stands beside the level that it started from; each lap then ends
            // with a fall, to where the next one starts.
            var meter = Meter(bar);
            Assert.Equal(Numbers.Plain(levelBefore), meter.Level.Text);
            for (var frame = 0; frame < 2 / game.FrameSeconds; frame++)
            {
                // The value is read before the tick, so a fall within that one frame marks the end
                // of a lap. A bar that only rises adds none.
                var last = meter.Meter.Value;
                if (game.Tick().Find<VictoryView>() is not null && meter.Meter.Value < last)
                    laps++;
            }
        }
        else
        {
            Showcase.Named(summary).Open(game);
        }

        var player = game.PlayerData;
        // Rank does not give the experience gained within a rank directly, so it is the rank's
        // span less what is still missing.
        var (level, into, span, figures) = bar switch
        {
            "rank" or "top" => (player.GetRank(), Rank.Span(player.exp) - Rank.Missing(player.exp), Rank.Span(player.exp), "{0} / {1}"),
            "pack" => (player.dungeon / 5 + 1, player.dungeon % 5, 5, "{0}/{1}"),
            _ => (player.battleLevel, player.battleStars % 10, 10, "{0} / {1}"),
        };
        var ended = Meter(bar);
        Assert.True(level > levelBefore, $"The {bar} bar of {summary} gained no level.");
        // The top rank has no next step to count towards, so its label carries the translated
        // words in place of figures.
        Assert.Equal(
            (Numbers.Plain(level), level == Rank.Top ? Terms.Translate("MAX RANK") : string.Format(figures, into, span)),
            (ended.Level.Text, ended.Meter.Label.Text));
        Assert.Equal((float)into / span, ended.Meter.Value, 0.001f);
        Assert.Equal(offersClaim, ended.Claim.Visible);

        // One lap for each level passed: the top follows the last step at once.
        if (summary == "campaign")
            Assert.Equal(LapsBetween(levelBefore, level, bar is "rank" or "top" ? Rank.Next : passed => passed + 1), laps);
    }

    /// <summary>
    /// Counts steps, not the difference of the numbers, because a rank's successor need not be one
    /// higher. From 8 to 9 by one gives one lap, and equal levels give none. The function passed in
    /// must return a higher level each time, or the loop does not end.
    /// </summary>
    static int LapsBetween(int from, int to, Func<int, int> next)
    {
        var laps = 0;
        for (var level = from; level < to; level = next(level))
            laps++;
        return laps;
    }

    /// <summary>
    /// The rank and pack bars exist on the victory view only. The pass panel is searched for by
    /// itself, which lets the same check serve the other modes' results.
    /// </summary>
    ResultMeter Meter(string bar) => bar switch
    {
        "rank" or "top" => game.Find<VictoryView>().Rank,
        "pack" => game.Find<VictoryView>().ProgressPack,
        _ => game.Find<BattlePassPanel>(),
    };
}
