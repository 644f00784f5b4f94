/*
 * Checks score boards through a real backend on a manual clock: order and ties, rivals whose
 * scores rise with the time, the players made for those rivals, and the speed of a large board. On
 * builds a new Leaderboard inside each Host.Run, so only the backend's stored data and its clock
 * carry over from one step to the next.
 */
using System.Diagnostics;

namespace Tavrelin.Backend.Tests;

public sealed class LeaderboardTests : BackendTest
{
    [Fact]
    public void TheBestScoreLeadsAndTheEarlierOfEqualScoresStandsHigher()
    {
        foreach (var (id, score) in new[] { ("z", 50), ("a", 50), ("m", 70), ("z", 50), ("low", -5) })
        {
            // Add takes a difference, so the score already held is subtracted to reach the one
            // listed. The second "z" therefore adds 0, which must not cost it its place before
            // "a"; "low" goes down from nothing and is held at 0.
            On(board => board.Add(id, score - (board.ScoreOf(id) ?? 0)));
            backend.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal([new("m", 70), new("z", 50), new("a", 50), new Standing("low", 0)], On(board => board.Top(9)));
        Assert.Equal([1, 2, 3, null], On(board => new[] { "m", "z", "a", "absent" }.Select(board.PlaceOf).ToList()));
        Assert.Equal(0, backend.Host.Run(null, context => new Leaderboard(context, "another").Count));
    }

    [Fact]
    public void RivalsClimbWithTheClockKeepWhatWasDoneToThemAndStopAtTheEnd()
    {
        var (rival, day) = (Rivals.All[0], Period.Day(TestBackend.Start));
        int? ScoreNow() => On(board =>
        {
            // The start is noon, so half the day's share gives 500. A quarter day later it is 750,
            // less the 30 taken away, and once the day is over the share stays at 1: 1000 - 30 =
            // 970.
            board.AdvanceRivals([rival], day, (_, share) => (int)(1000 * share));
            return board.ScoreOf(rival.Id);
        });

        Assert.Equal(500, ScoreNow());
        On(board => board.Add(rival.Id, -30));
        backend.AdvanceDays(0.25);
        Assert.Equal(720, ScoreNow());
        backend.AdvanceDays(9);
        Assert.Equal(970, ScoreNow());
    }

    [Fact]
    public void EveryRivalGetsALawfulDefenceWhenFirstMetAndNotBefore()
    {
        var player = backend.SignIn();
        player.Data("getArenaLB2");
        // Reading the arena board has stored nobody but the reader; FindPlayer below is what
        // brings the rivals into being.
        Assert.Equal(1, backend.Host.Run(null, context => context.Database.Number("SELECT COUNT(*) FROM players")));

        var teams = backend.Host.Run(null, context => Rivals.All.Select(rival => context.FindPlayer(rival.Id)!)
            .Select(rival => rival.Teams.ArenaDefense.Select(rival.Monsters.Find).OfType<Monster>().ToList()).ToList());
        Assert.All(teams, team => Assert.True(team.Count >= 3 && team.DistinctBy(m => m.Species.Line).Count() == team.Count));
        Assert.All(teams[0], monster => Assert.InRange(monster.Level, 1, 12));
        Assert.All(teams[^1], monster => Assert.InRange(monster.Level, 60, 99));
        Assert.Equal(6, player.Data("getPlayerDetail", new { playerID = Rivals.All[^1].Id }).GetInt("arenaRank"));
    }

    [Fact]
    public void ABoardOfAHundredThousandIsReadWithoutSortingIt()
    {
        backend.Host.Run(null, context => context.Database.Execute(
            """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100000)
            INSERT INTO scores SELECT 'test', 'p' || i, CASE WHEN i % 2 THEN 1000 ELSE i % 3000 END, i FROM n
            """));
        // Ahead of p99999 are 32,967 higher scores and 50,032 equal ones with a smaller last
        // column, which puts it at 83,000.
        Assert.InRange(On(board => board.PlaceOf("p99999")) ?? 0, 80_000, 90_000);

        // A sort takes tens of milliseconds a time, so a hundred rounds of it would take many seconds.
        var watch = Stopwatch.StartNew();
        for (var round = 0; round < 100; round++)
            Assert.Equal(74, On(board => board.Top(50).Count + board.Around(1000, 12).Count));
        Assert.InRange(watch.ElapsedMilliseconds, 0, 1000);
    }

    T On<T>(Func<Leaderboard, T> work) => backend.Host.Run(null, context => work(new Leaderboard(context, "test")));
}
