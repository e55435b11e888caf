namespace TideLark.Engine;

/// <summary>Fades, tints or greys an object with everything below it, and can take them out of the pointer's way.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;
    public Color Tint { get; set; } = Color.White;
    public bool Grey { get; set; }

    /// <summary>Draws the group scaled about its centre, while its layout and tap areas stay as they are.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>While false, the pointer passes through the whole group.</summary>
    public bool CatchesTaps { get; set; } = true;

    /// <summary>While false, the group's controls still catch taps but ignore them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Whether a tap on a control below that is drawn ready waits while <see cref="Interactable"/> is false, as on a
    /// screen that has its taps off only until it has settled, rather than being ignored.
    /// </summary>
    public bool HoldsTaps { get; set; }
}
