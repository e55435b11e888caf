namespace TideLark.Story;

/// <summary>The scene in which one scenario plays.</summary>
public sealed class SceneStory : TLBaseScene
{
    TakeoverParam? takeover;
    Action? state;

    static StoryManager Story => StoryManager.Instance;
    static TLTransitionManager Screens => TLTransitionManager.Instance;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        takeover = request.TakeOverParam as TakeoverParam;
        if (takeover is null)
            yield break;

        SoundManager.Instance.StopAll();
        var story = StoryManager.Create();
        story.Object.SetParent(Object);
        yield return Wait.For(story.CheckResource(takeover.ScriptFileName));
        // The text loads behind the fade while the read is reported, so the story need not stand black once it is in.
        story.LoadScenario(takeover.ScriptFileName, isTutorial: false, takeover.ReturnScene == SceneId.StoryList);
        if (takeover is { StoryId: not 0, StoryType: not StoryType.None })
            yield return Wait.For(ReportRead(takeover.StoryId, takeover.StoryType));
        SoundManager.Instance.UpdateSoundCueSheetList();
    }

    protected override void OnTransitionComplete()
    {
        if (!TransitionIn)
            return;
        if (takeover is null)
        {
            TLTransitionManager.WhenIdle(Screens.GoToSceneHome, this);
            return;
        }
        state = WaitForScenario;
    }

    protected override void OnUpdate(float deltaTime) => state?.Invoke();

    protected override void OnDestroyed() => ResourceManager.Instance.OrNull()?.UnloadAllResource();

    static IEnumerator<Wait> ReportRead(int id, StoryType type)
    {
        var isAnswered = false;
        GameApiManager.Instance.APICall_PostUserStoryRead(id, type, answer =>
        {
            if (answer.Content.IsSuccess)
                UserStoryDataService.Instance.AddReadStory(id, type);
            isAnswered = true;
        });
        yield return Wait.Until(() => isAnswered);
    }

    /// <summary>Goes back in the history when asked to and the view is there; otherwise opens the scene anew.</summary>
    static void Return(TakeoverParam story)
    {
        var view = TLTransitionManager.MakeTransitionId(story.ReturnScene);
        if (story.Type == TransitionType.BackTo && Screens.IsExistHistroy(view))
            Screens.BackTo(view, story.ReturnSceneTakeParam);
        else
            Screens.LoadSceneAsync(story.ReturnScene, story.ReturnSceneTakeParam);
    }

    // A story skipped while its text was loading ends without it.
    void WaitForScenario()
    {
        if (!Story.IsReady && !Story.IsEnd)
            return;
        Story.StartScenario();
        state = WaitForEnd;
    }

    void WaitForEnd()
    {
        if (!Story.IsEnd || takeover is not { } story)
            return;
        state = null;
        var isSkip = Story.IsSkip;
        TLTransitionManager.WhenIdle(() => Return(story), this);
        if (isSkip)
            GameApiManager.Instance.APICall_PostLogStorySkip(story.StoryId, story.StoryType, null);
        else
            GameApiManager.Instance.APICall_PostLogStoryReadToLast(story.StoryId, story.StoryType, null);
    }

    [SceneTemplate(nameof(SceneStory))]
    static void Build(SceneObject root, SceneStory scene, StayAwake awake) { }

    /// <summary>Which scenario to play, the story it tells, and where to go afterwards.</summary>
    /// <param name="Type"><see cref="TransitionType.BackTo"/> goes back in the history; any other opens the scene anew.</param>
    public sealed record TakeoverParam(
        string ScriptFileName,
        int StoryId,
        StoryType StoryType,
        SceneId ReturnScene,
        ITransitionTakeOverParameter? ReturnSceneTakeParam,
        TransitionType Type
    ) : ITransitionTakeOverParameter;
}
