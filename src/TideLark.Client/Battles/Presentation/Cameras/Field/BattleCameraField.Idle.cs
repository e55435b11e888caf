namespace TideLark.Battles.Presentation;

// The idle camera sways on an orbit round the enemy's front place, and backs off until every unit is in view.
partial class BattleCameraField
{
    public const float DEFAULT_CAMERA_ANGLE = 290;

    const float ArenaAngle = 300;
    const float ArenaSway = 10;
    const int ArenaWave = 3;
    const float BaseHeight = 3.13f;
    const float IdlePosSpeed = 2;
    const float SideAngle = 90;
    const float LongestSupportWait = 99;

    /// <summary>An edge this many degrees short of the frame makes the camera back off.</summary>
    const float EdgeMargin = 4;
    const float BackOffStep = 0.02f;
    const float CloseInAngle = 25;
    const float CloseInStep = 0.01f;

    /// <summary>The least room between the camera and the map's scenery, more than its near plane needs.</summary>
    const float SceneryRoom = 1.5f;

    /// <summary>Degrees by which the view widens, each frame and at most, when scenery keeps the camera from backing off.</summary>
    const float WidenStep = 0.1f;
    const float WidestWidening = 20;

    /// <summary>The height of a unit's middle, where the stretch below the camera's eye is tried for scenery.</summary>
    const float BodyHeight = 1;

    readonly float m_cameraLengthMin = 1;
    readonly float m_cameraLengthMax = 10;
    readonly float m_cameraBaseLength = 7;
    readonly float m_cameraAnimationAngleSpeed = 0.2f;

    // One entry for each camera type.
    readonly float[] m_baseFOV = [30, 30, 30];
    readonly float[] m_baseLookHeight = [2.4f, 2.4f, 2.4f];
    readonly float[] m_baseHeight = [BaseHeight, BaseHeight, BaseHeight];

    readonly CameraMove m_moveGum = new();
    readonly List<BattleCharacter> m_charaList = [];

    int m_baseHeightIndex;
    float m_cameraLength = 10;
    float m_posHeightOffset;
    bool m_isBackCamera;
    float m_cameraAngleHarf = 50;
    float m_cameraPosAngleDefault = DEFAULT_CAMERA_ANGLE;
    float m_cameraPosAngle = DEFAULT_CAMERA_ANGLE;
    float m_cameraAnimationAngle = 40;
    float m_openLength = float.MaxValue;
    float m_widening;

    /// <summary>Without <paramref name="isMove"/> the camera only works out where it would go.</summary>
    /// <param name="keepsPose">
    /// Starts from the pose the camera is given, as a special skill's close-up gives back the one it found, only opening
    /// the lens for what it would cut; otherwise the camera steps back at once for that.
    /// </param>
    public void SetIdle(CameraType type, bool isMove, float lookSpeed, bool keepsPose = false)
    {
        m_state = StateIdle;
        m_moveState = isMove ? StateMoveStart : null;
        // The orbit sets off at its own full length, as a wide window's does, and backs off further only as far as the
        // fight's edges ask; from the longer reach a narrower window allows, the fight would stand far and small for many
        // seconds while the camera came in. Given back the pose it found, it goes on from as far as it was.
        m_cameraLength = Math.Max(m_cameraLengthMax, keepsPose ? m_cameraLength : 0);
        m_lookSpeed = lookSpeed;
        m_posSpeed = IdlePosSpeed;
        m_posHeightOffset = 1;
        m_baseHeightIndex = (int)type;
        m_gathered = isMove && !keepsPose ? 0 : 1;
        m_givenBackLens = keepsPose ? m_camera.FieldOfView : null;
        // The frame in which it is asked for already shows the whole fight, not what the last close-up left.
        if (isMove)
            OpenForAll(mayStepBack: !keepsPose);
    }

    /// <summary>
    /// The lens the fight was given back at by a special's close-up, until the idle camera has flown back to its orbit:
    /// on its way it opens for a unit it would cut rather than step back along its turning view, as it does once settled.
    /// </summary>
    float? m_givenBackLens;

    public void SetArenaMode()
    {
        m_cameraPosAngleDefault = m_cameraPosAngle = ArenaAngle;
        m_baseHeight[(int)CameraType.Many] = m_baseHeight[(int)CameraType.Boss] = BaseHeight;
        m_cameraAngleHarf = ArenaSway;
    }

    /// <summary>The degrees, seen from above, between the view's direction and that of a point.</summary>
    public float CharaAngleHorizon(Vector3 point) => AngleHorizon(Flat(Object.Forward), Object.Position, point);

