namespace TideLark.UI;

/// <summary>
/// Marks a small piece, such as a tag, whose words stay at the kit's least size however far the piece is scaled down:
/// <see cref="Placing"/>'s scaling raises their font to make up for it.
/// </summary>
public sealed class LegibleAtAnyScale : Component
{
    /// <summary>Raises every text below the object so that, shrunk by the factor, none reads smaller than the least.</summary>
    public static void MakeUpFor(SceneObject item, float factor)
    {
        // Set at the least size that reads at this window's shape, and squeezed no smaller.
        var least = CommonTextUI.LeastUnits / factor;
        foreach (var text in item.GetAllInChildren<CommonTextUI>(includeInactive: true))
            (text.FontSize, text.MinFontSize) = (Math.Max(text.FontSize, least), Math.Max(text.MinFontSize, least));
    }
}
