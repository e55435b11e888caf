using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Cards;

// The start-up tutorial leads through the list to the first card, and later back out of it.
partial class CharacterListView
{
    const float HighlightMargin = -35,
        HighlightSeconds = 0.8f;

    /// <summary>The first cell's picture and its first card, by their middles, as the list lays them out at 16:9.</summary>
    static readonly Rect s_firstCell = new(-536, 50, 176, 474),
        s_firstCard = new(-356, 146, 168, 238);

    InteractiveTutorialUI? tutorialUi;
    FrameTask? m_guide;
    bool nextTutorial;

    static bool IsCardLesson => IsNext(Step.CardEnforce) || IsNext(Step.CardSphere) || IsNext(Step.CardGradeup);

    public override void NoticeTransitionProcessingStart() => termTutorial();

    protected override void Destroyed() => termTutorial();

    static bool IsNext(Step step) => UserDataService.Instance.IsNeedStartUpTutorial(step);

    /// <summary>Opens the hole over a box of the list and points the hand at the control that it frames, as drawn.</summary>
    static void PointAt(InteractiveTutorialUI overlay, Rect hole, SceneObject? control)
    {
        overlay.SetMask(hole, InteractiveTutorialUI.Anchor.Center);
        overlay.EnableRectEffect(HighlightMargin, HighlightSeconds);
        if (control is null)
            overlay.PointHandAtHole();
        else
            overlay.PointHandAt(control);
        overlay.SetInputEnable(false);
    }

    static IEnumerator<Wait> GuideBack(InteractiveTutorialUI overlay)
    {
        yield return Wait.Until(() => overlay.IsStable);
        overlay.EnableCommonBackButtonEffect();
    }

    void initTutorial()
    {
        termTutorial();
        if (!IsCardLesson && !IsNext(Step.HomeTalkGotoGacha))
            return;
        tutorialUi = InteractiveTutorialUI.Create();
        m_guide = StartTask(IsCardLesson ? GuideToCard(tutorialUi) : GuideBack(tutorialUi));
    }

    void termTutorial()
    {
        if (tutorialUi is null)
            return;
        m_guide?.Stop();
        m_scrollView.RemoveOnClickCharacterCallback(AdvanceTutorial);
        m_scrollView.RemoveOnCompleteOpenCallback(AdvanceTutorial);
        tutorialUi.OrNull()?.Object.Destroy();
        tutorialUi = null;
    }

    IEnumerator<Wait> GuideToCard(InteractiveTutorialUI overlay)
    {
        m_scrollView.AddOnClickCharacterCallback(AdvanceTutorial);
        m_scrollView.AddOnCompleteOpenCallback(AdvanceTutorial);
        m_scrollView.ScrollArea.Enabled = false;
        // The hand is placed clear of the painted name, which comes with the picture: placed before, it would land on
        // the name and then jump.
        yield return Wait.Until(() => overlay.IsStable && m_scrollView.GetCellViewAtIndex(0)?.IsPictureLoaded != false);

        // A cell that was restored open would be closed by the tap, and never report its opening.
        if (m_scrollView.ActiveIndex != 0)
        {
            PointAt(overlay, OnList(s_firstCell), m_scrollView.GetCellViewAtIndex(0)?.Portrait);
            nextTutorial = false;
            yield return Wait.Until(() => nextTutorial);
            overlay.SetInputEnable(true);
            overlay.InvisibileAll();
            overlay.SetMaskAll();
            nextTutorial = false;
            yield return Wait.Until(() => nextTutorial);
        }
        PointAt(overlay, OnList(s_firstCard), m_scrollView.GetCellViewAtIndex(0)?.FirstCard?.Object);
    }

    void AdvanceTutorial() => nextTutorial = true;

    void AdvanceTutorial(CharacterListItem cell) => AdvanceTutorial();
}
