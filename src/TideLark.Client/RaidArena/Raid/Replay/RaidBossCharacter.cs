/*
 * Wraps the behaviour object that the raid's performance type selects: it is created with the
 * component, then started and updated along with it. State changes and hit effects reach it
 * through RaidCharacterManager.
 */
namespace TideLark.RaidArena;

/// <summary>The boss of the replay: a unit whose performance comes from the behaviour its raid's type names.</summary>
public sealed class RaidBossCharacter : RaidCharacter
{
    const string BehaviourClassName = "RaidBoss{0:00}";

    IRaidBoss? m_raidBoss;

    public IRaidBoss? Behaviour => m_raidBoss;

    public void ChangeState() => m_raidBoss?.ChangeState();

    public void SetDamageEffect(string hitEffectId) => m_raidBoss?.SetDamageEffect(hitEffectId);

    protected override void Created()
    {
        base.Created();
        m_raidBoss = RaidPerformance.Create<IRaidBoss>(BehaviourClassName, RaidManager.Instance.PerformanceType);
        // With no matching behaviour the boss remains an ordinary unit, since each later use of
        // the field tolerates null.
        if (m_raidBoss is null)
            return;
        m_raidBoss.SetAnimator(Object.GetInChildren<Animator>(includeInactive: true));
        m_raidBoss.BossObject = Object;
    }

    protected override void Started()
    {
        base.Started();
        m_raidBoss?.Start();
    }

    protected override void Tick()
    {
        if (RaidStageManager.Instance.IsValid)
            m_raidBoss?.Update();
    }
}
