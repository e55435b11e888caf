/*
 * Keeps two things in step: the flags in the home badge save data and the icons in m_badges, keyed
 * by place. A screen creates its icons, then UpdateState asks HasNews about each place and
 * setVisible applies the answer. Later changes come through the flag properties, which refresh
 * only the icons they touch. The footer's fold state decides whether its buttons' badges or the
 * toggle's badge may show.
 */
namespace TideLark.Home;

/// <summary>Puts red dots on the places that lead to something new, from flags that survive a restart.</summary>
public sealed partial class BadgeManager : ManagerBase<BadgeManager>
{
    static readonly BadgeID[] s_nodeBadges =
    [
        BadgeID.LabelRaid,
        BadgeID.LabelPenguinExpress,
        BadgeID.LabelArena,
        BadgeID.LabelShop,
        BadgeID.LabelPictureBook,
    ];
    static readonly BadgeID[] s_missionBadges = [BadgeID.BeginnerMission, BadgeID.Mission];
    /// <summary>
    /// These are suppressed while the footer is folded, and refreshed together when it folds or
    /// unfolds.
    /// </summary>
    static readonly BadgeID[] s_footerBadges =
    [
        BadgeID.NaviStory,
        BadgeID.NaviFriend,
        BadgeID.NaviShop,
        BadgeID.NaviCharacter,
    ];

    /// <summary>
    /// An entry can outlive its icon, so look icons up through IconOf.
    /// </summary>
    readonly Dictionary<BadgeID, INotificationIcon> m_badges = [];

    /// <summary>True while the footer is folded, when its toggle's badge stands for those of its buttons.</summary>
    bool universalNaviVisible;

    /// <summary>The places that carry a badge.</summary>
    public enum BadgeID
    {
        LabelRaid,
        LabelPenguinExpress,
        LabelArena,
        LabelShop,
        LabelPictureBook,
        NaviStory,
        NaviFriend,
        NaviShop,
        NaviCharacter,
        HeaderPresentBox,
        BeginnerMission,
        Mission,
        UniversalNavi,
        _MAX,
    }

    public HomeBadgeSaveData BadgeData => Saves.HomeBadgeSaveData;

    static UserSaveDataService Saves => UserSaveDataService.Instance;

    public override void SoftwareReset()
    {
        StopAllTasks();
        base.SoftwareReset();
    }

    /// <summary>Hangs an icon under the root, unless the place has one. Follow with <see cref="UpdateState"/>.</summary>
    public void CreateBadge(BadgeID id, SceneObject root)
    {
        // A live icon is kept as it is. A new one starts dark, whatever its flag says, until the
        // state is next applied.
        if (IconOf(id) is null)
            (m_badges[id] = TLTransitionManager.Instance.CreateNotificationIcon(root)).SetActive(false);
    }

    /// <summary>
    /// Header and footer badges stay.
    /// </summary>
    public void RemoveHomeBadge()
    {
        Array.ForEach(s_nodeBadges, RemoveBadge);
        RemoveQuestBadge();
    }

    public void RemoveQuestBadge() => Array.ForEach(s_missionBadges, RemoveBadge);

    /// <summary>
    /// The footer badges are left to the UniversalNaviVisible setter, except the shop's, which
    /// setVisible handles along with LabelShop.
    /// </summary>
    public void UpdateState()
    {
        Array.ForEach(s_nodeBadges, setVisible);
        Array.ForEach(s_missionBadges, setVisible);
        setVisible(BadgeID.HeaderPresentBox);
        setVisible(BadgeID.UniversalNavi);
    }

    public void UpdateShopVisible() =>
        ShopVisible = MasterShopDataService.Instance.GetIsDemandUpdateShopLineup_AnyShopType(
            DateTimeUtility.FromUnixTime(Saves.ShopSaveData.userLastShopAccessUnixTime)
        );

    public void UpdatePictureBookNewChimera(int chimeraCardId)
    {
        // A card the queue does not accept changes neither the badge nor the save.
        if (!Saves.EnqueueNewChimera(chimeraCardId))
            return;
        if (Saves.GetNewChimerasList().Count > 0)
            PictureBookVisible = true;
        Save(isFlush: false);
    }

    public void UpdatePictureBookOldChimera(int chimeraCardId)
    {
        if (!Saves.DeleteQueueChimera(chimeraCardId))
            return;
        // With two new chimeras queued, removing one leaves the dot lit; removing the second puts
        // it out.
        if (Saves.GetNewChimerasList().Count == 0)
            PictureBookVisible = false;
        Save(isFlush: false);
    }

    /// <summary>Setting a flag does not save it; this does.</summary>
    public void Save(bool isFlush = false) => Saves.Save(SaveData.Type.Info, isFlush);

    /// <summary>An icon that went down with its screen counts as none.</summary>
    INotificationIcon? IconOf(BadgeID id) =>
        m_badges.GetValueOrDefault(id) is { } icon and not Component { IsDestroyed: true } ? icon : null;

    /// <summary>
    /// A place without a live icon yields null here, which counts as not shown.
    /// </summary>
    bool IsShown(BadgeID id) => IconOf(id)?.IsActive == true;

    /// <summary>
    /// The entry goes even if its icon is already destroyed; only a live icon is detached.
    /// </summary>
    void RemoveBadge(BadgeID id)
    {
        IconOf(id)?.Detach();
        m_badges.Remove(id);
    }

    void setVisible(BadgeID id) => setVisible(id, HasNews(id));

    void setVisible(BadgeID id, bool visible)
    {
        // The shop has two badges for one flag. The label is set directly, then the id becomes
        // NaviShop so that only the footer's badge obeys the fold rule below, whichever of the two
        // was asked for.
        if (id is BadgeID.LabelShop or BadgeID.NaviShop)
        {
            IconOf(BadgeID.LabelShop)?.SetActive(visible);
            id = BadgeID.NaviShop;
        }
        // With the footer folded, NaviFriend stays dark even when visible is true, while
        // LabelArena is unaffected.
        IconOf(id)?.SetActive(visible && !(universalNaviVisible && s_footerBadges.Contains(id)));
    }

    /// <summary>
    /// Story and character badges also light from live user data, without their stored flag. The
    /// toggle's badge reads the four stored flags alone, and only while the footer is folded.
    /// </summary>
    bool HasNews(BadgeID id) =>
        id switch
        {
            BadgeID.LabelRaid => RaidVisible,
            BadgeID.LabelPenguinExpress => UserDataService.Instance.GetCanReceivePenguinExpressIndex() > 0,
            BadgeID.LabelArena => BadgeData.arenaState,
            BadgeID.LabelShop or BadgeID.NaviShop => BadgeData.shopState,
            BadgeID.LabelPictureBook => BadgeData.pictureBookState,
            BadgeID.NaviStory => BadgeData.storyState
                || UserStoryDataService.Instance.HasNewCardStoryAll()
                || UserStoryDataService.Instance.HasNewCharaStoryAll(),
            BadgeID.NaviFriend => BadgeData.friendState,
            BadgeID.NaviCharacter => BadgeData.characterState
                || UserCardDataService.Instance.HasGradeUpCardAll()
                || UserCardDataService.Instance.HasEquipableSphereCardAll(),
            BadgeID.HeaderPresentBox => BadgeData.presentBoxState,
            BadgeID.BeginnerMission => BadgeData.beginnerMissionState,
            BadgeID.Mission => BadgeData.missionState,
            BadgeID.UniversalNavi => universalNaviVisible
                && (BadgeData.storyState || BadgeData.friendState || BadgeData.shopState || BadgeData.characterState),
            _ => false,
        };
}
