/*
 * Builds the requests for event quests from an address, a parameter object and the caller's
 * callback. The target-typed new expressions take their types from the return type and the
 * constructor's parameters, so changing a request's constructor changes what they create.
 * GameApiManager adds its bookkeeping to the callback before calling in here.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    /// <summary>
    /// Fixes the endpoint and leaves the rest to the general friend request, which main and Another
    /// quests share.
    /// </summary>
    public RequestQuestFriend CreateRequestEventQuestFriend(Action<ResponseQuestFriend>? callback) =>
        CreateRequestQuestFriend(EndpointType.EventQuestFriend, callback);

    /// <summary>
    /// The support list is an argument after friendId but travels inside the deck object, ahead of
    /// it.
    /// </summary>
    public RequestEventQuestStart CreateRequestEventQuestStart(
        int questId,
        IReadOnlyList<int> deckInfo,
        string? friendId,
        IReadOnlyList<int> supportInfo,
        Action<ResponseEventQuestStart>? callback
    ) => new(GetUri(EndpointType.EventQuestStart), new(questId, new(deckInfo, supportInfo), friendId), callback);

    public RequestEventQuestRestart CreateRequestEventQuestRestart(Action<ResponseEventQuestStart>? callback) =>
        new(GetUri(EndpointType.EventQuestRestart), new(), callback);

    public RequestEventQuestClear CreateRequestEventQuestClear(
        string code,
        int questId,
        int deckResultNum,
        int isFail,
        CheckBattleData log,
        Action<ResponseEventQuestClear>? callback
    ) => new(GetUri(EndpointType.EventQuestClear), new(code, questId, deckResultNum, isFail, log), callback);

    public RequestEventQuestTicket CreateRequestEventQuestTicket(
        int questId,
        Action<ResponseEventQuestTicket>? callback
    ) => new(GetUri(EndpointType.EventQuestTicket), new(questId), callback);
}
