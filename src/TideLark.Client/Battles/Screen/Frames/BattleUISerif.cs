namespace TideLark.Battles.Screen;

/// <summary>The speech bubble over a unit's frame.</summary>
public sealed class BattleUISerif : Component
{
    public const int SMALL_STRING_LENGTH_MAX = 11;
    public const int MIDDLE_STRING_LENGTH_MAX = 17;
    public const string TRIGGER_NORMAL = "Normal";
    public const string TRIGGER_SHORT = "Short";

    /// <summary>How far the bubble's tail reaches below it, towards its unit's frame.</summary>
    public const float TailLength = 11;

    readonly Sprite[] m_fukidashiTextures = HudSkins.Bubbles;

    [Wired]
    Image m_fukidashi = null!;

    [Wired]
    CommonTextUI m_text = null!;

    /// <summary>The sizes of the bubble.</summary>
    public enum FukidashiSize
    {
        Small,
        Middle,
        Large,
    }

    /// <summary>What the clips drive.</summary>
    public float Alpha
    {
        get => m_fukidashi.Alpha;
        set => SetAlpha(value);
    }

    public void Initialize(string text, bool isShort)
    {
        SetAlpha(1);
        SetEnable(true);
        SetText(text);
        Object.Require<Animator>().SetTrigger(isShort ? TRIGGER_SHORT : TRIGGER_NORMAL);
    }

    public void SetText(string text)
    {
        var line = text.Split('\n')[0];
        SetSprite(
            line.Length switch
            {
                < SMALL_STRING_LENGTH_MAX => FukidashiSize.Small,
                < MIDDLE_STRING_LENGTH_MAX => FukidashiSize.Middle,
                _ => FukidashiSize.Large,
            }
        );
        m_text.Text = line;
        FitToLines();
    }

    /// <summary>The room between the bubble's edges and its words, across and up and down.</summary>
    static readonly Vector2 s_textInset = new(10, 3);

    /// <summary>
    /// Grows the bubble up from its tail to the lines its words take in its width at the window's shape, so that a line
    /// that wraps keeps the kit's padding inside the bubble rather than squeezing onto its edges; a line that fits
    /// keeps the bubble at its own size.
    /// </summary>
    void FitToLines()
    {
        var bubble = m_fukidashi.Object.Rect;
        var lines = m_text.Object.Require<Label>().Measure(bubble.Width - 2 * s_textInset.X).Y;
        bubble.Height = MathF.Max(bubble.Height, lines + 2 * (s_textInset.Y + Theme.SmallGap / 2));
    }

    /// <summary>The bubble's width at its full size, in its frame's units.</summary>
    public float Width => m_fukidashi.Object.Rect.Width * Object.LocalScale.X;

    /// <summary>
    /// The scale, 1 or more, at which the bubble stands over a frame drawn at this scale so that its words read at their
    /// own size in pixels, as at 1280 x 720, at every window shape: a squarer window, which draws the kit's texts at three
    /// quarters, drew a unit's line at about 14 pixels; nor does a frame drawn small, as in the arena's rows, shrink them.
    /// </summary>
    public float LegibleScale(float frameScale)
    {
        if (frameScale <= 0)
            return 1;
        var drawn = m_text.FontSize * Display.PixelsPerUnit * frameScale;
        return MathF.Max(1, MathF.Max(m_text.FontSize, CommonTextUI.LeastSize) / drawn);
    }

    const float BubbleY = -16;

    /// <summary>How far below its place over the frame the tip of the bubble's tail reaches, at its own size.</summary>
    public const float TipDepth = TailLength - BubbleY;

    /// <summary>
    /// How much higher than at its own size a line's bubble reaches over a frame at rest, as a squarer window enlarges
    /// it to read, its tail's tip kept where it points: the skill log beside the frames stands that much higher, clear
    /// of it.
    /// </summary>
    public static float ExtraReach
    {
        get
        {
            var pixels = Display.PixelsPerUnit;
            return pixels > 0 && pixels < 1
                ? (1 / pixels - 1) * (TipDepth + HudSkins.Bubbles[0].Rect.Height + BubbleY)
                : 0;
        }
    }

    /// <summary>Whether the bubble is showing a line.</summary>
    public bool IsSpeaking => Object.ActiveSelf;

    public void SetSprite(FukidashiSize size) => m_fukidashi.Show(m_fukidashiTextures[(int)size]);

    public void SetAlpha(float alpha) => m_fukidashi.Alpha = m_text.Alpha = alpha;

    public void SetEnable(bool isEnable) => Object.SetActive(isEnable);

    protected override void Activated() => SetAlpha(0);

    static Clip Line(string trigger, float seconds) =>
        new Clip(trigger, seconds)
            .Member<BattleUISerif>("", nameof(Alpha), (0, 0), (0.1f, 1), (seconds - 0.25f, 1), (seconds, 0))
            // It grows to its size without swelling past it, which would take it onto the skill log's plates.
            .Eased(Ease.OutCubic)
            .Scale("Bubble", (0, 0.5f), (0.2f, 1))
            .EventAtEnd(nameof(Hide));

    void Hide() => SetEnable(false);

    [Template]
    static void Build(SceneObject root, BattleUISerif serif) =>
        root.Children(
                Kit.Image(out serif.m_fukidashi, HudSkins.Bubbles[0])
                    .Named("Bubble")
                    .At(0, BubbleY)
                    .Pivot(Anchor.Bottom)
                    .Children(Kit.Note(out serif.m_text).Bold().Tint(Theme.Ink).Fill((s_textInset.X, s_textInset.Y)))
            )
            // The close-up fills the window over the field, where the bubble would stand on the unit drawn up close.
            .With<HiddenInCloseUp>()
            .Add<Animator>()
            .Add(new Clip("Silent"), Line(TRIGGER_NORMAL, 2.4f), Line(TRIGGER_SHORT, 1.2f));
}
