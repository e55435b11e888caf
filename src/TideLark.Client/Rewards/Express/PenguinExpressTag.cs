using System.Globalization;
using ExpressType = TideLark.Rewards.PenguinExpressView.ExpressType;
using PengExType = TideLark.Data.Master.MasterUnlockDataService.PengExType;

namespace TideLark.Rewards;

/// <summary>One kind of delivery: receivable, waiting with a countdown, or locked with its condition.</summary>
public sealed partial class PenguinExpressTag : Component
{
    const float ROTATION_SPEED = 16.0f;

    static readonly string[] TitleKeys =
    [
        "PENGUIN_EXPRESS_LABEL_TITLE_SMALL",
        "PENGUIN_EXPRESS_LABEL_TITLE_MIDDLE",
        "PENGUIN_EXPRESS_LABEL_TITLE_BIG",
    ];

    static readonly float[] EffectScales = [0.6f, 0.7f, 1.0f];

    [Wired]
    CommonButtonUI m_buttonReceive = null!;

    [Wired]
    CommonTextUI m_labelTitlePenEx = null!;

    [Wired]
    Image m_imagePenEx = null!;

    [Wired]
    SceneObject m_objectPenExEffectRight = null!;

    [Wired]
    SceneObject m_objectPenExEffectLeft = null!;

    [Wired]
    SceneObject m_objectDisableMask = null!;

    [Wired]
    SceneObject m_objectFilter = null!;

    [Wired]
    CommonTextUI m_textFilter = null!;

    [Wired]
    CommonTextUI m_textUnlockCondition = null!;

    [Wired]
    SceneObject m_objectLock = null!;

    [Wired]
    CommonTextUI m_textReceiveCount = null!;

    Sprite[] m_spritePenEx = [];
    ExpressStatus m_expressStatus = ExpressStatus.CanReceive;
    ExpressStatus m_shownStatus = ExpressStatus.None;
    long m_leftUnixTime;
    float m_updateTime;
    int m_expressTagIndex;
    bool m_isUnlocked;
    bool m_isNoMoreReceivePenguinLetter;
    float m_fRotationRight;
    float m_fRotationLeft;

    /// <summary>The states of a tag.</summary>
    public enum ExpressStatus
    {
        None,
        CanReceive,
        Received,
        Locking,
        NumOfExpressStatus,
    }

    public int clickedTag => m_expressTagIndex;
    public ExpressStatus Status => m_expressStatus;
    public bool IsUnlocked => m_isUnlocked;
    public string FilterText => m_textFilter.Text;
    public bool IsDimmed => m_objectDisableMask.ActiveSelf;
    public string CountText => m_textReceiveCount.Text;
    public string ConditionText => m_textUnlockCondition.Text;
    public CommonButtonUI ReceiveButton => m_buttonReceive;

    static UserDataService User => UserDataService.Instance;
    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public void SettingPenguinExpress(int type)
    {
        m_expressTagIndex = type;
        m_labelTitlePenEx.LabelId = TitleKeys[type - 1];
        if (type == (int)ExpressType.PenguinMail)
        {
            m_textReceiveCount.Object.SetActive(true);
            UpdatePenguinMailCount(type, isNewDay: false);
        }
        m_imagePenEx.Sprite = m_spritePenEx[type - 1];
        m_imagePenEx.SetNativeSize();
        var scale = new Vector3(EffectScales[type - 1], EffectScales[type - 1], 1);
        m_objectPenExEffectRight.LocalScale = m_objectPenExEffectLeft.LocalScale = scale;

        m_isUnlocked = MasterUnlockDataService.Instance.IsUnlockedPengEx((PengExType)type);
        ChangeExpressStatus(m_isUnlocked ? ExpressStatus.Received : ExpressStatus.Locking);
        if (m_isUnlocked)
        {
            var time = User.GetPenguinExpressReceivedTime(type);
            m_leftUnixTime = time;
            if (time != 0)
                m_textFilter.Text = LeftTime(time);
            else
                ChangeExpressStatus(ExpressStatus.CanReceive);
        }
        else
        {
            // A type without an unlock row says only that it is locked.
            m_textUnlockCondition.Text = MasterUnlockDataService
                .Instance.UnlockConditionForPengEx((PengExType)type)
                ?.str_condition
                ?? Texts.Get("PENGUIN_EXPRESS_BUTTON_LABEL_RECEIVE");
            m_textFilter.LabelId = "PENGUIN_EXPRESS_BUTTON_LABEL_RECEIVE";
        }
    }

    public void ButtonReceive() => ApiCallPostExpressReceiveData(m_expressTagIndex);

