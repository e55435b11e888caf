/*
 * Sends the SP quest requests and hooks up what the client does with their answers. Each method
 * appends its own handler to the caller's callback, lets m_factory build the request around the
 * combined delegate and passes it to Send. Delegates run in the order they were added, so the
 * caller's callback runs before the handler here updates the player's data.
 */
using static TideLark.Data.Player.UserDeckDataService;

namespace TideLark.Net;

partial class GameApiManager
{
    public void APICall_GetSPQuest(Action<ResponseSPQuest>? callback) =>
        Send(m_factory.CreateRequestSPQuest(callback + CheckStatus));

    public void APICall_PostSPQuestOpen(int quest_sp_main_id, Action<ResponseSPQuestOpen>? callback)
    {
        Send(m_factory.CreateRequestSPQuestOpen(quest_sp_main_id, callback + Apply));

        static void Apply(ResponseSPQuestOpen answer)
        {
            // An answer without data leaves the stored open times as they are.
            if (answer.Content.data is { } opened)
                UserQuestDataService.Instance.SetSPQuestOpenTime(opened);
        }
    }

    public void APICall_PostSPQuestStart(
        int questId,
        IReadOnlyList<int> deckInfo,
        string? friendId,
        IReadOnlyList<int> supportInfo,
        Action<ResponseSPQuestStart>? callback
    )
    {
        // Delegates are immutable, so the handler must be added before the request is created, or
        // the request would hold only the caller's callback.
        callback += answer => ApplyQuestStart(answer.Content, DeckType.Sp, friendId);
        Send(m_factory.CreateRequestSPQuestStart(questId, deckInfo, friendId, supportInfo, callback));
    }

    public void APICall_PostSPQuestRestart(Action<ResponseSPQuestStart>? callback)
    {
        // A restart takes no guest id, so none is passed on here.
        callback += answer => ApplyQuestStart(answer.Content, DeckType.Sp);
        Send(m_factory.CreateRequestSPQuestRestart(callback));
    }

    public void APICall_PostSPQuestClear(
        string code,
        int questId,
        int deckResultNum,
        int isFail,
        CheckBattleData log,
        bool noErrorHandling,
        Action<ResponseSPQuestClear>? callback
    )
    {
        // The quest id and isFail come from this call's arguments, captured until the answer
        // arrives.
        callback += answer =>
            ApplyQuestClear(answer.Content, noErrorHandling, questId, isFail, QuestData.AddSpQuestData);
        Send(m_factory.CreateRequestSPQuestClear(code, questId, deckResultNum, isFail, log, callback));
    }

    public void APICall_PostSPQuestTicket(int questId, Action<ResponseSPQuestTicket>? callback)
    {
        callback += answer => GainItems(answer.Content);
        Send(m_factory.CreateRequestSPQuestTicket(questId, callback));
    }
}
