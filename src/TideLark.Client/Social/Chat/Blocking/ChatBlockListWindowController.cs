/*
 * Rebuilds the list of blocked players from UserChatBlockUserDataService, one ChatBlockUserInfo
 * row for each. A row whose unblock request succeeded calls DeleteBlockUser, which drops the
 * block, has the chat redraw its messages and builds the list anew.
 */
using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>The chat's tab of blocked players.</summary>
public sealed class ChatBlockListWindowController : Component
{
    [Wired]
    ScrollView m_scrpllRect = null!;

    [Wired]
    CommonTextUI m_noListText = null!;

    public void RefreshBlockUserList()
    {
        // ToArray takes a snapshot, so the loop does not walk the live collection while its
        // entries are destroyed.
        foreach (var entry in m_scrpllRect.Content.Children.ToArray())
            entry.Hidden().Destroy();
        var blocked = UserChatBlockUserDataService.Instance.GetBlockUserList();
        foreach (var user in blocked)
            Templates
                .Instantiate<ChatBlockUserInfo>(m_scrpllRect.Content)
                .SetParams(user.user_id, user.nickname, user.last_login_ts, user.leader_card_id);
        m_noListText.Object.SetActive(blocked.Count == 0);
    }

    public void DeleteBlockUser(string senderId)
    {
        ChatManager.Instance.DeleteBlockUser(senderId);
        ChatManager.Instance.RefreshAllMessage();
        // The call comes from a network answer, and the window may have been closed meanwhile; the
        // block is lifted all the same.
        if (!IsDestroyed)
            RefreshBlockUserList();
    }

    [Template]
    static void Build(SceneObject root, ChatBlockListWindowController list) =>
        root.Children(
            Kit.ScrollColumn(out list.m_scrpllRect, Theme.SmallGap).Fill(),
            Kit.Caption(out list.m_noListText, "CHAT_BLOCK_NOBODY").At(0, 0)
        );
}
