namespace TideLark.Battles.Units;

/// <summary>The roster of a battle: loads and registers its units, steps them, and answers who is where.</summary>
public sealed partial class BattleCharacterManager : SingletonBase<BattleCharacterManager, SingletonDefaultPolicy>
{
    public const int TeamPlayer = 1;
    public const int TeamEnemy = 2;
    public const int TeamAll = TeamPlayer | TeamEnemy;

    /// <summary>The name of the scene's object that all units lie under.</summary>
    public const string ManagerObjectName = "CharacterManager";

    const int FirstBattleId = 1;

    // The fallen leave the living lists at once, but are updated until their object is removed.
    readonly List<BattleCharacter> m_playerUpdateList = [];
    readonly List<BattleCharacter> m_enemyObjects = [];
    readonly List<BattleCharacter> m_enemyUpdateList = [];
    readonly BattleCharacterWavePlace m_wavePlace = new();
    readonly BattleEffectGroup m_effectGroup = new();
    List<BattleCharacter> m_playerObjects = [];
    DataCard[] m_playerInfos = [];
    DataCard[][] m_enemyInfos = [];
    BattleCharacterMotionTrans m_characterMotionTrans = null!;
    SceneObject? m_managerObject;
    int m_nextBattleId = FirstBattleId;
    int m_playerDeadCount;

    public BattleCharacterMotionTrans MotionTransData => m_characterMotionTrans;
    public BattleEffectGroup EffectGroup => m_effectGroup;
    public BattleCharacterWavePlace WavePlace => m_wavePlace;
    public int PlayerDeadCount => m_playerDeadCount;
    public int PlayerDeckInitialNum { get; set; }
    public int PlayerInitialNum { get; private set; }
    public int EnemyInitialNum { get; private set; }

    // Summed in the arena only, where they judge a battle that runs out of time.
    public int PlayerTotalHpMax { get; private set; }
    public int EnemyTotalHpMax { get; private set; }

    public void Initialize()
    {
        m_managerObject = World.Current.FindObject(ManagerObjectName);
        m_playerDeadCount = m_playerLoadCount = m_enemyLoadCount = 0;
        m_isSupportStatup = false;
        ResetNextBattleID();
    }

    public void ResetNextBattleID() => m_nextBattleId = FirstBattleId;

    public int GetNextBattleID() => m_nextBattleId++;

    /// <param name="players">The deck in order, then the support card if there is one.</param>
    /// <param name="enemies">The cards of each wave.</param>
    public void SetStageCharacterInfo(DataCard[] players, DataCard[][] enemies) =>
        (m_playerInfos, m_enemyInfos) = (players, enemies);

    public DataCard[] GetPlayerInfos() => m_playerInfos;

    public DataCard[]? GetEnemyInfos(int wave) => m_enemyInfos.ElementAtOrDefault(wave);

    public void RegistPlayer(BattleCharacter unit) => m_playerObjects.Add(unit);

    public void RegistUpdatePlayer(BattleCharacter unit) => m_playerUpdateList.Add(unit);

    public void RegistEnemy(BattleCharacter unit) => m_enemyObjects.Add(unit);

    public void RegistUpdateEnemy(BattleCharacter unit) => m_enemyUpdateList.Add(unit);

    public void RemovePlayer(BattleCharacter unit)
    {
        BattleUnitGaugeManager.Instance?.ResetUnitGauge(unit);
        if (m_playerObjects.Remove(unit))
            m_playerDeadCount++;
    }

    public void RemoveUpdatePlayer(BattleCharacter unit) => m_playerUpdateList.Remove(unit);

    public void RemoveEnemy(BattleCharacter unit)
    {
        BattleUnitGaugeManager.Instance?.ResetUnitGauge(unit);
        m_enemyObjects.Remove(unit);
    }

    public void RemoveUpdateEnemy(BattleCharacter unit) => m_enemyUpdateList.Remove(unit);

    /// <summary>Lets go of what was loaded. The unit lists stay, for the result to read.</summary>
    public void Destroy()
    {
        m_playerSceneObject = m_enemySceneObject = m_enemyNextSceneObject = null;
        m_enemiesAhead.Clear();
        m_supportObject = null;
        m_isSupportStatup = false;
        m_characterMotionTrans.Destroy();
        m_effectGroup.Destroy();
        ReleaseFaceMaterials();
    }

    /// <summary>The roster keeps no log.</summary>
    public void Log(string text) { }

    protected override void OnAwaked() => m_characterMotionTrans = Object.GetOrAdd<BattleCharacterMotionTrans>();
}
