namespace TideLark.Battles.Units;

/// <summary>What every animated fighter shares.</summary>
// Pending: everything but what the roster and the bodies call.
public abstract partial class BattleCharacterBase : Component
{
    public BattleCharacterData CharacterData { get; set; } = null!;
    public BattleCharacterAgent? CharacterAgent { get; set; }
    public BattlePassiveSkill PassiveSkill { get; set; } = null!;
    public SceneObject? CenterJoint { get; set; }
    public int TeamIndex { get; set; }
    public bool IsPauseFlag { get; set; }
    public bool IsPause => IsPauseFlag;
    public string VoiceId => "";

    public static void OnHitCharacter(BattleCollision a, BattleCollision b) { }
}
