namespace TideLark.Data.Player;

// Tutorial progress: one step value for each tutorial, which only moves forward.
partial class UserDataService
{
    /// <summary>The start-up tutorial and the explanations of single features.</summary>
    public enum TutorialType
    {
        None,
        StartUp,
        Raid,
        Arena,
        Medal,
        Tower,
        PengEx,
    }

    /// <summary>The steps of the start-up tutorial, in order of play.</summary>
    public enum StartUpTutorialStep
    {
        None = 0,
        ResourceDL_0 = 100,
        OpMovie = 200,
        Battle = 300,
        Story_0 = 400,
        GotoMainQuest = 500,
        SelectMainQuest = 600,
        DeckEdit = 700,
        QuestBattle = 800,
        HomeTalkGotoCardEnforce = 900,
        CardEnforce = 1000,
        CardSphere = 1100,
        CardGradeup = 1200,
        HomeTalkGotoGacha = 1300,
        Gacha = 1400,
        HomeTalkLast = 1500,
        SetUserInfo = 1600,
    }

    /// <summary>The value of an entry made before any step was reached.</summary>
    public const int TUTORIAL_STEP_INVALID = 88888;
    public const int TUTORIAL_STEP_COMPLETE = 99999;

    static readonly StartUpTutorialStep[] StartUpSteps = Enum.GetValues<StartUpTutorialStep>();

    public TutorialStepInfo? getTutorialInfo(TutorialType type, bool create)
    {
        var entries = UserStatusData.tutorial_step_info;
        foreach (var entry in entries)
            if (entry.tutorial_type == (int)type)
                return entry;
        if (!create)
            return null;

        entries.Add(new TutorialStepInfo { tutorial_type = (int)type, step_value = TUTORIAL_STEP_INVALID });
        return entries[^1];
    }

    /// <summary>The step that follows; none after the last and after a value that is no step.</summary>
    public static StartUpTutorialStep GetNextTutorialStep(StartUpTutorialStep step)
    {
        var next = Array.IndexOf(StartUpSteps, step) + 1;
        return next > 0 && next < StartUpSteps.Length ? StartUpSteps[next] : StartUpTutorialStep.None;
    }

    public bool IsTutorialComplete(TutorialType type) =>
        getTutorialInfo(type, create: false)?.step_value == TUTORIAL_STEP_COMPLETE;

    /// <summary>Whether <paramref name="step"/> is the one due now.</summary>
    public bool IsNeedStartUpTutorial(StartUpTutorialStep step) =>
        !IsTutorialComplete(TutorialType.StartUp)
        && step == GetNextTutorialStep((StartUpTutorialStep)EntryOf(TutorialType.StartUp).step_value);

    public StartUpTutorialStep GetResumeStartUpTutorialStep() =>
        EntryOf(TutorialType.StartUp).step_value switch
        {
            TUTORIAL_STEP_COMPLETE => StartUpTutorialStep.None,
            TUTORIAL_STEP_INVALID => StartUpTutorialStep.ResourceDL_0,
            var reached => GetNextTutorialStep((StartUpTutorialStep)reached),
        };

    /// <summary>Records a step. One that is not beyond the stored step is ignored and never calls back.</summary>
    public void SetStartUpTutorialProgress(
        StartUpTutorialStep step,
        bool onlyLocal = false,
        Action<ResponseUserStatus?>? callback = null
    )
    {
        var entry = EntryOf(TutorialType.StartUp);
        if (entry.step_value != TUTORIAL_STEP_INVALID && entry.step_value >= (int)step)
            return;

        entry.step_value = (int)step;
        if (onlyLocal)
            callback?.Invoke(null);
        else
            sendTutorialProgress(entry, callback);
    }

    public void CompleteTutorial(TutorialType type, Action<ResponseUserStatus>? callback = null)
    {
        var entry = EntryOf(type);
        entry.step_value = TUTORIAL_STEP_COMPLETE;
        if (type == TutorialType.StartUp)
            AdMeasureManager.Instance.SendLtvTutorialEnd();
        sendTutorialProgress(entry, callback);
    }

    static void sendTutorialProgress(TutorialStepInfo entry, Action<ResponseUserStatus>? callback) =>
        GameApiManager.Instance.APICall_PostTutorialStep(entry.tutorial_type, entry.step_value, response =>
            callback?.Invoke(response)
        );

    TutorialStepInfo EntryOf(TutorialType type) => getTutorialInfo(type, create: true)!;
}
