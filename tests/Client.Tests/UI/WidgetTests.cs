namespace TideLark.Tests.UI;

/// <summary>The common widgets, and the kit's pieces as a screen uses them.</summary>
public sealed class WidgetTests : IDisposable
{
    readonly World m_world = new();
    readonly SceneObject m_canvas = new SceneObject("Canvas").With<Canvas>();

    public void Dispose() => m_world.Dispose();

    [Fact]
    public void A_button_reports_every_setting_of_its_state_and_looks_disabled()
    {
        var states = new List<bool>();
        Show(Kit.Primary(out var button, ""));
        button.OnInteractable += states.Add;
        button.Interactable = true;
        button.Interactable = false;
        m_world.Step();

        Assert.Equal([true, false], states);
        Assert.True(button.Object.Require<AlphaGroup>().Grey);
    }

    [Fact]
    public void A_disabled_brass_button_greys_its_label_as_a_plain_button_does_and_lights_it_again()
    {
        Show(Kit.Plate().Row(Kit.Primary(out var brass, "OK"), Kit.Button(out var plain, "OK")));
        (brass.Interactable, plain.Interactable) = (false, false);
        m_world.Step();
        Assert.Equal(Drawn(plain), Drawn(brass));

        brass.Interactable = true;
        m_world.Step();
        Assert.Equal(Theme.Ink, Drawn(brass));

        // The label's colour as the canvas draws it under the button's own group.
        static Color Drawn(CommonButtonUI button)
        {
            var (group, color) = (button.Object.Require<AlphaGroup>(), button.Label!.Color);
            return (group.Grey ? color.GreyedWords : color) * group.Tint;
        }
    }

    /// <summary>
    /// A light control, as the lobby's white side buttons, reads as disabled when greyed, whether by its own state or by a
    /// screen that holds it off: grey alone left white as white, and a player took it for live.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_light_control_is_drawn_clearly_darker_than_a_live_one(bool heldByItsScreen)
    {
        Show(Kit.Layer(Kit.MenuButton(Glyph.Trophy, "HOME_MISSION").As(out CommonButtonUI button)));
        var live = Brightest();
        if (heldByItsScreen)
            button.Object.Parent!.GetOrAdd<AlphaGroup>().Grey = true;
        else
            button.Interactable = false;
        m_world.Step();

        Assert.True(live > 0.9f, $"The live control's brightest part is drawn at {live:0.00}.");
        Assert.True(
            Brightest() < live * 0.7f,
            $"Disabled, it is drawn at {Brightest():0.00} against {live:0.00} live."
        );

        float Brightest()
        {
            var list = new DrawList();
            m_canvas.Require<Canvas>().Draw(list, null);
            return list
                .Vertices.ToArray()
                .Max(vertex => vertex.Color.R * 0.299f + vertex.Color.G * 0.587f + vertex.Color.B * 0.114f);
        }
    }

