namespace Tavrelin.Game.Battle;

/// <summary>The battle's formulas. They compute in single precision, and the order of their operations matters.</summary>
public static class BattleMath
{
    /// <summary>A stat raised by a team's element bonus, rounded down.</summary>
    public static int WithTeamBonus(int stat, int percent) => stat + (int)MathF.Floor(stat * percent / 100f);

    public static int WithFormationBonus(int stat, float percent) => stat + Rounding.RoundToInt(percent * stat / 100);

    /// <summary>A rune gains 5 % for every rune that the move cleared before it.</summary>
    public static int WithComboBonus(int runeDamage, int combo) =>
        runeDamage + (int)MathF.Floor((combo - 1) * runeDamage * 0.05f);

    public static int Shot(float multiplier, int attack, int runeDamage) =>
        Rounding.RoundToInt(multiplier * attack * runeDamage / 100);

    public static int BombBlast(float multiplier, int attack, int runeDamage) =>
        Rounding.RoundToInt(runeDamage * (multiplier * attack) / 100);

    /// <summary>An enemy's strike always deals at least 1.</summary>
    public static int Strike(float percentTaken, int damage) => Math.Max(1, Rounding.RoundToInt(percentTaken * damage / 100));

    public static int HeartHeal(float multiplier, int tally, int recoveryFactor, int recovery) =>
        Rounding.RoundToInt(multiplier * tally * recoveryFactor * recovery / 100);

    /// <summary>The figure that counts up while hearts are cleared: half of the heal to come.</summary>
    public static int HeartPreview(float multiplier, int tally, int recoveryFactor, int recovery) =>
        Rounding.RoundToInt(multiplier * tally * recoveryFactor * recovery / 200);

    public static int RunesToCharge(int cooldown) => 3 * cooldown;
}
