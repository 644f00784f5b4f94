/*
 * Healing that enemies do in their own phase. Read takes an amount or a percentage from the
 * skill's record and returns the description, and OnTurn, reached through UpdateTurnAbility, does
 * the healing. Two abstract classes hold the shared arithmetic; their sealed subclasses supply a
 * description term, an element and the Counts test that picks what feeds the enemy. The element
 * and rune heals read the turn's figures from Board, so OnTurn has to run while those still
 * describe the team's last move.
 */
namespace Tavrelin.Game.Battle;

/// <summary>Heals the whole wave in every enemies' phase.</summary>
public sealed class HealAllEnemies : EnemyAbility
{
    public int amountHeal;

    protected override string Read(ScriptData record)
    {
        amountHeal = record.RequireInt("amountHeal");
        return Terms.Translate("all_allies_restore_x_health", ("1000", amountHeal));
    }

    protected override void OnTurn(Enemy enemy)
    {
        foreach (var ally in Battle.enemies)
        {
            // The owner of the ability is healed too, as it is itself one of the battle's enemies.
            ally.Heal(amountHeal);
            Battle.HealAllEnemiesEffect();
        }
    }
}

/// <summary>Heals itself once for each of some elements that the team has attacked with this turn.</summary>
public abstract class HealIfAttacked(string term) : EnemyAbility
{
    public int percentHeal;

    protected string Describe(ScriptData record, string element)
    {
        percentHeal = record.RequireInt("percentHeal");
        return Terms.Translate(term, ("100%", SkillText.Percent(percentHeal)), ("xxx", SkillText.Runes(element)));
    }

    protected abstract bool Counts(string element);

    protected override void OnTurn(Enemy enemy)
    {
        foreach (var element in Elements.All.Where(Counts))
        {
            // An element needs both an attack and a damage figure of at least 100 to count. Each
            // one that passes heals separately: with 2000 hit points and percentHeal 10, two such
            // elements restore 200 twice.
            if (Board.GetAttackOfElement(element) > 0 && Board.elementDamages[element] >= 100)
                enemy.Heal(PercentOf(enemy.m.hitPoint, percentHeal));
        }
    }
}

/// <summary>Feeds on attacks of one element.</summary>
public sealed class HealIfAttackedWithElement() : HealIfAttacked("restore_x_percent_of_hp_when_element_xxx")
{
    public string elementHeal = "";

    protected override string IconElement => elementHeal;

    /// <summary>
    /// The assignment inside the argument fills elementHeal before Describe runs; the icon and
    /// Counts read the field later.
    /// </summary>
    protected override string Read(ScriptData record) => Describe(record, elementHeal = record.Text("elementHeal"));

    protected override bool Counts(string element) => element == elementHeal;
}

/// <summary>Feeds on attacks of every element but one.</summary>
public sealed class HealIfAttackedWithNonElement() : HealIfAttacked("restore_x_percent_of_hp_except_y")
{
    public string elementNotHeal = "";

    protected override string IconElement => elementNotHeal;

    protected override string Read(ScriptData record) => Describe(record, elementNotHeal = record.Text("elementNotHeal"));

    protected override bool Counts(string element) => element != elementNotHeal;
}

/// <summary>Heals itself for each rune of some types that was cleared this turn.</summary>
public abstract class HealOnDissolve(string term) : EnemyAbility
{
    public float healPercentPerRune;

    protected string Describe(ScriptData record, string element)
    {
        healPercentPerRune = record.RequireFloat("healPercentPerRune");
        return Terms.Translate(term, ("100%", SkillText.Percent(healPercentPerRune)), ("xxx", SkillText.Runes(element)));
    }

    protected abstract bool Counts(string kind);

    protected override void OnTurn(Enemy enemy)
    {
        // With no matching rune there is no call to Heal at all. Otherwise the runes are
        // multiplied in before the single rounding, so fractions of a percent add up: 1.5 percent,
        // 4 runes and 2000 hit points give 120.
        if (RunesCleared(Counts) is > 0 and var runes)
            enemy.Heal(Rounding.RoundToInt(healPercentPerRune * runes * enemy.m.hitPoint / 100));
    }
}

/// <summary>Feeds on cleared runes of one type.</summary>
public sealed class HealOnElementDissolve() : HealOnDissolve("restore_x_percent_per_xxx_runes")
{
    public string elementHeal = "";

    protected override string IconElement => elementHeal;

    protected override string Read(ScriptData record) => Describe(record, elementHeal = record.Text("elementHeal"));

    protected override bool Counts(string kind) => kind == elementHeal;
}

/// <summary>Feeds on cleared runes of every type but one.</summary>
public sealed class HealOnNonElementDissolve() : HealOnDissolve("restore_x_percent_per_not_xxx_runes")
{
    public string elementNotHeal = "";

    protected override string IconElement => elementNotHeal;

    protected override string Read(ScriptData record) => Describe(record, elementNotHeal = record.Text("elementNotHeal"));

    /// <summary>
    /// The kinds tested are the keys of Board.runeTypesCount, not Elements.All, so a kind that is
    /// no element also counts if it is listed there.
    /// </summary>
    protected override bool Counts(string kind) => kind != elementNotHeal;
}
