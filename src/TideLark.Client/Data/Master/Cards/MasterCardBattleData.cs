namespace TideLark.Data.Master;

/// <summary>The battle row of each card.</summary>
[MasterTable("card_battle.json")]
public sealed class MasterCardBattleData : DataObjListBase<MasterCardBattleDataEntity>
{
    public MasterCardBattleDataEntity? ByCard(int cardId) => datas.Find(row => row.card_id == cardId);
}

/// <summary>How a card stands, moves and acts in battle.</summary>
public sealed class MasterCardBattleDataEntity : EntityBase
{
    public int card_id;
    public MotionFrameData motion_frame_data = new();
    public string routine_loop = "";
    public int body_radius;
    public int alignment_sex;
    public string routine_enter = "";
    public int alignment_val2;
    public int body_height;

    /// <summary>The attack range.</summary>
    public int distance;
    public int alignment_val1;

    /// <summary>Model scale per 10,000.</summary>
    public int scale;
    public int initiative;
    public string center_joint = "";

    /// <summary>Id of the card's dialogue row.</summary>
    public int dialogue;
}
