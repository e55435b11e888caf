namespace TideLark.Party;

/// <summary>The measures that the parts of a party screen share. The tutorial's holes are cut for them.</summary>
public static class PartyLayout
{
    public const float BarHeight = 176;
    public const float SlotSide = 96;
    public const float SideWidth = 232;
    public const float CellHeight = 180;

    /// <summary>From the screen's edges, above the party's power and the side's foot.</summary>
    /// <param name="lesson">Whether the tutorial's lesson runs on the screen; see <see cref="HandRoom"/>.</param>
    public static Insets ListMargins(bool lesson) => new(26, 74, 268, 192 + HandRoom(lesson));

    /// <summary>How far the side's controls end above the screen's bottom: level with the list.</summary>
    public static float SideFoot(bool lesson) => 198 + HandRoom(lesson);

    /// <summary>The column over the foot's right that holds the party's power and, below it, Auto-Set.</summary>
    public const float FootRight = 214;

    /// <summary>
    /// The width of the party's power and of Auto-Set below it: the kit's gap from the guest's place, so that the lesson's
    /// frame round the guest keeps clear of Auto-Set.
    /// </summary>
    public const float FootWidth = 182;

    /// <summary>How far Auto-Set stands from the screen's bottom, and from the power above it.</summary>
    public const float FootRoom = 18;

    public const float AutoSetHeight = 52;

    /// <summary>How far Next stands from the screen's right.</summary>
    public const float NextRight = 20;

    /// <summary>
    /// How far Next stands from the screen's bottom: as far as Auto-Set beside it, so that the tutorial's round hole and
    /// ring about it lie whole on the screen. Nearer, in a squarer window that draws the canvas smaller, its ring stood a
    /// few pixels over the window's foot and the lit disc round it ran off it.
    /// </summary>
    public const float NextFoot = FootRoom;

    /// <summary>The tutorial's square hole about Next, from the screen's bottom right, its middle on the button's.</summary>
    public static Rect NextHole =>
        new(0, NextFoot + DeckEditBattleButton.Side / 2 - NextHoleSide / 2, NextHoleSide, NextHoleSide);

    /// <summary>A hole that holds Next and the ring round it whole, with the ring's running lights.</summary>
    const float NextHoleSide = 200;

    /// <summary>The party's power's box, as tall as the bar leaves it above Auto-Set at 16:9.</summary>
    public const float StatusHeight = BarHeight + Theme.SmallGap - (FootRoom + AutoSetHeight + FootRoom);

    /// <summary>The bottom of the party's power, above Auto-Set with room between.</summary>
    public static float StatusBottom(bool lesson) => FootRoom + AutoSetHeight + FootRoom + HandRoom(lesson);

    /// <summary>
    /// The room that a canvas as tall as a 4:3 window's leaves between the party's power and Auto-Set while the tutorial's
    /// lesson runs: there the hint's words come, larger in canvas units, up to Auto-Set's side, and Next stands on its
    /// other, so the tutorial's hand points down at it from above, where at 16:9 it comes from beside the hint. None at
    /// 16:9, and none without the lesson, where it would lie as a band of empty night between the list and the slots.
    /// </summary>
    public static float HandRoom(bool lesson) => lesson && Display.ExtraHeight >= TallHandRoom ? TallHandRoom : 0;

    /// <summary>A full-sized hand, in its sway, with the room it leaves round the words above it.</summary>
    const float TallHandRoom = 112;

    /// <summary>Places something in the bar along the bottom.</summary>
    public static SceneObject InBar(this SceneObject item, float left, float width) =>
        item.Size(width, BarHeight).At(Anchor.BottomLeft, left, Theme.SmallGap);

    /// <summary>Places something between the party and its status, where a quest's guest stands.</summary>
    public static SceneObject BesideParty(this SceneObject item) => item.InBar(564, 304);

    /// <summary>
    /// Places something at the foot of the side's controls, within their plate: the room below the sort buttons that the
    /// guest list leaves bare, as it shows no hide-party box.
    /// </summary>
    public static SceneObject InSideFoot(this SceneObject item, bool lesson, float height) =>
        item.Size(SideWidth - 2 * SidePadding, height)
            .At(Anchor.BottomRight, -(Theme.Margin + SidePadding), SideFoot(lesson) + SidePadding);

    /// <summary>The room round the side's controls inside their plate.</summary>
    public const float SidePadding = 12;

    /// <summary>Lets taps pass through to the control beneath.</summary>
    public static SceneObject Untouchable(this SceneObject item) =>
        item.With<AlphaGroup>(group => group.CatchesTaps = false);
}