    /// <summary>
    /// Greyed, a control's words keep enough contrast to read on its ground and too little to look live, on every kind of
    /// button, and the whole of it stays dim: dark words on a bright plate went as bright as the plate and all but
    /// vanished, and a slate label kept bright on a navy plate read as a live light-on-dark button.
    /// </summary>
    [Theory]
    [InlineData("brass with dark words")]
    [InlineData("navy with bright words")]
    [InlineData("red with bright words")]
    [InlineData("white with dark words")]
    [InlineData("ink with brass words")]
    public void A_disabled_button_keeps_its_words_readable_and_dim_on_every_ground(string kind)
    {
        var button = kind switch
        {
            "brass with dark words" => Kit.Primary("OK"),
            "navy with bright words" => Kit.Button("OK"),
            "red with bright words" => Kit.Danger("OK"),
            "white with dark words" => Plain(Theme.Foam, Theme.Ink),
            _ => Plain(Theme.Ink, Theme.Brass),
        };
        Show(Kit.Layer(button));
        button.Require<CommonButtonUI>().Interactable = false;
        m_world.Step();

        // A sprite's texels only darken its colour towards the ramp's foot, so its vertices' colour is the brightest
        // that the ground is drawn; the letters are drawn in their vertices' colour.
        var (label, plate) = (button.GetInChildren<Label>()!, button.Require<Image>());
        label.Text = "Receive All";
        var words = DrawnWithout(plate);
        var ground = DrawnWithout(label);
        Assert.NotEmpty(words);
        var (dimmest, brightest) = (words.MinBy(Light), ground.Append(Color.GreyLow).MaxBy(Light));

        // About the contrast of the disabled button of the game's look: enough to read, too little to look live.
        var contrast = Contrast(dimmest, brightest);
        Assert.True(contrast is > 1.75f and < 4.5f, $"Greyed, the {kind} button's words are {dimmest} on {brightest}.");
        Assert.True(Light(dimmest) > Light(brightest), $"Greyed, the {kind} button's words are darker than its plate.");
        Assert.True(words.Max(c => c.Brightness) < 0.6f, $"Greyed, the {kind} button's words stay bright.");

        List<Color> DrawnWithout(Graphic left)
        {
            var list = new DrawList();
            left.Enabled = false;
            m_canvas.Require<Canvas>().Draw(list, null);
            left.Enabled = true;
            return [.. list.Vertices.ToArray().Select(vertex => vertex.Color)];
        }

        static SceneObject Plain(Color plate, Color words) =>
            Kit.Image(Skins.Pill)
                .Tint(plate)
                .Size(Theme.ButtonSize)
                .OnClick()
                .Children(Kit.Text("OK").Tint(words).Fill());

        // The ratio of two colours' light, as a reader's eye takes it.
        static float Contrast(Color a, Color b)
        {
            var (lighter, darker) = (Math.Max(Light(a), Light(b)), Math.Min(Light(a), Light(b)));
            return (lighter + 0.05f) / (darker + 0.05f);
        }

        static float Light(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }

    [Fact]
    public void A_button_without_a_label_ignores_texts()
    {
        Show(Kit.Round(out var button, Glyph.Gear));
        (button.Text, button.LabelId) = ("text", "KEY");
        Assert.Equal(("", ""), (button.Text, button.LabelId));
    }

    [Fact]
    public void A_text_keeps_what_its_layout_gave_it()
    {
        Show(Kit.Text(out var text).Says("x2").FontSize(41));
        text.LabelId = "";
        Assert.Equal(("x2", 41), (text.Text, text.FontSize));
        text.SizeType = CommonTextUI.Size_Type.XXL;
        Assert.Equal(50, text.FontSize);
    }

    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(12, true, 1)]
    [InlineData(12, false, 0)]
    public void A_long_press_is_raised_once_after_its_interval(int quarterSeconds, bool enabled, int expected)
    {
        var raised = 0;
        Show(Kit.Blocker().With(out LongPressEventListener listener));
        listener.OnLongPress += () => raised++;
        listener.IsEnabled = enabled;

        UserInput.SendPointer(Display.Size / 2, isDown: true);
        for (var i = 0; i < quarterSeconds; i++)
            m_world.Step(0.25f);
        UserInput.SendPointer(Display.Size / 2, isDown: false);
        m_world.StepFrames(60);

        Assert.Equal((expected, false), (raised, listener.IsPressing));
    }

    [Theory]
    [InlineData(GradeButtonUI.DisplayMode.Default, true, false)]
    [InlineData(GradeButtonUI.DisplayMode.Selected, false, false)]
    [InlineData(GradeButtonUI.DisplayMode.Deselected, false, true)]
    public void The_last_complete_grade_step_shows_what_its_mode_calls_for(
        GradeButtonUI.DisplayMode mode,
        bool arrow,
        bool pressable
    )
    {
        var step = Templates.Instantiate<GradeButtonUI>(m_canvas);
        step.SetMode(mode);
        (step.IsLast, step.IsComplete) = (true, true);

        Assert.Equal(
            (arrow, pressable, pressable),
            (IsShown(Glyph.Play), IsShown(Glyph.Check), step.Button.Interactable)
        );

        bool IsShown(Glyph glyph) => step.Object.Find(glyph.ToString())!.ActiveSelf;
    }

