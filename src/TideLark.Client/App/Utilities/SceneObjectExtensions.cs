namespace TideLark.App;

/// <summary>Shorthands for searching and switching scene objects.</summary>
public static partial class SceneObjectExtensions
{
    /// <summary>Every component of the object and its descendants that implements an interface, depth first.</summary>
    public static T[] GetInterfacesOfComponentInChildren<T>(this SceneObject root, bool includeInactive = false)
        where T : class => [.. root.GetAllInChildren<T>(includeInactive)];

    /// <summary>Switches an object only when that differs from whether it is active in the scene, parents included.</summary>
    public static void SetActiveValueChanged(this SceneObject go, bool value)
    {
        if (go.ActiveInHierarchy != value)
            go.SetActive(value);
    }
}
