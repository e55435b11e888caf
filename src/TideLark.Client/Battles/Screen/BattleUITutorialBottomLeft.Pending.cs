namespace TideLark.Battles.Screen;

/// <summary>Hints on the unit icons.</summary>
// Pending: everything but what the battle's flow calls.
public sealed partial class BattleUITutorialBottomLeft : Component
{
    public void SetEnableTutoRight(bool enable) { }

    public void SetEnableTutoLeft(bool enable) { }

    public void SetButtonCallback(Action action) { }

    public void SetButton2Callback(Action action) { }
}
