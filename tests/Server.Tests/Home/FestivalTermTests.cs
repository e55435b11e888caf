using TideLark.Tests.Server;

namespace TideLark.Tests.Home;

public sealed class FestivalTermTests
{
    /// <summary>As the player sees it on coming back: logged in afresh, as after a restart or a night away.</summary>
    static (long Start, long End) Festival(TestClient client)
    {
        var quest = client.LogIn().Get<ResponseHomeDataEntity>("/home").schedule!.event_quest!.Single()!;
        return (quest.start_ts, quest.end_ts);
    }

    [Fact]
    public void The_festival_ends_when_it_was_first_announced_to_end_across_midnight_and_a_restart_then_runs_again()
    {
        var folder = Directory.CreateTempSubdirectory("tidelark-");
        var server = new TestServer(
            new ServerOptions
            {
                Masters = TestServer.SampleTables,
                ContentFolder = folder.FullName,
                StorePath = Path.Combine(folder.FullName, "server.db"),
            }
        );
        try
        {
            var client = server.Join(Preset.Veteran);
            var first = Festival(client);
            Assert.Equal(TimeSpan.FromDays(28), TimeSpan.FromSeconds(first.End - first.Start));

            // From noon to 23:34, over midnight to 00:01, a restart, and on to 00:08 and the days after.
            foreach (
                var later in new[] { TimeSpan.FromMinutes(694), TimeSpan.FromMinutes(27), TimeSpan.FromMinutes(7) }
            )
            {
                server.Clock.Advance(later);
                if (later == TimeSpan.FromMinutes(7))
                    server.Restart();
                Assert.Equal(first, Festival(client));
            }
            server.Clock.Advance(TimeSpan.FromDays(12));
            Assert.Equal(first, Festival(client));

            // Once it is over, the next run follows from its end, and holds as the first did.
            server.Clock.Advance(TimeSpan.FromDays(2));
            var next = Festival(client);
            Assert.Equal((first.End, first.End + (first.End - first.Start)), next);
            server.Clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal(next, Festival(client));
        }
        finally
        {
            server.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
