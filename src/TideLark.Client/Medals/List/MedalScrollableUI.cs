/*
 * Shows one medal in the list and carries the marks that the list puts on it. Build lays the cell
 * out and fills its fields; after that most properties pass straight through to the thumbnail or
 * the name text, while setParams or the MedalBuff setters write the effect rows. The selection and
 * validity methods change the screen and record the same fact in State, which SetState can swap
 * for an object held elsewhere.
 */
using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

/// <summary>A cell of the medal list: the icon, name and effects of one medal, and its selection marks.</summary>
public sealed class MedalScrollableUI : IScrollableUI
{
    /// <summary>
    /// Four rows fill the list at 16:9 down to the menu button's corner, and five in the room of six at 4:3, where the
    /// effects' lines are set at the size of running words and take more of the canvas. The taller row is held to a
    /// half unit, so that the rows add up to the room exactly and the list's length counts its last row.
    /// </summary>
    public static float Height => Display.ExtraHeight > 0 ? TallHeight : ShortHeight;

    /// <summary>
    /// Six short rows come to 708 units. Shared among five that is 141.6 each, held down to 141.5,
    /// so five tall rows take 707.5 and still fit the same room.
    /// </summary>
    const float ShortHeight = 118,
        TallHeight = 141.5f;

    /// <summary>
    /// Build assigns this and the other wired fields through its out arguments. Until it has run
    /// they are null, and the properties that reach into them would throw.
    /// </summary>
    [Wired]
    CommonButtonUI m_ButtonSelectMedal = null!;

    [Wired]
    MedalThumbnailSummary m_thumbnail = null!;

    [Wired]
    SceneObject m_singleCheck = null!;

    [Wired]
    SceneObject m_multiCheck = null!;

    [Wired]
    SceneObject m_invalidCover = null!;

    [Wired]
    CommonTextUI m_TextMedalName = null!;

    [Wired]
    CommonTextUI[] m_paramLabelText = null!;

    [Wired]
    CommonTextUI[] m_paramValueText = null!;

    public UIState State { get; private set; } = new();
    public int UMedalSeqNo { get; set; }
    /// <summary>
    /// Receives the cell itself, so one handler can serve many cells. Build looks it up at each
    /// click, so it may be set or replaced after the cell is built, and a click with no handler
    /// does nothing.
    /// </summary>
    public Action<MedalScrollableUI>? MedalClickCallback { get; set; }

    public int MedalId
    {
        get => m_thumbnail.medalId;
        set
        {
            // The thumbnail reloads its picture on every set.
            if (value != MedalId)
                m_thumbnail.medalId = value;
        }
    }

    public string MedalName
    {
        get => m_TextMedalName.Text;
        set => m_TextMedalName.Text = value;
    }
    public int Level
    {
        get => m_thumbnail.level;
        set => m_thumbnail.level = value;
    }
    public int Rarity
    {
        get => m_thumbnail.rarity;
        set => m_thumbnail.rarity = value;
    }
    public bool IsEquip
    {
        get => m_thumbnail.isEquip;
        set => m_thumbnail.isEquip = value;
    }
    public int equipCardId
    {
        get => m_thumbnail.equipCardId;
        set => m_thumbnail.equipCardId = value;
    }
    public bool IsNotify
    {
        get => m_thumbnail.isNotify;
        set => m_thumbnail.isNotify = value;
    }
    /// <summary>
    /// Read back from the cell's own copy, which is 0 until the first set, and not from the
    /// thumbnail. Exp works the same way.
    /// </summary>
    public int Gold
    {
        get;
        set => m_thumbnail.gold = field = value;
    }
    public int Exp
    {
        get;
        set => m_thumbnail.exp = field = value;
    }
    /// <summary>
    /// Keeps the figure that ShowBuff reports as being on the row, which is the old one when the
    /// new value is turned down.
    /// </summary>
    public int MedalBuff1
    {
        get;
        set => field = ShowBuff(0, value, field);
    }
    public int MedalBuff2
    {
        get;
        set => field = ShowBuff(1, value, field);
    }
    public int MedalBuff3
    {
        get;
        set => field = ShowBuff(2, value, field);
    }

    /// <summary>
    /// Swaps the record without redrawing anything: the marks on screen stay as they were until a
    /// selection or validity method is called. Those methods then write into the object given here,
    /// so its holder sees the changes.
    /// </summary>
    public void SetState(UIState state) => State = state;

    /// <summary>
    /// Shows the single mark in place of the multiple one, but leaves the other flag in State as it
    /// was. ToUnselected is what clears both.
    /// </summary>
    public void ToSelected_forSingle()
    {
        State.IsSelected_forSingle = true;
        ShowMarks(single: true, multi: false);
    }

    public void ToSelected_forMulti()
    {
        State.IsSelected_forMulti = true;
        ShowMarks(single: false, multi: true);
    }

    public void ToUnselected()
    {
        State.IsSelected_forSingle = State.IsSelected_forMulti = false;
        ShowMarks(single: false, multi: false);
    }

    public void ToInvalid() => SetInvalid(true);

    public void ToValid() => SetInvalid(false);

