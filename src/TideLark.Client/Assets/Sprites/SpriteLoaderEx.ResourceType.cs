/*
 * Tags a picture request with its kind, which SpriteLoaderEx stores beside the file id and hands
 * to SpriteLocation.Of to find the folder and bundle.
 */
namespace TideLark.Assets;

partial class SpriteLoaderEx
{
    /// <summary>The kinds of downloaded picture; the kind decides the bundle that holds it.</summary>
    public enum ResourceType
    {
        None,
        Thumbnail_CharacterSelect,
        Thumbnail_CharacterCostume,
        Thumbnail_CharacterList,
        Thumbnail_CharacterSmall,
        Thumbnail_CharacterCardList,
        Thumbnail_CharacterFaceList,
        Thumbnail_CharacterIllustList,
        Thumbnail_CharacterCVName,
        Thumbnail_EnemySmall,
        Thumbnail_Unknown,
        Thumbnail_ShopLineUp,
        Thumbnail_StoryMovie,
        Thumbnail_StoryEvent,
        Thumbnail_QuestMain,
        Thumbnail_EnemyBook,
        Thumbnail_EnemyBookIllust,
        Thumbnail_QuestSpEnemyBoss,
        Icon_Medal,
        Icon_Skill,
        Icon_Sphere,
        Icon_Item,
        Icon_CharaName,
        Icon_ShopBadge,
        Icon_CharacterListName,
        Icon_StoryTitle,
        Icon_Send,
        Banner_Gacha,
        Banner_SPQuest,
        Banner_Shop,
        Banner_Home,
        Banner_EventQuest,
        /// <summary>
        /// Equals 32, the count of the entries above, since numbering starts at zero; a new kind
        /// goes before it and needs an arm in SpriteLocation.Of, or its names come out empty.
        /// </summary>
        Num,
    }
}
