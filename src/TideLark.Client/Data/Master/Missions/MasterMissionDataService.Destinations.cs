/*
 * Leads the player from the action a mission counts to the scene where it can be done.
 * GotoActionTypeScene asks ActionTypeToScene for the scene, compares it with the current one and
 * starts the change. The mapping relies on ranges of ActionType numbers, so a new action placed
 * inside a range takes that range's scene. Undefined numbers are turned away first: 2120 lies
 * between ACTION_QUEST_ENEMY and ACTION_QUEST_CLEAR_STAGE_STAR but names no action, and gives no
 * scene.
 */
using static TideLark.Data.Master.MasterMissionDataService.ActionType;

namespace TideLark.Data.Master;

partial class MasterMissionDataService
{
    /// <summary>The scene where an action is done; none when it has no scene or that scene is still locked.</summary>
    public SceneId ActionTypeToScene(ActionType actionType) =>
        actionType switch
        {
            _ when !Enum.IsDefined(actionType) => SceneId.None,
            ACTION_USER_LEVEL
            or ACTION_USER_GOLD
            or ACTION_USER_AP
            or (>= ACTION_QUEST_ENEMY and <= ACTION_QUEST_CLEAR_STAGE_STAR)
            or ACTION_SPHERE_GET
            or ACTION_FRIEND_QUEST => SceneId.QuestAreaMap,
            ACTION_USER_COSTUME_CHANGE
            or (>= ACTION_CARD_LEVEL and <= ACTION_CARD_GRADE_UP)
            or ACTION_CHARACTER_LEVEL
            or ACTION_SPHERE_MAKE
            or ACTION_SPHERE_INSTALL => SceneId.CharacterList,
            >= ACTION_QUEST_SP_START and <= ACTION_QUEST_SP_STAGE_CLEAR_STAR => SceneId.SPQuestSelect,
            >= ACTION_QUEST_TOWER_START and <= ACTION_QUEST_TOWER_CLEAR_STAGE_STAR => SceneId.QuestTowerAreaMap,
            >= ACTION_RAID_START and <= ACTION_RAID_FINISH when MasterUnlockDataService.Instance.IsUnlockedRaid() =>
                SceneId.RaidTop,
            >= ACTION_ARENA_START and <= ACTION_ARENA_CLASS when MasterUnlockDataService.Instance.IsUnlockedArena() =>
                SceneId.PvP,
            ACTION_CARD_GET_RARITY or ACTION_CARD_GET_UNIQUE => SceneId.PresentBox,
            ACTION_CARD_STORY or ACTION_CARD_STORY_UNIQUE or ACTION_CHARACTER_STORY or ACTION_CHARACTER_STORY_UNIQUE =>
                SceneId.StoryList,
            >= ACTION_MEDAL_GET and <= ACTION_MEDAL_INSTALL => SceneId.MedalDetail,
            >= ACTION_GACHA_START and <= ACTION_GACHA_START_EVENT => SceneId.Gacha,
            ACTION_SHOP_BUY => SceneId.Shop,
            ACTION_FRIEND_NUM or ACTION_FRIEND_GREET => SceneId.FriendManage,
            ACTION_BOOK_CHIMERA => SceneId.ChimeraPictureBook,
            >= ACTION_MISSION_CLEAR_DAILY and <= ACTION_MISSION_EVENT_DAILY_COMPLETE => SceneId.Mission,
            _ => SceneId.None,
        };

    /// <summary>Opens the scene of an action; false when there is none or it is already shown.</summary>
    public bool GotoActionTypeScene(ActionType actionType, bool isRemoveHistory)
    {
        // None covers three cases: an undefined number, an action without a scene such as
        // ACTION_BOOK_SPHERE, and a raid or arena action while that feature is locked, whose
        // guarded arm then fails and falls to the last one.
        var scene = ActionTypeToScene(actionType);
        if (scene == SceneId.None)
            return false;

        var transitions = TLTransitionManager.Instance;
        var current = transitions.CurrentScene;
        // With no current scene the left side is null, which equals no scene id, so the load goes
        // ahead.
        if (current?.Id == (int)scene)
            return false;

        // The entry is removed by the TransitionId of the scene being left, not by its scene id,
        // and there is nothing to remove without a current scene.
        if (isRemoveHistory && current is not null)
            transitions.RemoveHistory(current.TransitionId);
        // The load is not awaited, so true means that it was started, not that the scene is shown.
        transitions.LoadSceneAsync(scene);
        return true;
    }
}
