/*
 * Loads a card's list picture and, once that is done, fills the tile's marks from the player's
 * record of the card. Load starts it, OnLoadBefore hides the grade and level, and OnLoadAfter
 * reads the record, sets the texts, icons and three flags, then calls ShowDetails. SetVisible
 * reuses those flags to hide and restore the marks without asking the services again.
 */
namespace TideLark.Cards;

/// <summary>The tile of an owned card: its picture, level, grade and medals, and what can be done with it.</summary>
public sealed partial class CharacterCard : CharacterCardBase
{
    [Wired]
    Image m_imageGrade = null!,
        m_imageSuitIcon = null!,
        m_imageLimitBreakIcon = null!,
        m_imageEquipableSphere = null!,
        m_imageGradeUp = null!;

    [Wired]
    CommonTextUI m_textLimitBreakCount = null!,
        m_textLevel = null!;

    [Wired]
    Toggle m_imageMedal_hexa = null!,
        m_imageMedal_octa = null!;
    bool m_isGradeUp,
        m_isEquipableSphere,
        m_isLimitBreak;

    public void Load(int cardId)
    {
        m_cardId = cardId;
        if (!MasterCardDataService.IsCardIdValid(cardId))
        {
            // Calls the base step and not the override, so loading ends without looking up a user
            // card for an invalid id.
            base.OnLoadAfter();
            return;
        }
        m_imageCard.Color = Color.White;
        LoadOnly(
            ResourceType.Thumbnail_CharacterCardList,
            MasterCardDataService.Instance.GetMasterCardDataEntity(cardId)?.thumb_id,
            m_imageCard
        );
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        // While the picture is still loading the details stay hidden, since their values are set
        // only in OnLoadAfter.
        ShowDetails(visible && State == LoadState.LoadComplete);
    }

    protected override void OnLoadBefore()
    {
        base.OnLoadBefore();
        m_imageGrade.Enabled = false;
        m_textLevel.Object.SetActive(false);
    }

    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        var (cards, icons) = (UserCardDataService.Instance, ResourceManager.Instance);
        // The strips show the player's own cards only; one that has gone meanwhile keeps its picture alone.
        if (cards.GetUserCard(m_cardId) is not { } card)
            return;
        m_textLevel.Text = MasterTextDataService.Instance.Format("COMMON_CARD_LEVEL", card.lv);
        (m_imageMedal_octa.Interactable, m_imageMedal_hexa.Interactable) = (card.IsEquipmentOcta, card.IsEquipmentHexa);
        (m_imageGrade.Enabled, m_imageGrade.Sprite) = (true, icons.GetGradeIcon(card.grade));
        // The icon index is one below the card type: type 1 takes icon 0.
        m_imageSuitIcon.Sprite = icons.GetSuitIcon((int)MasterCardDataService.Instance.GetCardTypeById(m_cardId) - 1);
        (m_isLimitBreak, m_textLimitBreakCount.Text) = (card.limit_break_count > 0, $"{card.limit_break_count}");
        m_isGradeUp = cards.IsAutoGradeUp(m_cardId);
        // A possible grade-up wins, and the sphere check is then not even run.
        m_isEquipableSphere = !m_isGradeUp && cards.HasEquipableSpheres(m_cardId);
        ShowDetails(true);
    }

    void ShowDetails(bool isShown)
    {
        foreach (
            var part in (ReadOnlySpan<Component>)
                [m_imageGrade, m_imageSuitIcon, m_textLevel, m_imageMedal_hexa, m_imageMedal_octa]
        )
            part.Object.SetActive(isShown);
        // With a limit break count of 0 the flag is false, so the mark stays hidden even when the
        // details are shown.
        m_imageLimitBreakIcon.Object.SetActive(isShown && m_isLimitBreak);
        m_textLimitBreakCount.Object.SetActive(isShown && m_isLimitBreak);
        m_imageGradeUp.Object.SetActive(isShown && m_isGradeUp);
        m_imageEquipableSphere.Object.SetActive(isShown && m_isEquipableSphere);
    }
}
