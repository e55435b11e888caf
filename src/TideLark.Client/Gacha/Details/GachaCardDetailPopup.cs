namespace TideLark.Gacha;

/// <summary>The general card popup: picture, abilities and skills, with a note on how the card was come by.</summary>
public sealed class GachaCardDetailPopup : TLBasePopup
{
    const int HighlightFrom = 3;

    [Wired]
    CardDetailCardUI m_picture = null!;

    [Wired]
    CharacterCVName m_CVName = null!;

    [Wired]
    SceneObject m_highlight = null!;

    [Wired]
    CommonTextUI m_textCardName = null!;

    [Wired]
    CommonTextUI m_textDetail = null!;

    [Wired]
    CommonTextUI m_textSummary = null!;

    [Wired]
    CommonTextUI m_textInfo = null!;

    [Wired]
    ScrollView m_AbilityContent = null!;

    [Wired]
    ScrollView m_SkillContent = null!;

    [Wired]
    CommonButtonUI m_tabBtnAbility = null!;

    [Wired]
    CommonButtonUI m_tabBtnSkill = null!;

    [Wired]
    CommonButtonUI m_trade = null!;

    Action<Result>? m_callback;

    public enum AbilityLayout
    {
        None = -1,
        New,
        BreakLimit,
        PresentBox,
        Trade,
        Num,
    }

    public enum Result
    {
        None,
        Trade,
    }

