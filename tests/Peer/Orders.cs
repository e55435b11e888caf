using System.Globalization;
using TideLark.Social;
using TideLark.Testing;

namespace TideLark.Peer;

/// <summary>What the player of this process can be told to do, each played through the screens.</summary>
sealed partial class Orders(Game game)
{
    const float Patience = 60f;

    static ChatManager Chat => ChatManager.Instance;

    public static string OneLine(Exception error) => error.Message.ReplaceLineEndings(" ");

    /// <returns>What the order found out, for the answer; null when there is nothing to tell.</returns>
    public string? Play(string[] order)
    {
        switch (order)
        {
            case ["ask", var shortId, var name]:
                Ask(shortId, name);
                break;
            case ["badge"]:
                game.Until(() => BadgeManager.Instance.BadgeData.friendState, Patience);
                break;
            case ["accept", var name]:
                Accept(name);
                break;
            case ["join", var name]:
                JoinRoomOf(name);
                break;
            case ["room", var room]:
                MoveTo(room);
                break;
            case ["post", var text]:
                Post(text);
                break;
            case ["hear", var text, var name]:
                Hear(text, name);
                break;
            case ["shot", var name]:
                game.Wait(1).Shot(name);
                break;
            default:
                return PlayProgress(order);
        }
        return null;
    }

    /// <summary>Finds a player by their id and asks them to be friends.</summary>
    void Ask(string shortId, string name)
    {
        game.GoTo(SceneId.FriendManage).Tap("Requests").Tap("Find by ID");
        game.Tap("Player ID").Type(shortId).Tap("Search").See(name, Patience);
        game.Tap("Add Friend").Tap("Yes").Until(() => !game.Shows(name), Patience);
        game.Tap("Sent").See(name, Patience);
    }

    /// <summary>Accepts a request that has come in, and sees the player among the friends.</summary>
    void Accept(string name)
    {
        game.GoTo(SceneId.FriendManage).Tap("Requests").See(name, Patience).Tap("Accept").Tap("Yes");
        game.Until(() => !game.Shows(name), Patience).Tap("Friend List").See(name, Patience);
    }

    /// <summary>Visits a friend from the friend list and takes a seat in their chat room.</summary>
    void JoinRoomOf(string name)
    {
        game.GoTo(SceneId.FriendManage).Tap("Friend List").See(name, Patience).Tap("Visit");
        game.WaitFor(ViewId.VisitUser, Patience)
            .Until(() => !game.Find<VisitUserView>().isLoadingModel, Patience)
            .See(name, Patience);
        game.Tap("Room").Tap("Yes").WaitFor(ViewId.GameChat, Patience);
    }

    /// <summary>Types another room number into the chat's room field.</summary>
    void MoveTo(string room)
    {
        OpenChat();
        game.Tap("RoomNumber");
        for (var digit = 0; digit < ChatManager.CHANNEL_MAX.ToString(CultureInfo.InvariantCulture).Length; digit++)
            UserInput.SendKey(InputKey.Backspace);
        game.Step().Type(room);
        UserInput.SendKey(InputKey.Enter);
        game.Until(() => Chat.Channel == room && game.IsCalm, Patience);
    }

    void Post(string text)
    {
        OpenChat();
        game.Tap("ChatInput").Type(text).Tap("Send");
        game.Until(() => IsLogged(text, UserDataService.Instance.UserStatusData.nickname), Patience).See(text);
    }

    /// <summary>Waits for another player's post to reach the open chat.</summary>
    void Hear(string text, string name)
    {
        OpenChat();
        game.Until(() => IsLogged(text, name), Patience).See(text).See(name);
    }

    void OpenChat()
    {
        if (game.ViewId != ViewId.GameChat)
            game.GoHome().Tap("Menu").Tap("Chat").WaitFor(ViewId.GameChat, Patience);
    }

    static bool IsLogged(string text, string name) =>
        Chat.ChatLogs.Exists(message =>
            message is ChatManager.GameChatMessage post && post.Body == text && post.NickName == name
        );
}
