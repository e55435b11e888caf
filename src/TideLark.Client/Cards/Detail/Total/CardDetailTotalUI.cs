using System.Globalization;

namespace TideLark.Cards;

/// <summary>The card screen's first panel: level and experience, power, the point pools, spheres and medals.</summary>
public sealed partial class CardDetailTotalUI : Component, IViewNotify<CardDetailViewData>
{
    public const float SPHERE_EQUIP_EFFECT_WAIT = 3.0f;
    public const float SPHERE_BREAK_DELAY = 0.2f;
    public const float GRADEUP_EFFECT_WAIT = 2.5f;
    public const float LEVEL_UP_EFF_OFFSET_X = 70;
    public const float LEVEL_UP_EFF_OFFSET_Y = -25;
    public const float LEVEL_UP_EFF_DIGIT_W = 10;
    public const float MEDAL_TEXT_INTERVAL = -20;
    static readonly Vector2 MEDAL_TEXT_POS = new(90, 0);

    /// <summary>
    /// A medal's buffs stand in one column beside it, centred on it, at the kit's smallest size and closely spaced, so
    /// that its four fit in its row: in two columns they ran under the menu button, and shrunk they no longer read. The
    /// column is wide enough for the longest line at that size in a 4:3 window too.
    /// </summary>
    const float MedalLineWidth = 200;

    /// <summary>
    /// The height of a medal's line: the kit's smallest size in pixels at every window's shape, so larger in canvas units
    /// in a 4:3 window, where the canvas is drawn at three quarters.
    /// </summary>
    static float MedalLineUnits => CommonTextUI.SmallestSize / Math.Min(1, Display.PixelsPerUnit);

    /// <summary>The step between a medal's lines, which grows with them.</summary>
    static float MedalLineStep => MEDAL_TEXT_INTERVAL * MedalLineUnits / CommonTextUI.SmallestSize;

    /// <summary>A stat's or buff's name, as every screen writes it.</summary>
    static string StatName(Battle.BuffEffectId effect) => Texts.Get($"Buff_{effect}");

    static readonly Vector2 s_sphereOrigin = new(-320, -9);
    const float SpherePitch = 110;
    const float MedalScale = 0.75f;

    /// <summary>
    /// The plate of the sphere slots: as wide as four, and for a grade with a fifth the five with a small gap at each
    /// end, which leaves a small gap to the panel's left edge.
    /// </summary>
    static readonly Vector2 s_rowOfFour = new(480, SphereRowHeight),
        s_rowOfFive = new(4 * SpherePitch + SphereButtonUI.Side + 2 * Theme.SmallGap, SphereRowHeight);

    readonly List<SpherePlusButtonUI> m_buttonSpheres = [];
    readonly List<MedalThumbnailSummary> m_medals = [];
    readonly CardStateUpTextManager m_effCardStateUpTexts = new();
    CardDetailViewData? m_cachData;
    bool m_isEnforce;
    bool m_isMaxGradeShown;
    bool m_isFaceLoaded;
    bool m_isCreateEnforceEffect;
    EffectController? m_effEnforceBar,
        m_effEnforceBarMax,
        m_effGradeUpButton,
        m_effLevelUp,
        m_effFlash;
    EffectController[] m_effTapIconCtrls = [];

    public Action<ViewCommand>? SendCommand { get; set; }
    public bool IsEnforce => m_isEnforce;
    public CommonButtonUI EnforceButton => m_enforceButton;
    public CommonButtonUI GradeUpButton => m_gradeUpButton;
    public IReadOnlyList<SpherePlusButtonUI> SphereButtons => m_buttonSpheres;

    public void Initialize(SceneObject cardNode)
    {
        m_skipButton.SetParent(TLTransitionManager.Instance.GetCanvasTransform(TLTransitionManager.CanvasType.System));
        m_skipButton.MoveToLastSibling();
        m_skipButton.Rect.Stretch();
        m_cardEffectNode.SetParent(cardNode);
        m_cardEffectNode.Rect.Stretch();
        m_effCardStateUpTexts.InitializeManager(m_textNodes, routine => StartTask(routine));
    }

