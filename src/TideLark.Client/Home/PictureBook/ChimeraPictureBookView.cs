using System.Globalization;

namespace TideLark.Home;

/// <summary>The chimeras that the player has met, six to a page or one at a time with its story.</summary>
public sealed partial class ChimeraPictureBookView : TLBaseView
{
    const int CONST_CONTAINER_MAX = 6;
    internal const string Unknown = "???";

    [Wired]
    SceneObject[] m_rootLayouts = null!;

    [Wired]
    SceneObject[] m_groups = null!;

    [Wired]
    CommonButtonUI[] m_imgButtonCategory = null!;

    /// <summary>Previous and next: they turn the pages, or go from one met chimera's entry to the next.</summary>
    CommonButtonUI[] m_pageArrows = null!;

    [Wired]
    SceneObject[] m_categoryMarks = null!;

    /// <summary>
    /// A mark for each page of the book, the open one lit: the pages run round, so the arrows alone never tell the
    /// player where in the book they are.
    /// </summary>
    [Wired]
    SceneObject m_pageMarks = null!;

    [Wired]
    Image m_pageMark = null!;

    readonly List<Image> m_pageMarkList = [];

    [Wired]
    EnemyBookIllustThumbnail m_illust = null!;

    [Wired]
    CommonTextUI m_textEntryNum = null!;

    [Wired]
    CommonTextUI m_textNumber = null!;

    [Wired]
    CommonTextUI m_textName = null!;

    [Wired]
    CommonTextUI m_textBookName = null!;

    [Wired]
    CommonTextUI m_textProfile = null!;

    readonly List<ChimeraPictureBookItem> m_items = [];
    CBook[] m_books = [];
    BookType m_bookType;
    int m_selectListIndex;

    /// <summary>A page of six, or one entry.</summary>
    enum Layout
    {
        Icon,
        Illust,
    }

    /// <summary>The two books.</summary>
    public enum BookType
    {
        Animal,
        Humanoid,
    }

    CBook Book => m_books[(int)m_bookType];
    bool IsIllustShown => m_rootLayouts[(int)Layout.Illust].ActiveSelf;

    public void OnClickCategory(BookType type)
    {
        ChangeLayout(Layout.Icon);
        if (type != m_bookType)
            ChangeBookType(type);
    }

    public void OnClickPrevPage() => ChangePage(-1);

    public void OnclickNextPage() => ChangePage(1);

    public override void BackInputNotification(BackInputType type)
    {
        if (IsIllustShown)
            ChangeLayout(Layout.Icon);
        else
            base.BackInputNotification(type);
    }

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var hasPlayerData = false;
        UserPictureBookDataService.Instance.DoRefresh(() => hasPlayerData = true);
        var table = MasterPictureBookDataService.Instance;
        table.DoRefresh();
        var newCardIds = UserSaveDataService.Instance.GetNewChimerasList();
        for (var i = 0; i < CONST_CONTAINER_MAX; i++)
        {
            m_items.Add(
                Templates.Instantiate<ChimeraPictureBookItem>(m_groups[i * m_groups.Length / CONST_CONTAINER_MAX])
            );
            m_items[i].OnClickDelegate = OnClickContainer;
        }
        yield return Wait.Until(() => hasPlayerData && table.IsRefreshComplete);

        m_books =
        [
            .. Enum.GetValues<BookType>()
                .Select(type => new CBook(type, newCardIds, m_items, m_categoryMarks[(int)type])),
        ];
        ChangeLayout(Layout.Icon);
        ChangeBookType(BookType.Animal);
    }

    protected override void Destroyed() => MasterPictureBookDataService.Instance.OrNull()?.Clear();

    static bool IsDiscovered(MasterPictureBookDataEntity? entry) =>
        UserPictureBookDataService.Instance.IsDiscovered(entry);

    void ChangeLayout(Layout layout)
    {
        foreach (var (index, root) in m_rootLayouts.Index())
            root.SetActive(index == (int)layout);
        UpdatePageArrows();
    }

    /// <summary>The arrows can be pressed only where they lead somewhere: to another page, or another met chimera.</summary>
    void UpdatePageArrows()
    {
        if (m_books.Length == 0)
            return;
        var canTurn = IsIllustShown ? Book.EntryNum > 1 : Book.PageCount > 1;
        foreach (var arrow in m_pageArrows)
            arrow.Interactable = canTurn;
        UpdatePageMarks();
    }

    void UpdatePageMarks()
    {
        if (m_pageMarkList.Count == 0)
            m_pageMarkList.Add(m_pageMark);
        while (m_pageMarkList.Count < Book.PageCount)
            m_pageMarkList.Add(m_pageMark.Copy(m_pageMarks));
        m_pageMarks.SetActive(!IsIllustShown && Book.PageCount > 1);
        foreach (var (page, mark) in m_pageMarkList.Index())
        {
            mark.Object.SetActive(page < Book.PageCount);
            mark.Color = page == Book.PageIndex ? Theme.Brass : Theme.Mist.WithAlpha(0.5f);
        }
    }

    void ChangeBookType(BookType type)
    {
        m_bookType = type;
        foreach (var (index, tab) in m_imgButtonCategory.Index())
            tab.Image!.Sprite = index == (int)type ? Skins.TabOn : Skins.Tab;
        Book.ShowPage(Book.PageIndex);
        UpdatePageArrows();
        m_textEntryNum.Text = MasterTextDataService.Instance.Format(
            "PICTURE_BOOK_ENTRY_NUM",
            Book.EntryNum,
            Book.ElementNum
        );
    }

    void OnClickContainer(ChimeraPictureBookItem item)
    {
        ChangeLayout(Layout.Illust);
        RefreshIllust(item.Entity!);
    }

    void ChangePage(int step)
    {
        if (!IsIllustShown)
            Book.ShowPage(Book.PageIndex + step);
        else
        {
            RefreshIllust(Book.EntityList[Book.NextDiscovered(m_selectListIndex, step)]!);
            // The page goes to the entry shown, not one on: past a page of unmet chimeras, turning by one would bring
            // the player back to a page without it.
            Book.ShowPage(m_selectListIndex / CONST_CONTAINER_MAX);
        }
        UpdatePageMarks();
    }

    void RefreshIllust(MasterPictureBookDataEntity entry)
    {
        if (IsDiscovered(entry))
        {
            m_illust.Load(entry.illust, m_illust.Image.SetNativeSize);
            (m_textName.Text, m_textBookName.Text, m_textProfile.Text) = (entry.name, entry.book_name, entry.profile);
            Book.OnOpenItem(entry.id);
        }
        else
        {
            m_illust.UnloadAsset();
            m_textName.Text = m_textBookName.Text = m_textProfile.Text = Unknown;
        }
        m_textNumber.Text = MasterTextDataService.Instance.Format(
            "PICTURE_BOOK_COLLECTION_NO",
            entry.sort_no.ToString("000", CultureInfo.InvariantCulture)
        );
        m_selectListIndex = Book.EntityList.FindIndex(row => row?.id == entry.id);
    }
}
