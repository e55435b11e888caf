namespace TideLark.Data.Master;

/// <summary>The displacement keys of all motions of one unit, by motion state id.</summary>
public sealed class DataMotionKeyList
{
    public int Type { get; set; }
    public Dictionary<int, DataMotionKey> MotionKeys { get; set; } = [];

    /// <summary>The first key of a state wins.</summary>
    public void Add(int stateId, DataMotionKey key) => MotionKeys.TryAdd(stateId, key);
}
