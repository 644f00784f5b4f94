namespace Tavrelin.Backend.Modes;

/// <summary>The rotation of titans, each of which stays for some hours, and their strength by level.</summary>
public sealed record TitanTable(int SwordMinutes, int Hours, IReadOnlyList<string> Titans, IReadOnlyList<TitanLevel> Levels)
{
    const string File = "tables/titans.json";

    public static TitanTable Current => Tables.Load<TitanTable>(File);

    public Period StayAt(DateTimeOffset time) => Period.Every(TimeSpan.FromHours(Hours), time);

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var table = Current;
        check.Require(table is { SwordMinutes: > 0, Hours: > 0 }, File, "hours", "and swordMinutes must be above 0");
        check.Require(table.Levels.Count is >= 1 and <= 6, File, "levels", "are shown as one to six stars");
        check.Require(table.Levels.All(level => level.HitPoint is > 0 and < 1 << 24), File, "levels", "hit points overflow");
        check.RequireRewards(table.Levels.SelectMany(level => level.FightRewards.Concat(level.KillRewards)), File, "levels");
        Garrison.RequireSpecies(check, File, table.Titans);
    }
}

/// <summary>A titan's strength, what a fight pays the fighter, and what its fall pays every member.</summary>
public sealed record TitanLevel(
    int HitPoint, int Attack, int Defense, IReadOnlyList<string> FightRewards, IReadOnlyList<string> KillRewards);
