/*
 * Turns the id of a ladder step into a name plate and, on request, a grade mark. Both are looked
 * up as indices through MasterArenaDataService and used to pick from the sprite arrays that Build
 * fills from ArenaArt.
 */
namespace TideLark.RaidArena;

/// <summary>The plate with a class's name, and its grade mark.</summary>
public sealed class ArenaRankNameIcon : Component
{
    [Wired]
    Image m_imagePlayerRankName = null!,
        m_imagePlayerRankGrade = null!;

    [Wired]
    Sprite[] m_spriteRankName = [],
        m_spriteGrade = [];

    /// <summary>Without the grade asked for, the grade mark stays as it was.</summary>
    public void SettingArenaRankName(int arenaClassId, bool isShowGrade)
    {
        var arena = MasterArenaDataService.Instance;
        // The index is clamped to the array, so one beyond the last plate shows the last plate
        // instead of failing.
        var index = Math.Clamp(arena.GetIndexArenaClass(arenaClassId), 0, m_spriteRankName.Length - 1);
        m_imagePlayerRankName.Sprite = m_spriteRankName[index];
        m_imagePlayerRankName.Object.SetActive(true);
        if (!isShowGrade)
            return;
        var grade = arena.GetIndexArenaClassRank(arenaClassId);
        // Grade 0 means no mark, so the image is hidden and keeps its old sprite; grade 2 shows
        // m_spriteGrade[2].
        m_imagePlayerRankGrade.Object.SetActive(grade != 0);
        if (grade != 0)
            m_imagePlayerRankGrade.Sprite = m_spriteGrade[Math.Clamp(grade, 0, m_spriteGrade.Length - 1)];
    }

    [Template]
    static void Build(SceneObject root, ArenaRankNameIcon icon)
    {
        (icon.m_spriteRankName, icon.m_spriteGrade) = (ArenaArt.NamePlates, ArenaArt.Grades);
        root.Size(300, 56)
            .Children(
                Kit.Image(out icon.m_imagePlayerRankName).Size(240, 52).At(Anchor.Left, 0, 0),
                Kit.Image(out icon.m_imagePlayerRankGrade).Size(52, 32).At(Anchor.Right, 0, 0).Hidden()
            );
    }
}
