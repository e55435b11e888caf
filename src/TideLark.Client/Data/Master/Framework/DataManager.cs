namespace TideLark.Data.Master;

/// <summary>Gets the data services their tables: from the device, from the server, or as a stand-in.</summary>
public sealed partial class DataManager : ManagerBase<DataManager>
{
    readonly ISerializer m_serializer = new JsonSerializerByProduct();
    readonly IFileIO m_fileIO = new FileIOBase64();
    readonly List<string> m_enableMasterNames = [];
    double m_timeoutSecond = 30;
    int m_retryCount = 5;

    public IFileIO FileIO => m_fileIO;
    public ISerializer Serializer => m_serializer;
    public string MasterDirectoryPath { get; set; } = "";

    /// <summary>How long the parse of a server answer may take.</summary>
    public double TimeoutSecond
    {
        get => m_timeoutSecond;
        set => m_timeoutSecond = value;
    }
    public int RetryCount
    {
        get => m_retryCount;
        set => m_retryCount = value;
    }

    public override void Initialize()
    {
        MasterDirectoryPath = FileUtil.GetMasterDataPath();
        m_dataReaders.Clear();
        InitializeComplete?.Invoke();
    }

    public override void SoftwareReset()
    {
        CancelReaders();
        StopAllTasks();
        SoftwareResetComplete?.Invoke();
    }

    /// <summary>Asks which master tables the server offers, and remembers them.</summary>
    public void APICall_GetMasterUpdateTable(string data_version, Action<ResponseMasterUpdateTable> callback) =>
        GameApiManager.Instance.APICall_GetMasterUpdateTable(data_version, answer =>
        {
            AcceptTableList(answer.Content.data);
            callback(answer);
        });

    /// <summary>Takes a table list as the current one, striking from it every name that is unsafe in a path.</summary>
    public void AcceptTableList(MasterUpdateTableData? list)
    {
        m_enableMasterNames.Clear();
        if (list is null)
            return;
        list.all = [.. list.all.Where(FileUtil.IsPlainFileName)];
        list.versions = [.. list.versions.Where(entry => FileUtil.IsPlainFileName(entry?.table_name))];
        m_enableMasterNames.AddRange(list.all.Select(name => name + MasterTables.Extension));
    }

    public bool CanProcess(string name, DataSouceOption option) =>
        option.Type == DataSouceOption.DataType.UserData || m_enableMasterNames.Contains(name);

    public void GetData<T>(Action<T> callback, DataSouceOption option, T? dummyData = null)
        where T : DataObjectBase, new()
    {
        var name = URIMapper.GetEndpointByType(option.EndpointType);
        if (!CanProcess(name, option))
            callback(m_serializer.Deserialize<T>(m_serializer.Serialize(dummyData ?? new T())));
        else if (option.Config == DataSouceOption.ReadConfig.StorageOnly)
            callback(m_serializer.Deserialize<T>(GetFromStrage(MasterDirectoryPath, name, dummyData)));
        else if (option is { Config: DataSouceOption.ReadConfig.Auto, Type: DataSouceOption.DataType.MasterData })
            GetFromStrageAsync(callback, MasterDirectoryPath, name);
        else
            GetFromNetwork(callback, option);
    }

    /// <summary>Reads a stored table's text at once; a missing file is created from the stand-in.</summary>
    public string GetFromStrage<T>(string directoryPath, string fileName, T? dummyData = null)
        where T : DataObjectBase, new()
    {
        try
        {
            return m_fileIO.ReadToString(fileName, directoryPath);
        }
        catch (Exception failure) when (FileIOByProduct.IsMissingOrForbidden(failure))
        {
            var json = m_serializer.Serialize(dummyData ?? new T());
            m_fileIO.WriteToJson(fileName, directoryPath, json);
            return json;
        }
        catch (FormatException)
        {
            return "";
        }
    }

    [Template]
    static void Build(SceneObject root, DataManager manager) { }

    /// <summary>Reads and writes the Base64 files of the master folder.</summary>
    public sealed class FileIOBase64 : FileIOByProduct
    {
        static readonly Base64Encrypt Cipher = new();

        public override string ReadToString(string fileName, string filePath) =>
            Cipher.Decrypt(base.ReadToString(fileName, filePath));

        public override bool WriteToJson(string fileName, string filePath, string text) =>
            base.WriteToJson(fileName, filePath, Cipher.Encrypt(text));
    }
}
