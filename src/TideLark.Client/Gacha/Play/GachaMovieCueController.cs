namespace TideLark.Gacha;

/// <summary>The triggers that one movie type fires from a cut's frames, in the order in which they fire.</summary>
public sealed class GachaMovieCueController : Component
{
    MovieScreen? m_movieUI;
    GachaMovieType m_movieType;
    MovieCueTrigger[] m_cueTriggerList = [];
    int m_targetIndex;

    public GachaMovieType GachaMovieType => m_movieType;

    /// <summary>Set by the layout.</summary>
    public void Setup(GachaMovieType type, params MovieCueTrigger[] triggers) =>
        (m_movieType, m_cueTriggerList) = (type, triggers);

    /// <summary>A movie that cannot play counts as over, so that the draw goes on without it.</summary>
    public int GetCurrentMovieFrame() =>
        (m_movieUI ??= Object.Get<MovieScreen>())?.Player switch
        {
            null => 0,
            { Status: MovieStatus.Error } => int.MaxValue,
            var player => player.FrameNumber,
        };

    public int GetTargetFrame() => m_targetIndex < m_cueTriggerList.Length ? m_cueTriggerList[m_targetIndex].frame : 0;

    public GachaCueCmd GetTargetCueCommand() =>
        m_targetIndex < m_cueTriggerList.Length ? m_cueTriggerList[m_targetIndex].cueCmd : GachaCueCmd.CueCmd_None;

    public GachaCueCmd PopTargetCueCommand()
    {
        var command = GetTargetCueCommand();
        if (m_targetIndex < m_cueTriggerList.Length)
            m_targetIndex++;
        return command;
    }

    /// <summary>A command and the movie frame at which it is due.</summary>
    public readonly record struct MovieCueTrigger(int frame, GachaCueCmd cueCmd);
}
