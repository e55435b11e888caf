/*
 * Turns taps into choices and keeps the tab panels in step with them. selectMedal handles a tapped
 * cell by m_currentTab: the list tab marks one medal, the status tab goes on to SelectForSlot, and
 * the build-up and sale tabs toggle numbers in a list. Totals, prices and limits are computed from
 * those lists on each read, so a method changes the list first and then calls PreviewBuildup or
 * ShowSale. Equipping and taking off start through NextTransition, which waits for a running
 * transition.
 */
using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

// What a tap on a medal, a slot or a card chooses.
partial class MedalDetailView
{
    /// <summary>The cell tapped last. Cells are recycled, so it serves only for its picture, straight after the tap.</summary>
    MedalScrollableUI? m_selectMedalScrollableUI;

    /// <summary>
    /// Null stands for "no base yet"; selectMedal decides by it whether a tap picks the base or a
    /// material.
    /// </summary>
    UserMedalDetailDataEntity? BaseMedal => Detail(m_forBuildup_SelectedBaseUMedalSeqNo);
    int MedalInChosenSlot => m_forStatus_SelectedUMedalSeqNos[m_forStatus_SelectMedalShapeType];

    /// <summary>The materials' exp, not capped.</summary>
    int m_forBuildup_SelectedMaterialMedal_totalGainExp =>
        Total(m_forBuildup_SelectedMaterialUMedalSeqNos, getBuildupGainExp_ByUserMedalDetailDataEntity);

    /// <summary>The base's own price, once for each material, whatever that is.</summary>
    int m_forBuildup_SelectedMaterialMedal_totalMustGold =>
        m_forBuildup_SelectedMaterialUMedalSeqNos.Count * (BaseMedal?.CompositionMoneyBuildupPay ?? 0);

    int m_forSale_SelectedMaterialMedal_totalGainGold =>
        Total(m_forSale_SelectedUMedalSeqNos, getSaleGainmoney_ByUserMedalDetailDataEntity);
    int m_forSale_SelectedMaterialMedal_totalGainBerry =>
        Total(m_forSale_SelectedUMedalSeqNos, getSaleGainBerry_ByUserMedalDetailDataEntity);

    /// <summary>
    /// The exp that the base can still take: at 900 of 1000 it is 100.
    /// </summary>
    int ExpToFillBase => BaseMedal is { } medal ? medal.MaxExp - medal.Exp : 0;
    int CappedGainExp => Math.Min(m_forBuildup_SelectedMaterialMedal_totalGainExp, ExpToFillBase);
    bool IsSaleFull => m_forSale_SelectedUMedalSeqNos.Count >= SALE_MEDALS_MAX_BATCH_COUNT;

    /// <summary>
    /// Full by count or by exp, whichever comes first. With 100 exp to fill, two materials of 60
    /// give 120, so no third is taken, and CappedGainExp is 100. Without a base this compares 0
    /// with 0 and reads true, so it has a meaning only once a base is chosen.
    /// </summary>
    bool IsBuildupFull =>
        m_forBuildup_SelectedMaterialUMedalSeqNos.Count >= BUILDUP_MATERIAL_MEDALS_MAX_BATCH_COUNT
        || m_forBuildup_SelectedMaterialMedal_totalGainExp >= ExpToFillBase;

    /// <summary>
    /// A medal that is not found counts as 0, so Total can sum a list that still names one.
    /// </summary>
    public static int getBuildupGainExp_ByUserMedalDetailDataEntity(UserMedalDetailDataEntity? medal) =>
        medal?.CompositionExpBuildupGain ?? 0;

    public static int getSaleGainmoney_ByUserMedalDetailDataEntity(UserMedalDetailDataEntity? medal) =>
        medal?.MoneySaleGain ?? 0;

    public static int getSaleGainBerry_ByUserMedalDetailDataEntity(UserMedalDetailDataEntity? medal) =>
        medal?.BerrySaleGain ?? 0;

