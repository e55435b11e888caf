/*
 * Works out which card and character stories are readable, read or new. A story's conditions in
 * the master data are compared with the owned card's grade and limit breaks, or with the
 * character's level, and then with the read lists. The checks of a single story feed those for a
 * card, a character and the whole collection, and RefreshUnreadFlag turns the last of these into
 * the story badge.
 */
namespace TideLark.Data.Player;

// The stories that open as the player's cards and characters grow.
partial class UserStoryDataService
{
    const int AnyLevel = -1;

    /// <summary>Only this many of a rarity's last stories can ask for a limit break.</summary>
    const int LimitBreakStories = 2;

    static UserCardDataService Cards => UserCardDataService.Instance;

    /// <summary>
    /// All is true for an empty sequence, so a card without stories counts as complete.
    /// </summary>
    public bool IsCardStoryComplete(int cardId) =>
        Master.GetCardDatas(cardId, AnyLevel).All(story => IsReadStory(story.id, StoryType.Card));

    public bool IsCharaStoryComplete(int charaId) =>
        Master.GetCharaDatas(charaId, AnyLevel).All(story => IsReadStory(story.id, StoryType.Character));

    /// <summary>Whether reading this story would complete the card's stories.</summary>
    public bool IsLastCardStory(int cardId, int storyId) =>
        !IsReadStory(storyId, StoryType.Card)
        && _userStoryData.datas.story_cards.Count(read => Master.GetCardIdFromStoryId(read.story_id) == cardId) + 1
            == Master.GetCardEpisodeNum(cardId);

    /// <summary>
    /// With 4 episodes, 3 of them read and this one unread, 3 + 1 equals 4 and the answer is true.
    /// A story already read gives false, even when the set is complete.
    /// </summary>
    public bool IsLastCharaStory(int charaId, int storyId) =>
        !IsReadStory(storyId, StoryType.Character)
        && _userStoryData.datas.story_characters.Count(read => Master.GetCharaIdFromStoryId(read.story_id) == charaId)
            + 1
            == Master.GetCharaEpisodeNum(charaId);

    /// <summary>
    /// A card the player does not own has no readable stories. Missing limit breaks only bar a
    /// story that IsAfterLimitBreakCardStory picks out.
    /// </summary>
    public bool IsReadableCardStory(int cardId, MasterStoryCardDataEntity storyData) =>
        Cards.GetUserCard(cardId) is { } card
        && card.grade >= storyData.card_grade
        && (card.limit_break_count >= storyData.card_limit_break || !IsAfterLimitBreakCardStory(cardId, storyData));

    public bool IsAfterLimitBreakCardStory(int cardId, MasterStoryCardDataEntity storyData)
    {
        var rarity = MasterCardDataService.Instance.GetRarityById(cardId);
        var storyNum = MasterCardRarityDataService.Instance.GetStoryNumByRarity(rarity);
        // If the rarity has 5 stories, only levels above 3 qualify, so 4 and 5, and only when they
        // set a limit break of their own.
        return storyData.card_limit_break > 0 && storyData.story_level > storyNum - LimitBreakStories;
    }

    public bool IsNewCardStory(int cardId, MasterStoryCardDataEntity storyData) =>
        IsReadableCardStory(cardId, storyData) && !IsReadStory(storyData.id, StoryType.Card);

    /// <summary>
    /// For a character the player lacks, the level is null and the comparison false, so nothing
    /// shows as new.
    /// </summary>
    public bool IsNewCharaStory(int charaId, MasterStoryCharaDataEntity storyData) =>
        UserCharacterDataService.Instance.GetUserCharacterData(charaId)?.lv >= storyData.open_condition
        && !IsReadStory(storyData.id, StoryType.Character);

    public bool HasNewCardStory(int cardId) =>
        Master.GetCardDatas(cardId, AnyLevel).Any(story => IsNewCardStory(cardId, story));

    public bool HasNewCharaStory(int charaId) =>
        Master.GetCharaDatas(charaId, AnyLevel).Any(story => IsNewCharaStory(charaId, story));

    public bool HasNewCardStoryByCharaId(int charaId) =>
        Cards.GetCardDatasById(charaId).Any(card => HasNewCardStory(card.card_id));

    public bool HasNewCardStoryAll() => Cards.GetList().Any(card => HasNewCardStory(card.card_id));

    public bool HasNewCharaStoryAll() =>
        UserCharacterDataService.Instance.UserCharacters.datas.Any(character =>
            HasNewCharaStory(character.character_id)
        );

    public void RefreshUnreadFlag()
    {
        // Set in both directions, so the badge goes out once the last new story is read.
        // Characters are only searched when no card has a new story.
        BadgeManager.Instance.StoryVisible = HasNewCardStoryAll() || HasNewCharaStoryAll();
        BadgeManager.Instance.Save(false);
    }

    /// <summary>
    /// Counts stories already read as well as new ones.
    /// </summary>
    public int GetReadableCardStoryCount(int cardId) =>
        Master.GetCardDatas(cardId, AnyLevel).Count(story => IsReadableCardStory(cardId, story));

    public int GetReadableAllCardStoryCount(int charaId) =>
        Cards.GetCardDatasById(charaId).Sum(card => GetReadableCardStoryCount(card.card_id));
}
