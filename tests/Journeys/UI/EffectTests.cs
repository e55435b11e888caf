/*
 * Checks timed effects, such as fades, rising titles, homing lights and the tutorial's hand, along
 * with effects that alter a mesh. Most tests put their parts on the screen with Show, advance the
 * game with Wait, Step or Until, and then read positions, colours or flags. Callbacks add to lists
 * or counters, so a test can tell how often and in what order they came, not just that they did.
 * The mesh tests build a graphic's vertices directly and compare them, and the path helpers are
 * updated by hand without the game.
 */
using TideLark.Testing;

namespace TideLark.Journeys.UI;

public sealed class EffectTests : SharedScreenFixture
{
    [Fact]
    public void A_fade_of_no_length_shows_its_colour_and_drops_the_running_fades_callback()
    {
        List<string> ended = [];
        Show(Kit.Layer().With(out FadeImage fade));
        fade.FadeIn(1, Color.Black, 0, () => ended.Add("in"));
        // The colour is checked before any frame runs, so a fade of zero length must apply it at
        // once. The wait of 1.5 s outlasts the first fade's one second, so its "in" would be in
        // the list by then had it not been dropped.
        fade.FadeOut(0, Theme.Coral, 0, () => ended.Add("out"));
        Assert.Equal(Theme.Coral, fade.Color);
        Game.Wait(1.5f);
        Assert.Equal(["out"], ended);
        Assert.True(fade.Enabled);
    }

    [Fact]
    public void A_rising_title_stands_on_a_plate_and_a_window_that_writes_its_own_title_gets_no_empty_plate()
    {
        Show(Kit.Group().Size(820, 620).As(out SceneObject window));
        var titled = EffectCommonUpAnimation.Create(TideLark.Party.ResultArt.Title("CARD_LEVEL_UP_TITLE"), window);
        var bare = EffectCommonUpAnimation.Create(null, window);
        Game.Wait(0.5f);
        Assert.Equal(["Light", "Plate", "Title", "Flash"], Seen(titled));
        Assert.Equal(["Light"], Seen(bare));

        // Names the images that a player could make out, in the order of the object tree. An image
        // needs a sprite, and both its group's alpha and its own must exceed 0.05, so a part that
        // exists but is still transparent is left out.
        static List<string> Seen(EffectCommonUpAnimation effect) =>
            [
                .. effect
                    .Object.GetAllInChildren<Image>()
                    .Where(image => image.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(image.Object) > 0.05f)
                    .Where(image => image.Sprite is not null && image.Alpha > 0.05f)
                    .Select(image => image.Object.Name),
            ];
    }

    /// <summary>A title in a window that waits for its pictures before it shows rises as the window shows, not unseen before.</summary>
    [Fact]
    public void A_rising_title_in_a_window_that_shows_late_rises_as_it_shows()
    {
        // The window starts transparent and is kept so for the longest time that a popup waits for
        // its pictures. A rise that ran during that wait would be over by the time the window
        // shows, and the title would then hardly move.
        Show(Kit.Group().Size(820, 620).Alpha(0).As(out SceneObject window));
        var effect = EffectCommonUpAnimation.Create(TideLark.Party.ResultArt.Title("MISSION_CLEAR_TITLE"), window);
        var title = effect.Object.FindDescendant("Title")!;
        Game.Wait(TLBasePopup.LongestPictureWait);

        window.Get<AlphaGroup>()!.Alpha = 1;
        // Read before the next frame, so that the whole rise counts towards the 4 units asked for.
        var start = UIGeometry.ScreenRect(title).Center.Y;
        Game.Wait(0.5f);
        Assert.True(
            UIGeometry.ScreenRect(title).Center.Y - start > 4,
            $"The title stood at {start} as the window showed and at {UIGeometry.ScreenRect(title).Center.Y} after."
        );
    }

