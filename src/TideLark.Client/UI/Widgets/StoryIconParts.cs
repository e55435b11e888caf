namespace TideLark.UI;

/// <summary>An icon that can also be dimmed.</summary>
public sealed class StoryIconParts : IconParts
{
    Color? m_enabledColor;

    /// <summary>For layouts: the tint of a dimmed icon.</summary>
    public Color DisabledColor { get; set; } = Color.Grey;

    public void SetEnable(bool isEnable)
    {
        // Also here, since an icon that starts hidden is set before it is created.
        m_enabledColor ??= m_image.Color;
        m_image.Color = isEnable ? m_enabledColor.Value : DisabledColor;
    }

    protected override void Created() => m_enabledColor ??= m_image.Color;
}
