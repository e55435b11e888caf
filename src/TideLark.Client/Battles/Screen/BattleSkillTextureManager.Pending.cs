namespace TideLark.Battles.Screen;

/// <summary>Shows the words that float over units.</summary>
// Pending: everything but what the rules and the units call.
public sealed partial class BattleSkillTextureManager : SingletonBase<BattleSkillTextureManager, SingletonDefaultPolicy>
{
    public void SetSkillTexture(
        BattleUISkillTexture.MoveType move,
        BattleUISkillTexture.EffectType type,
        Vector3 position,
        int count,
        int battleId
    ) { }

    public bool IsInitialize => true;

    public void Initialize() { }
}
