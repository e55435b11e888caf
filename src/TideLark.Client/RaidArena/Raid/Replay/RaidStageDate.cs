namespace TideLark.RaidArena;

/// <summary>What every raid stage keeps: its root, its instance and its locators.</summary>
public abstract class RaidStageDate
{
    public const int PlayerPositionCount = RaidCharacterManager.RAID_PLAYER_COUNT;
    public const int BossPositionCount = 5;

    /// <summary>The light on the models when a stage names none; the toon shader doubles it.</summary>
    public static readonly Color NeutralLight = new(0.5f, 0.5f, 0.5f, 1);

    protected SceneObject? m_stageRoot;
    protected SceneObject? m_stage;
    protected SceneObject? m_locaterRoot;
    protected readonly Dictionary<int, SceneObject?> m_playerPositions = [];
    protected readonly Dictionary<int, SceneObject?> m_bossPositions = [];

    public SceneObject? GetPlayerPosition(int index) => m_playerPositions.GetValueOrDefault(index).OrNull();

    public SceneObject? GetEnemyPosition(int index) => m_bossPositions.GetValueOrDefault(index).OrNull();

    public virtual void Reset()
    {
        m_playerPositions.Clear();
        m_bossPositions.Clear();
    }

    public virtual void Destroy() { }
}
