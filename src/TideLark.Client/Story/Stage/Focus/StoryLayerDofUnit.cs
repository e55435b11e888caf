using StoryEngine;

namespace TideLark.Story;

/// <summary>Takes layers off the stage and photographs them once, sharp and blurred.</summary>
public sealed class StoryLayerDofUnit : ImageEffect
{
    public const float RENDER_SCALE = 0.5f;

    StoryLayerManager m_manager = null!;

    public Camera cam { get; private set; } = null!;
    public Canvas canvas { get; private set; } = null!;
    public SceneObject root { get; private set; } = null!;
    public StoryLayerDofImage DofImage { get; private set; } = null!;
    public RenderTarget fineTex { get; private set; } = null!;
    public RenderTarget bokeTex { get; private set; } = null!;
    public int iterations { get; private set; }
    public float blurSpread { get; private set; }

    public static StoryLayerDofUnit Create(StoryLayerManager manager, string objName)
    {
        var top = SceneObject.Draft(objName);
        var camera = StageCamera.Add(top, StageCamera.FocusDepth, Color.Clear);
        var unit = camera.Object.Add<StoryLayerDofUnit>();
        (unit.m_manager, unit.cam, unit.canvas) = (manager, camera, StageCamera.AddCanvas(top, camera));
        unit.root = SceneObject.Draft("root").Enter(unit.canvas.Object).Fill();

        var size = unit.canvas.ReferenceSize * RENDER_SCALE;
        camera.Target = unit.fineTex = new((int)size.X, (int)size.Y) { Name = "fineTex" };
        unit.bokeTex = new((int)size.X, (int)size.Y) { Name = "bokeTex" };
        unit.DofImage = SceneObject.Draft(objName).Enter(top).Add<StoryLayerDofImage>();
        unit.DofImage.Initialize(unit.fineTex, unit.bokeTex);
        top.Enter(manager.Object);
        return unit;
    }

    /// <summary>The layer keeps its place and scale: the canvas shrinks it to the smaller picture.</summary>
    public void AddLayer(SceneObject layer) => layer.SetParent(root);

    /// <param name="pos">The stage's scroll, which the picture is taken with.</param>
    public void StartBlur(int iteration, float spread, Vector3 pos, bool isBackground, float rate, float fadeMSec)
    {
        SetCapturing(true);
        (iterations, blurSpread, root.LocalPosition) = (iteration, spread, pos);
        // The picture hangs under the scrolled stage, and must not be shifted a second time.
        DofImage.Object.LocalPosition = -pos;
        DofImage.StartFade(rate, fadeMSec, isBackground);
    }

    public void Disable()
    {
        SetCapturing(false);
        DofImage.Disable();
    }

    public override void Apply(RenderTarget source, RenderTarget destination)
    {
        Gpu.Blit(source, destination);
        var blurred = QuarterBlur.Borrow(source, iterations, blurSpread);
        Gpu.Blit(blurred, bokeTex);
        Gpu.Return(blurred);
        // A picture that is still on its way would be missing from the photograph for good.
        if (!m_manager.IsLoadingImage)
            SetCapturing(false);
    }

    protected override void Destroyed()
    {
        fineTex.Release();
        bokeTex.Release();
    }

    // The layers stay active, unseen: the story may be waiting for a move or a fade on one of them.
    void SetCapturing(bool isOn) => cam.Enabled = canvas.Enabled = isOn;
}
