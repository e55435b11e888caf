namespace TideLark.Data.Master;

/// <summary>The lines of all characters.</summary>
[MasterTable("home_talk.json")]
public sealed class MasterHomeTalkData : DataObjListBase<MasterHomeTalkDataEntity>;

/// <summary>A line that a character may speak outside battle.</summary>
public sealed class MasterHomeTalkDataEntity : EntityBase
{
    /// <summary>The character who speaks; a character has many rows.</summary>
    public int id;
    public int seq_no;
    public int elapsed_time;
    public string chara2d_expression = "";
    public HomeTalkProbability probability = new();
    public int lottery_limit_num;
    public string voice_id = "";
    public HomeTalkCondition condition = new();
    public string str_sentence = "";
    public string chara2d_body = "";
}
