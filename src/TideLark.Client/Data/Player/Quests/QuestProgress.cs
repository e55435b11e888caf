namespace TideLark.Data.Player;

/// <summary>The counters that the progress records of all quest kinds share.</summary>
public abstract class QuestProgress : EntityBase, IUserQuestDataEntity
{
    public const int INVALID_ID = 0;
    public const int IS_CLEAR_TRUE = 1;
    public const int IS_CLEAR_FALSE = 0;
    public const int MAX_STAR = 3;
    public const int MIN_STAR = 1;

    public int is_clear;
    public int max_star;
    public int play_count;
    public int clear_count;

    public abstract int QuestId { get; set; }
    public int MaxStar
    {
        get => max_star;
        set => max_star = value;
    }
    public int PlayCount
    {
        get => play_count;
        set => play_count = value;
    }
    public int ClearCount
    {
        get => clear_count;
        set => clear_count = value;
    }
    public bool IsClear
    {
        get => is_clear == IS_CLEAR_TRUE;
        set => is_clear = value ? IS_CLEAR_TRUE : IS_CLEAR_FALSE;
    }
    public bool IsPlayed => play_count > 0;
    public bool IsStarMax => max_star == MAX_STAR;

    /// <summary>Counts one finished attempt. A failure never takes a clear or a star away.</summary>
    public void CountAttempt(bool isFail, int star)
    {
        MaxStar = Math.Max(MaxStar, star);
        PlayCount++;
        if (isFail)
            return;
        IsClear = true;
        ClearCount++;
    }
}
