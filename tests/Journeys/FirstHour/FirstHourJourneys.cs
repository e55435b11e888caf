using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.FirstHour;

/// <summary>A newcomer's first hour: from an empty data folder through the start-up tutorial into the first chapter.</summary>
public sealed class FirstHourJourneys
{
    /// <summary>The screens on which the tutorial points through a hole.</summary>
    static readonly HashSet<ViewId> s_guidedViews =
    [
        ViewId.Home,
        ViewId.QuestTop,
        ViewId.QuestAreaMap,
        ViewId.QuestDeckEdit,
        ViewId.CharacterList,
        ViewId.CardDetail,
        ViewId.CardSpherePopup,
        ViewId.Gacha,
        ViewId.GachaPopup,
    ];

    static UserDataService User => UserDataService.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_newcomer_plays_from_an_empty_folder_through_the_tutorial_into_the_first_chapter(int latency)
    {
        using var game = Game.Launch();
        game.Latency = latency;
        var newcomer = new Newcomer(game).SignUp().Finish();
        game.Shot($"first-free-play-{latency}").AssertMatchesServer();
        Assert.Equal(UserDataService.TUTORIAL_STEP_COMPLETE, newcomer.StoredStep);
        Assert.Contains(UserCardDataService.Instance.GetList(), card => card.grade > 1);
        Assert.Contains(UserCardDataService.Instance.GetList(), card => card.lv > 1);
        Assert.Superset(s_guidedViews, newcomer.Holes.Select(hole => hole.View).ToHashSet());

        var chapter = new ChapterRun(game, chapter: 1).Play();
        Assert.True(chapter.Stories > 0);
        game.Shot($"first-chapter-{latency}").AssertMatchesServer();

        // What the chapter earned goes into the leader's level.
        var leader = OpenFirstCard(game);
        var level = leader.ViewData.DeepCopyUserCard!.lv;
        game.Hold("LevelUp", 3).Until(() => game.ViewId == ViewId.CardDetail || game.Tap("OK").Wait(1) is null);
        Assert.True(leader.ViewData.DeepCopyUserCard!.lv > level);
        game.Shot($"first-level-up-{latency}").AssertMatchesServer();
    }

    /// <summary>From home, by the menu: the character list, the first character, and their first card.</summary>
    static CardDetailView OpenFirstCard(Game game)
    {
        // By the button's name: the figure in the lobby answers to "Character" too.
        game.PassArrival().Tap("Menu").Wait(1).Tap("FOOTER_CHARACTER").WaitFor(ViewId.CharacterList);
        game.Tap("CharacterListItemThumbnail").Wait(1).Tap("CharacterCard").WaitFor(ViewId.CardDetail).Wait(1);
        return game.Find<CardDetailView>();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void Quitting_after_any_stored_step_resumes_there_and_the_tutorial_can_still_be_finished(int latency)
    {
        using var game = Game.Launch();
        game.Latency = latency;
        var newcomer = new Newcomer(game).SignUp();
        var resumed = new List<Step>();
        while (!newcomer.IsTutorialOver)
        {
            // The data folder and the server stay as they are; only the client starts afresh.
            var stored = newcomer.StoredStep;
            game.Relaunch().ReachTitle().Tap("Tap to Start").PassDownload();
            var due = UserDataService.GetNextTutorialStep((Step)stored);
            Assert.Equal(due, User.GetResumeStartUpTutorialStep());
            var scene = SceneOf(due);
            game.Until(
                () => TLTransitionManager.Instance.IsCurrentScene(scene),
                what: $"the scene {scene} of step {due}"
            );
            game.Shot($"first-resume-{(int)due}").AssertMatchesServer();
            resumed.Add(due);

            var answers = game.Requests.Count;
            newcomer.PlayUntil(() =>
                newcomer.IsTutorialOver
                || (
                    game.Requests.Count != answers
                    && (answers = game.Requests.Count) > 0
                    && newcomer.StoredStep != stored
                )
            );
        }
        newcomer.Finish();

        Assert.Equal(Enum.GetValues<Step>()[1..], resumed);
        game.AssertMatchesServer();
    }

    /// <summary>Where a client started while a step is due takes the player.</summary>
    static SceneId SceneOf(Step due) =>
        due switch
        {
            Step.ResourceDL_0 or Step.OpMovie or Step.Battle => SceneId.Battle,
            Step.Story_0 => SceneId.Story,
            Step.SelectMainQuest => SceneId.QuestAreaMap,
            Step.DeckEdit => SceneId.QuestDeckEdit,
            Step.QuestBattle when User.UserStatusData.exp == 0 => SceneId.QuestDeckEdit,
            Step.CardEnforce or Step.CardSphere => SceneId.CharacterList,
            Step.CardGradeup when UserCardDataService.Instance.GetList().TrueForAll(card => card.grade == 1) =>
                SceneId.CharacterList,
            Step.Gacha when UserCardDataService.Instance.GetList().Count <= 3 => SceneId.Gacha,
            _ => SceneId.Home,
        };
}
