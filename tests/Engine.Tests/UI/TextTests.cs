using System.Globalization;

namespace TideLark.Tests.Engine;

/// <summary>Setting text and its mesh.</summary>
public sealed class TextTests : CanvasTest
{
    Label Text(string text, float width = 400, float height = 100) =>
        Empty(width, height).Add<Label>(label => label.Text = text);

    [Fact]
    public void Every_character_has_six_vertices_and_tags_take_no_room()
    {
        var label = Text("A<color=#FF000080>B</color>\n<size=52>C</size> 1 < 2 <x>");
        var quads = label.BuildMesh().Chunk(DrawList.VerticesPerQuad).ToList();

        Assert.Equal(label.Text.Length, quads.Count);
        var inked = string.Concat(label.Text.Where((_, i) => !BoundsOf(quads[i]).IsEmpty));
        Assert.Equal("ABC1<2<x>", inked);
        Assert.Equal(
            (Color.White, Color.Hex("#FF000080")),
            (quads[0][0].Color, quads[label.Text.IndexOf('B')][0].Color)
        );
        Assert.Equal((26 + 52) * TextBlock.LineHeight, label.PreferredHeight, 2);

        label.Markup = false;
        Assert.NotNull(label.Block.Characters[1].Glyph);
    }

    [Theory]
    [InlineData("tide tide tide", 3, false)]
    [InlineData("tide\n\ntide", 3, false)]
    [InlineData("tidetide", 2, true)]
    [InlineData("日日日日", 2, false)]
    public void Lines_break_between_words_or_ideographs_and_inside_a_word_only_if_they_must(
        string text,
        int lines,
        bool splits
    )
    {
        var block = Text(text, width: 70).Block;
        Assert.Equal((lines, splits), (block.LineCount, block.SplitsWord));
        Assert.InRange(block.Size.X, 1, 71);
    }

    /// <summary>
    /// Each box is as wide as its second text, so that filling lines greedily leaves the last word alone. The last line
    /// takes the word before it, in as many lines, no wider; a word that cannot have company keeps its line.
    /// </summary>
    [Theory]
    [InlineData(
        "You are upright and breathing. An excellent start.",
        "You are upright and breathing. An excellent",
        "excellent start."
    )]
    [InlineData(
        "Good day! Your gift for today is waiting at the desk.",
        "Good day! Your gift for today is waiting at the",
        "the desk."
    )]
    [InlineData(
        "The treasures that have passed through your hands.",
        "The treasures that have passed through your",
        "your hands."
    )]
    [InlineData(
        "A thousand lanterns are hung, and the Gloomlings cannot believe their luck.",
        "A thousand lanterns are hung, and the Gloomlings cannot believe their",
        "their luck."
    )]
    [InlineData("tide tide tide tide tide tide tide", "tide tide tide", "tide tide", 2)]
    [InlineData("Stamina x10\nYour gift is waiting at the desk.", "Your gift is waiting at the", "the desk.")]
    [InlineData(
        "<b>Your gift</b> is waiting at the <color=#E8B85C>desk.</color>",
        "<b>Your gift</b> is waiting at the",
        "the desk."
    )]
    [InlineData("Well met, Extraordinarily", "Extraordinarily", "Extraordinarily")]
    [InlineData("Welcome aboard", "Welcome", "aboard")]
    [InlineData("Hello there, everyone", "Hello there,", "everyone")]
    public void A_wrapped_paragraph_ends_on_two_words_where_they_fit_in_as_many_lines(
        string text,
        string box,
        string lastLine,
        int breaks = 1
    )
    {
        var format = new TextFormat(26, Markup: true);
        var block = new TextBlock();
        block.Set(box, format);
        var width = block.Size.X + 0.5f;
        block.Set(text, format);
        var unwrapped = block.LineCount;
        block.Set(text, format, width);

        var lines = LinesOf(block, text);
        Assert.Equal(lastLine, lines[^1]);
        Assert.Equal(unwrapped + breaks, lines.Count);
        Assert.InRange(block.Size.X, 1, width);
        Assert.False(block.SplitsWord);
    }

