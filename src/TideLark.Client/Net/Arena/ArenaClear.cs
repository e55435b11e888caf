/*
 * Posts an arena battle's outcome with figures taken from its log, and is answered with the
 * player's status record. The parameter object reads the log when constructed, and ToForm later
 * writes its fields into the form.
 */
namespace TideLark.Net;

/// <summary>Reports how an arena battle ended.</summary>
public sealed class RequestArenaClear(
    string uri,
    RequestParameterArenaClear parameter,
    Action<ResponseUserStatus>? callback
) : RequestBase<RequestParameterArenaClear, ResponseUserStatus>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The digest, the result and the log of the battle.</summary>
public sealed class RequestParameterArenaClear(
    string responseCode,
    Battle.ResultType result,
    CheckBattleData log,
    int battleTime
) : RequestParamaterBase
{
    readonly string response_code = responseCode;
    /// <summary>
    /// The enum's number is sent as it stands, so renumbering Battle.ResultType changes the
    /// request.
    /// </summary>
    readonly int is_fail = (int)result;
    readonly int battle_time = battleTime;
    readonly int frame = log.frame;
    readonly RequestParamCheckUnit? unit_datas = RequestParamCheckUnit.From(log);

    /// <summary>
    /// Keys come from nameof, so renaming a field renames what is sent.
    /// </summary>
    public override RequestForm ToForm() =>
        CreateCommonForm()
            .Add(nameof(response_code), response_code)
            .Add(nameof(is_fail), is_fail)
            .Add(nameof(battle_time), battle_time)
            .Add(nameof(frame), frame)
            .AddJson(nameof(unit_datas), unit_datas);
}
