namespace TideLark.App;

/// <summary>The client's first component; it hands over to the boot level.</summary>
public sealed class LaunchView : Component
{
    /// <summary>Starts the client in the current world, whose host has set the folders and the settings.</summary>
    public static void Launch() => new SceneObject("Launch").Add<LaunchView>();

    protected override void Started() => Levels.Load(ApplicationManager.BootLevel);
}
