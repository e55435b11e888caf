/*
 * Builds the medal widget and the pieces that InitCloneCard places on it by template name. The
 * four rarity faces share the Face method and differ only in edge colour and number of sparks; the
 * metal of the front is tinted later, through FrontOf. InitCloneCard finds the disc and the ring
 * by the child names given here, so a rename has to be made on both sides.
 */
namespace TideLark.Gacha;

// The medal widget and its faces by rarity.
partial class GachaResultMedalUI
{
    const string N = "GachaResultMedal/N";
    const string R = "GachaResultMedal/R";
    const string SR = "GachaResultMedal/SR";
    const string SSR = "GachaResultMedal/SSR";
    const string NewSRTemplate = "GachaResultCard/New_SR";
    const string NewSSRTemplate = "GachaResultCard/New_SSR";
    const string PresentBoxTemplate = "GachaResultCard/PresentBox";
    const string HexaHighlight = "GachaResultMedal/HexaHighlight";
    const string OctaHighlight = "GachaResultMedal/OctaHighlight";

    /// <summary>
    /// Rarity 3 takes Theme.Brass instead of a colour here. Any rarity outside 2 to 4, including
    /// the 0 of a medal without master data, comes out copper.
    /// </summary>
    static readonly Color s_copper = new(0.80f, 0.52f, 0.34f);
    static readonly Color s_silver = new(0.80f, 0.85f, 0.92f);
    static readonly Color s_platinum = new(0.86f, 0.97f, 1f);

    /// <summary>The metal of a medal's front: copper, silver, gold, platinum.</summary>
    static Color FrontOf(int rarity) =>
        rarity switch
        {
            2 => s_silver,
            3 => Theme.Brass,
            4 => s_platinum,
            _ => s_copper,
        };

    [Template]
    static void Build(SceneObject root, GachaResultMedalUI medal)
    {
        Frame(root, medal, medal.OnClickMedal, medal.TurnCard);
        // Body is looked up without a null check, so Frame has to run first.
        root.Find("Body")!.Children(Kit.Image(out medal.m_MedalRarityIcon).Size(120, 32).At(Anchor.Bottom, 0, 8));
    }

    /// <summary>
    /// Disc, ring and icon share the Medal group so that the Glint clip scales them as one while
    /// plate and frame keep their size. The ring stays hidden until InitCloneCard meets an
    /// octagonal medal.
    /// </summary>
    static void Face(SceneObject root, Color edge, int sparks)
    {
        root.Fill()
            .Children(
                Kit.Image(Skins.Plate).Fill(),
                Kit.Image(Skins.Frame).Tint(edge).Fill(),
                Kit.Group(
                        Kit.Image(Skins.Disc).Named("CardImage_Front").Size(132).At(0, 0),
                        Kit.Image(Skins.Ring).Named("CardImage_Front_Octa").Size(140).At(0, 0).Hidden(),
                        Kit.Image(out var icon).Size(112).At(0, 0).With<ItemLoader>(loader => loader.Image = icon)
                    )
                    .Named("Medal")
                    .Size(140)
                    .At(0, 16),
                GachaSpawnUI.Sparks(sparks, edge)
            );
        // Glint grows the group from 0.6 to full size in half a second, then hands over to Still,
        // which loops without moving anything.
        root.Add<Animator>()
            .Add(
                new Clip("Glint", 0.5f)
                    .Then("Still")
                    .Eased(Ease.OutBack)
                    .Scale("Medal", (0, 0.6f, 0.6f, 1), (0.5f, 1, 1, 1)),
                new Clip("Still", 1).Looping()
            );
    }

    [Template(N)]
    static void BuildN(SceneObject root) => Face(root, Theme.Mist, 8);

    [Template(R)]
    static void BuildR(SceneObject root) => Face(root, Theme.Glass, 12);

    [Template(SR)]
    static void BuildSR(SceneObject root) => Face(root, Theme.Brass, 24);

    [Template(SSR)]
    static void BuildSSR(SceneObject root) => Face(root, Theme.Coral, 40);

    /// <summary>
    /// InitCloneCard scales either highlight by 0.8, so its 180 comes to 144, slightly more than
    /// the 140 of the Medal group.
    /// </summary>
    [Template(HexaHighlight)]
    static void BuildHexaHighlight(SceneObject root) =>
        root.Size(180).Children(Kit.Light(Theme.Brass.WithAlpha(0.6f), 180).At(0, 0).Pulsing());

    [Template(OctaHighlight)]
    static void BuildOctaHighlight(SceneObject root) =>
        root.Size(180)
            .Children(
                Kit.Light(Theme.Glass.WithAlpha(0.6f), 180).At(0, 0).Pulsing(),
                Kit.Image(Skins.Ring).Tint(Theme.Brass).Additive().Size(170).At(0, 0).Spinning()
            );
}
