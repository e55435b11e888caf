namespace TideLark.Battles.Flow;

/// <summary>The battle map and its markers.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleStageManager : SingletonBase<BattleStageManager, SingletonDefaultPolicy>
{
    public SceneObject? GetEntryObject(int id, int type, int wave) => null;

    public SceneObject? GetStartObject(int id, int type, int wave) => null;

    public Color StageAmbientColor { get; set; } = Color.Grey;

    public SceneObject? GetWaveCenterObject(int wave) => null;
}
