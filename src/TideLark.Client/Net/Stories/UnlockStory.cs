namespace TideLark.Net;

/// <summary>Lists the stories that the server has unlocked for the player.</summary>
public sealed class RequestUnlockStory(string uri, RequestNonParamater parameter, Action<ResponseUnlockStory>? callback)
    : RequestBase<RequestNonParamater, ResponseUnlockStory>(uri, parameter, callback);

/// <summary>The answer to <see cref="RequestUnlockStory"/>.</summary>
public sealed class ResponseUnlockStory : ResponseBase<ResponseDataUnlockStory>;

/// <summary>The envelope around <see cref="UserUnlockStory"/>.</summary>
public sealed class ResponseDataUnlockStory : ResponseData<UserUnlockStory>;

/// <summary>The unlocked stories.</summary>
public sealed class UserUnlockStory
{
    public List<UserUnlockStoryEntity> datas = [];
}

/// <summary>One unlocked story.</summary>
public sealed class UserUnlockStoryEntity
{
    public int story_id;
}