    public enum TabType
    {
        Ability,
        Skill,
        NumOfTabType,
    }

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public static int Show(
        UserCardDataEntity userCard,
        AbilityLayout layout,
        int tabIndex,
        bool isCalcMedalParameter,
        Action<Result>? callback
    ) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.GachaCardDetailPopup,
            new TakeOverParam(userCard, layout, tabIndex, isCalcMedalParameter, callback),
            TransitionOption.AddHistroy
        );

    public static int Show(UserCardDataEntity userCard, int tabIndex, Action<Result>? callback) =>
        Show(userCard, AbilityLayout.None, tabIndex, true, callback);

    public static int ShowAutoAbilityLayout(
        UserCardDataEntity userCard,
        int tabIndex,
        bool isCalcMedalParameter,
        Action<Result>? callback
    ) =>
        Show(
            userCard,
            userCard.limit_break_count < 1 ? AbilityLayout.New
                : userCard.crystal_num < 1 ? AbilityLayout.BreakLimit
                : AbilityLayout.PresentBox,
            tabIndex,
            isCalcMedalParameter,
            callback
        );

    public void ChangeTabContent(int index)
    {
        var isAbility = index == (int)TabType.Ability;
        m_AbilityContent.Object.SetActive(isAbility);
        m_SkillContent.Object.SetActive(!isAbility);
        (m_tabBtnAbility.Interactable, m_tabBtnSkill.Interactable) = (!isAbility, isAbility);
    }

    public override void OnClickClose() => SendClose(Result.None);

    public void OnClickTrade() => SendClose(Result.Trade);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParam>();
        var card = param.m_cardDataEntity;
        m_callback = param.Callback;
        m_trade.Object.SetActive(param.Layout == AbilityLayout.Trade);
        if (MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id) is { } master)
        {
            var character = MasterCharacterDataService.Instance.MasterCharacters.ById(master.character_id);
            m_picture.Load(card);
            m_highlight.SetActive(master.card_rarity_id >= HighlightFrom);
            if (character is not null)
                m_CVName.Load(character);
            m_textCardName.Text = Texts.Format("CARD_DETAIL_COMMON_NAME", master.str_name, character?.str.name);
            m_textDetail.Text = master.str_desc;
            m_textSummary.Text = Texts.Format("GACHA_DETAIL_SUMMARY", card.lv, card.Param.power_total);
            m_textInfo.Text = Info(card, master, param.Layout);
            m_textInfo.Object.SetActive(m_textInfo.Text != "");
            ListStats(card, param.m_isCalcMedalParameter);
            ListSkills(card);
        }
        ChangeTabContent(param.m_TabIndex);
        yield return Wait.Frame;
    }

    static string Info(UserCardDataEntity card, MasterCardDataEntity master, AbilityLayout layout)
    {
        if (layout != AbilityLayout.BreakLimit)
            return layout switch
            {
                AbilityLayout.New => Texts.GetText("GACHA_DETAIL_NEW"),
                AbilityLayout.PresentBox => Texts.GetText("GACHA_DETAIL_SURPLUS"),
                _ => "",
            };
        var before = card.Clone();
        before.limit_break_count--;
        return Texts.Format(
            "GACHA_DETAIL_LIMIT_BREAK",
            card.limit_break_count,
            Cap(before),
            Cap(card),
            before.CreateUserCardParamater().power_total,
            card.Param.power_total
        );

        int Cap(UserCardDataEntity one) =>
            MasterCardDataService.Instance.CalcMaxLv(master.card_rarity_id, one.grade, one.limit_break_count);
    }

    static float MedalBonusOf(UserCardDataEntity card, int value, Battle.BuffEffectId effect)
    {
        var medals = UserMedalDataService.Instance;
        return card.IsOthersCard
            ? card.medals.Aggregate(0f, (bonus, medal) =>
                bonus
                + medals.getAddParam_ByUMedalSeqNoAndBuffEffectType(medal, (int)MathF.Round(value + bonus), effect)
            )
            : medals.getAddParam_ByCardIdAndBuffEffectType(card.card_id, value, effect);
    }

    void ListStats(UserCardDataEntity card, bool withMedals)
    {
        var (level, grade) = (
            MasterCardDataService.Instance.GetCardLevelData(card),
            MasterCardDataService.Instance.GetCardGradeData(card)
        );
        var spheres = card.GetEquippedSpheres(grade);
        for (var effect = Battle.BuffEffectId.HP; effect < Battle.BuffEffectId.AbnormalStatusNegate_Ban; effect++)
        {
            var value =
                MasterCardDataService.GetBuffValue(level, effect)
                + MasterCardDataService.GetBuffValue(grade, effect)
                + spheres.Sum(sphere => sphere.GetBuffValue(effect));
            var total = value + (withMedals ? MedalBonusOf(card, value, effect) : 0);
            if (total != 0)
                Templates.Instantiate<GachaCardDetailCellView>(m_AbilityContent.Content).UpdateViewData(effect, total);
        }
    }

    void ListSkills(UserCardDataEntity card)
    {
        foreach (
            var skill in MasterCardSkillDataService
                .Instance.GetMstSkillDataListByCardId(card.card_id)
                .FindAll(skill => skill.is_view != 0)
        )
            Kit.Plate(
                    Kit.Heading().Says(skill.name).FontSize(24).Align(Anchor.Left),
                    Kit.Paragraph().Says(skill.detail)
                )
                .Enter(m_SkillContent.Content);
    }

    void SendClose(Result result)
    {
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke(result);
        OnClose();
    }

    [ViewTemplate(ViewId.GachaCardDetailPopup)]
    static void Build(SceneObject root, GachaCardDetailPopup popup) =>
        popup
            .Window(1080, 640)
            .Titled(
                out popup.m_textCardName,
                "",
                Kit.Row(
                        24,
                        Kit.Column(
                            8,
                            Kit.Group(
                                    Kit.Light(Theme.Brass, 560).At(0, 0).Pulsing().As(out popup.m_highlight),
                                    Templates.Draft(out popup.m_picture)
                                )
                                .Size(320, 372),
                            Kit.Picture(out popup.m_CVName).Size(200, 40),
                            Kit.Text(out popup.m_textSummary).Width(280),
                            Kit.Primary(out popup.m_trade, "GACHA_DETAIL_TRADE", popup.OnClickTrade)
                        ),
                        Kit.Column(
                                8,
                                Kit.Row(
                                    8,
                                    Kit.TabButton(out popup.m_tabBtnAbility, "GACHA_DETAIL_ABILITY", () =>
                                        popup.ChangeTabContent((int)TabType.Ability)
                                    ),
                                    Kit.TabButton(out popup.m_tabBtnSkill, "GACHA_DETAIL_SKILL", () =>
                                        popup.ChangeTabContent((int)TabType.Skill)
                                    )
                                ),
                                Kit.Text(out popup.m_textInfo).FontSize(22).TextColor(Theme.Glass),
                                Kit.ScrollColumn(out popup.m_AbilityContent, 8, Kit.Paragraph(out popup.m_textDetail))
                                    .Flex()
                                    .Wide(),
                                Kit.ScrollColumn(out popup.m_SkillContent, 8).Flex().Wide()
                            )
                            .Flex()
                            .Tall()
                    )
                    .Flex()
            );

    /// <summary>The card to show, and how.</summary>
    public sealed record TakeOverParam(
        UserCardDataEntity m_cardDataEntity,
        AbilityLayout Layout,
        int m_TabIndex,
        bool m_isCalcMedalParameter,
        Action<Result>? Callback
    ) : ITransitionTakeOverParameter;
}
