namespace TideLark.Gacha;

// The guided first draw of the start-up tutorial.
partial class GachaView
{
    internal const float HighlightMargin = -35;
    internal const float HighlightPulse = 0.5f;

    bool m_isTutorial;

    /// <summary>The line-up whose free draw the lesson shows alone while its hand points at it.</summary>
    GachaPanelUI? m_alone;

    /// <summary>Whether her words give way to the lesson's last word, which points at the back arrow above them.</summary>
    bool m_isWordsHeld;
    InteractiveTutorialUI? m_tutorialUi;

    InteractiveTutorialUI Guide => m_tutorialUi ??= InteractiveTutorialUI.Create();

    static string TutorialText(int label) => $"GACHA_VIEW_TUTORIAL{label:00}";

    void StartTutorial()
    {
        m_isTutorial = true;
        // Coming back from a draw too, the screen stays masked while the overlay settles.
        Guide.SetMaskAll();
        var isBack = SceneParam is { isGachaPlayDone: true };
        StartTask(isBack ? Tutorial_back() : Tutorial());
    }

    IEnumerator<Wait> Tutorial()
    {
        yield return Wait.For(UntilGuideShown());
        yield return Wait.For(TutorialWaitMessage(2));
        TutorialMessage(3);
        // The line-up arrives by a request, and its draw buttons show once the banner is in.
        yield return Wait.Until(() => m_currentUI?.MultipleButton.ActiveInHierarchy == true);
        // The first draw is the free one alone. Right of it is the window's edge, under it the foot of the screen or her
        // words, and its ribbon tops it: the hand comes from its left, where the single draw would stand under it.
        m_alone = m_currentUI;
        m_alone!.ShowSingle(false);
        // A line-up that comes late slides its draws in as the words come: the hand waits for them to stand.
        yield return Wait.For(InteractiveTutorialUI.UntilStill(m_currentUI!.MultipleButton));
        PointAt(m_currentUI!.MultipleButton);
    }

    /// <summary>The guide speaks the tutorial's words: they wait for her, and keep off her face wherever the shape sets her.</summary>
    IEnumerator<Wait> UntilGuideShown()
    {
        yield return Wait.Until(() => m_chara2d is { IsLoaded: true });
        Guide.KeepTelopOff(GuideFace(m_chara2d!));
    }

    /// <summary>Where the guide's face stands on the screen.</summary>
    public static Rect GuideFace(OutgameChara2D guide) =>
        StoryChara2D.FaceIn(UIGeometry.ScreenRect(guide.chara2d.View.Object));

    IEnumerator<Wait> Tutorial_dialogopen()
    {
        yield return Wait.Until(() => Guide.IsStable);
        Guide.InvisibileAll();
        Guide.SetInputEnable(true);
        // The dialog is lit from the frame it stands open, rather than left grey under the blocker's shade: the mask
        // over the rest still takes every tap until the hole opens over Yes.
        GachaPopUp? popup = null;
        yield return Wait.Until(() => (popup = GachaPopUp.Shown) is { IsOpen: true });
        Guide.SetMaskAll();
        yield return Wait.For(InteractiveTutorialUI.UntilStill(popup!.YesButton));
        // The words that ask for Yes come as soon as Yes stands ready, and with the hole over it, so that the button they
        // name is lit and takes the tap: a pause after the dialog opened left a player guessing, and a tap on Yes before
        // the words came was lost. Beside the dialog, so that its title, close button, cost and balance stay in sight.
        PointAt(popup.YesButton);
        TutorialMessage(4);
        Guide.SetTelopClearOf(popup.Frame);
    }

    IEnumerator<Wait> Tutorial_back()
    {
        yield return Wait.For(UntilGuideShown());
        yield return Wait.For(TutorialWaitMessage(5));
        // Her words go before the hand comes, so that it finds their place under the arrow clear rather than ask the
        // title beside the arrow to make room.
        HoldWordsForBackArrow();
        Guide.EnableCommonBackButtonEffect();
        FinishTutorial();
    }

    /// <summary>
    /// Above the tabs her words stand under the back arrow, where the lesson's hand reaches down to it: there she falls
    /// silent for the lesson's last word, rather than speak under its hand, as her words would be read through its shade
    /// no more than the rest of the line-up. Her voice stops with her words, so that no line is heard without them.
    /// </summary>
    void HoldWordsForBackArrow()
    {
        if (GachaTelopPlace.HasRoomBelow(GachaTelopPlace.RoomAround(Object)))
            return;
        m_isWordsHeld = true;
        m_chara2d?.StopVoice();
        m_greeting.Hush();
        m_tweenCVtelop.Object.SetActive(false);
    }

    IEnumerator<Wait> TutorialWaitMessage(int label)
    {
        yield return Wait.Until(() => Guide.IsStable);
        Guide.SetMaskVisibility(false);
        yield return Wait.Seconds(1);
        Guide.SetMaskVisibility(true);
        yield return Wait.For(Guide.WaitMessageSkip(TutorialText(label)));
    }

    /// <summary>Opens the hole over one button, the only thing left to tap, and points the hand at it.</summary>
    void PointAt(SceneObject button)
    {
        PointAt(Guide, button);
        Guide.SetInputEnable(false);
    }

    internal static void PointAt(InteractiveTutorialUI guide, SceneObject button)
    {
        guide.PointAt(button, HighlightMargin, HighlightPulse);
    }

    void TutorialGachaButtonClicked(MasterGachaStepDataEntity step, int gachaId)
    {
        // The hand's step is over: the row stands whole again behind the dialog, whose words keep off it.
        ShowSingleAgain();
        StartTask(Tutorial_dialogopen());
        DoGachaButtonAction(step, gachaId);
    }

    void TutorialBeforeGachaPlayAction()
    {
        ShowSingleAgain();
        if (!m_tutorialUi.Exists())
            return;
        m_tutorialUi!.InvisibileAll();
        m_tutorialUi.SetMaskVisibility(false);
    }

    void FinishTutorial()
    {
        UserDataService.Instance.SetStartUpTutorialProgress(UserDataService.StartUpTutorialStep.Gacha, false, null);
        m_isTutorial = false;
    }

    void TutorialMessage(int label) => Guide.SetTelop(TutorialText(label));

    void ShowSingleAgain()
    {
        if (m_alone.Exists())
            m_alone!.ShowSingle(true);
        m_alone = null;
    }

    void TerminateTutorial()
    {
        ShowSingleAgain();
        if (!m_tutorialUi.Exists())
            return;
        m_tutorialUi!.InvisibileAll();
        m_tutorialUi.SetMaskVisibility(false);
        m_tutorialUi.Object.Destroy();
    }
}
