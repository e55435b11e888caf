namespace TideLark.RaidArena;

/// <summary>The row of tabs, one for each part of a boss, that the raid's popups open a part's list with.</summary>
static class RaidPartTabs
{
    /// <summary>Wider than the kit's tabs, so that a part's name of two long words stays on one line.</summary>
    const float Width = 240;

    /// <summary>Fills <paramref name="tabs"/>, one for each part; a tab's press names its part.</summary>
    public static SceneObject Row(CommonButtonUI[] tabs, Action<int> clicked) =>
        Kit.Row(Theme.Gap, Kit.Repeat(tabs.Length, i => Kit.PageTab(out tabs[i], "", () => clicked(i)).Width(Width)));
}
