namespace TideLark.Battles.Flow;

/// <summary>Plays the sounds of the tower's opening animation, whose events call it.</summary>
public sealed class BattleTowerAnimation : Component
{
    const string RiseCue = "se_elevatorrise_rise";
    const string StopCue = "se_elevatorrise_stop";
    const string DoorCue = "se_tower_opendoor";

    // The animation also runs once behind the loading screen, where it must stay silent.
    static bool IsHeard => BattleStageManager.Instance is { IsStartProcess: true };

    public void OnElevatorStart() => Play(RiseCue);

    public void OnElevatorStop()
    {
        if (IsHeard)
            SoundManager.Instance.Stop(SoundConfig.SoundType.SE, BattleUtility.SoundSheet + RiseCue);
        Play(StopCue);
    }

    public void OnOpenDoor() => Play(DoorCue);

    static void Play(string cue)
    {
        if (IsHeard)
            BattleUtility.PlaySE(cue);
    }
}
