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

    public override bool Validation() => !string.IsNullOrEmpty(body);
}
