namespace TideLark.Net;

/// <summary>Lists the master tables and their versions.</summary>
public sealed class RequestMasterUpdateTable(
    string uri,
    RequestParameterMasterUpdateTable parameter,
    Action<ResponseMasterUpdateTable>? callback
) : RequestBase<RequestParameterMasterUpdateTable, ResponseMasterUpdateTable>(uri, parameter, callback);

/// <summary>The master-data version installed on the device.</summary>
public sealed class RequestParameterMasterUpdateTable(string dataVersion) : RequestParamaterBase
{
    readonly string data_version = dataVersion;

    public override string ToQuery() =>
        CreateCommonQuery().Add(nameof(data_version), data_version).Add("new", 1).ToQuery();
}

/// <summary>The answer to <see cref="RequestMasterUpdateTable"/>.</summary>
public sealed class ResponseMasterUpdateTable : ResponseBase<ResponseDataMasterUpdateTable>;

/// <summary>The envelope around <see cref="MasterUpdateTableData"/>.</summary>
public sealed class ResponseDataMasterUpdateTable : ResponseData<MasterUpdateTableData>;

/// <summary>The name of every table, without ".json", and the versions of those to check.</summary>
public sealed class MasterUpdateTableData
{
    public List<string> all = [];
    public List<Version> versions = [];

    /// <summary>A table and the hash of its content.</summary>
    public sealed class Version
    {
        public string version = "";
        public string table_name = "";
    }
}
