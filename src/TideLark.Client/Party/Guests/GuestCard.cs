/*
 * Draws one guest as a cell with a card thumbnail, text lines and selection marks, and passes taps
 * on to whoever filled it. SetParams binds the data and ends in ModeChange, which stores the look
 * together with the tap handler. Taps on the cell and on its thumbnail both arrive at OnTap, which
 * checks the mode before calling that handler. SetVisible hides or shows the drawing without
 * touching the mode, so a selected cell gets its marks back when it is shown again.
 */
namespace TideLark.Party;

/// <summary>One guest in the list: the player and the card that they lend.</summary>
public sealed class GuestCard : Component
{
    public static readonly Vector2 Size = new(314, PartyLayout.CellHeight);

    /// <summary>
    /// Indexed by the numeric value of the guest's type, as are the colours below, so both arrays
    /// must keep that order and the same length: type 1 gives the friend label in brass. A type
    /// beyond the last entry throws.
    /// </summary>
    readonly string[] m_guestTextLabel = ["PARTY_GUEST_RECOMMEND", "PARTY_GUEST_FRIEND", "PARTY_GUEST_EVENT"];
    readonly Color[] m_guestColors = [Theme.Glass, Theme.Brass, Theme.Jewel];

    [Wired]
    CardThumbnail m_thumbnail = null!;

    [Wired]
    Image m_background = null!,
        m_imageSelected = null!,
        m_imageSelectedFrame = null!;

    [Wired]
    CommonTextUI m_textCardName = null!,
        m_textCardPower = null!,
        m_textUserName = null!,
        m_textGuestType = null!;

    Action<GuestCard>? m_delegateOnTap;

    /// <summary>How the cell looks. Its numbers are not those of <see cref="CardThumbnail.ViewMode"/>.</summary>
    public enum ViewMode
    {
        /// <summary>
        /// Being zero, this is the mode of a new cell, which therefore ignores taps until SetParams
        /// has bound a guest.
        /// </summary>
        Invisible,
        Default,
        Selected,
        Disable,
    }

    public Action<GuestCard>? OnLoadComplete { get; set; }
    public CardThumbnail Thumbnail => m_thumbnail;
    public RectLayout RectTrans => Object.Rect;
    /// <summary>
    /// Null until SetParams first gets both a guest and a card.
    /// </summary>
    public GuestCardData? GuestCardData { get; private set; }
    public ViewMode Mode { get; private set; }
    public IReadOnlyList<string> GuestTextLabel => m_guestTextLabel;
    public IReadOnlyList<Color> GuestColors => m_guestColors;
    public bool IsLoadComplete => m_thumbnail.State == SpriteLoaderEx.LoadState.LoadComplete;
    public bool IsLoading => m_thumbnail.State == SpriteLoaderEx.LoadState.Loading;

    public void SetParams(int index, GuestCardData? data, UserCardDataEntity? cardData, Action<GuestCard> callback)
    {
        // With either part missing the cell stays exactly as it was, including an earlier guest's
        // data, mode and handler.
        if (data is null || cardData is null)
            return;
        GuestCardData = data;
        // Set before the thumbnail gets its card, so that even a load ending within that call is
        // reported. The handler is looked up when the load ends, so it may be assigned after this
        // line.
        m_thumbnail.OnLoadComplete = () => OnLoadComplete?.Invoke(this);
        // The thumbnail's own argument is dropped: going through OnTap applies the mode check and
        // hands the handler this cell instead.
        m_thumbnail.SetParams(index, cardData, _ => OnTap(), CardThumbnail.ViewMode.Default);
        m_textCardName.Text = MasterTextDataService.Instance.Format(
            "CARD_DETAIL_COMMON_NAME",
            MasterCardDataService.Instance.GetCardNameById(cardData.card_id) ?? "",
            MasterCharacterDataService.Instance.GetNameById(cardData.CharaId)
        );
        m_textUserName.Text = data.FriendData.nickname;
        // Grouped the same way in every locale: 12345 reads 12,345, and zero still shows as 0.
        m_textCardPower.Text = FormattableString.Invariant($"{cardData.Param.power_total:#,0}");
        // Reads GuestCardData, so it must follow the assignment above; called on an unbound cell
        // it would throw.
        ShowKindOn(m_textGuestType);
        ModeChange(ViewMode.Default, callback);
    }

