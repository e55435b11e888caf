namespace TideLark.Data.Player;

/// <summary>The login key, the player's only credential, with a sum that shows damage to it.</summary>
public class RegisterSaveData : SaveData
{
    public string sum = "";
    public string login_key = "";

    public override Type DataType => Type.Register;
    public override EncryptType Encrypt => EncryptType.Aes;
    public override string FileName => "register";

    public bool IsEmpty => string.IsNullOrEmpty(sum) && string.IsNullOrEmpty(login_key);

    // The layout version is ignored here: an update must never cost the player the account.
    public override bool Validation() => IsEmpty || sum == CryptographyFactory.CreateMD5(login_key);

    public override void SetDefault()
    {
        base.SetDefault();
        sum = "";
        login_key = "";
    }
}

/// <summary>The second copy of the login key; either copy restores the other.</summary>
public sealed class RegisterSaveDataBackup : RegisterSaveData
{
    public override Type DataType => Type.RegisterBackup;
    public override string FileName => base.FileName + "_backup";

    public void Set(RegisterSaveData register) =>
        (version, sum, login_key) = (register.version, register.sum, register.login_key);
}
