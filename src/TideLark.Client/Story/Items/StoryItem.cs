using StoryEngine;

namespace TideLark.Story;

/// <summary>An item's picture on a split screen: it appears, waits, and leaves when told to.</summary>
public abstract class StoryItem : Component
{
    public const string ResourcePath = "Image/";
    public const string INS_NAME = "Item";
    public const string IMG_NAME = "Image";

    protected Image m_image = null!;

    Phase m_state;

    /// <summary>The stages of an item's life.</summary>
    protected enum Phase
    {
        Loading,
        Appear,
        Idle,
        Leave,
        Finished,
    }

    /// <summary>Seconds in the current stage.</summary>
    public float LocalTime { get; private set; }

    /// <summary>The seconds that appearing and leaving each take.</summary>
    protected abstract float FadeTime { get; }

    /// <summary>An item whose picture is missing goes through its motions all the same.</summary>
    public void Initialize(string texturePath, ItemFitType fit, Vector2 area)
    {
        m_image.Enabled = false;
        StartTask(StoryManager.LoadTextureAsync(texturePath, 0, (_, texture) =>
            {
                if (texture is not null)
                {
                    (m_image.Enabled, m_image.Texture) = (true, texture);
                    m_image.SetNativeSize();
                    Fit(fit, area);
                }
                Show(0);
                SetState(Phase.Appear);
            }));
    }

    public void ExitStart() => SetState(Phase.Leave);

    public bool IsIdle() => IsState(Phase.Idle);

    public bool IsFinished() => IsState(Phase.Finished);

    protected static SceneObject DraftImage(string name, out Image image) =>
        Kit.Box(Color.White).Named(name).At(Anchor.Center).As(out image);

    protected virtual void Fit(ItemFitType fit, Vector2 area) =>
        m_image.Object.Scaled(
            fit switch
            {
                ItemFitType.FitWidth => area.X / m_image.NativeSize.X,
                ItemFitType.FitHight => area.Y / m_image.NativeSize.Y,
                _ => 1,
            }
        );

    /// <param name="share">From 0, absent, to 1, all there.</param>
    protected abstract void Show(float share);

    protected override void Tick()
    {
        if (m_state is not (Phase.Appear or Phase.Leave))
            return;
        var (isAppearing, progress) = (IsState(Phase.Appear), Math.Min(LocalTime / FadeTime, 1));
        Show(isAppearing ? progress : 1 - progress);
        if (LocalTime >= FadeTime)
            SetState(isAppearing ? Phase.Idle : Phase.Finished);
        else
            UpdateTime();
    }

    protected override void Destroyed() => m_image.Texture = null;

    void SetState(Phase state) => (m_state, LocalTime) = (state, 0);

    bool IsState(Phase state) => m_state == state;

    void UpdateTime() => LocalTime += StoryManager.Dt();
}
