namespace TideLark.Net;

/// <summary>Marks a card story as read.</summary>
public sealed class RequestUserCardStory(
    string uri,
    RequestParameterUserCardStory parameter,
    Action<ResponseUserCardStory>? callback
) : RequestBase<RequestParameterUserCardStory, ResponseUserCardStory>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The card and its story.</summary>
public sealed class RequestParameterUserCardStory(int cardId, int cardStoryNo) : RequestParamaterBase
{
    readonly int card_id = cardId;
    readonly int card_story_no = cardStoryNo;
}

/// <summary>The answer to <see cref="RequestUserCardStory"/>.</summary>
public sealed class ResponseUserCardStory : ResponseBase<ResponseDataUserCardStory>;

/// <summary>The envelope around <see cref="UserStatusDataEntity"/>.</summary>
public sealed class ResponseDataUserCardStory : ResponseData<UserStatusDataEntity>;
