namespace TideLark.Story;

/// <summary>Lays the earlier frames over the new one, so that whatever moves leaves a trail.</summary>
public class StoryMotionBlur : StoryFadeFilter
{
    /// <summary>GLSL for the place from which a pixel's trail is read.</summary>
    protected const string TrailSource = """
        uniform float _Rate = 1.0;
        uniform float _Alpha;
        uniform vec4 _Rotate;
        uniform vec4 _Center;
        vec2 trail() { vec2 p = vUv - _Center.xy; return _Center.xy + vec2(dot(_Rotate.xy, p), dot(_Rotate.zw, p)); }
        vec4 faded(vec4 c) { return c * clamp(_Alpha, 0.0, 0.95) * (1.0 - _Rate); }

        """;

    static readonly Shader s_shader = new(
        "Story/MotionBlur",
        SurfaceKind.Transparent,
        TrailSource + "vec4 shade() { return faded(texel(trail())); }"
    );

    public float _rotation;
    public float _scale = 1;

    /// <summary>The trail that the earlier frames left, which each drawing of this frame lays on alike.</summary>
    RenderTarget? m_trail;

    /// <summary>The trail that this frame leaves, the next frame's <see cref="m_trail"/>.</summary>
    RenderTarget? m_left;

    int m_trailFrame;

    public float Alpha { get; set; } = 0.8f;
    public Vector2 Center { get; set; } = new(0.5f);

    protected override Shader Shader => s_shader;

    protected override void Render(RenderTarget source, RenderTarget destination, Material material)
    {
        if (m_trail is null || m_left is null)
        {
            Gpu.Blit(source, m_trail = new RenderTarget(source.Width / 2, source.Height / 2));
            (m_left, m_trailFrame) = (new RenderTarget(m_trail.Width, m_trail.Height), FrameClock.Frame);
        }
        else if (m_trailFrame != FrameClock.Frame)
            (m_trail, m_left, m_trailFrame) = (m_left, m_trail, FrameClock.Frame);
        var (sin, cos) = MathF.SinCos(_rotation);
        material
            .Set("_Alpha", Alpha)
            .Set("_Rotate", new Vector4(cos, -sin, sin, cos) * _scale)
            .Set("_Center", new Vector4(Center, 0, 0));
        Gpu.Blit(m_trail, source, material);
        Gpu.Blit(source, m_left);
        Gpu.Blit(source, destination);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        m_trail?.Release();
        m_left?.Release();
        (m_trail, m_left) = (null, null);
    }
}
