namespace TideLark.Data.Player;

/// <summary>One local save file, whatever its record.</summary>
public interface ISaveStream
{
    /// <summary>Whether the record has changes that the next flush writes.</summary>
    bool SaveFlg { get; set; }
    SaveData.EncryptType EncryptType { get; }
    string FileName { get; }

    void SetCrypto(Crypto crypto);
    void SetDefault();
    void Write();

    /// <returns>False when the file is missing, unreadable or fails validation.</returns>
    bool Read();
}
