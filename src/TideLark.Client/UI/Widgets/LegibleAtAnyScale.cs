namespace TideLark.UI;

/// <summary>
/// Marks a small piece, such as a tag, whose words stay at the kit's least size however far the piece is scaled down:
/// <see cref="Placing"/>'s scaling raises their font to make up for it.
/// </summary>
public sealed class LegibleAtAnyScale : Component
{
    /// <summary>Raises every text below the object so that, shrunk by the factor, none reads smaller than the least.</summary>
    /// <remarks>
    /// The least is kept in pixels, so that it holds at whichever window shape the piece is shown, not only at the one
    /// that it was made at; squeezed by its box, a text stops shrinking there too.
    /// </remarks>
    /// <param name="least">The least size on the screen, in pixels: the kit's least, or more for words to be read at length.</param>
    public static void MakeUpFor(SceneObject item, float factor, float least = CommonTextUI.LeastSize)
    {
        least /= factor;
        foreach (var text in item.GetAllInChildren<CommonTextUI>(includeInactive: true))
            text.LeastPixels = Math.Max(text.LeastPixels, least);
    }
}
