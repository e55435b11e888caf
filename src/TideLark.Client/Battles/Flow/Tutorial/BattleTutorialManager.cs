using static TideLark.Const.Battle;

namespace TideLark.Battles.Flow;

/// <summary>Guides the first battle: it pauses on certain actions, tells the story and points at the special skills.</summary>
public sealed class BattleTutorialManager : SingletonBase<BattleTutorialManager, SingletonDefaultPolicy>
{
    /// <summary>What a unit has done.</summary>
    public enum ActionType
    {
        None,
        AttackEnd,
        Energy,
        CriticalEnd,
    }

    public const string TITORIAL_SCENARIO_FILE_01_01 = "story_battle_98_01_01_01";
    public const string TITORIAL_SCENARIO_FILE_01_02 = "story_battle_98_01_01_02";
    public const string TITORIAL_SCENARIO_FILE_01_03 = "story_battle_98_01_01_03";
    public const string TUTORIAL_ADV_FILE = "story_main_01_01_00";
    public const int OpeningStoryId = 100010100;

    const string FirstMessage = "BATTLE_TUTORIAL_MESSAGE01";
    const string SecondMessage = "BATTLE_TUTORIAL_MESSAGE02";
    const int SettleFrames = 10;
    const int ReadyEnergy = 1000;

    /// <summary>The longest that a step waits, in battle time, for the screen to show the blows that brought it on.</summary>
    const float CatchUpSeconds = 3;

    // The battle ids of the units whose special skills the player is shown.
    const int FirstPupil = 1;
    const int SecondPupil = 2;

    CommonTutorialMessageWindow m_messageWindow = null!;
    BattleUITutorialTopRight m_topRight = null!;
    BattleUITutorialBottomRight m_bottomRight = null!;
    BattleUITutorialBottomLeft m_bottomLeft = null!;
    Action? m_state;

    /// <summary>The battle id of the unit whose frame the lesson's light holds out for a tap, 0 for none.</summary>
    int m_offered;
    int m_cardId;
    ActionType m_actionType;
    int m_energy;

    public bool IsTutorial01 => BattleManager.Instance.IsTutorial01;

    /// <summary>
    /// Whether the lesson's light stands over the unit's frame, so that a tap there starts its special: in the first
    /// battle no other tap on a frame does.
    /// </summary>
    public bool IsOffering(int battleId) => m_offered != 0 && m_offered == battleId;

    public void TutorialInitialize()
    {
        if (IsTutorial01)
            Expect(() => Reported(TUTORIAL_FIRST_CARD_ID, ActionType.AttackEnd), TeachFirstSkill);
    }

    /// <summary>Hears what a player's unit has just done.</summary>
    public void TutorialAction(int cardId, ActionType type, int ep)
    {
        (m_cardId, m_actionType, m_energy) = (cardId, type, ep);
        if (IsTutorial01)
            m_state?.Invoke();
    }

    /// <summary>Explains the controls, and lets the player close the explanation after some engine frames.</summary>
    public void SetTutorial05(Action callback, int waitFrames)
    {
        m_messageWindow.SetBaseEnable(true);
        ShowMessage(FirstMessage);
        m_topRight.SetEnable(true);
        m_bottomRight.SetEnable(true);
        StartTask(AfterFrames(waitFrames, () =>
            {
                m_messageWindow.SetButtonCallback(callback);
                m_messageWindow.SetTapEnable(true);
            }));
    }

    public void SetDisableTutorial()
    {
        m_offered = 0;
        m_messageWindow.SetEnable(false);
        m_topRight.SetEnable(false);
        m_bottomRight.SetEnable(false);
        m_bottomLeft.SetEnableTutoRight(false);
        m_bottomLeft.SetEnableTutoLeft(false);
    }

    protected override void OnAwaked()
    {
        m_bottomLeft = Templates.Instantiate<BattleUITutorialBottomLeft>(Object);
        m_messageWindow = Templates.Instantiate<CommonTutorialMessageWindow>(Object);
        m_topRight = Templates.Instantiate<BattleUITutorialTopRight>(Object);
        m_bottomRight = Templates.Instantiate<BattleUITutorialBottomRight>(Object);
        m_messageWindow.SetEnable(false);
    }

    static IEnumerator<Wait> AfterFrames(int frames, Action action)
    {
        yield return Wait.Frames(frames);
        action();
    }

    static IEnumerator<Wait> PlayScenario(string script)
    {
        var scenario = BattleScenarioManager.Instance;
        scenario.Initialize(script);
        yield return Wait.Until(() => scenario.IsLoadEnd && scenario.IsScenarioFunc());
        scenario.Reset();
    }

    static void OpenStory()
    {
        UserDataService.Instance.SetStartUpTutorialProgress(UserDataService.StartUpTutorialStep.Battle);
        BattleManager.Instance.IsPauseSetFlag = false;
        var story = new SceneStory.TakeoverParam(
            TUTORIAL_ADV_FILE,
            OpeningStoryId,
            StoryType.Main,
            SceneId.Home,
            null,
            TransitionType.None
        );
        TLTransitionManager.WhenIdle(() =>
            TLTransitionManager.Instance.LoadSceneAsync(SceneId.Story, story, TransitionOption.SceneChange)
        );
    }

    bool Reported(int cardId, ActionType type) => m_cardId == cardId && m_actionType == type;

