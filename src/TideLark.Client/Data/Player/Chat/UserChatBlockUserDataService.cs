/*
 * Holds the chat block list, which OnRefresh requests from the server and the other methods search
 * or edit by user id. AddBlockUser and RemoveBlockUser work on the held list and issue no request
 * themselves.
 */
namespace TideLark.Data.Player;

/// <summary>The players whose chat messages the player does not want to see.</summary>
public sealed class UserChatBlockUserDataService : DataServiceBase<UserChatBlockUserDataService>
{
    UserChatBlockUserData _userChatBlockUserData = new();

    /// <summary>
    /// A refresh replaces the whole list object, so read this property again afterwards instead of
    /// keeping an earlier reference.
    /// </summary>
    public UserChatBlockUserData UserChatBlockUsers => _userChatBlockUserData;

    protected override void OnRefresh() =>
        GetUserData<UserChatBlockUserDataWrapper>(
            URIMapper.EndpointType.ChatBlockList,
            answer => _userChatBlockUserData = answer.data,
            new() { data = _userChatBlockUserData }
        );

    public List<UserChatBlockUserDataEntity> GetBlockUserList() => [.. _userChatBlockUserData.datas];

    public UserChatBlockUserDataEntity? GetBlockUserByUserId(string userId) =>
        _userChatBlockUserData.datas.Find(user => user.user_id == userId);

    public void AddBlockUser(string userId, long lastLoginTs, string nickname, int leaderCardId) =>
        _userChatBlockUserData.Add(
            new()
            {
                user_id = userId,
                last_login_ts = lastLoginTs,
                nickname = nickname,
                leader_card_id = leaderCardId,
            }
        );

    /// <summary>
    /// The entry is looked up first because removal needs the stored object; an id that is not on
    /// the list changes nothing.
    /// </summary>
    public void RemoveBlockUser(string userId)
    {
        if (GetBlockUserByUserId(userId) is { } user)
            _userChatBlockUserData.Remove(user);
    }
}
