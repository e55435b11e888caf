/*
 * Keeps a reservation for the next figure, applies it when told to, and draws the model into a
 * texture that the view shows. The SetReserve methods only store data; LoadReserveData then
 * applies it at once or loads the model first, and either way SetReserveChara carries it out.
 * Direction, motion, expression and mouth calls pass through to Src. While the slot lives, Tick
 * moves the model inside the view and LateTick switches the camera with the view's visibility.
 */
using StoryEngine;

namespace TideLark.Story;

/// <summary>A slot that draws a 2D model with a camera of its own and shows the picture in its view.</summary>
public sealed partial class StoryChara2D : StoryChara
{
    /// <summary>
    /// The height at which the model sits at its own origin: a y of -380 is 100 units above it and
    /// becomes 0.1 in model space.
    /// </summary>
    const int SrcRestY = -480;
    const float SrcUnitsPerCanvasUnit = 0.001f;

    /// <summary>
    /// Both flags wait for SetReserveChara, which uses them once for a figure that stays or arrives
    /// and then clears them.
    /// </summary>
    bool m_reserveLipAction;
    bool m_reserveForceMouthClose;

    [Wired]
    public StoryCharaSrc Src { get; private set; } = null!;

    [Wired]
    public Camera RenderCam { get; private set; } = null!;

    [Wired]
    public StoryCameraFilter Filter { get; private set; } = null!;
    /// <summary>
    /// Shifts the model inside its picture, apart from the moves of the view itself.
    /// </summary>
    public LerpVec3 MoveLerp { get; } = new();

    /// <summary>
    /// Replaces the whole reservation and drops a reserved closed mouth, so ReserveForceMouthClose
    /// has to come after this call.
    /// </summary>
    public void SetReserveChara2DCharaData(CharaRequest request)
    {
        (Reserve, m_reserveForceMouthClose) = (request, false);
        (IsReservedChara, IsPlayedReserveMotion) = (true, false);
    }

    /// <summary>
    /// Changes only these fields; name, texture folder, expression and the rest stay from the
    /// earlier reservation. Until the motion is played, IsMotionBusy reports true.
    /// </summary>
    public void SetReserveChara2DMotion(
        CharaPosition pos,
        string jsonName,
        string motionName,
        MotionLoopType motionType,
        float fadeIntervalMSec
    )
    {
        Reserve = Reserve with
        {
            Pos = pos,
            JsonName = jsonName,
            MotionName = motionName,
            MotionType = motionType,
            FadeIntervalMSec = fadeIntervalMSec,
        };
        (IsReservedChara, IsPlayedReserveMotion) = (true, false);
    }

    /// <summary>
    /// Leaves the motion flag alone, so this by itself makes nobody wait. Applying it still
    /// performs the whole reservation, motion included.
    /// </summary>
    public override void SetReserveChara2DExpression(string expression, float lipCycle, float lipScale)
    {
        Reserve = Reserve with { Expression = expression, LipCycle = lipCycle, LipScale = lipScale };
        IsReservedChara = true;
    }

    public override void LoadReserveData()
    {
        if (!IsReservedChara)
            return;
        // A leaving figure needs no files, and the same figure keeps its loaded model, so both are
        // applied without a load and without touching the filters.
        if (Reserve.Pos == CharaPosition.None || isSameResourceRequest())
        {
            SetReserveChara();
            return;
        }
        Filter.DisableAllFilter();
        Src.LoadChara2DChara(Reserve.CharaName, Reserve.JsonName, Reserve.TexDir, SetReserveChara);
    }

    /// <summary>
    /// Runs directly or as the callback of a finished load, and reads Reserve as it stands at that
    /// moment.
    /// </summary>
    public override void SetReserveChara()
    {
        // A figure that leaves has no motion to play, and nothing may go on waiting for one.
        (IsReservedChara, IsPlayedReserveMotion) = (false, true);
        if (Reserve.Pos != CharaPosition.None)
        {
            Perform(Reserve);
            if (m_reserveLipAction)
                StartLipAction();
            // Written even when false, so that a mouth held shut for the previous scene is let go.
            IsForceMouthClose(m_reserveForceMouthClose);
            (m_reserveLipAction, m_reserveForceMouthClose) = (false, false);
            ChangeTexDir = Reserve.TexDir;
        }
        // Comes before the base call, so that the reserved position and scale are written last.
        View.SkipRequest();
        base.SetReserveChara();
    }

