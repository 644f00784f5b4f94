namespace Tavrelin.Game.Battle;

/// <summary>Makes an enemy stronger, as it appears, for each team monster of some elements.</summary>
public abstract class Rivalry(string term) : EnemyAbility
{
    public int percentBuffPerElement;

    protected string Describe(ScriptData record, string element)
    {
        percentBuffPerElement = record.RequireInt("percentBuffPerElement");
        return Terms.Translate(term, ("100%", SkillText.Percent(percentBuffPerElement)), ("xx", GameNames.Element(element)));
    }

    protected void RaiseAttack(Enemy enemy, Func<string, bool> counts) => enemy.m.attack += Bonus(enemy.m.attack, counts);

    protected void RaiseHp(Enemy enemy, Func<string, bool> counts)
    {
        var bonus = Bonus(enemy.m.hitPoint, counts);
        enemy.currentHp += bonus;
        enemy.m.hitPoint += bonus;
    }

    int Bonus(int stat, Func<string, bool> counts)
    {
        var rivals = Battle.monsterStatus.Count(monster => monster is not null && counts(monster.element));
        return PercentOf(stat, percentBuffPerElement * rivals);
    }
}

/// <summary>More attack for each team monster of one element.</summary>
public sealed class IncreaseAttackByElement() : Rivalry("increase_x_percent_attack_for_each_y_monsters")
{
    public string elementBuff = "";

    protected override string IconElement => elementBuff;

    protected override string Read(ScriptData record) => Describe(record, elementBuff = record.Text("elementBuff"));

    protected override void OnSpawn(Enemy enemy) => RaiseAttack(enemy, element => element == elementBuff);
}

/// <summary>More attack for each team monster that is not of one element.</summary>
public sealed class IncreaseAttackByNonElement() : Rivalry("increase_x_percent_attack_for_each_non_y_monsters")
{
    public string elementNotBuff = "";

    protected override string IconElement => elementNotBuff;

    protected override string Read(ScriptData record) => Describe(record, elementNotBuff = record.Text("elementNotBuff"));

    protected override void OnSpawn(Enemy enemy) => RaiseAttack(enemy, element => element != elementNotBuff);
}

/// <summary>More hit points for each team monster of one element.</summary>
public sealed class IncreaseHpByElement() : Rivalry("increase_x_percent_health_for_each_y_monsters")
{
    public string elementBuff = "";

    protected override string IconElement => elementBuff;

    protected override string Read(ScriptData record) => Describe(record, elementBuff = record.Text("elementBuff"));

    protected override void OnSpawn(Enemy enemy) => RaiseHp(enemy, element => element == elementBuff);
}

/// <summary>More hit points for each team monster that is not of one element.</summary>
public sealed class IncreaseHpByNonElement() : Rivalry("increase_x_percent_health_for_each_non_y_monsters")
{
    public string elementNotBuff = "";

    protected override string IconElement => elementNotBuff;

    protected override string Read(ScriptData record) => Describe(record, elementNotBuff = record.Text("elementNotBuff"));

    protected override void OnSpawn(Enemy enemy) => RaiseHp(enemy, element => element != elementNotBuff);
}
