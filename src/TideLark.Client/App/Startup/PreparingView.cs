using TideLark.Assets;

namespace TideLark.App;

/// <summary>
/// What the window shows while a long step runs before the game can start, as the first build of the world it plays
/// in: the step's name and its share done, on a bar as the download's, so that the window never stands black.
/// </summary>
/// <remarks>It is drawn with the kit alone, from the first frame: nothing that the step is making is needed for it.</remarks>
public sealed class PreparingView : Component
{
    const float BarWidth = 880;

    DownloadProgressBar m_bar = null!;
    CommonTextUI m_percent = null!;
    int m_shownPercent = -1;

    /// <summary>The share done as last told, in ten-thousandths, from whichever thread tells it.</summary>
    int m_share;

    /// <summary>Shows the step by the name it goes by, none of it done yet; destroy its object when the step is over.</summary>
    public static PreparingView Show(string step)
    {
        var root = new SceneObject("Preparing") { SurvivesLevels = true };
        root.Add<Canvas>();
        root.Rect.Stretch();
        root.Children(Kit.Backdrop())
            .Children(
                DownloadProgressUI.Band(Kit.Text().Says(step).Bold().OneLine(), BarWidth, out var percent, out var bar)
            );
        var view = root.Add<PreparingView>();
        (view.m_bar, view.m_percent) = (bar, percent);
        view.Apply();
        return view;
    }

    /// <summary>The share of the step done, from 0 to 1; told from any thread, drawn at the next frame.</summary>
    public void Report(float share) =>
        Interlocked.Exchange(ref m_share, (int)MathF.Round(Math.Clamp(share, 0, 1) * 10_000));

    protected override void Tick() => Apply();

    void Apply()
    {
        var share = Volatile.Read(ref m_share) / 10_000f;
        m_bar.fillAmount = share;
        var percent = (int)(share * 100);
        if (percent == m_shownPercent)
            return;
        m_shownPercent = percent;
        m_percent.Text = $"{percent}%";
    }
}
