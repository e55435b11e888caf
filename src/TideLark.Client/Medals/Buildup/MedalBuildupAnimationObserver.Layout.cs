/*
 * Lays out the panel on which an accepted build-up is played and defines the three clips that
 * animate it. Build makes the object tree and fills the fields that Tick and its helpers drive,
 * while Gathering makes the clip for the materials. Clip tracks, Play and Find meet only through
 * the names held in these constants, so a slot or state has to carry the same name in all of them.
 * The panel and its material slots start hidden; Enter and GatherMaterials switch them on.
 */
namespace TideLark.Medals;

partial class MedalBuildupAnimationObserver
{
    const string EntranceState = "UI_Strengthening";
    const string MixState = "UI_Strengthening_mix";
    const string OutroState = "UI_Strengthening_out";
    const string MedalName = "UI_medal";
    const float MedalSide = 208;
    /// <summary>
    /// Sizes the loaders, the slots and the clip tracks alike, because the picture of loader n is
    /// copied into slot n.
    /// </summary>
    const int MixSlots = MedalDetailView.BUILDUP_MATERIAL_MEDALS_MAX_BATCH_COUNT;

    /// <summary>
    /// Names count from one: index 0 gives "UI_medal_mix_1".
    /// </summary>
    static string MixSlotName(int index) => $"UI_medal_mix_{index + 1}";

    /// <summary>
    /// The loaders sit in a group of no size because they only fetch pictures for the visible
    /// slots. The outro clip holds each slot at zero alpha, so that no material shows while the
    /// panel fades.
    /// </summary>
    [Template]
    static void Build(SceneObject root, MedalBuildupAnimationObserver show)
    {
        // Over the list, so that the tab stays in view as its figures rise.
        root.Fill()
            .Children(
                // The list waits under a dim while the show plays, so that it does not look ready for a tap.
                Kit.Scrim(),
                Kit.Group(
                        Kit.Repeat(MixSlots, out show.m_MedalThumbnailLoaderMaterialMedals, _ =>
                            Templates.Draft(nameof(MedalThumbnailLoader))
                        )
                    )
                    .Size(0, 0),
                Kit.Group(
                        Kit.Image(Skins.Panel).Fill(),
                        MedalKit.Place(out show.m_effectParent).At(0, 32),
                        Kit.Group(Kit.Repeat(MixSlots, slot => Kit.Image(out _).Size(88).Named(MixSlotName(slot))))
                            .At(0, 32)
                            .Hidden()
                            .As(out show.m_mix),
                        Kit.Image(out show.m_baseImage).Size(MedalSide).At(0, 32).Named(MedalName),
                        Kit.Group(Templates.Draft(out show.m_expGaugeCopy)).At(0, -176).Named("LevelPointBar")
                    )
                    .Size(688, 488)
                    .At(Anchor.TopRight, -20, -134)
                    .With<AlphaGroup>()
                    .Hidden()
                    .As(out show.m_strengthening)
                    .With(out show.m_animator, animator =>
                        animator.Add(
                            new Clip(EntranceState)
                                .Eased(Ease.OutBack)
                                .Fade("", (0, 0), (0.2f, 1))
                                .Scale(MedalName, (0, 0.2f), (0.4f, 1)),
                            Gathering(),
                            Enumerable
                                .Range(0, MixSlots)
                                .Aggregate(new Clip(OutroState).Fade("", (0, 1), (0.3f, 0)), (clip, slot) =>
                                    clip.Fade(MixSlotName(slot), (0, 0))
                                )
                        )
                    )
            );
    }

    /// <summary>The materials appear on a ring and are drawn into its middle one after another.</summary>
    static Clip Gathering()
    {
        var clip = new Clip(MixState).Eased(Ease.InCubic);
        for (var slot = 0; slot < MixSlots; slot++)
        {
            // Successive slots lie three places apart on the ring: with ten slots that is 108
            // degrees. The places stay distinct only while the slot count is not a multiple of
            // three.
            var (sin, cos) = MathF.SinCos(MathF.Tau * slot * 3 / MixSlots);
            // Staggers the arrivals: slot 0 lands at 0.5, slot 4 at 0.7.
            var arrival = 0.5f + slot * 0.05f;
            clip.Move(MixSlotName(slot), (0, 260 * cos, 160 * sin), (arrival, 0, 0))
                .Fade(MixSlotName(slot), (0, 1), (arrival, 1), (arrival + 0.05f, 0));
        }
        return clip;
    }
}
