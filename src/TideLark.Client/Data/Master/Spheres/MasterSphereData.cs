namespace TideLark.Data.Master;

/// <summary>The spheres and their pieces.</summary>
[MasterTable("sphere.json")]
public sealed class MasterSphereData : DataObjListBase<MasterSphereDataEntity>
{
    public MasterSphereDataEntity? ById(int sphereId) => datas.Find(row => row.id == sphereId);

    public List<MasterSphereDataEntity> Completed() =>
        datas.FindAll(row => row.category == (int)MasterSphereDataEntity.Category.Complete);

    /// <summary>The spheres that a grade's slots take, in slot order; one named twice is listed once.</summary>
    public MasterSphereDataEntity[] OfGrade(MasterCardGradeDataEntity grade) =>
        [
            .. datas
                .Where(row => grade.SphereIdToSphereEquipSlot(row.id) != MasterCardGradeDataEntity.NoSlot)
                .OrderBy(row => grade.SphereIdToSphereEquipSlot(row.id)),
        ];
}

/// <summary>A stat item that cards equip, or a piece that one is made from.</summary>
public sealed class MasterSphereDataEntity : EntityBase
{
    public int id;
    public int color_type;
    public int category;
    public string str_name = "";
    public string str_desc = "";
    public string icon = "";

    /// <summary>Zero keeps the sphere out of the picture book.</summary>
    public int collection_number;

    /// <summary>Card level needed to equip it.</summary>
    public int card_level_border;
    public Tim tim = new();
    public Inv inv = new();
    public Basic status = new();
    public Hit hit = new();
    public Dmg dmg = new();
    public Hp hp = new();
    public Eng eng = new();
    public Pnt pnt = new();
    public Shi shi = new();

    /// <summary>The synthesis recipe.</summary>
    public Com com = new();
    public Crt crt = new();
    public int drop_quest_id_1;
    public int drop_quest_id_2;
    public int drop_quest_id_3;
    public int drop_quest_id_4;
    public int drop_quest_id_5;
    public int drop_quest_id_6;
    public int drop_quest_id_7;
    public int drop_quest_id_8;

    /// <summary>Whether a sphere can be equipped or is only a material.</summary>
    public enum Category
    {
        None,
        Complete,
        Piece,
    }

    public int GetBuffValue(Battle.BuffEffectId buff) =>
        new StatBlockView(status, dmg, hp, eng, pnt, hit, crt, tim, shi, inv)[buff];
}
