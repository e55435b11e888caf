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

    /// <summary>
    /// How far from the point it steps toward a skill's close-in ends, at the most, of how far it began: it steps back to
    /// hold the party only so far, and opens its lens for the rest, or its step back would give the whole step in back.
    /// </summary>
    const float CloseInShare = 0.94f;

    /// <summary>How far back along its view the running close-in may step to hold the party (<see cref="CloseInShare"/>).</summary>
    float m_closeInBack;

    /// <summary>How far back the running framing may step in all: a close-in as far as it keeps nearer, a step back any way.</summary>
    float MostBack => m_closeInOn.Count > 0 ? m_closeInBack : float.PositiveInfinity;

    /// <summary>The units a skill's close-in frames, kept from close-in to close-in; none for a step back from a skill.</summary>
    readonly List<BattleCharacter> m_closeInOn = [];

    /// <summary>
    /// The point that a skill's close-in steps toward, between the units it frames, while it runs: none between
    /// close-ins, and for a step back from a skill across a whole side.
    /// </summary>
    public Vector3? CloseInCentre =>
        m_closeInOn.Count > 0 && (m_state == StateToSkill || m_state == StateSkillWait)
            ? m_encountCamLookPosition
            : null;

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
        m_closeInOn.Clear();
        if (stepCloser > 0)
            foreach (var unit in units)
                if (unit.Exists())
                    m_closeInOn.Add(unit);
        StartFlight(centre, m_toSkillTime, callback);
        var way = (centre - Object.Position).Normalized;
        var step = ClearStep(way, stepCloser);
        m_closeInBack = Math.Max(0, step - (1 - CloseInShare) * Vector3.Distance(Object.Position, centre));
        m_encountCamPosition = Object.Position + way * step;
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
        HoldCloseIn();
        OpenForParty(mayStepBack: true, MostBack);
        if (!IsBlendOver)
            return;
        StartBlend(m_skillEndWait);
        m_state = StateSkillWait;
    }

    void StateSkillWait()
    {
        m_attackZoomTime += FrameClock.Delta;
        QuakeStep();
        OpenForParty(mayStepBack: true, MostBack);
        if (IsBlendOver)
            Complete();
    }

    /// <summary>
    /// A close-in's flight turns the least that holds the party and the units it frames in the picture, so that it
    /// steps back only for what that turn leaves out: aimed between a member and a foe, it would cut the party at the
    /// picture's edge, and stepping back for them undid the whole step in, at four by three most of all. The other
    /// chimeras may pass the picture's side meanwhile, as in a blow's close-up. Its wait after the flight holds the pose
    /// the flight ended in: turned on there too, it would leave the idle camera farther to turn back, opening its lens.
    /// </summary>
    /// <remarks>
    /// The lens that the turn would open for a framed unit that does not fit with the party is not taken: the idle
    /// camera would start from it, wide. The party's step back opens it for what is left.
    /// </remarks>
    void HoldCloseIn()
    {
        if (m_closeInOn.Count > 0)
            _ = BattleFraming.TurnToHold(
                Object,
                m_camera.FieldOfView,
                BattleFraming.IdleMargin,
                m_closeInOn,
                BattleFraming.BarsRoom(m_camera)
            );
    }
}
