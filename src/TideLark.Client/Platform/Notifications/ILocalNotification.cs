namespace TideLark.LocalPush;

/// <summary>What the device lets notifications do.</summary>
public enum Kind
{
    None,
    Badge,
    Sound,
    Alert,
}

/// <summary>How exactly the device keeps a notification's time.</summary>
public enum ExecuteMode
{
    Inexact,
    Exact,
    ExactAndAllowWhileIdle,
}

/// <summary>A device's local notifications. Delays and timeouts are in seconds.</summary>
public interface ILocalNotification
{
    void Init(string fullClassName, string mainActivityClassName);

    void Send(int id, double delay, string title, string message);

    void Send(
        int id,
        long delay,
        string title,
        string message,
        Color bgColor,
        bool sound,
        bool vibrate,
        bool lights,
        string bigIcon,
        ExecuteMode executeMode
    );

    void SendRepeating(
        int id,
        long delay,
        long timeout,
        string title,
        string message,
        Color bgColor,
        bool sound,
        bool vibrate,
        bool lights,
        string bigIcon
    );

    void Cancel(int id);

    void CancelAll();

    void CleanIconBadge();

    Kind GetKind();
}
