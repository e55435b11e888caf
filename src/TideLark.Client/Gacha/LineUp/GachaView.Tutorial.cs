namespace TideLark.Gacha;

// The guided first draw of the start-up tutorial.
partial class GachaView
{
    internal const float HighlightMargin = -35;
    internal const float HighlightPulse = 0.5f;

    bool m_isTutorial;
    InteractiveTutorialUI? m_tutorialUi;

    InteractiveTutorialUI Guide => m_tutorialUi ??= InteractiveTutorialUI.Create();

    static string TutorialText(int label) => $"GACHA_VIEW_TUTORIAL{label:00}";

    void StartTutorial()
    {
        m_isTutorial = true;
        Guide.SetMaskAll();
        StartTask(SceneParam is { isGachaPlayDone: true } ? Tutorial_back() : Tutorial());
    }

    IEnumerator<Wait> Tutorial()
    {
        yield return Wait.For(TutorialWaitMessage(2));
        TutorialMessage(3);
        // The draw buttons stand on the line-up's stage, which keeps to the middle of a taller screen.
        PointAt(new(410, -295, 420, 120), new(180, -290), 0, InteractiveTutorialUI.Anchor.Center);
    }

    IEnumerator<Wait> Tutorial_dialogopen()
    {
        yield return Wait.Until(() => Guide.IsStable);
        Guide.InvisibileAll();
        Guide.SetInputEnable(true);
        yield return Wait.Seconds(0.7f);
        Guide.SetTelopPos(new(0, 40));
        TutorialMessage(4);
        yield return Wait.Seconds(0.9f);
        PointAt(new(150, -175, 216, 72), new(60, -180), 15, InteractiveTutorialUI.Anchor.Center);
    }

    IEnumerator<Wait> Tutorial_back()
    {
        yield return Wait.For(TutorialWaitMessage(5));
        Guide.EnableCommonBackButtonEffect();
        FinishTutorial();
    }

    IEnumerator<Wait> TutorialWaitMessage(int label)
    {
        yield return Wait.Until(() => Guide.IsStable);
        Guide.SetMaskVisibility(false);
        yield return Wait.Seconds(1);
        Guide.SetMaskVisibility(true);
        yield return Wait.For(Guide.WaitMessageSkip(TutorialText(label)));
    }

    void PointAt(Rect hole, Vector2 hand, float angle, InteractiveTutorialUI.Anchor anchor)
    {
        Guide.SetMask(hole, anchor);
        Guide.EnableRectEffect(HighlightMargin, HighlightPulse);
        Guide.EnableHand(hand, isRight: true, angle, anchor);
        Guide.SetInputEnable(false);
    }

    void TutorialGachaButtonClicked(MasterGachaStepDataEntity step, int gachaId)
    {
        StartTask(Tutorial_dialogopen());
        DoGachaButtonAction(step, gachaId);
    }

    void TutorialBeforeGachaPlayAction()
    {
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

    void TerminateTutorial()
    {
        if (!m_tutorialUi.Exists())
            return;
        m_tutorialUi!.InvisibileAll();
        m_tutorialUi.SetMaskVisibility(false);
        m_tutorialUi.Object.Destroy();
    }
}
