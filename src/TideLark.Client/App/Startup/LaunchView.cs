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
    public static void Enrol(Func<string> createPlayer, string acceptedPolicy)
    {
        FileUtil.Initialize();
        var saves = new SceneObject("Enrolment").Add<UserSaveDataService>();
        if (!saves.ReadRegister() || !saves.HasLoginKey)
        {
            saves.SaveRegister(createPlayer());
            saves.SavePolicyServerVersion(acceptedPolicy);
            saves.SavePolicyLocalVersion(acceptedPolicy);
        }
        saves.Object.DestroyNow();
    }

    protected override void Started() => Levels.Load(ApplicationManager.BootLevel);
}
