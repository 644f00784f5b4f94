/*
 * Holds a colour as unclamped fractions, so blending and tinting may pass outside 0 to 1; the
 * range is enforced only when ToHex or ToSkia turns them into bytes.
 */
using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>Red, green, blue and opacity as fractions of 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1), Black = new(0, 0, 0), Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Each cast keeps the low 8 bits after its shift: 0xFF8000 gives 255, 128 and 0.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1) => Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As "#rrggbb".</summary>
    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}";

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping keeps the cast in range, and adding 0.5 rounds to the nearest: 0.5 becomes 128.
    /// </summary>
    static byte ToByte(float fraction) => (byte)(Math.Clamp(fraction, 0, 1) * 255 + 0.5f);
}
