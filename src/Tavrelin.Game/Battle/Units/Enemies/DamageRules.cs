namespace Tavrelin.Game.Battle;

/// <summary>The arithmetic of a hit, before an enemy's skills have their say.</summary>
public static class DamageRules
{
    /// <summary>+1 for a strong hit, -1 for a weak one, else 0.</summary>
    public static int ElementalBonus(string? playerElement, string? enemyElement) => (playerElement, enemyElement) switch
    {
        (Elements.Fire, Elements.Plant) or (Elements.Water, Elements.Fire) or (Elements.Plant, Elements.Water) => 1,
        (Elements.Light, Elements.Dark) or (Elements.Dark, Elements.Light) => 1,
        (Elements.Fire, Elements.Water) or (Elements.Water, Elements.Plant) or (Elements.Plant, Elements.Fire) => -1,
        (Elements.Light, Elements.Light) or (Elements.Dark, Elements.Dark) => -1,
        _ => 0,
    };

    public static int AfterDefense(int damage, int advantage, int defense, float defenseMultiplier)
    {
        var dealt = advantage == 0 ? damage : Rounding.RoundToInt((advantage > 0 ? 1.5f : 0.5f) * damage);
        return Math.Max(0, dealt - Math.Max(0, Rounding.RoundToInt(defenseMultiplier * defense)));
    }

    /// <summary>What is left of a stat under all the debuffs of one type.</summary>
    public static float Multiplier(IEnumerable<BuffData> buffs, string type) =>
        buffs.Where(buff => buff.type == type).Aggregate(1f, (product, buff) => product * ((100 - buff.percent) / 100f));
}
