/*
 * Runs the screen for one raid, either to attack it or, once it is over, to claim its reward.
 * OnInitialize fills in the texts and buttons, picks a starting part and starts BringBoss, which
 * loads the model in the background and falls back to a photo. Choosing a part goes through
 * UpdateRanking to setParts, which only records a target rotation and scale; OnUpdate then moves
 * the model there over several frames. baseNode stays null until OnModelLoaded has run, so code
 * that touches the model checks it first. Destroyed releases the model and its camera.
 */
namespace TideLark.RaidArena;

/// <summary>One raid up close: the boss to turn, its three parts, each part's best attackers, and the way to attack or to the reward.</summary>
public sealed partial class RaidDetailView : TLBaseView
{
    const float MODEL_ROT_DURATION = 0.5f;
    const float MODEL_SCALE_DURATION = 0.5f;
    const float HEADER_MIN_WIDTH = 150;
    const int RAID_RANKING_LIMIT = 10;
    /// <summary>
    /// Upper limit on BringBoss's wait for the model, counted in frame time; after it the photo is
    /// shown.
    /// </summary>
    const float ModelWaitSeconds = 10;

    static readonly RaidResource.ResourceID[] s_partIcons =
    [
        RaidResource.ResourceID.RaidPartsIcon1,
        RaidResource.ResourceID.RaidPartsIcon2,
        RaidResource.ResourceID.RaidPartsIcon3,
    ];

    TakeOverParam? takeover;
    int currentPartsIndex;
    /// <summary>
    /// False until the first ranking answer has been handled, whether it succeeded or not. While it
    /// is false, setParts leaves the model in its opening pose and OnUpdate keeps the markers
    /// following.
    /// </summary>
    bool m_isFirstUpdate;
    List<RaidMemberParam>[] m_members =
    [
        [],
        [],
        [],
    ];
    OutgameCharacterModelController? enemyModel;
    Camera? m_modelCamera;
    /// <summary>
    /// Set only by OnModelLoaded. BringBoss reads it to end its wait and to choose between the
    /// model and the photo.
    /// </summary>
    bool isLoaded;
    SceneObject? baseNode;
    /// <summary>
    /// The model node that each part's marker follows, indexed like the parts. An entry is null
    /// before the model loads, or when the raid names no node or the model has none of that name.
    /// </summary>
    readonly SceneObject?[] partsNode = new SceneObject?[RaidCaseParam.PARTS_MAX];
    readonly RaidPartsFollowIcon?[] partsFollowIcon = new RaidPartsFollowIcon?[RaidCaseParam.PARTS_MAX];
    Vector3 lastModelRot;
    /// <summary>
    /// A turn is pending as long as start and end differ; OnUpdate sets them equal when it is done.
    /// The scale pair below works the same way, with its own timer.
    /// </summary>
    Quaternion autoRotStart = Quaternion.Identity,
        autoRotEnd = Quaternion.Identity;
    float autoRotTime;
    Vector3 autoScaleStart = Vector3.One,
        autoScaleEnd = Vector3.One;
    float autoScaleTime;
    /// <summary>
    /// Seconds until the time-left text is next rewritten. It starts at zero, so the text is filled
    /// on the first frame that has a positive dt.
    /// </summary>
    float m_updateTime;

    /// <summary>The raid, and whether the screen only checks it and hands out its reward.</summary>
    public sealed record TakeOverParam(RaidCaseParam Param, bool IsCheck) : ITransitionTakeOverParameter;

    RaidCaseParam Raid => takeover!.Param;

    /// <summary>
    /// Whether the screen only checks the raid and hands out its reward. A raid that is over can be attacked no more,
    /// however the screen was reached: the history keeps the take-over it was first opened with, so a screen reached
    /// through it after the attack that finished the raid would offer the attack again.
    /// </summary>
    bool IsCheck => takeover!.IsCheck || Raid.IsFinished;

