namespace TideLark.App;

/// <summary>Searches an object tree by name, depth first, starting with the object itself.</summary>
public static class TransformExtensions
{
    public static SceneObject? FindChildStartsWith(this SceneObject root, string text) =>
        root.SelfAndDescendants().Find(item => item.Name.StartsWith(text, StringComparison.Ordinal));

    public static SceneObject? FindChildEndsWith(this SceneObject root, string text) =>
        root.SelfAndDescendants().Find(item => item.Name.EndsWith(text, StringComparison.Ordinal));
}
