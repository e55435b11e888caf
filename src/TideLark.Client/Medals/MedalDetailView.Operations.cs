/*
 * Carries out the three things a player can do to medals: equip or remove, build up, and sell.
 * Each starts in a public method that checks the selection and the cost, asks in a popup where a
 * loss is at stake, and then sends a request from one of the APIStart methods. The answer goes
 * through IsAccepted first, and the medals held on the device change after the server agrees. The
 * list is rebuilt after that change, since it shows the new data.
 */
using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

// Equipping, building up and selling: the checks, the confirmations, the requests and what follows their answers.
partial class MedalDetailView
{
    /// <summary>
    /// Paired with EndWaiting: each request turns the loading image on here, and IsAccepted turns
    /// it off. A new request must send its answer through IsAccepted, or the image stays up.
    /// </summary>
    public static void StartWaiting() => Screens.EnableLoadingImage(true);

    public static void EndWaiting() => Screens.EnableLoadingImage(false);

    /// <summary>
    /// The number is padded to three digits: character 7 gives "c007_medal@vo_medal_set_c007".
    /// </summary>
    public static string GetMedalSetVoiceCueName(int characterId) =>
        $"c{characterId:D3}_medal@vo_medal_set_c{characterId:D3}";

    public static string GetMedalLvUpVoiceCueName(int characterId) =>
        $"c{characterId:D3}_medal@vo_medal_lvup_c{characterId:D3}";

