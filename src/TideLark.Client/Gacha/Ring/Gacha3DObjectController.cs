/*
 * Moves one ball around the ring and opens it at the line. Gacha3DSphereManager creates it and
 * calls Init with its prize and starting angle; after that Tick turns the frame time into steps
 * and passes them to Revolve, which reads speed and camera from the manager. On crossing the line
 * the ball starts the animation of its SpawnObjectUI and stops moving for good. OnCardSpawn and
 * OnCardSpawnEnd act on the manager's time scale, so they slow or release the whole ring and not
 * just this ball.
 */
namespace TideLark.Gacha;

/// <summary>One ball of the ring: it bobs, revolves, and opens when it crosses the line.</summary>
public sealed class Gacha3DObjectController : Component
{
    const float radius = 3;
    /// <summary>
    /// The line lies 50 degrees from the ring's local X axis. The manager starts its first ball at
    /// 51, just past it, so that ball needs almost a full turn to open.
    /// </summary>
    const float GachaSpawnDegreeOffset = 50;
    const float m_floating_MaxHeight = 0.075f;
    const float m_floating_Accelerattion = 0.1f;
    const float FramesPerSecond = 30;
    const float UntouchedRate = 0.25f;
    const int TopRarity = 3;

    Gacha3DSphereManager? m_objManager;
    SceneObject m_Axis = null!;
    float m_degree;
    float m_prevDegree;
    float m_cur_floating_Height;
    float m_floating_Phase;
    bool m_opened;
    bool m_flickedOut;
    bool m_isStarted;

    public GachaPlayView.GachaResultData m_GachaResultData { get; set; } = null!;

    /// <summary>The widget that shows this ball's prize when it opens.</summary>
    public GachaSpawnUI? SpawnObjectUI { get; set; }

    /// <summary>The animated part of the prize, set by <see cref="SpawnObjectUI"/>.</summary>
    public Animator? SpawnedAnimation { get; set; }

    public void Init(GachaPlayView.GachaResultData result, float degree)
    {
        m_GachaResultData = result;
        m_Axis = Object.Parent!;
        m_degree = degree;
        Object.LocalScale = Vector3.One;
        // The radius varies by up to 4 percent, 2.88 to 3.12, so the balls do not sit on an exact
        // circle.
        Object.LocalPosition = Vector3.UnitX * radius * EngineRandom.Range(0.96f, 1.04f);
        Object.RotateAround(m_Axis.Position, m_Axis.Up, m_degree);
        Object.LocalRotation = Quaternion.Identity;
        m_floating_Phase = float.DegreesToRadians(degree) * 2;
        m_prevDegree = m_degree;
    }

    /// <summary>
    /// Here t counts steps of a thirtieth of a second, already multiplied by the time scale. At t =
    /// 0 the ball stays in place, though its bobbing phase still advances.
    /// </summary>
    public void Revolve(float t)
    {
        var ring = QueryObjectManager();
        if (ring is null)
            return;
        m_floating_Phase += m_floating_Accelerattion;
        var before = m_cur_floating_Height;
        m_cur_floating_Height = MathF.Sin(m_floating_Phase) * m_floating_MaxHeight;
        Object.RotateAround(m_Axis.Position, m_Axis.Up, ring.GetAngularVelocity() * t);
        m_degree = Gacha3DSphereManager.GetAzimuthDegree(Object.LocalPosition);
        // RotateAround also turns the ball itself, so its rotation is set back to the camera's and
        // it shows the same side all the way round.
        Object.Rotation = ring.Camera.Object.Rotation;
        // Only the change in height since the last call is added, because the position already
        // contains the earlier bobbing.
        Object.Position += Object.Rotation.Rotate(m_Axis.Up) * (m_cur_floating_Height - before) * t;
        var bearing = MathF.Abs(m_degree % Gacha3DSphereManager.FullTurn);
        // The angle runs from -180 to 180 and its absolute value falls to 0 and rises again, so
        // the test passes only on the way out: from 48 to 53 opens the ball, from 53 to 48 does
        // not.
        if (bearing >= GachaSpawnDegreeOffset && m_prevDegree <= GachaSpawnDegreeOffset)
        {
            SpawnObjectUI?.StartAnimateCloneCard(this);
            GachaPlayView.PlaySE(
                m_GachaResultData.m_cardGetResult == CardGetResult.ItemGet ? "se_becomeitem" : "se_changecard"
            );
            m_opened = true;
        }
        m_prevDegree = bearing;
    }

