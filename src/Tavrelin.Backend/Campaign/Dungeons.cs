namespace Tavrelin.Backend.Campaign;

/// <summary>The campaign's numbering, and the curves of what its dungeons cost and pay.</summary>
public static class Dungeons
{
    public const int PerStage = 5, StagesPerDifficulty = 25, PerDifficulty = PerStage * StagesPerDifficulty;
    public const int Last = 5 * PerDifficulty;

    /// <summary>The campaign-wide stage, from 1 to 125.</summary>
    public static int StageOf(int order) => (order + PerStage - 1) / PerStage;

    /// <summary>From 0, easy, to 4.</summary>
    public static int DifficultyOf(int order) => (order - 1) / PerDifficulty;

    public static bool HasBoss(int order) => order % PerStage == 0;

    /// <summary>As "26-5".</summary>
    public static string Number(int order) => FormattableString.Invariant($"{StageOf(order)}-{(order - 1) % PerStage + 1}");

    /// <summary>The same order always gives the same dungeon.</summary>
    public static Dungeon Build(int order) => order == 0
        ? CampaignTable.Current.Tutorial.ToDungeon(CampaignTable.Current.Regions[0])
        : new DungeonBuilder(order).Build() with { Stamina = Stamina(order), Gold = Gold(order), Exp = Exp(order) };

    public static int Stamina(int order) => CampaignTable.Current.Stamina.First(row => order <= row.UpTo).Cost;

    public static int Gold(int order) => (100 + 20 * order) * (HasBoss(order) ? 3 : 2) / 2;

    /// <summary>The first ten dungeons bring rank 8, which opens every mode.</summary>
    public static int Exp(int order) => order <= 10 ? 120 + 20 * order : 320 + (order - 10) * 9 / 2;

    /// <summary>The rank that a stage asks for. Up to "hard", first victories alone reach it.</summary>
    public static int RankCap(int stage)
    {
        var cleared = (stage - 1) * PerStage;
        var earned = PlayerDocument.RankFor(Enumerable.Range(1, cleared).Sum(Exp));
        return Math.Max(1, earned + DifficultyOf(cleared + 1) - 2);
    }
}
