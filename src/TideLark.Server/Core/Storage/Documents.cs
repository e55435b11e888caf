namespace TideLark.Server;

/// <summary>The state of one owner during one call: a document for each class, read when first asked for.</summary>
sealed class Documents(Store store, long owner)
{
    /// <summary>The owner of what belongs to no player.</summary>
    public const long World = 0;

    readonly Dictionary<Type, (object Value, string? Stored)> m_open = [];

    public T Get<T>()
        where T : class, new()
    {
        if (m_open.TryGetValue(typeof(T), out var open))
            return (T)open.Value;
        var stored = store.ReadDocument(owner, KindOf(typeof(T)));
        var value = Read<T>(stored);
        m_open[typeof(T)] = (value, stored);
        return value;
    }

    /// <summary>A copy of the document as it was before this call; null when the call has not opened it.</summary>
    public T? Before<T>()
        where T : class, new() => m_open.TryGetValue(typeof(T), out var open) ? Read<T>(open.Stored) : null;

    public void Save()
    {
        foreach (var (type, (value, stored)) in m_open)
        {
            var json = ServerJson.Write(value);
            if (json != stored)
                store.WriteDocument(owner, KindOf(type), json);
        }
    }

    static T Read<T>(string? json)
        where T : new() => json is null ? new T() : ServerJson.Read<T>(json);

    static string KindOf(Type type) => type.ToString();
}
