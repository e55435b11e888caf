/*
 * Plays the end of an arena battle as a timed sequence. OnInitialize reads the result and log from
 * BattleManager and starts DisplayUI, which brings in the movies, then the result panel, then a
 * voice, the buttons and, after a win, a possible promotion popup. The win flag and the log are
 * set before that task starts, and the later steps read them from the fields. Destroyed gives back
 * what the screen held: the last picture, the pause texture and the voice's cue sheet.
 */
namespace TideLark.RaidArena;

/// <summary>The result of an arena battle: movies, the points and class row, a voice, and the ways on.</summary>
public sealed partial class PvPBattleResultView : TLBaseView
{
    /// <summary>
    /// Seconds between the steps of DisplayUI. With the default first delay of 0.5, a win's buttons
    /// come after 0.5 + 0.2 + 0.1 + 1.8 = 2.6 seconds and a loss's after 2.0.
    /// </summary>
    const float MovieWait = 0.2f;
    const float PanelWait = 0.1f;
    const float WinWait = 1.8f;
    const float LoseWait = 1.2f;
    const float MusicFadeSeconds = 1;
    const string ResultFolder = "UI/QuestResult/";
    const string ArenaFolder = "UI/Arena/";

    bool m_resultIsWin;
    LogArena m_logArena = new();
    /// <summary>
    /// Stays empty until PlayVoice registers a cue sheet, so Destroyed knows whether there is one
    /// to unregister.
    /// </summary>
    string m_cueFile = "";
    /// <summary>
    /// Null until DisplayUI reaches its second step, so readers of Panel must expect null at first.
    /// </summary>
    ArenaResultController? m_panel;

    static BattleManager Manager => BattleManager.Instance;

    public bool IsWin => m_resultIsWin;
    public ArenaResultController? Panel => m_panel;

    public static void Show(Sprite? screenShot) =>
        Screens.Swap(ViewId.PvPBattleResult, new TakeOverParameter(screenShot), TransitionOption.Default);

    public void OnClickStatistics() =>
        QuestResultStatisticsPopup.ShowNoButton(
            TransitionType.Overlay,
            "QUEST_RESULT_STATISTICS",
            Manager.BattleType,
            null,
            null
        );

    /// <summary>Back to the arena's top screen, when the history holds it.</summary>
    public void GoToArena() =>
        Screens.BackTo(TLTransitionManager.MakeTransitionId(SceneId.PvP), null, TransitionOption.SystemFadeAndGC);

    public void OnClickToHome() => Screens.GoToSceneHome();

    /// <summary>
    /// The sequence runs as a task of its own, so initialization ends after one frame instead of
    /// lasting through the waits of DisplayUI. A win also files the review request here, before any
    /// of it plays.
    /// </summary>
    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Without a picture, or with a parameter of another type, this is null and the image stays
        // hidden, leaving the plain backdrop.
        var screenShot = (m_takeOverParam as TakeOverParameter)?.ScreenShotSprite;
        m_imageScreenShot.Sprite = screenShot;
        m_imageScreenShot.Object.SetActive(screenShot is not null);
        BattleCameraManager.Instance?.MainCamera?.Enabled = false;
        // An empty log stands in for a missing one, so the later steps can read it without null
        // checks.
        m_logArena = Manager.ResultData.LogArena ?? new();
        m_resultIsWin = Manager.ResultData.Result == Battle.ResultType.Win;
        if (m_resultIsWin)
            UserSaveDataService.Instance.ReviewGuidanceSaveData.ReviewRequest();
        m_displayDelayTime = Math.Max(0, m_displayDelayTime);
        StartTask(DisplayUI());
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionOutWaiting()
    {
        // The wait below is a single frame, so the screen's exit is not held for the whole fade.
        SoundManager.Instance.FadeOutStop(SoundConfig.SoundType.BGM, MusicFadeSeconds);
        yield return Wait.Frame;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        m_imageScreenShot.Sprite = null;
        (m_takeOverParam as TakeOverParameter)?.Finish();
        // The pause texture belongs to the battle manager and outlives this view unless released;
        // clearing the reference keeps a freed texture from being used again.
        Manager.BattlePauseTex?.Texture.Release();
        Manager.BattlePauseTex = null;
        if (m_cueFile.Length > 0)
            SoundManager.Instance.OrNull()?.UnregistCueSheet(m_cueFile);
    }

    IEnumerator<Wait> DisplayUI()
    {
        yield return Wait.Seconds(m_displayDelayTime);
        SetBGMovie();
        yield return Wait.Seconds(MovieWait);
        m_panel = Templates.Instantiate<ArenaResultController>(m_panelParent);
        m_panel.SettingArenaResult(m_resultIsWin, m_logArena);
        yield return Wait.Seconds(PanelWait);
        m_panel.SettingAnimation();
        yield return Wait.Seconds(m_resultIsWin ? WinWait : LoseWait);
        PlayVoice(m_resultIsWin);
        ButtonSetting();
        if (m_resultIsWin)
            CheckClassUp();
        yield return Wait.Frame;
    }