    /// <summary>
    /// Three materials on a base that asks 200 each need 600. Without a base the price is 0, so the
    /// null check is what refuses that case.
    /// </summary>
    public bool GetIsCanBuildup() =>
        UserDataService.Instance.HaveMoney(m_forBuildup_SelectedMaterialMedal_totalMustGold)
        && BaseMedal is not null
        && m_forBuildup_SelectedMaterialUMedalSeqNos.Count > 0;

    public bool GetIsCanSale() => m_forSale_SelectedUMedalSeqNos.Count > 0;

    public void selectMedal(MedalScrollableUI row)
    {
        // LimitChoice relies on this: at the limit it marks the cells not chosen as invalid, and
        // ignoring their taps keeps Toggle from adding more.
        if (row.State.IsInvalid || Detail(row.UMedalSeqNo) is not { } medal)
            return;
        // Full exp bars a medal only from being the base; once a base is chosen, this test no
        // longer stops it as a material.
        if (m_currentTab == TabType.Buildup && BaseMedal is null && medal.Exp >= medal.MaxExp)
        {
            NextTransition(() => Tell(TextOf("MEDAL_BUILDUP_MESSAGE_ERROR_MAXLEVEL")));
            return;
        }

        m_selectMedalScrollableUI = row;
        switch (m_currentTab)
        {
            case TabType.List:
                m_forList_SelectUMedalSeqNo = medal.UMedalSeqNo;
                m_templateList.ShowWearerOf(medal.CardId);
                // Through the states, since the cell that showed the previous choice may show another medal by now.
                m_medalScrollUI.SetAllUnSelect();
                row.ToSelected_forSingle();
                break;
            case TabType.Status:
                SelectForSlot(medal);
                break;
            case TabType.Buildup when BaseMedal is null:
                m_templateBuildup.ToSelectedMedal();
                // From here on BaseMedal is found, so the next tap goes to the material case
                // below.
                m_templateBuildup.SelectedBaseUMedalSeqNo = m_forBuildup_SelectedBaseUMedalSeqNo = medal.UMedalSeqNo;
                InitializeMedalScrollUI();
                break;
            case TabType.Buildup:
                Toggle(row, m_forBuildup_SelectedMaterialUMedalSeqNos);
                PreviewBuildup();
                // Read after Toggle, so that taking a medal off can bring the list under its limit
                // and make the other cells valid again.
                LimitChoice(IsBuildupFull, m_forBuildup_SelectedMaterialUMedalSeqNos);
                break;
            case TabType.Sale:
                Toggle(row, m_forSale_SelectedUMedalSeqNos);
                ShowSale();
                LimitChoice(IsSaleFull, m_forSale_SelectedUMedalSeqNos);
                break;
        }
    }

    public void ForList_SelectMedalShapeType(MedalShapeType shape)
    {
        if (shape == m_forList_SelectMedalShapeType)
            return;
        (m_forList_SelectMedalShapeType, m_forList_SelectUMedalSeqNo) = (shape, EMPTY_MEDAL_SEQ_NO);
        m_templateList.SelectMedalShapeType(shape);
        InitializeMedalScrollUI();
    }

    public void ForStatus_SelectMedalShapeType(MedalShapeType shape)
    {
        // A slot belongs to a card, so selectCard has to set the card before it calls this.
        if (m_forStatus_SelectCardId == EMPTY_CARD_ID || shape == m_forStatus_SelectMedalShapeType)
            return;
        m_forStatus_SelectMedalShapeType = shape;
        m_templateStatus.SelectMedalShapeType(shape);
        InitializeMedalScrollUI();
    }

    /// <summary>Drops the build-up's base, or starts taking off the medal in the chosen slot.</summary>
    public void UnselectMedal(MedalShapeType shape)
    {
        // The shape plays no part here, which is why the build-up panel can pass None.
        if (m_currentTab == TabType.Buildup && BaseMedal is not null)
        {
            ResetBuildupTab();
            InitializeMedalScrollUI();
        }
        else if (m_currentTab == TabType.Status && m_forStatus_SelectedUMedalSeqNos != EMPTY_MEDAL_SEQ_NOS)
        {
            // Reached when either slot holds a medal, since the test above compares both at once.
            if (m_forStatus_SelectCardId != EMPTY_CARD_ID)
                NextTransition(OpenUnEquipMedalForStatus);
            else
            {
                m_forStatus_SelectedUMedalSeqNos = EMPTY_MEDAL_SEQ_NOS;
                m_templateStatus.ToEmptyMedal(shape);
            }
        }
    }

