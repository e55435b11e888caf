namespace TideLark.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float amount = 0f, object? subject = null) => (Kind, Amount, Subject) = (kind, amount, subject);

    /// <summary>Goes on in the next frame.</summary>
    public static Wait Frame => Frames(1);

    /// <summary>Goes on once this frame has been laid out and drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Amount { get; }
    internal object? Subject { get; }

    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    /// <summary>Goes on after some scaled time, in the next frame at the earliest.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Goes on after some real time, in the next frame at the earliest.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tests the condition now and then once a frame; goes on without delay when it already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Runs another routine to its end as part of this task.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Goes on as soon as another task has ended or was stopped.</summary>
    public static Wait For(FrameTask? task) => new(WaitKind.Task, subject: task);
}

/// <summary>The kinds of <see cref="Wait"/>.</summary>
enum WaitKind
{
    Frames,
    Seconds,
    RealSeconds,
    Until,
    While,
    Routine,
    Task,
    EndOfFrame,
}
