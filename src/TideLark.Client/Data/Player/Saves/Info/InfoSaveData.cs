namespace TideLark.Data.Player;

/// <summary>The local settings and markers that the server does not keep.</summary>
public sealed class InfoSaveData : SaveData
{
    public bool isShowFriendConfirm;
    public bool isShowDeckConfirm;
    public bool isStoryAutoModeEnable;
    public long last_login_bonus_time;
    public ClearMovieSaveData clearMovieData = new();
    public ShopSaveData shopData = new();
    public UnlockSaveData unlockData = new();
    public CheckedMissionNotification checkedMission = new();
    public MedalSaveData medalSaveData = new();
    public PictureBookChimeraSaveData pictureBookChimeraSaveData = new();
    public ArenaSaveData arenaSaveData = new();
    public LimitedGuestSaveData limitedGuestSaveData = new();
    public ReviewGuidanceSaveData reviewGuidanceSaveData = new();
    public SoundSaveData sound = new();
    public OptionSaveData option = new();
    public QualitySaveData quality = new();
    public HomeBadgeSaveData homeBadge = new();
    public BattleSaveData battle = new();
    public EventIntroSaveData event_intro = new();

    /// <summary>The lobby of the event whose intro played last; empty for the usual one.</summary>
    public string homeResourceName = "";

    /// <summary>
    /// The beginner mission whose strip the player closed, with whether it could be collected then; 0 for none.
    /// The strip stays closed on every screen until the mission moves on.
    /// </summary>
    public int closedBeginnerMissionId;

    public bool closedBeginnerMissionCollectable;

    public override Type DataType => Type.Info;
    public override string FileName => "infos";

    public override void SetDefault()
    {
        base.SetDefault();
        isShowFriendConfirm = true;
        isShowDeckConfirm = true;
        isStoryAutoModeEnable = false;
        last_login_bonus_time = 0;
        homeResourceName = "";
        (closedBeginnerMissionId, closedBeginnerMissionCollectable) = (0, false);

        SaveDataEntity[] parts =
        [
            clearMovieData,
            shopData,
            unlockData,
            checkedMission,
            medalSaveData,
            pictureBookChimeraSaveData,
            arenaSaveData,
            limitedGuestSaveData,
            reviewGuidanceSaveData,
            sound,
            option,
            quality,
            homeBadge,
            battle,
            event_intro,
        ];
        foreach (var part in parts)
            part.Reset();
    }
}

/// <summary>One sub-record of <see cref="InfoSaveData"/>.</summary>
public abstract class SaveDataEntity : EntityBase
{
    public abstract void Reset();
}
