/*
 * Builds the object tree of the system popup and fills the fields that the rest of the class works
 * on. The dim comes first, then the panel, then the blocker that is switched on and off around the
 * fades.
 */
namespace TideLark.UI;

partial class SystemPopup
{
    /// <summary>Above the system fade and the tutorial's overlay.</summary>
    const int SortingOrder = 1000;

    [Template(TemplatePath)]
    static void Build(SceneObject root, SystemPopup popup)
    {
        // The order must match the Layout enum, because Initialize shows the row whose index
        // equals the enum's number: OneButton is 0, TwoButton is 1. A new layout needs its row at
        // the same place.
        popup.m_layouts =
        [
            Kit.Buttons(Kit.Primary("COMMON_OK", popup.OnClickCenterButton).As(out popup.m_centerText)),
            Kit.Buttons(
                Kit.Button("COMMON_YES", popup.OnClickLeftButton).As(out popup.m_leftText),
                Kit.Button("COMMON_NO", popup.OnClickRightButton).As(out popup.m_rightText)
            ),
        ];
        root.With(out popup.m_canvasGroup)
            // A canvas of its own escapes the input lock: a request may fail while a transition waits for it.
            .With<Canvas>(canvas =>
                (canvas.SortingLayer, canvas.SortingOrder, canvas.IgnoresRootInput) = (
                    (int)EngineConst.SortingLayerName.UISystem,
                    SortingOrder,
                    true
                )
            )
            .Children(
                Kit.Scrim().Tint(Color.Black.WithAlpha(0)).With<ScreenDim>().As(out popup.m_imgInputFilter),
                Kit.Panel()
                    .Titled(out popup.m_textTitle, "", [Kit.Message(out popup.m_textMessage), .. popup.m_layouts])
                    .Children(Kit.CloseButton(out popup.m_btnClose, popup.OnClickClose))
                    .Width(Theme.WindowWidth)
                    .At(Anchor.Center),
                Kit.Blocker().As(out popup.m_tapKillImage)
            );
    }
}
