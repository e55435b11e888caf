namespace TideLark.Battles.Screen;

/// <summary>Hints on two buttons.</summary>
// Pending: everything but what the battle's flow calls.
public sealed partial class BattleUITutorialBottomRight : Component
{
    public void SetEnable(bool enable) { }
}
