using System.Security.Cryptography;

namespace TideLark.Data.Player;

/// <summary>Owns the five local save files: the login key and its copy, two versions, and the settings.</summary>
public sealed partial class UserSaveDataService : DataServiceBase<UserSaveDataService>
{
    const int AesBits = 128;

    readonly SaveStream<RegisterSaveData> m_register = new();
    readonly SaveStream<RegisterSaveDataBackup> m_registerBackup = new();
    readonly SaveStream<MasterVersionSaveData> m_masterVersion = new();
    readonly SaveStream<PolicyVersionSaveData> m_policyVersion = new();
    readonly SaveStream<InfoSaveData> m_info = new();
    readonly List<ISaveStream> m_streams = [];
    bool m_isSaveCall;

    public string LoginKey => m_register.Data.login_key;
    public bool HasLoginKey => !string.IsNullOrEmpty(LoginKey);

    public MasterVersionSaveData MasterVersionSaveData => m_masterVersion.Data;

    public string ServerPolicyVersion => m_policyVersion.Data.serverVersion;
    public string LocalPolicyVersion => m_policyVersion.Data.localVersion;
    public bool DispPolicy => m_policyVersion.Data.IsDisp;

    public ISaveStream GetStream(SaveData.Type type) => m_streams[(int)type];

    /// <summary>Writes a file at once, or marks it for the next flush.</summary>
    public void Save(SaveData.Type type, bool isFlush = false)
    {
        if (isFlush)
            GetStream(type).Write();
        else
            GetStream(type).SaveFlg = m_isSaveCall = true;
    }

    /// <summary>Writes the marked files, or with <paramref name="isForce"/> all of them.</summary>
    public void Flush(bool isForce = false)
    {
        if (!m_isSaveCall && !isForce)
            return;

        foreach (var stream in m_streams)
            if (isForce || stream.SaveFlg)
                stream.Write();
        m_isSaveCall = false;
    }

    /// <summary>Reads all files. Only a lost login key is an error; the others fall back to their defaults.</summary>
    public bool Load()
    {
        // Play can return to the title screen with changes still marked, which reading would discard.
        Flush();
        if (!ReadRegister())
        {
            ErrorManager.Instance.SystemError(ErrorManager.ErrorCode.ForbiddenData_SaveData, true);
            return false;
        }

        ReadOrDefault(m_masterVersion);
        ReadOrDefault(m_policyVersion);
        ReadOrDefault(m_info);
        return true;
    }

    /// <summary>Reads both copies of the login key and restores either from the other.</summary>
    public bool ReadRegister()
    {
        var registerRead = m_register.Read();
        var backupRead = m_registerBackup.Read();
        var backup = m_registerBackup.Data;

        if (!registerRead || (m_register.Data.IsEmpty && !backup.IsEmpty))
        {
            if (!backupRead || backup.IsEmpty)
                return false;
            // Written even when the damaged record still holds that key, or the backup would stay the only good copy.
            SaveRegister(backup.login_key, isForce: true);
        }
        else if (!backupRead || backup.login_key != LoginKey)
        {
            // The copy is written second, so a process killed between the two writes leaves it behind the original.
            SaveRegister(LoginKey, isForce: true);
        }
        return true;
    }

    public void SaveRegister(string login_key, bool isForce = false)
    {
        if (!isForce && login_key == LoginKey)
            return;

        var register = m_register.Data;
        register.login_key = login_key;
        // An empty key has no sum, or the record would pass for one that can restore its twin.
        register.sum = login_key.Length == 0 ? "" : CryptographyFactory.CreateMD5(login_key);
        m_registerBackup.Data.Set(register);
        m_register.Write();
        m_registerBackup.Write();
    }

    public void SavePolicyServerVersion(string? version)
    {
        if (string.IsNullOrEmpty(version) || version == ServerPolicyVersion)
            return;
        m_policyVersion.Data.serverVersion = version;
        Save(SaveData.Type.PolicyVersion);
    }

    public void SavePolicyLocalVersion(string? version)
    {
        if (string.IsNullOrEmpty(version) || version == LocalPolicyVersion)
            return;
        m_policyVersion.Data.localVersion = version;
        Save(SaveData.Type.PolicyVersion, isFlush: true);
    }

    public void SavePolicyLocalVersion(UserStatusDataEntity status) =>
        SavePolicyLocalVersion(status.checked_policy_android);

    /// <summary>Starts over with five default files; the device holds no login key afterwards.</summary>
    public void DeleteSaveData()
    {
        FileUtil.DeleteFolder(FileUtil.SaveDataRootPath());
        m_streams.ForEach(stream => stream.SetDefault());
        Flush(isForce: true);
    }

    // Unlike other services this one stays enabled, or it would not hear of a pause.
    protected override void OnAwaked()
    {
        m_streams.AddRange([m_register, m_registerBackup, m_masterVersion, m_policyVersion, m_info]);
        foreach (var stream in m_streams)
        {
            stream.SetCrypto(CreateCipher(stream.EncryptType));
            stream.SetDefault();
        }
        // Each stream has its cipher before any is written, so that one file that cannot be written spoils no other.
        foreach (var stream in m_streams)
            if (!File.Exists(FileUtil.MakeSaveDataPath(stream.FileName)))
                stream.Write();
        ReadOrDefault(m_info);
    }

    protected override void AppPaused(bool paused)
    {
        if (paused)
            Flush();
    }

    // Both a software reset and closing the window end here.
    protected override void OnDestroyed() => Flush();

    static void ReadOrDefault(ISaveStream stream)
    {
        if (!stream.Read())
            stream.SetDefault();
    }

    static Crypto CreateCipher(SaveData.EncryptType type)
    {
        var settings = World.Current.Get<ClientSettings>();
        return type switch
        {
            SaveData.EncryptType.Aes => CryptographyFactory.CreateAES(
                settings.CipherKey,
                settings.CipherIV,
                AesBits,
                AesBits,
                PaddingMode.Zeros
            ),
            SaveData.EncryptType.Base64 => new Base64Encrypt(),
            _ => new DoNothingEncrypt(),
        };
    }
}
