namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const float HitFlashSeconds = 0.5f;

    static readonly Color s_hitFlash = new(0.8f, 0.8f, 0.8f);

    string m_materialPropertyID = "";
    Renderer[] m_renderer = [];

    /// <summary>The seconds left of the hit flash.</summary>
    float m_hitColor;
    float m_hitColorMax;

    /// <summary>The unit's colour while nothing else tints it.</summary>
    public Color MyAmbientColor()
    {
        var ambient = BattleStageManager.Instance?.StageAmbientColor ?? Color.Grey;
        if (BattleUtility.IsBossBlackFire(Card.BossType))
            return ambient - Battle.BLACK_FIRE_DEC_COLOR;
        return BattleUtility.IsBossWhiteFire(Card.BossType) ? ambient + Battle.BLACK_FIRE_DEC_COLOR : ambient;
    }

    public void SetBaseColor() => SetColor(MyAmbientColor());

    public void SateColorRate(Color fromColor, Color toColor, float rate) =>
        SetColor(Color.Lerp(fromColor, toColor, rate));

    public void SetColor(Color charaColor)
    {
        foreach (var renderer in m_renderer)
            if (renderer.Exists())
                renderer.OwnMaterial().Set(m_materialPropertyID, charaColor);
    }

    /// <summary>Switches to the shader that lets the colour's alpha fade the unit out.</summary>
    public void ChangeShader()
    {
        foreach (var renderer in m_renderer)
            if (renderer.Exists() && renderer.Enabled)
                renderer.OwnMaterial().Shader = Shaders.ToonFade;
    }

    protected override void Started()
    {
        m_renderer = [.. Object.GetAllInChildren<Renderer>()];
        SetBaseColor();
    }

    // After the logic frames, so that the flash and the fade win over the colour that the Dead state sets.
    protected override void LateTick()
    {
        if (IsPause)
            return;
        if (m_hitColor > 0)
        {
            m_hitColor = MathF.Max(m_hitColor - FrameClock.Delta, 0);
            SateColorRate(s_hitFlash, MyAmbientColor(), 1 - m_hitColor / m_hitColorMax);
        }
        if (m_isEnemyDead)
            CountEnemyDeath();
        else if (m_isPlayerDead)
            CountPlayerDeath();
    }
}
