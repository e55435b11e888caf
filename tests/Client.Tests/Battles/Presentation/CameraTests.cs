namespace TideLark.Tests.Battles;

/// <summary>The battle's camera work, on a map that has nothing but a camera and its rig.</summary>
public sealed class CameraTests : IDisposable
{
    const float Tolerance = 0.02f;

    readonly SparringGround m_ground = new();
    readonly BattleCharacter m_player;
    readonly BattleCharacter m_enemy;
    readonly BattleCameraManager m_cameras;
    readonly Animator m_rig;
    int m_calls;

    public CameraTests()
    {
        (m_player, m_enemy) = (m_ground.Player(), m_ground.Enemy());
        var stage = new SceneObject("Stage");
        stage.Add<BattleStageManager>();
        stage.Add<BattleCollisionManager>();
        stage.Add<BattleUpdateContainerManager>();
        var root = new SceneObject("camera_root");
        new SceneObject(BattleCameraManager.CameraSuffix, root).Add<Camera>();
        var rig = new SceneObject(BattleCameraManager.RigSuffix, root)
        {
            LocalPosition = new(16, 4, 0),
            LocalScale = new(0.3f, 200, 30),
        };
        new SceneObject("Aim", rig).LocalEulerAngles = new(0, 10, 0);
        m_rig = rig.Add<Animator>()
            .Add(
                new Clip("Wave1", 0.5f).EventAtEnd("OnMotionEnd"),
                new Clip("Wave2", 3).Event(1, "OnSkipEvent").EventAtEnd("OnMotionEnd")
            );
        m_cameras = root.Add<BattleCameraManager>();
        m_cameras.Initialize();
        Play(1);
    }

    Camera Camera => m_cameras.MainCamera!;
    SceneObject Eye => Camera.Object;

    public void Dispose() => m_ground.Dispose();

    [Fact]
    public void A_flight_blends_in_the_short_way_holds_for_a_pause_and_calls_back_once()
    {
        Assert.True(m_cameras.IsAnimation);
        (Eye.Position, Eye.EulerAngles) = (new(0, 4, 0), new(0, 350, 0));
        var skips = 0;
        m_cameras.StartWaveCameraAnimationTracking(2, 2, 2, () => m_calls++, () => skips++);
        World.Current.StepFrames(29);
        Assert.Equal(4, Eye.Position.X, Tolerance);
        Assert.Equal(355, Eye.EulerAngles.Y, 0.1f);

        m_rig.Speed = 2;
        Pause(true);
        Play(5);
        Assert.Equal(4, Eye.Position.X, Tolerance);
        Assert.False(m_cameras.IsAnimation);

        Pause(false);
        Play(3);
        Assert.Equal((2, 1, 1, true), (m_rig.Speed, skips, m_calls, m_cameras.IsAnimation));
    }

