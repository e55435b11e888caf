/*
 * Describes a fill as plain values and turns it into a Skia paint or shader on demand. Gradients
 * lie in the coordinates of the shape being drawn, and callers dispose what ToPaint and ToShader
 * return.
 */
namespace TideLark.Content;

/// <summary>What a shape is filled with: one colour, or a gradient through several.</summary>
public readonly record struct Wash(Color[] Colors, Vector2 From = default, Vector2 To = default, float Radius = 0)
{
    public static implicit operator Wash(Color color) => new([color]);

    public static Wash Down(float top, float bottom, params Color[] colors) => new(colors, new(0, top), new(0, bottom));

    public static Wash Across(float left, float right, params Color[] colors) =>
        new(colors, new(left, 0), new(right, 0));

    public static Wash Around(float x, float y, float radius, params Color[] colors) =>
        new(colors, new(x, y), Radius: radius);

    internal SKPaint ToPaint()
    {
        if (Colors is [var only])
            return new() { IsAntialias = true, Color = ToSkia(only) };

        // The paint holds its own reference to the shader, so this one can be released here.
        using var shader = ToShader();
        return new() { IsAntialias = true, Shader = shader };
    }

    internal SKShader ToShader()
    {
        SKColor[] colors = [.. Colors.Select(ToSkia)];
        if (colors is [var only])
            return SKShader.CreateColor(only);
        // Only a radius above zero makes a round gradient. Colours are spaced evenly, and the end
        // ones carry on beyond it.
        return Radius > 0
            ? SKShader.CreateRadialGradient(new(From.X, From.Y), Radius, colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new(From.X, From.Y), new(To.X, To.Y), colors, SKShaderTileMode.Clamp);
    }

    internal static SKColor ToSkia(Color color)
    {
        // Red is the lowest byte and alpha the highest: 0xFF3366CC gives red CC, green 66, blue
        // 33.
        var packed = color.Packed;
        return new((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
    }
}
