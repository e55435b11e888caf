/*
 * Shows named pictures on three layers and runs their fades and moves. SetImage finds a layer
 * through GetLayer and, given a positive time, queues one colour and one move animation;
 * SetImageOut queues a fade that frees the layer at its end. Tick steps the queued animations and
 * removes the finished ones. A layer's index ties m_images to m_layerNames, where the name that
 * Free and Reset write marks it as free.
 */
namespace TideLark.Battles.Screen;

// The picture layers and their fades and moves.
partial class BattleUIStory
{
    /// <summary>The name of the plain black picture that fades cover the field with.</summary>
    public const string BlackImage = "black";

    const int LayerCount = 3;
    const float BlackSize = 2048;

    /// <summary>
    /// Runs parallel to m_images, so it needs exactly LayerCount entries.
    /// </summary>
    readonly string[] m_layerNames = ["", "", ""];
    readonly List<ImageAnimationData> m_animations = [];

    [Wired]
    Image[] m_images = [];

    /// <summary>The curves that a picture can move by.</summary>
    public enum MoveType
    {
        Linear,
        EaseIn,
        EaseOut,
        EaseInOut,
    }

    enum AnimationType
    {
        Color,
        Move,
    }

    public void Reset()
    {
        Destroy();
        SetActiveImages(false);
        m_isLineCleared = false;
        Array.Fill(m_layerNames, "");
    }

    public void Destroy() => Array.ForEach(m_images, image => image.Sprite = null);

    public void SetActiveImages(bool isActive) => Array.ForEach(m_images, image => image.Enabled = isActive);

    /// <summary>Does nothing when all layers hold other pictures.</summary>
    public void SetImage(
        string name,
        int order,
        Sprite? picture,
        float fromX,
        float fromY,
        float toX,
        float toY,
        float time,
        MoveType moveType
    )
    {
        if (GetLayer(name) is not (var layer and >= 0))
            return;
        var (image, isBlack, from) = (m_images[layer], name == BlackImage, new Vector2(fromX, fromY));
        m_layerNames[layer] = name;
        image.Object.SiblingIndex = order;
        image.Show(picture);
        if (isBlack)
            image.Object.Rect.SizeDelta = new(BlackSize);
        image.Object.Rect.AnchoredPosition = from;
        // Keeps the opaque colour as the fade's goal. ColorFrom is read only after Alpha has been
        // set to 0 below, so swapping those steps would leave nothing to fade.
        var color = image.Color = isBlack ? Color.Black : Color.White;
        // Without a positive time the picture stands opaque at its starting point. Leaving here
        // also keeps a zero TimeMax out of Step, which divides by it.
        if (time <= 0)
            return;
        image.Alpha = 0;
        m_animations.Add(new(image, AnimationType.Color, moveType, time) { ColorFrom = image.Color, ColorTo = color });
        m_animations.Add(
            new(image, AnimationType.Move, moveType, time) { PositionFrom = from, PositionTo = new(toX, toY) }
        );
    }

    /// <summary>
    /// A name that no layer holds is ignored. During a timed fade the layer keeps its name, so
    /// GetLayer cannot give it to another picture until the callback frees it.
    /// </summary>
    public void SetImageOut(string name, float time)
    {
        if (Array.IndexOf(m_layerNames, name) is not (var layer and >= 0))
            return;
        var (image, clear) = (m_images[layer], Color.White.WithAlpha(0));
        if (time <= 0)
        {
            (image.Enabled, image.Color) = (false, clear);
            Free(layer);
            return;
        }
        image.Color = Color.White;
        m_animations.Add(
            new(image, AnimationType.Color, MoveType.Linear, time)
            {
                ColorFrom = Color.White,
                ColorTo = clear,
                LayerIndex = layer,
                Callback = data => Free(data.LayerIndex),
            }
        );
    }

    protected override void Tick()
    {
        foreach (var animation in m_animations)
            animation.Step(FrameClock.Delta);
        // Runs after the stepping, so a finished fade has reached its last colour before its
        // callback clears the sprite. Going backwards keeps RemoveAt from shifting entries not yet
        // checked.
        for (var i = m_animations.Count - 1; i >= 0; i--)
        {
            var animation = m_animations[i];
            if (animation.TimeNow < animation.TimeMax)
                continue;
            animation.Callback?.Invoke(animation);
            m_animations.RemoveAt(i);
        }
    }

    /// <summary>
    /// A held name wins over a free layer, so showing a picture again reuses its layer. With
    /// "black" and "a" held and the third layer free, "a" gives 1 and "b" gives 2; with all three
    /// held by others the result is -1.
    /// </summary>
    int GetLayer(string name) =>
        Array.IndexOf(m_layerNames, name) is var held and >= 0 ? held : Array.IndexOf(m_layerNames, "");

    void Free(int layer) => (m_images[layer].Sprite, m_layerNames[layer]) = (null, "");

    sealed record ImageAnimationData(Image ImageData, AnimationType AnimationType, MoveType MoveType, float TimeMax)
    {
        public float TimeNow { get; private set; }
        public Color ColorFrom { get; init; }
        public Color ColorTo { get; init; }
        public Vector2 PositionFrom { get; init; }
        public Vector2 PositionTo { get; init; }
        public int LayerIndex { get; init; }
        public Action<ImageAnimationData>? Callback { get; init; }

        /// <summary>
        /// The clamp stops an overshoot: with a TimeMax of 0.5 and steps of 0.2, the third step
        /// reaches 0.6 but the rate is 1. Linear takes the default arm and keeps the rate as it is.
        /// </summary>
        public void Step(float delta)
        {
            TimeNow += delta;
            var rate = Maths.Clamp01(TimeNow / TimeMax);
            rate = MoveType switch
            {
                MoveType.EaseIn => BattleUtility.QuadraticCurve(0, 1, rate),
                MoveType.EaseOut => BattleUtility.QuadraticCurveInv(0, 1, rate),
                MoveType.EaseInOut => BattleUtility.EaseInOut(0, 1, rate),
                _ => rate,
            };
            if (AnimationType == AnimationType.Color)
                ImageData.Color = Color.Lerp(ColorFrom, ColorTo, rate);
            else
                ImageData.Object.Rect.AnchoredPosition = Vector2.Lerp(PositionFrom, PositionTo, rate);
        }
    }
}
