/*
 * Attach places the badge under a parent, while Detach only clears the flag and leaves the rest,
 * hiding and reparenting included, to whoever set DetachCallback.
 */
namespace TideLark.UI;

/// <summary>The red dot that marks a button with news.</summary>
public sealed class NotificationBadgeIcon : AnimationStateController, INotificationIcon
{
    NotificationBadge m_type;

    public NotificationBadge Type => m_type;
    public bool IsAttach { get; set; }
    public bool IsActive => Object.ActiveSelf;
    public Action<NotificationBadgeIcon>? DestroyCallback { get; set; }
    public Action<NotificationBadgeIcon>? DetachCallback { get; set; }

    public void Attach(SceneObject parent, Vector3 localPosition = default)
    {
        IsAttach = true;
        Object.SetParent(parent);
        // Set after the parent, so that the position counts from the new parent.
        Object.LocalPosition = localPosition;
    }

    public void Detach()
    {
        IsAttach = false;
        DetachCallback?.Invoke(this);
    }

    public void SetActive(bool active) => Object.SetActive(active);

    protected override void Destroyed()
    {
        // The owner hears of the destruction first; then both callbacks are dropped, so a later
        // Detach reports to nobody.
        DestroyCallback?.Invoke(this);
        DestroyCallback = DetachCallback = null;
    }

    [Template]
    static void Build(SceneObject root, NotificationBadgeIcon badge)
    {
        badge.m_type = NotificationBadge.TypeB;
        root.Size(0).Floating().Children(Kit.Badge().Pulsing(1.12f));
    }
}