    [Fact]
    public void A_flights_last_pose_holds_both_sides_as_they_move_until_the_field_camera_takes_over()
    {
        Assert.True(m_cameras.IsAnimation);
        // Both stand in the rig's view, then one walks out past its side.
        var aim = m_rig.Object.Children[0];
        var (ahead, right) = ((aim.Forward with { Y = 0 }) * 12, aim.Right with { Y = 0 });
        var ground = m_rig.Object.Position with { Y = 0 };
        m_enemy.CharacterAgent!.Object.Position = ground + ahead + right * 3;
        foreach (var across in new[] { -3f, -7f, -9f })
        {
            m_player.CharacterAgent!.Object.Position = ground + ahead + right * across;
            Play(0.1f);
            Assert.All([m_player, m_enemy], unit =>
                Assert.InRange(Camera.WorldToViewport(unit.CharacterAgent!.Object.Position).X, 0, 1)
            );
        }
        // Once the field camera has the view, the flight's pose lets go of it.
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);
        Play(0.1f);
        m_cameras.FieldCameraReset();
        var pose = (Eye.Position, Eye.Rotation, Camera.FieldOfView);
        Play(0.1f);
        Assert.Equal(pose, (Eye.Position, Eye.Rotation, Camera.FieldOfView));
    }

    /// <summary>
    /// A flight's pose that steps back to hold a chimera wide of it steps back past a unit just behind the eye, beside
    /// it: the unit comes into the picture, so the pose steps back far enough to hold it whole too. A pose that looks up
    /// steps back level, not down toward the ground behind it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-8)]
    public void A_flights_pose_that_steps_back_past_a_unit_holds_it_whole(float tilt)
    {
        var aim = m_rig.Object.Children[0];
        aim.LocalEulerAngles = aim.LocalEulerAngles with { X = tilt };
        var (ahead, right) = ((aim.Forward with { Y = 0 }).Normalized, aim.Right with { Y = 0 });
        var ground = m_rig.Object.Position with { Y = 0 };
        m_enemy.CharacterAgent!.Object.Position = ground + ahead * 5 + right * 5;
        m_player.CharacterAgent!.Object.Position = ground - ahead * 1 - right * 4;
        Play(0.1f);

        Assert.True(Vector3.Distance(Eye.Position, m_rig.Object.Position) > 1, "the pose stepped back");
        Assert.All([m_player, m_enemy], unit =>
        {
            var (place, side) = (unit.CharacterAgent!.Object.Position, Eye.Right * unit.CharacterData.BodyRadius);
            var (left, far) = (Camera.WorldToViewport(place - side), Camera.WorldToViewport(place + side));
            Assert.True(
                left is { X: >= 0, Z: > 0 } && far.X <= 1,
                $"{unit.Object.Name} at {left.X:0.00}..{far.X:0.00}"
            );
        });
        Assert.True(Eye.Position.Y >= m_rig.Object.Position.Y - Tolerance, $"the eye sank to {Eye.Position.Y}");
    }

    /// <summary>
    /// A flight framed for 16:9, seen at 4:3: its pose keeps the lens it was framed with and steps back along its view to
    /// hold both sides standing at the edges of the 16:9 picture, rather than open up and show them far and small.
    /// </summary>
    [Fact]
    public void A_flights_pose_at_four_by_three_steps_back_for_what_it_frames_rather_than_open_up()
    {
        try
        {
            Display.FitWindow(960, 720);
            var aim = m_rig.Object.Children[0];
            var (ahead, right) = ((aim.Forward with { Y = 0 }).Normalized, aim.Right with { Y = 0 });
            var halfWide =
                10 * MathF.Tan(15 * Maths.DegreesToRadians) * Display.ReferenceWidth / Display.ReferenceHeight * 0.8f;
            var ground = m_rig.Object.Position with { Y = 0 };
            m_player.CharacterAgent!.Object.Position = ground + ahead * 10 - right * halfWide;
            m_enemy.CharacterAgent!.Object.Position = ground + ahead * 10 + right * halfWide;
            Play(0.1f);

            Assert.Equal(30, Camera.FieldOfView, Tolerance);
            Assert.True(Vector3.Distance(Eye.Position, m_rig.Object.Position) > 1, "the pose stepped back");
            Assert.All([m_player, m_enemy], AssertAcrossSeen);
        }
        finally
        {
            Display.FitWindow(Display.ReferenceWidth, Display.ReferenceHeight);
        }
    }

    [Fact]
    public void The_idle_camera_finds_both_sides_and_keeps_them_in_view()
    {
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);
        for (var second = 0; second < 60; second += 3)
        {
            Play(3);
            Assert.All([m_player, m_enemy], unit =>
            {
                var seen = Camera.WorldToViewport(unit.Position + Vector3.Up);
                Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"At {second} s: {seen}");
            });
        }
    }

    /// <summary>
    /// The idle camera sways round the fight and closes in on it as far in each second whether the window draws thirty
    /// frames a second, its slower setting's twenty, or a loaded machine's fifteen: where it stands, 5, 10 and 20 s
    /// after it is asked for, is where thirty frames a second take it.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(20)]
    [InlineData(15)]
    public void The_idle_camera_sways_and_closes_in_as_far_each_second_at_any_frame_rate(int rate)
    {
        // How far from the foe, seen from above, and at how many degrees round it, at thirty frames a second.
        (int Second, float Distance, float Angle)[] thirty =
        [
            (5, 11.37f, -32.4f),
            (10, 8.28f, -30.1f),
            (20, 7.32f, -75.3f),
        ];
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);
        FrameClock.TargetRate = rate;
        var elapsed = 0;
        foreach (var (second, distance, angle) in thirty)
        {
            World.Current.StepFrames(rate * (second - elapsed));
            elapsed = second;
            var away = (Eye.Position - m_enemy.Position) with { Y = 0 };
            var round = MathF.Atan2(away.X, away.Z) * Maths.RadiansToDegrees;
            Assert.True(
                MathF.Abs(away.Length() - distance) < 0.15f && MathF.Abs(round - angle) < 1,
                $"At {second} s and {rate} frames a second: {away.Length():0.00} away at {round:0.0} degrees"
            );
        }
    }

    /// <summary>The idle camera frames the fight every frame of a battle: once settled on its orbit, it allocates nothing.</summary>
    [Fact]
    public void The_idle_camera_settled_on_its_orbit_allocates_nothing_from_frame_to_frame()
    {
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);
        Play(6);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A unit that stands where the field camera is going, on its orbit or on the flight back from a boss, does not fill
    /// the picture with the inside of its coat: the eye steps out round it.
    /// </summary>
    [Fact]
    public void The_field_camera_steps_out_round_a_unit_in_its_way()
    {
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);
        Play(3);
        StandInTheWay();
        m_cameras.SetBossEncount(m_enemy, null);
        Play(1);
        m_cameras.SetToIdle(m_enemy, null);
        Play(0.7f);
        StandInTheWay();

        void StandInTheWay()
        {
            var agent = m_player.CharacterAgent!;
            (agent.Object.Position, agent.Height) = (Eye.Position with { Y = 0 }, Eye.Position.Y + 1);
            Play(0.05f);
            var across = Vector3.Distance(Eye.Position with { Y = 0 }, agent.Object.Position with { Y = 0 });
            Assert.True(across > m_player.CharacterData.BodyRadius, $"the eye {across:0.00} from the unit's middle");
        }
    }

    [Fact]
    public void Zooms_do_not_add_up_and_only_the_first_finish_counts()
    {
        // The opening flight's last pose opens its lens to hold both units, which its rig does not frame.
        Camera.FieldOfView = 30;
        for (var zoom = 0; zoom < 2; zoom++)
        {
            m_cameras.FieldAttackCamera(-10, 0, 10, 60, m_player, m_enemy);
            Play(1);
            Assert.Equal(20, Camera.FieldOfView, Tolerance);
        }
        m_cameras.FieldFinishCamera(-15, 0, 5, 10, m_player, m_enemy);
        Play(0.3f);
        // The finish's own 15 degrees, opened a little for the member it would cut, and not added onto the attack's.
        Assert.InRange(Camera.FieldOfView, 15 - Tolerance, 20);
        // The held shot may open a little for a member it cuts, but never to the second finish's 50 degrees.
        m_cameras.FieldFinishCamera(20, 0, 5, 10, m_player, m_enemy);
        Play(1);
        Assert.InRange(Camera.FieldOfView, 15, 30);
    }

    /// <summary>
    /// The last blow's close-up holds while the reward balls fly: a member that it leaves just past the picture's side, or
    /// its bottom, is held whole, from where the camera stands. So is a support that stepped in for a fallen member just
    /// before the blow, once it has run in, though the idle camera that counts its run down no longer runs.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_last_blows_shot_opens_for_a_member_it_would_cut_while_it_holds(bool atTheSide, bool isSupport)
    {
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);
        Play(3);
        var member = m_ground.Player();
        if (isSupport)
            member.SupportCameraWait = 3;
        m_cameras.FieldFinishCamera(-15, 0, 5, 10, m_player, m_enemy);
        Play(0.5f);
        var mate = member.CharacterAgent!.Object;
        var upright = MathF.Tan(Camera.FieldOfView / 2 * Maths.DegreesToRadians);
        var (sideways, radius) = (upright * Display.Aspect, m_player.CharacterData.BodyRadius);
        mate.Position = atTheSide
            ? (Eye.Position + Eye.Forward * 6 + Eye.Right * (6 * sideways)) with
            {
                Y = 0,
            }
            : Eye.Position + Eye.Forward * 6 - Eye.Up * (6 * upright * 1.1f);
        var eye = Eye.Position;
        Play(isSupport ? 4 : 1);
        Assert.Equal(eye, Eye.Position);
        AssertSideAndFootSeen(mate, radius);
    }

    /// <summary>Fails unless both of the unit's sides stand in the picture.</summary>
    void AssertAcrossSeen(BattleCharacter unit)
    {
        var (place, side) = (unit.CharacterAgent!.Object.Position, Eye.Right * unit.CharacterData.BodyRadius);
        var (left, right) = (Camera.WorldToViewport(place - side).X, Camera.WorldToViewport(place + side).X);
        Assert.True(left >= 0 && right <= 1, $"{unit.Object.Name} at {left:0.00}..{right:0.00}");
    }

    /// <summary>Fails unless the unit's side toward the right and its foot stand in the picture.</summary>
    void AssertSideAndFootSeen(SceneObject body, float radius)
    {
        var (side, foot) = (
            Camera.WorldToViewport(body.Position + Eye.Right * radius),
            Camera.WorldToViewport(body.Position)
        );
        Assert.True(
            side.X is >= 0 and <= 1 && foot.Y is >= 0 and <= 1,
            $"side at {side.X:0.00}, foot at {foot.Y:0.00}"
        );
    }

    /// <summary>
    /// A blow's close-up that would cut a member at the picture's side, or under its foot, steps back along its view to
    /// hold it, keeping the lens it zooms to, rather than open up from where it stands; in the arena it holds the other
    /// party too. With a wall just behind, it steps back only as far as the wall leaves room and opens up for the rest.
    /// </summary>
    [Theory]
    [InlineData(Mate.AtTheSide, false)]
    [InlineData(Mate.UnderTheFoot, false)]
    [InlineData(Mate.Opponent, false)]
    [InlineData(Mate.AtTheSide, true)]
    public void A_blows_close_up_steps_back_for_a_fighter_it_would_cut_before_it_opens_up(Mate mate, bool isWalled)
    {
        BattleManager.Instance.BattleType = mate == Mate.Opponent ? Battle.BattleType.Arena : Battle.BattleType.Quest;
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);
        Play(3);
        var unit = mate == Mate.Opponent ? m_ground.Enemy() : m_ground.Player();
        Camera.FieldOfView = 30;
        m_cameras.FieldAttackCamera(-10, 0, 10, 90, m_player, m_enemy);
        Play(0.5f);
        var (eye, forward) = (Eye.Position, Eye.Forward);
        if (isWalled)
        {
            var map = new SceneObject("map");
            var wall = new MeshBuilder().Box(8, 8, 0.2f).ToObject("wall", new Material(Shaders.Toon), map);
            (wall.Position, wall.Rotation) = (eye - forward * 2, Quaternion.LookRotation(forward));
            BattleStageManager.Instance.SetUp(map);
        }
        var upright = MathF.Tan(Camera.FieldOfView / 2 * Maths.DegreesToRadians);
        var body = unit.CharacterAgent!.Object;
        body.Position =
            mate == Mate.UnderTheFoot
                ? eye + forward * 6 - Eye.Up * (6 * upright * 1.15f)
                : (eye + forward * 6 + Eye.Right * (6 * upright * Display.Aspect * 1.1f)) with
                {
                    Y = 0,
                };
        Play(0.5f);

        AssertSideAndFootSeen(body, unit.CharacterData.BodyRadius);
        var back = Vector3.Dot(eye - Eye.Position, forward);
        if (isWalled)
            Assert.True(
                back is > 0 and < 0.6f && Camera.FieldOfView > 20.5f,
                $"{back:0.00} back at {Camera.FieldOfView:0.0}"
            );
        else
            Assert.True(
                back > 0.5f && Camera.FieldOfView < 20 + Tolerance,
                $"{back:0.00} back at {Camera.FieldOfView:0.0}"
            );
    }

    public enum Mate
    {
        AtTheSide,
        UnderTheFoot,
        Opponent,
    }

    /// <summary>
    /// Units that the idle camera would cut at both sides as it is asked for, as a close-up hands the camera back to it,
    /// are held in that frame by a step back along the view, not by a lens opened from where the camera stands.
    /// </summary>
    [Fact]
    public void The_idle_camera_asked_for_steps_back_for_units_it_would_cut_before_it_opens_up()
    {
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);
        Play(3);
        m_cameras.FieldCameraReset();
        var (eye, forward, lens) = (Eye.Position, Eye.Forward, Camera.FieldOfView);
        var across = 8 * MathF.Tan(lens / 2 * Maths.DegreesToRadians) * Display.Aspect * 1.1f;
        foreach (var (unit, side) in new[] { (m_player, -1), (m_enemy, 1) })
            unit.CharacterAgent!.Object.Position = (eye + forward * 8 + Eye.Right * (across * side)) with { Y = 0 };
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);

        Assert.All([m_player, m_enemy], AssertAcrossSeen);
        Assert.True(Vector3.Dot(eye - Eye.Position, forward) > 0.5f, "the eye stepped back");
        Assert.True(Camera.FieldOfView < lens + 1, $"the lens opened from {lens:0.0} to {Camera.FieldOfView:0.0}");
    }

    [Fact]
    public void Skill_framings_need_their_angle_and_their_rest()
    {
        BattleCharacter[] foes = [m_enemy, m_ground.Enemy()];
        Assert.False(IsFramed([m_player]));
        Assert.True(IsFramed(foes));
        Assert.False(IsFramed(foes));
        Play(8);
        Assert.True(IsFramed(foes));

        bool IsFramed(BattleCharacter[] targets)
        {
            var called = false;
            m_cameras.SetSkill(m_player, targets, () => called = true);
            Play(1.2f);
            return called;
        }
    }

    /// <summary>
    /// A skill's framing that steps back from the fight, with a wall of the map just behind the camera, stops short of
    /// it: the camera neither passes into the wall nor leaves it between itself and the units.
    /// </summary>
    [Fact]
    public void A_skill_framing_that_steps_back_keeps_its_room_from_the_scenery_behind()
    {
        BattleCharacter[] foes = [m_enemy, m_ground.Enemy()];
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);
        Play(3);
        var middle =
            (foes.Aggregate(Vector3.Zero, (sum, foe) => sum + foe.CenterJoint.Position) + m_player.CenterJoint.Position)
            / 3;
        var back = (Eye.Position - middle).Normalized;
        var map = new SceneObject("map");
        var wall = new MeshBuilder().Box(8, 8, 0.2f).ToObject("wall", new Material(Shaders.Toon), map);
        (wall.Position, wall.Rotation) = (Eye.Position + back * 1.6f, Quaternion.LookRotation(back));
        BattleStageManager.Instance.SetUp(map);

        m_cameras.SetSkill(m_player, foes, null);
        Play(1.2f);
        var collider = wall.Require<MeshCollider>();
        var gap = collider.Cast(new Ray(Eye.Position, back), 10)?.Distance;
        Assert.True(gap > 1, $"the eye {gap?.ToString("0.00") ?? "past"} in front of the wall");
        Assert.Null(
            collider.Cast(new Ray(Eye.Position, middle - Eye.Position), Vector3.Distance(Eye.Position, middle))
        );
    }

    /// <summary>
    /// A wall of the map that the orbit passes along, just beside the eye, as the tower's lift stands: the idle camera
    /// draws in until it has its room from the wall, rather than look at the fight across it.
    /// </summary>
    [Fact]
    public void The_idle_camera_keeps_its_room_from_scenery_beside_its_orbit()
    {
        // On the side to which the sway is carrying the eye.
        const int side = -1;
        m_cameras.FieldIdleCamera(BattleCameraField.CameraType.Many);
        Play(3);
        var outward = (Eye.Position with { Y = 0 }).Normalized;
        var across = Vector3.Cross(Vector3.Up, outward) * side;
        var along = (outward + across).Normalized;
        var map = new SceneObject("map");
        var wall = new MeshBuilder().Box(0.2f, 8, 30).ToObject("wall", new Material(Shaders.Toon), map);
        (wall.Position, wall.Rotation) = (
            Eye.Position with { Y = 0 } + Vector3.Cross(along, Vector3.Up) * (0.8f * side),
            Quaternion.LookRotation(along)
        );
        BattleStageManager.Instance.SetUp(map);
        var collider = wall.Require<MeshCollider>();

        var gaps = new List<float>();
        for (var step = 0; step < 8; step++)
        {
            Play(0.25f);
            gaps.Add(
                Enumerable
                    .Range(0, 16)
                    .Select(turn =>
                        collider
                            .Cast(
                                new Ray(Eye.Position, Quaternion.AngleAxis(turn * 22.5f, Vector3.Up).Rotate(outward)),
                                10
                            )
                            ?.Distance
                        ?? 10
                    )
                    .Min()
            );
        }
        Assert.True(gaps[^1] > 1.5f, string.Join(" ", gaps.Select(gap => gap.ToString("0.00"))));
    }

    [Fact]
    public void A_boss_is_met_in_grey_and_the_colour_returns()
    {
        m_cameras.SetBossEncount(m_enemy, () => m_calls++);
        Play(1);
        Assert.Equal(1, Eye.Position.Z, Tolerance);
        Assert.Equal(0.15f, Eye.Require<GreyEffect>().Rate);

        m_cameras.SetToIdle(m_enemy, () => m_calls++);
        Play(1.1f);
        Assert.Null(Eye.Get<GreyEffect>());
        Assert.Equal(2, m_calls);
        Assert.True(Eye.Position.Length() > 16);
    }

    [Fact]
    public void A_special_skill_borrows_the_camera_and_gives_everything_back()
    {
        var (agent, rig, lens) = SpecialRig();
        var model = m_player.ModelData;
        agent.LocalScale = new(m_player.CharacterData.Size = 2);
        var foe = m_enemy.Object.Add<MeshRenderer>();
        // A tail of hair, which must hang afresh when the unit changes its size for the shot, not swing after it.
        var tail = new SceneObject("Swing_1", m_player.Object) { LocalPosition = new(0, 1.4f, 0) };
        m_player.Object.Add<SpringBoneManager>().AddBone(tail.Add<SpringBone>());
        Play(0.5f);
        var before = Eye.Position;

        m_cameras.SetMotionCamera(m_player, [m_enemy, null], BattleCharacterAnimator.AnimatorStateCriticalSingle, () =>
        {
            m_cameras.ResetMotionCamera(m_player);
            Assert.Equal(before, Eye.Position);
        });
        Play(0.5f);
        Assert.Equal((lens.Position, 44, Vector3.One), (Eye.Position, Camera.FieldOfView, agent.LocalScale));
        Assert.True(model.Camera!.Sees(m_player.Object) && !Camera.Sees(m_player.Object));
        Assert.True(m_cameras.IsSpecialCamera && !foe.Enabled && Eye.Require<FadeEffect>().Enabled);
        Assert.True(Quaternion.Dot(tail.LocalRotation, Quaternion.Identity) > 0.9999f, $"{tail.LocalRotation}");

        Play(1);
        Assert.Equal((agent, new Vector3(2)), (rig.Parent, agent.LocalScale));
        Assert.True(Camera.Sees(m_player.Object) && Camera.Sees(m_enemy.Object) && foe.Enabled);
        Assert.False(m_cameras.IsSpecialCamera || model.Camera.Enabled || Eye.Require<FadeEffect>().Enabled);
    }

    /// <summary>
    /// The close-up films from among the field: the effects of the field, those there before and those made while it
    /// plays, are drawn by no camera until it is over, and come back as they were; the effects of its unit are filmed.
    /// A copy that ended while it was left out is whole when the pool gives it again.
    /// </summary>
    [Fact]
    public void A_special_skills_close_up_leaves_the_fields_effects_out_and_gives_them_back()
    {
        const string Mark = "Mark";
        new SceneObject("Pool")
            .Add<BattleEffectPoolManager>()
            .Store(
                SceneObject
                    .Draft(Mark)
                    .Add<ParticleEmitter>(e => (e.Rate, e.Loop, e.Duration) = (10, true, 0.1f))
                    .Object
            );
        var mate = m_ground.Player();
        SpecialRig();
        Play(0.5f);
        var before = Show(mate, 3);
        m_cameras.SetMotionCamera(m_player, [m_enemy], BattleCharacterAnimator.AnimatorStateCriticalSingle, () =>
            m_cameras.ResetMotionCamera(m_player)
        );
        var (brief, own) = (Show(mate, 0.1f), Show(m_player, 3));
        Play(0.5f);
        Assert.True(m_cameras.IsCloseUp);
        Assert.False(brief.ActiveInHierarchy);
        Assert.Equal((false, true), (Drawn(before), Drawn(own)));

        Play(1);
        Assert.False(m_cameras.IsCloseUp);
        var again = Show(mate, 3);
        World.Current.Step();
        Assert.Same(brief, again);
        Assert.Equal((true, true), (Drawn(before), Drawn(again)));
        Battle.Reset();

        static SceneObject Show(BattleCharacter owner, float seconds) =>
            BattleEffectManager.Instance.CreateEffect(
                Mark,
                default,
                default,
                Vector3.One,
                seconds,
                1,
                owner.BattleId,
                true
            )!;

        static bool Drawn(SceneObject effect) =>
            effect.Get<ParticleEmitter>()!.IsActiveAndEnabled
            && Camera.All.Any(camera => camera.Enabled && camera.Sees(effect));
    }

    /// <summary>
    /// A rig's shots are framed for 16:9. In any window from 16:9 to 4:3 the skill's lens opens up so that a point at
    /// the sides of the 16:9 picture stands at the same place across the picture, in the main camera and the rig's own:
    /// what the shot frames whole stays whole.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1120, 720)]
    [InlineData(960, 720)]
    public void A_special_skill_sees_as_wide_at_every_window_shape_as_it_was_framed(int width, int height)
    {
        const float FramedAngle = 44;
        var (_, _, lens) = SpecialRig();
        var model = m_player.ModelData;
        try
        {
            Display.FitWindow(width, height);
            m_cameras.SetMotionCamera(m_player, [m_enemy], BattleCharacterAnimator.AnimatorStateCriticalSingle, null);
            Play(0.5f);
            var halfWide =
                MathF.Tan(FramedAngle / 2 * Maths.DegreesToRadians) * Display.ReferenceWidth / Display.ReferenceHeight;
            foreach (var across in new[] { -0.96f, 0.96f })
            {
                var point = lens.Position + lens.Forward * 5 + lens.Right * (5 * halfWide * across);
                foreach (var eye in new[] { Camera, model.Camera! })
                    Assert.Equal((across + 1) / 2, eye.WorldToViewport(point).X, Tolerance);
            }
        }
        finally
        {
            Display.FitWindow(Display.ReferenceWidth, Display.ReferenceHeight);
        }
    }

    /// <summary>A unit's special rig: a lens on a dolly, whose scale animates near plane, far plane and angle.</summary>
    (SceneObject Agent, SceneObject Rig, SceneObject Lens) SpecialRig()
    {
        var agent = m_player.GetTransform();
        var rig = new SceneObject("camera_special", agent);
        rig.Add<Animator>().Add(new Clip("Idle"), new Clip("CriticalSingle", 1).EventAtEnd("OnMotionEnd"));
        var lens = new SceneObject(
            "camera_lens",
            new SceneObject("Dolly", rig) { LocalPosition = new(0, 1, 2), LocalScale = new(0.1f, 50, 44) }
        );
        var model = m_player.ModelData;
        (model.CameraModel, model.CameraAnimator) = (rig, rig.Add<BattleCharacterAnimator>());
        (model.Camera, model.CameraCritical) = (lens.Add<Camera>(), lens.Add<BattleCameraCritical>());
        return (agent, rig, lens);
    }

    [Fact]
    public void The_blurred_picture_is_half_the_screen_and_comes_in_the_next_frame()
    {
        m_cameras.Blur(() => m_calls++);
        Assert.Equal(0, m_calls);
        World.Current.Step();
        Assert.Equal((1, Display.Size / 2), (m_calls, BattleManager.Instance.BattlePauseTex!.Size));
        Assert.Empty(Eye.Children);
    }

    [Fact]
    public void Scenery_fades_while_the_camera_touches_it_or_looks_through_it()
    {
        var post = new MeshBuilder().Box(1, 1, 1).ToObject("post_alpha", new Material(Shaders.Toon)).Enter();
        post.Add<BoxCollider>();
        var ray = post.Add<OnRaycastHit>();
        post.Add<BattleAlphaObject>().Raycast = ray;
        var material = post.Require<MeshRenderer>().OwnMaterial();
        World.Current.Step();

        foreach (var place in (Vector3[])[Eye.Position, Vector3.Zero])
        {
            post.Position = place;
            using (post.Require<BoxCollider>().Every(0, place == Vector3.Zero ? ray.RaycastHit : () => { }))
                Play(1);
            Assert.Equal((Shaders.AlphaBlended, 0), (material.Shader, material.GetColor(Material.TintKey).A));
            post.Position = Vector3.Zero;
            Play(1);
            Assert.Equal(Shaders.Toon, material.Shader);
        }
    }

    static void Play(float seconds) => World.Current.StepFrames(BattleUtility.Seconds2Frame(seconds));

    static void Pause(bool isPause)
    {
        BattleManager.Instance.IsPauseSetFlag = isPause;
        BattleManager.Instance.UpdateBattle();
    }
}
