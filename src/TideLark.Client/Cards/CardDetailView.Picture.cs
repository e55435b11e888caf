namespace TideLark.Cards;

// The upper part of the screen: the card's picture, or its model filmed by a camera of its own.
partial class CardDetailView
{
    static readonly float[] MODEL_ZOOM_POS_Y = [-0.9f, -0.9f, -1.35f];
    static readonly float[] MODEL_ZOOM_CAM_ORTHOSIZE = [1.5f, 1f, 0.5f];
    static readonly OutgameCharacterModelController.MotionType[] MOTION_TBL =
    [
        OutgameCharacterModelController.MotionType.attack,
        OutgameCharacterModelController.MotionType.critical,
    ];
    public const int ZOOM_STEP_MIN = 0;
    public const int ZOOM_STEP_MAX = 2;
    public const float MODEL_BASE_SCALE = 1f;
    public const float MODEL_POS_Y_MIN = -1.35f;
    public const float MODEL_POS_Y_MAX = -0.27f;
    public const float MODEL_POS_RANGE = 1.08f;
    public const float TAP_GAP_TIME = 0.2f;
    public const float MIN_MOTION_TIME = 0.5f;
    const int TextureSide = 512;
    const float ModelDepth = 250,
        NearPlane = 200,
        FarPlane = 300;
    const OutgameCharacterModelController.MotionType IDLE_MOTION = OutgameCharacterModelController.MotionType.idle;

    DisplayType charaViewType;
    int modelZoom = FirstZoom;
    bool isLoadingModel;
    float clickDownTime;
    float motionStartTime;
    bool isPlayedMotion;
    OutgameCharacterModelController? m_charaModel;
    Camera? m_charaCamera;
    FrameTask? m_modelLoad;
    SceneObject? m_rarityEffect;

    public DisplayType CharaViewType => charaViewType;
    public OutgameCharacterModelController? CharaModel => m_charaModel;
    public Camera? CharaCamera => m_charaCamera;
    public Image ModelPicture => m_modelPicture;
    public bool IsLoadingModel => isLoadingModel;
    public bool IsPlayedMotion => isPlayedMotion;
    public int ModelZoom => modelZoom;
    public CommonButtonUI ZoomIn => m_zoomIn;
    public CommonButtonUI ZoomOut => m_zoomOut;
    bool IsModelReady => m_charaModel is { } model && model.IsLoadComplete() && !isLoadingModel;

    public void SetDisplay(DisplayType type)
    {
        var isModel = type == DisplayType.Model;
        m_viewTypeButton.LabelId = isModel ? "CARD_DETAIL_BUTTON_ILLUST" : "CARD_DETAIL_BUTTON_MODEL";
        m_cardUI.Object.SetActive(!isModel);
        m_modelArea.SetActive(isModel);
        m_illustZoomButton.Object.SetActive(!isModel);
        setCardEffect(!isModel);
        m_zoomIn.Object.SetActive(isModel);
        m_zoomOut.Object.SetActive(isModel);
        charaViewType = type;

        // One load at a time; whichever picture is chosen last is the one shown when it ends.
        if (m_modelLoad is { IsDone: false })
            return;
        m_modelLoad = StartTask(SetVisibleModel(isModel));
        if (isModel)
            InitModelMotion();
    }

    public void OnClickChangeCharaViewType() =>
        SetDisplay(charaViewType == DisplayType.Illust ? DisplayType.Model : DisplayType.Illust);

    public void setCardEffect(bool visible) =>
        m_rarityEffect?.SetActive(visible && (m_viewData.MasterCard?.card_rarity_id ?? 0) >= FirstRarityWithEffect);

