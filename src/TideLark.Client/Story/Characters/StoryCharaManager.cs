using StoryEngine;

namespace TideLark.Story;

/// <summary>Owns the story's figure slots and changes them in order: the old fade out, the new load and fade in.</summary>
public sealed partial class StoryCharaManager : SingletonBase<StoryCharaManager, SingletonDefaultPolicy>
{
    public const float ReloadCharaFadeIntervalMSec = 200;
    public const int CharaPosRegionTypeMask = 15;

    /// <summary>How bright a figure stands while another on the stage says the line.</summary>
    public const float ListenerShade = 0.62f;

    /// <summary>The time a figure takes to go from lit to shaded or back.</summary>
    const float ShadeSec = 0.15f;

    readonly int m_numChara = 8;
    StoryChara2D[] m_chara = [];

    /// <summary>Marks the slots that were loaded in this change and have yet to fade in.</summary>
    bool[] m_isBrandNew = [];
    CharaState m_state;

    /// <summary>The character whose line is in the window: empty for narration.</summary>
    string m_speaker = "";

    /// <summary>The figures take their shades at the next step without easing into them.</summary>
    bool m_isShadeAtOnce;

    enum CharaState
    {
        Idle,
        FadeOut,
        LoadRequest,
        Loading,
        FadeIn,
    }

    public int NumChara => m_numChara;

    bool IsAnyBrandNew => m_isBrandNew.AsSpan().Contains(true);
    bool IsAnyModelDue => Any(static slot => slot.IsReservedChara && !slot.Src.IsLoaded);

    /// <summary>The place from the left that the three rows share.</summary>
    public static int RegionOf(CharaPosition pos) => (int)pos & CharaPosRegionTypeMask;

    public int GetExistCharaIndex(string charaName) =>
        Array.FindIndex(m_chara, slot => slot.CharaName == charaName && slot.IsDispChara());

    public int GetExistSameRegionCharaIndex(CharaPosition pos) =>
        Array.FindIndex(m_chara, slot =>
            RegionOf(slot.PosInfo) == RegionOf(pos)
            && slot.TargetCanvas == StoryManager.Instance.CurrentCanvas
            && slot.IsDispChara()
        );

    public int GetFreeCharaIndex() => Array.FindIndex(m_chara, IsFree);

    public StoryChara? GetChara(int index) => GetChara2DChara(index);

    public StoryChara2D? GetChara2DChara(int index) => index >= 0 && index < m_chara.Length ? m_chara[index] : null;

    /// <summary>The slots whose figures show on the stage.</summary>
    public IEnumerable<StoryChara2D> Chara2DShown() =>
        m_chara.Where(slot => slot.IsDispChara() && slot.View.Object.ActiveInHierarchy);

    /// <summary>The slot that displays a character, if one does.</summary>
    public StoryChara2D? FindDisplayed(string charaName) => GetChara2DChara(GetExistCharaIndex(charaName));

    /// <summary>
    /// Marks who says the line: while that character stands on the stage, the others stand a little darker. A line of
    /// narration, or of someone off the stage, leaves every figure lit.
    /// </summary>
    public void SetSpeaker(string charaName)
    {
        // Until now every figure stood lit, so the line begins the shading, as a talk's first line does: the listeners
        // are dark from its first letter rather than darkening under it.
        m_isShadeAtOnce |= GetExistCharaIndex(m_speaker) < 0;
        m_speaker = charaName;
    }

    /// <summary>The character whose line is in the window: empty for narration.</summary>
    public string Speaker => m_speaker;

    /// <summary>The brightness a figure is to have under the line in the window.</summary>
    public float ShadeOf(StoryChara2D slot) =>
        slot.CharaName == m_speaker || GetExistCharaIndex(m_speaker) < 0 ? 1 : ListenerShade;

    public void SetCharaLayer(SceneObject layer) => Array.ForEach(m_chara, slot => slot.View.Object.SetParent(layer));

    public bool IsFadeBusy() => IsFadingChara() || IsAnyBrandNew;

    public bool IsLoadBusy() => IsAnyBrandNew || IsAnyModelDue;

    public bool IsMotionBusy() => Any(static slot => slot.IsMotionBusy());

    public bool IsChangingDir() => Any(static slot => slot.IsChangingDir());

    public bool IsFadingChara() => Any(static slot => slot.IsFadeBusy());

    public bool IsMovingChara() => Any(static slot => slot.IsMovingChara());

    public bool IsPlayedReserveMotion() => !Any(static slot => !slot.IsPlayedReserveMotion);

    protected override void OnAwaked()
    {
        m_chara =
        [
            .. Enumerable
                .Range(0, NumChara)
                .Select(i => StoryChara.CreateChara2DChara(Object, StoryChara.DefaultObjectName + i)),
        ];
        m_isBrandNew = new bool[NumChara];
    }

    protected override void Tick()
    {
        Shade(FrameClock.Delta / ShadeSec * (1 - ListenerShade));
        switch (m_state)
        {
            // Only running fades count here: a figure still waiting for the fade-in of an interrupted change would
            // hold the change back for ever.
            case CharaState.FadeOut when !IsFadingChara():
                m_state = CharaState.LoadRequest;
                break;
            case CharaState.LoadRequest:
                m_state = CharaState.Loading;
                LoadReserved();
                break;
            case CharaState.Loading when !IsAnyModelDue:
                m_state = CharaState.FadeIn;
                FadeInBrandNew();
                break;
            case CharaState.FadeIn when !IsFadeBusy():
                m_state = CharaState.Idle;
                Array.ForEach(m_chara, EndChange);
                break;
        }
    }

    static bool IsFree(StoryChara2D slot) => !slot.IsDispChara() && !slot.IsReservedChara;

    static void EndChange(StoryChara2D slot)
    {
        if (IsFree(slot))
            slot.DispChara(false);
        else
            slot.View.Fade.Reactivate();
    }

    /// <summary>
    /// Moves each figure's brightness towards its mark by at most a step; its alpha stays the fader's. A figure still to
    /// come in, or coming in, takes its mark at once: a listener who came in lit and darkened in sight would look as if
    /// the line were hers.
    /// </summary>
    void Shade(float step)
    {
        foreach (var slot in m_chara)
        {
            var color = slot.View.Raw.Color;
            var arriving = !slot.IsDispChara() || slot.View.Fade.State == StoryFaderUI.FadeType.FadeIn;
            var shade = arriving || m_isShadeAtOnce ? ShadeOf(slot) : Maths.MoveTowards(color.R, ShadeOf(slot), step);
            slot.View.Raw.Color = new Color(shade, shade, shade, color.A);
        }
        m_isShadeAtOnce = false;
    }

    bool Any(Predicate<StoryChara2D> test) => Array.Exists(m_chara, test);

    void LoadReserved()
    {
        foreach (var (index, slot) in m_chara.Index())
        {
            // A mark left by an interrupted change stays, since its figure has not been shown yet.
            m_isBrandNew[index] |= slot.IsReservedChara;
            if (!slot.IsReservedChara)
                continue;
            slot.RenderCam.Object.SetActive(true);
            slot.DispChara(true);
            slot.LoadReserveData();
        }
    }

    void FadeInBrandNew()
    {
        foreach (var (index, slot) in m_chara.Index())
            if (m_isBrandNew[index])
                slot.FadeInReserveChara();
        Array.Clear(m_isBrandNew);
    }
}
