namespace TideLark.UI;

/// <summary>
/// Marks a picture whose letters a player reads, as a tab's painted name: a tutorial's hand and the wait tag keep off
/// its letters as off words.
/// </summary>
public sealed class WordsPicture : Component, IReading
{
    /// <summary>
    /// Where the letters lie in the picture as it is drawn, in parts of its sides from its lower left: all of it for a
    /// painted name, the band of a banner's painted title and line.
    /// </summary>
    public Rect Area { get; set; } = Rect.Unit;

    /// <summary>The letters' part of the picture's drawn rectangle on the screen.</summary>
    public Rect On(Rect drawn) => PartOf(drawn, Area);

    /// <summary>A part of a drawn rectangle, given in parts of its sides from its lower left.</summary>
    public static Rect PartOf(Rect drawn, Rect part) => new(drawn.Min + part.Min * drawn.Size, part.Size * drawn.Size);
}
