/*
 * Sends the calls for main quests, each with the caller's callback ahead of the step that updates
 * the player's data. A start stores the party and prepares the result screens, a clear takes the
 * rewards and records the run, and a ticket does no more than take the rewards. If the caller's
 * callback throws, the later step in the same delegate is not reached.
 */
using static TideLark.Data.Player.UserDeckDataService;

namespace TideLark.Net;

partial class GameApiManager
{
    public void APICall_GetQuestFriend(Action<ResponseQuestFriend>? callback) =>
        Send(m_factory.CreateRequestQuestFriend(URIMapper.EndpointType.QuestFriend, callback + CheckStatus));

    public void APICall_PostQuestStart(
        int questId,
        IReadOnlyList<int> deckInfo,
        string? friendId,
        IReadOnlyList<int> supportInfo,
        Action<ResponseQuestStart>? callback
    )
    {
        // The friendId sent with the request is also kept for this step, which saves it as a
        // limited guest unless it is null.
        callback += answer => ApplyQuestStart(answer.Content, DeckType.Main, friendId);
        Send(m_factory.CreateRequestQuestStart(questId, deckInfo, friendId, supportInfo, callback));
    }

    public void APICall_PostQuestRestart(Action<ResponseQuestStart>? callback)
    {
        callback += answer => ApplyQuestStart(answer.Content, DeckType.Main);
        Send(m_factory.CreateRequestQuestRestart(callback));
    }

    public void APICall_PostQuestClear(
        string code,
        int questId,
        int deckResultNum,
        int isFail,
        CheckBattleData log,
        bool noErrorHandling,
        Action<ResponseQuestClear>? callback
    )
    {
        // With noErrorHandling set, the default status check is left out; the rewards step still
        // runs.
        callback += answer =>
            ApplyQuestClear(answer.Content, noErrorHandling, questId, isFail, QuestData.AddMainQuestData);
        Send(m_factory.CreateRequestQuestClear(code, questId, deckResultNum, isFail, log, callback));
    }

    public void APICall_PostQuestTicket(int questId, Action<ResponseQuestTicket>? callback)
    {
        callback += answer => GainItems(answer.Content);
        Send(m_factory.CreateRequestQuestTicket(questId, callback));
    }
}
