namespace TideLark.Data.Master;

/// <summary>The asset that tells, by motion name, how far each motion carries a unit.</summary>
public sealed class DataMotionTrans : DataAsset
{
    public List<Param>? list = [];

    Dictionary<string, Param>? dict;

    public Param? GetParam(string name)
    {
        if (dict is null)
            InitDictionary();
        return dict?.GetValueOrDefault(name);
    }

    /// <summary>Indexes the entries; the first entry of a name wins.</summary>
    public void InitDictionary()
    {
        if (list is null)
            return;
        dict = [];
        foreach (var entry in list)
            dict.TryAdd(entry.Name, entry);
    }

    public void Clear()
    {
        list?.Clear();
        list = null;
        dict = null;
    }

    /// <summary>The displacement keys of one motion.</summary>
    public sealed class Param
    {
        public string Name = "";
        public int[] Trans = [];
    }
}
