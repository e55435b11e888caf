namespace TideLark.Net;

/// <summary>Starts an arena battle against an opponent that the server picks.</summary>
public sealed class RequestArenaStart(
    string uri,
    RequestParameterArenaStart parameter,
    Action<ResponseArenaStart>? callback
) : RequestBase<RequestParameterArenaStart, ResponseArenaStart>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>Takes up an interrupted arena battle again.</summary>
public sealed class RequestArenaRestart(string uri, RequestNonParamater parameter, Action<ResponseArenaStart>? callback)
    : RequestBase<RequestNonParamater, ResponseArenaStart>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The party.</summary>
public sealed class RequestParameterArenaStart(RequestParameterDeckInfo deckInfo) : RequestParamaterBase
{
    readonly RequestParameterDeckInfo deck_info = deckInfo;

    public override RequestForm ToForm() => CreateCommonForm().AddJson(nameof(deck_info), deck_info);
}

/// <summary>The answer to an arena start or restart.</summary>
public sealed class ResponseArenaStart : ResponseBase<ResponseDataArenaStart>;

/// <summary>The envelope around <see cref="ArenaStart"/>.</summary>
public sealed class ResponseDataArenaStart : ResponseData<ArenaStart>
{
    public bool IsStatusNotEnough => status == GameApiStatus.ERR_USER_ARENA_AP;
}

/// <summary>The battle to play, and the challenge from which the clear request's digest is made.</summary>
public sealed class ArenaStart
{
    public LogArena? log_arena;
    public string challenge_code = "";
}
