namespace TideLark.Gacha;

/// <summary>
/// Stands the line-up's guide beside the tab column: lower in a wider window, where the caption stands on one line over
/// her hat and the line-up fills the screen's height, so that her hat keeps below it. She stands a little smaller than
/// her picture, so that her hat's brim and the hair and cape about her keep clear of the tabs on her left and of the
/// banner's frame and the draw buttons on her right, the curls of her hair at her waist too, which reach out farther
/// than her brim: nothing of the screen is laid over her.
/// </summary>
public sealed class GachaGuidePlace : Component
{
    /// <summary>How large she stands, from her feet, against her picture's own size.</summary>
    public const float Scale = 0.76f;

    /// <summary>
    /// How far left of the screen's middle the guide's rectangle stands: her brim and her hair's curls come as far from
    /// the tabs' right edge as from the single draw's left one.
    /// </summary>
    const float Left = -380;

    /// <summary>
    /// How far below the screen's bottom the guide's rectangle stands: in a squarer window her hands and feet stay just
    /// inside the screen's bottom, and in a wider one her hat's top stays under the caption as at her picture's size,
    /// and the curls of her hair stay below the last tab, which stands at its full size when it is chosen.
    /// </summary>
    const float Down = 30,
        DownUnderCaption = 116;

    float? m_room;

    /// <summary>Stands the guide's rectangle as a squarer window has it, until the screen's shape is known.</summary>
    public static SceneObject Place(SceneObject guide)
    {
        guide.LocalScale = new(Scale, Scale, 1);
        return guide.At(Anchor.Bottom, Left, -Down);
    }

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
