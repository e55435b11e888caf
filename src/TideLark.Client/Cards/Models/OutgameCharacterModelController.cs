/*
 * Loads a card's unit prefab from an asset bundle, attaches it under this component's object and
 * sends the same motion trigger to its costume and weapon animators. SetResource chooses the card,
 * LoadStandby shows the spinner and starts the Load task, and that task waits until LoadStart
 * raises a flag; setLoadSetting does the first two steps in one call. Load then requests the
 * bundle, Attach builds the model, and OnLoadAfter hides the spinner and starts the idle motion
 * before OnLoadComplete runs. The load's state sits in ResourceInfo, which Release empties but
 * keeps and Unload also drops.
 */
namespace TideLark.Cards;

/// <summary>Loads a card's 3D model outside battles and plays its motions.</summary>
public partial class OutgameCharacterModelController : Component
{
    public const string ROOT_PATH = "unit/";
    const string CostumePrefix = "cos_",
        WeaponPrefix = "wep_",
        CameraPrefix = "camera_";
    const float ScaleUnit = 10_000;

    [Wired]
    LoadingIndicator m_loadingIndicatorIns = null!;
    Vector3 m_offset = Vector3.Zero;
    ResourceInfo? m_resourceInfo;
    FrameTask? m_loadTask;
    Animator? m_myAnimator;
    List<Animator>? m_myWepAnimatorList;

    /// <summary>The motions shown outside battles.</summary>
    public enum MotionType
    {
        idle = 1,
        walk,
        attack,
        critical,
    }

    /// <summary>Runs when the load has ended; there is no model then if its bundle is missing.</summary>
    public Action<OutgameCharacterModelController>? OnLoadComplete { get; set; }
    public bool IsSwingBone { get; set; }
    public SceneObject? TransformForModel => m_resourceInfo?.Model;
    /// <summary>
    /// Without an animator the time is null, and null &lt; 1 is false, so this reads as not
    /// playing.
    /// </summary>
    public bool IsMotionPlaying => MyAnimator?.NormalizedTime < 1;
    /// <summary>
    /// Searched for on first use and then kept until Release clears it, since it belongs to the
    /// model destroyed there. A search that finds nothing is not kept, so the next read tries
    /// again.
    /// </summary>
    public Animator? MyAnimator => m_myAnimator ??= FindPart(CostumePrefix)?.GetInChildren<Animator>();

    /// <summary>
    /// Takes the animators under the first weapon part found, leaving out those that have no clips.
    /// With no such part the list is empty, never null, so callers can loop over it unchecked.
    /// </summary>
    public IReadOnlyList<Animator> MyWepAnimatorList =>
        (
            m_myWepAnimatorList ??= FindPart(WeaponPrefix)
                ?.GetAllInChildren<Animator>()
                .FindAll(weapon => weapon.Clips.Count > 0)
        ) ?? [];

    public static float NowTime => (float)FrameClock.RealNow;

    public static string GetAssetBundlePath(int cardId) => $"{ROOT_PATH}unit_{BattleUtility.ConvertCardID(cardId)}";

    /// <summary>Prepares a card and shows the spinner; nothing is loaded before <see cref="LoadStart"/>.</summary>
    public void setLoadSetting(
        int cardId,
        float loadingIndicatorScale,
        bool swingBone,
        Action<OutgameCharacterModelController>? callback
    )
    {
        SetResource(cardId);
        (IsSwingBone, OnLoadComplete) = (swingBone, callback);
        LoadStandby(loadingIndicatorScale);
    }

    /// <summary>
    /// Releases first, while m_resourceInfo still points at the old card; once it is replaced, the
    /// old model and resource can no longer be reached from here.
    /// </summary>
    public void SetResource(int cardId)
    {
        Release();
        m_resourceInfo = new ResourceInfo(cardId);
    }

    /// <summary>
    /// Does nothing until a card is set. On a card already loaded it starts over, and as Release
    /// leaves IsLoadStarted as it was, that second load does not wait for another LoadStart.
    /// </summary>
    public void LoadStandby(float loadingIndicatorScale)
    {
        if (m_resourceInfo is not { } info)
            return;
        ShowLoading();
        m_loadingIndicatorIns.OrNull()?.Object.LocalScale = new Vector3(loadingIndicatorScale);
        Release();
        m_loadTask = TLTransitionManager.Instance.StartTask(Load(info));
    }

    /// <summary>
    /// Only raises the flag that Load polls, so it may come before or after LoadStandby for the
    /// same card. With no card set it does nothing.
    /// </summary>
    public void LoadStart() => m_resourceInfo?.IsLoadStarted = true;

    public void Unload()
    {
        Release();
        m_resourceInfo = null;
    }

    /// <summary>
    /// Turns true even when no model could be built, so it means the request was answered, not that
    /// there is something to show. Both Load and playMotion go by it.
    /// </summary>
    public virtual bool IsLoadComplete() => m_resourceInfo is { IsLoadFinished: true };

    public void playMotion(MotionType motion)
    {
        if (!IsLoadComplete())
            return;
        var trigger = StateOf(motion);
        MyAnimator?.SetTrigger(trigger);
        foreach (var weapon in MyWepAnimatorList)
            weapon.SetTrigger(trigger);
    }

    /// <summary>The animators' state, and trigger, that plays a motion.</summary>
    static string StateOf(MotionType motion) =>
        motion switch
        {
            MotionType.walk => "WalkFront",
            MotionType.attack => "Attack",
            MotionType.critical => "CriticalSingle",
            _ => "Idle",
        };

