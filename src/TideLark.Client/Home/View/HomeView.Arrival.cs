namespace TideLark.Home;

// What greets the player, one entry of the launcher after another: notices, login bonuses, then event intros.
partial class HomeView
{
    const string m_homeUIButton = nameof(HomeUIButton);
    const string m_eventIntroTemplate = nameof(EventIntro);

    EventQuest? m_eventQuest;
    EventItemExchange? m_eventItemExchange;
    AnotherQuest? m_anotherQuest;

    /// <summary>Links bonuses to their rows, in the order in which they are shown, and marks those that speak.</summary>
    public static List<UserLoginBonusDataEntity> ArrangeLoginBonuses(
        List<UserLoginBonusDataEntity> entries,
        Func<int, MasterLoginBonusDataEntity?> rowOf
    )
    {
        entries.ForEach(entry => entry.MstLoginBonusData = rowOf(entry.login_bonus_id));
        List<UserLoginBonusDataEntity> shown =
        [
            .. entries
                .Where(entry => entry.MstLoginBonusData is not null)
                .OrderBy(entry => entry.MstLoginBonusData!.sort_no),
        ];
        var completed = 0;
        foreach (var (position, entry) in shown.Index())
        {
            completed += entry.IsComplete ? 1 : 0;
            entry.IsPlayVoice = completed == position;
        }
        return shown;
    }

    void PrepareArrival()
    {
        CreateGauge<HomeArenaAp>(m_templateArenaAp, HomeNode.Arena);
        CreateGauge<HomeRaidAp>(m_templateRaidAp, HomeNode.Raid);
        m_uiButton = Templates.Instantiate<HomeUIButton>(m_homeUIButton, m_transformHomeUIButtonParents);
        m_uiButton.InitMission(m_launcher);
        m_uiButton.Said = WriteOut;
        InitUnlock();
        m_bannerManager.Initialize();
        createChara2D();
        homeCamera.SetX(SceneHome.ArrivalEyeX);
        InitZoomAction();

        if (User.IsHomeNoticeWebView)
            RegistPopup(() =>
            {
                User.IsHomeNoticeWebView = false;
                return ShowNotice();
            });
        m_launcher.Regist(_ => User.APICall_PenguinPremier(isDayCheck: true, _ => TLTransitionManager.WhenIdle(
                    () =>
                    {
                        m_uiButton.UpdatePenguinPremierStatus();
                        m_launcher.InFocus();
                    },
                    this
                )));
        m_launcher.Regist(RegistFuncLoginBonus);
        if (!User.IsHomeNoticeWebView && !User.NeedLoginBonusCall)
            FetchAhead();
    }

    /// <summary>The home answer, once it has come; asked for ahead or in its turn.</summary>
    ResponseHome? m_homeAnswer;

    bool m_isHomeAsked;

    /// <summary>
    /// With no page and no day's gifts to come first, the answers that the opening waits for are asked for while the
    /// screen comes in, so that they are there once it has: a return home does not stand dimmed and deaf for them. After
    /// gifts they are asked for in their turn, as the gifts handed over may have cleared a mission.
    /// </summary>
    void FetchAhead()
    {
        m_isAwaitingAhead = true;
        AskForHome();
        m_uiButton!.FetchMissionsAhead();
    }

    void AskForHome()
    {
        m_isHomeAsked = true;
        GameApiManager.Instance.APICall_GetHome(response => m_homeAnswer = response);
    }

    /// <summary>A popup that is refused ends no transition, so the next entry is started by hand.</summary>
    void RegistPopup(Func<int> show) =>
        m_launcher.Regist(_ =>
        {
            if (show() == TransitionManager.Refused)
                m_launcher.InFocus();
        });

    void RegistFuncLoginBonus(TransitionLauncher.ITakeoverParam? param)
    {
        if (!User.NeedLoginBonusCall)
        {
            m_launcher.RegistAndRun(RegistFuncLoginBonusEnd);
            return;
        }
        // The day's gifts are paid with the answer; the header shows them once their popups have handed them over.
        CommonFrameUI.Instance.HoldHeaderFigures(true);
        User.APICall_LoginBonus(response =>
        {
            if (IsDestroyed)
                return;
            if (response.Content is { IsSuccess: true, data.datas: { Count: > 0 } entries })
                StartTask(APICallLoginBonus(entries));
            else
                m_launcher.RegistAndRun(RegistFuncLoginBonusEnd);
        });
    }

    IEnumerator<Wait> APICallLoginBonus(List<UserLoginBonusDataEntity> entries)
    {
        var bonuses = MasterLoginBonusDataService.Instance;
        bonuses.DoRefresh();
        yield return Wait.Until(() => bonuses.IsRefreshComplete);
        ArrangeLoginBonuses(entries, bonuses.GetLoginBonus).ForEach(RegistLoginBonusPopup);
        m_launcher.Regist(RegistFuncLoginBonusEnd);
        yield return TLTransitionManager.UntilIdle;
        m_launcher.InFocus();
    }

    void RegistLoginBonusPopup(UserLoginBonusDataEntity entry)
    {
        var isDaily = entry.MstLoginBonusData!.GetLayout() == MasterLoginBonusDataEntity.Layout.FourWeeks;
        var view = isDaily ? ViewId.LoginBonusDailyPopup : ViewId.LoginBonusEventPopup;
        RegistPopup(() => Screens.Overlay(view, new LoginBonusBasePopup.TakeOverParam(entry, () => { })));
    }

    void RegistFuncLoginBonusEnd(TransitionLauncher.ITakeoverParam? param)
    {
        CommonFrameUI.Instance.HoldHeaderFigures(false);
        MasterLoginBonusDataService.Instance.Clear();
        StartEventIntro();
    }

    void StartEventIntro() => StartTask(EventIntroPlay());

    IEnumerator<Wait> EventIntroPlay()
    {
        if (!m_isHomeAsked)
            AskForHome();
        yield return Wait.Until(() => m_homeAnswer is not null);

        var schedule = Schedule;
        TakeSchedule(schedule);
        var unseen = UnseenIntros(schedule);
        if (unseen.Count > 0)
        {
            var player = Templates.Instantiate<EventIntro>(m_eventIntroTemplate);
            player.Events = unseen;
            yield return Wait.Until(() => player.IsEnd);
            player.Object.Destroy();
        }
        StartOpeningEffect();
    }

    Schedule Schedule => m_homeAnswer?.Content.data?.schedule ?? new();

    static List<int> UnseenIntros(Schedule schedule) =>
        [
            .. schedule
                .event_intro.Select(intro => intro.event_resource_id)
                .Where(id => !Saves.EventIntroSaveData.IsIntroPlay(id)),
        ];

    void TakeSchedule(Schedule schedule)
    {
        m_eventQuest = schedule.event_quest.FirstOrDefault();
        m_eventItemExchange = schedule.event_item_exchange.FirstOrDefault();
        m_anotherQuest = schedule.another_quest.FirstOrDefault();
        if ((m_eventItemExchange?.end_ts ?? m_eventQuest?.end_ts) is { } end)
            UserQuestDataService.Instance.SetEventQuestLimitTime(DateTimeUtility.FromUnixTime(end));

        foreach (var (node, button) in m_buttonList.Index())
        {
            var highlights = schedule.home_highlight.Where(entry => entry.node == node && entry.sort_no >= 0);
            if (highlights.MaxBy(entry => entry.sort_no) is { } chosen)
                button.SetMessage(chosen.btn);
        }
        if (schedule.home_view is [{ } lobby, ..])
            Saves.HomeResourceName = lobby.lobby_resource_id;
    }
}
