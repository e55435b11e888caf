namespace TideLark.Battles.Screen;

/// <summary>Small steps that the widgets of the battle screen share.</summary>
static class HudExtensions
{
    extension(Image image)
    {
        /// <summary>Shows a sprite at its own size.</summary>
        public void Show(Sprite? sprite)
        {
            (image.Sprite, image.Enabled) = (sprite, true);
            if (sprite is not null)
                image.SetNativeSize();
        }

        /// <summary>Shortens a bar to a share of its length; its picture is cut, not squeezed.</summary>
        public void Crop(float rate, bool keepRight = false)
        {
            image.Object.LocalScale = new(rate, 1, 1);
            image.UvRect = new(keepRight ? 1 - rate : 0, 0, rate, 1);
        }
    }

    extension(RectLayout rect)
    {
        public void SetX(float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

        public void SetY(float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

        public void SetWidth(float width) => rect.SizeDelta = rect.SizeDelta with { X = width };

        public void SetScale(float scale) => rect.Object.LocalScale = new(scale, scale, 1);
    }

    /// <summary>Fills a pool with widgets from their template, named by a prefix and their index.</summary>
    public static T[] CreatePool<T>(this Component owner, string prefix, int count)
        where T : Component
    {
        var pool = new T[count];
        for (var i = 0; i < count; i++)
            Templates.Draft(out pool[i]).Named(prefix + i).Enter(owner.Object);
        return pool;
    }

    /// <summary>Where a point of the field lies on the screen's canvas, by default through the battle's camera.</summary>
    public static Vector2 OnCanvas(this Vector3 world, Camera? camera = null) =>
        (camera.OrNull() ?? BattleCameraManager.Instance?.MainCamera) is { } eye
            ? TLTransitionManager.Instance.WorldToScreenPoint(eye, world, TLTransitionManager.CanvasType.UI)
            : Vector2.Zero;
}
