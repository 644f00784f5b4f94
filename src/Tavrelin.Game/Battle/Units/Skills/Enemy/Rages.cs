/*
 * Enemy abilities that change stats in the course of a battle. BuffAllEnemies multiplies a stat of
 * the wave on spawn and divides it again on death, while the other two rewrite only their owner's
 * attack in OnTurn. LessHpMoreAttack computes from an attack remembered at spawn, so its rises do
 * not compound; MoreTurnMoreAttack builds on the current attack, so its rises do.
 */
namespace Tavrelin.Game.Battle;

/// <summary>Raises one stat of the whole wave while the enemy lives.</summary>
public sealed class BuffAllEnemies : EnemyAbility
{
    const string Attack = "attack", Defense = "defense", Speed = "speed";

    public string typeBuff = "";
    public int percentBuff;

    /// <summary>
    /// A percentBuff of 25 gives 1.25, which OnSpawn multiplies by and OnDeath divides by.
    /// </summary>
    float Factor => (percentBuff + 100) / 100f;

    /// <summary>
    /// Null marks a typeBuff that is not one of the three stats. The description is then empty, the
    /// icon has no badge and ChangeWave alters nothing.
    /// </summary>
    string? Term => typeBuff switch
    {
        Attack => "increase_x_attack_for_all_allies",
        Defense => "increase_x_defense_for_all_allies",
        Speed => "increase_x_speed_for_all_allies",
        _ => null,
    };

    protected override string Read(ScriptData record)
    {
        (typeBuff, percentBuff) = (record.Text("typeBuff"), record.RequireInt("percentBuff"));
        return Term is null ? "" : Terms.Translate(Term, ("10%", SkillText.Percent(percentBuff)));
    }

    protected override void FillIcon(EnemySkillIcon icon) =>
        icon.Badge = Term is null ? null : Stage.Resources.Load("icons/" + typeBuff);

    protected override void OnSpawn(Enemy enemy) => ChangeWave(stat => Factor * stat);

    /// <summary>
    /// The dying enemy is still in Battle.enemies here, so its own stat is divided along with the
    /// others.
    /// </summary>
    protected override void OnDeath(Enemy enemy) => ChangeWave(stat => stat / Factor);

    void ChangeWave(Func<int, float> change)
    {
        foreach (var m in Battle.enemies.Select(ally => ally.m))
        {
            if (typeBuff == Attack)
                m.attack = Rounding.RoundToInt(change(m.attack));
            else if (typeBuff == Defense)
                m.defense = Rounding.RoundToInt(change(m.defense));
            else if (typeBuff == Speed)
                m.speed = Rounding.RoundToInt(change(m.speed));
        }
    }
}

/// <summary>Strikes harder the more hit points it has lost.</summary>
public sealed class LessHpMoreAttack : EnemyAbility
{
    public int maxPercentIncrease;
    public int baseAttack;

    protected override string Read(ScriptData record)
    {
        maxPercentIncrease = record.RequireInt("maxPercentIncrease");
        return Terms.Translate("attack_will_increase_proportionally_to_lower_hit_point");
    }

    /// <summary>
    /// Taken once at spawn, as OnTurn overwrites the attack and could not recover the starting
    /// value from it.
    /// </summary>
    protected override void OnSpawn(Enemy enemy) => baseAttack = enemy.m.attack;

    protected override void OnTurn(Enemy enemy)
    {
        var percentLeft = Rounding.RoundToInt(enemy.currentHp * 100 / Math.Max(1, enemy.m.hitPoint));
        // Healing lowers the attack again, since the sum starts from baseAttack each time. With
        // baseAttack 200, maxPercentIncrease 50 and 40 percent of the hit points left, the rise is
        // 0.6 * 200 * 50 / 100 = 60, so the attack becomes 260.
        enemy.m.attack = baseAttack + Rounding.RoundToInt((100 - percentLeft) / 100f * baseAttack * maxPercentIncrease / 100);
    }
}

/// <summary>Strikes harder after each of its strikes.</summary>
public sealed class MoreTurnMoreAttack : EnemyAbility
{
    public int percentDamageIncreasePerTurn;

    /// <summary>The countdown is also full before the first strike, and that once does not count.</summary>
    public bool isBuffFirstTime = true;

    protected override string Read(ScriptData record)
    {
        percentDamageIncreasePerTurn = record.RequireInt("percentDamageIncreasePerTurn");
        return Terms.Translate(
            "increase_x_percent_attack_every_times_it_attacked", ("100%", SkillText.Percent(percentDamageIncreasePerTurn)));
    }

    protected override void OnTurn(Enemy enemy)
    {
        // A full countdown is the sign that the enemy has just struck. With a cooldown of 0 or
        // less there is no countdown to wait for, and each turn passes.
        if (enemy.cooldown > 0 && !enemy.IsCountdownFull)
            return;
        // The first pass only clears the flag. Later ones compound: at 10 percent, an attack of
        // 100 becomes 110 and then 121.
        if (!isBuffFirstTime)
            enemy.m.attack += PercentOf(enemy.m.attack, percentDamageIncreasePerTurn);
        isBuffFirstTime = false;
    }
}
