/*
 * Builds the story and log requests from an endpoint's address, the parameters and the callback;
 * sending is left to GameApiManager. StoryType is cast to int because the parameter classes hold
 * plain numbers, so renumbering the enum would change the story_type they carry.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    public RequestStoryRead CreateRequestStoryRead(
        int storyId,
        StoryType storyType,
        Action<ResponseStoryRead>? callback
    ) => new(GetUri(EndpointType.UserStoryRead), new(storyId, (int)storyType), callback);

    public RequestUnlockStory CreateRequestUnlockStory(Action<ResponseUnlockStory>? callback) =>
        new(GetUri(EndpointType.UserUnlockStory), new(), callback);

    /// <summary>
    /// The endpoint is passed in because the quest, tower, mission and beginner-mission logs share
    /// this request type and differ only in address.
    /// </summary>
    public RequestLogPageView CreateRequestLogPageView(EndpointType endPoint, Action<ResponseNonParse>? callback) =>
        new(GetUri(endPoint), new(), callback);

    public RequestLogStoryReadToLast CreateRequestLogStoryReadToLast(
        int storyId,
        StoryType storyType,
        Action<ResponseNonParse>? callback
    ) => new(GetUri(EndpointType.LogStoryReadToLast), new(storyId, (int)storyType), callback);

    public RequestLogStorySkip CreateRequestLogStorySkip(
        int storyId,
        StoryType storyType,
        Action<ResponseNonParse>? callback
    ) => new(GetUri(EndpointType.LogStorySkip), new(storyId, (int)storyType), callback);

    public RequestLogStoryUnlock CreateRequestLogStoryUnlock(
        int storyId,
        StoryType storyType,
        Action<ResponseNonParse>? callback
    ) => new(GetUri(EndpointType.LogStoryUnlock), new(storyId, (int)storyType), callback);
}
