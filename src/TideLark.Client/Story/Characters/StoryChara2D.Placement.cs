using StoryEngine;
using static StoryEngine.CharaPosition;

namespace TideLark.Story;

partial class StoryChara2D
{
    const int CenterRegion = (int)Center & StoryCharaManager.CharaPosRegionTypeMask;

    static readonly Row s_normalRow = new(Pitch: 164, Y: -620, Zoom: 1, LayerState.CharaNormal);
    static readonly Row s_backRow = new(Pitch: 169, Y: -600, Zoom: 0.8f, LayerState.CharaBack);
    static readonly Row s_nearRow = new(Pitch: 125, Y: -480, Zoom: 1.9f, LayerState.CharaNear, CameraRaise: 0.55f);

    /// <summary>How a figure stands: its view's place, the zoom and camera inside the view, and its layer if it has one.</summary>
    public readonly record struct Placement(Vector2 Position, float Zoom, Vector3 CameraPosition, LayerState? Layer)
    {
        public bool IsNear => Layer == LayerState.CharaNear;
    }

    /// <summary>
    /// The share of the stage's width that the screen shows: the stage is drawn at the reference shape and covers a
    /// narrower window, which cuts its sides.
    /// </summary>
    public static float ShownShare => Math.Min(1, Display.Aspect * Display.ReferenceHeight / Display.ReferenceWidth);

    /// <summary>
    /// The placement of a preset, whose places spread over the part of the stage that the screen shows; any other value
    /// keeps the given position and zoom.
    /// </summary>
    /// <param name="zoom">The zoom to keep where the value is no preset; for a preset, the figure's display scale.</param>
    public static Placement CalcCharaPosition(CharaPosition id, Vector2 position, float zoom)
    {
        var row = id switch
        {
            >= Left and <= Right => s_normalRow,
            >= LeftBack and <= RightBack => s_backRow,
            >= LeftNear and <= RightNear => s_nearRow,
            _ => null,
        };
        var camera = StoryDefine.CharaRenderCamPos;
        if (row is not null)
        {
            position = new(
                row.Pitch * Spread(row, zoom) * Math.Abs(StoryCharaManager.RegionOf(id) - CenterRegion),
                row.Y
            );
            zoom = row.Zoom;
            camera.Y += row.CameraRaise;
        }
        if (StoryManager.IsInstance && StoryManager.Instance is { NowSplitRate: not 0 and var rate } story)
            position.X *= story.CurrentCanvas == story.MainCanvas ? rate : 1 - rate;
        if (isLeftPosition(id))
            position.X = -position.X;
        return new(position, zoom, camera, row?.Layer);
    }

    /// <summary>
    /// How far a row's places spread, against where they stand at the reference shape. On a narrower window they draw
    /// in towards the middle only as far as the figures at the ends need to keep their heads whole a gap from the
    /// screen's edge, so that two figures at the ends still leave room between them; never further out than at the
    /// reference shape, and never further in than the share of the stage that the screen shows. A figure in the near
    /// row is drawn larger than its picture's head part by its zoom. Split, each half spreads by its share alone.
    /// </summary>
    /// <param name="scale">The figure's display scale, by which its picture is drawn larger.</param>
    static float Spread(Row row, float scale)
    {
        var shown = ShownShare;
        if (shown >= 1 || (StoryManager.IsInstance && StoryManager.Instance.IsScreenSplit))
            return shown;
        var head = StoryDefine.CharaRenderTexW * Math.Max(scale, 0) * HeadAcross * Math.Max(row.Zoom, 1) / 2;
        var end = Display.ReferenceWidth / 2f * shown - head - Theme.SmallGap;
        return Math.Clamp(end / (row.Pitch * EndPlaces), shown, 1);
    }

    /// <summary>How many places the end of a row stands from its middle.</summary>
    const int EndPlaces = (int)Right - (int)Center;

    /// <summary>
    /// The part of a figure's picture that its head takes, hair and hat included: the middle 37% across, from the top
    /// to two fifths down.
    /// </summary>
    public static Rect HeadIn(Rect picture) =>
        new(
            picture.Center.X - picture.Width * HeadAcross / 2,
            picture.YMax - picture.Height * HeadDown,
            picture.Width * HeadAcross,
            picture.Height * HeadDown
        );

    public const float HeadAcross = 0.37f;

    const float HeadDown = 0.4f,
        ChinDown = 0.45f;

    /// <summary>
    /// The head as <see cref="HeadIn"/> gives it, reaching on down past the mouth to the chin: what a caption laid over
    /// the stage keeps off, as the face that speaks.
    /// </summary>
    public static Rect FaceIn(Rect picture)
    {
        var head = HeadIn(picture);
        return Rect.FromCorners(new(head.X, picture.YMax - picture.Height * ChinDown), head.Max);
    }

    /// <summary>
    /// The figure as it stands in its picture, hat to hem, row by row as wide as it paints there: what a caption that
    /// may not hide anyone keeps off. A jacket is wider than the head above it, and the gap beside a neck is bare.
    /// </summary>
    /// <param name="picture">Where the figure's picture shows, y up.</param>
    public List<Rect> PaintedIn(Rect picture) => Src.PaintedIn(RenderCam, picture);

    public static bool isLeftPosition(CharaPosition pos) => StoryCharaManager.RegionOf(pos) < CenterRegion;

    public override void SetCharaPosition(CharaPosition pos, float scale)
    {
        var place = CalcCharaPosition(pos, View.Object.LocalPosition.XY, scale);
        Src.IsNearMode = place.IsNear;
        RenderCam.OrthographicSize = 1 / place.Zoom;
        RenderCam.Object.LocalPosition = place.CameraPosition;
        View.Object.LocalScale = new(scale);
        if (place.Layer is { } layer)
        {
            StoryManager.Instance.SetLayer(View.Object, layer);
            TargetCanvas = StoryManager.Instance.CurrentCanvas;
        }
        View.RectTrans.AnchoredPosition = place.Position;
    }

    /// <summary>One of the three rows of five places.</summary>
    sealed record Row(float Pitch, float Y, float Zoom, LayerState Layer, float CameraRaise = 0);
}
