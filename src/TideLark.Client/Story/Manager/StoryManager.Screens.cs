using StoryEngine;

namespace TideLark.Story;

// The stage is the main group's picture or, while split, the final group's, which shows main and sub side by side.
partial class StoryManager
{
    Image DrawObject = null!;
    float m_nowSplit;
    float m_startSplit;
    float m_endSplit;
    float m_splitFadeTime;
    float m_splitFadeTimeLimit;

    /// <summary>The halves' shares as last set, and the share of the stage's width that the screen showed then.</summary>
    (float Main, float Sub, float Shown) m_splitShares;

    public StoryCanvasGroup MainCanvas { get; private set; } = null!;
    public StoryCanvasGroup SubCanvas { get; private set; } = null!;
    public StoryCanvasGroup FinalCanvas { get; private set; } = null!;

    /// <summary>The group that commands work on: the main or the sub.</summary>
    public StoryCanvasGroup CurrentCanvas { get; private set; } = null!;
    public RectLayout SplitMain { get; private set; } = null!;
    public RectLayout SplitSub { get; private set; } = null!;
    public RectLayout SplitLine { get; private set; } = null!;

    /// <summary>The camera that screen filters and shakes act on.</summary>
    public SceneObject PostEffCamera => ShownCanvas.UseCamera.Object;

    /// <summary>The main half's share of the width.</summary>
    public float NowSplitRate => m_nowSplit;
    public bool IsScreenSplit => SubCanvas.Object.ActiveSelf;

    StoryCanvasGroup ShownCanvas => IsScreenSplit ? FinalCanvas : MainCanvas;
    bool IsSplitAnimating => m_splitFadeTimeLimit != 0 && IsScreenSplit;

    public void SetLayer(SceneObject item, LayerState layer)
    {
        item.SetParent(CurrentCanvas.LayerManager.GetLayerObject(layer));
        StoryLayerManager.SetStencilId(item, layer);
    }

    public void SetCurrentScreen(ScreenChoice choice) =>
        CurrentCanvas = choice == ScreenChoice.Sub ? SubCanvas : MainCanvas;

    /// <summary>Joins the screens; whatever was on the sub half goes.</summary>
    public void IntegrationScreen()
    {
        CurrentCanvas = MainCanvas;
        DeleteItem();
        for (var i = 0; i < Charas.NumChara; i++)
        {
            if (Charas.GetChara(i) is not { } slot || slot.TargetCanvas != SubCanvas)
                continue;
            slot.View.Fade.FadeRequest(StoryFaderUI.FadeType.FadeOut, 0);
            slot.SetCharaPosition(CharaPosition.Center, scale: 1);
            slot.DispChara(false);
        }
        SubCanvas.LayerManager.ClearObj();
        DisableFilters(SubCanvas);
        SetSplitRate(1);
        MainCanvas.SetDrawArea(Rect.Unit);
        SubCanvas.SetDrawArea(Rect.Unit);
        ShowSplit(false);
    }

    /// <param name="type">Takes no part: every split is upright.</param>
    public void SplitScreen(ScreenSplitType type, float rate)
    {
        ShowSplit(true);
        SubCanvas.LayerManager.MoveRootPos(0, 0, MoveType.Sequential, 0);
        SplitLine.Object.SetActive(true);
        m_startSplit = m_endSplit = m_splitFadeTime = m_splitFadeTimeLimit = 0;
        SetSplitRate(rate);
    }

    public void SetSplitRate(float rate)
    {
        SetSplitRate(rate, 1 - rate);
        m_nowSplit = rate;
        PlaceSplitLine();
    }

    /// <summary>
    /// The shares are of the width that the screen shows, so that at 4:3, too, each half stands whole between the split
    /// and the screen's edge, and not partly beyond the edge.
    /// </summary>
    public void SetSplitRate(float rateMain, float rateSub)
    {
        var shown = StoryChara2D.ShownShare;
        m_splitShares = (rateMain, rateSub, shown);
        var (main, sub) = (Math.Clamp(rateMain, 0, 1), Math.Clamp(rateSub, 0, 1));
        var margin = (1 - shown) / 2 * FinalCanvas.Resolution.X;
        ShowMiddle(MainCanvas, SplitMain, main * shown, margin);
        ShowMiddle(SubCanvas, SplitSub, sub * shown, -margin);
    }

    void PlaceSplitLine()
    {
        var line = 0.5f + (Math.Clamp(m_nowSplit, 0, 1) - 0.5f) * m_splitShares.Shown;
        SplitLine.AnchorMin = SplitLine.AnchorMax = new(line, 0.5f);
        SplitLine.AnchoredPosition = Vector2.Zero;
    }

    public void ChangeSplitRate(float rate, float fadeSeconds)
    {
        if (fadeSeconds <= 0)
            SetSplitRate(rate);
        (m_startSplit, m_endSplit, m_splitFadeTime, m_splitFadeTimeLimit) = (m_nowSplit, rate, 0, fadeSeconds);
    }

    static void DisableFilters(StoryCanvasGroup group)
    {
        group.Filter.DisableAllFilter();
        if (group.HasLayers)
            group.LayerManager.Dof.Disable();
    }

    void ShowSplit(bool isSplit)
    {
        SubCanvas.Object.SetActive(isSplit);
        FinalCanvas.Object.SetActive(isSplit);
        DrawObject.Texture = ShownCanvas.TargetTex;
    }

    void ShowMiddle(StoryCanvasGroup group, RectLayout half, float share, float fromEdge)
    {
        var image = half.Object.Require<Image>();
        StoryItemSplit.setImageWidthRate(image, FinalCanvas.Resolution, share);
        half.AnchoredPosition = half.AnchoredPosition with { X = fromEdge };
        group.SetDrawArea(image.UvRect);
    }

    void ApplySplitAnimation()
    {
        // A window that changes its shape shows another share of the stage; the halves follow it.
        if (IsScreenSplit && !IsSplitAnimating && StoryChara2D.ShownShare != m_splitShares.Shown)
        {
            SetSplitRate(m_splitShares.Main, m_splitShares.Sub);
            PlaceSplitLine();
        }
        if (!IsSplitAnimating)
            return;
        var isOver = m_splitFadeTime >= m_splitFadeTimeLimit;
        SetSplitRate(
            isOver ? m_endSplit : float.Lerp(m_startSplit, m_endSplit, m_splitFadeTime / m_splitFadeTimeLimit)
        );
        if (isOver)
            m_splitFadeTimeLimit = 0;
    }
}
