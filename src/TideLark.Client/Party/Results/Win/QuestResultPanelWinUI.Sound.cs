using static TideLark.Platform.SoundConfig;

namespace TideLark.Party;

// The voices of a win, and the music that ducks under its popups.
partial class QuestResultPanelWinUI
{
    const string RANKUP_ACB_NAME = "chrrankup";
    const string RANKUP_CUE_NAME = "vo_prankup";

    /// <summary>The MVP's line in the speaker's battle sheet, between the speaker's key and again the speaker's key.</summary>
    const string MVP_CUE_NAME = "_battle@vo_battle_result_mvp_";
    const float LoweredShare = 0.4f;
    const int FadeFrames = 30;

    [Wired]
    TalkCaption m_caption = null!;

    string m_damageMvpVoice = "";
    string m_assistMvpVoice = "";
    string m_rankUpVoice = "";
    bool m_isVolumeAnim;
    float m_baseBgmVolume;
    FrameTask? m_musicFade;

    static SoundManager Sound => SoundManager.Instance;

    protected override void Destroyed()
    {
        if (!SoundManager.IsInstance)
            return;
        Sound.Stop(SoundType.SE, DRAWN_INTO_SE_NAME);
        Array.ForEach([m_damageMvpVoice, m_assistMvpVoice, m_rankUpVoice], Sound.UnregistCueSheet);

        // The player may leave while the music is still rising.
        if (m_musicFade is not null)
            Sound.UpdateVolume(SoundType.BGM, m_baseBgmVolume);
    }

    /// <returns>The cue sheet that was registered; empty when nobody spoke.</returns>
    string PlayMvpVoice(int[]? mvps, string sheetToSkip)
    {
        if (mvps is not { Length: > 0 } || BattleVoiceManager.Instance is not { } voices)
            return "";
        var (index, points) = (mvps[EngineRandom.Range(0, mvps.Length)], BattleManager.Instance.ResultPoint.Values);
        var mvp =
            index == GUEST_INDEX ? points.FirstOrDefault(point => point.IsSupport) : points.ElementAtOrDefault(index);
        if (MasterCardDataService.Instance.GetMasterCardDataEntity(mvp?.CardID ?? 0) is not { } card)
            return "";
        var sheet = Sound.MakeVoiceCueSheetPath(VoiceType.Battle, card.character_id);
        if (sheet == sheetToSkip)
            return "";
        voices.RegistCueSheet(sheet);
        voices.PlayVoice(
            BattleVoiceManager.Order.None,
            BattleVoiceManager.Voice.ResultMvp,
            $"c{card.character_id:D3}",
            null,
            0
        );
        // The MVP is one of several cards in view, so the words go under their name.
        var speaker = $"c{card.character_id:D3}";
        m_caption.SayCueOf($"{speaker}{MVP_CUE_NAME}{speaker}", card.character_id);
        return sheet;
    }

    void PlayDamageMVPVoice() => m_damageMvpVoice = PlayMvpVoice(m_indexDamageMVP, "");

    void PlayAssistMVPVoice() => m_assistMvpVoice = PlayMvpVoice(m_indexAssistMVP, m_damageMvpVoice);

    void PlayRankUpVoice() =>
        m_rankUpVoice = PartyVoice.Play(
            m_logQuest,
            VoiceType.ChrRankup,
            RANKUP_ACB_NAME,
            RANKUP_CUE_NAME + "_",
            // Heard as the rank's popup comes up, so the words go on the popup, under the speaker's name.
            (cue, speaker) =>
                StartTask(TalkCaption.OnPopup<QuestResultPlayerRankUpPopup>(popup => popup.Say(cue, speaker)))
        );

    void FadeMusic(bool isFadeOut)
    {
        if (isFadeOut == m_isVolumeAnim)
            return;
        // Taken as the fade starts, so that a second request the same way while it runs starts no second fade.
        m_isVolumeAnim = isFadeOut;
        StopTask(m_musicFade);
        m_musicFade = StartTask(BGMVolumeControl(isFadeOut));
    }

    IEnumerator<Wait> BGMVolumeControl(bool isFadeOut)
    {
        var (from, to) = isFadeOut ? (1, LoweredShare) : (LoweredShare, 1f);
        for (var frame = 1f; frame <= FadeFrames; frame++)
        {
            Sound.UpdateVolume(SoundType.BGM, m_baseBgmVolume * Maths.Lerp(from, to, frame / FadeFrames));
            yield return Wait.Frame;
        }
    }
}
