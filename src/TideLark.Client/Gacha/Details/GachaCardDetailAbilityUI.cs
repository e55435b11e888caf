/*
 * Fills the ability tab for one card. UpdateData is the way in: it writes the texts, ChangeLayout
 * picks the panel and the kind of power item, and BuildView loads a GachaCardDataSource and lays
 * out a row per stat it lists. Rows are made under m_contents when first needed and found again by
 * index, so a later card reuses them. IsCalcMedalParameter has to be set before UpdateData,
 * because BuildView copies it into the new source.
 */
using System.Globalization;

namespace TideLark.Gacha;

/// <summary>The ability tab: description, level, power, a panel for how the card was come by, and a row per stat.</summary>
public sealed partial class GachaCardDetailAbilityUI : Component
{
    const string RowTemplate = nameof(GachaCardDetailCellView);

    [Wired]
    SceneObject m_contents = null!;

    [Wired]
    CommonTextUI m_textDetail = null!;

    [Wired]
    CommonTextUI m_textLv = null!;

    [Wired]
    CommonTextUI m_textPower = null!;

    [Wired]
    CommonTextUI m_textBeforePower = null!;

    [Wired]
    CommonTextUI m_textAfterPower = null!;

    [Wired]
    CommonTextUI m_breakLimitCount = null!;

    [Wired]
    CommonTextUI m_levelLimitBefore = null!;

    [Wired]
    CommonTextUI m_levelLimitAfter = null!;

    [Wired]
    SceneObject[] m_goInfoContainers = null!;

    /// <summary>The band that holds the panels: without a panel it takes no room, and the description follows the tabs.</summary>
    [Wired]
    SceneObject m_infoBand = null!;

    [Wired]
    SceneObject m_nomalPowerItem = null!;

    [Wired]
    SceneObject m_breakLimitPowerItem = null!;

    /// <summary>
    /// Null until the first BuildView, which replaces it on each call; LayoutCellView does nothing
    /// while it is null.
    /// </summary>
    GachaCardDataSource? m_dataSource;

    public bool IsCalcMedalParameter { get; set; } = true;

