/*
 * Instantiates the common parts over a black backdrop, wires their quick-next request to the
 * StoryManager, then holds initialization until the story reports itself stable.
 */
namespace TideLark.Story;

/// <summary>The story scene's view: it puts up the frame and connects it to the manager.</summary>
public sealed class StoryView : TLBaseView
{
    const string m_commonParts = nameof(StoryCommonParts);

    public StoryCommonParts? commonUi { get; private set; }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Without a manager, initialization ends here and commonUi stays null, which its readers
        // must allow for.
        if (!StoryManager.IsInstance)
            yield break;
        var story = StoryManager.Instance;
        commonUi = Templates.Instantiate<StoryCommonParts>(m_commonParts, Object);
        commonUi.Initialize(story.QuickNextRequest, isSkip: true, isAuto: true, isCoop: false);
        yield return Wait.Until(() => story.IsStable);
    }

    [ViewTemplate(ViewId.Story)]
    static void Build(SceneObject root, StoryView view) => root.Fill().Children(Kit.Box(Color.Black).Fill());
}
