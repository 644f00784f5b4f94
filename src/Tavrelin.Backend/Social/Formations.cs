/*
 * Holds a player's chosen defence formation and the level of each formation, and turns those
 * levels into percentages with the rows of the formations table. The login document carries the
 * bonuses of all the formations, not just of the chosen one.
 */
namespace Tavrelin.Backend.Social;

/// <summary>The percentages that a formation adds to the attack of its rear and the defence of its front.</summary>
public sealed record FormationBonus(int Attack, int Defense);

/// <summary>The formation of a player's arena defence team, and the level of each formation.</summary>
public sealed class Formations : IDocument
{
    public const int MaxLevel = 10;

    const string File = "tables/formations.json";

    public static string Kind => "formations";

    public static IReadOnlyList<string> Codes { get; } = ["f3b2", "f2b3", "f4b1", "f1b4"];

    public string Current { get; set; } = Codes[0];

    public Dictionary<string, int> Levels { get; init; } = Codes.ToDictionary(code => code, _ => 1);

    static IReadOnlyList<Row> Table => Tables.Load<IReadOnlyList<Row>>(File);

    /// <summary>
    /// Level 1 is the bare row, and each level above it adds one raise: with Attack 10 and
    /// AttackPerLevel 2, level 4 gives 10 + 3 * 2 = 16. The code must be a key of Levels and have a
    /// row, or the lookup throws.
    /// </summary>
    public FormationBonus BonusOf(string code)
    {
        var row = Table.First(row => row.Code == code);
        var raises = Levels[code] - 1;
        return new FormationBonus(row.Attack + raises * row.AttackPerLevel, row.Defense + raises * row.DefensePerLevel);
    }

    public Dictionary<string, FormationBonus> Bonuses() => Codes.ToDictionary(code => code, BonusOf);

    [AddsToLogin]
    internal static void AddToLogin(Player player, ScriptData document)
    {
        var formations = player.Get<Formations>();
        document["arenaDefTeam"] =
            new { team = player.Teams.ArenaDefense, formation = formations.Current, statBonus = formations.Bonuses() };
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        // BonusOf takes the first row of a code, so a missing row would make it throw at login,
        // and a second one would go unread.
        foreach (var code in Codes)
            check.Require(Table.Count(row => row.Code == code) == 1, File, code, "needs exactly one row");
    }

    sealed record Row(string Code, int Attack, int Defense, int AttackPerLevel, int DefensePerLevel);
}
