/*
 * Keeps a round shadow object under a unit, sized by how far its feet are raised. Started takes
 * the shadow from the effect pool and records each foot's resting height, and LateTick then places
 * and scales it every frame from those records. Initialize has to run before Started, which reads
 * the unit to choose the joint the shadow follows. If the pool gives no object, the later steps do
 * nothing.
 */
namespace TideLark.Battles.Units;

/// <summary>A round shadow that stays under a unit and shrinks as its feet leave the ground.</summary>
public sealed class BattleCharacterShadow : Component
{
    public const string CHARACTER_SHADOW_TEMPLATE = "shadow_circle_prefab";

    const string RootJoint = "Root";
    const float BaseScale = 1.2f;
    const float StartHeight = 0.02f;
    const float GroundClearance = 0.05f;
    const float LiftWithoutFeet = 100;
    const float VanishingLift = 0.9f;

    static readonly string[] s_footJoints = ["LeftFoot", "RightFoot"];

    readonly List<SceneObject> m_toeList = [];
    readonly List<Vector3> m_toeVecList = [];
    SceneObject? m_shadowObj;
    BattleCharacter? m_mine;
    SceneObject m_shadowRoot = null!;
    Vector3 m_position;
    Vector3 m_scale = new(BaseScale);
    Vector3 m_scaleAnim = Vector3.One;
    Renderer? m_renderer;

    /// <summary>
    /// The scale multiplies what is already held, so a second call compounds: 1.2 scaled by 2 gives
    /// 2.4, and by 2 again gives 4.8.
    /// </summary>
    public void Initialize(Vector3 scale, BattleCharacter? unit)
    {
        m_mine = unit;
        m_scale *= scale;
    }

    public void Show() => m_renderer?.Enabled = true;

    public void Hide() => m_renderer?.Enabled = false;

    protected override void Started()
    {
        m_shadowObj = BattleEffectPoolManager.Instance?.Instantiate(CHARACTER_SHADOW_TEMPLATE, Vector3.One)?.Obect;
        if (m_shadowObj is null)
            return;
        m_shadowObj.LocalPosition = Object.LocalPosition with { Y = StartHeight };
        m_shadowObj.SetParent(Object.Parent);
        // The shadow follows a body joint, because an animation can carry the body away from the
        // object's own origin. The object itself is the fallback when no joint is found.
        m_shadowRoot = (m_mine is null ? BattleUtility.FindObject(Object, RootJoint) : m_mine.CenterJoint) ?? Object;
        foreach (var name in s_footJoints)
        {
            if (BattleUtility.FindObject(Object, name) is not { } foot)
                continue;
            m_toeList.Add(foot);
            // Read before the feet have moved far, this offset is the zero that Lift measures
            // from.
            m_toeVecList.Add(foot.Position - Object.Position);
        }
        m_renderer = m_shadowObj.GetInChildren<Renderer>();
    }

    // Late, so that it follows where this frame's logic and animation have left the unit.
    protected override void LateTick()
    {
        if (!m_shadowObj.Exists())
            return;
        var ground = Object.Parent?.Position.Y ?? 0;
        m_position = m_shadowRoot.Position with { Y = ground + GroundClearance };
        m_shadowObj.LocalPosition = m_position;

        // With the lower foot 0.45 above rest, the size is 1 - 0.45 / 0.9 = 0.5. At 0.9 or more it
        // is 0, and a foot below its rest height is held at 1.
        var size = Maths.Clamp01(1 - Lift() / VanishingLift);
        m_scaleAnim = new(size, size, 1);
        m_shadowObj.LocalScale = m_scale * m_scaleAnim;
    }

    protected override void Destroyed()
    {
        m_toeList.Clear();
        m_shadowObj.OrNull()?.Destroy();
    }

    /// <summary>
    /// Takes the smaller rise of the feet, so one planted foot keeps the shadow full size. The
    /// object's own height is subtracted, leaving the rise that comes from the pose. With no feet
    /// found the result stays 100, which scales the shadow to nothing.
    /// </summary>
    float Lift()
    {
        var lift = LiftWithoutFeet;
        for (var i = 0; i < m_toeList.Count; i++)
            lift = MathF.Min(lift, m_toeList[i].Position.Y - m_toeVecList[i].Y - Object.Position.Y);
        return lift;
    }
}
