/*
 * Narrows lists of row indexes, which point into the parallel lists of m_parytStatisticsData or
 * m_enemyStatisticsData, until the winners are left. Each stage finds the best value among the
 * indexes still standing and keeps all that share it, so a complete tie gives several winners. The
 * raid's method goes from damage straight to level. The maxima come from CalculateMaxMVPPoint,
 * which must have run first.
 */
namespace TideLark.Party;

// Who is most valuable in the arena and in a raid: the most points, then the most of the other kind, then the lowest level.
partial class QuestResultStatisticsPopup
{
    static List<int> GetListIndexSamePoint(List<int> points, int point) =>
        GetListSamePoint([.. Enumerable.Range(0, points.Count)], points, point);

    static List<int> GetListSamePoint(List<int> entries, List<int> points, int point) =>
        entries.FindAll(index => points[index] == point);

    /// <summary>
    /// DefaultIfEmpty turns an empty list into a single 0, where Max alone would throw.
    /// </summary>
    static int GetHighestPoint(List<int> entries, List<int> points) =>
        entries.Select(index => points[index]).DefaultIfEmpty().Max();

    /// <summary>
    /// The second maximum is taken among the tied indexes, not the whole list. With first [50, 80,
    /// 80], max 80 and second [9, 3, 5], indexes 1 and 2 tie; their best second value is 5, not 9,
    /// so index 2 is left.
    /// </summary>
    static List<int> TiedOnPoints(List<int> first, int max, List<int> second)
    {
        var tied = GetListIndexSamePoint(first, max);
        return GetListSamePoint(tied, second, GetHighestPoint(tied, second));
    }

    static int EnemyLevel(int index) => OpponentCards.ElementAtOrDefault(index)?.lv ?? 0;

    static int GetLowestEnemyCardLevel(List<int> entries) => entries.Select(EnemyLevel).DefaultIfEmpty().Min();

    static List<int> GetListSameEnemyCardLevel(List<int> entries, int level) =>
        entries.FindAll(index => EnemyLevel(index) == level);

    static List<int> LowestEnemies(List<int> entries) =>
        GetListSameEnemyCardLevel(entries, GetLowestEnemyCardLevel(entries));

    int PartyLevel(int index) => UserCardDataService.Instance.GetCardLevelById(m_parytStatisticsData.CardId[index]);

    int GetLowestCardLevel(List<int> entries) => entries.Select(PartyLevel).DefaultIfEmpty().Min();

    List<int> GetListSameCardLevel(List<int> entries, int level) =>
        entries.FindAll(index => PartyLevel(index) == level);

    List<int> LowestMembers(List<int> entries) => GetListSameCardLevel(entries, GetLowestCardLevel(entries));

    List<int> GetListIndexSameDamageMVP() =>
        LowestMembers(
            TiedOnPoints(m_parytStatisticsData.DamagePoint, m_maxPartyDamagePoint, m_parytStatisticsData.AssistPoint)
        );

    List<int> GetListIndexSameAssistMVP() =>
        LowestMembers(
            TiedOnPoints(m_parytStatisticsData.AssistPoint, m_maxPartyAssistPoint, m_parytStatisticsData.DamagePoint)
        );

    List<int> GetListIndexEnemySameDamageMVP() =>
        LowestEnemies(
            TiedOnPoints(m_enemyStatisticsData.DamagePoint, m_maxEnemyDamagePoint, m_enemyStatisticsData.AssistPoint)
        );

    List<int> GetListIndexEnemySameAssistMVP() =>
        LowestEnemies(
            TiedOnPoints(m_enemyStatisticsData.AssistPoint, m_maxEnemyAssistPoint, m_enemyStatisticsData.DamagePoint)
        );

    List<int> GetListIndexRaidSameDamageMVP() =>
        LowestMembers(GetListIndexSamePoint(m_parytStatisticsData.DamagePoint, m_maxPartyDamagePoint));
}
