namespace TideLark.Testing;

partial class Game
{
    /// <summary>Plays through logo, title and download, to whichever screen the game opens then.</summary>
    // Pending: the way through the title screen and the download.
    public Game EnterFromTitle() => Until(() => TransitionManager.IsInstance).Settle();
}
