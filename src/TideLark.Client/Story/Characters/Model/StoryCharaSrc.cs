using static TideLark.Engine.FigureParameter;

namespace TideLark.Story;

/// <summary>Owns one 2D model and brings it to life: motions, expressions, blinking, breathing, turning and talking.</summary>
public sealed partial class StoryCharaSrc : Component
{
    public const float BreathCycle = 3;
    public const string NEAR_POS_PARAM_NAME = CenterY;
    public const float NEAR_POS_PARAM = 1;

    FigureModel? m_chara2DModel;
    FigurePhysics? m_physicsData;
    FigurePose? m_poseData;

    /// <summary>The references taken for the model's pictures, given back with the model.</summary>
    readonly List<IResource> m_textures = [];
    CharaDirection m_dirStart;
    CharaDirection m_dirEnd;
    float m_changeDirTime;
    float m_changeDirTimeLimit;
    float m_breathTime;

    /// <summary>Time gathers here while the model is switched off.</summary>
    float m_localDt;

    /// <summary>Whether the model is updated and drawn.</summary>
    public bool IsEnable { get; set; }
    public bool IsNearMode { get; set; }

    /// <summary>Null until a model has loaded, and after a load whose files were missing.</summary>
    public FigureModel? Model => m_chara2DModel;

    /// <summary>Where the model paints, worked out once as it loads; null while it has no model.</summary>
    public FigureSilhouette? Silhouette { get; private set; }

    /// <summary>Rows of the silhouette across the model's square: a row is a few pixels of the figure's picture.</summary>
    const int SilhouetteRows = 96;

    CharaDirection ShownDirection =>
        CharaDirection.Lerp(
            m_dirStart,
            m_dirEnd,
            m_changeDirTimeLimit == 0 ? 1 : m_changeDirTime / m_changeDirTimeLimit
        );

    /// <summary>Starts a turn from the direction shown now.</summary>
    public void SetDirection(CharaDirection direction, float fadeSeconds)
    {
        if (fadeSeconds < 0)
            return;
        (m_dirStart, m_dirEnd) = (ShownDirection, direction);
        (m_changeDirTime, m_changeDirTimeLimit) = (0, fadeSeconds);
    }

    // A turn stands still with its model, and a story must not wait for that.
    public bool IsChangingDir() => m_chara2DModel is not null && IsEnable && m_changeDirTime != m_changeDirTimeLimit;

    /// <summary>Draws the model into a camera that shares this object's parent, wherever that parent stands.</summary>
    public void Chara2DRender(Camera camera)
    {
        if (m_chara2DModel is not { } model || !IsEnable || !IsLoaded)
            return;
        model.Matrix = PlacementIn(camera, model);
        model.Draw(camera);
    }

    /// <summary>Takes the model's space to the world, where the camera that draws it stands.</summary>
    Matrix4x4 PlacementIn(Camera camera, FigureModel model)
    {
        var place = camera.Object.Position - camera.Object.LocalPosition + Object.LocalPosition;
        return model.CanvasProjection * Matrix4x4.CreateScale(Object.LocalScale) * Matrix4x4.CreateTranslation(place);
    }

    /// <summary>
    /// The rows of the silhouette as the camera's picture shows them, laid on a rectangle that stands for the picture
    /// (y up): what the model paints, row by row, where it stands and at its zoom now. Empty without a model.
    /// </summary>
    public List<Rect> PaintedIn(Camera camera, Rect picture)
    {
        List<Rect> rows = [];
        if (m_chara2DModel is not { } model || Silhouette is not { } silhouette)
            return rows;
        var toPicture = PlacementIn(camera, model) * camera.ViewProjection;
        Vector2 Shown(float x, float y)
        {
            var clip = Vector4.Transform(new Vector3(x, y, 0), toPicture);
            var share = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2;
            return picture.Min + share * picture.Size;
        }
        for (var row = 0; row < silhouette.Rows; row++)
        {
            if (silhouette.Row(row) is not var (left, right))
                continue;
            var top = row * silhouette.RowHeight;
            var shown = Rect.FromCorners(Shown(left, top + silhouette.RowHeight), Shown(right, top)).Intersect(picture);
            if (!shown.IsEmpty)
                rows.Add(shown);
        }
        return rows;
    }

    /// <summary>Lets go of the model and of the pictures it was given, so that a figure left leaves the device.</summary>
    public void releaseModel()
    {
        m_chara2DModel?.Release();
        (m_chara2DModel, Silhouette) = (null, null);
        foreach (var picture in m_textures)
            picture.Release();
        m_textures.Clear();
    }

    protected override void Tick()
    {
        if (m_chara2DModel is not { } model)
            return;
        m_localDt += StoryManager.Dt();
        if (!IsEnable)
            return;
        Chara2DParamUpdate(model, m_localDt);
        if (BodyQueue.IsFinished && m_currentMotionType == MotionLoopType.ChangeIdle)
            ChangeMotion(StoryDefine.DefaultChara2dMotion, MotionLoopType.Loop);
        m_localDt = 0;
    }

    protected override void Destroyed() => releaseModel();

    /// <summary>One wave from 0.5 up to 1, down to 0 and back, as its argument goes from 0 to 1.</summary>
    static float Cycle(float share) => 0.5f + 0.5f * MathF.Sin(MathF.Tau * Maths.Clamp01(share));

    void Chara2DParamUpdate(FigureModel model, float dt)
    {
        model.RestoreParameters();
        foreach (var queue in m_motionManager)
            queue.Update(model);
        model.SaveParameters();

        m_eyeBlink.Update(model);
        m_expressionManager.Update(model);
        UpdateDirection(model, dt);
        UpdateMouth(model, dt);
        m_poseData?.Update(model);
        m_physicsData?.Update(model);
        UpdatePartsFade(model, dt);

        model.Set(Breath, Cycle(m_breathTime / BreathCycle));
        // The time gathered while the model was off may span several breaths.
        m_breathTime = (m_breathTime + dt) % BreathCycle;
        if (IsNearMode)
            model.Set(NEAR_POS_PARAM_NAME, NEAR_POS_PARAM);
        model.Update();
    }

    void UpdateDirection(FigureModel model, float dt)
    {
        var (body, face, eye) = ShownDirection;
        model.Add(BodyAngleX, body.X, StoryDefine.BodyRotScale);
        model.Add(BodyAngleZ, body.Y, StoryDefine.BodyRotScale);
        model.Add(AngleX, face.X, StoryDefine.FaceRotScale);
        model.Add(AngleY, face.Y, StoryDefine.FaceRotScale);
        model.Add(AngleZ, face.Z, StoryDefine.FaceRotScale);
        model.Add(EyeBallX, eye.X);
        model.Add(EyeBallY, eye.Y);
        m_changeDirTime = Math.Min(m_changeDirTime + dt, m_changeDirTimeLimit);
    }
}