    public int CurrentPartsIndex => currentPartsIndex;

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        SoundManager.Instance.Play(SoundConfig.SoundType.BGM, SoundManager.Instance.GetHomeBGMCueName());
        takeover = request.TakeOverParam as TakeOverParam;
        // Without a raid the screen stays empty, and the button handlers and OnUpdate return early
        // on the same null.
        if (takeover is null)
            yield break;
        var art = RaidResource.Instance;
        art.LoadResource(Raid.RaidId);
        yield return Wait.While(() => art.IsLoading);

        m_members =
        [
            [],
            [],
            [],
        ];
        m_textLv.Text = $"{Raid.Lv}";
        m_textBossName.Text = Raid.BossName;
        for (var i = 0; i < RaidCaseParam.PARTS_MAX; i++)
        {
            art.Attach(Raid.RaidId, s_partIcons[i], m_partsBtnIcon[i]);
            m_partsAttacked[i].SetActive(Raid.IsPartsAttacked(i));
            m_partsBroken[i].SetActive(Raid.GetPartsHpRemaining(i) < 1);
        }
        // Only the reward mode sets the button's state here; in attack mode it keeps the one it
        // already had. The highlight below copies the result, so this has to come first.
        if (IsCheck)
            m_btnNext.Interactable = Raid.HaveReward;
        m_goHighlight.SetActive(m_btnNext.Interactable);
        foreach (var image in m_goButtons)
            image.Sprite = m_goButtonImages[IsCheck ? 1 : 0];
        m_btnNext.LabelId = IsCheck ? "RAID_DETAIL_RECEIVE" : "RAID_DETAIL_ATTACK";
        // The title's plate grows with the boss's name, and it and its brass underline end within the stage.
        var headerWidth = Math.Min(Raid.BossName.Length * m_textBossName.FontSize + HEADER_MIN_WIDTH, ViewWidth);
        m_header.Rect.Size = new(headerWidth, m_header.Rect.Size.Y);
        m_headerTail.Rect.Size = new(ViewWidth, m_headerTail.Rect.Size.Y);
        m_lvSet.SetActive(!Raid.IsRare);
        m_textDiscoverer.Text = Raid.DiscovererUserName;
        isLoaded = false;
        // The rotator reports the start of a drag, which lets OnRotateModel undo a part's
        // close-up.
        m_rotator.OnStartRotate = OnRotateModel;

