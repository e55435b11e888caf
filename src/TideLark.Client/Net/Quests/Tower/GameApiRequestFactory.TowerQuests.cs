/*
 * Builds the tower requests that GameApiManager sends, joining an address from GetUri, a parameter
 * object and the finished callback. The start and clear forms send the floor's id as quest_id, the
 * key that main quests use too, so the address is what tells the two kinds apart.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    /// <summary>
    /// The inner new pairs each card with the support at the same index, using 0 where the support
    /// list is shorter.
    /// </summary>
    public RequestTowerQuestStart CreateRequestTowerQuestStart(
        int questId,
        IReadOnlyList<int> deckInfo,
        string? friendId,
        IReadOnlyList<int> supportInfo,
        Action<ResponseTowerQuestStart>? callback
    ) => new(GetUri(EndpointType.UserQuestTowerStart), new(questId, new(deckInfo, supportInfo), friendId), callback);

    /// <summary>
    /// It carries no quest id, since the request only asks for the unfinished run.
    /// </summary>
    public RequestTowerQuestRestart CreateRequestTowerQuestRestart(Action<ResponseTowerQuestStart>? callback) =>
        new(GetUri(EndpointType.UserQuestTowerRestart), new(), callback);

    public RequestTowerQuestClear CreateRequestTowerQuestClear(
        string code,
        int questId,
        int deckResultNum,
        int isFail,
        CheckBattleData log,
        Action<ResponseTowerQuestClear>? callback
    ) => new(GetUri(EndpointType.UserQuestTowerClear), new(code, questId, deckResultNum, isFail, log), callback);

    public RequestTowerQuestTicket CreateRequestTowerQuestTicket(
        int questId,
        Action<ResponseTowerQuestTicket>? callback
    ) => new(GetUri(EndpointType.UserQuestTowerTicket), new(questId), callback);
}
