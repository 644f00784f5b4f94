/*
 * Raises the factors by which the board multiplies shots, for all elements or for one. TimedBuff
 * counts the turns and calls Apply once at the start and Undo once at the end; firing again
 * meanwhile only renews the turns. Both classes change the same table by multiplying and dividing,
 * so overlapping buffs may end in any order: 2 and 1.5 make 3, and dividing by 2 leaves 1.5.
 */
namespace Tavrelin.Game.Battle;

/// <summary>Multiplies the shots of all five elements.</summary>
public sealed class BuffAttack : TimedBuff
{
    public float attackMultiplier;

    protected override string IconCode => "buffAttack";

    protected override string Read(ScriptData record)
    {
        (turnBuff, attackMultiplier) = (record.RequireInt("turnBuff"), record.RequireFloat("attackMultiplier"));
        // The Thai text says "raises attack # times for $ turns".
        return Numbers.Counted(
            "เพิ่มพลังโจมตี #เท่า เป็นเวลา $ เทิร์น", ("$", turnBuff), ("#", SkillText.Number(attackMultiplier)));
    }

    protected override void Apply() => Board.buffAttackMultiplierForElements.Multiply(Elements.All, attackMultiplier);

    protected override void Undo() => Board.buffAttackMultiplierForElements.Divide(Elements.All, attackMultiplier);
}

/// <summary>Multiplies the shots of one element.</summary>
public sealed class BuffElementAttack : TimedBuff
{
    public string elementBuff = "";
    public float attackMultiplier;

    protected override string IconCode => "buffElementAttack";

    protected override string IconElement => elementBuff;

    protected override string Read(ScriptData record)
    {
        // Also picks the icon's element and the table entry that Apply and Undo change.
        elementBuff = record.Text("elementBuff");
        (turnBuff, attackMultiplier) = (record.RequireInt("turnBuff"), record.RequireFloat("attackMultiplier"));
        return SkillText.AttackBuff(attackMultiplier, turnBuff);
    }

    protected override void Apply() => Board.buffAttackMultiplierForElements.Multiply([elementBuff], attackMultiplier);

    protected override void Undo() => Board.buffAttackMultiplierForElements.Divide([elementBuff], attackMultiplier);
}