    /// <summary>Writes the guest's kind, in its colour.</summary>
    public void ShowKindOn(CommonTextUI label) =>
        (label.LabelId, label.Color) = (GuestTextLabel[(int)GuestCardData!.Type], GuestColors[(int)GuestCardData.Type]);

    /// <summary>
    /// Disable changes only the thumbnail, Selected only the marks, and Invisible nothing that is
    /// drawn; Default resets both. Without a callback the previous handler stays, so a caller can
    /// change the look alone.
    /// </summary>
    public void ModeChange(ViewMode mode, Action<GuestCard>? callback = null)
    {
        if (mode == ViewMode.Disable)
            m_thumbnail.ModeChange(CardThumbnail.ViewMode.Disable);
        else if (mode == ViewMode.Selected)
            ShowMarks(true);
        else if (mode != ViewMode.Invisible)
        {
            m_thumbnail.ModeChange(CardThumbnail.ViewMode.Default);
            ShowMarks(false);
        }
        (Mode, m_delegateOnTap) = (mode, callback ?? m_delegateOnTap);
    }

    /// <summary>
    /// Only Invisible stops a tap here; a cell in Disable still forwards it.
    /// </summary>
    public void OnTap()
    {
        if (Mode != ViewMode.Invisible)
            m_delegateOnTap?.Invoke(this);
    }

    /// <summary>Everything but the selection marks lies on the background.</summary>
    public void SetVisible(bool isVisible)
    {
        m_background.Object.SetActive(isVisible);
        // The marks are siblings of the background, so hiding it does not hide them. The mode
        // check keeps them from appearing on an unselected cell when it is shown.
        if (Mode == ViewMode.Selected)
            ShowMarks(isVisible);
    }

    /// <summary>
    /// A load that ends after this finds no handler to call.
    /// </summary>
    protected override void Destroyed() => OnLoadComplete = null;

    void ShowMarks(bool isShown)
    {
        m_imageSelected.Object.SetActive(isShown);
        m_imageSelectedFrame.Object.SetActive(isShown);
    }

    /// <summary>
    /// The marks come after the background so that they are drawn over it, and start hidden to
    /// match an unselected cell.
    /// </summary>
    [Template]
    static void Build(SceneObject root, GuestCard cell) =>
        root.Size(Size)
            .OnClick(cell.OnTap)
            .Children(
                Kit.Image(out cell.m_background, Skins.Plate)
                    .Fill()
                    .Untouchable()
                    .Children(
                        Kit.CardIcon(out cell.m_thumbnail, IconSide).At(Anchor.TopLeft, Theme.SmallGap + 4, -Edge),
                        Line(Kit.Note(out cell.m_textGuestType).Bold(), 8),
                        Line(Kit.Text(out cell.m_textUserName).NoMarkup(), 32),
                        Line(Kit.Note("STATUS_POWER"), 60),
                        Line(Kit.Text(out cell.m_textCardPower).Bold().Tint(Theme.Brass), 82),
                        // Across the foot, on two lines where it needs them: a card's title and its character's name
                        // are read whole, in a squarer window too, where they cannot shrink.
                        Kit.Text(out cell.m_textCardName)
                            .FontSize(19)
                            .Dock(Anchor.Bottom, NameHeight, new Insets(Edge, 0, Edge, Theme.SmallGap))
                    ),
                Kit.Image(out cell.m_imageSelectedFrame, Skins.Frame).Tint(Theme.Glass).Fill().Hidden(),
                Kit.Image(out cell.m_imageSelected, Skins.Disc)
                    .Tint(Theme.Glass)
                    .Size(36)
                    .At(Anchor.Right, -12, -14)
                    .Hidden()
                    .Children(Kit.Icon(Glyph.Check, 24, Theme.Ink).At(Anchor.Center))
            );

    /// <summary>The room for two lines of the name at the foot, and the icon's side, which ends a small gap above it.</summary>
    const float NameHeight = 48,
        IconSide = 104,
        Edge = 12;

    /// <summary>The lines beside the icon: where each one's box begins under the cell's top.</summary>
    static SceneObject Line(SceneObject text, float top) =>
        text.OneLine().Align(Anchor.Left).Size(Size.X - LinesLeft - Edge, 32).At(Anchor.TopLeft, LinesLeft, -top);

    /// <summary>
    /// The icon's left offset, its side and the gap after it. With the cell 314 wide, a line keeps
    /// 314 - 104 - 8 - 12 = 190, less two small gaps.
    /// </summary>
    const float LinesLeft = Theme.SmallGap + 4 + IconSide + Theme.SmallGap + 4;
}
