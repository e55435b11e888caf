/*
 * Sets up one character's profile and switches between its tabs. OnInitialize takes the id from
 * the request, registers the voice cue sheets, creates the figure and calls RefreshCharacter,
 * which fills the header, dresses the figure and opens the profile tab. From then on the tab
 * buttons lead to ChangeContent, and a tap on the figure plays a talk with its caption. Destroyed
 * stops the voice, releases the sheets and closes the tabs.
 */
using SoundType = TideLark.Platform.SoundConfig.SoundType;

namespace TideLark.Cards;

/// <summary>One character's talking figure beside their profile, closet and voice lines.</summary>
public sealed partial class CharacterProfileView : TLBaseView
{
    const string VoiceSymbol = "home";
    const int WearsPerCharacter = 10;

    /// <summary>
    /// The same logger goes to both the choice of a talk and its performance, and lives as long as
    /// the view, so it spans repeated taps.
    /// </summary>
    readonly MasterHomeTalkDataService.TalkTypeLogger m_talkLogger = new();

    [Wired]
    TabContentBase[] m_contents = [];

    [Wired]
    CommonTextUI m_textName = null!;

    [Wired]
    SceneObject m_figureArea = null!;

    [Wired]
    CharacterFaceBackground m_backgroundFace = null!;

    [Wired]
    CharacterCVName m_CVName = null!;
    ProfileChara2D? m_figure;
    int m_currentCharacterId;
    TabContentBase? m_currentContent;
    string? m_changeClothCueName,
        m_voiceListCueSheetName,
        m_homeCueSheetName;

    /// <summary>
    /// Built from the current character on first read and then kept, so m_currentCharacterId must
    /// be set before. Keeping it also means that Destroyed releases the same names that
    /// OnInitialize registered.
    /// </summary>
    public string VoiceListCueSheetName =>
        m_voiceListCueSheetName ??= Sounds.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Chara, m_currentCharacterId);
    public string HomeCueSheetName =>
        m_homeCueSheetName ??= Sounds.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Home, m_currentCharacterId);
    public string ChangeClothCueSheetName =>
        m_changeClothCueName ??= Sounds.MakeCategoryVoiceCueSheetPath(SoundConfig.CategoryVoiceType.Leader);

    static SoundManager Sounds => SoundManager.Instance;
    static MasterTextDataService Texts => MasterTextDataService.Instance;
    string[] CueSheets => [VoiceListCueSheetName, HomeCueSheetName, ChangeClothCueSheetName];

    public void RefreshCharacter(int characterId)
    {
        var characters = MasterCharacterDataService.Instance;
        (m_currentCharacterId, m_currentCostumeId) = (
            characterId,
            UserCharacterDataService.Instance.GetCostumeId(characterId)
        );
        // Without a master row the face and the CV picture are left as they are, while the name
        // and the figure are still updated.
        if (characters.GetMstCharacterData(characterId) is { } row)
        {
            m_backgroundFace.Load(row);
            m_CVName.Load(row);
        }
        m_textName.Text = characters.GetFullNameById(characterId);
        SetChara2DCharacter(characterId, m_currentCostumeId);
        ChangeContent(Array.Find(m_contents, tab => tab.Type == TabContentBase.ContentType.Profile)!);
    }

    public void ChangeContent(TabContentBase content)
    {
        foreach (var tab in m_contents)
        {
            if (tab == content)
            {
                m_currentContent = tab;
                // Initialize must come before Open, since the pages read their character id as
                // they open. Choosing the tab already shown runs both again.
                tab.Initialize(m_currentCharacterId);
                tab.Open();
            }
            else if (tab.Object.ActiveSelf)
            {
                // Leaving the closet takes off a costume that was only tried; a page that is not
                // active is skipped, so this runs only when the closet was showing.
                if (tab.Type == TabContentBase.ContentType.Closet)
                    CloseCloset();
                tab.Close();
            }
        }
    }

    /// <summary>
    /// The figure gets the costume's number within its character: an id of 123 is passed as 123 %
    /// 10 = 3. Nothing happens before the figure exists.
    /// </summary>
    public void SetChara2DCharacter(int characterId, int costumeId) =>
        m_figure?.ReloadResource(characterId, costumeId % WearsPerCharacter, VoiceSymbol);

    public void SetFavoriteCharacter() =>
        GameApiManager.Instance.APICall_PostCharacterHome(m_currentCharacterId, response =>
        {
            if (!response.Content.IsSuccess)
                return;
            // The local record is set before the refresh, which reads it to choose the button's
            // label. If another tab is showing by now the cast yields null, and the profile page
            // catches up when it next opens.
            UserDataService.Instance.SetFavoriteCharacter(m_currentCharacterId);
            Screens.ShowToastNotify(Texts.GetText("CHARACTER_FAVORITE_SUCCESS"));
            (m_currentContent.OrNull() as TabContentProfile)?.RefreshFavoriteButton();
        });

    [Wired]
    TalkCaption m_caption = null!;

    /// <summary>The words of the line that the figure is saying; empty when the caption is down.</summary>
    public string CaptionWords => m_caption.Words;

    public void OnClickChara2D() => PlayChara2DMotion();

    public void PlayChara2DMotion()
    {
        // The pattern also fails for a null figure, so a tap before it is created is ignored, as
        // is one while its voice cannot play.
        if (m_figure is not { IsVoicePlayable: true })
            return;
        if (
            MasterHomeTalkDataService.Instance.GetTalkData(
                MasterHomeTalkDataService.Situation.Home,
                m_currentCharacterId,
                m_talkLogger
            )
            is not { } talk
        )
            return;
        m_figure.PerformTalk(talk, m_talkLogger);
        m_caption.Say(talk.str_sentence, talk.voice_id);
    }

    protected override CommonFrameUI.Parts GetCommonLayoutParts() => CommonFrameUI.Parts.Standard;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_currentCharacterId = GetTakeParam<TakeoverParam>().CharacterId;
        Array.ForEach(CueSheets, sheet => Sounds.RegistCueSheet(sheet));
        // The figure must exist before RefreshCharacter, because SetChara2DCharacter skips a
        // missing one and the costume would not be loaded.
        m_figure = OutgameChara2D.CreateProfileChara2D(Screens.CurrentScene!.Object, m_figureArea);
        RefreshCharacter(m_currentCharacterId);
        yield return Wait.Frame;
    }

    protected override void Destroyed()
    {
        // The figure is created after the sheets are registered, so a figure that is set means
        // there are sheets to release. The sound manager is checked as well, since it may be gone
        // first when everything is torn down.
        if (m_figure is not null && SoundManager.IsInstance)
        {
            Sounds.Stop(SoundType.Voice);
            Array.ForEach(CueSheets, Sounds.UnregistCueSheet);
        }
        Array.ForEach(m_contents, tab => tab.OrNull()?.Close());
        m_contents = [];
    }

    /// <summary>The character to show.</summary>
    public sealed record TakeoverParam(int CharacterId) : ITransitionTakeOverParameter;
}
