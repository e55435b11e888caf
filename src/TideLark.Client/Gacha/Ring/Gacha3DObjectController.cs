namespace TideLark.Gacha;

/// <summary>One ball of the ring: it bobs, revolves, and opens when it crosses the line.</summary>
public sealed class Gacha3DObjectController : Component
{
    const float radius = 3;
    const float GachaSpawnDegreeOffset = 50;
    const float m_floating_MaxHeight = 0.075f;
    const float m_floating_Accelerattion = 0.1f;
    const float FramesPerSecond = 30;
    const float UntouchedRate = 0.25f;

    Gacha3DSphereManager m_objManager = null!;
    float m_degree;
    float m_radius;
    float m_height;
    float m_cur_floating_Height;
    float m_floating_Phase;
    bool m_opened;
    bool m_flickedOut;

    public GachaPlayView.GachaResultData m_GachaResultData { get; private set; } = null!;

    public void Init(Gacha3DSphereManager ring, GachaPlayView.GachaResultData result, float degree)
    {
        (m_objManager, m_GachaResultData, m_degree) = (ring, result, degree);
        (m_radius, m_floating_Phase) = (radius * EngineRandom.Range(0.96f, 1.04f), EngineRandom.Range(0, MathF.Tau));
        Place();
    }

    public void Revolve(float timescale)
    {
        m_floating_Phase += m_floating_Accelerattion;
        var floating = MathF.Sin(m_floating_Phase) * m_floating_MaxHeight;
        m_height += (floating - m_cur_floating_Height) * timescale;
        m_cur_floating_Height = floating;
        m_degree += m_objManager.GetAngularVelocity() * timescale;
        Place();
        // Every ball starts beyond the line, so it opens on coming round to it again.
        if (m_degree < Gacha3DSphereManager.FullTurn + GachaSpawnDegreeOffset)
            return;
        m_opened = true;
        m_objManager.OnSphereDisable(this);
        OnCardSpawn();
        GachaPlayView.PlaySE(
            m_GachaResultData.m_cardGetResult == CardGetResult.ItemGet ? "se_becomeitem" : "se_changecard"
        );
    }

    public void OnCardSpawn()
    {
        if (m_GachaResultData.IsMedal)
            m_objManager.LerpTimeScale(0.3f, 0.1f, m_objManager.OnLerpWait);
        else if (m_GachaResultData.IsTopRarity)
        {
            m_objManager.LerpTimeScale(0.01f, 0.01f, m_objManager.OnLerpWait);
            GachaPlayView.PlaySE("se_card_ssr");
        }
        else
            m_objManager.LerpTimeScale(0.7f, 0.1f, m_objManager.OnLerpWaitNormal);
    }

    protected override void Tick()
    {
        m_flickedOut |= m_objManager.IsFlicking;
        if (!m_opened)
            Revolve(FrameClock.Delta * FramesPerSecond * (m_flickedOut ? 1 : UntouchedRate) * m_objManager.TimeScale);
    }

    void Place()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(m_degree));
        Object.LocalPosition = new(m_radius * cos, m_height, -m_radius * sin);
    }
}
