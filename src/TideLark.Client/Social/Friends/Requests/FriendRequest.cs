/*
 * Runs the request screen with its pages for received requests, sent requests and a search by id.
 * Initialize has to supply the FriendManageView before a page can be chosen; until then
 * setCurrentTab does nothing. The lists belong to that view and are read through it, and choosing
 * the received or sent page fetches them again. A search is first checked against these lists by
 * Objection, and only an id that passes is sent to the server.
 */
using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>The tab of received and sent requests, and the search by id.</summary>
public sealed partial class FriendRequest : Component
{
    const string SearchTitle = "FRIEND_DLG_SEARCH_TITLE";
    const int LongestId = 16;

    [Wired]
    SceneObject[] m_tabMember = null!;

    [Wired]
    CommonButtonUI[] m_tabButtons = null!;

    [Wired]
    FriendScroll[] m_list = null!;

    [Wired]
    FriendFindItem m_find = null!;

    [Wired]
    TextInput m_searchId = null!;

    [Wired]
    CommonTextUI m_ownId = null!;

    // An empty search does nothing, so the button looks it until there is an id to look for.
    [Wired]
    CommonButtonUI m_search = null!;

    FriendManageView uiView = null!;
    TabType m_currentTabType;
    Action<TabType>? CallbackTabChange;

    /// <summary>
    /// The values index m_tabButtons and m_tabMember, so Build must create the pages in this order.
    /// RECEIVE and SEND also index m_list, which has just two entries, so SEARCH is no valid index
    /// there. NUM gives the number of tab buttons.
    /// </summary>
    public enum TabType
    {
        RECEIVE,
        SEND,
        SEARCH,
        NUM,
    }

    public TabType currentTabType
    {
        get => m_currentTabType;
        set
        {
            // Stored before the callback runs, so a listener that reads currentTabType sees the
            // new page. Setting the same page again notifies as well.
            m_currentTabType = value;
            CallbackTabChange?.Invoke(value);
        }
    }

    List<FriendParam> friendList => uiView.FriendList;
    List<FriendParam> receiveList => uiView.ReceiveList;
    List<FriendParam> sendList => uiView.SendList;

    /// <summary>
    /// Writes m_currentTabType directly and not through the property, so the opening page is set
    /// without calling tabChanged. The first call comes from setCurrentTab.
    /// </summary>
    public void Initialize(FriendManageView view, TabType tab, Action<TabType> tabChanged)
    {
        (uiView, m_currentTabType, CallbackTabChange) = (view, tab, tabChanged);
        m_list[(int)TabType.RECEIVE].SetList(receiveList);
        m_list[(int)TabType.SEND].SetList(sendList);
        m_find.Object.SetActive(false);
        m_ownId.Text = Say("FRIEND_SEARCH_OWN_ID", Me.short_id);
        m_search.Interactable = m_searchId.Text.Length > 0;
    }

    public void OnClickTab(int index) => setCurrentTab((TabType)index);

    /// <summary>
    /// Dashes are dropped, so a pasted 123-456 becomes 123456. The button follows the field after
    /// that step and not the raw text: a lone dash leaves the field empty and the button off.
    /// </summary>
    public void OnInputFriendID(string text)
    {
        if (text.Contains('-'))
            m_searchId.Text = text.Replace("-", "");
        m_search.Interactable = m_searchId.Text.Length > 0;
    }

    public void OnClickSearch()
    {
        var id = m_searchId.Text;
        // Hidden before any check, so that a refused or failed search does not leave the player
        // found earlier on show with a working add button.
        m_find.Object.SetActive(false);
        if (id.Length == 0)
            return;
        if (Objection(id) is var (title, message))
        {
            uiView.QueueMessage(title, message);
            return;
        }
        Api.APICall_GetFriendSearch(id, answer =>
        {
            // A failed call and a successful one without a player both fall through to the same
            // message.
            if (answer.Content is { IsSuccess: true, data.u_friend: { } found })
            {
                m_find.Object.SetActive(true);
                m_find.UpdateView(new(found, false));
            }
            else
                uiView.QueueMessage(SearchTitle, Say("FRIEND_DLG_SEARCH_ERR_NONE"));
        });
    }