    /// <summary>
    /// Switches the thumbnail alone. Unlike the selection marks, State.IsDisplayGold is not written
    /// here, and ToDisplayExp leaves IsDisplayExp alone likewise.
    /// </summary>
    public void ToDisplayGold(bool shown) => m_thumbnail.isDisplayGold = shown;

    public void ToDisplayExp(bool shown) => m_thumbnail.isDisplayExp = shown;

    public Image GetThumnailImage() => m_thumbnail.GetImage();

    public void setParams(UserMedalDetailDataEntity medalDetail)
    {
        for (var row = 0; row < m_paramLabelText.Length; row++)
        {
            // Gives null past the medal's last effect, so a medal with one effect blanks the later
            // rows instead of leaving a former medal's words there. Effects beyond the last label
            // row are not shown.
            var buff = medalDetail.Buffs.ElementAtOrDefault(row);
            m_paramLabelText[row].Text = buff is null ? "" : EffectName(buff);
            MedalKit.MarkEffectKind(m_paramLabelText[row], buff);
            m_paramValueText[row].Text = buff is null ? "" : EffectTexts(buff, buff.add_value_for_medal).Value;
        }
        // Has to follow the loop, which writes every row and would overwrite any words put there
        // earlier.
        MedalKit.SayWhenNoEffects(m_paramLabelText, m_paramValueText);
    }

    /// <summary>
    /// Writes a figure on an effect row and returns what the row's property should remember. With 0
    /// remembered, 1200 writes "+1,200" and returns 1200; a following 0 or a second 1200 leaves the
    /// text alone and returns 1200 again. A value below 1 therefore does not clear the row.
    /// </summary>
    int ShowBuff(int row, int value, int shown)
    {
        if (value < 1 || value == shown)
            return shown;
        m_paramValueText[row].Text = $"+{value:#,0}";
        return value;
    }

    void ShowMarks(bool single, bool multi)
    {
        m_singleCheck.SetActive(single);
        m_multiCheck.SetActive(multi);
    }

    /// <summary>
    /// Keeps the record, the cover and the button in step; changing one of them elsewhere would let
    /// a covered medal still be chosen, or the reverse.
    /// </summary>
    void SetInvalid(bool invalid)
    {
        State.IsInvalid = invalid;
        m_invalidCover.SetActive(invalid);
        m_ButtonSelectMedal.Interactable = !invalid;
    }

    /// <summary>
    /// The two marks and the cover start hidden, which agrees with a new UIState, whose flags are
    /// all false. Height is read as the cell is built, so a later change of screen shape does not
    /// resize a cell already made.
    /// </summary>
    [Template]
    static void Build(SceneObject root, MedalScrollableUI cell) =>
        root.Cell(Height, 326)
            .Padding(Theme.SmallGap, 4)
            .Named("Medal Cell")
            .OnClick(out cell.m_ButtonSelectMedal, () => cell.MedalClickCallback?.Invoke(cell))
            .NeverDim()
            .Row(
                Theme.SmallGap,
                Templates.Draft(out cell.m_thumbnail),
                Kit.Column(
                        0,
                        Kit.Text(out cell.m_TextMedalName).Bold().FontSize(20).OneLine().Align(Anchor.Left).Height(28)
                    )
                    .Children(
                        MedalKit.EffectRows(
                            out cell.m_paramLabelText,
                            out cell.m_paramValueText,
                            18,
                            CommonTextUI.ReadingSize
                        )
                    )
                    .Flex(),
                Kit.Image(Skins.Frame).Tint(Theme.Glass).Fill().Hidden().As(out cell.m_singleCheck),
                Kit.Image(Skins.Frame)
                    .Tint(Theme.Brass)
                    .Fill()
                    .Hidden()
                    .As(out cell.m_multiCheck)
                    .Children(
                        Kit.Image(Skins.Disc)
                            .Tint(Theme.Brass)
                            .Size(36)
                            .At(Anchor.Left, 38, 0)
                            .Children(Kit.Icon(Glyph.Check, 24, Theme.Ink))
                    ),
                Kit.Image(Skins.Box).Tint(Theme.Ink.WithAlpha(0.65f)).Fill().Hidden().As(out cell.m_invalidCover)
            );

    /// <summary>What the list keeps of a medal: the keys that it is filtered and sorted by, and its marks.</summary>
    public sealed class UIState
    {
        public bool IsSelected_forSingle { get; set; }
        public bool IsSelected_forMulti { get; set; }
        public bool IsInvalid { get; set; }
        public int UMedalSeqNo { get; set; }
        public int LV { get; set; }
        public int CardId { get; set; }
        public int MedalId { get; set; }
        public int Shape { get; set; }
        public int Rarity { get; set; }
        public bool IsDisplayGold { get; set; }
        public int Gold { get; set; }
        public bool IsDisplayExp { get; set; }
        public int Exp { get; set; }

        /// <summary>
        /// Worked out from Shape at each read, so it needs no upkeep when Shape changes. Shape
        /// holds a MedalShapeType as a plain number, hence the cast.
        /// </summary>
        public bool IsComposition => Shape == (int)MedalShapeType.Material;
    }
}
