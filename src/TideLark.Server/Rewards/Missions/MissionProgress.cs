namespace TideLark.Server;

/// <summary>The one place where mission progress is counted.</summary>
public static class MissionProgress
{
    const int DaysPerWeek = 7;

    /// <summary>Counts an action towards every mission that asks for it.</summary>
    /// <param name="subject">What the action concerned. A mission's non-zero type values must equal these, in order.</param>
    public static void Count(this Account player, ActionType action, int amount = 1, params int[] subject)
    {
        foreach (var entry in player.EntriesFor(action, subject))
            entry.Value = (int)Math.Min((long)entry.Value + amount, int.MaxValue);
    }

    /// <summary>Counts what a ready-made player did before it was made, towards the missions of a lifetime only.</summary>
    public static void CountPast(this Account player, ActionType action, int amount = 1, params int[] subject)
    {
        foreach (var entry in player.EntriesFor(action, subject, MissionType.Achievements))
            entry.Value = (int)Math.Min((long)entry.Value + amount, int.MaxValue);
    }

    /// <summary>Reports a level or a total, of which missions keep the highest.</summary>
    public static void Reach(this Account player, ActionType action, int value, params int[] subject)
    {
        foreach (var entry in player.EntriesFor(action, subject))
            entry.Value = Math.Max(entry.Value, value);
    }

    /// <summary>A mission's entry for the present period, with what can be read off the player's state brought in.</summary>
    public static MissionEntry ProgressIn(this Account player, MasterMissionDataEntity mission)
    {
        var entry = player.EntryOf(mission);
        entry.Value = Math.Max(entry.Value, MissionMeasures.Of(player, ActionOf(player, mission), mission));
        return entry;
    }

    public static bool HasCleared(this Account player, MasterMissionDataEntity mission) =>
        player.ProgressIn(mission).Value >= Math.Max(1, mission.condition_value);

    /// <remarks>
    /// Every action of a request comes here, and a quest's clear brings dozens: the tables are looked up once for all
    /// the missions, not for each.
    /// </remarks>
    static IEnumerable<MissionEntry> EntriesFor(
        this Account player,
        ActionType action,
        int[] subject,
        MissionType? only = null
    )
    {
        var conditions = player.Call.Masters.Get<MasterMissionConditionData>();
        if (player.IsInPast)
            only = MissionType.Achievements;
        foreach (var mission in player.Call.Masters.Get<MasterMissionData>().datas)
        {
            if (
                (only is null || mission.mission_type == (int)only)
                && ActionOf(conditions, mission) == action
                && Concerns(mission, subject)
            )
                yield return player.EntryOf(mission);
        }
    }

    static ActionType ActionOf(Account player, MasterMissionDataEntity mission) =>
        ActionOf(player.Call.Masters.Get<MasterMissionConditionData>(), mission);

    /// <summary>The action of the first condition of the mission's type; none when there is no such condition.</summary>
    static ActionType ActionOf(MasterMissionConditionData conditions, MasterMissionDataEntity mission)
    {
        foreach (var condition in conditions.datas)
        {
            if (condition.condition_type == mission.condition_type)
                return (ActionType)condition.action_type;
        }
        return 0;
    }

    static bool Concerns(MasterMissionDataEntity mission, int[] subject) =>
        Concerns(mission.type_value_1, subject, 0)
        && Concerns(mission.type_value_2, subject, 1)
        && Concerns(mission.type_value_3, subject, 2);

    /// <summary>A type value of 0 asks for nothing; any other must equal the subject's value in its place.</summary>
    static bool Concerns(int wanted, int[] subject, int place) =>
        wanted == 0 || wanted == (place < subject.Length ? subject[place] : 0);

    static MissionEntry EntryOf(this Account player, MasterMissionDataEntity mission)
    {
        var entries = player.State<MissionLedger>().Missions;
        var period = PeriodOf((MissionType)mission.mission_type, player.Call.Today);
        return entries.TryGetValue(mission.id, out var entry) && entry.Period >= period
            ? entry
            : entries[mission.id] = new() { Period = period };
    }

    static DateTime PeriodOf(MissionType type, DateTime today) =>
        type switch
        {
            MissionType.Daily => today,
            MissionType.Weekly => today.AddDays(-((today.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek)),
            MissionType.Monthly => today.AddDays(1 - today.Day),
            _ => DateTime.MinValue,
        };
}
