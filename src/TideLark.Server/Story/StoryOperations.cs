namespace TideLark.Server;

/// <summary>Reading a story, and the event stories that are open to be read.</summary>
static class StoryOperations
{
    /// <summary>Comes before every playback, replays included; only the first reading is rewarded.</summary>
    [Post("/story/read")]
    static ResponseItemsInfoData Read(Call call)
    {
        var (player, type, id) = (call.Player, call.Form.Enum<StoryType>("story_type"), call.Form.Int("story_id"));
        var reward = RewardOf(call, type, id);
        var isFirstTime = player.MarkRead(type, id);
        if (isFirstTime && reward.Count > 0)
            player.Grant(reward);

        if (type == StoryType.Card)
            Count(ActionType.ACTION_CARD_STORY, ActionType.ACTION_CARD_STORY_UNIQUE);
        else if (type == StoryType.Character)
            Count(ActionType.ACTION_CHARACTER_STORY, ActionType.ACTION_CHARACTER_STORY_UNIQUE);
        return player.Changes();

        void Count(ActionType reading, ActionType firstReading)
        {
            player.Count(reading);
            if (isFirstTime)
                player.Count(firstReading);
        }
    }

    /// <summary>An episode is open once the main quest that it names, if any, has been cleared.</summary>
    [Get("/user/unlock-story")]
    static UserUnlockStory Unlocked(Call call)
    {
        var quests = call.Player.State<QuestBook>();
        var open = call
            .Masters.Get<MasterStoryEventData>()
            .datas.FindAll(row => row.release_quest_id == 0 || quests.HasCleared(QuestType.Main, row.release_quest_id));
        return new() { datas = open.ConvertAll(row => new UserUnlockStoryEntity { story_id = row.id }) };
    }

    /// <summary>Refuses a story with a reward that the player has not yet earned the right to read.</summary>
    static Goods RewardOf(Call call, StoryType type, int id)
    {
        switch (type)
        {
            case StoryType.Card:
                var cardStory = call.Masters.Get<MasterStoryCardData>().ById(id)
                    ?? throw new Refusal(ERR_API_PARAM_VALUE);
                Refusal.If(call.Player.Card(cardStory.card_id).grade < cardStory.card_grade);
                return Goods.Of(cardStory.item_type, cardStory.item_id, cardStory.item_num);
            case StoryType.Character:
                var story = call.Masters.Get<MasterStoryCharaData>().ById(id) ?? throw new Refusal(ERR_API_PARAM_VALUE);
                Refusal.Unless(
                    call.Player.Characters.Any(known =>
                        known.character_id == story.character_id && known.lv >= story.open_condition
                    )
                );
                return Goods.Of(story.item_type, story.item_id, story.item_num);
            default:
                return default;
        }
    }
}
