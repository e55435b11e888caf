/*
 * Shows one part of the raid that RaidPhotoItem passes on, with a call to SetParam for each part
 * index. SetParam reads the part's hit points from the raid, puts a new RaidBossPartsIcon in the
 * icon node and sets the gauge and the sword mark.
 */
namespace TideLark.RaidArena;

/// <summary>One boss part on a raid photo: its icon, its hit points and whether the player has struck it.</summary>
public sealed class RaidPhotoPartsItem : Component
{
    const float BREAK_ALPHA = 0.8f;

    [Wired]
    SceneObject m_iconNode = null!,
        m_partsAttacked = null!;

    [Wired]
    AlphaGroup m_group = null!;

    [Wired]
    Slider m_hpGauge = null!;

    RaidBossPartsIcon? icon;

    public void SetParam(RaidCaseParam raid, int partsIndex)
    {
        // The icon of an earlier call is destroyed first, or it would stay in the node beside the
        // new one.
        icon.OrNull()?.Object.Destroy();
        icon = Templates.Instantiate<RaidBossPartsIcon>(m_iconNode);
        var remaining = raid.GetPartsHpRemaining(partsIndex);
        var most = raid.GetPartsHpMax(partsIndex);
        // The gauge takes a share from 0 to 1: 300 left of 1,200 gives 0.25. A maximum of 0 gives
        // an empty gauge instead of a division by zero.
        m_hpGauge.Value = most > 0 ? (float)remaining / most : 0;
        icon.SetParam(raid.RaidId, partsIndex, RaidDefine.ORANGE, remaining < 1);
        if (remaining < 1)
            m_group.Alpha = BREAK_ALPHA;
        m_partsAttacked.SetActive(raid.IsPartsAttacked(partsIndex));
    }

    [Template]
    static void Build(SceneObject root, RaidPhotoPartsItem item) =>
        root.Size(76, 86)
            .With(out item.m_group)
            .Children(
                Kit.Group().Size(RaidBossPartsIcon.Side).At(Anchor.Top, 0, 0).As(out item.m_iconNode),
                Kit.Icon(Glyph.Sword, 26, Theme.Brass).At(Anchor.TopRight, 4, 4).Hidden().As(out item.m_partsAttacked),
                Kit.Gauge(out item.m_hpGauge, Theme.Coral).Size(68, 10).At(Anchor.Bottom, 0, 4)
            );
}