    /// <summary>The same, for a view whose level direction and eye have been read once for many points.</summary>
    static float AngleHorizon(Vector3 flatForward, Vector3 eye, Vector3 point)
    {
        var cosine = Vector3.Dot(flatForward, Flat(point - eye));
        // Rounding can put the product of two unit vectors past 1.
        return MathF.Acos(Math.Clamp(cosine, -1, 1)) * Maths.RadiansToDegrees;
    }

    public bool IsCameraOut(Vector3 point, float fov) => IsOut(CharaAngleHorizon(point), fov);

    static bool IsOut(float angle, float fov) => angle > EdgeAngle(fov);

    /// <summary>
    /// How far from the view's middle, in degrees across, an edge makes the camera back off: <see cref="EdgeMargin"/> short
    /// of the frame in the widest window, and in a narrower one at the same share of the frame's width, so that it holds
    /// the fight as wide across its narrower picture. The same degrees short would keep the fight further inside it.
    /// </summary>
    static float EdgeAngle(float fov)
    {
        var narrowing = BattleFraming.Narrowing;
        if (narrowing <= 1)
            return fov / 2 - EdgeMargin;
        var half = MathF.Tan(fov / 2 * Maths.DegreesToRadians);
        var wideHalf = MathF.Atan(half * narrowing);
        var share = MathF.Tan(wideHalf - EdgeMargin * Maths.DegreesToRadians) / MathF.Tan(wideHalf);
        return MathF.Atan(half * share) * Maths.RadiansToDegrees;
    }

    public void CameraLengthAnim(Vector3 point, float fov) =>
        StepLength(CharaAngleHorizon(point), fov, mayBackOff: true);

    /// <summary>Backs off for an edge at this angle from the view that is near the frame, or closes in for one well inside.</summary>
    void StepLength(float angle, float fov, bool mayBackOff)
    {
        if (IsOut(angle, fov))
        {
            if (!mayBackOff)
                return;
            m_isBackCamera = true;
            m_cameraLength += BackOffStep * Paces;
        }
        else if (angle < CloseInAngle)
            m_cameraLength -= CloseInStep * Paces;
        m_cameraLength = Math.Clamp(m_cameraLength, m_cameraLengthMin, LengthMax);
    }

    /// <summary>
    /// Widens the view while scenery keeps the camera from backing off far enough to hold every unit, and narrows it
    /// again once both edges stand well inside.
    /// </summary>
    void Widen(float leftAngle, float rightAngle, float fov)
    {
        var isHemmed = m_isBackCamera && m_cameraLength >= m_openLength;
        var isRoomy = Math.Max(leftAngle, rightAngle) < fov / 2 - 2 * EdgeMargin;
        var step =
            isHemmed ? WidenStep * Paces
            : isRoomy ? -WidenStep * Paces
            : 0;
        m_widening = Math.Clamp(m_widening + step, 0, WidestWidening);
    }

    /// <summary>
    /// How far the camera may back off: further in a narrower window, whose view is as high but less wide, so that
    /// it holds a party spread as wide as a wide window holds.
    /// </summary>
    float LengthMax
    {
        get => (m_cameraLengthMax + m_cameraBaseLength) * BattleFraming.Narrowing - m_cameraBaseLength;
    }

    static Vector3 Flat(Vector3 direction) => (direction with { Y = 0 }).Normalized;

    /// <summary>The frames a second at which the idle camera's steps of sway, distance and turn are reckoned.</summary>
    const float PaceRate = 30;

    /// <summary>
    /// How many of those steps this frame takes: one at thirty frames a second, more in a window that draws fewer, so that
    /// the camera sways, backs off and closes in as far each second at any frame rate. Taken a step a frame, the sway
    /// and the closing in after a close-up would drag on at half their pace where the window draws fifteen.
    /// </summary>
    static float Paces => FrameClock.UnscaledDelta * PaceRate;

    void StateIdle()
    {
        if (!IdleStep())
            return;
        QuakeStep();
        HoldAll();
    }

    /// <summary>
    /// Once the frame's quake has moved the eye, as it shakes a member close under it out of the picture. While the eye
    /// still flies in to its orbit, turning as it comes, it only opens up: a step back along a view that turns each
    /// frame would tug it to and fro across its way, and the picture would pulse.
    /// </summary>
    void HoldAll()
    {
        if (m_moveState is null)
            return;
        var isSettled = m_moveState == Settled;
        OpenForAll(mayStepBack: isSettled);
        if (isSettled)
            m_givenBackLens = null;
    }

