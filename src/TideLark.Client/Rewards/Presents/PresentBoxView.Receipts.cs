/*
 * Decides what follows a successful receipt and when the present leaves the list. PresentReceived
 * chooses by tab and by what the answer carries, then one of three flows updates the list and
 * queues a popup through Later. RemovePresentList drops the receiving lock as it ends, so a flow
 * that opens a popup afterwards takes the lock again and lets go when the popup closes. The flow
 * for a newly taken card is a task instead, since it waits for an animation and a popup in turn.
 */
namespace TideLark.Rewards;

// What a received present shows: the medal's detail, the popup of what was taken, and a new card's cut-in and stories.
partial class PresentBoxView
{
    const int TopRarity = 4;
    /// <summary>
    /// Seconds, added to FrameClock.Now to give the latest moment at which the cut-in is cut short.
    /// </summary>
    const float CutInLongest = 12;

    void PresentReceived(TabType tab, ResponseItemsInfoData answer)
    {
        switch (tab)
        {
            case TabType.TabCard:
                CheckCardPresentData(tab, answer);
                break;
            case TabType.TabMedal:
                ShowMedalDetailPopup(tab, answer);
                break;
            // The mixed tab looks at the answer, and cards are tested before medals: an answer
            // with both goes the card way. One with neither matches no case and gets the plain
            // result popup.
            case TabType.TabOther when answer.IsCardDataExist:
                CheckCardPresentData(tab, answer);
                break;
            case TabType.TabOther when answer.IsMedalDataExist:
                ShowMedalDetailPopup(tab, answer);
                break;
            default:
                DisplayPresentBoxReceivePopup(tab, answer);
                break;
        }
    }

    void ShowMedalDetailPopup(TabType tab, ResponseItemsInfoData answer)
    {
        // An answer without the medal that it should carry falls back to the plain result.
        if (answer.medals is not [var medal, ..])
        {
            DisplayPresentBoxReceivePopup(tab, answer);
            return;
        }
        UserMedalDataService.Instance.RefreshMedalDetails();
        RemovePresentList(tab);
        // RemovePresentList has just released the lock, so it is taken again to keep the box shut
        // until the medal popup closes.
        m_isReceivingProcess = true;
        Later(() =>
            Screens.Overlay(
                ViewId.GachaMedalDetailPopup,
                new GachaMedalDetailPopup.TakeOverParam(medal, ResetReceivingProcess),
                TransitionOption.Default
            )
        );
    }

    void DisplayPresentBoxReceivePopup(TabType tab, ResponseItemsInfoData answer)
    {
        // A single receipt uses the same popup as the walk, which takes a list, so the answer
        // becomes a list of one.
        m_receivedList = [answer];
        if (!answer.IsPresentDataExist)
            RemovePresentList(tab);
        // Needed after a removal, which frees the lock, and harmless without one; the popup's
        // closing callback releases it.
        m_isReceivingProcess = true;
        // The lambda may run later, so it takes this list rather than whatever the field holds by
        // then.
        var shown = m_receivedList;
        Later(() =>
            PresentBoxReceivePopup.ShowOneButton(TransitionType.Overlay, shown, (int)tab, ReceiveType.CanReceive, _ =>
                ResetUserPresentDataCarrier()
            )
        );
    }

    /// <summary>
    /// Without returned presents, a new card gets its own flow and anything else the plain popup.
    /// With returned presents, the row is taken out, the owned card is shown, and the first
    /// returned present is put back.
    /// </summary>
    void CheckCardPresentData(TabType tab, ResponseItemsInfoData answer)
    {
        if (!answer.IsPresentDataExist)
        {
            // The last received item must be a card and the answer must hold at least one card.
            // Items ending in a card match, while a card followed by another item does not and
            // gets the plain popup.
            if (answer is { receive_item_list: [.., { item_type: (int)ItemType.Card }], cards: [var card, ..] })
                StartTask(ProcessDisplayCardReceivePopup(tab, answer, card));
            else
                DisplayPresentBoxReceivePopup(tab, answer);
            return;
        }
        RemovePresentList(tab);
        m_isReceivingProcess = true;
        var returned = answer.presents![0];
        var owned = UserCardDataService.Instance.GetUserCard(returned.item_id);
        if (owned is null)
        {
            // With no owned card there is nothing to show, so the returned present goes back into
            // the list at once.
            ResetReceivingProcess();
            AddList(tab, returned, true);
            return;
        }
        Later(() =>
            GachaCardDetailPopup.Show(
                UserCardDataService.GetFriendCard(owned.card_id, owned.lv, owned.grade, owned.limit_break_count),
                GachaCardDetailPopup.AbilityLayout.PresentBox,
                0,
                false,
                _ =>
                {
                    // The present comes back only when the popup closes, so the list behind it
                    // does not change while it is open.
                    ResetReceivingProcess();
                    AddList(tab, returned, true);
                }
            )
        );
    }

    IEnumerator<Wait> ProcessDisplayCardReceivePopup(TabType tab, ResponseItemsInfoData answer, UserCardDataEntity card)
    {
        var row = MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id);
        // Only a top rarity card with a crystal_num of 0 plays the cut-in; others go straight to
        // the detail popup.
        if (row is { card_rarity_id: TopRarity } && card.crystal_num == 0)
        {
            var frame = CommonFrameUI.Instance;
            frame.SetVisibleHeader(false);
            Screens.SetVisibleUniversalNavi(false);
            Screens.SetEnableInput(false);
            var cutIn = EffectCardNewSSR;
            cutIn.Object.SetActive(true);
            cutIn.Load(card.card_id);
            // A cut-in whose clip never reports its end must not keep the input locked.
            var until = FrameClock.Now + CutInLongest;
            yield return Wait.While(() => cutIn.Exists() && cutIn.IsAnimPlaying && FrameClock.Now < until);
            cutIn.Object.SetActive(false);
            // Header, navigation and input were all switched off above, and each must be switched
            // back on here before the popup opens.
            frame.SetVisibleHeader(true);
            Screens.SetVisibleUniversalNavi(true);
            Screens.SetEnableInput(true);
        }

        // The popup's callback sets this local, which is how the task learns that the player has
        // closed it.
        var isClosed = false;
        Later(() => GachaCardDetailPopup.ShowAutoAbilityLayout(card, 0, false, _ => isClosed = true));
        yield return Wait.Until(() => isClosed);
        // The removal clears the carrier and frees the lock, so the pause that follows runs with
        // the box open to taps.
        RemovePresentList(tab);
        ResetReceivingProcess();
        yield return Wait.Seconds(AfterRemovalSeconds);

        if (answer.IsCardDataExist && card.crystal_count <= 0)
        {
            // Asks with the same grade twice and two neighbouring limit break counts: a card now
            // at 3 asks with 2 and then 3, so only that last step counts.
            var stories = MasterStoryDataService.Instance.GetUnlockCardStoryDatas(
                card.card_id,
                card.grade,
                card.limit_break_count - 1,
                card.grade,
                card.limit_break_count
            );
            if (stories.Count > 0)
                Later(() => QuestResultCardStoryOpenPopup.Show(stories, null));
        }
    }
}
