/*
 * Builds the pieces of one ranking row, from left to right the place, the leader card, the name
 * over the class name, the class emblem and the points. SetRankItem fills them whenever the list
 * gives the row a player. Some sizes here are also inputs to that code: it reads the widths of the
 * place text and of the first digit's image, and SetArenaRanking spaces and scales the place by
 * them.
 */
namespace TideLark.RaidArena;

partial class ArenaRankingScrollable
{
    public const float Width = 720;
    public const float Height = 112;
    /// <summary>
    /// Both the side of the card's holder and the size at which SetRankItem drafts the thumbnail
    /// put into it.
    /// </summary>
    const float LeaderSide = 84;

    [Wired]
    CommonTextUI m_textRank = null!,
        m_textUserName = null!,
        m_textRankName = null!,
        m_textAcquirePoint = null!;

    /// <summary>
    /// Index 0 is the ones digit, 1 the tens and 2 the ending (st, nd, rd or th); SetArenaRanking
    /// relies on this order.
    /// </summary>
    [Wired]
    Image[] m_imageRankings = [];

    /// <summary>
    /// Lies over the plain plate and is shown only when the row's user id is the player's own.
    /// </summary>
    [Wired]
    Image m_imageUserOrNot = null!;

    [Wired]
    SceneObject m_classIconParent = null!,
        m_cardThumbnailParent = null!;

    [Wired]
    CommonButtonUI m_buttonFrame = null!;

    /// <summary>
    /// The offsets depend on one another: the place ends at 16 + 110 = 126, the card spans 136 to
    /// 220 and the name column 236 to 496, so widening one piece means moving the next.
    /// </summary>
    [Template]
    static void Build(SceneObject root, ArenaRankingScrollable row)
    {
        var place = new Image[3];
        root.Size(Width, Height)
            .Children(
                Kit.Image(Skins.Plate)
                    .Fill(4)
                    .OnClick(out row.m_buttonFrame, row.OnClickFrame)
                    .Children(
                        Kit.Image(out row.m_imageUserOrNot, Skins.PlateSelected).Fill().Hidden(),
                        // The place's digits are placed from the middle of their frame.
                        Kit.Group(
                                Kit.Group(
                                        // A digit's picture is as wide as its ink, drawn whole and undistorted at its place's
                                        // height; the place's width, which sets their pitch, is the top screen's pitch.
                                        Kit.Image(out place[0])
                                            .Size(PvPView.DigitPitch, 84)
                                            .Set<Image>(image => image.Fit = ImageFit.Height)
                                            .Hidden(),
                                        Kit.Image(out place[1])
                                            .Size(PvPView.DigitPitch, 84)
                                            .Set<Image>(image => image.Fit = ImageFit.Height)
                                            .Hidden(),
                                        Kit.Image(out place[2]).Size(60, 52).Hidden(),
                                        Kit.Outlined(out row.m_textRank).FontSize(26).OneLine().Size(110, 40).Hidden()
                                    )
                                    .Size(110, 84)
                                    .At(Anchor.Center)
                            )
                            .Size(110, 84)
                            .At(Anchor.Left, 16, 0),
                        Kit.Group().Size(LeaderSide).At(Anchor.Left, 136, 0).As(out row.m_cardThumbnailParent),
                        Kit.Column(
                                2,
                                Kit.Text(out row.m_textUserName).OneLine().NoMarkup().Align(Anchor.Left),
                                Kit.Caption(out row.m_textRankName).OneLine().Align(Anchor.Left)
                            )
                            .Size(260, 80)
                            .At(Anchor.Left, 236, 0),
                        Kit.Group()
                            .Size(ArenaClassIcon.Side)
                            .Scaled(0.6f)
                            .At(Anchor.Right, -150, 0)
                            .As(out row.m_classIconParent),
                        Kit.Number(out row.m_textAcquirePoint).OneLine().Size(120, 40).At(Anchor.Right, -16, 0)
                    )
            );
        row.m_imageRankings = place;
    }
}
