/*
 * Builds two-part reward strings and tests whether such a string names something that exists in
 * the code's list of resources or in the chest, equipment or species tables.
 */
using System.Globalization;

namespace Tavrelin.Backend.Content;

/// <summary>Reward strings: "100.gold", "silver.chest", "helmet.3" or a species' short code.</summary>
public static class Reward
{
    static readonly HashSet<string> Resources =
    [
        "exp", "gold", "coins", "gems", "stones", "famePoints", "legendaryOrbs", "premiumScrolls", "autoplayTickets",
        "arenaTokens", "guildTokens", "bossTokens", "towerTokens", "chips", "energy", "spaces",
    ];

    public static string Of(int amount, string resource) => FormattableString.Invariant($"{amount}.{resource}");

    public static string Equipment(string type, int tier) => FormattableString.Invariant($"{type}.{tier}");

    /// <summary>
    /// The string must have exactly one point. "100.gold" passes on the first test; "salamander.2"
    /// has no amount in front and gets as far as the species lookup.
    /// </summary>
    public static bool IsValid(string reward) => reward.Split('.') is [var first, var second]
        && ((Number(first) > 0 && Resources.Contains(second))
            || (second == "chest" && ChestTable.Find(first) is not null)
            || EquipmentTable.Exists(first, Number(second))
            || SpeciesTable.Find(reward) is not null);

    /// <summary>
    /// Zero stands for whatever isn't plain digits or overflows an int, so "-5.gold" fails the
    /// amount test.
    /// </summary>
    static int Number(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
