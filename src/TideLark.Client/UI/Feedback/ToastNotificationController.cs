namespace TideLark.UI;

/// <summary>Owns the toast.</summary>
// Pending: all of it.
public sealed class ToastNotificationController : Component
{
    public void Open(string message, float duration = 1f, Action? onComplete = null) { }

    public void Close() { }

    [Template]
    static void Build(SceneObject root, ToastNotificationController controller) { }
}
