namespace Tavrelin.Game.Battle;

/// <summary>The colours that each kind of rune has in the battle's effects.</summary>
/// <param name="Bright">Match highlights, lightning and the aura of a charged skill.</param>
/// <param name="Enchanted">The glow of an enchanted rune.</param>
/// <param name="Impact">The ring that a cleared rune leaves.</param>
/// <param name="Charge">The blink of a portrait whose skill charges.</param>
public sealed record RuneColors(Color Bright, Color Enchanted, Color Impact, Color Charge)
{
    static readonly RuneColors Unknown = new(Color.White, Color.White, Color.White, Color.White);

    static readonly Dictionary<string, RuneColors> ByElement = new()
    {
        [Elements.Fire] = new(Rgb(223, 76, 80), Rgb(250, 76, 4), Rgb(222, 66, 71), Rgb(207, 5, 5)),
        [Elements.Water] = new(Rgb(92, 153, 240), Rgb(37, 184, 250), Rgb(26, 69, 205), Rgb(0, 143, 191)),
        [Elements.Plant] = new(Rgb(146, 197, 120), Rgb(147, 96, 2), Rgb(105, 170, 100), Rgb(105, 156, 58)),
        [Elements.Light] = new(Rgb(255, 207, 6), Rgb(255, 250, 0), Rgb(232, 188, 87), Rgb(227, 173, 0)),
        [Elements.Dark] = new(Rgb(219, 104, 227), Rgb(173, 0, 219), Rgb(97, 24, 160), Rgb(113, 58, 168)),
        [Elements.Heart] = new(Rgb(252, 60, 101), Rgb(255, 119, 225), Rgb(252, 60, 101), Color.White),
    };

    public static RuneColors Of(string element) => ByElement.GetValueOrDefault(element, Unknown);

    static Color Rgb(byte red, byte green, byte blue) => Color.Bytes(red, green, blue);
}
