using StoryEngine;

namespace TideLark.Story;

// What is laid over the stage: the place-and-time caption, the two closing animations, and items.
partial class StoryManager
{
    SceneObject? PlaceTime;
    StoryOverlays.PlaceTimeSpot m_placeTimeSpot;
    float m_placeTimeScale = 1;

    /// <summary>How the shown caption's words are set: chosen as it comes in, and kept while it shows.</summary>
    StoryOverlays.PlaceTimeLayout m_placeTimeLayout;
    CommonTextUI ptJp = null!;
    CommonTextUI ptEn = null!;
    CommonTextUI ptTime = null!;
    SceneObject? Fin;
    SceneObject? ToBeContinued;
    bool m_isFinUIResume;
    StoryItem? Item;

    public bool IsPlayingFin => StoryOverlays.IsPlaying(Fin);
    public bool IsPlayingToBeContinued => StoryOverlays.IsPlaying(ToBeContinued);

    /// <param name="jp">The place, in large letters.</param>
    /// <param name="en">The line beneath it.</param>
    public void StartPlaceTime(string jp, string en, string time)
    {
        if (PlaceTime is null)
            return;
        PlaceTime.SetActive(false);
        (ptJp.Text, ptEn.Text, ptTime.Text) = (jp, en, time);
        StoryOverlays.FitPlaceTime(PlaceTime);
        m_isPlaceTimeDue = true;
    }

    /// <summary>Whether the caption has been asked for and waits for its scene to stand.</summary>
    bool m_isPlaceTimeDue;

    /// <summary>
    /// The caption comes in once the figures that enter with it stand on the stage, loaded and faded in, and it is laid
    /// out then, before its first frame: laid out as the scene still loaded, it stood where the figures were yet to
    /// come and jumped clear of them a moment later.
    /// </summary>
    void ShowDuePlaceTime()
    {
        if (!m_isPlaceTimeDue || PlaceTime is null || !IsSceneStanding())
            return;
        m_isPlaceTimeDue = false;
        (m_placeTimeSpot, m_placeTimeScale, m_placeTimeLayout) = ClearestPlaceTimeSpot(PlaceTime, Heads(), Figures());
        StoryOverlays.Restart(PlaceTime);
        StoryOverlays.PlacePlaceTime(PlaceTime, m_placeTimeSpot, TopOfNode(PlaceTime), m_placeTimeScale);
    }

    /// <summary>The commands of the moment have run and wait on the player or the clock, and no figure still loads.</summary>
    bool IsSceneStanding() =>
        m_state
            is not (
                CoreState.Boot
                or CoreState.Idle
                or CoreState.ProcessData
                or CoreState.LoadData
                or CoreState.WaitCharaFade
                or CoreState.WaitFade
                or CoreState.WaitLayer
            )
        && !Charas.IsLoadBusy()
        && !Charas.IsFadeBusy();

    /// <summary>
    /// While the caption shows, a figure that comes in under it would be hidden: the caption moves to the clearest spot,
    /// its words set as they came in, for words that set themselves anew as the player reads them would seem to jump.
    /// </summary>
    void KeepPlaceTimeOffHeads()
    {
        if (PlaceTime is not { ActiveSelf: true } caption)
            return;
        var (heads, figures) = (Heads(), Figures());
        var here = SpotOnScreen(caption, m_placeTimeSpot, m_placeTimeScale);
        if (!heads.Exists(here.Overlaps) && !figures.Exists(here.Overlaps))
            return;
        (m_placeTimeSpot, m_placeTimeScale, _) = ClearestPlaceTimeSpot(caption, heads, figures, m_placeTimeLayout);
        StoryOverlays.PlacePlaceTime(caption, m_placeTimeSpot, TopOfNode(caption), m_placeTimeScale);
    }

