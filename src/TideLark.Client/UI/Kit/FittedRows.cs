namespace TideLark.UI;

/// <summary>Gives a scrolling column the height of its rows, up to the most it may take.</summary>
public sealed class FittedRows : Component
{
    /// <summary>The list whose height this sets.</summary>
    public ScrollView View { get; set; } = null!;

    /// <summary>The tallest the list may stand; past it the rows scroll.</summary>
    public float Most { get; set; }

    protected override void LateTick()
    {
        var content = View.Content.Rect.Size.Y;
        var height = content > 0 ? Math.Min(content, Most) : Most;
        if (Object.Rect.Height != height)
            Object.Rect.Height = height;
    }
}
