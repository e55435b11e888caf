namespace TideLark.App;

/// <summary>The client's first component; it hands over to the boot level.</summary>
public sealed class LaunchView : Component
{
    /// <summary>Starts the client in the current world.</summary>
    public static void Launch(string dataFolder, string builtInFolder, ClientSettings settings)
    {
        (Application.DataFolder, Application.BuiltInFolder) = (dataFolder, builtInFolder);
        World.Current.Set(settings);
        new SceneObject("Launch").Add<LaunchView>();
    }

    /// <summary>After <see cref="Launch"/> and before the first frame: signs a device without an account in as a ready-made player.</summary>
    /// <param name="createPlayer">Makes the player and gives the login key; not called when the device has an account.</param>
    /// <param name="shownUnlocks">
    /// The unlock rows that the device has shown the player already, given the login key, as one that the player has long
    /// played on has: the home greets a veteran with the signs open, not with the show of each opening again.
    /// </param>
    public static void Enrol(
        Func<string> createPlayer,
        string acceptedPolicy,
        Func<string, IEnumerable<int>>? shownUnlocks = null
    )
    {
        FileUtil.Initialize();
        var saves = new SceneObject("Enrolment").Add<UserSaveDataService>();
        if (!saves.ReadRegister() || !saves.HasLoginKey)
        {
            var loginKey = createPlayer();
            saves.SaveRegister(loginKey);
            saves.SavePolicyServerVersion(acceptedPolicy);
            saves.SavePolicyLocalVersion(acceptedPolicy);
            if (shownUnlocks is not null)
            {
                saves.GetStream(SaveData.Type.Info).Read();
                saves.UnlockSaveData.m_isCheck.AddRange(shownUnlocks(loginKey).Except(saves.UnlockSaveData.m_isCheck));
                saves.Save(SaveData.Type.Info, isFlush: true);
            }
        }
        saves.Object.DestroyNow();
    }

    protected override void Started() => Levels.Load(ApplicationManager.BootLevel);
}
