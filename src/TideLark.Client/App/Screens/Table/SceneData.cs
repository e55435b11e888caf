namespace TideLark.App;

/// <summary>A scene's row in the screen table: its level, its template and the view that it opens with.</summary>
public sealed record SceneData(string LevelPath, string ScenePath, int SceneId, int ViewId)
{
    public string LevelName { get; } = LevelPath[(LevelPath.LastIndexOf('/') + 1)..];
    public string SceneName { get; } = ScenePath[(ScenePath.LastIndexOf('/') + 1)..];
    public int TransitionId => TransitionManager.MakeTransitionId(SceneId, ViewId, 0);
}

/// <summary>A view's row in the screen table.</summary>
public sealed record ViewData(int Id, string Path);
