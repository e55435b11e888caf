/*
 * Plays clips on a small tree, Unit > Body > Arm, and checks the poses, state changes and events
 * that come out. Each test builds its animator with Animate, moves time with Run or World.Step,
 * then reads the arm, the root or the text gathered by Listener. The first clip given is the state
 * the animator starts in. Move tracks add to the rest position, so the arm's resting height of 1
 * appears in every expected position.
 */
namespace TideLark.Tests.Engine;

/// <summary>States, blends and events of the animator.</summary>
public sealed class AnimatorTests : MediaTest
{
    const float Tolerance = 0.001f;

    readonly SceneObject m_root;
    readonly SceneObject m_arm;
    readonly Listener m_listener;

    public AnimatorTests()
    {
        m_root = new("Unit");
        m_arm = new SceneObject("Arm", new SceneObject("Body", m_root)) { LocalPosition = new(0, 1, 0) };
        m_listener = m_root.Add<Listener>();
    }

    /// <summary>
    /// The animator sits on the root, so a track's path is looked up from there: an empty path is
    /// the root itself, and both "Arm" and "Body/Arm" reach the arm.
    /// </summary>
    Animator Animate(params Clip[] clips) => m_root.Add<Animator>().Add(clips);

    [Fact]
    public void Tracks_drive_placement_colour_activity_and_members()
    {
        var image = new SceneObject("Icon", m_root).Add<Image>();
        // Each key is a time followed by its values. The last track names an object that the tree
        // lacks, which must not disturb the others.
        var clip = new Clip("Show", 1)
            .Move("Arm", (0, 0, 0, 0), (1, 2, 0, 0))
            .Turn("Body/Arm", (0, 0, 0, 0), (1, 0, 540, 0))
            .Scale("", (0, 1), (1, 3))
            .Tint("Icon", (0, Color.Black), (1, Color.White))
            .Fade("Icon", (0, 0), (1, 1))
            .Active("Icon", (0, true), (0.8f, false))
            .Member<Image>("Icon", nameof(Image.FillAmount), (0, 0), (1, 0.5f))
            .Move("Absent", (0, 1, 1));
        var animator = Animate(clip);
        Assert.Equal(1, animator.Length);

        // Halfway, the move gives (1, 0, 0) on top of the rest (0, 1, 0), the turn 540 / 2 = 270
        // degrees and the scale 2. The fill stands at 0.25, hence the doubling below.
        Run(0.5f);
        Assert.Equal(0, Vector3.Distance(new(1, 1, 0), m_arm.LocalPosition), Tolerance);
        Assert.Equal(270, m_arm.LocalEulerAngles.Y, tolerance: 0.01f);
        Assert.Equal(2, m_root.LocalScale.Z, Tolerance);
        Assert.All([image.Color.R, image.Object.Require<AlphaGroup>().Alpha, 2 * image.FillAmount], half =>
            Assert.Equal(0.5f, half, Tolerance)
        );
        Assert.True(image.Object.ActiveSelf);

        // Now 2.5 s into a clip of 1 s: the normalized time runs on past 1 while the pose stays at
        // its last keys.
        Run(2);
        Assert.Equal(2.5f, animator.NormalizedTime, Tolerance);
        Assert.Equal((3, false), (m_root.LocalScale.X, image.Object.ActiveSelf));
    }