    /// <summary>
    /// Reopens the page that was last chosen, which also refreshes its list. An activation before
    /// Initialize is ignored by setCurrentTab.
    /// </summary>
    protected override void Activated() => setCurrentTab(m_currentTabType);

    (string Title, string Message)? Objection(string id)
    {
        // The checks run from the most specific reason to the general limits, and the first match
        // wins. A player who is already a friend is therefore named as such even when the friend
        // list is full; null lets the search go ahead.
        if (id == Me.short_id)
            return (SearchTitle, Say("FRIEND_DLG_SEARCH_ERR_MINE"));
        foreach (
            var (list, key) in new[]
            {
                (friendList, "FRIEND_DLG_CANCEL_ERR_ALREADY"),
                (receiveList, "FRIEND_DLG_SEARCH_ERR_RECEIVED"),
                (sendList, "FRIEND_DLG_SEARCH_ERR_REQUESTED"),
            }
        )
            if (FriendManageView.GetFriendParam(list, id) is { } known)
                return (SearchTitle, Say(key, Literal(known.UserName)));
        if (friendList.Count >= Limits.FriendCountMax)
            return (LimitTitle, Say("FRIEND_DLG_ADDREQUEST_ERR_FRIENDLIMITOVER"));
        return sendList.Count >= Limits.FriendRequestMax
            ? (RequestErrorTitle, Say("FRIEND_DLG_ADDREQUEST_ERR_REQUESTLIMITOVER"))
            : null;
    }

    void setCurrentTab(TabType type)
    {
        if (uiView is null)
            return;
        currentTabType = type;
        for (var i = 0; i < m_tabMember.Length; i++)
        {
            // The chosen page's button is disabled and the others enabled. For SEND, which is 1,
            // button 1 is off and only member 1 is shown.
            m_tabButtons[i].Interactable = i != (int)type;
            m_tabMember[i].SetActive(i == (int)type);
        }
        if (type != TabType.SEARCH)
            Refetch(type);
    }

    /// <summary>
    /// Accepts only RECEIVE or SEND, the two entries of m_list. The redraw is passed as a callback
    /// to UpdateFriendList and not run at once.
    /// </summary>
    void Refetch(TabType list) => uiView.UpdateFriendList(m_list[(int)list].UpdateList);

    [Template]
    static void Build(SceneObject root, FriendRequest tab)
    {
        tab.m_list = new FriendScroll[2];
        tab.m_tabMember =
        [
            FriendScroll.Draft(out tab.m_list[0], nameof(FriendRequestReceiveItem), "FRIEND_REQUEST_RECEIVE_EMPTY"),
            FriendScroll.Draft(out tab.m_list[1], nameof(FriendRequestSendItem), "FRIEND_REQUEST_SEND_EMPTY").Hidden(),
            Kit.Column(
                    Kit.Text("FRIEND_SEARCH_PROMPT"),
                    Kit.Row(
                        Kit.Input(out tab.m_searchId, "FRIEND_SEARCH_PLACEHOLDER", LongestId).Width(400),
                        Kit.Primary(out tab.m_search, "FRIEND_SEARCH_BUTTON", tab.OnClickSearch)
                    ),
                    Kit.Caption(out tab.m_ownId),
                    Kit.Group(Templates.Draft(out tab.m_find).Fill()).Size(960, FriendScrollItem.Height)
                )
                .Fill()
                .Hidden(),
        ];
        // Must follow the page list above, which is what creates m_searchId.
        tab.m_searchId.Changed += tab.OnInputFriendID;
        root.Children(
            Kit.Panel(
                    Kit.Row(
                        Theme.Gap,
                        Kit.Repeat((int)TabType.NUM, out tab.m_tabButtons, i =>
                            Kit.PageTab(out _, $"FRIEND_REQUEST_TAB_{(TabType)i}", () => tab.OnClickTab(i))
                                .Size(200, 48)
                        )
                    ),
                    Kit.Group(tab.m_tabMember).Flex().Wide()
                )
                .Fill()
        );
    }
}
