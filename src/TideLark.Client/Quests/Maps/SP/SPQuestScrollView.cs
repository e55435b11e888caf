/*
 * Fills the scroll list with a banner for each SP group that passes the tab's filter and has both
 * a master row and a record of the player's. A tab change goes from MightListUpdate through a
 * one-frame delay to ContentUpdate, which clears the list and either reuses the held records or
 * fetches new ones; both ways end in ContentFilter and CreateItem. m_listCreating is raised before
 * that path starts and lowered at its end, so tab changes in between are dropped.
 */
namespace TideLark.Quests;

/// <summary>The banners of the SP groups under one tab, fetched again once a period has begun or ended.</summary>
public sealed class SPQuestScrollView : Component
{
    const int ExpType = 1,
        SphereType = 10;
    readonly List<SPQuestScrollViewItem> m_listItems = [];
    List<UserSPQuestMainDataEntity> m_userQuest = [];
    SPQuestSelectView.DisplayType m_currentDisplayType;
    /// <summary>
    /// Null means no coming time is known, so the clock alone asks for no new fetch.
    /// </summary>
    long? m_nextUpdateTime = 0;
    bool m_needUpdate = true,
        m_listCreating;

    [Wired]
    ScrollView m_content = null!;

    public void Wire(ScrollView content) => m_content = content;

    public IEnumerator<Wait> ListInitialize()
    {
        m_currentDisplayType = SPQuestSelectView.DisplayType.All;
        // Raised before the update, because held records are shown within the call itself: raised
        // afterwards, the flag would stay up and the wait below would not end.
        m_listCreating = true;
        ContentUpdate(m_currentDisplayType);
        yield return Wait.While(() => m_listCreating);
    }

    public void MightListUpdate(SPQuestSelectView.DisplayType type)
    {
        if (m_listCreating || type == m_currentDisplayType)
            return;
        m_listCreating = true;
        StartTask(Delayed(type));
        m_currentDisplayType = type;
    }

    /// <summary>Shows a tab from the records held, or from fresh ones once any period they name has come round.</summary>
    public void ContentUpdate(SPQuestSelectView.DisplayType type)
    {
        RemoveItems();
        if (!IsNeedUpdate())
        {
            ContentFilter(type);
            return;
        }
        UserQuestDataService.Instance.DoRefreshSPQuestData(records =>
        {
            // The answer can arrive after the list is gone, when there is nothing left to fill.
            if (IsDestroyed)
                return;
            m_userQuest = records.datas;
            ContentFilter(type);
            m_needUpdate = false;
            m_nextUpdateTime = null;
            var now = DateTimeUtility.NowUnixTime;
            foreach (var record in m_userQuest)
            {
                // Times of 0 are left out, and long.MaxValue serves while nothing has been found
                // yet. At now = 400, a record with 0, 500 and 900 yields 500; a later one with 450
                // lowers it to 450.
                var soonest = new[] { record.open_ticket_end_ts, record.open_ts, record.end_ts }
                    .Where(time => time > 0)
                    .Append(m_nextUpdateTime ?? long.MaxValue)
                    .Min();
                if (soonest != m_nextUpdateTime && soonest > now && soonest != long.MaxValue)
                    m_nextUpdateTime = soonest;
            }
        });
    }

    public bool IsNeedUpdate() =>
        m_userQuest.Count == 0 || m_needUpdate || (m_nextUpdateTime is { } next && next < DateTimeUtility.NowUnixTime);

    public void ContentFilter(SPQuestSelectView.DisplayType type)
    {
        List<SPQuestData> entries = [];
        foreach (var row in MasterQuestDataService.Instance.MasterSpQuestMainDatas.datas)
            if (m_userQuest.Find(record => record.quest_sp_main_id == row.id) is { } record && Shows(type, row.type_id))
                entries.Add(new(row, record));
        // List.Sort is not stable, so groups that compare equal may land in either order.
        entries.Sort(SortQuestList);
        CreateItem(entries);
    }

    public void RemoveItems()
    {
        m_listItems.ForEach(item => item.Object.Destroy());
        m_listItems.Clear();
    }

    public void CreateItem(IEnumerable<SPQuestData> entries)
    {
        foreach (var entry in entries)
        {
            m_listItems.Add(Templates.Instantiate<SPQuestScrollViewItem>(m_content.Content));
            m_listItems[^1].Setup(entry);
        }
        m_content.ScrollToStart();
        m_listCreating = false;
    }

    /// <summary>Open groups first, then unlocked ones; open ones by their order, closed ones by their next start.</summary>
    public static int SortQuestList(SPQuestData a, SPQuestData b) =>
        a.IsOpen != b.IsOpen ? (a.IsOpen ? -1 : 1)
        : a.IsUnlock != b.IsUnlock ? (a.IsUnlock ? -1 : 1)
        : a.IsOpen ? a.MainEntity.sort_no.CompareTo(b.MainEntity.sort_no)
        : unchecked((int)a.DataEntity.open_ts).CompareTo(unchecked((int)b.DataEntity.open_ts));

    /// <summary>
    /// Type 1 shows under All and Exp, 10 under All and Sphere, and a type such as 5 under All and
    /// Event, which falls to the last arm.
    /// </summary>
    static bool Shows(SPQuestSelectView.DisplayType type, int typeId) =>
        type switch
        {
            SPQuestSelectView.DisplayType.All => true,
            SPQuestSelectView.DisplayType.Exp => typeId == ExpType,
            SPQuestSelectView.DisplayType.Sphere => typeId == SphereType,
            _ => typeId is not ExpType and not SphereType,
        };

    IEnumerator<Wait> Delayed(SPQuestSelectView.DisplayType type)
    {
        yield return Wait.Frame;
        ContentUpdate(type);
    }
}
