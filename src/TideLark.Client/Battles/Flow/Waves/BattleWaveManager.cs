/*
 * Drives a battle as a state machine over CurrentRoutine. Initialize resets the counters, places
 * both sides and starts the timer that calls ObserveRoutine; StartFirstWave then sets the first
 * routine. ObserveRoutine notices a new value and starts its task or action, which often sets the
 * next routine in turn. Apart from this, FrameUpdate counts the wave's time during Loop and calls
 * JudgeTimeUp when the clock has run out. StopWaveTasks and Destroy stop the tasks kept in the
 * fields.
 */
using static TideLark.Const.Battle;

namespace TideLark.Battles.Flow;

/// <summary>Takes a battle through its waves and routines, from the first entry to the result screen.</summary>
public sealed partial class BattleWaveManager : SingletonBase<BattleWaveManager, SingletonDefaultPolicy>
{
    public const int DEFAULT_TIME_LIMIT = 90;

    /// <summary>The stage's wave point, from 1, on which an arena battle is fought.</summary>
    public const int ArenaWave = 3;

    const int FramesPerSecond = 30;

    FrameTimer? m_routineDisposable;
    FrameTask? m_waitDisposable;
    FrameTask? m_enterDisposable;
    FrameTask? m_storyDisposable;
    FrameTask? m_passiveSkillTurnDisposable;
    FrameTask? m_loadDisposable;
    FrameTask? m_winDisposable;
    Routine m_enteredRoutine;
    int m_routineSetFrame;
    bool m_isTimeCount;
    bool m_isTimeUpProcess;

    public int WaveNum { get; set; }

    /// <summary>Counted from 0; after a win it equals <see cref="WaveNum"/>.</summary>
    public int CurrentWave { get; set; }

    /// <summary>The battle's phase. Its entry action runs in the engine frame after it was set.</summary>
    public Routine CurrentRoutine
    {
        get;
        set => (field, m_routineSetFrame) = (value, FrameClock.Frame);
    }

    /// <summary>The logic frames that the wave has left.</summary>
    public int TimeLimit { get; set; }

    /// <summary>The wave time spent in the whole battle, in logic frames.</summary>
    public int TotalElapsedFrame { get; set; }
    public int AutoCriticalFrame { get; set; }
    public int AutoRegenFrame { get; set; }
    public bool IsTimePause => Manager.IsPause || !m_isTimeCount;
    public bool IsTimeUp => TimeLimit < 1;
    public bool IsLastWave => CurrentWave >= WaveNum - 1;

    static BattleManager Manager => BattleManager.Instance;
    static BattleCharacterManager Roster => BattleCharacterManager.Instance;
    static BattleView? View => Manager.BattleView;
    static BattleCameraManager? Cameras => BattleCameraManager.Instance;

    /// <param name="timeLimit">The first wave's time, in seconds.</param>
    public void Initialize(int waveNum, int timeLimit)
    {
        // Stops what an earlier battle left running; its timer would otherwise go on calling
        // ObserveRoutine beside the new one.
        Destroy();
        m_isBlurExit = m_isConnect = m_isTimeCount = false;
        (m_ending, m_bossCameraState) = (Ending.None, BossEncount.Init);
        TotalElapsedFrame = AutoCriticalFrame = AutoRegenFrame = 0;
        // The routine standing now counts as already entered, so ObserveRoutine acts only once
        // CurrentRoutine changes to another value.
        m_enteredRoutine = CurrentRoutine;
        m_routineDisposable = Every(0, ObserveRoutine);
        (WaveNum, CurrentWave) = (waveNum, 0);

        BattleScenarioManager.Instance.Initialize(Manager.GetQuestData.story_id_battle);
        ResetWaveClock(timeLimit);
        LiftAutoSkillBan();
        // A value of 0 means the last wave: in a battle of three waves it becomes 3, which WalkIn
        // matches when CurrentWave is 2.
        if (Manager.IsScenarioText == 0)
            Manager.IsScenarioText = WaveNum;

        Roster.RegistStagePlayer();
        Roster.RegistWaveEnemy(CurrentWave);
        SendToEntryPoints(Roster.GetPlayerObjects());
        SendToEntryPoints(Roster.GetEnemyObjects());
    }

    public void StartFirstWave() =>
        CurrentRoutine = Manager.BattleType == BattleType.Tower ? Routine.Wait : Routine.Enter;

    public void SetTimeStop() => m_isTimeCount = false;

    public void SetTimeResume() => m_isTimeCount = true;

