namespace TideLark.Engine;

/// <summary>Steps the players that have a movie under way, whether or not anything shows them.</summary>
sealed class MovieSystem : IFrameSystem
{
    readonly List<MoviePlayer> m_players = [];

    public void Add(MoviePlayer player)
    {
        if (!m_players.Contains(player))
            m_players.Add(player);
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Completions)
            return;
        for (var i = m_players.Count - 1; i >= 0; i--)
        {
            if (!m_players[i].Step())
                m_players.RemoveAt(i);
        }
    }
}
