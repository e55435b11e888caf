/*
 * Plays a movie through the controller and checks the exact order of events it reports, once with
 * a file written and skipped, once with none written. The constructor passes the list's Add as the
 * callback before either test plays.
 */
using static TideLark.UI.MoviePlayerController;

namespace TideLark.Journeys.UI;

public sealed class MovieTests : SharedScreenFixture
{
    readonly List<Event> m_events = [];
    readonly MoviePlayerController m_movie;

    public MovieTests()
    {
        Show(Templates.Draft(out m_movie));
        m_movie.Init(MoviePath, isLoop: false, autoSkipProcess: true, m_events.Add);
    }

    string MoviePath => Path.Combine(Game.DataFolder, "Trial.usm");

    [Fact]
    public void The_skip_button_jumps_on_the_second_player_while_a_tap_only_reports()
    {
        var writer = new MovieWriter(64, 36, 150);
        writer.Fill(Theme.Deep);
        File.WriteAllBytes(MoviePath, writer.ToBytes());
        m_movie.AddSkipFrame(115);
        m_movie.Play();
        // Held from before the skip, so the checks below follow the player that was running when
        // Skip was tapped.
        var first = m_movie.MoviePlayer;

        Game.Until(() => m_movie.IsPlaying).TapAt(Display.Size / 2).Tap("Skip");
        Assert.True(first.IsPlaying);
        Game.Until(() => first.IsStop, seconds: 1);
        // By the time the first player stops, playback may have run up to three frames past skip
        // frame 115.
        Assert.InRange(m_movie.FrameNo, 115, 118);

        Game.Wait(2);
        // Comparing the whole list also fails on a repeated or extra event.
        Assert.Equal([Event.ClickPlayer, Event.ClickSkip, Event.SkipEnd, Event.PlayEnd], m_events);
    }

    [Fact]
    public void A_missing_movie_ends_at_once()
    {
        // This test writes nothing at MoviePath, so PlayEnd must come alone, within half a second.
        m_movie.Play();
        Game.Wait(0.5f);
        Assert.Equal([Event.PlayEnd], m_events);
    }
}
