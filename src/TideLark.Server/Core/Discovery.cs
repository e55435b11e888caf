using System.Reflection;

namespace TideLark.Server;

/// <summary>Finds what the areas declare, so that nothing has to be listed centrally.</summary>
static class Discovery
{
    const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Type[] Types = [.. typeof(Discovery).Assembly.GetTypes().OrderBy(type => type.FullName)];

    /// <summary>One instance of every class that implements <typeparamref name="T"/>, in name order.</summary>
    public static T[] Instances<T>() =>
        [
            .. from type in Types
            where !type.IsAbstract && type.IsAssignableTo(typeof(T))
            select (T)Activator.CreateInstance(type, nonPublic: true)!,
        ];

    public static IEnumerable<(MethodInfo Method, T Attribute)> Methods<T>()
        where T : Attribute =>
        from type in Types
        from method in type.GetMethods(StaticMethods)
        from attribute in method.GetCustomAttributes<T>()
        select (method, attribute);

    public static MethodInfo Sibling(MethodInfo method, string name) =>
        method.DeclaringType!.GetMethod(name, StaticMethods) ?? throw new MissingMethodException(name);
}
