namespace TideLark.App;

/// <summary>A full screen or a popup within a scene.</summary>
public abstract class BaseView : TransitionBehaviour
{
    public int Id => TransitionIdToViewId(TransitionId);

    /// <summary>Puts the view's object under its canvas.</summary>
    public abstract void AttachParent();

    public virtual void NoticeTransitionProcessingStart() { }

    public virtual void NoticeTransitionProcessingEnd() { }

    /// <summary>A view refuses a request for itself, but not one for another instance of its kind.</summary>
    /// <remarks>
    /// A back from a second instance to the first carries the first one's discrimination id, 0, and must still pass.
    /// </remarks>
    public virtual bool CanTransitionTo(TransitionParameter request) =>
        request.ViewId != Id
        || request.DiscriminationId != 0
        || (request.Type == TransitionType.Back && request.Id != TransitionId);

    public sealed override bool CanTransitionTo(ITransitionParameter request) =>
        CanTransitionTo((TransitionParameter)request);

    public abstract void BackInputNotification(BackInputType type);
}
