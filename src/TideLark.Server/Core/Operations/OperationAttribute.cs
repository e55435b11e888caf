namespace TideLark.Server;

/// <summary>Marks a static method that takes a <see cref="Call"/> and returns the answer's data, or nothing.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class OperationAttribute(string method, string path) : Attribute
{
    public string Method => method;
    public string Path => path;
    public Access Access { get; set; } = Access.Session;

    /// <summary>
    /// Names a method of the same class and shape that makes the data of a refusal, which is otherwise empty.
    /// It sees the state as it was before the operation.
    /// </summary>
    public string? Refused { get; set; }
}

/// <summary>An operation that is harmless to repeat.</summary>
public sealed class GetAttribute(string path) : OperationAttribute("GET", path);

/// <summary>An operation that is applied once, however often the same request arrives.</summary>
public sealed class PostAttribute(string path) : OperationAttribute("POST", path);

/// <summary>What a caller must show beyond the basic credential.</summary>
public enum Access
{
    Session,
    LoginKey,
    Anyone,
}
