using System.Reflection;

namespace TideLark.App;

/// <summary>Copies the public values of one component into another.</summary>
public static class ComponentExtentions
{
    const BindingFlags PublicMembers = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Adds a component of the model's type that has the model's values.</summary>
    public static T AddComponent<T>(this SceneObject target, T model)
        where T : Component => target.Add(model.GetType()).GetCopyOf(model)!;

    /// <summary>Takes over the model's values and returns the target; null, and no change, when their types differ.</summary>
    public static T? GetCopyOf<T>(this Component target, T model)
        where T : Component
    {
        var type = target.GetType();
        if (type != model.GetType())
            return null;
        foreach (var property in type.GetProperties(PublicMembers).Where(IsCopied))
        {
            try
            {
                property.SetValue(target, property.GetValue(model));
            }
            catch (TargetInvocationException)
            {
                // A value that this object refuses is left as it was.
            }
        }
        foreach (var field in type.GetFields(PublicMembers).Where(field => !field.IsInitOnly))
            field.SetValue(target, field.GetValue(model));
        return (T)target;
    }

    static bool IsCopied(PropertyInfo property) =>
        property is { CanRead: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0;
}
