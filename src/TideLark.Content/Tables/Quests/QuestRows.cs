/*
 * Turns a QuestPlan into the columns that the quest tables share, while the recipes supply their
 * own row types with the key columns set. Quest and FirstReward fill in the one row they are
 * handed and return that same object. Drops and Enemies make several rows, so they take a factory
 * and call it once per row; a single shared instance would be overwritten by the next drop or
 * enemy. Both are lazy: rows are made as the result is enumerated, and enumerating it again makes
 * new ones.
 */
namespace TideLark.Content;

/// <summary>Fills in what the rows of every kind of quest have in common.</summary>
static class QuestRows
{
    const int WaveSeconds = 90;
    const int RankExpPerStamina = 10;
    /// <summary>
    /// Spaces out the wave column, so that wave 2, slot 3 is written as 23. Slots must stay below
    /// 10, or they run into the next wave's numbers.
    /// </summary>
    const int SlotsPerWave = 10;

    /// <summary>The chance, per 10,000, that a clear turns up a raid.</summary>
    const int RaidRate = 2000;

    public static T Quest<T>(T row, QuestPlan quest)
        where T : QuestRow
    {
        (row.story_id_before, row.story_id_battle, row.story_id_after) = QuestStories.Of(quest);
        row.str_desc = quest.Description;
        row.landmark_obj_id = quest.Type is QuestType.Main or QuestType.Another ? quest.Episode : 0;
        row.friend = 1;
        row.use_ap = quest.Stamina;
        row.result_raid_rate = RaidRate;

        // One clear of each episode keeps a party of five close to the level of the next.
        var levelsWorth = CardRarity.ExpToLeave(quest.Level);
        (row.card_exp, row.exp_point_almighty) = (levelsWorth / 2, levelsWorth);
        // A plan with stamina 0, such as the opening battle, gives no rank EXP but still pays gold
        // by its level: 300 + 80 * 30 = 2,700 at level 30.
        row.exp = RankExpPerStamina * quest.Stamina;
        row.gold = 300 + 80 * quest.Level;

        (row.map_model, row.loading_bg) = (quest.Map, quest.Ground.LoadingBg);
        (row.battle_location_wave_1, row.battle_location_wave_2, row.battle_location_wave_3) = (
            Location(1),
            Location(2),
            Location(3)
        );
        row.battle_wave_time = WaveSeconds;
        row.battle_music =
            quest.Enemies == Encounter.None ? QuestMusic.Duel
            : quest.Enemies.HasBoss ? QuestMusic.Boss
            : QuestMusic.Skirmish;
        return row;

        // Waves past the last one also get the wedge, so a quest of two waves has wedge, escort,
        // wedge.
        string Location(int wave) =>
            LocationsRecipe.On(
                wave == quest.Enemies.Waves.Length ? LocationsRecipe.Escort
                    : wave < quest.Enemies.Waves.Length && wave % 2 == 0 ? LocationsRecipe.Staggered
                    : LocationsRecipe.Wedge,
                quest.Ground
            );
    }

    public static T FirstReward<T>(T row, QuestPlan quest)
        where T : QuestFirstRewardRow
    {
        var prize = quest.FirstReward;
        (row.seq_no, row.item_type, row.item_id, row.item_num) = (1, (int)prize.Type, prize.Id, prize.Count);
        return row;
    }

    public static IEnumerable<T> Drops<T>(Func<T> blank, QuestPlan quest)
        where T : QuestResultRow =>
        quest.Drops.Select(
            (drop, index) =>
            {
                var row = blank();
                // Each drop has a group to itself, numbered from 1 in the plan's order, in keeping
                // with its being rolled on its own.
                row.seq_no = row.sort_no = row.group_id = index + 1;
                row.group_seq_no = row.item_step_value = 1;
                (row.item_type, row.item_id) = ((int)drop.Prize.Type, drop.Prize.Id);
                (row.item_num_min, row.item_num_max) = (drop.Prize.Count, drop.Most);
                (row.rate, row.box_type) = (drop.Rate, (int)drop.Box);
                return row;
            }
        );

    public static IEnumerable<T> Enemies<T>(Func<T> blank, QuestPlan quest)
        where T : QuestEnemyRow =>
        quest
            .Enemies.Lineup()
            .Select(enemy =>
            {
                var (row, stats) = (blank(), ChimeraStats.At(enemy.Chimera, quest.Level, enemy.Rank));
                (row.quest_id, row.enemy_id) = (quest.Id, enemy.Chimera.CardId);
                (row.wave, row.position) = (enemy.Wave * SlotsPerWave + enemy.Slot, enemy.Slot);
                (row.lv, row.grade, row.is_boss) = (quest.Level, CardRarity.GradeFor(quest.Level), (int)enemy.Rank);
                (row.status, row.power) = (stats.ToBasic(), stats.Power);
                return row;
            });
}