    public void UpdateData(UserCardDataEntity card, GachaCardDetailPopup.AbilityLayout layout)
    {
        // A card without a master row still opens: its description is empty, and ChangeLayout
        // reckons its level caps as rarity 1.
        var master = MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id);
        m_textDetail.Text = master?.str_desc ?? "";
        m_textLv.Text = card.lv.ToString(CultureInfo.InvariantCulture);
        m_textPower.Text = Amount(card.Param.power_total);
        ChangeLayout(card, master, layout);
        BuildView(card);
    }

    /// <summary>
    /// Only the limit break layout goes past the early return, so the before and after texts are
    /// written for that layout alone.
    /// </summary>
    public void ChangeLayout(
        UserCardDataEntity card,
        MasterCardDataEntity? master,
        GachaCardDetailPopup.AbilityLayout layout
    )
    {
        // The layout's number is the panel's index: New is 0 and shows the first panel, Trade is 3
        // and shows the fourth. None is -1, which matches no index, so all panels are hidden and
        // the band goes with them.
        for (var index = 0; index < m_goInfoContainers.Length; index++)
            m_goInfoContainers[index].SetActive(index == (int)layout);
        m_infoBand.SetActive(layout >= 0 && (int)layout < m_goInfoContainers.Length);
        var isBreakLimit = layout == GachaCardDetailPopup.AbilityLayout.BreakLimit;
        m_nomalPowerItem.SetActive(!isBreakLimit);
        m_breakLimitPowerItem.SetActive(isBreakLimit);
        if (!isBreakLimit)
            return;
        var (count, rarity) = (card.limit_break_count, master?.card_rarity_id ?? 1);
        var service = MasterCardDataService.Instance;
        // The earlier cap is that of one limit break fewer: a card with a count of 3 shows the
        // caps for 2 and for 3.
        m_levelLimitBefore.Text = service
            .CalcMaxLv(rarity, card.grade, count - 1)
            .ToString(CultureInfo.InvariantCulture);
        m_levelLimitAfter.Text = service.CalcMaxLv(rarity, card.grade, count).ToString(CultureInfo.InvariantCulture);
        // CreateUserCardParamater reads the count from the card itself, so the count is lowered
        // for one call and then put back. The card belongs to the caller, and the second call
        // needs the true count, or both texts would show the same power.
        card.limit_break_count = count - 1;
        m_textBeforePower.Text = Amount(card.CreateUserCardParamater().power_total);
        card.limit_break_count = count;
        m_textAfterPower.Text = Amount(card.CreateUserCardParamater().power_total);
        m_breakLimitCount.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void BuildView(UserCardDataEntity card)
    {
        m_dataSource = new GachaCardDataSource(card) { IsCalcMedalParameter = IsCalcMedalParameter };
        m_dataSource.LoadData();
        Object.SetActive(true);
        LayoutCellView();
    }

    public void LayoutCellView()
    {
        if (m_dataSource is null)
            return;
        for (var index = 0; index < m_dataSource.DispCellCount; index++)
            GetCellViewAtIndex(index, true)?.UpdateViewData(m_dataSource.GetDispCellData(index));
    }

    /// <summary>
    /// Gives the row at an index, or null for a negative one. For a row not made yet, forceCreate
    /// decides between null and making it.
    /// </summary>
    public GachaCardDetailCellView? GetCellViewAtIndex(int index, bool forceCreate)
    {
        if (index < 0)
            return null;
        if (index < m_contents.Children.Count)
            return m_contents.Children[index].Get<GachaCardDetailCellView>();
        if (!forceCreate)
            return null;
        // Each pass appends one child, so a gap is filled up to the index: with 2 rows and index
        // 4, rows 2, 3 and 4 are made.
        while (m_contents.Children.Count <= index)
        {
            var row = Templates.Instantiate<GachaCardDetailCellView>(RowTemplate, m_contents).Object;
            (row.LocalRotation, row.LocalScale) = (Quaternion.Identity, Vector3.One);
            row.SetActive(true);
        }
        return m_contents.Children[index].Get<GachaCardDetailCellView>();
    }

    /// <summary>
    /// Groups thousands the same way in every locale: 12345 becomes 12,345, and zero becomes 0.
    /// </summary>
    static string Amount(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>A card's stats from its level, grade and spheres, and optionally what its medals add.</summary>
    public sealed class GachaCardDataSource(UserCardDataEntity card) : ListDataSource<GachaCardDetailData>
    {
        /// <summary>
        /// The last effect id that LoadData looks at, itself included; a higher id gets no row.
        /// </summary>
        const int LastEffect = 42;

        public UserCardDataEntity UserCard { get; } = card;
        public bool IsCalcMedalParameter { get; set; }

        /// <summary>
        /// The value at which a stat's bars are full, since the row divides by it. HP has by far
        /// the largest, so 10000 fills a quarter of its bar but the whole of an attack bar.
        /// </summary>
        public static float GetTotalMaxValue(Battle.BuffEffectId id) =>
            id switch
            {
                Battle.BuffEffectId.HP => 40000,
                Battle.BuffEffectId.Atk
                or Battle.BuffEffectId.Def
                or Battle.BuffEffectId.PsyAtk
                or Battle.BuffEffectId.PsyDef => 10000,
                Battle.BuffEffectId.Agi => 6000,
                Battle.BuffEffectId.Crit => 3500,
                _ => 10000,
            };

        public override void LoadData()
        {
            var service = MasterCardDataService.Instance;
            var (level, grade) = (service.GetCardLevelData(UserCard), service.GetCardGradeData(UserCard));
            // The grade data goes in here as well as into the sum below, so it has to be looked up
            // before the spheres.
            var spheres = UserCard.GetEquippedSpheres(grade);
            m_dataList = [];
            for (var id = 1; id <= LastEffect; id++)
            {
                var effect = (Battle.BuffEffectId)id;
                float value =
                    MasterCardDataService.GetBuffValue(level, effect)
                    + MasterCardDataService.GetBuffValue(grade, effect)
                    + spheres.Sum(sphere => sphere.GetBuffValue(effect));
                // The medal bonus is reckoned on the finished sum of level, grade and spheres, so
                // it must come after it.
                var bonus = IsCalcMedalParameter ? MedalBonus(value, effect) : 0;
                // A stat whose total is zero gets no row, so a row's index is its place in the
                // list and not its effect id.
                if (value + bonus == 0)
                    continue;
                var cap = GetTotalMaxValue(effect);
                // The fifth argument, the reach bar, is the value plus half the room left under
                // the cap. With value 4000, bonus 1000 and cap 10000 it is 4000 + 5000 * 0.5 =
                // 6500, so the row fills 0.65 for reach and 0.5 for the total.
                m_dataList.Add(
                    new(
                        effect,
                        MasterMedalDataService.Instance.GetbuffEffectName_BybuffEffectId(effect),
                        value,
                        bonus,
                        value + (cap - (value + bonus)) * 0.5f,
                        cap
                    )
                );
            }
        }

        // Halves round to even, as the stats themselves do.
        float MedalBonus(float value, Battle.BuffEffectId effect)
        {
            // For one's own card a single call by card id gives the bonus; another player's card
            // brings its own medals, which are added up one by one.
            var medals = UserMedalDataService.Instance;
            if (!UserCard.IsOthersCard)
                return medals.getAddParam_ByCardIdAndBuffEffectType(UserCard.card_id, (int)Math.Round(value), effect);
            // Each medal is asked with the value already raised by those before it, so their order
            // can matter: with value 1000 and a first medal adding 50, the second is asked with
            // 1050. No medals give 0.
            return UserCard.medals.Aggregate(0f, (bonus, medal) =>
                bonus + medals.getAddParam_ByUMedalSeqNoAndBuffEffectType(medal, (int)Math.Round(value + bonus), effect)
            );
        }
    }
}
