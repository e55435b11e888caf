namespace TideLark.Engine;

partial class Component
{
    List<FrameTask>? m_tasks;
    List<IDisposable>? m_owned;

    /// <summary>
    /// Runs a routine up to its first wait, then on in later frames until it ends, is stopped, or the object is
    /// deactivated or destroyed. On an inactive object nothing runs and the task is done at once.
    /// </summary>
    public FrameTask StartTask(IEnumerator<Wait> routine)
    {
        var task = new FrameTask(this, routine);
        if (m_isEnding || !Object.ActiveInHierarchy)
            task.Stop();
        else
        {
            (m_tasks ??= []).Add(task);
            World.Current.Tasks.Start(task);
        }
        return task;
    }

    public void StopTask(FrameTask? task) => task?.Stop();

    public void StopAllTasks()
    {
        while (m_tasks is [.., var last])
            last.Stop();
    }

    /// <summary>Calls an action once after some scaled time, even on an inactive object, unless it is destroyed first.</summary>
    public FrameTimer After(float seconds, Action action) => World.Current.Timers.Add(this, seconds, 0f, action);

    /// <summary>Calls an action in the next frame, unless the component is destroyed first.</summary>
    public FrameTimer NextFrame(Action action) => After(0f, action);

    /// <summary>Calls an action at an interval of scaled time, at most once a frame; 0 means every frame.</summary>
    public FrameTimer Every(float seconds, Action action) =>
        World.Current.Timers.Add(this, seconds, MathF.Max(seconds, float.Epsilon), action);

    /// <summary>Reports a value now, and again in every frame in which it has changed.</summary>
    public FrameTimer Observe<T>(Func<T> read, Action<T> changed)
    {
        var last = read();
        var timer = Every(0f, () =>
        {
            var value = read();
            if (!EqualityComparer<T>.Default.Equals(value, last))
                changed(last = value);
        });
        changed(last);
        return timer;
    }

    /// <summary>Cancels all of this component's delayed calls, repeats and observers.</summary>
    public void CancelTimers() => World.Current.Timers.CancelAll(this);

    /// <summary>Disposes of a subscription or resource when this component is destroyed.</summary>
    public T DisposeOnDestroy<T>(T owned)
        where T : IDisposable
    {
        if (m_isEnding)
            owned.Dispose();
        else
            (m_owned ??= []).Add(owned);
        return owned;
    }

    internal void Forget(FrameTask task) => m_tasks?.Remove(task);

    void DisposeOwned()
    {
        m_owned?.ForEach(owned => owned.Dispose());
        m_owned = null;
    }
}
