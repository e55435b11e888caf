/*
 * Shows a chosen card with its two medal slots and a table of its parameters, each with the bonus
 * that medals add. Build creates the slots and fills m_slots, so it has to run before a slot is
 * changed. Setting SelectedCardId only switches between the empty and the chosen look;
 * UpdateSelectedBaseCardValuesText must follow to look the card up and build the rows.
 * SetSelectedUMedalSeqNo changes a slot's picture and remembered number without touching the
 * table. Taps go to the delegates from Initialize, and LateTick keeps the row heights fitted to
 * the window.
 */
using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

/// <summary>The status tab: a card, its two medal slots, and its parameters with what the medals add.</summary>
public sealed class MedalDetailStatusUI : Component
{
    const float CardSide = 136;

    /// <summary>
    /// The rows now in the table, by effect. SpreadRows counts and resizes them, so a destroyed row
    /// must leave the dictionary too.
    /// </summary>
    readonly Dictionary<Battle.BuffEffectId, MedalDetailStatusCardParamContainer> m_medalStatusCardParamContainers = [];
    /// <summary>
    /// Holds Octo and Hexa alone, put there by SlotButton; reading it with another shape throws.
    /// </summary>
    readonly Dictionary<MedalShapeType, Slot> m_slots = [];

    [Wired]
    SceneObject m_selectedCardForEmpty = null!;

    [Wired]
    SceneObject m_selectedCardForSelected = null!;

    [Wired]
    SceneObject m_effectPreaseSelectCardBase = null!;

    [Wired]
    CardThumbnail m_cardThumbnail = null!;

    [Wired]
    ScrollView m_scrollView = null!;

    /// <summary>Says what the empty parameter table will hold once a card is chosen.</summary>
    [Wired]
    SceneObject m_paramsEmptyHint = null!;
    Action<MedalShapeType>? m_actionMedalShapeTypeCondition;
    Action? m_actionOpenCardSelect;
    MedalSlots m_selectedUMedalSeqNos = MedalDetailView.EMPTY_MEDAL_SEQ_NOS;
    /// <summary>
    /// The effect that beckons to the empty card area. It loops, so it does not end by playing out
    /// and ToSelectedCard has to destroy it.
    /// </summary>
    MedalEffectObserver? m_chooseCardEffect;
    int m_selectedCardId;

    public MedalSlots SelectedUMedalSeqNos => m_selectedUMedalSeqNos;

    public int SelectedCardId
    {
        get => m_selectedCardId;
        // An id below 1 means no card and also clears the table. A positive id leaves the picture
        // and rows as they were until UpdateSelectedBaseCardValuesText runs.
        set
        {
            (value < 1 ? ToEmptyCard : (Action)ToSelectedCard)();
            m_selectedCardId = value;
        }
    }

    public void Initialize(Action<MedalShapeType> selectShape, Action openCardSelect) =>
        (m_actionMedalShapeTypeCondition, m_actionOpenCardSelect) = (selectShape, openCardSelect);

    /// <param name="row">The tapped cell, when the medal has just been put in: its picture flashes in the slot.</param>
    public void SetSelectedUMedalSeqNo(MedalShapeType shape, int seqNo, MedalScrollableUI? row)
    {
        // A number with no medal behind it empties the slot. A number that the slot already holds
        // changes nothing on screen, so setting it again does not replay the burst.
        if (Detail(seqNo) is not { } medal)
            ToEmptyMedal(shape);
        else if (seqNo != m_selectedUMedalSeqNos[shape])
        {
            var thumbnail = m_slots[shape].Thumbnail;
            ToSelectedMedal(shape);
            thumbnail.Show(medal);
            if (row is not null)
                MedalEffectObserver
                    .Play(MedalEffectTemplates.Burst(shape, MedalThumbnailSummary.Side), thumbnail.Object)
                    .SetUISprite(row.GetThumnailImage().Sprite);
        }
        // Stored last, since the branch above compares with the old number, and stored even when
        // no medal was found.
        m_selectedUMedalSeqNos[shape] = seqNo;
    }

    public void ToSelectedMedal(MedalShapeType shape) =>
        MedalKit.Switch(true, m_slots[shape].Thumbnail.Object, m_slots[shape].Empty);