    /// <summary>
    /// The first spot that lies on no figure; failing that, the caption is set narrower, the line and the time each on
    /// a row of its own, then the place on two lines where that does not set it a word to a line, and stands at the
    /// spot where it lies on no figure at the most of its size, down to its least, up high over the heads among them.
    /// Where no spot clears every figure, it stands so, at its least, where it clears the faces and hides the least of
    /// the figures. Where even that lies on a face, it keeps its one row, at the spot that hides the least of their faces, and of
    /// those the least of them below. Where every spot lies on a face, the caption is shrunk, as little as clears the
    /// faces, down to its least; down by the window's edge, level with the name row, it stands only where even that
    /// lies on a face. A caption already shown keeps its words as they are set, and only moves or shrinks.
    /// </summary>
    static (StoryOverlays.PlaceTimeSpot Spot, float Scale, StoryOverlays.PlaceTimeLayout Layout) ClearestPlaceTimeSpot(
        SceneObject caption,
        List<Rect> heads,
        List<Rect> figures,
        StoryOverlays.PlaceTimeLayout? kept = null
    )
    {
        var layout = kept ?? StoryOverlays.PlaceTimeLayout.Row;
        StoryOverlays.FitPlaceTime(caption, layout);
        var clear = Enum.GetValues<StoryOverlays.PlaceTimeSpot>()
            .Where(spot => spot != StoryOverlays.PlaceTimeSpot.WindowMiddleLow)
            .Where(spot => Covered([.. heads, .. figures], Apart(SpotOnScreen(caption, spot))) == 0);
        if (clear.Any())
            return (clear.First(), 1, layout);
        var least = StoryOverlays.PlaceTimeLeastScale(caption);
        StoryOverlays.PlaceTimeLayout[] narrower = kept is { } same
            ? [same]
            : [StoryOverlays.PlaceTimeLayout.Stacked, StoryOverlays.PlaceTimeLayout.TwoLines];
        foreach (var set in narrower)
            if (StoryOverlays.FitPlaceTime(caption, set) && Shrunk(clearOfFigures: true) is { } narrow)
                return (narrow.Spot, narrow.Scale, set);
        // No room clears every figure: the caption, its words whole and at its least, stands clear of the faces where
        // it hides the least of the figures, most often between two of them, just over their arms' edges.
        layout = kept ?? StoryOverlays.PlaceTimeLayout.Stacked;
        StoryOverlays.FitPlaceTime(caption, layout);
        if (LeastHidden() is { } tight)
            return (tight.Spot, tight.Scale, layout);
        layout = kept ?? StoryOverlays.PlaceTimeLayout.Row;
        StoryOverlays.FitPlaceTime(caption, layout);
        var (best, hidden) = (StoryOverlays.PlaceTimeSpot.WindowLeft, (Faces: float.MaxValue, Figures: float.MaxValue));
        foreach (var spot in Enum.GetValues<StoryOverlays.PlaceTimeSpot>())
        {
            if (spot == StoryOverlays.PlaceTimeSpot.WindowMiddleLow && hidden.Faces == 0)
                break;
            if (spot == StoryOverlays.PlaceTimeSpot.WindowMiddleLow && Shrunk(clearOfFigures: false) is { } shrunk)
                return (shrunk.Spot, shrunk.Scale, layout);
            var area = SpotOnScreen(caption, spot);
            var covered = (Faces: Covered(heads, area), Figures: Covered(figures, area));
            if (covered.Faces < hidden.Faces || (covered.Faces == hidden.Faces && covered.Figures < hidden.Figures))
                (best, hidden) = (spot, covered);
            if (covered is { Faces: 0, Figures: 0 })
                break;
        }
        return (best, 1, layout);

        (StoryOverlays.PlaceTimeSpot Spot, float Scale)? LeastHidden()
        {
            var spots = Enum.GetValues<StoryOverlays.PlaceTimeSpot>()
                .Where(spot => spot != StoryOverlays.PlaceTimeSpot.WindowMiddleLow)
                .Select(spot => (Spot: spot, Area: SpotOnScreen(caption, spot, least)))
                .Where(at => Covered(heads, Apart(at.Area)) == 0)
                .OrderBy(at => Covered(figures, at.Area));
            return spots.Any() ? (spots.First().Spot, least) : null;
        }

        // Of the spots that a caption, shrunk where it must, clears the faces at, and the figures too where asked, the
        // one where it keeps the most of its size, and of those the one that hides the least of the figures.
        (StoryOverlays.PlaceTimeSpot Spot, float Scale)? Shrunk(bool clearOfFigures)
        {
            (StoryOverlays.PlaceTimeSpot Spot, float Scale, float Figures)? found = null;
            foreach (var spot in Enum.GetValues<StoryOverlays.PlaceTimeSpot>())
            {
                if (spot == StoryOverlays.PlaceTimeSpot.WindowMiddleLow)
                    continue;
                for (var scale = clearOfFigures ? 1 : 1 - ScaleStep; scale >= least - 1e-3f; scale -= ScaleStep)
                {
                    var area = SpotOnScreen(caption, spot, scale);
                    var hides = Covered(figures, area);
                    if (Covered(heads, area) > 0 || (clearOfFigures && Covered(figures, Apart(area)) > 0))
                        continue;
                    if (
                        found is not { } that
                        || scale > that.Scale + 1e-3f
                        || (scale > that.Scale - 1e-3f && hides < that.Figures)
                    )
                        found = (spot, scale, hides);
                    break;
                }
            }
            return found is { } clear ? (clear.Spot, clear.Scale) : null;
        }
    }

