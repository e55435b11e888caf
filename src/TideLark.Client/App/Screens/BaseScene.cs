/*
 * Holds a scene's views by transition id and runs the switch from one to the next. Initializing
 * the scene also creates its first view and leaves it in m_newView, so In only has to bring the
 * scene in and let Transition show that view. Later calls to Transition find m_newView empty and
 * create or look up the view themselves. When a switch ends, the new view moves to m_currentView
 * and m_newView is empty again for the next request.
 */
namespace TideLark.App;

/// <summary>A scene: it creates its views on request, keeps those that may be shown again, and switches between them.</summary>
public abstract class BaseScene : TransitionBehaviour
{
    /// <summary>
    /// Keyed by the request's Id in OnCreate and removed by the view's TransitionId, so the two
    /// must agree.
    /// </summary>
    readonly Dictionary<int, BaseView> m_registory = [];
    BaseView? m_currentView;
    BaseView? m_newView;

    public bool IsTransitionProcessing { get; private set; }

    public int Id => TransitionIdToSceneId(TransitionId);

    /// <summary>The view that is coming in, else the one shown.</summary>
    public BaseView? Current => m_newView.OrNull() ?? m_currentView.OrNull();

    /// <summary>
    /// Stays true while views switch, even when the scene's own transition is over.
    /// </summary>
    public override bool Transitioning => base.Transitioning || IsTransitionProcessing;

    /// <summary>Brings the scene in, and then its first view.</summary>
    public IEnumerator<Wait> In(TransitionParameter request)
    {
        yield return Wait.For(In());
        yield return Wait.For(Transition(request));
    }

    public override IEnumerator<Wait> Out()
    {
        // The view leaves before the scene around it does.
        if (m_currentView.Exists())
            yield return Wait.For(m_currentView.Out());
        yield return Wait.For(base.Out());
    }

    /// <summary>Shows the requested view; the old view's out and the new one's in run side by side.</summary>
    public IEnumerator<Wait> Transition(TransitionParameter request)
    {
        IsTransitionProcessing = true;
        // Already set when the scene has just been initialized; creating again would initialize
        // the first view twice.
        if (m_newView is null)
            yield return RunHook(OnCreate(request));
        // AllRemoveRegistory can empty m_newView while OnCreate waits; the flag must then be
        // released, or CanTransitionTo would go on refusing.
        if (m_newView is not { } coming)
        {
            IsTransitionProcessing = false;
            yield break;
        }

        // Opening B over A hides A but keeps it registered; going back to A then destroys B and
        // finds A by its id. Types not named here leave the old view active beneath the new one.
        var destroys = request.Type is TransitionType.Swap or TransitionType.Back or TransitionType.BackTo;
        var closes = (destroys || request.Type == TransitionType.Open) && m_currentView != coming;
        var leaving = closes ? m_currentView.OrNull() : null;
        if (leaving is not null)
            TransitionManager.Instance.StartTask(leaving.Out());
        // A view that stayed in beneath another needs no second entrance.
        if (!coming.TransitionInCompleted)
        {
            coming.Object.SetActive(true);
            TransitionManager.Instance.StartTask(coming.In());
        }
        // Both run as tasks of the TransitionManager, so the old view is hidden or destroyed only
        // after its way out has finished.
        yield return Wait.While(() => leaving is { Transitioning: true } || coming.Transitioning);

        if (leaving is not null)
        {
            leaving.Object.SetActive(false);
            if (destroys)
                RemoveRegistory(leaving.TransitionId);
        }
        (m_currentView, m_newView) = (coming, null);
        IsTransitionProcessing = false;
        yield return Wait.Frame;
    }

    public void RemoveRegistory(int transitionId)
    {
        if (m_registory.Remove(transitionId, out var view))
            view.Object.Destroy();
    }

    public void AllRemoveRegistory()
    {
        foreach (var view in m_registory.Values)
            view.Object.Destroy();
        m_registory.Clear();
        // Cleared along with the registry so that Current and the next Transition do not pick up a
        // destroyed view.
        m_newView = m_currentView = null;
    }

    public virtual void NoticeTransitionProcessingStart() => m_currentView.OrNull()?.NoticeTransitionProcessingStart();

    public virtual void NoticeTransitionProcessingEnd() => m_currentView.OrNull()?.NoticeTransitionProcessingEnd();

    public virtual bool CanTransitionTo(TransitionParameter request) =>
        !IsTransitionProcessing && request.SceneId != Id;

    public sealed override bool CanTransitionTo(ITransitionParameter request) =>
        CanTransitionTo((TransitionParameter)request);

    public abstract void BackInputNotification(BackInputType type);

    protected abstract IEnumerator<Wait> OnInitialize(TransitionParameter request);

    protected abstract IEnumerator<Wait> OnReInitialize(TransitionParameter request);

    protected abstract void OnDestroyed();

    protected sealed override IEnumerator<Wait> OnInitialize(ITransitionParameter request)
    {
        var typed = (TransitionParameter)request;
        m_newView = null;
        yield return RunHook(OnInitialize(typed));
        yield return RunHook(OnCreate(typed));
    }

    protected sealed override IEnumerator<Wait> OnReInitialize(ITransitionParameter request) =>
        OnReInitialize((TransitionParameter)request);

    protected sealed override void Destroyed()
    {
        // The views go first, so OnDestroyed in a subclass finds none registered.
        AllRemoveRegistory();
        OnDestroyed();
    }

    IEnumerator<Wait> OnCreate(TransitionParameter request)
    {
        if (!m_registory.TryGetValue(request.Id, out var view))
        {
            view = Templates.Instantiate<BaseView>(TransitionManager.Instance.GetViewData(request.ViewId).Path);
            view.AttachParent();
            m_registory[request.Id] = view;
        }
        // Set before Initialize, so Current already gives the incoming view while it loads. A view
        // found in the registry is initialized again too.
        m_newView = view;
        yield return Wait.For(view.Initialize(request));
        yield return Wait.Frame;
    }
}
