/*
 * Dresses one medal of the result grid and turns it face up. InitCloneCard has to run first: it
 * picks the face by rarity, tints it, loads the icon and adds highlight, glow and present box,
 * leaving the rarity icon hidden. Turning then shows the face, and a timer brings up the rarity
 * icon. A tap for details works only once UserMedalData has been set.
 */
namespace TideLark.Gacha;

/// <summary>A drawn medal on the result grid: a face of its rarity and shape, and its rarity shown after the turn.</summary>
public sealed partial class GachaResultMedalUI : GachaItemUI
{
    const float EFFECT_SEC = 1.15f;
    const float RarityIconDelay = 1;
    const float HighlightScale = 0.8f;
    const int Octagon = 1;

    [Wired]
    Image m_MedalRarityIcon = null!;

    MasterMedalDataEntity? m_medalData;
    SceneObject? m_cardObject;
    ItemLoader? m_medalImageLoader;

    public UserMedalDataEntity? UserMedalData { get; set; }

    public void InitCloneCard(int medalId, GachaPlayView.GachaResultData result)
    {
        m_medalData = MasterMedalDataService.Instance.getMasterMedalDataEntityByMedalId(medalId);
        // A medal without master data counts as rarity 0, which gives it the N face and a copper
        // front.
        var rarity = m_medalData?.rarity ?? 0;
        m_cardObject = PlaceFace(
            rarity switch
            {
                2 => R,
                3 => SR,
                4 => SSR,
                _ => N,
            }
        );
        var images = m_cardObject.GetAllInChildren<Image>(true);
        // Matching on the end of the name keeps the two apart: "CardImage_Front_Octa" does not end
        // with "CardImage_Front".
        var front = images.Find(image => image.Object.Name.EndsWith("CardImage_Front", StringComparison.Ordinal));
        var octagon = images.Find(image =>
            image.Object.Name.EndsWith("CardImage_Front_Octa", StringComparison.Ordinal)
        );
        if (front is not null)
            front.Color = FrontOf(rarity);
        if (m_medalData?.shape == Octagon && octagon is not null)
        {
            octagon.Color = FrontOf(rarity);
            octagon.Object.SetActive(true);
        }
        m_medalImageLoader = m_cardObject.GetInChildren<ItemLoader>(true);
        m_medalImageLoader?.LoadMedalIcon(medalId);
        if (result.is_presents)
            Place(PresentBoxTemplate);
        m_MedalRarityIcon.Sprite = ResourceManager.Instance.GetRarityIcon(rarity);
        m_MedalRarityIcon.Object.SetActive(false);
        // The highlight goes under the icon's parent, the Medal group, so it grows with the medal
        // during Glint. Without an icon loader there is no parent to take, hence the null check.
        if (m_medalImageLoader is not null && MasterMedalDataService.Instance.GetIsAddHighLightMedal(rarity))
        {
            var highlight = Place(
                m_medalData?.shape == Octagon ? OctaHighlight : HexaHighlight,
                m_medalImageLoader.Object.Parent
            );
            (highlight.LocalRotation, highlight.LocalScale) = (Quaternion.Identity, new(HighlightScale));
        }
        if (rarity is 4 or 3)
            Place(rarity == 4 ? NewSSRTemplate : NewSRTemplate, m_cardObject).Name = "effect";
    }

    /// <summary>
    /// A medal turns itself at once, where a card first asks the controller about other copies of
    /// the same card.
    /// </summary>
    public override void TurnCard() => TurnCardActual();

    public override void TurnCardActual()
    {
        // A second tap must not show the face again or start another icon timer.
        if (IsTurned)
            return;
        ShowFace(IsSSRMedal());
        After(RarityIconDelay, ActivateRarityIcon);
    }

    public void ActivateRarityIcon() => m_MedalRarityIcon.Object.SetActive(true);

    public float GetEffectPlayTime() => EFFECT_SEC;

    public bool IsSSRMedal() => m_medalData?.rarity == TopRarity;

    public MasterMedalDataEntity? GetCardData() => m_medalData;

    public void OnClickMedal()
    {
        if (UserMedalData is not null)
            m_cmdController?.ShowMedalDetailPopup(UserMedalData);
    }
}
