/*
 * Lays out the rows for a received request, a sent request and a found player. Each Build pairs
 * button texts with actions: visiting is handled by the row itself, while the others pass the
 * row's friend through WithFriend to the FriendRequest above it, which asks before it calls the
 * server.
 */
namespace TideLark.Social;

/// <summary>A row of the request tab.</summary>
public abstract class FriendRequestItem : FriendScrollItem
{
    /// <summary>
    /// Looked up at each use. The button lambdas read it only when pressed, so the row needs its
    /// FriendRequest parent by then and not yet during Build.
    /// </summary>
    protected FriendRequest m_request => Object.GetInParent<FriendRequest>()!;
}

/// <summary>A request that waits for the player's answer.</summary>
public sealed class FriendRequestReceiveItem : FriendRequestItem
{
    [Template]
    static void Build(SceneObject root, FriendRequestReceiveItem row) =>
        row.Lay(
            root,
            ("FRIEND_MANAGE_BTN_PERMIT", () => row.WithFriend(row.m_request.AddFriend)),
            ("FRIEND_MANAGE_BTN_VISIT", row.OnPushVisit),
            ("FRIEND_MANAGE_BTN_DENIAL", () => row.WithFriend(row.m_request.DenialRequest))
        );
}

/// <summary>A request that the player sent.</summary>
public sealed class FriendRequestSendItem : FriendRequestItem
{
    [Template]
    static void Build(SceneObject root, FriendRequestSendItem row) =>
        row.Lay(
            root,
            ("FRIEND_MANAGE_BTN_VISIT", row.OnPushVisit),
            ("FRIEND_MANAGE_BTN_CANCEL", () => row.WithFriend(row.m_request.CancelRequest))
        );
}

/// <summary>The result of a search.</summary>
public sealed class FriendFindItem : FriendRequestItem
{
    [Template]
    static void Build(SceneObject root, FriendFindItem row) =>
        row.Lay(
            root,
            ("FRIEND_MANAGE_BTN_VISIT", row.OnPushVisit),
            ("FRIEND_MANAGE_BTN_ADD", () => row.WithFriend(row.m_request.AddRequest))
        );
}
