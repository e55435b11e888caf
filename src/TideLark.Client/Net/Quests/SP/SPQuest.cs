namespace TideLark.Net;

/// <summary>Lists the player's SP quests.</summary>
public sealed class RequestSPQuest(string uri, RequestNonParamater parameter, Action<ResponseSPQuest>? callback)
    : RequestBase<RequestNonParamater, ResponseSPQuest>(uri, parameter, callback);

/// <summary>The answer to <see cref="RequestSPQuest"/>.</summary>
public sealed class ResponseSPQuest : ResponseBase<ResponseDataSPQuest>;

/// <summary>The envelope around <see cref="UserSPQuestData"/>.</summary>
public sealed class ResponseDataSPQuest : ResponseData<UserSPQuestData>;
