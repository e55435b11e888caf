using System.Globalization;

namespace TideLark.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>The four channels as bytes, red in the lowest.</summary>
    public readonly uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>
    /// The colour that a greyed graphic is drawn with: its brightness set on a dim slate ramp, from
    /// <see cref="GreyLow"/> for black to <see cref="GreyHigh"/> for white. The ramp is short and low, so that a disabled
    /// control reads as disabled at a glance on dark and light ground alike: a bright plate sinks towards the ground.
    /// A text's letters take <see cref="GreyedWords"/> instead.
    /// </summary>
    public readonly Color Greyed => Lerp(GreyLow, GreyHigh, Brightness).WithAlpha(A);

    /// <summary>
    /// The colour that greyed letters are drawn with: the muted grey of a disabled control's label, from
    /// <see cref="GreyWordsLow"/> for black to <see cref="GreyWordsHigh"/> for white. The band lies wholly above the
    /// ramp of <see cref="Greyed"/>, so that greyed words stay apart from their ground whatever the two colours were:
    /// dark words on a gold plate lay as bright as the plate on one ramp, and all but vanished.
    /// </summary>
    public readonly Color GreyedWords => Lerp(GreyWordsLow, GreyWordsHigh, Brightness).WithAlpha(A);

    /// <summary>How bright the colour looks, from 0 for black to 1 for white.</summary>
    public readonly float Brightness => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>What black becomes when greyed: a slate just above the night blue of the ground.</summary>
    public static Color GreyLow => FromBytes(32, 42, 66);

    /// <summary>What white becomes when greyed: the slate of a sunk plate, well below any greyed words.</summary>
    public static Color GreyHigh => FromBytes(80, 92, 116);

    /// <summary>What black letters become when greyed: the least gap above <see cref="GreyHigh"/> that reads.</summary>
    public static Color GreyWordsLow => FromBytes(118, 131, 153);

    /// <summary>What white letters become when greyed: as dim as a label can be that does not look live.</summary>
    public static Color GreyWordsHigh => FromBytes(132, 145, 167);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    /// <summary>The colour written as "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = White;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.HexNumber, null, out var value))
            return false;
        color = text.Length == 6 ? Hex(value) : Hex(value >> 8, (byte)value / 255f);
        return true;
    }

    /// <summary>Blends two colours; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public override readonly string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255f + 0.5f);
}
