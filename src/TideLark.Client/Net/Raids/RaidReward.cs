namespace TideLark.Net;

/// <summary>Receives the rewards of a raid.</summary>
public sealed class RequestRaidReward(
    string uri,
    RequestParameterRaidReward parameter,
    Action<ResponseRaidReward>? callback
) : RequestBase<RequestParameterRaidReward, ResponseRaidReward>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The raid.</summary>
public sealed class RequestParameterRaidReward(ulong raidNo) : RequestParamaterBase
{
    readonly ulong raid_no = raidNo;
}

/// <summary>The answer to <see cref="RequestRaidReward"/>.</summary>
public sealed class ResponseRaidReward : ResponseBase<ResponseDataRaidReward>;

/// <summary>The envelope around <see cref="RaidRewardData"/>.</summary>
public sealed class ResponseDataRaidReward : ResponseData<RaidRewardData>;

/// <summary>The rewards received.</summary>
public sealed class RaidRewardData : ResponseItemsInfoData
{
    public List<RewardLogRaid> datas = [];
}
