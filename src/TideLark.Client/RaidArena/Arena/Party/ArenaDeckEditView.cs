/*
 * Runs the arena's party screen from the choice of cards to the loading of the battle. The battle
 * button leads through CheckStamina, CheckDeck and StartWithVoice to RequestQuestStartAPI, and
 * OnStartAnswer then loads the battle or frees the screen again. When stamina is short,
 * SyncStamina asks the server and offers a refill if it is still short. While m_isStarting is set,
 * back input, the battle button and further requests are held off.
 */
using EditType = TideLark.Quests.QuestDeckEditView.EditType;

namespace TideLark.RaidArena;

/// <summary>The arena's party screen: the player picks up to five cards and sets out against an opponent the server picks.</summary>
public sealed partial class ArenaDeckEditView : DeckEditViewBase
{
    public static int USE_ARENA_AP = 1;

    /// <summary>
    /// The voice sheet registered at present, or empty before the first start voice; Destroyed
    /// releases it by this name.
    /// </summary>
    string m_pvpCueSheetName = "";

    /// <summary>From the request until it is refused or the battle loads.</summary>
    bool m_isStarting;

    public EditType CurrentEditType => EditType.Deck;
    public bool IsPartyEditPhase => true;

    static UserDataService User => UserDataService.Instance;

    /// <summary>Once a battle is asked for, the screen waits for the answer.</summary>
    public override void BackInputNotification(BackInputType type)
    {
        if (!m_isStarting)
            base.BackInputNotification(type);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        RefreshStamina(isArenaColours: true);
        InitializeParty();
        m_buttonNext.Initialize(Battle.BattleType.Arena, EditType.Deck);
        m_buttonNext.OnClickBattle = CheckStamina;
        RefreshNextButton();
        yield return Wait.Frame;
    }

    /// <summary>
    /// The saved arena deck is loaded only into an empty party, so cards already in place are kept.
    /// </summary>
    protected override void OnDataListLoadComplete()
    {
        base.OnDataListLoadComplete();
        if (m_myCardListController.DeckCardCount == 0)
            m_myCardListController.LoadDeckCard(UserDeckDataService.DeckType.Arena);
    }

    /// <summary>
    /// Stamina and card changes also refresh the button, so a pending start has to override the
    /// base class here.
    /// </summary>
    protected override void RefreshNextButton()
    {
        if (m_isStarting)
            m_buttonNext.SetInteractable(false);
        else
            base.RefreshNextButton();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        if (m_pvpCueSheetName.Length > 0)
            SoundManager.Instance.OrNull()?.UnregistCueSheet(m_pvpCueSheetName);
    }

    void RefreshStamina(bool isArenaColours) => m_statusController.RefreshStamina(USE_ARENA_AP, isArenaColours);

    /// <summary>
    /// The local figure is enough to go on, but not to refuse: when it is short, the server is
    /// asked first.
    /// </summary>
    void CheckStamina()
    {
        if (User.HaveArenaAp(USE_ARENA_AP))
            CheckDeck();
        else
            SyncStamina(CheckDeck);
    }

    /// <summary>Asks the server for the stamina, then goes on or offers a refill.</summary>
    void SyncStamina(Action whenEnough) =>
        User.SyncAp(() =>
            TLTransitionManager.WhenIdle(
                () =>
                {
                    RefreshStamina(isArenaColours: false);
                    RefreshNextButton();
                    // With enough after the sync, the interrupted step goes on: CheckDeck from the
                    // button, or RequestQuestStartAPI after a refused start.
                    if (User.HaveArenaAp(USE_ARENA_AP))
                        whenEnough();
                    else
                        DisplayArenaStaminaStatsPopUp(isRecovery: false, isConsumeTicket: false);
                },
                this
            )
        );

    void CheckDeck()
    {
        if (!NeedsDeckConfirm)
            StartWithVoice();
        else
            ShowConfirmDeckPopup(StartWithVoice);
    }

    /// <summary>
    /// A start refused for lack of stamina is repeated through RequestQuestStartAPI alone, so the
    /// voice is not played again.
    /// </summary>
    void StartWithVoice()
    {
        PlayStartVoice();
        RequestQuestStartAPI();
    }

