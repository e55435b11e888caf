namespace TideLark.Story;

/// <summary>Raises or lowers the alpha of the image on its object; an image that has faded out is switched off.</summary>
public class StoryFaderUI : Component
{
    float m_fadeTime;
    float m_fadeIntervalSec;
    bool m_isUpdate;

    /// <summary>What the image does; a cover that fades in hides the stage.</summary>
    public enum FadeType
    {
        FadeIn,
        FadeOut,
    }

    public Image viewImage => field ??= Object.GetOrAdd<Image>();

    /// <summary>The running fade, if there is one.</summary>
    public FadeType? State { get; private set; }
    public Action? FinishCallback { get; private set; }
    public bool IsFading => State is not null;
    public bool IsDisplay => Object.ActiveSelf && (IsFading || viewImage.Alpha > float.Epsilon);

    protected virtual float Dt => FrameClock.Delta;

    public void FadeRequest(FadeType type, float intervalMSec, Action? finishCallback = null)
    {
        if (StoryDefine.TakesTime(intervalMSec))
        {
            // The fade that is overtaken reports first, so that a fade it starts gives way to this one.
            CallBack();
            State = Enum.IsDefined(type) ? type : State;
            (m_fadeIntervalSec, m_fadeTime) = (StoryDefine.ToSeconds(intervalMSec), 0);
            (FinishCallback, m_isUpdate) = (finishCallback, true);
            Object.SetActive(true);
            return;
        }
        if (type == FadeType.FadeOut)
        {
            // A hidden object takes no more steps, so a running fade would stay busy for ever.
            CallBack();
            EndFade();
        }
        if (Enum.IsDefined(type))
        {
            viewImage.Alpha = EndAlphaOf(type);
            Object.SetActive(type == FadeType.FadeIn);
        }
        finishCallback?.Invoke();
    }

    /// <summary>Ends a running fade at once; the object stays active.</summary>
    public void FadeSkipRequest()
    {
        if (State is not { } type)
            return;
        viewImage.Alpha = EndAlphaOf(type);
        EndFade();
    }

    public void SetFadeBaseColor(Color color) => viewImage.Color = color.WithAlpha(viewImage.Alpha);

    /// <summary>Hides and shows the object, so that its components start afresh.</summary>
    public void Reactivate()
    {
        Object.SetActive(false);
        Object.SetActive(true);
    }

    protected override void Tick()
    {
        if (State is not { } type)
            return;
        if (m_isUpdate)
        {
            m_isUpdate = false;
            Reactivate();
        }
        var end = EndAlphaOf(type);
        if (viewImage.Alpha != end)
            viewImage.Alpha = Maths.Lerp(1 - end, end, m_fadeTime / m_fadeIntervalSec);
        m_fadeTime += Dt;
        if (viewImage.Alpha != end)
            return;
        viewImage.CatchesTaps = false;
        Object.SetActive(type == FadeType.FadeIn);
        EndFade();
    }

    static float EndAlphaOf(FadeType type) => type == FadeType.FadeIn ? 1 : 0;

    // The callback comes last, since it may start the next fade.
    void EndFade()
    {
        (State, m_fadeIntervalSec) = (null, 0);
        CallBack();
    }

    void CallBack()
    {
        var callback = FinishCallback;
        FinishCallback = null;
        callback?.Invoke();
    }
}
