namespace TideLark.Net;

/// <summary>An answer that can read itself from a body.</summary>
public interface IResponse
{
    void Parse(NetworkStatus status, string body);
}

/// <summary>A typed answer.</summary>
public abstract class ResponseBase<TData> : IResponse
    where TData : ResponseDataBase, new()
{
    /// <summary>The answer; an empty record (status 0, no data) when it could not be read.</summary>
    public TData Content { get; set; } = new();
    public NetworkStatus Status { get; set; }

    public virtual void Parse(NetworkStatus status, string body)
    {
        Status = status;
        if (AnswerReader.Read<TData>(body) is { } content)
            Content = content;
        else
            ErrorManager.Instance.SystemError(ErrorManager.ErrorCode.ForbiddenData_GameAPI, true);
    }
}
