namespace TideLark.Battles.Flow;

/// <summary>Steps the tutorial battles.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleTutorialManager : SingletonBase<BattleTutorialManager, SingletonDefaultPolicy>
{
    /// <summary>What a unit has done.</summary>
    public enum ActionType
    {
        None,
        AttackEnd,
        Energy,
        CriticalEnd,
    }

    public void TutorialAction(int cardId, ActionType type, int ep) { }
}
