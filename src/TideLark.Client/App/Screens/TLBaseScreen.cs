namespace TideLark.App;

/// <summary>What the game's full views and popups share: one-frame phases, the take-over parameter and badges.</summary>
public abstract class TLBaseScreen : BaseView
{
    const int SpareBadgeLimit = 10;

    protected ITransitionTakeOverParameter? m_takeOverParam;

    public bool IsTakeParamNull => m_takeOverParam is null;

    /// <summary>The game's transition manager.</summary>
    protected static TLTransitionManager Screens => TLTransitionManager.Instance;

    /// <summary>
    /// Whether the screen's own controls take taps. A screen that ignores taps for a while turns them off here, all at
    /// once, rather than hearing a tap and dropping it: what waits to tap sees the controls as not yet operable, and a
    /// player's tap on one of them waits for the screen to take taps again, as one does while the screen settles.
    /// </summary>
    protected bool TakesTaps
    {
        get => Object.Get<AlphaGroup>() is not { Interactable: false };
        set => Object.HoldTaps(!value);
    }

    public void SetTakeParam(ITransitionTakeOverParameter? param) => m_takeOverParam = param;

    /// <summary>The take-over parameter; test <see cref="IsTakeParamNull"/> first where a caller may give none.</summary>
    public T GetTakeParam<T>()
        where T : class, ITransitionTakeOverParameter => (T)m_takeOverParam!;

    public INotificationIcon AttachNotificationBadge(SceneObject parent, Vector3 localPosition = default) =>
        Screens.CreateNotificationIcon(parent, localPosition);

    protected virtual IEnumerator<Wait> OnInitialize(TransitionParameter request) => OneFrame();

    protected virtual IEnumerator<Wait> OnReInitialize(TransitionParameter request) => OneFrame();

    protected override IEnumerator<Wait> OnTransitionInWaiting() => OneFrame();

    protected override IEnumerator<Wait> OnTransitionIn() => OneFrame();

    protected override IEnumerator<Wait> OnTransitionOutWaiting() => OneFrame();

    protected override IEnumerator<Wait> OnTransitionOut() => OneFrame();

    protected override void OnTransitionComplete()
    {
        if (TransitionIn)
            Screens.DestroyDetachNotificationIcon(SpareBadgeLimit);
    }

    // A screen's work each frame lives in its components' ticks.
    protected override void OnUpdate(float deltaTime) { }
}
