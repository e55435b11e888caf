namespace TideLark.Data.Master;

/// <summary>Where one table comes from.</summary>
public sealed class DataSouceOption(
    DataSouceOption.DataType type,
    URIMapper.EndpointType endpointType,
    DataSouceOption.ReadConfig config = DataSouceOption.ReadConfig.Auto
)
{
    /// <summary>Whose table it is.</summary>
    public enum DataType
    {
        MasterData,
        UserData,
    }

    /// <summary>Left to itself, a master table is read from the device and a player table from the server.</summary>
    public enum ReadConfig
    {
        Auto,
        NetworkOnly,
        StorageOnly,
    }

    public DataType Type { get; } = type;
    public ReadConfig Config { get; } = config;
    public URIMapper.EndpointType EndpointType { get; } = endpointType;
}
