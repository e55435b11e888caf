/*
 * Builds the requests for Another quests: the endpoint type gives the address, the arguments
 * become the parameter object, and the callback is passed on as it came. Nothing is sent here;
 * GameApiManager does that with the returned request.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    /// <summary>
    /// Party and support cards are joined in one RequestParameterDeckInfo, which goes before
    /// friendId in the parameter.
    /// </summary>
    public RequestAnotherQuestStart CreateRequestAnotherQuestStart(
        int questId,
        IReadOnlyList<int> deckInfo,
        string? friendId,
        IReadOnlyList<int> supportInfo,
        Action<ResponseAnotherQuestStart>? callback
    ) => new(GetUri(EndpointType.AnotherQuestStart), new(questId, new(deckInfo, supportInfo), friendId), callback);

    /// <summary>
    /// The inner new() is an empty RequestNonParamater, so no quest id is sent.
    /// </summary>
    public RequestAnotherQuestRestart CreateRequestAnotherQuestRestart(Action<ResponseAnotherQuestStart>? callback) =>
        new(GetUri(EndpointType.AnotherQuestRestart), new(), callback);

    public RequestAnotherQuestClear CreateRequestAnotherQuestClear(
        string code,
        int questId,
        int deckResultNum,
        int isFail,
        CheckBattleData log,
        Action<ResponseAnotherQuestClear>? callback
    ) => new(GetUri(EndpointType.AnotherQuestClear), new(code, questId, deckResultNum, isFail, log), callback);

    public RequestAnotherQuestTicket CreateRequestAnotherQuestTicket(
        int questId,
        Action<ResponseAnotherQuestTicket>? callback
    ) => new(GetUri(EndpointType.UserAnotherQuestTicket), new(questId), callback);
}
