/*
 * Keeps a list of hidden user ids in the player's own state and answers the chat routes that read,
 * extend and shorten it. Only ids are stored; nicknames, portraits and login times are looked up
 * when an answer is built, so a later read shows a blocked player's current status.
 */
namespace TideLark.Server;

/// <summary>The players whose chat messages a player hides.</summary>
public sealed class BlockList
{
    /// <summary>
    /// Append checks this before it adds, so a fiftieth id is taken and the next one refused.
    /// </summary>
    const int Most = 50;

    /// <summary>
    /// Holds no id twice, since Append refuses repeats; Remove relies on that when it takes out a
    /// single entry.
    /// </summary>
    public List<string> UserIds { get; } = [];

    /// <summary>
    /// Answers in the order the ids were added. An id enters the list only after Append has found
    /// its account, hence the lookup without a null check.
    /// </summary>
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

    [Post("/chat/append-block-list")]
    static ChatBlockListAppend Append(Call call)
    {
        var (ids, other) = (call.Player.State<BlockList>().UserIds, call.Find(call.Form.Text("target_user_id")));
        Refusal.If(other is null || other.Id == call.Player.Id);
        // Tested before the limit, so repeating an id on a full list reports the repeat and not
        // the limit.
        Refusal.If(ids.Contains(other.Id), ERR_BLOCKLIST_ALREADY_ADDED);
        Refusal.If(ids.Count >= Most, ERR_BLOCKLIST_COUNT_LIMIT);
        ids.Add(other.Id);
        return new()
        {
            datas =
            [
                new()
                {
                    user_id = other.Id,
                    nickname = other.Status.nickname,
                    last_login_ts = other.Status.last_login_ts,
                    leader_card_id = other.Status.leader_card_id,
                },
            ],
        };
    }

    [Post("/chat/remove-block-list")]
    static ChatBlockListRemove Remove(Call call)
    {
        var id = call.Form.Text("target_user_id");
        // The removal is its own test: it returns false for an id that is not listed, and that
        // becomes the refusal.
        Refusal.Unless(call.Player.State<BlockList>().UserIds.Remove(id), ERR_BLOCKLIST_NOT_INCLUDED);
        return new() { removed_user_id = id };
    }
}
