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

    readonly TalkTypeLogger m_talkLogger = new();
    OutgameChara2D? m_chara2D;

    /// <summary>Where each node's sign would stand over its node this frame, in screen pixels.</summary>
    Rect[] m_signs = [];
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
        m_textMessage.Text = talk.str_sentence;
        if (m_chara2D.PerformTalk(talk, m_talkLogger))
            m_timeSinceTalkEnd = 0;
    }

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
    Rect FigureHead() =>
        m_chara2D is { Object.ActiveInHierarchy: true, chara2d: var figure } && figure.IsDispChara()
            ? StoryChara2D.HeadIn(UIGeometry.ScreenRect(figure.View.Object))
            : default;

    /// <summary>
    /// Where a sign stands: over its node, or, where that lies on the figure's head, the shortest step right, up or left
    /// that clears the head and keeps off the other shown signs, else the shortest that clears the head.
    /// </summary>
    Rect StepOffHead(int index, Rect head)
    {
        var sign = m_signs[index];
        if (head.IsEmpty || !sign.Overlaps(head))
            return sign;
        ReadOnlySpan<Vector2> steps =
        [
            new(head.XMax + 1 - sign.X, 0),
            new(0, head.YMax + 1 - sign.Y),
            new(head.X - 1 - sign.XMax, 0),
        ];
        var (best, bestFree) = (Vector2.Zero, Vector2.Zero);
        foreach (var step in steps)
        {
            if (best == Vector2.Zero || step.Length() < best.Length())
                best = step;
            if ((bestFree == Vector2.Zero || step.Length() < bestFree.Length()) && IsFree(index, Moved(sign, step)))
                bestFree = step;
        }
        var chosen = bestFree != Vector2.Zero ? bestFree : best;
        return Moved(sign, chosen);
    }

    static Rect Moved(Rect rect, Vector2 step) => rect with { X = rect.X + step.X, Y = rect.Y + step.Y };

    bool IsFree(int index, Rect place)
    {
        for (var i = 0; i < m_signs.Length; i++)
            if (i != index && m_buttonList[i].Object.ActiveSelf && m_signs[i].Overlaps(place))
                return false;
        return true;
    }
}
