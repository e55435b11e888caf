/*
 * Fills one row of the block list and sends the request that lifts the block. SetParams must run
 * first, as OnBlockCancel sends the SenderId it stored; on success the row hands over to the list
 * above it, which rebuilds its rows.
 */
using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>One blocked player, with the button that lifts the block.</summary>
public sealed class ChatBlockUserInfo : Component
{
    [Wired]
    CommonTextUI m_userName = null!;

    [Wired]
    CommonTextUI m_lastLoginTime = null!;

    [Wired]
    CardThumbnail m_thumbnail = null!;

    public string SenderId { get; private set; } = "";

    public void SetParams(string senderId, string name, long lastLogin, int cardId)
    {
        (SenderId, m_userName.Text) = (senderId, name);
        var away = DateTimeUtility.GetTimeSpanNow(lastLogin);
        // Under an hour the text carries no number. Above that the figure is rounded up: 1.5 hours
        // show as 2, and 25 hours, about 1.04 days, show as 2 days.
        m_lastLoginTime.Text =
            away.TotalHours < 1 ? Say("CHAT_BLOCK_TS_MIN")
            : away.TotalDays < 1 ? Say("CHAT_BLOCK_TS_HOUR", Math.Ceiling(away.TotalHours))
            : Say("CHAT_BLOCK_TS_DAY", Math.Ceiling(away.TotalDays));
        // Without a valid card the thumbnail keeps the look it was built with.
        if (cardId > 0)
            m_thumbnail.ShowFace(cardId);
    }

    public void OnBlockCancel()
    {
        // The list is found before the request goes out, so the answer needs no search from a row
        // that may have been removed by then.
        if (Object.GetInParent<ChatBlockListWindowController>() is not { } list)
            return;
        Api.APICall_ChatBlockListRemove(SenderId, answer =>
        {
            if (answer.Content.IsSuccess)
                list.DeleteBlockUser(SenderId);
            else
                ChatManager.ShowErrorPopup("CHAT_ERROR_BLOCKLIST_REMOVE");
        });
    }

    [Template]
    static void Build(SceneObject root, ChatBlockUserInfo entry) =>
        root.Height(80)
            .Wide()
            .Children(
                Kit.Well()
                    .Row(
                        Kit.CardIcon(out entry.m_thumbnail, 64),
                        Kit.Text(out entry.m_userName).NoMarkup(),
                        Kit.Spacer(),
                        Kit.Caption(out entry.m_lastLoginTime),
                        Kit.Button("CHAT_UNBLOCK", entry.OnBlockCancel).Size(168, 52)
                    )
                    .Padding(Theme.Gap, Theme.SmallGap)
                    .Fill()
            );
}