    /// <summary>
    /// Sentences that players met, at the sizes and widths they met them. A paragraph takes as few lines as hold it, and
    /// a last word that would stand alone gets company only from the line above, which hands down its own last word and
    /// no more, the lines above it keeping the whole width; unless that line would be left much shorter than the widest
    /// above it, where the word stays alone. The story window's sentences are set as wide as its widest line was seen.
    /// </summary>
    [Theory]
    [InlineData(
        "The lamps on the quay are going out one by one, and something is giggling.",
        22,
        392,
        "The lamps on the quay are going out / one by one, and something / is giggling."
    )]
    [InlineData(
        "It drifts over the quays on damp nights. Pretty, until it shakes hands.",
        24,
        "It drifts over the quays on damp",
        "It drifts over the quays on damp / nights. Pretty, until it / shakes hands."
    )]
    [InlineData(
        "The fog had come back, and it had brought friends.",
        32,
        "Eleven stings, Manager. Eleven. Each of them",
        "The fog had come back, and it had / brought friends."
    )]
    [InlineData(
        "But they are pretty! Like paper lanterns, only floating.",
        32,
        "Eleven stings, Manager. Eleven. Each of them",
        "But they are pretty! Like paper lanterns, / only floating."
    )]
    [InlineData(
        "The fog had come back, and it had brought friends.",
        32,
        1000,
        "The fog had come back, and it had brought friends."
    )]
    [InlineData(
        "The lamps on the quay are going out, and the lamplighters' apprentices wave.",
        22,
        "The lamps on the quay are going out,",
        "The lamps on the quay are going out, / and the lamplighters' apprentices / wave."
    )]
    [InlineData(
        "Briony, and Brassclaw. He'll behave.",
        22,
        "Brassclaw. He'll",
        "Briony, and / Brassclaw. / He'll behave."
    )]
    [InlineData("Quite extraordinary news.", 22, "Quite extraordinary", "Quite extraordinary / news.")]
    public void A_last_word_gets_company_from_the_line_above_alone_and_only_where_that_line_stays_full(
        string text,
        float size,
        object box,
        string expected
    )
    {
        var format = new TextFormat(size);
        var width = box is string line
            ? Measure(line) + 0.5f
            : Convert.ToSingle(box, CultureInfo.InvariantCulture) + 0.5f;
        var block = new TextBlock();
        block.Set(text, format, width);

        Assert.Equal(expected, string.Join(" / ", LinesOf(block, text)));
        Assert.InRange(block.Size.X, 1, width);

        float Measure(string words)
        {
            var ruler = new TextBlock();
            ruler.Set(words, format);
            return ruler.Size.X;
        }
    }

    /// <summary>The inked characters of each line, as a player reads them.</summary>
    static List<string> LinesOf(TextBlock block, string text)
    {
        var characters = block.Characters;
        var lines = new SortedDictionary<float, string>();
        for (var i = 0; i < characters.Length; i++)
            if (characters[i].Glyph is not null)
                lines[characters[i].Origin.Y] = lines.GetValueOrDefault(characters[i].Origin.Y) + text[i];
        return lines.Values.Select(line => line.Trim()).ToList();
    }

    [Theory]
    [InlineData(Anchor.TopLeft, -1, 1)]
    [InlineData(Anchor.Center, 0, 0)]
    [InlineData(Anchor.BottomRight, 1, -1)]
    public void Text_lies_at_its_anchor(Anchor anchor, int x, int y)
    {
        var label = Text("H", 400, 400);
        label.Align = anchor;
        Assert.InRange(Vector2.Distance(BoundsOf(label.BuildMesh()).Center, new(190 * x, 183 * y)), 0, 4);
    }

