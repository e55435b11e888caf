namespace TideLark.Battles.Screen;

/// <summary>The battle's screen.</summary>
// Pending: all of it.
public sealed partial class BattleView : TLBaseView
{
    public void ClearSkillLog() { }
}
