namespace TideLark.Party;

/// <summary>The level-ups that a win will bring to one deck slot; each value is 0 when there is none.</summary>
public sealed class QuestResultLevelUpData
{
    /// <summary>The id of the character that gains a level.</summary>
    public int LevelUpChara;

    /// <summary>The id of the card that gains a level.</summary>
    public int LevelUpCard;
    public int BeforeCharaLevel;
    public int AmountCharaLevel;
}