    public void UpdateData(CardDetailViewData data)
    {
        m_cachData = data;
        if (data.DeepCopyUserCard is not { } card)
            return;
        if (!m_isFaceLoaded && MasterCharacterDataService.Instance.GetMstCharacterData(card.CharaId) is { } chara)
        {
            m_isFaceLoaded = true;
            m_faceBackground.Load(chara);
        }

        m_suitRow.SetActive(!data.IsOtherUser);
        m_otherCover.SetActive(data.IsOtherUser);
        if (!data.IsOtherUser && data.DeepCopyUserStatus is not null)
            for (var type = CardType.Free; type < CardType.Num; type++)
                m_suitLayout.Setup(type, data.GetShownExpPoint(type), data.MasterCard?.Card_Type ?? CardType.Free);

        UpdateExpGauge(data, card);
        if (m_isEnforce)
            PlayEnforceEffect();
        if (data.IsLvUp)
            PlayEffectEnforceLvUp(card.lv);
        SetTextLv(card.lv, data.MaxLevel);
        m_enforceButton.Interactable = data.IsEnforceable;
        m_textPower.Text = Texts.Format(
            "CARD_DETAIL_TOTAL_POWER",
            Texts.Get("STATUS_POWER"),
            card.Param.power_total.ToString("#,0", CultureInfo.InvariantCulture)
        );
        ShowStats(card);

        m_gradeUpButton.Interactable = data.IsEnableGradeUpButton;
        if (m_gradeUpButton.Interactable)
            PlayEffectGradeUpButton();
        else
            StopEffectGradeUpButton();
        UpdateSpheres(data, card);
        data.IsSphereSynthesis = false;
        BuildMedals(card);
    }

    public void OnClickEnforceDown()
    {
        if (!m_enforceButton.Interactable || m_isEnforce)
            return;
        m_isEnforce = true;
        SendCommand?.Invoke(new ViewCommand(CardDetailViewCommand.ClickEnforce, true));
    }

    public void OnClickEnforceUp()
    {
        if (!m_isEnforce)
            return;
        ReleaseEnforce();
    }

    /// <summary>
    /// Dims the card's art band as a lesson's shade would, or lights it again: lit in the hole round Level up, the art's
    /// face beside the button read as what the lesson's hand pressed.
    /// </summary>
    public void ShadeArt(bool shaded) =>
        (m_artBand.Get<AlphaGroup>() ?? m_artBand.Add<AlphaGroup>()).Alpha = shaded
            ? InteractiveTutorialUI.UnderTheShade
            : 1;

    /// <summary>Ends a hold as if the button had been let go.</summary>
    public void ReleaseEnforce()
    {
        m_isEnforce = false;
        StopEnforceEffect();
        SendCommand?.Invoke(new ViewCommand(CardDetailViewCommand.ClickEnforce, false));
    }

    public void OnClickGradeUp() => SendCommand?.Invoke(new ViewCommand(CardDetailViewCommand.ClickGradeUp));

    public void OnClickEquipMedal1() =>
        SendCommand?.Invoke(new ViewCommand(CardDetailViewCommand.ClickEquipMedal, (int)MedalShapeType.Octo));

    public void OnClickEquipMedal2() =>
        SendCommand?.Invoke(new ViewCommand(CardDetailViewCommand.ClickEquipMedal, (int)MedalShapeType.Hexa));

    public void OnclickAccessory() => SendCommand?.Invoke(new ViewCommand(CardDetailViewCommand.ClickAccessory));

    public void OnClickSkip() => m_skipButton.SetActive(false);

    protected override void Activated()
    {
        if (m_gradeUpButton.Exists() && m_gradeUpButton.Interactable)
            PlayEffectGradeUpButton();
    }

    protected override void Deactivated()
    {
        if (m_isEnforce)
            ReleaseEnforce();
    }

    protected override void AppPaused(bool paused)
    {
        if (paused && m_isEnforce)
            ReleaseEnforce();
    }

