/*
 * Checks the engine's HTTP calls against three kinds of server, then link opening and device
 * facts. A FakeHost answers from memory for frame timing, cancelling and chunks; a raw TCP
 * listener shows the bytes of a real request; a HostileServer sends bodies that are endless, slow
 * or of the wrong length. A test starts its calls, advances the world with Step or Run, and then
 * reads the outcome, which arrives as a value on the call and not as an exception.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using TideLark.Testing;

namespace TideLark.Tests.Engine;

/// <summary>HTTP calls, and the device's other ways out.</summary>
public sealed class HttpTests : MediaTest
{
    const string Url = "http://host.test/file";

    /// <summary>
    /// The cast wraps at 256, so the bytes run from 0 to 255 over and over and end at 231. Chunks
    /// of 300 therefore differ, and a lost or swapped one shows.
    /// </summary>
    readonly byte[] m_file = [.. Enumerable.Range(0, 1000).Select(number => (byte)number)];

    HttpTransport Transport => World.Get<HttpTransport>();

    [Fact]
    public void A_real_server_gets_the_form_and_its_redirect_and_cookie_are_left_to_the_caller()
    {
        // Port 0 lets the system choose a free port, which LocalEndpoint then reports along with
        // the address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var (url, request) = ($"http://{listener.LocalEndpoint}/login", "");
        new Thread(() =>
        {
            using var socket = listener.AcceptSocket();
            var buffer = new byte[4096];
            // A request may arrive in pieces, so the thread reads until the form's last field is
            // there or the client closes. An answer sent earlier could leave the text incomplete
            // for the checks below.
            while (!request.EndsWith("n=1") && socket.Receive(buffer) is > 0 and var count)
                request += Encoding.ASCII.GetString(buffer, 0, count);
            socket.Send(
                "HTTP/1.1 302 Found\r\nLocation: /x\r\nset-cookie: s=42; path=/\r\nContent-Length: 2\r\n\r\nhi"u8
            );
        }).Start();

        var call = Http.Post(url, [new("name", "a b&c"), new("n", "1")], headers: [new("Cookie", "s=7;")]);
        // One step has to finish the call, since its answer is read right after. The thread writes
        // the request text only before it answers, so the text is complete by then.
        World.Step();

        Assert.True(Http.IsReachable(url));
        // The server writes set-cookie in lower case and the test asks for Set-Cookie, so the
        // lookup must ignore case.
        Assert.Equal(
            (302, "hi", "s=42; path=/"),
            (call.Answer!.Code, call.Answer.Text, call.Answer.Header("Set-Cookie"))
        );
        Assert.Contains("Cookie: s=7;\r\n", request);
        Assert.EndsWith("name=a+b%26c&n=1", request);
    }

    [Theory]
    [InlineData(0, HttpFailure.None, 1)]
    [InlineData(2, HttpFailure.None, 60)]
    [InlineData(double.PositiveInfinity, HttpFailure.TimedOut, 150)]
    public void An_answer_comes_in_a_later_frame_or_times_out_on_the_clock(
        double delay,
        HttpFailure failure,
        int frames
    )
    {
        new FakeHost().Files["/file"] = m_file;
        // The delay runs on the frame clock: 2 seconds are 60 frames. An infinite delay leaves
        // only the 5-second timeout, at frame 150, to end the call.
        Transport.Interfere = (_, answer) => new(answer, delay);
        List<int> endings = [];

        var call = Http.Get(Url, _ => endings.Add(FrameClock.Frame), timeoutSeconds: 5);
        Assert.False(call.IsDone);
        Run(10);

        Assert.Equal(failure, call.Failure);
        Assert.InRange(Assert.Single(endings), frames, frames + 1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("no address")]
    [InlineData("ftp://host.test/")]
    [InlineData("http://[bad")]
    public void A_bad_address_is_a_failure_like_any_other(string url)
    {
        var call = Http.Get(url);
        World.Step();
        Assert.Equal(HttpFailure.Transport, call.Failure);
    }

    [Fact]
    public void A_cancelled_call_never_calls_back()
    {
        // The constructor installs the host as the transport's handler, so the instance need not
        // be kept. Its table is empty, and even an answer of not found must not reach the
        // callback.
        _ = new FakeHost();
        var call = Http.Get(Url, _ => Assert.Fail("Called back."));
        call.Cancel();
        Run(1);
        Assert.Equal((true, HttpFailure.Cancelled), (call.IsDone, call.Failure));
    }

    [Fact]
    public void A_download_streams_in_chunks_and_fails_when_refused_by_either_side()
    {
        new FakeHost().Files["/file"] = m_file;
        List<byte[]> chunks = [];
        bool Keep(ReadOnlySpan<byte> chunk)
        {
            // The span is only lent for this call, so its bytes are copied before they are kept.
            chunks.Add(chunk.ToArray());
            return true;
        }

        // The buffer sets the chunk size: 1000 bytes come as 300, 300, 300 and 100. A path missing
        // from the table ends as Refused, while a callback that returns false ends its download as
        // Transport.
        var (whole, missing, unwanted) = (
            Http.Download(Url, Keep, new byte[300]),
            Http.Download(Url + "2", Keep),
            Http.Download(Url, _ => false)
        );
        World.Step();

        Assert.Equal(m_file.Chunk(300), chunks);
        Assert.Equal((false, 1000), (whole.IsError, whole.BytesReceived));
        Assert.Equal((HttpFailure.Refused, HttpFailure.Transport), (missing.Failure, unwanted.Failure));
    }

    /// <summary>
    /// Picks the served body in the switch below, where Trickling falls to the default arm.
    /// </summary>
    public enum HostileBody
    {
        Endless,
        LongerThanListed,
        ShorterThanAnnounced,
        Trickling,
    }

    [Theory]
    [InlineData(HostileBody.Endless, HttpFailure.Refused)]
    [InlineData(HostileBody.LongerThanListed, HttpFailure.Refused)]
    [InlineData(HostileBody.ShorterThanAnnounced, HttpFailure.Transport)]
    [InlineData(HostileBody.Trickling, HttpFailure.TimedOut)]
    public void A_download_from_a_hostile_server_ends_at_its_listed_length_and_its_deadline(
        HostileBody body,
        HttpFailure failure
    )
    {
        // The length the caller expects. Two of the bodies miss it by one byte, with 456 sent, or
        // 454 sent while 455 are announced.
        const int Listed = 455;
        using var server = new HostileServer();
        server.Serve(
            "/file",
            body switch
            {
                HostileBody.Endless => server.Endless(),
                HostileBody.LongerThanListed => server.Body(Listed + 1),
                HostileBody.ShorterThanAnnounced => server.Body(Listed - 1, announced: Listed),
                _ => server.Trickle(TimeSpan.FromSeconds(0.2)),
            }
        );
        long written = 0;

        var call = Http.Download(
            server.Address + "/file",
            chunk => (written += chunk.Length) > 0,
            length: Listed,
            timeoutSeconds: 1
        );
        World.Step();

        Assert.Equal((true, failure), (call.IsDone, call.Failure));
        Assert.InRange(written, 0, Listed);
        // BytesReceived must match what the callback was given, so bytes turned away at the limit
        // do not count.
        Assert.Equal(written, call.BytesReceived);
    }

    [Fact]
    public void An_answer_or_an_unlisted_download_that_would_fill_the_memory_or_never_end_is_a_failure()
    {
        using var server = new HostileServer();
        // Get must give up on the 200 MiB of /huge, so its bound is lower than that. The unlisted
        // download hands its bytes on and may go up to 256 MiB, so the count ends between
        // 268,369,920 and 268,435,456.
        server
            .Serve("/endless", server.Endless())
            .Serve("/huge", server.Body(200L << 20))
            .Serve("/trickle", server.Trickle(TimeSpan.FromSeconds(0.2)));
        long written = 0;

        var (endless, huge, trickle, download) = (
            Http.Get(server.Address + "/endless"),
            Http.Get(server.Address + "/huge"),
            Http.Get(server.Address + "/trickle", timeoutSeconds: 1),
            Http.Download(server.Address + "/endless", chunk => (written += chunk.Length) > 0)
        );
        World.Step();

        Assert.Equal(
            (HttpFailure.Transport, HttpFailure.Transport, HttpFailure.TimedOut, HttpFailure.Refused),
            (endless.Failure, huge.Failure, trickle.Failure, download.Failure)
        );
        // The chunk that would pass the bound is refused whole.
        Assert.InRange(written, (256L << 20) - (64 << 10), 256L << 20);
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        string[] addresses = ["https://host.test/a", "file:///bin/sh", "/bin/sh", "mailto:a@host.test", "--help", ""];
        // Open is itself the filter: it is called with each address, and its result tells whether
        // the address was accepted.
        Assert.Equal([addresses[0]], addresses.Where(LinkOpener.Current.Open).ToArray());
    }

    [Fact]
    public void The_device_id_outlasts_a_run()
    {
        // The two objects share no instance fields, so an equal Id has to come from something kept
        // outside them.
        Assert.Equal(new DeviceInfo().Id, new DeviceInfo().Id);
        Assert.InRange(DeviceInfo.Current.AvailableStorage, 1, DeviceInfo.Current.TotalStorage);
    }
}
