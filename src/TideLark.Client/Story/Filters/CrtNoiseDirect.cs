using StoryEngine;

namespace TideLark.Story;

/// <summary>The picture-tube look on one picture, whose material it replaces while it is on.</summary>
public sealed class CrtNoiseDirect : CrtNoiseBase
{
    public const string STENCIL_PARAM_NAME = StoryLayerManager.StencilKey;

    static readonly Shader s_shader = new(NOISE_SHADER, SurfaceKind.Transparent, Source);

    Image? m_target;
    Material? m_matOrigin;

    protected override Shader Shader => s_shader;

    protected override void Activated()
    {
        m_target ??= Object.Get<Image>();
        if (m_target is null)
            return;
        m_matOrigin = m_target.Material;
        // Every picture's material carries its layer's stencil, so the noise takes it on each time it comes on.
        m_target.Material = Material.Set(STENCIL_PARAM_NAME, m_matOrigin?.GetFloat(STENCIL_PARAM_NAME) ?? 0);
    }

    protected override void LateTick() => SendShaderParam();

    protected override void Deactivated()
    {
        m_target?.Material = m_matOrigin;
        base.Deactivated();
    }
}
