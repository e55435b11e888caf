namespace TideLark.Rewards;

/// <summary>A login-bonus card: its background, the day slots, today's frame, the stamp and the detail that follows it.</summary>
public abstract partial class LoginBonusBasePopup : TLBasePopup
{
    public const int CONST_DAY_MAX = 7;

    const float StampDelay = 0.4f;
    const float StampHold = 0.5f;

    static readonly Vector3 StampScale = new(1.5f, 1.5f, 1);

    [Wired]
    protected AlphaGroup m_canvasGroup = null!;

    [Wired]
    protected Image m_rawImgBg = null!;

    [Wired]
    protected SceneObject m_imgTapGard = null!;

    [Wired]
    protected SceneObject m_imgTodayFrame = null!;

    [Wired]
    protected ItemLoader[] m_itemLoaders = null!;

    [Wired]
    protected Image[] m_imgStampOffs = null!;

    [Wired]
    protected CommonTextUI m_txtTitle = null!;

    [Wired]
    protected AlphaGroup m_tapToContinue = null!;

    protected TakeOverParam m_bonusParam = null!;

    /// <summary>It comes up on arrival at home, under a tap aimed at what the home shows.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;
    protected LoginBonusStampEffect? m_effStamp;
    IResource? m_resourceBg;
    bool m_isBgSettled;

    public List<MasterLoginBonusRewardDataEntity> Rewards { get; private set; } = [];
    public int Day => m_bonusParam.CurrentEntity.day_num;
    public virtual int DayToIndex => Day - 1;
    public bool EnableDayIndex => DayToIndex is >= 0 and < CONST_DAY_MAX;
    public MasterLoginBonusDataEntity? MstEntity => m_bonusParam.CurrentEntity.MstLoginBonusData;
    public bool IsBonusComplete => m_bonusParam.CurrentEntity.IsComplete;
    public bool IsTodayFrameShown => m_imgTodayFrame.ActiveSelf;
    public int TodayFrameSlot => Array.FindIndex(m_itemLoaders, slot => slot.Object.Parent == m_imgTodayFrame.Parent);
    public LoginBonusStampEffect? StampEffect => m_effStamp;
    public bool IsGuarded => m_imgTapGard.ActiveSelf;

    public IEnumerable<int> StampedSlots =>
        Enumerable.Range(0, m_imgStampOffs.Length).Where(i => m_imgStampOffs[i].Enabled);

    static MasterLoginBonusDataService Bonuses => MasterLoginBonusDataService.Instance;

    /// <summary>The reward the detail names: today's, or on the last day the first of the campaign that follows.</summary>
    public MasterLoginBonusRewardDataEntity? GetReward()
    {
        if (!IsBonusComplete)
            return Rewards.ElementAtOrDefault(m_bonusParam.CurrentEntity.day_num - 1);
        return Bonuses.GetLoginBonusRewards(MstEntity?.next_id ?? 0).FirstOrDefault();
    }

