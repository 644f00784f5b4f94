namespace Tavrelin.Game.Battle;

/// <summary>Each cleared rune of some types costs the team a share of its present hit points.</summary>
public abstract class DamageOnDissolve(string term) : EnemyAbility
{
    public int damagePercentPerRune;

    protected string Describe(ScriptData record, string element)
    {
        damagePercentPerRune = record.RequireInt("damagePercentPerRune");
        return Terms.Translate(term, ("10%", SkillText.Percent(damagePercentPerRune)), ("xxx", SkillText.Runes(element)));
    }

    protected abstract bool Counts(string kind);

    protected override void OnTurn(Enemy enemy)
    {
        if (RunesCleared(Counts) is > 0 and var runes)
            BurnTeam(PercentRoundedDown(Battle.currentHp, runes * damagePercentPerRune));
    }
}

/// <summary>Burns the team for cleared runes of one type.</summary>
public sealed class DamageOnElementDissolve() : DamageOnDissolve("deal_damage_equal_to_x_percent_of_enemy_health_per_runes")
{
    public string element = "";

    protected override string IconElement => element;

    protected override string Read(ScriptData record) => Describe(record, element = record.Text("element"));

    protected override bool Counts(string kind) => kind == element;
}

/// <summary>Burns the team for cleared runes of every type but one.</summary>
public sealed class DamageOnNonElementDissolve()
    : DamageOnDissolve("deal_damage_equal_to_x_percent_of_enemy_health_per_runes_that_is_not")
{
    public string elementNotDamage = "";

    protected override string IconElement => elementNotDamage;

    protected override string Read(ScriptData record) => Describe(record, elementNotDamage = record.Text("elementNotDamage"));

    protected override bool Counts(string kind) => kind != elementNotDamage;
}

/// <summary>Takes a share of the team's hit points as it appears.</summary>
public sealed class HpDepletePercent : EnemyAbility
{
    public int percentDeplete;

    protected override string IconFigure => SkillText.Percent(percentDeplete);

    protected override string Read(ScriptData record)
    {
        percentDeplete = record.RequireInt("percentDeplete");
        return Terms.Translate("reduce_x_percent_of_player_hit_point", ("x%", IconFigure));
    }

    protected override void OnSpawn(Enemy enemy) => BurnTeam(PercentRoundedDown(Battle.currentHp, percentDeplete));
}

/// <summary>Leaves the team one hit point as it appears.</summary>
public sealed class HpDepleteTo1 : EnemyAbility
{
    protected override string IconFigure => "1";

    protected override string Read(ScriptData record) => Terms.Translate("reduce_player_hit_point_to_1");

    protected override void OnSpawn(Enemy enemy) => BurnTeam(Math.Max(0, Battle.currentHp - 1));
}

/// <summary>Explodes as it dies.</summary>
public sealed class SelfDestruct : EnemyAbility
{
    public int damage;

    protected override string Read(ScriptData record)
    {
        damage = record.RequireInt("damage");
        return Terms.Translate("deal_x_damage_when_died", ("x", damage));
    }

    protected override void OnDeath(Enemy enemy)
    {
        Battle.PlaySelfDestructEffect(enemy.m);
        BurnTeam(damage);
    }
}
