/*
 * Strikes one enemy or all of them and then runs whichever extras the record switches on. Read
 * fills the fields, and the three conditions ChangesRunes, Buffs and Debuffs decide both what
 * TriggerAbility does and what Describe tells. The buff keeps its own count of turns here, apart
 * from TimedBuff: StartBuff begins it, UpdateTurnAbility counts it down and UnTriggerAbility takes
 * it back.
 */
namespace Tavrelin.Game.Battle;

/// <summary>Hits every enemy.</summary>
public sealed class DealDamageToAll() : DamageSkill(isTargetAll: true, "deal_x_damage_to_all_enemies")
{
    // A term like any other, so that each language can punctuate in its own way.
    protected override string Separator => Terms.Translate(" ,");
}

/// <summary>Hits the target.</summary>
public sealed class DealDamageToOne() : DamageSkill(isTargetAll: false, "deal_x_damage_to_one_enemy");

/// <summary>Deals a multiple of the monster's attack. It may also debuff, change runes, buff an element and heal.</summary>
public abstract class DamageSkill(bool isTargetAll, string term) : Ability
{
    public string vfx = "", toRune = "", elementBuff = "", typeDebuff = "";
    public float damageMultiplier, attackMultiplier;
    public int runeCount, turnBuff, heal, percentDebuff, turnDebuff;
    public int turnLeft;
    public bool isBuffActive;

    /// <summary>Stands between the sentences of the description.</summary>
    protected virtual string Separator => "\n";

    /// <summary>
    /// Each extra needs all of its settings; a count without a rune type, or the reverse, leaves it
    /// off.
    /// </summary>
    bool ChangesRunes => runeCount > 0 && toRune != "";

    bool Buffs => elementBuff != "" && turnBuff > 0;

    bool Debuffs => percentDebuff > 0 && turnDebuff > 0;

    public override void TriggerAbility(MonsterController m)
    {
        // The debuff travels with the hit, so it has to exist before the call below; null means a
        // plain hit.
        var debuff = Debuffs ? new BuffData(typeDebuff, percentDebuff, turnDebuff) : null;
        // A multiplier of 2.5 and an attack of 120 deal 300.
        Battle.DealDamageAbility(m, vfx, Rounding.RoundToInt(damageMultiplier * m.attack), isTargetAll, false, debuff);
        if (ChangesRunes)
            RuneSwitching.SwitchOthers(runeCount, toRune);
        if (Buffs)
            StartBuff(m);
        if (heal > 0)
            Battle.Heal(heal);
        Battle.ResetCooldown(m);
    }

    public override void UpdateTurnAbility(MonsterController m)
    {
        if (!isBuffActive)
            return;
        // The icon gets the lowered count first, then the buff ends if that count is 0.
        Board.UpdateBuffsTurn(--turnLeft, m);
        if (turnLeft <= 0)
            UnTriggerAbility(m);
    }

    public override void UnTriggerAbility(MonsterController m)
    {
        // Divides only while the buff is on, so a second call cannot take the factor out twice.
        if (isBuffActive)
            Board.buffAttackMultiplierForElements.Divide([elementBuff], attackMultiplier);
        isBuffActive = false;
    }

    protected override string Read(ScriptData record)
    {
        // A missing number becomes 0, which switches its extra off.
        int Optional(string key) => record.GetInt(key) ?? 0;
        (vfx, damageMultiplier) = (record.Text("vfx"), record.RequireFloat("damageMultiplier"));
        (toRune, runeCount, heal) = (record.Text("toRune"), Optional("runeCount"), Optional("heal"));
        (elementBuff, turnBuff) = (record.Text("elementBuff"), Optional("turnBuff"));
        // Without a multiplier the buff is neutral, since a factor of 1 changes nothing.
        attackMultiplier = record.GetFloat("attackMultiplier") ?? 1;
        (typeDebuff, percentDebuff, turnDebuff) = (record.Text("typeDebuff"), Optional("percentDebuff"), Optional("turnDebuff"));
        return Describe();
    }

    string Describe()
    {
        var text = Terms.Translate(term, ("x%", SkillText.Percent(damageMultiplier * 100)));
        if (ChangesRunes)
            text += Separator + Numbers.Counted("change_x_count_to_y_runes", ("#", runeCount), ("$", SkillText.Runes(toRune)));
        if (Buffs)
            text += Separator + SkillText.AttackBuff(attackMultiplier, turnBuff);
        if (heal > 0)
            text += Separator + SkillText.Heal(heal);
        // The "or" belongs to the pattern, so Debuffs guards both types. A debuff of another type
        // still goes with the hit but gets no sentence.
        if (Debuffs && typeDebuff is BuffData.Attack or BuffData.Defense)
        {
            var debuffTerm = typeDebuff == BuffData.Attack
                ? "reduce_x_enemies_attack_for_y_turns"
                : "reduce_x_enemies_defense_for_y_turns";
            text += "\n" + Numbers.Counted(debuffTerm, ("#", turnDebuff), ("0%", SkillText.Percent(percentDebuff)));
        }
        return text;
    }

    // The turn in which it fires counts, so this buff ends one turn sooner than a TimedBuff.
    void StartBuff(MonsterController m)
    {
        // With turnBuff at 2, the next two turn starts count 1 and 0, and the second ends the
        // buff.
        turnLeft = turnBuff;
        if (isBuffActive)
        {
            // Already multiplied in, so only the turns and the icon are renewed.
            Board.UpdateBuffsTurn(turnBuff, m);
            return;
        }
        isBuffActive = true;
        Board.buffAttackMultiplierForElements.Multiply([elementBuff], attackMultiplier);
        Board.SpawnBuffIcon("buffElementAttack", turnLeft, m, elementBuff);
    }
}
