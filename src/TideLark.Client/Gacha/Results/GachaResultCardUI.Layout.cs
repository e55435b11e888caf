/*
 * Builds the card widget's visual parts as named templates: the shell from Frame, four faces that
 * differ by rarity, and the overlays for what the draw brought. PlaceFaceOf picks a face by rarity
 * and hands it to PlaceFace, which keeps it hidden and its animator stopped until ShowFace. The
 * builders only lay out objects, so pictures, amounts and powers have to be filled in after a
 * template is made.
 */
namespace TideLark.Gacha;

// The card widget, its faces by rarity and the effects laid over them.
partial class GachaResultCardUI
{
    /// <summary>
    /// Each name is used both to register a template and to ask for it, so the constants keep the
    /// two sides in step.
    /// </summary>
    const string Norare = "GachaResultCard/Norare";
    const string Rare = "GachaResultCard/Rare";
    const string SR = "GachaResultCard/SR";
    const string SSR = "GachaResultCard/SSR";
    const string NewTemplate = "GachaResultCard/New";
    const string NewSRTemplate = "GachaResultCard/New_SR";
    const string NewSSRTemplate = "GachaResultCard/New_SSR";
    const string GenkaiTemplate = "GachaResultCard/Genkai";
    const string CrystalTemplate = "GachaResultCard/Crystal";
    const string PresentBoxTemplate = "GachaResultCard/PresentBox";
    const string LimitBreakPowerTemplate = "GachaResultCard/LimitBreakPower";

    /// <summary>Where the cut-ins of new top-rarity cards go: above the whole grid.</summary>
    public SceneObject NewSSRCardContainer
    {
        // Write-only from outside; SetResultCard assigns it to each card before InitCloneCard.
        set => m_NewSSRCardContanier = value;
    }

    /// <summary>
    /// Rarities 1 to 3 have their own faces and any other value gets the SSR face, so 4 does, but
    /// so would 0 or 5.
    /// </summary>
    SceneObject PlaceFaceOf(int rarity) =>
        PlaceFace(
            rarity switch
            {
                1 => Norare,
                2 => Rare,
                3 => SR,
                _ => SSR,
            }
        );

    /// <summary>
    /// A tap on the back turns the card, while a tap on the shown face goes to OnClickCard.
    /// </summary>
    [Template]
    static void Build(SceneObject root, GachaResultCardUI card) => Frame(root, card, card.OnClickCard, card.TurnCard);

    /// <summary>A card picture in a frame of its rarity's colour, with a sweep of light as it turns.</summary>
    static void Face(SceneObject root, int rarity, Color edge, int sparks)
    {
        // The loader is given the art image here, so code that finds the loader on the face needs
        // no reference to the image. "Shine" starts at zero alpha, so no band of light shows
        // before the sweep.
        root.Fill()
            .Children(
                Kit.Card(out var art, edge).Named("Card").Fill().With<GachaCardLoader>(loader => loader.Image = art),
                Kit.Image(Skins.Band)
                    .Named("Shine")
                    .Tint(Color.White.WithAlpha(0.55f))
                    .Additive()
                    .Size(36, 230)
                    .At(0, 0)
                    .Turned(20)
                    .Alpha(0),
                Kit.Stars(out var stars, 4, 20).At(Anchor.Bottom, 0, 10),
                GachaSpawnUI.Sparks(sparks, edge)
            );
        stars.Count = rarity;
        // Since ShowFace enables this animator, the sweep coincides with the turn. It crosses from
        // -60 to 60 in 0.6 seconds, fading at both ends, then hands over to "Still", which holds
        // the band invisible so that the light passes once.
        root.Add<Animator>()
            .Add(
                new Clip("Shine", 0.6f)
                    .Eased(Ease.InOutSine)
                    .Move("Shine", (0, -60, 0), (0.6f, 60, 0))
                    .Fade("Shine", (0, 0), (0.15f, 1), (0.45f, 1), (0.6f, 0)),
                new Clip("Still", 1).Looping().Fade("Shine", (0, 0))
            )
            .Find("Shine")!
            .Next = "Still";
    }

    /// <summary>
    /// The last argument is the number passed to Sparks, which grows with rarity: 8, 12, 24 and 40.
    /// The rarity argument also sets the star count.
    /// </summary>
    [Template(Norare)]
    static void BuildNorare(SceneObject root) => Face(root, 1, Theme.Mist, 8);

