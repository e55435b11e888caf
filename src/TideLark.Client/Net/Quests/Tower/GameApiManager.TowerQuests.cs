/*
 * Sends the start, restart, clear and ticket requests for tower floors and hooks up the handling
 * of their answers. As with SP quests, the handler is appended to the caller's callback before
 * m_factory creates the request, so the caller sees the answer first. An exception thrown by the
 * caller's callback would keep the handler after it from running.
 */
using static TideLark.Data.Player.UserDeckDataService;

namespace TideLark.Net;

partial class GameApiManager
{
    public void APICall_PostTowerQuestStart(
        int questId,
        IReadOnlyList<int> deckInfo,
        string? friendId,
        IReadOnlyList<int> supportInfo,
        Action<ResponseTowerQuestStart>? callback
    )
    {
        callback += answer => ApplyQuestStart(answer.Content, DeckType.Tower);
        Send(m_factory.CreateRequestTowerQuestStart(questId, deckInfo, friendId, supportInfo, callback));
    }

    public void APICall_PostTowerQuestRestart(Action<ResponseTowerQuestStart>? callback)
    {
        // A restart is answered with the same type as a start, so the same handling under
        // DeckType.Tower serves both.
        callback += answer => ApplyQuestStart(answer.Content, DeckType.Tower);
        Send(m_factory.CreateRequestTowerQuestRestart(callback));
    }

    public void APICall_PostTowerQuestClear(
        string code,
        int questId,
        int deckResultNum,
        int isFail,
        CheckBattleData log,
        bool noErrorHandling,
        Action<ResponseTowerQuestClear>? callback
    )
    {
        // A tower's run is always its own kind of log: it carries the floor reached.
        callback += answer =>
            ApplyQuestClear(answer.Content, noErrorHandling, questId, isFail, (id, failed, run) =>
                QuestData.AddTowerQuestData(id, failed, (LogQuestTower)run)
            );
        // The callback now includes the handler whose cast relies on TowerQuestClear.Log returning
        // its log_quest_tower field.
        Send(m_factory.CreateRequestTowerQuestClear(code, questId, deckResultNum, isFail, log, callback));
    }

    public void APICall_PostTowerQuestTicket(int questId, Action<ResponseTowerQuestTicket>? callback)
    {
        // A ticket skips the battle, so only the item changes are applied and no clear follows.
        callback += answer => GainItems(answer.Content);
        Send(m_factory.CreateRequestTowerQuestTicket(questId, callback));
    }
}
