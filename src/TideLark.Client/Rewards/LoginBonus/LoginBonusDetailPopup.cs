using static TideLark.Platform.SoundConfig;

namespace TideLark.Rewards;

/// <summary>Names today's login-bonus reward, or congratulates on a finished card; the concierge may greet the player.</summary>
public sealed class LoginBonusDetailPopup : TLBasePopup
{
    const int VoiceCharacterId = 104;

    static readonly string[] Voices =
    [
        "vo_system_loginbonus1_c104",
        "vo_system_loginbonus2_c104",
        "vo_system_loginbonus3_c104",
        "vo_system_loginbonus4_c104",
    ];

    /// <summary>
    /// The concierge's words stand at the window's foot, named, since she is not in view: on the window, so that the
    /// popup's shade does not dim them, in room kept for them, so that nothing moves as they come. They stay there until
    /// OK, as the gift's own words do: gone once her line is heard, they would leave that room standing empty.
    /// </summary>
    const float CaptionHeight = 88;

    const float WindowWidth = 640;

    [Wired]
    TalkCaption m_caption = null!;

    /// <summary>Kept only where the concierge will speak.</summary>
    [Wired]
    SceneObject m_captionRoom = null!;

    /// <summary>The words of the concierge's greeting; empty when the caption is down.</summary>
    public string CaptionWords => m_caption.Words;

    [Wired]
    SceneObject m_goToDayDetail = null!;

    [Wired]
    SceneObject m_goRootComplete = null!;

    [Wired]
    SceneObject m_goNormalComplete = null!;

    [Wired]
    SceneObject m_goEventComplete = null!;

    [Wired]
    CommonTextUI m_txtTitle = null!;

    [Wired]
    CommonTextUI m_txtTodayItemName = null!;

    [Wired]
    CommonTextUI m_txtTodayDesc = null!;

    [Wired]
    ItemLoader m_itemLoaderToday = null!;

    [Wired]
    CommonTextUI m_txtNomalCompleDesc = null!;

    [Wired]
    ItemLoader m_itemLoaderNomalComplete = null!;

    [Wired]
    CommonTextUI m_txtEventCompleDesc = null!;

    TakeOverParam m_param = null!;

    /// <summary>It comes up by itself once the card's stamp has landed, under a tap aimed at the card.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    /// <summary>The concierge's line, chosen as the popup is made; none when she does not speak.</summary>
    string? m_voiceCue;

