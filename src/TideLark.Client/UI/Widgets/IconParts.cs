/*
 * Keeps an enabled and a selected flag and shows the sprite that belongs to the pair. Wire only
 * stores the image and sprites; nothing is drawn until SetParam runs, which OnSelect and
 * OnDeselect also go through.
 */
namespace TideLark.UI;

/// <summary>An icon with a sprite for each pairing of enabled and selected.</summary>
public class IconParts : Component
{
    [Wired]
    protected Image m_image = null!;

    Sprite? m_enableSelect;
    Sprite? m_enableDeselect;
    Sprite? m_disableSelect;
    Sprite? m_disableDeselect;
    bool m_isEnable;
    bool m_isSelect;

    public bool IsSelected => m_isSelect;

    /// <summary>For layouts. The disabled sprites are the enabled ones unless given.</summary>
    public void Wire(
        Image image,
        Sprite selected,
        Sprite deselected,
        Sprite? disabledSelected = null,
        Sprite? disabledDeselected = null
    )
    {
        (m_image, m_enableSelect, m_enableDeselect) = (image, selected, deselected);
        (m_disableSelect, m_disableDeselect) = (disabledSelected ?? selected, disabledDeselected ?? deselected);
    }

    public void SetParam(bool isEnable, bool isSelect)
    {
        (m_isEnable, m_isSelect) = (isEnable, isSelect);
        // With only two sprites wired, (false, true) shows the same sprite as (true, true).
        m_image.Sprite = (isEnable, isSelect) switch
        {
            (true, true) => m_enableSelect,
            (true, false) => m_enableDeselect,
            (false, true) => m_disableSelect,
            (false, false) => m_disableDeselect,
        };
    }

    /// <summary>
    /// Changes the selection alone and keeps the last enabled flag. That flag starts false, so a
    /// call before any SetParam shows the disabled selected sprite.
    /// </summary>
    public void OnSelect() => SetParam(m_isEnable, true);

    public void OnDeselect() => SetParam(m_isEnable, false);
}