    void PlayStartVoice()
    {
        var party = m_myCardListController.DeckCards;
        if (party.Count == 0)
            return;
        var speaker = party[EngineRandom.Range(0, party.Count)].CardData!.CharaId;
        var sounds = SoundManager.Instance;
        // Each start may draw another character, whose voices live in a sheet of its own.
        var sheet = sounds.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Pvp, speaker);
        if (sheet != m_pvpCueSheetName)
        {
            // The old sheet is released before its name is overwritten, as the field is the only
            // record of it.
            if (m_pvpCueSheetName.Length > 0)
                sounds.UnregistCueSheet(m_pvpCueSheetName);
            m_pvpCueSheetName = sheet;
            sounds.RegistCueSheet(sheet);
        }
        // D3 pads the id to three digits, so character 7 gives c007_pvp@vo_pvp_start_c007.
        var cue = $"c{speaker:D3}_pvp@vo_pvp_start_c{speaker:D3}";
        sounds.Play(SoundConfig.SoundType.Voice, cue);
        m_caption.SayCueOf(cue, speaker);
    }

    void RequestQuestStartAPI()
    {
        if (m_isStarting || m_myCardListController.DeckCardCount == 0)
            return;
        m_isStarting = true;
        RefreshNextButton();
        var deck = m_myCardListController.DeckIds;
        // The supporters keep the deck's order, with 0 for a card that has none. For deck 11, 12,
        // 13 where only 12 is supported, by card 40, the list is 0, 40, 0.
        var supporters = deck.ConvertAll(cardId =>
            m_myCardListController.SupporterIds.FirstOrDefault(entry => entry.SuppottedCardId == cardId)?.CardId ?? 0
        );
        GameApiManager.Instance.APICall_PostArenaStart(deck, supporters, OnStartAnswer);
    }

    void OnStartAnswer(ResponseArenaStart answer)
    {
        // The answer can arrive after the screen is gone, and then nothing of it may be touched.
        if (IsDestroyed)
            return;
        var content = answer.Content;
        // Success also needs a log, without which no battle can be built. On this path
        // m_isStarting stays set, so the screen remains blocked until the battle loads.
        if (content is { IsSuccess: true, data: { log_arena: { } log } start })
        {
            OnStartSuccess(start.challenge_code, log);
            return;
        }
        // Cleared before SyncStamina, whose retry through RequestQuestStartAPI would otherwise
        // return at once.
        m_isStarting = false;
        RefreshNextButton();
        if (content.IsStatusNotEnough)
            SyncStamina(RequestQuestStartAPI);
        else
            ErrorManager.Instance.GameError(ErrorManager.ErrorCode.GameAPI_ResponseStatusInvalid, true, content.status);
    }

    void OnStartSuccess(string challenge, LogArena log)
    {
        // The cost is taken only after the server accepted the start, so a refused one leaves the
        // figure alone.
        User.UseArenaAp(USE_ARENA_AP);
        var battle = new SceneBattle.TakeOverParameter(
            challenge,
            Battle.ARENA_BATTLE_QUEST_ID,
            log.battle_seed_logic_value,
            log.battle_seed_view_value,
            Battle.BattleType.Arena,
            SceneBattle.SetArenaBattleData(log),
            log,
            isComeBack: false
        );
        // The answer can come while a popup is still closing, when a scene load would be refused.
        TLTransitionManager.WhenIdle(() => Screens.LoadSceneAsync(SceneId.Battle, battle), this);
    }

    /// <summary>
    /// Serves both ends of a refill: with isRecovery false it offers one, with true it reports one
    /// that succeeded.
    /// </summary>
    void DisplayArenaStaminaStatsPopUp(bool isRecovery, bool isConsumeTicket)
    {
        TLTransitionManager.WhenIdle(
            () =>
                ContentsStaminaStatusPopup.ShowYesNo(
                    TransitionType.Overlay,
                    isRecovery,
                    isConsumeTicket,
                    m_staminaStatusPopupData,
                    OnStaminaPopupResult
                ),
            this
        );
        RefreshNextButton();
    }

    void OnStaminaPopupResult(ContentsStaminaStatusPopup.Result result)
    {
        switch (result)
        {
            case ContentsStaminaStatusPopup.Result.StaminaRecovery_Ok:
                // Confirming a finished refill starts the battle directly, without another look at
                // stamina or deck.
                RequestQuestStartAPI();
                break;
            case ContentsStaminaStatusPopup.Result.StaminaLack_YesJewel
            or ContentsStaminaStatusPopup.Result.StaminaLack_YesTicket:
                var isTicket = result == ContentsStaminaStatusPopup.Result.StaminaLack_YesTicket;
                // Sends 1 to pay with a ticket and 0 to pay with jewels.
                GameApiManager.Instance.APICall_PostArenaRecovery(isTicket ? 1 : 0, answer =>
                {
                    if (IsDestroyed || !answer.Content.IsSuccess)
                        return;
                    // The facade stores the refilled status after this callback.
                    NextFrame(() =>
                    {
                        RefreshStamina(isArenaColours: true);
                        DisplayArenaStaminaStatsPopUp(isRecovery: true, isTicket);
                    });
                });
                break;
        }
        // Runs for every result, even while a refill is still being requested; its answer
        // refreshes the display again.
        RefreshStamina(isArenaColours: true);
    }
}