    protected override void AppFocused(bool focused)
    {
        if (!focused && m_isEnforce)
            ReleaseEnforce();
    }

    protected override void Destroyed() => m_skipButton.OrNull()?.Destroy();

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    const float FlashSeconds = 1.2f;

    void UpdateExpGauge(CardDetailViewData data, UserCardDataEntity card)
    {
        var (lv, maxLv, levels) = (card.lv, data.MaxLevel, data.MasterCardRarityLevels);
        var next = Math.Clamp(lv + 1, 1, Math.Max(maxLv, 1));
        var curBorder = UserCardDataService.GetExpBorder(lv >= maxLv ? maxLv - 1 : lv, maxLv, levels);
        var nextBorder = UserCardDataService.GetExpBorder(next, maxLv, levels);
        // Another player's record may carry its level without its experience: it shows as the level's start. While
        // held, experience that the release gives back is not shown as gained.
        var over = data.HeldExpGiveBack.Over;
        var (gained, span) = (Math.Max(card.exp - over - curBorder, 0), nextBorder - curBorder);
        var fill = span > 0 ? Math.Clamp((gained + (over > 0 ? 0 : data.ExpGaugeDecimal)) / span, 0f, 1f) : 1f;
        var (gainedText, spanText) = (
            gained.ToString("#,0", CultureInfo.InvariantCulture),
            span.ToString("#,0", CultureInfo.InvariantCulture)
        );
        if (data.IsExpGaugeGain)
        {
            m_gainGauge.FillAmount = fill;
            if (data.IsLvUp)
                m_fixedGauge.FillAmount = 0;
            m_textExp.Text = Texts.Format("CARD_DETAIL_TOTAL_EXP_ENFORCE", gainedText, spanText);
        }
        else
        {
            m_fixedGauge.FillAmount = fill;
            m_gainGauge.FillAmount = 0;
            m_textExp.Text = Texts.Format("COMMON_LEVEL_VALUE", gainedText, spanText);
        }
    }

    void SetTextLv(int lv, int maxLv)
    {
        var inner = Texts.Format(lv < maxLv ? "CARD_DETAIL_TOTAL_LV_CURRENT" : "CARD_DETAIL_TOTAL_LV_MAX", lv, maxLv);
        m_textLv.Text = string.Format(
            CultureInfo.InvariantCulture,
            Texts.Format("CARD_DETAIL_TOTAL_LV", Texts.Get("STATUS_LV"), inner)
        );
        // The level is written after the tag is shown for it, and may be a digit longer.
        if (m_levelCounterEffect.ActiveSelf)
            PlaceLevelCounter();
    }

    /// <summary>
    /// Each stat as the card's own level, grade and spheres give it, as the level-up popup and the stats panel's first
    /// figure write it, so that a gain rising over its plate is what the figure rose by. The medals' share is written
    /// beside each medal here and after the card's own figure on the stats panel.
    /// </summary>
    void ShowStats(UserCardDataEntity card)
    {
        var values = UserCardDataService.Instance.GetCardParameterWithoutMedal(card);
        for (var stat = 0; stat < m_statValues.Length; stat++)
        {
            var id = (Battle.BuffEffectId)(stat + 1);
            m_statValues[stat].Text = MasterCardDataService.BuffParamToString(values.ElementAtOrDefault((int)id), id);
        }
    }

