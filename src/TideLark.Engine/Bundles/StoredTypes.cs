using System.Collections.Concurrent;

namespace TideLark.Engine;

/// <summary>Finds the classes that bundles name: only in code that is already loaded, and only of the family asked for.</summary>
static class StoredTypes
{
    static readonly ConcurrentDictionary<string, Type> s_known = new();

    public static Type Find<TBase>(string fullName) =>
        s_known.GetOrAdd(fullName, Search) is { IsAbstract: false } type && type.IsAssignableTo(typeof(TBase))
            ? type
            : throw new InvalidDataException($"\"{fullName}\" is no {typeof(TBase).Name}.");

    // Brackets would bring in type arguments, and with them the names of assemblies to load.
    static Type Search(string fullName) =>
        (
            fullName.Length > 0 && fullName.All(letter => char.IsLetterOrDigit(letter) || letter is '.' or '_' or '+')
                ? AppDomain
                    .CurrentDomain.GetAssemblies()
                    .Select(assembly => assembly.GetType(fullName))
                    .OfType<Type>()
                    .FirstOrDefault()
                : null
        ) ?? throw new InvalidDataException($"No class \"{fullName}\".");
}
