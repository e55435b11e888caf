namespace TideLark.Tests.Engine;

/// <summary>What reaches the screen of a real window, pixel by pixel.</summary>
public sealed class DrawingTests : WindowTest
{
    static readonly Rect s_screen = new(0, 0, 1280, 720);

    sealed class Sketch(Action<DrawList> draw, int order = 0) : IDrawable
    {
        public int SortingLayer => 0;
        public int SortingOrder => order;

        public bool IsDrawnBy(Camera? camera) => camera is null;

        public void Draw(DrawList list, Camera? camera) => draw(list);
    }

    sealed class Board : Component, IDrawSurface
    {
        public int SortingLayer => 1;
        public int SortingOrder => 0;

        public bool IsDrawnBy(Camera? camera) => camera is null;

        public void Draw(DrawList list, Camera? camera) => list.AddQuad(s_screen, Rect.Unit, Color.Blue);

        protected override void Activated() => Drawables.Add(this);
    }

    sealed class Tint : ImageEffect
    {
        static readonly Shader s_shader = new(
            "Tint",
            SurfaceKind.Opaque,
            "uniform vec3 _Add = vec3(0.0, 0.0, 0.5);\nvec4 shade() { return texel(vUv) + vec4(_Add, 0.0); }"
        );

        protected override Shader Shader => s_shader;
    }

    static Camera AddCamera(Action<Camera>? setUp = null) =>
        new SceneObject("Camera") { Position = new(0, 0, -5) }.Add(setUp);

    /// <summary>A camera over a night-blue ground and a white box, which a test moves and turns.</summary>
    static SceneObject AddSpinningBoxScene()
    {
        AddCamera(c => c.Background = Color.Hex(0x16305A));
        return new MeshBuilder().Paint(Color.White).Box(1, 1, 1).ToObject("Box", new Material(Shaders.Toon)).Enter();
    }

    /// <summary>A graphic on a canvas over a rectangle of canvas units.</summary>
    static T PutOn<T>(SceneObject canvas, Rect area, Action<T> setUp)
        where T : Graphic, new()
    {
        var item = SceneObject.Draft().Enter(canvas);
        (item.Rect.Size, item.Rect.AnchoredPosition) = (area.Size, area.Min);
        return item.Add(setUp);
    }

    static SceneObject AddQuad(Color color, Shader shader, Vector3 position = default)
    {
        var quad = new MeshBuilder().Paint(color).At(position).Quad(1, 1).ToObject("Quad", new Material(shader));
        return quad.Enter();
    }

    [WindowFact]
    public void Lists_are_drawn_in_order_upright_clipped_greyed_and_added()
    {
        var atlas = new Texture(1, 2, [255, 0, 0, 255, 0, 0, 255, 255]);
        Drawables.Add(
            new Sketch(
                list =>
                {
                    list.Texture = atlas;
                    list.AddQuad(new(0, 0, 100, 100), Rect.Unit, Color.White);
                    (list.Texture, list.Clip) = (null, new Rect(200, 0, 50, 50));
                    list.AddQuad(s_screen, Rect.Unit, Color.White.WithAlpha(0.5f));
                    (list.Clip, list.Grey) = (null, true);
                    list.AddQuad(new(300, 0, 100, 100), Rect.Unit, Color.Red);
                    (list.Grey, list.Additive) = (false, true);
                    list.AddQuad(new(400, 0, 100, 100), Rect.Unit, Color.Red);
                    (list.Texture, list.Grey, list.Additive) = (atlas, true, false);
                    list.AddQuad(new(500, 0, 100, 100), Rect.Unit, Color.White);
                },
                order: 1
            )
        );
        Drawables.Add(new Sketch(list => list.AddQuad(s_screen, Rect.Unit, Color.Green)));

        var picture = Window.Capture();
        AssertPixel(Color.Red, picture, 50, 95);
        AssertPixel(Color.Blue, picture, 50, 5);
        AssertPixel(new(0.5f, 1, 0.5f), picture, 249, 49);
        AssertPixel(Color.Green, picture, 250, 49);
        // Greyed, red and blue are set on the dim slate ramp by their brightness, whether the colour is the vertices' or
        // the texture's: the ramp runs from a slate above black to the slate of a sunk plate.
        AssertPixel(Color.Lerp(Color.GreyLow, Color.GreyHigh, Color.Red.Brightness), picture, 350, 50);
        AssertPixel(Color.Lerp(Color.GreyLow, Color.GreyHigh, Color.Red.Brightness), picture, 550, 95);
        AssertPixel(Color.Lerp(Color.GreyLow, Color.GreyHigh, Color.Blue.Brightness), picture, 550, 5);
        AssertPixel(new(1, 1, 0), picture, 450, 50);

        atlas.Write(0, 0, 1, 1, [255, 255, 255, 255]);
        AssertPixel(Color.White, Window.Capture(), 50, 95);
        var held = Window.ResourceCount;
        atlas.Release();
        AssertPixel(Color.Green, Window.Capture(), 50, 95);
        Assert.Equal(held - 1, Window.ResourceCount);
    }

    /// <summary>
    /// Greyed, a text's letters stand clearly above their plate and the two stay dim, whatever their colours were: on a
    /// bright plate, dark words went as bright as the plate on the one ramp and all but vanished.
    /// </summary>
    [WindowFact]
    public void Greyed_words_stand_a_least_gap_above_their_plate_on_every_ground()
    {
        (Color Plate, Color Words)[] pairs =
        [
            (Color.Hex(0xE8B85C), Color.Hex(0x0B1730)),
            (Color.White, Color.Black),
            (Color.Hex(0xF3F7FA), Color.Hex(0x16305A)),
            (Color.Hex(0x16305A), Color.Hex(0xF3F7FA)),
            (Color.Hex(0xFF6F61), Color.White),
            (Color.Black, Color.Hex(0xE8B85C)),
        ];
        var canvas = new SceneObject("Canvas").Add<Canvas>().Object;
        var held = SceneObject.Draft().Enter(canvas).Add<AlphaGroup>(group => group.Grey = true).Object;
        var cells = pairs
            .Select(
                (pair, i) =>
                {
                    var area = new Rect(-500 + i * 200, 0, 180, 120);
                    PutOn<Image>(held, area, plate => plate.Color = pair.Plate);
                    PutOn<Label>(held, area, words =>
                        (words.Text, words.FontSize, words.Color) = ("H", 100, pair.Words)
                    );
                    return area;
                }
            )
            .ToList();

        var picture = Window.Capture();
        foreach (var (area, pair) in cells.Zip(pairs))
        {
            // Canvas units are the window's pixels about its middle, and a graphic's place is its own middle.
            var (left, bottom) = ((int)(area.X - area.Width / 2) + 640, (int)(area.Y - area.Height / 2) + 360);
            var plate = picture.GetPixel(left + 4, picture.Height - 1 - (bottom + 4));
            var words = Enumerable
                .Range(0, (int)area.Width)
                .SelectMany(x => Enumerable.Range(0, (int)area.Height).Select(y => (x, y)))
                .Select(p => picture.GetPixel(left + p.x, picture.Height - 1 - (bottom + p.y)))
                .MaxBy(pixel => Math.Abs(pixel.Brightness - plate.Brightness));
            var name = $"{pair.Words} on {pair.Plate}";
            Assert.True(
                words.Brightness - plate.Brightness > 0.125f,
                $"Greyed, {name} draws its words at {words} on {plate}."
            );
            Assert.True(words.Brightness < 0.6f, $"Greyed, {name} stays bright: {words}.");
        }
    }

    [WindowFact]
    public void Lists_draw_their_own_vertices_and_values_however_many_frames_and_vertices_came_before()
    {
        // Each frame's list is mostly quads off the screen, more in all than the device keeps room for at once, and
        // some frames' more than it first makes room for in one list.
        var tint = new Shader(
            "Tinted",
            SurfaceKind.Opaque,
            "uniform vec4 _Tint = vec4(1.0);\nvec4 shade() { return vColor * _Tint; }"
        );
        var (red, blue) = (new Material(tint).Set("_Tint", Color.Red), new Material(tint).Set("_Tint", Color.Blue));
        var (frame, hidden) = (0, 0);
        Drawables.Add(
            new Sketch(list =>
            {
                list.Material = null;
                for (var i = 0; i < hidden; i++)
                    list.AddQuad(new(-100, -100, 10, 10), Rect.Unit, Color.White);
                list.AddQuad(new(0, 0, 100, 100), Rect.Unit, frame % 2 == 0 ? Color.Green : Color.Yellow);
                // One shader in turn with two values, and with none between.
                foreach (var (material, left) in (ReadOnlySpan<(Material, int)>)[(red, 100), (blue, 200), (red, 300)])
                {
                    list.Material = material;
                    list.AddQuad(new(left, 0, 100, 100), Rect.Unit, Color.White);
                    list.Material = null;
                    list.AddQuad(new(left + 50, 50, 10, 10), Rect.Unit, Color.White);
                }
            })
        );

        foreach (var quads in (ReadOnlySpan<int>)[0, 5_000, 5_000, 5_000, 5_000, 15_000, 15_000, 15_000, 1])
        {
            (frame, hidden) = (frame + 1, quads);
            var picture = Window.Capture();
            AssertPixel(frame % 2 == 0 ? Color.Green : Color.Yellow, picture, 50, 50);
            AssertPixel(Color.Red, picture, 120, 20);
            AssertPixel(Color.Blue, picture, 220, 20);
            AssertPixel(Color.Red, picture, 320, 20);
            AssertPixel(Color.White, picture, 255, 55);
        }
    }

