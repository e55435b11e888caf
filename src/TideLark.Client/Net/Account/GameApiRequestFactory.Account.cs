/*
 * Builds the account requests without sending them, which is left to GameApiManager. Each method
 * combines an endpoint's address from GetUri, a new parameter object and the callback; the outer
 * new takes its type from the return type, the inner one from the request's constructor.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    public RequestRegisterSubmit CreateRequestRegisterSubmit(
        string loginKey,
        string identificationId,
        Action<ResponseRegisterSubmit>? callback
    ) => new(GetUri(EndpointType.RegisterSubmit), new(loginKey, identificationId), callback);

    /// <summary>
    /// A login is answered with the same type as a registration, which lets the manager pass both
    /// to AcceptAccount.
    /// </summary>
    public RequestLoginSubmit CreateRequestLoginSubmit(
        string loginKey,
        bool coinReset,
        Action<ResponseRegisterSubmit>? callback
    ) => new(GetUri(EndpointType.LoginSubmit), new(loginKey, coinReset), callback);

    public RequestUserUpdatePolicy CreateRequestUserUpdatePolicy(
        string version,
        Action<ResponseUserStatus>? callback
    ) => new(GetUri(EndpointType.UserUpdatePolicy), new(version), callback);

    public RequestUserUpdate CreateRequestUserUpdate(int sex, string nickname, Action<ResponseUserStatus>? callback) =>
        new(GetUri(EndpointType.UserUpdate), new(sex, nickname), callback);

    public RequestTutorialStep CreateRequestTutorialStep(
        int tutorialType,
        int step,
        Action<ResponseUserStatus>? callback
    ) => new(GetUri(EndpointType.UserTutorialStep), new(tutorialType, step), callback);

    public RequestHome CreateRequestHome(Action<ResponseHome>? callback) =>
        new(GetUri(EndpointType.Home), new(), callback);

    /// <summary>
    /// The caller chooses the endpoint, so one request type serves different documents. The
    /// callback gets the answer as ResponseNonParse, not as a typed entity.
    /// </summary>
    public RequestUserData CreateRequestUserData(Action<ResponseNonParse>? callback, EndpointType endPoint) =>
        new(GetUri(endPoint), new(), callback);

    public RequestMasterData CreateRequestMasterData(Action<ResponseNonParse>? callback, EndpointType endPoint) =>
        new(GetUri(endPoint), new(), callback);

    /// <summary>
    /// The endpoint is fixed and no scenario id is taken, so every call asks for the same document.
    /// </summary>
    public RequestScenario CreateRequestScinario(Action<ResponseNonParse>? callback) =>
        new(GetUri(EndpointType.MasterStory), new(), callback);

    /// <summary>
    /// The version travels in the query, which the parameter's own ToQuery builds.
    /// </summary>
    public RequestMasterUpdateTable CreateRequestGetMasterUpdateTable(
        string dataVersion,
        Action<ResponseMasterUpdateTable>? callback
    ) => new(GetUri(EndpointType.MasterUpdateTable), new(dataVersion), callback);

    public RequestGlimmerfenIDCreateLink CreateRequestGlimmerfenIDCreateLink(
        string loginKey,
        Action<ResponseGlimmerfenIDCreateLink>? callback
    ) => new(GetUri(EndpointType.GlimmerfenIDCreateLink), new(loginKey), callback);
}
