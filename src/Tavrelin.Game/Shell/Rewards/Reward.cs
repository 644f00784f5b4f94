using System.Globalization;

namespace Tavrelin.Game.Shell;

public enum RewardKind
{
    /// <summary>Well formed, but nothing that the game knows.</summary>
    Unknown,

    /// <summary>Without a point, or without the whole number that its form needs.</summary>
    Malformed,
    Chest,
    Amount,
    Equipment,
    Monster,
}

/// <summary>A reward string, read: "gold.chest", "35.famePoints", "armor.5" or "salamander.3".</summary>
/// <param name="Word">The chest kind, resource word, equipment type or monster short code.</param>
/// <param name="Number">The amount, or the equipment's tier.</param>
public sealed record Reward(string Text, RewardKind Kind, string Word = "", int Number = 0)
{
    public static IReadOnlyList<string> ResourceWords { get; } =
    [
        "exp", "gems", "stones", "gold", "coins", "chips", "legendaryOrbs", "towerTokens", "bossTokens", "arenaTokens",
        "guildTokens", "autoplayTickets", "famePoints", "premiumScrolls",
    ];

    public static IReadOnlyList<string> EquipmentTypes { get; } = ["weapon", "armor", "boots", "gloves", "helmet"];

    /// <summary>"x" and the amount as it was written.</summary>
    public string AmountText => "x" + Text.Split('.')[0];

    public bool IsGold => Is("gold") || Is("coins");

    /// <summary>What a player calls it.</summary>
    public string Name => Kind switch
    {
        RewardKind.Chest => GameNames.Chest(Word),
        RewardKind.Amount => GameNames.Resource(Word),
        RewardKind.Equipment => new WeaponData { type = Word, tier = Number }.GetWeaponName(),
        RewardKind.Monster => GameNames.Form(Word),
        _ => "",
    };

    /// <summary>The order of the tests matters: "gold.chest" is never gold, and "armor.1" is never a monster.</summary>
    public static Reward Parse(string text)
    {
        if (text.Split('.') is not [var first, var second, ..])
            return new(text, RewardKind.Malformed);
        if (second == "chest")
            return new(text, RewardKind.Chest, first);
        if (ResourceWords.Contains(second))
            return Counted(RewardKind.Amount, second, first);
        if (EquipmentTypes.Contains(first))
            return Counted(RewardKind.Equipment, first, second);
        return second is "1" or "2" or "3" ? new(text, RewardKind.Monster, text) : new(text, RewardKind.Unknown);

        Reward Counted(RewardKind kind, string word, string digits) =>
            int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                ? new(text, kind, word, number)
                : new(text, RewardKind.Malformed);
    }

    /// <summary>Whether this is an amount of that resource.</summary>
    public bool Is(string resourceWord) => Kind == RewardKind.Amount && Word == resourceWord;

    public override string ToString() => Text;
}
