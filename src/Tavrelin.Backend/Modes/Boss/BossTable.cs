namespace Tavrelin.Backend.Modes;

/// <summary>The weekly rotation of bosses, and the leagues that fight them, lowest first.</summary>
public sealed record BossTable(int SwordMinutes, IReadOnlyList<string> Bosses, IReadOnlyList<BossLeague> Leagues)
{
    const string File = "tables/boss-raid.json";

    public static BossTable Current => Tables.Load<BossTable>(File);

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var (swordMinutes, bosses, leagues) = Current;
        check.Require(swordMinutes > 0, File, "swordMinutes", "must be above 0");
        Garrison.RequireSpecies(check, File, bosses);
        check.Require(leagues.Select(league => league.Rank).SequenceEqual([1, 2, 3, 4, 5, 6]), File, "leagues", "must be 1 to 6");
        foreach (var league in leagues)
        {
            var key = $"league {league.Rank}";
            check.Require(league.Rewards.Count is >= 1 and <= 3, File, key, "needs one to three ranges");
            check.RequireRewards(league.Rewards.SelectMany(range => range.Reward), File, key);
        }
    }
}

/// <summary>A league. Its ranges of places are, in this order, those that go up, stay and go down.</summary>
/// <param name="Order">The campaign dungeon whose team its first boss is sized against.</param>
public sealed record BossLeague(int Rank, int Order, IReadOnlyList<PlaceRange> Rewards)
{
    /// <summary>What a final place pays, and the league that it leads to. The last range takes whatever lies beyond it.</summary>
    public (IReadOnlyList<string> Reward, int NextRank) Outcome(int place)
    {
        var index = Math.Min(Rewards.TakeWhile(range => place > range.ToRank).Count(), Rewards.Count - 1);
        return (Rewards[index].Reward, Math.Clamp(Rank + 1 - index, 1, BossTable.Current.Leagues.Count));
    }
}

/// <summary>What the places of a leaderboard from one to another are paid.</summary>
public sealed record PlaceRange(int FromRank, int ToRank, IReadOnlyList<string> Reward);