    [WindowFact]
    public void An_alpha_texture_draws_as_white_of_that_alpha_does_and_so_after_a_write()
    {
        const int Side = 16;
        static byte[] White(byte[] alpha) =>
            [.. alpha.SelectMany(a => new[] { byte.MaxValue, byte.MaxValue, byte.MaxValue, a })];
        var coverage = Enumerable.Range(0, Side * Side).Select(i => (byte)(i * 37 % 256)).ToArray();
        var alpha = new Texture(Side, Side, coverage, TextureFormat.Alpha);
        var white = new Texture(Side, Side, White(coverage));
        var shown = white;
        Drawables.Add(new Sketch(list => list.AddQuad(s_screen, Rect.Unit, Color.Hex(0x16305A))));
        Drawables.Add(
            new Sketch(
                list =>
                {
                    list.Texture = shown;
                    // Stretched, so that filtering between pixels shows too.
                    list.AddQuad(new(100, 100, 700, 500), Rect.Unit, Color.Hex(0xE8B85C));
                    list.AddQuad(new(900, 100, 8, 8), Rect.Unit, Color.Hex(0x3FD0C9, 0.5f));
                },
                order: 1
            )
        );
        int Differing()
        {
            shown = white;
            var expected = Window.Capture().Pixels.ToArray();
            shown = alpha;
            var actual = Window.Capture().Pixels.ToArray();
            return expected.Where((value, i) => value != actual[i]).Count();
        }

        Assert.Equal(0, Differing());
        byte[] block = [0, 64, 128, 255, 7, 200];
        alpha.Write(3, 5, 3, 2, block);
        white.Write(3, 5, 3, 2, White(block));
        Assert.Equal(0, Differing());
    }

    [WindowFact]
    public void A_picture_that_a_new_level_does_not_show_leaves_the_device_and_comes_back_as_it_was()
    {
        var painted = Texture.Paint(64, 64, canvas => canvas.Clear(new SkiaSharp.SKColor(0xFF3FD0C9)));
        var made = new Texture(1, 1, [232, 184, 92, 255]);
        var written = Texture.Paint(64, 64, canvas => canvas.Clear(SkiaSharp.SKColors.Navy));
        written.Write(0, 0, 1, 1, [255, 111, 97, 255]);
        List<Texture> shown = [painted, made, written];
        Drawables.Add(InARow(shown, 100));
        var before = Window.Capture().Pixels.ToArray();
        var held = Window.ResourceCount;

        shown.Clear();
        Levels.Load("Next");
        Step(2);
        Window.Draw();
        Assert.Equal(held, Window.ResourceCount);
        // Only what can be painted again as it was goes; what was made or written here stays.
        Step(30);
        Window.Draw();
        Assert.Equal(held - 1, Window.ResourceCount);

        shown.AddRange([painted, made, written]);
        Assert.Equal(before, Window.Capture().Pixels.ToArray());
        Assert.Equal(held, Window.ResourceCount);
    }

    [WindowFact]
    public void A_large_picture_leaves_before_a_new_level_brings_its_first_and_what_that_level_draws_still_shows()
    {
        // As large as a room's wall.
        var wall = Texture.Paint(1024, 1024, canvas => canvas.Clear(SkiaSharp.SKColors.Goldenrod));
        var arena = Texture.Paint(1024, 1024, canvas => canvas.Clear(new SkiaSharp.SKColor(0xFF3FD0C9)));
        var shown = wall;
        Drawables.Add(
            new Sketch(list =>
            {
                list.Texture = shown;
                list.AddQuad(new(0, 0, 200, 200), Rect.Unit, Color.White);
            })
        );
        Window.Capture();
        var held = Window.ResourceCount;
        // A target let go of between pictures, as an effect's is: its framebuffer waits on the device for a sweep.
        var (blank, spare) = (new Texture(8, 8), new RenderTarget(8, 8));
        Gpu.Blit(blank, spare);
        spare.Release();

        shown = arena;
        Levels.Load("Next");
        Step();
        AssertPixel(Color.Hex(0x3FD0C9), Window.Capture(), 100, 100);
        // The wall went before the arena came, and the target once the picture was shown.
        Assert.Equal(held + 1, Window.ResourceCount);
    }

    /// <summary>Draws the pictures side by side, each in a square of the given side, as the list stands at each frame.</summary>
    static Sketch InARow(List<Texture> shown, float side) =>
        new(list =>
        {
            foreach (var (texture, i) in shown.Select((texture, i) => (texture, i)))
            {
                list.Texture = texture;
                list.AddQuad(new(i * side, 0, side, side), Rect.Unit, Color.White);
            }
        });

    [WindowFact]
    public void A_large_picture_that_a_level_leaves_behind_goes_once_undrawn_and_one_still_drawn_stays()
    {
        // As large as a loading screen's backdrop, beside the arena that the level goes on to show.
        var loading = Texture.Paint(1024, 1024, canvas => canvas.Clear(SkiaSharp.SKColors.Goldenrod));
        var arena = Texture.Paint(1024, 1024, canvas => canvas.Clear(new SkiaSharp.SKColor(0xFF3FD0C9)));
        List<Texture> shown = [loading, arena];
        Drawables.Add(InARow(shown, 200));
        var before = Window.Capture().Pixels.ToArray();
        var held = Window.ResourceCount;

        // The level goes on to its next screen in a later frame's update, before that frame is drawn.
        Step();
        shown.Remove(loading);
        Levels.LeaveBehind();
        Step(2);
        Window.Draw();
        Assert.Equal(held - 1, Window.ResourceCount);

        shown.Insert(0, loading);
        Assert.Equal(before, Window.Capture().Pixels.ToArray());
        Assert.Equal(held, Window.ResourceCount);
    }

    [WindowFact]
    public void A_picture_that_only_the_screen_before_showed_leaves_once_the_next_has_settled_and_comes_back_as_it_was()
    {
        // A prize's art, kept by a cache, beside the menu's backdrop that the next screen goes on to show; and one as
        // large as a room's wall, which a screen of the same level may also leave.
        var prize = Texture.Paint(64, 64, canvas => canvas.Clear(SkiaSharp.SKColors.Goldenrod));
        var backdrop = Texture.Paint(64, 64, canvas => canvas.Clear(new SkiaSharp.SKColor(0xFF3FD0C9)));
        var wall = Texture.Paint(1024, 1024, canvas => canvas.Clear(SkiaSharp.SKColors.Navy));
        List<Texture> shown = [prize, backdrop, wall];
        Drawables.Add(InARow(shown, 100));
        var before = Window.Capture().Pixels.ToArray();
        var held = Window.ResourceCount;

        // The next screen comes in a later frame's update, before that frame is drawn.
        Step();
        shown.RemoveAll(texture => texture != backdrop);
        Levels.Turn();
        Step(29);
        Window.Draw();
        Assert.Equal(held, Window.ResourceCount);
        Step();
        Window.Draw();
        Assert.Equal(held - 2, Window.ResourceCount);

        shown.Clear();
        shown.AddRange([prize, backdrop, wall]);
        Assert.Equal(before, Window.Capture().Pixels.ToArray());
        Assert.Equal(held, Window.ResourceCount);
    }

