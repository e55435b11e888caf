/*
 * Takes requests for voices and cue sheets and plays nothing, as the methods have empty bodies.
 * The two enums give callers the vocabulary: which line is meant, and how it ranks against others.
 */
namespace TideLark.Battles.Presentation;

/// <summary>Plays the units' voices.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleVoiceManager : SingletonBase<BattleVoiceManager, SingletonDefaultPolicy>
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
        /// The values rise with the priority, from 0 here to 9 for Dead, so a new entry belongs at
        /// its rank and not at the end.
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

    public void PlayVoice(Order order, Voice voice, string voiceId, CardVoiceData? data, int battleId) { }

    public void PlayVoice(Order order, string? cueName) { }

    public void RegistCueSheet(string path) { }

    public void UnregistCueSheet(string path, float seconds) { }

    /// <summary>
    /// Hands the given name back unchanged; no random choice is made.
    /// </summary>
    public static string AttackVoiceRandom(string atkVoice) => atkVoice;
}
