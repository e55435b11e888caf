using System.Globalization;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

// The client killed while its battle's clear is on its way, before the server has it or after the server has carried
// it out and before the answer is back.
partial class ProcessKillJourneys
{
    const string ClearPath = "/quest/clear";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_client_killed_during_its_clear_counts_the_clear_once_and_shows_it_after_the_restart(bool isCarriedOut)
    {
        var (key, policy) = OnStore(server =>
        {
            var made = server.CreatePlayer(Preset.AfterTutorial);
            server.WithPlayer(made, player => player.Status.ap = 999);
            return (made, server.Switches.PolicyVersion);
        });
        var before = Clears(key);
        var (server, environment) = Serve();
        using var front = new HostileServer();
        try
        {
            // The first life reaches the server through a stand-in that holds the clear back.
            var settings = ClientSettings.Load(environment);
            front
                .InFrontOf(settings.Environment.api)
                .Serve(ClearPath, isCarriedOut ? front.ActThenSwallow() : front.Swallow());
            settings.Environment.api = front.Address;
            var fronted = Path.Combine(m_data, "fronted.json");
            settings.Save(fronted);
            using (var client = new KilledClient(fronted, key, policy, ClientFolder))
            {
                client.Answer("The first start");
                client.Send($"fight\t{Quest}");
                Assert.True(
                    SpinWait.SpinUntil(
                        () => isCarriedOut ? front.Acted > 0 : front.Asked.Contains(ClearPath),
                        AnswerPatience
                    ),
                    "The clear never came."
                );
                client.Kill();
            }

            using (var client = new KilledClient(environment, key, policy, ClientFolder))
            {
                client.Answer("The restart");
                // A clear that the server never had leaves the battle to be taken up and fought to its result.
                Assert.Equal(isCarriedOut ? "none" : "play", client.Order("resume", "play"));
                Assert.Equal("yes", client.Order("cleared", Quest.ToString(CultureInfo.InvariantCulture)));
            }
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
        Assert.Equal(before + 1, Clears(key));
    }

    int Clears(string key) =>
        OnStore(server =>
            server.WithPlayer(key, player => player.State<QuestBook>().Find(QuestType.Main, Quest)?.ClearCount ?? 0)
        );
}
