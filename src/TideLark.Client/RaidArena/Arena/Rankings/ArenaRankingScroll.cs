namespace TideLark.RaidArena;

/// <summary>A recycling list of the ranked players of one ranking.</summary>
public sealed class ArenaRankingScroll : IInfiniteScrollUI<ArenaRankingScrollable>
{
    (int Place, RankingList Row)[]? m_rankingListData;

    /// <summary>Keeps only the ranked rows. Around the player, the player's row is brought near the top.</summary>
    public void SetRanking(List<RankingList> list, bool isAroundMe)
    {
        m_rankingListData = [.. list.Where(row => row.ranking != 0).Select(row => (row.ranking, row))];
        Refresh();
        UpdateScrollSize();
        if (isAroundMe)
            ScrollTo(TopOffset(UserDataService.Instance.UserUniqueID));
    }

    /// <summary>Where the content's top lies to show the player's row second; 0 when the player is not listed.</summary>
    public float TopOffset(string userId)
    {
        var data = m_rankingListData ?? [];
        var (count, height) = (data.Length, ItemBase.Object.Rect.Height);
        var own = Array.FindLastIndex(data, entry => entry.Row.user_id == userId) + 1;
        return own < 2 ? 0
            : count - own > 1 ? (own - 2) * height
            : (count - 2) * height;
    }

    public override int GetItemLength() => m_rankingListData?.Length ?? 0;

    public override Vector2 GetScrollDistance(ArenaRankingScrollable itemBase)
    {
        if (m_rankingListData is null)
            return Vector2.Zero;
        var rect = itemBase.Object.Rect;
        return new(rect.Width, m_rankingListData.Length / Math.Max(1, CountX) * rect.Height);
    }

    protected override void Created() => OnItemRefresh += ShowRow;

    void ShowRow(ArenaRankingScrollable item)
    {
        item.Object.SetActive(IsWithinRange(item));
        if (item.Object.ActiveSelf)
            item.SetRankItem(m_rankingListData![item.IndexItem].Row);
    }
}
