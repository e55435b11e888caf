using System.Globalization;

namespace TideLark.Graphics;

/// <summary>The size of the window to open, which TIDELARK_WINDOW can set as WIDTHxHEIGHT (960x720 for 4:3).</summary>
public static class WindowSize
{
    public const string Variable = "TIDELARK_WINDOW";

    /// <summary>The size that the environment asks for, or the reference size.</summary>
    public static (int Width, int Height) Chosen => Parse(Environment.GetEnvironmentVariable(Variable));

    /// <summary>A size written as WIDTHxHEIGHT; the reference size for anything else, or for one below the smallest window.</summary>
    public static (int Width, int Height) Parse(string? setting) =>
        setting?.Trim().Split('x', 'X') is [var width, var height]
        && int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out var w)
        && int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var h)
        && w >= GameWindow.SmallestWidth
        && h >= GameWindow.SmallestHeight
            ? (w, h)
            : (Display.ReferenceWidth, Display.ReferenceHeight);
}
