using static TideLark.Battles.Units.BattleCharacterMotionState;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>How far a unit moves up for each mate that has left the line before it, in hundredths.</summary>
    const int CloseRanksStep = 50;

    /// <summary>The index of the stage's wave point at which the fight takes place.</summary>
    public int CurrentWave => IsArena ? Battle.ARENA_WAVE_NUM - 1 : Wave.CurrentWave;

    SceneObject? WaveCenter => BattleStageManager.Instance?.GetWaveCenterObject(CurrentWave);

    /// <summary>Works out the unit's home position in the current wave.</summary>
    public void CalcIdleFixedPosition()
    {
        var places = IsPlayer ? Roster.WavePlace.Player : Roster.WavePlace.Enemy;
        if (WaveCenter is not { } center || TeamIndex >= places.Length)
            return;
        var place = places[TeamIndex];
        // Places are cut to whole world units.
        var offset = new Vector3(place.X / Hundred, 0, place.Z / Hundred);
        var home = center.Position + Quaternion.Euler(0, center.EulerAngles.Y, 0).Rotate(offset);
        var forward = IsPlayer ? center.Forward : Quaternion.Euler(0, HalfTurn, 0).Rotate(center.Forward);
        var missingMates = TeamIndex - Roster.GetOrder(this, Team);
        m_basePosition = home + forward * (missingMates * CloseRanksStep) / Hundred;
    }

    /// <summary>Readies a surviving unit for the next wave.</summary>
    public void ResetWaveState()
    {
        m_targetOrder = 0;
        ResetWaveRoutine();
        CriticalAttackCleanup();
        AllowSpecialSkills();
        foreach (var record in Object.GetAll<BattleCharacterMotionState>())
            if (EndsWithTheWave(record.State))
                DelState(record);
        ClearBadState();
        if (m_characterData.WaveRegeneHP > 0)
            Heal(ShareOf(m_characterData.MaxHP, m_characterData.WaveRegeneHP));
        if (m_characterData.WaveRegeneEP > 0)
            EnergyCharge(ShareOf(m_characterData.MaxEP, m_characterData.WaveRegeneEP));
        WithdrawPassives();
        ClearBuff();
        ClearDebuff();
        DestroySpecialStundby();
    }

    /// <summary>Starts the entry walk afresh.</summary>
    public void ResetEnter()
    {
        ReleaseField();
        m_procState = 0;
        m_isOnRotate = false;
        EnterProc();
    }

    static bool EndsWithTheWave(ActionState state) =>
        state
            is not (
                ActionState.Normal
                or ActionState.Dead
                or ActionState.SpecialSkillDirect
                or ActionState.LinkSkillDirect
            );
}
