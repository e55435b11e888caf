namespace TideLark.UI;

/// <summary>The full-screen wait indicator. It swallows all taps while it is on.</summary>
public sealed class SystemLoadingUI : Component
{
    /// <summary>Most answers come sooner than this, and then nothing flickers.</summary>
    const float AppearDelay = 0.25f;

    [Wired]
    SceneObject m_rootImageData = null!;

    [Wired]
    GraphicCast m_imageRayCast = null!;

    [Wired]
    AlphaTween m_appear = null!;

    public new bool Enabled { get; private set; }

    public void EnableLoadingImage(bool enable)
    {
        if (enable && !Enabled)
            m_appear.Restart();
        Enabled = m_imageRayCast.CatchesTaps = enable;
        m_rootImageData.SetActive(enable);
    }

    protected override void Created() => EnableLoadingImage(false);

    [Template]
    static void Build(SceneObject root, SystemLoadingUI loading) =>
        root.Children(
            Kit.Layer().With(out loading.m_imageRayCast),
            Kit.Image(Skins.PillWell)
                .Row(12, Kit.Spinner(36), Kit.Caption("COMMON_CONNECTING").Tint(Theme.Foam).OneLine())
                .Padding(Theme.Margin, 12)
                .Hug()
                .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                .With(out loading.m_appear, fade =>
                    (fade.To, fade.Delay, fade.Duration, fade.IgnoreTimeScale) = (1, AppearDelay, 0.2f, true)
                )
                .As(out loading.m_rootImageData)
        );
}

/// <summary>A graphic that draws nothing and only catches taps.</summary>
public sealed class GraphicCast : TapCatcher;
