namespace TideLark.UI;

/// <summary>The kinds of badge.</summary>
public enum NotificationBadge
{
    TypeA,
    TypeB,
    Num,
}

/// <summary>A badge that marks a button with news.</summary>
public interface INotificationIcon
{
    NotificationBadge Type { get; }
    bool IsAttach { get; }
    bool IsActive { get; }

    void Attach(SceneObject parent, Vector3 localPosition = default);

    /// <summary>Hands the badge back to its pool.</summary>
    void Detach();

    void SetActive(bool active);
}