    public static string GetMedalSetVoiceAcbFileName(int characterId) =>
        SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Medal, characterId);

    /// <summary>
    /// Both kinds of line lie in the one sheet for the character, so a level-up uses the same path.
    /// </summary>
    public static string GetMedalLvUpVoiceAcbFileName(int characterId) => GetMedalSetVoiceAcbFileName(characterId);

    /// <summary>Fills an empty slot, asking first when the medal would cost something to take off again.</summary>
    public void DoEquipMedal()
    {
        // With no medal wanted for the chosen shape there is nothing to equip, and the call ends
        // quietly.
        if (Detail(m_forStatus_SelectNewUMedalSeqNos[m_forStatus_SelectMedalShapeType]) is not { } medal)
            return;
        // Compares with the lowest rarity that costs something to remove. If that were 4, a medal
        // of rarity 3 would go on at once and one of 4 would ask first.
        if (medal.Rarity < OwnedMedals.getMedalUninstallToPriceStartRarity())
            ExecuteMedalInstalling(medal.UMedalSeqNo, m_forStatus_SelectCardId);
        else
            ConfirmInstalling(medal, MedalEquipPopup.Method.Equip, m_forStatus_SelectCardId);
    }

    /// <summary>
    /// Shows the pair of medals now worn beside the pair as it would be, which differs in the
    /// chosen shape alone. The shape is taken when the popup opens, the card when it is answered.
    /// Any answer but Ok drops the wanted medal.
    /// </summary>
    public void OpenChangeEquipMedal()
    {
        var (shape, from) = (m_forStatus_SelectMedalShapeType, m_forStatus_SelectedUMedalSeqNos);
        var to = from;
        to[shape] = m_forStatus_SelectNewUMedalSeqNos[shape];
        Screens.Overlay(
            ViewId.MedalChangeEquipPopup,
            new MedalChangeEquipPopup.TakeOverParameter(
                from,
                m_forStatus_SelectCardId,
                KindsOf(from),
                to,
                KindsOf(to),
                result =>
                {
                    if (result == MedalChangeEquipPopup.Result.Ok)
                        ExecuteMedalInstalling(to[shape], m_forStatus_SelectCardId);
                    else
                        ForgetWantedMedal();
                }
            )
        );

        // An empty slot has no detail and is given to the popup as kind 0.
        static MedalSlots KindsOf(MedalSlots seqNos) =>
            new(Detail(seqNos.Octo)?.MedalId ?? 0, Detail(seqNos.Hexa)?.MedalId ?? 0);
    }

    /// <summary>
    /// Removal is the same request as equipping, with EMPTY_CARD_ID in place of a card. If the slot
    /// is empty, ConfirmInstalling returns without asking.
    /// </summary>
    public void OpenUnEquipMedalForStatus() =>
        ConfirmInstalling(Detail(MedalInChosenSlot), MedalEquipPopup.Method.UnEequip, EMPTY_CARD_ID);

    public void OpenUnEquipMedalForList() =>
        ConfirmInstalling(Detail(m_forList_SelectUMedalSeqNo), MedalEquipPopup.Method.UnEequip, EMPTY_CARD_ID);

    /// <summary>Puts a medal on a card, or with no card takes it off, if the player can pay for the medal that leaves.</summary>
    public void ExecuteMedalInstalling(int seqNo, int cardId)
    {
        // The medal that leaves depends on the tab: on List it is the selected medal itself, on
        // Status the one now in the slot, which a new medal would push out.
        var leaving = m_currentTab switch
        {
            TabType.List => m_forList_SelectUMedalSeqNo,
            TabType.Status => MedalInChosenSlot,
            _ => EMPTY_MEDAL_SEQ_NO,
        };
        var price = OwnedMedals.getMedalUninstallToPrice(leaving, cardId, m_forStatus_SelectMedalShapeType);
        // The purse is looked at when there is a price to pay, and holding exactly the price is
        // enough: with a price of 500, 499 is refused and 500 goes on. The "is var" part just
        // names the cost for use in the message.
        if (price > 0 && RemovalCost.Of(Detail(leaving)) is var cost && cost.Held < price)
        {
            Tell(TextOf("MEDAL_EQUIP_MESSAGE_ERROR_FAIL_PAY_PRICE", cost.Currency, $"{price:#,0}", cost.Currency));
            ForgetWantedMedal();
        }
        else
            ExecuteMedalInstallingAPIStart(seqNo, cardId, price);
    }

    /// <summary>
    /// Gathers the request from the tab's state. The experience sent is the new total, not the
    /// gain: a base at 300 with a gain of 120 sends 420. The material list is copied, so that a
    /// selection changed while a popup or the request is open does not alter what was agreed to.
    /// </summary>
    public void ExecuteMedalLvUp()
    {
        var (seqNo, gain) = (m_forBuildup_SelectedBaseUMedalSeqNo, CappedGainExp);
        var level = OwnedMedals.GetBuildupFutureLevel_ByBaseUMedalSeqNoAndTotalGainExp(seqNo, gain);
        ExecuteMedalLvUp(
            seqNo,
            (BaseMedal?.Exp ?? 0) + gain,
            level,
            m_forBuildup_SelectedMaterialMedal_totalMustGold,
            [.. m_forBuildup_SelectedMaterialUMedalSeqNos]
        );
    }

    /// <summary>
    /// Stops at the first check that fails, so the player sees one message at a time: no materials,
    /// then too little money, then a medal already at its highest experience. Paid and free money
    /// count together. The question about rare materials comes last, when nothing else stands in
    /// the way.
    /// </summary>
    public void ExecuteMedalLvUp(int seqNo, int exp, int level, int money, List<int> materialSeqNos)
    {
        if (materialSeqNos.Count == 0)
            Tell(TextOf("MEDAL_BUILDUP_MESSAGE_ERROR_MATERIALS_UNSELECT"));
        else if (UserItemDataService.Instance.GetItemCount(CurrencyId.Money, isCombinePayAndFree: true) < money)
            Tell(TextOf("MEDAL_BUILDUP_MESSAGE_ERROR_NOMONEY", TextOf("COMMON_GOLD")));
        else if (Detail(seqNo) is { } medal && medal.Exp == medal.MaxExp)
            Tell(TextOf("MEDAL_BUILDUP_MESSAGE_ERROR_MAXLEVEL"));
        else
            ConfirmRare(
                materialSeqNos,
                OwnedMedals.getMedalLvUpMaterialInvalidRarity(),
                "MEDAL_BUILDUP_MESSAGE_CONFIRM_MATERIALS_HIRARITY",
                () => ExecuteMedalLvUpAPIStart(seqNo, exp, level, money, materialSeqNos)
            );
    }

    public void ExecuteMedalSale() =>
        ExecuteMedalSale(m_forSale_SelectedMaterialMedal_totalGainGold, [.. m_forSale_SelectedUMedalSeqNos]);

    /// <summary>
    /// The money is the total worked out by the caller for these same medals; the two have to be
    /// passed as a pair.
    /// </summary>
    public void ExecuteMedalSale(int money, List<int> seqNos)
    {
        if (seqNos.Count == 0)
            Tell(TextOf("MEDAL_SALE_MESSAGE_ERROR_MATERIALS_UNSELECT"));
        else
            ConfirmRare(
                seqNos,
                OwnedMedals.getMedalSaleInvalidRarity(),
                "MEDAL_SALE_MESSAGE_ERROR_CONFIRM_MATERIALS_HIRARITY",
                () => ExecuteMedalSaleAPIStart(money, seqNos)
            );
    }

    static void Tell(string message) => OneButtonPopup.ShowOk(TransitionType.Overlay, "", message);

    /// <summary>Goes on at once, or after a yes when any of the medals is of the given rarity or above.</summary>
    static void ConfirmRare(List<int> seqNos, int rarity, string question, Action proceed)
    {
        // A medal whose detail is not found compares as false and so does not raise the question.
        // With a limit of 4, rarities 2 and 3 go on at once, while 3 and 4 ask.
        if (!seqNos.Exists(seqNo => Detail(seqNo)?.Rarity >= rarity))
        {
            proceed();
            return;
        }
        // Names the limit, not the rarity of the medal that met it, since several medals may be at
        // or above it.
        var rarityName = MasterMedalDataService.Instance.getMedalRarityName_ByMedalRarity((MedalRarity)rarity);
        TwoButtonPopup.ShowYesNo(TransitionType.Overlay, "", TextOf(question, rarityName), result =>
        {
            if (result is TwoButtonPopup.Result.Ok or TwoButtonPopup.Result.Right)
                proceed();
        });
    }

    /// <summary>
    /// Empties the wanted medal for both shapes, so that a choice given up or already dealt with is
    /// not equipped by a later call.
    /// </summary>
    void ForgetWantedMedal() => m_forStatus_SelectNewUMedalSeqNos = EMPTY_MEDAL_SEQ_NOS;

    void ConfirmInstalling(UserMedalDetailDataEntity? medal, MedalEquipPopup.Method method, int cardId)
    {
        if (medal is null)
            return;
        Screens.Overlay(
            ViewId.MedalEquipPopup,
            new MedalEquipPopup.TakeOverParameter(medal.UMedalSeqNo, medal.MedalId, method, result =>
            {
                if (result == MedalEquipPopup.Result.Ok)
                    ExecuteMedalInstalling(medal.UMedalSeqNo, cardId);
                else
                    ForgetWantedMedal();
            })
        );
    }

    void ExecuteMedalInstallingAPIStart(int seqNo, int cardId, int price)
    {
        StartWaiting();
        GameApiManager.Instance.APICall_UserMedalInstalling(seqNo, cardId, answer =>
        {
            if (IsAccepted(answer))
            {
                // Comes before ShowInstalled, which refreshes the card's values and the list from
                // the data changed here.
                OwnedMedals.ExecuteMedalInstalling(seqNo, cardId, price);
                ShowInstalled(seqNo, cardId);
            }
            // Runs for a refusal as well as a success, and after ShowInstalled, so that the choice
            // stands while the result is being shown.
            ForgetWantedMedal();
        });
    }

    /// <summary>
    /// An equipped medal is greeted with voice and sound on any tab. A removal is quiet, and clears
    /// whichever selection the current tab keeps.
    /// </summary>
    void ShowInstalled(int seqNo, int cardId)
    {
        if (cardId != EMPTY_CARD_ID)
        {
            var character = MasterCardDataService.Instance.CardIdToCharacterId(cardId);
            PlayVoice(character, GetMedalSetVoiceCueName(character), GetMedalSetVoiceAcbFileName(character));
            UISound.Play("se_medal_equipment");
            setApplySelectedMedal(seqNo);
        }
        else if (m_currentTab == TabType.List)
            ForList_SetAppryUnEquip();
        else if (m_currentTab == TabType.Status)
            setApplyEmptyMedal(m_forStatus_SelectMedalShapeType);

        if (m_currentTab == TabType.Status)
            m_templateStatus.UpdateSelectedBaseCardValuesText(updateCardThumbnail: false);
        InitializeMedalScrollUI();
    }

    void ExecuteMedalLvUpAPIStart(int seqNo, int exp, int level, int money, List<int> materialSeqNos)
    {
        StartWaiting();
        GameApiManager.Instance.APICall_UserMedalLvUp(seqNo, exp, level, money, materialSeqNos, answer =>
        {
            // The old experience and level are taken now, because the update below replaces them
            // and the animation needs a starting point.
            if (!IsAccepted(answer) || Detail(seqNo) is not { Exp: var oldExp, Lv: var oldLevel, CardId: var wearer })
                return;
            // Speaks when the level really rises: from 5 to 6, but not when experience grows
            // within level 5. A medal that nobody wears borrows the home character's voice.
            if (oldLevel < level)
            {
                var character =
                    wearer == EMPTY_CARD_ID
                        ? UserDataService.Instance.HomeChara2DId
                        : MasterCardDataService.Instance.CardIdToCharacterId(wearer);
                PlayVoice(character, GetMedalLvUpVoiceCueName(character), GetMedalLvUpVoiceAcbFileName(character));
            }
            // Looked up before the update uses the materials up. The result has one entry for each
            // material, in the same order, and 0 for one that is not found.
            var kinds = materialSeqNos.ConvertAll(material =>
                OwnedMedals.getUserMedalDataEntity_ByUMedalSeqNo(material)?.medal_id ?? 0
            );
            OwnedMedals.ExecuteMedalLvUp(seqNo, exp, level, money, materialSeqNos);

            // Runs after the update, so the range is that of the medal's new experience with a
            // gain of 0.
            ClearMaterials(
                OwnedMedals.GetBuildupNextExpBorderRange_ByBaseUMedalSeqNoAndTotalGainExp(
                    seqNo,
                    0,
                    UserMedalDataService.LevelFromGain
                )
            );
            m_templateBuildup.StartBuildupAnimation(oldExp, oldLevel, exp, level, kinds);
            UpdateDisplayMedalCount();
            InitializeMedalScrollUI();
        });
    }

    void ExecuteMedalSaleAPIStart(int money, List<int> seqNos)
    {
        StartWaiting();
        GameApiManager.Instance.APICall_UserMedalSale(money, seqNos, answer =>
        {
            if (!IsAccepted(answer))
                return;
            OwnedMedals.ExecuteMedalSale(money, seqNos);
            // The rebuild below marks the medals in the sale selection, so the tab is reset before
            // it.
            ResetSaleTab();
            UpdateDisplayMedalCount();
            InitializeMedalScrollUI();
            UISound.Play("se_sale");
        });
    }

    /// <summary>Ends the wait, and shows the server's words for a refusal.</summary>
    bool IsAccepted(ResponseUserMedalLvUp answer)
    {
        // Comes first, so that the wait ends for a refusal as well as a success.
        EndWaiting();
        // Puts each message on a line of its own and holds the popup until no transition is
        // running. A refusal without messages shows nothing, but still returns false to the
        // caller.
        if (answer.Content is { IsSuccess: false, error_messages: { Count: > 0 } messages })
            TLTransitionManager.WhenIdle(() => Tell(string.Concat(messages.Select(line => line + "\n"))), this);
        return answer.Content.IsSuccess;
    }

    /// <summary>The wearer speaks out of view, so the words are written out under their name.</summary>
    void PlayVoice(int characterId, string cue, string sheet)
    {
        // A new observer is made for each line spoken and gets its cue and sheet afterwards; no
        // reference to it is kept here.
        var voice = Templates.Instantiate<MedalVoiceObserver>(Object);
        (voice.VoiceCueName, voice.AcbFileName) = (cue, sheet);
        m_voiceCaption.SayCue(cue, MasterCharacterDataService.Instance.GetNameById(characterId));
    }
}
