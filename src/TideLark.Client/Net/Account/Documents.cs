namespace TideLark.Net;

/// <summary>Fetches one of the player's documents as text.</summary>
public sealed class RequestUserData(string uri, RequestNonParamater parameter, Action<ResponseNonParse>? callback)
    : RequestBase<RequestNonParamater, ResponseNonParse>(uri, parameter, callback);

/// <summary>Fetches a master table as text.</summary>
public sealed class RequestMasterData(string uri, RequestNonParamater parameter, Action<ResponseNonParse>? callback)
    : RequestBase<RequestNonParamater, ResponseNonParse>(uri, parameter, callback);

/// <summary>Fetches the scenarios as text.</summary>
public sealed class RequestScenario(string uri, RequestNonParamater parameter, Action<ResponseNonParse>? callback)
    : RequestBase<RequestNonParamater, ResponseNonParse>(uri, parameter, callback);
