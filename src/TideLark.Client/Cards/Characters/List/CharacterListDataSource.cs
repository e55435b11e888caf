/*
 * Load keeps the characters of one gender type in two lists with the same entities: cells are read
 * by position from one, and characters are looked up by id in the other.
 */
namespace TideLark.Cards;

/// <summary>The characters of the list, in order of their ids.</summary>
public sealed class CharacterListDataSource : ListDataSource<MasterCharacterDataEntity?>
{
    List<MasterCharacterDataEntity> m_dispDataList = [];
    MasterCharacterDataService.GenderType m_genderType;

    public void Load(MasterCharacterDataService.GenderType gender)
    {
        m_genderType = gender;
        m_dispDataList = MasterCharacterDataService.Instance.GetListByGender(m_genderType);
        m_dataList = [.. m_dispDataList];
    }

    public void Unload() => (m_dataList, m_dispDataList) = ([], []);

    public override MasterCharacterDataEntity? GetDispCellData(int index) => m_dispDataList.ElementAtOrDefault(index);

    /// <summary>
    /// Gives 0 when the index lies outside the list, because GetDispCellData returns null there
    /// instead of throwing.
    /// </summary>
    public int GetCharaIdAtItem(int index) => GetDispCellData(index)?.id ?? 0;

    public MasterCharacterDataEntity? GetDataFromCharaId(int charaId) => m_dataList.Find(row => row?.id == charaId);
}