    /// <summary>
    /// The settled orbit's state, made once: a method named where a delegate is wanted is a new delegate each time, and
    /// the idle camera asks whether it has settled every frame.
    /// </summary>
    Action Settled => m_settled ??= StateMoveIdle;

    Action? m_settled;

    /// <summary>Frames the fight for this frame, if both sides stand.</summary>
    bool IdleStep()
    {
        if (!BothSidesStand)
            return false;
        m_moveGum.ToPosition = AdvanceOrbit();

        var (left, right) = FindEdges();
        var fov = HorizontalFieldOfView();
        // The camera stands still until the move below, so each edge's angle is worked out once.
        var (leftAngle, rightAngle) = (CharaAngleHorizon(left), CharaAngleHorizon(right));
        m_isBackCamera = false;
        // From high over its orbit, as it comes down from a flight's last pose, the eye sees the fight from nearer than
        // its orbit does: the orbit keeps its length until the eye stands near its height.
        var isHigh = Rise >= 1;
        StepLength(leftAngle, fov, mayBackOff: !isHigh);
        StepLength(rightAngle, fov, mayBackOff: !isHigh);
        Widen(leftAngle, rightAngle, fov);
        m_moveGum.CenterRotation = (rightAngle - leftAngle) / 2;

        var (origin, length) = LookFrom((left + right) / 2);
        var look = origin + ((left - origin).Normalized + (right - origin).Normalized).Normalized * length;
        m_moveGum.ToLookAt = look with { Y = (look.Y + m_baseLookHeight[m_baseHeightIndex]) / 2 };

        m_moveState?.Invoke();
        return true;
    }

    /// <summary>
    /// Where the idle camera's look is reckoned from, and how far ahead: from its eye, its base length ahead, on its
    /// orbit; from the orbit's point, as far as the fight's middle, while the eye stands higher than it, as when it takes
    /// over from a flight's last pose. A point so near the eye, taken halfway down to the look height, lies under a high
    /// eye: the view would tip down to the floor before the fight as the eye sets off, and the fight ride up under the
    /// screen's top row until the eye came down.
    /// </summary>
    (Vector3 From, float Length) LookFrom(Vector3 middle)
    {
        var rise = Rise;
        var origin = Vectors.Lerp(Object.Position, m_moveGum.ToPosition, rise);
        var toMiddle = Vector3.Distance(origin with { Y = 0 }, middle with { Y = 0 });
        return (origin, m_cameraBaseLength + Math.Max(0, toMiddle - m_cameraBaseLength) * rise);
    }

    /// <summary>How high the eye stands over its orbit's point: 0 near its height, 1 from a span over that.</summary>
    float Rise => Maths.Clamp01((Object.Position.Y - m_moveGum.ToPosition.Y - LookRiseFrom) / LookRiseSpan);

    /// <summary>How much higher than its orbit the eye stands when the look is reckoned wholly from the orbit.</summary>
    const float LookRiseSpan = 2;

    /// <summary>How much higher than its orbit the eye may stand and still reckon its look from itself.</summary>
    const float LookRiseFrom = 0.5f;

    /// <summary>
    /// Holds at once any unit that the view would cut at the picture's sides, top or bottom, as when it comes back from a
    /// unit's close-up or a blow knocks a unit wide: it steps back along its view, as far as the scenery behind leaves
    /// room, and opens up only for what is left; the orbit and the turn then bring it round, it backs off on its orbit,
    /// and it narrows again. Opened up from where it stands, it would show the fight far and small.
    /// </summary>
    void OpenForAll(bool mayStepBack = true)
    {
        var (step, fieldOfView) = BattleFraming.Fit(
            Object,
            m_camera.FieldOfView,
            BattleFraming.IdleMargin,
            mayStepBack ? BattleFraming.BackOffMax : 0,
            withEnemies: true
        );
        Object.Position += step;
        m_camera.FieldOfView = fieldOfView;
    }

