using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Home;

public sealed class ArrivalJourneys
{
    [Fact]
    public void Look()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Wait(2).Shot("home");
        game.Drag(new(600, 160), new(1200, 160)).Wait(1).Shot("home-left");
        game.Drag(new(1200, 160), new(50, 160)).Wait(1).Shot("home-right");
        game.Back().Tap("No");
    }
}
