using static TideLark.Platform.SoundConfig;

namespace TideLark.Rewards;

/// <summary>The penguin express: a tag for each kind of delivery, and a greeting when one is waiting.</summary>
public sealed partial class PenguinExpressView : TLBaseView
{
    const int PENGUIN_CHAR_VOICE_INDEX = 117;
    const string TagBackground = "TagDesign_BG";

    readonly int PENGUIN_EXPRESS_ITEM_NUMBER = 3;

    [Wired]
    SceneObject m_tagFrameTemplate = null!;

    [Wired]
    SceneObject[] m_objectPenguinItemTagParents = null!;

    [Wired]
    TalkCaption m_caption = null!;

    /// <summary>The words of the courier's greeting; empty when they are down.</summary>
    public string CaptionWords => m_caption.Words;

    string[] m_voiceCueName_EnterComment = [];
    string m_cueFile = "";
    readonly List<PenguinExpressTag> m_tags = [];

    public IReadOnlyList<PenguinExpressTag> Tags => m_tags;

    /// <summary>The kinds of delivery; the same numbers name the unlock and the server's kind.</summary>
    public enum ExpressType
    {
        PenguinMail = 1,
        PenguinExpress = 2,
        PenguinInternal = 3,
        NumOfExpressType = 4,
    }

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle | CommonFrameUI.Parts.HeaderCommon | CommonFrameUI.Parts.UniversalNavi;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        PenguinExpressSetting();
        yield return Wait.Frame;
    }

    public override void NoticeTransitionProcessingEnd()
    {
        var user = UserDataService.Instance;
        if (user.IsTutorialComplete(UserDataService.TutorialType.PengEx))
            return;
        TutorialImagePopup.Show(ViewId.PenguinExpress);
        user.CompleteTutorial(UserDataService.TutorialType.PengEx);
    }

    protected override void Destroyed()
    {
        if (SoundManager.IsInstance && m_cueFile.Length > 0)
            SoundManager.Instance.UnregistCueSheet(m_cueFile);
    }

    void PenguinExpressSetting()
    {
        for (var i = 0; i < Math.Min(PENGUIN_EXPRESS_ITEM_NUMBER, (int)ExpressType.NumOfExpressType - 1); i++)
        {
            var frame = this.Instantiate(m_tagFrameTemplate, m_objectPenguinItemTagParents[i]);
            frame.SetActive(true);
            var tag = Templates.Instantiate<PenguinExpressTag>(frame.FindDescendant(TagBackground));
            tag.Object.LocalPosition = Vector3.Zero;
            tag.SettingPenguinExpress(i + 1);
            m_tags.Add(tag);
        }

        var user = UserDataService.Instance;
        var due = user.GetCanReceivePenguinExpressIndex();
        if (due > 0 && user.IsPenguinExpressVoicePlay)
        {
            PlayVoice(m_voiceCueName_EnterComment[due - 1]);
            user.DisablePenguinExpressVoicePlay();
        }
    }

    void PlayVoice(string cue)
    {
        var character = $"c{PENGUIN_CHAR_VOICE_INDEX:000}";
        if (!SoundManager.IsInstance)
            return;
        var sound = SoundManager.Instance;
        m_cueFile = sound.MakeVoiceCueSheetPath(VoiceType.PenguinExpress, PENGUIN_CHAR_VOICE_INDEX);
        sound.RegistCueSheet(m_cueFile);
        var full = character + "_pengex@" + cue;
        sound.Play(SoundType.Voice, full, false, 1.0f, 0);
        // The courier speaks out of view, so the words are written out under a name.
        m_caption.SayCue(full, MasterTextDataService.Instance.GetText("PENGUIN_EXPRESS_SPEAKER"));
    }
}