    void SetBGMovie()
    {
        var volume = SoundManager.Instance.GetMovieVolume(
            SoundConfig.SoundType.SE,
            FileUtil.GetDownloadPath(FileUtil.FileType.Movie, ResultFolder, QuestResultMovieUI.File)
        );
        // The background loops for both results. The title differs: a win's plays once, a loss's
        // loops and is first moved to its own offset. Both use the volume worked out for the
        // background file.
        Play(m_movieBG, ResultFolder, QuestResultMovieUI.File, isLoop: true, volume);
        if (m_resultIsWin)
            Play(m_movieStar, ArenaFolder, "Arena_Result_COMP.usm", isLoop: false, volume);
        else
        {
            m_movieStar.Object.LocalPosition = m_offsetLoseMovie;
            Play(m_movieStar, ResultFolder, "Result_Lose.usm", isLoop: true, volume);
        }

        static void Play(CommonMoviePlayerUI player, string folder, string file, bool isLoop, float volume)
        {
            player.SetMovie(FileUtil.GetDownloadPath(FileUtil.FileType.Movie, folder, file), isLoop);
            player.Player.Volume = volume;
            player.Object.SetActive(true);
            player.Play();
        }
    }

    void PlayVoice(bool isWin)
    {
        var party = m_logArena.DeckInfos;
        if (party.Count == 0 || SoundManager.Instance.OrNull() is not { } sounds)
            return;
        // A random member of the logged party speaks. Character 7 gives the speaker "c007" and,
        // after a win, the cue "c007_pvpresult@vo_pvp_won_c007".
        var character = MasterCardDataService.Instance.CardIdToCharacterId(
            party[EngineRandom.Range(0, party.Count)].card_id
        );
        var speaker = $"c{character:D3}";
        m_cueFile = sounds.MakeVoiceCueSheetPath(SoundConfig.VoiceType.PvpResult, character);
        sounds.RegistCueSheet(m_cueFile);
        var cue = $"{speaker}_pvpresult@{(isWin ? "vo_pvp_won_" : "vo_pvp_lost_")}{speaker}";
        sounds.Play(SoundConfig.SoundType.Voice, cue);
        // One of the party speaks, so the words go under a name.
        m_caption.SayCueOf(cue, character);
    }

    void ButtonSetting()
    {
        if (Manager.IsComeBackBattle)
        {
            m_toArenaButton.Object.SetActive(false);
            // Home takes the hidden button's place in the row, right after the statistics button.
            m_goHomeButton.Object.SiblingIndex = m_toArenaButton.Object.SiblingIndex;
        }
        m_buttonPanel.SetActive(true);
    }

    /// <summary>A win past the next border opens the promotion popup, unless the move stays within one class.</summary>
    void CheckClassUp()
    {
        var arena = MasterArenaDataService.Instance;
        var current = arena.GetMasterArenaClassDataEntity(m_logArena.arena_class_id);
        if (current is null)
            return;
        var index = arena.GetIndexArenaClass(current.id);
        if (index == (int)MasterArenaDataService.ArenaClassType.ClassTen)
            return;
        var upper = arena.GetUpperLevelMasterArenaClassDataEntity(current.id)!;
        var rank = arena.GetMasterArenaRankDataEntity(upper.id);
        // With a border of 1000, 980 points and 30 won reach 1010 and go on, while 960 and 30 stop
        // at 990. A missing rank entry counts as an unreachable border.
        if (m_logArena.arena_point + m_logArena.win_arena_point < (rank?.border_arena_point ?? int.MaxValue))
            return;
        // From class nine, and from class eight at rank index 1, points are not enough: the
        // player's ranking must also lie within the next step's limit.
        var needsRanking =
            index == (int)MasterArenaDataService.ArenaClassType.ClassNine
            || (
                index == (int)MasterArenaDataService.ArenaClassType.ClassEight
                && arena.GetIndexArenaClassRank(current.id) == 1
            );
        if (needsRanking && m_logArena.ranking > (rank?.rank_limit ?? 0))
            return;
        if (arena.GetIndexArenaClass(upper.id) != index)
            PvPClassUpAnnouncePopup.ShowOneButton(TransitionType.Overlay, upper.id, null);
    }

    /// <summary>The battle's blurred last picture.</summary>
    public sealed class TakeOverParameter(Sprite? screenShotSprite) : ITransitionTakeOverParameter
    {
        public Sprite? ScreenShotSprite { get; private set; } = screenShotSprite;

        /// <summary>
        /// Drops the picture, so a parameter that is still referenced elsewhere does not keep it
        /// alive.
        /// </summary>
        public void Finish() => ScreenShotSprite = null;
    }
}
