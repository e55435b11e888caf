namespace TideLark.Battles.Screen;

/// <summary>The display's sprites.</summary>
// Pending: everything but what the battle's flow calls.
public sealed partial class BattleUITextureBank : SingletonBase<BattleUITextureBank, SingletonDefaultPolicy> { }
