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

    /// <summary>
    /// The arguments parsed from an event's text, kept: a battle's clips send the same events again and again, and a
    /// method is given a copy of them, never the array itself.
    /// </summary>
    static readonly ConcurrentDictionary<(string Text, Type Type), object[]> s_arguments = new();

    /// <summary>Lists for the components that an event goes to, kept for the next; a method may send another event.</summary>
    [ThreadStatic]
    static Stack<List<Component>>? t_spareLists;

    public static void Send(SceneObject target, ClipEvent clipEvent)
    {
        // The components as they are now: a method may add or remove some.
        var spare = t_spareLists ??= new();
        var components = spare.TryPop(out var list) ? list : [];
        components.AddRange(target.Components);
        try
        {
            foreach (var component in components)
            {
                if (
                    !component.Exists()
                    || s_methods.GetOrAdd((component.GetType(), clipEvent.Name), Find) is not { } found
                )
                    continue;
                var (method, argument) = found;
                var arguments = argument is null ? [] : s_arguments.GetOrAdd((clipEvent.Argument, argument), Parse);
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        }
        finally
        {
            components.Clear();
            spare.Push(components);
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

    static object[] Parse((string Text, Type Type) argument) => [Parse(argument.Text, argument.Type)];

    static object Parse(string text, Type type) =>
        type == typeof(string) ? text
        : text.Length == 0 ? Activator.CreateInstance(type)!
        : type.IsEnum ? Enum.Parse(type, text)
        : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
}
