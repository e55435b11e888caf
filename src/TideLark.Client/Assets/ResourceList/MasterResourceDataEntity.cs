namespace TideLark.Assets;

// Pending: everything but the file name and the master flag
/// <summary>One file that the client can download.</summary>
public sealed class MasterResourceDataEntity : EntityBase
{
    public string n = "";

    public bool IsMaster { get; set; }
}
