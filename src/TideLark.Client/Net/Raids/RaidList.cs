namespace TideLark.Net;

/// <summary>Lists the raids the player can see.</summary>
public sealed class RequestRaidList(string uri, RequestParameterRaidList parameter, Action<ResponseRaidList>? callback)
    : RequestBase<RequestParameterRaidList, ResponseRaidList>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The raid calls received from other players, if any.</summary>
public sealed class RequestParameterRaidList(RaidTokens? entryTokenInfo) : RequestParamaterBase
{
    readonly RaidTokens? entry_token_info = entryTokenInfo;

    public override RequestForm ToForm() => CreateCommonForm().AddJson(nameof(entry_token_info), entry_token_info);
}

/// <summary>Raid-call tokens as the list request sends them.</summary>
public sealed class RaidTokens() : DataObjectBase
{
    public List<RaidToken> list = [];

    public RaidTokens(IEnumerable<string> tokens)
        : this() => list = [.. tokens.Select(token => new RaidToken { token = token })];
}

/// <summary>One raid call.</summary>
public sealed class RaidToken
{
    public string token = "";
}

/// <summary>The answer to <see cref="RequestRaidList"/>.</summary>
public sealed class ResponseRaidList : ResponseBase<ResponseDataRaidList>;

/// <summary>The envelope around <see cref="RaidList"/>.</summary>
public sealed class ResponseDataRaidList : ResponseData<RaidList>;

/// <summary>The raids, and whether raid stamina may be refilled now.</summary>
public sealed class RaidList : ResponseItemsInfoData
{
    public int is_enabled_recovery;
    public List<RaidData> datas = [];
}
