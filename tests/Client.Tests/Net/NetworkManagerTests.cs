/*
 * Drives the request queue from outside against the fake server. A test lines up answers, queues
 * requests, mostly through Ask, and steps time with Run; it then checks what the server got, what
 * the callbacks received and which errors and popups appeared. Transport.Interfere delays or drops
 * a delivery, and the times given to Run are picked to fall between events such as a timeout, a
 * retry and a popup. Answers must be lined up before the Run in which their requests leave. xUnit
 * builds a new instance for each case, so no queue or player data carries over.
 */
using System.Net;
using System.Text;
using static TideLark.Net.ErrorManager;
using static TideLark.UI.SystemPopup;

namespace TideLark.Tests.Net;

/// <summary>The queue, the retries and the checks on an answer's envelope.</summary>
public sealed class NetworkManagerTests : NetFixture
{
    /// <summary>
    /// Filled by the callback that Ask passes along, so its count is the number of Ask's requests
    /// whose caller heard back.
    /// </summary>
    readonly List<ResponseNonParse> m_delivered = [];

    /// <summary>
    /// Half a second covers the token's 0.2-second answer but not the one-second answer to /first.
    /// If the token's answer freed the line, /second would have left too and the count would be
    /// three.
    /// </summary>
    [Fact]
    public void Requests_leave_one_at_a_time_with_rising_stamps_and_a_silent_one_neither_holds_nor_frees_the_line()
    {
        Transport.Interfere = (call, answer) => new(answer, call.Url.Contains("chat/token") ? 0.2 : 1);
        Ask("/chat/token", ErrHandringType.THROUGH_ALL);
        Ask("/first");
        Ask("/second");
        // This goes to the token request: text that is not JSON still reaches its callback, with
        // no retry.
        Server.Answer("any text");
        Server.Answer(200);
        Server.Answer(200);

        Run();
        Assert.Equal(2, Server.Requests.Count);
        Assert.Equal("any text", Assert.Single(m_delivered).Content.body);
        Run(2);

        // The stamps rise by one even though /second has to wait out the one-second answer to
        // /first.
        string[] expected =
        [
            "GET /chat/token?time_stamp=1700000000000",
            "GET /first?time_stamp=1700000000001",
            "GET /second?time_stamp=1700000000002",
        ];
        Assert.Equal(expected, Server.Requests.Select(request => request.Line));
        Assert.Equal(3, m_delivered.Count);
        Assert.False(IsLoading);
    }

    [Fact]
    public void The_headers_follow_the_session_and_the_login_key()
    {
        Server.Answer("""{"status":200,"data":{"login_key":"key1"}}""", cookie: "other=a=b; Path=/");
        Server.Answer(200);
        // Asking from inside the callback makes the second request follow the first answer, which
        // brings the cookie and the login key.
        Api.APICall_PostRegisterSubmit("", _ => Ask());
        Run();

        var (before, after) = (Server.Requests[0].Headers, Server.Requests[1].Headers);
        Assert.False(before.ContainsKey("Cookie"));
        // The value runs from the first equals sign to the semicolon, so "other=a=b" yields "a=b",
        // sent back under the client's own cookie name.
        Assert.Equal("tl_session=a=b;", after["Cookie"]);
        Assert.Matches(@"^%[\w.@]+%[\w.@]+%[\d.]+$", before["GAME-USER-AGENT"]);
        Assert.Equal("key1" + before["GAME-USER-AGENT"], after["GAME-USER-AGENT"]);
        Assert.Equal(
            "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(NetworkEnvironment.AuthParameter)),
            after["Authorization"]
        );
    }

    /// <summary>
    /// The second attempt leaves between 5.8 and 11.8 seconds, and the popup opens only after that
    /// one is lost as well, before 12.8.
    /// </summary>
    [Fact]
    public void A_request_that_times_out_twice_asks_the_player_and_is_always_resent_unchanged()
    {
        Transport.Interfere = (_, _) => HttpDelivery.Dropped;
        // Three attempts at the recovery and one at the queued /user make four.
        for (var i = 0; i < 4; i++)
            Server.Answer(200);
        var answers = 0;
        Api.APICall_PostUserApRecovery(1, _ => answers++);
        Ask();

        Run(5.8f);
        Assert.Single(Server.Requests);
        Run(6);
        Assert.Equal(2, Server.Requests.Count);
        Assert.Empty(Errors);
        Run(1);
        Assert.Equal([ErrorCode.NetworkError], Errors);
        Assert.True(Network.ShowingErrorPopup);

        Transport.Interfere = null;
        Choose(Result.ClickCenter);
        Run(2);

        // All three attempts carry the first stamp, yet the callback runs once.
        Assert.Equal(3, Server.Requests.Count(request => request.Form == $"is_friend_point=1&time_stamp={FirstStamp}"));
        Assert.Equal((1, 1), (answers, m_delivered.Count));
        Assert.True(ErrorManager.Instance.StatusInNormal && !Network.ShowingErrorPopup && !IsLoading);
    }

