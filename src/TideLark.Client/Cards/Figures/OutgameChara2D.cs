namespace TideLark.Cards;

/// <summary>A character's talking 2D figure outside stories, framed for the home and gacha screens.</summary>
public partial class OutgameChara2D : Component
{
    public const string CHARA2D_POSE = "front";
    public const string SRC_OBJ_NAME = "FigureSource";

    public const int LastMaleId = 49;
    const float CameraHeight = 0.13f;
    const float FemaleCameraSize = 0.92f;
    const float MaleCameraSize = 1.1f;
    const float CameraFar = 10;
    const float FadeInMSec = 0.5f;
    const float LipCycle = 0.25f;

    static readonly Vector2 s_viewPosition = new(105, 360);

    /// <summary>The figure that was asked for and has not appeared yet.</summary>
    (int CharaId, int WearId, string? VoiceSymbol)? m_wanted;
    FrameTask? m_reload;

    /// <summary>Turns in the figure's slot while the figure is on its way; none where the figure has no slot of its own.</summary>
    LoadingIndicator? m_spinner;

    /// <summary>
    /// Whether the figure stands in a slot of its own, as in a popup's well, which without it would stand empty: the
    /// slot then shows the spinner until the figure appears.
    /// </summary>
    public virtual bool HasSlot => false;

    public StoryChara2D chara2d { get; private set; } = null!;
    public bool IsFemale { get; private set; }

    /// <summary>The model folder of the figure asked for last, such as "C007_W01".</summary>
    public string? ModelFolder { get; private set; }
    public bool IsLoaded => m_wanted is null && chara2d.Src.IsLoaded;
    public bool IsEyeBlinking => chara2d.Src.IsEyeBlinking();

    public static OutgameChara2D Create(
        SceneObject srcParent,
        SceneObject viewParent,
        int charaId,
        int wearId,
        string? voiceSymbol
    )
    {
        var figure = Create<OutgameChara2D>(srcParent, viewParent);
        figure.ReloadResource(charaId, wearId, voiceSymbol);
        return figure;
    }

    /// <summary>An id below 1 stands for the player's home character.</summary>
    public static OutgameChara2D CreateByHome(
        SceneObject srcParent,
        SceneObject viewParent,
        int writeOverCharacterId,
        int wearId,
        string? voiceSymbol
    ) => CreateByHome<OutgameChara2D>(srcParent, viewParent, writeOverCharacterId, wearId, voiceSymbol);

    /// <summary>The same, as a figure of a kind of its own, such as one that keeps a slot.</summary>
    public static T CreateByHome<T>(
        SceneObject srcParent,
        SceneObject viewParent,
        int writeOverCharacterId,
        int wearId,
        string? voiceSymbol
    )
        where T : OutgameChara2D, new()
    {
        var figure = Create<T>(srcParent, viewParent);
        figure.ReloadResource(
            writeOverCharacterId < 1 ? UserDataService.Instance.HomeChara2DId : writeOverCharacterId,
            wearId,
            voiceSymbol
        );
        return figure;
    }

    /// <summary>The figure stays empty until <see cref="ReloadResource"/>.</summary>
    public static ProfileChara2D CreateProfileChara2D(SceneObject srcParent, SceneObject viewParent) =>
        Create<ProfileChara2D>(srcParent, viewParent);

    public static StoryBookChara2D CreateStoryBookChara2D(
        SceneObject srcParent,
        SceneObject viewParent,
        int charaId,
        int wearId,
        string? voiceSymbol
    )
    {
        var figure = Create<StoryBookChara2D>(srcParent, viewParent);
        figure.ReloadResource(charaId, wearId, voiceSymbol);
        return figure;
    }

    /// <summary>Makes an empty figure, whose picture becomes the first child of the view parent.</summary>
    public static T Create<T>(SceneObject srcParent, SceneObject viewParent)
        where T : OutgameChara2D, new()
    {
        var root = SceneObject.Draft(typeof(T).Name).With(out T figure);
        figure.init(viewParent);
        root.Enter(srcParent).MoveToFirstSibling();
        return figure;
    }

    /// <summary>The name of a character's model folder, such as "C007_W01"; a wear below 1 is the first.</summary>
    public static string ModelName(int charaId, int wearId) => $"C{charaId:000}_W{Math.Max(wearId, 1):00}";

