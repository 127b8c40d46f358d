/*
 * An immutable colour of four floats, converted from bytes and hex text, and to hex text and
 * SkiaSharp's colour. The constructor checks no range: channels are clamped only on the way out,
 * in ToByte, and Lerp does not limit its t either.
 */
using System.Globalization;
using SkiaSharp;

namespace Palomir.Engine.Drawing;

/// <summary>Red, green, blue and straight alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte red, byte green, byte blue, byte alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text.TrimStart('#');
        bool valid = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value);
        // With eight digits the last two are alpha: 11223380 gives the colour 112233 with alpha
        // 128 / 255, about 0.5. Text that cannot be parsed leaves value at 0, so a colour is set
        // even when the result is false.
        color = digits.Length == 8 ? Hex(value >> 8).WithAlpha((byte)value / 255f) : Hex(value);
        return valid && digits.Length is 6 or 8;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>RRGGBB.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    internal SKColor ToSkia(float alpha = 1) => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A * alpha));

    /// <summary>
    /// Rounding, not truncating, brings a byte that was divided by 255 back unchanged. Without the
    /// clamp, 1.2 would give 306, too large for a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
