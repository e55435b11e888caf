namespace TideLark.Engine;

partial class SceneObject
{
    readonly List<Component> m_components = [];

    /// <summary>The components in order of adding.</summary>
    public IReadOnlyList<Component> Components => m_components;

    /// <summary>Adds a component. On an active object its created hook runs inside this call, after the set-up.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.SyncWithObject();
        return component;
    }

    public Component Add(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        component.SyncWithObject();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or interface on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>A component that the object's template is known to give it.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class
    {
        // A battle asks for a unit's attacks and buffs many times a fight: no query is built each time.
        List<T> found = [];
        foreach (var component in m_components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
        return found;
    }

    /// <summary>The first match on this object or the nearest ancestor, active or not.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The first match on this object or below it, depth first, passing over switched-off children.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in m_children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>All matches on this object and below it, depth first, passing over switched-off children.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="GetAllInChildren"/>, appending to a list that the caller keeps.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
        foreach (var child in m_children)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    internal void Forget(Component component)
    {
        m_components.Remove(component);
        ForgetCanvasAbove(component);
        NoteStructureChange();
    }

    void Attach(Component component)
    {
        component.Object = this;
        m_components.Add(component);
        if (IsDestroyed)
            component.MarkDestroyed();
        ForgetCanvasAbove(component);
        NoteStructureChange();
    }

    void RunDestroyedHooks()
    {
        // A hook may add or remove components: the ones there now are ended, from a list the world keeps.
        var world = World.IsRunning ? World.Current : null;
        var ending = world?.RentComponentList() ?? [];
        ending.AddRange(m_components);
        foreach (var component in ending)
            component.End();
        world?.ReturnComponentList(ending);
    }
}
