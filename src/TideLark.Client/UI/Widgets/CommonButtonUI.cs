namespace TideLark.UI;

/// <summary>The game's button: it has a label and plays a sound when clicked.</summary>
public class CommonButtonUI : Button
{
    public const string DefaultClickSeName = "se_select";

    CommonTextUI? m_text;
    string m_clickSeName = DefaultClickSeName;
    SetInteractiveEvent? m_onInteractable;

    public delegate void SetInteractiveEvent(bool interactable);

    /// <summary>Raised whenever <see cref="Interactable"/> is set, changed or not.</summary>
    public event SetInteractiveEvent OnInteractable
    {
        add => m_onInteractable += value;
        remove => m_onInteractable -= value;
    }

    public CommonTextUI? Label
    {
        get => m_text;
        set => m_text = value;
    }

    public string Text
    {
        get => m_text?.Text ?? "";
        set => m_text?.Text = value;
    }

    public string LabelId
    {
        get => m_text?.LabelId ?? "";
        set => m_text?.LabelId = value;
    }

    /// <summary>Empty for a silent button.</summary>
    public string ClickSeName
    {
        get => m_clickSeName;
        set => m_clickSeName = value;
    }

    public RectLayout RectTransform => Object.Rect;

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            m_onInteractable?.Invoke(value);
        }
    }

    public static void PlaySound(string cueName)
    {
        if (!string.IsNullOrEmpty(cueName))
            UISound.Play(cueName);
    }

    /// <summary>The sound is no listener of the click event, so it outlasts a screen's removing all of those.</summary>
    public override void Click()
    {
        if (IsOperable)
            PlaySound(m_clickSeName);
        base.Click();
    }
}
