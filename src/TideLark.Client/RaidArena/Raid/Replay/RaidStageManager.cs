/*
 * Stands between the replay and its stage object, passing questions on to it and giving neutral
 * answers, such as no position or an empty map name, while there is none. Initialize reads the
 * performance type from RaidManager, which must already hold the hand-over.
 */
namespace TideLark.RaidArena;

/// <summary>Makes the stage that the raid's performance type names, and answers for it.</summary>
public sealed class RaidStageManager
{
    /// <summary>The name of the scene's object that the stage lies under.</summary>
    public const string RootObjectName = BattleStageManager.RootObjectName;

    /// <summary>
    /// Two digits, so type 1 names RaidStage01.
    /// </summary>
    const string StageClassName = "RaidStage{0:00}";

    IRaidStage? m_raidStage;

    public static RaidStageManager Instance => World.Current.Get<RaidStageManager>();

    public bool IsValid => m_raidStage is not null;
    public bool IsLoading => m_raidStage?.IsLoading ?? false;
    public Color StageAmbientColor => m_raidStage?.StageAmbientColor ?? RaidStageDate.NeutralLight;
    public string MapName => m_raidStage?.MapName ?? "";

    public void Initialize()
    {
        Reset();
        // Null when no stage class matches the type; IsValid then stays false and IsLoading does
        // not hold anyone up.
        m_raidStage = RaidPerformance.Create<IRaidStage>(StageClassName, RaidManager.Instance.PerformanceType);
        m_raidStage?.Initialize();
    }

    public void Reset()
    {
        m_raidStage?.Reset();
        m_raidStage = null;
    }

    public void Destroy() => World.Current.Set(new RaidStageManager());

    public SceneObject? GetPlayerPosition(int index) => m_raidStage?.GetPlayerPosition(index);

    public SceneObject? GetEnemyPosition(int index) => m_raidStage?.GetEnemyPosition(index);
}
