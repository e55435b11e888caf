namespace TideLark.Server;

/// <summary>What an HTTP request to the API says.</summary>
/// <param name="Fields">The form or query, still encoded.</param>
sealed record Request(string Method, string Path, string Fields, string Authorization, string LoginKey, string Session);

/// <summary>The part of an answer that is the same when its request is repeated.</summary>
/// <param name="Members">A JSON object: <c>data</c>, and whatever goes beside it.</param>
/// <param name="Session">The session that the answer opens.</param>
sealed record Answer(int Status, string Members, string? Session = null)
{
    public static Answer Of(int status, object? data, Dictionary<string, object>? beside = null) =>
        new(status, ServerJson.Write(new Dictionary<string, object>(beside ?? []) { ["data"] = data ?? new object() }));

    public static Answer Of(Refusal refusal, object? data = null, Dictionary<string, object>? beside = null) =>
        Of(refusal.Status, data, new(beside ?? []) { ["error_messages"] = new[] { refusal.Message } });
}
