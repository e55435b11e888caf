namespace TideLark.Net;

/// <summary>Logs that a screen was opened.</summary>
public sealed class RequestLogPageView(string uri, RequestNonParamater parameter, Action<ResponseNonParse>? callback)
    : RequestBase<RequestNonParamater, ResponseNonParse>(uri, parameter, callback);

/// <summary>Logs that a story was read to its end.</summary>
public sealed class RequestLogStoryReadToLast(
    string uri,
    RequestParameterLogStoryReadToLast parameter,
    Action<ResponseNonParse>? callback
) : RequestBase<RequestParameterLogStoryReadToLast, ResponseNonParse>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The story and its kind.</summary>
public sealed class RequestParameterLogStoryReadToLast(int storyId, int storyType) : RequestParamaterBase
{
    readonly int story_id = storyId;
    readonly int story_type = storyType;
}

/// <summary>Logs that a story was skipped.</summary>
public sealed class RequestLogStorySkip(
    string uri,
    RequestParameterLogStorySkip parameter,
    Action<ResponseNonParse>? callback
) : RequestBase<RequestParameterLogStorySkip, ResponseNonParse>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The story and its kind.</summary>
public sealed class RequestParameterLogStorySkip(int storyId, int storyType) : RequestParamaterBase
{
    readonly int story_id = storyId;
    readonly int story_type = storyType;
}

/// <summary>Logs that a story was unlocked.</summary>
public sealed class RequestLogStoryUnlock(
    string uri,
    RequestParameterLogStoryUnlock parameter,
    Action<ResponseNonParse>? callback
) : RequestBase<RequestParameterLogStoryUnlock, ResponseNonParse>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The story and its kind.</summary>
public sealed class RequestParameterLogStoryUnlock(int storyId, int storyType) : RequestParamaterBase
{
    readonly int story_id = storyId;
    readonly int story_type = storyType;
}
