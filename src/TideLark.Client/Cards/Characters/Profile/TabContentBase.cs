namespace TideLark.Cards;

/// <summary>A tab of the profile screen. Its button cannot be pressed while it is shown.</summary>
public abstract class TabContentBase : Component
{
    protected int m_characterId;
    CommonButtonUI? m_tabButton;

    /// <summary>The kinds of tab.</summary>
    public enum ContentType
    {
        Profile,
        Closet,
        Voice,
        Story,
    }

    public abstract ContentType Type { get; }
    public CommonButtonUI? TabButton
    {
        get => m_tabButton;
        set => m_tabButton = value;
    }

    public virtual void Initialize(int characterId) => m_characterId = characterId;

    public virtual void Open() => Object.SetActive(true);

    public virtual void Close() => Object.SetActive(false);

    protected override void Activated() => m_tabButton?.Interactable = false;

    protected override void Deactivated() => m_tabButton.OrNull()?.Interactable = true;
}
