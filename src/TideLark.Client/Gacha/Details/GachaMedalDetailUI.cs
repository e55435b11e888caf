/*
 * Fills the body of the medal popup and plays its reveal. UpdateData writes the texts, buff rows
 * and icons, then goes by the medal's shape: a hexagon or octagon goes to Reveal, which shows the
 * frame, starts ShowEffect and prepares a hidden highlight, while any other shape shows the
 * material plate. ShowEffect runs over several frames and ends by showing the highlight through
 * m_HighLightEffectInstance. Build gathers the buff rows into parallel arrays, one index per row.
 */
using System.Globalization;

namespace TideLark.Gacha;

/// <summary>The body of the medal popup: icon, rarity, shape, description and bonuses, with a reveal for slot medals.</summary>
public sealed class GachaMedalDetailUI : Component
{
    /// <summary>
    /// UpdateData loops over the rows and not over the buffs, so a fifth buff would not be shown.
    /// </summary>
    const int BuffRows = 4;

    /// <summary>The width of the marks that tell a main effect from the extra one, so that the rows' names align.</summary>
    const float KindWidth = 96;
    /// <summary>
    /// These two are compared with the master medal's shape in UpdateData; every other number is
    /// treated as material.
    /// </summary>
    const int Octagon = 1;
    const int Hexagon = 2;
    const string HexaHighlight = "GachaResultMedal/HexaHighlight";
    const string OctaHighlight = "GachaResultMedal/OctaHighlight";

    /// <summary>
    /// Not made by this template: GachaMedalDetailPopup sets it to its window title, which has to
    /// happen before UpdateData writes to it.
    /// </summary>
    internal CommonTextUI m_medalName = null!;

    [Wired]
    CommonTextUI m_MedalDescription = null!;

    [Wired]
    CommonTextUI m_medalShapeName = null!;

    [Wired]
    CommonTextUI[] m_MedalBuffTxt = null!;

    /// <summary>
    /// Runs index for index with m_MedalBuffTxt, as do the two arrays of marks, because Build draws
    /// all four from the same list of rows.
    /// </summary>
    [Wired]
    CommonTextUI[] m_MedalBuffValues = null!;

    /// <summary>For each buff row, the marks of a main effect and of the extra one, of which a row shows one.</summary>
    [Wired]
    SceneObject[] m_buffMainMarks = null!;

    [Wired]
    SceneObject[] m_buffExtraMarks = null!;

    [Wired]
    Image m_imgRarity = null!;

    [Wired]
    ItemLoader m_medalImageLoader = null!;

    [Wired]
    SceneObject m_goMaterialBuff = null!;

    [Wired]
    SceneObject m_HexaEffectObject = null!;

    [Wired]
    SceneObject m_OctaEffectObject = null!;

    [Wired]
    SceneObject m_HexaImageObject = null!;

    [Wired]
    SceneObject m_OctaImageObject = null!;

    readonly string m_HexaHighLightEffectObject = HexaHighlight;
    readonly string m_OctaHighLightEffectObject = OctaHighlight;
    /// <summary>
    /// Stays null for a medal without a highlight. Reveal makes it hidden, and ShowEffect shows it
    /// at the end.
    /// </summary>
    SceneObject? m_HighLightEffectInstance;

    public Action<ViewCommand>? SendCommand { get; set; }

