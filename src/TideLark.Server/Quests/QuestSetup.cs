namespace TideLark.Server;

/// <summary>The main quests that a ready-made player has cleared, and the rank that goes with them.</summary>
sealed class QuestSetup : IPlayerSetup
{
    /// <summary>The share of the highest rank that the strongest player has reached.</summary>
    const double RankShare = 0.7;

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
            player.GainExp(quest.exp);
            foreach (
                var storyId in new[] { quest.story_id_before, quest.story_id_battle, quest.story_id_after }.Where(id =>
                    id != 0
                )
            )
                player.MarkRead(StoryType.Main, storyId);
            var enemies = masters.Get<MasterMainQuestEnemyData>("quest_enemy.json").ForQuest(quest.id);
            player.State<ChimeraBook>().Met.UnionWith(enemies.Select(enemy => enemy.EnemyId));
        }

        var ranks = masters.Get<MasterRankData>();
        var border = ranks.ById((int)(ranks.Count * RankShare * preset.Strength)).exp_border;
        player.GainExp(Math.Max(0, border - player.Status.exp));
        player.Status.ap = player.CapOf(Stamina.Quest);
    }
}