    /// <summary>Waits, like a tap, for the stamp and its detail to have been shown.</summary>
    protected override void OnClose()
    {
        if (m_imgTapGard.ActiveSelf)
            return;
        m_bonusParam.CloseCallback?.Invoke();
        base.OnClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_bonusParam = GetTakeParam<TakeOverParam>();
        GuardClose(true);
        Rewards = Bonuses.GetLoginBonusRewards(m_bonusParam.Id);
        m_txtTitle.Text = MstEntity?.str_title ?? "";
        if (EnableDayIndex)
        {
            var slot = m_itemLoaders[DayToIndex].Object;
            m_imgTodayFrame.SetParent(slot.Parent, keepWorldPlacement: false);
            m_imgTodayFrame.MoveToFirstSibling();
            m_imgTodayFrame.Rect.AnchoredPosition = slot.Rect.AnchoredPosition;
        }
        else
            m_imgTodayFrame.SetActive(false);

        m_rawImgBg.Enabled = false;
        ResourceManager.Instance.LoadLoginBonusBg(MstEntity?.title_image ?? "", OnBackgroundArrived);
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        m_imgTapGard.MoveToLastSibling();
        // A background that cannot be loaded leaves the card on its own colours rather than holding up the arrival.
        while (!m_isBgSettled)
            yield return Wait.Frame;
        m_canvasGroup.Alpha = 1;
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionIn)
            StartTask(StartStampProduction());
        else if (TransitionOut)
            OnRelease();
    }

    IEnumerator<Wait> StartStampProduction()
    {
        yield return Wait.Seconds(StampDelay);
        if (EnableDayIndex)
        {
            m_effStamp = Templates.Instantiate<LoginBonusStampEffect>(m_imgStampOffs[DayToIndex].Object);
            m_effStamp.Object.LocalScale = StampScale;
            OnStampCreated();
        }
        yield return Wait.Seconds(StampHold);
        m_effStamp?.Stop(true);
        var detailShown = false;
        while (!detailShown)
        {
            detailShown =
                LoginBonusDetailPopup.Show(m_bonusParam.CurrentEntity, GetReward(), OnDetailClosed)
                != TransitionManager.Refused;
            if (!detailShown)
                yield return Wait.Frame;
        }
        // The server paid today's gift with the day's answer; the header shows it as the detail that tells of it opens.
        var screens = TLTransitionManager.Instance;
        yield return Wait.Until(() =>
            IsDestroyed || screens.CurrentScene?.Current is LoginBonusDetailPopup { IsWindowOpen: true }
        );
        if (Rewards.ElementAtOrDefault(Day - 1) is { } paid && CommonFrameUI.IsInstance)
            CommonFrameUI.Instance.HandOverHeldGift(paid.item_type, paid.item_id, paid.item_num);
    }

    /// <summary>Places a stamp effect made while another week is shown.</summary>
    protected virtual void OnStampCreated() { }

    void OnDetailClosed()
    {
        m_imgTapGard.SetActive(false);
        m_effStamp?.Play(true);
        StartTask(OfferCloseOnceHeard());
    }

    /// <summary>The detail fades out over the card, and no tap is heard until it has gone: the close is offered then.</summary>
    IEnumerator<Wait> OfferCloseOnceHeard()
    {
        var screens = TLTransitionManager.Instance;
        while (screens.Transitioning || screens.InputLock)
            yield return Wait.Frame;
        GuardClose(false);
    }

    /// <summary>
    /// The close button takes its disabled look, and the word that asks for a tap is away, while the card waits for its
    /// stamp and detail, so that neither looks ready to a tap that the card would not hear.
    /// </summary>
    void GuardClose(bool guarded)
    {
        if (m_window.CloseButton is { } close)
            close.Interactable = !guarded;
        // Faded rather than taken away, so that the word is the same object under the finger when it comes.
        m_tapToContinue.Alpha = guarded ? 0 : 1;
    }

    void OnBackgroundArrived(IResource resource)
    {
        if (IsDestroyed)
        {
            resource.Release();
            return;
        }
        m_isBgSettled = true;
        if (!resource.IsValid || resource.Get<Texture>() is not { } texture)
        {
            resource.Release();
            return;
        }
        m_resourceBg = resource;
        m_rawImgBg.Texture = texture;
        m_rawImgBg.Enabled = true;
    }

    void OnRelease()
    {
        m_resourceBg?.Release();
        m_resourceBg = null;
    }

    /// <summary>Shows one reward in a slot.</summary>
    protected static void Fill(ItemLoader slot, MasterLoginBonusRewardDataEntity reward)
    {
        slot.LoadIcon(reward.item_type, reward.item_id);
        slot.Num = reward.item_num;
    }

    /// <summary>The bonus to show, and what to run when its card closes.</summary>
    public sealed record TakeOverParam(UserLoginBonusDataEntity CurrentEntity, Action? CloseCallback)
        : ITransitionTakeOverParameter
    {
        public int Id => CurrentEntity.login_bonus_id;
    }
}
