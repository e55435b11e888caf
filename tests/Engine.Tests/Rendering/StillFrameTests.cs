namespace TideLark.Tests.Engine;

/// <summary>A frame that would draw what the last drawn one did is not drawn, and any change is drawn at once.</summary>
public sealed class StillFrameTests : CanvasTest
{
    /// <summary>Counts what reaches the device.</summary>
    sealed class Counter : IGraphicsDevice
    {
        public int Calls { get; set; }

        RenderTarget? m_target;

        /// <summary>A target whose clears are counted.</summary>
        public RenderTarget? Watched { get; set; }

        public int WatchedClears { get; set; }

        /// <summary>Of those, the clears of its depth alone.</summary>
        public int WatchedDepthClears { get; set; }

        public void SetTarget(RenderTarget target, Rect viewport)
        {
            Calls++;
            m_target = target;
        }

        /// <summary>The parts of a kept layer cut out to be drawn again.</summary>
        public List<Rect> Cuts { get; } = [];

        /// <summary>The shown screen, whose parts drawn again are counted apart.</summary>
        public RenderTarget? Screen { get; set; }

        public List<Rect> ScreenCuts { get; } = [];

        /// <summary>The names of the meshes drawn.</summary>
        public List<string> Meshes { get; } = [];

        public void Cut(Rect part)
        {
            Calls++;
            if (m_target == Screen)
                ScreenCuts.Add(part);
            else if (part != Rect.Unit)
                Cuts.Add(part);
        }

        public void Clear(Color? color)
        {
            Calls++;
            if (m_target == Watched)
                (WatchedClears, WatchedDepthClears) = (WatchedClears + 1, WatchedDepthClears + (color is null ? 1 : 0));
        }

        public void Draw(Mesh mesh, Material material, in Matrix4x4 localToWorld, in SceneView view)
        {
            Calls++;
            Meshes.Add(mesh.Name);
        }

        /// <summary>The spread of each blur drawn, as it was when drawn.</summary>
        public List<float> Spreads { get; } = [];

        /// <summary>The lists drawn, which the recording lends from copies of its own.</summary>
        public List<WeakReference<DrawList>> Lists { get; } = [];

        public void Draw(DrawList list, int pass = 0, bool testDepth = false)
        {
            Calls++;
            Lists.Add(new(list));
            if (list.Batches[0].State.Material?.Shader == Shaders.SmoothEdges)
                Smoothings++;
            if (list.Batches[0].State.Material is { } material && material.Has("_Spread"))
                Spreads.Add(material.GetFloat("_Spread"));
        }

        /// <summary>The passes that smooth edges, and the copies of colour between targets.</summary>
        public int Smoothings { get; set; }

        public int ColourCopies { get; set; }

        public bool Copy(RenderTarget source, Rect from, RenderTarget target, Rect to, bool depth = false)
        {
            Calls++;
            if (!depth)
                ColourCopies++;
            m_target = target;
            return true;
        }

        public Texture ReadBack(RenderTarget target) => new(target.Width, target.Height);
    }

    readonly Counter m_device = new();
    readonly FrameRenderer m_renderer;
    readonly Texture m_picture = new(2, 2, [.. Enumerable.Repeat((byte)255, 16)]);
    readonly RenderTarget m_painted = new(4, 4);
    readonly Image m_image;
    readonly Label m_label;
    readonly Camera m_camera;
    readonly SceneObject m_quad;
    readonly DrawList m_drawnAfter = new();
    float m_drawnAfterWidth = 0.5f;
    int m_drawnAfterQuads = 1;

    public StillFrameTests()
    {
        m_renderer = World.Get<FrameRenderer>();
        m_renderer.Device = m_device;
        m_device.Screen = m_renderer.Screen;
        m_image = Empty(200, 200).Add<Image>(image => image.Texture = m_picture);
        Empty(100, 100, x: 300).Add<Image>(image => image.Texture = m_painted);
        m_label = Empty(400, 100, y: 200).Add<Label>(label => label.Text = "Tide");
        m_camera = new SceneObject("Camera") { Position = new(0, 0, -5) }.Add<Camera>(camera =>
            camera.Clear = CameraClear.Color
        );
        // Drawn after the camera as a figure is, into its picture, anew each frame.
        m_camera.AfterRender += () =>
        {
            m_drawnAfter.Clear();
            for (var i = 0; i < m_drawnAfterQuads; i++)
                m_drawnAfter.AddQuad(new(0, 0, m_drawnAfterWidth, 0.5f), Rect.Unit, Color.White);
            Gpu.Draw(m_drawnAfter);
        };
        m_quad = new MeshBuilder().Paint(Color.Red).Quad(1, 1).ToObject("Quad", new Material(Shaders.Toon)).Enter();
    }

