namespace TideLark.Net;

/// <summary>Reads who has attacked one part of a raid boss.</summary>
public sealed class RequestRaidRanking(
    string uri,
    RequestParameterRaidRanking parameter,
    Action<ResponseRaidRanking>? callback
) : RequestBase<RequestParameterRaidRanking, ResponseRaidRanking>(uri, parameter, callback);

/// <summary>The raid and its part, counted from 1.</summary>
public sealed class RequestParameterRaidRanking(ulong raidNo, int raidPartsNo) : RequestParamaterBase
{
    readonly ulong raid_no = raidNo;
    readonly int raid_parts_no = raidPartsNo;
}

/// <summary>The answer to <see cref="RequestRaidRanking"/>.</summary>
public sealed class ResponseRaidRanking : ResponseBase<ResponseDataRaidRanking>;

/// <summary>The envelope around <see cref="RaidRanking"/>.</summary>
public sealed class ResponseDataRaidRanking : ResponseData<RaidRanking>;

/// <summary>The participants.</summary>
public sealed class RaidRanking
{
    public List<RaidRankingData> datas = [];
}