    public string Title => m_txtTitle.Text;
    public string TodayDescription => m_txtTodayDesc.Text;
    public bool IsTodayShown => m_goToDayDetail.ActiveSelf;
    public bool IsNormalCompleteShown => m_goRootComplete.ActiveSelf && m_goNormalComplete.ActiveSelf;

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public static int Show(
        UserLoginBonusDataEntity entity,
        MasterLoginBonusRewardDataEntity? reward,
        Action? callback
    ) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.LoginBonusDetailPopup,
            new TakeOverParam(entity, reward, callback),
            TransitionOption.AddHistroy
        );

    public void OnClicTapGardClose() => OnClose();

    /// <summary>Closes once: a second tap or the back key finds the callback gone.</summary>
    protected override void OnClose()
    {
        if (m_param.Callback is not { } callback)
            return;
        m_param.Callback = null;
        callback();
        base.OnClose();
    }

    // The detail opens over its login bonus popup, whose capture already lies behind it.
    protected override void CreateCaptureImageBG() { }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_param = GetTakeParam<TakeOverParam>();
        var (entity, reward) = (m_param.UserLoginBonusEntity, m_param.MstRewardEntity);
        m_captionRoom.SetActive(entity.IsPlayVoice);
        // Her words stand in their room from the popup's first frame, so that it never opens on a bare band; she is
        // heard once it is up.
        if (entity.IsPlayVoice)
        {
            m_voiceCue = $"c{VoiceCharacterId}_system@{Voices[EngineRandom.Range(0, Voices.Length)]}";
            m_caption.SayCue(m_voiceCue, Texts.GetText("LOGINBONUS_SPEAKER"));
            m_captionRoom.SetActive(m_caption.Words != "");
        }
        var master = entity.MstLoginBonusData;
        m_goToDayDetail.SetActive(!m_param.IsComplete);
        m_goRootComplete.SetActive(m_param.IsComplete);
        if (m_param.IsComplete)
        {
            m_txtTitle.Text = Texts.Format("LOGINBONUS_DETAIL_TITLE", master?.str_title ?? "");
            m_goNormalComplete.SetActive(reward is not null);
            m_goEventComplete.SetActive(reward is null);
            if (reward is not null)
            {
                Show(m_itemLoaderNomalComplete, reward);
                m_txtNomalCompleDesc.Text = master?.str_complete ?? "";
            }
            else
                m_txtEventCompleDesc.Text = master?.str_complete ?? "";
        }
        else
        {
            m_txtTitle.Text = master?.str_title ?? "";
            var name = reward is null
                ? ""
                : MasterItemDataService.Instance.GetItemName((ItemType)reward.item_type, reward.item_id, true);
            if (reward is not null)
                Show(m_itemLoaderToday, reward);
            m_txtTodayItemName.Text = name;
            m_txtTodayDesc.Text = Texts.Format("LOGINBONUS_DETAIL_TODAY_DESC", m_txtTitle.Text, name);
        }
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionIn && m_voiceCue is { } cue)
            PlayVoice(cue);
    }

    static void PlayVoice(string cue)
    {
        var sound = SoundManager.Instance;
        sound.RegistCueSheet(sound.MakeVoiceCueSheetPath(VoiceType.System, VoiceCharacterId));
        sound.Play(SoundType.Voice, cue, false, 1.0f, 0);
    }

    static void Show(ItemLoader slot, MasterLoginBonusRewardDataEntity reward)
    {
        slot.LoadIcon(reward.item_type, reward.item_id);
        slot.Num = reward.item_num;
    }

    [ViewTemplate(ViewId.LoginBonusDetailPopup)]
    static void Build(SceneObject root, LoginBonusDetailPopup popup)
    {
        popup
            .Window(WindowWidth)
            .Titled(
                out popup.m_txtTitle,
                "",
                Kit.Column(
                        Theme.Gap,
                        Icon(out popup.m_itemLoaderToday),
                        Kit.Text(out popup.m_txtTodayItemName).Bold().TextColor(Theme.Brass),
                        Kit.Text(out popup.m_txtTodayDesc)
                    )
                    .As(out popup.m_goToDayDetail),
                Kit.Column(
                        Theme.Gap,
                        Kit.Column(
                                Theme.Gap,
                                Kit.Text(out popup.m_txtNomalCompleDesc),
                                Icon(out popup.m_itemLoaderNomalComplete)
                            )
                            .As(out popup.m_goNormalComplete),
                        Kit.Column(Kit.Text(out popup.m_txtEventCompleDesc)).As(out popup.m_goEventComplete)
                    )
                    .As(out popup.m_goRootComplete)
                    .Hidden(),
                // As wide as the window's content, the gift's lines above it, so that their edges line up; the name's
                // tab, which rises over the plate's top edge, has room of its own above it.
                Kit.Column(TalkCaption.InWindow(out popup.m_caption, WindowWidth, CaptionHeight))
                    .Padding(new Insets(Top: Kit.TagHeight / 2))
                    .As(out popup.m_captionRoom),
                Kit.Primary("COMMON_OK", popup.OnClicTapGardClose)
            );

        // The count stands under the icon's frame, not across its bottom edge.
        static SceneObject Icon(out ItemLoader loader)
        {
            var icon = Kit.ItemIcon(out loader, 120);
            var count = Kit.Heading(out var amount).OneLine().TextColor(Theme.Foam).Size(180, 36).Named("Count");
            loader.NumText = amount;
            return Kit.Well(Kit.Column(Theme.SmallGap / 2, icon, count)).Size(200, 180);
        }
    }

    /// <summary>The bonus, the reward to name (none for a finished campaign that leads nowhere), and what follows.</summary>
    public sealed class TakeOverParam(
        UserLoginBonusDataEntity entity,
        MasterLoginBonusRewardDataEntity? reward,
        Action? callback
    ) : ITransitionTakeOverParameter
    {
        public UserLoginBonusDataEntity UserLoginBonusEntity => entity;
        public MasterLoginBonusRewardDataEntity? MstRewardEntity => reward;
        public Action? Callback { get; set; } = callback;
        public bool IsComplete => entity.IsComplete;
    }
}
