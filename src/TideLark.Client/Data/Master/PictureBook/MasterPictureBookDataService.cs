namespace TideLark.Data.Master;

/// <summary>Holds the chimera picture book, which is loaded only when its screen opens.</summary>
public sealed class MasterPictureBookDataService : DataServiceBase<MasterPictureBookDataService>
{
    MasterPictureBookData m_masterPictureBookData = [];

    public MasterPictureBookData MasterPictureBooks => m_masterPictureBookData;

    public void DoRefresh() =>
        Reload(() =>
            GetMasterData(
                URIMapper.EndpointType.MasterPictureBook,
                table => m_masterPictureBookData = table,
                m_masterPictureBookData
            )
        );

    /// <summary>Appends the entries of one section to the list.</summary>
    public void GetTypeToPictureBookEntity(
        MasterPictureBookDataEntity.Type type,
        List<MasterPictureBookDataEntity> list
    ) => list.AddRange(MasterPictureBooks.Where(row => row.type == (int)type));

    protected override void OnClear() => m_masterPictureBookData.Clear();
}
