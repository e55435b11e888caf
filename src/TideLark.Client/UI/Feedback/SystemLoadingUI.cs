namespace TideLark.UI;

/// <summary>The full-screen wait indicator. It swallows all taps while it is on.</summary>
public sealed class SystemLoadingUI : Component
{
    /// <summary>Most answers come sooner than this, and then nothing flickers.</summary>
    const float AppearDelay = 0.25f;

    /// <summary>How often a tag on a crowded screen looks again for a spot that hides nothing.</summary>
    const float RecheckSeconds = 0.5f;

    /// <summary>A control fainter than this cannot be seen, and the tag may lie over it.</summary>
    const float FaintestSeen = 0.05f;

    /// <summary>A fade this dark, and not lifting, hides the screen under it: a loading screen there is not seen.</summary>
    const float HidesScreen = 0.95f;

    static readonly List<Component> s_loadingScreens = [];

    [Wired]
    SceneObject m_rootImageData = null!;

    [Wired]
    GraphicCast m_imageRayCast = null!;

    [Wired]
    AlphaTween m_appear = null!;

    [Wired]
    CommonTextUI m_word = null!;

    readonly List<IPressHandler> m_controls = [];
    readonly List<Label> m_texts = [];
    readonly List<IReading> m_readings = [];
    readonly List<Rect> m_controlRects = [];
    float m_untilCheck;
    bool m_keepsCorner;
    bool m_yields;
    bool m_looked;

    public new bool Enabled { get; private set; }

    /// <summary>
    /// Whether the wait is for the server. Otherwise the game is loading what it shows next, as a scene behind the
    /// fade, and the tag says so rather than claim that it connects. A tag that shows keeps its word until the new one
    /// has held for as long as a tag takes to appear: a quick request in the middle of a load would otherwise flick
    /// the word, and the tag's width with it, for a frame or two.
    /// </summary>
    public bool IsConnecting
    {
        set
        {
            m_wantedWord = value ? ConnectingKey : LoadingKey;
            if (!Enabled)
                SayWantedWord();
        }
    }

    string m_wantedWord = ConnectingKey;
    float m_wordHeld;

    void SayWantedWord()
    {
        m_wordHeld = 0;
        if (m_word.LabelId != m_wantedWord)
            m_word.LabelId = m_wantedWord;
    }

    const string ConnectingKey = "COMMON_CONNECTING",
        LoadingKey = "COMMON_LOADING";

    /// <summary>
    /// Whether the tag found no spot that hides nothing, as on a screen full of text, and so lies where it hides least.
    /// </summary>
    public bool IsCrowded { get; private set; }

    /// <summary>
    /// Set while the screen is covered, as when a scene prepares behind the fade: nothing under the tag can be hidden
    /// then, so it keeps to its corner rather than wander about a black screen.
    /// </summary>
    public bool KeepsCorner
    {
        get => m_keepsCorner;
        set
        {
            var was = m_keepsCorner;
            if (value && !m_keepsCorner)
            {
                ToCorner(m_rootImageData);
                // A tag still waiting out its delay, or fading in, as the screen goes black stands there at once, as
                // one that comes over the black does: the black may hold for seconds, and the tag is all there is.
                if (Enabled)
                    m_appear.Finish();
            }
            m_keepsCorner = value;
            // What the cover hid comes into view: the tag moves off it in this very frame, before it is drawn there.
            if (!value && was && Enabled && !m_yields)
                MoveOffWhatItHides();
        }
    }

    public void EnableLoadingImage(bool enable)
    {
        // A tag that comes on over a loading screen or a system popup stays back from its first frame.
        if (enable)
            m_yields = MustYield;
        if (enable && !Enabled)
            Appear();
        Enabled = m_imageRayCast.CatchesTaps = enable;
        m_rootImageData.SetActive(enable && !m_yields);
        HoldTapsUntilShown();
    }

    /// <summary>Whether the tag is on and drawn, its delay over: the player is told to wait.</summary>
    public bool IsShown =>
        Enabled && m_rootImageData.ActiveSelf && (m_rootImageData.Get<AlphaGroup>()?.Alpha ?? 1) > FaintestSeen;

    /// <summary>
    /// Until the tag shows, nothing tells the player to wait, and a tap on a button drawn ready is not lost under it: it
    /// waits, and lands once the tag goes, as most answers come before it would show. Once it shows, it swallows taps, but
    /// one that already waits goes on waiting. While it steps back for a system popup, the popup tells the player.
    /// </summary>
    void HoldTapsUntilShown() =>
        m_imageRayCast.HoldsTaps =
            Enabled && !m_yields && (!IsShown || m_imageRayCast.HoldsTaps && UISystem.Current.HoldsTapUnderCover);

