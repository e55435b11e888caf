/*
 * Records which stories have been read and answers whether a story is read, unlocked or open to
 * the player. The read lists, one for each kind, come from the server through OnRefresh and grow
 * locally through AddReadStory, which then has the story badge worked out again. Unlocked event
 * stories sit in a separate list that CallNetworkAPI_UnlockStory replaces. The counts of readable
 * stories go through the master data episode by episode instead of using the read lists.
 */
namespace TideLark.Data.Player;

/// <summary>The stories the player has read, and the event stories the server has unlocked.</summary>
public sealed partial class UserStoryDataService : DataServiceBase<UserStoryDataService>
{
    /// <summary>
    /// Replaced whole by each refresh, so lists taken from it earlier no longer receive new
    /// stories.
    /// </summary>
    UserStoryData _userStoryData = new();
    UserUnlockStory _userUnlockStory = new();
    bool m_lastStoryIsUnread;

    public UserStoryData StoryDatas => _userStoryData;
    public List<UserUnlockStoryEntity> UnlockStoryDatas => _userUnlockStory.datas;
    public List<StoryQuest> UserEventStorys => _userStoryData.datas.story_events;

    /// <summary>Whether the last <see cref="AddReadStory"/> recorded a story that had not been read before.</summary>
    public bool LastStoryIsUnread
    {
        get => m_lastStoryIsUnread;
        set => m_lastStoryIsUnread = value;
    }

    static MasterStoryDataService Master => MasterStoryDataService.Instance;

    protected override void OnRefresh() =>
        GetUserData<UserStoryDataWrapper>(URIMapper.EndpointType.UserStory, answer => _userStoryData = answer.data);

    /// <summary>
    /// Battles of other kinds give None, which AddReadStory ignores.
    /// </summary>
    public static StoryType BattleTypeToStoryType(Battle.BattleType battleType) =>
        battleType switch
        {
            Battle.BattleType.Quest => StoryType.Main,
            Battle.BattleType.EventQuest => StoryType.Event,
            Battle.BattleType.AnotherQuest => StoryType.Another,
            _ => StoryType.None,
        };

    public List<StoryQuest>? GetListByType(StoryType type) => _userStoryData.datas.GetListByType(type);

    public void AddReadStory(int id, StoryType type)
    {
        // Leaves LastStoryIsUnread as the previous call set it.
        if (id == 0 || type == StoryType.None)
            return;
        // Has to be decided before the story is added, since afterwards IsReadStory would find it.
        // The same test keeps a story from being listed twice.
        m_lastStoryIsUnread = !IsReadStory(id, type);
        if (!m_lastStoryIsUnread)
            return;
        // Changes the local list only; nothing is sent to the server here.
        GetListByType(type)?.Add(new StoryQuest { story_id = id });
        RefreshUnreadFlag();
    }

    /// <summary>
    /// A kind without a list, such as None, reads as unread.
    /// </summary>
    public bool IsReadStory(int id, StoryType type) =>
        GetListByType(type)?.Exists(story => story.story_id == id) ?? false;

    public bool IsQuestStoryComplete(StoryType type, int storyId) => IsReadStory(storyId, type);

    public bool IsMainStoryComplete(int storyId) => IsReadStory(storyId, StoryType.Main);

    public int GetReadStoryCount(StoryType type) => GetListByType(type)?.Count ?? 0;

    public int GetReadableMainStoryCount(int seasonId) =>
        Master.GetChapterIds(seasonId).Sum(chapterId => GetReadableMainChapterEpisodeCount(seasonId, chapterId));

    /// <summary>
    /// An episode has to be both viewable and unlocked to count: of 5 episodes with 4 viewable and
    /// 3 of those unlocked, the result is 3.
    /// </summary>
    public int GetReadableMainChapterEpisodeCount(int seasonId, int chapterId) =>
        Master
            .GetEpisodeIds(seasonId, chapterId)
            .Count(episodeId =>
                Master.IsViewEpisode(seasonId, chapterId, episodeId) && Master.IsUnlock(seasonId, chapterId, episodeId)
            );

    public int GetReadableAnotherStoryCount(int seasonId) =>
        Master
            .GetAnohterChapterIds(seasonId)
            .Sum(chapterId =>
                Master
                    .GetAnotherEpisodeIds(seasonId, chapterId)
                    .Count(episodeId =>
                        Master.IsViewAnotherEpisode(seasonId, chapterId, episodeId)
                        && Master.IsUnlockAnotherStory(seasonId, chapterId, episodeId)
                    )
            );

    /// <summary>
    /// A story that was read stays open even if the unlock list does not name it.
    /// </summary>
    public bool IsUnlockEventStory(int story_id) =>
        UnlockStoryDatas.Exists(story => story.story_id == story_id) || IsReadStory(story_id, StoryType.Event);

    public void CallNetworkAPI_UnlockStory(Action? callback) =>
        GameApiManager.Instance.APICall_GetUserUnlockStory(response =>
        {
            // A failed or empty answer clears the list instead of keeping the former one, and the
            // callback still runs.
            _userUnlockStory = response.Content is { IsSuccess: true, data: { } unlocked } ? unlocked : new();
            // The payload now belongs to the field, so the response lets go of it; this must
            // follow the line above, which reads it.
            response.Content.data = null;
            callback?.Invoke();
        });
}
