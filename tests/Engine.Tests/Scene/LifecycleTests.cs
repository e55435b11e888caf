/*
 * Pins down the order in which a world creates, starts, updates and destroys the components of its
 * object tree, along with lookups, copies, levels, time and input. Tests build objects, step the
 * world by frames and compare the text that Probe.Take hands back, which holds the hooks run since
 * the last take. Objects are made without naming a world and land in the one the fixture holds, so
 * that world must exist first. Holder, Rescuer and Seeker are small components for cases where a
 * hook has to act or remember something.
 */
using System.Numerics;
using TideLark.Engine;

namespace TideLark.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no objects carry over from
    /// one case to the next.
    /// </summary>
    readonly World m_world = new();

    public void Dispose() => m_world.Dispose();

    [Fact]
    public void All_starts_precede_the_frames_updates()
    {
        new SceneObject("a").Add<Probe>();
        new SceneObject("b").Add<Probe>();
        // Creation and switching on happen inside Add, before any frame has run.
        Assert.Equal("a.created a.on b.created b.on", Probe.Take());
        m_world.Step();
        // Phases run across objects, not object by object: b has started before a first ticks, so
        // a tick may rely on its neighbours' starts.
        Assert.Equal("a.started b.started a.tick b.tick a.late b.late", Probe.Take());
    }

    [Fact]
    public void An_inactive_object_is_created_on_first_activation_and_starts_once()
    {
        var item = new SceneObject("a");
        item.SetActive(false);
        item.Add<Probe>();
        m_world.Step();
        // Neither Add nor a whole frame wakes a component on an inactive object; its creation
        // waits for the activation below.
        Assert.Equal("", Probe.Take());

        item.SetActive(true);
        m_world.Step();
        item.SetActive(false);
        item.SetActive(true);
        m_world.Step();
        // The second activation adds only "a.on": creation and start are not repeated after the
        // object has been off.
        Assert.Equal("a.created a.on a.started a.tick a.late a.off a.on a.tick a.late", Probe.Take());
    }

    [Fact]
    public void A_component_starts_once_enabled_and_only_running_ones_hear_of_pause_and_focus()
    {
        // The callback runs before the component would be switched on, so "a.created" is recorded
        // but "a.on" is not.
        var late = new SceneObject("a").Add<Probe>(probe => probe.Enabled = false);
        new SceneObject("b").Add<Probe>();
        m_world.SetPaused(true);
        m_world.SetFocused(false);
        m_world.Step();
        Assert.Equal("a.created b.created b.on b.paused b.unfocused b.started b.tick b.late", Probe.Take());

        late.Enabled = true;
        m_world.SetPaused(false);
        m_world.Step();
        // Enabling a puts it behind b although it was created first: "b.resumed a.resumed" and
        // "b.tick a.tick" follow the order of switching on.
        Assert.Equal("a.on b.resumed a.resumed a.started b.tick a.tick b.late a.late", Probe.Take());
    }

    [Fact]
    public void Lookups_go_in_order_of_adding_up_through_ancestors_and_down_through_active_descendants()
    {
        // The tree is root (two probes) over middle, which holds the inactive hidden and then leaf
        // over deep.
        var root = new SceneObject("root");
        var (first, second) = (root.Add<Probe>(), root.Add<Probe>());
        var middle = new SceneObject("middle", root);
        var hidden = new SceneObject("hidden", middle).Add<Probe>();
        hidden.Object.SetActive(false);
        var deep = new SceneObject("deep", new SceneObject("leaf", middle)).Add<Probe>();

        Assert.Same(deep, new SceneObject("below", deep.Object).GetInParent<Probe>());
        Assert.Same(first, middle.GetInParent<Probe>());
        // The inactive hidden comes first in child order, so getting deep shows that it was passed
        // over.
        Assert.Same(deep, middle.GetInChildren<Probe>());
        Assert.Same(hidden, middle.GetInChildren<Probe>(includeInactive: true));
        Assert.Equal([first, second, deep], root.GetAllInChildren<Probe>());
        Assert.Equal([first, second, hidden, deep], root.GetAllInChildren<Probe>(includeInactive: true));
        first.Remove();
        // No frame lies between, so a removed component must drop out of lookups straight away.
        Assert.Same(second, middle.GetInParent<Probe>());
    }

    [Fact]
    public void Destroying_waits_for_the_frames_end_takes_the_children_and_happens_once()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent).Add<Probe>();
        m_world.Step();
        Probe.Take();

        parent.Destroy();
        // The child is doomed twice, by its parent and by itself, yet "c.off c.destroyed" may
        // appear only once below.
        child.Object.Destroy();
        Assert.True(child.Exists());
        m_world.Step();
        // Destroy only marks the object: the child still gets its tick and late tick in that
        // frame, and goes after them.
        Assert.Equal("c.tick c.late c.off c.destroyed", Probe.Take());
        Assert.Null(child.OrNull());
        Assert.Empty(m_world.Roots);
    }

    [Fact]
    public void A_child_that_a_destroy_hook_moves_to_a_live_parent_is_destroyed_and_leaves_it()
    {
        var (shelf, screen) = (new SceneObject("shelf"), new SceneObject("screen"));
        var badge = new SceneObject("badge", screen);
        // When screen is destroyed, the hook moves badge under shelf while the destruction is
        // still under way.
        screen.Add<Rescuer>().Move = (badge, shelf);

        screen.Destroy();
        m_world.Step();
        Assert.True(badge.IsDestroyed);
        // The move does not save badge, and shelf must not be left holding a destroyed child.
        Assert.Empty(shelf.Children);
        Assert.Equal([shelf], m_world.Roots);
    }

    [Fact]
    public void A_removed_component_is_missed_at_once_even_within_the_frame()
    {
        var item = new SceneObject("a");
        var (first, second) = (item.Add<Probe>(), new SceneObject("b", item).Add<Probe>());
        // Runs inside a's tick, before b's turn, so b goes off without ever ticking.
        first.OnTick = second.Remove;
        m_world.Step();
        Assert.EndsWith("a.tick b.off b.destroyed a.late", Probe.Take());
        Assert.Equal([first], item.GetAllInChildren<Probe>());
    }

    [Fact]
    public void A_fault_that_no_frame_threw_goes_to_standard_error_when_the_world_ends()
    {
        var (shown, standard) = (new StringWriter(), Console.Error);
        // Move is left at its default, a pair of nulls, so the Destroyed hook throws a
        // NullReferenceException when the world ends.
        new SceneObject("a").Add<Rescuer>();
        Console.SetError(shown);
        try
        {
            // The fixture disposes the same world again after the test, so a second Dispose has to
            // be harmless.
            m_world.Dispose();
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is put back even when Dispose
            // throws.
            Console.SetError(standard);
        }
        Assert.Contains(nameof(NullReferenceException), shown.ToString());
    }

    [Fact]
    public void A_level_destroys_all_that_does_not_survive_and_builds_its_template()
    {
        var kept = new SceneObject("kept") { SurvivesLevels = true };
        var lost = new SceneObject("lost");
        Levels.Load("Test");
        m_world.Step();
        Assert.True(kept.Exists() && !lost.Exists());
        // The Holder found comes from Build below; "wired" shows that the template had set Inner
        // before Created ran.
        Assert.Equal("wired", m_world.FindComponent<Holder>()!.SeenWhenCreated);
    }

    [Fact]
    public void A_copy_points_into_itself_and_keeps_references_to_the_outside()
    {
        var source = Templates.Instantiate<Holder>("Levels/Test");
        var outside = new SceneObject("outside");
        source.Others.Add(outside);
        source.FixedTicks = 7;

        // The first copies of a class go field by field and the later ones through code compiled for it, taken up
        // in a frame once the workers have compiled it: all alike.
        for (var i = 0; i < 6; i++)
        {
            // Copies 0 to 3 are made before the compiled code is taken up, 4 and 5 after it.
            if (i == 4)
            {
                m_world.Get<JobQueue>().Settle();
                m_world.Step();
            }
            var copy = source.Copy();
            // The delegate captured the source's inner object. In the copy it must act on the
            // copy's own, or the source's name would change from "wired".
            copy.Rename!();

            Assert.Equal("Test(Clone)", copy.Object.Name);
            Assert.Equal(("wired", "renamed"), (source.Inner.Name, copy.Inner.Name));
            Assert.Equal([copy.Inner, outside], copy.Others);
            Assert.NotSame(source.Others, copy.Others);
            // Compared with the source's present count and not with 7, since the frame stepped
            // inside the loop can add fixed ticks.
            Assert.Equal((source.FixedTicks, "wired"), (copy.FixedTicks, copy.SeenWhenCreated));
        }
    }

    [Fact]
    public void A_long_frame_counts_a_third_of_a_second_and_fixed_ticks_follow_scaled_time()
    {
        var holder = new SceneObject().Add<Holder>();
        FrameClock.Scale = 3f;
        m_world.Step(10f);
        // Ten seconds are cut to a third of one and then scaled by 3, which gives 1 second; 50
        // fixed ticks in it make 0.02 seconds each. Real time still advances by the full 10.
        Assert.Equal(1f, FrameClock.Delta, 1e-5f);
        Assert.Equal(50, holder.FixedTicks);
        Assert.Equal(10, FrameClock.RealNow, 3);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_make_a_tap()
    {
        UserInput.SendPointer(Vector2.One, true);
        UserInput.SendPointer(Vector2.One, false);
        // The query is lazy: the three frames run only when ToArray walks it in the assertion, one
        // phase read after each.
        var phases = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                m_world.Step();
                return UserInput.Phase;
            });
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.None], phases.ToArray());
    }

    /// <summary>
    /// At a pitch of 90 degrees yaw and roll turn about the same axis, so that case reads back only
    /// because its roll is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(350, 200, 45)]
    [InlineData(90, 30, 0)]
    public void Euler_angles_read_back_and_placement_round_trips(float x, float y, float z)
    {
        var parent = new SceneObject
        {
            LocalEulerAngles = new(x, y, z),
            LocalScale = new(2),
            LocalPosition = new(1, 2, 3),
        };
        // Sets a world position under a parent that is turned, moved and scaled by 2, so the
        // setter must undo all three for the getter to return the same point.
        var child = new SceneObject("", parent) { Position = new(4, 5, 6) };
        Assert.InRange(Vector3.Distance(parent.EulerAngles, new(x, y, z)), 0, 0.05f);
        Assert.InRange(Vector3.Distance(child.Position, new(4, 5, 6)), 0, 1e-4f);
        Assert.InRange(Quaternion.Angle(Quaternion.LookRotation(parent.Forward, parent.Up), parent.Rotation), 0, 0.1f);
    }

    [Fact]
    public void Positive_yaw_turns_forward_to_the_right() =>
        Assert.Equal(1f, Quaternion.Euler(0, 90, 0).Rotate(Vector3.Forward).X, 1e-5f);

    /// <summary>
    /// Serves both Levels.Load("Test") and Templates.Instantiate, and gives Holder one reference of
    /// each kind a copy must redirect: a field, a list entry and a captured variable.
    /// </summary>
    [Template("Levels/Test")]
    static void Build(SceneObject root, Holder holder)
    {
        var inner = holder.Inner = SceneObject.Draft("wired").Enter(root);
        holder.Others.Add(inner);
        holder.Rename = () => inner.Name = "renamed";
    }

    sealed class Holder : Component
    {
        public readonly List<SceneObject> Others = [];
        public SceneObject Inner = null!;
        public Action? Rename;
        public string? SeenWhenCreated;
        public int FixedTicks;

        /// <summary>
        /// Inner is null when a Holder is added without the template, as in the frame time test,
        /// hence the conditional access.
        /// </summary>
        protected override void Created() => SeenWhenCreated = Inner?.Name;

        protected override void FixedTick() => FixedTicks++;
    }

    /// <summary>Moves an object elsewhere as its own object is destroyed, as a pool takes back what it lent.</summary>
    sealed class Rescuer : Component
    {
        public (SceneObject Item, SceneObject To) Move { get; set; }

        protected override void Destroyed() => Move.Item.SetParent(Move.To);
    }

    /// <summary>Looks for the first <see cref="Probe"/> in the world when it is destroyed, as a manager's user might.</summary>
    sealed class Seeker : Component
    {
        public Probe? Found { get; private set; }

        protected override void Destroyed() => Found = World.Current.FindComponent<Probe>();
    }

    [Fact]
    public void A_search_of_the_world_finds_nothing_in_a_tree_that_is_being_destroyed()
    {
        var level = new SceneObject("level");
        new SceneObject("manager", level).Add<Probe>();
        var seeker = new SceneObject("user", level).Add<Seeker>();
        var survivor = new SceneObject("survivor").Add<Probe>();

        // Takes effect at once, without a frame. The manager's probe was made before the
        // survivor's, so a search that still saw the dying tree could return it to the seeker.
        level.DestroyNow();

        Assert.Same(survivor, seeker.Found);
        Assert.Equal([survivor], m_world.FindComponents<Probe>());
    }

    [Fact]
    public void Walking_children_allocates_nothing_and_no_parent_has_none()
    {
        var parent = new SceneObject("p");
        foreach (var name in (string[])["a", "b", "c"])
            _ = new SceneObject(name, parent);
        var count = 0;
        void Count()
        {
            foreach (var _ in parent.Children)
                count++;
        }
        // A first walk outside the measured span, so that one-time costs of running the code are
        // not counted in it.
        Count();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Count();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two walks over three children; this also proves that the measured walk really visited
        // them.
        Assert.Equal(6, count);
        Assert.Equal(["a", "b", "c"], parent.Children.Select(child => child.Name));
        SceneObject? none = null;
        // A null parent gives a null Children, which the fallback turns into an empty sequence.
        Assert.Empty(none?.Children ?? []);
    }

    // What is gathered from a tree and kept by its version must be gathered again after every change that alters it.
    public static TheoryData<string> Changes =>
        [
            "a child added",
            "a grandchild's component added",
            "a grandchild's component removed",
            "a grandchild switched off",
            "a switched-off grandchild switched on",
            "a grandchild moved out",
            "a grandchild destroyed",
        ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_below_an_object_changes_its_version_and_gathering_again_sees_it(string change)
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var grandchild = new SceneObject("grandchild", child);
        var probe = grandchild.Add<Probe>();
        var asleep = new SceneObject("asleep", child);
        asleep.Add<Probe>();
        asleep.SetActive(false);
        var elsewhere = new SceneObject("elsewhere");
        // Starts with one probe gathered, as the one on asleep is inactive. The added child, added
        // component and switching on make it 2; the other changes make it 0, so the count differs
        // in each case.
        var before = (root.TreeVersion, Gathered(root));

        Action act = change switch
        {
            "a child added" => () => new SceneObject("new", root).Add<Probe>(),
            "a grandchild's component added" => () => grandchild.Add<Probe>(),
            "a grandchild's component removed" => () => probe.Remove(),
            "a grandchild switched off" => () => grandchild.SetActive(false),
            "a switched-off grandchild switched on" => () => asleep.SetActive(true),
            "a grandchild moved out" => () => grandchild.SetParent(elsewhere),
            "a grandchild destroyed" => () => grandchild.DestroyNow(),
            _ => throw new ArgumentException(change),
        };
        act();

        Assert.NotEqual(before.TreeVersion, root.TreeVersion);
        Assert.NotEqual(before.Item2, Gathered(root));
    }

    [Fact]
    public void Moving_and_turning_the_tree_leave_its_version_alone()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        child.Add<Probe>();
        var version = root.TreeVersion;

        root.Position = new Vector3(1, 2, 3);
        child.LocalRotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        child.LocalScale = new Vector3(2);
        // A frame is run as well, so that a version changed by the stepping itself would also be
        // caught.
        m_world.Step();

        Assert.Equal(version, root.TreeVersion);
    }

    /// <summary>
    /// Counts the probes on active objects only, and gathers afresh on each call, so it can be
    /// compared before and after a change.
    /// </summary>
    static int Gathered(SceneObject root)
    {
        var found = new List<Probe>();
        root.CollectInChildren(found);
        return found.Count;
    }
}
