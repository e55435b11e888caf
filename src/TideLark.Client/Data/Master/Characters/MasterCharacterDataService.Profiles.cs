/*
 * Answers profile questions about a character from its row in MasterCharacters. The text getters
 * share one pattern: GetMstCharacterData finds the row, and an unknown id gives an empty string
 * instead of a failure. Nothing is cached here, so each call scans the table as it stands after
 * the latest refresh.
 */
namespace TideLark.Data.Master;

partial class MasterCharacterDataService
{
    /// <summary>The gender filters of the character list.</summary>
    public enum GenderType
    {
        /// <summary>
        /// The values are compared with the sex column, so their order matters: All is 0, Male 1
        /// and Female 2.
        /// </summary>
        All,
        Male,
        Female,
        Default = Male,
    }

    public MasterCharacterDataEntity? GetMstCharacterData(int charaId) => MasterCharacters.ById(charaId);

    /// <summary>
    /// The position in table order, or -1 for an unknown id; GetListByGender sorts by id, so the
    /// position need not fit its result.
    /// </summary>
    public int GetIndexById(int charaId) => MasterCharacters.Datas.FindIndex(row => row.id == charaId);

    /// <summary>
    /// An unknown id gives 1, because Default shares Male's value.
    /// </summary>
    public int GetGenderById(int charaId) => GetMstCharacterData(charaId)?.sex ?? (int)GenderType.Default;

    public string GetNameById(int charaId) => GetMstCharacterData(charaId)?.str.name ?? "";

    public string GetFullNameById(int charaId) => GetMstCharacterData(charaId)?.str.fullname ?? "";

    public string GetThumbNameById(int charaId) => GetMstCharacterData(charaId)?.chara.thumb ?? "";

    public string GetMovieThumbNameById(int charaId) => GetMstCharacterData(charaId)?.chara.thumb_movie ?? "";

    public string GetEnglishNameById(int charaId) => GetMstCharacterData(charaId)?.chara.name_alphabet ?? "";

    public string GetGenderStringById(int charaId) => GetMstCharacterData(charaId)?.str.gender ?? "";

    public string GetHeightById(int charaId) => GetMstCharacterData(charaId)?.str.height ?? "";

    public string GetJobById(int charaId) => GetMstCharacterData(charaId)?.str.job ?? "";

    public string GetBloodById(int charaId) => GetMstCharacterData(charaId)?.str.blood ?? "";

    public string GetRaceById(int charaId) => GetMstCharacterData(charaId)?.str.race ?? "";

    public string GetIntroductionById(int charaId) => GetMstCharacterData(charaId)?.str.introduction ?? "";

    /// <summary>
    /// Month 4 and day 9 give "4/9", without leading zeros.
    /// </summary>
    public string GetBirthdayById(int charaId) =>
        GetMstCharacterData(charaId) is { } row ? $"{row.birthday_month}/{row.birthday_day}" : "";

    public List<MasterCharacterDataEntity> GetListByGender(GenderType type) =>
        [.. MasterCharacters.Where(row => type == GenderType.All || row.sex == (int)type).OrderBy(row => row.id)];

    /// <summary>Unlike the list, <see cref="GenderType.All"/> counts only characters without a gender.</summary>
    public int GetCharacterCount(GenderType type) => MasterCharacters.Datas.Count(row => row.sex == (int)type);
}
