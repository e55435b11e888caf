namespace TideLark.Battles.Presentation;

/// <summary>The effect records of the battle's skills.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleEffectGroup
{
    public void Destroy() { }

    public bool IsLoadComplete => true;

    public void AddLoadAsset(string assetName) { }

    public void Load() { }

    public DataEffectRecord[]? GetEffectGroupRecord(string effectGroupId) => null;
}
