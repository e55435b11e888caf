namespace TideLark.UI;

/// <summary>An icon that can also be dimmed.</summary>
public sealed class StoryIconParts : IconParts
{
    readonly Color m_disableColor = Color.Grey;
    Color? m_enabledColor;

    public void SetEnable(bool isEnable)
    {
        // Also here, since an icon that starts hidden is set before it is created.
        m_enabledColor ??= m_image.Color;
        m_image.Color = isEnable ? m_enabledColor.Value : m_disableColor;
    }

    protected override void Created() => m_enabledColor ??= m_image.Color;
}
