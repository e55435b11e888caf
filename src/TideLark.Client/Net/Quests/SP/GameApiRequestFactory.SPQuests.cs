/*
 * Builds the SP quest requests that GameApiManager sends. Each method looks up its address with
 * GetUri, wraps the arguments in the request's parameter object and passes the callback through
 * unchanged, so handlers must be added to it beforehand.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    public RequestSPQuest CreateRequestSPQuest(Action<ResponseSPQuest>? callback) =>
        new(GetUri(EndpointType.UserSPQuest), new(), callback);

    public RequestSPQuestOpen CreateRequestSPQuestOpen(int quest_sp_main_id, Action<ResponseSPQuestOpen>? callback) =>
        new(GetUri(EndpointType.UserSPQuestOpen), new(quest_sp_main_id), callback);

    /// <summary>
    /// Cards and supports are paired by position: cards 11, 12, 13 with the single support 21 give
    /// (11, 21), (12, 0), (13, 0), and supports beyond the last card are dropped. A null friendId
    /// is sent as an empty string.
    /// </summary>
    public RequestSPQuestStart CreateRequestSPQuestStart(
        int questId,
        IReadOnlyList<int> deckInfo,
        string? friendId,
        IReadOnlyList<int> supportInfo,
        Action<ResponseSPQuestStart>? callback
    ) => new(GetUri(EndpointType.UserSPQuestStart), new(questId, new(deckInfo, supportInfo), friendId), callback);

    public RequestSPQuestRestart CreateRequestSPQuestRestart(Action<ResponseSPQuestStart>? callback) =>
        new(GetUri(EndpointType.UserSPQuestRestart), new(), callback);

    /// <summary>
    /// The form takes wave and frame from the log, and passes null for the skill inputs or units
    /// when the log has none.
    /// </summary>
    public RequestSPQuestClear CreateRequestSPQuestClear(
        string code,
        int questId,
        int deckResultNum,
        int isFail,
        CheckBattleData log,
        Action<ResponseSPQuestClear>? callback
    ) => new(GetUri(EndpointType.UserSPQuestClear), new(code, questId, deckResultNum, isFail, log), callback);

    public RequestSPQuestTicket CreateRequestSPQuestTicket(int questId, Action<ResponseSPQuestTicket>? callback) =>
        new(GetUri(EndpointType.UserSPQuestTicket), new(questId), callback);
}
