namespace Tavrelin.Game.Battle;

/// <summary>Turns a skill record into the skill that its "type" names.</summary>
public static class AbilityFactory
{
    static readonly Dictionary<string, Func<Ability>> activeSkills = new(
    [
        Entry<BuffElementAttack>(), Entry<BuffElementDefense>(), Entry<BuffAttack>(), Entry<BuffDefense>(),
        Entry<DealDamageToAll>(), Entry<DealDamageToOne>(), Entry<ExtendMoveTime>(), Entry<HealSelf>(), Entry<SwitchRune>(),
    ]);

    static readonly Dictionary<string, Func<Ability>> enemySkills = new(
    [
        Entry<BanRune>(), Entry<BlockXHitsEachTurn>(), Entry<DamageCapAtXPerTurn>(), Entry<DamageOnElementDissolve>(),
        Entry<DamageOnNonElementDissolve>(), Entry<DebuffAttackElement>(), Entry<HealIfAttackedWithElement>(),
        Entry<HealIfAttackedWithNonElement>(), Entry<HealOnElementDissolve>(), Entry<HealOnNonElementDissolve>(),
        Entry<HpDepletePercent>(), Entry<HpDepleteTo1>(), Entry<HurtWhenPlayerFullHp>(), Entry<IncreaseAttackByElement>(),
        Entry<IncreaseAttackByNonElement>(), Entry<IncreaseHpByElement>(), Entry<IncreaseHpByNonElement>(),
        Entry<LessHpMoreAttack>(), Entry<MoreTurnMoreAttack>(), Entry<NonDebuffAttackElement>(),
        Entry<ReceiveDamageAboveCombo>(), Entry<RecoveryDebuff>(), Entry<ReduceRuneSwitchTime>(), Entry<ReflectDamagePercent>(),
        Entry<SelfDestruct>(), Entry<SwitchRuneCountOnAttack>(), Entry<SwitchRuneOnAttack>(), Entry<SurviveWithHp1>(),
        Entry<HealAllEnemies>(), Entry<BuffAllEnemies>(),
    ]);

    public static IReadOnlyCollection<string> ActiveTypes => activeSkills.Keys;

    public static IReadOnlyCollection<string> EnemyTypes => enemySkills.Keys;

    /// <summary>The record's active skill; a <see cref="NoSkill"/> when the record is absent or of no use.</summary>
    /// <param name="held">The monster's present skill, which reads a record of an unknown type in its own way.</param>
    /// <param name="log">Where to report a record that is of no use.</param>
    public static Ability Active(ScriptData? record, Ability? held = null, Log? log = null) =>
        Build(activeSkills, "active", record, held, log);

    /// <summary>As <see cref="Active"/>, for an enemy skill.</summary>
    public static Ability Enemy(ScriptData? record, Ability? held = null, Log? log = null) =>
        Build(enemySkills, "enemy", record, held, log);

    static Ability Build(Dictionary<string, Func<Ability>> family, string kind, ScriptData? record, Ability? held, Log? log)
    {
        if (record is null)
            return Nothing();
        var skill = family.TryGetValue(record.GetString("type") ?? "", out var create) ? create() : held;
        if (skill is null or NoSkill)
        {
            log?.Warning($"{kind} skill null: {record}");
            return Nothing();
        }
        try
        {
            skill.Initialize(record);
            return skill;
        }
        catch (MissingKeyException missing)
        {
            log?.Warning($"{kind} skill without \"{missing.Key}\": {record}");
            return Nothing();
        }
    }

    static NoSkill Nothing()
    {
        var nothing = new NoSkill();
        nothing.Initialize(null);
        return nothing;
    }

    static KeyValuePair<string, Func<Ability>> Entry<T>() where T : Ability, new() => new(typeof(T).Name, () => new T());
}
