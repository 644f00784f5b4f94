namespace Tavrelin.Game.Modes;

/// <summary>One pass over the map's 25 stages.</summary>
/// <param name="Offset">Added to a stage of this difficulty, it gives the campaign-wide stage.</param>
public sealed record Difficulty(string Name, int Offset, BoxStyle Button, string Term, string Sky, string Clouds);

/// <summary>The campaign's numbering: orders, stages, difficulties and regions.</summary>
public static class CampaignMap
{
    public const int PerStage = 5, Stages = 25, PerDifficulty = PerStage * Stages, LastOrder = 5 * PerDifficulty;

    public static IReadOnlyList<Difficulty> Difficulties { get; } =
    [
        new("easy", 0, Theme.GreenButton, "easy", "easySky", "whiteCloud"),
        new("medium", 25, Theme.GoldButton, "moderate", "mediumSky", "whiteCloud"),
        new("hard", 50, Theme.RedButton, "hard", "hardSky", "darkCloud"),
        new("hell", 75, Plate(0xd98bf0, 0x7f3aa8), "Hell", "crazySky", "redCloud"),
        new("death", 100, Plate(0x9a97a8, 0x4c4858), "death", "deathSky", "darkCloud"),
    ];

    public static int StageOf(int order) => (order + PerStage - 1) / PerStage;

    public static Difficulty DifficultyOf(int order) => Difficulties[(Math.Min(order, LastOrder) - 1) / PerDifficulty];

    /// <summary>The last stage to show on a difficulty's map: 0 above the player's difficulty, 25 below it.</summary>
    public static int CurrentStage(int nextOrder, Difficulty shown) => Math.Clamp(StageOf(nextOrder) - shown.Offset, 0, Stages);

    /// <summary>The stars of a campaign-wide stage, out of 15.</summary>
    public static int StarsOfStage(IEnumerable<int> dungeonStars, int stage) =>
        dungeonStars.Skip((stage - 1) * PerStage).Take(PerStage).Sum();

    public static string GetBackgroundName(int order) => CampaignPlaces.MapAfter(order - 1).Name;

    /// <summary>As "Stage 26-5".</summary>
    public static string TitleOf(int order) => $"{Terms.Translate("stage")} {GameNames.StageLabel(order)}";

    static BoxStyle Plate(uint top, uint bottom) => Theme.PlainButton with { Top = Color.Hex(top), Bottom = Color.Hex(bottom) };
}
