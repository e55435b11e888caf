namespace TideLark.Engine;

/// <summary>A piece of looks or behaviour on a scene object, driven by the world through its hooks.</summary>
public abstract partial class Component : SceneNode
{
    bool m_enabled = true;
    bool m_isCreated;
    bool m_isEnding;

    public SceneObject Object { get; internal set; } = null!;

    /// <summary>Whether the per-frame hooks run. Tasks and timers go on regardless.</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled != value)
                Object?.NoteLayoutChange();
            m_enabled = value;
            if (m_isCreated)
                SyncWithObject();
        }
    }

    /// <summary>True from <see cref="Activated"/> to <see cref="Deactivated"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The hooks whose lists in the world hold this component.</summary>
    internal Hooks ListedIn { get; set; }

    /// <summary>Takes this component off its object at once; the object stays.</summary>
    public void Remove()
    {
        if (m_isEnding)
            return;
        End();
        Object.Forget(this);
        MarkDestroyed();
    }

    /// <summary>Runs once, when the object is first active; a template's fields are already set.</summary>
    protected virtual void Created() { }

    /// <summary>Runs each time the component becomes both enabled and active.</summary>
    protected virtual void Activated() { }

    /// <summary>Runs once, before the component's first tick.</summary>
    protected virtual void Started() { }

    /// <summary>Runs for every <see cref="FrameClock.FixedDelta"/> of scaled time.</summary>
    protected virtual void FixedTick() { }

    /// <summary>The frame's update.</summary>
    protected virtual void Tick() { }

    /// <summary>Runs after the frame's updates, tasks and animation.</summary>
    protected virtual void LateTick() { }

    /// <summary>Runs each time the component stops being enabled or active, also just before it is destroyed.</summary>
    protected virtual void Deactivated() { }

    /// <summary>Runs exactly once, provided that <see cref="Created"/> ran.</summary>
    protected virtual void Destroyed() { }

    protected virtual void AppPaused(bool paused) { }

    protected virtual void AppFocused(bool focused) { }

    internal void Call(Hooks hook, bool flag = false)
    {
        try
        {
            switch (hook)
            {
                case Hooks.Created:
                    Created();
                    break;
                case Hooks.Activated:
                    Activated();
                    break;
                case Hooks.Started:
                    Started();
                    break;
                case Hooks.FixedTick:
                    FixedTick();
                    break;
                case Hooks.Tick:
                    Tick();
                    break;
                case Hooks.LateTick:
                    LateTick();
                    break;
                case Hooks.Deactivated:
                    Deactivated();
                    break;
                case Hooks.Destroyed:
                    Destroyed();
                    break;
                case Hooks.AppPaused:
                    AppPaused(flag);
                    break;
                case Hooks.AppFocused:
                    AppFocused(flag);
                    break;
            }
        }
        catch (Exception error)
        {
            World.Current.Report(error);
        }
    }

    /// <summary>Runs whichever hooks are due. Any hook may change the state again, so each step tests it afresh.</summary>
    internal void SyncWithObject()
    {
        if (!m_isCreated && !m_isEnding && Object.ActiveInHierarchy)
        {
            m_isCreated = true;
            Call(Hooks.Created);
        }
        if (!Object.ActiveInHierarchy)
            StopAllTasks();

        var shouldRun = m_isCreated && m_enabled && !m_isEnding && Object.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = shouldRun;
        World.Current.StructureVersion++;
        if (shouldRun)
            World.Current.Enlist(this);
        else if (ListedIn != Hooks.None)
            World.Current.HookListsHaveLapsed = true;
        Call(shouldRun ? Hooks.Activated : Hooks.Deactivated);
    }

    internal void End()
    {
        if (m_isEnding)
            return;
        m_isEnding = true;
        SyncWithObject();
        if (m_isCreated)
            Call(Hooks.Destroyed);
        StopAllTasks();
        DisposeOwned();
    }

    internal void MarkDestroyed() => IsDestroyed = m_isEnding = true;
}
