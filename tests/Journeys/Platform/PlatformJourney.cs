using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Platform;

/// <summary>Puts a logged-in player on the option screen.</summary>
static class PlatformJourney
{
    public static Game AtOptions(Action<Account>? prepare = null) =>
        Game.Launch(Preset.AfterTutorial, prepare).ToOptions();

    // Pending: Game.Start and Game.Restart replace this log-in by hand once the title and download screens exist.
    public static Game ToOptions(this Game game)
    {
        game.Until(() => TransitionManager.IsInstance).GoTo(SceneId.Reboot);
        UserSaveDataService.Instance.Load();
        NetworkManager.Instance.IsCheckMasterVersion = false;
        UserDataService.Instance.RequestLogin(null, false, _ => DataUserServiceManager.Instance.Refresh());
        var step = 0;
        game.Settle();
        FileDownloadManager.Instance.DownloadMasterData(() => step++);
        game.Until(() => step == 1);
        DataMasterServiceManager.Instance.Refresh();
        game.Step().Until(() => DataMasterServiceManager.Instance.IsRefreshComplete);
        FileDownloadManager.Instance.DownloadResource(FileDownloadManager.DownloadType.Required, () => step++);
        return game.Until(() => step == 2, seconds: 120).GoTo(SceneId.Option);
    }
}