    [Fact]
    public void Shrinking_fits_the_text_without_splitting_a_word_and_stops_at_the_least_size()
    {
        var label = Text("Congratulations", width: 140);
        label.ShrinkToFit = true;
        Assert.Equal((1, false), (label.Block.LineCount, label.Overflows));

        label.Text = string.Join(' ', Enumerable.Repeat("word", 200));
        Assert.Equal((label.MinFontSize, true), (label.Block.Characters[0].Size, label.Overflows));

        // Sizes whose steps of a point vanish in rounding, or a least size that compares false with everything.
        (label.FontSize, label.MinFontSize) = (1e9f, float.NaN);
        Assert.True(label.Overflows);
        (label.FontSize, label.MinFontSize) = (40, -5);
        Assert.Equal((false, 4), (label.Overflows, label.Block.Characters[0].Size));
    }

    [Theory]
    [InlineData("Marguerite of the Lighthouse Steps", false)]
    [InlineData("Mar<b>guerite of the</b> Lighthouse Steps", true)]
    [InlineData("Marguerite🌊🌊🌊🌊🌊🌊🌊🌊🌊🌊🌊🌊", false)]
    [InlineData("Bramble: I cleared the event's first stage. The second is harder", false)]
    public void A_name_longer_than_its_box_ends_in_an_ellipsis_after_a_whole_word_and_a_short_one_stands_whole(
        string name,
        bool markup
    )
    {
        var label = Text(name, width: 150, height: 30);
        (label.ShrinkToFit, label.Wrap, label.Ellipsis, label.Markup) = (true, false, true, markup);
        (label.FontSize, label.MinFontSize) = (20, 14);

        var face = FontFace.Of(label.Weight);
        var glyphs = label.Block.Characters.ToArray().Select(character => character.Glyph).OfType<FontGlyph>().ToList();
        Assert.Equal((false, 14), (label.Overflows, label.ShownSize));
        Assert.Equal(face.GlyphOf('…'), glyphs[^1]);
        Assert.InRange(label.Block.Size.X, 100, 151);
        // No tag is cut open to show as letters, nor a character of two halves split.
        Assert.DoesNotContain(face.GlyphOf('<'), glyphs);
        Assert.DoesNotContain(face.GlyphOf(0xFFFD), glyphs);
        // What is drawn is the shortened text, six vertices for each of its characters.
        Assert.Equal(label.Block.Characters.Length * DrawList.VerticesPerQuad, label.BuildMesh().Length);
        // Words are cut short whole, as "The…", never as "The seco…"; letters only where one word fills the box.
        var kept = label.Block.Characters.Length - 1;
        var after = name[kept..].StartsWith("</b>") ? name[(kept + 4)..] : name[kept..];
        Assert.True(
            name.Contains(' ') ? after.StartsWith(' ') : kept > 10,
            $"cut short inside a word: {name[..kept]}…"
        );

        label.Text = "Marguerite";
        Assert.Equal((20, "Marguerite".Length), (label.ShownSize, label.Block.Characters.Length));
    }

    /// <summary>A 4:3 window draws the canvas at three quarters, where small print once came out about 11 pixels high.</summary>
    [Fact]
    public void A_least_pixel_size_holds_at_every_window_shape_squeezed_or_not_and_leaves_larger_texts_and_16_by_9_alone()
    {
        var row = Empty(0, 0);
        row.Add<StackLayout>();
        row.Add<LayoutItem>();
        Label Piece(float size, bool shrinks) =>
            Empty(0, 32, row)
                .Add<LayoutItem>()
                .Object.Add<Label>(label =>
                    (label.Text, label.FontSize, label.MinFontSize, label.LeastPixels, label.ShrinkToFit) = (
                        "Lv 12",
                        size,
                        size,
                        14,
                        shrinks
                    )
                );
        var (small, large, squeezed) = (Piece(14, false), Piece(26, false), Piece(14, true));
        squeezed.Object.Get<LayoutItem>()!.Width = SizeRule.Fixed;
        squeezed.Object.Rect.Width = 10;
        World.Step();
        var width = small.Object.Rect.Width;

        foreach (var (windowWidth, windowHeight) in new[] { (960, 720), (1280, 960), (1600, 900), (1280, 720) })
        {
            Display.FitWindow(windowWidth, windowHeight);
            World.Step();
            var scale = Canvas.ScaleFactor;
            Assert.Equal(Math.Max(14, 14 * scale), small.ShownSize * scale, 3);
            Assert.Equal(Math.Max(14, 26 * scale), large.ShownSize * scale, 3);
            // Squeezed by its box, a text shrinks no further than the least pixel size, and so a box too small shows its words cut.
            Assert.Equal(Math.Max(14, 14 * scale), squeezed.ShownSize * scale, 3);
            // The row makes room for the larger letters in the same frame.
            Assert.Equal(width * small.ShownSize / 14, small.Object.Rect.Width, 1);
        }
    }

