using System.Globalization;

namespace TideLark.Assets;

/// <summary>
/// Base of the components that show downloaded pictures: list them with <c>AddResource</c>, then <see cref="Load()"/>.
/// They appear together, after a spinner; one that is missing leaves its image empty.
/// </summary>
public abstract partial class SpriteLoaderEx : Component
{
    /// <summary>The least time, in real seconds, that the spinner stays up.</summary>
    const float m_loadingBuffer = 0.3f;
    const int NoId = -1;

    [NotCopied]
    protected readonly List<ResourceInfo> m_resourceInfos = [];

    [NotCopied]
    LoadState m_loadState;

    [NotCopied]
    IDisposable? m_cleanUp;
    FrameTask? m_loadRoutine;
    bool m_isIgnoreBufferTime;
    double m_lastInterval;

    /// <summary>How far the listed pictures have come.</summary>
    public enum LoadState
    {
        None,
        Ready,
        Loading,
        LoadComplete,
    }

    /// <summary>Called when all pictures are shown.</summary>
    public Action? OnLoadComplete { get; set; }

    public LoadState State
    {
        get => m_loadState;
        set => m_loadState = value;
    }

    /// <summary>Shows the pictures as soon as they are there, however briefly the spinner was up.</summary>
    public bool IsIgnoreBufferTime
    {
        get => m_isIgnoreBufferTime;
        set => m_isIgnoreBufferTime = value;
    }

    public RectLayout RectTransform => Object.Rect;

    /// <summary>The images that the listed pictures go into.</summary>
    public IEnumerable<Image> Slots => m_resourceInfos.Select(info => info.TargetImage);

    public bool IsLoadComplete => m_resourceInfos.Count > 0 && m_resourceInfos.TrueForAll(info => info.IsDone);

    /// <summary>Whether a load has started and its pictures are not shown yet: the spinner's time.</summary>
    public bool IsLoading => m_loadState == LoadState.Loading && m_loadRoutine is { IsDone: false };

    protected virtual bool IsBufferTimeComplete => FrameClock.RealNow > m_lastInterval + m_loadingBuffer;

    /// <summary>Runs the loads, so that they go on while the loader's own object is hidden.</summary>
    static Component Host => TLTransitionManager.Instance;

    public void AddResource(ResourceType type, string? fileId, Image image) => AddResource(type, NoId, fileId, image);

    public void AddResource(ResourceType type, int fileId, Image image) =>
        AddResource(type, fileId.ToString(CultureInfo.InvariantCulture), image);

    public void AddResource(ItemType itemType, int itemId, Image image) =>
        AddResource(RewardIcons.KindOf(itemType), RewardIcons.IconOf(itemType, itemId), image);

    public void AddResource(ResourceType type, int id, string? fileName, Image image)
    {
        m_resourceInfos.Add(new ResourceInfo(type, id, fileName ?? "", image));
        m_loadState = LoadState.Ready;
    }

    /// <summary>Starts loading everything listed, in place of any load under way.</summary>
    public void Load()
    {
        if (IsDestroyed)
            return;

        // The destruction hook is skipped for an object that was never shown, which may yet hold pictures.
        m_cleanUp ??= DisposeOnDestroy(R3.Disposable.Create(CleanUp));
        PrepareIndicator();
        m_loadRoutine?.Stop();
        var routine = Host.StartTask(LoadAll());

        // A load that ends at once may already have started the next one from its callback.
        if (!routine.IsDone)
            m_loadRoutine = routine;
    }

    /// <summary>Releases every listed picture and empties the list.</summary>
    public virtual void UnloadAsset() => ReleasePictures();

    public void RefreshLastInterval() => m_lastInterval = FrameClock.RealNow;

    /// <summary>
    /// Replaces whatever was listed with one picture, and loads it. A picture that is already shown or loading in that
    /// image stays as it is: letting it go first could close its bundle and bring the spinner back over a list row that is only
    /// being refreshed.
    /// </summary>
    protected void LoadOnly(ResourceType type, string? fileId, Image image)
    {
        if (
            m_loadState == LoadState.LoadComplete
            && m_resourceInfos is [{ IsDone: true } shown]
            && (shown.Type, shown.FileId, shown.TargetImage) == (type, fileId ?? "", image)
        )
        {
            OnLoadComplete?.Invoke();
            return;
        }
        // Asked again for the picture it is loading, it lets that load run on rather than start it afresh.
        if (
            IsLoading
            && m_resourceInfos is [var loading]
            && (loading.Type, loading.FileId, loading.TargetImage) == (type, fileId ?? "", image)
        )
            return;
        UnloadAsset();
        AddResource(type, fileId, image);
        Load();
    }

    protected virtual void OnLoadBefore()
    {
        ShowLoading();
        foreach (var info in m_resourceInfos)
            (info.TargetImage.Enabled, info.TargetImage.Alpha) = (false, 0);
        RefreshLastInterval();
    }

    protected virtual void OnLoadAfter()
    {
        HideLoading();
        foreach (var info in m_resourceInfos)
            (info.TargetImage.Enabled, info.TargetImage.Color) = (true, Color.White);
    }

    IEnumerator<Wait> LoadAll()
    {
        m_loadState = LoadState.Loading;
        OnLoadBefore();
        // Pictures already at hand arrive within this frame, and then no spinner is drawn at all.
        var waited = false;
        for (var i = 0; i < m_resourceInfos.Count; i++)
        {
            var info = m_resourceInfos[i];
            var (root, bundle) = SpriteLocation.Of(info.Type, info.FileId);
            info.LoadAssetBundle(root, bundle, info.FileId);
            if (info.IsLoading)
            {
                waited = true;
                yield return Wait.While(() => info.IsLoading);
            }
            if (!info.IsDone)
            {
                HideLoading();
                yield break;
            }
        }
        if (waited)
            yield return Wait.Until(() => m_isIgnoreBufferTime || IsBufferTimeComplete);
        OnLoadAfter();
        m_loadState = LoadState.LoadComplete;
        OnLoadComplete?.Invoke();
    }

    void ReleasePictures()
    {
        m_resourceInfos.ForEach(info => info.UnloadAsset(isRelease: true));
        m_resourceInfos.Clear();
        m_loadState = LoadState.None;
    }

    void CleanUp()
    {
        m_loadRoutine?.Stop();
        ReleasePictures();
        m_loadingIndicatorIns.OrNull()?.Object.Destroy();
        OnLoadComplete = null;
    }
}
