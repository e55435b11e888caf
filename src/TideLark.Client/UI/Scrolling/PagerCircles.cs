/*
 * Shows which page of a pager is current as a centred row of dots. SetCircleCount builds the row
 * from copies of a hidden base image and lights the first; SetCurrentPageIndex then only swaps
 * sprites. Call SetCircleCount first, since it resets the index to 0.
 */
namespace TideLark.UI;

/// <summary>The row of dots under a pager.</summary>
public sealed class PagerCircles : Component
{
    const float DotSize = 12;

    static readonly Sprite s_current = Dot("Current Page", Theme.Brass);
    static readonly Sprite s_other = Dot("Other Page", Theme.Mist.WithAlpha(0.45f));

    readonly int m_merginePix = 20;
    readonly List<Image> m_circles = [];

    [Wired]
    Image m_pagerCircleBase = null!;
    int m_currentPageIndex;

    public Sprite GetSpriteTransparent() => Skins.Transparent;

    public void SetCircleCount(int circleCount)
    {
        ToEmpty();
        // Centres the row on this object: 3 dots start at -20 and stand at -20, 0 and 20; 4 start
        // at -30.
        var start = (1 - circleCount) * m_merginePix / 2;
        for (var i = 0; i < circleCount; i++)
        {
            var circle = m_pagerCircleBase.Copy(Object);
            circle.Object.LocalPosition = new Vector3(start + i * m_merginePix, 0, 0);
            circle.Object.SetActive(true);
            circle.Sprite = GetSpriteCircle(i == 0);
            m_circles.Add(circle);
        }
        // Matches the dot lit above; a stale index would make SetCurrentPageIndex return early and
        // leave the wrong dot lit.
        m_currentPageIndex = 0;
    }

    public void SetCurrentPageIndex(int currentPageIndex)
    {
        if (currentPageIndex == m_currentPageIndex)
            return;
        // An index outside the row lights no dot.
        for (var i = 0; i < m_circles.Count; i++)
            m_circles[i].Sprite = GetSpriteCircle(i == currentPageIndex);
        m_currentPageIndex = currentPageIndex;
    }

    public void ToEmpty()
    {
        // OrNull lets the loop pass over a dot that is already gone.
        for (var i = m_circles.Count - 1; i >= 0; i--)
            m_circles[i].OrNull()?.Object.Destroy();
        m_circles.Clear();
    }

    static Sprite GetSpriteCircle(bool isCurrent) => isCurrent ? s_current : s_other;

    static Sprite Dot(string name, Color color) =>
        Brush.Skin(name, DotSize, DotSize, 0, brush => brush.Round(DotSize / 2).Fill(color), bleed: 2);

    [Template]
    static void Build(SceneObject root, PagerCircles pager) =>
        root.Size(Theme.Gap).Children(Kit.Image(out pager.m_pagerCircleBase, s_other).Hidden());
}