    [Fact]
    public void No_cost_hides_the_cost_icon_and_its_copy()
    {
        var icon = Templates.Instantiate<CostTypeImages>(m_canvas);
        Show(Kit.Image(out var copy));
        icon.SetImage_ByCostType(ItemID.None, copy);
        Assert.Equal((false, 0), (icon.Object.ActiveSelf, copy.Alpha));
    }

    [Fact]
    public void An_indicator_gathers_speed_and_stops_at_its_ratio()
    {
        Show(Kit.Gauge(out Slider slider).With(out Filling gauge));
        var values = new List<float>();
        slider.Changed += values.Add;
        m_world.Step(0.125f);

        gauge.Fill(slider, 0.5f);
        for (var i = 0; i < 10; i++)
            m_world.Step(0.125f);

        Assert.Equal([0.125f, 0.375f, 0.75f, 0.5f], values);
    }

    [Fact]
    public void Copied_rows_line_up_in_a_list_and_react_on_their_own()
    {
        var row = Kit.Plate().Row(Kit.Checkbox(), Kit.Button("")).Hidden();
        Show(Kit.ScrollColumn(out var view, 8, row).Size(500, 300));
        var rows = Enumerable.Range(0, 5).Select(_ => row.Copy(view.Content).Hidden(false)).ToList();
        m_world.StepFrames(2);

        var point = UIGeometry.ScreenRect(rows[1].GetInChildren<Toggle>()!.Object).Center;
        UserInput.SendPointer(point, isDown: true);
        UserInput.SendPointer(point, isDown: false);
        m_world.StepFrames(2);

        Assert.Equal(
            [false, true, false, false, false],
            rows.Select(copy => copy.GetInChildren<Toggle>()!.Mark!.ActiveSelf)
        );
        Assert.Equal((1, true), (view.NormalizedY, view.VerticalBar!.Object.ActiveSelf));
    }

    /// <summary>
    /// A list given the rest of a column ends at rest on a whole row where its rows run past its room, and takes the
    /// whole room where they fit, whatever the room's height.
    /// </summary>
    [Theory]
    [InlineData(10, 300)]
    [InlineData(10, 263)]
    [InlineData(10, 221)]
    [InlineData(3, 263)]
    public void A_list_in_the_rest_of_a_column_ends_on_a_whole_row_or_shows_all(int count, float height)
    {
        var row = Kit.Plate().Height(40).Wide().Hidden();
        Show(Kit.Column(8, Kit.Space(37), Kit.WholeRowsColumn(out var view, 8, row).Flex().Wide()).Size(500, height));
        var rows = Enumerable.Range(0, count).Select(_ => row.Copy(view.Content).Hidden(false)).ToList();
        m_world.StepFrames(3);

        var shown = UIGeometry.ScreenRect(view.Object);
        var room = UIGeometry.ScreenRect(view.Object.Parent!);
        var cut = rows.Select(UIGeometry.ScreenRect)
            .Where(rect => rect.Y < shown.Y - 0.5f && rect.YMax > shown.Y + 0.5f);
        Assert.Empty(cut);
        var inView = rows.Count(copy => UIGeometry.ScreenRect(copy).Y >= shown.Y - 0.5f);
        Assert.True(inView > 0, $"no row in view at {shown}");
        if (inView == count)
            Assert.Equal(room.Height, shown.Height, 0.5f);
        else
            Assert.True(
                room.Y <= shown.Y && shown.Y - room.Y < 48,
                $"the list at {shown} leaves more than a row of {room}"
            );
    }

