namespace TideLark.Battles.Presentation;

// The zoom on an attack, and on the battle's last blow.
partial class BattleCameraField
{
    /// <summary>The share of the way from attacker to target at which the camera aims.</summary>
    public const float ATTACK_CAMERA_POSRATE = 0.7f;

    const float FlashSeconds = 0.2f;
    const float FinishHeightShare = 1f / 3;

    BattleCharacter? m_attack;
    BattleCharacter? m_target;
    float m_attackTime;
    float m_fovOffset;
    float m_rotZOffset;
    float m_fovPrev;
    float m_rotZPrev;

    /// <summary>Every zoom of a battle is measured from the lens and roll before its first, so that zooms do not add up.</summary>
    bool m_isAttackCamera;
    float m_saveFovPrev;
    float m_saveRotZPrev;

    bool m_isFinish;
    Vector3 m_finishEnemyPos;
    float m_finishEnemyHeight;
    float m_finishZoomSeconds;
    float m_finishHoldSeconds;

    bool IsAttacking => m_state == StateAttack || m_state == StateAttack2;

    /// <summary>The second variant aims at the target's centre joint, and so follows a leap.</summary>
    public void SetAttack(
        float fov,
        float rotZ,
        int zoomFrame,
        int attackFrame,
        BattleCharacter? attack,
        BattleCharacter? target,
        bool isSecond
    )
    {
        if (zoomFrame < 1)
            return;
        StartZoom(fov, rotZ, zoomFrame, attackFrame);
        (m_attack, m_target) = (attack, target);
        Begin(isSecond ? StateAttack2 : StateAttack);
    }

    /// <summary>Only a battle's first call counts.</summary>
    public void SetFinish(
        float fov,
        float rotZ,
        int zoomFrame,
        int attackFrame,
        BattleCharacter attack,
        BattleCharacter target
    )
    {
        if (zoomFrame < 1 || m_isFinish)
            return;
        m_isFinish = true;
        StartZoom(fov, rotZ, zoomFrame, attackFrame);
        // The last blow is framed for the widest window; a narrower one opens up to see as wide, and cuts no unit.
        m_fovOffset = CameraLens.ForWindow(m_fovOffset);
        (m_attack, m_target) = (attack, target);
        m_finishEnemyPos = CenterOf(target);
        m_finishEnemyHeight = AgentHeight(target);
        (m_finishZoomSeconds, m_finishHoldSeconds) = (m_attackZoomTimeMax, m_attackTime);
        SwingIntoSight();
        FlashWhite();
        Begin(StateFinish);
    }

    /// <summary>
    /// Frames the last blow again from where the camera stands, once a special skill's close-up that it fell in hands
    /// the camera back: with no chimera left the idle camera asked for then would stand still wherever the skill began,
    /// with its striker out of the picture for all of the held shot.
    /// </summary>
    public void ResumeFinish()
    {
        if (!m_isFinish || Roster.IsExistEnemy())
            return;
        m_attackTime = m_finishHoldSeconds;
        StartBlend(m_finishZoomSeconds);
        m_fovPrev = FramingLens;
        SwingIntoSight();
        Begin(StateFinish);
    }

    /// <summary>
    /// How far round the falling foe the last blow's eye swings over its slow motion, from where it stood: as far as
    /// brings the foe out from behind the members that stood between, for the shot is of its fall. It goes round at the
    /// foe's reach, the view turning with it, so that the foe keeps its size and its place in the picture all the way, and
    /// the lens that holds the party and the foe need not open as the eye cuts in nearer on a straight way across, nor
    /// as the foe slides to the picture's edge ahead of the aim.
    /// </summary>
    void SwingIntoSight()
    {
        m_finishPivot = m_target.Exists() ? m_target.GetTransform().Position : Object.Position;
        m_finishSwing =
            m_attack.Exists() && m_target.Exists()
                ? BattleFraming.SwingToSee(Object, m_fovPrev, m_target, FinishAim(m_attack))
                : 0;
        m_finishEyeShare = 0;
    }

    /// <summary>
    /// The share of the last blow's slow motion over which the eye comes round: the foe is seen as it falls, before it
    /// fades away.
    /// </summary>
    const float SwingShare = 0.4f;

    Vector3 m_finishPivot;

    /// <summary>Degrees round the foe, clockwise seen from above.</summary>
    float m_finishSwing;

    /// <summary>How much of the way round the eye has come: the quake's steps are kept on top of it.</summary>
    float m_finishEyeShare;

