namespace TideLark.App;

/// <summary>What scenes and views share: the phases initialise, in and out, each run through a subclass's hooks.</summary>
public abstract class TransitionBehaviour : Component
{
    const Status AllTransitionBits = Status.Transitioning | Status.TransitionCompleted;
    const Status AllInitializeBits = Status.Initializing | Status.InitializeCompleted;

    Status m_status;
    Action<float>? m_runFunc;

    /// <summary>The phases that a screen is in or has finished.</summary>
    [Flags]
    public enum Status : uint
    {
        None = 0,
        Initializing = 1,
        InitializeCompleted = 2,
        TransitionIn = 4,
        TransitionInCompleted = 8,
        TransitionOut = 16,
        TransitionOutCompleted = 32,
        Transitioning = TransitionIn | TransitionOut,
        TransitionCompleted = TransitionInCompleted | TransitionOutCompleted,
    }

    public int TransitionId { get; private set; }

    public virtual bool Transitioning => Has(Status.Transitioning);
    public virtual float DeltaTime => FrameClock.Delta;
    public bool Initializing => Has(Status.Initializing);
    public bool InitializeCompleted => Has(Status.InitializeCompleted);
    public bool TransitionIn => Has(Status.TransitionIn);
    public bool TransitionOut => Has(Status.TransitionOut);
    public bool TransitionInCompleted => Has(Status.TransitionInCompleted);
    public bool TransitionOutCompleted => Has(Status.TransitionOutCompleted);
    public bool TransitionCompleted => Has(Status.TransitionCompleted);
    public bool Running => TransitionInCompleted;

    public static int TransitionIdToSceneId(int id) => TransitionManager.TransitionIdToSceneId(id);

    public static int TransitionIdToViewId(int id) => TransitionManager.TransitionIdToViewId(id);

    public static int TransitionIdToDiscriminationId(int id) => TransitionManager.TransitionIdToDiscriminationId(id);

    public virtual IEnumerator<Wait> Initialize(ITransitionParameter request)
    {
        TransitionId = request.Id;
        m_runFunc = null;
        var hook = InitializeCompleted ? OnReInitialize(request) : OnInitialize(request);
        m_status = ResetBit(AllInitializeBits) | Status.Initializing;
        yield return RunHook(hook);
        m_status = ResetBit(AllInitializeBits) | Status.InitializeCompleted;
        if (TransitionInCompleted)
            m_runFunc = OnUpdate;
    }

    public virtual IEnumerator<Wait> In()
    {
        m_runFunc = null;
        m_status = ResetBit(AllTransitionBits) | Status.TransitionIn;
        Object.Get<Leaving>()?.Enabled = false;
        yield return RunHook(OnTransitionInWaiting());
        yield return RunHook(OnTransitionIn());
        World.Current.Guard(OnTransitionComplete);
        m_status = ResetBit(AllTransitionBits) | Status.TransitionInCompleted;
        m_runFunc = OnUpdate;
    }

    public virtual IEnumerator<Wait> Out()
    {
        m_runFunc = null;
        m_status = ResetBit(AllTransitionBits) | Status.TransitionOut;
        // From here the player sees the screen as going: a press put down on it is aimed at what its going reveals.
        (Object.Get<Leaving>() ?? Object.Add<Leaving>()).Enabled = true;
        yield return RunHook(OnTransitionOutWaiting());
        yield return RunHook(OnTransitionOut());
        World.Current.Guard(OnTransitionComplete);
        m_status = ResetBit(AllTransitionBits) | Status.TransitionOutCompleted;
    }

    public abstract bool CanTransitionTo(ITransitionParameter request);

    /// <summary>Runs a hook on the transition manager, so that it outlives the screen that started it.</summary>
    protected static Wait RunHook(IEnumerator<Wait> hook) => Wait.For(TransitionManager.Instance.StartTask(hook));

    /// <summary>A phase with nothing to do.</summary>
    protected static IEnumerator<Wait> OneFrame()
    {
        yield return Wait.Frame;
    }

    protected Status ResetBit(Status bits) => m_status & ~bits;

    protected abstract IEnumerator<Wait> OnInitialize(ITransitionParameter request);

    protected abstract IEnumerator<Wait> OnReInitialize(ITransitionParameter request);

    protected abstract IEnumerator<Wait> OnTransitionInWaiting();

    protected abstract IEnumerator<Wait> OnTransitionIn();

    protected abstract IEnumerator<Wait> OnTransitionOutWaiting();

    protected abstract IEnumerator<Wait> OnTransitionOut();

    /// <summary>Ends an in or an out; <see cref="TransitionIn"/> or <see cref="TransitionOut"/> tells which.</summary>
    protected abstract void OnTransitionComplete();

    /// <summary>Runs every frame while the screen is fully shown.</summary>
    protected abstract void OnUpdate(float deltaTime);

    protected override void Tick() => m_runFunc?.Invoke(DeltaTime);

    bool Has(Status bits) => (m_status & bits) != 0;
}
