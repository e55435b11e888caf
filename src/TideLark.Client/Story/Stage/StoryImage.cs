namespace TideLark.Story;

/// <summary>A picture on the stage, which moves, scales and fades.</summary>
public class StoryImage : StoryLayerBehaviour
{
    public StoryFadeBehaviour Fade => field ??= Object.GetOrAdd<StoryFadeBehaviour>();
    public Image Raw => field ??= Object.GetOrAdd<Image>();

    /// <summary>Whether the texture belongs to the resource manager; any other is freed with the picture.</summary>
    public bool IsAssetBundle { get; private set; }

    public bool IsRawEnable
    {
        get => Raw.Enabled;
        set => Raw.Enabled = value;
    }

    public Material? RawMaterial
    {
        get => Raw.Material;
        set => Raw.Material = value;
    }

    public Vector2 RawSize => Raw.Texture?.Size ?? default;

    public Rect RawUv
    {
        set => Raw.UvRect = value;
    }

    public void SetImage(Texture texture, bool isAssetBundle) =>
        (Raw.Texture, IsAssetBundle) = (texture, isAssetBundle);

    public void UnloadImage()
    {
        if (!IsAssetBundle)
            Raw.Texture?.Release();
        Raw.Texture = null;
    }

    public void SetAnchor(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot) =>
        (RectTrans.AnchorMin, RectTrans.AnchorMax, RectTrans.Pivot) = (anchorMin, anchorMax, pivot);

    public override void SkipRequest()
    {
        base.SkipRequest();
        Fade.FadeSkipRequest();
    }

    // Unlike a layer, a picture keeps the anchors that it was given.
    protected override void Created() => Raw.CatchesTaps = false;

    protected override void Destroyed() => UnloadImage();
}
