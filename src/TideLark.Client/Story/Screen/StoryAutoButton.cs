namespace TideLark.Story;

/// <summary>The button that lets a story run by itself; it is brass while it does.</summary>
public sealed class StoryAutoButton : Component
{
    static readonly Sprite[] m_spriteList = [Skins.Secondary, Skins.Primary];

    [Wired]
    CommonButtonUI m_autoButton = null!;

    [Wired]
    Image m_image = null!;

    public CommonButtonUI Button => m_autoButton;

    public static SceneObject Draft(out StoryAutoButton auto) =>
        Kit.Button("STORY_AUTO").Small().Size(104, 44).With(out auto).As(out auto.m_autoButton).As(out auto.m_image);

    public void SetAutoMode(bool on)
    {
        m_image.Sprite = m_spriteList[on ? 1 : 0];
        m_autoButton.Label?.Color = on ? Theme.Ink : Theme.Foam;
    }
}
