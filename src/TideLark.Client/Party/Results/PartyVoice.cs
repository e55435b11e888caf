namespace TideLark.Party;

/// <summary>Lets some member of a run's party say a line.</summary>
static class PartyVoice
{
    /// <param name="said">Hears the cue that was played and the character who speaks it, for the words to be shown.</param>
    /// <returns>The cue sheet that was registered, for the caller to release; empty without a party.</returns>
    public static string Play(
        LogQuest? log,
        SoundConfig.VoiceType type,
        string sheetName,
        string cuePrefix,
        Action<string, int> said
    )
    {
        if (log?.DeckInfos is not { Count: > 0 } party)
            return "";
        if (UserCardDataService.Instance.GetUserCard(party[EngineRandom.Range(0, party.Count)].card_id) is not { } card)
            return "";
        var (sound, speaker) = (SoundManager.Instance, $"c{card.CharaId:D3}");
        var sheet = sound.MakeVoiceCueSheetPath(type, card.CharaId);
        sound.RegistCueSheet(sheet);
        var cue = $"{speaker}_{sheetName}@{cuePrefix}{speaker}";
        sound.Play(SoundConfig.SoundType.Voice, cue);
        said(cue, card.CharaId);
        return sheet;
    }
}
