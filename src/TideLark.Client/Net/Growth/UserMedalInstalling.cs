namespace TideLark.Net;

/// <summary>Puts a medal on a card or takes it off.</summary>
public sealed class RequestUserMedalInstalling(
    string uri,
    RequestParamaterUserMedalInstalling parameter,
    Action<ResponseUserMedalLvUp>? callback
)
    : RequestBase<RequestParamaterUserMedalInstalling, ResponseUserMedalLvUp>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The medal and the card to wear it; card 0 takes it off.</summary>
public sealed class RequestParamaterUserMedalInstalling(int uMedalSeqNo, int cardId) : RequestParamaterBase
{
    readonly int u_medal_seq_no = uMedalSeqNo;
    readonly int card_id = cardId;
}
