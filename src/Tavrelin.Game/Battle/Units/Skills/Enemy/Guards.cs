namespace Tavrelin.Game.Battle;

/// <summary>The first hits after each move deal nothing.</summary>
public sealed class BlockXHitsEachTurn : EnemyAbility
{
    public int hitsBlocked;

    protected override string IconFigure => SkillText.Number(hitsBlocked);

    public override void OnBeforeAttack(MonsterController m) => EnemyOf(m).damageCountBlockThisTurn = hitsBlocked;

    protected override string Read(ScriptData record)
    {
        hitsBlocked = record.RequireInt("hitsBlocked");
        return Numbers.Counted("first_x_attacks_each_turn_will_be_blocked", ("10", hitsBlocked));
    }
}

/// <summary>Loses at most a share of its hit points in a turn.</summary>
public sealed class DamageCapAtXPerTurn : EnemyAbility
{
    public int damageCapPercent;

    protected override string IconFigure => SkillText.Percent(damageCapPercent);

    protected override string Read(ScriptData record)
    {
        damageCapPercent = record.RequireInt("damageCapPercent");
        return Terms.Translate("damage_each_turn_will_not_be_more_than_x_of_max_health", ("10%", IconFigure));
    }

    protected override void OnSpawn(Enemy enemy) => enemy.damageCapPerTurn = PercentOf(enemy.m.hitPoint, damageCapPercent);

    protected override void OnTurn(Enemy enemy) => enemy.damageTookOnThisTurn = 0;
}

/// <summary>From the first move on, only a team at full health can hurt it.</summary>
public sealed class HurtWhenPlayerFullHp : EnemyAbility
{
    public override void OnBeforeAttack(MonsterController m) => EnemyOf(m).hurtWhenPlayerFullHp = true;

    protected override string Read(ScriptData record) => Terms.Translate("only_receive_damage_when_player_have_full_hit_point");
}

/// <summary>Hits land only from a certain combo on.</summary>
public sealed class ReceiveDamageAboveCombo : EnemyAbility
{
    public int comboNeed;

    protected override string Read(ScriptData record)
    {
        comboNeed = record.RequireInt("comboNeed");
        return Terms.Translate("more_tha_3_hits_required_to_damage_this_monster", ("3", comboNeed));
    }

    protected override void OnSpawn(Enemy enemy) => enemy.receiveDamageMoreThanCombo = comboNeed;
}

/// <summary>Strikes back with a share of the turn's damage.</summary>
public sealed class ReflectDamagePercent : EnemyAbility
{
    public int percentReflect;

    protected override string Read(ScriptData record)
    {
        percentReflect = record.RequireInt("percentReflect");
        return Terms.Translate(
            "reflect_x_percent_of_damage_received_back_to_attacker", ("100%", SkillText.Percent(percentReflect)));
    }

    protected override void OnTurn(Enemy enemy)
    {
        // To a strike, an amount of 0 means the enemy's full attack.
        if (PercentOf(enemy.damageTookOnThisTurn, percentReflect) is > 0 and var amount)
            Battle.EnemyToAttack(enemy.m, amount);
        enemy.damageTookOnThisTurn = 0;
    }
}

/// <summary>Survives every blow until an enemies' phase finds it at one hit point.</summary>
public sealed class SurviveWithHp1 : EnemyAbility
{
    protected override string Read(ScriptData record) => Terms.Translate("can_survive_with_hit_point_1");

    protected override void OnSpawn(Enemy enemy) => enemy.surviveWithHp1 = 1;

    protected override void OnTurn(Enemy enemy)
    {
        if (Rounding.RoundToInt(enemy.currentHp) == 1)
            enemy.surviveWithHp1 = 0;
    }
}
