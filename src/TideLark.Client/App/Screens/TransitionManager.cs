namespace TideLark.App;

/// <summary>Queues screen requests and carries them out one after another, newest first, while input is locked.</summary>
public abstract partial class TransitionManager : SingletonBase<TransitionManager, SingletonDontDestroyPolicy>
{
    public const int TRAINSITION_SEPAREATOR_VALUE = 1000;
    public const int TRAINSITION_SEPAREATOR_TWO_VALUE = 1_000_000;

    /// <summary>What a request returns in place of a transition id when it was not queued.</summary>
    public const int Refused = -1;

    const int CurrentSceneId = -1;

    readonly Stack<TransitionParameter> m_stackInfo = new();

    /// <summary>The taps that asked for the requests now waiting or running: the control tapped and the press.</summary>
    readonly List<(SceneObject Control, int Serial)> m_askingTaps = [];

    public bool IsTransitionProcessing { get; private set; }

    /// <summary>How many requests have been queued so far, refused ones not counted.</summary>
    public int Queued { get; private set; }

    /// <summary>The number that the next new instance of a view gets.</summary>
    public int DiscriminationId { get; private set; }

    public BaseScene? CurrentScene
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>While this is true every request is refused.</summary>
    public bool Transitioning => IsTransitionProcessing || CurrentScene is { Transitioning: true };

    /// <summary>Whether no request is running or waiting.</summary>
    public bool IsIdle => !Transitioning && m_stackInfo.Count == 0;

    public static int MakeTransitionId(int sceneId, int viewId, int discriminationId) =>
        discriminationId * TRAINSITION_SEPAREATOR_TWO_VALUE + sceneId * TRAINSITION_SEPAREATOR_VALUE + viewId;

    public static int TransitionIdToSceneId(int id) =>
        id % TRAINSITION_SEPAREATOR_TWO_VALUE / TRAINSITION_SEPAREATOR_VALUE;

    public static int TransitionIdToViewId(int id) => id % TRAINSITION_SEPAREATOR_VALUE;

    public static int TransitionIdToDiscriminationId(int id) => id / TRAINSITION_SEPAREATOR_TWO_VALUE;

    /// <summary>Shows a view in place of the current one, which is hidden and kept.</summary>
    public int Open(int viewId, ITransitionTakeOverParameter? param, TransitionOption option) =>
        TransitionSetup(TransitionType.Open, CurrentSceneId, viewId, DiscriminationId, param, option);

    /// <summary>Shows a view over the current one, which stays active.</summary>
    public int Overlay(int viewId, ITransitionTakeOverParameter? param, TransitionOption option) =>
        TransitionSetup(TransitionType.Overlay, CurrentSceneId, viewId, DiscriminationId, param, option);

    /// <summary>Shows a view in place of the current one, which is destroyed.</summary>
    public int Swap(int viewId, ITransitionTakeOverParameter? param, TransitionOption option) =>
        TransitionSetup(TransitionType.Swap, CurrentSceneId, viewId, DiscriminationId, param, option);

    public void LoadSceneAsync(int sceneId, ITransitionTakeOverParameter? param, TransitionOption option) =>
        TransitionSetup(TransitionType.Open, sceneId, GetSceneData(sceneId).ViewId, DiscriminationId, param, option);

    public bool ComparingNowLevel(int sceneId) => ComparingNowLevel(GetSceneData(sceneId).LevelName);

    public bool ComparingNowLevel(string levelName) => Levels.Current == levelName;

    public void BackInputNotification(BackInputType type)
    {
        if (IsIdle)
            CurrentScene?.BackInputNotification(type);
    }

    public abstract ViewData GetViewData(int viewId);

    public abstract SceneData GetSceneData(int sceneId);

    /// <summary>Takes one level of input lock (false) or releases one (true).</summary>
    public abstract void SetEnableInput(bool enable);

    /// <summary>Whether a back request may go to this history entry.</summary>
    protected abstract bool CheckBackParameter(TransitionParameter entry);

