/*
 * Keeps notices pending only while the game is in the background. AppPaused schedules them on
 * leaving and cancels them all on return, so each pause works the times out afresh. Every Might
 * method checks the authorisation, the player's switch and, where there is one, the feature's
 * unlock, then passes a time span to Schedule, which drops spans that are already over.
 * Authorisation comes only after the tables are loaded and ends with a software reset.
 */
using static TideLark.Data.Master.MasterUnlockDataService;

namespace TideLark.LocalPush;

/// <summary>Schedules notices for what the player waits for when the game goes to the background.</summary>
public sealed class NotificationManager : ManagerBase<NotificationManager>
{
    /// <summary>
    /// Each kind of notice has its own number, by which CancelLocalNotification can withdraw it
    /// alone.
    /// </summary>
    public const int LOCAL_PUSH_ID_STAMINA = 1;
    public const int LOCAL_PUSH_ID_ARENASTAMINA = 2;
    public const int LOCAL_PUSH_ID_SHOP_LINEUP = 3;
    public const int LOCAL_PUSH_ID_PENGUIN_LETTER = 4;
    public const int LOCAL_PUSH_ID_PENGUIN_BOX = 5;
    public const int LOCAL_PUSH_ID_PENGUIN_INTERNATIONAL = 6;
    public const int LOCAL_PUSH_ID_RAIDSTAMINA = 7;

    /// <summary>Seconds added to every delay, so that a notice never comes before its news.</summary>
    public const int NOTIFICATION_ADD_TIME = 10;

    /// <summary>
    /// From this hour on, TimeToNextLetter counts to midnight instead of to the next letter.
    /// </summary>
    const int LastHourOfDay = 23;

    public bool IsInitializeComplete { get; private set; }
    public bool IsPushAuthorization { get; private set; }
    public ILocalNotification Notification { get; } = new LocalNotificationAndroid();

    static OptionSaveData Switches => UserSaveDataService.Instance.OptionSaveData;
    static UserDataService User => UserDataService.Instance;
    static MasterUnlockDataService Unlocks => MasterUnlockDataService.Instance;

    /// <summary>
    /// Init comes before GetKind, so that the device is connected when it is asked. If it allows
    /// nothing, the player's notice switches are turned off. The completion flag is set after both,
    /// since AppPaused relies on it.
    /// </summary>
    public override void Initialize()
    {
        Notification.Init(PlatformSettings.Current.NotificationPluginClass, PlatformSettings.Current.MainActivityClass);
        if (Notification.GetKind() == Kind.None)
            Switches.SetAllNoticeFlag(false);
        IsInitializeComplete = true;
        base.Initialize();
    }

    /// <summary>
    /// Notices stay barred until the tables are reported loaded again, because texts, unlocks and
    /// shop times are read from them.
    /// </summary>
    public override void SoftwareReset()
    {
        IsPushAuthorization = false;
        base.SoftwareReset();
    }

    /// <summary>Allows notices: the tables are loaded and the start-up tutorial is over.</summary>
    public void DownloadManagerDataDownloadComlete() => IsPushAuthorization = true;

    /// <summary>
    /// The interval is in seconds. It goes to the short Send, so these notices are silent and
    /// inexactly timed, and all share one title.
    /// </summary>
    public void SetLocalNotification(int id, string msg, int interval) =>
        Notification.Send(id, interval, MasterTextDataService.Instance.GetText("LOCAL_PUSH_TITLE"), msg);

    public void CancelLocalNotification(int id) => Notification.Cancel(id);

    public void CancelAllLocalNotification() => Notification.CancelAll();

    public void CleanIconBadge() => Notification.CleanIconBadge();

    public void MightStaminaNotification()
    {
        if (IsPushAuthorization && Switches.noticeApMax)
            Schedule(LOCAL_PUSH_ID_STAMINA, "LOCAL_PUSH_STAMINA_MAX", User.ApMaxRecoverTime);
    }

    public void MightArenaStaminaNotification()
    {
        if (IsPushAuthorization && Switches.noticeArenaApMax && Unlocks.IsUnlockedArena())
            Schedule(LOCAL_PUSH_ID_ARENASTAMINA, "LOCAL_PUSH_ARENASTAMINA_MAX", User.ArenaApMaxRecoverTime);
    }

