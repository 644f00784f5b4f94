/*
 * Scales down the factors that the board applies to the team's runes, from an enemy's spawn to its
 * death. RuneCurse reads the percentage and does the multiplying and dividing; its subclasses name
 * the cursed types through Cursed and write the text. RecoveryDebuff departs from this at 100
 * percent, where it sets a single recovery multiplier that several enemies may share.
 */
namespace Tavrelin.Game.Battle;

/// <summary>Weakens what some of the team's runes do while the enemy lives.</summary>
public abstract class RuneCurse : EnemyAbility
{
    public int percentDebuff;

    /// <summary>
    /// Read once at spawn and again at death, so it must name the same types both times.
    /// </summary>
    protected abstract IEnumerable<string> Cursed { get; }

    /// <summary>
    /// What is left of the effect: a debuff of 70 gives 0.3.
    /// </summary>
    float Factor => (100 - percentDebuff) / 100f;

    protected sealed override string Read(ScriptData record)
    {
        // A missing number means 100, and a larger one is cut to 100 so that Factor cannot fall
        // below 0. It is set before ReadTarget, whose texts use it.
        percentDebuff = Math.Min(100, record.GetInt("percentDebuff") ?? 100);
        return ReadTarget(record);
    }

    protected abstract string ReadTarget(ScriptData record);

    protected override void OnSpawn(Enemy enemy) => Board.buffAttackMultiplierForElements.Multiply(Cursed, Factor);

    protected override void OnDeath(Enemy enemy) => Board.buffAttackMultiplierForElements.Divide(Cursed, Factor);
}

/// <summary>Weakens the shots of one element.</summary>
public sealed class DebuffAttackElement : RuneCurse
{
    public string elementDebuff = "";

    protected override string IconElement => elementDebuff;

    protected override IEnumerable<string> Cursed => [elementDebuff];

    protected override string ReadTarget(ScriptData record)
    {
        elementDebuff = record.Text("elementDebuff");
        return Terms.Translate(
            "reduce_x_damage_from_y", ("10%", SkillText.Percent(percentDebuff)), ("NAME", SkillText.Runes(elementDebuff)));
    }
}

/// <summary>Weakens the shots of every element but one.</summary>
public sealed class NonDebuffAttackElement : RuneCurse
{
    public string elementNotDebuff = "";

    protected override string IconElement => elementNotDebuff;

    /// <summary>
    /// Leaves out the spared element; with a name that is not in the list, all five are cursed.
    /// </summary>
    protected override IEnumerable<string> Cursed => Elements.All.Except([elementNotDebuff]);

    protected override string ReadTarget(ScriptData record)
    {
        elementNotDebuff = record.Text("elementNotDebuff");
        return Terms.Translate(
            "reduce_x_damage_from_except_y",
            ("10%", SkillText.Percent(percentDebuff)), ("xxx", SkillText.Runes(elementNotDebuff)));
    }
}

/// <summary>Weakens the heal of heart runes, or stops it.</summary>
public sealed class RecoveryDebuff : RuneCurse
{
    protected override string IconElement => Elements.Heart;

    protected override IEnumerable<string> Cursed => [Elements.Heart];

    /// <summary>
    /// Also true when the record gives no percentage, as that reads as 100.
    /// </summary>
    bool StopsHealing => percentDebuff >= 100;

    /// <summary>
    /// Shows what remains, not what is lost: a debuff of 30 reads as 70.
    /// </summary>
    protected override string ReadTarget(ScriptData record) =>
        Terms.Translate("reduce_team_recovery_power_to_0_percent", ("0%", SkillText.Percent(100 - percentDebuff)));

    protected override void OnSpawn(Enemy enemy)
    {
        if (StopsHealing)
            Board.globalRecoveryMultiplier = 0;
        else
            base.OnSpawn(enemy);
    }

    protected override void OnDeath(Enemy enemy)
    {
        // A partial debuff divides its own factor out again. A full stop ends only with the last
        // enemy that has one: of two such enemies, the first to die leaves the multiplier at 0 and
        // the second restores 1. The dying enemy is left out of the search, since it may still be
        // in the list.
        if (!StopsHealing)
            base.OnDeath(enemy);
        else if (!Battle.enemies.Exists(other => other != enemy && StopsHealingToo(other)))
            Board.globalRecoveryMultiplier = 1;
    }

    /// <summary>
    /// False for an enemy without a skill, with another skill or with a partial debuff.
    /// </summary>
    static bool StopsHealingToo(Enemy other) => other.enemySkillBehavior is RecoveryDebuff { StopsHealing: true };
}
