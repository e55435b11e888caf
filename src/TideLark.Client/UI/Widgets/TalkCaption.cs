namespace TideLark.UI;

/// <summary>The words of a line that a figure speaks, shown beside it for as long as the line lasts.</summary>
public sealed class TalkCaption : Component
{
    /// <summary>A short line stays up this long at least, so that it can be read.</summary>
    const float LeastSeconds = 3;

    [Wired]
    CommonTextUI m_words = null!;

    string? m_cue;
    float m_shownFor;

    public string Words => Object.ActiveSelf ? m_words.Text : "";

    /// <summary>
    /// Whether the words stay up once the line has been spoken, until the next line: for a host who stands by a screen
    /// that the player works in, whose words would otherwise go as the player turns to a tab and leave the host mute.
    /// </summary>
    public bool Stays { get; set; }

    /// <summary>The plate, hidden until there is something to say.</summary>
    public static SceneObject Draft(out TalkCaption caption, float width, float height) =>
        Kit.Plate(Kit.Text(out var words).FontSize(22).NoMarkup().Flex().Wide())
            .Size(width, height)
            .Hidden()
            .With(out caption, made => made.m_words = words);

    /// <summary>Shows the words while the voice cue plays, if any, and for a few seconds at least.</summary>
    public void Say(string words, string? cue)
    {
        m_words.Text = words;
        (m_cue, m_shownFor) = (cue, 0);
        Object.SetActive(words.Length > 0);
    }

    protected override void Tick()
    {
        if (Stays)
            return;
        m_shownFor += FrameClock.Delta;
        if (
            m_shownFor >= LeastSeconds
            && (m_cue is null || !SoundManager.Instance.IsPlaying(SoundConfig.SoundType.Voice, m_cue))
        )
            Object.SetActive(false);
    }
}