    public void MightShopLineupRenewalNotification()
    {
        const MasterShopTypeDataEntity.ShopType normal = MasterShopTypeDataEntity.ShopType.Normal;
        if (!IsPushAuthorization || !Switches.noticeShop)
            return;
        // The player's current shop of the normal type decides which renewal time is read; without
        // a master entry for the type there is no notice.
        var shopId = UserShopDataService.Instance.GetShopId_ByShopType(normal);
        if (MasterShopDataService.Instance.GetMasterShopTypeDataEntity_ByShopType(normal) is { } shop)
            Schedule(
                LOCAL_PUSH_ID_SHOP_LINEUP,
                "LOCAL_PUSH_SHOP_RENEWAL",
                shop.GetTimeNextDateTime(shopId) - DateTimeUtility.Now
            );
    }

    public void MightPenguinExpressNotification()
    {
        if (!IsPushAuthorization || !Switches.noticePenguinExpress)
            return;
        // The three services are unlocked and timed separately and have separate numbers, so
        // several of their notices can be pending together.
        if (Unlocks.IsUnlockedPengEx(PengExType.Mail))
            Schedule(LOCAL_PUSH_ID_PENGUIN_LETTER, "LOCAL_PUSH_PENGIN_LETTER", TimeToNextLetter());
        if (Unlocks.IsUnlockedPengEx(PengExType.Express))
            Schedule(LOCAL_PUSH_ID_PENGUIN_BOX, "LOCAL_PUSH_PENGIN_BOX", TimeToDelivery(PengExType.Express));
        if (Unlocks.IsUnlockedPengEx(PengExType.International))
            Schedule(
                LOCAL_PUSH_ID_PENGUIN_INTERNATIONAL,
                "LOCAL_PUSH_PENGIN_INTERNATIONAL",
                TimeToDelivery(PengExType.International)
            );
    }

    public void MightRaidStaminaNotification()
    {
        if (IsPushAuthorization && Switches.noticeRaidApMax && Unlocks.IsUnlockedRaid())
            Schedule(LOCAL_PUSH_ID_RAIDSTAMINA, "LOCAL_PUSH_RAIDSTAMINA_MAX", User.RaidApMaxRecoverTime);
    }

    protected override void AppPaused(bool paused)
    {
        // A pause can come during start-up, before the notification side has been set up.
        if (!IsInitializeComplete)
            return;
        if (!paused)
        {
            // The player is back and sees the news in the game, so both the badge and what is
            // still pending go.
            CleanIconBadge();
            CancelAllLocalNotification();
            return;
        }
        MightStaminaNotification();
        MightArenaStaminaNotification();
        MightShopLineupRenewalNotification();
        MightPenguinExpressNotification();
        MightRaidStaminaNotification();
    }

    /// <summary>
    /// The time left until the stored arrival. One that has passed leaves nothing for Schedule to
    /// announce.
    /// </summary>
    static TimeSpan TimeToDelivery(PengExType type) =>
        DateTimeUtility.GetTimeLeftNow(User.GetPenguinExpressReceivedTime((int)type));

    /// <summary>The day's count of letters starts again at midnight.</summary>
    static TimeSpan TimeToNextLetter()
    {
        // Read once, so that hour and minute belong to the same moment.
        var now = DateTimeUtility.Now;
        // At 23:20 this gives 40 minutes. Seconds are ignored, which can only make the notice
        // later, never earlier than midnight.
        if (now.Hour >= LastHourOfDay)
            return TimeSpan.FromMinutes(TimeSpan.MinutesPerHour - now.Minute);
        // Without an entry for mail the limit is null, the comparison below is false and no notice
        // is set.
        var limit = MasterExpressDataService
            .Instance.GetExpressTypeDataFromExpressType((int)PengExType.Mail)
            ?.admission_limit;
        // Once the day's letters are used up, no further one is due before midnight, and zero
        // makes Schedule skip it.
        return User.GetPenguinExpressReceivedCount((int)PengExType.Mail) < limit
            ? TimeToDelivery(PengExType.Mail)
            : TimeSpan.Zero;
    }

    /// <summary>
    /// Whole seconds are kept and the margin added: 90.7 seconds become 90 + 10 = 100. A zero or
    /// negative delay means that there is nothing to wait for, and without the check the margin
    /// would turn it into a notice a few seconds after leaving.
    /// </summary>
    void Schedule(int id, string textKey, TimeSpan delay)
    {
        if (delay > TimeSpan.Zero)
            SetLocalNotification(
                id,
                MasterTextDataService.Instance.GetText(textKey),
                (int)delay.TotalSeconds + NOTIFICATION_ADD_TIME
            );
    }
}