    [Template(Rare)]
    static void BuildRare(SceneObject root) => Face(root, 2, Theme.Glass, 12);

    [Template(SR)]
    static void BuildSR(SceneObject root) => Face(root, 3, Theme.Brass, 24);

    [Template(SSR)]
    static void BuildSSR(SceneObject root) => Face(root, 4, Theme.Coral, 40);

    /// <summary>
    /// Shared by the new, limit break and present box tags, which differ in text key and colour.
    /// The root fills its parent, so the pill sits 8 below the card's top edge.
    /// </summary>
    static SceneObject Label(SceneObject root, string key, Color color) =>
        root.Fill()
            .Children(
                Kit.Image(Skins.Pill)
                    .Tint(color)
                    .Size(124, 30)
                    .At(Anchor.Top, 0, -8)
                    .Children(
                        Kit.Note(key).TextColor(Theme.Foam).Bold().OneLine().Align(Anchor.Center).Fill(6, 0, 6, 0)
                    )
            );

    [Template(NewTemplate)]
    static void BuildNew(SceneObject root) => Label(root, "GACHA_RESULT_NEW", Theme.Coral);

    [Template(GenkaiTemplate)]
    static void BuildGenkai(SceneObject root) => Label(root, "GACHA_RESULT_LIMIT_BREAK", Theme.Spade);

    [Template(PresentBoxTemplate)]
    static void BuildPresentBox(SceneObject root) => Label(root, "GACHA_RESULT_PRESENT", Theme.Deep);

    /// <summary>
    /// A translucent box dims the face, so the gem and amount read over the picture. "CountText" is
    /// left without text here and is reached by its name, so a rename must be made on both sides.
    /// </summary>
    [Template(CrystalTemplate)]
    static void BuildCrystal(SceneObject root) =>
        root.Fill()
            .Children(
                Kit.Box(Theme.Ink.WithAlpha(0.55f)).Fill(2),
                Kit.Column(
                        4,
                        Kit.Icon(Glyph.Gem, 56, Theme.Glass),
                        Kit.Note("GACHA_RESULT_CRYSTAL_LABEL").TextColor(Theme.Foam).Bold().OneLine(),
                        Kit.Outlined().Named("CountText").FontSize(26).TextColor(Theme.Glass).OneLine()
                    )
                    .At(0, 0)
            );

    [Template(NewSRTemplate)]
    static void BuildNewSR(SceneObject root) =>
        root.Fill().Children(Kit.Light(Theme.Brass.WithAlpha(0.7f), 320).At(0, 0).Pulsing());

    /// <summary>
    /// The negative fill makes the glow reach 14 past the card on each side, so it shows as a rim
    /// round the picture.
    /// </summary>
    [Template(NewSSRTemplate)]
    static void BuildNewSSR(SceneObject root) =>
        root.Fill()
            .Children(
                Kit.Light(Theme.Coral.WithAlpha(0.8f), 420).At(0, 0).Pulsing(),
                Kit.Image(Skins.Glow).Tint(Theme.Brass.WithAlpha(0.9f)).Additive().Fill(-14)
            );

    /// <summary>
    /// The two notes are handed to the component, which owns their text. The plate sits 34 above
    /// the bottom edge, higher than the face's stars, which are anchored at 10.
    /// </summary>
    [Template(LimitBreakPowerTemplate)]
    static void BuildLimitBreakPower(SceneObject root, GachaResultLimitBreakPower power) =>
        root.Fill()
            .Children(
                // The power before, an arrow and the power after on one line low on the face, on a plate as wide as
                // its words: inside the card's edges for the powers a player meets, a little past them for five figures
                // on either side at 4:3, where the least size that reads needs more than the card's width.
                Kit.Image(Skins.PillWell)
                    .Row(
                        2,
                        Kit.Note(out power.m_beforePower).TextColor(Theme.Mist).OneLine(),
                        Kit.Icon(Glyph.ArrowRight, 12, Theme.Brass),
                        Kit.Note(out power.m_afterPower).TextColor(Theme.Brass).Bold().OneLine()
                    )
                    .Padding(6, 0)
                    .Hug()
                    .Height(30)
                    .At(Anchor.Bottom, 0, 34)
            );
}
