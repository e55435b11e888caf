using static TideLark.Const.Battle;

namespace TideLark.Party;

// The two columns of icons and gauges.
partial class QuestResultStatisticsPopup
{
    const int GUEST_INDEX = BattleManager.GuestMvpIndex;
    const int RowsPerSide = 5;
    const float IconScale = 0.65f;
    const float GuestIconScale = 0.7f;
    const float CardIconX = 95;
    const float EnemyIconX = 100;
    const float GuestLabelX = 5;
    const float ColumnWidth = 560;
    const float RowHeight = 86;
    const float RowGap = 6;

    [Wired]
    SceneObject m_goGuest = null!;

    [Wired]
    SceneObject[] m_gameobjectLeftPosition = [],
        m_gameobjectRightPosition = [];

    [Wired]
    StatisticsGaugeIcon m_statisticsGauge = null!;

    [Wired]
    SceneObject m_rightColumn = null!;

    static UserCardDataEntity Borrowed(UserCardDataEntity card) =>
        UserCardDataService.GetFriendCard(card.card_id, card.lv, card.grade, 0);

    static void PlaceCard(SceneObject anchor, UserCardDataEntity? card, float x, float scale = IconScale)
    {
        anchor.SetActive(true);
        if (card is null)
            return;
        // Drafted at its size rather than scaled down, so that its level keeps to the least size that reads.
        Kit.CardIcon(out var icon, CardThumbnail.Side * scale).At(x, 0).Enter(anchor);
        card.RefreshUserCardParameter();
        icon.SetParams(1, card, null, CardThumbnail.ViewMode.Default);
        icon.Button.Interactable = false;
    }

    void SetStatisticsUI()
    {
        if (m_battleResultType == BattleType.Raid)
            SetRaidStatisticsUI();
        else
        {
            SetLeftSideStatisticsUI();
            SetRightSideStatisticsUI();
        }
        FitToRows();
    }

    /// <summary>
    /// The window keeps to the rows that show: a party of four and two foes would leave two rows of empty plate under
    /// them, most of a 4:3 window's height.
    /// </summary>
    void FitToRows()
    {
        var rows = Math.Max(
            Shown(m_gameobjectLeftPosition),
            m_rightColumn.ActiveSelf ? Shown(m_gameobjectRightPosition) : 0
        );
        var unused = m_gameobjectLeftPosition.Length - Math.Max(1, rows);
        m_window.Size -= new Vector2(0, unused * (RowHeight + RowGap));

        static int Shown(SceneObject[] anchors) => anchors.Count(anchor => anchor.ActiveSelf);
    }

    void SetLeftSideStatisticsUI()
    {
        PlaceParty(m_gameobjectLeftPosition.Take(RowsPerSide));
        StandInSlotOrder(m_parytStatisticsData.CardId.Count);
        if (m_friendCardData is not null)
        {
            var anchor = m_gameobjectLeftPosition[GUEST_INDEX];
            PlaceCard(anchor, Borrowed(m_friendCardData), -CardIconX, GuestIconScale);
            m_goGuest.SetParent(anchor);
            m_goGuest.At(GuestLabelX, 0).SetActive(true);
            StampParty(anchor, m_friendDamagePoint, m_friendAssistPoint);
        }
        if (m_battleResultType == BattleType.Arena)
            SetArenaLeftSideMVP();
        else
            SetLeftSideMVP();
    }

    /// <summary>
    /// The saved deck runs from the last slot to the first, so its rows are stood from the last anchor down: the column
    /// then reads in the order of the result panel and the battle's portraits, the guest after them.
    /// </summary>
    void StandInSlotOrder(int members)
    {
        foreach (var anchor in m_gameobjectLeftPosition.Take(Math.Min(members, RowsPerSide)))
            anchor.MoveToFirstSibling();
    }

    void SetRightSideStatisticsUI()
    {
        if (m_battleResultType == BattleType.Arena)
            SetArenaRightSideStatisticsUI();
        else
            SetQuestRightSideStatisticsUI();
    }

    void SetQuestRightSideStatisticsUI()
    {
        foreach (var (index, (anchor, cardId)) in m_gameobjectRightPosition.Zip(m_enemyStatisticsData.CardId).Index())
        {
            anchor.SetActive(true);
            Templates
                .Draft(out EnemyThumbnail icon)
                .Size(CardThumbnail.Side)
                .At(EnemyIconX, 0)
                .Scaled(IconScale)
                .CatchesTaps(false)
                .Enter(anchor);
            icon.SetParams(index, cardId, isBoss: false, null, EnemyThumbnail.ViewMode.Disable);
            StampEnemy(anchor, index);
        }
    }

