using static TideLark.Battles.Rules.BattleBadStatus;
using static TideLark.Battles.Units.BattleCharacterMotionState;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>The period of regeneration in logic frames.</summary>
    public const int REGENE_FRAME = 100;

    const int AutoSpecialPeriod = 3;
    const string SpecialRequestSound = "se_dicision";

    LogicState m_logicState;
    int m_initiativeWait;

    /// <summary>The opposing slot that the next skill prefers.</summary>
    int m_targetOrder;
    int m_lastRegenFrame;
    bool m_prevPause;

    /// <summary>The cycle by which a unit asks for its routine's skills.</summary>
    enum LogicState
    {
        Choose,
        Wait,
        Queued,
    }

    /// <summary>Whether the unit takes part in the action cycle.</summary>
    public bool IsLogicExecute { get; set; }

    /// <summary>The logic frames until the next action is queued.</summary>
    public int ActionWait { get; set; }

    /// <summary>The frames added to the next action wait, once.</summary>
    public int InitiativeWait
    {
        get => m_initiativeWait;
        set => m_initiativeWait = value;
    }

    public void PreUpdateCharacter() => m_hitSeController.ListClear();

    public override void UpdateCharacter()
    {
        if (IsPause)
            return;
        LogicUpdate();
        m_action?.Invoke();
        if (
            Wave.CurrentRoutine == Battle.Routine.Enter
            && RoutineState is not (RoutineStates.Enter or RoutineStates.Dead)
        )
            ChangeState(RoutineStates.Enter);
        VelocityControl();
        if (IsFighting)
            FollowTarget();
        if (IsFighting && !Wave.IsTimePause)
        {
            AutoSpecialSkill();
            Regenerate();
        }
        base.UpdateCharacter();
        CheckCancelSpecialStundby();
        m_skillEffect?.SetSpeedRate(NowAnimationSpeed);
    }

    public void LateUpdateCharacter() => m_hitSeController.Play();

    public void PauseUpdate()
    {
        if (IsPause == m_prevPause)
            return;
        m_prevPause = IsPause;
        if (m_prevPause)
            CharacterMotion.Pause();
        else
            CharacterMotion.Resume();
    }

    /// <summary>Lets the unit choose its next skill; the queue calls this when an action has ended or was dropped.</summary>
    public void EndOneLogic() => m_logicState = LogicState.Choose;

    /// <summary>Asks for the special skill, if it can be used now.</summary>
    public void SpecialSkill()
    {
        if (!IsEnableSpecialSkill())
            return;
        BattleManager.Instance.CriticalSkillLog.AddLog(Wave.CurrentWave, Wave.TimeLimit, BattleId);
        Actions.ActionCriticalRequest(NewAction());
        SpecialStundby();
        if (IsEnergyFull)
            SoundManager.Instance?.Play(SoundConfig.SoundType.SE, SpecialRequestSound);
    }

    void LogicUpdate()
    {
        if (!IsFighting || !IsLogicExecute || IsState(StateDeadFlag) || Wave.IsTimeUp || !Actions.IsActive)
            return;
        if (m_logicState == LogicState.Choose)
            ChooseAction();
        else if (m_logicState == LogicState.Wait)
            AwaitAction();
    }

    void ChooseAction()
    {
        if (GetSkill(GetNextRoutine()) is not { } skill)
            return;
        var wait = skill.Param.Interval - m_characterData.ShortInterval + m_initiativeWait;
        if (IsBadStatus(BadStateSlowFlag))
            wait += BattleUtility.SLOW_INCREASE_FRAME;
        ActionWait = Math.Max(wait, 0);
        m_initiativeWait = 0;
        m_targetOrder = skill.Param.SkillTarget;
        m_logicState = LogicState.Wait;
    }

    void AwaitAction()
    {
        if (!Wave.IsTimePause && !IsStunned)
            ActionWait--;
        if (ActionWait > 0)
            return;
        var action = NewAction();
        action.RoutineIndex = GetNextRoutine();
        Actions.ActionRequest(action);
        AdvanceRoutine();
        m_logicState = LogicState.Queued;
    }

    BattleAction NewAction()
    {
        var action = BattleActionPool.Instance.GetBattleAction();
        action.OwnerBattleID = BattleId;
        return action;
    }

    void AutoSpecialSkill()
    {
        var battle = BattleManager.Instance;
        var isAutomatic = (battle.IsAuto || !IsPlayer) && !battle.IsBanPlayerSpecialSkillForAuto;
        if (IsSpecialSkill() && isAutomatic && !Wave.IsTimeUp && (Wave.AutoCriticalFrame + 1) % AutoSpecialPeriod == 0)
            SpecialSkill();
    }

    void Regenerate()
    {
        // The wave's counter stands still after time-up, possibly on a value that is due.
        var frame = Wave.AutoRegenFrame;
        var isDue = frame != m_lastRegenFrame && (frame + 1) % REGENE_FRAME == 0;
        m_lastRegenFrame = frame;
        if (!HasHP)
            return;
        var numbers = m_characterData;
        if (isDue && !IsEnergyFull && numbers.RegeneEP > 0 && IsSpecialSkill())
            BattleUtility.CalcRegeneEP(this);
        if (isDue && numbers.HP < numbers.MaxHP && numbers.RegeneHP > 0)
            Heal(-BattleUtility.CalcRegeneHP(this));
        HpRegeneEffectControl();
    }
}
