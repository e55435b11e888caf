/*
 * Settles the download of required files, then loads the scene for the start-up tutorial step that
 * is due. OnInitialize registers the size check with m_launcher; the check goes on, directly or
 * after a confirmation popup, to start the downloader or skip it, and both ways lead to
 * RegistNextTransition. That method picks a scene from the resume step and the player's saved
 * data. Steps without a screen of their own end in DefaultTransition, which loads the scene named
 * in the TakeOverParameter that the screen was opened with.
 */
using static TideLark.Data.Player.UserDataService;

namespace TideLark.App;

/// <summary>Starts the background download, and sends a player in the start-up tutorial to the screen of the step that is due.</summary>
public sealed class TutorialStartupView : LaunchingView
{
    /// <summary>
    /// Equals 104,857,600 bytes. A download of exactly this size asks the player first; one byte
    /// less starts without asking.
    /// </summary>
    const long AskFromBytes = 100 * 1024 * 1024;
    const int FirstQuestId = 1010101;
    const int FirstStoryId = 100010100;
    const string FirstStoryScript = "story_main_01_01_00";
    /// <summary>
    /// Holding more cards than this is taken as proof of a draw: with 3 cards the Gacha step opens
    /// the gacha screen, with 4 it moves past it.
    /// </summary>
    const int StartingCards = 3;

    /// <summary>The hand-over into the scripted first battle.</summary>
    public static SceneBattle.TakeOverParameter TutorialBattle() =>
        new()
        {
            Challenge = "",
            QuestId = Battle.TUTORIAL_BATTLE_1_QUEST_ID,
            Seed1 = (uint)FrameClock.Frame,
            Seed2 = FrameClock.Frame,
            BattleType = Battle.BattleType.Tutorial,
            TutorialId = 1,
        };

    /// <summary>Whether the step that is due opens the scripted first battle.</summary>
    public static bool OpensBattle =>
        UserDataService.Instance.GetResumeStartUpTutorialStep()
            is StartUpTutorialStep.ResourceDL_0
                or StartUpTutorialStep.OpMovie
                or StartUpTutorialStep.Battle;