    [Fact]
    public void Signs_and_ideographs_all_have_glyphs() =>
        Assert.All("日時間分前▲▼～→Ж★", c => Assert.NotEqual(0, FontFace.Of(FontWeight.Bold).GlyphOf(c).Id));

    /// <summary>
    /// A typed name with signs in it is set and drawn by the font's own advances: no sign is read as a tag, borrowed
    /// from a wider font or given a fixed width, and the ink between two signs is the gap that their bearings leave.
    /// </summary>
    [Theory]
    [InlineData("Marlowe<'>", FontWeight.Medium, true)]
    [InlineData("Marlowe<'>", FontWeight.Bold, false)]
    [InlineData("a<c>&\"d\"(e)", FontWeight.Medium, true)]
    public void Signs_are_spaced_as_the_font_gives_them(string name, FontWeight weight, bool markup)
    {
        const float size = 40;
        var label = Text(name, width: 1000);
        (label.FontSize, label.Weight, label.Markup) = (size, weight, markup);
        var characters = label.Block.Characters;
        var typeface = FontFace.Of(weight).Typeface;
        using var font = new SkiaSharp.SKFont(typeface, size) { LinearMetrics = true, Subpixel = true };
        var quads = label.BuildMesh().Chunk(DrawList.VerticesPerQuad).Select(BoundsOf).ToList();
        var pixel = size / MathF.Round(size * MathF.Ceiling(Canvas.ScaleFactor * 1.5f));

        Assert.All(characters.ToArray(), c => Assert.Same(typeface, c.Glyph?.Typeface));
        Assert.Equal(font.MeasureText(name), label.Block.Size.X, 2);
        for (var i = 1; i < name.Length; i++)
        {
            Assert.Equal(font.MeasureText(name[..i]), characters[i].Origin.X, 2);
            // The gap between two inks is the first's advance less its right bearing plus the second's left one;
            // each drawn glyph carries a margin of a few atlas pixels around its ink.
            var advance = font.MeasureText(name[(i - 1)..i], out var first);
            font.MeasureText(name[i..(i + 1)], out var second);
            var inkGap = advance - first.Right + second.Left;
            Assert.InRange(quads[i].Min.X - quads[i - 1].Max.X, inkGap - 7 * pixel, inkGap + pixel);
        }
    }

    [Fact]
    public void Texts_share_one_batch_and_a_full_atlas_is_replaced()
    {
        var label = Text("WMQ@");
        Text("other").OutlineWidth = 2;
        var first = Assert.Single(Draw().Batches.ToArray()).State.Texture;

        for (label.FontSize = 30; label.FontSize < 96; label.FontSize += 0.5f)
            Draw();

        Assert.NotSame(first, Assert.Single(Draw().Batches.ToArray()).State.Texture);
    }

    [Fact]
    public void A_copy_sets_its_own_text()
    {
        var original = Text("one");
        _ = original.Block;
        var copy = original.Copy(Canvas.Object);
        copy.Text = "one\ntwo";
        Assert.Equal((2, 1), (copy.Block.LineCount, original.Block.LineCount));
    }
}
