using StoryEngine;

namespace TideLark.Story;

/// <summary>The buttons of an open choice.</summary>
public sealed class StoryChoice : Component
{
    public const string ButtonTemplate = "StoryChoiceButton";

    const int StageHeight = 720;
    const float SpreadShare = 0.7f;

    /// <summary>The room between two buttons: a choice reads as one stack, not as buttons strewn down the stage.</summary>
    const float ButtonGap = Theme.Gap;

    /// <summary>A button hangs this far above its place, which keeps the lowest clear of the text window.</summary>
    const float ButtonLift = 104;

    /// <summary>
    /// How narrow a button may get to stand clear of the heads: its words, on up to three lines, and its two sparkles
    /// still fit, and at 4:3 it fits beside a head at a side of the stage.
    /// </summary>
    const float NarrowestButton = 280;

    /// <summary>How far a sparkle stands in from the button's end, and how large it is.</summary>
    const float SparkleInset = Theme.SmallGap,
        SparkleSize = 16;

    /// <summary>
    /// The words keep the kit's gap from the sparkles on either side of them, so that the marks frame the words rather than
    /// touch them, even where the room beside a face at 4:3 sets the words as wide as the plate allows.
    /// </summary>
    const float CaptionInset = SparkleInset + SparkleSize + Theme.Gap;

    static readonly Vector2 s_buttonSize = new(480, 80);

    string[] m_label = [];

    /// <summary>The label of the button that was pressed, once one has been.</summary>
    public string? Choice { get; private set; }

    public static StoryChoice? Create(int count, string[] texts, string[] labels, string template)
    {
        if (count < 1 || texts.Length < count || labels.Length < count || !Templates.Exists(template))
            return null;

        var layer = StoryManager.Instance.CurrentCanvas.LayerManager.GetLayerObject(LayerState.UI);
        var choice = new SceneObject("ChoiceManager", layer).Add<StoryChoice>();
        choice.m_label = labels;
        // Spread down the stage by share, few buttons would stand far apart; they close up to the kit's gap.
        var step = MathF.Min(StageHeight / count * SpreadShare, s_buttonSize.Y + ButtonGap);
        choice.Object.LocalPosition = new(0, (count - 1) * step / 2, 0);
        var buttons = Enumerable.Range(0, count).Select(i => choice.AddButton(i, texts[i], template)).ToList();
        var (sideways, width) = FitWords(layer, [.. buttons.Select(button => button.Label!)]);
        foreach (var (i, button) in buttons.Index())
        {
            var item = button.Object;
            item.LocalPosition = new(0, -step * i, 0);
            item.Rect.SetWidth(width);
            // The buttons keep their places; their faces move aside, so that a tap meant for the talk lands beside them.
            item.Rect.Pivot = item.Rect.Pivot with { X = 0.5f - sideways / width };
        }
        return choice;
    }

    /// <summary>
    /// Places the buttons off the faces, and sets their words at one size: the caption's own where the longest choice
    /// fits the room on one line, else as much smaller as it takes, by an eighth at most and never below the least that
    /// running words read at. Only a choice too long for the room even then breaks onto lines, evenly, at the caption's
    /// own size. At 4:3 the room beside a face in the middle of the stage holds some thirty letters so.
    /// </summary>
    /// <returns>How far sideways the buttons show, and how wide.</returns>
    static (float Sideways, float Width) FitWords(SceneObject layer, List<CommonTextUI> captions)
    {
        var full = captions[0].FontSize;
        var placed = PlaceOffHeads(layer, Wanted());
        var least = MathF.Max(CommonTextUI.ReadingSize / Display.PixelsPerUnit, full * LeastShare);
        // Letters widen with their size, near enough: a pass or two brings the longest within the room, or to the least.
        for (var pass = 0; pass < ShrinkPasses && Wanted() > placed.Width && captions[0].FontSize > least; pass++)
        {
            var share = (placed.Width - 2 * CaptionInset) / (Wanted() - 2 * CaptionInset);
            foreach (var caption in captions)
                caption.FontSize = MathF.Max(least, MathF.Floor(caption.FontSize * share * 4) / 4);
            placed = PlaceOffHeads(layer, Wanted());
        }
        if (Wanted() <= placed.Width)
            return placed;
        // Broken onto lines, the words have the height of the plate to stand in at their own size.
        foreach (var caption in captions)
            caption.FontSize = full;
        return PlaceOffHeads(layer, Wanted());

        // The width that the longest choice takes on one line, with its sparkles and margins.
        float Wanted() => MathF.Ceiling(captions.Max(caption => caption.PreferredWidth) + 2 * CaptionInset);
    }