    void SwingStep()
    {
        if (m_finishSwing == 0 || m_finishHoldSeconds <= 0)
            return;
        var share = Maths.SmoothStep(0, 1, Maths.Clamp01((1 - m_attackTime / m_finishHoldSeconds) / SwingShare));
        Object.RotateAround(m_finishPivot, Vector3.Up, m_finishSwing * (share - m_finishEyeShare));
        m_finishEyeShare = share;
    }

    Vector3 FinishAim(BattleCharacter attack) =>
        AimBetween(attack, m_finishEnemyPos) + Vector3.Up * (m_finishEnemyHeight * FinishHeightShare);

    static void FlashWhite()
    {
        if (!TransitionManager.IsInstance)
            return;
        // The screens' own timer lifts the white, which must go even if the map goes first.
        var screens = TLTransitionManager.Instance;
        screens.SystemFadeOut(
            0,
            () => screens.NextFrame(() => screens.SystemFadeIn(FlashSeconds, color: Color.White)),
            color: Color.White
        );
    }

    static float AgentHeight(BattleCharacter unit) => unit.CharacterAgent?.Height ?? 0;

    static Vector3 PlaceOf(BattleCharacter unit) => unit.GetTransform().LocalPosition;

    static Vector3 AimBetween(BattleCharacter attack, Vector3 target) =>
        Vectors.Lerp(PlaceOf(attack), target, ATTACK_CAMERA_POSRATE);

    void StartZoom(float fov, float rotZ, int zoomFrame, int attackFrame)
    {
        m_attackTime = BattleUtility.Frame2Seconds(attackFrame);
        StartBlend(BattleUtility.Frame2Seconds(zoomFrame));
        StartFraming();
        m_fovPrev = FramingLens;
        m_rotZPrev = Object.LocalEulerAngles.Z;
        if (!m_isAttackCamera)
            (m_saveFovPrev, m_saveRotZPrev, m_isAttackCamera) = (m_fovPrev, m_rotZPrev, true);
        m_fovOffset = m_saveFovPrev + fov;
        m_rotZOffset = m_saveRotZPrev + rotZ;
    }

    /// <summary>
    /// The lens a framing starts from, and the first of a battle measures every later one from: as the idle camera flies
    /// back to its orbit from where a special's close-up left it, the lens the fight was given back at, rather than the
    /// one it has opened on the way for what it would cut. A close-up begun there would open wide before it closed in, and
    /// every zoom of the battle would be measured from that wide lens.
    /// </summary>
    float FramingLens => m_givenBackLens is { } lens ? Math.Min(m_camera.FieldOfView, lens) : m_camera.FieldOfView;

    void StateAttack() => AttackStep(followsCentre: false);

    void StateAttack2() => AttackStep(followsCentre: true);

    void AttackStep(bool followsCentre)
    {
        m_attackTime -= FrameClock.Delta;
        if (BothSidesStand)
        {
            ZoomStep();
            Object.LocalEulerAngles = Object.LocalEulerAngles with { Z = m_rotZOffset };
            // The second variant too waits for both units: a unit gone in the meantime has no place to aim at.
            if (m_attack.Exists() && m_target.Exists())
            {
                AimAt(
                    followsCentre
                        ? AimBetween(m_attack, CenterOf(m_target)) with
                        {
                            Y = CenterOf(m_target).Y,
                        }
                        : AimBetween(m_attack, PlaceOf(m_target)) + Vector3.Up * (AgentHeight(m_target) / 2)
                );
            }
        }
        QuakeStep();
        if (BothSidesStand)
            OpenForParty(mayStepBack: true);
        // The frame that ends the framing already shows the whole fight, as one that asks for the idle camera does.
        if (m_attackTime <= 0)
        {
            m_state = StateIdle;
            if (IdleStep())
                HoldAll();
        }
    }

    void StateFinish()
    {
        m_attackTime -= FrameClock.Delta;
        if (Roster.IsExistPlayer())
        {
            if (IsSwinging && m_attackZoomTime > 0)
                WaitForSwing();
            ZoomStep();
            SwingStep();
            // An attacker gone before its last blow's zoom is over leaves the camera's aim as it was.
            if (m_attack.Exists())
                AimAt(FinishAim(m_attack));
        }
        QuakeStep();
        HoldParty();
        if (m_attackTime <= 0)
            m_state = StateFinishHeld;
    }

    /// <summary>Holds the last blow's shot from where it stands while the reward balls fly.</summary>
    void StateFinishHeld() => HoldParty();

