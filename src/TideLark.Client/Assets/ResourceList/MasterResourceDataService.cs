using static TideLark.Assets.FileDownloadManager;

namespace TideLark.Assets;

/// <summary>Holds the resource list.</summary>
public sealed partial class MasterResourceDataService : DataServiceBase<MasterResourceDataService>
{
    MasterResourceData m_masterResourceData = [];

    /// <summary>The live rows; a flag set on one is seen by every holder.</summary>
    public List<MasterResourceDataEntity> Datas => m_masterResourceData.Datas;

    public List<MasterResourceDataEntity> Copy() => [.. Datas];

    /// <summary>The rows of exactly one download class that a bulk run of that class may fetch.</summary>
    public List<MasterResourceDataEntity> GetList(DownloadType type) =>
        Datas.FindAll(row =>
            row.d == (int)type
            && (type == DownloadType.BatchDownload || !OnDemandFiles.Contains(row.n))
            && !CheckDeletable(row, checkTutorialFile: false)
        );

    protected override void OnRefresh() =>
        GetMasterData(
            URIMapper.EndpointType.MasterResource,
            table => m_masterResourceData = table.WithoutUnsafeRows(),
            m_masterResourceData
        );
}
