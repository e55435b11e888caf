using static TideLark.Data.Master.MasterArenaDataService;

namespace TideLark.Data.Master;

/// <summary>The arena ladder, lowest step first.</summary>
[MasterTable("arena_class.json")]
public sealed class MasterArenaClassData : DataObjListBase<MasterArenaClassEntity>
{
    public MasterArenaClassEntity? ById(int classId) => datas.Find(row => row.id == classId);

    public MasterArenaClassEntity? Above(int classId) => Neighbour(classId, 1);

    public MasterArenaClassEntity? Below(int classId) => Neighbour(classId, -1);

    MasterArenaClassEntity? Neighbour(int classId, int step)
    {
        var index = datas.FindIndex(row => row.id == classId);
        return index < 0 ? null : datas[Math.Clamp(index + step, 0, datas.Count - 1)];
    }
}

/// <summary>One step of the arena ladder.</summary>
public sealed class MasterArenaClassEntity : EntityBase
{
    const int FirstRankedGroup = 2;
    const int TopGroup = 9;

    public int id;

    /// <summary>Position within the group.</summary>
    public int arena_class_seq;

    /// <summary>The group: one for each of the lower classes, and one shared by the top three.</summary>
    public int arena_class;

    /// <summary>The class shown for this step, and the rank within it (zero where the class has no ranks).</summary>
    public (ArenaClassType Class, int Rank) Standing =>
        (arena_class, arena_class_seq) switch
        {
            (>= FirstRankedGroup and < TopGroup, _) => (
                ArenaClassType.ClassOne + (arena_class - FirstRankedGroup),
                arena_class_seq
            ),
            (TopGroup, ARENA_CLASS_TEN_NO_RANK) => (ArenaClassType.ClassTen, 0),
            (TopGroup, ARENA_CLASS_NINE_NO_RANK) => (ArenaClassType.ClassNine, 0),
            (TopGroup, >= ARENA_CLASS_EIGHT_ONE_RANK and <= ARENA_CLASS_EIGHT_THREE_RANK) => (
                ArenaClassType.ClassEight,
                arena_class_seq - ARENA_CLASS_NINE_NO_RANK
            ),
            _ => (ArenaClassType.NoClass, 0),
        };
}
