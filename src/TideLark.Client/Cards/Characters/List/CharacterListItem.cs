namespace TideLark.Cards;

/// <summary>One character of the list: narrow with a still picture, or wide with a movie and the player's cards.</summary>
public sealed partial class CharacterListItem : Component
{
    const float m_openDuration = 0.7f,
        m_closeDuration = 0.7f;
    const Ease m_openEaseType = Ease.OutQuint,
        m_closeEaseType = Ease.InQuint;

    [Wired]
    CommonButtonUI m_ButtonCardList = null!,
        m_ButtonDetail = null!;

    [Wired]
    CharacterListItemThumbnail m_characterListItemThumbnail = null!;

    [Wired]
    CharacterListItemScrollView m_scrollView = null!;

    [Wired]
    ValueTween m_accordionTween = null!;

    [Wired]
    LayoutItem m_layout = null!;
    bool m_isOpen,
        m_hasMovie;

    public Action<CharacterListItem>? OnClickCharacter { get; set; }
    public Action<CharacterListItem>? OnClickProfile { get; set; }
    public Action? OnCompleteOpen { get; set; }
    public CharacterListScrollView? ListScrollView { get; set; }
    public int IndexItem { get; set; }
    public int CharaId { get; set; }

    /// <summary>Open, or opening.</summary>
    public bool IsOpen => m_isOpen;
    public LayoutItem LayoutCellElement => m_layout;
    public ValueTween AccordionTween => m_accordionTween;
    public float ClosedCellWidth => m_accordionTween.From;
    public float ExpandedCellWidth => m_accordionTween.To;

    /// <summary>The portrait, which opens and closes the character's cards.</summary>
    public SceneObject Portrait => m_ButtonCardList.Object;

    /// <summary>The first of the character's cards in its open list, the best, once the list has laid it out.</summary>
    public CharacterCard? FirstCard => m_scrollView.GetCellViewAtIndex(0);

    public SceneObject CharacterBackgroundTransform => m_characterListItemThumbnail.CharacterTransform;

    /// <summary>Whether the picture and its painted name are shown, or have failed to come.</summary>
    public bool IsPictureLoaded =>
        m_characterListItemThumbnail.Character.State == SpriteLoaderEx.LoadState.LoadComplete;

    public void LoadThumbnail(int charaId)
    {
        m_characterListItemThumbnail.Object.SetActive(true);
        SetUnlock(false);
        m_characterListItemThumbnail.OnLoadComplete = () =>
        {
            SetUnlock(UserCardDataService.Instance.GetCardCountById(charaId) > 0);
            SetCharacterVisible(!(m_isOpen && m_hasMovie));
        };
        m_characterListItemThumbnail.Load(charaId);
    }

    public void SetUnlock(bool isUnlocked) => m_ButtonCardList.Interactable = m_ButtonDetail.Interactable = isUnlocked;

    public void ChangeBackgroundColor(int gender) => m_characterListItemThumbnail.ChangeBackgroundColor(gender);

    public void SetCharacterVisible(bool isVisible) => m_characterListItemThumbnail.ImageCharacter?.Enabled = isVisible;

    /// <summary>A hidden cell cannot animate, so it takes its final width first.</summary>
    public void SetShown(bool isShown)
    {
        if (!isShown && m_accordionTween.Enabled)
            m_accordionTween.Finish();
        Object.SetActive(isShown);
    }

    /// <param name="hasMovie">Without one the still picture stays.</param>
    public void OpenCardList(bool hasMovie)
    {
        m_hasMovie = hasMovie;
        SetCharacterVisible(!hasMovie);
        m_scrollView.Open(CharaId);
        RefreshSize();
    }

    public void CloseCardList()
    {
        if (!m_scrollView.IsActive)
            return;
        m_isOpen = false;
        SetCharacterVisible(true);
        m_scrollView.Close();
        RefreshSize();
    }

    public void RefreshSize()
    {
        (m_accordionTween.Ease, m_accordionTween.Duration) = m_isOpen
            ? (m_openEaseType, m_openDuration)
            : (m_closeEaseType, m_closeDuration);
        m_accordionTween.Play(forward: m_isOpen);
        if (ListScrollView is { IsRestoring: true })
            m_accordionTween.Finish();
    }

    public void OnClickCharacterButton()
    {
        if (ListScrollView is { IsIgnoreClickCharacter: true })
            return;
        m_isOpen = !m_isOpen;
        OnClickCharacter?.Invoke(this);
    }

    public void OnClickProfileButton() => OnClickProfile?.Invoke(this);

    protected override void Created()
    {
        m_accordionTween.Changed += width => m_layout.PreferredWidth = width;
        m_accordionTween.Finished += () =>
        {
            if (m_isOpen)
                OnCompleteOpen?.Invoke();
        };
    }

    protected override void Destroyed() => (OnClickCharacter, OnClickProfile, OnCompleteOpen) = (null, null, null);
}
