/*
 * Keeps the sphere table and answers questions about single spheres, recipes and the spheres that
 * a card grade's slots take. Card lookups go from card id and grade to a grade row in
 * MasterCardDataService, then to OfGrade, which matches spheres against the slots. The static
 * helpers work on rows already fetched and accept null, so lookup results can be passed straight
 * in. The table starts empty and is replaced through OnRefresh.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the spheres, and finds their recipes and the ones that a card's slots take.</summary>
public sealed class MasterSphereDataService : DataServiceBase<MasterSphereDataService>
{
    /// <summary>
    /// Material indexes run from 0 to 3; raising this also needs new arms in Material, which gives
    /// zeros for other indexes.
    /// </summary>
    public const int MaterialSlots = 4;

    MasterSphereData m_masterSphereData = [];

    public MasterSphereData MasterSphereDatas => m_masterSphereData;

    public MasterSphereDataEntity? GetMasterSphere(int sphere_id) => MasterSphereDatas.ById(sphere_id);

    public string? GetIconNameById(int sphereId) => GetMasterSphere(sphereId)?.icon;

    public int GetCardLevelBorderById(int sphereId) => GetMasterSphere(sphereId)?.card_level_border ?? 0;

    public List<MasterSphereDataEntity> GetSphereDatas() => [.. MasterSphereDatas];

    public List<MasterSphereDataEntity> GetCompletedSphereDatas() => MasterSphereDatas.Completed();

    public MasterSphereDataEntity[] GetSphereDatas(int card_id, int grade) =>
        GetMasterSpheres(MasterCardDataService.Instance.GetCardGradeData(card_id, grade));

    public MasterSphereDataEntity[] GetSphereDatas(UserCardDataEntity userCard) =>
        GetSphereDatas(userCard.card_id, userCard.grade);

    public MasterSphereDataEntity[] GetMasterSpheres(MasterCardGradeDataEntity? masterGrade) =>
        masterGrade is null ? [] : MasterSphereDatas.OfGrade(masterGrade);

    /// <summary>The spheres of each grade; null unless there is exactly one row for each grade of the rarity.</summary>
    public MasterSphereDataEntity[][]? GetMasterSpheres(
        IReadOnlyList<MasterCardGradeDataEntity> masterGrades,
        MasterCardRarityDataEntity? masterRarity
    ) => masterGrades.Count == masterRarity?.grade_max ? [.. masterGrades.Select(MasterSphereDatas.OfGrade)] : null;

    /// <summary>
    /// Grades count from 1: grade 1 reads index 0, and grade 0 or one past the end gives null.
    /// </summary>
    public static MasterSphereDataEntity[]? GetMasterSpheres(
        MasterSphereDataEntity[][]? masterSpheres,
        int cardGrade
    ) => masterSpheres?.ElementAtOrDefault(cardGrade - 1);

    /// <summary>
    /// Counts the slots with a nonzero id, so ids 5, 0, 7, 0 give 2 although the second material
    /// sits at index 2; the count is not a last index.
    /// </summary>
    public static int GetSphereMaterialIdCount(MasterSphereDataEntity? masterSphere) =>
        Enumerable.Range(0, MaterialSlots).Count(index => GetSphereMaterialId(masterSphere, index) != 0);

    public static int GetSphereMaterialId(MasterSphereDataEntity? masterSphere, int materialIndex) =>
        Material(masterSphere, materialIndex).Id;

    public static int GetSphereMaterialCount(MasterSphereDataEntity? masterSphere, int materialIndex) =>
        Material(masterSphere, materialIndex).Count;

    public static int GetBuffValue(MasterSphereDataEntity? masterSphere, Battle.BuffEffectId buff) =>
        masterSphere?.GetBuffValue(buff) ?? 0;

    protected override void OnRefresh() =>
        GetMasterData(URIMapper.EndpointType.MasterSphere, table => m_masterSphereData = table, m_masterSphereData);

    /// <summary>
    /// Index 0 maps to material_id_1, and so on up to 3 and material_id_4. A null sphere, a null
    /// recipe or another index falls to default, an id and count of 0.
    /// </summary>
    static (int Id, int Count) Material(MasterSphereDataEntity? sphere, int index) =>
        (sphere?.com, index) switch
        {
            ({ } com, 0) => (com.material_id_1, com.material_num_1),
            ({ } com, 1) => (com.material_id_2, com.material_num_2),
            ({ } com, 2) => (com.material_id_3, com.material_num_3),
            ({ } com, 3) => (com.material_id_4, com.material_num_4),
            _ => default,
        };
}
