namespace Tavrelin.Game.Look;

/// <summary>The four colours of an element.</summary>
public sealed record ElementPalette(Color Base, Color Shade, Color Light, Color Accent)
{
    static readonly ElementPalette Neutral = From(0x8673cc, 0x54439a, 0xc9bdf0, 0xfff6df);

    static readonly Dictionary<string, ElementPalette> ByElement = new()
    {
        [Elements.Fire] = From(0xdf4c50, 0xa82b45, 0xff9d6b, 0xffd45e),
        [Elements.Water] = From(0x5c99f0, 0x3a5cc0, 0xa5e0ff, 0xd8fbff),
        [Elements.Plant] = From(0x92c578, 0x4d9160, 0xd3f09a, 0xffb3c7),
        [Elements.Light] = From(0xffcf06, 0xe08e1b, 0xfff3a6, 0xffffff),
        [Elements.Dark] = From(0xdb68e3, 0x7f3aa8, 0xf5b5ff, 0x6df0d8),
        [Elements.Heart] = From(0xfc3c65, 0xb81e56, 0xffa3b8, 0xffffff),
    };

    /// <summary>Anything but an element's word gives a neutral palette.</summary>
    public static ElementPalette Of(string? element) => ByElement.GetValueOrDefault(element ?? "", Neutral);

    /// <summary>Each colour of this palette with its counterpart in another, as a drawing writes them.</summary>
    public Dictionary<string, string> RecolouringTo(ElementPalette other) => new()
    {
        [Base.ToHex()] = other.Base.ToHex(),
        [Shade.ToHex()] = other.Shade.ToHex(),
        [Light.ToHex()] = other.Light.ToHex(),
        [Accent.ToHex()] = other.Accent.ToHex(),
    };

    static ElementPalette From(uint main, uint shade, uint light, uint accent) =>
        new(Color.Hex(main), Color.Hex(shade), Color.Hex(light), Color.Hex(accent));
}