    [WindowFact]
    public void Cameras_stack_by_depth_within_their_viewports_and_draw_where_they_project()
    {
        var near = AddQuad(Color.Blue, Shaders.Unlit, new(0, 0, 20));
        near.Layer = Layers.Named("Front");
        AddCamera(c => (c.Depth, c.Clear, c.LayerMask) = (1, CameraClear.Depth, Layers.Mask("Front")));
        var main = AddCamera(c => (c.Background, c.LayerMask) = (Color.Grey, Layers.Mask("Default")));
        AddCamera(c => (c.Depth, c.Background, c.LayerMask, c.Viewport) = (2, Color.Green, 0, new(0, 0, 0.25f, 0.25f)))
            .Object.Add<FadeEffect>(fade => fade.Alpha = 0.5f);
        AddQuad(Color.Red, Shaders.Unlit);
        AddQuad(Color.White, Shaders.UnlitAlpha, new(0, 0, 0.1f));
        AddQuad(Color.Yellow, Shaders.Unlit, new(2, 1, 0));
        AddQuad(Color.Yellow, Shaders.Unlit, new(2, 1, 0)).LocalEulerAngles = new(0, 180, 0);

        var picture = Window.Capture();
        var upperRight = main.WorldToScreen(new(2, 1, 0));
        AssertPixel(Color.Blue, picture, 640, 360);
        AssertPixel(Color.Red, picture, 680, 360);
        AssertPixel(Color.Yellow, picture, upperRight.X, upperRight.Y);
        AssertPixel(Color.Grey, picture, 1280 - upperRight.X, upperRight.Y);
        AssertPixel(new(0, 0.5f, 0), picture, 319, 179);
        AssertPixel(Color.Grey, picture, 320, 179);
    }

