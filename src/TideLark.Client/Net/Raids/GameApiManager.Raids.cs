/*
 * Sends the raid requests and combines each caller's callback with a handler that runs after it.
 * The list, attack and reward answers go through GainItems, while a ranking is only followed by
 * CheckStatus.
 */
namespace TideLark.Net;

partial class GameApiManager
{
    public void APICall_RaidList(Action<ResponseRaidList>? callback, IEnumerable<string>? tokens = null) =>
        Send(m_factory.CreateRequestRaidList(callback + ApplyRaidList, tokens));

    /// <summary>
    /// The answer already carries the log of the finished attack, so there is no separate clear
    /// call as there is for quests.
    /// </summary>
    public void APICall_RaidStart(
        ulong raidNo,
        int partsNo,
        IReadOnlyList<int> deckInfo,
        IReadOnlyList<int> supportInfo,
        Action<ResponseRaidClear>? callback
    ) => Send(m_factory.CreateRequestRaidStart(raidNo, partsNo, deckInfo, supportInfo, callback + ApplyRaidAttack));

    public void APICall_RaidRanking(ulong raidNo, int partsNo, Action<ResponseRaidRanking>? callback) =>
        Send(m_factory.CreateRequestRaidRanking(raidNo, partsNo, callback + CheckStatus));

    public void APICall_RaidReward(ulong raidNo, Action<ResponseRaidReward>? callback) =>
        Send(m_factory.CreateRequestRaidReward(raidNo, callback + (answer => GainItems(answer.Content))));

    static void ApplyRaidList(ResponseRaidList answer)
    {
        GainItems(answer.Content);
        // Only the value 1 turns recovery on; a failed or empty answer keeps the previous setting.
        if (answer.Content is { IsSuccess: true, data: { } list })
            UserDataService.Instance.RaidAPRecoverable = list.is_enabled_recovery == 1;
    }

    static void ApplyRaidAttack(ResponseRaidClear answer)
    {
        GainItems(answer.Content);
        // The saved deck is taken from the server's log, not from the arguments of the request,
        // and DeckInfos has no support values.
        if (answer.Content is { IsSuccess: true, data.log_raid: { } log })
            UserDeckDataService.Instance.SaveDeckAt(UserDeckDataService.DeckType.Raid, log.DeckInfos, null);
    }
}
