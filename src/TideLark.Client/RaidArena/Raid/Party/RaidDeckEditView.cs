/*
 * Takes one raid attack from the choice of party to its replay. The battle button calls
 * CheckStamina, which goes on to Confirm, SetOut and RequestQuestStartAPI, or first syncs the
 * stamina and may offer a refill. The server's answer then goes to OnStarted, which packs the
 * outcome for the replay and changes the scene, or to OnRefused, which shows the reason. The steps
 * share the raid and part in takeover and the cost in m_userRaidAP, both set by OnInitialize.
 */
namespace TideLark.RaidArena;

/// <summary>The party for one attack on one raid part: stamina, the suit bonus, and the start that the server plays out whole.</summary>
public sealed partial class RaidDeckEditView : DeckEditViewBase
{
    public const int USE_RAID_AP = 1;

    /// <summary>
    /// The stamina this attack costs: 1, or 0 once OnInitialize finds a free attack. The display
    /// and both stamina checks read it.
    /// </summary>
    int m_userRaidAP = USE_RAID_AP;

    /// <summary>The raid, and its part counted from 0.</summary>
    public sealed record TakeOverParam(RaidCaseParam Param, int PartsId) : ITransitionTakeOverParameter;

    /// <summary>
    /// Null when the screen was opened without a raid and part; the party is then not set up and
    /// RequestQuestStartAPI sends nothing.
    /// </summary>
    public TakeOverParam? takeover { get; private set; }
    public QuestDeckEditView.EditType CurrentEditType => QuestDeckEditView.EditType.Deck;
    public bool IsPartyEditPhase => true;

    static UserDataService User => UserDataService.Instance;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        takeover = request.TakeOverParam as TakeOverParam;
        if (takeover is null)
        {
            RefreshNextButton();
            yield break;
        }
        // The service is shared, so the switch outlasts this view unless OnTransitionOutWaiting
        // turns it off again.
        MasterRaidDataService.Instance.SetPowerCoefficentAcitve(true);
        m_textFirstAttack.SetActive(takeover.Param.IsFreeAttack);
        // Has to precede RefreshStamina, which shows this cost.
        if (takeover.Param.IsFreeAttack)
            m_userRaidAP = 0;
        RefreshStamina(colour: true);
        InitializeParty();
        m_buttonNext.Initialize(Battle.BattleType.Raid, QuestDeckEditView.EditType.Deck);
        m_buttonNext.OnClickBattle = CheckStamina;
        m_suitBonus.SetBonus(takeover.Param, takeover.PartsId);
        RefreshNextButton();
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionOutWaiting()
    {
        MasterRaidDataService.Instance.SetPowerCoefficentAcitve(false);
        yield break;
    }

    protected override void OnDataListLoadComplete()
    {
        base.OnDataListLoadComplete();
        m_myCardListController.LoadDeckCard(UserDeckDataService.DeckType.Raid);
    }

    void RefreshStamina(bool colour) => m_statusController.RefreshStamina(m_userRaidAP, colour);

    /// <summary>
    /// Stamina already held is enough to go on at once. Only a shortage costs a sync, after which
    /// AfterSync checks again.
    /// </summary>
    void CheckStamina()
    {
        if (User.HaveRaidAp(m_userRaidAP))
            Confirm();
        else
            User.SyncAp(() => TLTransitionManager.WhenIdle(AfterSync, this));
    }

    /// <summary>
    /// A shortage that remains after the sync leads to the refill offer if stamina can be
    /// recovered, otherwise to a notice that leaves the player on this screen.
    /// </summary>
    void AfterSync()
    {
        RefreshStamina(colour: false);
        if (User.HaveRaidAp(m_userRaidAP))
            Confirm();
        else if (User.RaidAPRecoverable)
            ShowStaminaPopup(isRecovery: false, isTicket: false);
        else
            DispErrorPopup("RAID_POPUP_STAMINA_LACK", null);
    }

    void Confirm()
    {
        if (!NeedsDeckConfirm)
            SetOut();
        else
            ShowConfirmDeckPopup(SetOut);
    }

    void SetOut()
    {
        // An empty party ends here, before the voice and the request.
        if (m_myCardListController.DeckCardCount == 0)
            return;
        PlayVoice();
        RequestQuestStartAPI();
    }

    /// <summary>
    /// Shown first with isRecovery false to offer the refill, then with true once the refill has
    /// succeeded. Both answers arrive in OnStaminaPopup.
    /// </summary>
    void ShowStaminaPopup(bool isRecovery, bool isTicket)
    {
        ContentsStaminaStatusPopup.ShowYesNo(
            TransitionType.Overlay,
            isRecovery,
            isTicket,
            m_staminaStatusPopupData,
            OnStaminaPopup
        );
        RefreshNextButton();
    }

