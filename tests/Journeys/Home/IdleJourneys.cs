using TideLark.Home;
using TideLark.Server;
using TideLark.Social;
using TideLark.Testing;

namespace TideLark.Journeys.Home;

public sealed class IdleJourneys
{
    /// <remarks>
    /// The room's signs are placed anew each frame, as the camera sways, and the chat is polled: none of that may
    /// allocate. A frame in which a chat message came is left out, since showing it is work.
    /// </remarks>
    [Fact]
    public void A_frame_at_an_idle_home_allocates_nothing()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Until(() => game.Find<HomeView>().HasArrived).Settle().Step(60);
        var heard = 0;
        void Heard(ChatManager.IGameChatMessage message) => heard++;
        ChatManager.Instance.ActRecieveMessage += Heard;

        var allocating = new List<(int Frame, long Bytes)>();
        for (var frame = 0; frame < 300; frame++)
        {
            var heardBefore = heard;
            var bytes = game.StepAlone();
            if (bytes != 0 && heard == heardBefore)
                allocating.Add((frame, bytes));
        }

        ChatManager.Instance.ActRecieveMessage -= Heard;
        Assert.Empty(allocating);
    }
}
