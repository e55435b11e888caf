using static TideLark.Story.StoryFaderUI;

namespace StoryEngine;

// Pictures are known by name. A request for a name that is not placed does nothing.
partial class StoryLayerManager
{
    /// <summary>Illustrations of this rarity are twice as tall, and only their middle half is shown.</summary>
    const int TallIllustRarity = 4;

    static readonly Rect s_middleHalf = new(0, 0.25f, 1, 0.5f);

    readonly Dictionary<string, StoryImage> m_images = [];
    readonly Dictionary<StoryImage, FrameTask> m_loads = [];

    /// <summary>Whether a picture that was placed still waits for its texture.</summary>
    public bool IsLoadingImage => m_loads.Count > 0;

    /// <summary>Places a picture by its offset from the layer's centre; the anchor takes no part.</summary>
    public SceneObject AddImage(
        LayerState layer,
        string objectName,
        string fileName,
        int anchor,
        int x,
        int y,
        float scaleX,
        float scaleY
    )
    {
        var image = Place(layer, objectName, new(x, y), new(scaleX, scaleY));
        m_loads[image] = StartTask(StoryManager.LoadTextureAsync($"Image/{fileName}", 0, (_, texture) =>
            {
                if (texture is not null)
                    Show(image, texture, SizeOf(fileName, texture.Size), Rect.Unit);
            }));
        return image.Object;
    }

    /// <summary>Places a card's illustration; for an unknown card the picture stays empty.</summary>
    public SceneObject AddCardIllustImage(
        LayerState layer,
        string objectName,
        int cardId,
        int anchor,
        int x,
        int y,
        float scaleX,
        float scaleY
    )
    {
        var image = Place(layer, objectName, new(x, y), new(scaleX, scaleY));
        if (MasterCardDataService.Instance.GetMasterCardDataEntity(cardId) is not { } card)
            return image.Object;
        var window = card.card_rarity_id == TallIllustRarity ? s_middleHalf : Rect.Unit;
        var bundle = StoryManager.GetCardIllustBundleName(cardId)!;
        m_loads[image] = StartTask(
            StoryManager.LoadTextureBundleAsync(FileUtil.AssetBundle_Card, bundle, card.illust_id, resource =>
            {
                if (resource.Get<Texture>() is { } texture)
                    Show(image, texture, texture.Size * window.Size, window);
            })
        );
        return image.Object;
    }

    public StoryImage? GetImageObj(string objName) => m_images.GetValueOrDefault(objName).OrNull();

    public void FadeImageObj(FadeType type, string objectName, float fadeMSec) =>
        GetImageObj(objectName)?.Fade.FadeRequest(type, fadeMSec);

    public void FadeAllImageObj(FadeType type, float fadeMSec)
    {
        foreach (var name in m_images.Keys.ToArray())
            FadeImageObj(type, name, fadeMSec);
    }

    public void MoveImageObj(string objectName, int x, int y, MoveType type, float fadeMSec) =>
        GetImageObj(objectName)?.MovePosRequest(x, y, type, fadeMSec);

    /// <summary>Scales a picture about its own centre; the pivot takes no part.</summary>
    public void ScaleImageObj(string objectName, float scale, Vector2 pivot, MoveType type, float fadeMSec) =>
        GetImageObj(objectName)?.ChangeScaleRequest(scale, type, fadeMSec);

    /// <summary>Empties the stage layers, except for the figures and the cover, which only visit them.</summary>
    public void ClearObj()
    {
        foreach (var child in m_layers.Take(StageLayerCount).SelectMany(layer => layer.Object.Children))
        {
            if (child.Get<StoryCharaView>() is not null || child == StoryFadeManager.Instance?.FadeScreen?.Object)
                continue;
            m_images.Remove(child.Name);
            child.Destroy();
        }
    }

    /// <summary>The size of a picture: plain fills and masks follow the canvas, all others are as large as their texture.</summary>
    public Vector2 SizeOf(string fileName, Vector2 texture)
    {
        if (!fileName.Contains("Etc/"))
            return texture;
        if (!fileName.Contains("mask"))
            return canvasResolution;
        var fit = canvasResolution / texture;
        return texture * (fileName.Contains('_') ? fit.X : fit.Y);
    }

    // A picture that has faded out is gone, and its name is free again.
    protected override void Tick()
    {
        foreach (var (name, image) in m_images)
        {
            if (image.Exists() && image.Object.ActiveSelf)
                continue;
            m_images.Remove(name);
            image.Object.Destroy();
        }
        foreach (var (image, load) in m_loads)
            if (load.IsDone)
                m_loads.Remove(image);
    }

    static void Show(StoryImage image, Texture texture, Vector2 size, Rect window)
    {
        if (!image.Exists())
            return;
        image.SetImage(texture, isAssetBundle: true);
        (image.IsRawEnable, image.RawUv, image.RectTrans.SizeDelta) = (true, window, size);
    }

    StoryImage Place(LayerState layer, string objectName, Vector2 position, Vector2 scale)
    {
        // One that was hidden in this very frame is about to be cleared away, and would take the new picture with it.
        if (GetImageObj(objectName) is not { Object.ActiveSelf: true } image)
        {
            GetImageObj(objectName)?.Object.Destroy();
            image = m_images[objectName] = new SceneObject(objectName, GetLayerObject(layer)).Add<StoryImage>();
            image.Fade.FadeRequest(FadeType.FadeIn, 0);
        }
        if (m_loads.Remove(image, out var overtaken))
            overtaken.Stop();
        image.IsRawEnable = false;
        image.UnloadImage();
        image.RectTrans.AnchoredPosition = position;
        image.Object.LocalScale = new(scale, 1);
        image.RawMaterial = new Material(Shaders.Sprite);
        return image;
    }
}