    /// <summary>
    /// A row with a scale of 12,000 gives 12,000 / 10,000 = 1.2. With no card set, or no master row
    /// for it, the result is 1.
    /// </summary>
    public float GetCharaScale() =>
        m_resourceInfo is { } info
        && MasterCardDataService.Instance.GetMasterCardBattleDataEntity(info.CardId) is { } row
            ? row.scale / ScaleUnit
            : 1;

    public void SetIndicatorParent(SceneObject parent, float x = 0, float y = 0, float z = 0)
    {
        if (m_loadingIndicatorIns.OrNull()?.Object is not { } indicator)
            return;
        indicator.SetParent(parent);
        indicator.LocalPosition = new Vector3(x, y, z);
    }

    public void ShowLoading() => m_loadingIndicatorIns.OrNull()?.Open();

    public void HideLoading() => m_loadingIndicatorIns.OrNull()?.Close();

    /// <summary>False delays the load by a frame.</summary>
    protected virtual bool OnLoadBefore() => true;

    /// <summary>False delays the callback by a frame.</summary>
    protected virtual bool OnLoadAfter()
    {
        HideLoading();
        playMotion(MotionType.idle);
        return true;
    }

    protected override void Created() => m_loadingIndicatorIns.Object.LocalPosition += m_offset;

    protected override void Destroyed()
    {
        Release();
        m_loadingIndicatorIns.OrNull()?.Object.Destroy();
        OnLoadComplete = null;
    }

    [Template]
    static void Build(SceneObject root, OutgameCharacterModelController controller) =>
        root.Children(Templates.Draft(out controller.m_loadingIndicatorIns).At(Anchor.Center).Hidden());

    /// <summary>
    /// Takes the info as an argument so that the whole run stays with one card, even if
    /// m_resourceInfo is replaced meanwhile.
    /// </summary>
    IEnumerator<Wait> Load(ResourceInfo info)
    {
        yield return Wait.Until(() => info.IsLoadStarted);
        yield return Wait.Until(OnLoadBefore);
        var bundle = GetAssetBundlePath(info.CardId);
        // A fresh object serves as the token of this request: the callback compares it by
        // reference, and Release sets the field to null, so an answer that arrives after a release
        // no longer matches.
        var request = info.Request = new object();
        // For a bundle path "unit/unit_12" the asset asked for is "unit_12_prefab": the range cuts
        // off ROOT_PATH.
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceData>(
            FileUtil.AssetBundle_Unit,
            bundle,
            bundle[ROOT_PATH.Length..] + "_prefab",
            resource =>
            {
                if (request == info.Request && !IsDestroyed)
                    Attach(info, resource);
                else
                    resource.Release();
            },
            useManifest: true
        );
        yield return Wait.Until(IsLoadComplete);
        yield return Wait.Until(OnLoadAfter);
        OnLoadComplete?.Invoke(this);
    }

    /// <summary>
    /// Marks the load finished before looking at the model, so that a resource that yields none
    /// still lets Load go on to its callback.
    /// </summary>
    void Attach(ResourceInfo info, IResource resource)
    {
        (info.Resource, info.Model, info.IsLoadFinished) = (
            resource,
            (resource as ResourceData)?.Instantiate(Object),
            true
        );
        if (info.Model is not { } model)
            return;
        model.SelfAndDescendants().ForEach(part => part.Layer = Layers.UI);
        FindPart(CameraPrefix)?.GetOrAdd<MotionEventHandler>();
        // Only the model's direct children are checked here, whereas FindPart searches at every
        // depth. IsSwingBone is read at this moment, so setting it later has no effect on a model
        // already attached.
        if (IsSwingBone)
            foreach (var costume in model.Children.Where(child => IsNamed(child, CostumePrefix)))
                costume.GetOrAdd<BattleCharacterSpringBoneSetting>();
    }

    static bool IsNamed(SceneObject part, string prefix) => part.Name.StartsWith(prefix, StringComparison.Ordinal);

    SceneObject? FindPart(string prefix) => TransformForModel?.SelfAndDescendants().Find(part => IsNamed(part, prefix));

    /// <summary>
    /// Stops the task first, so that a load under way does not go on to use what is released next.
    /// The card itself stays set, which lets LoadStandby load it again.
    /// </summary>
    void Release()
    {
        m_loadTask?.Stop();
        m_resourceInfo?.Release();
        (m_myAnimator, m_myWepAnimatorList) = (null, null);
    }

    /// <summary>The card that is shown, and what has been loaded for it.</summary>
    sealed class ResourceInfo(int cardId)
    {
        readonly int m_cardId = cardId;
        bool m_isLoadStarted,
            m_isLoadFinished;

        public int CardId => m_cardId;
        public bool IsLoadStarted
        {
            get => m_isLoadStarted;
            set => m_isLoadStarted = value;
        }
        public bool IsLoadFinished
        {
            get => m_isLoadFinished;
            set => m_isLoadFinished = value;
        }
        public SceneObject? Model { get; set; }
        public IResource? Resource { get; set; }

        /// <summary>Stands for the request under way; an answer to any other is given back unused.</summary>
        public object? Request { get; set; }

        /// <summary>
        /// Destroys the model before giving back the resource it was instantiated from.
        /// IsLoadStarted and the card id are left alone; clearing Request turns away an answer
        /// still to come.
        /// </summary>
        public void Release()
        {
            Model.OrNull()?.Destroy();
            Resource?.Release(isForce: true);
            (IsLoadFinished, Model, Resource, Request) = (false, null, null, null);
        }
    }
}
