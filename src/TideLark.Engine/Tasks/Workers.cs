namespace TideLark.Engine;

/// <summary>Work done off the main thread, handed back on it in a later frame.</summary>
public static class Workers
{
    /// <summary>Runs work on the engine's pool. Without a failure handler an exception is reported as a fault.</summary>
    public static void Run<T>(Func<T> work, Action<T> done, Action<Exception>? failed = null) =>
        Await(World.Current.Get<JobQueue>().Schedule(work), done, failed);

    /// <summary>Hands back the outcome of a task that runs elsewhere.</summary>
    /// <param name="isRequest">Whether it is a network answer, which a test host may hold back for some frames.</param>
    public static void Await<T>(
        Task<T> task,
        Action<T> done,
        Action<Exception>? failed = null,
        bool isRequest = false
    ) =>
        World
            .Current.Get<JobQueue>()
            .Add(task, isRequest, () =>
            {
                T result;
                try
                {
                    result = task.GetAwaiter().GetResult();
                }
                catch (Exception error) when (failed is not null)
                {
                    failed(error);
                    return;
                }
                done(result);
            });
}
