namespace TideLark.Quests;

/// <summary>A number that counts up in fixed steps.</summary>
public sealed class NumberAnimetion : Component
{
    const int MostSteps = 12;

    [Wired]
    CommonTextUI m_text = null!;
    string m_format = "";
    int m_defalt;
    int m_upCount = 1;
    float m_interval;
    int m_current;
    FrameTask? m_counting;

    /// <summary>For a layout.</summary>
    /// <param name="format">The key of a text with one placeholder; empty for the bare number.</param>
    public static SceneObject Draft(out NumberAnimetion counter, string format = "", int start = 0) =>
        Kit.Number(out var text).With(out counter, it => (it.m_text, it.m_format, it.m_defalt) = (text, format, start));

    public void SetNum(int number)
    {
        m_text.Text = m_format == "" ? $"{number}" : MasterTextDataService.Instance.Format(m_format, number);
        m_current = number;
    }

    /// <summary>Counts in place of any count under way. A step takes a frame at least, so a long way gets long steps.</summary>
    public void CountTo(int target, float seconds)
    {
        StopTask(m_counting);
        m_upCount = Math.Max(1, (target - m_current) / MostSteps);
        m_counting = StartTask(AnimetionStart(target, seconds));
    }

    public IEnumerator<Wait> AnimetionStart(int target, float seconds)
    {
        var steps = (target - m_current) / m_upCount;
        // No whole step to go leaves no interval behind, rather than one divided by zero for the next count.
        m_interval = steps > 0 ? seconds / steps : 0;
        return AnimetionStart(target);
    }

    public IEnumerator<Wait> AnimetionStart(int target)
    {
        while (m_current + m_upCount <= target)
        {
            SetNum(m_current + m_upCount);
            yield return m_interval > 0 ? Wait.Seconds(m_interval) : Wait.Frame;
        }
        SetNum(target);
        yield return Wait.Frame;
    }

    protected override void Created() => SetNum(m_defalt);
}
