namespace TideLark.RaidArena;

/// <summary>Shows the two sides of an arena match while its battle loads.</summary>
// Pending: all of it.
public sealed class UIArenaMatching : Component
{
    public void SettingMatchingInfo(LogArena logArena) { }

    public void SetProgress(int value) { }

    [Template]
    static void Build(SceneObject root, UIArenaMatching matching) => root.Fill().Children(Kit.Backdrop());
}
