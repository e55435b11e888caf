namespace TideLark.UI;

/// <summary>The red dot that marks a button with news.</summary>
// Pending: its base class and its look.
public sealed class NotificationBadgeIcon : Component, INotificationIcon
{
    public NotificationBadge Type => NotificationBadge.TypeB;
    public bool IsAttach { get; set; }
    public bool IsActive => Object.ActiveSelf;
    public Action<NotificationBadgeIcon>? DestroyCallback { get; set; }
    public Action<NotificationBadgeIcon>? DetachCallback { get; set; }

    public void Attach(SceneObject parent, Vector3 localPosition = default) { }

    public void Detach() { }

    public void SetActive(bool active) => Object.SetActive(active);

    [Template]
    static void Build(SceneObject root, NotificationBadgeIcon badge) { }
}
