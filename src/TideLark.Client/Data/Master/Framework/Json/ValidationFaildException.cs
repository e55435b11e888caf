namespace Lib.File;

/// <summary>A document was parsed but declared itself unusable.</summary>
public sealed class ValidationFaildException : Exception
{
    public ValidationFaildException() { }

    public ValidationFaildException(string message)
        : base(message) { }

    public ValidationFaildException(string message, Exception inner)
        : base(message, inner) { }
}
