namespace TideLark.Battles.Flow;

/// <summary>Takes a battle through its waves.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleWaveManager : SingletonBase<BattleWaveManager, SingletonDefaultPolicy>
{
    public int CurrentWave { get; set; }

    public Battle.Routine CurrentRoutine { get; set; }

    public int TimeLimit { get; set; }

    public int AutoCriticalFrame { get; set; }

    public int AutoRegenFrame { get; set; }

    public bool IsTimePause { get; set; }

    public bool IsTimeUp => TimeLimit < 1;

    public bool IsLastWave => false;

    public void SetTimeStop() => IsTimePause = true;

    public void SetTimeResume() => IsTimePause = false;

    public void SetWinSlow() { }

    public void Next(int timeLimit) { }

    public void Lose(bool isTimeup) { }
}
