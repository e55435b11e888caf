namespace TideLark.Assets;

// Pending: the flags of a download run
/// <summary>One file that the client can download.</summary>
public sealed class MasterResourceDataEntity : EntityBase
{
    /// <summary>The download class.</summary>
    public int d;

    /// <summary>The size in bytes.</summary>
    public int l;

    /// <summary>The name under the platform folder.</summary>
    public string n = "";

    /// <summary>The path on the asset host.</summary>
    public string p = "";

    /// <summary>The version; a file whose version changed is fetched again.</summary>
    public string h = "";

    public bool IsMaster { get; set; }
}
