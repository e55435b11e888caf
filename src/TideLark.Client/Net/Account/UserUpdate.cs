/*
 * Posts the player's gender and nickname and is answered with the status record.
 */
namespace TideLark.Net;

/// <summary>Changes the player's profile.</summary>
public sealed class RequestUserUpdate(
    string uri,
    RequestParamaterUserUpdate parameter,
    Action<ResponseUserStatus>? callback
) : RequestBase<RequestParamaterUserUpdate, ResponseUserStatus>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The chosen gender and nickname.</summary>
public sealed class RequestParamaterUserUpdate(int gender, string name) : RequestParamaterBase
{
    /// <summary>
    /// Neither value is checked here; a refused nickname shows up as a status in the answer.
    /// </summary>
    readonly int sex = gender;
    readonly string nickname = name;
}