    public void UnselectAllMaterialMedals()
    {
        // The build-up keeps its base. Its list is emptied before PreviewBuildup, which counts and
        // prices what the list holds.
        if (m_currentTab == TabType.Sale)
            ResetSaleTab();
        else if (m_currentTab == TabType.Buildup)
        {
            m_forBuildup_SelectedMaterialUMedalSeqNos.Clear();
            PreviewBuildup();
        }
        else
            return;
        m_medalScrollUI.SetAllUnSelect();
        m_medalScrollUI.SetAllValid();
    }

    public void OpenCardSelect() =>
        Screens.Overlay(
            ViewId.CardList,
            new CardListView.TakeOverParameter(m_forStatus_SelectCardId, picked => selectCard(picked.CardId))
        );

    public void selectCard(int cardId)
    {
        setApplySelectedCard(cardId);
        ForStatus_SelectMedalShapeType(MedalShapeType.Hexa);
        // ForStatus_SelectMedalShapeType returns early when Hexa is already chosen, which would
        // leave the previous card's list standing, so the list is rebuilt here in either case.
        InitializeMedalScrollUI();
    }

    public void setApplySelectedCard(int cardId)
    {
        // The wanted slots are emptied on any tab, the rest is done on the status tab alone.
        m_forStatus_SelectNewUMedalSeqNos = EMPTY_MEDAL_SEQ_NOS;
        if (m_currentTab != TabType.Status)
            return;

        m_forStatus_SelectCardId = cardId;
        foreach (var shape in MedalSlots.Shapes)
        {
            m_forStatus_SelectedUMedalSeqNos[shape] = OwnedMedals
                .getDataMedalDetail_ByCardIdAndShape(cardId, (int)shape)
                ?.UMedalSeqNo
                ?? EMPTY_MEDAL_SEQ_NO;
            m_templateStatus.SetSelectedUMedalSeqNo(shape, m_forStatus_SelectedUMedalSeqNos[shape], null);
        }
        m_textEmptyMedalList.LabelId = "MEDAL_DETAIL_PLEASE_SELECT_SHAPE_TYPE";
        m_templateStatus.SelectedCardId = cardId;
        m_templateStatus.UpdateSelectedBaseCardValuesText(updateCardThumbnail: true);
        ToInteractableSearchPopupButton(cardId != EMPTY_CARD_ID);
    }

    public void setApplySelectedMedal(int seqNo)
    {
        // The number must be one that Detail finds, because the medal's own shape decides the
        // slot.
        var shape = (MedalShapeType)Detail(seqNo)!.Shape;
        m_templateStatus.SetSelectedUMedalSeqNo(shape, seqNo, m_selectMedalScrollableUI);
        m_selectMedalScrollableUI?.ToSelected_forSingle();
        m_forStatus_SelectedUMedalSeqNos[shape] = m_forStatus_SelectNewUMedalSeqNos[shape] = seqNo;
    }

    public void setApplyEmptyMedal(MedalShapeType shape)
    {
        m_templateStatus.SetSelectedUMedalSeqNo(shape, EMPTY_MEDAL_SEQ_NO, null);
        m_forStatus_SelectedUMedalSeqNos[shape] = m_forStatus_SelectNewUMedalSeqNos[shape] = EMPTY_MEDAL_SEQ_NO;
    }

    public void ForList_SetAppryUnEquip()
    {
        m_forList_SelectUMedalSeqNo = EMPTY_MEDAL_SEQ_NO;
        m_templateList.SetAppryUnEquip();
    }

    static int Total(List<int> seqNos, Func<UserMedalDetailDataEntity?, int> worth) =>
        seqNos.Sum(seqNo => worth(Detail(seqNo)));

