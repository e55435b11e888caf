namespace TideLark.Battles.Presentation;

// Now and then the camera steps towards a skill, or back from it.
partial class BattleCameraField
{
    // The two ends of the sway, from which one side is seen from the front.
    static readonly (float Min, float Max) s_facingPlayers = (320, 340);
    static readonly (float Min, float Max) s_facingEnemies = (240, 260);

    readonly float m_toSkillTime = 0.5f;
    readonly float m_skillEndWait = 0.5f;
    readonly float m_skillWaitTimeMax = 6;
    readonly float m_skillWaitTimeBias = 2;
    readonly float m_skillSoloLength = 2;
    readonly float m_skillTargetLength = 2;
    readonly float m_skillAllLength = 2;
    readonly float m_skillEnemiesLength = 2;

    float m_skillWaitTime;

    bool MayFrameSkill => m_skillWaitTime <= 0 && !IsAttacking;

    public void SetSkillSingle(BattleCharacter attack, BattleCharacter?[] targets, Action? callback)
    {
        if (MayFrameSkill && IsFacing(attack.IsPlayer))
            FrameSkill(targets.AsSpan(0, 1), m_skillSoloLength, callback);
    }

    public void SetSkillTarget(BattleCharacter attack, BattleCharacter?[] targets, Action? callback)
    {
        if (MayFrameSkill && IsFacing(!attack.IsPlayer))
            FrameSkill([targets[0], attack], m_skillTargetLength, callback);
    }

    public void SetSkillAll(BattleCharacter attack, BattleCharacter?[] targets, Action? callback)
    {
        if (MayFrameSkill && IsFacing(attack.IsPlayer))
            FrameSkill(targets, -m_skillAllLength, callback);
    }

    public void SetSkillEnemies(BattleCharacter attack, BattleCharacter?[] targets, Action? callback)
    {
        if (MayFrameSkill)
            FrameSkill([.. targets, attack], -m_skillEnemiesLength, callback);
    }

    public void RandomSkillTime() =>
        m_skillWaitTime = EngineRandom.Range(m_skillWaitTimeMax, m_skillWaitTimeMax + m_skillWaitTimeBias);

    bool IsFacing(bool players)
    {
        var (min, max) = players ? s_facingPlayers : s_facingEnemies;
        return m_cameraPosAngle >= min && m_cameraPosAngle <= max;
    }

    void FrameSkill(ReadOnlySpan<BattleCharacter?> units, float stepCloser, Action? callback)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var unit in units)
            if (unit.Exists())
                (sum, count) = (sum + CenterOf(unit), count + 1);
        if (count == 0)
            return;
        var centre = sum / count;
        StartFlight(centre, m_toSkillTime, callback);
        var way = (centre - Object.Position).Normalized;
        m_encountCamPosition = Object.Position + way * ClearStep(way, stepCloser);
        m_encountCamLookPosition = centre;
        Begin(StateToSkill);
        RandomSkillTime();
    }

    /// <summary>
    /// How far the camera may step along <paramref name="way"/>, backwards for a negative step, and keep its room from
    /// the map's scenery: stepping back from the fight at the far end of the orbit would take it into the tower's lift,
    /// whose wall would then stand between the camera and the party.
    /// </summary>
    float ClearStep(Vector3 way, float step)
    {
        if (!BattleStageManager.IsInstance || !BattleStageManager.Instance.HasScenery)
            return step;
        var (length, sign) = (Math.Abs(step), Math.Sign(step));
        var reach = BattleStageManager.Instance.OpenReach(new Ray(Object.Position, way * sign), length + SceneryRoom);
        return sign * Math.Clamp(reach - SceneryRoom, 0, length);
    }

    void StateToSkill()
    {
        FlightStep();
        QuakeStep();
        OpenForParty(mayStepBack: true);
        if (!IsBlendOver)
            return;
        StartBlend(m_skillEndWait);
        m_state = StateSkillWait;
    }

    void StateSkillWait()
    {
        m_attackZoomTime += FrameClock.Delta;
        QuakeStep();
        OpenForParty(mayStepBack: true);
        if (IsBlendOver)
            Complete();
    }
}
