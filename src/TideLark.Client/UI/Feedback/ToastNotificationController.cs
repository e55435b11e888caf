/*
 * Makes the toast on first use and reuses it, so a later message replaces one still up.
 */
namespace TideLark.UI;

/// <summary>Owns the one toast.</summary>
public sealed class ToastNotificationController : Component
{
    ToastNotification? m_toastNotificationIns;

    public ToastNotification Notification =>
        m_toastNotificationIns ??= Templates.Instantiate<ToastNotification>(Object);

    public void Open(string message, float duration = 1f, Action? onComplete = null) =>
        Notification.Open(message, duration, onComplete);

    /// <summary>
    /// Makes no toast just to close it; a waiting onComplete is not called.
    /// </summary>
    public void Close() => m_toastNotificationIns?.Close();

    [Template]
    static void Build(SceneObject root, ToastNotificationController controller) => root.Fill();
}
