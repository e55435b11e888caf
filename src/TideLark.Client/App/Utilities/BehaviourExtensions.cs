namespace TideLark.App;

/// <summary>Shorthands by which a component makes other objects.</summary>
public static partial class BehaviourExtensions
{
    /// <summary>Clones a template at the origin, unrotated, and puts it under the parent if there is one.</summary>
    public static SceneObject Instantiate(
        this Component owner,
        SceneObject template,
        SceneObject? parent = null,
        bool keepWorldPosition = false
    ) => Place(template.CopyAsDraft(), parent, keepWorldPosition);

    /// <summary>As above, returning the clone's component of a type.</summary>
    public static T Instantiate<T>(
        this Component owner,
        SceneObject template,
        SceneObject? parent = null,
        bool keepWorldPosition = false
    )
        where T : class => owner.Instantiate(template, parent, keepWorldPosition).Require<T>();

    public static T Instantiate<T>(
        this Component owner,
        T template,
        SceneObject? parent = null,
        bool keepWorldPosition = false
    )
        where T : Component => owner.Instantiate<T>(template.Object, parent, keepWorldPosition);

    static SceneObject Place(SceneObject draft, SceneObject? parent, bool keepWorldPosition)
    {
        draft.LocalPosition = Vector3.Zero;
        draft.LocalRotation = Quaternion.Identity;
        if (!keepWorldPosition || !parent.Exists())
            return draft.Enter(parent.OrNull());
        draft.SetParent(parent, keepWorldPlacement: true);
        return draft;
    }
}
