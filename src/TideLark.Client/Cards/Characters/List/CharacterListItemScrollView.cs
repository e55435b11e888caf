/*
 * Shows one character's cards as a scrolling grid of tiles. The first Open loads and sorts the
 * cards, creates the tiles, lays them out, and then fills those that overlap the view; each scroll
 * repeats only that last step. Close merely hides the strip, so its tiles and data remain for the
 * next Open until the component is destroyed.
 */
namespace TideLark.Cards;

/// <summary>The player's cards of one character, best first. Only the tiles in view are loaded.</summary>
public sealed class CharacterListItemScrollView : Component
{
    public const float Width = 376;

    readonly CharacterListCardDataSource m_dataSource = new();
    readonly DispFilterFlag m_dispFilterFlag = new(
        DeckCardFilterFlag.CATEGORY_POWER | DeckCardFilterFlag.SORT_DESCENDING
    );

    [Wired]
    SceneObject m_contents = null!;
    bool m_isLoaded;
    int m_charaId;

    public bool IsActive => Object.ActiveSelf;

    public void Open(int charaId)
    {
        Object.SetActive(true);
        // Later calls only show the strip again: the character of the first call stays, and cards
        // gained since are not read.
        if (m_isLoaded)
            return;
        m_charaId = charaId;
        LoadData();
    }

    public void Close() => Object.SetActive(false);

    public void LoadData()
    {
        m_dataSource.Load(m_charaId);
        m_dataSource.ApplyFilter(m_dispFilterFlag.Get());
        LayoutCellView();
        RefreshActiveCellItem();
        m_isLoaded = true;
    }

    public void LayoutCellView()
    {
        for (var index = 0; index < m_dataSource.DispCellCount; index++)
            GetCellViewAtIndex(index, forceCreate: true);
        // The refresh that follows compares world rectangles, so the new tiles must have their
        // places before it runs.
        Layout.Settle(Object);
    }

    /// <summary>
    /// A forced creation appends to the contents, so the new tile gets the requested index only
    /// when the indices are asked for in order from 0.
    /// </summary>
    public CharacterCard? GetCellViewAtIndex(int index, bool forceCreate = false) =>
        m_contents.Children.ElementAtOrDefault(index)?.Get<CharacterCard>()
        ?? (forceCreate && index >= 0 ? Templates.Instantiate<CharacterCard>(m_contents) : null);

    public void RefreshActiveCellItem()
    {
        for (var index = 0; index < m_dataSource.DispDataCount; index++)
        {
            // No tile is created here, so LayoutCellView must have run first.
            var (tile, cardId) = (GetCellViewAtIndex(index)!, m_dataSource.GetDispData(index).card_id);
            var isVisible = IsActiveCellItem(tile);
            // A tile already loading or loaded with the right card is left alone, so scrolling
            // does not restart its load.
            if (isVisible && (tile.State < SpriteLoaderEx.LoadState.Loading || tile.CardID != cardId))
            {
                tile.Load(cardId);
                tile.OnClick = OnClickCard;
            }
            tile.SetVisible(isVisible);
        }
    }

    /// <summary>Only the vertical extent counts, since the strip is still being uncovered from the left.</summary>
    public bool IsActiveCellItem(CharacterCard tile)
    {
        var (view, cell) = (UIGeometry.WorldRect(Object), UIGeometry.WorldRect(tile.Object));
        // The comparisons are strict: a tile that only touches the view's edge counts as out of
        // view.
        return cell.Max.Y > view.Min.Y && cell.Min.Y < view.Max.Y;
    }

    public void OnClickCard(ICharacterCard card) => CharacterListView.OpenCard(card.CardID);

    protected override void Destroyed() => m_dataSource.Unload();

    [Template]
    static void Build(SceneObject root, CharacterListItemScrollView strip)
    {
        root.Children(Kit.ScrollGrid(out var view, CharacterCard.TileSize).Fill(0, 6, 2, 6));
        strip.m_contents = view
            .Content.Padding(new Insets(Theme.SmallGap, Theme.Gap, Theme.Gap, Theme.SmallGap))
            .Align(Anchor.TopLeft);
        view.Scrolled += _ => strip.RefreshActiveCellItem();
    }
}