    /// <summary>The wave's share of a logic frame.</summary>
    public void FrameUpdate()
    {
        if (CurrentRoutine != Routine.Loop)
            return;
        if (!IsTimePause && !IsTimeUp && (!Manager.IsTutorial || Manager.IsTutorial02))
            CountTime();
        // CountTime may have brought the clock to zero just above. The judgement waits until the
        // action list is empty, and m_isTimeUpProcess keeps it from being repeated until
        // GoLoopRoutine clears the flag for the next wave.
        if (!m_isTimeUpProcess && IsTimeUp && BattleActionManager.Instance.IsActionListEmpty())
        {
            m_isTimeUpProcess = true;
            JudgeTimeUp();
        }
    }

    /// <summary>
    /// Initialize calls this as well as OnDestroyed, so it must bear repeated calls. StopWaveTasks
    /// leaves the win task out, which is why that one is stopped here.
    /// </summary>
    public void Destroy()
    {
        m_routineDisposable?.Dispose();
        m_routineDisposable = null;
        StopWaveTasks();
        StopTask(m_winDisposable);
        RestoreMusicVolume();
    }

    protected override void OnDestroyed() => Destroy();

    static void LiftAutoSkillBan() => Manager.SetIsBanPlayerSpecialSkillForAuto(isBan: false, isForce: true, 0);

    static void SayAtRandom(
        BattleVoiceManager.Order order,
        BattleVoiceManager.Voice voice,
        Func<DataCard, CardVoiceData?>? lineOf = null
    ) => Say(Roster.GetRandomPlayerObject(), order, voice, lineOf);

    static void Say(
        BattleCharacter? unit,
        BattleVoiceManager.Order order,
        BattleVoiceManager.Voice voice,
        Func<DataCard, CardVoiceData?>? lineOf = null
    )
    {
        // Callers pass on a random draw unchecked, so no unit simply means no voice.
        if (unit is not null)
            BattleCharacterBase.PlayVoice(
                order,
                voice,
                unit.VoiceId,
                lineOf?.Invoke(unit.CharacterData.BaseData),
                unit.BattleId
            );
    }

    /// <summary>
    /// Decide relies on this: a ChangeWave left running would reach StartWave and set Routine.Enter
    /// over the ending.
    /// </summary>
    void StopWaveTasks()
    {
        StopTask(m_waitDisposable);
        StopTask(m_enterDisposable);
        StopTask(m_storyDisposable);
        StopTask(m_passiveSkillTurnDisposable);
        StopTask(m_loadDisposable);
    }

    void ObserveRoutine()
    {
        // A value set in the current engine frame is left for a later one. Only the latest value
        // is seen: one replaced before this runs gets no entry action, and neither does setting
        // the entered routine again.
        if (CurrentRoutine == m_enteredRoutine || m_routineSetFrame == FrameClock.Frame)
            return;
        switch (m_enteredRoutine = CurrentRoutine)
        {
            case Routine.Wait:
                m_waitDisposable = StartTask(WaitForMap());
                break;
            case Routine.Enter:
                StopTask(m_enterDisposable);
                m_enterDisposable = StartTask(WalkIn());
                break;
            case Routine.Story:
                m_storyDisposable = StartTask(PlayStory());
                break;
            case Routine.PassiveSkillTurn:
                StopTask(m_passiveSkillTurnDisposable);
                // This moves CurrentRoutine on to Loop at once, while the camera task may go on
                // waiting for buff effects into the fight.
                GoLoopRoutine();
                m_passiveSkillTurnDisposable = StartTask(StartCameraAfterBuffs());
                break;
            case Routine.Loop:
                StartFight();
                break;
            case Routine.WinWait:
                CurrentRoutine = Routine.Win;
                m_winDisposable = StartTask(CollectAndWin());
                break;
        }
    }

    void ResetWaveClock(int seconds)
    {
        // The default of 90 seconds makes 2700 logic frames. The wave text reads CurrentWave and
        // WaveNum, so both must be set before the call.
        TimeLimit = seconds * FramesPerSecond;
        View?.SetTextTime(seconds);
        View?.SetTextWave(CurrentWave + 1, WaveNum);
    }

    void CountTime()
    {
        // Zero is met at most once a wave, because FrameUpdate stops calling this when TimeLimit
        // falls below 1.
        if (--TimeLimit == 0)
            BattleActionManager.Instance.TimeUpListClear();
        // Whole seconds, rounded down: 2699 frames left show 89, and the last 29 frames before
        // zero show 0.
        View?.SetTextTime(TimeLimit / FramesPerSecond);
        TotalElapsedFrame++;
        AutoCriticalFrame++;
        AutoRegenFrame++;
    }
}
