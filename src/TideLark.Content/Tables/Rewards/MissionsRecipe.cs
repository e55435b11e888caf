/*
 * Builds the mission tables from the lists below: what each goal counts, the missions themselves,
 * and the rewards for beginner classes. Make writes the conditions, gathers the missions of every
 * type in one list through Row, and then writes the class rewards. A mission finds its condition
 * by the number of its Goal, and a beginner class finds its rewards by its position, so the order
 * of the enum and of the nested arrays is part of the data. What differs between mission types is
 * how Make numbers and groups them.
 */
using static TideLark.Data.Master.MasterMissionDataService;
using static TideLark.Data.Master.MasterMissionDataService.ActionType;

namespace TideLark.Content;

/// <summary>The daily, weekly and monthly missions, the achievements and the beginner course.</summary>
sealed class MissionsRecipe : IRecipe
{
    /// <summary>A mission's id is its type times this, plus its number.</summary>
    const int IdsPerType = 1000;

    /// <summary>What a mission's goal counts, one condition row each.</summary>
    enum Goal
    {
        /// <summary>
        /// The numbers are written as condition_type both in the conditions and in the missions.
        /// They count up from 1 in the order of declaration, so a new goal belongs at the end; one
        /// in the middle would renumber all that follow.
        /// </summary>
        ClearQuests = 1,
        StartQuests,
        SpendStamina,
        DrawGacha,
        LevelUpCards,
        GreetFriends,
        ReachRank,
        ClearDailies,
        GradeUpCards,
        EquipMedals,
        GatherSpheres,
        EarnGold,
        ClearFirstQuest,
        MeetChimeras,
        CollectCards,
        ClearWeeklies,
    }

    /// <summary>
    /// Every Goal needs one entry here, or its missions would name a condition that has no row. Two
    /// goals may share an action and differ in the check: ClearQuests and ClearFirstQuest both
    /// listen to ACTION_QUEST_CLEAR, one by Count and one by Clear. Point is used where the goal is
    /// a standing the player has reached, such as rank or cards owned.
    /// </summary>
    static readonly (Goal Goal, ActionType Action, CheckType Check)[] Conditions =
    [
        (Goal.ClearQuests, ACTION_QUEST_CLEAR, CheckType.Count),
        (Goal.StartQuests, ACTION_QUEST_START, CheckType.Count),
        (Goal.SpendStamina, ACTION_USER_AP, CheckType.Count),
        (Goal.DrawGacha, ACTION_GACHA_START, CheckType.Count),
        (Goal.LevelUpCards, ACTION_CARD_LEVEL_UP, CheckType.Count),
        (Goal.GreetFriends, ACTION_FRIEND_GREET, CheckType.Count),
        (Goal.ReachRank, ACTION_USER_LEVEL, CheckType.Point),
        (Goal.ClearDailies, ACTION_MISSION_CLEAR_DAILY, CheckType.Count),
        (Goal.GradeUpCards, ACTION_CARD_GRADE_UP, CheckType.Count),
        (Goal.EquipMedals, ACTION_MEDAL_INSTALL, CheckType.Count),
        (Goal.GatherSpheres, ACTION_SPHERE_GET, CheckType.Count),
        (Goal.EarnGold, ACTION_USER_GOLD, CheckType.Count),
        (Goal.ClearFirstQuest, ACTION_QUEST_CLEAR, CheckType.Clear),
        (Goal.MeetChimeras, ACTION_BOOK_CHIMERA, CheckType.Point),
        (Goal.CollectCards, ACTION_CARD_GET_UNIQUE, CheckType.Point),
        (Goal.ClearWeeklies, ACTION_MISSION_CLEAR_WEEKLY, CheckType.Count),
    ];

    /// <summary>A goal as the player reads it, and its reward.</summary>
    sealed record Mission(Goal Goal, int Target, string Title, string Description, Prize Reward);

    /// <summary>
    /// The target is repeated by hand in the description, here and in the other lists, so change
    /// both together. The last mission asks for 5 others, which is all the rest of this list; with
    /// one fewer it could not be met.
    /// </summary>
    static readonly Mission[] Daily =
    [
        new(Goal.ClearQuests, 1, "Night patrol", "Clear any quest once.", Prize.Jewels(10)),
        new(Goal.ClearQuests, 3, "Three rounds of the docks", "Clear any 3 quests.", Prize.Gold(3000)),
        new(Goal.SpendStamina, 30, "Keep moving", "Spend 30 stamina on quests.", Prize.Of(ItemID.AlmightyExp, 300)),
        new(Goal.LevelUpCards, 1, "Sharpen a blade", "Level up any card.", Prize.Gold(2000)),
        new(
            Goal.GreetFriends,
            1,
            "A word at the bar",
            "Send a greeting to a friend.",
            Prize.Of(ItemID.FriendPoint, 50)
        ),
        new(Goal.ClearDailies, 5, "A full night's work", "Receive 5 other daily missions.", Prize.Jewels(30)),
    ];

