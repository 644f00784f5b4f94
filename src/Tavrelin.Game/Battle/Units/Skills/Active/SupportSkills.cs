/*
 * Holds three team skills that deal no damage: a longer drag, a heal and a change of runes.
 * ExtendMoveTime leaves its timing to TimedBuff and supplies only the change and its reversal. The
 * other two act at once, keep nothing running, and must therefore reset the monster's cooldown
 * themselves.
 */
namespace Tavrelin.Game.Battle;

/// <summary>Gives the player more time for a drag.</summary>
public sealed class ExtendMoveTime : TimedBuff
{
    public float timeExtend;

    protected override string IconCode => "extendMoveTime";

    protected override string Read(ScriptData record)
    {
        (timeExtend, turnBuff) = (record.RequireFloat("timeExtend"), record.GetInt("turnBuff") ?? 1);
        // The Thai text says "adds # seconds of rune matching for $ turns".
        return Numbers.Counted(
            "เพิ่มเวลาจับคู่รูนอีก # วินาทีเป็นเวลา $ เทิร์น", ("$", turnBuff), ("#", SkillText.Number(timeExtend)));
    }

    /// <summary>
    /// Added rather than set, so it combines with ReduceRuneSwitchTime: 3 more and 2 less make 1
    /// more, whichever ends first.
    /// </summary>
    protected override void Apply() => Board.moveTime += timeExtend;

    protected override void Undo() => Board.moveTime -= timeExtend;
}

/// <summary>Heals the team.</summary>
public sealed class HealSelf : Ability
{
    public int amountHeal;

    public override void TriggerAbility(MonsterController m)
    {
        Battle.Heal(amountHeal);
        Battle.ResetCooldown(m);
    }

    protected override string Read(ScriptData record) => SkillText.Heal(amountHeal = record.RequireInt("amountHeal"));
}

/// <summary>Changes every rune of one type, or else some at random.</summary>
public sealed class SwitchRune : Ability
{
    public string fromRune = "", toRune = "";
    public int count;

    public override void TriggerAbility(MonsterController m)
    {
        // A named source type takes precedence, and count is then ignored.
        if (fromRune != "")
            RuneSwitching.SwitchAll(fromRune, toRune);
        else
            RuneSwitching.SwitchOthers(count, toRune);
        Battle.ResetCooldown(m);
    }

    protected override string Read(ScriptData record)
    {
        (fromRune, toRune, count) = (record.Text("fromRune"), record.Text("toRune"), record.GetInt("count") ?? 0);
        // Only the random change has a text; a skill with a source type gets an empty description.
        return fromRune == "" && count > 0
            ? Numbers.Counted("change_x_runes_to_y", ("0", count), ("xx", SkillText.Runes(toRune)))
            : "";
    }
}
