namespace TideLark.Quests;

/// <summary>Where a finished run leads: back to its map, perhaps by way of a raid boss.</summary>
static class QuestRoutes
{
    public static int Home => IdOf(SceneId.Home, ViewId.Home);
    public static int DeckEdit => IdOf(SceneId.QuestDeckEdit, ViewId.QuestDeckEdit);

    /// <summary>The transition id of a kind's map; 0 for no kind.</summary>
    public static int MapOf(QuestType type) =>
        type switch
        {
            QuestType.Main => IdOf(SceneId.QuestAreaMap, ViewId.QuestAreaMap),
            QuestType.SP => IdOf(SceneId.SPQuestAreaMap, ViewId.SPQuestAreaMap),
            QuestType.Tower => IdOf(SceneId.QuestTowerAreaMap, ViewId.QuestTowerAreaMap),
            QuestType.Event => IdOf(SceneId.EventQuestAreaMap, ViewId.EventQuestAreaMap),
            QuestType.Another => IdOf(SceneId.AnotherQuestAreaMap, ViewId.AnotherQuestAreaMap),
            _ => 0,
        };

    public static int MapOf(Battle.BattleType type) =>
        MapOf(
            type switch
            {
                Battle.BattleType.SpQuest => QuestType.SP,
                Battle.BattleType.Tower => QuestType.Tower,
                Battle.BattleType.EventQuest => QuestType.Event,
                Battle.BattleType.AnotherQuest => QuestType.Another,
                _ => QuestType.Main,
            }
        );

    /// <summary>Requests run newest first, so the empty scene comes in between.</summary>
    public static void MeetRaidBoss(RaidAppend raid, int nextScene, ITransitionTakeOverParameter? nextParam)
    {
        var encounter = new RaidEncountView.Takeover(raid.raid_id, raid.lv, nextScene, nextParam);
        TLTransitionManager.Instance.LoadSceneAsync(SceneId.RaidEncount, encounter, TransitionOption.SystemFade);
        TLTransitionManager.Instance.LoadSceneAsync(SceneId.Empty);
    }

    static int IdOf(SceneId scene, ViewId view) => TransitionManager.MakeTransitionId((int)scene, (int)view, 0);
}
