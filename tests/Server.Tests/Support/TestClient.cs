/*
 * Plays a single device against the test server and checks the outer shape of what comes back.
 * `Get` and `Post` go through `Send`, which turns the fields into a form and stores it in
 * `m_last`; `Repeat` then does the actual sending, so a first attempt and a retry share one path.
 * Login key, session and credential are read at the moment of sending, so a change to them also
 * affects a repeated request. The typed overloads demand success, whereas those returning a
 * `Reply` leave the status to the test.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace TideLark.Tests.Server;

/// <summary>Speaks the protocol as one device. Fields are an anonymous object, whose records travel as JSON.</summary>
public sealed class TestClient(TestServer server, string loginKey)
{
    (HttpMethod Method, string Path, RequestForm Form) m_last;

    public string LoginKey { get; set; } = loginKey;
    /// <summary>
    /// Carried by hand, because the server's `HttpClient` has cookies switched off and is shared by
    /// its clients. `Repeat` overwrites it whenever an answer sets a cookie.
    /// </summary>
    public string Session { get; set; } = "";
    public string Credential { get; set; } = server.Host.Settings.Environment.auth_param;

    /// <summary>The account row as stored now.</summary>
    public UserStatusDataEntity Status => With(player => player.Status);

    /// <summary>Arranges or inspects the stored player.</summary>
    public T With<T>(Func<Account, T> work) => server.Host.WithPlayer(LoginKey, work);

    public void With(Action<Account> work) => server.Host.WithPlayer(LoginKey, work);

    /// <summary>
    /// The typed `Post` fails the test unless the login succeeds; the session itself arrives
    /// through the cookie that `Repeat` picks up.
    /// </summary>
    public TestClient LogIn()
    {
        Post<RegisterSubmitData>("/login/submit", new { login_key = LoginKey });
        return this;
    }

    /// <summary>The data of an answer that must be a success.</summary>
    public T Get<T>(string path, object? fields = null) => Get(path, fields).Data<T>();

    public T Post<T>(string path, object? fields = null) => Post(path, fields).Data<T>();

    public Reply Get(string path, object? fields = null) => Send(HttpMethod.Get, path, fields);

    public Reply Post(string path, object? fields = null) => Send(HttpMethod.Post, path, fields);

    /// <summary>Sends the last request again, unchanged, as a client does that has lost the answer.</summary>
    public Reply Repeat()
    {
        // Needs an earlier `Send`, since `m_last` has no form before that. The message is built
        // anew because an `HttpRequestMessage` can be sent only once.
        var (method, path, form) = m_last;
        var isPost = method == HttpMethod.Post;
        using var request = new HttpRequestMessage(method, server.Host.Address + path + (isPost ? "" : form.ToQuery()));
        request.Content = isPost ? new FormUrlEncodedContent(form.Fields) : null;
        request.Headers.Add("Authorization", "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(Credential)));
        request.Headers.Add("GAME-USER-AGENT", $"{LoginKey}%test%test%1.0.0");
        request.Headers.Add("Cookie", $"tl_session={Session};");

        using var response = server.Http.Send(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Takes the text between the first "=" and the next separator: "tl_session=abc; Path=/"
        // gives "abc". `Single` throws if an answer sets more than one cookie.
        if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
            Session = cookies.Single().Split('=', ';')[1];
        var reply = new Reply(JsonNode.Parse(response.Content.ReadAsStream())!);
        // Holds for failures too: whatever the status, "data" must be an object.
        Assert.IsType<JsonObject>(reply.Envelope["data"]);
        return reply;
    }

    Reply Send(HttpMethod method, string path, object? fields)
    {
        // The counter lives on the server object, so clients of one server never share a stamp.
        // `Repeat` reuses the finished form and with it the old stamp.
        var form = new RequestForm().Add("time_stamp", ++server.Stamp);
        foreach (var field in fields?.GetType().GetProperties() ?? [])
        {
            var value = field.GetValue(fields);
            // Strings, numbers, booleans and enums are `IConvertible` and go in as they are;
            // records, lists and other objects become JSON text.
            form.Add(field.Name, value is null or IConvertible ? value : ServerJson.Write(value));
        }
        m_last = (method, path, form);
        return Repeat();
    }
}

/// <summary>An answer, whatever its status.</summary>
public sealed record Reply(JsonNode Envelope)
{
    public int Status => (int)Envelope["status"]!;

    public T Data<T>()
    {
        // The whole envelope is the failure message, so a failed test shows what the server
        // answered.
        Assert.True(Status == ResponseDataBase.STATUS_SUCCESS_200, Envelope.ToJsonString());
        return Member<T>("data");
    }

    public T Member<T>(string name) => ServerJson.Read<T>(Envelope[name]!.ToJsonString());
}
