/*
 * Plans the quests of the event: eight story episodes, then a ladder of three difficulties and one
 * of five levels. Quests feeds both kinds through Quest, which sets enemies, rewards and drops,
 * and the presence of a boss decides between an ordinary and a harder, better paid fight.
 * EventQuestsRecipe turns the plans and chapter headings into rows. Story must stay above Quests,
 * whose initialiser reads it.
 */
namespace TideLark.Content;

/// <summary>The standing event: a story chapter, a boss at three difficulties and a ladder of levels.</summary>
public static class FestivalEvent
{
    public const int Id = 1;
    public const string Title = "The Lantern Festival";
    public const string Page = "/festival";

    // Pictures in the event's story bundle.
    public const string BannerPicture = "banner_story_event_1";
    public const string LogoPicture = "event_logo_1";
    public const string BackdropPicture = "event_bg_1";

    static readonly string[] Story =
    [
        "A thousand lanterns are hung, and the Gloomlings cannot believe their luck.",
        "The festival bells have been stolen. Listen for a jingling crab.",
        "Some of the lanterns are not lanterns. Check them from a distance.",
        "Isaura is guarding the candied apples with unusual devotion.",
        "Junia's fireworks have gone off early, and woken the belfry.",
        "The parade has gained a float that nobody built.",
        "Clear the square. Odile is on in five minutes.",
        "The paper dragon has a real serpent inside it.",
    ];

    /// <summary>
    /// The position gives the chapter's number, counted from 1, and Quests uses those numbers
    /// directly, so reordering this list would put titles and layouts on the wrong quests.
    /// </summary>
    public static IReadOnlyList<(string Title, ChapterLayout Layout)> Chapters { get; } =
    [
        ("A Thousand Lanterns", ChapterLayout.Episodes),
        ("The Paper Dragon", ChapterLayout.FromEasy),
        ("The Bell-Ringing Contest", ChapterLayout.Levels),
    ];

    /// <summary>
    /// Story levels go up in twos from 5 to 19, and only the last episode has the dragon. In the
    /// ladders the level is listed for each quest.
    /// </summary>
    public static IReadOnlyList<QuestPlan> Quests { get; } =
    [
        .. Story.Select(
            (text, index) => Quest(1, index, level: 5 + 2 * index, text, index == Story.Length - 1 ? Dragon : null)
        ),
        .. Ladder(2, [20, 36, 52], "The dragon is loose again, and trailing festival bells.", Dragon),
        .. Ladder(3, [24, 36, 48, 60, 72], "Ring it as hard as you can. It will ring you back.", Bestiary.ById(509001)),
    ];

    /// <summary>
    /// Looked up on each use. As an initialised property below Quests it would still be null when
    /// that list is built.
    /// </summary>
    static Chimera Dragon => Bestiary.ById(508001);

    /// <summary>
    /// Each level becomes one episode, in the order given, with the same text and boss throughout.
    /// </summary>
    static IEnumerable<QuestPlan> Ladder(int chapter, int[] levels, string description, Chimera boss) =>
        levels.Select((level, index) => Quest(chapter, index, level, description, boss));

    /// <summary>
    /// Takes an index from 0, which becomes the episode number from 1. A null boss means that the
    /// first minion leads, with a lower rank and half the jewels.
    /// </summary>
    static QuestPlan Quest(int chapter, int index, int level, string description, Chimera? boss)
    {
        var minions = Encounter.Mixed(known: 4, turn: index);
        var enemies = new Encounter(
            boss ?? minions[0],
            boss is null ? EnemyRank.Leader : EnemyRank.BossInWhiteFire,
            [3, 3],
            minions
        );
        // Tokens grow with half the level, rounded down: 7 at level 5 and 41 at level 72.
        return new(
            QuestPlan.IdOf(QuestType.Event, Id, chapter, index + 1),
            level,
            MainSeason.Stage(Scenery.Market),
            enemies
        )
        {
            Description = description,
            FirstReward = Prize.Jewels(boss is null ? 50 : 100),
            Drops =
            [
                QuestDrop.Sure(Prize.Item(Catalogue.EventToken, 5 + level / 2)),
                // The shards come in a gold capsule, so that a replay shows the gold counter at work.
                QuestDrop.Shards(SphereKind.Nth(SphereKind.TierAt(level), index), box: DropBox.Gold),
                QuestDrop.Rare(Prize.Of(ItemID.Berry, 10)),
            ],
        };
    }
}
