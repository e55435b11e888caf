namespace TideLark.Story;

// The skip button, and the plot that it shows first.
partial class StoryManager
{
    readonly Queue<string> m_skipLabel = [];

    string m_plotText = "";
    StoryPlot? Plot;

    /// <summary>Whether the player has skipped any of this story.</summary>
    public bool IsSkip { get; private set; }
    public int SkipLabelCount => m_skipLabel.Count;

    public void SkipRequest()
    {
        if (Plot is { IsEnable: true })
            PlayPlot();
        else
            Skip();
    }

    /// <summary>Jumps to the next skip label, or ends the scenario when none is left.</summary>
    /// <returns>Whether the scenario has ended.</returns>
    public bool Skip()
    {
        IsSkip = true;
        // An ended story stays ended, and a skip out of an open choice takes its buttons down with it.
        if (IsEnd || !m_skipLabel.TryDequeue(out var label))
        {
            EndScenario();
            return true;
        }

        StopMovie();
        SkipSoundControl();
        ClearTextRequest();
        if (IsWaitChoice)
            endChoice();
        ChangeNextState();
        SetIndex(label);
        ProcessStory();
        return false;
    }

    /// <summary>Over another screen the music is that screen's, and plays on.</summary>
    public void SkipSoundControl()
    {
        if (!isCooperate)
            Sound.Stop(SoundConfig.SoundType.BGM);
        Sound.Stop(SoundConfig.SoundType.SE);
        StopVoice();
    }

    public void PushSkipLabel(string label) => m_skipLabel.Enqueue(label);

    public void ClearSkipLabel() => m_skipLabel.Clear();

    public void SetPlot(string text) => Plot?.SetPlotText(m_plotText = text, isAnother: false);

    public void SetAnotherPlot(string text)
    {
        if (Plot is null)
            return;
        Plot.SetPlotText(text, isAnother: true);
        Window.SetAnotherIcon(true);
    }

    public void EndAnother()
    {
        SetPlot(m_plotText);
        Window.SetAnotherIcon(false);
    }

    public void PlayPlot() => Plot?.Run();

    void WireSkipButtons(StoryCommonParts parts, bool enableSkip)
    {
        (IsSkip, isEnableSkip) = (false, enableSkip);
        (btnSkip, btnMovieSkip) = (parts.SkipButton, parts.MovieSkipButton);
        btnSkip.Clicked += SkipRequest;
        btnSkip.Interactable = enableSkip;
        // Movies show and hide the button as they please, so one that is not offered is made unseen instead.
        btnSkip.Object.Ensure<AlphaGroup>(look => (look.Alpha, look.CatchesTaps) = (enableSkip ? 1 : 0, enableSkip));
        btnSkip.Object.SetActive(true);
        btnMovieSkip.Clicked += StopMovie;
        btnMovieSkip.Object.SetActive(false);
    }
}
