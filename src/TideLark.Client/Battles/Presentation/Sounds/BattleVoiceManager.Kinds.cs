/*
 * Lists the kinds that PlayVoice turns into cue names, and the ranks that decide which slot a new
 * line may take.
 */
namespace TideLark.Battles.Presentation;

partial class BattleVoiceManager
{
    /// <summary>The kinds of line.</summary>
    public enum Voice
    {
        Finish,
        Chain,
        Damage1,
        Damage2,
        Damage3,
        DamageBad,
        DamagePinch,
        DamageSurprise,
        Endure,
        Dead,
        Pinch,
        Friend,
        WaveStart1,
        WaveStart2,
        WaveEnd,
        WaveStartBoss,
        ResultWon1,
        ResultWon2,
        ResultLost,
        ResultMvp,
    }

    /// <summary>Priorities, lowest first.</summary>
    public enum Order
    {
        /// <summary>
        /// Marks a free slot, so it must stay lowest. FindSlotToTake subtracts one from an order:
        /// Damage first seeks a slot at DriveSkill or below.
        /// </summary>
        None,
        Standard,
        Wave,
        WeakSkill,
        StrongSkill,
        DriveSkill,
        Damage,
        Reaction,
        Critical,
        Dead,
    }
}
