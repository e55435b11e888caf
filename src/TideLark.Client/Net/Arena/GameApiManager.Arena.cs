/*
 * Sends the arena requests that the factory builds, and adds the client's own bookkeeping behind
 * the caller's callback, which may be null and otherwise runs first.
 */
namespace TideLark.Net;

partial class GameApiManager
{
    public void APICall_PostArenaStart(
        IReadOnlyList<int> deckInfo,
        IReadOnlyList<int> supportInfo,
        Action<ResponseArenaStart>? callback
    ) => Send(m_factory.CreateRequestArenaStart(deckInfo, supportInfo, callback + SaveArenaDeck));

    public void APICall_PostArenaRestart(Action<ResponseArenaStart>? callback) =>
        Send(m_factory.CreateRequestArenaRestart(callback + SaveArenaDeck));

    public void APICall_PostArenaClear(
        string responseCode,
        Battle.ResultType result,
        CheckBattleData log,
        int battleTime,
        bool noErrorHandling,
        Action<ResponseUserStatus>? callback
    )
    {
        // With noErrorHandling set, the user status in the answer reaches the caller's callback
        // alone.
        if (!noErrorHandling)
            callback += answer => AcceptUserStatus(answer.Content);
        Send(m_factory.CreateRequestArenaClear(responseCode, result, log, battleTime, callback));
    }

    static void SaveArenaDeck(ResponseArenaStart answer)
    {
        // A failed answer, or one without a log, leaves the saved arena deck as it was.
        if (answer.Content is { IsSuccess: true, data.log_arena: { } log })
            UserDeckDataService.Instance.SaveDeckAt(UserDeckDataService.DeckType.Arena, log.DeckInfos, null);
    }
}
