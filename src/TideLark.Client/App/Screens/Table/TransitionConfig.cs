/*
 * Maps each scene id to its level, template path and opening view, and each view id to its
 * template path. Both tables are built once, when the class is first used, and are only read
 * afterwards. The transition manager reads them to load screens and to check that their templates
 * exist, and the template attributes build their paths from the same roots, so a template and its
 * row agree on one string.
 */
namespace TideLark.App;

/// <summary>The screen table: what it takes to build each scene and view.</summary>
public static class TransitionConfig
{
    /// <summary>
    /// Joined to template names as plain text, here and in SceneTemplateAttribute, so the closing
    /// slash has to stay.
    /// </summary>
    public const string SCENE_ROOT_PATH = "Prefabs/Scene/";
    public const string VIEW_ROOT_PATH = "Prefabs/View/";

    /// <summary>
    /// Keyed by scene id, so a second row for the same scene throws while the class initialises,
    /// and every later use of the class fails with it.
    /// </summary>
    static readonly Dictionary<SceneId, SceneData> s_dicSceneData = new SceneData[]
    {
        Scene(SceneId.Battle, ViewId.Battle, "SceneBattle", level: "Battle"),
        Scene(SceneId.Boot, ViewId.Boot, "SceneBoot", level: "Boot"),
        Scene(SceneId.CardDetail, ViewId.CardDetail),
        Scene(SceneId.CharacterList, ViewId.CharacterList),
        Scene(SceneId.CharacterProfile, ViewId.CharacterProfile),
        Scene(SceneId.ChimeraPictureBook, ViewId.ChimeraPictureBook),
        Scene(SceneId.CorporateLogo, ViewId.CorporateLogo),
        Scene(SceneId.Download, ViewId.Download, "SceneDownload"),
        Scene(SceneId.Empty, ViewId.Empty, "SceneEmpty", level: "Empty"),
        Scene(SceneId.FriendManage, ViewId.FriendManage),
        Scene(SceneId.Gacha, ViewId.Gacha, "SceneGacha"),
        Scene(SceneId.GachaPlay, ViewId.GachaPlay, "SceneGachaPlay"),
        Scene(SceneId.Home, ViewId.Home, "SceneHome"),
        Scene(SceneId.MedalDetail, ViewId.MedalDetail),
        Scene(SceneId.Mission, ViewId.Mission),
        Scene(SceneId.Option, ViewId.Option),
        Scene(SceneId.PenguinExpress, ViewId.PenguinExpress),
        Scene(SceneId.PresentBox, ViewId.PresentBox),
        Scene(SceneId.PvP, ViewId.PvP),
        Scene(SceneId.PvPBattleResult, ViewId.PvPBattleResult),
        Scene(SceneId.ArenaDeckEdit, ViewId.ArenaDeckEdit),
        Scene(SceneId.QuestAreaMap, ViewId.QuestAreaMap),
        Scene(SceneId.QuestDeckEdit, ViewId.QuestDeckEdit),
        Scene(SceneId.QuestTowerAreaMap, ViewId.QuestTowerAreaMap),
        // The replay borrows the battle's managers, which live in a level of their own, as in a battle.
        Scene(SceneId.Raid, ViewId.Raid, "SceneRaid", level: RaidLevel.Name),
        Scene(SceneId.RaidDeckEdit, ViewId.RaidDeckEdit),
        Scene(SceneId.RaidDetail, ViewId.RaidDetail),
        Scene(SceneId.RaidEncount, ViewId.RaidEncount),
        Scene(SceneId.RaidMovie, ViewId.RaidMovie),
        Scene(SceneId.RaidTop, ViewId.RaidTop),
        Scene(SceneId.Reboot, ViewId.Reboot, "SceneReboot"),
        Scene(SceneId.Shop, ViewId.Shop, "SceneShop"),
        Scene(SceneId.SpherePictureBook, ViewId.SpherePictureBook),
        Scene(SceneId.SPQuestAreaMap, ViewId.SPQuestAreaMap),
        Scene(SceneId.SPQuestSelect, ViewId.SPQuestSelect),
        Scene(SceneId.EventQuestAreaMap, ViewId.EventQuestAreaMap),
        Scene(SceneId.Story, ViewId.Story, "SceneStory", level: "Story"),
        Scene(SceneId.StoryLibraryDebug, ViewId.StoryLibraryDebug),
        Scene(SceneId.StoryList, ViewId.StoryList),
        Scene(SceneId.Title, ViewId.Title),
        Scene(SceneId.VisitUser, ViewId.VisitUser),
        Scene(SceneId.TutorialStartup, ViewId.TutorialStartup),
        Scene(SceneId.TutorialOpMovie, ViewId.TutorialOpMovie),
        Scene(SceneId.AnotherQuestAreaMap, ViewId.AnotherQuestAreaMap),
    }.ToDictionary(scene => (SceneId)scene.SceneId);

    /// <summary>
    /// A view's number is its index here, which needs the ids to run from 0 up to Num without gaps.
    /// </summary>
    static readonly ViewData[] s_viewDatas =
    [
        .. Enumerable
            .Range(0, (int)ViewId.Num)
            .Select(id => new ViewData(id, VIEW_ROOT_PATH + TemplateName((ViewId)id))),
    ];

    /// <summary>
    /// A scene without a row throws here, before CheckScreenExists can show its toast.
    /// </summary>
    public static SceneData GetSceneData(SceneId id) => s_dicSceneData[id];

    public static ViewData GetViewData(ViewId id) => s_viewDatas[(int)id];

    /// <summary>
    /// Scenes that name no template share SceneDefault and the level Other, and differ only in
    /// their id and view.
    /// </summary>
    static SceneData Scene(SceneId id, ViewId view, string template = "SceneDefault", string level = "Other") =>
        new(level, SCENE_ROOT_PATH + template, (int)id, (int)view);

    /// <summary>
    /// The name comes from the enum member, so renaming a member moves its path: Home gives
    /// HomeView, under Prefabs/View/. WebPopup must come before the general Popup case, which would
    /// keep its name unchanged, and the two listed with it would otherwise gain View at the end.
    /// </summary>
    static string TemplateName(ViewId id) =>
        id switch
        {
            ViewId.WebPopup => "WebViewPopup",
            ViewId.BeginnerMissionFinalReward or ViewId.FriendPopupRequest => id.ToString(),
            _ when id.ToString().EndsWith("Popup", StringComparison.Ordinal) => id.ToString(),
            _ => id + "View",
        };
}
