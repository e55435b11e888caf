/*
 * Exercises how a unit's model is animated: motions sent to costume and weapons, callbacks from
 * motion events, the materials given to renderers, the state flags of skills, and the spring bones
 * that make hair and tails swing. Tests build small models from scene objects, let the loader or a
 * component set them up, then step the world and read animators, colours or joint angles.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Tests.Battles;

/// <summary>Motions reach a model's parts, and survive pauses.</summary>
public sealed class MotionTests : IDisposable
{
    readonly World m_world = new(new VirtualClock(DateTimeOffset.UnixEpoch));

    public void Dispose() => m_world.Dispose();

    [Fact]
    public void Costume_and_weapons_play_pause_and_resume_together()
    {
        var costume = Part("cos_a_fbx", null);
        // Of these three, wep_a alone joins the costume's motions: flag goes on playing Idle, and
        // the inactive wep_b gets no animator.
        var (weapon, prop, spare) = (Part("wep_a", costume), Part("flag", costume), Part("wep_b", costume));
        spare.SetActive(false);
        costume.Add<MotionEventHandler>();
        // The second pass over the same model must not add another animator, as the single one
        // found below shows.
        BattleCharacterLoader.InitializeCharacter(BattleCharacterLoader.InitializeCharacter(costume));
        var motion = costume.Add<BattleCharacterMotion>();
        motion.Initialize();

        motion.RequestState(AnimatorStateAttack, battleId: 1);
        motion.SetSpeed(0.5f);
        motion.Pause();
        // A second pause must not save the stopped speed of 0 as the one to return to, and a speed
        // set while paused is dropped: Resume brings back 0.5, not 0 or 2.
        motion.Pause();
        motion.SetSpeed(2);
        m_world.Step();

        Assert.Equal([("Attack", 0), ("Attack", 0), ("Idle", 1)], new[] { costume, weapon, prop }.Select(Playing));
        motion.Resume();
        Assert.Equal([("Attack", 0.5f), ("Attack", 0.5f)], new[] { costume, weapon }.Select(Playing));
        Assert.Single(costume.GetAll<BattleCharacterAnimator>());
        Assert.Null(spare.Get<BattleCharacterAnimator>());
        Assert.Null(costume.Get<MotionEventHandler>());
        Assert.True(motion.IsExistState(AnimatorStateHashAttack));
        Assert.False(motion.IsExistState(AnimatorStateHashRun));
    }

    [Fact]
    public void Only_the_last_accepted_request_is_called_back_and_only_once()
    {
        var animator = Part("cos_a", null).Add<BattleCharacterAnimator>();
        List<string> calls = [];

        animator.RequestState(AnimatorStateIdle, finishCallback: () => calls.Add("replaced"));
        animator.RequestState(AnimatorStateAttack, () => calls.Add("event"), () => calls.Add("end"));
        // State 10 is refused, and the refusal must leave Attack's callbacks in place. Idle's
        // callback was dropped when Attack replaced it.
        Assert.False(animator.RequestState(10, finishCallback: () => calls.Add("refused")));
        // Attack loops, so its events can come round again; one entry of each shows that a
        // callback is spent by its first call.
        m_world.StepFrames(200);

        Assert.Equal(["event", "end"], calls);
        Assert.True(animator.IsMotion(AnimatorStateHashAttack));
        Assert.Equal(29, animator.GetAnimationFrame());
    }

    /// <summary>
    /// The grey goes on a copy, because changing the shared material would recolour whatever else
    /// uses it. A renderer without a material is left without one.
    /// </summary>
    [Fact]
    public void Each_model_gets_a_grey_material_of_its_own()
    {
        var shared = new Material(Shaders.Toon).Set(Material.ColorKey, Color.White);
        var renderer = new SceneObject().Add<MeshRenderer>(mesh => mesh.SharedMaterial = shared);
        var bare = new SceneObject("bare", renderer.Object).Add<MeshRenderer>();

        BattleCharacterLoader.InitializeCharacter(renderer.Object);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), renderer.SharedMaterial!.GetColor(Material.ColorKey));
        Assert.Equal(Color.White, shared.GetColor(Material.ColorKey));
        Assert.Null(bare.SharedMaterial);
    }

    /// <summary>
    /// The last number is the flag joined to one fixed set of bits, 536871966: 65536 + 536871966 =
    /// 536937502. Indexes -1 and 7 have no interval and give 0 throughout.
    /// </summary>
    [Theory]
    [InlineData(0, 16, 65536, 536937502)]
    [InlineData(4, 20, 1048576, 537920542)]
    [InlineData(5, 21, 1048576, 537920542)]
    [InlineData(6, 22, 2097152, 538969118)]
    [InlineData(7, 0, 0, 0)]
    [InlineData(-1, 0, 0, 0)]
    public void A_skill_index_names_its_interval_and_what_bars_it(int index, int state, int flag, int barred)
    {
        Assert.Equal(state, (int)BattleCharacterMotionState.GetSkillIntervalState(index));
        Assert.Equal(flag, BattleCharacterMotionState.GetSkillIntervalStateFlag(index));
        Assert.Equal(barred, BattleCharacterMotionState.GetCannotSkillStateFlag(index));
    }

    [Fact]
    public void Hair_trails_behind_a_moving_model_then_hangs_down_again()
    {
        var model = new SceneObject("cos_a");
        var hair = new SceneObject("U_hear_1_3", model);
        model.Add<BattleCharacterSpringBoneSetting>();
        m_world.StepFrames(2);

        model.Position += Vector3.Forward * 0.3f;
        m_world.Step(0);
        m_world.Step();
        // -hair.Up is the way the hair points; a negative Z after a move forward means that its
        // end lags behind.
        Assert.InRange((-hair.Up).Z, -1, -0.3f);

        m_world.StepFrames(200);
        Assert.InRange(Vector3.Angle(hair.Up, Vector3.Up), 0, 1);

        model.Position += Vector3.Forward * 50;
        // After Reset the joints start afresh from the new place, so a jump of 50 doesn't fling
        // the hair.
        model.Require<SpringBoneManager>().Reset();
        m_world.Step();
        Assert.InRange(Vector3.Angle(hair.Up, Vector3.Up), 0, 1);
    }

    /// <summary>
    /// A tail on a figure that whirls and leaps swings alike whatever the frames: slow frames among even ones (as a
    /// loaded machine gives) in the fall never throw it up over the head, though they carry the joint down further in
    /// one frame than the tail is long.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f })]
    [InlineData(new[] { 0.1f, 0.25f, 0.05f, 0.3f })]
    [InlineData(new[] { 1 / 60f, 0.2f, 1 / 60f, 1 / 60f, 0.15f })]
    public void A_tail_swings_alike_at_even_and_uneven_frames(float[] slow)
    {
        const float Steepest = 45;
        var even = HighestTail([]);
        // Even frames must stay within 30 degrees, which leaves 15 to spare below the limit for
        // uneven ones.
        Assert.InRange(even, 0, Steepest - 15);
        var uneven = HighestTail(slow);
        Assert.True(uneven < Steepest, $"the tail rose {uneven:0} degrees over the level, {even:0} at even frames");
    }

    /// <summary>
    /// Spins a figure with a tail twice round in a leap of a second, in even frames with the slow frames from the
    /// leap's height on, then lets it land; gives the most that the tail rose over the level, in degrees.
    /// </summary>
    static float HighestTail(float[] slow)
    {
        using var world = new World(new VirtualClock(DateTimeOffset.UnixEpoch));
        var model = new SceneObject("cos_a");
        var tail = new SceneObject("Swing_1", model) { LocalPosition = new(0.3f, 1.5f, -0.1f) };
        model.Add<BattleCharacterSpringBoneSetting>();
        world.StepFrames(2);
        // Even frames to the leap's height, the slow ones, and even ones again until a while after landing.
        var landing = Math.Max(0, 15 - (int)MathF.Round(slow.Sum() * 30)) + 5;
        // Fifteen frames of 1/30 second reach the leap's height at 0.5. Slow frames use up the
        // fall: one of 0.3 stands for 9 even frames, so 15 - 9 + 5 = 11 follow, the last 5 after
        // landing.
        var frames = Enumerable.Repeat(1 / 30f, 15).Concat(slow).Concat(Enumerable.Repeat(1 / 30f, landing));
        var (highest, time) = (-90f, 0f);
        foreach (var frame in frames)
        {
            time += frame;
            var leap = MathF.Min(time, 1);
            model.Rotation = Quaternion.Euler(0, 720 * leap, 0);
            model.Position = new(0, 1.5f * MathF.Sin(MathF.PI * leap), 0);
            world.Step(frame);
            // Turns the angle from straight up into degrees over the level: a hanging tail gives
            // 90 - 180 = -90, the starting value, and a level one 0.
            highest = MathF.Max(highest, 90 - Vector3.Angle(-tail.Up, Vector3.Up));
        }
        return highest;
    }

    static (string, float) Playing(SceneObject part) =>
        (part.Require<Animator>().StateName, part.Require<Animator>().Speed);

    static SceneObject Part(string name, SceneObject? parent)
    {
        var part = new SceneObject(name, parent);
        var attack = new Clip("Attack", 1)
            .Looping()
            .Event(0.2f, "OnHitStart")
            .Event(0.5f, "OnEventCallback")
            .EventAtEnd("OnMotionEnd");
        part.Add<Animator>().Add(new Clip("Idle", 1).Looping(), attack);
        return part;
    }
}
