/*
 * Builds the view's scene tree: the character and its caption, the tab row, and two stacked panels
 * of which the history starts hidden. Build creates the nodes and hands references back through
 * out arguments, and only then fills the fields and arrays that depend on them. The rest of the
 * class finds panels, list parents and tabs by index, so their order here must match ViewModeType
 * and TabType. List and cut-in are made as hidden templates, which other code copies when it needs
 * one.
 */
namespace TideLark.Rewards;

partial class PresentBoxView
{
    /// <summary>
    /// Negative because it is an offset down from a top anchor; ListMargins turns the sign round to
    /// get an inset.
    /// </summary>
    const float Top = -HeaderMenuUI.Height - Theme.Gap;
    const float PanelLeft = 392;

    /// <summary>The tabs span the list below them, and end where it does, a margin in from the screen's edge.</summary>
    const float TabWidth = (PresentBoxListParts.Width - (TabCount - 1) * Theme.Gap) / TabCount;
    const float TabHeight = 56;

    /// <summary>
    /// Four presents high at 16:9, above the buttons (the list ends short of the footer's toggle itself). A taller window
    /// shows more.
    /// </summary>
    static Insets ListMargins(float top) =>
        new(PanelLeft, -top, 0, Display.ReferenceHeight + top - PresentBoxListParts.Height);

    /// <summary>
    /// Indexed by tab number in Build, so the order must follow TabType and there must be one key
    /// for each of its six tabs.
    /// </summary>
    static readonly string[] s_tabKeys =
    [
        "PRESENT_BOX_TAB_BONDS",
        "PRESENT_BOX_TAB_STAMINA",
        "PRESENT_BOX_TAB_JEWEL",
        "PRESENT_BOX_TAB_CARD",
        "PRESENT_BOX_TAB_MEDAL",
        "PRESENT_BOX_TAB_OTHER",
    ];

    [ViewTemplate(ViewId.PresentBox)]
    static void Build(SceneObject root, PresentBoxView view)
    {
        view.TitleLabel = "PRESENT_BOX_TITLE";
        // One tab height and one gap below the tab row. Both lists use this same top, so switching
        // between box and history does not shift them.
        var listTop = Top - TabHeight - Theme.Gap;
        root.Children(
            Kit.Light(Theme.Glass.WithAlpha(0.35f), 520).At(Anchor.BottomLeft, -40, -60),
            Kit.Group().Size(420, 640).At(Anchor.BottomLeft, -20, -40).As(out view.m_charaNode),
            Kit.TapArea(view.OnClickChara2D).Size(300, 520).At(Anchor.BottomLeft, 40, 0),
            TalkCaption
                .Draft(out view.m_caption, PanelLeft - 2 * Theme.Margin, 104)
                .At(Anchor.TopLeft, Theme.Margin, Top)
                .Set<TalkCaption>(caption => (caption.Stays, caption.Grows) = (true, true)),
            Kit.Row(
                    Theme.Gap,
                    Kit.Repeat(TabCount, out view.m_tabButtons, tab =>
                        Kit.TabButton(s_tabKeys[tab], () => view.OnClickTab(tab)).Size(TabWidth, TabHeight)
                    )
                )
                .At(Anchor.TopLeft, PanelLeft, Top),
            Kit.Layer(
                    Kit.Group(Templates.Draft(out view.m_listTemplate).Hidden())
                        .Dock(Anchor.Left, PresentBoxListParts.Width, ListMargins(listTop))
                        .As(out SceneObject boxParent),
                    Kit.Row(
                            Theme.Gap,
                            Kit.Button("PRESENT_BOX_HISTORY", view.ButtonViewHistory).WithIcon(Glyph.Clock),
                            Kit.Spacer(),
                            Kit.Primary(
                                    out view.m_buttonReceiveCollectively,
                                    "PRESENT_BOX_BUTTON_RECIEVE_ALL",
                                    view.ButtonReceiveCollectively
                                )
                                .Size(300, 64)
                        )
                        .Size(PresentBoxListParts.Width - 104, 64)
                        .At(Anchor.BottomLeft, PanelLeft, Theme.Gap + 4)
                )
                .As(out SceneObject boxPanel),
            Kit.Layer(
                    Kit.Group()
                        .Dock(Anchor.Left, PresentBoxListParts.Width, ListMargins(listTop))
                        .As(out SceneObject historyParent),
                    Kit.Row(
                            Theme.Gap,
                            Kit.Button("PRESENT_BOX_RETURN", view.ButtonReturnPresentBox).WithIcon(Glyph.Gift),
                            Kit.Caption("PRESENT_BOX_HISTORY_NOTE")
                        )
                        .Size(PresentBoxListParts.Width - 104, 64)
                        .At(Anchor.BottomLeft, PanelLeft, Theme.Gap + 4)
                )
                .Hidden()
                .As(out SceneObject historyPanel),
            Templates.Draft(out view.m_cutInTemplate).Hidden()
        );
        // Read only after the tree is built, because the button field is filled by the out
        // argument inside it.
        view.m_labelReceiveCollectively = view.m_buttonReceiveCollectively.Label!;
        // Position 0 is the box and position 1 the history, the values of ViewModeType;
        // CreateListParts and ChangeViewMode index these two arrays by it.
        view.m_attachParents = [boxParent, historyParent];
        view.m_panels = [boxPanel, historyPanel];
        foreach (var button in view.m_tabButtons)
        {
            var face = button.Image!;
            // A tab is selected by making it not pressable, so canPress false picks the selected
            // sprite. The mode is read when the event fires, not when it is attached. Until
            // OnInitialize sets m_selectContents it is null, and the box's look is used.
            button.OnInteractable += canPress =>
            {
                var look = view.m_tabSpriteStates[(int)(view.m_selectContents?.ViewMode ?? ViewModeType.Present)];
                face.Sprite = canPress ? look.Sprite : look.SpriteState;
            };
        }
    }
}
