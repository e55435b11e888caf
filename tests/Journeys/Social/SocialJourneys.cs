using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Social;

public sealed class SocialJourneys
{
    [Fact]
    public void A_post_shows_once_and_a_blocked_author_is_hidden_until_unblocked()
    {
        using var game = Game.Start(Preset.Veteran);
        var chat = ChatManager.Instance;
        game.Until(() => chat.ChatLogs.Count > 0);
        var other = (ChatManager.GameChatMessage)chat.ChatLogs[0];
        chat.RoomChatOpenRequest(1, _ => { });
        game.WaitFor(ViewId.GameChat).Tap("Author").Tap("Block").Tap("Yes").WaitFor(ViewId.GameChat);
        Assert.False(game.Shows(other.Body));
        game.Tap("Block List").Tap("Unblock").See("You have not blocked anyone.").Tap("Room Chat").See(other.Body);

        game.Tap("ChatInput").Type("Hello there").Tap("Send").Wait(4).See("Hello there").Shot("chat");
        Assert.Single(chat.ChatLogs, message => message is ChatManager.GameChatMessage { Body: "Hello there" });
    }

    [Fact]
    public void A_request_is_accepted_and_the_new_friend_greeted_and_visited()
    {
        using var game = Game.Start(Preset.Veteran);
        game.OnServer(player =>
            player.Relate(player.Call.Others.First(other => other.IsSimulated), FriendStatus.Accept)
        );
        game.Until(() => BadgeManager.Instance.BadgeData.friendState);
        game.GoTo(SceneId.FriendManage).Tap("Requests").Tap("Accept").Tap("Yes");
        game.Tap("Friend List")
            .Tap("Greet All")
            .Tap("Yes")
            .See("You greeted all your friends.")
            .Tap("OK")
            .Wait(1)
            .Shot("friends");
        game.Tap("Visit")
            .WaitFor(ViewId.VisitUser)
            .Wait(4)
            .Shot("visit")
            .Tap("Room")
            .Tap("Yes")
            .WaitFor(ViewId.GameChat);
        game.AssertMatchesServer();
    }
}
