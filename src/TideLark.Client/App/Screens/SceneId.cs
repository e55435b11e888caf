namespace TideLark.App;

/// <summary>The scenes.</summary>
// Pending: the other scenes.
public enum SceneId
{
    None = -1,
    Download = 7,
    Title = 39,
}
