/*
 * Fills the card's slots once, on initialising, from the rewards and day that the base class sets
 * up first.
 */
namespace TideLark.Rewards;

/// <summary>A campaign's card: one page of day slots.</summary>
public sealed partial class EventLoginBonusPopup : LoginBonusBasePopup
{
    const int CONST_FRAME_NUM = 10;

    [Wired]
    CommonTextUI[] m_txtDays = null!;

    public int ShownSlots => m_itemLoaders.Count(slot => slot.Object.Parent!.ActiveSelf);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var initialising = base.OnInitialize(request);
        // One step runs the base body up to its only yield; without it, Rewards would be empty and
        // Day would read a null parameter.
        initialising.MoveNext();
        var shown = Math.Min(m_itemLoaders.Length, Rewards.Count);
        for (var i = 0; i < m_itemLoaders.Length; i++)
        {
            m_itemLoaders[i].Object.Parent!.SetActive(i < shown);
            if (i >= shown)
                continue;
            Fill(m_itemLoaders[i], Rewards[i]);
            m_txtDays[i].Text = MasterTextDataService.Instance.Format("LOGINBONUS_DAY", i + 1);
        }
        // Earlier days only: on day 4, slots 0 to 2 are stamped.
        for (var i = 0; i < m_imgStampOffs.Length; i++)
            m_imgStampOffs[i].Enabled = i < Day - 1;
        yield return Wait.Frame;
    }
}
