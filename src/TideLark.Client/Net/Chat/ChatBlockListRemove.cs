namespace TideLark.Net;

/// <summary>Shows a blocked player's messages again.</summary>
public sealed class RequestChatBlockListRemove(
    string uri,
    RequestParameterChatBlockListRemove parameter,
    Action<ResponseChatBlockListRemove>? callback
)
    : RequestBase<RequestParameterChatBlockListRemove, ResponseChatBlockListRemove>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The player to unblock.</summary>
public sealed class RequestParameterChatBlockListRemove(string targetUserId) : RequestParamaterBase
{
    readonly string target_user_id = targetUserId;
}

/// <summary>The answer to <see cref="RequestChatBlockListRemove"/>.</summary>
public sealed class ResponseChatBlockListRemove : ResponseBase<ResponseDataChatBlockListRemove>;

/// <summary>The envelope around <see cref="ChatBlockListRemove"/>.</summary>
public sealed class ResponseDataChatBlockListRemove : ResponseData<ChatBlockListRemove>;

/// <summary>The player just unblocked.</summary>
public sealed class ChatBlockListRemove
{
    public string removed_user_id = "";
}
