using System.Security.Cryptography;

namespace TideLark.Assets;

// The master-data run.
partial class FileDownloadManager
{
    public const string MASTER_TABLE_LIST = "master_table_list.json";

    readonly DataManager.FileIOBase64 m_masterDataTableFileIO = new();
    string m_masterDownloadURL = "";
    string m_serverMasterVersion = "";

    static MasterVersionSaveData SavedVersion => UserSaveDataService.Instance.MasterVersionSaveData;

    /// <summary>Fetches every table whose file is missing or has the wrong hash. Start no other run in the callback.</summary>
    public void DownloadMasterData(Action? onComplete)
    {
        var localList = ReadMasterTableList();
        if (localList is null)
            SavedVersion.masterVersion = "";
        DataManager.Instance.APICall_GetMasterUpdateTable(SavedVersion.masterVersion, answer =>
            StartMasterRun(answer.Content, localList, onComplete)
        );
    }

    static string InMasterFolder(string fileName) => FileUtil.GetMasterDataPath() + fileName;

    /// <summary>Drops the rows whose file is already as it should be.</summary>
    static void LocalMasterHashCheck(List<MasterResourceDataEntity> rows) =>
        rows.RemoveAll(row =>
        {
            byte[] bytes = [];
            var file = InMasterFolder(row.n);
            return File.Exists(file)
                && FileUtil.Attempt(() => bytes = File.ReadAllBytes(file))
                && Convert.ToHexStringLower(SHA256.HashData(bytes)) == row.h;
        });

    /// <summary>Before the resource list is replaced, keeps the installed one for the asset run to compare with.</summary>
    static bool CreateCurrentResourceMasterJson(List<MasterResourceDataEntity> rows)
    {
        var (installed, copy) = (InMasterFolder(ResourceMaster), InMasterFolder(CurrentResourceMaster));

        // A copy left by an interrupted asset run still describes the files on the device; the newer list does not.
        if (!rows.Exists(row => row.n == ResourceMaster) || !File.Exists(installed) || File.Exists(copy))
            return true;
        // Copied under another name first: a process killed halfway must not leave a part of the list as the whole.
        var draft = copy + ".tmp";
        if (
            FileUtil.Attempt(() => File.Copy(installed, draft, overwrite: true))
            && FileUtil.Attempt(() => File.Move(draft, copy))
        )
            return true;
        FileUtil.TryDeleteFile(draft);
        return false;
    }

    /// <summary>Reads a file of the master folder; one that cannot be read is deleted.</summary>
    static TList? ReadList<TList>(IFileIO fileIO, string fileName)
        where TList : class
    {
        try
        {
            var json = fileIO.ReadToString(fileName, FileUtil.GetMasterDataPath());
            return DataManager.Instance.Serializer.Deserialize<TList>(json);
        }
        catch (Exception)
        {
            FileUtil.TryDeleteFile(InMasterFolder(fileName));
            return null;
        }
    }

    void StartMasterRun(ResponseDataMasterUpdateTable answer, MasterUpdateTableData? list, Action? onComplete)
    {
        Init();
        (OnCompleteDownload, m_isMasterDownload, m_serverMasterVersion) = (onComplete, true, answer.data_version);
        m_masterDownloadURL = $"{NetworkEnvironment.MasterURL}{m_serverMasterVersion}/";

        // Merging an answer that lists nothing would delete every table.
        if (answer.data is not { all.Count: > 0 } offered)
            list = null;
        else if (list is null || SavedVersion.masterVersion != m_serverMasterVersion)
        {
            CreateMasterDataListJson(offered, list);
            list = ReadMasterTableList();
        }

        foreach (var table in list?.versions ?? [])
            m_resourceDataList.Add(
                new()
                {
                    n = table.table_name + MasterTables.Extension,
                    h = table.version,
                    IsMaster = true,
                }
            );
        LocalMasterHashCheck(m_resourceDataList);
        if (list is not null && CreateCurrentResourceMasterJson(m_resourceDataList))
            OnDownload();
        else
            RaiseBrokenList();
    }

    /// <summary>Stores the server's list, with the local versions of the tables that it did not mention.</summary>
    void CreateMasterDataListJson(MasterUpdateTableData offered, MasterUpdateTableData? localList)
    {
        foreach (var table in localList?.versions ?? [])
        {
            if (!offered.all.Contains(table.table_name))
                FileUtil.TryDeleteFile(InMasterFolder(table.table_name + MasterTables.Extension));
            else if (!offered.versions.Exists(newer => newer.table_name == table.table_name))
                offered.versions.Add(table);
        }
        var json = DataManager.Instance.Serializer.Serialize(offered);
        if (
            !FileUtil.Attempt(() =>
                m_masterDataTableFileIO.WriteToJson(MASTER_TABLE_LIST, FileUtil.GetMasterDataPath(), json)
            )
        )
            FileUtil.TryDeleteFile(InMasterFolder(MASTER_TABLE_LIST));
    }

    MasterUpdateTableData? ReadMasterTableList()
    {
        var list = ReadList<MasterUpdateTableData>(m_masterDataTableFileIO, MASTER_TABLE_LIST);
        list?.versions.RemoveAll(table => !FileUtil.IsPlainFileName(table?.table_name));
        return list;
    }

    void SaveMasterVersion()
    {
        SavedVersion.masterVersion = m_serverMasterVersion;
        UserSaveDataService.Instance.Save(SaveData.Type.MasterVersion, true);
    }
}
