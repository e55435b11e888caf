namespace TideLark.Gacha;

/// <summary>
/// Stands the line-up's guide beside the tab column: lower in a wider window, where the caption stands on one line over
/// her hat and the line-up fills the screen's height, so that her hat keeps below it.
/// </summary>
public sealed class GachaGuidePlace : Component
{
    /// <summary>How far left of the screen's middle the guide's rectangle stands.</summary>
    const float Left = -385;

    /// <summary>How far below the screen's bottom the guide's rectangle stands, in a squarer window and in a wider one.</summary>
    const float Down = 150,
        DownUnderCaption = 276;

    float? m_room;

    /// <summary>Stands the guide's rectangle as a squarer window has it, until the screen's shape is known.</summary>
    public static SceneObject Place(SceneObject guide) => guide.At(Anchor.Bottom, Left, -Down);

    protected override void LateTick()
    {
        if (Object.Parent is not { } screen)
            return;
        var room = GachaTelopPlace.RoomAround(screen);
        if (room == m_room)
            return;
        m_room = room;
        Object.At(Anchor.Bottom, Left, -(GachaTelopPlace.HasRoomBelow(room) ? Down : DownUnderCaption));
    }
}
