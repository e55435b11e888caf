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

    static IEnumerable<MissionEntry> EntriesFor(
        this Account player,
        ActionType action,
        int[] subject,
        MissionType? only = null
    ) =>
        from mission in player.Call.Masters.Get<MasterMissionData>().datas
        where only is null || mission.mission_type == (int)only
        where ActionOf(player, mission) == action && Concerns(mission, subject)
        select player.EntryOf(mission);

    static ActionType ActionOf(Account player, MasterMissionDataEntity mission) =>
        (ActionType)(
            player.Call.Masters.Get<MasterMissionConditionData>().ByType(mission.condition_type)?.action_type ?? 0
        );

    static bool Concerns(MasterMissionDataEntity mission, int[] subject) =>
        new[] { mission.type_value_1, mission.type_value_2, mission.type_value_3 }
            .Index()
            .All(wanted => wanted.Item == 0 || wanted.Item == subject.ElementAtOrDefault(wanted.Index));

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
