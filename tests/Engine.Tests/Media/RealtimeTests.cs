using System.Collections.Concurrent;
using System.Net;

namespace TideLark.Tests.Engine;

/// <summary>Following a server's JSON tree by polling.</summary>
public sealed class RealtimeTests : MediaTest
{
    const string Address = "http://host.test/db";

    /// <summary>Answers every read with the node's text, and keeps the form of each read it was sent.</summary>
    sealed class Node : HttpMessageHandler
    {
        public volatile string Text = "{}";
        public ConcurrentQueue<string> Reads { get; } = new();

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            if (request.RequestUri!.AbsolutePath.EndsWith("/read"))
                Reads.Enqueue(await request.Content!.ReadAsStringAsync(cancellation));
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(Text) };
        }
    }

    [Fact]
    public void A_poll_goes_out_alike_each_time_makes_nothing_while_nothing_changes_and_still_hears_a_change()
    {
        var node = new Node();
        var transport = World.Get<HttpTransport>();
        transport.Handler = node;
        var database = new SceneObject("database").Add<RealtimeDatabase>();
        List<string> heard = [];
        database.SignIn(Address, "t0ken", _ => { });
        database.Listen("rooms/1", child => heard.Add($"{child.Key}={child.Text}"));
        // What the first polls make once, and the code they run for the first time.
        Run(10);

        // Three stretches of ten polls each: what a poll makes shows in every one of them, while what the runtime
        // makes once of its own accord, as a machine under load can make it do, shows in one at most.
        var reads = node.Reads.Count;
        var made = new long[3];
        for (var i = 0; i < made.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run(20);
            made[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(made.Count(bytes => bytes == 0) >= 2, $"Bytes made in each stretch: {string.Join(", ", made)}");
        Assert.InRange(node.Reads.Count - reads, 25, 31);
        Assert.Equal(["token=t0ken&path=rooms%2F1&last=0&after="], node.Reads.Distinct());

        // An answer that never comes times the poll out; the next one, sent as the same call, hears the change.
        var dropped = 0;
        transport.Interfere = (_, answer) => dropped++ == 0 ? HttpDelivery.Dropped : new(answer);
        node.Text = """{"a":1,"b":"x"}""";
        Run(15);
        Assert.Equal(["a=1", "b=x"], heard);
    }
}
