namespace TideLark.Net;

/// <summary>Takes every failure that the player must see, and runs their reactions one at a time.</summary>
public sealed partial class ErrorManager : ManagerBase<ErrorManager>
{
    /// <summary>Whether an error waits or is being shown.</summary>
    public enum ErrorManagerStatus
    {
        InNomrmal,

        /// <summary>A deferred error waits for the end of a transition.</summary>
        InError,
        InErrorHandling,
    }

    readonly ErrorOparationFactory m_errOpeFactory = new();
    ErrorManagerStatus m_status;

    /// <summary>Told of every error at once, even of one whose reaction must wait.</summary>
    public Action<ErrorCode>? OnError { get; set; }
    public Queue<ErrorOperationBase> ErrorQueue { get; } = new();

    /// <summary>Counts forced resets, so that an answer asked for before one can be dropped.</summary>
    public int Age { get; private set; }

    public bool StatusInNormal => m_status == ErrorManagerStatus.InNomrmal;
    public bool StatusInError => m_status == ErrorManagerStatus.InError;
    public bool StatusInErrorHandling => m_status == ErrorManagerStatus.InErrorHandling;

    public override void Initialize()
    {
        Age = 0;
        ErrorAllClear();
        base.Initialize();
    }

    public void GameError(ErrorCode code, bool immediate, int serverStatus) => Error(code, immediate, serverStatus);

    public void SystemError(ErrorCode code, bool immediate) => Error(code, immediate, 0);

    /// <summary>Queues the code's reaction. Unless immediate, it waits for the end of the next transition.</summary>
    public void Error(ErrorCode code, bool immediate, int serverStatus)
    {
        OnError?.Invoke(code);
        var reaction = GetErrorOpperation(code);
        reaction.SetServerErrorCode(serverStatus);
        ErrorQueue.Enqueue(reaction);
        if (!StatusInNormal)
            return;
        if (immediate)
            ErrorHandle();
        else
            m_status = ErrorManagerStatus.InError;
    }

    public ErrorOperationBase GetErrorOpperation(ErrorCode code) => m_errOpeFactory.Create(code);

    /// <summary>Runs the oldest reaction, unless one is running.</summary>
    public void ErrorHandle()
    {
        if (StatusInErrorHandling || !ErrorQueue.TryDequeue(out var reaction))
            return;
        m_status = ErrorManagerStatus.InErrorHandling;
        reaction.Execute();
    }

    /// <summary>Ends the running reaction and starts the next.</summary>
    public void ErrorResolve()
    {
        m_status = ErrorManagerStatus.InNomrmal;
        ErrorHandle();
    }

    public void ErrorAllClear()
    {
        ErrorQueue.Clear();
        m_status = ErrorManagerStatus.InNomrmal;
    }

    public void ForceReset()
    {
        ErrorAllClear();
        Age++;
    }
}
