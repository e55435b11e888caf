namespace TideLark.Assets;

/// <summary>The progress display of the download screen and of a loading battle: a bar over changing pictures.</summary>
public sealed partial class DownloadProgressUI : Component, ISwipeHandler
{
    public const float IMAGE_UPDATE_INTERVAL = 4f;

    /// <summary>The figure of a full bar.</summary>
    public const int Whole = 100;

    static readonly Vector3 s_effectPosition = new(0, 0, -40);

    [Wired]
    Image m_rawImageBg = null!;

    [Wired]
    DownloadProgressBar m_progressBar = null!;

    [Wired]
    CommonTextUI m_progressText = null!;

    [Wired]
    CommonTextUI m_fileCountText = null!;
    readonly List<string> m_bgPathList = [];
    bool m_isRandomStart;
    string? m_effectTemplate;
    SceneObject? m_effectParent;
    int m_progress;

    /// <summary>
    /// Where this display's bar starts: a load that comes straight after another fills the rest of that one's bar, so
    /// the caller's 0 to 100 runs over what is left of it.
    /// </summary>
    int m_from;

    /// <summary>Whether the display takes up the bar of a load that came before it (<see cref="LoadingRoad"/>).</summary>
    bool m_continuesRoad;

    /// <summary>Whether the main text follows every value, not only a battle's: the download screen's bar reads so.</summary>
    bool m_isEveryValueShown;
    int m_bgIndex;
    Loader? m_loader;
    float m_updateTime = IMAGE_UPDATE_INTERVAL;

    /// <summary>Opens the pictures, of which <paramref name="extraPaths"/> names more, and shows the first.</summary>
    public IEnumerator<Wait> Init(IEnumerable<string>? extraPaths = null)
    {
        m_from = m_continuesRoad ? LoadingRoad.TakeOver() : 0;
        SetProgress(0, isForce: true, isBattle: true, isCenterRate: false);
        m_bgPathList.AddRange(extraPaths ?? []);
        var loader = m_bgPathList is [var first, ..] && IsCharacter(first) ? new LoaderCharacterBG() : new Loader();
        yield return Wait.For(loader.Init(m_rawImageBg, m_bgPathList));
        if (IsDestroyed)
            yield break;
        m_loader = DisposeOnDestroy(loader);
        ChangeBg(m_isRandomStart ? EngineRandom.Range(0, m_bgPathList.Count) : m_bgIndex, isForce: true);
        if (m_effectTemplate is not null)
        {
            var effect = Templates.Instantiate(m_effectTemplate, m_effectParent);
            (effect.Layer, effect.LocalPosition) = (Object.Layer, s_effectPosition);
        }
        yield return Wait.Frame;
    }

    /// <summary>Moves the bar to a percentage.</summary>
    /// <param name="isBattle">Whether the main text shows it too.</param>
    /// <param name="isCenterRate">Whether a centre text would show it: neither bar has one, as the main text reads it.</param>
    public void SetProgress(int value, bool isForce, bool isBattle, bool isCenterRate)
    {
        if (value == m_progress && !isForce)
            return;
        m_progress = value;
        var shown = m_from + value * (Whole - m_from) / Whole;
        m_progressBar.fillAmount = shown / (float)Whole;
        // Written as every other percentage of the game is, with no space before the sign.
        var text = MasterTextDataService.Instance.Format("COMMON_PERCENTAGE", shown);
        if (isBattle || m_isEveryValueShown)
            m_progressText.Text = text;
    }

    public void SetFileCount(int value, int count) => m_fileCountText.Text = $"{value}/{count}";

    public int GetProgressValue() => m_progress;

    public void OnClickPrev() => ChangeBg(m_bgIndex - 1, isForce: false);

    public void OnClickNext() => ChangeBg(m_bgIndex + 1, isForce: false);

    public void OnSwipe(Vector2 swipe) => ChangeBg(m_bgIndex + (swipe.X > 0 ? -1 : 1), isForce: false);

    /// <summary>A hidden object runs no tasks, so a picture asked for then, or cut short by the hiding, is still due.</summary>
    protected override void Activated()
    {
        SystemLoadingUI.LoadingScreenShown(this, true);
        m_loader?.IsLoading = false;
        ChangeBg(m_bgIndex, isForce: true);
    }

    protected override void Deactivated() => SystemLoadingUI.LoadingScreenShown(this, false);

    protected override void Tick()
    {
        m_updateTime -= FrameClock.Delta;
        if (m_updateTime <= 0)
            OnClickNext();
    }

    static bool IsCharacter(string name) => name.Contains(LoadingAssetName.CharacterPrefix);

    void ChangeBg(int index, bool isForce)
    {
        if (m_loader is not { IsLoading: false, PathList.Count: > 0 and var count })
            return;
        index = (index + count) % count;
        if (index == m_bgIndex && !isForce)
            return;
        (m_bgIndex, m_updateTime) = (index, IMAGE_UPDATE_INTERVAL);
        StartTask(m_loader.Load(index));
    }
}
