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
    public void ABarThatLapsEndsOnTheFiguresOfTheLevelItReaches(string summary, string bar, bool offersClaim)
    {
        game.Arrange(player => BattlePassSeason.Of(player).Stars = 9);
        var levelBefore = bar switch { "rank" => Rank.FromExp(10_700), "pack" => 8, _ => 1 };
        if (summary == "campaign")
        {
            var (exp, cleared, order) = bar switch { "rank" => (10_700, 37, 31), "pack" => (9000, 39, 40), _ => (9000, 37, 31) };
            CloseRewards(Win(game.AsVeteran(player => player.Document.Values.Merge(new() { ["exp"] = exp, ["dungeon"] = cleared })), order));

            // Half-way through the lap, the bar still stands beside the level that it started from.
            Assert.Equal(Numbers.Plain(levelBefore), Meter(bar).Level.Text);
            game.Wait(2);
        }
        else
        {
            Showcase.Named(summary).Open(game);
        }

        var player = game.PlayerData;
        var (level, into, span, figures) = bar switch
        {
            "rank" => (player.GetRank(), Rank.Span(player.exp) - Rank.Missing(player.exp), Rank.Span(player.exp), "{0} / {1}"),
            "pack" => (player.dungeon / 5 + 1, player.dungeon % 5, 5, "{0}/{1}"),
            _ => (player.battleLevel, player.battleStars % 10, 10, "{0} / {1}"),
        };
        var meter = Meter(bar);
        Assert.True(level > levelBefore, $"The {bar} bar of {summary} gained no level.");
        Assert.Equal((Numbers.Plain(level), string.Format(figures, into, span)), (meter.Level.Text, meter.Meter.Label.Text));
        Assert.Equal((float)into / span, meter.Meter.Value, 0.001f);
        Assert.Equal(offersClaim, meter.Claim.Visible);
    }

    ResultMeter Meter(string bar) => bar switch
    {
        "rank" => game.Find<VictoryView>().Rank,
        "pack" => game.Find<VictoryView>().ProgressPack,
        _ => game.Find<BattlePassPanel>(),
    };
}
