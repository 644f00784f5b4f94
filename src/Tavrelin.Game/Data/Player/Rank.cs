namespace Tavrelin.Game.Data;

/// <summary>The curve from rank experience to rank.</summary>
public static class Rank
{
    public const int Top = 99;

    const int LastStep = 97;

    /// <summary>The rank for some experience. The curve leaps from 97 to the top: there is no rank 98.</summary>
    public static int FromExp(int exp)
    {
        for (var rank = 0; rank <= LastStep; rank++)
        {
            if (ExpToLeave(rank) > exp)
                return rank;
        }
        return Top;
    }

    /// <summary>The experience that the rank reached with <paramref name="exp"/> spans; 1 at the top.</summary>
    public static int Span(int exp) => SpanOf(FromExp(exp));

    /// <summary>The experience that a rank spans; 1 at the top.</summary>
    public static int SpanOf(int rank)
    {
        rank = Math.Max(rank, 1);
        return rank == Top ? 1 : Rounding.RoundToInt(ExpToLeave(rank) - ExpToLeave(rank - 1));
    }

    /// <summary>The rank that follows; the top follows the last step.</summary>
    public static int Next(int rank) => rank >= LastStep ? Top : rank + 1;

    /// <summary>The experience still missing to the next rank; 0 at the top.</summary>
    public static int Missing(int exp)
    {
        var rank = FromExp(exp);
        return rank == Top ? 0 : Rounding.RoundToInt(ExpToLeave(rank) - exp);
    }

    /// <summary>How full the rank bar is, from 0 to 1.</summary>
    public static float Progress(int exp) => 1 - (float)Missing(exp) / Span(exp);

    public static int MaxStamina(int rank) => Math.Min(rank + 50, 100);

    static float ExpToLeave(int rank) => MathF.Pow(rank / 98f, 2.5f) * 1_700_000f;
}
