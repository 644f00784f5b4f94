namespace Tavrelin.Backend.Collection;

/// <summary>One piece of equipment with its bonus, as a monster's "weaponsEquipped" lists it.</summary>
public sealed record WornPiece(string Type, int Tier, string StatBonusType, int StatBonusValue);

/// <summary>The five kinds of equipment, with the stat that each raises and by how much.</summary>
public static class EquipmentTable
{
    public const int MaxTier = 16;

    const string File = "tables/equipment.json";

    public static IReadOnlyList<string> Types => [.. Kinds.Select(kind => kind.Type)];

    static IReadOnlyList<Kind> Kinds => Tables.Load<IReadOnlyList<Kind>>(File);

    public static bool Exists(string type, int tier) => Types.Contains(type) && tier is >= 1 and <= MaxTier;

    /// <summary>A piece of a kind and tier. An unknown kind or tier refuses the event.</summary>
    public static WornPiece Piece(string type, int tier)
    {
        var kind = Kinds.FirstOrDefault(kind => kind.Type == type) ?? throw new Refusal("type", "UNKNOWN");
        Refusal.Unless(tier is >= 1 and <= MaxTier, "tier", "OUT_OF_RANGE");
        return new WornPiece(type, tier, kind.StatBonusType, kind.BonusByTier[tier - 1]);
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.RequireDistinct(Types, File);
        foreach (var (type, _, bonuses) in Kinds)
            check.Require(bonuses.Count == MaxTier && bonuses.All(bonus => bonus > 0), File, type, "needs 16 bonuses above 0");
    }

    sealed record Kind(string Type, string StatBonusType, IReadOnlyList<int> BonusByTier);
}
