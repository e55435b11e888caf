/*
 * Takes a dying unit out of the battle and plays its end. Dead removes it from its side, moves the
 * wave on if that side is now empty, and switches to the Dead state; DeadProc then strips statuses
 * and passives and runs own-death reactions. DeadStep tints the body and sets the flags that mark
 * the death as shown. CountEnemyDeath and CountPlayerDeath run down separate timers, and both
 * finish in Vanish.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const float DeathTintFrames = 20f;
    const int PlayerDeathEffectDelay = 15;
    const float PlayerFadeSeconds = 0.5f;
    const int SmallestPinchedParty = 2;

    static readonly Color s_deadEnemyTint = Color.FromBytes(13, 0, 107);

    bool m_isEnemyDead;
    bool m_isPlayerDead;
    bool m_isPlayerDeadShaderChange;
    float m_enemyDeathSeconds = 1f;
    float m_playerDeathSeconds = 1.5f;

    /// <summary>Takes the unit off its side, which may end the wave or the battle, and plays its death.</summary>
    public void Dead(int animatorDeadStateId)
    {
        // A second call must do nothing, or the unit would leave its side twice and Wave.Next or
        // Wave.Lose could run again.
        if (RoutineState == RoutineStates.Dead)
            return;
        if (IsPlayer)
            LeavePlayers();
        else
            LeaveEnemies();
        DestroySpecialStundby();
        AddState(BattleCharacterMotionState.ActionState.Dead, UntilRemoved);
        MotionRequest(animatorDeadStateId, forceRequest: true);
        ChangeState(RoutineStates.Dead);
    }

    public override void DeadProc()
    {
        SetState(RoutineStates.Dead);
        // Only the living are released when a skill ends.
        IsPauseFlag = false;
        ClearStatuses();
        WithdrawPassives();
        Roster.NoticeDead(this);
        RunReactionSkill(Battle.ReactionSkillTrigger.OwnDeath, null, this);
    }

    void LeavePlayers()
    {
        // Read before the roster changes below, so the icon frame is told how support stood before
        // this death.
        var isSupportReady = Roster.IsSupport;
        // The order is looked up while the unit is still listed, so this has to stay ahead of
        // RemovePlayer.
        Roster.RegistSupportPlayer(Roster.GetOrder(this, Team));
        Roster.RemovePlayer(this);
        Roster.ResetCharacterList();
        BattleIconFrameManager.Instance?.Dead(BattleId, isSupportReady);
        if (!Roster.IsExistPlayer())
            Wave.Lose(false);
    }

    void LeaveEnemies()
    {
        Roster.RemoveEnemy(this);
        DropPop();
        if (!Roster.IsExistEnemy())
            Wave.Next(BattleManager.Instance.GetQuestData.battle_wave_time);
        if (IsArena)
            BattleIconFrameManager.Instance?.Dead(BattleId, false);
    }

    void DeadStep()
    {
        // Squaring makes the tint set in slowly: after 10 frames progress is 0.5 and the rate
        // 0.25, after 20 both are 1.
        var progress = ElapsedMotionFrames / DeathTintFrames;
        SateColorRate(MyAmbientColor(), IsQuestEnemy ? s_deadEnemyTint : Color.White, progress * progress);
        if (IsQuestEnemy)
        {
            Shadow?.Hide();
            m_isEnemyDead = true;
        }
        else if (!m_isPlayerDead)
        {
            Shadow?.Hide();
            StartTask(ShowPlayerDeathEffect());
            LetASurvivorCallOut();
            // Keeps later passes from starting the effect and the call again; the tint above goes
            // on regardless.
            m_isPlayerDead = true;
        }
    }

    IEnumerator<Wait> ShowPlayerDeathEffect()
    {
        yield return Wait.Frames(PlayerDeathEffectDelay);
        ShowDeathEffect(Battle.DEAD2_EFFECT_NAME);
    }

    void ShowDeathEffect(string name) =>
        ShowEffect(name, GetEffectBasePosition(), Vector3.Zero, seconds: 0, NoBattleId);

    /// <summary>When the players are outnumbered, one of them says so.</summary>
    void LetASurvivorCallOut()
    {
        var players = Roster.GetPlayerObjects();
        // Two players against three enemies go on; three against three do not, nor does a lone
        // player.
        if (players.Count >= Roster.GetEnemyObjects().Count || players.Count < SmallestPinchedParty)
            return;
        var survivors = players.FindAll(player => player != this && player.HasHP);
        if (survivors.Count == 0)
            return;
        var speaker = survivors[EngineRandom.Range(0, survivors.Count)];
        speaker.Say(BattleVoiceManager.Order.WeakSkill, BattleVoiceManager.Voice.Pinch, speaker.Card.VoicePinch);
    }

    void CountEnemyDeath()
    {
        m_enemyDeathSeconds -= FrameClock.Delta;
        if (m_enemyDeathSeconds > 0)
            return;
        ShowDeathEffect(Battle.DEAD_EFFECT_NAME);
        Vanish();
    }

    void CountPlayerDeath()
    {
        // Stopping at exactly 0 lets the fade end at full strength and makes the equality test
        // below reliable.
        m_playerDeathSeconds = MathF.Max(m_playerDeathSeconds - FrameClock.Delta, 0);
        if (m_playerDeathSeconds > PlayerFadeSeconds)
            return;
        if (!m_isPlayerDeadShaderChange)
            ChangeShader();
        m_isPlayerDeadShaderChange = true;
        // Of the 1.5 seconds the first passes unfaded; with 0.25 left the curve gets 0.5, and with
        // 0 left it gets 1.
        var fade = BattleUtility.QuadraticCurve(0f, 1f, 1 - m_playerDeathSeconds / PlayerFadeSeconds, 2);
        SateColorRate(Color.White, Color.White.WithAlpha(0), fade);
        if (m_playerDeathSeconds == 0)
            Vanish();
    }

    void Vanish()
    {
        destroy();
        if (m_isParentHaveAgent)
            GetTransform().Destroy();
    }
}