    public void UpdateData(GachaMedalDetailViewData viewData)
    {
        var medal = viewData.MasterMedal;
        m_medalName.Text = medal.str_name;
        m_medalImageLoader.LoadMedalIcon(medal.id);
        // A medal without detail counts as one with no buffs, so its rows are all hidden.
        var buffs = viewData.UserMedalDetail?.Buffs ?? [];
        for (var row = 0; row < m_MedalBuffTxt.Length; row++)
        {
            var buff = row < buffs.Count ? buffs[row] : null;
            // The text's parent is the whole row, so this shows or hides its marks, name and value
            // together. Rows past the last buff are hidden, which also clears what an earlier
            // medal left in them.
            m_MedalBuffTxt[row].Object.Parent!.SetActive(buff is not null);
            if (buff is null)
                continue;
            // Only RANDOM_1 marks the extra effect; a buff with any other index is shown as a main
            // one.
            var isMain = buff.effect_index != UserMedalDataEntity.EffectIndex.RANDOM_1;
            m_buffMainMarks[row].SetActive(isMain);
            m_buffExtraMarks[row].SetActive(!isMain);
            m_MedalBuffTxt[row].Text = MasterMedalDataService.Instance.GetbuffEffectName_BybuffEffectId(buff.effect_id);
            // The format string depends on the effect and on how it is added, so it is looked up
            // for each buff and then filled with the display value.
            m_MedalBuffValues[row].Text = string.Format(
                CultureInfo.InvariantCulture,
                UserMedalDataService.GetFormatStringParams(buff.effect_id, buff.effect_type, buff.add_value_for_medal),
                buff.GetForDisplayAddValueMedal
            );
        }
        // A medal without effects, one made to be fed to others, says so on its material plate and shows no empty box.
        m_MedalBuffTxt[0].Object.Parent!.Parent!.SetActive(buffs.Count > 0);
        m_MedalDescription.Text = medal.str_desc;
        m_imgRarity.Sprite = ResourceManager.Instance.GetRarityIcon(medal.rarity);
        // The rarity decides whether there is a highlight, and the shape below decides which one.
        var hasHighlight = MasterMedalDataService.Instance.GetIsAddHighLightMedal(medal.rarity);
        switch (medal.shape)
        {
            case Hexagon:
                Reveal(
                    m_HexaImageObject,
                    m_HexaEffectObject,
                    "CARD_DETAIL_TOTAL_MEDAL_HEXA",
                    hasHighlight ? m_HexaHighLightEffectObject : null
                );
                break;
            case Octagon:
                Reveal(
                    m_OctaImageObject,
                    m_OctaEffectObject,
                    "CARD_DETAIL_TOTAL_MEDAL_OCTA",
                    hasHighlight ? m_OctaHighLightEffectObject : null
                );
                break;
            // No reveal is started here, so the icon and rarity are not hidden first and show at
            // once.
            default:
                m_goMaterialBuff.SetActive(true);
                m_medalShapeName.Object.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Plays the reveal in steps: icon and rarity vanish, the effect appears after 0.5 seconds, and
    /// the rarity and highlight follow 0.8 seconds later, 1.3 seconds from the start.
    /// </summary>
    public IEnumerator<Wait> ShowEffect(SceneObject effectObject)
    {
        // Only the image component is kept here; its sprite is read after the first wait, so one
        // that is set in the meantime is used too.
        var icon = m_medalImageLoader.Image;
        m_medalImageLoader.Object.SetActive(false);
        m_imgRarity.Object.SetActive(false);
        yield return Wait.Seconds(0.5f);
        effectObject.SetActive(true);
        // The effect carries its own image, which takes over the medal's sprite while the plain
        // icon stays hidden. With no such image or no sprite, the plain icon comes back, or its
        // place would stay empty.
        if (effectObject.GetInChildren<Image>(true) is { } raw && icon.Sprite is not null)
            raw.Sprite = icon.Sprite;
        else
            m_medalImageLoader.Object.SetActive(true);
        yield return Wait.Seconds(0.8f);
        m_imgRarity.Object.SetActive(true);
        // Null when the rarity earns no highlight, and then the reveal ends with the rarity icon
        // alone.
        m_HighLightEffectInstance?.SetActive(true);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Shows the frame and shape name at once and leaves the timed part to ShowEffect. A null
    /// highlight means the medal has none.
    /// </summary>
    void Reveal(SceneObject frame, SceneObject effect, string shapeName, string? highlight)
    {
        frame.SetActive(true);
        // The task may start before the highlight below is made, because it reads
        // m_HighLightEffectInstance only after both its waits.
        StartTask(ShowEffect(effect));
        m_medalShapeName.LabelId = shapeName;
        if (highlight is null)
            return;
        // Made beside the icon and not inside it, since ShowEffect switches the icon's own object
        // off and would hide the highlight with it.
        m_HighLightEffectInstance = Templates.Instantiate(highlight, m_medalImageLoader.Object.Parent);
        (m_HighLightEffectInstance.LocalPosition, m_HighLightEffectInstance.LocalRotation) = (
            Vector3.Zero,
            Quaternion.Identity
        );
        // Takes the scale of the reveal effect, so that both are sized alike round the medal.
        m_HighLightEffectInstance.LocalScale = effect.LocalScale;
        // As the first sibling it lies behind the icon and the reveal, and it stays hidden until
        // ShowEffect shows it.
        m_HighLightEffectInstance.MoveToFirstSibling();
        m_HighLightEffectInstance.SetActive(false);
    }

    /// <summary>The icon again, landing in its frame with a flash.</summary>
    static SceneObject RevealEffect(string name, Color flash) =>
        Kit.Group(Kit.Image().Named("Icon").Size(144).At(0, 0), GachaSpawnUI.Sparks(24, flash))
            .Named(name)
            .Size(200)
            .At(0, 0)
            .With<Animator>(reveal =>
                reveal.Add(
                    new Clip("Reveal", 0.4f)
                        .Then("Shown")
                        .Eased(Ease.OutBack)
                        .Scale("Icon", (0, 1.6f, 1.6f, 1), (0.4f, 1, 1, 1)),
                    new Clip("Shown", 1).Looping()
                )
            )
            .Hidden();

    /// <summary>
    /// UpdateData climbs from a buff text to its row and from there to the box round the rows, so a
    /// group put between them here would make it hide the wrong object.
    /// </summary>
    [Template]
    static void Build(SceneObject root, GachaMedalDetailUI ui) =>
        root.Column(
                8,
                Kit.Group(
                        Kit.Light(Theme.Brass.WithAlpha(0.6f), 250)
                            .Named("Hexagon frame")
                            .At(0, 16)
                            .As(out ui.m_HexaImageObject)
                            .Hidden(),
                        Kit.Light(Theme.Glass.WithAlpha(0.6f), 250)
                            .Named("Octagon frame")
                            .At(0, 16)
                            .As(out ui.m_OctaImageObject)
                            .Hidden(),
                        Kit.Group(
                                Kit.Image(out var icon)
                                    .Size(144)
                                    .At(0, 0)
                                    .With(out ui.m_medalImageLoader, loader => loader.Image = icon),
                                RevealEffect("Hexagon reveal", Theme.Brass).As(out ui.m_HexaEffectObject),
                                RevealEffect("Octagon reveal", Theme.Glass).As(out ui.m_OctaEffectObject)
                            )
                            .Size(200)
                            .At(0, 16),
                        Kit.Image(out ui.m_imgRarity).Size(120, 32).At(0, -76)
                    )
                    .Size(200, 190),
                Kit.Text(out ui.m_medalShapeName),
                Kit.Plate(Kit.Caption("GACHA_DETAIL_MATERIAL")).As(out ui.m_goMaterialBuff).Hidden(),
                Kit.Caption(out ui.m_MedalDescription),
                Kit.Well(
                    Kit.Repeat(BuffRows, _ =>
                        Kit.Row(
                                Kit.Tag("GACHA_DETAIL_MEDAL_MAIN", Theme.Brass).Named("Main").Width(KindWidth),
                                Kit.Tag("GACHA_DETAIL_MEDAL_EXTRA", Theme.Glass).Named("Extra").Width(KindWidth),
                                Kit.Caption().Named("Buff"),
                                Kit.Spacer(),
                                Kit.Text().Named("Value")
                            )
                            .Hidden()
                    )
                )
            )
            .Set<GachaMedalDetailUI>(_ =>
            {
                // The rows are found by the names given in the template above. Were "Buff" renamed
                // there alone, the arrays would be empty and UpdateData would fail on its first
                // element. The value and marks are looked up from each text's own parent, which
                // keeps the four arrays in step.
                var rows = root.SelfAndDescendants().Where(item => item.Name == "Buff").ToList();
                ui.m_MedalBuffTxt = [.. rows.Select(row => row.Get<CommonTextUI>()!)];
                ui.m_MedalBuffValues = [.. rows.Select(row => row.Parent!.Find("Value")!.Get<CommonTextUI>()!)];
                ui.m_buffMainMarks = [.. rows.Select(row => row.Parent!.Find("Main")!)];
                ui.m_buffExtraMarks = [.. rows.Select(row => row.Parent!.Find("Extra")!)];
            });
}
