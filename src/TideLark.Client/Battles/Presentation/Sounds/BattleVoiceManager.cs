namespace TideLark.Battles.Presentation;

/// <summary>Plays the units' spoken lines on a few slots, where an important line pushes out a lesser one.</summary>
public sealed partial class BattleVoiceManager : SingletonBase<BattleVoiceManager, SingletonDefaultPolicy>
{
    const int Slots = 10;
    const int NoSpeaker = -1;
    const int AttackCries = 10;
    const string AttackCry = "vo_battle_attack";
    const string SheetSuffix = "_battle@";

    /// <summary>The lines that all cards of a character share; the others are named by the card.</summary>
    static readonly Dictionary<Voice, string> m_voiceFileName = new()
    {
        [Voice.Damage1] = "vo_battle_damage1_",
        [Voice.Damage2] = "vo_battle_damage2_",
        [Voice.Damage3] = "vo_battle_damage3_",
        [Voice.DamageBad] = "vo_battle_damage_bad_",
        [Voice.ResultWon1] = "vo_battle_result_won1_",
        [Voice.ResultWon2] = "vo_battle_result_won2_",
        [Voice.ResultLost] = "vo_battle_result_lost_",
        [Voice.ResultMvp] = "vo_battle_result_mvp_",
    };

    readonly VoiceData[] m_listData = [.. Enumerable.Range(0, Slots).Select(index => new VoiceData(index))];

    // The line whose words wait to be shown in a bubble.
    CardVoiceData? m_cardVoiceData;
    int m_battleId = NoSpeaker;
    Voice m_voiceType;

    static SoundManager Sound => SoundManager.Instance;

    /// <summary>Gives the plain attack cry one of its numbers; any other name stays as it is.</summary>
    public static string AttackVoiceRandom(string atkVoice) =>
        atkVoice == AttackCry
            ? FormattableString.Invariant($"{AttackCry}{EngineRandom.Range(1, AttackCries + 1):00}")
            : atkVoice;

    /// <summary>Plays a line of a kind; one that comes from the card is also shown on the speaker's icon.</summary>
    public void PlayVoice(Order order, Voice voice, string voiceId, CardVoiceData? data, int battleId)
    {
        (m_cardVoiceData, m_battleId, m_voiceType) = (data, battleId, voice);
        var file = m_voiceFileName.TryGetValue(voice, out var prefix) ? prefix + voiceId : data?.sound;
        PlayVoice(order, voiceId + SheetSuffix + file);
    }

    public void PlayVoice(Order order, string? cueName)
    {
        // The cues of a unit without a voice begin with the sheet's suffix.
        if (
            cueName is null or "" or ['_', ..]
            || !SoundManager.IsInstance
            || string.IsNullOrEmpty(Sound.GetCueSheetName(cueName))
        )
            return;
        if ((FindFreeSlot() ?? FindSlotToTake(order)) is not { } slot)
            return;
        StopVoice(slot.CueName);
        (slot.Order, slot.CueName) = (order, cueName);
        Sound.Play(SoundConfig.SoundType.Voice, cueName);
        ShowBubble();
    }

    public void StopVoice(string? cueName)
    {
        if (!string.IsNullOrEmpty(cueName) && SoundManager.IsInstance)
            Sound.Stop(SoundConfig.SoundType.Voice, cueName);
    }

    public void Reset() => Array.ForEach(m_listData, slot => slot.Free());

    VoiceData? FindFreeSlot()
    {
        foreach (var slot in m_listData)
            if (
                slot.Order != Order.None
                && Sound.Status(SoundConfig.SoundType.Voice, slot.CueName) is SoundStatus.Stop or SoundStatus.PlayEnd
            )
                slot.Free();
        return FirstSlotUpTo(Order.None);
    }

    /// <summary>A line pushes out a lesser one; failing that, last words, wave lines and plain lines push out their like.</summary>
    VoiceData? FindSlotToTake(Order order) =>
        FirstSlotUpTo(order - 1) ?? FirstSlotUpTo(order is Order.Dead or Order.Wave ? order : Order.Standard);

    VoiceData? FirstSlotUpTo(Order order) => Array.Find(m_listData, slot => slot.Order <= order);

    void ShowBubble()
    {
        if (m_cardVoiceData is null)
            return;
        if (BattleIconFrameManager.IsInstance)
            BattleIconFrameManager.Instance.SetSerif(
                m_battleId,
                m_cardVoiceData.text,
                m_voiceType is Voice.Dead or Voice.Friend
            );
        (m_cardVoiceData, m_battleId) = (null, NoSpeaker);
    }

    /// <summary>One slot, and the line that it last took.</summary>
    sealed record VoiceData(int Index)
    {
        public Order Order { get; set; }
        public string CueName { get; set; } = "";

        public void Free() => (Order, CueName) = (Order.None, "");
    }
}
