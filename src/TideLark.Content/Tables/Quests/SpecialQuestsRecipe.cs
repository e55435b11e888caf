/*
 * Writes, for each stage in SpecialStage.All, a heading row, its opening hours and then the rows
 * of its quests, one quest per difficulty. The stage supplies the heading and hours, and its
 * QuestPlans supply the rest through QuestRows. The order of SpecialStage.All is also the order in
 * which the headings are sorted.
 */
namespace TideLark.Content;

/// <summary>The rows of the SP stages, and their weekly timetable.</summary>
sealed class SpecialQuestsRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        foreach (var (index, stage) in SpecialStage.All.Index())
        {
            output.Rows(Heading(stage, index + 1));
            // A stage with no hours gets no timetable rows. A window from 0 to 24 is flagged as
            // all day; one from 0 to 6 is not. Days are written as DayOfWeek numbers, with Sunday
            // as 0.
            output.Rows(
                stage.Hours.Select(
                    (hours, number) =>
                        new MasterScheduleSPQuestDataEntity
                        {
                            seq_no = number + 1,
                            type_id = (int)stage.Kind,
                            stage_id = stage.Number,
                            day_week = (int)hours.Day,
                            is_all_day = hours.To - hours.From == TimeSpan.HoursPerDay ? 1 : 0,
                            start_time = hours.From,
                            end_time = hours.To,
                        }
                )
            );
            foreach (var quest in stage.Quests)
                AddQuest(output, quest);
        }
    }

    /// <summary>
    /// Also names the tiers in the messages of UnlocksRecipe.
    /// </summary>
    public static string NameOf(SpecialKind kind) =>
        kind switch
        {
            SpecialKind.Lesson => "EXP Quest",
            SpecialKind.GoldRush => "Gold Rush",
            SpecialKind.Hunt => "Chimera Hunt",
            _ => "Trial",
        };

    /// <summary>
    /// The first quest stands for the whole stage: it gives the row id (series 10, chapter 2 make
    /// 1002), and its first drop is the item shown. A stage therefore needs at least one level and
    /// one drop there, or this throws. Only stages with limited hours name a key.
    /// </summary>
    static MasterSPQuestMainDataEntity Heading(SpecialStage stage, int order)
    {
        var easiest = stage.Quests.First();
        return new()
        {
            id = easiest.ChapterRowId,
            type_id = (int)stage.Kind,
            stage_id = stage.Number,
            sort_no = order,
            search_permit = 1,
            layout = (int)stage.Layout,
            item_type = (int)easiest.Drops[0].Prize.Type,
            item_id = easiest.Drops[0].Prize.Id,
            stage_banner = stage.BannerPicture,
            stage_illust = stage.BossPicture,
            title_1 = NameOf(stage.Kind).ToUpperInvariant(),
            title_2 = stage.Title,
            key = stage.Hours.Length > 0 ? (int)ItemID.SPOpenKey : 0,
        };
    }

    static void AddQuest(RecipeOutput output, QuestPlan quest)
    {
        var row = new MasterSPQuestDataEntity
        {
            id = quest.Id,
            type_id = quest.Series,
            stage_id = quest.Chapter,
            difficulty = quest.Episode,
            str_title = quest.Title,
        };
        output.Rows(QuestRows.Quest(row, quest));
        // QuestRows.Enemies sets quest_id itself; the drop and first-reward rows below get their
        // quest_sp_id here.
        output.Rows(
            QuestRows.Enemies(
                () => new MasterSPQuestEnemyDataEntity { stage_id = quest.Chapter, difficulty = quest.Episode },
                quest
            )
        );
        output.Rows(QuestRows.Drops(() => new MasterSPQuestResultEntity { quest_sp_id = quest.Id }, quest));
        output.Rows(QuestRows.FirstReward(new MasterSPQuestFirstRewardEntity { quest_sp_id = quest.Id }, quest));
    }
}
