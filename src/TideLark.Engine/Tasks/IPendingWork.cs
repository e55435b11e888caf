namespace TideLark.Engine;

/// <summary>
/// Work under way off the main thread that is made once and started again and again, such as a poll, so that handing
/// it to the <see cref="JobQueue"/> makes nothing where a task would be made each time.
/// </summary>
interface IPendingWork
{
    bool IsCompleted { get; }

    /// <summary>Blocks until the work is over or the time has passed; false when it has passed.</summary>
    bool Wait(TimeSpan patience);
}
