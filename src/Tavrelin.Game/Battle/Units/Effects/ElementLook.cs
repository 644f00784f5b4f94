namespace Tavrelin.Game.Battle;

/// <summary>What an element's effects are made of: three bright shades, the shape of its motes, and how they drift.</summary>
sealed record ElementLook(string Element, Color Pale, Color Main, Color Deep, string Mote, float Lift)
{
    public string Burst => "effects/burst-" + Element;

    /// <summary>Anything but a rune type looks like plain grey light.</summary>
    public static ElementLook Of(string? element) => element switch
    {
        Elements.Fire => From(element, 0xffd45e, 0xff6a3d, 0xb3263c, "flame", 700),
        Elements.Water => From(element, 0xd8fbff, 0x5cb0ff, 0x3a5cc0, "drop", -1300),
        Elements.Plant => From(element, 0xe2ffa8, 0x7fd05c, 0x3d8a52, "leaf", -350),
        Elements.Light => From(element, 0xfffbd6, 0xffd72e, 0xd98a14, "spark", 0),
        Elements.Dark => From(element, 0xf5c5ff, 0xcc62ec, 0x6a2fa0, "crescent", 150),
        Elements.Heart => From(element, 0xffd6e6, 0xff5c93, 0xc42463, "heart", 450),
        _ => From(Elements.Light, 0xffffff, 0xb9b4cc, 0x5f5878, "spark", 0),
    };

    static ElementLook From(string element, uint pale, uint main, uint deep, string mote, float lift) =>
        new(element, Color.Hex(pale), Color.Hex(main), Color.Hex(deep), "effects/" + mote, lift);
}
