namespace TideLark.Net;

/// <summary>Sends a chat message; after a network error the player may give it up.</summary>
public sealed class RequestSendChatMessage : RequestBase<RequestParamaterSendChatMessage, ResponseSendChatMessage>
{
    public RequestSendChatMessage(
        string uri,
        RequestParamaterSendChatMessage parameter,
        Action<ResponseSendChatMessage>? callback
    )
        : base(uri, parameter, callback, HttpMethodType.POST) => ErrorHandringType = ErrHandringType.RETRY_SELECTION;
}

/// <summary>The text to send.</summary>
public sealed class RequestParamaterSendChatMessage(string text) : RequestParamaterBase
{
    readonly string message = text;
}

/// <summary>The answer to <see cref="RequestSendChatMessage"/>.</summary>
public sealed class ResponseSendChatMessage : ResponseBase<ResponseDataSendChatMessage>
{
    public override void Parse(NetworkStatus status, string body)
    {
        // A message that was given up is delivered without a body, which is no error.
        if (string.IsNullOrEmpty(body))
            Status = status;
        else
            base.Parse(status, body);
    }
}

/// <summary>The envelope around <see cref="SendRoomChatMessage"/>.</summary>
public sealed class ResponseDataSendChatMessage : ResponseData<SendRoomChatMessage>;

/// <summary>The message as the server stored it.</summary>
public sealed class SendRoomChatMessage
{
    public string sender = "";
    public int type;
    public string body = "";
    public int rank_id;
    public string nickname = "";
    public int leader_card_id;
    public int timestamp;
    public string key = "";
}
