namespace TideLark.UI;

/// <summary>Owns the footer menu.</summary>
public sealed class FooterViewController : CommonUIComponent
{
    UniversalNavi? m_universalNavi;

    public override CommonFrameUI.Parts PartsBitMask => CommonFrameUI.Parts.MaskFooter;
    public UniversalNavi UniversalNavi => m_universalNavi ??= Templates.Instantiate<UniversalNavi>(Object);

    public Action<bool>? CallbackClickOpen
    {
        get => UniversalNavi.CallbackClickOpen;
        set => UniversalNavi.CallbackClickOpen = value;
    }

    public override void Refresh() => UniversalNavi.Refresh();

    protected override void OnClear() => Discard(ref m_universalNavi);

    protected override void OnChangeLayout(bool forced) => UniversalNavi.ChangeLayout(Id, Parts, forced);
}
