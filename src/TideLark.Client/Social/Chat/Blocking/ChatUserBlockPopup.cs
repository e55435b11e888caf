/*
 * Asks the player to confirm a block, sends it, and on success stores the blocked player locally
 * so that the chat can redraw without that author's messages.
 */
namespace TideLark.Social;

/// <summary>Asks before blocking an author.</summary>
public sealed class ChatUserBlockPopup : ChatAuthorPopup
{
    public static int Show(string name, string senderId, int cardId, int rank) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.ChatUserBlockPopup,
            new TakeOverParam(name, senderId, cardId, rank),
            TransitionOption.AddHistroy
        );

    public void OnPushNo() => OnClose();

    public void OnPushYes() => GameApiManager.Instance.APICall_ChatBlockListAppend(Author.SenderId, answer =>
        {
            // The popup closes before the result is looked at, so an error popup comes after it
            // has asked to close.
            OnClose();
            if (!answer.Content.IsSuccess)
            {
                ChatManager.ShowErrorPopup(
                    answer.Content.status == GameApiStatus.ERR_BLOCKLIST_COUNT_LIMIT
                        ? "CHAT_ERROR_BLOCKLIST_FULL"
                        : "CHAT_ERROR_BLOCKLIST_APPEND"
                );
                return;
            }
            // The local entry is made from the first user in the answer. If the answer lists none,
            // no entry is added, yet the messages are still redrawn.
            if (answer.Content.data?.datas is [var user, ..])
                ChatManager.Instance.AddBlockUser(user.user_id, user.nickname, user.last_login_ts, user.leader_card_id);
            ChatManager.Instance.RefreshAllMessage();
        });

    [ViewTemplate(ViewId.ChatUserBlockPopup)]
    static void Build(SceneObject root, ChatUserBlockPopup popup) =>
        popup
            .Window()
            .Titled(
                "CHAT_BLOCK_TITLE",
                popup.Profile(),
                Kit.Text("CHAT_BLOCK_QUESTION"),
                Kit.Buttons(Kit.Button("COMMON_NO", popup.OnPushNo), Kit.Primary("COMMON_YES", popup.OnPushYes))
            );
}
