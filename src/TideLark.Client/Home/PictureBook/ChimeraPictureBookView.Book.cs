/*
 * Prepares one book's rows for paging and tracks which of them still count as new. The constructor
 * reads the master rows and the player's discoveries, so the view makes its books only after both
 * have arrived. Both books draw into the same six cells, which show whichever book last ran
 * ShowPage. Opening a met entry goes through OnOpenItem, which ends its new mark and redraws the
 * tab's mark and the page.
 */
namespace TideLark.Home;

partial class ChimeraPictureBookView
{
    /// <summary>One of the two books: its entries in pages of six, its open page and its newly found chimeras.</summary>
    sealed class CBook
    {
        readonly SceneObject m_categoryMark;

        public CBook(BookType type, List<int> newCardIds, List<ChimeraPictureBookItem> items, SceneObject categoryMark)
        {
            (Type, Items, m_categoryMark) = (type, items, categoryMark);
            List<MasterPictureBookDataEntity> rows = [];
            var section =
                type == BookType.Animal
                    ? MasterPictureBookDataEntity.Type.Animal
                    : MasterPictureBookDataEntity.Type.Humanoid;
            MasterPictureBookDataService.Instance.GetTypeToPictureBookEntity(section, rows);
            (ElementNum, EntryNum) = (rows.Count, rows.Count(IsDiscovered));
            EntityList = [.. rows.OrderBy(row => row.sort_no)];
            // Whole pages let ShowPage read six places without a range check: 13 rows become 18
            // entries, and no rows still give one page, so PageCount is never 0 as a divisor.
            while (EntityList.Count == 0 || EntityList.Count % CONST_CONTAINER_MAX != 0)
                EntityList.Add(null);

            // Both books get the full list of new cards, keyed by collection number, which IsNew
            // compares with an entry's id.
            foreach (var cardId in newCardIds)
            {
                if (MasterCardDataService.Instance.GetMasterCardDataEntity(cardId) is { } card)
                    NewCollectionNumberCardIdList[card.collection_number] = cardId;
            }
            UpdateCategoryMark();
        }

        public BookType Type { get; }
        public List<MasterPictureBookDataEntity?> EntityList { get; }
        public int ElementNum { get; }
        public int EntryNum { get; }
        public int PageIndex { get; private set; }
        public int PageCount => EntityList.Count / CONST_CONTAINER_MAX;

        List<ChimeraPictureBookItem> Items { get; }
        Dictionary<int, int> NewCollectionNumberCardIdList { get; } = [];

        /// <summary>Draws a page; the pages run in a circle.</summary>
        public void ShowPage(int page)
        {
            // Adding PageCount keeps a step back from page 0 in range: with 3 pages, (-1 + 3) % 3
            // = 2, the last.
            PageIndex = (page + PageCount) % PageCount;
            foreach (var (place, item) in Items.Index())
            {
                var entry = EntityList[PageIndex * CONST_CONTAINER_MAX + place];
                item.Init(entry, !IsDiscovered(entry), IsNew(entry));
            }
        }

        /// <summary>The index of the nearest discovered entry in a direction, round the ends.</summary>
        public int NextDiscovered(int from, int step)
        {
            var index = from;
            // Steps before it tests, so the starting index is reached last and comes back when no
            // other entry is discovered.
            do index = (index + step + EntityList.Count) % EntityList.Count;
            while (index != from && !IsDiscovered(EntityList[index]));
            return index;
        }

        public void OnOpenItem(int id)
        {
            NewCollectionNumberCardIdList.Remove(id, out var cardId);
            BadgeManager.Instance.UpdatePictureBookOldChimera(cardId);
            UpdateCategoryMark();
            ShowPage(PageIndex);
        }

        bool IsNew(MasterPictureBookDataEntity? entry) =>
            entry is not null && NewCollectionNumberCardIdList.ContainsKey(entry.id);

        void UpdateCategoryMark() => m_categoryMark.SetActive(EntityList.Exists(IsNew));
    }
}
