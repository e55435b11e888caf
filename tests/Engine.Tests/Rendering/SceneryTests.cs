/*
 * Checks scene behaviour against results worked out by hand: camera conversions, ray casts,
 * trigger notices, material ownership and particle counts. The test runner makes a new instance
 * for each test, so each has a world of its own, which Dispose ends. Scene objects are built
 * without being handed that world. Where time matters, a test steps the world itself and then
 * reads the state, so the frame counts are part of what is expected.
 */
namespace TideLark.Tests.Engine;

/// <summary>Cameras, rays, triggers, materials and particles, with no window.</summary>
public sealed class SceneryTests : IDisposable
{
    readonly World m_world = new();

    /// <summary>
    /// Stands in for an effect by counting its calls; it writes nothing to the destination.
    /// </summary>
    sealed class Counter : ImageEffect
    {
        public int Calls { get; private set; }

        public override void Apply(RenderTarget source, RenderTarget destination) => Calls++;
    }

    public void Dispose() => m_world.Dispose();

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}.");

    /// <summary>
    /// With and without a lens that draws the field of view over half the viewport, its middle at (0.75, 0.6): the
    /// point's place is halved about the view's middle and moved there, and the drawing's projection agrees.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 640 + 180, 360 + 90, false)]
    [InlineData(true, 1, 640 + 360, 360 + 180, false)]
    [InlineData(false, 0.5f, 960 + 90, 540 + 45, false)]
    [InlineData(true, 0.5f, 960 + 180, 540 + 90, false)]
    [InlineData(false, 1, 960 + 90, 432 + 45, true)]
    [InlineData(true, 1, 960 + 180, 432 + 90, true)]
    [InlineData(false, 0.5f, 1120 + 45, 576 + 22.5f, true)]
    public void A_camera_converts_between_world_and_screen(
        bool orthographic,
        float share,
        float x,
        float y,
        bool isLensShifted
    )
    {
        // The turn points the camera along +X, so the point below lies 10 ahead, 5 to the right
        // and 2.5 up. At 90 degrees the view reaches 10 up at that distance, so 2.5 is a quarter
        // of the 360 pixels above the middle, 90, and 5 to the right is 180. The orthographic view
        // reaches only 5 up, which doubles both. A share of 0.5 keeps the top right quarter of the
        // screen, with its middle at (960, 540), and halves the offsets.
        var camera = new SceneObject { Position = new(1, 0, 0), EulerAngles = new(0, 90, 0) }.Add<Camera>(c =>
            (c.Orthographic, c.FieldOfView, c.Viewport) = (orthographic, 90, new(1 - share, 1 - share, share, share))
        );
        if (isLensShifted)
            (camera.LensShare, camera.LensCentre) = (0.5f, new(0.75f, 0.6f));
        var point = new Vector3(11, 2.5f, -5);

        AssertNear(new(x, y, 10), camera.WorldToScreen(point));
        // Dividing by W and mapping -1..1 to 0..1 gives the place where the point is drawn, which
        // must match the conversion with the lens as well as without it.
        var clip = Vector4.Transform(new Vector4(point, 1), camera.ViewProjection);
        var drawn = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2;
        AssertNear(camera.WorldToViewport(point) with { Z = 0 }, new(drawn, 0));
        AssertNear(point, camera.ScreenToWorld(new(x, y, 10)));
        var ray = camera.ScreenToRay(new(x, y));
        // The reach is measured from the ray's own origin, so the check holds wherever along the
        // line of sight the ray starts.
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
    }

    [Fact]
    public void A_box_in_the_world_covers_the_screen_out_to_its_nearest_face_and_nothing_from_behind_the_eye()
    {
        var camera = new SceneObject { Position = new(1, 0, 0), EulerAngles = new(0, 90, 0) }.Add<Camera>(c =>
            c.FieldOfView = 90
        );
        // Seen from the camera, the box spans 9 to 11 ahead, 3 to 7 right and 1 to 4 up. The
        // rectangle therefore runs from about (738.2, 392.7) to (920, 520).
        var box = new Bounds(new(11, 2.5f, -5), new(2, 3, 4));
        var covered = camera.ScreenRect(box);

        // The nearest face, 9 ahead, reaches furthest out: 7 right and 4 up; the far face, 11 ahead, least: 3 and 1.
        var expected = Rect.FromCorners(new(640 + 360 * 3 / 11f, 360 + 360 * 1 / 11f), new(640 + 360 * 7 / 9f, 520));
        Assert.True(Vector2.Distance(expected.Min, covered.Min) < 0.01f, $"{covered} is not {expected}");
        Assert.True(Vector2.Distance(expected.Max, covered.Max) < 0.01f, $"{covered} is not {expected}");
        Assert.True(camera.ScreenRect(box with { Center = new(-9, 0, 0) }).IsEmpty);
        // This box surrounds the eye, from 1 behind it to 1 ahead, and must give an empty
        // rectangle just as the one wholly behind does.
        Assert.True(camera.ScreenRect(box with { Center = new(1, 0, 0) }).IsEmpty);
    }

    [Fact]
    public void Callbacks_and_effects_run_each_frame_though_nothing_is_drawn()
    {
        var renders = 0;
        var camera = new SceneObject().Add<Camera>(c => (c.Target, c.AfterRender) = (new(8, 4), () => renders++));
        var effect = camera.Object.Add<Counter>();
        m_world.StepFrames(5);

        Assert.Equal((5, 5), (renders, effect.Calls));
        Assert.Equal(new Vector2(8, 4), camera.Target!.ReadBack().Size);
    }

    [Fact]
    public void A_zero_direction_turns_nothing_and_stays_zero()
    {
        // Dividing by a length of zero would give NaN, which equals neither zero nor the identity,
        // so these comparisons would catch it.
        Assert.Equal((Vector3.Zero, Vector2.Zero), (Vector3.Zero.Normalized, Vector2.Zero.Normalized));
        Assert.All([Quaternion.AngleAxis(90, Vector3.Zero), Quaternion.LookRotation(Vector3.Zero)], turn =>
            Assert.Equal(Quaternion.Identity, turn)
        );
        Assert.Equal((0, new Vector3(0, -9.81f, 0)), (Vector3.Angle(Vector3.Zero, Vector3.Up), Physics.Gravity));
    }

    [Fact]
    public void A_ray_finds_the_nearest_active_shape_within_its_reach()
    {
        // Scaled by 4, the box spans 8 to 12 ahead and 2 to each side; the ball in front of it
        // spans 4 to 6.
        var box = new SceneObject { Position = new(0, 0, 10), LocalScale = new(4) }.Add<BoxCollider>();
        var ball = new MeshBuilder()
            .At(new(0, 0, 5))
            .Sphere(1)
            .ToObject("Ball", new(Shaders.Toon))
            .Enter()
            .Add<MeshCollider>();
        var ahead = new Ray(default, Vector3.Forward);

        Assert.Same(ball, Physics.Cast(ahead)?.Collider);
        AssertNear(new(0, 0, 4), Physics.Cast(ahead)!.Value.Point);
        // At (0.9, 0.9) the ray runs about 1.27 from the axis, past the ball's radius of 1 but
        // within the box.
        Assert.Same(box, Physics.Cast(new Ray(new(0.9f, 0.9f, 0), Vector3.Forward))?.Collider);
        // A ray that starts inside the box does not hit it, and the ball lies behind the start.
        Assert.Null(Physics.Cast(new Ray(new(0, 0, 10), Vector3.Forward)));
        ball.Object.SetActive(false);
        Assert.Equal(8, Physics.Cast(ahead)!.Value.Distance, tolerance: 0.001f);
        Assert.Null(Physics.Cast(ahead, maxDistance: 7.9f));
    }

    [Fact]
    public void A_ray_follows_a_shape_its_object_or_a_parent_has_moved_turned_or_scaled_since_the_last_ray()
    {
        var stand = new SceneObject();
        var box = new SceneObject("Box", stand) { LocalPosition = new(0, 0, 10) }.Add<BoxCollider>();
        var ahead = new Ray(default, Vector3.Forward);
        // This ray is cast before any move, so a shape kept from it and not renewed would show in
        // the distances that follow.
        Assert.Equal(9.5f, Assert.NotNull(box.Cast(ahead)).Distance, tolerance: 0.001f);
        (Action Move, float? Distance)[] moves =
        [
            (() => box.Object.LocalPosition = new(0, 0, 20), 19.5f),
            (() => stand.LocalPosition = new(0, 0, -5), 14.5f),
            (() => box.Object.LocalScale = new(1, 1, 3), 13.5f),
            (() => stand.LocalScale = new(1, 1, 2), 32f),
            (() => stand.LocalPosition = new(3, 0, 0), null),
            (() => stand.LocalRotation = Quaternion.AngleAxis(90, Vector3.Up), null),
            (() => stand.LocalPosition = default, null),
            // A quarter turn about up takes the stand's -X to the world's +Z.
            (() => box.Object.LocalPosition = new(-10, 0, 0), 9.5f),
            (() => box.Object.LocalScale = new(1, 1, 0), null),
            (() => box.Object.LocalScale = new(1, 1, 3), 9.5f),
        ];
        // Each move adds to those before it. With the stand at -5 and scaled by 2 in depth, the
        // box's centre is at -5 + 2 * 20 = 35 and its half depth is 1.5 * 2 = 3, which gives 32.
        // The flat box is missed, and giving it depth again must bring the hit back.
        foreach (var (move, distance) in moves)
        {
            move();
            Assert.Equal(distance, box.Cast(ahead)?.Distance is { } d ? MathF.Round(d, 3) : null);
        }
    }

    [Fact]
    public void A_ray_meets_a_ground_of_thousands_of_triangles_where_it_crosses_it_and_misses_it_past_its_edge()
    {
        const int Cells = 60;
        var ground = new MeshBuilder()
            .Grid(Cells, Cells, (column, row) => new(new(column, 0, row), default, Color.White, Vector3.Up))
            .ToObject("Ground", new(Shaders.Toon))
            .Enter();
        // The grid is built from 0 to 60, so this shift centres it and puts its edges at -30 and
        // 30.
        ground.Position = new(-Cells / 2f, 0, -Cells / 2f);
        var solid = ground.Add<MeshCollider>();
        // A fixed seed casts the same rays on every run, so a failure can be repeated.
        var random = new Random(7);
        for (var i = 0; i < 300; i++)
        {
            var from = new Vector3(
                random.NextSingle() * 80 - 40,
                1 + random.NextSingle() * 9,
                random.NextSingle() * 80 - 40
            );
            var way = new Vector3(random.NextSingle() * 2 - 1, -1, random.NextSingle() * 2 - 1).Normalized;
            // The ground is at height 0 and the way always leads down, so the reach is the height
            // over the downward share. From a height of 6 along (0.6, -0.8, 0), it is 7.5 and the
            // ray lands 4.5 further along X.
            var (reach, at) = (from.Y / -way.Y, from + way * (from.Y / -way.Y));
            // Landings within 0.01 of an edge count as neither over nor past, since rounding could
            // decide them either way.
            var isOver = MathF.Abs(at.X) < Cells / 2f - 0.01f && MathF.Abs(at.Z) < Cells / 2f - 0.01f;
            var isPast = MathF.Abs(at.X) > Cells / 2f + 0.01f || MathF.Abs(at.Z) > Cells / 2f + 0.01f;
            var hit = solid.Cast(new Ray(from, way));
            if (isOver)
                Assert.Equal(reach, Assert.NotNull(hit).Distance, tolerance: 0.001f);
            else if (isPast)
                Assert.Null(hit);
        }
    }

    [Fact]
    public void A_ray_down_through_stacked_floors_meets_the_highest_one_below_it_and_none_beyond_its_reach()
    {
        // Three floors of many cells each, the higher ones narrower, so that a ray passes boxes of all three.
        const float Top = 10;
        (float Height, int Half)[] floors = [(0, 30), (2, 20), (4, 10)];
        // All three floors go into one mesh, so a single collider has to choose among them.
        var builder = new MeshBuilder();
        foreach (var (height, half) in floors)
            builder
                .At(new(-half, height, -half))
                .Grid(2 * half, 2 * half, (column, row) => new(new(column, 0, row), default, Color.White, Vector3.Up));
        var solid = builder.ToObject("Floors", new(Shaders.Toon)).Enter().Add<MeshCollider>();
        var random = new Random(11);
        for (var i = 0; i < 300; i++)
        {
            var (x, z) = (random.NextSingle() * 70 - 35, random.NextSingle() * 70 - 35);
            var under = floors.Where(floor => Math.Max(MathF.Abs(x), MathF.Abs(z)) < floor.Half - 0.01f).ToArray();
            var down = new Ray(new(x, Top, z), -Vector3.Up);
            if (under.Length == 0)
            {
                // The first floor must stay the widest in the list, because its edge decides what
                // counts as a sure miss. A ray closer to that edge than 0.01 is skipped.
                if (Math.Max(MathF.Abs(x), MathF.Abs(z)) > floors[0].Half + 0.01f)
                    Assert.Null(solid.Cast(down));
                continue;
            }
            // At x = 15, z = 3 the floors at heights 0 and 2 lie below, so the reach is 10 - 2 =
            // 8. A limit of 8.01 must hit and one of 7.99 must miss.
            var reach = Top - under.Max(floor => floor.Height);
            Assert.Equal(reach, Assert.NotNull(solid.Cast(down)).Distance, tolerance: 0.001f);
            Assert.Equal(reach, Assert.NotNull(solid.Cast(down, reach + 0.01f)).Distance, tolerance: 0.001f);
            Assert.Null(solid.Cast(down, reach - 0.01f));
        }
    }

    [Fact]
    public void A_trigger_sphere_reports_each_entry_and_exit_once()
    {
        var notices = "";
        var box = new SceneObject().Add<BoxCollider>();
        box.TriggerEntered += _ => notices += "in ";
        box.TriggerLeft += _ => notices += "out ";
        var sphere = new SceneObject().Add<TriggerSphere>().Object;
        // The box reaches 0.5 from its centre and the sphere 1, so they touch at 1.5. Thus 1.6 is
        // outside, 1.4 enters, 0 stays in without a notice, 3 leaves and the last 0 enters again.
        foreach (var x in new[] { 1.6f, 1.4f, 0, 3, 0 })
        {
            sphere.Position = new(x, 0, 0);
            m_world.StepFrames(2);
        }
        // Switching the sphere off inside the box must report the last exit at once, as no frame
        // is stepped afterwards.
        sphere.SetActive(false);

        Assert.Equal("in out in out ", notices);
    }

    [Fact]
    public void Changing_one_renderers_material_leaves_the_template_and_copies_alone()
    {
        var shared = new Material(Shaders.Toon);
        var first = new MeshBuilder().Box(1, 1, 1).ToObject("Box", shared).Copy().Require<MeshRenderer>();
        first.OwnMaterial().Set(Material.ColorKey, Color.Red);
        // Copied while the first is red, so the copy must stay red when the first turns blue on
        // the next line.
        var second = first.Object.Copy().Require<MeshRenderer>();
        first.OwnMaterial().Set(Material.ColorKey, Color.Blue);

        Assert.False(shared.Has(Material.ColorKey));
        Assert.Equal(Color.Red, second.SharedMaterial!.GetColor(Material.ColorKey));
    }

    [Fact]
    public void A_burst_holds_while_paused_follows_its_speed_and_plays_again_when_reactivated()
    {
        // The counts in these particle tests fit 30 frames a second, so a lifetime of 0.5 lasts 15
        // frames. Five pass before the pause, and the 60 paused ones must not count. At double
        // speed four more bring the age to 13, still alive, and two more to 17, past the end.
        var emitter = new SceneObject().Add<ParticleEmitter>(e => (e.Burst, e.Duration, e.Lifetime) = (5, 0.1f, 0.5f));
        m_world.StepFrames(5);
        emitter.Pause();
        m_world.StepFrames(60);
        Assert.Equal((true, false, 5), (emitter.IsPaused, emitter.IsPlaying, emitter.ParticleCount));

        emitter.Play();
        emitter.PlaybackSpeed = 2;
        m_world.StepFrames(4);
        Assert.Equal((true, 5), (emitter.IsPlaying, emitter.ParticleCount));
        m_world.StepFrames(2);
        Assert.False(emitter.IsAlive);

        emitter.Object.SetActive(false);
        emitter.Object.SetActive(true);
        m_world.Step();
        Assert.Equal(5, emitter.ParticleCount);
    }

    [Fact]
    public void A_loop_emits_at_its_rate_and_lets_its_particles_die_out_when_stopped()
    {
        var emitter = new SceneObject().Add<ParticleEmitter>(e => (e.Loop, e.Rate, e.Lifetime) = (true, 10, 2));
        m_world.StepFrames(150);
        // A rate of 10 with a lifetime of 2 levels off at 20 alive. One second after the stop
        // about 10 are left, and after slightly more than another none are.
        Assert.InRange(emitter.ParticleCount, 19, 21);

        emitter.Stop();
        m_world.StepFrames(30);
        Assert.InRange(emitter.ParticleCount, 9, 11);
        m_world.StepFrames(32);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void An_emitter_destroyed_full_leaves_none_of_its_particles_to_the_copy_made_next()
    {
        var template = SceneObject.Draft("Hit");
        template.Add<ParticleEmitter>(e => (e.Burst, e.Duration, e.Lifetime, e.MaxParticles) = (5, 0.1f, 1, 8));
        var first = template.Copy().Require<ParticleEmitter>();
        m_world.StepFrames(2);
        Assert.Equal(5, first.ParticleCount);

        // The first emitter goes before the second copy is made, so what it held is free to be
        // taken over.
        first.Object.DestroyNow();
        var second = template.Copy().Require<ParticleEmitter>();
        Assert.Equal((0, false), (first.ParticleCount, first.IsAlive));
        Assert.Equal(0, second.ParticleCount);
        m_world.StepFrames(2);
        // The buffer handed on is empty, and the burst is capped as a new emitter's is.
        Assert.Equal((0, 5), (first.ParticleCount, second.ParticleCount));
        // Five are alive and the cap is 8, so only three of the ten asked for fit.
        second.Emit(10);
        Assert.Equal(8, second.ParticleCount);
    }
}
