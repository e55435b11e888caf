/*
 * Draws one player of a part's ranking and serves as the base of the longer row in
 * RaidMemberScrollItem. UpdateView copies a RaidMemberParam into the widgets and leaves the choice
 * between rank icon and written place to SetRaidRankIcon. BuildRow creates those widgets for both
 * row types, with sizes and extra cells given by the caller. A derived row that overrides
 * UpdateView can call this one first and then replace what it shows differently, which is why the
 * widget fields are protected.
 */
namespace TideLark.RaidArena;

/// <summary>A row of a part's ranking: place, leader card, name, rank, damage, attacks and grade.</summary>
public class RaidDetailMemberScrollItem : UpdatableScrollItem<RaidMemberParam>
{
    /// <summary>
    /// The height this row's own template passes to BuildRow; a derived row passes its own.
    /// </summary>
    public const float Height = 104;

    [Wired]
    protected CommonTextUI m_textUserRank = null!,
        m_textUserName = null!,
        m_textScore = null!,
        m_textAttackCount = null!,
        m_textUserRaidRank = null!;

    [Wired]
    protected Image m_clearRankImage = null!,
        m_clearRankOffsetImage = null!,
        m_raidRankImage = null!;

    [Wired]
    protected CardThumbnail m_cardThumbnail = null!;

    public override void UpdateView(RaidMemberParam param)
    {
        m_textUserRank.Text = RaidTexts.Of("RAID_MEMBER_USER_RANK", param.UserRank);
        m_textUserName.Text = param.UserName;
        // The format groups thousands, as in 1,234,567, and still prints 0 for a score of zero.
        m_textScore.Text = $"{param.ResultScore:#,0}";
        m_textAttackCount.Text = RaidTexts.Of("RAID_POPUP_MEMBER_ATTACKCOUNT", param.AttackCount);
        // Grade art is fetched only for grades 1 to 18 and only while RaidResource exists.
        if (RaidResource.Instance.OrNull() is { } art && param.ResultRank is >= 1 and <= 18)
        {
            m_clearRankImage.Sprite = art.GetClearRankTex(param.ResultRank);
            m_clearRankOffsetImage.Sprite = art.GetClearRankOffsetTex(param.ResultRank);
            m_clearRankOffsetImage.Color = art.GetClearRankOffsetColor(param.ResultRank);
            // A grade without an offset sprite hides that image, so no blank tinted box is drawn
            // over the grade.
            m_clearRankOffsetImage.Object.SetActive(m_clearRankOffsetImage.Sprite is not null);
        }
        m_textUserRaidRank.Text = RaidTexts.Of("COMMON_RANKING_UNIT", param.RaidRank);
        SetRaidRankIcon(param.RaidRank);
        // The card is only a picture in this list, so its button does not react.
        m_cardThumbnail.Button.Interactable = false;
        m_cardThumbnail.SetCardThumbnail(param.LeaderCardId, param.LeaderCardGrade, param.LeaderCardLv);
    }

    public void SetRaidRankIcon(int rank)
    {
        // Places from 1 to RAID_RANK_TEX_COUNT have an icon. The icon and the written place share
        // one cell and are switched in opposition, so they never overlap: place 0, or one past the
        // count, is written as text.
        var shown = rank is >= 1 and <= RaidResource.RAID_RANK_TEX_COUNT;
        m_raidRankImage.Object.SetActive(shown);
        if (shown && RaidResource.Instance.OrNull() is { } art)
            m_raidRankImage.Sprite = art.GetRaidRankTexSmall(rank);
        m_textUserRaidRank.Object.SetActive(!shown);
    }

    // The detail screen's list is narrow: a smaller place and card leave the name column room for its lines.
    [Template]
    static void Build(SceneObject root, RaidDetailMemberScrollItem row) => BuildRow(root, row, Height, 600, 52, 72);

    /// <summary>
    /// Fills the shared fields of the given row through out arguments, so a derived row must call
    /// this before its UpdateView can run. The cells in more are appended at the right end, after
    /// the grade.
    /// </summary>
    protected static SceneObject BuildRow(
        SceneObject root,
        RaidDetailMemberScrollItem row,
        float height,
        float width,
        float placeWidth,
        float cardSide,
        params SceneObject[] more
    ) =>
        root.Cell(height, width)
            .Children([
                Kit.Group(
                        Kit.Image(out row.m_raidRankImage).Size(48).At(Anchor.Center),
                        Kit.Text(out row.m_textUserRaidRank).Bold().TextColor(Theme.Brass).OneLine().Fill()
                    )
                    .Size(placeWidth, 64),
                Kit.CardIcon(out row.m_cardThumbnail, cardSide),
                Kit.Column(
                        0,
                        Kit.Text(out row.m_textUserName).Bold().OneLine(),
                        Kit.Note(out row.m_textUserRank).OneLine(),
                        Kit.Note(out row.m_textAttackCount).OneLine()
                    )
                    .Align(Anchor.Left)
                    .Flex(),
                Kit.Column(
                    0,
                    Kit.Note("RAID_MEMBER_SCORE"),
                    Kit.Text(out row.m_textScore).Bold().TextColor(Theme.Brass).OneLine()
                ),
                Kit.Group(
                        Kit.Image(out row.m_clearRankImage).Size(52).At(Anchor.Center),
                        Kit.Image(out row.m_clearRankOffsetImage).Size(24, 30).At(Anchor.TopRight, 0, 0)
                    )
                    .Size(60),
                .. more,
            ]);
}
