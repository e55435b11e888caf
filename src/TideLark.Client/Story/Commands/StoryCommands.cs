using System.Collections.Frozen;

namespace StoryEngine;

/// <summary>The table from a command's name to its class.</summary>
public static class StoryCommands
{
    const string ClassPrefix = "StoryCmd_";

    static readonly FrozenDictionary<string, Type> s_classes = typeof(StoryCmd_Common)
        .Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(StoryCmd_Common)))
        .ToFrozenDictionary(type => type.Name[ClassPrefix.Length..], StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => s_classes.Keys;

    /// <summary>A new command of this name, or null when there is none.</summary>
    public static StoryCmd_Common? Create(string name) =>
        s_classes.TryGetValue(name, out var type) ? (StoryCmd_Common?)Activator.CreateInstance(type) : null;
}
