namespace TideLark.Battles.Flow;

/// <summary>The state of the current battle, kept until the next one starts.</summary>
// Pending: everything but the result record.
public sealed partial class BattleManager
{
    public static BattleManager Instance => World.Current.Get<BattleManager>();

    public BattleQuestResultData ResultData { get; } = new();
}
