/*
 * Decides where each exit of the result screen leads. The click handlers check for a waiting raid
 * boss before ordinary navigation, and the return button checks for a following story before that.
 * Destinations are worked out from the battle manager at the moment of the click, so its quest and
 * battle type must still be those of the finished battle.
 */
using static TideLark.Const.Battle;

namespace TideLark.Quests;

// Where the buttons lead.
partial class QuestResultView
{
    const int LastEpisode = 8;

    static bool IsNextRaidEncount => Manager.RaidEncount is not null;
    static bool IsScenarioFileId => !string.IsNullOrEmpty(Manager.GetQuestData.story_id_after);
    static int Map => QuestRoutes.MapOf(Manager.BattleType);

    /// <summary>What the map needs to open: only an event's map needs anything.</summary>
    static QuestAreaMapBase.TakeOverParam? MapParam =>
        Manager.BattleType == BattleType.EventQuest
        && MasterQuestDataService.Instance.GetEventQuestData(Manager.GetQuestID) is { } quest
            ? new(quest.event_id)
            : null;

    /// <summary>
    /// The story follows only a win on a quest not yet marked as cleared, so replaying a cleared
    /// quest skips it. ButtonSetting and OnClickReturn both read this, which keeps the button shown
    /// and its destination in step.
    /// </summary>
    bool IsNextStory => m_resultIsWin && IsScenarioFileId && !Manager.IsQuestClear;

    public void OnClickToHome()
    {
        if (IsNextRaidEncount)
            GoToRaidEncount(QuestRoutes.Home, null);
        else
            Screens.GoToSceneHome();
    }

    public void OnClickRetry() => GoBackTo(QuestRoutes.DeckEdit);

    public void OnClickReturn()
    {
        if (IsNextStory)
            GoToStory();
        else
            GoBackTo(Map);
    }

    static void GoBackTo(int screen)
    {
        // A raid boss overrides the requested screen: even a retry then leads through the
        // encounter to the map, not to deck editing. Otherwise the screen is reopened only if it
        // is in the history, with home as the fallback.
        if (IsNextRaidEncount)
            GoToRaidEncount(Map, MapParam);
        else if (Screens.IsExistHistroy(screen))
            Screens.BackTo(screen, null, TransitionOption.SystemFadeAndGC);
        else
            Screens.GoToSceneHome();
    }

    /// <summary>
    /// Callers must have checked IsNextRaidEncount, since the raid is taken here as not null.
    /// </summary>
    static void GoToRaidEncount(int backTo, ITransitionTakeOverParameter? backParam) =>
        QuestRoutes.MeetRaidBoss(Manager.RaidEncount!, backTo, backParam);

    static void GoToStory()
    {
        var questId = Manager.GetQuestID;
        var progress = UserQuestDataService.Instance.GetQuestUserData(questId) as EpisodeProgress;
        // Progress that is missing or of another type gives a null episode number, which differs
        // from 8 and so counts as going on. Episode 8 itself, or a comeback battle, sends the
        // player home after the story.
        var goesOn = !Manager.IsComeBackBattle && progress?.EpisodeNo != LastEpisode;
        var (scene, type, param) = Manager.BattleType switch
        {
            BattleType.AnotherQuest when goesOn => (SceneId.AnotherQuestAreaMap, TransitionType.BackTo, null),
            BattleType.EventQuest when goesOn => (SceneId.EventQuestAreaMap, TransitionType.BackTo, MapParam),
            _ => (SceneId.Home, TransitionType.None, null),
        };
        var story = new SceneStory.TakeoverParam(
            Manager.GetQuestData.story_id_after,
            MasterQuestDataService.Instance.GetQuestMaster(questId)?.GetQuestData(questId)?.StoryIdAfter ?? 0,
            UserStoryDataService.BattleTypeToStoryType(Manager.BattleType),
            scene,
            param,
            type
        );
        Screens.LoadSceneAsync(SceneId.Story, story);
    }
}