    IEnumerator<Wait> SetVisibleModel(bool visible)
    {
        if (!visible && m_charaModel is null)
            yield break;
        if (m_charaCamera is null)
        {
            m_charaCamera = OutgameCharacterModelController.CreateCharaRenderOrthoCamera(
                TextureSide,
                TextureSide,
                MODEL_ZOOM_CAM_ORTHOSIZE[modelZoom],
                NearPlane,
                FarPlane
            );
            m_modelPicture.Texture = m_charaCamera.Target;
            m_charaCamera.Object.SetParent(Screens.CurrentScene?.Object ?? Object);
        }
        if (m_charaModel is null && m_viewData.MasterCard is { } card)
        {
            if (!string.IsNullOrEmpty(card.unit_model_id))
                yield return MissingFileDownloadManager.Instance.Fetch(true, card.unit_model_id);
            isLoadingModel = true;
            Screens.SetEnableInput(false);
            m_charaModel = Templates.Instantiate<OutgameCharacterModelController>(m_charaCamera.Object);
            m_charaModel.SetIndicatorParent(m_modelArea);
            m_charaModel.setLoadSetting(card.id, 1, swingBone: true, OnModelLoaded);
            m_charaModel.LoadStart();
            yield return Wait.While(() => isLoadingModel);
        }
        ShowModel(charaViewType == DisplayType.Model);
    }

    void ShowModel(bool visible)
    {
        m_charaModel?.Object.SetActive(visible);
        m_charaCamera?.Object.SetActive(visible);
    }

    void OnModelLoaded(OutgameCharacterModelController model)
    {
        m_modelPicture.Object.SetActive(true);
        ShowToCamera(model.Object);
        model.Object.LocalScale = new Vector3(MODEL_BASE_SCALE);
        model.Object.LocalRotation = Quaternion.Euler(0, 180, 0);
        FrameModel(model);
        model.Object.LocalPosition = new Vector3(0, MODEL_ZOOM_POS_Y[modelZoom], ModelDepth);
        model.SettleSwings();
        Film(modelZoom);
        isLoadingModel = false;
        InitModelMotion();
        Screens.SetEnableInput(true);
    }

    /// <summary>The step that the model opens at.</summary>
    const int FirstZoom = 1;

    /// <summary>How much of its room the model's part may take each way, so that it keeps off the room's edges.</summary>
    const float ModelRoomShare = 0.94f;

    /// <summary>How a zoom step films the model: the camera's size, and where the middle of its view lands in the picture.</summary>
    readonly record struct Framing(float Size, Vector2 Centre);

    /// <summary>Each zoom step's framing: the steps' own sizes, about the picture's middle, until the model is measured.</summary>
    readonly Framing[] m_framings = [.. MODEL_ZOOM_CAM_ORTHOSIZE.Select(size => new Framing(size, new(0.5f)))];

    void Film(int step)
    {
        if (m_charaCamera is { } camera)
            (camera.OrthographicSize, camera.LensCentre) = (m_framings[step].Size, m_framings[step].Centre);
    }

    /// <summary>
    /// Frames each zoom step for the model as it stands and comes back to, in the room that the screen leaves it. The
    /// steps that show the whole figure, weapon and all, draw back alike as far as it needs, so that "−" still zooms
    /// out; the closest shows the head and shoulders whole, drawing back from its own size as far as they need, where a
    /// large head ran past both edges of the area. The whole figure is framed as it can stand at any turn that a drag
    /// gives it, about the axis it turns on: framed facing the eye, a sword held toward the eye swung out past the
    /// area's edge at three-quarter view. Each step's part stands in the middle of the room, not about the
    /// model's feet, so that a weapon held out to one side does not shrink the figure twice over. A tap's motion may
    /// reach past for a moment.
    /// </summary>
    void FrameModel(OutgameCharacterModelController model)
    {
        if (m_charaCamera is not { } camera || ModelRoom() is not { } room)
            return;
        camera.LensCentre = new(0.5f);
        var reaches = new Rect[m_framings.Length];
        for (var step = 0; step < reaches.Length; step++)
        {
            model.Object.LocalPosition = new Vector3(0, MODEL_ZOOM_POS_Y[step], ModelDepth);
            var drawn =
                step == ZOOM_STEP_MAX ? model.HeadAndShouldersBounds(IDLE_MOTION) : model.TurnedBounds(IDLE_MOTION);
            if (drawn.Size == Vector3.Zero)
                return;
            reaches[step] = OutgameCharacterModelController.ReachOf(camera, drawn);
        }
        var drawBack = Enumerable
            .Range(0, ZOOM_STEP_MAX)
            .Max(step => SizeToFit(reaches[step]) / MODEL_ZOOM_CAM_ORTHOSIZE[step]);
        for (var step = 0; step < reaches.Length; step++)
        {
            var size =
                step == ZOOM_STEP_MAX
                    ? Math.Max(MODEL_ZOOM_CAM_ORTHOSIZE[step], SizeToFit(reaches[step]))
                    : MODEL_ZOOM_CAM_ORTHOSIZE[step] * Math.Max(1, drawBack);
            m_framings[step] = new Framing(size, room.Center - reaches[step].Center / size);
        }

        float SizeToFit(Rect reach) => Math.Max(reach.Width / room.Width, reach.Height / room.Height) / ModelRoomShare;
    }

