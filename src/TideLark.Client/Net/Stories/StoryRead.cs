namespace TideLark.Net;

/// <summary>Reports that a story was opened, and collects its rewards.</summary>
public sealed class RequestStoryRead(
    string uri,
    RequestParameterStoryRead parameter,
    Action<ResponseStoryRead>? callback
) : RequestBase<RequestParameterStoryRead, ResponseStoryRead>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The story and its kind.</summary>
public sealed class RequestParameterStoryRead(int storyId, int storyType) : RequestParamaterBase
{
    readonly int story_id = storyId;
    readonly int story_type = storyType;
}

/// <summary>The answer to <see cref="RequestStoryRead"/>.</summary>
public sealed class ResponseStoryRead : ResponseBase<ResponseDataStoryRead>;

/// <summary>The envelope around <see cref="ResponseItemsInfoData"/>.</summary>
public sealed class ResponseDataStoryRead : ResponseData<ResponseItemsInfoData>;
