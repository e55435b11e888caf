namespace TideLark.App;

partial class BehaviourExtensions
{
    /// <summary>Calls back after some real time, whatever the time scale; at once when there is no delay.</summary>
    public static FrameTask DelayInvoke(this Component behaviour, float delayTime, Action action)
    {
        var due = FrameClock.RealNow + delayTime;
        return behaviour.StartTask(Run());

        IEnumerator<Wait> Run()
        {
            while (FrameClock.RealNow < due)
                yield return Wait.Frame;
            action();
        }
    }

    /// <summary>A routine that ends, without a frame's wait, as soon as the predicate holds.</summary>
    public static IEnumerator<Wait> WaitUntil(this Component behaviour, Func<bool> predicate) =>
        behaviour.WaitWhile(() => !predicate());

    public static IEnumerator<Wait> WaitWhile(this Component behaviour, Func<bool> predicate)
    {
        while (predicate())
            yield return Wait.Frame;
    }
}