    /// <summary>At no moment of its rise does the title lie on a copy of its own words, its flash included.</summary>
    [Fact]
    public void A_rising_title_never_reads_twice()
    {
        Show(Kit.Group().Size(820, 620).As(out SceneObject window));
        EffectCommonUpAnimation.Create(TideLark.Party.ResultArt.Title("MISSION_CLEAR_TITLE"), window);
        // The wait comes before the look, so the samples fall at 0.05 s, 0.10 s and so on until
        // the title is gone.
        for (var seconds = 0f; seconds < EffectCommonUpAnimation.GoneAt; seconds += 0.05f)
        {
            Game.Wait(0.05f);
            Assert.DoesNotContain(ScreenLint.Look("test"), finding => finding.Kind == ScreenLint.TextOnItsCopy);
        }
    }

    [Fact]
    public void A_fade_in_shows_the_image_while_it_clears_and_hides_it_after_the_callback()
    {
        Show(Kit.Layer().With(out FadeImage fade));
        fade.Enabled = false;
        // Null means that the callback has not run, which keeps that case apart from one where it
        // ran and found the image hidden. The final check needs true here and a disabled image
        // afterwards, so the image must be hidden only after the callback.
        var shownAtEnd = (bool?)null;
        fade.FadeIn(0.5f, Color.Black, 0, () => shownAtEnd = fade.Enabled);
        Game.Wait(0.25f);
        Assert.True(fade.Enabled && fade.IsPlay);
        Game.Wait(0.5f);
        Assert.Equal((true, false, 0f), (shownAtEnd, fade.Enabled, fade.Color.A));
    }

    /// <summary>
    /// The expected shifts hold one entry for each character, tags and line breaks included. With a
    /// space of 2, "ABC" spreads by 0, 2 and 4, less half of the total when centred: -2, 0, 2. In
    /// "&lt;b&gt;AB&lt;/b&gt;" the tags get 0 and do not count as letters, so B, the fifth entry,
    /// moves by 2. Aligned right, the last letter of each line stays and the one before it moves by
    /// -2.
    /// </summary>
    [Theory]
    [InlineData("ABC", Anchor.Center, new[] { -2f, 0, 2 })]
    [InlineData("<b>AB</b>", Anchor.Left, new[] { 0f, 0, 0, 0, 2, 0, 0, 0, 0 })]
    [InlineData("AB\n\nCD", Anchor.Right, new[] { -2f, 0, 0, 0, -2, 0 })]
    public void Kerning_shifts_letters_by_their_place_in_the_line(string text, Anchor align, float[] shifts)
    {
        Show(Kit.Text(out var label).Says(text).Align(align).Size(300).With(out UITextKerningEffect kerning));
        // The mesh is taken before the spacing is set, so subtracting it leaves only the shift.
        // One vertex of each letter is enough, as a letter moves as a whole.
        var before = label.BuildMesh();
        kerning.Space = 2;
        var moved = label.BuildMesh().Zip(before, (now, then) => MathF.Round(now.Position.X - then.Position.X));
        Assert.Equal(shifts, moved.Chunk(UIUtility.VERTEX_COUNT).Select(letter => letter[0]));
    }

