namespace TideLark.App;

/// <summary>Searches an object tree for components.</summary>
public static partial class SceneObjectExtensions
{
    /// <summary>Every component of the object and its descendants that implements an interface, depth first.</summary>
    public static T[] GetInterfacesOfComponentInChildren<T>(this SceneObject root, bool includeInactive = false)
        where T : class => [.. root.GetAllInChildren<T>(includeInactive)];
}