    void OnStaminaPopup(ContentsStaminaStatusPopup.Result result)
    {
        switch (result)
        {
            case ContentsStaminaStatusPopup.Result.StaminaRecovery_Ok:
                RequestQuestStartAPI();
                break;
            case ContentsStaminaStatusPopup.Result.StaminaLack_YesJewel:
            case ContentsStaminaStatusPopup.Result.StaminaLack_YesTicket:
                // The request tells the two payments apart by number: 1 for a ticket, 0 for
                // jewels.
                var isTicket = result == ContentsStaminaStatusPopup.Result.StaminaLack_YesTicket;
                GameApiManager.Instance.APICall_PostRaidRecovery(isTicket ? 1 : 0, answer =>
                {
                    // The answer can arrive after the player has left, when there is no view to
                    // refresh.
                    if (IsDestroyed)
                        return;
                    // The facade stores the refilled status after this callback.
                    NextFrame(() =>
                    {
                        RefreshStamina(colour: true);
                        if (answer.Content.IsSuccess)
                            TLTransitionManager.WhenIdle(() => ShowStaminaPopup(isRecovery: true, isTicket), this);
                    });
                });
                break;
        }
        // For a refill this runs before the server has answered, so the callback above refreshes
        // once more.
        RefreshStamina(colour: true);
    }

    void RequestQuestStartAPI()
    {
        if (takeover is not { } input)
            return;
        // Keeps a second press from starting another attack while the request is out. OnRefused
        // brings the button back; after a success the scene changes instead.
        m_buttonNext.SetInteractable(false);
        var deck = m_myCardListController.DeckIds;
        var supporters = m_myCardListController.SupporterIdsBySlot;
        // Parts count from 0 here and from 1 in the request, so part 2 is sent as 3.
        GameApiManager.Instance.APICall_RaidStart(input.Param.RaidNo, input.PartsId + 1, deck, supporters, answer =>
        {
            if (IsDestroyed)
                return;
            // Success alone is not enough: an answer without its data or its raid log also goes to
            // OnRefused.
            if (answer.Content is { IsSuccess: true, data: { log_raid: { } log } data })
                OnStarted(input, deck, data, log);
            else
                OnRefused(input, answer.Content.status);
        });
    }

    void OnStarted(TakeOverParam input, List<int> deck, RaidClear data, LogRaid log)
    {
        var cards = UserCardDataService.Instance;
        // Whole-number division drops the remainder: levels 50, 60 and 65 sum to 175 and give 58.
        // The divisor is at least 1, so an empty deck gives 0 rather than an exception.
        var average = deck.Sum(cards.GetCardLevelById) / Math.Max(1, deck.Count);
        var replay = new RaidTakeoverParam(
            input.Param,
            input.PartsId,
            log.is_finish != 0,
            log.damage_hp >= log.hp,
            average,
            m_statusController.Power,
            log.unknown_bonus,
            log.damage_hp,
            log.battle_info.ConvertAll(hit => hit.damage_hp),
            data
        );
        // The count and the badge change only here, so a refused attack leaves both alone.
        input.Param.SubRemainingCount();
        RaidBadges.Attacked(input.Param, input.PartsId);
        var scene = SceneId.Raid;
        // The first attack on a raid id goes by way of the movie. The id is marked before the
        // scene loads, so the next attack goes straight to the replay; both scenes receive the
        // same outcome.
        if (!User.IsRaidMoviePlayed(input.Param.RaidId))
        {
            User.SetRaidMoviePlayed(input.Param.RaidId);
            scene = SceneId.RaidMovie;
        }
        TLTransitionManager.WhenIdle(() => Screens.LoadSceneAsync(scene, replay), this);
    }

    void OnRefused(TakeOverParam input, int status)
    {
        switch (status)
        {
            case GameApiStatus.ERR_RAID_FINISH:
                DispErrorPopup("RAID_ERROR_FINISH", SceneId.RaidTop);
                break;
            case GameApiStatus.ERR_RAID_PARTS_FINISH:
                // Marks the part broken in the raid held here, to agree with the server before the
                // detail screen is shown again.
                input.Param.SetPartsBreak(input.PartsId);
                DispErrorPopup("RAID_ERROR_PARTS_FINISH", SceneId.RaidDetail);
                break;
            case GameApiStatus.ERR_RAID_END:
                DispErrorPopup("RAID_ERROR_END", SceneId.RaidTop);
                break;
            case GameApiStatus.ERR_RAID_REMAINING_COUNT_ATTACK:
                DispErrorPopup("RAID_ERROR_REMAINING_COUNT_ATTACK", SceneId.RaidTop);
                break;
            case GameApiStatus.ERR_USER_RAID_AP:
                DispErrorPopup("RAID_POPUP_STAMINA_LACK", null);
                break;
            default:
                ErrorManager.Instance.GameError(ErrorManager.ErrorCode.GameAPI_ResponseStatusInvalid, true, status);
                break;
        }
        // The party is as it was, so another try may be made at once.
        RefreshNextButton();
    }

    /// <summary>
    /// Shows the notice through the launcher and, once it is closed, queues the way back to the
    /// given scene. With null the player stays on this screen, as when stamina is short.
    /// </summary>
    void DispErrorPopup(string messageKey, SceneId? next) =>
        m_launcher.RegistAndRun(_ => OneButtonPopup.ShowOk(TransitionType.Overlay, "", RaidTexts.Of(messageKey), _ =>
            {
                if (next is { } scene)
                    m_launcher.Regist(_ =>
                    {
                        Screens.BackTo(TLTransitionManager.MakeTransitionId(scene), null, TransitionOption.SystemFade);
                    });
            }));
}
