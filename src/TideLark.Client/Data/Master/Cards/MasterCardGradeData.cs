/*
 * Stores what each card gains at each grade: stat bonuses, grouped into blocks, and the spheres
 * its slots accept. The table finds rows by grade number or by rank among the card's grades, and a
 * row translates between slot indexes and sphere ids.
 */
namespace TideLark.Data.Master;

/// <summary>The grades of the cards.</summary>
[MasterTable("card_grade.json")]
public sealed class MasterCardGradeData : DataObjListBase<MasterCardGradeDataEntity>
{
    /// <summary>
    /// Sorted by grade because AtPosition counts along this array; file order does not matter.
    /// </summary>
    public MasterCardGradeDataEntity[] OfCard(int cardId) =>
        [.. datas.Where(row => row.card_id == cardId).OrderBy(row => row.grade)];

    public MasterCardGradeDataEntity? ByGrade(int cardId, int grade) =>
        datas.Find(row => row.card_id == cardId && row.grade == grade);

    /// <summary>The card's n-th lowest grade, counting from 1.</summary>
    public MasterCardGradeDataEntity? AtPosition(int cardId, int position) =>
        OfCard(cardId).ElementAtOrDefault(position - 1);
}

/// <summary>A card's bonuses and sphere slots at one grade.</summary>
public sealed class MasterCardGradeDataEntity : EntityBase
{
    public const int NoSlot = -1;

    public int card_id;
    public int grade;
    public Tim tim = new();
    public Basic basic = new();
    public Inv inv = new();
    public Hit hit = new();
    public Dmg dmg = new();
    public Hp hp = new();
    public Eng eng = new();
    public Pnt pnt = new();
    public Shi shi = new();
    public Crt crt = new();

    /// <summary>Gold paid to reach this grade.</summary>
    public int money;
    public int sphere_id_5;
    public int sphere_id_3;
    public int sphere_id_4;
    public int sphere_id_2;
    public int sphere_id_1;

    public bool IsUnlockExtraSphere => sphere_id_5 != 0;

    /// <summary>
    /// Slots count from 0 while the fields count from 1, so slot 2 reads sphere_id_3. An index
    /// outside 0 to 4 gives 0.
    /// </summary>
    public int SphereEquipSlotToSphereId(int slot) =>
        slot switch
        {
            0 => sphere_id_1,
            1 => sphere_id_2,
            2 => sphere_id_3,
            3 => sphere_id_4,
            4 => sphere_id_5,
            _ => 0,
        };

    /// <summary>
    /// The lowest slot wins when a sphere is listed twice. Passing 0 finds the first slot whose
    /// field is 0, not NoSlot.
    /// </summary>
    public int SphereIdToSphereEquipSlot(int sphereId)
    {
        for (var slot = 0; slot < Battle.SPHERE_SLOT_MAX; slot++)
        {
            if (SphereEquipSlotToSphereId(slot) == sphereId)
                return slot;
        }

        return NoSlot;
    }

    /// <summary>
    /// The view takes the blocks in its own parameter order, which differs from the order of the
    /// fields above.
    /// </summary>
    public int GetBuffValue(Battle.BuffEffectId buff) =>
        new StatBlockView(basic, dmg, hp, eng, pnt, hit, crt, tim, shi, inv)[buff];
}
