/*
 * Lays out the class icon as a tappable emblem with a hidden grade mark in its corner and the
 * class name below.
 */
namespace TideLark.RaidArena;

partial class ArenaClassIcon
{
    public const float Side = 112;

    [Wired]
    CommonButtonUI m_buttonClass = null!;

    /// <summary>
    /// Both are ArenaArt's own arrays, shared by every icon built here, so they are only to be
    /// read: emblems at 0 to 10, grades at 0 to 3.
    /// </summary>
    [Wired]
    Sprite[] m_spriteClass = [],
        m_spriteGrade = [];

    [Wired]
    Image m_imageGrade = null!;

    [Wired]
    CommonTextUI m_textClassName = null!;

    [Template]
    static void Build(SceneObject root, ArenaClassIcon icon)
    {
        (icon.m_spriteClass, icon.m_spriteGrade) = (ArenaArt.Emblems, ArenaArt.Grades);
        root.Size(Side)
            .Children(
                Kit.Image(ArenaArt.Emblems[0]).Fill().OnClick(out icon.m_buttonClass, icon.OnClick),
                // The grade keeps inside the emblem's square, clear of whatever the screen lays below the emblem.
                Kit.Image(out icon.m_imageGrade).Size(52, 32).At(Anchor.BottomRight, 10, 6).Hidden(),
                Kit.Outlined(out icon.m_textClassName).FontSize(22).OneLine().Size(180, 30).At(Anchor.Bottom, 0, -30)
            );
    }
}
