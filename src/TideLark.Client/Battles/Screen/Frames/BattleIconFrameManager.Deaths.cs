/*
 * Takes a fallen unit's frame out of the strip and fills the gap. In the arena, frames drop out
 * while CloseRanks polls, and once the counters show that no drop-out or move is under way, it
 * packs the visible frames together. In a quest with a support ready, callbacks chain the steps:
 * the fallen frame sinks, the support flashes, StepIn sends it off, MakeRoom shifts the frames
 * beyond its place and FadeInSupport brings its colour in. Otherwise the frame only changes its
 * own look.
 */
namespace TideLark.Battles.Screen;

// What the strip does when a unit falls.
partial class BattleIconFrameManager
{
    const int FramesBetweenArenaMoves = 10;
    const int FramesBetweenHops = 5;
    const float SupportFlashSeconds = 0.8f;

    /// <summary>
    /// Falls that still await a pass of CloseRanks; a pass takes off one, even if it closed several
    /// gaps.
    /// </summary>
    int m_deadCount;
    int m_deadMoveCount;
    int m_arenaMoveCount;
    /// <summary>
    /// Ids in the party's order as read at a fall; an id's index is its place in QUEST_ICONS.
    /// </summary>
    int[] m_iconBattleIds = [];
    FrameTimer? m_deadDispose;

    /// <summary>Whether the support is on its way under the row to its place.</summary>
    bool m_isSupportPassing;

    public void Dead(int battleId, bool isSupportReady)
    {
        if (m_isArena)
            DropOutOfArena(battleId);
        else if (isSupportReady)
            DropOutForSupport(battleId);
        else
            Apply(battleId, frame => frame.Dead());
    }

    /// <returns>Whether the frame is visible, and so sets off.</returns>
    public bool SetIconMove(int index, int slot)
    {
        var frame = m_playerIcons[index];
        if (!frame.IsVisible)
            return false;
        // Counted before the wait starts, so that CloseRanks holds off until the whole move is
        // over. Slot 3 waits 3 * 10 = 30 frames, so the frames set off one after another.
        m_arenaMoveCount++;
        var wait = BattleUtility.Frame2Seconds(slot * FramesBetweenArenaMoves);
        frame.IconAnimation.NextMove(wait, ARENA_ICONS[slot], () => m_arenaMoveCount--);
        return true;
    }

    void DropOutOfArena(int battleId)
    {
        if (FrameOf(battleId) is { } frame)
        {
            m_deadMoveCount++;
            frame.IconAnimation.DeadOut(() =>
            {
                m_deadMoveCount--;
                frame.SetVisible(false);
            });
        }
        m_deadCount++;
        m_deadDispose ??= Every(0, CloseRanks);
    }

    void CloseRanks()
    {
        if (m_deadMoveCount != 0 || m_arenaMoveCount != 0 || m_deadCount < 1)
            return;
        // Each team packs towards its own first slot: with frame 1 hidden, frames 0, 2, 3 and 4 go
        // to slots 0, 1, 2 and 3, while the other team counts from 5.
        for (var first = 0; first < ICON_MAX; first += TeamSize)
        for (int index = first, slot = first; index < first + TeamSize; index++)
            if (SetIconMove(index, slot))
                slot++;
        m_deadCount--;
    }

    void DropOutForSupport(int battleId)
    {
        m_iconBattleIds =
        [
            .. BattleCharacterManager.Instance.GetPlayerObjects().Select(unit => unit.BattleId).Take(TeamSize),
        ];
        if (FrameOf(battleId) is not { } fallen)
            return;
        fallen.IconAnimation.DeadOut(() =>
        {
            fallen.SetVisible(false);
            m_support.BaseWhiteAlphaAnimation.SetActive(true);
            m_support.BaseWhiteAlphaAnimation.SetAnimation(SupportFlashSeconds, null);
            m_support.WaitingAlphaAnimation.SetAnimation(SupportFlashSeconds, null);
            m_support.IconAnimation.FriendScale(null);
            m_support.BaseAlphaAnimation.SetAnimation(SupportFlashSeconds, StepIn);
        });
    }

    void StepIn()
    {
        foreach (var (place, battleId) in m_iconBattleIds.Index())
        {
            // Frames listed ahead of the support hop at once; those after it wait for MakeRoom, as
            // the loop ends at the support.
            if (FrameOf(battleId) is { } frame && frame != m_playerIcons[place])
                frame.IconAnimation.FriendInNextMove(QUEST_ICONS[place], null);
            if (battleId != m_support.BattleId)
                continue;
            // It passes under the row, so it is drawn behind the frames that stand there: over them, the row would
            // read as piled while it goes by.
            m_support.Object.MoveToFirstSibling();
            m_isSupportPassing = true;
            m_support.IconAnimation.FriendMove(QUEST_ICONS[place], () => StartTask(MakeRoom(place)), FadeInSupport);
            return;
        }
    }

    IEnumerator<Wait> MakeRoom(int supportPlace)
    {
        // The support comes from the left, where the last place lies, so the hops run in the order
        // in which it passes: for place 2, first 4, then 3.
        for (var place = m_iconBattleIds.Length - 1; place > supportPlace; place--)
        {
            if (FrameOf(m_iconBattleIds[place]) is not { } frame)
                continue;
            frame.IconAnimation.FriendInNextMove(QUEST_ICONS[place], null);
            yield return Wait.Frames(FramesBetweenHops);
        }
    }

    void FadeInSupport()
    {
        m_isSupportPassing = false;
        var alpha = 0f;
        m_deadDispose = Every(0, () =>
        {
            alpha += FrameClock.Delta;
            // A support that has fallen in the meantime stays grey.
            var color = (m_support.IsVisible ? Color.White : Color.Grey).WithAlpha(Math.Min(alpha, 1));
            // The colour is chosen anew at each step, and the cap keeps the last step, say 1.02,
            // at full alpha.
            m_support.SetBaseColor(color);
            m_support.SetIconBarColor(color);
            m_support.SetIconAsFirstSibling();
            if (alpha < 1)
                return;
            m_deadDispose?.Dispose();
            m_deadDispose = null;
        });
    }
}
