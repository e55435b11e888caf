namespace TideLark.Server;

/// <summary>The stories that a player has read.</summary>
public static class ReadStories
{
    /// <returns>Whether this was the first time.</returns>
    public static bool MarkRead(this Account player, StoryType type, int storyId)
    {
        var read = player.State<UserStoryDataEntity>().GetListByType(type) ?? throw new Refusal(ERR_API_PARAM_VALUE);
        if (read.Exists(story => story.story_id == storyId))
            return false;
        read.Add(new() { story_id = storyId });
        return true;
    }

    [Get("/story")]
    static UserStoryData Read(Call call) => new() { datas = call.Player.State<UserStoryDataEntity>() };
}
