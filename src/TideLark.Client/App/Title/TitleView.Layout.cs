/*
 * Lays out the title's controls, over the background that OnInitialize adds behind them. The tap
 * area comes first, so the support button lies above it and keeps its own taps; the area and the
 * start button both call OnClickStart.
 */
namespace TideLark.App;

partial class TitleView
{
    [ViewTemplate(ViewId.Title)]
    static void Build(SceneObject root, TitleView view) =>
        root.Children(
            Kit.TapArea(view.OnClickStart).Fill(),
            Kit.Image(TitleArt.Load(TitleArt.Logo)).Size(660, 330).At(-270, 110),
            Kit.Primary("TITLE_START", view.OnClickStart).Size(360, 80).At(-270, -150).Pulsing(),
            Kit.Button("TITLE_SUPPORT", view.OnClickContactUs)
                .Small()
                .WithIcon(Glyph.Help)
                .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin),
            Kit.Note("TITLE_COPYRIGHT")
                .Outline()
                .Size(480, 32)
                .Align(Anchor.Right)
                .At(Anchor.BottomRight, -Theme.Margin, Theme.SmallGap)
        );
}
