using System.Runtime.CompilerServices;
using R3;

namespace TideLark.Engine;

/// <summary>All of the engine's state: objects, tasks, time and systems. A host steps it; a process has one at a time.</summary>
public sealed partial class World : IDisposable
{
    static World? s_current;
    static int s_systemTypes;

    readonly List<SceneObject> m_roots = [];
    readonly Dictionary<Type, object> m_systems = [];
    object?[] m_systemSlots = [];
    readonly List<IFrameSystem> m_frameSystems = [];
    readonly Stack<List<Component>> m_spareLists = new();
    readonly Stack<List<SceneObject>> m_spareObjectLists = new();
    readonly List<Exception> m_faults = [];

    /// <summary>Makes a world and puts it in the place of the current one.</summary>
    /// <param name="clock">Wall clock, time zone and real time; a <see cref="VirtualClock"/> unless given.</param>
    public World(TimeProvider? clock = null)
    {
        s_current?.Dispose();
        s_current = this;
        Clock = clock ?? new VirtualClock();
        Time.StartStamp = Clock.GetTimestamp();
        ObservableSystem.DefaultFrameProvider = m_streams;
        ObservableSystem.RegisterUnhandledExceptionHandler(Report);
    }

    public static World Current => s_current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => s_current is not null;

    /// <summary>Whether the world is tearing itself down: its objects' destroy hooks run because it ends, not for a reason of their own.</summary>
    public bool IsEnding { get; private set; }

    public TimeProvider Clock { get; }

    /// <summary>The live objects that have no parent.</summary>
    public IReadOnlyList<SceneObject> Roots => m_roots;

    /// <summary>Changes whenever an active object or component is added, removed, moved in the tree or switched.</summary>
    public int StructureVersion { get; internal set; }

    /// <summary>Whether <see cref="Step"/> throws what hooks, tasks and callbacks threw. A real host turns this off.</summary>
    public bool ThrowsFaults { get; set; } = true;

    /// <summary>
    /// Hears what went wrong after the last frame, as in a destroy hook while the world ends, which no frame can throw
    /// any more; by default it is shown on standard error.
    /// </summary>
    public Action<Exception> LateFault { get; set; } = error => Console.Error.WriteLine(error);

    internal FrameClock.State Time { get; } = new();
    internal TaskRunner Tasks { get; } = new();
    internal TimerList Timers { get; } = new();

    /// <summary>This world's one instance of a system, made on first use and disposed of with the world.</summary>
    public T Get<T>()
        where T : class, new() => Find<T>() ?? Set(new T());

    /// <remarks>Looked up by a number for the type, not in a table by the type: hot code asks many times a frame.</remarks>
    public T? Find<T>()
        where T : class
    {
        var (slot, slots) = (SystemSlot<T>.Number, m_systemSlots);
        return slot < slots.Length ? Unsafe.As<T?>(slots[slot]) : null;
    }

    /// <summary>Installs a system, in place of any earlier one of its type.</summary>
    public T Set<T>(T system)
        where T : class
    {
        if (Find<T>() is IFrameSystem earlier)
            m_frameSystems.Remove(earlier);
        m_systems[typeof(T)] = system;
        if (SystemSlot<T>.Number >= m_systemSlots.Length)
            Array.Resize(ref m_systemSlots, Math.Max(SystemSlot<T>.Number + 1, m_systemSlots.Length * 2));
        m_systemSlots[SystemSlot<T>.Number] = system;
        if (system is IFrameSystem frameSystem)
            m_frameSystems.Add(frameSystem);
        return system;
    }

    /// <summary>The first component of a type on any active object.</summary>
    /// <remarks>
    /// An object being destroyed is no longer active, though it stays in its place while the hooks of its tree run:
    /// one of them that looks for a manager must not find the dying one, and keep it, and all it holds, for good.
    /// </remarks>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (var root in m_roots)
        {
            if (FindActive<T>(root) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>All components of a type on active objects.</summary>
    public List<T> FindComponents<T>()
        where T : class
    {
        List<T> found = [];
        foreach (var root in m_roots)
            CollectActive(root, found);
        return found;
    }

    static T? FindActive<T>(SceneObject item)
        where T : class
    {
        if (!item.ActiveInHierarchy)
            return null;
        if (item.Get<T>() is { } own)
            return own;
        // By index: a search runs in frames that must make nothing, and the lists' own enumerators would be boxed.
        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindActive<T>(children[i]) is { } found)
                return found;
        }
        return null;
    }

    static void CollectActive<T>(SceneObject item, List<T> found)
        where T : class
    {
        if (!item.ActiveInHierarchy)
            return;
        var components = item.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
                found.Add(match);
        }
        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
            CollectActive(children[i], found);
    }

    /// <summary>The first active object of a name.</summary>
    public SceneObject? FindObject(string name) =>
        m_roots
            .SelectMany(root => root.SelfAndDescendants())
            .FirstOrDefault(item => item.ActiveInHierarchy && item.Name == name);

    /// <summary>Runs a callback so that its failure ends only that callback.</summary>
    public void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>Records an exception that the frame survived.</summary>
    public void Report(Exception error)
    {
        if (ThrowsFaults)
            m_faults.Add(error);
        else
            Console.Error.WriteLine(error);
    }

    /// <summary>Throws what has been reported since the last call, if anything.</summary>
    public void ThrowFaults()
    {
        if (m_faults.Count == 0)
            return;
        var faults = new AggregateException($"Frame {Time.Frame} failed.", m_faults);
        m_faults.Clear();
        throw faults;
    }

    /// <summary>Destroys every object, then the systems.</summary>
    public void Dispose()
    {
        if (s_current != this)
            return;
        IsEnding = true;
        try
        {
            foreach (var root in m_roots.OrderBy(root => root.SurvivesLevels).ToArray())
                root.DestroyNow();
            foreach (var system in m_systems.Values.OfType<IDisposable>().Reverse().ToArray())
                system.Dispose();
        }
        finally
        {
            s_current = null;
            m_faults.ForEach(LateFault);
            m_faults.Clear();
        }
    }

    internal void AddRoot(SceneObject root) => m_roots.Add(root);

    internal void RemoveRoot(SceneObject root) => m_roots.Remove(root);

    internal List<SceneObject> RentObjectList() => m_spareObjectLists.TryPop(out var list) ? list : [];

    internal void ReturnObjectList(List<SceneObject> list)
    {
        list.Clear();
        m_spareObjectLists.Push(list);
    }

    internal List<Component> RentComponentList() => m_spareLists.TryPop(out var list) ? list : [];

    internal void ReturnComponentList(List<Component> list)
    {
        list.Clear();
        m_spareLists.Push(list);
    }

    /// <summary>The number of a type of system, the same in every world of the process.</summary>
    static class SystemSlot<T>
    {
        public static readonly int Number = Interlocked.Increment(ref s_systemTypes) - 1;
    }
}
