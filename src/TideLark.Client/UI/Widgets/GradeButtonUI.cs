/*
 * Draws one grade step from its mode, its grade and two flags, on parts that the template must
 * have wired first. SetMode places the arrow, sets whether the button can be pressed and shows or
 * clears the plate. IsComplete and IsLast read the mode only when they are set, and SetMode does
 * not apply them again, so an owner sets the mode first and the flags after it.
 */
namespace TideLark.UI;

/// <summary>One step of a card's grade track.</summary>
public sealed partial class GradeButtonUI : SpriteLoaderEx
{
    static readonly (Vector2 Position, Vector2 Size) s_largeArrow = (new(54, 2), new(28, 36));
    static readonly (Vector2 Position, Vector2 Size) s_smallArrow = (new(37, 2), new(14, 18));

    [Wired]
    bool[] m_spriteBackgrounds = null!;

    [Wired]
    CommonButtonUI m_targetButton = null!;

    [Wired]
    Image m_imageComplete = null!;

    [Wired]
    Image m_imageRose = null!;

    [Wired]
    Image m_imageArrow = null!;

    DisplayMode m_mode = DisplayMode.Deselected;
    bool m_isComplte;
    bool m_isLast;
    int m_grade;

    /// <summary>Whether the step is only shown, is the chosen one of a track, or can be chosen.</summary>
    public enum DisplayMode
    {
        Default,
        Selected,
        Deselected,
    }

    public CommonButtonUI Button => m_targetButton;
    public DisplayMode Mode => m_mode;

    public bool IsComplete
    {
        get => m_isComplte;
        set
        {
            m_isComplte = value;
            // The check mark shows only on a step that can be chosen; the rose greys in any mode.
            m_imageComplete.Object.SetActive(m_mode == DisplayMode.Deselected && value);
            m_imageRose.Color = value ? Color.Grey : Color.White;
        }
    }

    public bool IsLast
    {
        get => m_isLast;
        set
        {
            m_isLast = value;
            // The last step has no next one to point to, so its arrow goes, except in Default
            // mode, which keeps it.
            m_imageArrow.Object.SetActive(m_mode == DisplayMode.Default || !value);
        }
    }

    public int Grade
    {
        get => m_grade;
        set => (m_grade, m_imageRose.Sprite) = (value, ResourceManager.Instance.GetGradeIcon(value));
    }

    public void SetMode(DisplayMode mode)
    {
        m_mode = mode;
        var arrow = m_imageArrow.Object.Rect;
        (arrow.AnchoredPosition, arrow.Size) = mode == DisplayMode.Default ? s_largeArrow : s_smallArrow;
        m_targetButton.Interactable = mode == DisplayMode.Deselected;
        // A clear plate leaves the button's object active.
        m_targetButton.Image?.Color = Color.White.WithAlpha(m_spriteBackgrounds[(int)mode] ? 1 : 0);
    }
}