    /// <summary>
    /// Six daily missions are on offer, so receiving 15 of them takes at least three days.
    /// </summary>
    static readonly Mission[] Weekly =
    [
        new(Goal.ClearQuests, 20, "Harbour watch", "Clear any 20 quests this week.", Prize.Jewels(50)),
        new(Goal.SpendStamina, 300, "Long shifts", "Spend 300 stamina on quests.", Prize.Of(ItemID.AdventureTicket, 5)),
        new(Goal.DrawGacha, 1, "Read the cards", "Draw at least once.", Prize.Gold(10000)),
        new(Goal.ClearDailies, 15, "Reliable guest", "Receive 15 daily missions.", Prize.Jewels(80)),
    ];

    /// <summary>
    /// There are four weekly missions, so receiving 6 needs at least two weeks.
    /// </summary>
    static readonly Mission[] Monthly =
    [
        new(Goal.ClearQuests, 80, "Hunter of the month", "Clear any 80 quests this month.", Prize.Jewels(150)),
        new(Goal.GradeUpCards, 3, "Rising ranks", "Grade up cards 3 times.", Prize.Of(ItemID.StaminaFull, 2)),
        new(Goal.EquipMedals, 5, "Well decorated", "Equip medals 5 times.", Prize.Gold(30000)),
        new(Goal.ClearWeeklies, 6, "Steady hand", "Receive 6 weekly missions.", Prize.Jewels(100)),
    ];

    /// <summary>Each chain is offered one step at a time.</summary>
    static readonly Mission[][] Achievements =
    [
        [
            new(Goal.ClearQuests, 10, "Known at the desk", "Clear 10 quests.", Prize.Jewels(30)),
            new(Goal.ClearQuests, 50, "Regular hunter", "Clear 50 quests.", Prize.Jewels(60)),
            new(Goal.ClearQuests, 200, "Legend of the harbour", "Clear 200 quests.", Prize.Jewels(150)),
        ],
        [
            new(Goal.ReachRank, 5, "Hotel guest", "Reach rank 5.", Prize.Gold(5000)),
            new(Goal.ReachRank, 15, "Honoured guest", "Reach rank 15.", Prize.Jewels(50)),
            new(Goal.ReachRank, 30, "Guest of the house", "Reach rank 30.", Prize.Jewels(100)),
        ],
        [
            new(Goal.MeetChimeras, 10, "Field notes", "Record 10 chimeras in the book.", Prize.Gold(5000)),
            new(Goal.MeetChimeras, 30, "Naturalist", "Record 30 chimeras in the book.", Prize.Jewels(50)),
        ],
        [
            new(Goal.CollectCards, 8, "Full house", "Own 8 different cards.", Prize.Jewels(30)),
            new(Goal.CollectCards, 20, "Grand reception", "Own 20 different cards.", Prize.Jewels(80)),
        ],
        [
            new(Goal.GatherSpheres, 50, "Glass gatherer", "Gather 50 spheres.", Prize.Gold(8000)),
            new(Goal.EarnGold, 100_000, "Deep pockets", "Earn 100,000 gold.", Prize.Jewels(50)),
        ],
    ];

    /// <summary>The three classes of the beginner course, in order.</summary>
    static readonly Mission[][] Beginner =
    [
        [
            new(Goal.ClearFirstQuest, 1, "First night out", "Clear a quest of the main story.", Prize.Jewels(20)),
            new(Goal.LevelUpCards, 1, "Training", "Level up any card once.", Prize.Gold(3000)),
            new(Goal.ReachRank, 3, "Settling in", "Reach rank 3.", Prize.Of(ItemID.StaminaFull, 1)),
        ],
        [
            new(Goal.ClearQuests, 5, "Learning the streets", "Clear any 5 quests.", Prize.Jewels(30)),
            new(Goal.EquipMedals, 1, "A medal of your own", "Equip a medal on a card.", Prize.Gold(5000)),
            new(Goal.DrawGacha, 1, "Fortune's favour", "Draw at least once.", Prize.Item(Catalogue.GachaTicket, 1)),
        ],
        [
            new(Goal.GradeUpCards, 1, "Stronger together", "Grade up any card once.", Prize.Jewels(50)),
            new(Goal.MeetChimeras, 10, "Know your quarry", "Record 10 chimeras in the book.", Prize.Gold(8000)),
            new(Goal.ReachRank, 10, "Trusted hunter", "Reach rank 10.", Prize.Of(ItemID.AdventureTicket, 5)),
        ],
    ];

