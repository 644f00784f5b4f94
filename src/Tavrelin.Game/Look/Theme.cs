namespace Tavrelin.Game.Look;

/// <summary>The game's colours, text styles and plates.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x241a3a), Cream = Color.Hex(0xfff6df), Gold = Color.Hex(0xf2b13c);
    public static readonly Color Yellow = Color.Hex(0xffd45e), Lilac = Color.Hex(0xc9bdf0);
    public static readonly Color Good = Color.Hex(0x9be67a), Bad = Color.Hex(0xff7d7d);

    public static readonly TextStyle Body = new(30, Cream) { Outline = Ink, OutlineWidth = 3 };
    public static readonly TextStyle Caption = Body.OfSize(24);
    public static readonly TextStyle Heading = Body.OfSize(38);
    public static readonly TextStyle Title = Body.OfSize(48) with { BottomColor = Yellow };
    public static readonly TextStyle Banner = Title.OfSize(88) with { BottomColor = Gold };

    /// <summary>Quieter text on a panel: explanations and hints.</summary>
    public static readonly TextStyle Note = new(26, Lilac);

    /// <summary>Dark text on <see cref="Paper"/>.</summary>
    public static readonly TextStyle Written = new(30, Ink);

    /// <summary>The main surface: indigo with gold trim.</summary>
    public static readonly BoxStyle Panel = Plate(0x43366e, 0x241c44, 34) with { Trim = Gold, TrimWidth = 4, Shadow = 10 };

    /// <summary>A raised row or tile, on a panel or a backdrop.</summary>
    public static readonly BoxStyle Card =
        Plate(0x5a4a92, 0x3d3168, 24) with { Trim = Color.Hex(0x7b69b8, 0.7f), TrimWidth = 2, Shadow = 5 };

    /// <summary>A card that is chosen, ready or the player's own.</summary>
    public static readonly BoxStyle ActiveCard =
        Plate(0x7a5cb8, 0x503c8e, 24) with { Trim = Yellow, TrimWidth = 4, Shadow = 5 };

    /// <summary>A sunken place for a list, a slot or a value.</summary>
    public static readonly BoxStyle Well = new(Color.Hex(0x150f2b, 0.85f), Color.Hex(0x1d1638, 0.85f)) { Radius = 22 };

    /// <summary>A dark capsule that keeps a short text readable on any backdrop.</summary>
    public static readonly BoxStyle Pill = Plate(0x33285a, 0x1d1638, 999) with { OutlineWidth = 3 };

    public static readonly BoxStyle Paper = Plate(0xfff6df, 0xf0d9a8, 26) with { Shadow = 6 };
    public static readonly BoxStyle Ribbon =
        Plate(0x9a55d6, 0x5f35a3, 26) with { Trim = Gold, TrimWidth = 4, Gloss = 0.16f, Shadow = 6 };
    public static readonly BoxStyle Dim = new(Color.Hex(0x0d0820, 0.72f));

    public static readonly BoxStyle GoldButton = Key(0xffdf7e, 0xeb9a26), GreenButton = Key(0xa8e27a, 0x4da34f);
    public static readonly BoxStyle BlueButton = Key(0x7fbcff, 0x3f6cd8), RedButton = Key(0xff8f7d, 0xcf3a4f);
    public static readonly BoxStyle PlainButton = Key(0x8673cc, 0x54439a);

    public static BoxStyle Plate(Color top, Color bottom, float radius) =>
        new(top, bottom) { Radius = radius, Outline = Ink, OutlineWidth = 4 };

    static BoxStyle Plate(uint top, uint bottom, float radius) => Plate(Color.Hex(top), Color.Hex(bottom), radius);

    static BoxStyle Key(uint top, uint bottom) => Plate(top, bottom, 26) with { Lip = 7, Gloss = 0.35f, Shadow = 5 };
}

/// <summary>Layers of a scene's root, above its own content.</summary>
public static class Layers
{
    public const int Dialog = 100, Error = 900, Fade = 1000;
}