    public void ToEmptyMedal(MedalShapeType shape) =>
        MedalKit.Switch(false, m_slots[shape].Thumbnail.Object, m_slots[shape].Empty);

    public void SelectMedalShapeType(MedalShapeType shape)
    {
        // A shape that neither slot has, such as None, leaves both plates plain.
        foreach (var (own, slot) in m_slots)
            slot.Background.Sprite = own == shape ? Skins.PlateSelected : Skins.Plate;
    }

    public void ToSelectedCard()
    {
        MedalKit.Switch(true, m_selectedCardForSelected, m_selectedCardForEmpty);
        m_paramsEmptyHint.SetActive(false);
        // The observer destroys its own object when deactivated, so the field may outlive the
        // effect; OrNull makes such a leftover count as none.
        m_chooseCardEffect.OrNull()?.Object.Destroy();
        m_chooseCardEffect = null;
    }

    public void ToEmptyCard()
    {
        MedalKit.Switch(false, m_selectedCardForSelected, m_selectedCardForEmpty);
        m_paramsEmptyHint.SetActive(true);
        ToEmptyCardParamContainers();
        // Repeated calls keep the effect that is already running, so a second one is not stacked
        // on it.
        m_chooseCardEffect = m_chooseCardEffect.OrNull()
            ?? MedalEffectObserver.Play(
                MedalEffectTemplates.Beckon(CardSide),
                m_effectPreaseSelectCardBase,
                isLoop: true
            );
    }

    public void ToEmptyCardParamContainers()
    {
        foreach (var row in m_medalStatusCardParamContainers.Values)
            row.Object.DestroyNow();
        m_medalStatusCardParamContainers.Clear();
    }

    /// <summary>Rebuilds the parameter table from the card as it now stands.</summary>
    public void UpdateSelectedBaseCardValuesText(bool updateCardThumbnail)
    {
        ToEmptyCardParamContainers();
        if (updateCardThumbnail)
            ShowCard(m_cardThumbnail, m_selectedCardId);
        // A card that cannot be found brings back the empty look, while m_selectedCardId keeps its
        // value.
        if (UserCardDataService.Instance.GetUserCard(m_selectedCardId) is not { } card)
        {
            ToEmptyCard();
            return;
        }

        var (level, grade) = (
            MasterCardDataService.Instance.GetCardLevelData(card),
            MasterCardDataService.Instance.GetCardGradeData(card)
        );
        // Here slot is a sphere's position before filtering, which is what IsEquippedSphere is
        // asked about. ToList runs the filter once, not again for each effect in the loop below.
        var spheres = MasterSphereDataService
            .Instance.GetSphereDatas(card)
            .Where((_, slot) => card.IsEquippedSphere(slot))
            .ToList();
        // Walks the enum by value, both ends included, so the enum's order sets the order of the
        // rows, and a member placed outside these two ends is not shown.
        for (var id = Battle.BuffEffectId.HP; id <= Battle.BuffEffectId.AbnormalStatusNegate_Incapacitation; id++)
        {
            var own =
                MasterCardDataService.GetBuffValue(level, id)
                + MasterCardDataService.GetBuffValue(grade, id)
                + spheres.Sum(sphere => MasterSphereDataService.GetBuffValue(sphere, id));
            // The bonus is worked out from the card's own figure and rounded up, so 12.3 becomes
            // 13. Either figure alone is enough for a row, so a parameter that comes only from
            // medals still shows.
            var bonus = Maths.CeilToInt(OwnedMedals.getAddParam_ByCardIdAndBuffEffectType(card.card_id, own, id));
            if (own != 0 || bonus != 0)
                AddRow(id, own, bonus);
        }
        m_scrollView.ScrollToStart();
        ToSelectedCard();
    }

    protected override void LateTick() => SpreadRows();

