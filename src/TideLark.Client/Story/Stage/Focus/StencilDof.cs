/*
 * Blends a blurred copy over the sharp picture, scaled by the material's focus rate.
 * SendShaderParam writes the target rates at once for a fade of 0; otherwise it leaves a phase in
 * State for Tick to run. An enabled effect goes through FocusOff to full blur, changes its bands
 * there, and returns through FocusOn; a disabled one runs only FocusOn, from zero. Both phases
 * share DeltaTime, FadeTime and m_currentRates.
 */
using StoryEngine;

namespace TideLark.Story;

/// <summary>A depth of field over a camera's finished picture, with a blur rate for each band of layers.</summary>
/// <remarks>No stencil values are kept, so the whole picture counts as the band in focus.</remarks>
public sealed class StencilDof : ImageEffect
{
    const float SharpEdgeAlpha = 0.8f;

    static readonly Shader s_blendShader = new(
        "Story/DofBlend",
        SurfaceKind.Transparent,
        """
        uniform sampler2D _SmallBlurTex;
        uniform float _FocusAlpha;
        uniform float _EdgeAlpha;
        vec4 shade() { return mix(texture(_SmallBlurTex, vUv), texel(vUv), _EdgeAlpha) * _FocusAlpha; }
        """
    );

    /// <summary>
    /// Apply reads iterations, blurSpread and isEdge for each picture, so they change the blur at
    /// once; focusLayer and the ranges wait for updateStencilId.
    /// </summary>
    public int iterations = 1;
    public float blurSpread = 0.6f;
    public LayerState focusLayer = LayerState.CharaNormal;
    public int farRange = -1;
    public int nearRange = 1;
    public float farBlurRate = 1;
    public float focusBlurRate;
    public float nearBlurRate = 0.6f;
    public bool isEdge = true;

    /// <summary>The far, focus, near and edge rates at the start of the running step.</summary>
    Vector4 m_currentRates;

    public Action? State { get; private set; }
    public float DeltaTime { get; private set; }
    public float FadeTime { get; private set; }
    public float EdgeAlpha => isEdge ? SharpEdgeAlpha : farBlurRate;
    public bool IsFade => IsActiveAndEnabled && State is not null;

    protected override Shader Shader => s_blendShader;

    Vector4 TargetRates => new(farBlurRate, focusBlurRate, nearBlurRate, EdgeAlpha);

    /// <summary>Moves to the focus that the fields describe; while on, by way of a picture that is all blurred.</summary>
    public void SendShaderParam(float fadeMSec)
    {
        (DeltaTime, FadeTime) = (0, StoryDefine.ToSeconds(fadeMSec));
        if (fadeMSec != 0 && Enabled)
        {
            // Reading the material back lets a request that interrupts a fade go on from the far,
            // near and edge rates last written.
            m_currentRates = new(
                Material.GetFloat("_FarAlpha"),
                0,
                Material.GetFloat("_NearAlpha"),
                Material.GetFloat("_EdgeAlpha")
            );
            State = FocusOff;
            return;
        }
        updateStencilId();
        m_currentRates = Vector4.Zero;
        sendBlendRate(fadeMSec == 0 ? TargetRates : m_currentRates);
        State = fadeMSec == 0 ? null : FocusOn;
    }

    public override void Apply(RenderTarget source, RenderTarget destination)
    {
        var blurred = QuarterBlur.Borrow(source, iterations, blurSpread);
        // With isEdge this copy gets a single pass, however many the main one takes; at an edge
        // rate of 0.8 the shader mixes 0.8 of the main copy with 0.2 of this.
        var small = QuarterBlur.Borrow(source, isEdge ? 1 : iterations, blurSpread);
        Gpu.Blit(source, destination);
        Gpu.Blit(blurred, destination, Material.Set("_SmallBlurTex", small));
        Gpu.Return(blurred);
        Gpu.Return(small);
    }

    protected override void Tick() => State?.Invoke();

    void FocusOn()
    {
        // The last step stops short of the target, so the call with 0 writes the exact rates and
        // clears State.
        if (StepTowards(TargetRates))
            SendShaderParam(0);
    }

    void FocusOff()
    {
        if (!StepTowards(new(Vector3.One, EdgeAlpha)))
            return;
        // The bands change at full blur, which hides the switch. FadeTime is kept, so a 500 ms
        // request made while enabled lasts about a second in all.
        updateStencilId();
        (DeltaTime, m_currentRates, State) = (0, new(Vector3.One, m_currentRates.W), FocusOn);
    }

    bool StepTowards(Vector4 rates)
    {
        // The time is added after the blend: with a fade of 0.1 s and frames of 0.04 s, the steps
        // blend at 0, 0.4 and 0.8, and the third returns true.
        sendBlendRate(Vector4.Lerp(m_currentRates, rates, Maths.Clamp01(DeltaTime / FadeTime)));
        DeltaTime += FrameClock.Delta;
        return DeltaTime >= FadeTime;
    }

    void updateStencilId()
    {
        // Clamping keeps the sums on real layers: CharaNormal (5) with -1 and 1 gives ObjectMiddle
        // and ObjectFront, while Far with -1 stays Far.
        var far = (LayerState)Math.Max((int)focusLayer + farRange, (int)LayerState.Far);
        var near = (LayerState)Math.Min((int)focusLayer + nearRange, (int)LayerState.System);
        Material
            .Set("_FarStencil", StoryLayerManager.Layer2Stencil(far) + 1)
            .Set("_NearStencil", StoryLayerManager.Layer2Stencil(near))
            .Set("_FocusEdgeStencil", StoryLayerManager.Layer2Stencil(focusLayer))
            .Set("_FocusStencil", StoryLayerManager.Layer2Stencil(focusLayer) + 1);
    }

    void sendBlendRate(Vector4 rates) =>
        Material
            .Set("_FarAlpha", rates.X)
            .Set("_FocusAlpha", rates.Y)
            .Set("_NearAlpha", rates.Z)
            .Set("_EdgeAlpha", rates.W);
}
