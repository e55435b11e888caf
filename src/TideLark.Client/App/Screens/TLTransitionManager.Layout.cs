/*
 * Builds the manager's object tree: two cameras, one canvas per CanvasType, the full-screen
 * capture and fade images, the loading and toast overlays, the letterbox bars and a parking place
 * for badges. Build makes the canvases first, because everything laid over them is entered into
 * one by its enum index, and it fills the manager's fields as it goes. Nothing is fitted to the
 * display here: FollowDisplaySize later sizes the anchors and bars through those fields.
 */
namespace TideLark.App;

partial class TLTransitionManager
{
    /// <summary>The UI camera's depth; a scene's cameras draw below it unless they mean to cover the UI.</summary>
    public const float UICameraDepth = 50f;

    const float UICameraDistance = 1000f;

    [Template]
    static void Build(SceneObject root, TLTransitionManager manager)
    {
        // Wipes the screen for scenes without a camera of their own.
        Child(root, "Backdrop Camera").Add<Camera>(camera => (camera.Depth, camera.LayerMask) = (float.MinValue, 0));

        var eye = Child(root, "UI Camera");
        eye.LocalPosition = new Vector3(0f, 0f, -UICameraDistance);
        // Clearing depth alone keeps the colours that cameras of lower depth have already drawn,
        // so the scene stays visible behind the UI.
        manager.m_uiCamera = eye.Add<Camera>(camera =>
        {
            (camera.Orthographic, camera.Depth, camera.Clear) = (true, UICameraDepth, CameraClear.Depth);
            (camera.LayerMask, camera.Far, camera.SmoothsEdges) = (1 << Layers.UI, UICameraDistance * 3f, false);
        });

        // GetCanvasTransform indexes this array by enum value, so it must keep the enum's order;
        // the slice drops Num, which is only the count.
        var canvases = manager.m_canvasObjects = [
            .. Enum.GetValues<CanvasType>()[..^1].Select(type => NewCanvas(root, type, manager.m_uiCamera)),
        ];
        manager.m_raycasters = Array.ConvertAll(canvases, canvas => canvas.Require<Canvas>());
        // Takes the canvases below Popup: BG, UI and FooterHeader.
        manager.m_canvasGroups = Array.ConvertAll(canvases[..(int)CanvasType.Popup], canvas =>
            canvas.Require<AlphaGroup>()
        );

        manager.m_imgCaptureBG = Cover(canvases[(int)CanvasType.Popup], "Capture")
            .Add<Image>(image => image.Enabled = false);

        var system = canvases[(int)CanvasType.System];
        manager.m_fadeImage = Cover(system, "Fade").Add<FadeImage>(image => image.Color = Color.Black);
        manager.m_anchors =
        [
            Templates.Draft(out manager.m_loading).Enter(system).Rect,
            Templates.Draft(out manager.m_toastNotificationController).Enter(system).Rect,
        ];
        manager.m_loading.Cover = manager.m_fadeImage;
        Templates.Draft(nameof(TapEffectController)).Enter(system);
        // FollowDisplaySize gives the first two bars a height and the others a width, so top and
        // bottom must come first.
        manager.m_masks =
        [
            .. new[] { Anchor.Top, Anchor.Bottom, Anchor.Left, Anchor.Right }.Select(edge => NewBar(system, edge)),
        ];

        // Detached badges are moved under this inactive object, which hides them until they are
        // attached again.
        manager.m_transbadgeEvacuate = Child(root, "Spare Badges");
        manager.m_transbadgeEvacuate.SetActive(false);
    }

    static SceneObject NewCanvas(SceneObject root, CanvasType type, Camera camera)
    {
        var canvas = Child(root, type.ToString());
        canvas.Layer = Layers.UI;
        // Adding the type to UIBG needs the sorting layers to be consecutive and in CanvasType's
        // order.
        canvas.Add<Canvas>(it =>
            (it.Camera, it.SortingLayer) = (camera, (int)EngineConst.SortingLayerName.UIBG + (int)type)
        );
        canvas.Add<AlphaGroup>();
        return canvas;
    }

    /// <summary>A letterbox bar, centred on an edge so that half of its size shows.</summary>
    static RectLayout NewBar(SceneObject canvas, Anchor edge)
    {
        var bar = Cover(canvas, $"{edge} Bar");
        bar.Add<Image>(image => image.Color = Color.Black);
        // Spreads the anchors along the whole edge, leaving only the thickness to SizeDelta: with
        // AnchorSize.Y at -200 a top bar is 200 thick and covers 100.
        var along = edge is Anchor.Top or Anchor.Bottom ? new Vector2(0.5f, 0f) : new Vector2(0f, 0.5f);
        (bar.Rect.AnchorMin, bar.Rect.AnchorMax) = (edge.Point() - along, edge.Point() + along);
        bar.SetActive(false);
        return bar.Rect;
    }

    static SceneObject Child(SceneObject parent, string name) => SceneObject.Draft(name).Enter(parent);

    static SceneObject Cover(SceneObject parent, string name)
    {
        var cover = Child(parent, name);
        cover.Rect.Stretch();
        return cover;
    }
}
