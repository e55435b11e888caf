/*
 * Draws a boss marker with a tag over it, and lets SetState choose between marker with tag, marker
 * alone and nothing. Build makes the tag a child of the marker's group, and SetState relies on
 * that.
 */
namespace TideLark.RaidArena;

/// <summary>The raid boss on a quest map, with a mark while a newly found raid waits.</summary>
public sealed class RaidBossIcon : Component
{
    const float Side = 112;

    /// <summary>
    /// Static, so all the icons share one sprite instead of each painting its own.
    /// </summary>
    static readonly Sprite s_face = Brush.Skin(nameof(RaidBossIcon), Side, Side, 0, brush =>
    {
        var disc = brush.Round(Side / 2).Halo(Theme.Coral, 10).Fill(Theme.Deep, Theme.Ink).Edge(4, Theme.Brass);
        // Painted after the disc so that the skull lies on top of it.
        Glyph.Skull.Paint(brush.Canvas, disc.Inset(24).Area, Theme.Coral);
    });

    [Wired]
    SceneObject m_raidBossIcon = null!,
        m_newIcon = null!;

    /// <summary>How the icon shows.</summary>
    public enum State
    {
        New,
        Normal,
        Hide,
    }

    public void SetState(State state)
    {
        switch (state)
        {
            case State.Hide:
                // Hiding the group hides the tag inside it as well. The tag's own flag is left as
                // it was, which does no harm: Normal and New both set it again.
                m_raidBossIcon.SetActive(false);
                break;
            case State.Normal:
                m_raidBossIcon.SetActive(true);
                m_newIcon.SetActive(false);
                break;
            case State.New:
                m_raidBossIcon.SetActive(true);
                m_newIcon.SetActive(true);
                break;
        }
    }

    [Template]
    static void Build(SceneObject root, RaidBossIcon icon) =>
        root.Size(Side)
            .Children(
                Kit.Group(
                        Kit.Image(s_face).Fill().Bobbing(),
                        Kit.Tag("RAID_MAP_ICON_NEW", Theme.Coral)
                            .At(Anchor.TopRight, 8, 8)
                            .Pulsing()
                            .As(out icon.m_newIcon)
                    )
                    .Fill()
                    .As(out icon.m_raidBossIcon)
            );
}
