namespace TideLark.Net;

/// <summary>An answer whose caller reads the text itself.</summary>
public sealed class ResponseNonParse : ResponseBase<ResponseDataNonParse>
{
    public override void Parse(NetworkStatus status, string body) => Content.body = body;
}

/// <summary>The text of an answer, exactly as received.</summary>
public sealed class ResponseDataNonParse : ResponseDataBase
{
    public string body = "";

    /// <summary>Whether the text is an envelope whose status is a success.</summary>
    public bool BodyReportsSuccess() => CheckSuccess(AnswerReader.Read<NetworkManager.DataResponse>(body)?.status ?? 0);

    public override bool Validation() => !string.IsNullOrEmpty(body);
}
