using static TideLark.Data.Master.MasterHomeTalkDataService;

namespace TideLark.Home;

// The home character: her or his figure, lines and touch areas.
partial class HomeView
{
    const float CHARA2D_OFFSET_MALE = -105f;
    const float CHARA2D_OFFSET_FEMALE = -80f;
    const float CHARA2D_FREEZE_TIME_OUT = 3f;

    /// <summary>How long home waits for a figure before it opens without one.</summary>
    const float FigurePatience = 10f;
    const int WearsPerCharacter = 10;
    const string m_templateChara2DButton = nameof(HomeChara2DButtonSet);

    [Wired]
    RectLayout m_chara2DRect = null!;

    [Wired]
    CommonTextUI m_textName = null!;

    [Wired]
    CommonTextUI m_textMessage = null!;

    /// <summary>Shows the host's words for as long as his line lasts.</summary>
    [Wired]
    TalkCaption m_talk = null!;

    readonly TalkTypeLogger m_talkLogger = new();
    OutgameChara2D? m_chara2D;

    HomeChara2DButtonSet? m_touchNormal;
    HomeChara2DButtonSet? m_touchSensitive;
    string? m_voiceCueSheet;
    float m_timeSinceTalkEnd;

    static string GetChara2DVoiceCueSheet() =>
        SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Home, User.HomeChara2DId);

    void createChara2D()
    {
        var id = User.HomeChara2DId;
        var wear = UserCharacterDataService.Instance.GetCostumeId(id) % WearsPerCharacter;
        m_chara2D = OutgameChara2D.CreateByHome(m_scene.AttachObject, m_chara2DRect.Object, id, wear, "home");
        m_textName.Text = User.HomeChara2DName;
        var touch = MasterCharacterDataService.Instance.GetMstCharacterData(id)?.touch;
        m_touchNormal = CreateTouchAreas(touch?.normal, Color.White, Situation.Touch);
        m_touchSensitive = CreateTouchAreas(touch?.sex_hara, new Color(0, 1, 0), Situation.TouchSensitive);
    }

    HomeChara2DButtonSet CreateTouchAreas(string? format, Color color, Situation situation)
    {
        var areas = Templates.Instantiate<HomeChara2DButtonSet>(m_templateChara2DButton, m_chara2DRect.Object);
        areas.Initialize(format ?? "", color, () =>
        {
            PlayChara2DMotion(situation);
            m_buttonActionFrame = FrameClock.Frame;
        });
        return areas;
    }

    IEnumerator<Wait> waitChara2DLoad()
    {
        if (m_chara2D is null)
            yield break;
        var deadline = FrameClock.RealNow + FigurePatience;
        yield return Wait.Until(() => m_chara2D.IsLoaded || FrameClock.RealNow > deadline);
        var x = m_chara2D.IsFemale ? CHARA2D_OFFSET_FEMALE : CHARA2D_OFFSET_MALE;
        m_chara2DRect.AnchoredPosition = m_chara2DRect.AnchoredPosition with { X = x };
        PlayChara2DMotion(Situation.Default);
        yield return Wait.Frame;
    }

    void PlayChara2DMotion(Situation situation)
    {
        if (m_chara2D is not { IsVoicePlayable: true })
            return;
        m_chara2D.Object.SetActive(true);
        if (MasterHomeTalkDataService.Instance.GetTalkData(situation, User.HomeChara2DId, m_talkLogger) is not { } talk)
        {
            m_talkLogger.ResetLastCue();
            return;
        }
        m_talk.Say(talk.str_sentence, talk.voice_id is { Length: > 0 } cue ? cue : null, m_textName.Text);
        if (m_chara2D.PerformTalk(talk, m_talkLogger))
            m_timeSinceTalkEnd = 0;
    }

    /// <summary>Writes the words of a line that the lobby has the home guest say in the talk window, as its talk is.</summary>
    void WriteOut(string cue) => m_talk.SayCue(cue, m_textName.Text);

    /// <summary>A figure that has been silent for a while is frozen, between blinks, to save drawing it.</summary>
    void updateCharaTalk(float deltaTime)
    {
        if (
            m_talkLogger.LastCue is not { Length: > 0 } cue
            || SoundManager.Instance.IsPlaying(SoundConfig.SoundType.Voice, cue)
        )
            return;
        if (m_timeSinceTalkEnd < CHARA2D_FREEZE_TIME_OUT)
            m_timeSinceTalkEnd += deltaTime;
        if (
            m_timeSinceTalkEnd >= CHARA2D_FREEZE_TIME_OUT
            && m_chara2D is { Object.ActiveSelf: true, IsEyeBlinking: false }
        )
            m_chara2D.Object.SetActive(false);
    }

    /// <summary>The screen box of the figure's head while it shows, which the room's signs keep off; else empty.</summary>
    /// <remarks>
    /// A silent figure is frozen by hiding its source, while its picture stays on the screen as it last was: what is
    /// drawn is the picture, so the signs must not take the freeze for the figure leaving and move onto its face.
    /// </remarks>
    Rect FigureHead()
    {
        if (m_chara2D is not { chara2d: var figure } || !figure.View.Object.ActiveInHierarchy || !figure.IsDispChara())
            return default;
        var picture = UIGeometry.ScreenRect(figure.View.Object);
        var head = HeadAndFace(picture);
        // The figure's pose changes its outline by a few pixels at most: its top is read again only for a new picture.
        if (picture != m_paintedFor || m_paintedTop is null)
        {
            var rows = figure.PaintedIn(picture);
            (m_paintedFor, m_paintedTop) = (picture, PaintedTop(head, rows));
            StandTalkBeside(rows);
        }
        return m_paintedTop is { } top && top > head.Y ? head with { Height = top - head.Y } : head;
    }

    Rect m_paintedFor;
    float? m_paintedTop;

    /// <summary>
    /// The top of what the figure paints across its head's box: the box reaches the picture's top, room for a hat, and
    /// a bare head leaves that room to the signs of what stands behind it. None until the figure has been painted.
    /// </summary>
    static float? PaintedTop(Rect head, List<Rect> rows)
    {
        float? top = null;
        foreach (var row in rows)
            if (row.X < head.XMax && head.X < row.XMax && row.Y < head.YMax)
                top = MathF.Max(top ?? float.MinValue, MathF.Min(row.YMax, head.YMax));
        return top;
    }

    /// <summary>
    /// The head as a story figure's, reaching down to the chin: the home's figure stands nearer than one on the story's
    /// stage, so its face comes lower in its picture, and a sign must keep off the face as well as the hair.
    /// </summary>
    static Rect HeadAndFace(Rect picture)
    {
        var head = StoryChara2D.HeadIn(picture);
        return Rect.FromCorners(new(head.X, picture.YMax - picture.Height * ChinDown), head.Max);
    }

    /// <summary>
    /// The host's words stand past the furthest that his figure paints across their band, and reach to the banners: the
    /// figures differ in their width, a hostess standing nearer than a host, and the words are to lie on none of them.
    /// </summary>
    void StandTalkBeside(List<Rect> rows)
    {
        var window = m_textWindow.Object;
        if (rows.Count == 0 || window.GetInParent<Canvas>() is not { ScaleFactor: > 0 and var scale })
            return;
        var band = UIGeometry.ScreenRect(window);
        var reach = 0f;
        foreach (var row in rows)
            if (row.Y < band.YMax && band.Y < row.YMax)
                reach = MathF.Max(reach, row.XMax);
        var left = MathF.Max(Theme.Gap, reach / scale + Theme.SmallGap);
        window.Rect.AnchoredPosition = window.Rect.AnchoredPosition with { X = left };
        window.Rect.SizeDelta = window.Rect.SizeDelta with { X = TalkRight - left };
    }

    /// <summary>How far down the home figure's picture its chin comes, for the nearest-standing of them.</summary>
    const float ChinDown = 0.64f;
}