    /// <summary>Slows the spin for a moment when this ball opens: almost to a stop for the best prizes.</summary>
    public void OnCardSpawn()
    {
        if (QueryObjectManager() is not { } ring)
            return;
        // Each branch starts a chain of eases in the manager. Through OnLerpWait the scale heads
        // for 0.01 over 0.9 seconds and then returns to 1 in 0.1; the ordinary chain dips towards
        // 0.7 and recovers within a few frames.
        var rarity = MasterCardDataService.Instance.GetRarityById(m_GachaResultData.item_id);
        if (m_GachaResultData.m_cardGetResult == CardGetResult.MedalGet)
            ring.LerpTimeScale(0.3f, 0.1f, ring.OnLerpWait);
        else if (
            rarity > TopRarity
            || m_GachaResultData.m_cardGetResult != CardGetResult.Card_FirstGet
                && ring.lerpChangeType == Gacha3DSphereManager.LerpSpeedChangeType.AllButNew
        )
            ring.LerpTimeScale(0.01f, 0.01f, ring.OnLerpWait);
        else
        {
            ring.LerpTimeScale(0.7f, 0.1f, ring.OnLerpWaitNormal);
            return;
        }
        if (rarity > TopRarity)
            GachaPlayView.PlaySE("se_card_ssr");
    }

    /// <summary>For a layout that ends a top-rarity card's pause early.</summary>
    public void OnCardSpawnEnd()
    {
        if (MasterCardDataService.Instance.GetRarityById(m_GachaResultData.item_id) > TopRarity)
            QueryObjectManager()?.LerpTimeScale(1, 0.01f, null);
    }

    /// <summary>
    /// A found manager is kept, but a null is not, so the search repeats on each call until the
    /// play view is the current one.
    /// </summary>
    public Gacha3DSphereManager? QueryObjectManager() =>
        m_objManager ??= (TLTransitionManager.Instance.CurrentScene?.Current as GachaPlayView)?.GachaObjectManager;

    protected override void Tick()
    {
        if (!m_isStarted)
        {
            (m_isStarted, m_floating_Phase, m_flickedOut) = (true, EngineRandom.Range(0, MathF.Tau), false);
        }
        // An opened ball stays where it crossed the line.
        if (m_opened || QueryObjectManager() is not { } ring)
            return;
        var frames = FrameClock.Delta * FramesPerSecond;
        // Until the first press the ring has no speed, so the quarter rate only calms the bobbing.
        // From that press on m_flickedOut stays true and the ball runs at full rate, even after
        // release.
        if (ring.IsFlicking)
            m_flickedOut = true;
        else if (!m_flickedOut)
            frames *= UntouchedRate;
        Revolve(frames * ring.TimeScale);
    }

    static Material? s_toon;

    static void Ball(SceneObject root, Color shell, Color band)
    {
        var body = new MeshBuilder()
            .Paint(shell)
            .Sphere(0.5f)
            .Paint(band)
            .At(new(0, -0.05f, 0))
            .Cylinder(0.53f, 0.53f, 0.1f)
            .ToMesh("Ball");
        // The balls share one material, made on first use, while each gets a mesh of its own.
        root.Add<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.SharedMaterial) = (body, s_toon ??= new Material(Shaders.Toon, "ball"))
        );
        // The ring's camera films this layer alone, so a ball on another layer would be missing
        // from the picture.
        root.Layer = Layers.Named(Gacha3DSphereManager.LayerName);
    }

    [Template(Gacha3DSphereManager.m_orgSphereObjectSilver)]
    static void BuildSilver(SceneObject root, Gacha3DObjectController ball) => Ball(root, Theme.Foam, Theme.Glass);

    [Template(Gacha3DSphereManager.m_orgSphereObjectGold)]
    static void BuildGold(SceneObject root, Gacha3DObjectController ball) => Ball(root, Theme.Brass, Theme.Coral);
}