    /// <summary>How finely the caption is shrunk in looking for a size that clears the faces.</summary>
    const float ScaleStep = 0.025f;

    /// <summary>
    /// The caption with the room that it keeps from a figure that it stands clear of: a figure that settles a pixel
    /// over, or a band a pixel wider as it is drawn, would have it touch.
    /// </summary>
    static Rect Apart(Rect area) =>
        area.IsEmpty
            ? area
            : new(area.X - FigureRoom, area.Y - FigureRoom, area.Width + 2 * FigureRoom, area.Height + 2 * FigureRoom);

    const float FigureRoom = 4;

    static float Covered(List<Rect> parts, Rect area) =>
        parts.Sum(part => part.Intersect(area) is { IsEmpty: false } on ? on.Width * on.Height : 0);

    /// <summary>Where the caption, band and all, would stand on the screen at a spot, worked out from its node's place.</summary>
    static Rect SpotOnScreen(SceneObject caption, StoryOverlays.PlaceTimeSpot spot, float scale = 1)
    {
        var node = caption.Parent!;
        var (bounds, shown) = (node.Rect.Bounds, UIGeometry.ScreenRect(node));
        if (bounds.Width <= 0 || shown.IsEmpty)
            return default;
        var pixels = shown.Width / bounds.Width;
        var local = StoryOverlays.PlaceTimeArea(caption.Rect.Size, spot, TopOfNode(caption), bounds.Size, scale);
        return new Rect(shown.Min + local.Min * pixels, local.Size * pixels);
    }

    /// <summary>How far the screen's top stands above the bottom of the caption's node, in the node's units.</summary>
    static float TopOfNode(SceneObject caption)
    {
        var node = caption.Parent!;
        var (bounds, shown) = (node.Rect.Bounds, UIGeometry.ScreenRect(node));
        return bounds.Height <= 0 || shown.IsEmpty ? 0 : (Display.Height - shown.Y) * bounds.Height / shown.Height;
    }

    /// <summary>The heads of the figures on the stage, hair and hat included, down to the chin, in screen pixels.</summary>
    public List<Rect> Heads() => [.. Shown().Select(StoryChara2D.FaceIn)];

    /// <summary>
    /// The heads of the figures from hat to chin as they paint, row by row, in screen pixels: narrower than
    /// <see cref="Heads"/>, whose share of the picture keeps room for any hair, so what stands beside a face may come as
    /// near as its hair really reaches.
    /// </summary>
    public List<Rect> PaintedHeads() =>
        [
            .. Charas
                .Chara2DShown()
                .SelectMany(figure =>
                {
                    var picture = PictureOnScreen(figure);
                    var face = StoryChara2D.FaceIn(picture);
                    return figure
                        .PaintedIn(picture)
                        .Where(row => row.Y < face.YMax && row.YMax > face.Y)
                        .Select(row =>
                            Rect.FromCorners(
                                new(row.X, MathF.Max(row.Y, face.Y)),
                                new(row.XMax, MathF.Min(row.YMax, face.YMax))
                            )
                        );
                }),
        ];

