using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace TideLark.Engine;

/// <summary>Delivers a clip's event to the methods of its name on an object's components.</summary>
static class ClipEventCalls
{
    const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The method that takes an event on a type, and the type of its one argument, if it has one.</summary>
    static readonly ConcurrentDictionary<(Type, string), (MethodInfo Method, Type? Argument)?> s_methods = new();

    public static void Send(SceneObject target, ClipEvent clipEvent)
    {
        foreach (var component in target.Components.ToArray())
        {
            if (!component.Exists() || s_methods.GetOrAdd((component.GetType(), clipEvent.Name), Find) is not { } found)
                continue;
            var (method, argument) = found;
            object[] arguments = argument is null ? [] : [Parse(clipEvent.Argument, argument)];
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    static (MethodInfo, Type?)? Find((Type Type, string Name) wanted)
    {
        for (var type = wanted.Type; type != typeof(Component); type = type.BaseType!)
        {
            if (type.GetMethods(Own).FirstOrDefault(method => method.Name == wanted.Name && Fits(method)) is { } found)
                return (found, found.GetParameters() is [var only] ? only.ParameterType : null);
        }
        return null;
    }

    static bool Fits(MethodInfo method) =>
        method.GetParameters() is []
        || method.GetParameters() is [var only] && only.ParameterType.IsAssignableTo(typeof(IConvertible));

    static object Parse(string text, Type type) =>
        type == typeof(string) ? text
        : text.Length == 0 ? Activator.CreateInstance(type)!
        : type.IsEnum ? Enum.Parse(type, text)
        : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
}
