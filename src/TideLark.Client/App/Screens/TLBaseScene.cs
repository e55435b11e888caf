namespace TideLark.App;

/// <summary>The base of the game's scenes: every phase lasts one frame, and the back key goes to the shown view.</summary>
public abstract class TLBaseScene : BaseScene
{
    /// <summary>
    /// The back key closes what stands topmost: a popup, else the open footer menu over the view, else what the view has
    /// laid over itself, else it is the view's. The header's back arrow, a button beside what the view laid over itself,
    /// goes back as a tap on any of the view's buttons acts.
    /// </summary>
    public override void BackInputNotification(BackInputType type)
    {
        if (Current is not TLBasePopup)
        {
            if (CommonFrameUI.Instance.OrNull() is { } frame && frame.CloseUniversalNaviOnBack())
                return;
            if (type == BackInputType.AndroidBackKey && Current is { } view && CloseLaidOver(view))
                return;
        }
        Current?.BackInputNotification(type);
    }

    /// <summary>Puts away the topmost of what the view shows over itself: the last drawn, which is the last found.</summary>
    static bool CloseLaidOver(BaseView view)
    {
        var laidOver = view.Object.GetAllInChildren<IClosesOnBack>();
        for (var index = laidOver.Count - 1; index >= 0; index--)
            if (laidOver[index].CloseOnBack())
                return true;
        return false;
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
