using StoryEngine;

namespace TideLark.Story;

/// <summary>The frame around a story: its picture, the shared layers, the text window's place and the skip buttons.</summary>
public sealed class StoryCommonParts : Component
{
    public const string MovieImageName = "MovieImage";

    const float MessageScale = 1.15f;

    [Wired]
    SceneObject m_uiTop = null!;

    [Wired]
    SceneObject m_uiBottom = null!;

    [Wired]
    CommonButtonUI m_btnSkip = null!;

    [Wired]
    CommonButtonUI m_btnMovieSkip = null!;

    [Wired]
    SceneObject m_advMain = null!;

    /// <summary>Turns while the story waits for what it is to show, before it begins and between its parts, so its black is a wait and not a fault; it takes no tap.</summary>
    [Wired]
    SceneObject m_loading = null!;

    Action? inputCallback;

    public CommonButtonUI SkipButton => m_btnSkip;
    public CommonButtonUI MovieSkipButton => m_btnMovieSkip;
    public SceneObject MainImageNode => m_advMain;
    public SceneObject UiNode => Object;
    public SceneObject MessageWindowNode => m_uiBottom;

    public void Initialize(Action inputCallback, bool isSkip, bool isAuto, bool isCoop)
    {
        if (!StoryManager.IsInstance)
            return;
        this.inputCallback = inputCallback;
        StoryManager.Instance.InitializeAfterScreen(this, isSkip, isAuto, isCoop);
    }

    public void OnPushInput() => inputCallback?.Invoke();

    /// <summary>
    /// Lowers the stage's picture, at its own size, by the height of a bar that the screen the story plays over draws
    /// above it, as the home's header over its lessons' scenes: the figures' heads then stand whole under the bar, and
    /// the stage's foot runs on past the window's bottom, behind the text window, where they stand cut anyway.
    /// </summary>
    public void StandBelow(float bar) => m_advMain.Rect.AnchoredPosition = new(0, -bar);

    // After the frame's commands, so that the spinner comes in the frame in which the cover falls, not the next.
    protected override void LateTick() =>
        m_loading.SetActive(StoryManager.IsInstance && StoryManager.Instance.IsWaitingToShow);

    static SceneObject SharedLayer(LayerState layer, SceneObject child) =>
        Kit.Layer(child).Named($"{layer}Layer").With<StoryLayerBehaviour>();

    static SceneObject Skip(out CommonButtonUI button, string name) =>
        Kit.Button(out button, "COMMON_SKIP")
            .Small()
            .WithIcon(Glyph.Skip)
            .Named(name)
            .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin);

    [Template]
    static void Build(SceneObject root, StoryCommonParts parts) =>
        root.Fill()
            .Children(
                Kit.TapArea(parts.OnPushInput).Sound(""),
                Kit.Image().Named("Stage").Cover().Fill().As(out parts.m_advMain),
                SharedLayer(LayerState.UI, Kit.Image().Named(MovieImageName).At(Anchor.Center).With<MovieScreen>()),
                Kit.Group()
                    .Named("Message")
                    .Size(StoryTextManager.WindowSize)
                    .At(Anchor.Bottom, 0, Theme.Gap)
                    .Scaled(MessageScale)
                    .As(out parts.m_uiBottom),
                Kit.Layer(
                        Skip(out parts.m_btnSkip, "StorySkip"),
                        Skip(out parts.m_btnMovieSkip, "MovieSkip").Hidden(),
                        Kit.Spinner(48)
                            .Named("StoryLoading")
                            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                            .As(out parts.m_loading)
                    )
                    .As(out parts.m_uiTop),
                SharedLayer(LayerState.System, StoryFadeManager.DraftFadeScreen())
            );
}
