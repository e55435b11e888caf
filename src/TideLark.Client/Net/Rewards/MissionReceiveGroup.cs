namespace TideLark.Net;

/// <summary>Receives the reward of a whole group of missions.</summary>
public sealed class RequestMissionReceiveGroup(
    string uri,
    RequestParameterMissionReceiveGroup parameter,
    Action<ResponsePresentReceive>? callback
)
    : RequestBase<RequestParameterMissionReceiveGroup, ResponsePresentReceive>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The group, by its kind and number.</summary>
public sealed class RequestParameterMissionReceiveGroup(int missionType, int groupNo) : RequestParamaterBase
{
    readonly int mission_type = missionType;
    readonly int group_no = groupNo;
}
