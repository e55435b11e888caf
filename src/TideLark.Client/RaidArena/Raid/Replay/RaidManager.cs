namespace TideLark.RaidArena;

/// <summary>The replay's hub: the attack's hand-over, its part and performance, and the server's damage values in the order they are shown.</summary>
public sealed class RaidManager
{
    RaidTakeoverParam? m_takeoverParam;
    int m_damegeCount;
    readonly List<int> m_damages = [];

    /// <summary>The replay's one instance, made on first use.</summary>
    public static RaidManager Instance => World.Current.Get<RaidManager>();

    public RaidTakeoverParam? TakeoverParam => m_takeoverParam;

    /// <summary>The attacked part, 0 to 2.</summary>
    public int PartsID => m_takeoverParam?.PartsId ?? 0;

    public int RaidID => m_takeoverParam?.RaidId ?? 0;

    /// <summary>Chooses the boss's behaviour and the stage.</summary>
    public int PerformanceType =>
        m_takeoverParam is null ? 0 : MasterRaidDataService.Instance.GetRaidDataEntity(RaidID)?.performance_type ?? 0;

    /// <summary>The values not yet shown.</summary>
    public int RemainingDamageCount => m_damages.Count - m_damegeCount;

    public void Initialize(RaidTakeoverParam? takeoverParam)
    {
        m_takeoverParam = takeoverParam;
        m_damages.Clear();
        m_damegeCount = 0;
    }

    /// <summary>One value for each player model that loaded, the first of the hand-over's in their order.</summary>
    public void CalcDamage()
    {
        if (m_takeoverParam is null)
            return;
        var damages = m_takeoverParam.Damages;
        // The server lists one value per card; a shorter list shows 0 for the rest rather than failing the replay.
        for (var i = 0; i < RaidCharacterManager.Instance.PlayerCount; i++)
            m_damages.Add(i < damages.Length ? damages[i] : 0);
    }

    /// <summary>The next value; once every value has been shown, 0.</summary>
    public int GetDamage() => m_damegeCount < m_damages.Count ? m_damages[m_damegeCount++] : 0;

    /// <summary>Keeps the replay's last frame with the hand-over and swaps in the result.</summary>
    public void ShowResult(Texture? screenShot)
    {
        if (m_takeoverParam is not null)
            m_takeoverParam.ScreenShot = screenShot;
        RaidResultView.Show(m_takeoverParam);
    }

    /// <summary>Forgets the instance, so that the next replay starts afresh.</summary>
    public void Destroy() => World.Current.Set(new RaidManager());
}
