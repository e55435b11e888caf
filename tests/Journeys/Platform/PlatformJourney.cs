/*
 * Starts a game after the tutorial, its account adjusted by prepare, on the option screen.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Platform;

/// <summary>Where this area's journeys begin.</summary>
static class PlatformJourney
{
    public static Game AtOptions(Action<Account>? prepare = null) =>
        Game.Start(Preset.AfterTutorial, prepare).GoTo(SceneId.Option);
}
