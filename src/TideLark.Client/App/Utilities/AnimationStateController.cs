namespace TideLark.App;

/// <summary>Passes on the animation messages of other objects along with its own.</summary>
public class AnimationStateController : AnimatorNotifyObject
{
    readonly List<AnimatorNotifyObject> m_otherAnimators = [];

    /// <summary>The objects whose messages are relayed; to be filled before the first frame.</summary>
    public List<AnimatorNotifyObject> OtherAnimators => m_otherAnimators;

    protected override void Started()
    {
        foreach (var other in m_otherAnimators)
            other.Notify += ReciveOtherNotify;
    }

    protected virtual void ReciveOtherNotify(AnimatorNotifyObject sender, string message) =>
        Notify?.Invoke(sender, message);
}
