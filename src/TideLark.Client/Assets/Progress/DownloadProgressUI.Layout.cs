namespace TideLark.Assets;

partial class DownloadProgressUI
{
    /// <summary>The template for a loading battle, which shows only the picture that is passed to <see cref="Init"/>.</summary>
    public const string QuestTemplate = "Loading/Quest";

    const string GlimmerTemplate = "Loading/Glimmer";
    const float BarWidth = 1088;

    /// <summary>For the download screen: the characters' pictures, to leaf through.</summary>
    [Template]
    static void Build(SceneObject root, DownloadProgressUI ui)
    {
        BuildForQuest(root, ui);
        ui.m_bgPathList.AddRange(LoadingAssetName.BuiltInPictures);
        ui.m_isRandomStart = true;

        // The download screen sets the main text only at its start and end, so here it follows the bar.
        ui.m_isEveryValueShown = true;
        // Every road into the game starts here, so the bar starts from nothing.
        ui.m_continuesRoad = false;
        root.With<CommonSwipeUI>(swipe => swipe.Target = root)
            .Children(
                Kit.Round(Glyph.Back, ui.OnClickPrev).Named("Previous").At(Anchor.Left, 16, 0),
                Kit.Round(Glyph.Next, ui.OnClickNext).Named("Next").At(Anchor.Right, -16, 0)
            );
    }

    [Template(QuestTemplate)]
    static void BuildForQuest(SceneObject root, DownloadProgressUI ui)
    {
        ui.m_effectTemplate = GlimmerTemplate;
        ui.m_continuesRoad = true;
        root.Fill()
            .Children(
                Kit.Backdrop().CatchesTaps(),
                Kit.Image(out ui.m_rawImageBg).Cover().Fill(),
                Kit.Layer().As(out SceneObject effects)
            )
            .Children(
                Band(
                    Kit.Text("DOWNLOAD_NOW_LOADING").Bold(),
                    BarWidth,
                    out ui.m_progressText,
                    out ui.m_progressBar,
                    Kit.Number(out ui.m_fileCountText).Says("").FontSize(26).TextColor(Theme.Mist)
                )
            );
        ui.m_effectParent = effects;

        // A loading battle and the download screen follow each other, so their bars read alike: a percentage. The
        // count restarts with each kind of file the download fetches, which reads as a bar that goes back.
        ui.m_fileCountText.Object.Hidden();
    }

    /// <summary>
    /// The band along the screen's foot that tells how far a long step has come: its name, what else it says, its share
    /// in figures and its bar.
    /// </summary>
    public static SceneObject[] Band(
        SceneObject name,
        float width,
        out CommonTextUI percent,
        out DownloadProgressBar bar,
        params SceneObject[] beside
    ) =>
        [
            // Opaque: a character's picture stands down to the screen's foot, and seen through the band it would run
            // under the words and the bar.
            Kit.Box(Theme.Ink).Dock(Anchor.Bottom, 112).Children(Kit.Box(Theme.Brass).Dock(Anchor.Top, 2)),
            Kit.Row(
                    Theme.SmallGap,
                    [
                        Kit.Icon(Glyph.Moon, 28, Theme.Brass).Pulsing(),
                        name,
                        Kit.Spacer(),
                        .. beside,
                        Kit.Number(out percent).FontSize(26),
                    ]
                )
                .Size(width, 40)
                .At(Anchor.Bottom, 0, 56),
            DownloadProgressBar.Draft(out bar, width).At(Anchor.Bottom, 0, 28),
        ];

    [Template(GlimmerTemplate)]
    static void BuildGlimmer(SceneObject root) =>
        root.Children(
            Kit.Repeat(12, i =>
                Kit.Group(Kit.Light(i % 2 == 0 ? Theme.Glass : Theme.Brass, 16 + i % 3 * 8).Bobbing().Blinking())
                    .At(i * 104 - 572, i * 197 % 480 - 200)
            )
        );
}
