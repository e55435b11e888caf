namespace TideLark.UI;

/// <summary>Owns the footer menu.</summary>
public sealed class FooterViewController : CommonUIComponent
{
    UniversalNavi? m_universalNavi;

    public override CommonFrameUI.Parts PartsBitMask => CommonFrameUI.Parts.MaskFooter;

    /// <summary>
    /// The menu, made when first asked for (by the back key or a lesson) and laid out at once for the view that the
    /// frame stands for: made on a screen without a footer, such as the logo or the title, it stays hidden rather than
    /// standing there as made.
    /// </summary>
    public UniversalNavi UniversalNavi => m_universalNavi ??= Create();

    public Action<bool>? CallbackClickOpen
    {
        get => UniversalNavi.CallbackClickOpen;
        set => UniversalNavi.CallbackClickOpen = value;
    }

    UniversalNavi Create()
    {
        var navi = Templates.Instantiate<UniversalNavi>(Object);
        // Forced: the frame may stand for no view yet, the layout that a new menu starts from, and a plain change would
        // take that as no change and leave the menu shown as made.
        navi.ChangeLayout(Id, Parts, forced: true);
        return navi;
    }

    public override void Refresh() => UniversalNavi.Refresh();

    protected override void OnClear() => Discard(ref m_universalNavi);

    protected override void OnChangeLayout(bool forced) => UniversalNavi.ChangeLayout(Id, Parts, forced);
}
