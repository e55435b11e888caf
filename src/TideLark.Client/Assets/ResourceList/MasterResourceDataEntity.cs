namespace TideLark.Assets;

/// <summary>One file that the client can download.</summary>
public sealed class MasterResourceDataEntity : EntityBase
{
    /// <summary>The download class, a <see cref="FileDownloadManager.DownloadType"/>.</summary>
    public int d;

    /// <summary>The size in bytes.</summary>
    public int l;

    /// <summary>The file's name below the platform folder.</summary>
    public string n = "";

    /// <summary>The file's path on the asset host.</summary>
    public string p = "";

    /// <summary>The version; for a master table, the SHA-256 of its file.</summary>
    public string h = "";

    /// <summary>Whether the version differs from the installed one.</summary>
    public bool IsVersionUp { get; set; }

    /// <summary>Whether the current run is to fetch the file.</summary>
    public bool IsDownload { get; set; }

    /// <summary>Whether the row stands for a master table, whose file lies in the master folder.</summary>
    public bool IsMaster { get; set; }

    public void ResetFlags() => IsVersionUp = IsDownload = IsMaster = false;
}
