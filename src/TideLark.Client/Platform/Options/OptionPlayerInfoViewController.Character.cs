/*
 * Runs the picture on the player tab: a home character that moves and speaks when tapped, or the
 * leader's card in its place. InitCharacter creates the figure and the card the first time the tab
 * opens and reuses them afterwards. ChangeCharaView switches between the two and keeps the buttons
 * in step, and PlayChara2DMotion plays a talk chosen by DrawTouchTalk. The voice sheet registered
 * with the figure is released in Destroyed.
 */
using static TideLark.Data.Master.MasterHomeTalkDataService;

namespace TideLark.Platform;

// The favourite character, who answers taps, and the leader card that can be shown instead.
partial class OptionPlayerInfoViewController
{
    /// <summary>
    /// The last digit of a costume id picks the wear: an id of 1203 gives 1203 % 10 = 3.
    /// </summary>
    const int WearsPerCharacter = 10;

    /// <summary>A character may have no plain touch talk at all, so the draw gives up at some point.</summary>
    const int MostTalkDraws = 32;

    /// <summary>
    /// Handed to each draw and written to only after a voiced talk has been played.
    /// </summary>
    readonly TalkTypeLogger m_talkLogger = new();

    [Wired]
    CommonButtonUI[] m_buttons = null!;

    [Wired]
    SceneObject m_figureNode = null!;

    [Wired]
    SceneObject m_figureBackground = null!;

    [Wired]
    SceneObject m_cardNode = null!;

    [Wired]
    TalkCaption m_caption = null!;
    CardDetailCardUI? m_card;
    OutgameChara2D? m_figure;
    /// <summary>
    /// Kept from registration so that Destroyed can release the same sheet; null if the tab was
    /// never opened.
    /// </summary>
    string? m_voiceSheetPath;

    /// <summary>What the picture shows; also the order of its buttons.</summary>
    public enum CharacterView
    {
        /// <summary>
        /// The values index m_buttons, and Num gives that array its length, so a new view goes
        /// before Num and needs a button of its own.
        /// </summary>
        Favorite,
        Leader,
        Chara2DTap,
        Num,
    }

    public void onPushFavorite() => ChangeCharaView(CharacterView.Favorite);

    public void onPushLeader() => ChangeCharaView(CharacterView.Leader);

    public void OnClickChara2D() => PlayChara2DMotion();

    protected override void Destroyed()
    {
        // The sound manager may already be gone when the screen is torn down, hence the check
        // before reaching for it.
        if (SoundManager.IsInstance)
            SoundManager.Instance.UnregistCueSheet(m_voiceSheetPath);
    }

    void InitCharacter()
    {
        // The first opening only creates the figure; each later one greets the player with a touch
        // talk instead.
        if (m_figure is null)
            CreateFigure(User.HomeChara2DId);
        else
            PlayChara2DMotion();
        // The card is instantiated once, but the leader is loaded again at each opening, so a
        // changed leader shows. Without a leader card the load is skipped.
        m_card ??= Templates.Instantiate<CardDetailCardUI>(m_cardNode);
        if (UserCardDataService.Instance.GetUserCard(User.LeaderCardId) is { } leader)
            m_card.Load(leader);
    }

    void CreateFigure(int charaId)
    {
        ChangeCharaView(CharacterView.Favorite);
        m_voiceSheetPath = SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Home, charaId);
        SoundManager.Instance.RegistCueSheet(m_voiceSheetPath);
        m_figure = OutgameChara2D.CreateProfileChara2D(TLTransitionManager.Instance.CurrentScene!.Object, m_figureNode);
        m_figure.ReloadResource(
            charaId,
            UserCharacterDataService.Instance.GetCostumeId(charaId) % WearsPerCharacter,
            "home"
        );
    }

    /// <summary>
    /// The button of the view on show is disabled, and the tap area works only with the figure. For
    /// Leader that leaves Favorite alone enabled, and a caption still up is hushed, since its
    /// speaker is hidden.
    /// </summary>
    void ChangeCharaView(CharacterView view)
    {
        var isFavorite = view == CharacterView.Favorite;
        m_figureBackground.SetActive(isFavorite);
        m_figureNode.SetActive(isFavorite);
        m_cardNode.SetActive(!isFavorite);
        if (!isFavorite)
            m_caption.Hush();
        m_buttons[(int)CharacterView.Favorite].Interactable = !isFavorite;
        m_buttons[(int)CharacterView.Leader].Interactable = isFavorite;
        m_buttons[(int)CharacterView.Chara2DTap].Interactable = isFavorite;
    }

    void PlayChara2DMotion()
    {
        // A tap does nothing until the figure's voice is playable, and no talk is drawn before
        // then.
        if (m_figure is not { IsVoicePlayable: true } || DrawTouchTalk() is not { } talk)
            return;
        m_figure.PlayMotion(talk.chara2d_body, MotionLoopType.Once);
        m_figure.PlayExpression(talk.chara2d_expression);
        SoundManager.Instance.Stop(SoundConfig.SoundType.Voice);
        // A talk without a voice still moves the figure and cuts off the voice before it, but is
        // neither logged nor captioned.
        if (talk.voice_id.Length == 0)
            return;
        m_figure.PlayVoiceFullPath(talk.voice_id);
        m_talkLogger.SaveTalkLog(talk);
        m_caption.Say(talk.str_sentence, talk.voice_id);
    }

    MasterHomeTalkDataEntity? DrawTouchTalk()
    {
        for (var draw = 0; draw < MostTalkDraws; draw++)
        {
            var talk = MasterHomeTalkDataService.Instance.GetTalkData(
                Situation.Touch,
                User.HomeChara2DId,
                m_talkLogger
            );
            // A null talk ends the search at once, as there is nothing to draw. A talk whose
            // condition lies outside the touch range is passed over and another drawn, up to
            // MostTalkDraws times, after which the tap goes unanswered.
            if (
                talk is null
                || (HomeTalkCondition.Type)talk.condition.type
                    is >= HomeTalkCondition.Type.Touch
                        and <= HomeTalkCondition.Type.TouchInsistentFemale
            )
                return talk;
        }
        return null;
    }
}
