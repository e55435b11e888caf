/*
 * Checks that a pause of three minutes on the home screen causes one more "/user" request, and a
 * shorter one none.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.App;

public sealed class PauseJourneys
{
    [Fact]
    public void Stamina_is_read_again_after_a_pause_of_three_minutes_in_home_only()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.WaitFor(ViewId.Home).Settle();
        var reads = StatusReads(game);

        PauseFor(game, TimeSpan.FromSeconds(179));
        Assert.Equal(reads, StatusReads(game));
        // The limit is inclusive: 179 seconds read nothing, 180 read once.
        PauseFor(game, TimeSpan.FromSeconds(180));
        Assert.Equal(reads + 1, StatusReads(game));
    }

    static int StatusReads(Game game) => game.Requests.Count(path => path == "/user");

    static void PauseFor(Game game, TimeSpan time)
    {
        game.World.SetPaused(true);
        // The clock moves while the world is paused, so the game meets the whole span on resuming.
        game.Clock.Advance(time);
        game.World.SetPaused(false);
        game.Settle();
    }
}
