namespace TideLark.UI;

/// <summary>The full-screen wait indicator.</summary>
// Pending: its picture and tap catcher.
public sealed class SystemLoadingUI : Component
{
    public new bool Enabled { get; private set; }

    public void EnableLoadingImage(bool enable) => Enabled = enable;

    [Template]
    static void Build(SceneObject root, SystemLoadingUI loading) { }
}
