namespace TideLark.App;

/// <summary>Makes scene objects and gives them names, parents and components.</summary>
public static class ObjectManager
{
    public static SceneObject CreateSceneObject(SceneObject? parent, string? name) => new(name ?? "", parent.OrNull());

    /// <summary>A clone of the template, or an empty object when there is none.</summary>
    public static SceneObject CreateWithTemplate(SceneObject? parent, string? name, SceneObject? template)
    {
        if (!template.Exists())
            return CreateSceneObject(parent, name);
        var clone = template.Copy(parent.OrNull());
        SetName(clone, name);
        return clone;
    }

    public static T CreateWithTemplate<T>(SceneObject? parent, string? name, SceneObject? template)
        where T : Component, new()
    {
        var clone = CreateWithTemplate(parent, name, template);
        SetName(clone, name, typeof(T));
        return SetComponent<T>(clone);
    }

    public static T CreateWithTemplate<T>(SceneObject? parent, string? name, T? template)
        where T : Component, new() => CreateWithTemplate<T>(parent, name, template?.Object);

    public static T CreateComponent<T>(SceneObject? parent, string? name)
        where T : Component, new() => SetComponent<T>(CreateSceneObject(parent, name));

    /// <summary>The object's component of a type, added when missing.</summary>
    public static T SetComponent<T>(SceneObject target)
        where T : Component, new() => target.GetOrAdd<T>();

    /// <summary>The object's component of a type; when missing, a new one with the model's values.</summary>
    public static T SetComponent<T>(SceneObject target, T model)
        where T : Component => target.Get<T>() ?? target.AddComponent(model);

    public static void RemoveComponent(Component? component) => component.OrNull()?.Remove();

    public static void RemoveComponent<T>(SceneObject target)
        where T : Component => RemoveComponent(target.Get<T>());

    /// <summary>An empty name is replaced by the type's name, or ignored when no type is given.</summary>
    public static void SetName(SceneObject target, string? name, Type? type = null) =>
        target.Name = string.IsNullOrEmpty(name) ? type?.Name ?? target.Name : name;

    public static void SetParent(SceneObject? target, SceneObject? parent)
    {
        if (target.Exists() && parent.Exists())
            target.SetParent(parent);
    }
}
