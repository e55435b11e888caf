/*
 * Builds the requests for main quests, and the friend request for the other quest kinds as well.
 * Each method looks up the address with GetUri, wraps its arguments and returns the request
 * unsent.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    /// <summary>
    /// The endpoint is the caller's choice because main, event and Another quests share the same
    /// request and answer types.
    /// </summary>
    public RequestQuestFriend CreateRequestQuestFriend(EndpointType endPoint, Action<ResponseQuestFriend>? callback) =>
        new(GetUri(endPoint), new(), callback);

    public RequestQuestStart CreateRequestQuestStart(
        int questId,
        IReadOnlyList<int> deckInfo,
        string? friendId,
        IReadOnlyList<int> supportInfo,
        Action<ResponseQuestStart>? callback
    ) => new(GetUri(EndpointType.QuestStart), new(questId, new(deckInfo, supportInfo), friendId), callback);

    /// <summary>
    /// Takes no quest id, and its answer has the type of a start, so both can be applied alike.
    /// </summary>
    public RequestQuestRestart CreateRequestQuestRestart(Action<ResponseQuestStart>? callback) =>
        new(GetUri(EndpointType.QuestRestart), new(), callback);

    public RequestQuestClear CreateRequestQuestClear(
        string code,
        int questId,
        int deckResultNum,
        int isFail,
        CheckBattleData log,
        Action<ResponseQuestClear>? callback
    ) => new(GetUri(EndpointType.QuestClear), new(code, questId, deckResultNum, isFail, log), callback);

    public RequestQuestTicket CreateRequestQuestTicket(int questId, Action<ResponseQuestTicket>? callback) =>
        new(GetUri(EndpointType.UserQuestTicket), new(questId), callback);
}
