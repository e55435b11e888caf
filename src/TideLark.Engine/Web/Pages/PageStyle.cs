namespace TideLark.Engine;

/// <summary>The one look in which the web view shows every page; sizes are in canvas units.</summary>
public sealed record PageStyle
{
    public Color Background { get; init; } = Color.Hex(0x0B1730);
    public Color Text { get; init; } = Color.Hex(0xF3F7FA);
    public Color Heading { get; init; } = Color.Hex(0xE8B85C);
    public Color Link { get; init; } = Color.Hex(0x3FD0C9);
    public Color Line { get; init; } = Color.Hex(0x9FB4CF, 0.3f);
    public Color Shade { get; init; } = Color.Hex(0x16305A);
    public float TextSize { get; init; } = 22;

    /// <summary>
    /// Lines get no longer than this however wide the view is: some seventy letters at the body's size, the measure
    /// that reads best, and in a wide window a column in the middle rather than short lines in a wide one.
    /// </summary>
    public float WidestColumn { get; init; } = 760;
    public string FailureText { get; init; } = "This page could not be loaded. Please try again later.";

    internal float SizeOf(int headingLevel) =>
        TextSize
        * headingLevel switch
        {
            0 => 1,
            1 => 1.6f,
            2 => 1.3f,
            _ => 1.1f,
        };
}