    /// <summary>Whether the screen can be built at all; a request for one that cannot is refused.</summary>
    protected abstract bool CheckScreenExists(int sceneId, int viewId);

    protected abstract IEnumerator<Wait> OnLoadEmptyLevel();

    protected abstract IEnumerator<Wait> OnSystemFadeIn();

    protected abstract IEnumerator<Wait> OnSystemFadeOut();

    /// <summary>Told when a scene starts and ends its preparation behind the system fade, which shows nothing of it.</summary>
    protected virtual void OnScenePreparing(bool preparing) { }

    /// <summary>Whether a fade stands over the whole screen, so that nothing of a scene on its way shows.</summary>
    protected virtual bool IsScreenCovered => false;

    protected override void OnAwaked()
    {
        DiscriminationId = 0;
        if (PressLog.IsOn)
            PressLog.Context = () =>
                Transitioning ? "screen-change-under-way"
                : m_stackInfo.Count > 0 ? "screen-requests-waiting"
                : null;
    }

    protected override void Tick()
    {
        if (Transitioning)
            return;
        CheckInputBackKey();
        if (m_stackInfo.Count > 0)
            StartTask(ProcessRequests());
    }

    protected virtual void CheckInputBackKey()
    {
        if (UserInput.BackReleased)
            BackInputNotification(BackInputType.AndroidBackKey);
    }

    protected virtual void TransitionProcessNotify(bool isStart)
    {
        IsTransitionProcessing = isStart;
        if (CurrentScene is { } scene)
            World.Current.Guard(isStart ? scene.NoticeTransitionProcessingStart : scene.NoticeTransitionProcessingEnd);
    }

    protected void DestroyCurrentScene()
    {
        CurrentScene?.StopAllTasks();
        CurrentScene?.Object.Destroy();
        CurrentScene = null;
    }

    /// <summary>Forgets the waiting requests and releases the input that they hold.</summary>
    protected void DropRequests()
    {
        while (m_stackInfo.TryPop(out _))
            SetEnableInput(true);
        LetGoRepeatedTaps();
    }

    /// <summary>
    /// A control tapped again while the screen change that its tap asked for ran was tapped twice for one change: the
    /// second tap, held until now, does not ask for another.
    /// </summary>
    void LetGoRepeatedTaps()
    {
        if (World.IsRunning && World.Current.Find<UISystem>() is { } ui)
            foreach (var (control, serial) in m_askingTaps)
                ui.LetGoRepeat(control, serial);
        m_askingTaps.Clear();
    }

    /// <summary>Marks a scene load that bypasses the request stack as running or over.</summary>
    protected void SetLoadingDirectly(bool isLoading) => IsTransitionProcessing = isLoading;

    protected IEnumerator<Wait> LoadScene(int sceneId, ITransitionTakeOverParameter? param, TransitionOption option)
    {
        var oldScene = CurrentScene;
        var data = GetSceneData(sceneId);
        var request = new TransitionParameter(TransitionType.Open, data.TransitionId, param, option);

        // The wait tag stands for as long as the screen is covered, so that no stretch of it is bare black: from the
        // start when the old scene left the screen black (as the title does while it logs in), else from its fade on.
        var preparing = false;
        void Prepare()
        {
            if (!preparing)
                OnScenePreparing(preparing = true);
        }
        if (IsScreenCovered)
            Prepare();
        try
        {
            if (oldScene is not null)
            {
                if (!oldScene.CanTransitionTo(request))
                    yield break;
                yield return Wait.For(oldScene.Out());
            }
            // The tag comes in with the fade, so that it is there the moment the screen is black.
            if (option.HasFlag(TransitionOption.SystemFadeOut))
            {
                Prepare();
                yield return Wait.For(OnSystemFadeOut());
            }
            else if (IsScreenCovered)
                Prepare();
            oldScene?.Object.Destroy();
            CurrentScene = null;

            if (!ComparingNowLevel(data.LevelName))
            {
                yield return Wait.For(OnLoadEmptyLevel());
                Levels.Load(data.LevelName);
                yield return Wait.While(() => Levels.IsLoading);
            }
            if (option.HasFlag(TransitionOption.ExecutionGC))
                Application.CollectGarbage();

            // The old scene goes at the end of this frame, and must be gone before the new one's singletons register.
            yield return Wait.Frame;
            Levels.Turn();
            var scene = CurrentScene = Templates.Instantiate<BaseScene>(data.ScenePath);
            yield return Wait.For(scene.Initialize(request));
            yield return Wait.For(scene.In(request));
        }
        finally
        {
            if (preparing)
                OnScenePreparing(false);
        }
        PushHistory(request);
        if (option.HasFlag(TransitionOption.SystemFadeIn))
            yield return Wait.For(OnSystemFadeIn());
        yield return Wait.Frame;
    }

