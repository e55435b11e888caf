using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

partial class NetworkFaultJourneys
{
    /// <summary>Friends and the player's own profile.</summary>
    static Case[] SocialCases =>
        [
            new(
                "/friend/hello",
                Preset.Veteran,
                player => player.Relate(player.Call.Others.First(other => other.IsSimulated), FriendStatus.Friend),
                game => game.GoTo(SceneId.FriendManage).Tap("Greet All").Tap("Yes"),
                game => game.See("You greeted all your friends.").Tap("OK").Settle()
            ),
            new(
                "/user/update",
                Preset.AfterTutorial,
                player => player.Grant(Goods.Item(ItemID.PlayerInfoUpdateTicket, 2)),
                game =>
                    game.GoTo(SceneId.Option)
                        .Tap("Change")
                        .Tap("Yes")
                        .Tap("Input")
                        .Type("Wren")
                        .Tap("Male")
                        .Tap("OK")
                        .WaitFor(ViewId.PlayerInfoConfirmPopup)
                        .Tap("OK"),
                game => game.WaitFor(ViewId.Option).See("Wren").Settle()
            ),
        ];
}
