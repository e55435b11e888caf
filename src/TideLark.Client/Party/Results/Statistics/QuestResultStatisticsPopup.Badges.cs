namespace TideLark.Party;

// Who was most valuable, and their badges.
partial class QuestResultStatisticsPopup
{
    const float BadgeX = 200;
    const float StackedDamageY = 16;
    const float StackedAssistY = -14;

    [Wired]
    SceneObject m_goDamageMVP = null!,
        m_goAssistMVP = null!;

    List<int> PartyLevels => m_parytStatisticsData.CardId.ConvertAll(UserCardDataService.Instance.GetCardLevelById);

    /// <summary>The entries with the most of <paramref name="first"/>, then of <paramref name="second"/>, then the lowest level.</summary>
    public static List<int> BestOf(List<int> first, List<int> second, List<int> levels)
    {
        var ranks = first
            .Index()
            .Select(entry => (entry.Item, second[entry.Index], -levels.ElementAtOrDefault(entry.Index)))
            .ToList();
        var best = ranks.DefaultIfEmpty().Max();
        return [.. Enumerable.Range(0, ranks.Count).Where(index => ranks[index] == best)];
    }

    static void PlaceBadge(SceneObject template, SceneObject[] anchors, int index, float x, float y)
    {
        if (anchors.ElementAtOrDefault(index) is { } anchor)
            template.Copy(anchor).At(x, y).SetActive(true);
    }

    void SetLeftSideMVP()
    {
        Manager.GetMvpCharacter(out var damageMvps, out var assistMvps, isOrderSort: true);
        DisplayBothMVP([.. damageMvps], [.. assistMvps ?? []], assistMvps is not null, isLeft: true);
    }

    void SetArenaLeftSideMVP() => SetArenaMVP(m_parytStatisticsData, PartyLevels, m_maxPartyAssistPoint, isLeft: true);

    void SetArenaRightSideMVP() =>
        SetArenaMVP(
            m_enemyStatisticsData,
            OpponentCards.ConvertAll(card => card.lv),
            m_maxEnemyAssistPoint,
            isLeft: false
        );

    void SetArenaMVP(StatisticsData side, List<int> levels, int maxAssist, bool isLeft) =>
        DisplayBothMVP(
            BestOf(side.DamagePoint, side.AssistPoint, levels),
            BestOf(side.AssistPoint, side.DamagePoint, levels),
            maxAssist > 0,
            isLeft
        );

    void SetRaidMVP(SceneObject[] anchors)
    {
        foreach (var index in GetListIndexRaidSameDamageMVP())
            PlaceBadge(m_goDamageMVP, anchors, index, -BadgeX, 0);
    }

    /// <summary>Nobody assists in a raid, so only the level breaks a tie.</summary>
    List<int> GetListIndexRaidSameDamageMVP() =>
        BestOf(m_parytStatisticsData.DamagePoint, m_parytStatisticsData.AssistPoint, PartyLevels);

    void DisplayBothMVP(List<int> damageMvps, List<int> assistMvps, bool showsAssist, bool isLeft)
    {
        var (anchors, x) = isLeft ? (m_gameobjectLeftPosition, -BadgeX) : (m_gameobjectRightPosition, BadgeX);
        assistMvps = showsAssist ? assistMvps : [];
        foreach (var index in damageMvps)
            PlaceBadge(m_goDamageMVP, anchors, index, x, assistMvps.Contains(index) ? StackedDamageY : 0);
        foreach (var index in assistMvps)
            PlaceBadge(m_goAssistMVP, anchors, index, x, damageMvps.Contains(index) ? StackedAssistY : 0);
    }
}