    /// <summary>The text window with what it shows above its edge, as its auto button, in screen pixels.</summary>
    public Rect TextWindowOnScreen() => UIGeometry.ShownScreenRect(Window.Object);

    /// <summary>The figures on the stage, hat to hem, row by row as they paint, in screen pixels.</summary>
    List<Rect> Figures() => [.. Charas.Chara2DShown().SelectMany(figure => figure.PaintedIn(PictureOnScreen(figure)))];

    IEnumerable<Rect> Shown() => Charas.Chara2DShown().Select(PictureOnScreen);

    Rect PictureOnScreen(StoryChara2D figure) => StageOnScreen(UIGeometry.ScreenRect(figure.View.Object));

    /// <summary>
    /// Where a rectangle of the stage's picture, in its pixels, shows on the screen: the picture covers the screen, and a
    /// narrower window cuts its sides.
    /// </summary>
    Rect StageOnScreen(Rect stage)
    {
        var (size, shown) = (ShownCanvas.Resolution, UIGeometry.ScreenRect(DrawObject.Object));
        if (size.X <= 0 || size.Y <= 0)
            return stage;
        var scale = Math.Max(shown.Width / size.X, shown.Height / size.Y);
        return new Rect(shown.Center - size * scale / 2 + stage.Min * scale, stage.Size * scale);
    }

    public void EndPlaceTime()
    {
        m_isPlaceTimeDue = false;
        PlaceTime?.SetActive(false);
    }

    /// <param name="resumesButtons">Whether the skip and auto buttons come back afterwards.</param>
    public void StartFin(bool resumesButtons)
    {
        StartClosing(ref Fin, StoryOverlays.Fin);
        m_isFinUIResume = resumesButtons;
    }

    public void EndFin()
    {
        Fin?.SetActive(false);
        if (m_isFinUIResume)
            ShowButtons(skip: true, auto: m_isVisibleTextWindow);
        m_isFinUIResume = false;
    }

    public void StartToBeContinued() => StartClosing(ref ToBeContinued, StoryOverlays.ToBeContinued);

    public void EndToBeContinued() => ToBeContinued?.SetActive(false);

    /// <summary>Items need a split screen, and come one at a time.</summary>
    public void StartItem(StoryEngine.ItemType type, string imageName, ItemFitType fit)
    {
        if (Item is not null || !IsScreenSplit)
            return;
        if (type == StoryEngine.ItemType.Split)
            SplitLine.Object.SetActive(false);
        Item = type switch
        {
            StoryEngine.ItemType.Main => StoryItemOnCanvas.Create(MainCanvas, imageName, fit),
            StoryEngine.ItemType.Sub => StoryItemOnCanvas.Create(SubCanvas, imageName, fit),
            StoryEngine.ItemType.Split => StoryItemSplit.Create(FinalCanvas, imageName, fit),
            _ => null,
        };
        m_state = CoreState.WaitItemIn;
    }

    public void EndItem()
    {
        if (Item?.IsIdle() != true)
            return;
        Item.ExitStart();
        m_state = CoreState.WaitItemOut;
    }

    public void DeleteItem()
    {
        if (Item is null)
            return;
        Item.Object.SetActive(false);
        Item.Object.Destroy();
        Item = null;
        SplitLine.Object.SetActive(true);
    }

    void CreatePlaceTime(SceneObject parent)
    {
        PlaceTime = Templates.Instantiate(m_placeTime, parent).Hidden();
        (ptJp, ptEn, ptTime) = (Text("jp"), Text("en"), Text("time"));

        CommonTextUI Text(string name) => PlaceTime.Find($"Story_Object/Story_Place_{name}")!.Require<CommonTextUI>();
    }

    void StartClosing(ref SceneObject? overlay, string template)
    {
        ShowButtons(skip: false, auto: false);
        StoryOverlays.Restart(overlay ??= Templates.Instantiate(template, uiLayer));
    }
}
