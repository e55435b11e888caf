namespace TideLark.Engine;

/// <summary>A load that ends in a later frame, always: with a result, or with an error text.</summary>
public sealed class Loading<T>
    where T : class
{
    internal Loading(Task<(T? Value, string? Error)> work) =>
        Workers.Await(work, outcome => (Result, Error, IsDone) = (outcome.Value, outcome.Error, true));

    public bool IsDone { get; private set; }
    public T? Result { get; private set; }
    public string? Error { get; private set; }

    /// <summary>For a task to yield.</summary>
    public Wait Done => Wait.Until(() => IsDone);
}
