namespace Tavrelin.Game.Collection;

/// <summary>What a fusion gives and costs.</summary>
public static class FusionRules
{
    public const int MostMaterials = 5, MostPoints = StatModel.MaxFusionSteps * StatModel.PointsPerFusionStep;

    /// <summary>A material of the base's stars gives one step; each star more doubles that, each star less halves it.</summary>
    public static int Points(int materialStars, int baseStars) =>
        Rounding.RoundToInt(MathF.Pow(2, materialStars - baseStars) * StatModel.PointsPerFusionStep);

    public static int Gold(int materialStars, List<ScriptData> costToFuse) =>
        costToFuse.Find(row => row.GetInt("stars") == materialStars)?.GetInt("gold") ?? 0;

    public static int Total(int basePoints, int gained) => Math.Min(basePoints + gained, MostPoints);

    public static FusionPreview Preview(int basePoints, int gained)
    {
        var total = Total(basePoints, gained);
        var (step, percent) = Math.DivRem(total, StatModel.PointsPerFusionStep);
        var isFull = total == MostPoints || (percent == 0 && gained > 0);
        return new(isFull ? 100 : percent, step, GainsStep: step > StatModel.FusionSteps(basePoints));
    }
}

/// <summary>Where a fusion would leave its base: how full the bar is, and the "+N".</summary>
public readonly record struct FusionPreview(int Percent, int Step, bool GainsStep);