    /// <summary>
    /// The room that the model has in its picture, in the camera's viewport: its frame, the card above the zoom buttons,
    /// as far as it lies on the screen. The square picture reaches past the frame, which cuts it; the screen and the
    /// viewport both count up from the bottom left. None while the picture is not laid out.
    /// </summary>
    Rect? ModelRoom()
    {
        var picture = UIGeometry.ScreenRect(m_modelPicture.Object);
        var frame = UIGeometry.ScreenRect(m_modelFrame).Intersect(new Rect(Vector2.Zero, Display.Size));
        return picture.IsEmpty || frame.IsEmpty
            ? null
            : new Rect((frame.Min - picture.Min) / picture.Size, frame.Size / picture.Size);
    }

    static void ShowToCamera(SceneObject item)
    {
        item.Layer = Layers.Default;
        foreach (var child in item.Children)
            ShowToCamera(child);
    }

    public void OnClickChangeModelZoom(int change)
    {
        if (isLoadingModel)
            return;
        var step = Math.Clamp(modelZoom + change, ZOOM_STEP_MIN, ZOOM_STEP_MAX);
        if (step == modelZoom)
            return;
        modelZoom = step;
        if (m_charaModel is { } model)
        {
            model.Object.LocalScale = new Vector3(MODEL_BASE_SCALE);
            model.Object.LocalPosition = new Vector3(0, MODEL_ZOOM_POS_Y[step], ModelDepth);
            model.SettleSwings();
        }
        Film(step);
        UpdateZoomButtonEnable();
    }

    public void UpdateZoomButtonEnable()
    {
        m_zoomIn.Interactable = modelZoom != ZOOM_STEP_MAX;
        m_zoomOut.Interactable = modelZoom != ZOOM_STEP_MIN;
    }

    public void OnDragForCharaModelBg(Vector2 delta)
    {
        if (m_charaModel?.Object is not { } model)
            return;
        model.LocalRotation *= Quaternion.Euler(0, -delta.X, 0);
        if (modelZoom != ZOOM_STEP_MAX)
            return;
        var place = model.LocalPosition;
        place.Y = Math.Clamp(place.Y + delta.Y / Display.Size.Y * MODEL_POS_RANGE, MODEL_POS_Y_MIN, MODEL_POS_Y_MAX);
        model.LocalPosition = place;
    }

    public void OnClickDownForCharaModelBg() => clickDownTime = (float)FrameClock.RealNow;

    public void OnClickUpForCharaModelBg()
    {
        if (isPlayedMotion || !IsModelReady)
            return;
        motionStartTime = (float)FrameClock.RealNow;
        // The window sees the button once a frame, so a release is noticed up to a frame after the finger came up: on a
        // busy machine whose frames run long, a player's quick click would otherwise read as a long press.
        if (motionStartTime - clickDownTime - FrameClock.UnscaledDelta >= TAP_GAP_TIME)
            return;
        m_charaModel!.playMotion(MOTION_TBL[XorShift.IntRandom(MOTION_TBL.Length)]);
        isPlayedMotion = true;
    }

    public void InitModelMotion()
    {
        if (IsModelReady)
            m_charaModel!.playMotion(IDLE_MOTION);
        isPlayedMotion = false;
    }

    public void OnClickOpenIllustView()
    {
        if (m_viewData.MasterCard is not { } card)
            return;
        setCardEffect(false);
        m_illustView.ViewOpen(m_cardUI.Object, card);
    }

    public void OnClickCloseIllustView()
    {
        setCardEffect(true);
        m_illustView.ViewClose();
    }

    void UpdateModelMotion()
    {
        if (
            charaViewType == DisplayType.Model
            && isPlayedMotion
            && IsModelReady
            && FrameClock.RealNow - motionStartTime > MIN_MOTION_TIME
            && !m_charaModel!.IsMotionPlaying
        )
            InitModelMotion();
    }
}
