namespace TideLark.Server;

/// <summary>The players whose chat messages a player hides.</summary>
public sealed class BlockList
{
    public List<string> UserIds { get; } = [];

    [Get("/chat/block-list")]
    public static UserChatBlockUserData Read(Call call) =>
        [
            .. from id in call.Player.State<BlockList>().UserIds
            let blocked = call.Find(id)!.Status
            select new UserChatBlockUserDataEntity
            {
                user_id = id,
                nickname = blocked.nickname,
                last_login_ts = blocked.last_login_ts,
                leader_card_id = blocked.leader_card_id,
            },
        ];
}