    /// <summary>On the first report that meets the trigger, pauses the battle and takes a step.</summary>
    /// <remarks>
    /// The numbers and the skill log's plates of the blows just struck come out one after another, and a pause holds
    /// them: the battle runs on until they have shown, and the lines that the blows drew from the party have been said,
    /// so that a line about a swing follows the swing on the screen, and the lesson's hush cuts no line short.
    /// </remarks>
    void Expect(Func<bool> trigger, Func<IEnumerator<Wait>> step) =>
        m_state = () =>
        {
            if (!trigger())
                return;
            m_state = null;
            StartTask(AfterCatchingUp(step));
        };

    IEnumerator<Wait> AfterCatchingUp(Func<IEnumerator<Wait>> step)
    {
        var (view, row) = (BattleManager.Instance.BattleView.OrNull(), BattleIconFrameManager.Instance.OrNull());
        var newest = view?.NewestSkillLog ?? BattleView.NoSkillLog;
        var now = FrameClock.PreciseNow;
        var (popped, until) = (now + (BattleUIDeleyManager.Instance.OrNull()?.LongestWait ?? 0), now + CatchUpSeconds);
        yield return Wait.Until(() =>
            FrameClock.PreciseNow >= until
            || (
                FrameClock.PreciseNow >= popped
                && view?.SkillLog.IsWaitingFor(newest) != true
                && row?.IsSpeaking != true
            )
        );
        BattleManager.Instance.IsPauseSetFlag = true;
        yield return Wait.For(step());
    }

    IEnumerator<Wait> TeachFirstSkill()
    {
        StartTask(AfterFrames(SettleFrames, () => BattleManager.Instance.SetIsBanSpecialSkill(false)));
        yield return Wait.For(PlayScenario(TITORIAL_SCENARIO_FILE_01_01));
        m_bottomLeft.SetEnableTutoRight(true);
        ShowMessage(FirstMessage);
        // The light hears a press from the moment it shows, and answers it once it has stood for these frames.
        var isPressed = Offer(m_bottomLeft.SetButtonCallback, FirstPupil);
        yield return Wait.Frames(SettleFrames);
        yield return Wait.For(FireOnPress(isPressed, FirstPupil));
        Expect(() => Reported(TUTORIAL_SECOND_CARD_ID, ActionType.CriticalEnd), PraiseFirstSkill);
    }

    IEnumerator<Wait> PraiseFirstSkill()
    {
        yield return Wait.For(PlayScenario(TITORIAL_SCENARIO_FILE_01_02));
        BattleManager.Instance.IsPauseSetFlag = false;
        Expect(() => m_cardId == TUTORIAL_THIRD_CARD_ID && m_energy >= ReadyEnergy, TeachSecondSkill);
    }

    IEnumerator<Wait> TeachSecondSkill()
    {
        m_bottomLeft.SetEnableTutoLeft(true);
        ShowMessage(SecondMessage);
        yield return Wait.For(FireOnPress(Offer(m_bottomLeft.SetButton2Callback, SecondPupil), SecondPupil));
        Expect(() => Reported(TUTORIAL_THIRD_CARD_ID, ActionType.CriticalEnd), Conclude);
    }

    IEnumerator<Wait> Conclude()
    {
        yield return Wait.For(PlayScenario(TITORIAL_SCENARIO_FILE_01_03));
        TLTransitionManager.Instance.SystemFadeOut(0, OpenStory);
    }

    /// <summary>Holds a unit's frame out for a tap under the light whose button this listens to; tells whether it came.</summary>
    Func<bool> Offer(Action<Action> listen, int battleId)
    {
        var isPressed = false;
        listen(() => isPressed = true);
        m_offered = battleId;
        return () => isPressed;
    }

    /// <remarks>
    /// The window's mark bids a tap on the window to go on, which these steps do not heed: they wait for the portrait
    /// under the light, which the hand and the message point at, so the mark stays away.
    /// </remarks>
    IEnumerator<Wait> FireOnPress(Func<bool> isPressed, int battleId)
    {
        m_messageWindow.SetTapEnable(false);
        yield return Wait.Until(isPressed);
        SetDisableTutorial();
        BattleManager.Instance.IsPauseSetFlag = false;
        yield return Wait.Frame;
        BattleManager.Instance.BattleView?.PlayerCritical(battleId);
    }

    void ShowMessage(string key)
    {
        m_messageWindow.SetWindowEnable(true);
        m_messageWindow.SetMessageTextEnable(true);
        m_messageWindow.SetMessageFromLabelId(key);
        PlaceMessage();
    }

    /// <summary>
    /// Stands the window in the middle of the screen, or, on a screen narrower than 16:9, as far to the right as keeps it
    /// a gap clear of the skill log's plates where it would lie on them, and within the screen's margin: there the log
    /// reaches further in and the window came down on its plates.
    /// </summary>
    void PlaceMessage()
    {
        var window = m_messageWindow.Message;
        m_messageWindow.SetMessaegPos(Vector2.Zero);
        // At 16:9 the log keeps clear of the middle, and the cut-ins of a special run across the screen's left.
        if (
            Display.Width * 9 >= Display.Height * 16
            || BattleManager.Instance.BattleView.OrNull()?.SkillLog.ShownArea() is not { IsEmpty: false } plates
            || window.GetInParent<Canvas>() is not { } canvas
        )
            return;
        var box = UIGeometry.ScreenRect(window);
        if (!box.Overlaps(plates))
            return;
        var (gap, margin) = (Theme.Gap * canvas.ScaleFactor, Theme.Margin * canvas.ScaleFactor);
        var shift = Math.Min(plates.XMax + gap - box.X, Display.Width - margin - box.XMax);
        m_messageWindow.SetMessaegPos(new Vector2(Math.Max(0, shift) / canvas.ScaleFactor, 0));
    }
}
