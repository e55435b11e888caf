/*
 * Builds the Another quests by running every chapter through the same eight-step course. Quests
 * counts through all chapters and steps with a single index, and Episode splits it into chapter
 * and step to pick the guest, quarry, stage and text. The running index also sets the level and
 * varies the minions and shards, so difficulty rises steadily across chapter borders. Course and
 * Chapters must stay above Quests, whose initialiser reads both.
 */
namespace TideLark.Content;

/// <summary>The Another quests: in each chapter one guest spends a night off on a chimera of their own.</summary>
public static class AnotherSeason
{
    public const int Number = 1;
    /// <summary>
    /// The level is this plus the whole part of index times 0.8, so it runs from 12 for the first
    /// quest to 12 + 63 = 75 for the eightieth.
    /// </summary>
    const int FirstLevel = 12;
    const double LevelsPerEpisode = 0.8;

    /// <summary>Every chase runs the same course: {0} is the guest, {1} the quarry and {2} the place.</summary>
    static readonly (string Title, string Description)[] Course =
    [
        ("A Favour", "{0} needs a word in private, and a few friends who can fight."),
        ("The Trail", "The first traces lead to the {2}, and they are fresh."),
        ("A Wrong Turn", "{0} is quite sure of the way. The locals disagree."),
        ("First Sight", "There is the {1}, and it has seen you too."),
        ("Second Thoughts", "{0} offers to go on alone. Nobody takes any notice."),
        ("The Plan", "Clear the {2}, so that there is room to set a trap."),
        ("The Other Plan", "The trap has caught everything except the {1}."),
        ("Settled", "{0} and the {1} finish it before breakfast."),
    ];

    /// <summary>
    /// A chapter's position also picks its quarry from the bestiary, so moving a chapter changes
    /// its chimera and stage, and an added one needs a chimera at the same index.
    /// </summary>
    public static IReadOnlyList<(string Title, CastMember Guest)> Chapters { get; } =
    [
        ("The Lost Left Boot", Cast.ById(1)),
        ("A Hammer Goes Missing", Cast.ById(2)),
        ("The Star That Moved", Cast.ById(3)),
        ("A Rival in the Rafters", Cast.ById(53)),
        ("Who Dug Up the Roses?", Cast.ById(56)),
        ("An Old Debt", Cast.ById(4)),
        ("The Forgotten Case", Cast.ById(55)),
        ("The One That Got Away", Cast.ById(57)),
        ("A Lullaby for the Deep", Cast.ById(52)),
        ("The Last Stone of Vane House", Cast.ById(51)),
    ];

    public static IReadOnlyList<QuestPlan> Quests { get; } =
    [.. Enumerable.Range(0, Chapters.Count * Course.Length).Select(Episode)];

    static QuestPlan Episode(int index)
    {
        // Both count from 0: index 13 is chapter 1 and step 5, the sixth episode of the second
        // chapter. IdOf gets them counted from 1.
        var (chapter, step) = Math.DivRem(index, Course.Length);
        // Stages are shifted by one, so the first chapter plays on the second stage, and the
        // remainder wraps round when they run out.
        var (guest, quarry, ground) = (
            Chapters[chapter].Guest,
            Bestiary.Chimeras[chapter],
            BattleGround.All[(chapter + 1) % BattleGround.All.Count]
        );
        var (level, isLast) = (FirstLevel + (int)(index * LevelsPerEpisode), step == Course.Length - 1);
        var minions = Encounter.Mixed(known: chapter + 3, turn: index);
        // The quarry itself leads steps 3 and 7, "First Sight" and "Settled", but has a boss's
        // rank only in the last. In the other steps the last of the minions leads.
        var enemies = new Encounter(
            (step + 1) % (Course.Length / 2) == 0 ? quarry : minions[^1],
            isLast ? EnemyRank.BossInWhiteFire : EnemyRank.Leader,
            [3, 3],
            minions
        );
        // Titles are used as they stand; only descriptions go through string.Format, so a
        // placeholder in a title would be shown as written.
        return new(QuestPlan.IdOf(QuestType.Another, Number, chapter + 1, step + 1), level, ground, enemies)
        {
            Title = Course[step].Title,
            Description = string.Format(Course[step].Description, guest.Name, quarry.Name, ground.Name),
            FirstReward = isLast ? Prize.Item(Catalogue.GachaTicket, 1) : Prize.Jewels(30),
            Drops =
            [
                // The shards come in a gold capsule, so that a replay shows the gold counter at work.
                QuestDrop.Shards(SphereKind.Nth(SphereKind.TierAt(level), index), fewest: 2, box: DropBox.Gold),
                QuestDrop.Sure(QuestDrop.Exp(guest.Suit, 2 * CardRarity.ExpToLeave(level))),
                QuestDrop.Rare(Prize.Of(ItemID.Berry, 10)),
            ],
        };
    }
}