    public static TheoryData<string> Changes =>
        [
            "colour",
            "text",
            "texture",
            "painted between frames",
            "transform",
            "camera",
            "window",
            "background",
            "drawn after the camera",
        ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_scene_is_not_drawn_again_and_a_change_shows_on_the_next_frame(string change)
    {
        Settle();

        Action make = change switch
        {
            "colour" => () => m_image.Color = Color.Blue,
            "text" => () => m_label.Text = "Lark",
            "texture" => () => m_picture.Write(0, 0, 1, 1, [255, 0, 0, 255]),
            "painted between frames" => () => Gpu.Clear(m_painted, Color.Green),
            "transform" => () => m_quad.Position = new(0.5f, 0, 0),
            "camera" => () => m_camera.Object.Position = new(0, 1, -5),
            "window" => () => Display.FitWindow(960, 720),
            "background" => () => m_camera.Background = Color.White,
            "drawn after the camera" => () => m_drawnAfterWidth = 0.75f,
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        make();
        Assert.True(Frame(), $"A change of {change} was not drawn.");
        Settle();
    }

    [Theory]
    [InlineData("colour", true)]
    [InlineData("text", true)]
    [InlineData("transform", true)]
    [InlineData("camera", false)]
    [InlineData("background", false)]
    [InlineData("painted between frames", false)]
    public void A_change_on_a_still_screen_draws_it_again_only_round_what_changed(string change, bool inParts)
    {
        Settle();
        Action make = change switch
        {
            "colour" => () => m_image.Color = Color.Blue,
            "text" => () => m_label.Text = "Lark",
            "transform" => () => m_quad.Position = new(0.5f, 0, 0),
            "camera" => () => m_camera.Object.Position = new(0, 1, -5),
            "background" => () => m_camera.Background = Color.White,
            "painted between frames" => () => Gpu.Clear(m_painted, Color.Green),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        make();
        m_device.ScreenCuts.Clear();
        Assert.True(Frame());

        // Drawn whole, nothing on the screen is cut; in parts, each is small and what changed lies in one.
        Assert.Equal(inParts, m_device.ScreenCuts.Count > 0);
        Assert.All(m_device.ScreenCuts, cut => Assert.True(cut.Width * cut.Height < 0.2f, $"{cut} is most of it."));
        var centre = change == "text" ? Canvas.WorldToScreen(m_label.Object.Position) / Display.Size : new(0.5f);
        Assert.Equal(inParts, m_device.ScreenCuts.Any(cut => cut.Contains(centre)));

        // The window shows anew only the parts said to have changed, so all that was drawn on the screen lies in them.
        Assert.Equal(inParts, m_renderer.ScreenChanges is not null);
        var changed = m_renderer.ScreenChanges ?? [];
        Assert.All(m_device.ScreenCuts, cut => Assert.Contains(changed, part => Holds(part, cut)));
        Settle();
        m_renderer.Redraw();
        Assert.Null(m_renderer.ScreenChanges);

        static bool Holds(Rect outer, Rect inner) =>
            outer.X <= inner.X + 1e-4f
            && outer.Y <= inner.Y + 1e-4f
            && outer.XMax >= inner.XMax - 1e-4f
            && outer.YMax >= inner.YMax - 1e-4f;
    }

    [Fact]
    public void Specks_changing_all_over_the_screen_are_drawn_again_in_a_few_parts_apart_that_hold_them_all()
    {
        var specks = Enumerable
            .Range(0, 40)
            .Select(i => Empty(6, 6, x: -600 + i * 131 % 1200, y: -330 + i * 97 % 660).Add<Image>())
            .ToList();
        Settle();
        foreach (var speck in specks)
            speck.Color = Color.Blue;
        m_device.ScreenCuts.Clear();
        Assert.True(Frame());

        // A step is cut to the part of a part that it reaches, so the parts are the cuts that hold the others.
        static bool Holds(Rect outer, Rect inner) =>
            outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;
        var cuts = m_device.ScreenCuts.Distinct().ToList();
        var parts = cuts.Where(cut => !cuts.Any(other => other != cut && Holds(other, cut))).ToList();
        Assert.All(cuts, cut => Assert.Contains(parts, part => Holds(part, cut)));
        Assert.InRange(parts.Count, 2, 32);
        Assert.All(parts, part => Assert.Single(parts, other => other.Overlaps(part)));
        Assert.True(parts.Sum(part => part.Width * part.Height) < 0.6f);
        Assert.All(specks, speck =>
            Assert.Contains(parts, part => part.Contains(Canvas.WorldToScreen(speck.Object.Position) / Display.Size))
        );
    }

    [Fact]
    public void A_frame_that_leaves_the_screen_alone_keeps_the_last_picture_to_compare_the_next_with()
    {
        // As a window's host does: the world's own frames draw no screen, and the host asks for the changes between.
        m_renderer.DrawsEveryFrame = false;
        for (var i = 0; i < 4; i++)
        {
            World.Step();
            m_renderer.DrawChanges();
        }
        m_image.Color = Color.Blue;
        World.Step();
        m_device.ScreenCuts.Clear();
        m_renderer.DrawChanges();
        Assert.Contains(m_device.ScreenCuts, cut => cut.Contains(new(0.5f)) && cut.Width < 0.5f);
    }

    [Fact]
    public void What_the_clock_moves_is_drawn_every_frame_and_a_picture_asked_for_is_drawn_whatever_it_holds()
    {
        Settle();
        var scrolling = new Material(Shaders.Toon).Set(Material.ScrollXKey, 0.1f);
        m_quad.Get<MeshRenderer>()!.SharedMaterial = scrolling;
        Assert.All(Enumerable.Range(0, 4), _ => Assert.True(Frame()));

        scrolling.Set(Material.ScrollXKey, 0);
        Settle();
        m_renderer.Redraw();
        Assert.True(m_renderer.DrewScreen && m_device.Calls > 0);
    }

    [Fact]
    public void Steps_through_one_material_set_anew_between_them_each_draw_with_their_own_values()
    {
        var (source, target) = (new RenderTarget(8, 8), new RenderTarget(8, 8));
        m_camera.AfterRender += () =>
        {
            Gpu.BlitFourTaps(source, target, 1);
            Gpu.BlitFourTaps(target, source, 2);
        };
        World.Step();
        Assert.Equal([1f, 2f], m_device.Spreads);
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(0.3f, 1)]
    public void Meshes_that_move_in_a_still_view_are_drawn_again_only_round_themselves(float apart, int parts)
    {
        SceneObject Quad(string name, float x)
        {
            var quad = new MeshBuilder().Paint(Color.Red).Quad(1, 1).ToObject(name, new Material(Shaders.Toon));
            quad.Enter().Position = new(x, 0, 0);
            return quad;
        }
        m_quad.Position = new(-apart, 0, 0);
        var right = Quad("Right", apart);
        Quad("Between", 0).LocalScale = new(0.1f);
        Settle();
        void Move()
        {
            m_device.Cuts.Clear();
            m_device.Meshes.Clear();
            m_quad.Position += new Vector3(0.05f, 0, 0);
            right.Position -= new Vector3(0.05f, 0, 0);
            Assert.True(Frame());
        }

        Move();
        // Parts that overlap are joined, so that no pixel is drawn twice; parts apart leave the room between.
        Assert.Equal(parts, m_device.Cuts.Count);
        Assert.All(m_device.Cuts, cut => Assert.True(m_device.Cuts.All(other => other == cut || !other.Overlaps(cut))));
        Assert.Equal(parts == 1, m_device.Cuts.Any(cut => cut.Contains(new(0.5f, 0.5f))));

        // From then on what stood still is pasted under the parts, and only what moves is drawn again.
        Move();
        Assert.Equal(parts, m_device.Cuts.Count);
        Assert.Equal(["Quad", "Right"], m_device.Meshes.Order());
        Move();
        Assert.Equal(["Quad", "Right"], m_device.Meshes.Order());
    }

    [Fact]
    public void Meshes_that_pass_one_another_in_depth_keep_the_layer_and_are_drawn_again_only_round_the_one_that_moves()
    {
        var still = new MeshBuilder().Paint(Color.Red).Quad(1, 1).ToObject("Still", new Material(Shaders.Toon));
        still.Enter().Position = new(2.5f, 0, 0);
        // Nearer than the other at first, and farther once it has swum back past it.
        m_quad.Position = new(-2.5f, 0, -1);
        Settle();
        m_device.Meshes.Clear();
        for (var frame = 0; frame < 5; frame++)
        {
            m_device.Cuts.Clear();
            m_quad.Position += new Vector3(0, 0, 0.5f);
            Assert.True(Frame());
            Assert.True(m_device.Cuts is [{ XMax: < 0.5f }], $"frame {frame} drew more than the left side again");
        }
        // The one that stands still is drawn once, into the layer of what stands, and pasted from then on.
        Assert.Single(m_device.Meshes, "Still");
    }

    [Theory]
    [InlineData("painted")]
    [InlineData("faded in")]
    public void A_picture_that_shows_nothing_draws_nothing_and_is_drawn_round_itself_once_it_shows(string change)
    {
        Settle();
        var picture = new Texture(2, 2, change == "painted" ? new byte[16] : [.. Enumerable.Repeat((byte)255, 16)]);
        var item = Empty(100, 100, x: -400, y: -200);
        var image = item.Add<Image>(image => (image.Texture, image.Alpha) = (picture, change == "painted" ? 1 : 0));
        Assert.False(Frame(), "A picture that shows nothing drew the screen again.");

        if (change == "painted")
            picture.Write(0, 0, 2, 2, [.. Enumerable.Repeat((byte)255, 16)]);
        else
            image.Alpha = 1;
        m_device.ScreenCuts.Clear();
        Assert.True(Frame(), $"Once {change}, the picture was not drawn.");
        var centre = Canvas.WorldToScreen(item.Position) / Display.Size;
        Assert.Contains(m_device.ScreenCuts, cut => cut.Contains(centre));
        Settle();
    }

    [Fact]
    public void A_clear_that_the_frame_paints_over_before_drawing_on_it_is_not_drawn()
    {
        m_device.Watched = m_renderer.Screen;
        Settle();
        // The screen is cleared, and cleared again by the camera, only to have the kept layer pasted over all of it.
        m_quad.Position = new(0.5f, 0, 0);
        m_device.WatchedClears = 0;
        Assert.True(Frame());
        Assert.Equal(0, m_device.WatchedClears);

        // A view that moved is drawn afresh, on a screen that the camera clears.
        m_camera.Object.Position = new(0, 1, -5);
        m_device.WatchedClears = 0;
        Assert.True(Frame());
        Assert.Equal(1, m_device.WatchedClears);
    }

    [Fact]
    public void A_camera_clears_the_screens_depth_only_when_something_after_it_tests_depth()
    {
        var overlay = new SceneObject("Overlay").Add<Camera>(camera =>
            (camera.Depth, camera.Clear, camera.LayerMask) = (1, CameraClear.Depth, Layers.Mask("Front"))
        );
        Canvas.Camera = overlay;
        m_device.Watched = m_renderer.Screen;
        Settle();
        // Its canvas does not test depth, on a frame drawn whole or in parts.
        foreach (var change in (Action[])[() => m_renderer.Redraw(), () => m_image.Color = Color.Blue])
        {
            m_device.WatchedDepthClears = 0;
            change();
            World.Step();
            Assert.Equal(0, m_device.WatchedDepthClears);
        }

        // A mesh that it draws does.
        var front = new MeshBuilder().Paint(Color.Red).Quad(1, 1).ToObject("Front", new Material(Shaders.Toon));
        front.Layer = Layers.Named("Front");
        front.Enter();
        m_device.WatchedDepthClears = 0;
        Assert.True(Frame());
        Assert.Equal(1, m_device.WatchedDepthClears);
    }

    [Fact]
    public void The_copies_of_a_level_s_long_lists_leave_with_the_level()
    {
        // A screen of many quads, such as a battle's effects and numbers, drawn on two frames that the next compares.
        m_drawnAfterQuads = 10_000;
        m_drawnAfterWidth = 0.75f;
        Frame();
        Frame();
        var copies = LongLists();
        Assert.NotEmpty(copies);

        // The next level keeps the canvas and draws little on it, on frames of its own.
        Canvas.Object.SurvivesLevels = true;
        Levels.Load("Elsewhere");
        World.Step();
        for (var i = 0; i < 3; i++)
        {
            m_image.Color = i % 2 == 0 ? Color.Blue : Color.White;
            World.Step();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.DoesNotContain(copies, copy => copy.TryGetTarget(out _));

        List<WeakReference<DrawList>> LongLists() =>
            [
                .. m_device.Lists.Where(list =>
                    list.TryGetTarget(out var drawn)
                    && drawn != m_drawnAfter
                    && drawn.Vertices.Length >= m_drawnAfterQuads * DrawList.VerticesPerQuad
                ),
            ];
    }

    /// <summary>Steps one frame; true when it reached the device.</summary>
    [Fact]
    public void A_moving_view_smooths_its_solid_meshes_in_one_pass_and_copies_no_colour_before_what_blends()
    {
        new MeshBuilder()
            .Paint(Color.Blue.WithAlpha(0.5f))
            .Quad(1, 1)
            .ToObject("Glass", new Material(Shaders.UnlitAlpha))
            .Enter()
            .Position = new(0.3f, 0, -1);
        for (var step = 0; step < 4; step++)
        {
            m_camera.Object.Position = new(step * 0.1f, 0, -5);
            (m_device.Smoothings, m_device.ColourCopies) = (0, 0);
            Assert.True(Frame());
            Assert.Equal((1, 0), (m_device.Smoothings, m_device.ColourCopies));
        }
    }

    bool Frame()
    {
        m_device.Calls = 0;
        World.Step();
        Assert.Equal(m_renderer.DrewScreen, m_device.Calls > 0);
        return m_renderer.DrewScreen;
    }

    /// <summary>A scene left alone stops drawing within a few frames, and stays so.</summary>
    void Settle()
    {
        var frames = 0;
        while (Frame())
            Assert.True(++frames < 5, "A still scene kept being drawn.");
        Assert.False(Frame());
    }
}
