using System.Security.Cryptography;
using System.Text.Json;

namespace TideLark.Data.Player;

/// <summary>A save file: the enciphered JSON of one record, stored as a length-prefixed string.</summary>
public sealed class SaveStream<T> : ISaveStream
    where T : SaveData, new()
{
    readonly JsonSerializerByProduct m_serializer = new();
    Crypto m_crypto = new DoNothingEncrypt();

    public T Data { get; private set; } = new();
    public bool SaveFlg { get; set; }
    public SaveData.EncryptType EncryptType => Data.Encrypt;
    public string FileName => Data.FileName;

    string FilePath => FileUtil.MakeSaveDataPath(FileName);

    public void SetCrypto(Crypto crypto) => m_crypto = crypto;

    public void SetDefault() => Data.SetDefault();

    /// <summary>Replaces the file in one step, so that a failed write leaves the old file and the dirty flag.</summary>
    public void Write()
    {
        var draft = FilePath + ".tmp";
        Directory.CreateDirectory(FileUtil.SaveDataRootPath());
        using (var file = File.Create(draft))
        {
            using var writer = new BinaryWriter(file, new System.Text.UTF8Encoding(false, true), leaveOpen: true);
            writer.Write(m_crypto.Encrypt(m_serializer.Serialize(Data)));
            writer.Flush();
            // On the disk before it takes the old file's place, so that even a power cut leaves one whole file.
            file.Flush(flushToDisk: true);
        }
        // The save folder is the game's own: a folder under a save file's name holds nothing but the damage.
        if (Directory.Exists(FilePath))
            Directory.Delete(FilePath, recursive: true);
        File.Move(draft, FilePath, overwrite: true);
        SaveFlg = false;
    }

    /// <summary>Reads the file. A record that parses replaces the held one even when it is not valid.</summary>
    public bool Read()
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(FilePath));
            Data = (T)m_serializer.Parse(m_crypto.Decrypt(reader.ReadString()), typeof(T));
            return Data.Validation();
        }
        catch (Exception failure)
            when (failure
                    is IOException
                        or UnauthorizedAccessException
                        or FormatException
                        or CryptographicException
                        or JsonException
                        or ArgumentException
            )
        {
            return false;
        }
    }
}
