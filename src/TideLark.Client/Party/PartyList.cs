namespace TideLark.Party;

/// <summary>A scrolling grid of cards that binds only the cells in and next to its viewport.</summary>
public abstract class PartyList<TCell> : Component, IDeckScrollViewController
    where TCell : Component, new()
{
    [Wired]
    protected ScrollView m_scroll = null!;

    [Wired]
    protected SceneObject m_contents = null!,
        m_viewTrans = null!;

    protected readonly List<TCell> m_cells = [];
    Rect m_viewRect;
    SceneObject? m_emptyNotice;

    public Action<int>? OnRefreshPower { get; set; }

    /// <summary>A card's guest has said a line: its cue and the guest's character.</summary>
    public Action<string, int>? Said { get; set; }
    public Action? OnDataListLoadComplete { get; set; }
    public IReadOnlyList<TCell> Cells => m_cells;
    public bool IsOpen => m_viewTrans.ActiveSelf;

    public static void PlayVoice(string cueName) => SoundManager.Instance.Play(SoundConfig.SoundType.Voice, cueName);

    public virtual void Initialize()
    {
        m_scroll.Scrolled += _ => RefreshActiveCellItem();
        m_scroll.Grabbed += OnGrabbed;
    }

    public virtual void Open() => m_viewTrans.SetActive(true);

    public virtual void Close() => m_viewTrans.SetActive(false);

    public abstract void ChangeInfo(CardThumbnail.InfoType infoType);

    public virtual void ChangeData(int flag)
    {
        HasDatas(flag);
        m_scroll.StopMovement();
        m_scroll.ScrollToStart();
        RefreshActiveCellItem();
    }

    public abstract bool HasDatas(int flag);

    public abstract void RefreshActiveCellItem();

    /// <summary>The player takes hold of the list to move it.</summary>
    protected virtual void OnGrabbed() { }

    protected void Greet(UserCardDataEntity card)
    {
        var cue = $"partyin@vo_partyin_c{card.CharaId:D3}";
        PlayVoice(cue);
        Said?.Invoke(cue, card.CharaId);
    }

    protected override void Destroyed() => (OnRefreshPower, OnDataListLoadComplete, Said) = (null, null, null);

    /// <summary>Makes the cells that are missing. None is ever destroyed.</summary>
    protected void MakeCells(int count, Action<TCell>? prepare = null)
    {
        while (m_cells.Count < count)
        {
            var cell = Templates.Instantiate<TCell>(m_contents);
            cell.Object.Name = $"card_{m_cells.Count}";
            m_cells.Add(cell);
            prepare?.Invoke(cell);
        }
    }

    /// <summary>Shows the chosen cells and places them at once, so that their range can be tested.</summary>
    /// <returns>How many are shown.</returns>
    protected int Arrange(Func<int, bool> isShown)
    {
        var shown = 0;
        for (var i = 0; i < m_cells.Count; i++)
        {
            var isCellShown = isShown(i);
            m_cells[i].Object.SetActive(isCellShown);
            shown += isCellShown ? 1 : 0;
        }
        Layout.Settle(m_viewTrans);
        m_viewRect = UIGeometry.WorldRect(m_scroll.Object);
        return shown;
    }

    protected bool IsInRangeItem(TCell cell) => IsWithin(cell, margin: 1);

    /// <summary>Whether any of the cell shows in the viewport.</summary>
    protected bool IsInView(TCell cell) => IsWithin(cell, margin: 0);

    /// <param name="margin">In cell heights, beyond each edge of the viewport.</param>
    bool IsWithin(TCell cell, int margin)
    {
        var area = UIGeometry.WorldRect(cell.Object);
        return area.Max.Y > m_viewRect.Min.Y - margin * area.Height
            && area.Min.Y < m_viewRect.Max.Y + margin * area.Height;
    }

    /// <summary>Says why the list is empty, in its place, while it shows no card.</summary>
    protected void ShowEmptyNotice(bool isEmpty) => m_emptyNotice?.SetActive(isEmpty);

    /// <summary>The list, which runs down its room and ends there at rest on a whole row, with its empty notice.</summary>
    /// <param name="margins">From the screen's edges; see <see cref="PartyLayout.ListMargins"/>.</param>
    /// <param name="emptyKey">The text of the notice that <see cref="ShowEmptyNotice"/> shows.</param>
    protected SceneObject DraftGrid(Vector2 cell, string emptyKey, Insets margins)
    {
        m_viewTrans = Kit.SpreadRowsGrid(out m_scroll, cell).Fill(margins);
        m_contents = m_scroll.Content.Align(Anchor.TopLeft);
        return m_viewTrans.Children(
            Kit.Plate(Kit.Icon(Glyph.Cards, 72, Theme.Mist), Kit.Text(emptyKey))
                .Fill(Theme.Margin)
                .Hidden()
                .As(out m_emptyNotice)
        );
    }
}
