/*
 * Uncovers the field once loading is done, and gives m_state the state that runs next.
 * OpenTutorial serves the first tutorial and OpenBattle the other battles; both go to black,
 * change the view while it cannot be seen, and fade in before StateUpdate takes over. If the
 * player's tutorial is to resume at the movie, OpenTutorial leaves by StateTutorialMovie instead,
 * and the movie's end starts TutorialBattleStart. Both tutorial routes share TutorialOpeningInit,
 * which hides the view, and RevealTutorial, which shows it again.
 */
using TutorialStep = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Battles.Flow;

// From the loading screen onto the field; a new player gets there by way of the opening movie.
partial class SceneBattle
{
    const float CutSeconds = 0.2f;
    const float RevealSeconds = 0.5f;
    const int TutorialWaitFrames = 40;
    const int FirstWaveAnimation = 1;

    static Wait FadeOut(float seconds) => Until(done => Screens.SystemFadeOut(seconds, done));

    /// <summary>Starts something, and goes on once that has called back.</summary>
    static Wait Until(Action<Action> start)
    {
        // The flag is polled, so a start that calls back at once works as well as one that does so
        // frames later. One that never calls back holds the coroutine for good.
        var isDone = false;
        start(() => isDone = true);
        return Wait.Until(() => isDone);
    }

    static void TutorialOpeningInit()
    {
        SoundManager.Instance.Stop(SoundConfig.SoundType.BGM);
        Screens.SystemFadeIn(CutSeconds);
        View.SetDownloadActive(false);
        View.SetActive(false);
        View.SolidCamera();
    }

    /// <summary>
    /// Has the shape that Until takes. The popup's answer is ignored and no close button is shown,
    /// so accepting is the way on.
    /// </summary>
    static void AnnounceMovie(Action accepted)
    {
        var texts = MasterTextDataService.Instance;
        OneButtonPopup.Show(
            TransitionType.Overlay,
            "",
            texts.Get("BATTLE_TUTORIAL_TO_MOVIE"),
            texts.Get("COMMON_OK"),
            _ => accepted(),
            dispCloseButton: false
        );
    }

    static void ShowTeams(ArenaBattleData match)
    {
        View.SetArenaMode();
        View.SetTeamLeader(
            BattleCharacterManager.TeamPlayer,
            match.PlayerLeaderCardId,
            match.PlayerLeaderGrade,
            match.PlayerLeaderLv,
            match.PlayerClassId,
            match.PlayerPoint
        );
        View.SetTeamLeader(
            BattleCharacterManager.TeamEnemy,
            match.EnemyLeaderCardId,
            match.EnemyLeaderGrade,
            match.EnemyLeaderLv,
            match.EnemyClassId,
            match.EnemyPoint
        );
        View.SetArenaHP();
        // OnTransitionIn hid the view for an arena match; it comes back here, still under black.
        View.SetActive(true);
        View.DefaultCamera();
    }

    static IEnumerator<Wait> RevealTutorial()
    {
        // A zero-second fade makes the screen black at once, so removing the movie and swapping
        // the camera are not seen.
        yield return FadeOut(0);
        View.RemovieTutorialMovie();
        View.DefaultCamera();
        yield return Wait.Frame;
        BattleCameraManager.Instance?.Initialize();
        BattleCameraManager.Instance?.CancelCameraEffectAnimation();
        View.SetActive(true);
        yield return Wait.Frame;
        Screens.SystemFadeIn(RevealSeconds);
        // The fade in is not waited for: these 39 frames pass alongside it, and the caller then
        // starts the battle.
        yield return Wait.Frames(TutorialWaitFrames - 1);
    }

    IEnumerator<Wait> OpenBattle()
    {
        // Letting go of what the loading used may take a long frame: the tag is drawn over the black before it. Asked
        // for as the cut starts, it stands from the cut's dark end on, and is not seen over the loading screen.
        Screens.ShowWorkingInBlack(true);
        yield return FadeOut(CutSeconds);
        yield return Wait.Frame;
        if (Manager.IsArena && m_arenaData is not null)
            ShowTeams(m_arenaData);
        View.SetDownloadActive(false);
        View.RemoveProgress();
        ResourceManager.Instance.UnloadUnusedAssets();
        PrepareEndingMusic();
        yield return Wait.Frame;
        Screens.ShowWorkingInBlack(false);
        // The music and the first update wait for the whole fade, which is why this goes through
        // Until.
        yield return Until(done => Screens.SystemFadeIn(RevealSeconds, done));
        PlayMusic(Manager.GetQuestData.battle_music);
        if (Manager.IsTutorial02)
            yield return Wait.Frames(TutorialWaitFrames);
        m_state = StateUpdate;
    }

    IEnumerator<Wait> OpenTutorial()
    {
        var user = UserDataService.Instance;
        user.SetStartUpTutorialProgress(TutorialStep.ResourceDL_0);
        if (user.GetResumeStartUpTutorialStep() == TutorialStep.OpMovie)
        {
            yield return TLTransitionManager.UntilIdle;
            yield return Until(AnnounceMovie);
            yield return FadeOut(CutSeconds);
            m_state = StateTutorialMovie;
            yield break;
        }

        yield return FadeOut(CutSeconds);
        PrepareEndingMusic();
        TutorialOpeningInit();
        BattleCameraManager.Instance?.StartWaveCameraAnimationTracking(FirstWaveAnimation, 0, 0, null, null);
        PlayMusic(Manager.GetQuestData.battle_music);
        yield return Wait.For(RevealTutorial());
        m_state = StateUpdate;
    }

    void StateTutorialMovie()
    {
        // Cleared first, or each later update would start the movie again.
        m_state = null;
        StartTask(View.PlayMovie(TutorialOpeningInit, () => StartTask(TutorialBattleStart())));
    }

    IEnumerator<Wait> TutorialBattleStart()
    {
        yield return Wait.For(RevealTutorial());
        // The movie started the music part-way through; later battles begin it from the top.
        SoundManager.Instance.SetStartTime(Manager.GetQuestData.battle_music, 0);
        m_state = StateUpdate;
    }
}
