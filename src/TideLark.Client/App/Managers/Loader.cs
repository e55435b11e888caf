/*
 * Created starts the templates one after another, each watched by an InitObserver that initializes
 * the IStatusNotifiers in the new object and counts their completion callbacks. Nothing waits
 * between templates, so one manager may still be working when the next starts; poll
 * IsStatusAllGreen to learn when they are done. SoftwareReset restarts the count and goes through
 * the same observers.
 */
namespace TideLark.App;

/// <summary>Creates the managers in order, tells when all of them are ready, resets them, and destroys them with itself.</summary>
public sealed partial class Loader : Component
{
    InitObserver[]? m_observers;

    /// <summary>Whether a manager template has reported.</summary>
    public enum EnumStatus
    {
        Red,
        Green,
    }

    /// <summary>The manager templates, in start-up order.</summary>
    [Wired]
    public Func<SceneObject>[] m_pref_contents = [];

    /// <summary>
    /// With no observers, before Created has finished or after Destroyed, this reads true.
    /// </summary>
    public bool IsStatusAllGreen =>
        m_observers is null || Array.TrueForAll(m_observers, observer => observer.IsStatusGreen);

    public void SoftwareReset()
    {
        foreach (var observer in m_observers ?? [])
            observer.SoftwareReset();
    }

    protected override void Created() => m_observers = Array.ConvertAll(m_pref_contents, Start);

    protected override void Destroyed()
    {
        foreach (var observer in m_observers ?? [])
        {
            observer.Subject?.Destroy();
            observer.Subject = null;
        }
        m_observers = null;
    }

    InitObserver Start(Func<SceneObject> template)
    {
        var instance = template().Enter();
        var observer = new InitObserver(instance, EnumStatus.Red);
        instance.SetParent(Object);
        return observer;
    }

    /// <summary>Counts the completion reports of the managers in one template.</summary>
    sealed class InitObserver
    {
        readonly List<IStatusNotifier> m_notifiers;
        int compCount;

        public InitObserver(SceneObject instance, EnumStatus status)
        {
            Subject = instance;
            m_notifiers = instance.GetAllInChildren<IStatusNotifier>();
            // A template without notifiers gets no report, so it must start green or it would hold
            // IsStatusAllGreen at false.
            Status = m_notifiers.Count == 0 ? EnumStatus.Green : status;
            foreach (var notifier in m_notifiers)
            {
                // Subscribed before Initialize, since ManagerBase invokes the callback within that
                // call.
                notifier.InitializeComplete += ReceiveInitComplete;
                notifier.Initialize();
                notifier.SoftwareResetComplete += ReceiveSoftwareReset;
            }
        }

        public EnumStatus Status { get; set; }
        public SceneObject? Subject { get; set; }
        public bool IsStatusGreen => Status == EnumStatus.Green;

        public void SoftwareReset()
        {
            // Status and count go back before the managers are called, since one may report while
            // its SoftwareReset runs.
            Status = m_notifiers.Count == 0 ? EnumStatus.Green : EnumStatus.Red;
            compCount = 0;
            foreach (var notifier in m_notifiers)
                notifier.SoftwareReset();
        }

        void ReceiveInitComplete() => IncrementCompCount();

        void ReceiveSoftwareReset() => IncrementCompCount();

        void IncrementCompCount()
        {
            // With two notifiers, the first report makes the count 1 and the status stays red; the
            // second makes it 2 and turns it green.
            if (++compCount >= m_notifiers.Count)
                Status = EnumStatus.Green;
        }
    }
}
