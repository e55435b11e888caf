using System.Reflection;

namespace TideLark.Engine;

/// <summary>Finds the methods marked <see cref="TemplateAttribute"/> and makes objects from them.</summary>
public static class Templates
{
    const BindingFlags AnyStatic =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<string, Builder> Builders = [];
    static readonly HashSet<Assembly> Scanned = [];

    public static bool Exists(string name) => Lookup(name) is not null;

    /// <summary>The names of an assembly's templates.</summary>
    public static List<string> NamesIn(Assembly assembly)
    {
        lock (Builders)
        {
            Scan(assembly);
            return
            [
                .. Builders
                    .Where(entry => entry.Value.Method.Module.Assembly == assembly)
                    .Select(entry => entry.Key)
                    .Order(),
            ];
        }
    }

    /// <summary>Builds a template without putting it into the world, to nest it in a layout or to copy it later.</summary>
    public static SceneObject Draft(string name)
    {
        var builder = Lookup(name) ?? throw new KeyNotFoundException($"There is no template '{name}'.");
        var root = SceneObject.Draft(name[(name.LastIndexOf('/') + 1)..]);
        var components = builder.Components;
        var arguments = new object[components.Length + 1];
        arguments[0] = root;
        for (var i = 0; i < components.Length; i++)
            arguments[i + 1] = root.Add(components[i]);
        builder.Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        return root;
    }

    /// <summary>Builds the template named as the component's class, or the given one, and hands out that component.</summary>
    public static SceneObject Draft<T>(out T component, string? name = null)
        where T : class
    {
        var root = Draft(name ?? typeof(T).Name);
        component = root.Require<T>();
        return root;
    }

    public static SceneObject Instantiate(string name, SceneObject? parent = null) => Draft(name).Enter(parent);

    public static T Instantiate<T>(string name, SceneObject? parent = null)
        where T : class
    {
        Draft(out T component, name).Enter(parent);
        return component;
    }

    public static T Instantiate<T>(SceneObject? parent = null)
        where T : class => Instantiate<T>(typeof(T).Name, parent);

    /// <summary>Makes a live copy of a component's whole object and returns the component's counterpart.</summary>
    public static T Copy<T>(this T component, SceneObject? parent = null)
        where T : Component
    {
        var copy = component.Object.CopyAsDraft();
        var counterpart = copy.GetAll<T>()[component.Object.GetAll<T>().IndexOf(component)];
        copy.Enter(parent);
        return counterpart;
    }

    static Builder? Lookup(string name)
    {
        lock (Builders)
        {
            if (!Builders.ContainsKey(name))
                Array.ForEach(AppDomain.CurrentDomain.GetAssemblies(), Scan);
            return Builders.GetValueOrDefault(name);
        }
    }

    static void Scan(Assembly assembly)
    {
        var engine = typeof(Templates).Assembly.GetName().Name;
        if (!Scanned.Add(assembly) || assembly.GetReferencedAssemblies().All(reference => reference.Name != engine))
            return;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(AnyStatic)))
        {
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
            {
                var components = method.GetParameters().Skip(1).Select(parameter => parameter.ParameterType).ToArray();
                var name = template.Name ?? components[0].Name;
                if (!Builders.TryAdd(name, new(method, components)))
                    throw new InvalidOperationException($"Two templates are named '{name}'.");
            }
        }
    }

    /// <summary>A template's method and the components it is handed after the root, in order; templates are drafted
    /// mid-battle, so these are read from its parameters once.</summary>
    sealed record Builder(MethodInfo Method, Type[] Components);
}
