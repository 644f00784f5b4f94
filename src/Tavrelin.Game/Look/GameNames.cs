namespace Tavrelin.Game.Look;

/// <summary>What players call the game's things, in their language. A key that names nothing gives an empty text.</summary>
public static class GameNames
{
    static readonly Dictionary<string, string> BonusTerms = new()
    {
        ["hitPoint"] = "พลังชีวิต +",
        ["attack"] = "พลังโจมตี +",
        ["recovery"] = "พลังฟื้นฟู +",
        ["defense"] = "พลังป้องกัน +",
        ["speed"] = "ความเร็ว +",
    };

    /// <summary>The terms of the leagues of the arena, the boss raid and the tower, lowest first.</summary>
    public static IReadOnlyList<string> Leagues { get; } =
        ["league_bronze", "league_silver", "league_gold", "league_platinum", "league_diamond", "league_legend"];

    public static string Element(string? element) =>
        Elements.All.Contains(element) ? Terms.Translate(element == Elements.Plant ? "wood" : element!) : "";

    public static string Chest(string? kind) => ChestKind.Find(kind) is null ? "" : Terms.Translate(kind + "_box");

    public static string Monster(string shortCode) => Terms.Translate(MonsterCatalogue.SpeciesOf(shortCode));

    /// <summary>The name of one stage of a species. The first stage is called as the species is.</summary>
    public static string Form(string shortCode) =>
        Stage.Localization.Has(shortCode) ? Terms.Translate(shortCode) : Monster(shortCode);

    public static string Tribe(string tribe) => tribe == "" ? "" : Terms.Translate("tribe_" + tribe.ToLowerInvariant());

    public static string Resource(string word) =>
        Reward.ResourceWords.Contains(word) ? Terms.Translate("resource_" + (word == "coins" ? "gold" : word)) : "";

    /// <summary>What wearing a piece adds, as "Attack +60"; null for a bonus of no known stat.</summary>
    public static string? Bonus(WeaponData piece) => BonusTerms.TryGetValue(piece.statBonusType, out var term)
        ? Terms.Translate(term) + Numbers.Plain(piece.statBonusValue)
        : null;

    public static string Level(int level) => $"{Terms.Translate("level")} {level}";

    public static string ShortLevel(int level) => $"{Terms.Translate("level_short")} {level}";

    /// <param name="rank">Counted from 1.</param>
    public static string League(int rank) =>
        Leagues.ElementAtOrDefault(rank - 1) is { } term ? Terms.InCapitals(term) : "";

    /// <summary>A dungeon's order as map and stage: 5 is "1-5" and 7 is "2-2".</summary>
    public static string StageLabel(int order) => $"{(order + 4) / 5}-{(order % 5 == 0 ? 5 : order % 5)}";
}
