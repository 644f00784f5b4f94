/*
 * Maps a summon kind to its pictures, title and light, mostly through LookOf.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The kinds of summon, as the run record names them, and how each looks.</summary>
public static class SummonKind
{
    public const string Normal = "normal", Premium = "premium", Legendary = "legendary", Step = "step";

    public static string Crystal(string kind) => "summon/crystal-" + LookOf(kind);

    public static string CardBack(string kind) => "summon/card-back-" + LookOf(kind);

    /// <summary>
    /// The step summon borrows the premium look but keeps its own title, "summon_step".
    /// </summary>
    public static string TitleTerm(string kind) => "summon_" + (kind == Step ? kind : LookOf(kind));

    public static Color Light(string kind) => Color.Hex(LookOf(kind) switch
    {
        Premium => 0xf08cff,
        Legendary => 0xffd45e,
        _ => 0x7fe3ff,
    });

    /// <summary>
    /// An unknown kind falls back to the normal look instead of failing.
    /// </summary>
    static string LookOf(string kind) => kind switch
    {
        Premium or Step => Premium,
        Legendary => Legendary,
        _ => Normal,
    };
}
