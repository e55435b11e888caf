namespace TideLark.Assets;

/// <summary>The resource list: every bundle, sound bank and movie on the asset host.</summary>
[MasterTable(URIMapper.RESOURCE_MASTER)]
public sealed class MasterResourceData : DataObjListBase<MasterResourceDataEntity>
{
    /// <summary>Strikes the rows that would have a file written or deleted outside the platform folder.</summary>
    public MasterResourceData WithoutUnsafeRows()
    {
        datas.RemoveAll(row => !FileUtil.StaysInFolder(row?.n));
        return this;
    }
}
