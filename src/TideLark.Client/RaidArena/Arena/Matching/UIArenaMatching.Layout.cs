/*
 * Builds the versus screen: the pair of leader cards, a plate for each side at the bottom and a
 * progress bar with its percentage. Build stores the created parts in the wired fields, which
 * SettingMatchingInfo and SetProgress fill later. Both plates come from the Plate helper, so they
 * share one layout and differ in colour and corner.
 */
namespace TideLark.RaidArena;

partial class UIArenaMatching
{
    [Wired]
    SceneObject m_cardPairParent = null!,
        m_leftEmblemParent = null!,
        m_rightEmblemParent = null!;

    [Wired]
    CommonTextUI m_textPlayerName = null!,
        m_textPlayerPoint = null!,
        m_LabelLeftPvPPoint = null!,
        m_textEnemyName = null!,
        m_textEnemyPoint = null!,
        m_LabelRightPvPPoint = null!,
        m_progressText = null!;

    [Wired]
    DownloadProgressBar m_progressBar = null!;

    [Wired]
    ArenaMatchingWaitController m_arenaMatchingWaitController = null!;

    /// <summary>
    /// The drafted card pair stays hidden and serves as a pattern: SettingMatchingInfo copies it
    /// into m_cardPairParent and activates the copy.
    /// </summary>
    [Template]
    static void Build(SceneObject root, UIArenaMatching matching) =>
        root.Fill()
            .Children(
                Kit.Backdrop(),
                Kit.Image(Skins.Fade).Tint(Theme.Ink).Alpha(0.8f).Fill(),
                Kit.Group(Templates.Draft(out matching.m_arenaMatchingWaitController).Hidden())
                    .Fill()
                    .As(out matching.m_cardPairParent),
                Kit.Text("ARENA_LABEL_VERSUS").FontSize(96).Bold().TextColor(Theme.Brass).Outline().At(0, 40).Pulsing(),
                Plate(
                        out matching.m_textPlayerName,
                        out matching.m_textPlayerPoint,
                        out matching.m_LabelLeftPvPPoint,
                        out matching.m_leftEmblemParent,
                        Theme.Glass
                    )
                    .At(Anchor.BottomLeft, 48, 112),
                Plate(
                        out matching.m_textEnemyName,
                        out matching.m_textEnemyPoint,
                        out matching.m_LabelRightPvPPoint,
                        out matching.m_rightEmblemParent,
                        Theme.Coral
                    )
                    .At(Anchor.BottomRight, -48, 112),
                Kit.Row(
                        Theme.Gap,
                        DownloadProgressBar.Draft(out matching.m_progressBar, 640),
                        Kit.Number(out matching.m_progressText).Width(100)
                    )
                    .At(Anchor.Bottom, 0, 40)
            );

    /// <summary>
    /// Returns the plate and hands its parts out for the caller to keep. The emblem is an empty
    /// group of the icon's size, which holds the place until Side instantiates an ArenaClassIcon in
    /// it. The name takes no markup and stays on one line, because it holds a nickname.
    /// </summary>
    static SceneObject Plate(
        out CommonTextUI name,
        out CommonTextUI points,
        out CommonTextUI caption,
        out SceneObject emblem,
        Color color
    ) =>
        Kit.Panel()
            .Row(
                Theme.Gap,
                Kit.Group().Size(ArenaClassIcon.Side).As(out emblem),
                Kit.Column(
                    4,
                    Kit.Heading(out name).OneLine().NoMarkup().TextColor(color),
                    Kit.Caption(out caption),
                    Kit.Number(out points)
                )
            )
            .Size(420, 140);
}
