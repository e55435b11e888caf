/*
 * Writes the festival's quests as rows: a heading for each chapter, then for each quest its own
 * row, enemies, drops and first reward. The quests come ready planned from FestivalEvent, and
 * QuestRows fills in what they have in common with other kinds of quest. This class supplies the
 * event's own row types and keys.
 */
namespace TideLark.Content;

/// <summary>The rows of the event's chapters and quests.</summary>
sealed class EventQuestsRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        foreach (var quest in FestivalEvent.Quests)
        {
            // The first episode stands for its chapter, so each chapter gets one heading, and one
            // without an episode 1 would get none.
            if (quest.Episode == 1)
                output.Rows(Heading(quest));
            var row = new MasterEventQuestDataEntity
            {
                id = quest.Id,
                event_id = quest.Series,
                chapter_id = quest.Chapter,
                episode_id = quest.Episode,
            };
            output.Rows(QuestRows.Quest(row, quest));
            output.Rows(QuestRows.Enemies(() => new MasterEventQuestEnemyDataEntity(), quest));
            // Takes a factory rather than a row, because a quest can have several drops and each
            // needs a fresh row with the quest's id.
            output.Rows(
                QuestRows.Drops(() => new MasterEventQuestResultDataEntity { quest_event_id = quest.Id }, quest)
            );
            output.Rows(
                QuestRows.FirstReward(new MasterEventQuestFirstRewardDataEntity { quest_event_id = quest.Id }, quest)
            );
        }
    }

    /// <summary>
    /// Chapters count from 1 and the list from 0, hence the subtraction. The title and layout come
    /// from that list, the ids from the quest.
    /// </summary>
    static MasterEventQuestMainDataEntity Heading(QuestPlan first) =>
        new()
        {
            id = first.ChapterRowId,
            event_id = first.Series,
            event_resource_id = first.Series,
            chapter_id = first.Chapter,
            chapter_num = first.Chapter,
            sort_no = first.Chapter,
            title = FestivalEvent.Chapters[first.Chapter - 1].Title,
            layout = (int)FestivalEvent.Chapters[first.Chapter - 1].Layout,
            search_permit = 1,
            item_type_1 = (int)ItemType.Item,
            item_id_1 = Catalogue.EventToken,
            item_type_2 = (int)ItemType.Item,
            item_id_2 = (int)ItemID.Berry,
            webview_url = FestivalEvent.Page,
            event_logo = FestivalEvent.LogoPicture,
            event_banner = FestivalEvent.BannerPicture,
            event_bg = FestivalEvent.BackdropPicture,
        };
}
