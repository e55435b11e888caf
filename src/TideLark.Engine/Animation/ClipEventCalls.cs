using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace TideLark.Engine;

/// <summary>Delivers a clip's event to the methods of its name on an object's components.</summary>
static class ClipEventCalls
{
    const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The call that delivers an event to a type, and the type of its one argument, if it has one.</summary>
    static readonly ConcurrentDictionary<(Type, string), (Action<Component, object?> Call, Type? Argument)?> s_methods =
        new();

    /// <summary>
    /// The argument parsed from an event's text, kept: a battle's clips send the same events again and again. A value
    /// kept boxed is unboxed into each call, so that no method shares it.
    /// </summary>
    static readonly ConcurrentDictionary<(string Text, Type Type), object> s_arguments = new();

    static readonly MethodInfo s_bind = typeof(ClipEventCalls).GetMethod(
        nameof(Bind),
        BindingFlags.Static | BindingFlags.NonPublic
    )!;
    static readonly MethodInfo s_bindWithArgument = typeof(ClipEventCalls).GetMethod(
        nameof(BindWithArgument),
        BindingFlags.Static | BindingFlags.NonPublic
    )!;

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
                var (call, argument) = found;
                call(component, argument is null ? null : s_arguments.GetOrAdd((clipEvent.Argument, argument), Parse));
            }
        }
        finally
        {
            components.Clear();
            spare.Push(components);
        }
    }

    static (Action<Component, object?>, Type?)? Find((Type Type, string Name) wanted)
    {
        for (var type = wanted.Type; type != typeof(Component); type = type.BaseType!)
        {
            if (type.GetMethods(Own).FirstOrDefault(method => method.Name == wanted.Name && Fits(method)) is { } found)
            {
                var argument = found.GetParameters() is [var only] ? only.ParameterType : null;
                return (CallOf(found, argument), argument);
            }
        }
        return null;
    }

    /// <summary>
    /// A delegate bound to the method once. Called through reflection, each method an event reached had a stub
    /// compiled for it in the middle of play, and every call paid for the lookup and the copy of its arguments.
    /// </summary>
    static Action<Component, object?> CallOf(MethodInfo method, Type? argument)
    {
        // A method that gives something back fits no action, and is still called through reflection.
        if (method.ReturnType != typeof(void))
            return (component, value) =>
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, value is null ? [] : [value], null);
        var bind = argument is null
            ? s_bind.MakeGenericMethod(method.DeclaringType!)
            : s_bindWithArgument.MakeGenericMethod(method.DeclaringType!, argument);
        return (Action<Component, object?>)bind.Invoke(null, [method])!;
    }

    static Action<Component, object?> Bind<T>(MethodInfo method)
        where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return (component, _) => call((T)component);
    }

    static Action<Component, object?> BindWithArgument<T, TArgument>(MethodInfo method)
        where T : Component
    {
        var call = method.CreateDelegate<Action<T, TArgument>>();
        return (component, value) => call((T)component, (TArgument)value!);
    }

    static bool Fits(MethodInfo method) =>
        method.GetParameters() is []
        || method.GetParameters() is [var only] && only.ParameterType.IsAssignableTo(typeof(IConvertible));

    static object Parse((string Text, Type Type) argument) => Parse(argument.Text, argument.Type);

    static object Parse(string text, Type type) =>
        type == typeof(string) ? text
        : text.Length == 0 ? Activator.CreateInstance(type)!
        : type.IsEnum ? Enum.Parse(type, text)
        : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
}
