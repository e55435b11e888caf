namespace TideLark.Story;

/// <summary>A leftover of the story library used in development: it empties itself and restarts the client.</summary>
public sealed class StoryLibraryDebugView : TLBaseView
{
    protected override void Created()
    {
        var children = Object.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].Destroy();
    }

    protected override void OnUpdate(float deltaTime) => ApplicationManager.Instance.SoftwareReset();

    [ViewTemplate(ViewId.StoryLibraryDebug)]
    static void Build(SceneObject root, StoryLibraryDebugView view) { }
}