    int TransitionSetup(
        TransitionType type,
        int sceneId,
        int viewId,
        int discriminationId,
        ITransitionTakeOverParameter? param,
        TransitionOption option
    )
    {
        if (sceneId < 0)
            sceneId = CurrentScene?.Id ?? CurrentSceneId;
        if (Transitioning || sceneId < 0 || !CheckScreenExists(sceneId, viewId))
        {
            if (PressLog.IsOn)
                PressLog.NoteClick(
                    $"{type} of view {viewId} refused{(Transitioning ? ": a screen change is under way" : "")}"
                );
            return Refused;
        }

        var isNewInstance = option.HasFlag(TransitionOption.AddDiscriminationId);
        var id = MakeTransitionId(sceneId, viewId, isNewInstance ? discriminationId : 0);
        m_stackInfo.Push(new TransitionParameter(type, id, param, option));
        Queued++;
        if (World.IsRunning && World.Current.Find<UISystem>()?.Clicking is ({ } tapped, var serial))
            m_askingTaps.Add((tapped, serial));
        if (PressLog.IsOn)
            PressLog.NoteClick($"{type} of view {viewId} queued");
        SetEnableInput(false);
        // What the request takes off the screen has begun to go from the moment it is asked for, as a popup whose close
        // was tapped: a press put down on it is aimed at what its going reveals.
        if (type != TransitionType.Overlay && CurrentScene is { } scene)
            MarkLeaving(sceneId == scene.Id ? scene.Current : scene, true);
        if (isNewInstance)
            DiscriminationId = (DiscriminationId + 1) % TRAINSITION_SEPAREATOR_VALUE;
        return id;
    }

    IEnumerator<Wait> ProcessRequests()
    {
        TransitionProcessNotify(true);
        while (m_stackInfo.TryPop(out var request))
        {
            // A task of its own, so that a screen that fails cannot leave the input locked.
            yield return Wait.For(StartTask(Process(request)));
            SetEnableInput(true);
        }
        LetGoRepeatedTaps();
        // A screen that a request refused to leave stands on.
        MarkLeaving(CurrentScene, false);
        MarkLeaving(CurrentScene?.Current, false);
        TransitionProcessNotify(false);
    }

    static void MarkLeaving(TransitionBehaviour? screen, bool leaving)
    {
        if (
            screen.Exists()
            && (screen.Object.Get<Leaving>() ?? (leaving ? screen.Object.Add<Leaving>() : null)) is { } mark
        )
            mark.Enabled = leaving;
    }

    IEnumerator<Wait> Process(TransitionParameter request)
    {
        if (CurrentScene is not { } scene || request.SceneId != scene.Id || !ComparingNowLevel(scene.Id))
            yield return Wait.For(LoadScene(request.SceneId, request.TakeOverParam, request.Option));
        else if (scene.Current?.CanTransitionTo(request) ?? true)
        {
            yield return Wait.For(scene.Transition(request));
            PushHistory(request);
        }
    }
}