    void SetArenaRightSideStatisticsUI()
    {
        foreach (var (index, (anchor, card)) in m_gameobjectRightPosition.Zip(OpponentCards).Index())
        {
            PlaceCard(anchor, Borrowed(card), CardIconX);
            StampEnemy(anchor, index);
        }
        SetArenaRightSideMVP();
    }

    /// <summary>
    /// What a raid's row of one column gives up: it holds neither a guest's tag nor an assist ribbon beside its card, and
    /// its damage ribbon stands at the end of the damage line, so its card stands at its start.
    /// </summary>
    const float RaidTrim = ColumnWidth / 2 - CardIconX - CardThumbnail.Side * IconScale / 2 - Theme.Gap;

    void SetRaidStatisticsUI()
    {
        SceneObject[] anchors = [.. m_gameobjectLeftPosition.Take(RowsPerSide), .. m_gameobjectRightPosition];
        var oneColumn = m_parytStatisticsData.CardId.Count <= RowsPerSide;
        // The rows narrow from their start, so what they hold moves back by half of what they lose.
        var shift = oneColumn ? -RaidTrim / 2 : 0;
        PlaceParty(anchors, shift);
        SetRaidMVP(anchors, shift);
        if (!oneColumn)
            return;
        DropRightColumn();
        foreach (var anchor in m_gameobjectLeftPosition)
            anchor.Size(ColumnWidth - RaidTrim, RowHeight);
        m_gameobjectLeftPosition[0].Parent!.Width(ColumnWidth - RaidTrim);
        m_window.Size -= new Vector2(RaidTrim, 0);
    }

    /// <summary>
    /// A raid's party of five fills the left column alone: the window narrows to it rather than stand half empty.
    /// </summary>
    void DropRightColumn()
    {
        m_rightColumn.SetActive(false);
        m_window.Size -= new Vector2(ColumnWidth + Theme.Gap, 0);
    }

    void PlaceParty(IEnumerable<SceneObject> anchors, float shift = 0)
    {
        var party = m_parytStatisticsData;
        foreach (var (index, (anchor, cardId)) in anchors.Zip(party.CardId).Index())
        {
            PlaceCard(anchor, UserCardDataService.Instance.GetUserCard(cardId), -CardIconX + shift);
            StampParty(anchor, party.DamagePoint[index], party.AssistPoint[index])
                .At(StatisticsGaugeIcon.Offset + shift, 0);
        }
    }

    SceneObject StampParty(SceneObject anchor, int damage, int assist) =>
        m_statisticsGauge.LeftToRightGaugeSetting(anchor, damage, m_maxPartyDamagePoint, assist, m_maxPartyAssistPoint);

    void StampEnemy(SceneObject anchor, int index) =>
        m_statisticsGauge.RigthToLeftGaugeSetting(
            anchor,
            m_enemyStatisticsData.DamagePoint.ElementAtOrDefault(index),
            m_maxEnemyDamagePoint,
            m_enemyStatisticsData.AssistPoint.ElementAtOrDefault(index),
            m_maxEnemyAssistPoint
        );

    [ViewTemplate(ViewId.QuestResultStatisticsPopup)]
    static void Build(SceneObject root, QuestResultStatisticsPopup popup) =>
        popup
            .Window(1212, 680)
            .Titled(
                "QUEST_RESULT_STATISTICS",
                Kit.Row(
                        Theme.Gap,
                        Side(out popup.m_gameobjectLeftPosition, RowsPerSide + 1),
                        Side(out popup.m_gameobjectRightPosition, RowsPerSide).As(out popup.m_rightColumn)
                    )
                    .Flex(),
                Kit.Group(
                        Kit.Tag("QUEST_RESULT_GUEST", Theme.Glass).At(-GuestBadgeX - GuestLabelX, 0).Pivot(Anchor.Right)
                    )
                    .Size(0)
                    .Hidden()
                    .As(out popup.m_goGuest),
                ResultKit.MvpRibbon(isAssist: false, RibbonHeight).Hidden().As(out popup.m_goDamageMVP),
                ResultKit.MvpRibbon(isAssist: true, RibbonHeight).Hidden().As(out popup.m_goAssistMVP),
                Templates.Draft(out popup.m_statisticsGauge)
            );

    static SceneObject Side(out SceneObject[] anchors, int rows) =>
        Kit.Column(
                RowGap,
                anchors = Kit.Repeat(rows, _ => Kit.Image(Skins.Plate).Size(ColumnWidth, RowHeight).Hidden())
            )
            .Align(Anchor.Top)
            .Width(ColumnWidth)
            .Tall();
}
