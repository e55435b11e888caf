/*
 * Turns requests in seconds into DeviceNotification records in milliseconds and gives them to the
 * notification centre. Both full senders build the record through Describe and add only what sets
 * them apart: the execute mode or the repeat time. Init must come first, because it supplies the
 * centre and the activity named in each record; while there is no centre, the calls do nothing.
 */
namespace TideLark.LocalPush;

/// <summary>Hands local notifications to the device's notification centre.</summary>
public sealed class LocalNotificationAndroid : ILocalNotification
{
    const string LargeIcon = "notify_icon_large";
    const string SmallIcon = "notify_icon_small";

    string MainActivityClassName = "";
    NotificationCentre? PluginClass;

    public void Init(string fullClassName, string mainActivityClassName) =>
        (MainActivityClassName, PluginClass) = (mainActivityClassName, NotificationCentre.Current);

    /// <summary>
    /// The short form sends a silent white notice with inexact timing. Fractions of a second are
    /// cut off, so 59.9 becomes 59.
    /// </summary>
    public void Send(int id, double delay, string title, string message) =>
        Send(
            id,
            (long)delay,
            title,
            message,
            Color.White,
            sound: false,
            vibrate: false,
            lights: false,
            LargeIcon,
            ExecuteMode.Inexact
        );

    /// <summary>
    /// The mode travels as its number, so the order of the ExecuteMode members matters to the
    /// receiver.
    /// </summary>
    public void Send(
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
    ) =>
        PluginClass?.Schedule(
            Describe(id, delay, title, message, bgColor, sound, vibrate, lights, bigIcon) with
            {
                ExecuteMode = (int)executeMode,
            }
        );

    /// <summary>
    /// The first notice comes after delay and timeout is the gap between repeats: 60 gives 60,000
    /// milliseconds. No execute mode is set, so the record's default holds.
    /// </summary>
    public void SendRepeating(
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
    ) =>
        PluginClass?.Schedule(
            Describe(id, delay, title, message, bgColor, sound, vibrate, lights, bigIcon) with
            {
                RepeatMilliseconds = timeout * TimeSpan.MillisecondsPerSecond,
            }
        );

    public void Cancel(int id) => PluginClass?.Cancel(id);

    public void CancelAll() => PluginClass?.CancelAll();

    /// <summary>The application's icon has no badge here.</summary>
    public void CleanIconBadge() { }

    /// <summary>Notices are always allowed; answering None would clear the player's switches at every start.</summary>
    public Kind GetKind() => Kind.Alert;

    /// <summary>
    /// Expects a part from 0 to 1. A larger one would exceed 255 and spill into the neighbouring
    /// colour's bits in ColorRgb.
    /// </summary>
    static int ToByte(float part) => (int)MathF.Round(part * byte.MaxValue);

    /// <summary>
    /// Packs the colour as red, green, blue from the high byte down: parts 1, 0.5 and 0 become 255,
    /// 128 and 0, which is 0xFF8000. The message also serves as the ticker.
    /// </summary>
    DeviceNotification Describe(
        int id,
        long delay,
        string title,
        string message,
        Color color,
        bool sound,
        bool vibrate,
        bool lights,
        string bigIcon
    ) =>
        new(id, delay * TimeSpan.MillisecondsPerSecond, title, message)
        {
            Ticker = message,
            Sound = sound,
            Vibrate = vibrate,
            Lights = lights,
            LargeIcon = bigIcon,
            SmallIcon = SmallIcon,
            ColorRgb = ToByte(color.R) << 16 | ToByte(color.G) << 8 | ToByte(color.B),
            Target = MainActivityClassName,
        };
}
