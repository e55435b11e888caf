namespace TideLark.Effect;

/// <summary>The tutorial's frame around a control, with lights running round it.</summary>
public sealed class EffectButtonHighlight : EffectUI
{
    public const int POS_NUM = 4;

    const int CornersBetweenLights = 2;

    readonly Vector2[] m_posArray = new Vector2[POS_NUM];

    [Wired]
    Image m_imgHilghtlight = null!;

    [Wired]
    SceneObject[] m_tragetTransforms = null!;
    ILerp[] m_lerps = [];
    Type m_type;
    float m_duration = 1;
    float m_margin;
    bool m_isResize;

    /// <summary>The shapes of the lights' path.</summary>
    public enum Type
    {
        Rect,
        Circle,
    }

    /// <summary>How far a light's bright core reaches from the path it runs on, in the frame's units.</summary>
    public const float CoreReach = Light / 2;

    /// <summary>
    /// How far a light and the sparkles it trails reach from the path it runs on, in the frame's units: a sparkle on a
    /// letter beside the frame reads as lying on the word as much as the light itself.
    /// </summary>
    public static float LightReach => Math.Max(CoreReach, TrailReach(Light, Trail));

    /// <summary>
    /// The lights' trail, against a comet's own: short enough that its sparkles stay within the bright core's reach,
    /// where the lights are kept off the words round the frame. A full trail drifted onto a title beside the back arrow.
    /// </summary>
    const float Trail = 0.5f;

    const float Light = 24;

    /// <summary>The frame or ring as drawn, for a check that it leaves words whole.</summary>
    public SceneObject Frame => m_imgHilghtlight.Object;

    /// <summary>The rectangle on the screen whose edge or inscribed ellipse the lights run along.</summary>
    public Rect PathOnScreen()
    {
        var frame = UIGeometry.ScreenRect(Frame);
        var scale = Size.X > 0 ? frame.Width / Size.X : 1;
        var size = Vector2.Max(Vector2.Zero, Size + new Vector2(m_margin)) * scale;
        return new Rect(frame.Center - size / 2, size);
    }

    public Type EffectType
    {
        get => m_type;
        set
        {
            if (value == m_type)
                return;
            m_type = value;
            Create();
        }
    }

    public Vector2 Size
    {
        get => m_imgHilghtlight.Object.Rect.SizeDelta;
        set => (m_isResize, m_imgHilghtlight.Object.Rect.SizeDelta) = (m_isResize || value != Size, value);
    }

    /// <summary>Seconds for the shortest edge of a rectangle, or for a lap of an ellipse.</summary>
    public float Duration
    {
        get => m_duration;
        set => (m_isResize, m_duration) = (m_isResize || value != m_duration, value);
    }

    public float Margin
    {
        get => m_margin;
        set => (m_isResize, m_margin) = (m_isResize || value != m_margin, value);
    }

    public void ReSize()
    {
        var half = (Size + new Vector2(m_margin)) / 2;
        (m_posArray[0], m_posArray[1], m_posArray[2], m_posArray[3]) = (
            half with
            {
                X = -half.X,
            },
            half,
            half with
            {
                Y = -half.Y,
            },
            -half
        );
        var start = m_lerps is [var first, ..] ? first.Index : 0;
        for (var i = 0; i < m_lerps.Length; i++)
            m_lerps[i].Setup(m_posArray, m_duration, start + CornersBetweenLights * i);
    }

    protected override void Started()
    {
        if (m_imgHilghtlight is null || m_tragetTransforms is null)
            Object.Destroy();
        else
            Create();
    }

    protected override void Tick()
    {
        if (m_isResize)
        {
            m_isResize = false;
            ReSize();
        }
        for (var i = 0; i < m_lerps.Length; i++)
        {
            m_lerps[i].Update(FrameClock.Delta);
            m_tragetTransforms[i].LocalPosition = new Vector3(m_lerps[i].NowPos, m_tragetTransforms[i].LocalPosition.Z);
        }
    }

    [Template]
    static void Build(SceneObject root, EffectButtonHighlight highlight)
    {
        highlight.m_tragetTransforms = Kit.Repeat(POS_NUM / CornersBetweenLights, _ => Comet(Light, Trail));
        root.Children(Kit.Image(out highlight.m_imgHilghtlight, Skins.Glow).Tint(Theme.Brass).Blinking())
            .Children(highlight.m_tragetTransforms);
        highlight.Collect(EngineConst.SortingLayerName.UISystem);
    }

    void Create()
    {
        m_isResize = true;
        m_imgHilghtlight.Sprite = m_type == Type.Rect ? Skins.Glow : Skins.Ring;
        m_lerps = Array.ConvertAll<SceneObject, ILerp>(m_tragetTransforms, _ =>
            m_type == Type.Rect ? new RectLerp() : new CircleLerp()
        );
    }
}
