/*
 * Gives each badge flag a property whose setter goes through Store, which writes the save data and
 * then refreshes the icons concerned. Because most getters read the icon, they return false while
 * a place has no icon, even if its flag is set. Nothing here writes the save to storage; that
 * takes a call to Save.
 */
namespace TideLark.Home;

// The flags. Apart from the raid's, a getter tells whether the badge is on screen, not what is stored.
partial class BadgeManager
{
    /// <summary>
    /// Three flags share the one raid badge, so it goes out only when all of them are clear.
    /// </summary>
    public bool RaidVisible => RaidFoundVisible || RaidNotEntryVisible || RaidRewardVisible;

    public bool RaidFoundVisible
    {
        get => BadgeData.raidFoundState;
        set => Store(ref BadgeData.raidFoundState, value, BadgeID.LabelRaid);
    }
    public bool RaidNotEntryVisible
    {
        get => BadgeData.raidNotEntryState;
        set => Store(ref BadgeData.raidNotEntryState, value, BadgeID.LabelRaid);
    }
    public bool RaidRewardVisible
    {
        get => BadgeData.raidRewardState;
        set => Store(ref BadgeData.raidRewardState, value, BadgeID.LabelRaid);
    }
    public bool PenguinExpressVisible
    {
        // The stored flag drives the icon when it changes, while UpdateState goes by the count of
        // receivable rewards in HasNews.
        get => IsShown(BadgeID.LabelPenguinExpress);
        set => Store(ref BadgeData.penguinExpressState, value, BadgeID.LabelPenguinExpress);
    }
    public bool ArenaVisible
    {
        get => IsShown(BadgeID.LabelArena);
        set => Store(ref BadgeData.arenaState, value, BadgeID.LabelArena);
    }
    public bool ShopVisible
    {
        get => IsShown(BadgeID.LabelShop);
        set => Store(ref BadgeData.shopState, value, BadgeID.LabelShop);
    }
    public bool PictureBookVisible
    {
        get => IsShown(BadgeID.LabelPictureBook);
        set => Store(ref BadgeData.pictureBookState, value, BadgeID.LabelPictureBook);
    }
    public bool StoryVisible
    {
        get => IsShown(BadgeID.NaviStory);
        set => Store(ref BadgeData.storyState, value, BadgeID.NaviStory);
    }
    public bool FriendVisible
    {
        get => IsShown(BadgeID.NaviFriend);
        set => Store(ref BadgeData.friendState, value, BadgeID.NaviFriend);
    }
    public bool CharacterVisible
    {
        get => IsShown(BadgeID.NaviCharacter);
        set => Store(ref BadgeData.characterState, value, BadgeID.NaviCharacter);
    }
    public bool PresentBoxVisible
    {
        get => IsShown(BadgeID.HeaderPresentBox);
        set => Store(ref BadgeData.presentBoxState, value, BadgeID.HeaderPresentBox);
    }
    public bool BeginnerMissionVisible
    {
        get => IsShown(BadgeID.BeginnerMission);
        set => Store(ref BadgeData.beginnerMissionState, value, BadgeID.BeginnerMission);
    }
    public bool MissionVisible
    {
        get => IsShown(BadgeID.Mission);
        set => Store(ref BadgeData.missionState, value, BadgeID.Mission);
    }

    /// <summary>Set by the footer to whether it is folded.</summary>
    public bool UniversalNaviVisible
    {
        get => IsShown(BadgeID.UniversalNavi);
        set
        {
            // The field must change first, since both HasNews and setVisible read it. Folding then
            // hides the footer badges and lets the toggle's badge light; unfolding does the
            // reverse.
            universalNaviVisible = value;
            setVisible(BadgeID.UniversalNavi);
            Array.ForEach(s_footerBadges, setVisible);
        }
    }

    void Store(ref bool flag, bool value, BadgeID id)
    {
        // An unchanged value leaves the icons alone, so an icon created after its flag was set
        // needs UpdateState to light.
        if (flag == value)
            return;
        flag = value;
        // Clearing raidFoundState while raidRewardState is still set keeps the raid dot lit.
        setVisible(id, id == BadgeID.LabelRaid ? RaidVisible : value);
        // The toggle's badge is worked out from the footer flags, so it may change with them.
        setVisible(BadgeID.UniversalNavi);
    }
}
