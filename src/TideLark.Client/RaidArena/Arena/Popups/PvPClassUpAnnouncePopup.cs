/*
 * Opens a popup that tells the player of a newly reached arena class, with its emblem and name, a
 * jingle and a spoken cheer from one of the battle's party. Show packs the class id into a
 * TakeOverParameter, and OnInitialize reads it back and fills the pieces that the layout's Build
 * has wired. PlayVoice leaves the path of its voice cue sheet in m_cueFile, from which OnDestroyed
 * unregisters the sheet.
 */
namespace TideLark.RaidArena;

/// <summary>Announces the class that a won arena battle has lifted the player into.</summary>
public sealed partial class PvPClassUpAnnouncePopup : TLBasePopup
{
    /// <summary>
    /// Local to the icon's parent, which the layout scales by 1.5 and sets at -50, so the icon ends
    /// at 90 * 1.5 - 50 = 85 from the middle of the frame.
    /// </summary>
    static readonly Vector3 IconPlace = new(0, 90, 0);

    string m_cueFile = "";
    Action<Result>? m_callback;

    /// <summary>It comes up as the battle's result arrives, under a tap aimed at the result.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    public enum Result
    {
        Close,
        Ok,
        Num,
    }

    public static int Show(TransitionType type, int classUpId, Action<Result>? callback) =>
        OnShow(
            type,
            ViewId.PvPClassUpAnnouncePopup,
            new TakeOverParameter(classUpId, callback),
            TransitionOption.NewInstance
        );

    public static int ShowOneButton(TransitionType type, int classUpId, Action<int>? callback) =>
        Show(type, classUpId, result => callback?.Invoke(result == Result.Close ? 0 : 1));

    public void OnClickButton() => OnClickClose();

    public override void OnClickClose()
    {
        (var callback, m_callback) = (m_callback, null);
        callback?.Invoke(Result.Close);
        OnClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var parameter = m_takeOverParam as TakeOverParameter;
        // A missing parameter, or one of another type, gives class 0 here instead of an exception.
        var classUpId = parameter?.ClassUpID ?? 0;
        EffectCommonUpAnimation.Create(m_spriteClassUp, m_nodeTitle);
        var icon = Templates.Instantiate<ArenaClassIcon>(m_classIconParent);
        icon.SetClassIcon(classUpId, false, null);
        icon.setClassNameDisplay(false);
        icon.Object.LocalPosition = IconPlace;
        var arena = MasterArenaDataService.Instance;
        m_textClassUp.Text = MasterTextDataService.Instance.Format(
            "ARENA_POPUP_LABEL_CLASS_PROMOTION",
            arena.GetArenaClassNameByIndex(arena.GetIndexArenaClass(classUpId))
        );
        var sounds = SoundManager.Instance.OrNull();
        sounds?.Play(SoundConfig.SoundType.SE, "jingle_chara_lvlup");
        PlayVoice();
        yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        m_callback = null;
        // The path is still empty when PlayVoice returned early, and then there is no sheet to
        // unregister.
        if (m_cueFile.Length > 0)
            SoundManager.Instance.OrNull()?.UnregistCueSheet(m_cueFile);
    }

    /// <summary>One of the party cheers the promotion.</summary>
    void PlayVoice()
    {
        var party = BattleManager.Instance.ResultData.LogArena?.DeckInfos;
        // Without a party or a sound manager there is neither voice nor caption, and m_cueFile
        // stays empty.
        if (party is not { Count: > 0 } || SoundManager.Instance.OrNull() is not { } sounds)
            return;
        var cardId = party[EngineRandom.Range(0, party.Count)].card_id;
        var character = MasterCardDataService.Instance.CardIdToCharacterId(cardId);
        // Padded to three digits: character 7 gives c007, and the cue below becomes
        // c007_pvp@vo_pvp_leaguepromoted_c007.
        var speaker = $"c{character:D3}";
        m_cueFile = sounds.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Pvp, character);
        sounds.RegistCueSheet(m_cueFile);
        var cue = $"{speaker}_pvp@vo_pvp_leaguepromoted_{speaker}";
        sounds.Play(SoundConfig.SoundType.Voice, cue);
        m_caption.SayCueOf(cue, character);
    }

    /// <summary>The class reached, and who hears the popup close.</summary>
    public sealed record TakeOverParameter(int ClassUpID, Action<Result>? Callback) : ITransitionTakeOverParameter;
}