    [Theory]
    [InlineData(400, 250)]
    [InlineData(0, -300)]
    [InlineData(-60, 10)]
    public void A_homing_light_reaches_its_target_and_goes(float x, float y)
    {
        Show(Kit.Space(0).At(x, y).As(out SceneObject target), Templates.Draft(out EffectHoming light));
        var arrivals = 0;
        (light.Target, light.Status, light.MoveEnd) = (target, EffectHoming.eStatus.AutoDestroy, () => arrivals++);
        // AutoDestroy makes the light remove itself on arrival, so its destruction marks the end
        // of the flight, and the count then shows that MoveEnd ran once.
        Game.Until(() => light.IsDestroyed, seconds: 2);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void The_tutorials_hand_presses_once_a_second()
    {
        Show(
            Templates.Draft(out CommonTutorialMessageWindow window),
            Kit.Primary("COMMON_OK").At(-300, 220),
            Templates.Draft(out EffectButtonHighlight frame).At(-300, 220),
            Templates.Draft(out CommonTutorialHand hand).At(-300, 140),
            Templates.Draft(out PagerCircles dots).At(-300, -250),
            Templates.Draft(out ItemInfoView info).At(400, 0)
        );
        var presses = 0;
        hand.SetDownState(() => presses++);
        frame.Size = Theme.ButtonSize;
        dots.SetCircleCount(4);
        info.SetLock();
        Game.Step();
        window.SetEnable(true);
        window.SetMessaegPos(new Vector2(-240, -80));
        window.SetMessageFromLabelId("COMMON_MESSAGE_GOTO_TITLE");

        // The extra 0.3 s puts the check between the third press and the fourth, so a frame more
        // or less does not change the count.
        Game.Wait(3.3f).Shot("tutorial-parts");
        Assert.Equal(3, presses);
    }

    /// <summary>
    /// The hand's outline reads on any ground: its outermost edge stands out from the kit's darkest, the ink of a well
    /// under the lesson's shade, where a dark edge alone is lost and the hand reads as a flat white shape, and an edge
    /// within it from the lightest, the foam of its own fill.
    /// </summary>
    [Fact]
    public void The_tutorials_hands_outline_reads_on_the_darkest_ground_and_the_lightest()
    {
        Show(Templates.Draft(out CommonTutorialHand hand));
        // In drawing order, the copies round the picture first, the outermost first, and the picture itself last.
        var rings = hand
            .Picture.Require<Image>()
            .BuildMesh()
            .Select(vertex => vertex.Color with { A = 1 })
            .Distinct()
            .ToList();
        Assert.True(rings.Count >= 2, "the hand is drawn with no edge");
        // The contrast ratio of two colours, the same whichever comes first: 1 for equal colours
        // and 21 for black on white, (1 + 0.05) / (0 + 0.05). The added 0.05 also keeps the
        // divisor above zero for black.
        static float Contrast(Color a, Color b)
        {
            static float Light(Color c)
            {
                // Turns a gamma-encoded channel into linear light, which the weighted sum below
                // needs.
                static float Channel(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
                return 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
            }
            var (x, y) = (Light(a), Light(b));
            return (MathF.Max(x, y) + 0.05f) / (MathF.Min(x, y) + 0.05f);
        }
        var shadedInk = Color.Lerp(Theme.Ink, Color.Black, 0.5f);
        Assert.True(Contrast(rings[0], shadedInk) >= 3, $"the outermost edge {rings[0]} is lost on the dark");
        // The last colour is the picture's own fill, so it is left out and only the edges round it
        // are tested against the foam.
        Assert.Contains(rings.SkipLast(1), ring => Contrast(ring, Theme.Foam) >= 3);
    }

    /// <summary>
    /// A hand that slips along a round-ended button's side, past words that stand before its middle, presses on the
    /// button, not at the end of its box, which lies in the gap beside the rounded end.
    /// </summary>
    [Theory]
    [InlineData(90, 0, -110)]
    [InlineData(-90, 0, 110)]
    public void A_hand_slipping_past_words_presses_on_its_rounded_button(float degrees, float wordsX, float wordsY)
    {
        Show(
            Kit.Button("COMMON_OK").Size(190, 80).As(out SceneObject button),
            Kit.Caption("COMMON_MESSAGE_GOTO_TITLE").OneLine().Size(120, 30).At(wordsX, wordsY),
            Templates.Draft(out CommonTutorialHand hand)
        );
        Game.Step();
        var direction = new Vector2(
            MathF.Cos(degrees * Maths.DegreesToRadians),
            MathF.Sin(degrees * Maths.DegreesToRadians)
        );
        hand.PointAt(button, [direction], 0);
        Game.Step();
        var box = UIGeometry.ScreenRect(button);
        // The button's outline: a bar with half-round ends, as wide as it is high.
        var radius = box.Height / 2;
        // Half the length of the straight part, on which the centres of the round ends lie. In a
        // box of 190 by 80 the radius is 40 and this is 55. A tip at the box's corner, (95, 40),
        // is clamped to (55, 0), about 56.6 away, so it misses the outline by 16.6 and fails.
        var end = box.Width / 2 - radius;
        var tip = hand.TipAtPress - box.Center;
        Assert.True(MathF.Abs(tip.X) > 1, $"The hand pressed at the middle, on the words, at {tip}.");
        var onBar = new Vector2(Math.Clamp(tip.X, -end, end), 0);
        // A negative value means that the tip lies inside the button, at whatever depth, so only
        // the upper end is limited.
        Assert.InRange(Vector2.Distance(tip, onBar) - radius, float.MinValue, 2);
    }

    [Fact]
    public void Lights_run_the_frame_at_one_speed_and_start_two_corners_apart()
    {
        // A rectangle of 120 by 60 about the origin. The base distance of 60 is covered in one
        // second: half a second brings the point 30 down from (60, 30) to (60, 0). Update takes
        // the time since the last call, so 1.5 s more adds 90: 30 down to the corner (60, -30),
        // then 60 along to (0, -30).
        Vector2[] corners = [new(-60, 30), new(60, 30), new(60, -30), new(-60, -30)];
        var rect = new RectLerp();
        rect.Setup(corners, 1, 0);
        Assert.Equal(60, rect.BaseDist);
        rect.Update(0.5f);
        Assert.Equal((1, new Vector2(60, 0)), (rect.Index, rect.NowPos));
        rect.Update(1.5f);
        Assert.Equal((2, new Vector2(0, -30)), (rect.Index, rect.NowPos));

        var (first, second) = (new CircleLerp(), new CircleLerp());
        first.Setup(corners, 1, 0);
        // Starting two of the four corners on puts this light opposite the first. As the rectangle
        // is centred on the origin, opposite points are each other's negatives.
        second.Setup(corners, 1, 2);
        first.Update(0.3f);
        second.Update(0.3f);
        Assert.True(Vector2.Distance(first.NowPos, -second.NowPos) < 0.01f);

        Show(Templates.Draft(out EffectButtonHighlight frame));
        (frame.Size, frame.Margin, frame.Duration) = (new Vector2(100, 40), 20, 1);
        Game.Wait(0.7f);
        // The first child is not a light. A margin of 20 widens the frame by 20 in all on each
        // axis, so the lights run at (100 + 20) / 2 = 60 across or (40 + 20) / 2 = 30 up or down
        // from the middle.
        var lights = frame.Object.Children.Skip(1).Select(light => light.LocalPosition.AsVector2()).ToArray();
        Assert.All(lights, at =>
            Assert.True(MathF.Abs(MathF.Abs(at.X) - 60) < 0.01f || MathF.Abs(MathF.Abs(at.Y) - 30) < 0.01f)
        );
        Assert.True(Vector2.Distance(lights[0], -lights[1]) < 0.01f);
    }

    [Fact]
    public void A_homing_light_whose_target_goes_waits_for_the_next()
    {
        Show(
            Kit.Space(0).At(600, 300).As(out SceneObject gone),
            Kit.Space(0).At(-200, 0).As(out SceneObject next),
            Templates.Draft(out EffectHoming light)
        );
        var (starts, arrivals) = (0, 0);
        (light.MoveStart, light.MoveEnd) = (() => starts++, () => arrivals++);
        light.Target = gone;
        Game.Wait(0.2f);
        gone.Destroy();
        // Gives the light a frame to notice that its target is gone before its resting place is
        // noted. It must then keep still for a second, without reporting an arrival or destroying
        // itself.
        Game.Step();
        var stopped = light.Object.Position;
        Game.Wait(1);
        Assert.Equal((stopped, 0, false), (light.Object.Position, arrivals, light.IsDestroyed));
        light.Target = next;
        Game.Until(() => arrivals == 1, seconds: 2);
        // One start for two targets: taking up the next target continues the same flight and does
        // not call MoveStart again.
        Assert.Equal((1, false), (starts, light.IsDestroyed));
    }

    [Fact]
    public void A_colour_fader_hides_what_it_makes_clear_and_pauses_once()
    {
        Show(Kit.Image(out var image).With(out UIColorFader fader));
        List<UIColorFader.eNotify> heard = [];
        fader.NotifyCallback = heard.Add;
        fader.Play(0.5f, Color.White.WithAlpha(0));
        Game.Wait(1);
        // Full transparency disables the image, and the next fade, to half alpha, must enable it
        // again.
        Assert.False(image.Enabled);
        fader.Play(0.5f, Color.White.WithAlpha(0.5f));
        Game.Wait(1);
        Assert.True(image.Enabled);

        // Drops the notices of the two earlier fades, so the list below covers just the paused
        // one.
        heard.Clear();
        fader.Play(2, Theme.Coral);
        Game.Wait(0.5f);
        fader.Pause(true);
        // The second pause must add no notice. Resuming reports PlayStart again, which is why that
        // value stands twice in the expected list.
        fader.Pause(true);
        var reached = image.Color;
        Game.Wait(0.5f);
        Assert.Equal(reached, image.Color);
        fader.Pause(false);
        Game.Wait(0.1f);
        Assert.False(fader.IsPause);
        // The fade had 1.5 s left when it was paused, and 0.1 s and 2.5 s after the resume cover
        // that.
        Game.Wait(2.5f);
        Assert.Equal(Theme.Coral, image.Color);
        Assert.Equal(
            [
                UIColorFader.eNotify.PlayStart,
                UIColorFader.eNotify.PlayPause,
                UIColorFader.eNotify.PlayStart,
                UIColorFader.eNotify.PlayEnd,
            ],
            heard
        );
    }

    [Fact]
    public void An_outline_puts_its_copies_on_a_circle_under_the_graphic()
    {
        Show(Kit.Text(out var label).Says("A").With(out UIOutLineEffect outline));
        (outline.Distance, outline.DrawCount) = (new Vector2(0, 4), 0);
        // With a draw count of 0 the effect adds nothing, so this mesh serves as the letter
        // without its outline.
        var plain = label.BuildMesh();
        Assert.Equal(plain, label.BuildMesh());
        outline.DrawCount = 4;
        var lined = label.BuildMesh();
        // Four copies and the letter itself make five. The letter comes last in the mesh and so is
        // drawn over its copies.
        Assert.Equal(5 * plain.Length, lined.Length);
        Assert.Equal(plain, lined[^plain.Length..]);
        var shifts = lined.Chunk(plain.Length).SkipLast(1).Select(copy => copy[0].Position - plain[0].Position);
        // The distance (0, 4) gives a circle of radius 4. Four copies stand on its diagonals, each
        // about 2.83 away on both axes, counter-clockwise from the upper right.
        var diagonal = 4 / MathF.Sqrt(2);
        Assert.All(shifts.Zip([new Vector2(1, 1), new(-1, 1), new(-1, -1), new(1, -1)]), pair =>
            Assert.True(Vector2.Distance(pair.First.AsVector2(), pair.Second * diagonal) < 0.01f)
        );
    }

    [Fact]
    public void A_glitch_pair_runs_over_its_own_delay_and_stretch_of_time()
    {
        Show(Kit.Image(out var image).With(out GlitchTween glitch));
        image.Material = new Material(Shaders.Sprite);
        // Starts 0.5 s late and takes 2 s, so at 1.5 s it is (1.5 - 0.5) / 2 = half way, near 5 of
        // 10, and it ends at 2.5 s. The other pair has a duration of zero and must stand at its
        // end value, 4, without a division by zero spoiling it.
        ShaderKeyValuePair<float> late = new("_Noise", 0, 10, DelayOffset: 0.5f, DurationMutilpyer: 2);
        glitch.value = new GlitchValue(image, [], [late, new("_Shift", 0, 4, DurationMutilpyer: 0)]);
        Game.Wait(1.5f);
        Assert.InRange(image.Material.GetFloat("_Noise"), 4.8f, 5.2f);
        Assert.Equal(4, image.Material.GetFloat("_Shift"));
        // Brings the time to 2.6 s, just past the late pair's end, where the value must be exactly
        // 10 and not run beyond it.
        Game.Wait(1.1f);
        Assert.Equal(10, image.Material.GetFloat("_Noise"));
    }
}
