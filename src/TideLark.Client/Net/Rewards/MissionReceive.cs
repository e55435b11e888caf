namespace TideLark.Net;

/// <summary>Receives the reward of one mission.</summary>
public sealed class RequestMissionReceive(
    string uri,
    RequestParameterMissionReceive parameter,
    Action<ResponsePresentReceive>? callback
) : RequestBase<RequestParameterMissionReceive, ResponsePresentReceive>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The mission, by its kind and its position in its group.</summary>
public sealed class RequestParameterMissionReceive(int missionType, int groupSeqNo) : RequestParamaterBase
{
    readonly int mission_type = missionType;
    readonly int group_seq_no = groupSeqNo;
}
