/*
 * Keeps a queue of follow-up attacks, sorted each frame by the frames they still have to wait.
 * CheckLinkAction passes waiting links to CountDown, and a wait that has run out goes to
 * StartLink, which draws the ally who attacks. A started link takes the frame until that ally is
 * idle again. Links that are over go to the remove list, and RemoveActions takes them out of the
 * queue after the frame's checks.
 */
namespace TideLark.Battles.Rules;

// Links: an ally chains onto a unit that a hit has just launched, knocked down or bound.
partial class BattleActionManager
{
    readonly List<BattleLinkAction> m_linkActionList = [];
    readonly List<BattleLinkAction> m_linkActionRemoveList = [];
    readonly List<BattleCharacter> m_linkActionCandidate = [];

    public void LinkActionRequest(BattleLinkAction action) => m_linkActionList.Add(action);

    /// <summary>Starts the countdown of the links that waited for this unit to be down or bound.</summary>
    public void LinkActionActivate(int targetBattleId)
    {
        foreach (var link in m_linkActionList)
        {
            if (link.TargetBattleId == targetBattleId)
                link.ActivationWaiting = false;
        }
    }

    bool CheckLinkAction()
    {
        // Started links have a wait of 0, so they sort ahead of links with frames left, whose
        // countdown stands still while a running link takes the frame.
        SortLinks(0, m_linkActionList.Count - 1);
        for (var i = 0; i < m_linkActionList.Count; i++)
        {
            var link = m_linkActionList[i];
            if (!link.IsExecuted)
            {
                CountDown(link);
                continue;
            }
            var owner = UnitFacts.Find(link.OwnerBattleId);
            // The owner is the ally drawn in StartLink. Once idle it ends the link but still takes
            // this frame; if it has gone, the loop moves on to the next link.
            if (owner is null || owner.IsIdle)
                m_linkActionRemoveList.Add(link);
            if (owner is not null)
            {
                link.ElapsedFrame++;
                return true;
            }
        }
        return false;
    }

    void CountDown(BattleLinkAction link)
    {
        if (UnitFacts.Find(link.TriggerBattleId) is { } trigger && UnitFacts.Find(link.TargetBattleId) is { } target)
        {
            if (link.ActivationWaiting)
                return;
            if (target.IsFighting)
            {
                // A pause of either unit skips the decrement. A wait of 3 goes 2, 1, 0 and starts
                // on the third counted frame; waits of 0 and 1 both start on the first.
                if (trigger.IsPause || target.IsPause || --link.WaitFrame > 0)
                    return;
                link.WaitFrame = 0;
                StartLink(link, trigger, target);
            }
        }
        // Reached when a unit is missing, the target is not fighting or no ally could start: a
        // link gets one chance and is not retried.
        if (!link.IsExecuted)
            m_linkActionRemoveList.Add(link);
    }

    void StartLink(BattleLinkAction link, BattleCharacter trigger, BattleCharacter target)
    {
        m_linkActionCandidate.Clear();
        var side = trigger.OwnSide;
        for (var i = 0; i < side.Count; i++)
        {
            if (side[i] != trigger && side[i].IsCanLinkAttack(target) is not null)
                m_linkActionCandidate.Add(side[i]);
        }
        if (m_linkActionCandidate.Count == 0)
            return;

        var ally = m_linkActionCandidate[XorShift.IntRandomRange(0, m_linkActionCandidate.Count - 1)];
        if (ally.IsCanLinkAttack(target) is not { } skill)
            return;
        link.OwnerBattleId = ally.Id;
        trigger.AddSupportPoints(link.TriggerResultPoint);
        ally.StartLinkSkill(skill, link.TargetBattleId);
        link.Start(skill.GetDuration());
    }

    /// <summary>
    /// Sorts by wait. The order in which this quicksort leaves equal links decides who draws first,
    /// so a library sort, which may change between versions, would break replays.
    /// </summary>
    void SortLinks(int first, int last)
    {
        if (first >= last)
            return;
        var links = m_linkActionList;
        var pivot = links[first + (last - first) / 2].WaitFrame;
        var (low, high) = (first, last);
        while (true)
        {
            // Both scans stop at equal waits, so equal links can trade places: A5, B2, C5 comes
            // out as B, C, A.
            while (low < last && links[low].WaitFrame < pivot)
                low++;
            while (high > first && pivot < links[high].WaitFrame)
                high--;
            if (low > high)
                break;
            (links[low], links[high]) = (links[high], links[low]);
            low++;
            high--;
        }
        SortLinks(first, high);
        SortLinks(low, last);
    }
}
