/*
 * Puts the screen's sleep timeout behind one setter that tells a listener of each write, and keeps
 * the switch that the derived manager checks before it shows or hides the loading indicator.
 */
namespace TideLark.App;

/// <summary>The application's version, screen sleep and loading-indicator switch.</summary>
public abstract class ApplicationManagerBase : SingletonBase<ApplicationManagerBase, SingletonDontDestroyPolicy>
{
    const int NeverSleep = -1;
    const int SystemSettingSleep = -2;

    bool m_forceConnectVisibleOff;

    public static string version => Application.Version;

    public Action? DeleagteChangeSleepTimeout { get; set; }

    public int sleepTimeout
    {
        get => Display.SleepTimeout;
        set
        {
            Display.SleepTimeout = value;
            // Runs after the write, so the listener can read the new value, and also when the same
            // value is set again.
            DeleagteChangeSleepTimeout?.Invoke();
        }
    }

    /// <summary>While true, requests neither show nor hide the loading indicator.</summary>
    public bool ForceConnectVisibleOff
    {
        get => m_forceConnectVisibleOff;
        set => m_forceConnectVisibleOff = value;
    }

    public void SetNeverSleep() => sleepTimeout = NeverSleep;

    public void SetSystemSettingSleep() => sleepTimeout = SystemSettingSleep;
}