    /// <summary>
    /// Loads nothing itself; the chain starts when the launcher runs the registered method.
    /// </summary>
    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_launcher.Regist(RegistCheckDownloader);
        return OneFrame();
    }

    /// <summary>
    /// Starts the home music before the load, for the card, gacha and user-info steps; the other
    /// branches leave the music alone.
    /// </summary>
    static void LoadWithHomeMusic(SceneId scene)
    {
        SoundManager.Instance.Play(SoundConfig.SoundType.BGM, SoundManager.Instance.GetHomeBGMCueName());
        Screens.LoadSceneAsync(scene);
    }

    void RegistCheckDownloader(TransitionLauncher.ITakeoverParam? param)
    {
        const FileDownloadManager.DownloadType Required = FileDownloadManager.DownloadType.Required;
        var size = FileDownloadManager.Instance.CalcResourceByteSize(Required, skipFileExist: true, isCalcForce: false);
        // Comes after the calculation: the branches below use the local size, so the reset can't
        // alter their choice.
        FileDownloadManager.Instance.ResetResourceByteSize(Required);

        if (size == 0)
            RegistNextTransition(param);
        else if (size < AskFromBytes)
            RegistCreateDownloader(param);
        else
        {
            // The choice arrives in a callback, which registers the next stage with the launcher
            // instead of calling it directly. A result other than Ok goes on without the download.
            var texts = MasterTextDataService.Instance;
            TwoButtonPopup.ShowYesNo(
                TransitionType.Overlay,
                texts.Get("TUTORIAL_BACKGROUND_DOWNLOAD_CONFIRM_TITLE"),
                texts.Format("TUTORIAL_BACKGROUND_DOWNLOAD_CONFIRM_MESSAGE", FileDownloadManager.GetFileSizeText(size)),
                result =>
                    m_launcher.Regist(
                        result == TwoButtonPopup.Result.Ok ? RegistCreateDownloader : RegistNextTransition
                    ),
                dispCloseButton: false,
                clickInputFilter: false
            );
        }
    }

    void RegistCreateDownloader(TransitionLauncher.ITakeoverParam? param)
    {
        // A second pass through this screen finds the first one's downloader still there.
        var downloader = TutorialBackGroundDownloader.Instance.OrNull()
            ?? new SceneObject(
                nameof(TutorialBackGroundDownloader),
                FileDownloadManager.Instance.Object
            ).Add<TutorialBackGroundDownloader>();
        // Runs for a downloader that was found as well as for a new one, and the move to the next
        // scene follows in the same call.
        downloader.Run();
        RegistNextTransition(param);
    }

    void RegistNextTransition(TransitionLauncher.ITakeoverParam? param)
    {
        var user = UserDataService.Instance;
        var cards = UserCardDataService.Instance.GetList();
        var step = user.GetResumeStartUpTutorialStep();
        switch (step)
        {
            // The pattern matches any step, so the guard alone decides, and the list of
            // battle-opening steps stays in one place.
            case var _ when OpensBattle:
                Screens.LoadSceneAsync(SceneId.Battle, TutorialBattle());
                break;
            case StartUpTutorialStep.Story_0:
                Screens.LoadSceneAsync(
                    SceneId.Story,
                    new SceneStory.TakeoverParam(
                        FirstStoryScript,
                        FirstStoryId,
                        StoryType.Main,
                        SceneId.Home,
                        null,
                        TransitionType.None
                    )
                );
                break;
            case StartUpTutorialStep.SelectMainQuest:
                Screens.LoadSceneAsync(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(FirstQuestId));
                break;
            // The guard belongs to QuestBattle alone: DeckEdit goes to the deck screen whatever
            // the experience, QuestBattle only while it is 0. With 50 experience, QuestBattle
            // matches no case and takes the default.
            case StartUpTutorialStep.DeckEdit:
            case StartUpTutorialStep.QuestBattle when user.UserStatusData.exp == 0:
                var quest = MasterQuestDataService.Instance.MainQuest.GetQuestData(FirstQuestId)!;
                Screens.LoadSceneAsync(SceneId.QuestDeckEdit, new QuestDeckEditView.TakeoverParamQuestStandard(quest));
                break;
            // These guards must stand above the plain CardGradeup and Gacha cases, which match
            // whatever cards the player holds. One card off the default grade, or a fourth card,
            // shows that the task was done although its step is still due.
            case StartUpTutorialStep.CardGradeup
                when cards.Exists(card => card.grade != UserCardDataEntity.GRADE_DEFAULT):
            case StartUpTutorialStep.Gacha when cards.Count > StartingCards:
                // The scene load hangs on the callback, so the player stays on this screen until
                // the progress call reports back.
                user.SetStartUpTutorialProgress(step, onlyLocal: false, _ => DefaultTransition());
                break;
            case StartUpTutorialStep.CardEnforce or StartUpTutorialStep.CardSphere or StartUpTutorialStep.CardGradeup:
                LoadWithHomeMusic(SceneId.CharacterList);
                break;
            case StartUpTutorialStep.Gacha:
                LoadWithHomeMusic(SceneId.Gacha);
                break;
            case StartUpTutorialStep.SetUserInfo when user.UserStatusData.IsGenderNone:
                LoadWithHomeMusic(SceneId.Home);
                break;
            case StartUpTutorialStep.SetUserInfo:
                // Reached only once a gender is set; completing the tutorial then leads on through
                // the callback.
                user.CompleteTutorial(TutorialType.StartUp, _ => DefaultTransition());
                break;
            default:
                DefaultTransition();
                break;
        }
    }

    void DefaultTransition()
    {
        // Also reached from the progress and completion callbacks, so the load is handed to
        // WhenIdle rather than started on the spot.
        var next = GetTakeParam<TakeOverParameter>();
        TLTransitionManager.WhenIdle(
            () => Screens.LoadSceneAsync(next.NextSceneId, next.NextSceneTakeParam, next.Option),
            this
        );
    }

    [ViewTemplate(ViewId.TutorialStartup)]
    static void Build(SceneObject root, TutorialStartupView view) => root.Children(Kit.Backdrop());

    /// <summary>The scene load to make when the due step has no screen of its own.</summary>
    public sealed record TakeOverParameter(
        SceneId NextSceneId,
        ITransitionTakeOverParameter? NextSceneTakeParam,
        TransitionOption Option
    ) : ITransitionTakeOverParameter;
}
