namespace TideLark.Data.Player;

/// <summary>The data version of the master tables on the device; empty when none are installed.</summary>
public sealed class MasterVersionSaveData : SaveData
{
    public string masterVersion = "";

    public override Type DataType => Type.MasterVersion;
    public override string FileName => "master_version";

    public override void SetDefault()
    {
        base.SetDefault();
        masterVersion = "";
    }
}
