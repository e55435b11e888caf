/*
 * Pins down how SpriteLocation.Of turns a kind of picture and a file id into the folder and bundle
 * that hold it: the kind picks the folder and decides how much of the id's start is dropped.
 */
using Kind = TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Tests.Assets;

public sealed class SpriteLocationTests
{
    /// <summary>
    /// One id can lead to different bundles: alphabet_003 stays whole for one kind and becomes 003
    /// for another. A story title uses two digits, 0712 giving season07, and Thumbnail_StoryEvent
    /// gives two empty strings.
    /// </summary>
    [Theory]
    [InlineData(Kind.Thumbnail_CharacterCostume, "thumb_0123", "single_costume", "costume/0123")]
    [InlineData(Kind.Thumbnail_Unknown, "illust_weapon_05", "single_card", "card/05")]
    [InlineData(Kind.Thumbnail_CharacterCardList, "thumb_thumb_7", "single_card", "card/7")]
    [InlineData(Kind.Icon_CharaName, "chara_name_alphabet_003", "single_character", "character/alphabet_003")]
    [InlineData(Kind.Icon_CharacterListName, "chara_name_alphabet_003", "single_character", "character/003")]
    [InlineData(Kind.Icon_StoryTitle, "quest_story_title_0712", "single_story", "story/main/season07")]
    [InlineData(Kind.Icon_StoryTitle, "quest_story_title_", "single_story", "story/main/season")]
    [InlineData(Kind.Banner_EventQuest, "banner_story_event_9", "single_story", "story/event/event9")]
    [InlineData(Kind.Thumbnail_QuestSpEnemyBoss, "thumb_quest_boss1", "single_quest", "quest/boss1")]
    [InlineData(Kind.Thumbnail_StoryEvent, "banner_story_event_9", "", "")]
    public void Each_kind_finds_its_bundle_from_the_file_id(Kind kind, string fileId, string folder, string bundle) =>
        Assert.Equal(new SpriteLocation(folder, bundle), SpriteLocation.Of(kind, fileId));
}
