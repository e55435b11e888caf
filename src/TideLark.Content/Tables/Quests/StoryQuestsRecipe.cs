/*
 * Writes the main and Another seasons, each to files of its own, and adds the opening battle and
 * the arena to the main quests. File names are given for quests, enemies and chapters because both
 * seasons use the same row types there; drops and first rewards have a type per season and need
 * none. QuestRows fills the shared columns, and Chapters adds one heading row per chapter at the
 * end.
 */
namespace TideLark.Content;

/// <summary>The main and Another quests, and the two battles that borrow a main quest's row.</summary>
sealed class StoryQuestsRecipe : IRecipe
{
    const int OpeningLevel = 30;

    /// <summary>The opening battle is ended by its script, so its enemy must outlast it and hurt nobody much.</summary>
    static Basic OpeningEnemy =>
        new()
        {
            hp = 200_000,
            atk = 330,
            def = 200,
            psy_atk = 330,
            psy_def = 200,
        };

    /// <summary>
    /// One wave of a single boss, the last in the bestiary, with no minions. The id is the constant
    /// that Battle defines, not one made by QuestPlan.IdOf.
    /// </summary>
    static QuestPlan Opening =>
        new(
            Battle.TUTORIAL_BATTLE_1_QUEST_ID,
            OpeningLevel,
            MainSeason.Stage(Scenery.Harbour),
            new(Bestiary.Chimeras[^1], EnemyRank.Boss, [1], [])
        )
        {
            Title = "The Bell Rings Twice",
            Description = "Something very large has climbed onto the pier.",
            Stamina = 0,
        };

    /// <summary>
    /// Encounter.None is what makes QuestRows.Quest choose the duel music.
    /// </summary>
    static QuestPlan Arena =>
        new(Battle.ARENA_BATTLE_QUEST_ID, Level: 1, BattleGround.Arena, Encounter.None)
        {
            Title = "The Arena",
            Description = "A friendly bout between guests.",
            Stamina = 0,
        };

    public void Make(RecipeOutput output)
    {
        // Append leaves MainSeason.Quests as it was, so these two get quest rows but no chapter
        // heading from the call to Chapters below.
        foreach (var quest in MainSeason.Quests.Append(Opening).Append(Arena))
        {
            // The list is needed because QuestRows.Enemies is lazy: a status set on its rows would
            // be lost when Rows enumerated them again and got new ones.
            var enemies = QuestRows.Enemies(() => new MasterMainQuestEnemyDataEntity(), quest).ToList();
            // Only status is replaced; level, grade and the rest stay as QuestRows.Enemies set
            // them.
            if (quest.Id == Opening.Id)
                enemies.ForEach(enemy => enemy.status = OpeningEnemy);
            output.Rows("quest.json", [Episode(quest)]);
            output.Rows("quest_enemy.json", enemies);
            output.Rows(QuestRows.Drops(() => new MasterMainQuestResultDataEntity { quest_id = quest.Id }, quest));
            output.Rows(QuestRows.FirstReward(new MasterMainQuestFirstRewardDataEntity { quest_id = quest.Id }, quest));
        }

        foreach (var quest in AnotherSeason.Quests)
        {
            output.Rows("quest_another.json", [Episode(quest)]);
            output.Rows(
                "quest_enemy_another.json",
                QuestRows.Enemies(() => new MasterMainQuestEnemyDataEntity(), quest)
            );
            output.Rows(
                QuestRows.Drops(() => new MasterAnotherQuestResultDataEntity { quest_another_id = quest.Id }, quest)
            );
            output.Rows(
                QuestRows.FirstReward(
                    new MasterAnotherQuestFirstRewardDataEntity { quest_another_id = quest.Id },
                    quest
                )
            );
        }

        output.Rows("quest_main.json", Chapters(MainSeason.Quests));
        output.Rows("quest_another_main.json", Chapters(AnotherSeason.Quests));
    }

    static MasterMainQuestDataEntity Episode(QuestPlan quest) =>
        QuestRows.Quest(
            new MasterMainQuestDataEntity
            {
                id = quest.Id,
                season_id = quest.Series,
                chapter_id = quest.Chapter,
                episode_id = quest.Episode,
                str_title = quest.Title,
            },
            quest
        );

    /// <summary>
    /// Takes each chapter's first episode to stand for it, so a chapter without an episode 1 gets
    /// no row. Only main quests have title pictures; the others get empty names.
    /// </summary>
    static IEnumerable<MasterMainQuestMainDataEntity> Chapters(IEnumerable<QuestPlan> quests) =>
        quests
            .Where(quest => quest.Episode == 1)
            .Select(first => new MasterMainQuestMainDataEntity
            {
                id = first.ChapterRowId,
                season_id = first.Series,
                chapter_id = first.Chapter,
                search_permit = 1,
                season_title = first.Type == QuestType.Main ? MainSeason.SeasonPicture(first.Series) : "",
                chapter_title =
                    first.Type == QuestType.Main ? MainSeason.ChapterPicture(first.Series, first.Chapter) : "",
            });
}
