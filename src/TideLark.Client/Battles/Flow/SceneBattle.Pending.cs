/*
 * Defines the plain data that a caller fills in to open a battle, plus a member each for
 * BattleManager and BattleWaveManager. SetArenaBattleData returns a new, empty match without
 * reading the log, and TakeOverParameter takes its values only while it is being created, through
 * init properties.
 */
namespace TideLark.Battles.Flow;

// Pending: everything but the hand-over.
public sealed partial class SceneBattle
{
    public static ArenaBattleData SetArenaBattleData(LogArena log) => new();

    public sealed class ArenaBattleData;

    public sealed class TakeOverParameter : ITransitionTakeOverParameter
    {
        public string Challenge { get; init; } = "";
        public int QuestId { get; init; }
        public uint Seed1 { get; init; }
        public int Seed2 { get; init; }
        public Battle.BattleType BattleType { get; init; }
        public LogQuest? LogQuestData { get; init; }
        public LogArena? LogArenaData { get; init; }
        public ArenaBattleData? ArenaData { get; init; }
        public bool IsQuestClear { get; init; }
        public int TutorialId { get; init; }
        public Friend? FriendData { get; init; }
        public bool IsComeBack { get; init; }

        public sealed record Friend(string Nickname, int RankId, int Status);
    }
}

partial class BattleManager
{
    public string Challenge { get; set; } = "";
}

partial class BattleWaveManager
{
    /// <summary>
    /// Calls back with true before it returns, whatever the other arguments; a null callback is
    /// skipped.
    /// </summary>
    public static void CallQuestClearAPI(
        int questId,
        Battle.BattleType type,
        int result,
        int survivors,
        CheckBattleData log,
        int battleTime,
        Action<bool>? callback,
        bool noErrorHandling
    ) => callback?.Invoke(true);
}