    /// <summary>Downloads and shows a character, in place of one that is shown or still on its way.</summary>
    public void ReloadResource(int charaId, int wearId, string? voiceSymbol)
    {
        (m_wanted, ModelFolder) = ((charaId, wearId, voiceSymbol), ModelName(charaId, wearId));
        if (IsActiveAndEnabled)
            StartReload();
    }

    public void PlayMotion(string motion, MotionLoopType loopMode) => chara2d.SetMotion(motion, loopMode);

    public void PlayExpression(string expression)
    {
        if (chara2d.Src.IsUniqueMotion())
            chara2d.SetExpression(StoryCharaSrc.INVALID_EXPRESSION, 0, 0);
        chara2d.SetExpression(expression, 0, 0);
        chara2d.Src.SetLipState(LipCycle, 1);
    }

    public void SetSrcPos(float x, float y, float z) => chara2d.Src.Object.LocalPosition = new(x, y, z);

    public void SetSrcScale(float x, float y, float z) => chara2d.Src.Object.LocalScale = new(x, y, z);

    protected virtual void setCameraState()
    {
        var camera = chara2d.RenderCam;
        camera.Object.LocalPosition = new(0, CameraHeight, 0);
        (camera.OrthographicSize, camera.Far) = (IsFemale ? FemaleCameraSize : MaleCameraSize, CameraFar);
    }

    protected virtual void setViewRect()
    {
        var bottom = new Vector2(0.5f, 0);
        chara2d.View.SetAnchor(bottom, bottom, pivot: new(0.5f));
        chara2d.View.RectTrans.AnchoredPosition = s_viewPosition;
    }

    // Tasks end when their object is hidden, so a load starts over when it is shown.
    protected override void Activated() => StartReload();

    // The spinner stands in the slot, which may outlive the figure.
    protected override void Destroyed() => m_spinner.OrNull()?.Object.Destroy();

    void init(SceneObject viewParent)
    {
        chara2d = StoryChara.CreateChara2DChara(Object, SRC_OBJ_NAME);
        var view = chara2d.View.Object;
        view.Layer = Layers.UI;
        view.Enter(viewParent).MoveToFirstSibling();
        setCameraState();
        if (HasSlot)
            Templates.Draft<LoadingIndicator>(out m_spinner).At(Anchor.Center).Hidden().SetParent(viewParent);
    }

    void StartReload()
    {
        if (m_wanted is not var (charaId, wearId, voiceSymbol))
            return;
        StopTask(m_reload);
        chara2d.Src.CancelLoad();
        m_spinner.OrNull()?.Open();
        m_reload = StartTask(Reload(charaId, ModelName(charaId, wearId), voiceSymbol));
    }

    IEnumerator<Wait> Reload(int charaId, string modelName, string? voiceSymbol)
    {
        yield return MissingFileDownloadManager.Instance.Fetch(
            useManifest: false,
            $"{modelName}_{CHARA2D_POSE}".ToLowerInvariant()
        );
        IsFemale = charaId > LastMaleId;
        setCameraState();
        (voiceBankName, voiceInterval) = ($"c{charaId:000}_{voiceSymbol}@", 0);
        chara2d.DispChara(false);
        chara2d.Src.LoadChara2DChara(modelName, CHARA2D_POSE, changeTexDir: null, Appear);
    }

    /// <summary>How strongly the figure is drawn, its fade and all that holds it counted.</summary>
    public float DrawnAlpha => chara2d.View.Fade.viewImage.Alpha * UIGeometry.GroupAlpha(chara2d.View.Object);

    /// <summary>How strongly the fading figure must be drawn before the spinner gives way to it.</summary>
    const float SeenAlpha = 0.5f;

    // The figure fades in from nothing, so the spinner stays until it reads plainly, or the slot would stand empty
    // through the first part of the fade.
    protected override void Tick()
    {
        if (m_spinner.OrNull() is not { Object.ActiveSelf: true } spinner || m_wanted is not null)
            return;
        if (!chara2d.View.Exists() || DrawnAlpha >= SeenAlpha)
            spinner.Close();
    }

    void Appear()
    {
        m_wanted = null;
        if (!chara2d.View.Exists())
            return;
        setViewRect();
        PlayMotion(StoryDefine.DefaultChara2dMotion, MotionLoopType.Once);
        chara2d.FadeRequest(StoryFaderUI.FadeType.FadeIn, FadeInMSec);
    }
}