    /// <summary>The rewards of each class and, last, of the whole course.</summary>
    static readonly Prize[][] ClassRewards =
    [
        [Prize.Jewels(100), Prize.Gold(10_000), Prize.Of(ItemID.AlmightyExp, 1000)],
        [Prize.Jewels(150), Prize.Of(ItemID.AdventureTicket, 5), Prize.Of(ItemID.StaminaFull, 2)],
        [Prize.Jewels(200), Prize.Item(Catalogue.RareGachaTicket, 1), Prize.Gold(30_000)],
        [Prize.Jewels(500), Prize.Item(Catalogue.RareGachaTicket, 2)],
    ];

    public void Make(RecipeOutput output)
    {
        // The condition rows come straight from the enum numbers, with no ids of their own.
        output.Rows(
            Conditions.Select(condition => new MasterMissionConditionDataEntity
            {
                condition_type = (int)condition.Goal,
                action_type = (int)condition.Action,
                check_type = (int)condition.Check,
            })
        );

        // Missions of all types are gathered here and written in one go, since they share a table.
        List<MasterMissionDataEntity> rows = [];
        // Each of these missions stands alone: it has its own group_seq_no, is the only step in
        // it, and belongs to group 0. Numbers may start from 1 for each type because the type is
        // part of the id.
        foreach (
            var (type, missions) in new[]
            {
                (MissionType.Daily, Daily),
                (MissionType.Weekly, Weekly),
                (MissionType.Monthly, Monthly),
            }
        )
        foreach (var (index, mission) in missions.Index())
            rows.Add(Row(type, index + 1, index + 1, 1, 0, mission));

        // Runs on through all chains, because the achievements share one type and their ids would
        // otherwise collide.
        var number = 0;
        // The chain gives group_seq_no and the place within it seq_no, which puts the steps in
        // order. The quest chain must stay first, as it is known only by its index 0; the others
        // get 102 to 105.
        foreach (var (chain, steps) in Achievements.Index())
        foreach (var (step, mission) in steps.Index())
        {
            // The quest chain is the group that the quest results ask about.
            var group = chain == 0 ? UserMissionDataService.MISSION_QUEST_GROUP : 100 + chain + 1;
            // The first step of the rank chain, for example, is number 4, with group_seq_no 2,
            // seq_no 1 and group 102.
            rows.Add(Row(MissionType.Achievements, ++number, chain + 1, step + 1, group, mission));
        }

        // Can start over, since beginner missions have a type of their own and so a separate range
        // of ids.
        number = 0;
        foreach (var (index, missions) in Beginner.Index())
        foreach (var (step, mission) in missions.Index())
        {
            // Arguments are evaluated from left to right, so the second number already holds the
            // raised value and group_seq_no equals the mission's number. The first mission of the
            // second class gets number 4, seq_no 1 and the group First + 1; its group_no, set
            // below, is 2.
            var row = Row(MissionType.Beginner, ++number, number, step + 1, (int)RewardGroup.First + index, mission);
            row.group_no = index + 1;
            rows.Add(row);
        }
        output.Rows(rows);

        // Ids run on through all classes: 1 to 3 for the first, 10 and 11 for the whole course.
        // They are drawn while the rows are read, so a second pass over the same sequence would
        // draw new ones.
        var rewardId = 0;
        // The index gives the same group number as for the missions above, which is how a class
        // meets its rewards. The fourth entry takes First + 3, a group without missions of its
        // own, so a new class must go before it in both arrays.
        foreach (var (index, rewards) in ClassRewards.Index())
            output.Rows(
                rewards.Select(
                    (reward, position) =>
                        new MasterMissionGroupRewardDataEntity
                        {
                            id = ++rewardId,
                            mission_group_id = (int)RewardGroup.First + index,
                            group_seq_no = index + 1,
                            seq_no = position + 1,
                            item_type = (int)reward.Type,
                            item_id = reward.Id,
                            item_num = reward.Count,
                        }
                )
            );
    }

    /// <summary>
    /// The number makes both the id and the place in the list, so it has to be unique within its
    /// type and stay below IdsPerType: number 1000 would take the id that the next type gives its
    /// number 0, and 1001 that of its first mission.
    /// </summary>
    static MasterMissionDataEntity Row(
        MissionType type,
        int number,
        int groupSeqNo,
        int seqNo,
        int group,
        Mission mission
    ) =>
        new()
        {
            id = (int)type * IdsPerType + number,
            mission_type = (int)type,
            group_seq_no = groupSeqNo,
            seq_no = seqNo,
            sort_no = number,
            mission_group_id = group,
            str_title = mission.Title,
            str_desc = mission.Description,
            condition_type = (int)mission.Goal,
            condition_value = mission.Target,
            item_type = (int)mission.Reward.Type,
            item_id = mission.Reward.Id,
            item_num = mission.Reward.Count,
        };
}
