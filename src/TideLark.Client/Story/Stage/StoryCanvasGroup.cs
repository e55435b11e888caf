using StoryEngine;

namespace TideLark.Story;

/// <summary>A canvas with its own camera, filters and picture: one half of the stage, or the two put together.</summary>
public sealed class StoryCanvasGroup : Component
{
    /// <summary>Draws a little beyond the part that is shown, so that its edges are clean.</summary>
    public const float DRAW_AREA_ADJUST_RATE = 1.01f;

    /// <summary>Only for the main and the sub group; see <see cref="HasLayers"/>.</summary>
    public StoryLayerManager LayerManager => Object.Require<StoryLayerManager>();
    public bool HasLayers => Object.Get<StoryLayerManager>() is not null;
    public Canvas UseCanvas { get; private set; } = null!;
    public Vector2 Resolution => UseCanvas.ReferenceSize;
    public Camera UseCamera { get; private set; } = null!;
    public StoryCameraFilter Filter { get; private set; } = null!;
    public RenderTarget TargetTex => UseCamera.Target!;

    /// <summary>A group for a template. The final group has no layers: its pictures go under <see cref="UseCanvas"/>.</summary>
    public static SceneObject Draft(string name, out StoryCanvasGroup group, bool isFinal = false)
    {
        var root = SceneObject.Draft(name).With(out group);
        if (!isFinal)
            root.Add<StoryLayerManager>();
        var camera = group.UseCamera = StageCamera.Add(
            root,
            isFinal ? StageCamera.FinalDepth : StageCamera.GroupDepth,
            Color.Black
        );
        group.UseCanvas = StageCamera.AddCanvas(root, camera);
        group.Filter = StoryCameraFilter.AddTo(camera.Object);
        camera.Object.Add<StoryCameraShake>(shake => shake.Enabled = false);
        camera.Target = new RenderTarget((int)group.Resolution.X, (int)group.Resolution.Y);
        return root;
    }

    /// <summary>Limits drawing to a band of this width in the middle of the picture.</summary>
    public void SetDrawArea(Rect area)
    {
        // Kept within the picture: at full width there is no edge to hide.
        area.Width = Math.Min(area.Width * DRAW_AREA_ADJUST_RATE, 1);
        area.X = (1 - area.Width) / 2;
        UseCamera.Viewport = area;
        LayerManager.Dof.SetDrawArea(area);
    }

    protected override void Destroyed() => TargetTex.Release();
}
