using GenderType = TideLark.Data.Master.MasterCharacterDataService.GenderType;

namespace TideLark.Cards;

/// <summary>The row of character cells, of which one at a time is open.</summary>
public sealed partial class CharacterListScrollView : Component
{
    public const int INVALID_INDEX = -1;
    const int CellsFilledPerFrame = 5;

    readonly CharacterListDataSource m_dataSource = new();
    readonly List<CharacterListItem> m_items = [];

    [Wired]
    ScrollView m_scrollRect = null!;

    [Wired]
    SceneObject m_contents = null!;
    GenderType m_genderType;

    public ScrollView ScrollArea => m_scrollRect;

    /// <summary>
    /// While the list reopens the character it was left on, behind the screen's fade: the cell takes its open width at
    /// once, for a widening played there, or a wait for its movie, would only keep the screen black.
    /// </summary>
    public bool IsRestoring { get; private set; }
    public bool IsCreateEnd => m_items.Count == m_dataSource.DispCellCount;

    /// <summary>From 0 at the left end to 1 at the right.</summary>
    public float ScrollRate
    {
        get => m_scrollRect.NormalizedX;
        set => m_scrollRect.NormalizedX = value;
    }

    public void LoadData(GenderType gender)
    {
        m_genderType = gender;
        LoadDataSource();

        // The screen may be hidden while it is prepared.
        DisposeOnDestroy(R3.Disposable.Create(TLTransitionManager.Instance.StartTask(CreateItems()).Stop));
    }

    public void ChangeData(GenderType gender)
    {
        if (GetCellViewAtIndex(m_activeIndex) is { IsOpen: true } open)
            open.OnClickCharacterButton();
        foreach (var cell in m_items)
            cell.SetShown(
                gender == GenderType.All || m_dataSource.GetDataFromCharaId(cell.CharaId)?.sex == (int)gender
            );
    }

    /// <summary>Opens a character again, if their cell is shown, and then scrolls.</summary>
    public IEnumerator<Wait> InitPosition(int charaId, float scrollRate)
    {
        // A tap would close a cell that is still open, and a hidden cell cannot widen, so both only scroll.
        if (m_items.Find(item => item.CharaId == charaId && item.Object.ActiveSelf) is { IsOpen: false } cell)
        {
            var isOpening = true;
            Action opened = () => isOpening = false;
            cell.OnCompleteOpen += opened;
            IsRestoring = true;
            cell.OnClickCharacterButton();
            // Its strip opens at once on the still picture rather than once the movie has loaded: the movie takes over
            // when it is ready, as after a tap.
            if (cell.IsOpen)
                cell.OpenCardList(hasMovie: false);
            yield return Wait.While(() => isOpening && cell.IsOpen);
            IsRestoring = false;
            cell.OnCompleteOpen -= opened;
            yield return Wait.Frame;
        }
        ScrollRate = scrollRate;
    }

    public CharacterListItem? GetCellViewAtIndex(int index) => m_items.ElementAtOrDefault(index);

    public void AddOnClickCharacterCallback(Action<CharacterListItem> callback) =>
        m_items.ForEach(cell => cell.OnClickCharacter += callback);

    public void RemoveOnClickCharacterCallback(Action<CharacterListItem> callback) =>
        m_items.ForEach(cell => cell.OnClickCharacter -= callback);

    public void AddOnCompleteOpenCallback(Action callback) => m_items.ForEach(cell => cell.OnCompleteOpen += callback);

    public void RemoveOnCompleteOpenCallback(Action callback) =>
        m_items.ForEach(cell => cell.OnCompleteOpen -= callback);

    protected override void Destroyed()
    {
        m_dataSource.Unload();
        ClickCharacterCallback = null;
    }

    [Template]
    static void Build(SceneObject root, CharacterListScrollView list)
    {
        root.Children(Kit.ScrollRow(out list.m_scrollRect, Theme.SmallGap).Fill());
        list.m_contents = list.m_scrollRect.Content.Padding(Theme.Gap, 0);
    }

    void LoadDataSource() => m_dataSource.Load(m_genderType);

    IEnumerator<Wait> CreateItems()
    {
        for (var index = 0; index < m_dataSource.DispCellCount; index++)
        {
            var cell = Templates.Instantiate<CharacterListItem>(m_contents);
            (cell.IndexItem, cell.CharaId, cell.ListScrollView) = (index, m_dataSource.GetCharaIdAtItem(index), this);
            (cell.OnClickProfile, cell.OnClickCharacter, cell.OnCompleteOpen) = (
                OnClickProfile,
                OnClickCharacter,
                OnCompleteOpen
            );
            m_items.Add(cell);
        }
        foreach (var cells in m_items.Chunk(CellsFilledPerFrame))
        {
            yield return Wait.Frame;
            Array.ForEach(cells, UpdateCellItem);
        }
    }

    void UpdateCellItem(CharacterListItem cell)
    {
        cell.LoadThumbnail(cell.CharaId);
        cell.ChangeBackgroundColor(MasterCharacterDataService.Instance.GetGenderById(cell.CharaId));
        if (cell.IndexItem == m_activeIndex)
            PlayMovie(cell);
        else
            cell.CloseCardList();
    }

    void OnClickProfile(CharacterListItem cell) =>
        TLTransitionManager.Instance.LoadSceneAsync(
            SceneId.CharacterProfile,
            new CharacterProfileView.TakeoverParam(cell.CharaId),
            TransitionOption.SceneChange
        );
}
