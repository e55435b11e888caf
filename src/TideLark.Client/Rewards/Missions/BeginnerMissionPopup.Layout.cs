/*
 * Lays out the beginner course popup: the current mission in a tinted frame, two progress bars
 * side by side, and a band of reward strips with an arrow above the current class. Build creates
 * the controls and stores them in the popup's fields, which OnInitialize later fills with the
 * player's data. Here there is only one strip template and one arrow; OnInitialize clones the
 * strip for each class colour and moves the arrow to its slot.
 */
namespace TideLark.Rewards;

partial class BeginnerMissionPopup
{
    /// <summary>
    /// Three steps of 286 less the gap after the last strip: a strip is 278 wide, so the gap is 8
    /// and the band 850.
    /// </summary>
    const float StripsWidth = 3 * CLASS_REWARD_W - (CLASS_REWARD_W - BeginnerMissionClassRewardView.Width);

    /// <summary>The class's and the course's counts stand on rows of one height, so that their bars lie level.</summary>
    const float ProgressRowHeight = 36;

    /// <summary>Bronze, silver and gold.</summary>
    // Silver is kept as dim as bronze: a near-white frame reads as the chosen strip, whichever class is current.
    static readonly Color[] ClassColors = [Color.Hex(0xD9996A), Color.Hex(0x98A4B3), Theme.Brass];

    [ViewTemplate(ViewId.BeginnerMissionPopup)]
    static void Build(SceneObject root, BeginnerMissionPopup popup)
    {
        // The length of this array decides how many strips OnInitialize makes, and the same index
        // reads Classes, so a fourth colour needs a fourth entry there.
        popup.m_classColors = ClassColors;
        var current = Kit.Image(out var frame, Skins.Frame)
            .Height(180)
            .Wide()
            .Children(
                Kit.Row(
                        Theme.Gap,
                        Kit.Column(
                                6,
                                Kit.Text(out popup.m_txtMissionClass)
                                    .Bold()
                                    .OneLine()
                                    .TextColor(Theme.Brass)
                                    .Align(Anchor.Left),
                                Kit.Heading(out popup.m_txtMissionTitle)
                                    .TextColor(Theme.Foam)
                                    .OneLine()
                                    .Align(Anchor.Left),
                                Kit.Caption(out popup.m_txtMissionDesc).Align(Anchor.Left),
                                Kit.Row(
                                    Theme.SmallGap,
                                    Kit.Gauge(out popup.m_gaugeMissionRate, Theme.Glass).Flex(),
                                    Kit.Note(out popup.m_txtMissionGaugeValue).Width(72)
                                )
                            )
                            .Flex(),
                        Kit.Column(
                                4,
                                RewardIcon.Boxed(out popup.m_MissionRewardIcon, 88),
                                Kit.Note(out popup.m_txtMissionRewardName).OneLine(),
                                Kit.Text(out popup.m_txtMissionRewardCount).Bold().TextColor(Theme.Brass)
                            )
                            .Width(150),
                        Kit.Primary(out popup.m_btnChallenge, "MISSION_BEGINNER_CHALLENGE", popup.OnPushChallenge)
                            .Size(200, 64)
                    )
                    .Padding(Theme.Margin, Theme.Gap)
                    .Fill()
            );
        // Both halves flex, so they share the row. The left shows missions finished in the class,
        // the right those before the current one in the whole course. On the third mission of a
        // class of five, the class bar stands at 2 / 5 = 0.4.
        var progress = Kit.Row(
            Theme.Gap,
            Kit.Column(
                    4,
                    Kit.Row(
                            Theme.SmallGap,
                            Kit.Caption("MISSION_BEGINNER_PROGRESS"),
                            Kit.Text(out popup.m_txtMissionClassProgress).Bold().TextColor(Theme.Brass),
                            Kit.Spacer(),
                            Kit.Note(out popup.m_txtMissionClassProgressRate)
                        )
                        .Height(ProgressRowHeight),
                    Kit.Gauge(out popup.m_gaugeClassRate, Theme.Glass)
                )
                .Flex(),
            Kit.Column(
                    4,
                    Kit.Row(
                            Theme.SmallGap,
                            Kit.Caption("MISSION_BEGINNER_TOTAL"),
                            Kit.Spacer(),
                            Kit.Note(out popup.m_txtTotalGaugeValue)
                        )
                        .Height(ProgressRowHeight),
                    Kit.Gauge(out popup.m_gaugeTotalRate, Theme.Brass)
                )
                .Flex()
        );

        // One slot per class. The course's final group has index 3, which OnInitialize clamps to
        // the last slot, 2.
        var arrows = new SceneObject[ClassColors.Length];
        var arrowRow = Kit.Group().Size(StripsWidth, 28);
        // Slots are zero-sized points at the middle of each strip, at 139, 425 and 711, so they
        // must use the same step as the strips below.
        for (var i = 0; i < arrows.Length; i++)
            arrowRow.Children(
                arrows[i] = Kit.Group()
                    .Size(0, 0)
                    .At(Anchor.Left, BeginnerMissionClassRewardView.Width / 2 + i * CLASS_REWARD_W, 0)
            );
        popup.m_nodeArrow = arrows;
        var arrow = Kit.Icon(Glyph.TriangleDown, 28, Theme.Glass).Bobbing();
        // The arrow starts over the first class and stays there if the player has no beginner
        // record, since OnInitialize then ends before moving it.
        arrows[0].Children(arrow);
        popup.m_arrow = arrow;

        // The hidden template also marks the origin: clones join this same group and are placed at
        // its position plus 286 for each class, so moving it moves the whole band.
        var strips = Kit.Group(Templates.Draft(out popup.m_templateClassRewardView).At(Anchor.Left, 0, 0).Hidden())
            .Size(StripsWidth, BeginnerMissionClassRewardView.Height);

        popup
            .Window(900)
            .Titled(
                "MISSION_BEGINNER_TITLE",
                current,
                progress,
                Kit.Column(4, Kit.Caption("MISSION_BEGINNER_CLASS_REWARDS"), arrowRow, strips)
            );
        // OnInitialize tints each image in this array with the current class's colour.
        popup.m_imageMissionFrame = [frame];
    }
}