        var first = 0;
        // The opening part is the one after the last part that is broken or already attacked. With
        // three parts, 0 and 1 spent gives 2, while 2 spent gives 3, which the remainder wraps to
        // 0. In reward mode it is part 0.
        if (!IsCheck)
        {
            for (var i = 0; i < RaidCaseParam.PARTS_MAX; i++)
                if (Raid.GetPartsHpRemaining(i) < 1 || Raid.IsPartsAttacked(i))
                    first = i + 1;
            first %= RaidCaseParam.PARTS_MAX;
        }
        UpdateRanking(first);
        m_textReminingCount.Text = RaidTexts.Of("COMMON_VALUE_SLASH", Raid.RemainingCount, Raid.Master.RemainingCount);
        // The screen comes in at once; the boss steps onto its stage when its model has come, a spinner holding its place.
        StartTask(BringBoss(art));
    }

    IEnumerator<Wait> BringBoss(RaidResource art)
    {
        m_modelWait.SetActive(true);
        var boss = MasterCardDataService.Instance.GetMasterCardDataEntity(Raid.Master.AssetId);
        // The model file is fetched before LoadModel runs, and only if the master data names one.
        if (boss is { unit_model_id.Length: > 0 })
            yield return MissingFileDownloadManager.Instance.Fetch(true, boss.unit_model_id);
        LoadModel();
        var waited = 0f;
        // The controller reports completion a frame before it calls back; a model that never came has no object.
        bool Arrived() => isLoaded || enemyModel is { TransformForModel: null } && enemyModel.IsLoadComplete();
        // The wait ends when the model has loaded, when the controller finishes without a model,
        // when its object is gone, or when the time is up. Only the first of these sets isLoaded.
        while (!Arrived() && enemyModel.Exists() && waited < ModelWaitSeconds)
        {
            waited += FrameClock.Delta;
            yield return Wait.Frame;
        }

        m_modelWait.SetActive(false);
        m_modelRender.Object.SetActive(true);
        if (!isLoaded)
            ShowPhotoInstead(art);
        // The markers are made after the wait because they take baseNode, the part nodes and the
        // camera, which exist only once the model has loaded.
        for (var i = 0; i < RaidCaseParam.PARTS_MAX; i++)
        {
            var icon = partsFollowIcon[i] = Templates.Instantiate<RaidPartsFollowIcon>(m_followRoot);
            // A for loop shares one variable between its passes, so the click handler needs its
            // own copy. Capturing i would pass PARTS_MAX on a click, whichever marker was pressed.
            var part = i;
            icon.Clicked = () => OnPushParts(part);
            icon.KeepWithin(m_stage, m_headerTail);
            icon.Initialize(
                m_partsBtnIcon[i].Texture,
                baseNode,
                partsNode[i],
                Raid.GetPartsIconDistance(i),
                m_modelCamera,
                m_followRoot.Rect.Size
            );
        }
        // The chosen part has its button lit, and no marker on the model.
        partsFollowIcon[currentPartsIndex]?.Active = false;
    }

    public void OnPushParts(int part)
    {
        // Parts are numbered 0 to 2 here. Each accepted press asks the server for that part's
        // ranking again.
        if (part <= 2 && takeover is not null)
            UpdateRanking(part);
    }

    public void OnPushMember()
    {
        if (takeover is not null)
            RaidMemberPopup.Show(Raid, currentPartsIndex, IsCheck);
    }

    public void OnPushRewardSummary()
    {
        if (takeover is not null)
            RaidRewardGradePopup.Show(Raid, currentPartsIndex);
    }

    public void OnPushStart()
    {
        if (takeover is null)
            return;
        // IsCheck is worked out anew on each press, so a raid that has finished since the screen
        // opened leads to the reward and not to an attack.
        if (IsCheck)
        {
            ReceiveReward();
            return;
        }
        // The first condition that fails decides the notice: a broken part, then no attacks left,
        // then the time. Exactly zero time left still passes.
        if (Raid.GetPartsHpRemaining(currentPartsIndex) < 1)
            RaidTexts.Notice("RAID_ERROR_PARTS_FINISH");
        else if (Raid.RemainingCount < 1)
            RaidTexts.Notice("RAID_ERROR_REMAINING_COUNT_ATTACK");
        else if (DateTimeUtility.GetTimeLeftNow(Raid.EstimatedTime) < TimeSpan.Zero)
            RaidTexts.Notice("RAID_DETAIL_POPUP_TIMEOVER");
        else
        {
            MasterRaidDataService.Instance.SetPowerCoefficent(Raid.RaidId, currentPartsIndex);
            Screens.LoadSceneAsync(SceneId.RaidDeckEdit, new RaidDeckEditView.TakeOverParam(Raid, currentPartsIndex));
        }
    }

    protected override void OnUpdate(float dt)
    {
        FitStage();
        if (takeover is null)
            return;
        m_updateTime -= dt;
        if (m_updateTime < 0)
        {
            // Adding 1 keeps the overshoot, so the ticks don't drift: at -0.016 the next one is
            // due in 0.984 seconds. After a frame longer than a second the value stays negative
            // and the text is rewritten on the following frames until it catches up.
            m_updateTime += 1;
            m_textTime.Text = DateTimeUtility.GetDateTimeFormatString(
                DateTimeUtility.GetTimeLeftNow(Raid.EstimatedTime)
            );
        }
        // Nothing below applies while the model is loading or when the photo stands in for it.
        if (baseNode is not { } model)
            return;
        if (autoRotStart != autoRotEnd)
        {
            autoRotTime += dt;
            var t = Math.Clamp(autoRotTime / MODEL_ROT_DURATION, 0, 1);
            model.LocalRotation = Quaternion.Slerp(autoRotStart, autoRotEnd, SmoothStep(t));
            if (t >= 1)
            {
                autoRotStart = autoRotEnd;
                // setParts hides the rotator for the length of the turn; it comes back here.
                m_rotator.Object.SetActive(true);
            }
        }
        if (autoScaleStart != autoScaleEnd)
        {
            autoScaleTime += dt;
            var t = Math.Clamp(autoScaleTime / MODEL_SCALE_DURATION, 0, 1);
            // Every view scale is uniform, so the two vectors share a direction and a straight blend
            // follows the same path as a spherical one.
            model.LocalScale = Vector3.Lerp(autoScaleStart, autoScaleEnd, SmoothStep(t));
            if (t >= 1)
            {
                autoScaleTime = 0;
                autoScaleStart = autoScaleEnd;
                m_rotator.Object.SetActive(true);
            }
        }
        // The markers need a new place when the model has turned since the last frame, by the
        // animation above or by a drag, or while its scale is still changing. Without m_onlyRot
        // they are placed on every frame.
        var follows = !m_isFirstUpdate || model.LocalEulerAngles != lastModelRot || model.LocalScale != autoScaleStart;
        for (var i = 0; i < RaidCaseParam.PARTS_MAX; i++)
        {
            if (partsFollowIcon[i] is not { } icon || partsNode[i] is not { } node)
                continue;
            icon.IsUpdateIconPos = follows || !m_onlyRot;
            if (!icon.IsUpdateIconPos)
                continue;
            // Counting the nodes with a larger Z gives the marker's place among its siblings.
            // Depths of 3, 5 and 4 give 2, 0 and 1, so the largest Z comes first in the order.
            var deeper = partsNode.Count(other =>
                other is not null && other != node && other.Position.Z > node.Position.Z
            );
            icon.Object.SiblingIndex = deeper;
        }
        lastModelRot = model.LocalEulerAngles;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        deleteModel();
    }

    /// <summary>
    /// Eases in and out between 0 and 1: 0.25 gives about 0.156, 0.5 gives 0.5, and both ends stay
    /// fixed.
    /// </summary>
    static float SmoothStep(float t) => t * t * (3 - 2 * t);

    void LoadModel()
    {
        m_modelCamera = OutgameCharacterModelController.CreateCharaRenderOrthoCamera(
            ModelTextureWidth,
            ModelTextureHeight,
            ModelViewSize,
            1,
            ModelFarPlane
        );
        m_modelCamera.Object.Add<RaidModelRenderer>().Screen = m_modelRender;
        // The boss is drawn into the camera's target, and the image on the screen shows that
        // texture.
        m_modelRender.Texture = m_modelCamera.Target;
        var stand = new SceneObject("BossStand");
        // As a child of the camera, the stand keeps its distance along the camera's own axis
        // wherever the camera is.
        stand.SetParent(m_modelCamera.Object);
        stand.LocalPosition = new(0, 0, ModelDistance);
        enemyModel = Templates.Instantiate<OutgameCharacterModelController>(stand);
        // The callback is handed over before LoadStart, so it is in place when loading begins.
        enemyModel.setLoadSetting(Raid.Master.AssetId, 1, false, OnModelLoaded);
        enemyModel.LoadStart();
    }

    void OnModelLoaded(OutgameCharacterModelController model)
    {
        ShowToCamera(model.Object);
        var root = baseNode = model.TransformForModel ?? model.Object;
        // The rotation is applied to the root, so shifting its first child chooses which point of
        // the boss the model turns around.
        if (root.Children.FirstOrDefault() is { } first)
            first.LocalPosition = Raid.Master.ViewPivot;
        root.LocalScale = Raid.Master.ViewScale * ModelBaseScale;
        root.LocalPosition = Raid.Master.ViewPos;
        root.LocalRotation = Quaternion.Euler(0, Raid.Master.ViewAngleY + 180, 0);
        lastModelRot = root.LocalEulerAngles;
        // Equal start and end values mean that no animation is pending, so the boss stays in its
        // opening pose.
        autoRotStart = autoRotEnd = root.LocalRotation;
        autoScaleStart = autoScaleEnd = root.LocalScale;
        isLoaded = true;
        m_rotator.RotateTarget = root;
        for (var i = 0; i < RaidCaseParam.PARTS_MAX; i++)
            partsNode[i] = Raid.GetPartsNodeName(i) is { Length: > 0 } name ? FindDepthFirst(root, name) : null;
        // A broken part is shown as the replay left it, without its shell.
        RaidBoss01.ShedBrokenShells(root, Raid);
    }

    /// <summary>Without the boss's model, its photo stands in the model's place.</summary>
    void ShowPhotoInstead(RaidResource art)
    {
        // Unloading every bundle here would free the raid's pictures while they are shown.
        enemyModel.OrNull()?.Unload();
        enemyModel.OrNull()?.Object.Destroy();
        // Clearing the fields keeps deleteModel from unloading the same model again when the
        // screen closes.
        enemyModel = null;
        OutgameCharacterModelController.DestroyCharaRenderOrthoCamera(m_modelCamera);
        m_modelCamera = null;
        art.Attach(Raid.RaidId, RaidResource.ResourceID.RaidBossIconPhoto, m_modelRender);
    }

    static void ShowToCamera(SceneObject item)
    {
        item.Layer = Layers.Default;
        foreach (var child in item.Children)
            ShowToCamera(child);
    }

    /// <summary>
    /// Searches below the parent, not the parent itself. A child's whole subtree is searched before
    /// its next sibling, so the first match in that order wins when names repeat.
    /// </summary>
    static SceneObject? FindDepthFirst(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
                return child;
            if (FindDepthFirst(child, name) is { } found)
                return found;
        }
        return null;
    }

    void setParts(int part)
    {
        // The old part's marker and button are restored before currentPartsIndex changes;
        // afterwards the index would point at the new part and the old one would stay marked as
        // chosen. Choosing the same part again also ends correctly, since the lines below hide it
        // once more.
        partsFollowIcon[currentPartsIndex]?.Active = true;
        m_partsBtn[currentPartsIndex].Interactable = true;
        currentPartsIndex = part;
        m_textPartsName.Text = Raid.GetPartsName(part) ?? "";
        var (remaining, most) = (Raid.GetPartsHpRemaining(part), Raid.GetPartsHpMax(part));
        m_textHp.Text = RaidTexts.Of("RAID_COMMON_HP_W_S", $"{remaining:#,0}", $"{most:#,0}");
        // The check avoids a division by zero, and the cast makes it a float division: 30 of 120
        // gives 0.25.
        m_hpGauge.Value = most > 0 ? (float)remaining / most : 0;
        m_currentPartsIcon.Texture = m_partsBtnIcon[part].Texture;
        m_currentPartsIcon.Object.SetActive(true);
        // The animation starts from the model's present pose, so a part chosen in the middle of a
        // turn continues from there without a jump.
        if (m_isFirstUpdate && baseNode is { } model)
        {
            (autoRotStart, autoRotEnd, autoRotTime) = (model.LocalRotation, Raid.GetPartsAngle(part) * BaseTurn, 0);
            (autoScaleStart, autoScaleEnd, autoScaleTime) = (
                model.LocalScale,
                Raid.GetPartsScale(part) * ModelBaseScale,
                0
            );
            // Dragging is switched off during the turn, as OnUpdate overwrites the rotation on
            // each frame of it.
            if (autoRotStart != autoRotEnd)
                m_rotator.Object.SetActive(false);
        }
        partsFollowIcon[part]?.Active = false;
        m_partsBtn[part].Interactable = false;
        m_scrollMember.SetList(m_members[part]);
        m_scrollMember.UpdateList();
    }

    /// <summary>
    /// Shows the part twice: at once with an empty list, so the screen reacts without waiting, and
    /// again when the ranking has come. If the request fails, the list stays empty and the member
    /// button and notice keep their state.
    /// </summary>
    void UpdateRanking(int part)
    {
        m_members[part].Clear();
        setParts(part);
        // The server counts parts from 1, so part 0 is sent as 1.
        GameApiManager.Instance.APICall_RaidRanking(Raid.RaidNo, part + 1, answer =>
        {
            // The answer can come after the screen has closed, when its widgets must not be
            // touched.
            if (IsDestroyed)
                return;
            if (answer.Content is { IsSuccess: true, data: { } ranking })
            {
                m_members[part].AddRange(ranking.datas.Take(RAID_RANKING_LIMIT).Select(RaidMemberParam.Of));
                var isEmpty = m_members[part].Count == 0;
                m_btnMember.Interactable = !isEmpty;
                m_textNoEntry.Object.SetActive(isEmpty);
                m_textNoEntry.LabelId =
                    Raid.IsOwnRaid && Raid.IsJoined ? "RAID_DETAIL_NO_MEMBER"
                    : Raid.IsFreeAttack ? "RAID_DETAIL_NO_ATTACKING"
                    : "RAID_DETAIL_NO_MEMBER";
                setParts(part);
            }
            // Set after setParts, so the first answer does not turn the boss; later choices do.
            m_isFirstUpdate = true;
        });
    }

    void OnRotateModel()
    {
        // A target scale equal to the overview's means there is no close-up to leave. Otherwise
        // the model goes back to that scale and stands upright, keeping only its yaw: angles of
        // 10, 200, 5 become 0, 200, 0.
        if (baseNode is not { } model || autoScaleEnd == Raid.Master.ViewScale * ModelBaseScale)
            return;
        (autoRotStart, autoRotEnd, autoRotTime) = (
            model.LocalRotation,
            Quaternion.Euler(0, model.LocalEulerAngles.Y, 0),
            0
        );
        (autoScaleStart, autoScaleEnd, autoScaleTime) = (model.LocalScale, Raid.Master.ViewScale * ModelBaseScale, 0);
    }

    void ReceiveReward() => GameApiManager.Instance.APICall_RaidReward(Raid.RaidNo, answer =>
        {
            if (IsDestroyed)
                return;
            switch (answer.Content.status)
            {
                // This case tests the content and ignores the status, so it has to come first. A
                // success without data falls through to the status cases.
                case var _ when answer.Content is { IsSuccess: true, data: { } data }:
                    TLTransitionManager.WhenIdle(() => RaidRewardGetPopup.Show([new(data)]), this);
                    Raid.SetRewardReceived();
                    m_btnNext.Interactable = false;
                    m_goHighlight.SetActive(false);
                    break;
                case GameApiStatus.ERR_RAID_NO_ATTACK:
                    TLTransitionManager.WhenIdle(() => RaidTexts.Notice("RAID_ERROR_NO_ATTACK"), this);
                    break;
                case GameApiStatus.ERR_RAID_REWARD_RECEIVED:
                    TLTransitionManager.WhenIdle(() => RaidTexts.Notice("RAID_ERROR_REWARD_RECEIVED"), this);
                    break;
                default:
                    ErrorManager.Instance.GameError(
                        ErrorManager.ErrorCode.GameAPI_ResponseStatusInvalid,
                        true,
                        answer.Content.status
                    );
                    break;
            }
        });

    void deleteModel()
    {
        // After ShowPhotoInstead the model is already null and this block is skipped. The resource
        // manager is asked only if it still exists.
        if (enemyModel.Exists())
        {
            enemyModel.Unload();
            enemyModel.Object.Destroy();
            enemyModel = null;
            ResourceManager.Instance.OrNull()?.UnloadAllManifestFile();
        }
        OutgameCharacterModelController.DestroyCharaRenderOrthoCamera(m_modelCamera);
    }
}
