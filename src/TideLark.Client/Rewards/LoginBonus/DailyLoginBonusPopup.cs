namespace TideLark.Rewards;

/// <summary>The daily stamp card: four week tabs of seven days and the days left on the card.</summary>
public sealed partial class DailyLoginBonusPopup : LoginBonusBasePopup
{
    const int CONST_FRAME_NUM = 7;

    /// <summary>Where a stamp goes while another week is shown: out of sight, at the largest x a float holds exactly.</summary>
    static readonly Vector3 OffTab = new(2147483648f, 0, 1);

    [Wired]
    CommonTextUI m_txtDaysLeft = null!;

    [Wired]
    CommonButtonUI[] m_tabButtons = null!;

    [Wired]
    CommonTextUI[] m_txtDays = null!;

    int m_nowCircumference;

    public override int DayToIndex => (Day - 1) % CONST_DAY_MAX;
    public int NowCircumference => m_nowCircumference;
    public int ShownTab { get; private set; }
    public string DaysLeftText => m_txtDaysLeft.Text;
    public int ShownSlots => m_itemLoaders.Count(slot => slot.Object.Parent!.ActiveSelf);

    public void OnClickTabButton(int index)
    {
        ShownTab = index;
        var count = Math.Min(Rewards.Count - index * CONST_DAY_MAX, CONST_DAY_MAX);
        for (var k = 0; k < count; k++)
        {
            Fill(m_itemLoaders[k], Rewards[index * CONST_DAY_MAX + k]);
            m_itemLoaders[k].Object.Parent!.SetActive(true);
        }
        // A short last week hides its empty slots rather than showing an earlier week's rewards in them.
        for (var k = Math.Max(count, 0); k < m_itemLoaders.Length; k++)
            m_itemLoaders[k].Object.Parent!.SetActive(false);
        for (var k = 0; k < m_txtDays.Length; k++)
            m_txtDays[k].Text = MasterTextDataService.Instance.Format("LOGINBONUS_DAY", index * CONST_DAY_MAX + k + 1);

        m_imgTodayFrame.SetActive(index == m_nowCircumference && EnableDayIndex);
        for (var i = 0; i < m_tabButtons.Length; i++)
            m_tabButtons[i].Interactable = i != index;
        var stamped =
            index > m_nowCircumference ? 0
            : index == m_nowCircumference ? DayToIndex
            : CONST_DAY_MAX;
        for (var j = 0; j < m_imgStampOffs.Length; j++)
            m_imgStampOffs[j].Enabled = j < stamped;
        PlaceStamp();
    }

    public void OnClickTapGardClose() => OnClose();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var initialising = base.OnInitialize(request);
        initialising.MoveNext();
        var left = (MstEntity?.day_num ?? Day) - Day;
        m_txtDaysLeft.Text = TimePieces.Of(days: left);
        m_nowCircumference = (Day - 1) / CONST_DAY_MAX;
        // A card shorter than the tabs offers only the weeks that it has.
        for (var i = 0; i < m_tabButtons.Length; i++)
            m_tabButtons[i].Object.SetActive(i * CONST_FRAME_NUM < Rewards.Count || i == m_nowCircumference);
        OnClickTabButton(m_nowCircumference);
        yield return Wait.Frame;
    }

    protected override void OnStampCreated() => PlaceStamp();

    void PlaceStamp()
    {
        if (m_effStamp is { } stamp)
            stamp.Object.LocalPosition = ShownTab == m_nowCircumference ? Vector3.Zero : OffTab;
    }
}
