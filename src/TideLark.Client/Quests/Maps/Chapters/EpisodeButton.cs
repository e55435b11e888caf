namespace TideLark.Quests;

/// <summary>One episode on a chapter page, which lifts while it is chosen.</summary>
public sealed class EpisodeButton : Component
{
    int m_buttonID;
    bool m_enable,
        m_tweenInitialized;
    Color m_normalTextColor = Theme.Foam,
        m_selectTextColor = Theme.Brass;
    ChapterModulePartsBase? m_chapterModuleParts;

    [Wired]
    Stars m_stars = null!;

    [Wired]
    StoryIconParts m_storyIcon = null!;

    [Wired]
    Image m_episode = null!;

    [Wired]
    PositionTween m_tween = null!;

    [Wired]
    SceneObject m_NewIcon = null!;

    [Wired]
    CommonTextUI m_episodeNum = null!;

    public void Initialize(int id, ChapterModulePartsBase page) =>
        (m_buttonID, m_chapterModuleParts, m_episodeNum.Text) = (id, page, $"{id + 1:00}");

    public void SetParams(bool enabled, int stars, bool hasStory, bool storyUnplayed, bool isNew)
    {
        m_enable = enabled;
        m_storyIcon.Object.SetActive(hasStory);
        m_storyIcon.SetEnable(storyUnplayed);
        m_storyIcon.SetParam(enabled, true);
        m_NewIcon.SetActive(isNew);
        m_stars.SetStar(stars);
    }

    /// <summary>Keeps the rise to the place the page gave the button, so that it moves along y only.</summary>
    public void RefreshTweenParam()
    {
        var x = m_tween.Object.Rect.AnchoredPosition.X;
        (m_tween.From, m_tween.To) = (m_tween.From with { X = x }, m_tween.To with { X = x });
        m_tweenInitialized = true;
    }

    protected override void Tick()
    {
        if (!m_tweenInitialized)
            RefreshTweenParam();
    }

    /// <summary>Whether the episode is the chosen one of its page.</summary>
    public bool IsChosen { get; private set; }

    public void OnSelect(bool skip)
    {
        IsChosen = true;
        Dress(Skins.PlateSelected, m_selectTextColor);
        m_storyIcon.OnSelect();
        if (skip)
            m_tween.ResetToStart();
        m_tween.PlayForward();
    }

    public void OnDeselect(bool skip)
    {
        IsChosen = false;
        // A locked tile is a dark recess that hides the map's picture, whose lanterns would show through a faint one.
        Dress(m_enable ? Skins.Plate : Skins.SolidWell, m_normalTextColor);
        m_storyIcon.OnDeselect();
        m_tween.PlayReverse();
        if (skip)
            m_tween.ResetToStart();
    }

    public void OnClickButton() => m_chapterModuleParts?.OnClickButton(m_buttonID);

    void Dress(Sprite face, Color number) =>
        (m_episode.Sprite, m_episodeNum.Color) = (face, m_enable ? number : Theme.Mist);

    [Template]
    static void Build(SceneObject root, EpisodeButton button) =>
        root.Size(74, 112)
            .Children(
                Kit.Image(Skins.Plate)
                    .As(out button.m_episode)
                    .Size(74, 112)
                    .At(0, 0)
                    .CatchesTaps()
                    .With(out button.m_tween, tween =>
                        (tween.To, tween.Duration, tween.Enabled) = (new(0, 16, 0), 0.15f, false)
                    )
                    .Children(
                        Kit.Icon(Glyph.Book, 22, Theme.Glass).With(out button.m_storyIcon, StoryMark).At(0, 34),
                        Kit.Heading(out button.m_episodeNum).Size(64, 40).At(0, 2),
                        Stars.Draft(out button.m_stars, 18).At(0, -34),
                        Kit.Tag("QUEST_NEW", Theme.Coral).Scaled(0.8f).At(0, 60).As(out button.m_NewIcon)
                    )
            )
            .OnClick(button.OnClickButton);

    // The mark is dimmed once its story has been played; it has one look, chosen or not.
    static void StoryMark(StoryIconParts mark)
    {
        var image = mark.Object.Get<Image>()!;
        mark.Wire(image, image.Sprite!, image.Sprite!);
        mark.DisabledColor = Theme.Mist;
    }
}
