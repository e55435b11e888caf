using static TideLark.Gacha.GachaCueCmd;

namespace TideLark.Gacha;

/// <summary>One movie of the presentation, and the commands that its frames trigger.</summary>
public sealed class GachaPlayCutUI : Component
{
    const float StopDelay = 0.1f;

    static readonly string[] m_moviepath_normal = ["A", "A_loop", "B_NOMAL", "C"];
    static readonly string[] m_moviepath_rare = ["A", "A_loop", "B_SSR", "C"];

    [Wired]
    MovieScreen m_curMovieControlUI = null!;

    GachaMovieCueController? m_targetMovie;

    public static SceneObject Draft() =>
        Kit.Image()
            .Size(1280, 960)
            .At(Anchor.Center)
            .With(out GachaPlayCutUI cut)
            .With(out cut.m_curMovieControlUI)
            .Hidden();

    public void PreloadMovie(GachaPlayView.PlaySceneID cut, GachaMovieType type)
    {
        var isRare = type == GachaMovieType.Type_Rare;
        var name = (isRare ? m_moviepath_rare : m_moviepath_normal)[(int)cut];
        m_targetMovie = new(
            m_curMovieControlUI.Player,
            cut switch
            {
                GachaPlayView.PlaySceneID.Opening =>
                [
                    new(0, CueCmd_BGMZOOM),
                    new(45, CueCmd_TAP),
                    new(56, CueCmd_NEXTMOVIE),
                ],
                GachaPlayView.PlaySceneID.Flick =>
                [
                    new(5, CueCmd_BALLROLL_SE),
                    new(14, isRare ? CueCmd_SHINYGOLD_SE : CueCmd_BALLHIT_SE),
                    new(30, isRare ? CueCmd_OVERLIMIT_SE : CueCmd_ALIGNMENT_SE),
                    new(48, CueCmd_3DCUTIN),
                    new(56, CueCmd_FLICKWAIT),
                ],
                _ => [],
            }
        );
        m_curMovieControlUI.MoviePath = FileUtil.GetDownloadPath(
            FileUtil.FileType.Movie,
            $"UI/Gacha/Gacha_Comp_{name}.usm"
        );
        m_curMovieControlUI.Loop = cut is GachaPlayView.PlaySceneID.Tap or GachaPlayView.PlaySceneID.Result;
        m_curMovieControlUI.Player.SetFile(m_curMovieControlUI.MoviePath);
        m_curMovieControlUI.Player.Prepare();
    }

    public void Enter()
    {
        Object.SetActive(true);
        m_curMovieControlUI.Player.Volume = SoundManager.Instance.GetMovieVolume(
            SoundConfig.SoundType.SE,
            m_curMovieControlUI.MoviePath
        );
        m_curMovieControlUI.Play();
    }

    /// <summary>Lingers for a moment, so that the next cut is showing before this one goes.</summary>
    public void StopMovie()
    {
        if (!Object.ActiveSelf)
            return;
        SoundManager.Instance.Stop(SoundConfig.SoundType.SE);
        SoundManager.Instance.Stop(SoundConfig.SoundType.Voice);
        After(StopDelay, HideMovie);
    }

    public void PauseMovie() => m_curMovieControlUI.Pause(true);

    public void HideMovie()
    {
        m_curMovieControlUI.Stop();
        Object.SetActive(false);
    }

    public int GetCurrentMovieFrame() => m_targetMovie?.GetCurrentMovieFrame() ?? 0;

    public int GetTargetFrame() => m_targetMovie?.GetTargetFrame() ?? 0;

    public GachaCueCmd PopTargetCueCommand() => m_targetMovie?.PopTargetCueCommand() ?? CueCmd_None;
}
