namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    /// <summary>The main, SP and tower quests in which a sphere drops, by ascending id.</summary>
    public List<SphereDropQuestCache> GetSphereQuests(MasterSphereDataEntity sphere)
    {
        int[] questIds =
        [
            sphere.drop_quest_id_1,
            sphere.drop_quest_id_2,
            sphere.drop_quest_id_3,
            sphere.drop_quest_id_4,
            sphere.drop_quest_id_5,
            sphere.drop_quest_id_6,
            sphere.drop_quest_id_7,
            sphere.drop_quest_id_8,
        ];
        return
        [
            .. questIds.Order().Select(id => new SphereDropQuestCache(id)).Where(drop => drop.Type != QuestType.None),
        ];
    }

    /// <summary>One quest in which a sphere drops; at most one of its three rows is set.</summary>
    public sealed class SphereDropQuestCache
    {
        public SphereDropQuestCache(int questId)
        {
            Id = questId;
            Main = Instance.GetMainQuestData(questId);
            Sp = Main is null ? Instance.GetSPQuestData(questId) : null;
            Tower = Main is null && Sp is null ? Instance.GetTowerQuestData(questId) : null;
            Type =
                Main is null && Sp is null && Tower is null
                    ? QuestType.None
                    : UserQuestDataService.QuestIDToQuestType(questId);
        }

        public QuestType Type { get; }
        public int Id { get; }
        public MasterMainQuestDataEntity? Main { get; }
        public MasterSPQuestDataEntity? Sp { get; }
        public MasterTowerQuestDataEntity? Tower { get; }
    }
}
