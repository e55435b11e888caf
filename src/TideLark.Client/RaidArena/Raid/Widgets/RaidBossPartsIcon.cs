/*
 * Shows the picture of one boss part, which SetParam has RaidResource attach from the raid's id
 * and the part's index. A break mark, hidden when built, lies over the picture and follows
 * isBroken.
 */
namespace TideLark.RaidArena;

/// <summary>A boss part's small picture, crossed out once it is broken.</summary>
public sealed class RaidBossPartsIcon : Component
{
    public const float Side = 64;

    /// <summary>
    /// Looked up by part index, so the order matters: index 0 takes RaidPartsListIcon1. Each index
    /// below PARTS_MAX needs an entry here.
    /// </summary>
    static readonly RaidResource.ResourceID[] s_listIcons =
    [
        RaidResource.ResourceID.RaidPartsListIcon1,
        RaidResource.ResourceID.RaidPartsListIcon2,
        RaidResource.ResourceID.RaidPartsListIcon3,
    ];

    [Wired]
    Image m_icon = null!;

    [Wired]
    SceneObject m_breakMark = null!;

    int iconId;

    public int IconId => iconId;

    public void SetParam(int raidId, int partsIndex, Color color, bool isBroken)
    {
        iconId = partsIndex;
        m_icon.Object.SetActive(true);
        m_icon.Color = color;
        // An index outside the range gets no picture attached, while the colour and the break mark
        // are still set.
        if (partsIndex is >= 0 and < RaidCaseParam.PARTS_MAX)
            RaidResource.Instance.OrNull()?.Attach(raidId, s_listIcons[partsIndex], m_icon);
        m_breakMark.SetActive(isBroken);
    }

    [Template]
    static void Build(SceneObject root, RaidBossPartsIcon icon) =>
        root.Size(Side)
            .Children(
                Kit.Image(Skins.Ring).Tint(Theme.Brass).Fill(-3),
                Kit.Image(out icon.m_icon).Fill().Rounded(Side / 2),
                Kit.Group(
                        Kit.Box(Theme.Ink.WithAlpha(0.55f)).Fill().Rounded(Side / 2),
                        Kit.Icon(Glyph.Close, 44, Theme.Coral).At(Anchor.Center)
                    )
                    .Fill()
                    .Hidden()
                    .As(out icon.m_breakMark)
            );
}
