using Corner = TideLark.App.InteractiveTutorialUI.Anchor;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Cards;

// The start-up tutorial's three lessons on this screen: a level-up, a sphere, a grade-up; then out by the back button.
partial class CardDetailView
{
    /// <summary>How much the overlay grows a frame round its hole, taken back where the frame keeps to the hole's edge.</summary>
    const float WellFrameInset = 20;

    const float HighlightMargin = -35,
        HighlightSeconds = 0.5f,
        CloseMargin = -40;

    /// <summary>
    /// Where the message of the level-up's step stands: under the panel, or, where the level's row stands higher with
    /// the stats' gains rising beneath it, over the card's art above the well, beside the level-up.
    /// </summary>
    static Vector2 LevelUpTelopPos =>
        CardDetailTotalUI.LevelRowRise > 0
            ? new(
                0,
                CardDetailTotalUI.LevelWell.Y + CardDetailTotalUI.LevelWell.Height / 2 + Theme.Gap + TelopHalfHeight
            )
            : new(0, -130);

    /// <summary>Half a message's height with its two lines.</summary>
    const float TelopHalfHeight = 56;

    bool m_isTutorial;
    InteractiveTutorialUI? m_tutorialUi;
    UserCardDataEntity? m_tutorialCardState;

    public bool IsTutorial => m_isTutorial;

    static UserDataService User => UserDataService.Instance;

    static bool IsNeeded(Step step) => User.IsNeedStartUpTutorial(step);

    static void Record(Step step) => User.SetStartUpTutorialProgress(step);

    int WorkingLevel => m_viewData.DeepCopyUserCard?.lv ?? 0;
    int WorkingGrade => m_viewData.DeepCopyUserCard?.grade ?? 0;

    static IEnumerator<Wait> Message(InteractiveTutorialUI ui, int number) => ui.WaitMessageSkip(TelopKey(number));

    static string TelopKey(int number) => $"CARD_DETAIL_TUTORIAL{number:D2}";

    static void Open(InteractiveTutorialUI ui, float x, float y, float width, float height) =>
        ui.SetMask(new Rect(x, y, width, height), Corner.Center);

    /// <summary>Opens a hole over a part of the panel, given by its centre and size.</summary>
    static void Open(InteractiveTutorialUI ui, Rect part) => Open(ui, part.X, part.Y, part.Width, part.Height);

    IEnumerator<Wait> Tutorial()
    {
        m_isTutorial = true;
        // Clear of the column the hand takes as it points at the back arrow.
        PlaceName(m_textCardName.Object, true);
        m_tutorialCardState = m_viewData.DeepCopyUserCard?.DeepCopy();
        var ui = m_tutorialUi = InteractiveTutorialUI.Create();
        ui.SetMaskAll();
        yield return Wait.Until(() => ui.IsStable);
        ui.SetMaskVisibility(false);
        yield return Wait.Seconds(1);
        ui.SetMaskVisibility(true);

        yield return Wait.For(LevelUpLesson(ui));
        yield return Wait.For(SphereLesson(ui));
        yield return Wait.For(GradeUpLesson(ui));

        // The last word asks for the back arrow, which it leaves open: the first tap on the arrow goes back.
        ui.EnableCommonBackButtonEffect();
        ui.SetTelopPos(Vector2.Zero);
        ui.SetTapCallback(null);
        ui.SetInputEnable(false);
        ui.SetTelop(TelopKey(26));
        yield return Wait.Frame;
    }

    IEnumerator<Wait> LevelUpLesson(InteractiveTutorialUI ui)
    {
        if (WorkingLevel > TutorialLevel)
            Record(Step.CardEnforce);
        if (!IsNeeded(Step.CardEnforce))
            yield break;
        yield return Wait.For(Message(ui, 3));

        Open(ui, CardDetailTotalUI.LevelUp);
        ui.SetTelopPos(LevelUpTelopPos);
        // The gains rise as the button is held; where they climb over the art band, the message stands aside.
        ui.KeepTelopOff(m_totalUI.GainsPath());
        // The card's growth is what the step shows: the level that the message asks the player to watch pass 3, the
        // stats and their rising gains stand lit, not grey under the shade.
        ui.KeepLit(m_totalUI.GrowthArea());
        // The card's art behind the growth is no part of it: lit, its face beside the button read as what the hand pressed.
        m_totalUI.ShadeArt(true);
        // A little outside the hole, so that the ring's foot, where it narrows, passes under the note on the button.
        ui.EnableCircleEffect(Theme.SmallGap, 2);
        ui.PointHandAtHole();
        ui.SetInputEnable(false);
        ui.SetTelop(TelopKey(4));
        yield return Wait.Until(() => WorkingLevel > TutorialLevel);

        m_totalUI.ReleaseEnforce();
        m_totalUI.ShadeArt(false);
        ui.SetMaskAll();
        ui.DisableHand();
        ui.DisableCircleEffect();
        Record(Step.CardEnforce);
        yield return Wait.Until(() => !m_launcher.IsFocus);
        ui.InvisibileAll();
        yield return Wait.Until(() => m_launcher.IsFocus);

        ui.SetMaskVisibility(true);
        ui.SetTelopPos(Vector2.Zero);
        ui.SetInputEnable(true);
        // Round the free points' star and their figure under it, so that the ring leaves the figure whole.
        Open(ui, CardDetailTotalUI.FreePoints);
        ui.EnableCircleEffect(-10, 1.5f);
        yield return Wait.For(Message(ui, 8));

        ui.DisableCircleEffect();
        Open(ui, CardDetailTotalUI.LevelWell);
        // The frame runs along the well's own edge: grown round it, its glow lay on Grade up beside it.
        ui.EnableRectEffect(HighlightMargin, HighlightSeconds, offsetW: -WellFrameInset, offsetH: -WellFrameInset);
        ui.SetTelopPos(new(0, 150 + CardDetailTotalUI.LevelRowRise));
        yield return Wait.For(Message(ui, 9));
    }

