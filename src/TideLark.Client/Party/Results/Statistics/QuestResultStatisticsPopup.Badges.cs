namespace TideLark.Party;

// The badges of the most valuable units.
partial class QuestResultStatisticsPopup
{
    /// <summary>Where a badge ends beside its card, toward the plate's edge, however wide its words make it.</summary>
    const float BadgeX = 137;
    const float StackedDamageY = 16;
    const float StackedAssistY = -14;

    [Wired]
    SceneObject m_goDamageMVP = null!,
        m_goAssistMVP = null!;

    List<int> m_indexListDamageMVP = [];
    List<int> m_indexListAssistMVP = [];

    static void PlaceBadge(SceneObject template, SceneObject[] anchors, int index, float x, float y)
    {
        if (anchors.ElementAtOrDefault(index) is { } anchor)
            template.Copy(anchor).At(x, y).Pivot(x < 0 ? Anchor.Right : Anchor.Left).SetActive(true);
    }

    void SetLeftSideMVP()
    {
        Manager.GetMvpCharacter(out var damageMvps, out var assistMvps, isOrderSort: true);
        (m_indexListDamageMVP, m_indexListAssistMVP) = ([.. damageMvps], [.. assistMvps ?? []]);
        DisplayBothMVP(m_indexListDamageMVP, m_indexListAssistMVP, assistMvps is not null, isLeft: true);
    }

    void SetArenaLeftSideMVP() =>
        DisplayBothMVP(
            GetListIndexSameDamageMVP(),
            GetListIndexSameAssistMVP(),
            m_maxPartyAssistPoint > 0,
            isLeft: true
        );

    void SetArenaRightSideMVP() =>
        DisplayBothMVP(
            GetListIndexEnemySameDamageMVP(),
            GetListIndexEnemySameAssistMVP(),
            m_maxEnemyAssistPoint > 0,
            isLeft: false
        );

    void SetRaidMVP(SceneObject[] anchors)
    {
        foreach (var index in GetListIndexRaidSameDamageMVP())
            PlaceBadge(m_goDamageMVP, anchors, index, -BadgeX, 0);
    }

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
