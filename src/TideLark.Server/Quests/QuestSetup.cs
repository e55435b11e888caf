namespace TideLark.Server;

/// <summary>The main quests that a ready-made player has cleared, and the rank that goes with them.</summary>
sealed class QuestSetup : IPlayerSetup
{
    /// <summary>The share of the highest rank that the strongest player has reached.</summary>
    const double RankShare = 0.7;

    /// <summary>How far into its rank a seasoned player stands, so that its rank bar shows progress rather than a
    /// rank just reached.</summary>
    const double WithinRank = 0.4;

    // Every quest is recorded with all its stars.
    static readonly ActionType[] s_cleared =
    [
        ActionType.ACTION_QUEST_CLEAR,
        ActionType.ACTION_QUEST_CLEAR_STAGE,
        ActionType.ACTION_QUEST_CLEAR_STAR,
        ActionType.ACTION_QUEST_CLEAR_STAGE_STAR,
    ];

    public int Order => AccountSetup.First + 1;

    public void Apply(Account player, Preset preset)
    {
        var masters = player.Call.Masters;
        var story = masters.MainQuests().Where(quest => !quest.IsTutorialOrArena).OrderBy(quest => quest.id).ToList();
        var count = preset.HasFinished(TutorialStep.QuestBattle)
            ? Math.Max(1, (int)(story.Count * preset.Strength))
            : 0;
        var lastUnlock = preset.Career == Career.Veteran ? masters.Get<MasterUnlockData>().Max(row => row.quest_id) : 0;
        foreach (var quest in story.Where((quest, index) => index < count || quest.id <= lastUnlock))
        {
            player.RecordAttempt(QuestType.Main, quest.id, QuestProgress.MAX_STAR);
            foreach (var action in s_cleared)
                player.CountPast(action, 1, quest.id);
            player.GainExp(quest.exp);
            foreach (
                var storyId in new[] { quest.story_id_before, quest.story_id_battle, quest.story_id_after }.Where(id =>
                    id != 0
                )
            )
                player.MarkRead(StoryType.Main, storyId);
            ChimeraBook.Meet(player, quest.id);
        }
        if (preset.HasFinished(TutorialStep.Battle))
            ChimeraBook.Meet(player, Battle.TUTORIAL_BATTLE_1_QUEST_ID);

        // A seasoned player has read every story that its quests opened, and the one that opens the game.
        if (preset.IsSeasoned)
            foreach (var row in masters.Get<MasterStoryMainData>("story_main.json").datas)
                if (row.open_condition == 0 || player.State<QuestBook>().HasCleared(QuestType.Main, row.open_condition))
                    player.MarkRead(StoryType.Main, row.id);

        var ranks = masters.Get<MasterRankData>();
        var rank = (int)(ranks.Count * RankShare * preset.Strength);
        var border = ranks.ById(rank).exp_border;
        if (preset.IsSeasoned && ranks.ById(rank + 1).exp_border > border)
            border += (int)((ranks.ById(rank + 1).exp_border - border) * WithinRank);
        player.GainExp(Math.Max(0, border - player.Status.exp));
        player.Status.ap = player.CapOf(Stamina.Quest);
    }
}