    /// <summary>How many times the words are set smaller to fit the room: each pass all but closes what is left.</summary>
    const int ShrinkPasses = 3;

    /// <summary>
    /// The least share of their own size that a choice's words are set at to stand on one line: a touch smaller reads as
    /// the same plate, and much smaller as another kind of button beside the rest of the screen's.
    /// </summary>
    const float LeastShare = 7f / 8;

    /// <summary>
    /// How far sideways the buttons show, and how wide: as wide as the longest choice needs to stand on one line, and
    /// never narrower than the kit's button, at the middle of the stage or at one of its sides, whichever covers least
    /// of the faces on stage as they paint, the middle winning a tie. Where each of them covers a face, as on a narrow
    /// screen with a figure in the middle, they narrow to the widest room between the faces and the stage's edges, down
    /// to a width that their words still fit on up to three lines.
    /// </summary>
    /// <param name="words">The width that the longest choice takes on one line, with its sparkles and margins.</param>
    static (float Sideways, float Width) PlaceOffHeads(SceneObject layer, float words)
    {
        // The layer lies over the screen, while the figures stand on the stage's picture, which a squarer window than
        // 16:9 shows with its sides cut: the two meet in the screen's pixels.
        var area = UIGeometry.ScreenRect(layer);
        var room = layer.Rect.Width / 2 - Theme.Margin;
        var wanted = Math.Clamp(words, s_buttonSize.X, 2 * room);
        if (area.Width <= 0)
            return (0, wanted);
        var toUnits = layer.Rect.Width / area.Width;
        var heads = StoryManager
            .Instance.PaintedHeads()
            .Select(head => (Left: (head.X - area.Center.X) * toUnits, Right: (head.XMax - area.Center.X) * toUnits))
            .ToList();
        var half = wanted / 2;
        var side = MathF.Max(0, room - half);
        var best = new[] { 0, -side, side }.MinBy(x => Covered(x - half, x + half));
        if (Covered(best - half, best + half) <= 0)
            return (best, wanted);

        // The widest room between the faces, and between them and the stage's edges, in one pass from left to right.
        var (left, right, from) = (0f, 0f, -room);
        foreach (var head in heads.OrderBy(head => head.Left))
        {
            var to = MathF.Min(head.Left - Theme.SmallGap, room);
            if (to - from > right - left)
                (left, right) = (from, to);
            from = MathF.Max(from, head.Right + Theme.SmallGap);
        }
        if (room - from > right - left)
            (left, right) = (from, room);
        var width = Math.Clamp(right - left, NarrowestButton, wanted);
        var middle = Math.Clamp((left + right) / 2, -room + width / 2, room - width / 2);
        return (middle, width);

        float Covered(float from, float to) =>
            heads.Sum(head => MathF.Max(0, MathF.Min(head.Right, to) - MathF.Max(head.Left, from)));
    }

    CommonButtonUI AddButton(int index, string text, string template)
    {
        var button = Templates.Instantiate<CommonButtonUI>(template, Object);
        button.Text = text;
        button.Clicked += () => Choice = m_label[index];
        button.Object.Named($"{nameof(Choice)}{index}");
        return button;
    }

    [Template(ButtonTemplate)]
    static void BuildButton(SceneObject root)
    {
        root.Skin(Skins.Panel)
            .Size(s_buttonSize)
            .At(Anchor.Center)
            .Children(
                // A choice broken in two reads as one thought when its lines are even, not a word left alone.
                Kit.Text(out var caption)
                    .FontSize(24)
                    .Reading()
                    .Bold()
                    .NoMarkup()
                    .Fill(CaptionInset, 4, CaptionInset, 4)
                    .Set<Label>(words => words.BalancesLines = true),
                Kit.Icon(Glyph.Sparkle, SparkleSize, Theme.Brass).At(Anchor.Left, SparkleInset),
                Kit.Icon(Glyph.Sparkle, SparkleSize, Theme.Brass).At(Anchor.Right, -SparkleInset)
            )
            .OnClick(out var button)
            .Sound("se_dicision");
        button.Label = caption;
        root.Rect.Pivot = new(0.5f, 0.5f - ButtonLift / s_buttonSize.Y);
    }
}