    void Appear()
    {
        // Over a covered screen nothing can flicker, and the tag is all there is to see: it stands there at once, for
        // the black may last only a frame or two, long ones on a slow machine.
        m_appear.Delay = m_keepsCorner ? 0 : AppearDelay;
        m_looked = false;
        m_appear.Restart();
        if (m_keepsCorner)
            m_appear.Finish();
        m_untilCheck = AppearDelay;
    }

    /// <summary>
    /// While a system popup asks the player, as whether to try a lost connection again, nothing goes on until the player
    /// answers: a tag saying it connects beside it would contradict it. A loading screen in view already says that the
    /// game loads, over its bar: a second word beside it says it twice. The tag steps back, still swallowing taps, and
    /// once the popup or the loading screen has gone it appears as it does at first, after its delay, so that a quick
    /// answer shows nothing; over a black screen, at once.
    /// </summary>
    bool Yields()
    {
        var asked = MustYield;
        if (asked == m_yields)
            return asked;
        m_yields = asked;
        m_rootImageData.SetActive(!asked);
        if (!asked)
        {
            Appear();
            // The fade has just hidden the loading screen that said it: the black is all there is now.
            if (IsScreenHidden)
                m_appear.Finish();
        }
        return asked;
    }

    /// <summary>
    /// The fade steps after the frame's updates: whether the tag stands back is settled once it has, so that the tag
    /// and the fade drawn in one frame agree.
    /// </summary>
    protected override void LateTick()
    {
        if (Enabled)
            Yields();
    }

    /// <summary>The fade over every screen.</summary>
    public FadeImage? Cover { get; set; }

    bool IsScreenHidden => Cover is { Enabled: true, IsLifting: false, Color.A: >= HidesScreen };

    bool MustYield
    {
        get
        {
            // A screen torn down with its world says nothing more.
            s_loadingScreens.RemoveAll(screen => screen.IsDestroyed);
            return SystemPopup.IsAnyOpen || s_loadingScreens.Count > 0 && !IsScreenHidden;
        }
    }

    /// <summary>A loading screen tells the tag when it comes into view and when it goes.</summary>
    public static void LoadingScreenShown(Component screen, bool shown)
    {
        s_loadingScreens.Remove(screen);
        if (shown)
            s_loadingScreens.Add(screen);
    }

    protected override void Created() => EnableLoadingImage(false);

    /// <summary>
    /// As the tag appears, and while it stays, it moves off any control or text that lies under it: the wait should not
    /// hide what the player will tap or read once it is over, such as a download's count. Otherwise it keeps its place,
    /// so that it does not wander. Once it has looked, it looks in every frame, so that a button sliding in or a panel
    /// that an answer fills never shows beneath it; only on a crowded screen, where each look searches every spot, does
    /// it look again less often.
    /// </summary>
    protected override void Tick()
    {
        if (m_word.LabelId == m_wantedWord)
            m_wordHeld = 0;
        else if ((m_wordHeld += FrameClock.UnscaledDelta) >= AppearDelay)
            SayWantedWord();
        HoldTapsUntilShown();
        if (!Enabled || Yields() || m_keepsCorner)
            return;
        if ((m_untilCheck -= FrameClock.UnscaledDelta) > 0 && (IsCrowded || !m_looked))
            return;
        MoveOffWhatItHides();
    }

    void MoveOffWhatItHides()
    {
        (m_untilCheck, m_looked) = (RecheckSeconds, true);
        CollectControls();
        var (tag, scale) = (UIGeometry.ScreenRect(m_rootImageData), Object.GetInParent<Canvas>()!.ScaleFactor);
        if (Covered(tag, scale) > 0)
            Place(tag.Size, scale);
        else
            IsCrowded = false;
    }

    /// <summary>
    /// The screen rectangles of what answers a press (buttons and the other controls, and bare areas such as a banner
    /// strip) and of the texts that the player can see, on every canvas that is on screen.
    /// </summary>
    void CollectControls()
    {
        m_controls.Clear();
        m_texts.Clear();
        m_controlRects.Clear();
        foreach (var canvas in UISystem.Current.Canvases)
        {
            if (canvas.Root == canvas && canvas.Camera.OrNull()?.Target is null)
            {
                canvas.Object.CollectInChildren(m_controls);
                canvas.Object.CollectInChildren(m_texts);
                canvas.Object.CollectInChildren(m_readings);
            }
        }
        // A control or text over most of the screen, such as a popup's dimmed surround, is a backdrop that nothing can hide.
        var backdrop = Display.Size.X * Display.Size.Y / 2;
        foreach (var handler in m_controls)
        {
            if (
                handler is not Component { Enabled: true } control
                || UIGeometry.GroupAlpha(control.Object) <= FaintestSeen
            )
                continue;
            if (
                UIGeometry.VisibleScreenRect(control.Object) is { IsEmpty: false } rect
                && rect.Width * rect.Height < backdrop
            )
                m_controlRects.Add(rect);
        }
        m_controls.Clear();
        foreach (var text in m_texts)
        {
            if (
                text is { Enabled: true, Text.Length: > 0 }
                && !text.Object.IsWithin(Object)
                && UIGeometry.GroupAlpha(text.Object) > FaintestSeen
                && UIGeometry.VisibleScreenRect(text.Object) is { IsEmpty: false } rect
                && rect.Width * rect.Height < backdrop
            )
                m_controlRects.Add(rect);
        }
        m_texts.Clear();
        foreach (var reading in m_readings)
        {
            if (
                reading is Component { Enabled: true } shown
                && UIGeometry.GroupAlpha(shown.Object) > FaintestSeen
                && UIGeometry.VisibleScreenRect(shown.Object) is { IsEmpty: false } rect
            )
                // A picture's painted letters are what is read of it: a banner's title, not the art around it.
                m_controlRects.Add(
                    shown is WordsPicture painted
                        ? painted.On(UIGeometry.ScreenRect(shown.Object)).Intersect(rect)
                        : rect
                );
        }
        m_readings.Clear();
    }

