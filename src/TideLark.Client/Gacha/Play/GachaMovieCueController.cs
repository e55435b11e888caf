namespace TideLark.Gacha;

/// <summary>The triggers of one movie, in the order in which they fire.</summary>
public sealed class GachaMovieCueController(MoviePlayer player, GachaMovieCueController.MovieCueTrigger[] triggers)
{
    int m_targetIndex;

    MovieCueTrigger Target => triggers.ElementAtOrDefault(m_targetIndex);

    /// <summary>A movie that cannot play counts as over, so that the draw goes on without it.</summary>
    public int GetCurrentMovieFrame() => player.Status == MovieStatus.Error ? int.MaxValue : player.FrameNumber;

    public int GetTargetFrame() => Target.frame;

    public GachaCueCmd GetTargetCueCommand() => Target.cueCmd;

    public GachaCueCmd PopTargetCueCommand()
    {
        var command = GetTargetCueCommand();
        m_targetIndex = Math.Min(m_targetIndex + 1, triggers.Length);
        return command;
    }

    /// <summary>A command and the frame at which it is due.</summary>
    public readonly record struct MovieCueTrigger(int frame, GachaCueCmd cueCmd);
}
