namespace TideLark.Gacha;

/// <summary>One movie of the presentation, and the commands that its frames trigger.</summary>
public sealed class GachaPlayCutUI : Component
{
    static readonly string[] m_moviepath_normal = ["A", "A_loop", "B_NOMAL", "C"];
    static readonly string[] m_moviepath_rare = ["A", "A_loop", "B_SSR", "C"];

    [Wired]
    MovieScreen m_curMovieControlUI = null!;

    Queue<(int Frame, GachaCmd Command)> m_triggers = [];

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
        m_triggers = new(
            cut switch
            {
                GachaPlayView.PlaySceneID.Opening =>
                [
                    (0, GachaCmd.BGMZoom),
                    (45, GachaCmd.Tap),
                    (58, GachaCmd.NextMovie),
                ],
                GachaPlayView.PlaySceneID.Flick =>
                [
                    (5, isRare ? GachaCmd.SE_ShinyGold : GachaCmd.SE_BallRoll),
                    (48, GachaCmd.Gacha3DCutIn),
                    (56, GachaCmd.FlickWait),
                ],
                _ => Array.Empty<(int, GachaCmd)>(),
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

    public void HideMovie()
    {
        m_curMovieControlUI.Stop();
        Object.SetActive(false);
    }

    /// <summary>The next trigger once its frame has come. A movie that cannot play lets them all pass.</summary>
    public GachaCmd? PopTargetCueCommand()
    {
        var player = m_curMovieControlUI.Player;
        return
            m_triggers.TryPeek(out var next) && (player.FrameNumber >= next.Frame || player.Status == MovieStatus.Error)
            ? m_triggers.Dequeue().Command
            : null;
    }
}
