/*
 * Stands in for the network below the HTTP client: tests queue answers through Answer, and
 * SendAsync logs each request before it takes the next answer. An empty queue makes the send fail
 * with HttpRequestException.
 */
using System.Net;

namespace TideLark.Tests.Net;

/// <summary>Records what is sent and gives prepared answers, in order; with none left, the connection breaks.</summary>
sealed class FakeServer : HttpMessageHandler
{
    readonly Queue<HttpResponseMessage> m_answers = new();

    public List<Sent> Requests { get; } = [];

    public void Answer(string body, HttpStatusCode code = HttpStatusCode.OK, string? cookie = null)
    {
        var answer = new HttpResponseMessage(code) { Content = new StringContent(body) };
        if (cookie is not null)
            answer.Headers.Add("Set-Cookie", cookie);
        m_answers.Enqueue(answer);
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only double ones are filled in: 200
    /// gives {"status":200,"data":{}}.
    /// </summary>
    public void Answer(int status, string data = "{}") => Answer($$"""{"status":{{status}},"data":{{data}}}""");

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var form = request.Content is null ? "" : await request.Content.ReadAsStringAsync(token);
        // NonValidated reads the headers as they were set, without parsing them.
        var headers = request.Headers.NonValidated.ToDictionary(
            header => header.Key,
            header => header.Value.ToString()
        );
        Requests.Add(new($"{request.Method} {request.RequestUri!.PathAndQuery}", form, headers));
        return m_answers.TryDequeue(out var answer) ? answer : throw new HttpRequestException();
    }

    /// <summary>One request as it arrived.</summary>
    public sealed record Sent(string Line, string Form, Dictionary<string, string> Headers);
}