    /// <summary>Gives this frame's point of the orbit, and sways on for the next.</summary>
    Vector3 AdvanceOrbit()
    {
        var isArena = BattleManager.Instance.BattleType == Battle.BattleType.Arena;
        var wave = isArena ? ArenaWave : BattleWaveManager.Instance.CurrentWave + 1;
        var stage = BattleStageManager.Instance;
        var enemy = stage.GetObjectPosition(0, BattleCharacterManager.TeamEnemy, wave);
        var axis = stage.GetObjectPosition(0, BattleCharacterManager.TeamPlayer, wave) - enemy;
        if (axis == Vector3.Zero)
            axis = Roster.GetPlayerObjects()[0].Object.Forward;

        // The orbit is kept level, its height taken from the enemy's place alone: wave places on a slope would
        // otherwise lift or sink the camera by the slope over the whole length of the orbit, and the scenery is
        // tried along level rays.
        var outward = Flat(Quaternion.AngleAxis(m_cameraPosAngle, Vector3.Up).Rotate(axis));
        var sway = MathF.Sin(m_cameraAnimationAngle * Maths.DegreesToRadians);
        var height = enemy.Y + m_baseHeight[m_baseHeightIndex] + m_posHeightOffset * (1 - sway) / 2;
        m_openLength = OpenLength(enemy, outward, height);
        m_cameraLength = Math.Min(m_cameraLength, m_openLength);
        var point = (enemy + outward * (m_cameraLength + m_cameraBaseLength)) with { Y = height };
        m_cameraAnimationAngle += m_cameraAnimationAngleSpeed * Paces;
        m_cameraPosAngle = m_cameraPosAngleDefault + sway * m_cameraAngleHarf;
        return point;
    }

    /// <summary>
    /// How far the camera may back off outward before it would stand in the map's scenery or look at the fight through
    /// it, as a narrower window's longer reach would take it into the tower's lift.
    /// </summary>
    float OpenLength(Vector3 centre, Vector3 outward, float eyeHeight)
    {
        var stage = BattleStageManager.Instance;
        if (!stage.HasScenery)
            return LengthMax;
        // The room is kept at the far end too: a lamp or a post beside the rays comes into a view that backs off further.
        // It is kept on either side as well, by rays beside the middle one: an eye that passes along the side of the
        // tower's lift would see the fight across its wall.
        var reach = LengthMax + m_cameraBaseLength;
        var aside = Vector3.Cross(Vector3.Up, outward) * SceneryRoom;
        foreach (var height in (ReadOnlySpan<float>)[eyeHeight, centre.Y + BodyHeight])
        foreach (var side in (ReadOnlySpan<float>)[0, -1, 1])
            reach = stage.OpenReach(new Ray((centre + aside * side) with { Y = height }, outward), reach);
        return Math.Max(m_cameraLengthMin, reach - SceneryRoom - m_cameraBaseLength);
    }

    float HorizontalFieldOfView()
    {
        var halfHeight = MathF.Tan(m_camera.FieldOfView / 2 * Maths.DegreesToRadians);
        return 2 * MathF.Atan(halfHeight * Display.Aspect) * Maths.RadiansToDegrees;
    }

    /// <summary>The outer sides of the leftmost and the rightmost body.</summary>
    (Vector3 Left, Vector3 Right) FindEdges()
    {
        m_charaList.Clear();
        m_charaList.AddRange(Roster.GetPlayerObjects());
        m_charaList.AddRange(Roster.GetEnemyObjects());
        var (leftAngle, rightAngle) = (-SideAngle, SideAngle);
        var (left, right) = (Vector3.Zero, Vector3.Zero);
        var (eye, forward, flatForward, sideways) = (
            Object.Position,
            Object.Forward,
            Flat(Object.Forward),
            Object.Right
        );
        foreach (var unit in m_charaList)
        {
            if (!unit.CharacterAgent.Exists())
                continue;
            if (IsRunningIn(unit))
                continue;
            var place = unit.CharacterAgent.Object.Position;
            var isToTheRight = Vector3.Cross(place - eye, forward).Y < 0;
            var angle = AngleHorizon(flatForward, eye, place) * (isToTheRight ? -1 : 1);
            var body = sideways * unit.CharacterData.BodyRadius;
            if (angle > leftAngle)
                (leftAngle, left) = (angle, place - body);
            if (angle < rightAngle)
                (rightAngle, right) = (angle, place + body);
        }
        return (left, right);
    }

    /// <summary>
    /// Whether a support unit still runs in from afar, and is not waited for; each frame that asks brings its arrival
    /// nearer.
    /// </summary>
    static bool IsRunningIn(BattleCharacter unit)
    {
        unit.SupportCameraWait = Math.Clamp(unit.SupportCameraWait - FrameClock.Delta, 0, LongestSupportWait);
        return unit.SupportCameraWait > 0;
    }

    /// <summary>Where the idle camera wants to be, where it wants to look, and the degrees that would centre it.</summary>
    sealed class CameraMove
    {
        public Vector3 ToPosition { get; set; }
        public Vector3 ToLookAt { get; set; }
        public float CenterRotation { get; set; }
    }
}
