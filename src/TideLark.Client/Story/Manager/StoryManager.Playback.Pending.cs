namespace TideLark.Story;

// Pending: all of it; a scenario ends at once.
partial class StoryManager
{
    public bool IsStable => true;
    public bool IsReady => true;
    public bool IsEnd => true;

    public static StoryManager Create() => new SceneObject(nameof(StoryManager)).Add<StoryManager>();

    public IEnumerator<Wait> CheckResource(string script)
    {
        yield return Wait.Frames(30);
    }

    public void LoadScenario(string script, bool isTutorial, bool fromStoryList) { }

    public void StartScenario() { }

    public void QuickNextRequest() { }
}

/// <summary>The text window and controls around a scenario.</summary>
// Pending: all of it.
public sealed partial class StoryCommonParts : Component
{
    public void Initialize(Action inputCallback, bool isSkip, bool isAuto, bool isCoop) { }

    [Template]
    static void Build(SceneObject root, StoryCommonParts parts) { }
}
