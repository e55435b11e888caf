namespace TideLark.Data.Player;

/// <summary>The root record of one local save file.</summary>
public abstract class SaveData : DataObjectBase
{
    /// <summary>The save files, in the order in which they are written.</summary>
    public enum Type
    {
        Register,
        RegisterBackup,
        MasterVersion,
        PolicyVersion,
        Info,
    }

    /// <summary>The cipher that a file's JSON passes through.</summary>
    public enum EncryptType
    {
        DoNothing,
        Aes,
        Base64,
    }

    public int version;

    public abstract Type DataType { get; }

    /// <summary>The layout version that this build writes and accepts.</summary>
    public virtual int CheckVersion => 1;

    public virtual EncryptType Encrypt => EncryptType.Base64;
    public abstract string FileName { get; }

    public override bool Validation() => version == CheckVersion;

    public virtual void SetDefault() => version = CheckVersion;
}
