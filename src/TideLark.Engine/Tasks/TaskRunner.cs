namespace TideLark.Engine;

/// <summary>Steps a world's tasks in the order in which they were started.</summary>
sealed class TaskRunner
{
    readonly List<FrameTask> m_tasks = [];

    public void Start(FrameTask task)
    {
        m_tasks.Add(task);
        task.Run();
    }

    public void Run(bool atFrameEnd)
    {
        for (int i = 0, count = m_tasks.Count; i < count; i++)
            m_tasks[i].Poll(atFrameEnd);
        m_tasks.RemoveAll(static task => task.IsDone);
    }
}
