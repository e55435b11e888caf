namespace TideLark.Data.Player;

/// <summary>Progress in a quest that has a place in a season and chapter, which only its master row knows.</summary>
public abstract class EpisodeProgress : QuestProgress
{
    int m_seasonId;
    int m_chapterId;
    int m_episodeNo;

    public int SeasonId => Cached(ref m_seasonId);
    public int ChapterId => Cached(ref m_chapterId);
    public int EpisodeNo => Cached(ref m_episodeNo);

    /// <summary>All three are <see cref="QuestProgress.INVALID_ID"/> without a master row.</summary>
    protected abstract (int Season, int Chapter, int Episode) LookUpPlace();

    // The record can arrive before the master tables, so a miss is never kept.
    int Cached(ref int value)
    {
        if (value == INVALID_ID)
            (m_seasonId, m_chapterId, m_episodeNo) = LookUpPlace();
        return value;
    }
}
