/*
 * Sends the calls for Another quests and hangs the client's own bookkeeping behind the caller's
 * callback. Since += appends to the delegate, the caller's callback runs first and must not expect
 * the player data to be updated yet; a null callback leaves just the bookkeeping. Starts and
 * restarts end in ApplyQuestStart, clears in ApplyQuestClear and tickets in GainItems.
 */
using static TideLark.Data.Player.UserDeckDataService;

namespace TideLark.Net;

partial class GameApiManager
{
    public void APICall_GetAnotherQuestFriend(Action<ResponseQuestFriend>? callback) =>
        Send(m_factory.CreateRequestQuestFriend(URIMapper.EndpointType.AnotherQuestFriend, callback + CheckStatus));

    public void APICall_PostAnotherQuestStart(
        int questId,
        IReadOnlyList<int> deckInfo,
        string? friendId,
        IReadOnlyList<int> supportInfo,
        Action<ResponseAnotherQuestStart>? callback
    )
    {
        callback += answer => ApplyQuestStart(answer.Content, DeckType.Another, friendId);
        Send(m_factory.CreateRequestAnotherQuestStart(questId, deckInfo, friendId, supportInfo, callback));
    }

    public void APICall_PostAnotherQuestRestart(Action<ResponseAnotherQuestStart>? callback)
    {
        // Without a guest id ApplyQuestStart saves no limited guest, but it still stores the deck
        // from the answered log.
        callback += answer => ApplyQuestStart(answer.Content, DeckType.Another);
        Send(m_factory.CreateRequestAnotherQuestRestart(callback));
    }

    public void APICall_PostAnotherQuestClear(
        string code,
        int questId,
        int deckResultNum,
        int isFail,
        CheckBattleData log,
        bool noErrorHandling,
        Action<ResponseAnotherQuestClear>? callback
    )
    {
        callback += answer =>
            ApplyQuestClear(answer.Content, noErrorHandling, questId, isFail, QuestData.AddAnotherQuestData);
        Send(m_factory.CreateRequestAnotherQuestClear(code, questId, deckResultNum, isFail, log, callback));
    }

    public void APICall_PostAnotherQuestTicket(int questId, Action<ResponseAnotherQuestTicket>? callback)
    {
        // A skip takes the rewards but adds no run to QuestData, unlike a clear.
        callback += answer => GainItems(answer.Content);
        Send(m_factory.CreateRequestAnotherQuestTicket(questId, callback));
    }
}