    /// <summary>A picture on the device, opaque, its colour given for each pixel from the top left.</summary>
    RenderTarget Painted(int width, int height, Func<int, int, Color> colour)
    {
        var pixels = new byte[width * height * Texture.BytesPerPixel];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var (at, painted) = ((y * width + x) * Texture.BytesPerPixel, colour(x, y));
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (
                (byte)(painted.R * 255),
                (byte)(painted.G * 255),
                (byte)(painted.B * 255),
                255
            );
        }
        _ = Window;
        var picture = new RenderTarget(width, height);
        Gpu.Blit(new Texture(width, height, pixels), picture);
        return picture;
    }

    /// <summary>
    /// Smoothing takes a lone pixel darker than all round it, what the raster keeps of an outline thinner than a pixel,
    /// for a speck, and gives it the colour round it; a line of pixels that touch and a dot two pixels across stay
    /// dark, only their edges smoothed.
    /// </summary>
    [WindowFact]
    public void Smoothing_clears_a_lone_dark_speck_and_keeps_lines_and_dots()
    {
        const int Width = 48,
            Height = 16;
        var (hair, ink) = (Color.Hex(0xE96F4B), Color.Hex(0x331C2C));
        (int X, int Y)[] speck = [(6, 8)];
        (int X, int Y)[] dot = [(16, 7), (17, 7), (16, 8), (17, 8)];
        (int X, int Y)[] line = [(26, 6), (27, 7), (28, 8), (29, 9)];
        var picture = Painted(Width, Height, (x, y) =>
            ((ReadOnlySpan<(int, int)>)[.. speck, .. dot, .. line]).Contains((x, y)) ? ink : hair
        );
        var target = new RenderTarget(Width, Height);
        Gpu.Blit(picture, target, new Material(Shaders.SmoothEdges));
        var smoothed = target.ReadBack();

        var cleared = smoothed.GetPixel(speck[0].X, speck[0].Y);
        Assert.True(
            Vector4.Distance(cleared.ToVector(), hair.ToVector()) < 0.1f,
            $"The lone speck is {cleared}, not the colour round it."
        );
        foreach (var (x, y) in ((ReadOnlySpan<(int, int)>)[.. dot, .. line]).ToArray())
            Assert.True(
                Vector4.Distance(smoothed.GetPixel(x, y).ToVector(), hair.ToVector()) > 0.25f,
                $"({x}, {y}) of a line or a dot is gone."
            );
    }

    /// <summary>
    /// An ink line a pixel wide, as the raster leaves one where a lock of hair in front hides most of the line behind
    /// it, keeps its ink at every step of its slant, steep, shallow or corner to corner: blended along its own steps it
    /// lost half its ink at each, and the line read as a row of dashes.
    /// </summary>
    [WindowFact]
    public void Smoothing_keeps_every_step_of_an_ink_line_a_pixel_wide()
    {
        const int Width = 80,
            Height = 40;
        var (hair, ink) = (Color.Hex(0xE96F4B), Color.Hex(0x331C2C));
        // Where each line inks a pixel.
        (string Name, Func<int, int, bool> Inked)[] lines =
        [
            ("steep", (x, y) => y is > 2 and < 37 && x == 8 + (int)(y * 0.3f)),
            ("half upright", (x, y) => y is > 2 and < 37 && x == 22 + y / 2),
            ("corner to corner", (x, y) => y is > 2 and < 17 && x == 44 + y),
            ("shallow", (x, y) => x is > 48 and < 78 && y == 26 + (int)((x - 48) * 0.25f)),
        ];
        var picture = Painted(Width, Height, (x, y) => lines.Any(line => line.Inked(x, y)) ? ink : hair);
        var target = new RenderTarget(Width, Height);
        Gpu.Blit(picture, target, new Material(Shaders.SmoothEdges));
        var smoothed = target.ReadBack();

        var full = Vector4.Distance(ink.ToVector(), hair.ToVector());
        List<string> faded = [];
        foreach (var (name, inked) in lines)
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (inked(x, y) && Vector4.Distance(smoothed.GetPixel(x, y).ToVector(), hair.ToVector()) < 0.75f * full)
                    faded.Add($"{name} ({x}, {y})");
        Assert.True(faded.Count == 0, $"Faded towards the hair: {string.Join(", ", faded)}.");
    }

    [WindowFact]
    public void Smoothing_blends_across_edges_as_four_filtered_taps_at_the_corners_would_and_leaves_flat_parts()
    {
        // The same test made with a filtered tap at each corner of the pixel, for comparison.
        var filtered = new Shader(
            "Filtered smoothing",
            SurfaceKind.Opaque,
            """
            vec4 at(vec2 pixels) { return textureLod(_MainTex, vUv + pixels * _MainTex_TexelSize.xy, 0.0); }
            float level(vec4 c) { return luma(c.rgb) + c.a * 0.5; }
            vec4 shade() {
                float nw = level(at(vec2(-0.5, 0.5))), ne = level(at(vec2(0.5, 0.5)));
                float sw = level(at(vec2(-0.5, -0.5))), se = level(at(vec2(0.5, -0.5)));
                if (max(max(nw, ne), max(sw, se)) - min(min(nw, ne), min(sw, se)) < 0.04) discard;
                // A line a pixel wide is kept as it is.
                float sides = 0.0;
                for (int i = 0; i < 4; i++) {
                    vec2 step = vec2[4](vec2(1, 0), vec2(0, 1), vec2(1, 1), vec2(1, -1))[i];
                    sides = max(sides, min(level(at(step)), level(at(-step))));
                }
                if (level(at(vec2(0.0))) < sides - 0.1) discard;
                vec2 edge = normalize(vec2(nw + ne - sw - se, nw + sw - ne - se) + 1e-5);
                edge *= min(0.5 / max(min(abs(edge.x), abs(edge.y)), 1e-3), 1.6);
                return (at(edge * 0.35) + at(edge * -0.35) + at(edge) + at(-edge)) * 0.25;
            }
            """
        );
        // A slanted edge between two colours that runs off the picture's top and bottom, a shallow one that runs off
        // its left side, and a faint step that smoothing passes over.
        const int Width = 96,
            Height = 64;
        var picture = Painted(Width, Height, (x, y) => y > 44 + x * 0.21f && x < 30 ? Color.Hex(0xFF6F61)
            : (x + y * 0.37f) < 40 ? Color.Hex(0x16305A)
            : x < 70 ? Color.Hex(0xE8B85C)
            : Color.Hex(0xE9B95D));
        // Smoothed over a copy of the picture, or over a target that holds something else.
        byte[] Smoothed(Shader shader, bool overCopy = true)
        {
            var target = new RenderTarget(Width, Height);
            if (overCopy)
                Gpu.Blit(picture, target);
            else
                Gpu.Clear(target, Color.Red);
            Gpu.Blit(picture, target, new Material(shader));
            return target.ReadBack().Pixels.ToArray();
        }

        var (plain, expected, actual) = (
            picture.ReadBack().Pixels.ToArray(),
            Smoothed(filtered),
            Smoothed(Shaders.SmoothEdges)
        );
        var worst = expected.Select((value, i) => Math.Abs(value - actual[i])).Max();
        Assert.True(worst <= 2, $"A channel differs by {worst} levels from smoothing with filtered taps.");
        Assert.True(
            actual.SequenceEqual(Smoothed(Shaders.SmoothEdges, overCopy: false)),
            "Flat parts are not written as they are."
        );
        var changed = Enumerable.Range(0, Width * Height).Where(pixel => Differs(plain, actual, pixel)).ToList();
        Assert.Contains(changed, pixel => pixel % Width is > 20 and < 60 && pixel / Width > 20);
        Assert.DoesNotContain(changed, pixel => pixel % Width > 45);

        static bool Differs(byte[] a, byte[] b, int pixel) =>
            !a.AsSpan(pixel * Texture.BytesPerPixel, Texture.BytesPerPixel)
                .SequenceEqual(b.AsSpan(pixel * Texture.BytesPerPixel, Texture.BytesPerPixel));
    }

    /// <summary>
    /// A piece that lies close on another, as a lock of hair lies on the head, has its ink line over the other while it
    /// stands near, whole round it though it lies within a pixel or two of the other; drawn small, that line is left out
    /// whole and does not break into single dark specks on the fill, while the edge against the ground stays.
    /// </summary>
    [WindowTheory]
    [InlineData(0.01f)]
    // Stood back as far near as far off in pixels, a line this close was cut wherever the gap dipped under the
    // stand-back, and a lock's line down the back of the hair read as dashes.
    [InlineData(0.006f)]
    public void A_line_where_one_piece_lies_close_on_another_shows_near_and_leaves_no_specks_far(float gap)
    {
        var ground = Color.Hex(0x8A8FB0);
        AddCamera(c => c.Background = ground);
        // A flat lens whose rim stands so far in front of the face of the slab it lies on.
        var pieces = new MeshBuilder()
            .Paint(Color.Hex(0xE8B85C))
            .Box(1, 1, 0.2f)
            .At(new(0, 0, -0.1f - gap), scale: new(1, 1, 0.4f))
            .Sphere(0.3f)
            .ToObject("Pieces", new Material(Shaders.Toon))
            .Enter();

        (int Inner, int Edge) DarkPixels(float distance)
        {
            pieces.Position = new(0, 0, distance - 5);
            var picture = Shot($"close-pieces-{gap}-{distance}");
            var (inner, edge) = (0, 0);
            for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y).Brightness >= 0.3f)
                    continue;
                var onFill = ((int, int)[])[(-3, 0), (3, 0), (0, -3), (0, 3)];
                if (onFill.All(step => IsFill(picture, x + step.Item1, y + step.Item2)))
                    inner++;
                else
                    edge++;
            }
            return (inner, edge);
        }

        bool IsFill(Texture picture, int x, int y) =>
            x >= 0
            && y >= 0
            && x < picture.Width
            && y < picture.Height
            && Vector4.Distance(picture.GetPixel(x, y).ToVector(), ground.ToVector()) > 0.1f;

        var near = DarkPixels(2.5f);
        Assert.True(near.Inner > 40, $"Near, only {near.Inner} pixels of the lens's line lie on the slab.");
        // And it goes round the lens, not broken into dots: a hull swollen towards the slab sank into it along the line,
        // and what stood in front of the slab was a sliver.
        var ring = Shot($"close-pieces-ring-{gap}");
        var slab = ring.GetPixel(ring.Width / 2, ring.Height / 2 + 60).Brightness;
        var rays = Enumerable
            .Range(0, 72)
            .Count(step =>
            {
                var (sin, cos) = MathF.SinCos(step * MathF.Tau / 72);
                return Enumerable
                    .Range(2 * 76, 2 * 14)
                    .Any(half =>
                        ring.GetPixel(
                            ring.Width / 2 + (int)(cos * half / 2),
                            ring.Height / 2 + (int)(sin * half / 2)
                        ).Brightness
                        < slab - 0.05f
                    );
            });
        // Broken into dots, it crossed 52.
        Assert.True(rays >= 68, $"Near, the lens's line crosses only {rays} of 72 rays from its middle.");
        foreach (var distance in (float[])[5, 7, 9, 14])
        {
            var far = DarkPixels(distance);
            Assert.True(far.Edge > 20, $"At {distance}, the slab's edge has only {far.Edge} dark pixels.");
            Assert.True(far.Inner == 0, $"At {distance}, {far.Inner} dark specks lie on the fill.");
        }
    }

    [WindowFact]
    public void Smoothing_on_a_cleared_screen_reaches_every_edge_and_hides_what_blends_behind_as_over_a_picture()
    {
        var toon = new Material(Shaders.Toon);
        var camera = AddCamera(c => c.Background = Color.Grey);
        var back = AddCamera(c => (c.Depth, c.Background, c.LayerMask, c.Enabled) = (-1, Color.Grey, 0, false));
        // Glass behind the boxes, which only the depth that their drawing leaves in the screen hides behind them.
        AddQuad(Color.Red.WithAlpha(0.5f), Shaders.UnlitAlpha, new(0, 0, 1.5f)).LocalScale = new(12, 8, 1);
        // Outlined boxes, whose corners are as far as their outlines reach: well inside the screen, across its edge,
        // and reaching behind the eye.
        foreach (
            var (place, side) in new[]
            {
                (new Vector3(-1.5f, 0.5f, 0), 1.2f),
                (new(3.9f, -1.6f, 0), 1.5f),
                (new(0.4f, 0, -4.6f), 0.8f),
            }
        )
        {
            var box = new MeshBuilder().Paint(Color.Hex(0x3FD0C9)).Box(side, side, side).ToObject("Box", toon).Enter();
            box.Position = place;
            (camera.Clear, back.Enabled) = (CameraClear.Color, false);
            var cleared = Window.Capture().Pixels.ToArray();
            // Drawn over a picture of the same colour, the whole screen is smoothed.
            (camera.Clear, back.Enabled) = (CameraClear.Depth, true);
            var overPicture = Window.Capture().Pixels.ToArray();
            var differing = cleared.Where((value, i) => value != overPicture[i]).Count();
            Assert.True(differing == 0, $"{differing} bytes differ with a box at {place}.");
            box.DestroyNow();
        }

        // However the part to smooth changes from frame to frame, one copy serves.
        var moving = new MeshBuilder().Paint(Color.Hex(0x3FD0C9)).Box(1, 1, 1).ToObject("Box", toon).Enter();
        (camera.Clear, back.Enabled) = (CameraClear.Color, false);
        int Held(float x)
        {
            (moving.Position, moving.LocalScale) = (new(x, 0, 0), new(1 + x));
            Window.Draw();
            return Window.ResourceCount;
        }
        // The first frame of a still view draws as any other, the second keeps its layers, and the first in which a
        // mesh moves keeps what stood still apart.
        Held(0);
        Held(0);
        var first = Held(0.1f);
        Assert.Equal(first, Enumerable.Range(2, 14).Select(step => Held(step * 0.1f)).Max());
    }

    [WindowFact]
    public void A_still_view_that_redraws_only_round_what_moved_or_changed_shows_what_drawing_it_afresh_shows()
    {
        var background = Color.Hex(0x16305A);
        var camera = AddCamera(c => c.Background = background);
        SceneObject Box(Vector3 place, float side)
        {
            var box = new MeshBuilder()
                .Paint(Color.White)
                .Box(side, side, side)
                .ToObject("Box", new Material(Shaders.Toon));
            box.Enter().Position = place;
            return box;
        }
        // Stands still until the meshes that move have been drawn over a kept picture of it a few times.
        var resting = Box(new(-1.5f, 0.5f, 0), 1.2f);
        var moving = Box(new(1, -0.6f, 0), 1);
        var tinted = Box(new(0.2f, 1.3f, 1), 0.8f).Require<MeshRenderer>().SharedMaterial!;
        AddQuad(Color.Red.WithAlpha(0.5f), Shaders.UnlitAlpha, new(0.9f, -0.4f, 0.3f));
        void Pose(int step)
        {
            (moving.Position, moving.LocalEulerAngles) = (
                new(1 + step * 0.35f, -0.6f + step * 0.1f, 0),
                new(0, step * 25, 0)
            );
            tinted.Set(Material.ColorKey, Color.Hex(step % 2 == 0 ? 0x3FD0C9u : 0xE8B85Cu));
            resting.Position = new(-1.5f + Math.Max(0, step - 3) * 0.3f, 0.5f, 0);
        }

        Pose(0);
        Window.Draw();
        var kept = Enumerable
            .Range(0, 6)
            .Select(step =>
            {
                Pose(step);
                return Window.Capture().Pixels.ToArray();
            })
            .ToList();

        camera.Enabled = false;
        for (var step = 0; step < kept.Count; step++)
        {
            Pose(step);
            var afresh = AddCamera(c => c.Background = background);
            var expected = Window.Capture().Pixels.ToArray();
            afresh.Object.DestroyNow();
            var differing = expected.Where((value, i) => value != kept[step][i]).Count();
            Assert.True(differing == 0, $"{differing} bytes differ at step {step}.");
        }
    }

    /// <remarks>
    /// Two quads in one place meet at one depth all over, as a hull meets the water along its waterline, so only the
    /// order in which they are drawn decides which shows; the scrolling water comes first in the scene.
    /// </remarks>
    [WindowFact]
    public void A_mesh_that_changes_each_frame_shows_over_a_still_one_at_one_depth_as_in_a_view_drawn_afresh()
    {
        AddCamera(c => c.Background = Color.Hex(0x16305A));
        var water = AddQuad(Color.Hex(0x3FD0C9), Shaders.Toon).Require<MeshRenderer>().SharedMaterial!;
        water.Set(Material.ScrollXKey, 0.1f);
        AddQuad(Color.Hex(0xE8B85C), Shaders.Toon);

        // Drawn as a view that moved is, then as a still view's first frame, then over its kept picture of the rest.
        var pictures = Enumerable.Range(0, 3).Select(_ => Window.Capture()).ToList();
        var centre = pictures.Select(picture => picture.GetPixel(picture.Width / 2, picture.Height / 2)).ToList();
        for (var draw = 1; draw < pictures.Count; draw++)
        {
            var differing = pictures[0].Pixels.ToArray().Where((value, i) => value != pictures[draw].Pixels[i]).Count();
            Assert.True(
                differing == 0,
                $"{differing} bytes differ at draw {draw}; the middle is {string.Join(", ", centre)}."
            );
        }
    }

    [WindowFact]
    public void A_frame_drawn_only_round_what_changed_shows_what_drawing_it_whole_shows()
    {
        var moving = AddSpinningBoxScene();
        new MeshBuilder()
            .Paint(Color.Hex(0xE8B85C))
            .Box(1.2f, 1.2f, 1.2f)
            .ToObject("Still", new Material(Shaders.Toon))
            .Enter()
            .Position = new(-1.5f, 0.5f, 0);
        var canvas = new SceneObject("Canvas").Add<Canvas>().Object;
        T Put<T>(Rect area, Action<T> setUp)
            where T : Graphic, new() => PutOn(canvas, area, setUp);
        // Translucent panels over the meshes and over one another, a ring that pulses over them and a text that changes.
        Put<Image>(new(-200, -100, 700, 400), image => image.Color = Color.Hex(0x0B1730).WithAlpha(0.6f));
        Put<Image>(new(100, 50, 300, 300), image => image.Color = Color.Hex(0x3FD0C9).WithAlpha(0.35f));
        var ring = Put<Image>(new(300, 150, 44, 44), image =>
            (image.Color, image.Additive) = (Color.Hex(0xE8B85C).WithAlpha(0.8f), true)
        );
        var label = Put<Label>(new(-400, 250, 300, 60), label => label.Text = "Tide");
        // Specks drifting all over the screen, one more each frame, as motes in a room do, under the canvas.
        var drift = 0;
        Drawables.Add(
            new Sketch(
                list =>
                {
                    for (var i = 0; i < 20 + drift; i++)
                        list.AddQuad(
                            new(37 + i * 61 % 1200 + drift * 0.4f, 23 + i * 137 % 680, 5, 5),
                            Rect.Unit,
                            Color.Hex(0xFFF1DA).WithAlpha(0.7f)
                        );
                },
                order: -1
            )
        );
        var screen = World.Get<FrameRenderer>().Screen;
        void Pose(int step)
        {
            drift = step;
            (moving.Position, moving.LocalEulerAngles) = (
                new(step * 0.3f, -0.5f + step * 0.05f, 0),
                new(0, step * 20, 0)
            );
            (ring.Object.LocalScale, ring.Alpha) = (new(1 + step * 0.4f), 0.9f - step * 0.1f);
            label.Text = step < 3 ? "Tide" : "Lark";
        }

        Pose(0);
        Window.Draw();
        var drawn = Enumerable
            .Range(1, 6)
            .Select(step =>
            {
                Pose(step);
                Window.DrawChanges();
                var picture = screen.ReadBack().Pixels.ToArray();
                // The window, which keeps the last picture, is given only the parts that changed, and shows it all.
                var shown = Window.CaptureWindow().Pixels.ToArray();
                var unlike = picture.Where((value, i) => i % 4 != 3 && value != shown[i]).Count();
                Assert.True(unlike == 0, $"{unlike} bytes of the window differ from the picture at step {step}.");
                return picture;
            })
            .ToList();

        for (var step = 1; step <= drawn.Count; step++)
        {
            Pose(step);
            Window.Draw();
            var whole = screen.ReadBack().Pixels.ToArray();
            var differing = whole.Where((value, i) => value != drawn[step - 1][i]).Count();
            Assert.True(differing == 0, $"{differing} bytes differ at step {step}.");
        }
    }

    /// <remarks>
    /// A picture taken between frames, as the one of the screen behind popups is, and then a frame of the game that draws
    /// only the cameras that fall due, as it does between a window's pictures: the picture shows at the next one, drawn
    /// only round what changed, as drawing it whole shows it.
    /// </remarks>
    [WindowFact]
    public void A_picture_drawn_between_frames_shows_on_the_next_screen_drawn_round_what_changed_after_a_frame_without_it()
    {
        var picture = new RenderTarget(64, 64);
        var speck = 0f;
        Drawables.Add(
            new Sketch(list =>
            {
                list.Texture = picture;
                list.AddQuad(new(0, 0, 640, 720), Rect.Unit, Color.White);
                list.Texture = null;
                list.AddQuad(new(900 + speck, 300, 8, 8), Rect.Unit, Color.Hex(0xFFF1DA));
            })
        );
        _ = Window;
        var screen = World.Get<FrameRenderer>().Screen;
        Gpu.Clear(picture, Color.Red);
        Window.Draw();
        speck = 20;
        Window.DrawChanges();
        AssertPixel(Color.Red, screen.ReadBack(), 320, 360);

        Gpu.Clear(picture, Color.Blue);
        Step();
        speck = 40;
        Window.DrawChanges();
        AssertPixel(Color.Blue, screen.ReadBack(), 320, 360);
        AssertPixel(Color.Blue, Window.CaptureWindow(), 320, 360);
    }

    /// <summary>
    /// A window sized anew by its caller shows the screen at that shape, whole and without a letterbox, as a journey
    /// played at 4:3 after it opened shows it in its pictures.
    /// </summary>
    [WindowFact]
    public void A_window_resized_by_its_caller_shows_the_screen_at_the_new_shape()
    {
        AddCamera(c => c.Background = Color.Blue);
        Step();
        Window.Draw();
        Window.Resize(960, 720);
        Display.FitWindow(960, 720);
        Step();
        Window.Draw();
        var shown = Window.CaptureWindow();
        Assert.Equal((960, 720), (shown.Width, shown.Height));
        foreach (var (x, y) in ((float, float)[])[(2, 2), (957, 2), (2, 717), (957, 717), (480, 360)])
            AssertPixel(Color.Blue, shown, x, y);
    }

    /// <remarks>
    /// At 960 x 720 the canvas has 0.75 pixels a unit, so that places and sizes fall between pixels, as the battle's
    /// counters do.
    /// </remarks>
    [WindowTheory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_frame_drawn_only_round_what_changed_shows_a_swapped_picture_new_digits_and_objects_shown_or_moved(
        int width
    )
    {
        OpenAt(width, Display.ReferenceHeight);
        static Texture Striped(int cells, int side, Func<int, Color> colourOf)
        {
            var pixels = new byte[cells * side * side * Texture.BytesPerPixel];
            for (var y = 0; y < side; y++)
            for (var x = 0; x < cells * side; x++)
            {
                var colour = (x + y) % 4 == 0 ? Color.Hex(0x0B1730) : colourOf(x / side);
                var at = (y * cells * side + x) * Texture.BytesPerPixel;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (
                    (byte)(colour.R * 255),
                    (byte)(colour.G * 255),
                    (byte)(colour.B * 255),
                    255
                );
            }
            return new Texture(cells * side, side, pixels);
        }
        // Digits in one atlas, which a change of digit shows by its corners alone, and two pictures of their own.
        const int Digits = 4,
            Side = 10;
        Color[] inks = [Color.Hex(0x3FD0C9), Color.Hex(0xE8B85C), Color.Hex(0xFF6F61), Color.Hex(0x7C8CFF)];
        var atlas = Striped(Digits, Side, cell => inks[cell]);
        var sprites = Enumerable
            .Range(0, Digits)
            .Select(i => new Sprite(atlas, new Rect(i * Side, 0, Side, Side)))
            .ToArray();
        Sprite[] pictures = [new(Striped(1, 16, _ => inks[1])), new(Striped(1, 16, _ => inks[2]))];

        var moving = AddSpinningBoxScene();
        var canvas = new SceneObject("Canvas").Add<Canvas>().Object;
        T Put<T>(Rect area, Action<T> setUp)
            where T : Graphic, new() => PutOn(canvas, area, setUp);
        Put<Image>(new(380, 260, 260, 70), plate => plate.Color = Color.Hex(0x0B1730).WithAlpha(0.8f));
        var places = Enumerable
            .Range(0, 3)
            .Select(i => Put<Image>(new(597 - 15 * i, 277, 11, 15), digit => digit.Sprite = sprites[0]))
            .ToArray();
        var swapped = Put<Image>(new(-300, 100, 33, 33), image => image.Sprite = pictures[0]);
        var shown = Put<Image>(new(-200, 100, 21, 13), image => image.Color = Color.Hex(0xE8B85C));
        var enabled = Put<Image>(new(-150, 100, 21, 13), image => image.Color = Color.Hex(0x3FD0C9));
        var small = Put<Image>(new(100, -200, 7, 7), image => image.Color = Color.Hex(0xFF6F61));
        void Pose(int step)
        {
            (moving.Position, moving.LocalEulerAngles) = (new(-2 + step * 0.05f, -1, 0), new(0, step * 10, 0));
            // The count grows as balls land: a digit is shown at its own size, and a higher place once it is needed.
            for (var (place, count) = (0, step * 7); place < places.Length; place++, count /= 10)
            {
                (places[place].Sprite, places[place].Enabled) = (sprites[count % Digits], place == 0 || count > 0);
                places[place].SetNativeSize();
                places[place].Object.Rect.Size /= 2;
            }
            swapped.Sprite = pictures[step % 2];
            shown.Object.SetActive(step >= 2);
            enabled.Enabled = step >= 3;
            small.Object.Rect.AnchoredPosition = new(100 + step * 0.4f, -200 + step * 0.3f);
        }

        const int Steps = 6;
        Pose(0);
        Step();
        Window.Draw();
        var drawn = Enumerable
            .Range(1, Steps)
            .Select(step =>
            {
                Pose(step);
                Step();
                return Window.CaptureShown().Pixels.ToArray();
            })
            .ToList();

        for (var step = 1; step <= Steps; step++)
        {
            Pose(step);
            Step();
            var whole = Window.Capture().Pixels.ToArray();
            var differing = whole.Where((value, i) => value != drawn[step - 1][i]).Count();
            Assert.True(differing == 0, $"{differing} bytes differ at step {step}.");
        }
    }

    /// <remarks>A journey lays the screen out for a wider window than the one open, which then shows it squeezed.</remarks>
    [WindowFact]
    public void The_screen_as_shown_is_taken_whole_from_a_window_narrower_than_its_picture()
    {
        OpenAt(960, Display.ReferenceHeight);
        var moving = AddSpinningBoxScene();
        Window.Draw();
        Display.FitWindow(Display.ReferenceWidth, Display.ReferenceHeight);
        moving.LocalEulerAngles = new(0, 30, 0);
        Step();
        var shown = Window.CaptureShown();
        Assert.Equal((Display.ReferenceWidth, Display.ReferenceHeight), (shown.Width, shown.Height));
        Assert.Equal(Window.Capture().Pixels.ToArray(), shown.Pixels.ToArray());
    }

    [WindowFact]
    public void A_still_view_holds_nothing_of_its_scene_once_its_camera_is_gone()
    {
        var gone = DrawStillThenLeave();
        // A frame that is not drawn, as the game's frames between a window's pictures are.
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.TryGetTarget(out _), "The mesh of a camera that has gone is still held.");
    }

    /// <remarks>Apart, so that no local of the test's holds the box.</remarks>
    WeakReference<Mesh> DrawStillThenLeave()
    {
        var camera = AddCamera();
        var box = new MeshBuilder().Box(1, 1, 1).ToObject("Box", new Material(Shaders.Toon)).Enter();
        Window.Draw();
        Window.Draw();
        var mesh = new WeakReference<Mesh>(box.Require<MeshRenderer>().Mesh!);
        box.DestroyNow();
        camera.Object.DestroyNow();
        return mesh;
    }

    /// <remarks>
    /// An orthographic view's outlines stand back along its axis, as a perspective view's do along the way to the eye:
    /// stood back toward the eye's point, each outline of a large figure far off the axis slid sideways by a fraction of
    /// its distance from it, and a dark, larger copy of the figure stood behind it.
    /// </remarks>
    [WindowFact]
    public void An_orthographic_views_outline_keeps_round_its_mesh_far_off_the_axis()
    {
        AddCamera(c =>
        {
            (c.Background, c.SmoothsEdges, c.Far) = (Color.Grey, false, 500);
            (c.Orthographic, c.OrthographicSize) = (true, 160);
        }).Object.Position = Vector3.Zero;
        var material = new Material(Shaders.Toon).Set("_Color", Color.Hex(0x3FD0C9));
        var box = new MeshBuilder().Paint(Color.White).Box(60, 60, 60).ToObject("Box", material).Enter();
        (box.Position, box.LocalEulerAngles) = (new(150, -90, 250), new(20, 30, 0));

        var outlined = Window.Capture();
        material.Set(Material.OutlineWidthKey, 0f);
        var bare = Window.Capture();
        var (withLine, without) = (Drawn(outlined), Drawn(bare));
        // The outline is a few pixels thick at most, all round.
        const int Reach = 6;
        Assert.InRange(without.Left - withLine.Left, 0, Reach);
        Assert.InRange(withLine.Right - without.Right, 0, Reach);
        Assert.InRange(without.Top - withLine.Top, 0, Reach);
        Assert.InRange(withLine.Bottom - without.Bottom, 0, Reach);

        static (int Left, int Top, int Right, int Bottom) Drawn(Texture picture)
        {
            var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
            var ground = picture.GetPixel(0, 0);
            for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                if (picture.GetPixel(x, y) != ground)
                    (left, top, right, bottom) = (
                        Math.Min(left, x),
                        Math.Min(top, y),
                        Math.Max(right, x),
                        Math.Max(bottom, y)
                    );
            return (left, top, right, bottom);
        }
    }

    /// <remarks>
    /// Pieces scaled up many times, filmed by an orthographic camera drawn back as far, as a visited player's row of
    /// figures is, show the picture that they show at their own size: their ink took the material's width in the
    /// world's units, so it drew at its thinnest and stood back by the square of the scale, and the lens's line on the
    /// slab and the edge of the piece near the far plane were lost.
    /// </remarks>
    [WindowFact]
    public void Outlines_show_alike_at_any_scale_of_model_and_view()
    {
        Texture Film(float scale)
        {
            var camera = AddCamera(c =>
            {
                (c.Background, c.SmoothsEdges) = (Color.Hex(0x8A8FB0), false);
                (c.Orthographic, c.OrthographicSize, c.Near, c.Far) = (true, 1.2f * scale, scale, 4 * scale);
            });
            camera.Object.Position = Vector3.Zero;
            var material = new Material(Shaders.Toon).Set(Material.OutlineWidthKey, 0.011f);
            var pieces = new MeshBuilder()
                .Paint(Color.Hex(0xE8B85C))
                .Box(1, 1, 0.2f)
                .At(new(0, 0, -0.14f), scale: new(1, 1, 0.4f))
                .Sphere(0.3f)
                .At(new(0.8f, 0.5f, 1.4f))
                .Sphere(0.25f)
                .ToObject("Pieces", material)
                .Enter();
            (pieces.Position, pieces.LocalScale) = (new(0, 0, 2.4f * scale), new(scale));
            var picture = Shot($"outlines-at-scale-{scale}");
            pieces.DestroyNow();
            camera.Object.DestroyNow();
            return picture;
        }

        var (own, scaled) = (Film(1), Film(85));
        var ink = Enumerable
            .Range(0, own.Width * own.Height)
            .Count(i => own.GetPixel(i % own.Width, i / own.Width).Brightness < 0.3f);
        var differing = Enumerable
            .Range(0, own.Width * own.Height)
            .Count(i =>
                Vector4.Distance(
                    own.GetPixel(i % own.Width, i / own.Width).ToVector(),
                    scaled.GetPixel(i % own.Width, i / own.Width).ToVector()
                ) > 0.1f
            );
        Assert.True(ink > 500, $"At its own size the pieces show only {ink} pixels of ink.");
        Assert.True(
            differing < ink / 20,
            $"Scaled up, {differing} pixels differ from the {ink} of ink at its own size."
        );
    }

    /// <remarks>
    /// A figure filmed into a picture lower than the screen, as the visit screen's row and the card's model are, and
    /// shown at its own size, is inked as the same figure filmed on the screen: its widths were taken in pixels of a
    /// view as high as the screen, so a picture 512 high drew them at 1.4 pixels and up, which the raster and the
    /// smoothing left as a faint grey hairline. A picture shown smaller than it was filmed, as the card's model is, is
    /// inked for the size at which it is seen: inked for its own, a line filmed two pixels wide was shown at one.
    /// </remarks>
    [WindowFact]
    public void A_picture_lower_than_the_screen_or_shown_smaller_is_inked_as_the_screen_is()
    {
        var (ground, skin) = (Color.Hex(0x8A8FB0), Color.Hex(0xE8B85C));
        // The figure stands as large on the screen in every case: a world unit spans as many pixels of the screen.
        float InkedShare(int filmed, int shown)
        {
            var picture =
                filmed == Display.ReferenceHeight && shown == filmed ? null : new RenderTarget(filmed, filmed);
            var camera = AddCamera(c =>
            {
                c.Background = ground;
                (c.Orthographic, c.OrthographicSize) = (true, 1.2f * shown / Display.ReferenceHeight);
                c.Target = picture;
            });
            var canvas = shown == filmed ? null : new SceneObject("Canvas").Add<Canvas>().Object;
            if (canvas is not null)
                PutOn<Image>(canvas, new Rect(0, 0, shown, shown), image => image.Texture = picture);
            var figure = new MeshBuilder()
                .Paint(skin)
                .Sphere(0.3f)
                .At(new(0.35f, 0.2f, -0.5f))
                .Box(0.5f, 0.8f, 0.3f)
                .ToObject("Figure", new Material(Shaders.Toon))
                .Enter();
            // The first frame drawn shows the picture; the next films it for the size it was shown at.
            Step();
            _ = Window.Capture();
            var shot = canvas is null
                ? picture?.ReadBack() ?? Shot("inked-on-the-screen")
                : Shot("inked-shown-smaller");
            figure.DestroyNow();
            camera.Object.DestroyNow();
            canvas?.DestroyNow();
            picture?.Release();
            // Where the picture is shown on the screen, about its middle.
            var (left, top, width, height) = canvas is null
                ? (0, 0, shot.Width, shot.Height)
                : ((shot.Width - shown) / 2, (shot.Height - shown) / 2, shown, shown);
            var (ink, silhouette) = (0, 0);
            for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
            {
                var pixel = shot.GetPixel(x, y);
                if (Vector4.Distance(pixel.ToVector(), ground.ToVector()) < 0.1f)
                    continue;
                silhouette++;
                if (pixel.Brightness < 0.3f)
                    ink++;
            }
            Assert.True(silhouette > 1000, $"The figure filmed {filmed} high covers only {silhouette} pixels.");
            return ink / (float)silhouette;
        }

        var onScreen = InkedShare(Display.ReferenceHeight, Display.ReferenceHeight);
        Assert.True(onScreen > 0.05f, $"On the screen only {onScreen:P1} of the figure is ink.");
        // The same figure filmed at the size at which the smaller picture is shown.
        var halved = InkedShare(Display.ReferenceHeight / 2, Display.ReferenceHeight / 2);
        var cases = new (string Name, int Filmed, int Shown)[]
        {
            ("a picture 512 high shown at its size", 512, 512),
            ("a picture 720 high shown 360 high", Display.ReferenceHeight, Display.ReferenceHeight / 2),
        };
        foreach (var (name, filmed, shown) in cases)
        {
            var (inPicture, alike) = (InkedShare(filmed, shown), shown == filmed ? onScreen : halved);
            Assert.True(
                MathF.Abs(inPicture - alike) < alike / 6,
                $"In {name}, {inPicture:P1} of the figure is ink, where on the screen {alike:P1} is."
            );
        }
    }

    /// <remarks>
    /// A mesh that fades, at full alpha, gives the pixels of a solid one, and its outline is drawn straight after it;
    /// the solid ones' outlines come after all the solid meshes in a row.
    /// </remarks>
    [WindowFact]
    public void Solid_meshes_show_each_outline_as_drawing_it_straight_after_its_mesh_does()
    {
        AddCamera(c => (c.Background, c.SmoothsEdges) = (Color.Grey, false));
        var materials = new[] { Color.Hex(0x3FD0C9), Color.Hex(0xE8B85C), Color.Hex(0xFF6F61) }
            .Select(colour => new Material(Shaders.Toon).Set("_Color", colour))
            .ToArray();
        // Boxes that overlap in depth and on the screen, one of them mirrored, then a pane that blends over them all
        // and a floor that is solid without an outline, drawn between them by distance.
        foreach (
            var (place, scale, material) in new[]
            {
                (new Vector3(-0.6f, 0.2f, 0), new Vector3(1), materials[0]),
                (new(0.1f, -0.1f, 1.2f), new(-1.4f, 1.2f, 1), materials[1]),
                (new(0.5f, 0.4f, -1.5f), new(0.6f), materials[2]),
            }
        )
        {
            var box = new MeshBuilder().Paint(Color.White).Box(1, 1, 1).ToObject("Box", material).Enter();
            (box.Position, box.LocalScale, box.LocalEulerAngles) = (place, scale, new(20, 30, 0));
        }
        AddQuad(Color.Hex(0x16305A), Shaders.Unlit, new(0, -0.2f, 0.4f)).LocalScale = new(6, 0.3f, 1);
        AddQuad(Color.Red.WithAlpha(0.5f), Shaders.UnlitAlpha, new(0.2f, 0, -2.2f));
        var panel = new SceneObject("Canvas").Add<Canvas>().Object;
        PutOn<Image>(panel, new(560, 300, 120, 120), image => image.Color = Color.Hex(0x7C8CFF));

        var outlinedAfterAll = Window.Capture().Pixels.ToArray();
        foreach (var material in materials)
            material.Shader = Shaders.ToonFade;
        var outlinedEach = Window.Capture();
        // The outline of a white mesh: its colour and an eighth of the paint's.
        var outline = new Color(0.21f, 0.18f, 0.26f);
        Assert.Contains(Enumerable.Range(0, outlinedEach.Width * outlinedEach.Height), i =>
            Vector4.LessThanAll(
                Vector4.Abs(
                    outlinedEach.GetPixel(i % outlinedEach.Width, i / outlinedEach.Width).ToVector()
                        - outline.ToVector()
                ),
                new(0.02f)
            )
        );
        var differing = outlinedEach.Pixels.ToArray().Where((value, i) => value != outlinedAfterAll[i]).Count();
        Assert.True(differing == 0, $"{differing} bytes differ.");
    }

    /// <remarks>
    /// A cleared view draws its solid meshes into a picture of its own, which takes the depth buffer of the view's
    /// target; a target that has drawn with depth before, as one that first drew over what was under it has, or one
    /// that the pool lends to another view, already holds that buffer when the picture is first drawn into.
    /// </remarks>
    [WindowFact]
    public void A_view_first_drawn_apart_after_drawing_with_depth_shows_its_meshes_as_every_draw_after_does()
    {
        var camera = AddCamera(c => (c.Background, c.Clear) = (Color.Grey, CameraClear.Depth));
        var materials = new[] { Color.Hex(0x3FD0C9), Color.Hex(0xE8B85C) }
            .Select(colour => new Material(Shaders.Toon).Set("_Color", colour))
            .ToArray();
        foreach (var (x, material) in new[] { (-0.8f, materials[0]), (0.8f, materials[1]) })
            new MeshBuilder().Paint(Color.White).Box(1, 1, 1).ToObject("Box", material).Enter().Position = new(x, 0, 0);
        Window.Capture();

        camera.Clear = CameraClear.Color;
        var first = Window.Capture();
        var again = Window.Capture();
        // Both boxes stand out of the background.
        foreach (var x in (ReadOnlySpan<int>)[500, 780])
            Assert.NotEqual(first.GetPixel(10, 10), first.GetPixel(x, 360));
        var differing = first.Pixels.ToArray().Where((value, i) => value != again.Pixels[i]).Count();
        Assert.True(differing == 0, $"{differing} bytes differ.");
    }

    [WindowFact]
    public void A_part_small_on_the_view_draws_its_far_mesh_and_keeps_whichever_it_has_round_the_switch() =>
        // Pixels high on the view, growing and shrinking past both heights that switch it.
        AssertMeshesBySize(
            new MeshBuilder().Paint(Color.Blue).Quad(1, 1).ToMesh(),
            [
                (300, Color.Red),
                (60, Color.Blue),
                (80, Color.Blue),
                (100, Color.Red),
                (80, Color.Red),
                (300, Color.Red),
                (60, Color.Blue),
            ]
        );

    [WindowFact]
    public void A_part_with_a_middle_mesh_steps_through_its_three_meshes_by_size_and_may_leap_across_them()
    {
        var middle = new MeshBuilder().Paint(Color.Green).Quad(1, 1).ToMesh();
        middle.Far = new MeshBuilder().Paint(Color.Blue).Quad(1, 1).ToMesh();
        // Round each switch both ways, and from one end of the chain straight to the other.
        AssertMeshesBySize(
            middle,
            [
                (400, Color.Red),
                (260, Color.Red),
                (200, Color.Green),
                (260, Color.Green),
                (300, Color.Red),
                (200, Color.Green),
                (80, Color.Green),
                (60, Color.Blue),
                (80, Color.Blue),
                (100, Color.Green),
                (60, Color.Blue),
                (400, Color.Red),
                (60, Color.Blue),
            ]
        );
    }

    /// <summary>Shows a red quad with the given far meshes at each height in pixels, in turn, and checks its colour.</summary>
    void AssertMeshesBySize(Mesh far, (float High, Color Shown)[] steps)
    {
        var camera = AddCamera(c => c.Background = Color.Grey);
        var part = AddQuad(Color.Red, Shaders.Unlit);
        part.Require<MeshRenderer>().Mesh!.Far = far;
        var unitAt = 720 / (2 * MathF.Tan(camera.FieldOfView / 2 * MathF.PI / 180));
        foreach (var (high, shown) in steps)
        {
            part.Position = new(0, 0, unitAt / high - 5);
            AssertPixel(shown, Window.Capture(), 640, 360);
        }
    }

    [WindowFact]
    public void A_target_cleared_and_drawn_on_no_further_shows_its_clear_wherever_it_is_read_from_frame_to_frame()
    {
        var (painted, copied) = (new RenderTarget(64, 64), new RenderTarget(64, 64));
        var camera = AddCamera(c => (c.Target, c.Background, c.LayerMask) = (painted, Color.Green, 0));
        Drawables.Add(
            new Sketch(list =>
            {
                list.Texture = painted;
                list.AddQuad(new(0, 0, 100, 100), Rect.Unit, Color.White);
            })
        );

        foreach (var colour in (Color[])[Color.Green, Color.Blue, Color.Red])
        {
            camera.Background = colour;
            var shown = Window.Capture();
            Gpu.Clear(copied, Color.White);
            Gpu.Blit(painted, copied);
            AssertPixel(colour, shown, 50, 50);
            AssertPixel(colour, painted.ReadBack(), 10, 10);
            AssertPixel(colour, copied.ReadBack(), 10, 10);
        }
    }

    [WindowFact]
    public void A_plain_copy_between_targets_of_one_size_gives_the_pixels_that_drawing_the_copy_gives()
    {
        var picture = new RenderTarget(96, 64);
        AddCamera(c => (c.Target, c.Background) = (picture, Color.Clear));
        new MeshBuilder()
            .Paint(Color.Hex(0x3FD0C9))
            .Box(1.5f, 1, 1)
            .ToObject("Box", new Material(Shaders.Toon))
            .Enter();
        AddQuad(Color.Red.WithAlpha(0.5f), Shaders.UnlitAlpha, new(0.6f, 0.3f, -1));
        Step();

        var (copied, drawn) = (new RenderTarget(96, 64), new RenderTarget(96, 64));
        Gpu.Blit(picture, copied);
        Gpu.Blit(picture, drawn, new Material(Shaders.Copy));
        var (expected, actual) = (drawn.ReadBack().Pixels.ToArray(), copied.ReadBack().Pixels.ToArray());
        Assert.Contains(expected, value => value is > 0 and < 255);
        Assert.Equal(expected, actual);
    }

    [WindowFact]
    public void Particles_on_a_canvas_are_sorted_with_it()
    {
        var board = new SceneObject().Add<Board>().Object;
        var emitter = new SceneObject("Burst", board) { Position = new(200, 100, 0) }.Add<ParticleEmitter>(e =>
            (e.Burst, e.Size, e.Look, e.Color) = (1, 40, ParticleLook.Dot, Color.Red)
        );
        Step();
        AssertPixel(Color.Blue, Window.Capture(), 210, 100);

        emitter.SortingLayer = 1;
        AssertPixel(new(1, 0, 1), Window.Capture(), 210, 100);
    }

    [WindowFact]
    public void A_one_off_capture_keeps_its_alpha_though_the_screen_is_not_being_drawn()
    {
        AddQuad(Color.Red.WithAlpha(0.5f), Shaders.UnlitAlpha, new(0, 2, 0));
        var target = new RenderTarget(64, 64);
        var camera = AddCamera(c => (c.Target, c.Background) = (target, Color.Clear));
        Step();
        camera.Object.DestroyNow();
        Step(5);

        var picture = target.ReadBack();
        AssertPixel(Color.Red.WithAlpha(0.5f), picture, 32, 54);
        AssertPixel(Color.Clear, picture, 32, 10);
    }

    [WindowFact]
    public void Effects_apply_in_the_order_of_adding_and_blurs_keep_a_flat_colour()
    {
        var camera = AddCamera(c => c.Background = Color.Red).Object;
        var grey = camera.Add<GreyEffect>();
        camera.Add<Tint>();
        camera.Add<BlurEffect>();
        camera.Add<RadialBlur>(blur => blur.BlurRate = 1);
        AssertPixel(new(0.3f, 0.3f, 0.8f), Window.Capture(), 10, 10);

        grey.Enabled = false;
        Display.ResolutionScale = 0.7f;
        var picture = Window.Capture();
        Assert.Equal(new Vector2(896, 504), picture.Size);
        AssertPixel(new(1, 0, 0.5f), picture, 10, 10);
    }

    [WindowFact]
    public void The_pictures_that_effects_borrow_stay_while_lent_and_leave_the_device_a_while_after_the_effects_stop()
    {
        // More frames than the pool keeps a target unlent, a few seconds' worth.
        const int Frames = 120;
        var camera = AddCamera(c => c.Background = Color.Red).Object;
        var blur = camera.Add<BlurEffect>();
        Window.Draw();
        var held = Window.ResourceCount;

        Step(Frames);
        Window.Draw();
        Assert.Equal(held, Window.ResourceCount);

        blur.Enabled = false;
        Step(Frames);
        Window.Draw();
        // The camera's own picture, the blur's smaller one and its spare.
        Assert.Equal(held - 3, Window.ResourceCount);
        blur.Enabled = true;
        AssertPixel(Color.Red, Window.Capture(), 10, 10);
    }

    [WindowFact]
    public void The_picture_that_a_moving_view_draws_its_meshes_into_leaves_the_device_a_while_after_the_view_stops()
    {
        // More frames than a picture may lie unused, a few seconds' worth.
        const int Frames = 120;
        AddSpinningBoxScene();
        var camera = Camera.All[0];
        // A view that moves every frame keeps no still layer: its meshes are drawn afresh into a picture of their own.
        for (var frame = 0; frame < 3; frame++)
        {
            camera.Object.Position = new(0.1f * frame, 0, -5);
            Window.Draw();
        }
        var held = Window.ResourceCount;

        camera.Enabled = false;
        Step(Frames);
        Window.Draw();
        Assert.Equal(held - 1, Window.ResourceCount);
    }

    [WindowFact]
    public void Every_stock_shader_compiles_and_a_broken_one_says_why()
    {
        Step();
        var (source, target) = (new Texture(4, 4), new RenderTarget(4, 4));
        foreach (var shader in typeof(Shaders).GetProperties().Select(property => (Shader)property.GetValue(null)!))
        {
            Assert.Same(shader, Shader.Find(shader.Name));
            for (var pass = 0; pass < shader.Passes.Count; pass++)
                Gpu.Blit(source, target, new Material(shader), pass);
        }

        var broken = new Material(new Shader("Broken", SurfaceKind.Opaque, "vec4 shade() { return mystery; }"));
        Assert.Contains(
            "mystery",
            Assert.Throws<InvalidOperationException>(() => Gpu.Blit(source, target, broken)).Message
        );
    }

    [WindowFact]
    public void The_loop_keeps_to_the_target_rate_and_pauses_the_game_on_its_way_out()
    {
        Step();
        FrameClock.TargetRate = 20;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Window.Run(afterFrame: () =>
        {
            if (FrameClock.Frame > 6)
                Application.Quit();
        });

        Assert.True(watch.ElapsedMilliseconds >= 250, $"Six frames took only {watch.ElapsedMilliseconds} ms.");
        Assert.True(World.IsPaused);
    }
}
