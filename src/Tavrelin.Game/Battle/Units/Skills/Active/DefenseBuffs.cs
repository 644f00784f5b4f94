/*
 * Lowers the factors by which the board multiplies the damage that the team takes, for all
 * elements or for one. TimedBuff decides when Apply and Undo run, once each per buff. Both must
 * see the same defensePercent, because Undo divides by the Factor that Apply multiplied in.
 */
namespace Tavrelin.Game.Battle;

/// <summary>Softens the strikes of all five elements.</summary>
public sealed class BuffDefense : TimedBuff
{
    public float defensePercent;

    protected override string IconCode => "buffDefense";

    /// <summary>
    /// The share of damage that still gets through: 30 percent gives 0.7.
    /// </summary>
    float Factor => 1 + defensePercent / -100;

    protected override string Read(ScriptData record)
    {
        (turnBuff, defensePercent) = (record.RequireInt("turnBuff"), record.RequireFloat("defensePercent"));
        // The Thai text says "lowers damage by #% for $ turns".
        return Numbers.Counted("ลดความเสียหาย #% เป็นเวลา $ เทิร์น", ("$", turnBuff), ("#", SkillText.Number(defensePercent)));
    }

    protected override void Apply() => Board.damagePercentTakeForElements.Multiply(Elements.All, Factor);

    protected override void Undo() => Board.damagePercentTakeForElements.Divide(Elements.All, Factor);
}

/// <summary>Softens the strikes of one element.</summary>
public sealed class BuffElementDefense : TimedBuff
{
    public string elementBuff = "";
    public int defensePercent;

    protected override string IconCode => "buffElementDefense";

    protected override string IconElement => elementBuff;

    /// <summary>
    /// The float divisor matters: with whole numbers, 70 / 100 would be 0 instead of 0.7.
    /// </summary>
    float Factor => (100 - defensePercent) / 100f;

    protected override string Read(ScriptData record)
    {
        elementBuff = record.Text("elementBuff");
        (turnBuff, defensePercent) = (record.RequireInt("turnBuff"), record.RequireInt("defensePercent"));
        // As the text of BuffDefense, but NAME is the element whose damage is lowered.
        return Numbers.Counted(
            "ลดความเสียหายจากธาตุNAME #% เป็นเวลา $ เทิร์น",
            ("$", turnBuff), ("NAME", SkillText.OlderElement(elementBuff)), ("#", defensePercent));
    }

    protected override void Apply() => Board.damagePercentTakeForElements.Multiply([elementBuff], Factor);

    protected override void Undo() => Board.damagePercentTakeForElements.Divide([elementBuff], Factor);
}