    /// <summary>
    /// The lens closes in on the last blow as far as the party and the falling foes fit in the picture: the shot turns
    /// the least for one it would leave at the edge, as a member walks back to its place, and only what is wider than
    /// the narrowed picture opens the lens again, which would undo the close-up.
    /// </summary>
    void HoldParty()
    {
        if (!Roster.IsExistPlayer())
            return;
        // A blow that fells several foes at once, as a skill across the whole side does, shows them all falling: the
        // foes left on the field are those it felled.
        m_felled.Clear();
        if (m_target.Exists())
            m_felled.Add(m_target);
        foreach (var foe in Roster.GetEnemyObjects())
            if (foe != m_target && !foe.HasHP)
                m_felled.Add(foe);
        m_camera.FieldOfView = BattleFraming.TurnToHold(
            Object,
            m_camera.FieldOfView,
            BattleFraming.IdleMargin,
            m_felled
        );
        OpenForParty(mayStepBack: false);
    }

    /// <summary>The foes that the last blow felled, still drawn as they fall, kept from frame to frame.</summary>
    readonly List<BattleCharacter> m_felled = [];

    /// <summary>
    /// Holds the party whole in a blow's or a skill's close-up, the last blow's, and the shot held after it, and in the
    /// arena the other party too, which fights as the party does: what lies past the picture's sides, top or bottom is
    /// drawn under the screen's bars, the skill log and the portraits, and the last blow's would leave a member half
    /// outside the window for seconds, as the battle is won. A blow's or a skill's close-up steps back along its view for
    /// what it would cut, as far as the scenery behind leaves room and a flight would step back, and opens up only for
    /// what is left: opened up from where it stands, it would show the fight far and small. The last blow's shot stays
    /// where it stands, and only opens up. A support that stepped in for a fallen member is framed once it has run in,
    /// as the idle camera frames it: the idle camera no longer runs to count its run down.
    /// </summary>
    /// <param name="mostBack">How far back along its view the running framing may step in all, at the most.</param>
    void OpenForParty(bool mayStepBack, float mostBack = float.PositiveInfinity)
    {
        foreach (var unit in Roster.GetPlayerObjects())
            _ = IsRunningIn(unit);
        var (step, fieldOfView) = BattleFraming.Fit(
            Object,
            m_camera.FieldOfView,
            BattleFraming.IdleMargin,
            mayStepBack ? Math.Min(BattleFraming.BackOffMax, mostBack) - m_framingBack : 0,
            withEnemies: BattleManager.Instance.IsArena
        );
        m_camera.FieldOfView = fieldOfView;
        if (step == Vector3.Zero)
            return;
        m_framingBack += Vector3.Dot(step, -Object.Forward);
        m_framingStep += step;
        Object.Position += step;
    }

    /// <summary>
    /// How far the running close-up has stepped back to hold the fight: along its view, and as a move that its flight
    /// carries on.
    /// </summary>
    float m_framingBack;

    Vector3 m_framingStep;

    void StartFraming() => (m_framingBack, m_framingStep) = (0, Vector3.Zero);

    void ZoomStep()
    {
        m_attackZoomTime += FrameClock.Delta;
        m_zoomLens =
            m_lensUntil > 0
                ? BattleUtility.QuadraticCurve(
                    m_fovPrev,
                    m_fovOffset,
                    Maths.Clamp01((m_attackZoomTime - m_lensFrom) / (m_lensUntil - m_lensFrom))
                )
                : BattleUtility.QuadraticCurve(m_fovPrev, m_fovOffset, BlendRate);
        m_camera.FieldOfView = m_zoomLens;
    }

    /// <summary>The lens the zoom set in the last frame, before the shot opened it for what it would cut.</summary>
    float m_zoomLens;

    bool IsSwinging => m_finishSwing != 0 && m_finishEyeShare < 1;

    /// <summary>
    /// While the eye comes round, a lens that the shot has opened for the party or the foe keeps what it opened to, and
    /// closes in again only once the eye has stopped: closing in as the eye goes, it would open again for the next pose
    /// on the way, and close, and open.
    /// </summary>
    void WaitForSwing()
    {
        if (m_camera.FieldOfView <= m_zoomLens + OpenedBy)
            return;
        m_lensUntil = m_attackZoomTimeMax;
        (m_fovPrev, m_lensFrom) = (m_camera.FieldOfView, Math.Min(m_attackZoomTime, m_lensUntil - LeastLensTime));
    }

    const float OpenedBy = 0.01f;

    /// <summary>
    /// Once a swing has held the lens, its way from <see cref="m_fovPrev"/>, at this time in the blend, to the end of the
    /// blend; none while <see cref="m_lensUntil"/> is 0.
    /// </summary>
    float m_lensFrom;

    float m_lensUntil;

    /// <summary>The least time the lens is left to close in over once the eye has come round.</summary>
    const float LeastLensTime = 0.1f;

    void AimAt(Vector3 point) =>
        LookAt(BattleUtility.QuadraticCurve(Object.LocalPosition + Object.Forward, point, BlendRate));
}
