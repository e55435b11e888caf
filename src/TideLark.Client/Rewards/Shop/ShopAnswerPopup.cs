namespace TideLark.Rewards;

/// <summary>A purchase popup that hears Yes, No or Close once, and tells its caller after it has begun to close.</summary>
public abstract class ShopAnswerPopup : TLBasePopup
{
    Action<Result>? callback;

    /// <summary>The player's choice.</summary>
    public enum Result
    {
        Close,
        Cancel,
        Ok,
        Num,
    }

    public void OnClickYes() => Answer(Result.Ok);

    public void OnClickNo() => Answer(Result.Cancel);

    public void OnClickFinished() => Answer(Result.Close);

    public override void OnClickClose()
    {
        var answer = callback;
        callback = null;
        answer?.Invoke(Result.Close);
        base.OnClickClose();
    }

    /// <summary>Sets who hears the choice.</summary>
    protected void Listen(Action<Result>? answer) => callback = answer;

    /// <summary>Closes first, so that what the answer opens waits for the closing to end instead of being refused.</summary>
    void Answer(Result result)
    {
        var answer = callback;
        callback = null;
        OnClose();
        answer?.Invoke(result);
    }

    /// <summary>The line-up and the callback that hears the choice.</summary>
    public sealed record TakeOverParameter(int ShopId, int ShopLineUpNo, bool IsFinished, Action<Result>? CallbackApply)
        : ITransitionTakeOverParameter;
}