    /// <summary>
    /// Neither a good body under a 500 nor a known status with unreadable data counts as an answer.
    /// The last row differs from the plain 999 that means maintenance only in its data being a
    /// number.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, """{"status":200}""")]
    [InlineData(HttpStatusCode.Forbidden, "")]
    [InlineData(HttpStatusCode.OK, "<html>")]
    [InlineData(HttpStatusCode.OK, "null")]
    [InlineData(HttpStatusCode.OK, """{"status":999,"data":7}""")]
    public void A_useless_answer_is_retried_quietly(HttpStatusCode code, string body)
    {
        Server.Answer(body, code);
        Server.Answer(200);
        Ask();
        Run(2);

        Assert.Equal(2, Server.Requests.Count);
        Assert.Single(m_delivered);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Being offline brings the popup within half a second, without a quiet retry first. Two errors
    /// for two rounds show that the silent request adds none, and the single delivery that it is
    /// not sent again later.
    /// </summary>
    [Fact]
    public void Offline_the_popup_returns_until_the_network_does_and_a_silent_request_says_nothing()
    {
        Transport.IsOffline = true;
        Ask("/chat/token", ErrHandringType.THROUGH_ALL);
        Ask();
        Run();
        Choose(Result.ClickCenter);
        Run();
        Assert.Equal([ErrorCode.NetworkError, ErrorCode.NetworkError], Errors);

        Transport.IsOffline = false;
        Server.Answer(200);
        Choose(Result.ClickCenter);
        Run(2);

        Assert.Single(m_delivered);
        Assert.True(ErrorManager.Instance.StatusInNormal);
    }

    /// <summary>
    /// With no answer lined up, /home fails, is retried once and then asks. The two requests are
    /// both its own: the queued /user never leaves, while the cancelled caller is still told of the
    /// failure.
    /// </summary>
    [Fact]
    public void Cancelling_fails_the_request_empties_the_queue_and_ends_the_loading_indicator()
    {
        ResponseHome? answer = null;
        var request = new RequestHome(NetworkEnvironment.HostURL + "/home", new(), home => answer = home);
        request.ErrorHandringType = ErrHandringType.RETRY_SELECTION;
        Network.AddRequest(request);
        Ask();
        Run(3);
        Choose(Result.ClickLeft);
        Run(2);

        Assert.Equal(NetworkStatus.Failed, answer?.Status);
        Assert.Equal(2, Server.Requests.Count);
        Assert.False(IsLoading);
    }

    /// <summary>
    /// The answer takes 0.3 seconds, so a reset at 0.1 hits the attempt in flight and one at 0.8
    /// the pause before the retry. Ten more seconds would reveal a survivor, the second queued
    /// request included.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.8f)]
    public void A_software_reset_drops_the_attempt_in_flight_and_the_waiting_retry(float after)
    {
        Transport.Interfere = (_, answer) => new(answer, 0.3);
        Server.Answer("garbled");
        Ask();
        Ask();
        Run(after);
        Network.SoftwareReset();
        Run(10);

        Assert.Single(Server.Requests);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A null error means that both callers hear and no popup opens; otherwise the first answer
    /// stops the queue before the second request leaves. An app version that is no plain dotted
    /// number, such as 0.1b, forces the update just as 99.0 does.
    /// </summary>
    [Theory]
    [InlineData("""{"status":1102}""", ErrorCode.GameAPI_ResponseStatusInvalid)]
    [InlineData("""{"status":1903}""", ErrorCode.GameAPI_ResponseStatusInvalid)]
    [InlineData("""{"status":1400}""", ErrorCode.NetworkError_SessionTimeOut)]
    [InlineData("""{"status":1500}""", ErrorCode.NetworkError_ReLogin)]
    [InlineData("""{"status":1600}""", ErrorCode.NetworkError_AccountBan)]
    [InlineData("""{"status":999}""", ErrorCode.NetworkError_Maintenance)]
    [InlineData("""{"status":200,"app_version":"99.0"}""", ErrorCode.ForceApplicationUpdate)]
    [InlineData("""{"status":200,"app_version":"0.1b"}""", ErrorCode.ForceApplicationUpdate)]
    [InlineData("""{"status":200,"data_version":"new"}""", ErrorCode.NetworkError_MasterUpdate)]
    [InlineData("""{"status":200,"data_version":"held","app_version":"0.100.0"}""", null)]
    [InlineData("""{"status":200,"data_version":null,"app_version":"1.0.0.0"}""", null)]
    [InlineData("""{"status":9102}""", null)]
    [InlineData("""{"status":1111}""", null)]
    public void The_envelope_decides_whether_the_caller_hears_and_the_queue_goes_on(string body, ErrorCode? error)
    {
        FinishTutorial();
        Server.Answer(body);
        Server.Answer(200);
        Ask();
        Ask();
        Run();

        Assert.Equal(error is { } code ? [code] : [], Errors);
        Assert.Equal(error is null ? (2, 2, 0) : (1, 0, 1), (Server.Requests.Count, m_delivered.Count, Popups.Count));
    }

    /// <summary>
    /// Each row lifts the table check for one reason: the path, the unfinished tutorial or the
    /// switch.
    /// </summary>
    [Theory]
    [InlineData("/login/submit", true, true)]
    [InlineData("/version/table-list", true, true)]
    [InlineData("/user", false, true)]
    [InlineData("/user", true, false)]
    public void Stale_tables_do_not_stop_the_way_to_new_ones(string path, bool tutorialDone, bool checks)
    {
        if (tutorialDone)
            FinishTutorial();
        Network.IsCheckMasterVersion = checks;
        Server.Answer("""{"status":200,"data_version":"new"}""");
        Ask(path);
        Run();

        Assert.Single(m_delivered);
    }

    /// <summary>
    /// Here the 403 has a readable body, which outweighs the status 200 inside it; with an empty
    /// body it would be retried.
    /// </summary>
    [Fact]
    public void A_forbidden_answer_is_maintenance_in_the_servers_words()
    {
        Server.Answer("""{"status":200,"data":{"title":"Closed","text":"Back at dawn"}}""", HttpStatusCode.Forbidden);
        Ask();
        Run();

        Assert.Equal(("Closed", "Back at dawn"), (Assert.Single(Popups).Title, Popups[0].Message));
    }

    /// <summary>
    /// The second answer has an older time and no policy version, so both values must survive from
    /// the first. The server's time is in seconds and the stamp in milliseconds, hence the check on
    /// the leading digits alone.
    /// </summary>
    [Fact]
    public void Server_time_only_moves_forward_stamps_later_requests_and_an_empty_policy_version_changes_nothing()
    {
        Server.Answer("""{"status":10103,"server_ts":1800000000,"policy_version":"4"}""");
        Server.Answer("""{"status":200,"server_ts":1750000000}""");
        Server.Answer(200);
        Ask();
        Ask();
        Run();
        Ask();
        Run();

        Assert.Equal((1800000000, "4"), (Api.ServerTime, Saves.ServerPolicyVersion));
        Assert.StartsWith("GET /user?time_stamp=1800000000", Server.Requests[2].Line);
    }

    /// <summary>
    /// Meets both conditions of the table check: a held version to compare with, and a start-up
    /// tutorial at its last step.
    /// </summary>
    static void FinishTutorial()
    {
        Saves.MasterVersionSaveData.masterVersion = "held";
        Player.UserStatusData.tutorial_step_info =
        [
            new() { tutorial_type = (int)UserDataService.TutorialType.StartUp, step_value = 99999 },
        ];
    }

    /// <summary>
    /// Any path can be asked for with this one request type, because the callback takes the answer
    /// unparsed.
    /// </summary>
    void Ask(string path = "/user", ErrHandringType handling = ErrHandringType.NORMAL) =>
        Network.AddRequest(
            new RequestUserData(NetworkEnvironment.HostURL + path, new(), m_delivered.Add)
            {
                ErrorHandringType = handling,
            }
        );
}
