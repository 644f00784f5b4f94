/*
 * Holds enemy skills that interfere with the board. BanRune and ReduceRuneSwitchTime change shared
 * board state in OnSpawn and must reverse exactly that in OnDeath, or the change would outlast the
 * enemy. The two switching skills leave no state behind; they act from OnTurn, in the turns when
 * the enemy's countdown is full.
 */
namespace Tavrelin.Game.Battle;

/// <summary>No new runes of one type fall while the enemy lives.</summary>
public sealed class BanRune : EnemyAbility
{
    public string banRune = "";

    protected override string IconElement => banRune;

    protected override string Read(ScriptData record)
    {
        banRune = record.Text("banRune");
        // Heart is not one of the elements, so it brings its own word, Thai for "heart".
        var word = banRune == Elements.Heart ? Terms.Translate("หัวใจ") : SkillText.OlderElement(banRune);
        // The Thai text says "makes no NAME runes fall".
        return Terms.Translate("ทำให้ไม่มีรูนNAMEตกลงมา", ("NAME", word));
    }

    protected override void OnSpawn(Enemy enemy) => Board.banRunes.Add(banRune);

    protected override void OnDeath(Enemy enemy) => Board.banRunes.Remove(banRune);
}

/// <summary>Shortens the time for a drag while the enemy lives.</summary>
public sealed class ReduceRuneSwitchTime : EnemyAbility
{
    public int timeReduce;

    /// <summary>
    /// A reduction of 2 shows as "-2".
    /// </summary>
    protected override string IconFigure => "-" + SkillText.Number(timeReduce);

    protected override string Read(ScriptData record)
    {
        timeReduce = record.RequireInt("timeReduce");
        // The Thai text says "cuts rune matching time by # seconds".
        return Numbers.Counted("ลดเวลาการจับคู่รูนลง # วินาที", ("#", timeReduce));
    }

    /// <summary>
    /// Shares moveTime with ExtendMoveTime, so it shifts the value instead of setting it.
    /// </summary>
    protected override void OnSpawn(Enemy enemy) => Board.moveTime -= timeReduce;

    protected override void OnDeath(Enemy enemy) => Board.moveTime += timeReduce;
}

/// <summary>Changes random runes after each strike.</summary>
public sealed class SwitchRuneCountOnAttack : EnemyAbility
{
    public string toRune = "";
    public int count;

    protected override string IconElement => toRune;

    protected override string Read(ScriptData record)
    {
        (toRune, count) = (record.Text("toRune"), record.RequireInt("count"));
        return Numbers.Counted("change_x_runes_to_y_when_attack", ("0", count), ("xx", SkillText.Runes(toRune)));
    }

    protected override void OnTurn(Enemy enemy)
    {
        // The enemies' phase calls this in waiting turns too, and those must leave the runes
        // alone.
        if (enemy.IsCountdownFull)
            RuneSwitching.SwitchAny(count, toRune);
    }
}

/// <summary>Changes every rune of one type after each strike.</summary>
public sealed class SwitchRuneOnAttack : EnemyAbility
{
    public string fromRune = "", toRune = "";

    protected override string Read(ScriptData record)
    {
        (fromRune, toRune) = (record.Text("fromRune"), record.Text("toRune"));
        // The longer token stands first because it contains "xx"; keep that order when editing.
        return Terms.Translate("change_x_to_y", ("xxx", SkillText.Runes(fromRune)), ("xx", SkillText.Runes(toRune)));
    }

    /// <summary>
    /// Two badges, source first and result second, where the other skills here show one element or
    /// a figure.
    /// </summary>
    protected override void FillIcon(EnemySkillIcon icon) =>
        (icon.Badge, icon.SecondBadge) = (GameManager.GetElementSprite(fromRune), GameManager.GetElementSprite(toRune));

    protected override void OnTurn(Enemy enemy)
    {
        if (enemy.IsCountdownFull)
            RuneSwitching.SwitchAll(fromRune, toRune);
    }
}
