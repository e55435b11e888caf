namespace TideLark.RaidArena;

/// <summary>The result of an arena battle.</summary>
// Pending: everything but what the battle's flow calls.
public sealed partial class PvPBattleResultView
{
    public static void Show(Sprite? background) => TLTransitionManager.Instance.GoToSceneHome();
}
