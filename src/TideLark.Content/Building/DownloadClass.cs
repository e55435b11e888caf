namespace TideLark.Content;

/// <summary>When the client fetches a file; those that it fetches on demand it knows by name, whatever their class.</summary>
public enum DownloadClass
{
    /// <summary>Before the tutorial.</summary>
    Initial = 1,
    Required,
    Normal,
}
