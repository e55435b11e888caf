namespace TideLark.Party;

// The badges of the most valuable units.
partial class QuestResultStatisticsPopup
{
    /// <summary>Where a badge ends beside its card, toward the plate's edge, however wide its words make it.</summary>
    const float BadgeX = 137;

    /// <summary>The guest's card is drawn larger: its marks stand as far from its edge as the others' do from theirs.</summary>
    const float GuestBadgeX = BadgeX + CardThumbnail.Side * (GuestIconScale - IconScale) / 2;

    /// <summary>
    /// The height of the ribbons beside a card, whose words are at the least size that reads: a guest that is both MVPs
    /// stacks its tag, the kit's, and both ribbons on its row, the kit's small gap between each two.
    /// </summary>
    const float RibbonHeight = 20;

    [Wired]
    SceneObject m_goDamageMVP = null!,
        m_goAssistMVP = null!;

    List<int> m_indexListDamageMVP = [];
    List<int> m_indexListAssistMVP = [];

    static void PlaceBadge(SceneObject template, SceneObject[] anchors, int index, float x, float y)
    {
        if (anchors.ElementAtOrDefault(index) is { } anchor)
            template.Copy(anchor).At(x, y).Pivot(x < 0 ? Anchor.Right : Anchor.Left).SetActive(true);
    }

    /// <summary>
    /// The guest's tag stands beside its card where a badge would, the first of the marks there, so that it keeps clear
    /// of the gauges: at the end of the damage line it lay between the plate's edge and the bar.
    /// </summary>
    void PlaceGuestTag(float y) => m_goGuest.Children[0].At(-GuestBadgeX - GuestLabelX, y).Pivot(Anchor.Right);

    void SetLeftSideMVP()
    {
        Manager.GetMvpCharacter(out var damageMvps, out var assistMvps, isOrderSort: true);
        (m_indexListDamageMVP, m_indexListAssistMVP) = ([.. damageMvps], [.. assistMvps ?? []]);
        DisplayBothMVP(m_indexListDamageMVP, m_indexListAssistMVP, assistMvps is not null, isLeft: true);
    }

    void SetArenaLeftSideMVP() =>
        DisplayBothMVP(
            GetListIndexSameDamageMVP(),
            GetListIndexSameAssistMVP(),
            m_maxPartyAssistPoint > 0,
            isLeft: true
        );

    void SetArenaRightSideMVP() =>
        DisplayBothMVP(
            GetListIndexEnemySameDamageMVP(),
            GetListIndexEnemySameAssistMVP(),
            m_maxEnemyAssistPoint > 0,
            isLeft: false
        );

    /// <summary>Beside the card in two columns; in one, at the end of the damage line, whose start the card takes.</summary>
    void SetRaidMVP(SceneObject[] anchors, float shift)
    {
        foreach (var index in GetListIndexRaidSameDamageMVP())
            if (shift == 0)
                PlaceBadge(m_goDamageMVP, anchors, index, -BadgeX, 0);
            else if (anchors.ElementAtOrDefault(index) is { } anchor)
                m_goDamageMVP
                    .Copy(anchor)
                    .At(
                        StatisticsGaugeIcon.Offset + shift + StatisticsGaugeIcon.GAUGE_ONE_HUNDRED / 2,
                        StatisticsGaugeIcon.DamageLineY
                    )
                    .Pivot(Anchor.Right)
                    .SetActive(true);
    }

    void DisplayBothMVP(List<int> damageMvps, List<int> assistMvps, bool showsAssist, bool isLeft)
    {
        var (anchors, x) = isLeft ? (m_gameobjectLeftPosition, -BadgeX) : (m_gameobjectRightPosition, BadgeX);
        assistMvps = showsAssist ? assistMvps : [];
        for (var index = 0; index < anchors.Length; index++)
        {
            var isGuest = isLeft && index == GUEST_INDEX && m_goGuest.ActiveSelf;
            var markX = isGuest ? -GuestBadgeX : x;
            var (damage, assist) = (damageMvps.Contains(index), assistMvps.Contains(index));
            Span<float> heights = stackalloc float[3];
            var marks = 0;
            if (isGuest)
                heights[marks++] = Kit.TagHeight;
            if (damage)
                heights[marks++] = RibbonHeight;
            if (assist)
                heights[marks++] = RibbonHeight;
            if (marks == 0)
                continue;
            var places = Stacked(heights[..marks]);
            if (isGuest)
                PlaceGuestTag(places.Dequeue());
            if (damage)
                PlaceBadge(m_goDamageMVP, anchors, index, markX, places.Dequeue());
            if (assist)
                PlaceBadge(m_goAssistMVP, anchors, index, markX, places.Dequeue());
        }
    }

    /// <summary>
    /// The heights at which marks of these heights stand beside a card, the first on top: the stack is centred on the card
    /// and keeps the kit's small gap between each two, or a ribbon reads as run into the tag over it.
    /// </summary>
    static Queue<float> Stacked(ReadOnlySpan<float> heights)
    {
        var top = (heights.Length - 1) * Theme.SmallGap;
        foreach (var height in heights)
            top += height;
        top /= 2;
        var places = new Queue<float>(heights.Length);
        foreach (var height in heights)
        {
            places.Enqueue(top - height / 2);
            top -= height + Theme.SmallGap;
        }
        return places;
    }
}
