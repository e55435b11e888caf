/*
 * Sends the calls for event quests and applies their answers to the player's data. Each start,
 * clear or ticket call first appends its own step to the callback and then builds the request,
 * because a delegate is immutable and a step added later would not reach the request. The steps
 * therefore run after the caller's callback.
 */
using static TideLark.Data.Player.UserDeckDataService;

namespace TideLark.Net;

partial class GameApiManager
{
    /// <summary>
    /// CheckStatus comes second in the combined delegate, and runs alone when the callback is null.
    /// </summary>
    public void APICall_GetEventQuestFriend(Action<ResponseQuestFriend>? callback) =>
        Send(m_factory.CreateRequestQuestFriend(URIMapper.EndpointType.EventQuestFriend, callback + CheckStatus));

    public void APICall_PostEventQuestStart(
        int questId,
        IReadOnlyList<int> deckInfo,
        string? friendId,
        IReadOnlyList<int> supportInfo,
        Action<ResponseEventQuestStart>? callback
    )
    {
        callback += answer => ApplyQuestStart(answer.Content, DeckType.Event, friendId);
        Send(m_factory.CreateRequestEventQuestStart(questId, deckInfo, friendId, supportInfo, callback));
    }

    public void APICall_PostEventQuestRestart(Action<ResponseEventQuestStart>? callback)
    {
        // DeckType.Event selects the deck that the answered party overwrites; the omitted guest id
        // means no limited guest is saved.
        callback += answer => ApplyQuestStart(answer.Content, DeckType.Event);
        Send(m_factory.CreateRequestEventQuestRestart(callback));
    }

    public void APICall_PostEventQuestClear(
        string code,
        int questId,
        int deckResultNum,
        int isFail,
        CheckBattleData log,
        bool noErrorHandling,
        Action<ResponseEventQuestClear>? callback
    )
    {
        // AddEventQuestData is called just for a successful answer with a log.
        callback += answer =>
            ApplyQuestClear(answer.Content, noErrorHandling, questId, isFail, QuestData.AddEventQuestData);
        Send(m_factory.CreateRequestEventQuestClear(code, questId, deckResultNum, isFail, log, callback));
    }

    public void APICall_PostEventQuestTicket(int questId, Action<ResponseEventQuestTicket>? callback)
    {
        callback += answer => GainItems(answer.Content);
        Send(m_factory.CreateRequestEventQuestTicket(questId, callback));
    }
}