    void UpdateSpheres(CardDetailViewData data, UserCardDataEntity card)
    {
        var built = m_buttonSpheres.Count == 0;
        if (built)
        {
            var most = data.MasterSpheresArray?.Max(row => row.Length) ?? data.MasterSpheres.Length;
            for (var slot = 0; slot < most; slot++)
            {
                var button = Templates.Instantiate<SpherePlusButtonUI>(m_sphereGroup);
                button.Object.Named($"SphereSlot{slot}");
                button.Object.Rect.AnchoredPosition = s_sphereOrigin + new Vector2(SpherePitch * slot, 0);
                button.Object.SetActive(false);
                var index = slot;
                button.SphereButton.Button.Clicked += () =>
                    SendCommand?.Invoke(
                        new ViewCommand(
                            CardDetailViewCommand.ClickEquipSphere,
                            m_cachData?.DeepCopyUserCard?.grade,
                            index
                        )
                    );
                m_buttonSpheres.Add(button);
            }
            m_maxGradeCover.MoveToLastSibling();
        }
        if (!built && !data.IsLvUp && !data.IsGradeUp && !data.IsSphereSynthesis)
            return;

        var spheres = data.MasterSpheres;
        if (card.grade == data.MasterCardGrades.Length || m_isMaxGradeShown)
        {
            m_isMaxGradeShown = true;
            foreach (var button in m_buttonSpheres)
                button.Object.SetActive(false);
            // Over the row as it stands: a card that reached its top grade here from one of five slots keeps the wider row.
            var (cover, shown) = (m_maxGradeCover.Rect, m_sphereRow.Rect);
            (cover.Size, cover.AnchoredPosition) = (shown.Size, shown.AnchoredPosition);
            m_maxGradeCover.SetActive(true);
            m_gradeUpButton.Object.SetActive(false);
            return;
        }
        var row = m_sphereRow.Rect;
        // A fifth slot widens the row to the left, keeping its right end clear of the first medal beside it.
        var five = spheres.Length > 4;
        row.Size = five ? s_rowOfFive : s_rowOfFour;
        row.AnchoredPosition = new(SphereRow.X - (row.Size.X - s_rowOfFour.X) / 2, SphereRow.Y);
        m_sphereGroup.Rect.AnchoredPosition = five
            ? new(row.AnchoredPosition.X - s_sphereOrigin.X - SpherePitch * 2, s_sphereGroup.Y)
            : s_sphereGroup;
        for (var slot = 0; slot < m_buttonSpheres.Count; slot++)
        {
            var button = m_buttonSpheres[slot];
            button.Object.SetActive(slot < spheres.Length);
            if (slot >= spheres.Length)
                continue;
            button.SetData(spheres[slot], SphereButtonUI.SizeType.Large);
            button.SetEquiped(card, slot);
            if (data.IsOtherUser)
                button.DisableEquipMark();
        }
        m_maxGradeCover.SetActive(false);
    }

    void BuildMedals(UserCardDataEntity card)
    {
        if (m_medals.Count > 0)
            return;
        if (UserMedalDataService.Instance.getDataMedalDetail_ByUserCard(card) is not { } details)
            return;
        for (var shape = 0; shape < details.Length && shape < m_medalNodes.Length; shape++)
        {
            if (details[shape] is not { } detail)
                continue;
            var icon = Templates.Instantiate<MedalThumbnailSummary>(m_medalButtonNodes[shape]);
            icon.Object.LocalScale = new Vector3(MedalScale);
            m_medalCaptions[shape].SetActive(false);
            (icon.medalId, icon.rarity, icon.level, icon.isEquip, icon.isNotify) = (
                detail.MedalId,
                detail.Rarity,
                detail.Lv,
                false,
                false
            );
            m_medals.Add(icon);
            var middle = (detail.Buffs.Count - 1) / 2f;
            foreach (var (line, buff) in detail.Buffs.Index())
            {
                var text = Kit.Note()
                    .OneLine()
                    .Pivot(Anchor.Left)
                    .Enter(m_medalNodes[shape])
                    .Size(MedalLineWidth, -MedalLineStep)
                    .Align(Anchor.Left)
                    .Require<CommonTextUI>();
                text.LeastPixels = CommonTextUI.SmallestSize;
                Medals.MedalKit.MarkEffectKind(text, buff);
                text.Object.Rect.AnchoredPosition = MEDAL_TEXT_POS + new Vector2(0, (line - middle) * MedalLineStep);
                text.Text =
                    $"{StatName(buff.effect_id)} "
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        UserMedalDataService.GetFormatStringParams(
                            buff.effect_id,
                            buff.effect_type,
                            buff.add_value_for_medal
                        ),
                        buff.GetForDisplayAddValueMedal
                    );
            }
        }
    }
}
