using static TideLark.Data.Master.MasterUnlockDataService;

namespace TideLark.Content;

/// <summary>The main quests that open each mode. All are open by the end of chapter 6.</summary>
sealed class UnlocksRecipe : IRecipe
{
    const int FloorsPerUnlock = 10;
    const int LastChapter = 6;

    /// <summary>A harder difficulty opens once the story has come this close to its level.</summary>
    const int LevelsAhead = 8;

    public void Make(RecipeOutput output)
    {
        List<MasterUnlockDataEntity> rows =
        [
            // The first delivery opens the home's express node, so its row names the whole service as its screen does.
            Row(ContentType.PengEx, MainSeason.Id(1, 2), "the Penguin Express", (int)PengExType.Mail),
            Row(ContentType.PengEx, MainSeason.Id(2, 2), "Penguin Express deliveries", (int)PengExType.Express),
            Row(ContentType.PengEx, MainSeason.Id(3, 4), "Penguin International", (int)PengExType.International),
            // The server holds its events open to all, and the home hands them to the quests once the tutorial, which
            // clears the first episode, is over: the condition names that episode, as nothing later opens them.
            Row(ContentType.Event, MainSeason.Id(1, 1), "Event Quests"),
            Row(ContentType.SpQuest, MainSeason.Id(1, 4), "SP Quests"),
            Row(ContentType.Arena, MainSeason.Id(1, 6), "the Arena"),
            Row(ContentType.Raid, MainSeason.Id(2, 4), "Raids"),
            Row(ContentType.Another, MainSeason.Id(2, 8), "Another Quests"),
        ];

        for (var top = FloorsPerUnlock; top <= TowerFloors.Top; top += FloorsPerUnlock)
        {
            var chapter = 2 * (top / FloorsPerUnlock) - 1;
            rows.Add(
                Row(
                    ContentType.Tower,
                    MainSeason.Id(chapter, MainSeason.Episodes),
                    $"Tower floors {top - FloorsPerUnlock + 1} to {top}",
                    top
                )
            );
        }

        foreach (var kind in Enum.GetValues<SpecialKind>())
        foreach (var (index, level) in SpecialStage.LevelsOf(kind).Index())
            rows.Add(
                Row(
                    ContentType.SpQuestType,
                    QuestBefore(level),
                    $"{SpecialQuestsRecipe.NameOf(kind)} tier {index + 1}",
                    (int)kind,
                    index + 1
                )
            );

        foreach (var (index, row) in rows.Index())
            row.id = row.seq_no = index + 1;
        output.Rows(rows);
    }

    static int QuestBefore(int level) =>
        Math.Clamp(
            MainSeason.Quests.LastOrDefault(quest => quest.Level <= level - LevelsAhead)?.Id ?? 0,
            MainSeason.Id(1, 4),
            MainSeason.Id(LastChapter, MainSeason.Episodes)
        );

    static MasterUnlockDataEntity Row(ContentType type, int questId, string name, int value = 0, int difficulty = 0)
    {
        var quest = MainSeason.Quests.First(quest => quest.Id == questId);
        return new()
        {
            unlock_type = (int)type,
            value_1 = value,
            value_2 = difficulty,
            quest_id = questId,
            str_condition = $"Clear Main Quest {quest.Chapter}-{quest.Episode} to unlock.",
            str_opened = $"You have unlocked {name}!",
        };
    }
}
