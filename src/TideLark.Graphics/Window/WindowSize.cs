using System.Globalization;

namespace TideLark.Graphics;

/// <summary>The size of the window to open, which TIDELARK_WINDOW can set as WIDTHxHEIGHT (960x720 for 4:3).</summary>
public static class WindowSize
{
    public const string Variable = "TIDELARK_WINDOW";

    /// <summary>The size that the environment asks for, or null when it asks for none that can be opened.</summary>
    public static (int Width, int Height)? Asked => TryParse(Environment.GetEnvironmentVariable(Variable));

    /// <summary>The size that the environment asks for, or the reference size.</summary>
    public static (int Width, int Height) Chosen => Asked ?? Reference;

    static (int Width, int Height) Reference => (Display.ReferenceWidth, Display.ReferenceHeight);

    /// <summary>A size written as WIDTHxHEIGHT; the reference size for anything else, or for one below the smallest window.</summary>
    public static (int Width, int Height) Parse(string? setting) => TryParse(setting) ?? Reference;

    /// <summary>
    /// The reference size where a screen of the given usable size holds it; on a smaller one the largest size that it
    /// holds with a shape between 16:9 and 4:3, the shapes that the game lays out for. Never below the smallest window.
    /// </summary>
    public static (int Width, int Height) Within(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            return Reference;
        var width = Math.Min(Display.ReferenceWidth, screenWidth);
        var height = Math.Min(Display.ReferenceHeight, screenHeight);
        width = Math.Min(width, height * Display.ReferenceWidth / Display.ReferenceHeight);
        height = Math.Min(height, width * Display.TallestHeight / Display.ReferenceWidth);
        return (Math.Max(width, GameWindow.SmallestWidth), Math.Max(height, GameWindow.SmallestHeight));
    }

    static (int Width, int Height)? TryParse(string? setting) =>
        setting?.Trim().Split('x', 'X') is [var width, var height]
        && int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out var w)
        && int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var h)
        && w >= GameWindow.SmallestWidth
        && h >= GameWindow.SmallestHeight
            ? (w, h)
            : null;
}
