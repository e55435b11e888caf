namespace TideLark.Party;

/// <summary>The measures that the parts of a party screen share. The tutorial's holes are cut for them.</summary>
public static class PartyLayout
{
    public const float BarHeight = 176;
    public const float SlotSide = 96;
    public const float SideWidth = 232;
    public const float CellHeight = 180;

    public static readonly Insets ListMargins = new(26, 74, 268, 192);

    /// <summary>The column over the foot's right that holds the party's power and, below it, Auto-Set.</summary>
    public const float FootRight = 214;

    /// <summary>How far Auto-Set stands from the screen's bottom, and from the power above it.</summary>
    public const float FootRoom = 18;

    public const float AutoSetHeight = 52;

    /// <summary>The bottom of the party's power, above Auto-Set with room between.</summary>
    public const float StatusBottom = FootRoom + AutoSetHeight + FootRoom;

    /// <summary>Places something in the bar along the bottom.</summary>
    public static SceneObject InBar(this SceneObject item, float left, float width) =>
        item.Size(width, BarHeight).At(Anchor.BottomLeft, left, Theme.SmallGap);

    /// <summary>Places something between the party and its status, where a quest's guest stands.</summary>
    public static SceneObject BesideParty(this SceneObject item) => item.InBar(564, 304);

    /// <summary>Lets taps pass through to the control beneath.</summary>
    public static SceneObject Untouchable(this SceneObject item) =>
        item.With<AlphaGroup>(group => group.CatchesTaps = false);
}
