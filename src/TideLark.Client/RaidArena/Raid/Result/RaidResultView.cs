namespace TideLark.RaidArena;

/// <summary>The result of a raid attack, swapped in over the replay's last frame.</summary>
// Pending: the result screen itself; only the entry that the replay calls.
public sealed partial class RaidResultView
{
    public static void Show(RaidTakeoverParam? takeoverParam) =>
        TLTransitionManager.WhenIdle(() => TLTransitionManager.Instance.GoToSceneHome());
}
