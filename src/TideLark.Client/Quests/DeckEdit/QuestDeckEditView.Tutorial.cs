using static TideLark.Data.Player.UserDataService;
using Corner = TideLark.App.InteractiveTutorialUI.Anchor;

namespace TideLark.Quests;

// The start-up tutorial's visit: auto-set, on to the guests, the one guest, and into battle.
partial class QuestDeckEditView
{
    InteractiveTutorialUI? m_tutorialUi;
    bool m_isTutorialWait;

    public static bool IsTutorial =>
        User.IsNeedStartUpTutorial(StartUpTutorialStep.DeckEdit)
        || User.IsNeedStartUpTutorial(StartUpTutorialStep.QuestBattle);

    public void InputTutorial() => m_isTutorialWait = false;

    /// <summary>
    /// The hint's words at the top of its plate, where the lesson's hand pointing at Auto-Set beside its foot finds no
    /// other place clear of words, as at 16:9; else in its middle.
    /// </summary>
    void LayAdvice(bool aside) => m_advice.Align(aside ? Anchor.Top : Anchor.Center);

    /// <summary>
    /// Keeps the hint's words aside for the step whose hand points at Auto-Set beside their plate: laid aside only once the
    /// hand had come and found no clear place, they stood under it until its next look.
    /// </summary>
    void HoldAdviceAside(bool held) => m_advice.Require<RoomForTheHand>().Hold(held);

    void EndTutorial()
    {
        HoldAdviceAside(false);
        m_tutorialUi.OrNull()?.Object.Destroy();
        m_tutorialUi = null;
    }

    IEnumerator<Wait> Tutorial()
    {
        m_tutorialUi = InteractiveTutorialUI.Create();
        BlockInput();
        HoldAdviceAside(true);
        yield return Wait.Seconds(1);
        yield return Guide(ui =>
        {
            ui.PointAt(m_myCardListController.AutoSetButton, -30, 0.5f);
            ui.SetTelop("QUEST_DECK_EDIT_TUTORIAL_01");
        });
        HoldAdviceAside(false);
        yield return Guide(PointAtStartButton);
        yield return Wait.Seconds(1);
        if (m_tutorialUi is { } overlay)
        {
            // The hole keeps to the guest's panel, whose frame then clears Auto-Set beside it.
            overlay.SetMaskOver(m_guestIconFrame, 0);
            overlay.EnableRectEffect(-30, 0.8f);
            yield return Wait.For(overlay.WaitMessageSkip("QUEST_DECK_EDIT_TUTORIAL_05"));
        }
        yield return Guide(ui =>
        {
            ui.DisableTelop();
            ui.SetMask(new Rect(32, -80, 314, 180), Corner.LeftTop);
            ui.EnableRectEffect(-30, 0.8f);
            ui.PointHandAtHole();
        });
        yield return Guide(ui =>
        {
            PointAtStartButton(ui);
            ui.SetTelop("QUEST_DECK_EDIT_TUTORIAL_07");
        });
        yield return Wait.Until(() => m_isStarting);
        User.SetStartUpTutorialProgress(StartUpTutorialStep.DeckEdit);
    }

    /// <summary>The hand comes down onto the ring from above: from the left it lay over the party's power beside it.</summary>
    static void PointAtStartButton(InteractiveTutorialUI ui)
    {
        ui.SetMask(PartyLayout.NextHole, Corner.RightBottom);
        ui.EnableCircleEffect(-20, 3);
        ui.EnableHand(new(-175, HandAboveNext + PartyLayout.NextHole.Y), isRight: false, -90, Corner.RightBottom);
    }

    /// <summary>How far the hand's tip stands above the bottom of the hole about Next.</summary>
    const float HandAboveNext = 105;

    /// <summary>Shows a step and waits for the player to take it. Once a popup has ended the overlay, steps are skipped.</summary>
    Wait Guide(Action<InteractiveTutorialUI> show)
    {
        return Wait.For(Step());

        IEnumerator<Wait> Step()
        {
            if (m_tutorialUi is not { } ui)
                yield break;
            show(ui);
            ui.SetInputEnable(false);
            m_isTutorialWait = true;
            yield return Wait.While(() => m_isTutorialWait);
            BlockInput();
        }
    }

    void BlockInput()
    {
        m_tutorialUi?.InvisibileAll();
        m_tutorialUi?.SetInputEnable(true);
    }
}
