/*
 * Adds to QuestRow the type, stage and difficulty by which MasterSPQuestData finds a row; read
 * through IMasterQuestDataEntity, IsClear is 0.
 */
namespace TideLark.Data.Master;

/// <summary>One difficulty of an SP stage.</summary>
public sealed class MasterSPQuestDataEntity : QuestRow
{
    public int id;
    public int type_id;
    public int stage_id;
    public int difficulty;
    public string quest_clear_party = "";
    public string str_title = "";

    public override QuestType Type => QuestType.SP;
    public override int QuestId => id;
    public int questType => type_id;
}
