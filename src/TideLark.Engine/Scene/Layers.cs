namespace TideLark.Engine;

/// <summary>The 32 render layers by name. A name takes the next free layer when it is first used.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;
    public const int Everything = ~0;

    const int Count = 32;

    static readonly List<string> Names = ["Default", "UI"];

    /// <summary>The layer of a name. Numbers may differ between runs, so files store names.</summary>
    public static int Named(string name)
    {
        lock (Names)
        {
            if (Names.IndexOf(name) is var layer and >= 0)
                return layer;
            if (Names.Count == Count)
                throw new InvalidOperationException($"There is no layer left for '{name}'.");
            Names.Add(name);
            return Names.Count - 1;
        }
    }

    public static string NameOf(int layer)
    {
        lock (Names)
            return Names.ElementAtOrDefault(layer) ?? "";
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Named(name);
        return mask;
    }
}
