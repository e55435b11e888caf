namespace TideLark.Net;

/// <summary>Attacks one part of a raid boss; the server works out the whole attack.</summary>
public sealed class RequestRaidStart(
    string uri,
    RequestParameterRaidStart parameter,
    Action<ResponseRaidClear>? callback
) : RequestBase<RequestParameterRaidStart, ResponseRaidClear>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The raid, its part (counted from 1) and the party.</summary>
public sealed class RequestParameterRaidStart(ulong raidNo, int raidPartsNo, RequestParameterDeckInfo deckInfo)
    : RequestParamaterBase
{
    readonly ulong raid_no = raidNo;
    readonly int raid_parts_no = raidPartsNo;
    readonly RequestParameterDeckInfo deck_info = deckInfo;

    public override RequestForm ToForm() =>
        CreateCommonForm()
            .Add(nameof(raid_no), raid_no)
            .Add(nameof(raid_parts_no), raid_parts_no)
            .AddJson(nameof(deck_info), deck_info);
}

/// <summary>The answer to <see cref="RequestRaidStart"/>.</summary>
public sealed class ResponseRaidClear : ResponseBase<ResponseDataRaidClear>;

/// <summary>The envelope around <see cref="RaidClear"/>.</summary>
public sealed class ResponseDataRaidClear : ResponseData<RaidClear>;

/// <summary>The attack and what it earned.</summary>
public sealed class RaidClear : ResponseItemsInfoData
{
    public LogRaid? log_raid;
}
