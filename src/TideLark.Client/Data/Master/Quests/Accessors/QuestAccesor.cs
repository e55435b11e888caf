/*
 * Lets callers read a quest without knowing which tables hold its kind. GetQuestMaster picks an
 * accessor from the quest id, and the accessor forwards to the service's methods for that kind.
 * The accessors are created once with the service and share its tables.
 */
namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    /// <summary>
    /// The accessors only store the reference they are given and read no table here, so they can be
    /// built before any data is loaded.
    /// </summary>
    public MasterQuestDataService()
    {
        MainQuest = new(this);
        TowerQuest = new(this);
        SPQuest = new(this);
        EventQuest = new(this);
        AnotherQuest = new(this);
    }

    public MainQuestAccesor MainQuest { get; }
    public TowerQuestAccesor TowerQuest { get; }
    public SPQuestAccesor SPQuest { get; }
    public EventQuestAccesor EventQuest { get; }
    public AnotherQuestAccessor AnotherQuest { get; }

    /// <summary>The accessor of a quest id's kind; null when the id has no known kind.</summary>
    public IQuestMaster? GetQuestMaster(int questId) =>
        UserQuestDataService.QuestIDToQuestType(questId) switch
        {
            QuestType.Main => MainQuest,
            QuestType.Tower => TowerQuest,
            QuestType.SP => SPQuest,
            QuestType.Event => EventQuest,
            QuestType.Another => AnotherQuest,
            _ => null,
        };

    /// <summary>Reads a quest by its id alone, whatever its kind.</summary>
    public interface IQuestMaster
    {
        IMasterQuestDataEntity? GetQuestData(int questId);
        List<IMasterQuestResultDataEntity> GetResultDatas(int questId);
        IMasterQuestFirstRewardDataEntity? GetFirstRewardData(int questId);
        List<IMasterQuestEnemyDataEntity> GetEnemyDatas(int questId);
        /// <summary>
        /// Unlike the other lookups by id, this one has an answer even when the quest is not found.
        /// </summary>
        int GetFriendGrade(int questId);
    }

    /// <summary>Base of the five accessors, which read the service's current tables on every call.</summary>
    public abstract class QuestAccesor(MasterQuestDataService service) : IQuestMaster
    {
        protected readonly MasterQuestDataService m_instance = service;

        /// <summary>
        /// Goes through the overridden GetQuestData, so each kind answers from its own table. An
        /// unknown quest counts as having no friend grade limit.
        /// </summary>
        public virtual int GetFriendGrade(int questId) =>
            GetQuestData(questId)?.FriendGrade ?? MasterMainQuestDataEntity.UNLIMITED_FRIEND_GRADE;

        public abstract IMasterQuestDataEntity? GetQuestData(int questId);
        public abstract List<IMasterQuestResultDataEntity> GetResultDatas(int questId);
        public abstract IMasterQuestFirstRewardDataEntity? GetFirstRewardData(int questId);
        public abstract List<IMasterQuestEnemyDataEntity> GetEnemyDatas(int questId);
    }
}
