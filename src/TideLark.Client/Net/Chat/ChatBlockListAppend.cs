namespace TideLark.Net;

/// <summary>Hides another player's messages.</summary>
public sealed class RequestChatBlockListAppend(
    string uri,
    RequestParameterChatBlockListAppend parameter,
    Action<ResponseChatBlockListAppend>? callback
)
    : RequestBase<RequestParameterChatBlockListAppend, ResponseChatBlockListAppend>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The player to block.</summary>
public sealed class RequestParameterChatBlockListAppend(string targetUserId) : RequestParamaterBase
{
    readonly string target_user_id = targetUserId;
}

/// <summary>The answer to <see cref="RequestChatBlockListAppend"/>.</summary>
public sealed class ResponseChatBlockListAppend : ResponseBase<ResponseDataChatBlockListAppend>;

/// <summary>The envelope around <see cref="ChatBlockListAppend"/>.</summary>
public sealed class ResponseDataChatBlockListAppend : ResponseData<ChatBlockListAppend>;

/// <summary>Its first entry is the player just blocked.</summary>
public sealed class ChatBlockListAppend
{
    public List<ChatBlockListAppendData> datas = [];
}

/// <summary>A blocked player.</summary>
public sealed class ChatBlockListAppendData : EntityBase
{
    public string user_id = "";
    public long last_login_ts;
    public string nickname = "";
    public int leader_card_id;
}
