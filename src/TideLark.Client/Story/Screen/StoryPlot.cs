namespace TideLark.Story;

/// <summary>Sums up what a skip would leave out, and asks whether to skip. The story pauses while this is enabled.</summary>
public sealed class StoryPlot : Component, IClosesOnBack
{
    const string m_titleLabel = "STORY_PLOT_TITLE";
    const string m_anotherTitleLabel = "STORY_PLOT_TITLE_ANOTHER";

    [Wired]
    CommonTextUI PlotText = null!;

    [Wired]
    CommonTextUI Title = null!;

    [Wired]
    SceneObject Bg = null!;

    [Wired]
    SceneObject Window = null!;

    /// <summary>Whether there is a text to show.</summary>
    public bool IsEnable { get; private set; }

    public void SetPlotText(string text, bool isAnother)
    {
        PlotText.Text = text.Replace(StoryTextManager.NEW_LINE_CHAR, '\n');
        IsEnable = text != "";
        Title.LabelId = isAnother ? m_anotherTitleLabel : m_titleLabel;
    }

    public void Run()
    {
        if (!IsEnable)
            return;
        Object.MoveToLastSibling();
        Object.LocalScale = Vector3.One;
        Object.Rect.Stretch();
        SetOpen(true);
    }

    /// <summary>A skip that ends the story leaves the window up until the scene goes.</summary>
    public void OnPushOK()
    {
        if (!StoryManager.Instance.Skip())
            OnPushCancel();
    }

    public void OnPushCancel() => SetOpen(false);

    /// <summary>The back key answers the window as its Cancel does.</summary>
    public bool CloseOnBack()
    {
        if (!Enabled)
            return false;
        OnPushCancel();
        return true;
    }

    void SetOpen(bool isOpen)
    {
        Bg.SetActive(isOpen);
        Window.SetActive(isOpen);
        Enabled = isOpen;
    }

    [Template]
    static void Build(SceneObject root, StoryPlot plot)
    {
        root.Fill().Children(Kit.Scrim().As(out plot.Bg), Kit.Layer().As(out plot.Window));
        plot.Window.Window(out plot.Title, m_titleLabel, width: 800)
            .Children(
                Kit.Well(Kit.Text(out plot.PlotText).NoMarkup().Align(Anchor.TopLeft)).Padding(32, 24),
                Kit.Caption("STORY_PLOT_QUESTION"),
                Kit.Buttons(Kit.Button("COMMON_CANCEL", plot.OnPushCancel), Kit.Primary("COMMON_OK", plot.OnPushOK))
            );
        plot.SetOpen(false);
    }
}