    /// <summary>
    /// A grid that must run down its whole room ends there at rest on a whole row, the next one starting at its foot,
    /// whatever the room's height; cells that all fit keep the grid's own gap, and scrolled to its end the last row shows
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(20, 300)]
    [InlineData(20, 263)]
    [InlineData(20, 421.37f)]
    [InlineData(4, 300)]
    public void A_grid_that_runs_down_its_room_ends_on_a_whole_row(int count, float height)
    {
        var cell = Kit.Plate().Size(90, 60).Hidden();
        Show(Kit.SpreadRowsGrid(out var view, new Vector2(90, 60), 8, cell).Size(220, height));
        var cells = Enumerable.Range(0, count).Select(_ => cell.Copy(view.Content).Hidden(false)).ToList();
        m_world.StepFrames(3);

        var shown = UIGeometry.ScreenRect(view.Object);
        Assert.Equal(height, shown.Height, 0.5f);
        var rects = cells.Select(UIGeometry.ScreenRect).ToList();
        var cut = rects.Where(rect => rect.Intersect(shown).Height is > 0.5f and var part && part < rect.Height - 0.5f);
        Assert.Empty(cut);
        var rows = rects.Select(rect => MathF.Round(rect.Y)).Distinct().Order().ToList();
        var pitch = rows.Count > 1 ? rows[^1] - rows[^2] : 0;
        if (rects.TrueForAll(rect => rect.Intersect(shown).Height > 0.5f))
            Assert.Equal(68, pitch, 0.5f);
        else
            Assert.True(pitch >= 68, $"rows {pitch} apart, closer than a cell and its gap");

        view.ScrollToEnd();
        m_world.StepFrames(3);
        var last = UIGeometry.ScreenRect(cells[^1]);
        Assert.True(last.Intersect(shown).Height >= last.Height - 0.5f, $"the last row at {last} in {shown}");
    }

    [Theory]
    [InlineData(Anchor.BottomRight)]
    [InlineData(Anchor.Top)]
    [InlineData(Anchor.Center)]
    public void A_spinner_turns_about_its_middle_wherever_it_is_pinned(Anchor pin)
    {
        // A still box of the same size, pinned alike, marks where the spinner's middle belongs.
        var mark = Kit.Group().Size(48).At(pin, -16, 16);
        Show(Kit.Layer(mark, Kit.Spinner(48).At(pin, -16, 16)).Size(400, 300));
        var spinner = m_world.FindComponent<LoadingIndicator>()!.Object;
        for (var frame = 0; frame < 6; frame++)
        {
            m_world.Step(0.1f);
            var (middle, placed) = (UIGeometry.ScreenRect(spinner).Center, UIGeometry.ScreenRect(mark).Center);
            Assert.True(Vector2.Distance(placed, middle) < 0.5f, $"{middle} after {frame + 1} turns, not {placed}.");
        }
    }

    [Fact]
    public void A_chosen_tab_held_from_pressing_stays_lit_while_a_disabled_one_greys()
    {
        Show(Kit.Tabs(out var group, "All", "EXP", "Spheres"));
        var (chosen, other, free) = (group.Toggles[0], group.Toggles[1], group.Toggles[2]);
        (chosen.Interactable, other.Interactable) = (false, false);
        m_world.Step();
        Assert.Equal(
            (false, true, false),
            (
                chosen.Object.Require<AlphaGroup>().Grey,
                other.Object.Require<AlphaGroup>().Grey,
                free.Object.Require<AlphaGroup>().Grey
            )
        );
    }

    [Theory]
    [InlineData(0.75f)]
    [InlineData(0.8f)]
    [InlineData(1f)]
    public void A_scaled_down_tag_still_writes_at_the_least_size_at_every_window_shape(float scale)
    {
        // Made at one shape and shown at another, as a screen's pieces are when the window is reshaped.
        Show(Kit.Tag(out var label, "QUEST_NEW").Scaled(scale));
        try
        {
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (960, 720)])
            {
                Display.FitWindow(width, height);
                m_world.Step();
                var pixels = label.ShownSize * scale * Display.PixelsPerUnit;
                Assert.True(pixels >= CommonTextUI.LeastSize - 0.01f, $"{pixels} px at {width} x {height}");
            }
        }
        finally
        {
            Display.FitWindow(Display.ReferenceWidth, Display.ReferenceHeight);
        }
    }

    [Theory]
    // Fits one line at a smaller size: shrinks rather than wraps.
    [InlineData("Make leader", 144, 1)]
    // One word too wide for the box at the least size: stays whole on one line.
    [InlineData("AUTO", 56, 1)]
    // Too long for one line at the least size: wraps, between words only.
    [InlineData("Collect every reward at once", 144, 2)]
    public void A_button_caption_shrinks_before_it_wraps_and_never_breaks_a_word(string words, float width, int lines)
    {
        var button = Kit.Button("").Small().Size(width, 56);
        Show(button);
        var caption = button.Get<CommonButtonUI>()!.Label!;
        caption.Text = words;
        m_world.Step();
        var block = caption.Block;
        Assert.Equal((lines, false), (block.LineCount, block.SplitsWord));
        if (lines == 1)
            Assert.True(caption.ShownSize >= caption.MinFontSize, $"{words} shown at {caption.ShownSize}");
    }

    /// <summary>
    /// A lesson's message fills its lines as any text in a box of its size does, at every width the window takes: set as
    /// even as they went, its lines stopped short where the next word fitted, "Tap her portrait and strike / while the
    /// chimera reels!", and left the box half used.
    /// </summary>
    [Theory]
    [InlineData("The grade went up, and the card's level cap with it.")]
    [InlineData("Tap Grade up to raise the card's grade with the spheres you set.")]
    [InlineData("Isaura's gauge is full too. Tap her portrait and strike while the chimera reels!")]
    public void A_lessons_message_fills_its_lines_as_other_texts_do(string message)
    {
        var window = Templates.Instantiate<CommonTutorialMessageWindow>(m_canvas);
        m_world.Step();
        window.SetEnable(true);
        var text = window.Message.GetInChildren<Label>()!;
        text.Text = message;
        var plain = Kit.Text().Get<Label>()!;
        Show(plain.Object.At(Anchor.TopLeft));
        plain.Text = message;
        for (var width = 300f; width <= 680; width += 20)
        {
            window.Resize(new(width, 160));
            m_world.Step();
            plain.Object.Size(text.Object.Rect.Size.X, text.Object.Rect.Size.Y);
            m_world.Step();
            Assert.Equal(Lines(plain), Lines(text));
        }

        static List<string> Lines(Label label) =>
            [
                .. label
                    .Block.Characters.ToArray()
                    .GroupBy(character => character.Origin.Y)
                    .Select(line => $"{line.Count()} letters, {line.First().LineWidth:0} wide"),
            ];
    }

    /// <summary>
    /// A caption keeps a long line at the size of a short one, on as many lines as it takes, its plate grown to hold them,
    /// and is back at its height for the next short line: a long line once shrank to fit, smaller than the one before.
    /// </summary>
    [Fact]
    public void A_caption_holds_a_long_line_at_the_size_of_a_short_one()
    {
        const string Short = "Nothing has come in yet.";
        const string Long =
            "A parcel came in on the evening tide, and another with the lamplighter, and I have kept them both dry for you.";
        Show(Kit.Layer(TalkCaption.Draft(out var caption, out var words, out _, 344, 104).At(Anchor.TopLeft)));
        caption.Grows = true;
        var plate = caption.Object.Rect;
        caption.Say(Short, null, "Lucan");
        m_world.Step();
        var (size, height) = (words.ShownSize, plate.Size.Y);

        caption.Say(Long, null, "Lucan");
        m_world.Step();
        Assert.Equal(size, words.ShownSize);
        Assert.True(plate.Size.Y > height, $"The plate stayed {plate.Size.Y} high.");
        Assert.True(
            words.PreferredHeight <= words.Object.Rect.Size.Y + 0.5f,
            $"Words {words.PreferredHeight} high in a box {words.Object.Rect.Size.Y} high."
        );

        caption.Say(Short, null, "Lucan");
        m_world.Step();
        Assert.Equal(height, plate.Size.Y);
    }

    void Show(SceneObject item)
    {
        m_canvas.Children(item);
        m_world.Step();
    }

    sealed class Filling : Indicator
    {
        public void Fill(Slider slider, float ratio)
        {
            m_slider = slider;
            Animation = StartTask(IndicatorAnimetionStartAsync(ratio));
        }
    }
}
