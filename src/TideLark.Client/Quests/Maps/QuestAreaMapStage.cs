/*
 * Supplies the backgrounds of quest maps, either a loaded 3D town filmed into a texture or a plain
 * picture, behind one base class whose hooks do nothing unless overridden. The town loads
 * asynchronously from Started; OnLoaded collects its landmarks and camera targets, makes the
 * camera and applies the last requested position. From then on a position change picks a target
 * and Tick moves the camera toward it. Destroyed gives back the model, texture and resource.
 */
namespace TideLark.Quests;

/// <summary>The scenery behind a map.</summary>
public abstract class QuestAreaMapStageBase : Component
{
    public virtual void Init(int questId) { }

    public virtual void ChageCameraPosition(int position) { }
}

/// <summary>The 3D town behind a chapter map, whose camera glides to the landmark of the chosen episode.</summary>
public sealed class QuestAreaMapStage : QuestAreaMapStageBase
{
    const float FollowRate = 5;
    const float FieldOfView = 38;
    static readonly int s_layer = Layers.Named("QuestMap");

    readonly List<Animator> m_animators = [];
    readonly List<SceneObject> m_transforms = [];
    QuestType m_type;
    SceneObject? m_trCurrentPosition,
        m_trCameraMovePint,
        m_model;
    Animator? m_currentAnimator;
    Camera? m_camera;
    IResource? m_resource;
    /// <summary>
    /// The last position asked for, kept because a request may come before the town has loaded.
    /// OnLoaded replays it; with no request it is 0, the view over the whole town.
    /// </summary>
    int m_requested;

    [Wired]
    Image m_view = null!;

    /// <summary>The landmark of the chosen episode, once the town has loaded.</summary>
    public SceneObject? ChosenLandmark => m_currentAnimator?.Object;

    /// <summary>The camera that films the town, once it has loaded.</summary>
    public Camera? Camera => m_camera;

    public static SceneObject Draft(out QuestAreaMapStageBase? stage, QuestType type)
    {
        var root = Kit.Layer().Named(nameof(QuestAreaMapStage)).With(out QuestAreaMapStage made);
        (stage, made.m_type) = (made, type);
        return root.Children(Kit.Backdrop(), Kit.Image(out made.m_view).Fill());
    }

    /// <summary>Wakes the landmark of a stage point and sends the camera there; other numbers leave it where it is.</summary>
    public override void ChageCameraPosition(int position)
    {
        m_requested = position;
        // The old landmark goes back to idle before the new one is looked up. Until the town loads
        // the lists are empty, so both lookups give null, as does a position past the end.
        m_currentAnimator?.SetFlag(QuestMapStageAssets.IdleFlag, true);
        m_currentAnimator = position >= 0 ? m_animators.ElementAtOrDefault(position) : null;
        if (m_currentAnimator is { } chosen)
        {
            chosen.SetFlag(QuestMapStageAssets.IdleFlag, false);
            chosen.Play(QuestMapStageAssets.PlaceAnimation);
        }
        m_trCurrentPosition = position >= 0 ? m_transforms.ElementAtOrDefault(position) : null;
    }

    protected override void Started()
    {
        m_view.Object.SetActive(false);
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceData>(
            QuestMapStageAssets.Folder,
            QuestMapStageAssets.BundleName(m_type),
            QuestMapStageAssets.TemplateName(m_type),
            OnLoaded,
            useManifest: false
        );
    }

    protected override void Tick()
    {
        // Each frame covers a share of the distance left: at 60 frames a second 5/60, about 8%, so
        // the glide slows as it nears. From 0.2 seconds a frame the share is capped at 1, which
        // lands on the target without passing it.
        if (m_trCameraMovePint is { } follower && m_trCurrentPosition is { } target)
            follower.Position = Vector3.Lerp(
                follower.Position,
                target.Position,
                Math.Min(1, FollowRate * FrameClock.Delta)
            );
    }

    protected override void Destroyed()
    {
        m_model.OrNull()?.Destroy();
        if (m_camera.Exists())
            m_camera.Target?.Release();
        m_resource?.Release();
    }

    /// <summary>The town lies outside the canvas, on a layer that only its own camera sees; a missing one leaves the backdrop.</summary>
    void OnLoaded(IResource resource)
    {
        // Loading may end after the map has gone. The resource is then released here, since the
        // field that Destroyed releases was never set.
        if (IsDestroyed || (resource as ResourceData)?.Instantiate() is not { } model)
        {
            resource.Release();
            return;
        }
        (m_resource, m_model) = (resource, model);
        model.SelfAndDescendants().ForEach(part => part.Layer = s_layer);
        // Positions index both lists directly, so the numbers match only while the model has a
        // landmark and a target for every point from 0.
        for (var point = 0; point < QuestMapStageAssets.PointCount; point++)
        {
            if (model.Find(QuestMapStageAssets.Landmark(point))?.Get<Animator>() is { } animator)
                m_animators.Add(animator);
            if (model.Find(QuestMapStageAssets.Target(point)) is { } target)
                m_transforms.Add(target);
        }
        m_trCameraMovePint = model.Find(QuestMapStageAssets.CameraPoint);
        if (m_trCameraMovePint?.Children.FirstOrDefault() is { } eye)
            m_camera = eye.Add<Camera>(camera =>
            {
                (camera.FieldOfView, camera.Near, camera.Far) = (FieldOfView, 0.5f, 160);
                (camera.LayerMask, camera.Clear, camera.Background) = (1 << s_layer, CameraClear.Color, Theme.Ink);
                // The layout is settled first because the texture takes its size from the view's
                // rectangle; the floor of 16 keeps either side from being zero.
                Layout.Settle(m_view.Object);
                var size = UIGeometry.ScreenRect(m_view.Object).Size;
                camera.Target = ResourceManager.CreateOutGameRenderTexture(
                    Math.Max(16, (int)size.X),
                    Math.Max(16, (int)size.Y)
                );
                m_view.Texture = camera.Target;
            });
        m_view.Object.SetActive(m_camera is not null);
        ChageCameraPosition(m_requested);
        // Jumps straight to the target, so the map opens on its landmark instead of gliding there
        // from where the model was placed.
        if (m_trCameraMovePint is not null && m_trCurrentPosition is not null)
            m_trCameraMovePint.Position = m_trCurrentPosition.Position;
    }
}

/// <summary>A painted view behind a map that has no town of its own.</summary>
public sealed class QuestAreaMapBackdrop : QuestAreaMapStageBase
{
    QuestType m_type;

    [Wired]
    PictureLoader m_picture = null!;

    public static SceneObject Draft(out QuestAreaMapStageBase? stage, QuestType type)
    {
        var root = Kit.Layer().With(out QuestAreaMapBackdrop made);
        (stage, made.m_type) = (made, type);
        return root.Children(Kit.Backdrop(), Kit.Picture(out made.m_picture).Size(1708, 960).At(0, 0));
    }

    /// <summary>
    /// The type must be set by now, as Draft does, because it picks the picture.
    /// </summary>
    protected override void Started() => m_picture.Load(QuestPictures.Kind, QuestPictures.Map(m_type));
}