    /// <summary>
    /// Where a squarer window leaves the well taller than at 16:9, the rows spread down it, though no wider apart than
    /// the well has grown; where more than fit run on as the list scrolls, the list ends at rest on a whole row (the
    /// rows start below its top padding and may run on through its foot's).
    /// </summary>
    void SpreadRows()
    {
        var count = m_medalStatusCardParamContainers.Count;
        if (count == 0)
            return;
        var room = m_scrollView.Object.Rect.Height - Kit.ListPadding.Top - Kit.ListPadding.Bottom;
        var least = MedalDetailStatusCardParamContainer.RowHeight;
        // Lets a row grow in the same ratio as the well: with 480 of room, 120 of it extra, 36 *
        // 480 / 360 gives 48. Holding the divisor at 36 or more keeps it from reaching 0 or
        // turning negative in a very low well.
        var most = least * room / Math.Max(room - Display.ExtraHeight, least);
        var height = Kit.RowPitch(count, room, least, most, room + Kit.ListPadding.Bottom);
        // Only rows whose height differs are set, so a settled table is left alone on later
        // frames.
        foreach (var row in m_medalStatusCardParamContainers.Values)
            if (row.Object.Rect.Height != height)
                row.Object.Height(height);
    }

    void AddRow(Battle.BuffEffectId id, int own, int bonus)
    {
        // Assigning over an id would drop the earlier row without destroying it, so the table has
        // to be emptied before a rebuild.
        var row = m_medalStatusCardParamContainers[id] = Templates.Instantiate<MedalDetailStatusCardParamContainer>(
            m_scrollView.Content
        );
        row.SetParamName(TextOf(MasterMedalDataService.BuffTextKey(id)));
        row.SetParamValue(
            MasterCardDataService.BuffParamToString(own, id)
                + (
                    bonus == 0
                        ? ""
                        : TextOf("CARD_DETAIL_ABILITY_PARAM_BONUS", MasterCardDataService.BuffParamToString(bonus, id))
                )
        );
    }

    /// <summary>
    /// The empty well starts visible and the chosen view hidden, but the beckoning effect waits for
    /// the first ToEmptyCard. The tap lambdas read their delegates when tapped, so Initialize may
    /// come after Build, and one tap area serves both looks.
    /// </summary>
    [Template]
    static void Build(SceneObject root, MedalDetailStatusUI tab) =>
        root.Sheet(
            Kit.Row(
                Kit.Group(
                        Kit.Well(Kit.Icon(Glyph.Plus, 48, Theme.Brass), Kit.Note("MEDAL_STATUS_CHOOSE_CARD"))
                            .Padding(Theme.SmallGap)
                            .Fill()
                            .As(out tab.m_selectedCardForEmpty),
                        Kit.Layer(Kit.CardIcon(out tab.m_cardThumbnail, CardSide))
                            .Hidden()
                            .As(out tab.m_selectedCardForSelected),
                        MedalKit.Place(out tab.m_effectPreaseSelectCardBase),
                        Kit.TapArea(() => tab.m_actionOpenCardSelect?.Invoke()).Fill().Named("Change Card")
                    )
                    .Size(CardSide),
                SlotButton(tab, MedalShapeType.Octo, "MEDAL_SHAPE_OCTO"),
                SlotButton(tab, MedalShapeType.Hexa, "MEDAL_SHAPE_HEXA")
            ),
            Kit.Well(
                    Kit.Group(
                            Kit.ScrollColumn(out tab.m_scrollView, 0).Fill(),
                            Kit.Note("MEDAL_STATUS_PARAMS_EMPTY").Reading().Fill().As(out tab.m_paramsEmptyHint)
                        )
                        .Flex()
                        .Wide()
                )
                .Flex()
        );

    /// <summary>
    /// Builds one slot and registers it under its shape. The thumbnail starts hidden, so the slot
    /// reads as empty until ToSelectedMedal swaps the two.
    /// </summary>
    static SceneObject SlotButton(MedalDetailStatusUI tab, MedalShapeType shape, string key)
    {
        var empty = Kit.Icon(Glyph.Medal, 64, Theme.Mist.WithAlpha(0.4f));
        var button = Kit.Plate(
                Kit.Group(empty, Templates.Draft(out MedalThumbnailSummary thumbnail).Hidden())
                    .Size(MedalThumbnailSummary.Side),
                Kit.Note(key)
            )
            .Padding(Theme.SmallGap)
            .Size(160, 160)
            .OnClick(() => tab.m_actionMedalShapeTypeCondition?.Invoke(shape));
        tab.m_slots[shape] = new Slot(button.Require<Image>(), empty, thumbnail);
        return button;
    }

    sealed record Slot(Image Background, SceneObject Empty, MedalThumbnailSummary Thumbnail);
}
