namespace TideLark.Content;

/// <summary>The main story: ten chapters, each of which ends with the next chimera of the bestiary.</summary>
public static class MainSeason
{
    public const int Number = 1;
    public const int Episodes = 8;
    const double LevelsPerEpisode = 0.75;
    const int MidpointEpisode = 4;

    /// <summary>
    /// Levels that every chapter after the first adds at once: a new party wins the first chapter, but the second's
    /// chimeras are too many and too strong for it until it has grown.
    /// </summary>
    const int LevelStepAfterFirstChapter = 4;

    /// <summary>
    /// A level more for the second chapter alone, which a new party meets first: with its specials fired on auto it
    /// would win the chapter's last episode a level lower. The later chapters are for a party that has grown.
    /// </summary>
    const int SecondChapterExtraLevel = 1;

    public static IReadOnlyList<(string Title, BattleGround Ground)> Chapters { get; } =
    [
        ("The Night Bell", Stage(Scenery.Harbour)),
        ("Missing Silver", Stage(Scenery.Market)),
        ("Lights on the Water", Stage(Scenery.Harbour)),
        ("Thirteen O'Clock", Stage(Scenery.Belfry)),
        ("Wet Footprints", Stage(Scenery.Market)),
        ("The Other Front Door", Stage(Scenery.Grotto)),
        ("What the Owl Took", Stage(Scenery.Belfry)),
        ("Against the Current", Stage(Scenery.Grotto)),
        ("The Town Beneath", Stage(Scenery.Belfry)),
        ("The Highest Tide", Stage(Scenery.Harbour)),
    ];

    public static IReadOnlyList<QuestPlan> Quests { get; } =
    [
        .. Prose
            .Read(ContentFiles.Under("Tables/Quests/Main/", ".txt"))
            .Select((cells, index) => Episode(index, cells[0], cells[1])),
    ];

    public static int Id(int chapter, int episode) => QuestPlan.IdOf(QuestType.Main, Number, chapter, episode);

    public static BattleGround Stage(Scenery scenery) => BattleGround.All.First(ground => ground.Scenery == scenery);

    /// <summary>The names of the pictures that head a season and a chapter, in the season's story bundle.</summary>
    public static string SeasonPicture(int season) => $"quest_story_title_{season:00}";

    public static string ChapterPicture(int season, int chapter) => $"{SeasonPicture(season)}_{chapter:00}";

    static QuestPlan Episode(int index, string title, string description)
    {
        var (chapter, episode) = (index / Episodes + 1, index % Episodes + 1);
        var level =
            1
            + (int)(index * LevelsPerEpisode)
            + chapter switch
            {
                1 => 0,
                2 => LevelStepAfterFirstChapter + SecondChapterExtraLevel,
                _ => LevelStepAfterFirstChapter,
            };
        var enemies = Enemies(chapter, episode);
        return new(Id(chapter, episode), level, Chapters[chapter - 1].Ground, enemies)
        {
            Title = title,
            Description = description,
            FirstReward = episode switch
            {
                Episodes => Prize.Jewels(300),
                MidpointEpisode => Prize.Of(ItemID.StaminaFull, 1),
                _ => Prize.Jewels(50),
            },
            Drops =
            [
                .. QuestDrop.Spheres(tier: chapter / 2, turn: index),
                QuestDrop.Sure(QuestDrop.Exp(enemies.Leader.Suit, CardRarity.ExpToLeave(level))),
                QuestDrop.Rare(Prize.Of(ItemID.AdventureTicket, 1)),
            ],
        };
    }

    static Encounter Enemies(int chapter, int episode)
    {
        var minions = Encounter.Mixed(known: chapter + 1, turn: chapter + episode);
        int[] waves = chapter switch
        {
            1 => episode == 1 ? [2, 2] : [2, 2, 2],
            <= 8 => [3, 3, 4],
            _ => [3, 3, 5],
        };
        var rank =
            episode < Episodes ? EnemyRank.Leader
            : chapter == Chapters.Count ? EnemyRank.BossInBlackFire
            : EnemyRank.Boss;
        return new(episode % MidpointEpisode == 0 ? Bestiary.Chimeras[chapter - 1] : minions[^1], rank, waves, minions);
    }
}
