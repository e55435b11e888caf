/*
 * Sends the friend and player lookup operations: each method has the factory build a request
 * around the caller's callback and hands it to Send. The operations that act on another player
 * also store the player's own status from the answer; the greeting does so before the caller
 * hears, the others after. The list and the two searches leave the stored status alone.
 */
namespace TideLark.Net;

partial class GameApiManager
{
    /// <summary>
    /// Wraps the callback instead of adding to it, so the new status is already stored when the
    /// caller runs. With errorHandling false a refusal shows no popup, and the caller has to read
    /// the status itself.
    /// </summary>
    public void APICall_GetFriendHello(
        string friendUserId,
        string nickname,
        bool errorHandling,
        Action<ResponseFriendPost>? callback
    )
    {
        void OnAnswer(ResponseFriendPost answer)
        {
            if (errorHandling && !answer.Content.IsSuccess)
                ShowHelloFailure(answer.Content.status, nickname);
            StoreUserOf(answer);
            callback?.Invoke(answer);
        }

        Send(m_factory.CreateRequestFriendHello(friendUserId, OnAnswer));
    }

    public void APICall_GetFriendList(Action<ResponseFriendList>? callback) =>
        Send(m_factory.CreateRequestFriendList(callback + CheckStatus));

    /// <summary>
    /// The callback runs before StoreUserOf and so still sees the earlier stored status. A refusal
    /// raises no error here.
    /// </summary>
    public void APICall_GetFriendRequest(string friendUserId, Action<ResponseFriendPost>? callback) =>
        Send(m_factory.CreateRequestFriendRequest(friendUserId, callback + StoreUserOf));

    public void APICall_GetFriendCancel(string friendUserId, Action<ResponseFriendPost>? callback) =>
        Send(m_factory.CreateRequestFriendCancel(friendUserId, callback + StoreUserOf));

    public void APICall_GetFriendAccept(string friendUserId, Action<ResponseFriendPost>? callback) =>
        Send(m_factory.CreateRequestFriendAccept(friendUserId, callback + StoreUserOf));

    public void APICall_GetFriendDenial(string friendUserId, Action<ResponseFriendPost>? callback) =>
        Send(m_factory.CreateRequestFriendDenial(friendUserId, callback + StoreUserOf));

    public void APICall_GetFriendDelete(string friendUserId, Action<ResponseFriendPost>? callback) =>
        Send(m_factory.CreateRequestFriendDelete(friendUserId, callback + StoreUserOf));

    /// <summary>
    /// No handler is added, so a refused search is left to the callback.
    /// </summary>
    public void APICall_GetFriendSearch(string shortId, Action<ResponseFriendSearch>? callback) =>
        Send(m_factory.CreateRequestFriendSearch(shortId, callback));

    public void APICall_GetUserSearch(string otherUserId, Action<ResponseUserSearch>? callback) =>
        Send(m_factory.CreateRequestUserSearch(otherUserId, callback + CheckStatus));

    /// <summary>
    /// Runs for refused answers too; one without data or user changes nothing, because StoreUser
    /// skips null.
    /// </summary>
    static void StoreUserOf(ResponseFriendPost answer) => StoreUser(answer.Content.data?.user);

    static void ShowHelloFailure(int status, string nickname)
    {
        var texts = MasterTextDataService.Instance;
        // Only the greeting interval status gets the text with the nickname; any other failure
        // gets the general one.
        var message =
            status == GameApiStatus.ERR_FRIEND_GREET_INTERVAL
                ? texts.Format("FRIEND_DLG_SENDHONER_ERR_SENT", nickname)
                : texts.GetText("FRIEND_DLG_SENDHONER_ERR");
        SystemPopup.ShowOk(texts.GetText("FRIEND_DLG_SENDHONER_TITLE"), message, null, true);
    }
}
