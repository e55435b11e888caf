/*
 * Runs the screen shown after a quest battle. OnInitialize puts up the picture of the paused
 * battle, records the result and starts DisplayUI, which brings in the movies, then the win or
 * lose panel, and finally the buttons. The recorded result drives the title, the panel and the
 * exits, so it has to be set before any of them run. Destroyed gives back the battle picture that
 * the manager has held until then.
 */
using static TideLark.Const.Battle;

namespace TideLark.Quests;

/// <summary>The screen after a quest battle: a title, the win or lose panel, and then the ways on.</summary>
public sealed partial class QuestResultView : TLBaseView
{
    const float MovieDelay = 0.7f;
    const float PanelDelay = 0.2f;
    const float MusicFadeSeconds = 1;

    [Wired]
    Image m_imageScreenShot = null!;

    [Wired]
    QuestResultMovieUI m_backgroundMovie = null!;

    [Wired]
    QuestResultMainMovieUI m_titleMovie = null!;

    [Wired]
    QuestResultPanelButtonUI m_panelButton = null!;

    [Wired]
    QuestResultPanelWinUI m_panelWin = null!;

    [Wired]
    QuestResultPanelLoseUI m_panelLose = null!;
    ResultType m_resultType;
    bool m_resultIsWin;

    static BattleManager Manager => BattleManager.Instance;

    public static void Show() => Screens.Swap(ViewId.QuestResult);

    /// <summary>A star less for each unit lost; floors of the tower that cannot be replayed always earn them all.</summary>
    public static int SettingStarCount(BattleType type, int questId, int deadCount) =>
        type == BattleType.Tower && !QuestResultPanelButtonUI.IsLoopFloor(questId)
            ? UserQuestDataEntity.MAX_STAR
            : Math.Max(UserQuestDataEntity.MIN_STAR, UserQuestDataEntity.MAX_STAR - deadCount);

    public override void NoticeTransitionProcessingEnd() => m_panelWin.NoticeTransitionProcessingEnd();

    public void ButtonSetting()
    {
        // Until the start-up tutorial is complete, the battle counts as a tutorial whatever its
        // real type, which limits the row to statistics and home.
        var isTutorialOver = UserDataService.Instance.IsTutorialComplete(UserDataService.TutorialType.StartUp);
        var type = isTutorialOver ? Manager.BattleType : BattleType.Tutorial;
        m_panelButton.Initialize(type, Manager.GetQuestID, IsNextStory, m_resultIsWin, Manager.IsComeBackBattle);
    }

    public void OnClickStatistics() =>
        QuestResultStatisticsPopup.ShowNoButton(
            TransitionType.Overlay,
            "QUEST_RESULT_STATISTICS",
            Manager.BattleType,
            null,
            null
        );

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_imageScreenShot.Sprite = Manager.BattlePauseTex;
        m_imageScreenShot.Object.SetActive(true);
        BattleCameraManager.Instance?.MainCamera?.Enabled = false;
        // Both fields must be set before the win panel and DisplayUI start, because they are read
        // from there on and by IsNextStory.
        m_resultType = Manager.ResultData.Result;
        m_resultIsWin = m_resultType == ResultType.Win;
        // The panel receives ButtonSetting as a callback, while DisplayUI calls it too, so it has
        // to stand being run more than once.
        m_panelWin.Initialize(m_resultIsWin, ButtonSetting);
        // The sequence is started but not waited for, so initialization ends at once and the
        // transition is not held up by the movies.
        StartTask(DisplayUI());
        yield break;
    }

    protected override IEnumerator<Wait> OnTransitionOutWaiting()
    {
        // The fade lasts a second but only one frame is waited for, so the music goes on fading
        // while the screen is already leaving.
        SoundManager.Instance.FadeOutStop(SoundConfig.SoundType.BGM, MusicFadeSeconds);
        yield return Wait.Frame;
    }

    protected override void Destroyed()
    {
        // The image lets go of the picture before its texture is released, so it never points at a
        // released one; the manager's reference is cleared last, as it is needed for the release.
        m_imageScreenShot.Sprite = null;
        Manager.BattlePauseTex?.Texture.Release();
        Manager.BattlePauseTex = null;
    }

    IEnumerator<Wait> DisplayUI()
    {
        // The movies start after 0.7 seconds and the panel appears 0.2 later, about 0.9 seconds
        // after the sequence began.
        yield return Wait.Seconds(MovieDelay);
        LoadMovie();
        yield return Wait.Seconds(PanelDelay);
        m_panelWin.SetVisible(m_resultIsWin);
        m_panelLose.SetVisible(!m_resultIsWin);

        // A task of its own, so that a panel that fails still leaves the player a way out.
        yield return Wait.For(StartTask(m_resultIsWin ? m_panelWin.UpdateUI() : m_panelLose.UpdateUI()));
        // The row comes up only when the panel's own task has ended, so the exits do not appear
        // over a panel that is still filling in.
        ButtonSetting();
    }

    void LoadMovie()
    {
        // Without a character manager no unit counts as lost, which gives the full number of
        // stars.
        var deadCount = BattleCharacterManager.Instance?.PlayerDeadCount ?? 0;
        m_backgroundMovie.Initialize();
        m_titleMovie.Initialize(m_resultType, SettingStarCount(Manager.BattleType, Manager.GetQuestID, deadCount));
    }

    [ViewTemplate(ViewId.QuestResult)]
    static void Build(SceneObject root, QuestResultView view) =>
        root.Children(
            Kit.Backdrop(),
            Kit.Image(out view.m_imageScreenShot).Cover().Fill().Hidden(),
            Templates.Draft(out view.m_backgroundMovie).Fill().Hidden(),
            Templates.Draft(out view.m_titleMovie).At(0, 280).Hidden(),
            Templates.Draft(out view.m_panelWin).Hidden(),
            Templates.Draft(out view.m_panelLose).Hidden(),
            QuestResultPanelButtonUI.Draft(out view.m_panelButton, view).At(0, -304).Hidden()
        );
}
