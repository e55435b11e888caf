namespace TideLark.Const;

public static partial class Battle
{
    /// <summary>The effect groups of the skills in the current battle, by id.</summary>
    public static Dictionary<string, DataEffectGroup> EffectGroupList { get; } = [];

    public static Dictionary<string, DataCard> CardList { get; } = [];

    /// <summary>The first group registered under an id stays.</summary>
    public static void AddEffectGroup(DataEffectGroup group) => EffectGroupList.TryAdd(group.EffectGroupID, group);

    public static void Reset()
    {
        EffectGroupList.Clear();
        CardList.Clear();
    }
}