    /// <summary>
    /// Remove also tells whether the number was there, so a second tap on a medal undoes the first.
    /// </summary>
    static void Toggle(MedalScrollableUI row, List<int> chosen)
    {
        if (chosen.Remove(row.UMedalSeqNo))
            row.ToUnselected();
        else
        {
            chosen.Add(row.UMedalSeqNo);
            row.ToSelected_forMulti();
        }
    }

    void LimitChoice(bool isFull, List<int> chosen)
    {
        // The chosen numbers are passed along so that their cells can stay open to a second tap,
        // the way back under the limit.
        if (isFull)
            m_medalScrollUI.SetInvalid_ForNotSelect(chosen);
        else
            m_medalScrollUI.SetAllValid();
    }

    void SelectForSlot(UserMedalDetailDataEntity medal)
    {
        var shape = (MedalShapeType)medal.Shape;
        // A medal with a card is already worn, so tapping it means taking it off.
        if (medal.CardId != EMPTY_CARD_ID)
            UnselectMedal(shape);
        else if (m_forStatus_SelectCardId != EMPTY_CARD_ID)
        {
            // The wanted medal is noted first, as the step may have to wait for a transition.
            // Which step it is gets decided now: a slot at 0 leads to DoEquipMedal, a slot holding
            // 35 to OpenChangeEquipMedal.
            m_forStatus_SelectNewUMedalSeqNos[shape] = medal.UMedalSeqNo;
            NextTransition(
                m_forStatus_SelectedUMedalSeqNos[shape] == EMPTY_MEDAL_SEQ_NO ? DoEquipMedal : OpenChangeEquipMedal
            );
        }
    }

    void PreviewBuildup()
    {
        if (BaseMedal is not { } medal)
            return;
        var (tab, seqNo, gain) = (
            m_templateBuildup,
            medal.UMedalSeqNo,
            m_forBuildup_SelectedMaterialMedal_totalGainExp
        );
        (tab.SelectedMedalsCount, tab.MustGold) = (
            m_forBuildup_SelectedMaterialUMedalSeqNos.Count,
            m_forBuildup_SelectedMaterialMedal_totalMustGold
        );
        // Set first, because the exp border and the buffs below are worked out from it: going from
        // level 5 to 8 passes on a difference of 3. Both lookups take the uncapped gain; only the
        // displayed GainExp is capped.
        tab.NextLv = OwnedMedals.GetBuildupFutureLevel_ByBaseUMedalSeqNoAndTotalGainExp(seqNo, gain);
        tab.ExpBorder = OwnedMedals.GetBuildupNextExpBorderRange_ByBaseUMedalSeqNoAndTotalGainExp(
            seqNo,
            gain,
            tab.NextLv
        );
        tab.GainExp = CappedGainExp;
        tab.SetExecuteButtonInteractable(GetIsCanBuildup());
        tab.RefreshBaseMedalBuffs(seqNo, medal.Lv, 0, tab.NextLv - medal.Lv);
        (tab.SelectedMedalsCount > 0 ? tab.ToSelectedMaterial : (Action)tab.ToEmptyMaterial)();
    }

    void ClearMaterials(int expBorder)
    {
        // Sets the figures itself, because PreviewBuildup does nothing without a base and
        // ResetBuildupTab has dropped the base by now.
        m_forBuildup_SelectedMaterialUMedalSeqNos.Clear();
        var tab = m_templateBuildup;
        (tab.SelectedMedalsCount, tab.MustGold, tab.ExpBorder, tab.GainExp) = (0, 0, expBorder, 0);
        tab.ToEmptyMaterial();
    }

    /// <summary>
    /// With an empty list the count and both gains are 0 and the buttons go off, so ResetSaleTab
    /// uses this too.
    /// </summary>
    void ShowSale()
    {
        m_templateSale.SelectedMedalsCount = m_forSale_SelectedUMedalSeqNos.Count;
        (m_templateSale.GainGold, m_templateSale.GainBerry) = (
            m_forSale_SelectedMaterialMedal_totalGainGold,
            m_forSale_SelectedMaterialMedal_totalGainBerry
        );
        m_templateSale.SetButtonsInteractable(GetIsCanSale());
    }
}