    public void ChangeExpressStatus(ExpressStatus state)
    {
        if (m_expressTagIndex == (int)ExpressType.PenguinMail)
            m_isNoMoreReceivePenguinLetter = IsNoMoreReceive();
        m_expressStatus = state;
        if (m_shownStatus == state)
            return;
        m_shownStatus = state;
        var canReceive = state == ExpressStatus.CanReceive;
        m_objectPenExEffectRight.SetActive(canReceive);
        m_objectPenExEffectLeft.SetActive(canReceive);
        m_objectDisableMask.SetActive(!canReceive);
        m_objectFilter.SetActive(!canReceive);
        m_objectLock.SetActive(state == ExpressStatus.Locking);
        m_textUnlockCondition.Object.SetActive(state == ExpressStatus.Locking);
        m_buttonReceive.Interactable = canReceive;
    }

    /// <summary>"Next delivery in" and the time left; empty for no time.</summary>
    public string LeftTime(long time)
    {
        if (time <= 0)
            return "";
        var remaining = DateTimeUtility.GetTimeLeftNow(time);
        if (remaining < TimeSpan.Zero)
        {
            var kind = MasterExpressDataService.Instance.GetExpressTypeDataFromExpressType(m_expressTagIndex);
            if (
                m_expressTagIndex == (int)ExpressType.PenguinMail
                && kind is { is_reset: 1 }
                && (m_isNoMoreReceivePenguinLetter || IsNewDayReset())
            )
                UpdatePenguinMailCount(m_expressTagIndex, isNewDay: true);
            ChangeExpressStatus(ExpressStatus.CanReceive);
        }
        return Texts.Get("PENGUIN_EXPRESS_UNTIL_NEXT_EXPRESS_TIME")
            + DateTimeUtility.GetDateTimeFormatString(remaining);
    }

    public void UpdatePenguinMailCount(int type, bool isNewDay)
    {
        var limit = MasterExpressDataService.Instance.GetExpressTypeDataFromExpressType(type)?.admission_limit ?? 0;
        var used = isNewDay ? 0 : User.GetPenguinExpressReceivedCount(type);
        if (used >= limit)
            m_textReceiveCount.LabelId = "PENGUIN_EXPRESS_RECEIVE_END";
        else
            m_textReceiveCount.Text = Texts.Format(
                "PENGUIN_EXPRESS_RECEIVE_COUNT",
                (limit - used).ToString(CultureInfo.InvariantCulture),
                limit.ToString(CultureInfo.InvariantCulture)
            );
    }

    protected override void Tick()
    {
        var delta = FrameClock.Delta;
        switch (m_expressStatus)
        {
            case ExpressStatus.Received:
                if ((m_updateTime -= delta) > 0)
                    break;
                m_updateTime += 1;
                m_textFilter.Text = LeftTime(m_leftUnixTime);
                break;
            case ExpressStatus.CanReceive:
                m_fRotationRight -= ROTATION_SPEED * delta;
                m_fRotationLeft += ROTATION_SPEED * delta;
                m_objectPenExEffectRight.LocalRotation = Quaternion.Euler(0, 0, m_fRotationRight);
                m_objectPenExEffectLeft.LocalRotation = Quaternion.Euler(0, 0, m_fRotationLeft);
                break;
        }
    }

    void ApiCallPostExpressReceiveData(int type) => GameApiManager.Instance.APICall_PostExpressReceive(type, answer =>
        {
            if (!answer.Content.IsSuccess || answer.Content.data is not { } data || IsDestroyed)
                return;
            if (data.user is { } status)
            {
                var (time, count) = status.GetExpress(type);
                User.UpdatePenguinExpressInfo(type, time, count);
            }
            if (data.datas is { } present)
                TLTransitionManager.WhenIdle(() =>
                    PenguinExpressItemGetPopup.ShowNoTitle(TransitionType.Overlay, type, present, _ => { })
                );
            m_leftUnixTime = User.GetPenguinExpressReceivedTime(type);
            if (type == (int)ExpressType.PenguinMail)
                UpdatePenguinMailCount(type, isNewDay: false);
            ChangeExpressStatus(ExpressStatus.Received);
            // The countdown shows at once, behind the delivery's popup, rather than the time of the last one.
            m_textFilter.Text = LeftTime(m_leftUnixTime);
            m_updateTime = 1;
            BadgeManager.Instance.PresentBoxVisible = true;
            BadgeManager.Instance.Save();
        });

    /// <summary>The mail of the day is used up: the next delivery falls on a later day.</summary>
    bool IsNoMoreReceive() =>
        DateTimeUtility.FromUnixTime(User.GetPenguinExpressReceivedTime((int)ExpressType.PenguinMail)).Date
        > DateTimeUtility.Now.Date;

    bool IsNewDayReset() =>
        DateTimeUtility.FromUnixTime(User.GetPenguinExpressReceivedTime((int)ExpressType.PenguinMail))
        <= DateTimeUtility.Now.Date;
}
