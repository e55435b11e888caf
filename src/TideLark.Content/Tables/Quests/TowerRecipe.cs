/*
 * Writes a quest row for each tower floor, with its enemies, drops and first reward, tagging them
 * all with the floor number read back from the quest's id.
 */
namespace TideLark.Content;

/// <summary>The rows of the tower's floors.</summary>
sealed class TowerRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        foreach (var quest in TowerFloors.Quests)
        {
            var (id, floor) = (quest.Id, quest.Episode);
            output.Rows(QuestRows.Quest(new MasterTowerQuestDataEntity { quest_id = id, floor = floor }, quest));
            // Only the floor is set here, as QuestRows.Enemies fills in quest_id.
            output.Rows(QuestRows.Enemies(() => new MasterTowerQuestEnemyDataEntity { floor = floor }, quest));
            output.Rows(
                QuestRows.Drops(() => new MasterTowerQuestResultDataEntity { quest_id = id, floor = floor }, quest)
            );
            output.Rows(
                QuestRows.FirstReward(new MasterTowerQuestFirstRewardDataEntity { quest_id = id, floor = floor }, quest)
            );
        }
    }
}
