namespace TideLark.Battles.Flow;

// Turns engine time into logic frames. Pause, speed and auto are asked for at any time and applied between them.
partial class BattleManager
{
    /// <summary>The battle's speeds; each runs the engine at its value plus one.</summary>
    public enum SpeedType
    {
        Normal,
        Double,
        Triple,
    }

    const int SpeedCount = (int)SpeedType.Triple + 1;

    bool m_isPauseFlag;
    bool m_isPauseSetFlag;
    bool m_isAutoFlag;
    bool m_isAutoSetFlag;
    float m_deltaTime;
    int m_elapsedFrame;

    public bool IsPause => m_isPauseFlag;
    public bool IsAuto => m_isAutoFlag;

    public bool IsPauseSetFlag
    {
        get => m_isPauseSetFlag;
        set => m_isPauseSetFlag = value;
    }

    public bool IsAutoSetFlag
    {
        get => m_isAutoSetFlag;
        set => m_isAutoSetFlag = value;
    }

    /// <summary>A <see cref="SpeedType"/>, as it is saved.</summary>
    public int BattleSpeedType { get; set; }
    public bool IsBattleSpeedChange { get; set; }
    public bool IsBattleSpeedChangePermit { get; set; }

    /// <summary>The logic frames run since the battle started.</summary>
    public int ElapsedFrame => m_elapsedFrame;

    /// <summary>The engine's time scale at a speed type; null for a value that is none.</summary>
    public static int? TimeScaleOf(int speedType) => speedType is >= 0 and < SpeedCount ? speedType + 1 : null;

    public int NextBattleSpeedType() => BattleSpeedType = BattleSpeedType + 1 < SpeedCount ? BattleSpeedType + 1 : 0;

    /// <summary>Ends the fast-forwarding for the rest of the battle.</summary>
    public void BattleSpeedNormal()
    {
        FrameClock.Scale = 1;
        IsBattleSpeedChangePermit = false;
    }

    public void SoftwareReset()
    {
        BattleSpeedType = (int)SpeedType.Normal;
        m_isPauseFlag = m_isPauseSetFlag = m_isAutoFlag = m_isAutoSetFlag = false;
    }

    /// <summary>Runs the logic frames that this engine frame completes.</summary>
    public void UpdateBattle()
    {
        if (m_isPauseFlag != m_isPauseSetFlag)
        {
            m_isPauseFlag = m_isPauseSetFlag;
            BattleCharacterManager.Instance.PauseUpdate();
        }
        if (m_isPauseFlag)
            return;

        m_deltaTime += FrameClock.Delta;
        var target = BattleUtility.Seconds2Frame(m_deltaTime);
        var count = target - m_elapsedFrame;
        m_elapsedFrame = target;
        for (var i = 0; i < count; i++)
            RunLogicFrame();

        if (IsBattleSpeedChangePermit && IsBattleSpeedChange)
        {
            FrameClock.Scale = TimeScaleOf(BattleSpeedType) ?? SpeedCount;
            IsBattleSpeedChange = false;
        }
        m_isAutoFlag = m_isAutoSetFlag;
    }

    // The order decides the order of the random draws, and so the outcome.
    void RunLogicFrame()
    {
        var roster = BattleCharacterManager.Instance;
        BattleWaveManager.Instance.FrameUpdate();
        BattleActionManager.Instance.ActionUpdate();
        BanPlayerSpecialSkillForAutoUpdate();
        roster.PreCharacterUpdate();
        BattleBuffEffectManager.Instance.UpdateBuffEffect();
        roster.CharacterUpdate();
        roster.PauseUpdate();
        BattleComponentCollection.Instance.UpDate();
        BattleCollisionManager.Instance.UpdateCollision();
        BattleUpdateContainerManager.Instance.UpdateContainer();
        roster.LateCharacterUpdate();
    }

    void ResetClock()
    {
        m_isPauseFlag = m_isPauseSetFlag = false;
        (m_deltaTime, m_elapsedFrame) = (0, 0);
        (IsBattleSpeedChangePermit, IsBattleSpeedChange) = (true, false);
    }
}