    IEnumerator<Wait> SphereLesson(InteractiveTutorialUI ui)
    {
        ui.DisableHand();
        ui.DisableRectEffect();
        ui.SetMaskAll();
        if (m_viewData.DeepCopyUserCard?.IsEquippedSphere(SphereSlot.Sphere1) == true || WorkingGrade > 1)
            Record(Step.CardSphere);
        if (!IsNeeded(Step.CardSphere))
            yield break;
        ui.SetInputEnable(true);
        ui.SetTelopPos(new(0, 90));
        yield return Wait.For(Message(ui, 10));

        Open(ui, CardDetailTotalUI.SphereRow);
        ui.EnableRectEffect(HighlightMargin, HighlightSeconds);
        yield return Wait.For(Message(ui, 12));

        ui.DisableRectEffect();
        var slot = CardDetailTotalUI.FirstSphereSlot;
        Open(ui, slot.X, slot.Y, 100, 100);
        ui.EnableCircleEffect(-10, 2);
        ui.PointHandAtHole();
        ui.SetInputEnable(false);
        ui.SetTelop(TelopKey(17));
        yield return Wait.Until(() => !m_launcher.IsFocus);
        ui.SetInputEnable(true);
        ui.InvisibileAll();
        yield return Wait.Seconds(1);

        ui.SetTelopPos(Vector2.Zero);
        ui.SetMaskVisibility(true);
        ui.SetMaskAll();
        Open(ui, 0, -220, 220, 80);
        ui.EnableRectEffect(HighlightMargin, HighlightSeconds);
        ui.PointHandAtHole();
        ui.SetInputEnable(false);
        yield return Wait.Until(() => m_launcher.IsFocus);
        ui.SetInputEnable(true);
        Record(Step.CardSphere);
        ui.InvisibileAll();
        yield return Wait.Seconds(1);
    }

    IEnumerator<Wait> GradeUpLesson(InteractiveTutorialUI ui)
    {
        if (WorkingGrade > 1)
            Record(Step.CardGradeup);
        if (!IsNeeded(Step.CardGradeup))
            yield break;
        ui.SetMaskVisibility(true);
        ui.SetMaskAll();
        ui.SetInputEnable(true);
        ui.SetTelopPos(new(0, 90));
        yield return Wait.For(Message(ui, 21));

        ui.SetTelopPos(new(0, 90));
        Open(ui, CardDetailTotalUI.GradeUp);
        // Along the button's own edge, clear of Level up just above it.
        ui.EnableRectEffect(HighlightMargin, HighlightSeconds, offsetW: -WellFrameInset, offsetH: -WellFrameInset);
        ui.PointHandAtHole();
        ui.SetInputEnable(false);
        ui.SetTelop(TelopKey(22));
        yield return Wait.Until(() => !m_launcher.IsFocus);
        ui.SetInputEnable(true);
        ui.InvisibileAll();
        yield return Wait.Seconds(1);

        ui.SetTelopPos(Vector2.Zero);
        Open(
            ui,
            CardGradeUpBundlePopup.YesX,
            CardGradeUpBundlePopup.YesY,
            CardGradeUpBundlePopup.ButtonWidth,
            CardGradeUpBundlePopup.ButtonHeight
        );
        ui.EnableRectEffect(HighlightMargin, HighlightSeconds);
        ui.PointHandAtHole();
        ui.SetInputEnable(false);
        yield return Wait.Until(() => m_launcher.IsFocus);
        ui.SetInputEnable(true);
        Record(Step.CardGradeup);
        ui.InvisibileAll();
        yield return Wait.Until(() => !m_launcher.IsFocus);
        yield return Wait.Seconds(1);

        // The result's Close, drawn ready over the shade, is lit and pointed at, and its first tap closes it. No place
        // in the result window is clear of its words and edge at every width the words can take, so the words on the
        // grade come after it, on the card, by the level well that shows the new cap.
        ui.SetMaskVisibility(true);
        ui.SetMaskAll();
        var resultClosed = false;
        m_launcher.InForcusCallback = () => resultClosed = true;
        Open(
            ui,
            CardGradeUpPopup.CloseX,
            CardGradeUpPopup.CloseY,
            CardGradeUpPopup.CloseWidth,
            CardGradeUpPopup.CloseHeight
        );
        ui.EnableRectEffect(CloseMargin, HighlightSeconds);
        ui.PointHandAtHole();
        ui.SetInputEnable(false);
        yield return Wait.Until(() => resultClosed);
        m_launcher.InForcusCallback = null;
        ui.SetInputEnable(true);
        ui.InvisibileAll();
        yield return Wait.Seconds(1);

        ui.SetMaskVisibility(true);
        Open(ui, 0, -270, 220, 96);
        ui.EnableRectEffect(CloseMargin, HighlightSeconds);
        ui.PointHandAtHole();
        ui.SetInputEnable(false);
        yield return Wait.Until(() => m_launcher.IsFocus);
        ui.SetInputEnable(true);
        ui.InvisibileAll();

        ui.SetMaskVisibility(true);
        Open(ui, CardDetailTotalUI.LevelWell);
        // The frame runs along the well's own edge: grown round it, its glow lay on Grade up beside it.
        ui.EnableRectEffect(HighlightMargin, HighlightSeconds, offsetW: -WellFrameInset, offsetH: -WellFrameInset);
        ui.SetTelopPos(new(0, 150 + CardDetailTotalUI.LevelRowRise));
        yield return Wait.For(Message(ui, 24));
        ui.DisableRectEffect();
        ui.InvisibileAll();
    }
}
