/*
 * Runs the skill log's plates in a stepped World and checks that they never overlap and that
 * skills which land nothing lose theirs. Each test adds a BattleSkillNameManager under the screen,
 * collects its plates once, queues names and then steps frames. What shows is read from the alpha
 * of a plate's images or label, since the same plate objects stay in the list throughout.
 */
using TideLark.Battles.Screen;

namespace TideLark.Tests.Battles;

/// <summary>How the plates of the skill log come in, move up and leave.</summary>
public sealed class SkillLogTests : IDisposable
{
    readonly World m_world = new();
    readonly SceneObject m_screen = new SceneObject("Screen").With<Canvas>();

    public SkillLogTests() => m_screen.Add<BattleUITextureBank>();

    public void Dispose() => m_world.Dispose();

    [Fact]
    public void Plates_never_cover_one_another_while_four_names_come_in_and_the_stack_empties()
    {
        var log = new SceneObject("Log").Enter(m_screen).Add<BattleSkillNameManager>();
        var plates = log.Object.GetAllInChildren<BattleUISkillName>();
        string[] names = ["Tidal Mend", "Venom Harpoon", "Rising Tide", "Lantern of the Deep"];
        foreach (var (id, name) in names.Index())
            log.AddSkillName(id, name, icon: null, isPsyAttack: id == 0, damage: 100 * id, iconType: null);

        // Overlaps are gathered with their frames, so a failure names every clash. The ids seen
        // guard against an empty pass, where no plate ever showed.
        var (seen, overlaps) = (new HashSet<int>(), new List<string>());
        for (var frame = 0; frame < 10 * FrameClock.TargetRate; frame++)
        {
            m_world.Step();
            var shown = plates.Where(plate => Frame(plate).Alpha > 0).ToList();
            // Any alpha above 0 counts for an overlap, but a name counts as shown only from half
            // alpha.
            seen.UnionWith(shown.Where(plate => Frame(plate).Alpha >= 0.5f).Select(plate => plate.ID));
            foreach (var (a, b) in shown.SelectMany((a, i) => shown.Skip(i + 1).Select(b => (a, b))))
                if (Area(a).Overlaps(Area(b)))
                    overlaps.Add($"{a.ID} and {b.ID} at frame {frame}");
        }

        Assert.Empty(overlaps);
        Assert.Equal([0, 1, 2, 3], seen.Order());
        Assert.All(plates, plate => Assert.Equal(0, Frame(plate).Alpha));

        // Both helpers rely on the order of a plate's images: the second carries the fade, and the
        // first three make up the area.
        static Image Frame(BattleUISkillName plate) => plate.Object.GetAllInChildren<Image>()[1];

        // The board and the card's disc, which stands out above and below it.
        static Rect Area(BattleUISkillName plate) =>
            plate
                .Object.GetAllInChildren<Image>()
                .Take(3)
                .Select(image => UIGeometry.WorldRect(image.Object))
                .Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
    }

    /// <summary>
    /// A skill that lands nothing takes its plate back, whether its name still waits in the queue or already shows;
    /// one that lands an amount or a status keeps its plate.
    /// </summary>
    [Fact]
    public void A_skill_that_lands_nothing_takes_its_plate_back_and_the_others_stay()
    {
        var log = new SceneObject("Log").Enter(m_screen).Add<BattleSkillNameManager>();
        var plates = log.Object.GetAllInChildren<BattleUISkillName>();
        foreach (var id in Enumerable.Range(0, 4))
            log.AddSkillName(id, $"Swing {id}", icon: null, isPsyAttack: false, damage: 0, iconType: null);
        // This stops while the names are still coming in, so the results below reach both shown
        // and queued ones.
        Run(0.7f);
        // An empty list and null both mean no status; with an amount of 0 the plate goes. Only id
        // 2 has a status to keep it.
        log.SetDamageAndIconType(0, 0, []);
        log.SetDamageAndIconType(1, 0, null);
        log.SetDamageAndIconType(2, 0, [BattleUIStatusIcon.IconType.Poison]);
        log.SetDamageAndIconType(3, 0, null);
        Run(2);

        Assert.Equal([2], plates.Where(plate => Name(plate).Alpha > 0).Select(plate => plate.ID));

        void Run(float seconds)
        {
            // A part of a frame counts as a whole one, as the loop runs until the product is
            // reached.
            for (var frame = 0; frame < seconds * FrameClock.TargetRate; frame++)
                m_world.Step();
        }

        static Label Name(BattleUISkillName plate) => plate.Object.GetInChildren<Label>()!;
    }
}
