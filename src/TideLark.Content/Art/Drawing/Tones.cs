namespace TideLark.Content;

/// <summary>The lights and shades of a colour. Shades lean to violet, as they do by moonlight.</summary>
public static class Tones
{
    static readonly Color Shadow = Color.Hex(0x1C1238);

    public static Color Lighter(this Color color, float amount = 0.3f) => color.Towards(Color.White, amount);

    public static Color Darker(this Color color, float amount = 0.3f) => color.Towards(Shadow, amount);

    /// <summary>The colour of the line around a shape of this colour.</summary>
    public static Color Inked(this Color color) => color.Darker(0.68f);

    public static Color Towards(this Color color, Color other, float amount) =>
        Color.Lerp(color, other, amount).WithAlpha(color.A);
}
