namespace TideLark.Quests;

/// <summary>The result of a quest battle.</summary>
// Pending: everything but what the battle's flow calls.
public sealed partial class QuestResultView
{
    public static void Show() => TLTransitionManager.Instance.GoToSceneHome();
}