    [Fact]
    public void A_pose_held_at_its_end_stays_as_driven_and_puts_back_what_other_code_moved()
    {
        var animator = Animate(
            new Clip("Show", 1)
                .Move("Arm", (0, 0, 0, 0), (1, 2, 0, 0))
                .Move("Arm", (0, 0, 0, 0), (1, 0, 3, 0))
                .Turn("Body/Arm", (0, 0, 0, 0), (1, 0, 90, 0)),
            new Clip("Other", 1).Move("Arm", (0, 5, 0, 0))
        );
        void AssertHeld()
        {
            // Both moves on the arm add up: rest (0, 1, 0) + (2, 0, 0) + (0, 3, 0) = (2, 4, 0).
            Assert.Equal(0, Vector3.Distance(new(2, 4, 0), m_arm.LocalPosition), Tolerance);
            Assert.Equal(90, m_arm.LocalEulerAngles.Y, tolerance: 0.01f);
        }

        Run(2);
        AssertHeld();
        (m_arm.LocalPosition, m_arm.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        Run(0.1f);
        AssertHeld();

        // Another state at the same time drives the shared channel elsewhere; the held one then drives it back.
        animator.Play("Other", 1);
        Run(0.1f);
        Assert.Equal(0, Vector3.Distance(new(5, 1, 0), m_arm.LocalPosition), Tolerance);
        animator.Play("Show", 1);
        Run(0.1f);
        AssertHeld();
    }

    [Fact]
    public void A_trigger_blends_into_its_state_which_leads_on_and_leaves_the_rest_pose()
    {
        var animator = Animate(
            new Clip("Idle", 1).Looping(),
            new Clip("Attack", 1).Blend(0.4f).Then("Idle").Move("Arm", (0, 4, 0))
        );
        animator.SetTrigger("Attack");
        // Half of the 0.4 s blend has passed, so the arm has gone half of its 4 units.
        Run(0.2f);
        Assert.Equal(("Attack", true), (animator.StateName, animator.InTransition));
        Assert.Equal(2, m_arm.LocalPosition.X, Tolerance);

        // The attack has ended and led on to Idle, which has no track for the arm; the arm must
        // return to its rest position and not stay where the attack left it.
        Run(1);
        Assert.Equal(
            ("Idle", false, new Vector3(0, 1, 0)),
            (animator.StateName, animator.InTransition, m_arm.LocalPosition)
        );
        // A trigger withdrawn before the next step must have no effect.
        animator.SetTrigger("Attack");
        animator.ResetTrigger("Attack");
        Run(0.1f);
        Assert.Equal("Idle", animator.StateName);
        Assert.True(animator.HasState(Animator.Hash("Attack")));
    }

    [Fact]
    public void Events_fire_once_a_lap_however_long_the_frame_and_again_on_a_retrigger()
    {
        var animator = Animate(
            new Clip("Run", 0.5f).Looping().Event(0, "Note", "step"),
            new Clip("Show", 1).Event(0.5f, "Count", "7").EventAtEnd("End")
        );
        // One frame of 1/30 s at speed 36 covers 1.2 s of a 0.5 s loop, so the event at 0 falls
        // due at 0, 0.5 and 1.
        animator.Speed = 36;
        World.Step();
        Assert.Equal("step step step ", m_listener.Heard);

        (m_listener.Heard, animator.Speed) = ("", 1);
        // The first run stops at 0.7 s, past the count but short of the end; the second starts
        // over and passes both once, giving "7 7 end ".
        foreach (var seconds in new[] { 0.7f, 3 })
        {
            animator.SetTrigger("Show");
            Run(seconds);
        }
        // Starting at 0.75 skips the count at 0.5, so only the end is heard.
        animator.Play("Show", normalizedTime: 0.75f);
        Run(1);
        Assert.Equal("7 7 end end ", m_listener.Heard);
    }

    [Fact]
    public void A_pose_rate_poses_on_its_own_beat_while_events_keep_their_times()
    {
        const float Rate = 15;
        var animator = Animate(
            new Clip("Slide", 1).Looping().Move("Arm", (0, 0, 0, 0), (1, 3, 0, 0)).Event(0.1f, "Note", "on time")
        );
        animator.PoseRate = Rate;
        // NaN differs from every number, so the first frame's pose is recorded even when it stands
        // at 0.
        var (posed, lastX) = (new List<float>(), float.NaN);
        for (var frame = 0; frame < FrameClock.TargetRate / 2; frame++)
        {
            World.Step();
            if (m_arm.LocalPosition.X != lastX)
                posed.Add(lastX = m_arm.LocalPosition.X);
            // The event is due at 0.1 s: frame 1 ends at about 0.067 s and frame 3 at about 0.133
            // s. Frame 2 ends on the moment itself, where rounding could decide, so it is not
            // checked.
            if (frame is 1 or 3)
                Assert.Equal(frame == 1 ? "" : "on time ", m_listener.Heard);
        }

        // Half a second at 30 frames a second: 8 poses, each where the slide stands at a step of 1/15 s.
        Assert.Equal(Enumerable.Range(0, 8).Select(step => 3 * step / Rate), posed, new ToleranceComparer(Tolerance));
        Assert.Equal(Rate, m_root.Copy().Get<Animator>()!.PoseRate);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must then share a hash code, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    [Fact]
    public void Events_that_take_an_argument_reach_their_methods_without_allocating()
    {
        var animator = Animate(new Clip("Run", 0.5f).Looping().Event(0, "Beat", "2").Event(0.25f, "Beat", "3"));
        animator.Speed = 36;
        // The first step runs before the count of bytes begins, so one-time costs of the first
        // call stay out of it.
        World.Step();
        var (beats, before) = (m_listener.Beats, GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < 10; i++)
            World.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Ten steps cover 12 s, or 24 laps of 2 + 3 beats, 120 in all; the bound of 100 leaves
        // room for rounding.
        Assert.True(m_listener.Beats - beats >= 10 * 10);
    }

    [Fact]
    public void Speed_zero_holds_the_first_pose_and_switching_the_object_starts_over()
    {
        var animator = Animate(
            new Clip("Open").Scale("", (0, 0.5f), (1, 1)).Event(0, "End"),
            new Clip("Other").Until("idle", "Open")
        );
        // With time standing still the first pose is still applied, but the event at 0 is not
        // raised.
        animator.Speed = 0;
        Run(1);
        Assert.Equal((0.5f, 0, ""), (m_root.LocalScale.X, animator.NormalizedTime, m_listener.Heard));

        animator.Speed = 1;
        animator.Play("Other");
        Run(1);
        Assert.Equal("Other", animator.StateName);
        // Switching off and on goes back to the first clip at once; no step runs before the check.
        m_root.SetActive(false);
        m_root.SetActive(true);
        Assert.Equal(("Open", 0), (animator.StateName, animator.NormalizedTime));

        animator.Play("Other");
        animator.SetFlag("idle", true);
        World.Step();
        Assert.Equal("Open", animator.StateName);
    }

    [Fact]
    public void A_copy_of_a_running_tree_animates_itself()
    {
        var animator = Animate(new Clip("Grow").Scale("Arm", (0, 1), (1, 2)));
        Run(0.2f);
        var copy = m_root.Copy();
        // With the original halted at 1.2, only an animator bound to the copy's own arm can bring
        // that arm to 2.
        animator.Enabled = false;
        Run(2);
        Assert.Equal(2, copy.FindDescendant("Arm")!.LocalScale.X);
        Assert.Equal(1.2f, m_arm.LocalScale.X, Tolerance);
    }

    /// <summary>
    /// Receives the clips' events, which find these methods by name, public or not. Renaming one
    /// means changing the strings in the clips too. An event's text is converted to the parameter's
    /// type, so "7" reaches Count as a number.
    /// </summary>
    sealed class Listener : Component
    {
        public string Heard = "";
        public int Beats;

        public void Note(string text) => Heard += $"{text} ";

        void Count(int number) => Note($"{number}");

        void End() => Note("end");

        void Beat(int count) => Beats += count;
    }
}
