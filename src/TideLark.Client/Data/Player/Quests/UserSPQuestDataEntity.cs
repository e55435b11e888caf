namespace TideLark.Data.Player;

/// <summary>The player's progress in one difficulty of an SP quest.</summary>
public sealed class UserSPQuestDataEntity : QuestProgress
{
    public int difficulty;
    public int quest_sp_id;

    public override int QuestId
    {
        get => quest_sp_id;
        set => quest_sp_id = value;
    }
}
