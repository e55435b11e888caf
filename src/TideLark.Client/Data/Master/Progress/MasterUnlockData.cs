using static TideLark.Data.Master.MasterUnlockDataService;

namespace TideLark.Data.Master;

/// <summary>What opens when; content without a row stays locked.</summary>
[MasterTable("unlock.json")]
public sealed class MasterUnlockData : DataObjListBase<MasterUnlockDataEntity>
{
    /// <summary>The row of content that opens as a whole; null for the kinds that open piece by piece.</summary>
    public MasterUnlockDataEntity? For(ContentType type) =>
        type is ContentType.Tower or ContentType.SpQuestType or ContentType.PengEx ? null : Find(type, _ => true);

    public MasterUnlockDataEntity? ForSpQuestType(int type, int difficulty) =>
        Find(ContentType.SpQuestType, row => row.value_1 == type && row.value_2 == difficulty);

    public MasterUnlockDataEntity? ForTower(int floorNo) => Find(ContentType.Tower, row => row.value_1 >= floorNo);

    public MasterUnlockDataEntity? ForPengEx(int type) => Find(ContentType.PengEx, row => row.value_1 == type);

    MasterUnlockDataEntity? Find(ContentType type, Predicate<MasterUnlockDataEntity> match) =>
        datas.Find(row => row.unlock_type == (int)type && match(row));
}

/// <summary>The main quest whose clear opens some content.</summary>
public sealed class MasterUnlockDataEntity : EntityBase
{
    public int id;
    public int unlock_type;
    public int seq_no;

    /// <summary>The highest tower floor covered, the SP quest type or the delivery kind.</summary>
    public int value_1;

    /// <summary>The difficulty of an SP quest type.</summary>
    public int value_2;
    public int quest_id;

    /// <summary>Shown while the content is locked.</summary>
    public string str_condition = "";

    /// <summary>Shown when it opens.</summary>
    public string str_opened = "";
}
