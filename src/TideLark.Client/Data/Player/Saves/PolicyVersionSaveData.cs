namespace TideLark.Data.Player;

/// <summary>The policy version that the player accepted and the newest that the server announced.</summary>
public sealed class PolicyVersionSaveData : SaveData
{
    public string localVersion = "";
    public string serverVersion = "";

    public override Type DataType => Type.PolicyVersion;
    public override string FileName => "policy_version";

    /// <summary>Whether the policy must be shown for agreement.</summary>
    public bool IsDisp => string.IsNullOrEmpty(localVersion) || localVersion != serverVersion;

    public override void SetDefault()
    {
        base.SetDefault();
        localVersion = "";
        serverVersion = "";
    }
}
