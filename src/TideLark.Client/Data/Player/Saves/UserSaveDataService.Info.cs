namespace TideLark.Data.Player;

// The settings and markers. Sub-records are handed out live; whoever changes one marks the file.
partial class UserSaveDataService
{
    public SoundSaveData SoundSaveData => Info.sound;
    public OptionSaveData OptionSaveData => Info.option;
    public QualitySaveData QualitySaveData => Info.quality;
    public ClearMovieSaveData ClearMovieSaveData => Info.clearMovieData;
    public ShopSaveData ShopSaveData => Info.shopData;
    public UnlockSaveData UnlockSaveData => Info.unlockData;
    public CheckedMissionNotification CheckedMissionNotification => Info.checkedMission;
    public MedalSaveData MedalSaveData => Info.medalSaveData;
    public PictureBookChimeraSaveData PictureBookChimeraSaveData => Info.pictureBookChimeraSaveData;
    public ArenaSaveData ArenaSaveData => Info.arenaSaveData;
    public HomeBadgeSaveData HomeBadgeSaveData => Info.homeBadge;
    public LimitedGuestSaveData LimitedGuestSaveData => Info.limitedGuestSaveData;
    public ReviewGuidanceSaveData ReviewGuidanceSaveData => Info.reviewGuidanceSaveData;
    public BattleSaveData BattleSaveData => Info.battle;
    public EventIntroSaveData EventIntroSaveData => Info.event_intro;

    /// <summary>The beginner mission whose strip the player closed, and whether it could be collected then.</summary>
    public (int MissionId, bool IsCollectable) ClosedBeginnerMission
    {
        get => (Info.closedBeginnerMissionId, Info.closedBeginnerMissionCollectable);
        set => (Info.closedBeginnerMissionId, Info.closedBeginnerMissionCollectable) = value;
    }

    public bool IsShowFriendConfirm
    {
        get => Info.isShowFriendConfirm;
        set => Info.isShowFriendConfirm = value;
    }
    public bool IsShowDeckConfirm
    {
        get => Info.isShowDeckConfirm;
        set => Info.isShowDeckConfirm = value;
    }
    public bool IsStoryAutoModeEnable
    {
        get => Info.isStoryAutoModeEnable;
        set => Info.isStoryAutoModeEnable = value;
    }
    public string HomeResourceName
    {
        get => Info.homeResourceName;
        set => Info.homeResourceName = value;
    }

    public bool CanGetLoginBonus =>
        Info.last_login_bonus_time <= 0 || DateTimeUtility.IsDateHasChanged(Info.last_login_bonus_time);

    InfoSaveData Info => m_info.Data;

    public void SaveFriendConfirmPopupData() => StopAsking(ref Info.isShowFriendConfirm);

    public void SaveDeckConfirmPopupData() => StopAsking(ref Info.isShowDeckConfirm);

    public void SaveLastLoginBonusGetTime(long unixTime)
    {
        Info.last_login_bonus_time = unixTime;
        Save(SaveData.Type.Info);
    }

    public void SaveLimitedGuest(string? friendId, long serverTime)
    {
        if (string.IsNullOrEmpty(friendId))
            return;
        LimitedGuestSaveData.Guests.Add(new LimitedGuestData { friendId = friendId, lastBattleTime = serverTime });
        Save(SaveData.Type.Info);
    }

    /// <summary>Forgets the guests who may be borrowed again.</summary>
    public void RefreshLimitedGuest()
    {
        LimitedGuestSaveData.Guests.RemoveAll(guest =>
            DateTimeUtility.GetTimeSpanNow(guest.lastBattleTime).Days >= LimitedGuestSaveData.LIMITED_DAYS
        );
        Save(SaveData.Type.Info);
    }

    void StopAsking(ref bool isShown)
    {
        if (!isShown)
            return;
        isShown = false;
        Save(SaveData.Type.Info);
    }
}
