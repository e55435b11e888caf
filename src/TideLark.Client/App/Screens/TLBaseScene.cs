namespace TideLark.App;

/// <summary>The base of the game's scenes: every phase lasts one frame, and the back key goes to the shown view.</summary>
public abstract class TLBaseScene : BaseScene
{
    /// <summary>
    /// The back key closes what stands topmost: a popup, else the open footer menu over the view, else it is the view's.
    /// </summary>
    public override void BackInputNotification(BackInputType type)
    {
        if (
            Current is not TLBasePopup
            && CommonFrameUI.Instance.OrNull() is { } frame
            && frame.CloseUniversalNaviOnBack()
        )
            return;
        Current?.BackInputNotification(type);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request) => OneFrame();

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request) => OneFrame();

    protected override IEnumerator<Wait> OnTransitionInWaiting() => OneFrame();

    protected override IEnumerator<Wait> OnTransitionIn() => OneFrame();

    protected override IEnumerator<Wait> OnTransitionOutWaiting() => OneFrame();

    protected override IEnumerator<Wait> OnTransitionOut() => OneFrame();

    // A scene has nothing of its own to do when shown, on a frame or when it goes: its views do it.
    protected override void OnTransitionComplete() { }

    protected override void OnUpdate(float deltaTime) { }

    protected override void OnDestroyed() { }
}
