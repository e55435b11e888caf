/*
 * Sends the story and page-view calls, each built by the factory and passed to Send. The
 * story-read and unlock-list calls add handlers after the caller's own. The log calls pass the
 * callback on alone, so no status check or item gain is attached to their answers here.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiManager
{
    public void APICall_PostUserStoryRead(int storyId, StoryType storyType, Action<ResponseStoryRead>? callback)
    {
        // Combined delegates run in the order they were added: the caller, CheckStatus, then
        // GainItems, so the caller hears the answer before its items are taken in. With a null
        // callback the other two still run.
        callback += CheckStatus;
        callback += answer => GainItems(answer.Content);
        Send(m_factory.CreateRequestStoryRead(storyId, storyType, callback));
    }

    public void APICall_GetUserUnlockStory(Action<ResponseUnlockStory>? callback) =>
        Send(m_factory.CreateRequestUnlockStory(callback + CheckStatus));

    public void APICall_GetLogPageViewQuest(Action<ResponseNonParse>? callback) =>
        Send(m_factory.CreateRequestLogPageView(EndpointType.LogPageViewQuest, callback));

    public void APICall_GetLogPageViewTower(Action<ResponseNonParse>? callback) =>
        Send(m_factory.CreateRequestLogPageView(EndpointType.LogPageViewTower, callback));

    public void APICall_GetLogPageViewMission(Action<ResponseNonParse>? callback) =>
        Send(m_factory.CreateRequestLogPageView(EndpointType.LogPageViewMission, callback));

    public void APICall_GetLogPageViewBeginnerMission(Action<ResponseNonParse>? callback) =>
        Send(m_factory.CreateRequestLogPageView(EndpointType.LogPageViewBeginnerMission, callback));

    public void APICall_PostLogStoryReadToLast(int storyId, StoryType storyType, Action<ResponseNonParse>? callback) =>
        Send(m_factory.CreateRequestLogStoryReadToLast(storyId, storyType, callback));

    public void APICall_PostLogStorySkip(int storyId, StoryType storyType, Action<ResponseNonParse>? callback) =>
        Send(m_factory.CreateRequestLogStorySkip(storyId, storyType, callback));

    public void APICall_PostLogStoryUnlock(int storyId, StoryType storyType, Action<ResponseNonParse>? callback) =>
        Send(m_factory.CreateRequestLogStoryUnlock(storyId, storyType, callback));
}
