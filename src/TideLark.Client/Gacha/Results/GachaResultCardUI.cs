namespace TideLark.Gacha;

/// <summary>A drawn card on the result grid, with what it came to: new, a limit break, crystals or the present box.</summary>
public sealed partial class GachaResultCardUI : GachaItemUI
{
    const float SSR_DELAY_SEC = 1.2f;
    const float SSR_ADDEFFECT_DELAY_SEC = 1.2f;
    const float ADDEFFECT_DELAY_SEC = 0.5f;
    public const float NEW_SSR_EFFECT_SEC = 9.0f;

    static readonly Vector3 s_cutInPosition = new(0, 0, -100);

    SceneObject? m_NewSSRCardContanier;

    EffectType m_effectType;
    int m_cardID;
    MasterCardDataEntity? m_CardData;
    SceneObject? m_cardObject;
    SceneObject? m_effectObject;
    SceneObject? m_limitBreakTextObject;
    GachaCardNewSSRSetter? m_CardNewSSREffect;
    CommonTextUI? textCrystalNum;

    public enum EffectType
    {
        None,
        New,
        Genkai,
        Crystal,
        Num,
    }

    public int CardId => m_cardID;

    /// <summary>
    /// The limit breaks that later copies of this card in the same draw went on to have. The player's card holds the
    /// count after all of them, so this copy's break is that many below it.
    /// </summary>
    public int LaterLimitBreaks { get; set; }

    /// <summary>The face, which trades places with an earlier copy's when a later copy is turned first.</summary>
    public SceneObject? CardObject => m_cardObject;

    /// <param name="cardlot">Unused; the face follows the card's rarity.</param>
    /// <param name="drawviewtype">Unused; the ball showed it already.</param>
    public void InitCloneCard(int cardid, int cardlot, int drawviewtype, GachaPlayView.GachaResultData result)
    {
        m_cardID = cardid;
        m_CardData = MasterCardDataService.Instance.GetMasterCardDataEntity(cardid);
        var rarity = m_CardData?.card_rarity_id ?? 0;
        m_cardObject = PlaceFaceOf(rarity);
        if (rarity is 4 or 3)
        {
            // A glow behind the face.
            Place(rarity == 4 ? NewSSRTemplate : NewSRTemplate).MoveToFirstSibling();
        }

        (m_effectType, var effect) = result.m_cardGetResult switch
        {
            CardGetResult.Card_GetCrystal => (EffectType.Crystal, CrystalTemplate),
            CardGetResult.Card_LimitBreak => (EffectType.Genkai, GenkaiTemplate),
            CardGetResult.Card_FirstGet => (EffectType.New, NewTemplate),
            _ => (EffectType.None, null),
        };
        if (effect is not null)
        {
            m_effectObject = Place(effect);
            if (m_effectType == EffectType.Crystal)
                ShowCrystals(result.crystal_cnt, rarity);
            m_effectObject.SetActive(false);
        }
        m_cardObject.GetInChildren<GachaCardLoader>(true)?.Load(cardid);

        if (result.is_presents)
        {
            Place(PresentBoxTemplate);
            (m_effectType, m_effectObject) = (EffectType.Crystal, null);
        }
        if (result.m_cardGetResult == CardGetResult.Card_LimitBreak)
            PlaceLimitBreakPower();

        m_CardNewSSREffect = null;
        if (result is { is_presents: false, m_cardGetResult: not CardGetResult.Card_GetCrystal } && rarity == TopRarity)
        {
            m_CardNewSSREffect = Templates.Instantiate<GachaCardNewSSRSetter>(m_NewSSRCardContanier ?? Object);
            (m_CardNewSSREffect.Object.LocalPosition, m_CardNewSSREffect.Object.LocalScale) = (
                s_cutInPosition,
                Vector3.One
            );
            m_CardNewSSREffect.Load(cardid);
            m_CardNewSSREffect.Object.SetActive(false);
        }
    }

    /// <summary>A tap on the card while it is still face down.</summary>
    public override void TurnCard()
    {
        if (!IsTurned)
            m_cmdController?.AlterSameCard(this);
    }

    public override void TurnCardActual()
    {
        if (m_CardNewSSREffect is null)
        {
            DoAppearingCardEffect();
            return;
        }
        m_CardNewSSREffect.Object.MoveToLastSibling();
        NewSSREffectActive();
        After(NEW_SSR_EFFECT_SEC, DoAppearingCardEffect);
    }

    public void NewSSREffectActive()
    {
        if (m_CardNewSSREffect is null)
            return;
        SoundManager.Instance.FadeOutStop(SoundConfig.SoundType.BGM, 0.5f);
        SoundManager.Instance.Stop(SoundConfig.SoundType.SE);
        SoundManager.Instance.Stop(SoundConfig.SoundType.Voice);
        m_CardNewSSREffect.Object.SetActive(true);
    }

    public void DoAppearingCardEffect()
    {
        if (IsTurned)
            return;
        ShowFace(IsSSRCard());
        After(GetEffectDelay(), EffectActive);
    }

    public void EffectActive()
    {
        m_effectObject?.SetActive(true);
        m_limitBreakTextObject?.SetActive(true);
        m_CardNewSSREffect?.Object.SetActive(false);
    }

    public override float GetDispenseDelay() => IsSSRCard() ? SSR_DELAY_SEC : 0;

    public float GetEffectDelay() => IsSSRCard() ? SSR_ADDEFFECT_DELAY_SEC : ADDEFFECT_DELAY_SEC;

    public float GetEffectPlayTime() => m_CardNewSSREffect is not null ? NEW_SSR_EFFECT_SEC : ADDEFFECT_DELAY_SEC;

    public bool HasNewSSREffect() => m_CardNewSSREffect is not null;

    public bool IsSSRCard() => m_CardData?.card_rarity_id == TopRarity;

    public MasterCardDataEntity? GetCardData() => m_CardData;

    public void OnClickCard()
    {
        var layout = m_effectType is EffectType.New or EffectType.Genkai or EffectType.Crystal
            ? (GachaCardDetailPopup.AbilityLayout)((int)m_effectType - 1)
            : GachaCardDetailPopup.AbilityLayout.None;
        m_cmdController?.ShowCardDetailPopup(m_cardID, layout, 0, LaterLimitBreaks);
    }

    void ShowCrystals(int crystals, int rarity)
    {
        var count = m_effectObject!
            .GetAllInChildren<CommonTextUI>(true)
            .Find(text => text.Object.Name.StartsWith("CountText", StringComparison.Ordinal));
        if (count is null || MasterCardRarityDataService.Instance.GetCardRarityData(rarity) is null)
            return;
        count.Text = $"x{crystals:#,0}";
        textCrystalNum = count;
    }

    /// <summary>
    /// The card's power before and after the limit break this copy brought, with its spheres and medals as every other
    /// screen counts them.
    /// </summary>
    void PlaceLimitBreakPower()
    {
        m_limitBreakTextObject = Place(LimitBreakPowerTemplate);
        if (
            m_limitBreakTextObject.Get<GachaResultLimitBreakPower>() is { } power
            && GachaPlayView.CardAsCopyLeftIt(m_cardID, LaterLimitBreaks) is { } card
        )
        {
            power.AfterPower.Text = Amount(card.Param.power_total);
            card.limit_break_count = Math.Max(0, card.limit_break_count - 1);
            power.BeforePower.Text = Amount(card.CreateUserCardParamater().power_total);

            static string Amount(int value) => FormattableString.Invariant($"{value:#,0}");
        }
        m_limitBreakTextObject.SetActive(false);
    }
}
