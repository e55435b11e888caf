/*
 * Works through Events as a small state machine, with m_action holding the step that Tick runs.
 * LoadAsset starts a load and hands over to Loop, which waits for Show to instantiate the intro,
 * then for its end and a touch, and goes back to LoadAsset. Past the last event, End raises IsEnd.
 * Events has to be filled before LoadAsset first runs, or the sequence ends with nothing shown.
 */
namespace TideLark.Home;

/// <summary>Plays the intros of events one after another; each stays until it has run and the player touches the screen.</summary>
public sealed class EventIntro : Component
{
    List<Animator> Animators = [];
    int m_dataIndex;
    SceneObject? m_object;
    IResource? m_resource;
    Action? m_action;
    bool m_isEnd;

    public List<int> Events { get; set; } = [];
    public bool IsEnd => m_isEnd;
    public bool IsLoadEnd { get; private set; }

    static bool IsTouched => UserInput.TouchCount > 0;

    public static string AssetOf(int eventId) => $"event{eventId}_prefab";

    public static string BundleOf(int eventId) => $"intro/event{eventId}/{AssetOf(eventId)}";

    protected override void Started() => m_action = LoadAsset;

    protected override void Tick() => m_action?.Invoke();

    protected override void Destroyed() => Dismiss();

    [Template]
    static void Build(SceneObject root, EventIntro intro) { }

    void LoadAsset()
    {
        IsLoadEnd = false;
        if (m_dataIndex >= Events.Count)
        {
            m_action = End;
            return;
        }
        var id = Events[m_dataIndex];
        // An intro whose bundle is not on disk is skipped, one for each tick, without being marked
        // as played.
        if (!File.Exists(Path.Combine(FileUtil.GetDownloadPlatformPath(), FileUtil.AssetBundle_Intro, BundleOf(id))))
        {
            m_dataIndex++;
            return;
        }
        m_action = Loop;
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceData>(
            FileUtil.AssetBundle_Intro,
            BundleOf(id),
            AssetOf(id),
            resource => Show(id, resource),
            useManifest: true
        );
    }

    void Show(int id, IResource resource)
    {
        m_resource = resource;
        // The load can finish after Destroyed has already dismissed; m_resource is set first so
        // that this Dismiss releases the late arrival.
        if (IsDestroyed)
        {
            Dismiss();
            return;
        }
        var canvas = TLTransitionManager.Instance.GetCanvasTransform(TLTransitionManager.CanvasType.Popup);
        m_object = (resource as ResourceData)?.Instantiate(canvas);
        if (m_object is not null)
        {
            m_object.ResetLocalPlacement();
            Animators = m_object.GetAllInChildren<Animator>();
            UserSaveDataService.Instance.EventIntroSaveData.IntroPlayed(id);
            UserSaveDataService.Instance.Save(SaveData.Type.Info);
        }
        m_dataIndex++;
        IsLoadEnd = true;
    }

    void Loop()
    {
        if (!IsLoadEnd)
            return;
        // Without animators, as when nothing was instantiated, the intro goes at once; otherwise a
        // touch counts only while all of them have completed one run.
        if (Animators.Count > 0 && !(IsTouched && Animators.TrueForAll(animator => animator.NormalizedTime >= 1)))
            return;
        if (IsTouched)
            PressLog.HeardWhole("the event's intro: it goes");
        Dismiss();
        m_action = LoadAsset;
    }

    void End() => m_isEnd = true;

    /// <summary>
    /// Emptying Animators keeps those of an earlier intro from holding up a next one that fails to
    /// instantiate.
    /// </summary>
    void Dismiss()
    {
        m_object.OrNull()?.Destroy();
        m_resource?.Release();
        (m_object, m_resource, Animators) = (null, null, []);
    }
}
