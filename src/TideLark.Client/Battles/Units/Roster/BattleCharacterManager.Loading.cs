/*
 * Loads the models of both teams as scene roots, held in arrays with one slot per card until
 * registration turns them into units. LoadCharacters starts the players, the given wave and the
 * waves after it. As each model arrives, its callback fills a slot and raises a counter, and the
 * two IsLoad methods compare those counters with what is needed. Later waves wait in
 * m_enemiesAhead until LoadEnemyCharacter takes them out.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacterManager
{
    static readonly Vector3 s_enemyWaitingOffset = new(0, -500, 0);

    SceneObject?[]? m_playerSceneObject;
    SceneObject?[]? m_enemySceneObject;
    SceneObject?[]? m_enemyNextSceneObject;
    int m_playerLoadCount;
    int m_enemyLoadCount;

    static bool IsArena => BattleManager.Instance.BattleType == Battle.BattleType.Arena;

    /// <summary>The enemies of the waves after the first, made while the battle loads and switched off until their wave.</summary>
    readonly Dictionary<int, SceneObject?[]> m_enemiesAhead = [];
    int m_aheadLoadCount;
    int m_aheadNeeded;

    public void LoadCharacters(int wave)
    {
        LoadCharacter();
        LoadEnemyCharacter(wave);
        LoadLaterWaves(wave);
    }

    // A wave that copied and readied its models as it began would decode and allocate in the middle of the fight.
    void LoadLaterWaves(int wave)
    {
        (m_aheadLoadCount, m_aheadNeeded) = (0, 0);
        // Comes after LoadEnemyCharacter has taken its own wave out. Loads still running for the
        // arrays dropped here fail the isWanted test, so they cannot raise the new count.
        m_enemiesAhead.Clear();
        for (var later = wave + 1; later < m_enemyInfos.Length; later++)
        {
            var cards = GetEnemyInfos(later) ?? [];
            // Summed over the waves ahead: with waves of 2, 3 and 4 cards, starting at wave 0,
            // this reaches 3 + 4 = 7.
            m_aheadNeeded += cards.Length;
            LoadRoots(cards, m_enemiesAhead[later] = new SceneObject?[cards.Length], TeamEnemy, root =>
            {
                root.LocalPosition += s_enemyWaitingOffset;
                root.SetActive(false);
                m_aheadLoadCount++;
            });
        }
    }

    public void LoadCharacter() =>
        LoadRoots(m_playerInfos, m_playerSceneObject ??= new SceneObject?[m_playerInfos.Length], TeamPlayer, _ =>
            m_playerLoadCount++
        );

    public void LoadEnemyCharacter(int wave)
    {
        // A wave made ahead is taken over whole; its count starts at 0 again and rises by one for
        // each root found in its slots.
        if (m_enemiesAhead.Remove(wave, out var ready))
        {
            (m_enemyNextSceneObject, m_enemyLoadCount) = (ready, 0);
            foreach (var root in ready)
            {
                if (root is null)
                    continue;
                root.SetActive(true);
                m_enemyLoadCount++;
            }
            return;
        }
        var cards = GetEnemyInfos(wave) ?? [];
        LoadRoots(cards, m_enemyNextSceneObject ??= new SceneObject?[cards.Length], TeamEnemy, root =>
        {
            root.LocalPosition += s_enemyWaitingOffset;
            m_enemyLoadCount++;
        });
    }

    public bool IsLoadPlayerCharacter() => m_playerLoadCount >= m_playerSceneObject?.Length;

    /// <summary>
    /// False while no array is there, as a comparison with null is false; RegistWaveEnemy brings
    /// that state back by taking the array. A wave without cards passes with 0 &gt;= 0.
    /// </summary>
    public bool IsLoadEnemyCharacter() =>
        m_enemyLoadCount >= m_enemyNextSceneObject?.Length && m_aheadLoadCount >= m_aheadNeeded;

    /// <summary>The child of a model's root that becomes the unit. Only a quest's enemies may do without a costume.</summary>
    static SceneObject? FindUnitObject(SceneObject root, int team) =>
        root.Children.FindFirst(UnitParts.IsCostume) ?? (team == TeamEnemy && !IsArena ? root.Children.First() : null);

    void LoadRoots(DataCard[] cards, SceneObject?[] roots, int team, Action<SceneObject> loaded)
    {
        // An array kept from an earlier call may be shorter than the cards, so Take keeps the slot
        // within it.
        foreach (var (slot, card) in cards.Take(roots.Length).Index())
        {
            BattleCharacterLoader.CreateCharacterAsync(card, resource =>
            {
                // The array's identity tells whether a late answer still counts. After Destroy, or
                // once RegistWaveEnemy has taken the array over, it matches none of these and the
                // model is not even copied.
                var isWanted =
                    !IsDestroyed
                    && (
                        roots == m_playerSceneObject
                        || roots == m_enemyNextSceneObject
                        || m_enemiesAhead.ContainsValue(roots)
                    );
                if (isWanted && CreateRoot(resource, team) is { } root)
                    loaded(roots[slot] = root);
            });
        }
    }

    SceneObject? CreateRoot(IResource resource, int team)
    {
        var root = BattleCharacterLoader.InitializeCharacter(resource.Get<SceneObject>()?.Copy());
        // A model without a usable child is refused here, before CreateUnit would throw over it.
        // The null returned leaves its slot empty and uncounted.
        if (root is null || FindUnitObject(root, team) is null)
        {
            root?.Destroy();
            BattleCharacterLoader.ReportLoadFailure();
            return null;
        }
        root.SetParent(m_managerObject);
        return root;
    }
}
