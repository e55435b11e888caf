namespace TideLark.UI;

/// <summary>
/// Marks a dim over the whole screen. Where several stand over one another, as a popup's over the home's own or over the
/// one held between two popups, only the topmost darkens the screen: each one under it makes up just what those above
/// leave to cover, so the screen behind is seen as through one dim, never all but black.
/// </summary>
/// <remarks>
/// Its owner sets its image's colour as ever; the share that the dims above leave it is drawn through a group of its
/// own, so the owner's fades read and write the colour they set. It takes taps as before, whatever its share.
/// </remarks>
public sealed class ScreenDim : Component
{
    AlphaGroup? m_share;

    /// <summary>How strong its owner has it drawn, the fades of what holds it included; nothing when it is not drawn.</summary>
    public float Strength =>
        Object.ActiveInHierarchy && Object.Parent is { } parent ? Shade() * UIGeometry.GroupAlpha(parent) : 0f;

    /// <summary>The alpha of its image; or, for a dim drawn in pieces round a hole that it holds, of its strongest piece.</summary>
    float Shade()
    {
        if (Object.Get<Image>() is { } image)
            return image.Enabled ? image.Color.A : 0f;
        var most = 0f;
        foreach (var piece in Object.Children)
            if (piece.ActiveSelf && piece.Get<Image>() is { Enabled: true } drawn)
                most = Math.Max(most, drawn.Color.A);
        return most;
    }

    /// <summary>
    /// The most it is drawn at, however little the dims above it cover: a dim that is lifting lifts from where it was
    /// drawn, and never darkens the screen again on the way.
    /// </summary>
    public float Most { get; set; } = 1f;

    /// <summary>How strong it is drawn now, with what the dims above it took.</summary>
    public float Drawn => Strength * (m_share?.Alpha ?? 1f);

    /// <summary>
    /// Draws it at what the dims above it leave to cover, where they darken the screen by <paramref name="above"/>, and
    /// returns how much of the screen's light they and it take together.
    /// </summary>
    public float GiveWay(float above)
    {
        var strength = Strength;
        // Over the light that the dims above let through, it takes what brings the whole to its own strength.
        var left = above < strength ? 1f - (1f - strength) / (1f - above) : 0f;
        var drawn = Math.Min(left, Most);
        m_share ??= Object.GetOrAdd<AlphaGroup>();
        m_share.Alpha = strength > 0f ? drawn / strength : 1f;
        return 1f - (1f - above) * (1f - drawn);
    }
}
