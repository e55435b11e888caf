namespace TideLark.Testing;

partial class Game
{
    /// <summary>Taps through the logo to the title screen.</summary>
    public Game ReachTitle() =>
        Until(
                () =>
                {
                    if (ViewId == ViewId.CorporateLogo && IsCalm)
                        WaitWhileWaitSeen(Display.Size / 2).TapAt(Display.Size / 2);
                    return ViewId == ViewId.Title;
                },
                what: "the title"
            )
            .Settle();

    /// <summary>Plays through logo, title, download and the arrival at home, or to whichever screen or question the game opens then.</summary>
    public Game EnterFromTitle() => ReachTitle().Tap("Tap to Start").PassDownload().PassArrival();

    /// <summary>Runs frames until the download screen has come and has handed over.</summary>
    public Game PassDownload() =>
        Until(() => ViewId == ViewId.Download)
            .Until(
                () =>
                    ViewId is not (ViewId.Download or ViewId.TutorialStartup or ViewId.None) || Shows("door is closed"),
                seconds: 120
            )
            .Settle();
}