    /// <summary>How much of the controls a tag in this rectangle would hide, or crowd with less than a gap.</summary>
    float Covered(Rect place, float scale)
    {
        var gap = new Vector2(Theme.SmallGap * scale);
        place = new Rect(place.Min - gap, place.Size + 2 * gap);
        var covered = 0f;
        foreach (var rect in m_controlRects)
        {
            if (place.Intersect(rect) is { IsEmpty: false } part)
                covered += part.Width * part.Height;
        }
        return covered;
    }

    void Place(Vector2 size, float scale)
    {
        var area = UIGeometry.ScreenRect(Object);
        var (spot, covered) = ClearestSpot(area, size, scale);
        IsCrowded = covered > 0;
        var offset = (spot - area.Min) / scale;
        m_rootImageData.At(Anchor.BottomLeft, offset.X, offset.Y);
    }

    /// <summary>
    /// The first clear spot along the foot of the screen from its right corner leftwards, else along the top just
    /// below the header, else along the rows between them from the foot up; when every spot hides something, the one
    /// that hides least. Its bottom left corner, and how much it hides.
    /// </summary>
    (Vector2 Spot, float Covered) ClearestSpot(Rect area, Vector2 size, float scale)
    {
        var (margin, step) = (Theme.Margin * scale, MathF.Max(Theme.SmallGap * scale, 1));
        var (right, top) = (area.XMax - margin - size.X, area.YMax - (HeaderMenuUI.Height + Theme.SmallGap) * scale);
        var (foot, highest) = (area.Y + margin, top - size.Y);
        var (best, least) = (new Vector2(right, foot), float.MaxValue);
        // Counted, not stepped to a bound, so that the search ends whatever the sizes.
        var columns = Math.Max(1, (int)((right - area.X - margin) / step) + 1);
        foreach (var y in Rows(foot, highest, size.Y / 2))
        {
            for (var column = 0; column < columns; column++)
            {
                var x = right - column * step;
                var covered = Covered(new Rect(new Vector2(x, y), size), scale);
                if (covered == 0)
                    return (new Vector2(x, y), 0);
                if (covered < least)
                    (best, least) = (new Vector2(x, y), covered);
            }
        }
        return (best, least);
    }

    /// <summary>The foot, the top, then the rows between them a step apart from the foot up; a fixed count of rows.</summary>
    static IEnumerable<float> Rows(float foot, float highest, float step)
    {
        yield return foot;
        if (highest <= foot)
            yield break;
        yield return highest;
        var between = (int)MathF.Ceiling((highest - foot) / MathF.Max(step, 1)) - 1;
        for (var row = 1; row <= between; row++)
            yield return foot + row * (highest - foot) / (between + 1);
    }

    static SceneObject ToCorner(SceneObject tag) => tag.At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);

    [Template]
    static void Build(SceneObject root, SystemLoadingUI loading) =>
        root.Children(
            Kit.Layer().With(out loading.m_imageRayCast),
            ToCorner(
                    Kit.Image(Skins.PillWell)
                        .Row(
                            12,
                            Kit.Spinner(36),
                            Kit.Caption(out loading.m_word, ConnectingKey).Tint(Theme.Foam).OneLine()
                        )
                        .Padding(Theme.Margin, 12)
                        .Hug()
                )
                .With(out loading.m_appear, fade =>
                    (fade.To, fade.Delay, fade.Duration, fade.IgnoreTimeScale) = (1, AppearDelay, 0.2f, true)
                )
                .As(out loading.m_rootImageData)
        );
}

/// <summary>Something the player reads that is neither a text nor a control, such as a bar that fills; the wait tag keeps off it.</summary>
public interface IReading;

/// <summary>A graphic that draws nothing and only catches taps.</summary>
public sealed class GraphicCast : TapCatcher;
