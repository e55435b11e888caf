namespace TideLark.Party;

/// <summary>The measures that the parts of a party screen share. The tutorial's holes are cut for them.</summary>
public static class PartyLayout
{
    public const float BarHeight = 176;
    public const float SlotSide = 96;
    public const float SideWidth = 232;
    public const float CellHeight = 180;

    public static readonly Insets ListMargins = new(26, 74, 268, 192);

    /// <summary>Places something in the bar along the bottom.</summary>
    public static SceneObject InBar(this SceneObject item, float left, float width) =>
        item.Size(width, BarHeight).At(Anchor.BottomLeft, left, Theme.SmallGap);

    /// <summary>Places something between the party and its status, where a quest's guest stands.</summary>
    public static SceneObject BesideParty(this SceneObject item) => item.InBar(564, 304);

    /// <summary>Lets taps pass through to the control beneath.</summary>
    public static SceneObject Untouchable(this SceneObject item) =>
        item.With<AlphaGroup>(group => group.CatchesTaps = false);
}
