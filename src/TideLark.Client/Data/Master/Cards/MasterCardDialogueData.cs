/*
 * Maps dialogue ids to sets of voice cues with subtitles, one cue for each battle situation. Cards
 * refer to a set through the dialogue field of their battle row, so several cards can share one.
 */
namespace TideLark.Data.Master;

/// <summary>The sets of battle voice lines.</summary>
[MasterTable("card_dialogue.json")]
public sealed class MasterCardDialogueData : DataObjListBase<MasterCardDialogueDataEntity>
{
    /// <summary>
    /// Expects a dialogue id, not a card id; the first match wins, and null means no such set.
    /// </summary>
    public MasterCardDialogueDataEntity? ById(int id) => datas.Find(row => row.id == id);
}

/// <summary>What a card says in each battle situation.</summary>
public sealed class MasterCardDialogueDataEntity : EntityBase
{
    public int id;
    /// <summary>
    /// Cues start as blank objects, so a newly created row can be read without null checks.
    /// </summary>
    public CardVoiceData voice_chain_praise1 = new();
    public CardVoiceData voice_chain_praise2 = new();
    public CardVoiceData voice_chain_praise3 = new();
    public CardVoiceData voice_finish = new();
    public CardVoiceData voice_damage_pinch = new();
    public CardVoiceData voice_damage_surprise = new();
    public CardVoiceData voice_endure = new();
    public CardVoiceData voice_dead = new();
    public CardVoiceData voice_pinch = new();
    public CardVoiceData voice_friend = new();
    public CardVoiceData voice_wavestart_1 = new();
    public CardVoiceData voice_wavestart_2 = new();
    public CardVoiceData voice_waveend = new();
    public CardVoiceData voice_wavestart_boss = new();
}
