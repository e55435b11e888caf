namespace TideLark.Battles.Flow;

// What the screens that start a battle hand over.
partial class SceneBattle
{
    static readonly Comparison<UserCardDataEntity> s_byOrder = (left, right) =>
        left.Param.order.CompareTo(right.Param.order);

    /// <summary>Describes a match. The log's own list of the opponent's cards is marked, sorted and kept.</summary>
    public static ArenaBattleData SetArenaBattleData(LogArena log)
    {
        var leaderId = UserDataService.Instance.LeaderCardId;
        var leader = UserCardDataService.Instance.GetUserCard(leaderId);
        var enemies = log.battle_deck_card_info_list;
        enemies.ForEach(card => card.IsOthersCard = true);
        enemies.Sort(s_byOrder);
        return new()
        {
            PlayerLeaderCardId = leaderId,
            PlayerLeaderGrade = leader?.grade ?? 0,
            PlayerLeaderLv = leader?.lv ?? 0,
            PlayerClassId = log.arena_class_id,
            PlayerPoint = log.arena_point,
            EnemyLeaderCardId = log.battle_user_leader_card_id,
            EnemyLeaderGrade = log.battle_user_leader_card_grade,
            EnemyLeaderLv = log.battle_user_leader_card_lv,
            EnemyClassId = log.battle_user_arena_class_id,
            EnemyPoint = log.battle_user_arena_point,
            EnemyDataList = enemies,
        };
    }

    /// <summary>The two sides of an arena match.</summary>
    public sealed class ArenaBattleData
    {
        public int PlayerLeaderCardId { get; set; }
        public int PlayerLeaderGrade { get; set; }
        public int PlayerLeaderLv { get; set; }
        public int PlayerClassId { get; set; }
        public int PlayerPoint { get; set; }
        public int EnemyLeaderCardId { get; set; }
        public int EnemyLeaderGrade { get; set; }
        public int EnemyLeaderLv { get; set; }
        public int EnemyClassId { get; set; }
        public int EnemyPoint { get; set; }
        public List<UserCardDataEntity> EnemyDataList { get; set; } = [];

        public ArenaBattleData Clone()
        {
            var copy = (ArenaBattleData)MemberwiseClone();
            copy.EnemyDataList = [.. EnemyDataList];
            return copy;
        }
    }

    /// <summary>Everything that a battle starts from.</summary>
    public sealed class TakeOverParameter() : ITransitionTakeOverParameter
    {
        /// <summary>A quest or a tutorial.</summary>
        public TakeOverParameter(
            string challenge,
            int questId,
            uint seed1,
            int seed2,
            Battle.BattleType battleType,
            LogQuest? logQuest,
            Friend? friend,
            bool isQuestClear,
            bool isComeBack,
            int tutorialId
        )
            : this(challenge, questId, seed1, seed2, battleType, null, null, isComeBack) =>
            (LogQuestData, FriendData, IsQuestClear, TutorialId) = (logQuest, friend, isQuestClear, tutorialId);

        /// <summary>An arena match.</summary>
        public TakeOverParameter(
            string challenge,
            int questId,
            uint seed1,
            int seed2,
            Battle.BattleType battleType,
            ArenaBattleData? arenaData,
            LogArena? logArena,
            bool isComeBack
        )
            : this()
        {
            (Challenge, QuestId, Seed1, Seed2) = (challenge, questId, seed1, seed2);
            (BattleType, ArenaData, LogArenaData, IsComeBack) = (battleType, arenaData, logArena, isComeBack);
        }

        public string Challenge { get; set; } = "";
        public int QuestId { get; set; }

        /// <summary>The seed of the rules.</summary>
        public uint Seed1 { get; set; }

        /// <summary>The seed of the presentation.</summary>
        public int Seed2 { get; set; }
        public Battle.BattleType BattleType { get; set; }
        public LogQuest? LogQuestData { get; set; }
        public LogArena? LogArenaData { get; set; }
        public ArenaBattleData? ArenaData { get; set; }

        /// <summary>Whether the story after the quest has been completed, in which case the battle's own is left out.</summary>
        public bool IsQuestClear { get; set; }
        public int TutorialId { get; set; }
        public Friend? FriendData { get; set; }
        public bool IsComeBack { get; set; }

        /// <summary>The guest's owner, to whom the result screen may offer a friend request.</summary>
        public sealed record Friend(string NickName, int Rank, int Status);
    }
}
