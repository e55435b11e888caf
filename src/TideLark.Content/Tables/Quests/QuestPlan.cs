namespace TideLark.Content;

/// <summary>A quest of any kind, from which all its rows are written.</summary>
/// <param name="Level">The card level for which it is meant; its enemies, cost and pay follow from it.</param>
public sealed record QuestPlan(int Id, int Level, BattleGround Ground, Encounter Enemies)
{
    const int Pair = 100;

    public static IEnumerable<QuestPlan> All =>
        [
            .. MainSeason.Quests,
            .. AnotherSeason.Quests,
            .. SpecialStage.All.SelectMany(stage => stage.Quests),
            .. TowerFloors.Quests,
            .. FestivalEvent.Quests,
        ];

    public string Map { get; init; } = Ground.ForWaves(Enemies.Waves.Length).Map;
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public Prize FirstReward { get; init; } = Prize.Jewels(20);
    public QuestDrop[] Drops { get; init; } = [];
    public int Stamina { get; init; } = 5 + Level / 6;

    public QuestType Type => UserQuestDataService.QuestIDToQuestType(Id);

    /// <summary>The season, event or SP type.</summary>
    public int Series => Id / (Pair * Pair) % Pair;

    /// <summary>The chapter or SP stage.</summary>
    public int Chapter => Id / Pair % Pair;

    /// <summary>The episode, difficulty or floor.</summary>
    public int Episode => Id % Pair;

    public int ChapterRowId => Series * Pair + Chapter;

    public static int IdOf(QuestType type, int series, int chapter, int episode) =>
        UserQuestDataService.MakeQuestIdByType(type, series, chapter, episode);
}
