/*
 * Decides the contents and order of the medal list from three things: the current tab, what is
 * selected on it, and the choices last applied in the search popup. OnClickSort opens the popup
 * with the stored choices and, when it answers, stores the new ones and calls
 * InitializeMedalScrollUI. That method resets the list, applies the player's filters through
 * Search, then the tab's own rules and order, and last settles the scrolling. Code that changes
 * the tab or a selection calls it again to bring the list up to date.
 */
using static TideLark.Medals.MedalDetailSearchPopup;
using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

// Which medals the list shows, and in which order.
partial class MedalDetailView
{
    /// <summary>
    /// The choices are shared by all the tabs. One for a row that the current tab does not offer
    /// stays stored, and Search passes over it.
    /// </summary>
    List<int> m_forSearch_SelectedShapes = [AllOption];
    List<int> m_forSearch_SelectedRarities = [AllOption];
    List<int> m_forSearch_SelectedMaterialCondition = [AllOption];
    List<int> m_forSearch_SelectedEquipCondition = [AllOption];
    bool m_forSearch_IsDescLevelOeder = true;

    /// <summary>The rows that the search popup offers on the tab as it stands.</summary>
    int m_bitsEnableFillterItem =>
        m_currentTab switch
        {
            TabType.List => BitsOf(FillterItem.Rarity, FillterItem.Material, FillterItem.Equip),
            TabType.Status => BitsOf(FillterItem.Rarity),
            TabType.Buildup when BaseMedal is null => BitsOf(FillterItem.Shape, FillterItem.Rarity, FillterItem.Equip),
            _ => BitsOf(FillterItem.Shape, FillterItem.Rarity, FillterItem.Material),
        };

    public void OnClickSort() =>
        Show(
            TransitionType.Overlay,
            TextOf("COMMON_SORT"),
            TextOf("COMMON_APPLY"),
            search =>
            {
                (
                    m_forSearch_SelectedShapes,
                    m_forSearch_SelectedRarities,
                    m_forSearch_SelectedMaterialCondition,
                    m_forSearch_SelectedEquipCondition,
                    m_forSearch_IsDescLevelOeder
                ) = search;
                // Must follow the assignment above, since the rebuild reads the choices from the
                // fields.
                InitializeMedalScrollUI();
            },
            m_forSearch_SelectedShapes,
            m_forSearch_SelectedRarities,
            m_forSearch_SelectedMaterialCondition,
            m_forSearch_SelectedEquipCondition,
            m_forSearch_IsDescLevelOeder,
            m_bitsEnableFillterItem
        );

    /// <summary>Rebuilds the list for the current tab, selection and search.</summary>
    public void InitializeMedalScrollUI()
    {
        var list = m_medalScrollUI;
        // A null selection means that the tab picks one medal at a time, and it turns multiple
        // selection off below. Build-up changes from one kind to the other once a base medal is
        // set.
        var (chosen, isFull) = m_currentTab switch
        {
            TabType.Sale => (m_forSale_SelectedUMedalSeqNos, IsSaleFull),
            TabType.Buildup when BaseMedal is not null => (m_forBuildup_SelectedMaterialUMedalSeqNos, IsBuildupFull),
            _ => (null, false),
        };
        list.IsMultiSelect = chosen is not null;
        list.SetDisplayReset(chosen, isFull);

        Search(FillterItem.Shape, m_forSearch_SelectedShapes, list.SetDisplayWhere_Shapes);
        Search(FillterItem.Rarity, m_forSearch_SelectedRarities, list.SetDisplayWhere_Rarities);
        Search(FillterItem.Material, m_forSearch_SelectedMaterialCondition, list.SetDisplayWhere_MaterialCondition);
        Search(FillterItem.Equip, m_forSearch_SelectedEquipCondition, list.SetDisplayWhere_EquipCondition);
        ApplyTabRules(list, m_forSearch_IsDescLevelOeder);

        if (list.GetItemLength() < 1)
            Prompt("MEDAL_DETAIL_EMPTY_MEDAL_LIST");
        else
            ToDisplayMedalList();
        // The size depends on how many medals the filters left, so it is settled after them and
        // before the move. Each rebuild sends the player back to the top.
        list.UpdateScrollSize();
        list.MoveToTop();
    }

    /// <summary>
    /// Applies a filter if the tab offers its row and the choices really narrow the list. An empty
    /// choice, or one that holds AllOption beside others, filters nothing.
    /// </summary>
    void Search(FillterItem item, List<int> choices, Action<List<int>> filter)
    {
        if (Util.HasBit(m_bitsEnableFillterItem, BitsOf(item)) && choices.Count > 0 && !choices.Contains(AllOption))
            filter(choices);
    }

    /// <summary>
    /// List and Status filter by the shape chosen on the tab itself. The search popup offers them
    /// no shape row, so the two shape filters do not meet on any tab.
    /// </summary>
    void ApplyTabRules(MedalScrollUI list, bool isDescending)
    {
        switch (m_currentTab)
        {
            case TabType.List:
                list.SetDisplayWhere_ForList();
                if (m_forList_SelectMedalShapeType != MedalShapeType.None)
                    list.SetDisplayWhere_Shapes([(int)m_forList_SelectMedalShapeType]);
                list.SetDisplayOrderDefault(isDescending);
                break;
            case TabType.Status:
                list.SetDisplayWhere_ForStatus();
                if (m_forStatus_SelectMedalShapeType != MedalShapeType.None)
                {
                    list.SetDisplayWhere_Shapes([(int)m_forStatus_SelectMedalShapeType]);
                    // Reached when both a shape and a card are chosen; with a shape alone, the
                    // list is narrowed by shape and no further.
                    if (m_forStatus_SelectCardId != EMPTY_CARD_ID)
                        list.SetDisplayWhere_notEquip(MedalInChosenSlot);
                }
                list.SetDisplayOrderDefault(isDescending);
                break;
            // The guarded case has to stand before the plain Buildup case, which would otherwise
            // take the choice of a base medal too.
            case TabType.Buildup when BaseMedal is null:
                list.SetDisplayWhere_ForBuildupBaseSelect();
                list.SetDisplayOrderDefault(isDescending);
                break;
            case TabType.Buildup:
                list.SetDisplayWhere_ForBuildupMaterialsSelect(m_forBuildup_SelectedBaseUMedalSeqNo);
                list.SetDisplayOrder_forBuildupMaterialList(isDescending);
                list.SetAllDisplayExp(true);
                break;
            case TabType.Sale:
                list.SetDisplayWhere_notEquip(EMPTY_MEDAL_SEQ_NO);
                list.SetDisplayOrder_forSaleList(isDescending);
                list.SetAllDisplayGold(true);
                break;
        }
    }
}