    /// <summary>Takes on a request's direction, motion and expression where the figure stands.</summary>
    public void Perform(CharaRequest request)
    {
        SetDirection(request.Direction, request.DirFade);
        SetMotion(request.MotionName, request.MotionType);
        SetExpression(request.Expression, request.LipCycle, request.LipScale);
    }

    /// <summary>
    /// Compares what the base class recorded at the last application with the reservation. An empty
    /// slot never matches, so a figure that returns after leaving is loaded again.
    /// </summary>
    public bool isSameResourceRequest() =>
        PosInfo != CharaPosition.None
        && (FileName, ChangeTexDir, CharaName) == (Reserve.JsonName, Reserve.TexDir, Reserve.CharaName);

    public override void SetDirection(CharaDirection direction, float fadeSeconds) =>
        Src.SetDirection(direction, fadeSeconds);

    public override void SetMotion(string motionName, MotionLoopType type)
    {
        Src.ChangeMotion(motionName, type);
        // Set even if Src does not know the motion, since otherwise IsMotionBusy would stay true.
        IsPlayedReserveMotion = true;
    }

    public override void SetExpression(string expression, float cycle, float scale) =>
        Src.ChangeExpression(expression, cycle, scale);

    public override void EnableLipSync(bool isSync) => Src.IsLipSync = isSync;

    public override void StartLipAction() => Src.StartLipAction();

    public override void EndLipAction() => Src.EndLipAction();

    public override void ReserveLipAction() => m_reserveLipAction = true;

    public override void IsForceMouthClose(bool close) => Src.IsForceMouthClose = close;

    public override void ReserveForceMouthClose(bool close) => m_reserveForceMouthClose = close;

    /// <summary>
    /// A motion reserved but not yet started counts as busy, which covers the time that its model
    /// takes to load.
    /// </summary>
    public override bool IsMotionBusy() => !IsPlayedReserveMotion || Src.IsMotionBusy();

    public override void DispChara(bool show) => Src.IsEnable = show;

    public override bool IsChangingDir() => Src.IsChangingDir();

    /// <summary>Moves the model up or down inside the view.</summary>
    /// <remarks>Relative to the slot, since each slot's camera draws its model from where the slot stands.</remarks>
    public void MoveSrcPosRequest(int y, MoveType type, float intervalMSec) =>
        Src.Object.LocalPosition = MoveLerp.Start(
            Src.Object.LocalPosition,
            new(0, (y - SrcRestY) * SrcUnitsPerCanvasUnit, 0),
            type,
            intervalMSec
        );

    protected override void Created()
    {
        // The callback draws whichever model Src holds at that time, so a change of figure needs
        // no new wiring.
        RenderCam.Object.Require<RenderTextureCamera>().Func = () => Src.Chara2DRender(RenderCam);
        // Each slot owns its target and releases it in Destroyed.
        RenderCam.Target = new RenderTarget(StoryDefine.CharaRenderTexW, StoryDefine.CharaRenderTexH);
        View.SetImage(RenderCam.Target, isAssetBundle: false);
    }

    protected override void Tick()
    {
        // Continues what MoveSrcPosRequest began; with no move running, the position is left as it
        // is.
        if (MoveLerp.IsEnable)
            Src.Object.LocalPosition = MoveLerp.GetLerpVal(StoryManager.Dt());
    }

    // Most slots are idle most of the time, and their pictures are large.
    protected override void LateTick() => RenderCam.Enabled = View.Object.ActiveInHierarchy && IsDispChara();

    // The view has gone to live on a canvas, so it would not follow by itself.
    protected override void Destroyed()
    {
        RenderCam.Target?.Release();
        View.Object.Destroy();
    }

    /// <summary>
    /// Wires the parts that Created and the placement code rely on. The camera must exist before
    /// the filter, which is added to the camera's object.
    /// </summary>
    [Template]
    static void Build(SceneObject root, StoryChara2D chara)
    {
        chara.Src = SceneObject.Draft("RenderSrc").Enter(root).Add<StoryCharaSrc>();
        StoryCharaView.Draft(out var view).Enter(root);
        chara.View = view;
        chara.RenderCam = StageCamera.Add(root, StageCamera.FigureDepth, Color.Clear);
        // A starting place only: SetCharaPosition sets it again, raised for the near row.
        chara.RenderCam.Object.LocalPosition = StoryDefine.CharaRenderCamPos;
        chara.RenderCam.Object.Add<RenderTextureCamera>();
        chara.Filter = StoryCameraFilter.AddTo(chara.RenderCam.Object);
    }
}
