/*
 * Maps a picture's kind and file id to the folder and bundle it is loaded from. Depending on the
 * kind, the bundle is fixed, built from the id without its prefix, or, for story titles, built
 * from a season cut out of the id. The result depends on the two arguments alone. SpriteLoaderEx
 * asks for it just before each load and passes the full id along with it, so the shortening
 * affects the bundle name only.
 */
using static TideLark.Assets.FileUtil;
using static TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Assets;

/// <summary>The bundle that holds a downloaded picture; both names are empty for a kind that has none.</summary>
public readonly record struct SpriteLocation(string Folder, string Bundle)
{
    /// <summary>
    /// Two kinds build on this stem and can meet in one bundle: "thumb_story_main_02" as
    /// Thumbnail_QuestMain and "quest_story_title_0203" as Icon_StoryTitle both give
    /// "story/main/season02".
    /// </summary>
    internal const string SeasonBundles = "story/main/season";
    internal const string EventBundles = "story/event/event";

    /// <summary>
    /// Serves only by its length, 18: SeasonOf takes the characters at 18 and 19 without checking
    /// that the id starts with this text, so an id needs at least 20 characters to yield a season.
    /// </summary>
    const string StoryTitlePrefix = "quest_story_title_";
    const int SeasonDigits = 2;

    /// <summary>
    /// Expects a non-null id, which SpriteLoaderEx.AddResource ensures by storing "" for null.
    /// </summary>
    public static SpriteLocation Of(SpriteLoaderEx.ResourceType kind, string fileId)
    {
        return kind switch
        {
            Thumbnail_CharacterSelect => Character("chara_icon_"),
            Thumbnail_CharacterList => Character("chara_thumb_"),
            Thumbnail_CharacterFaceList => Character("chara_header_"),
            Thumbnail_CharacterCVName => Character("chara_cv_"),
            Icon_CharaName => Character("chara_name_"),
            Icon_CharacterListName => Character("chara_name_alphabet_"),
            Thumbnail_CharacterCostume => Named(AssetBundle_Costume, "costume/", "thumb_"),
            Thumbnail_CharacterSmall => Card("icon_"),
            Thumbnail_CharacterCardList => Card("thumb_"),
            Thumbnail_CharacterIllustList => Card("illust_"),
            Thumbnail_Unknown => Card("illust_weapon_"),
            Thumbnail_EnemySmall => Enemy("icon_"),
            Thumbnail_EnemyBook => Enemy("bookthumb_"),
            Thumbnail_EnemyBookIllust => Enemy("bookillust_"),
            Thumbnail_ShopLineUp or Icon_ShopBadge or Banner_Shop => new(AssetBundle_Shop, "shop"),
            Thumbnail_StoryMovie => new(AssetBundle_Story, "story/movie"),
            Thumbnail_QuestMain => Named(AssetBundle_Story, SeasonBundles, "thumb_story_main_"),
            Icon_StoryTitle => new(AssetBundle_Story, SeasonBundles + SeasonOf(fileId)),
            Banner_EventQuest => Named(AssetBundle_Story, EventBundles, "banner_story_event_"),
            Thumbnail_QuestSpEnemyBoss => Named(AssetBundle_Quest, "quest/", "thumb_quest_"),
            Banner_SPQuest => Named(AssetBundle_Quest, "quest/", "banner_quest_"),
            Icon_Medal => new(AssetBundle_Icon, "icon/medal"),
            Icon_Skill => new(AssetBundle_Icon, "icon/skill"),
            Icon_Sphere => new(AssetBundle_Icon, "icon/sphere"),
            Icon_Item => new(AssetBundle_Icon, "icon/item"),
            Icon_Send => new(AssetBundle_Icon, "icon/send"),
            Banner_Gacha => new(AssetBundle_Gacha, "gacha"),
            Banner_Home => new(AssetBundle_Home, "home"),
            _ => new("", ""),
        };

        SpriteLocation Character(string prefix) => Named(AssetBundle_Character, "character/", prefix);
        SpriteLocation Card(string prefix) => Named(AssetBundle_Card, "card/", prefix);
        SpriteLocation Enemy(string prefix) => Named(AssetBundle_Enemy, "enemy/", prefix);
        // Replace drops the prefix wherever it occurs and leaves an id without it whole: as
        // Thumbnail_CharacterSelect, both "chara_icon_1001" and "1001" give "character/1001".
        SpriteLocation Named(string folder, string start, string prefix) =>
            new(folder, start + fileId.Replace(prefix, ""));
    }

    // An id too short to hold a season names no bundle that exists, so its picture arrives missing.
    static string SeasonOf(string fileId) =>
        fileId.Length < StoryTitlePrefix.Length + SeasonDigits
            ? ""
            : fileId.Substring(StoryTitlePrefix.Length, SeasonDigits);
}
