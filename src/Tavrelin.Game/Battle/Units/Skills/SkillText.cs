/*
 * Turns numbers, elements and effects into the words of skill descriptions, and reads text
 * settings from skill records. The abilities call these helpers from their Read methods and pass
 * the results to Terms.Translate as replacements for sample values in a term. Numbers are written
 * in the invariant culture, so a description has the same decimal point on every device.
 */
using System.Globalization;

namespace Tavrelin.Game.Battle;

/// <summary>The pieces that skill descriptions are put together from.</summary>
static class SkillText
{
    /// <summary>
    /// Seven significant digits hide the noise of float arithmetic, and trailing zeros are dropped:
    /// 1.50 reads as 1.5.
    /// </summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Percent(float value) => Number(value) + "%";

    public static string Runes(string element) => Word(element switch
    {
        Elements.Fire => "fire_runes",
        Elements.Water => "water_runes",
        Elements.Plant => "grass_runes",
        Elements.Light => "light_runes",
        Elements.Dark => "darkness_runes",
        Elements.Heart => "heart_runes",
        _ => null,
    });

    /// <summary>The element words of the older skills, whose terms are Thai.</summary>
    public static string OlderElement(string element) => Word(element switch
    {
        Elements.Fire => "ไฟ",
        Elements.Water => "น้ำ",
        Elements.Plant => "ดิน",
        Elements.Light => "แสง",
        Elements.Dark => "ความมืด",
        _ => null,
    });

    /// <summary>
    /// The turns are the counted number, and the multiplier goes in as text, so that 1.5 replaces
    /// x0 with x1.5.
    /// </summary>
    public static string AttackBuff(float attackMultiplier, int turns) => Numbers.Counted(
        "increase_same_elemental_monster_attack_for_x_turns", ("0", turns), ("x0", "x" + Number(attackMultiplier)));

    public static string Heal(int amount) => Terms.Translate("restore_x_health", ("1000", amount));

    /// <summary>A text setting; one that is absent equals no element.</summary>
    public static string Text(this ScriptData record, string key) => record.GetString(key) ?? "";

    /// <summary>
    /// Null comes from an element that the switches above do not know, and leaves a gap in the
    /// sentence instead of failing.
    /// </summary>
    static string Word(string? term) => term is null ? "" : Terms.Translate(term);
}
