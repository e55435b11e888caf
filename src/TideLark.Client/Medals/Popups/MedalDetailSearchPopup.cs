/*
 * Lets the player edit the list's filters and level order and returns them through a callback.
 * Show packs the current settings into a TakeOverParameter; OnInitialize copies them and builds
 * one row of toggles for each filter, plus one for the order. A tap changes the working list
 * through Flip and then redraws its row from that list. OnClickApply hands the working lists over;
 * closing in another way does not call the callback here.
 */
namespace TideLark.Medals;

/// <summary>Chooses the medal list's filters and level order. It works on copies, and hands them back only on apply.</summary>
public sealed class MedalDetailSearchPopup : TLBasePopup
{
    /// <summary>The option that stands for all of a row's others.</summary>
    public const int AllOption = 0;

    const string AllKey = "COMMON_FILTER_ALL";

    [Wired]
    CommonTextUI m_textTitle = null!;

    [Wired]
    CommonButtonUI m_buttonApply = null!;

    [Wired]
    SceneObject m_rows = null!;
    Action<ReturnParameter>? m_callbackApply;
    int m_bitsEnableFillterItem;

    /// <summary>The filter rows.</summary>
    public enum FillterItem
    {
        /// <summary>
        /// Each value is a bit position in BitsOf, so renumbering the items changes the masks.
        /// </summary>
        None,
        Shape,
        Rarity,
        Material,
        Equip,
    }

    /// <summary>The options of the material row.</summary>
    public enum MaterialCondition
    {
        /// <summary>
        /// Must equal AllOption, because AddFilter puts that value in front of every filter row.
        /// </summary>
        All,
        Only,
        Except,
        Num,
    }

    /// <summary>The options of the equip row.</summary>
    public enum EquipCondition
    {
        /// <summary>
        /// Must equal AllOption here too.
        /// </summary>
        All,
        NotEquip,
        NowEquip,
        Num,
    }

    public List<int> SelectedShapes { get; private set; } = [];
    public List<int> SelectedRarities { get; private set; } = [];
    public List<int> SelectedMaterialCondition { get; private set; } = [];
    public List<int> SelectedEquipCondition { get; private set; } = [];
    public bool IsDescLevelOeder { get; private set; }
    /// <summary>
    /// Depends on m_bitsEnableFillterItem, so it can be relied on only after OnInitialize has set
    /// that field.
    /// </summary>
    public bool IsWithoutShape => !IsOffered(FillterItem.Shape);

    /// <summary>
    /// Shape and Rarity give 2 + 4 = 6. The items must differ, because the bits are added: Shape
    /// given twice would make 4, which is the bit of Rarity.
    /// </summary>
    public static int BitsOf(params FillterItem[] items) => items.Sum(item => 1 << (int)item);

    /// <summary>
    /// The four lists share one type, so the compiler does not notice if two of them are passed in
    /// the wrong order.
    /// </summary>
    public static int Show(
        TransitionType type,
        string title,
        string applyText,
        Action<ReturnParameter> callbackApply,
        List<int> shapes,
        List<int> rarities,
        List<int> materialCondition,
        List<int> equipCondition,
        bool isDescLevelOeder,
        int bitsEnableFillterItem
    ) =>
        OnShow(
            type,
            ViewId.MedalDetailSearchPopup,
            new TakeOverParameter(
                title,
                applyText,
                callbackApply,
                bitsEnableFillterItem,
                shapes,
                rarities,
                materialCondition,
                equipCondition,
                isDescLevelOeder
            ),
            TransitionOption.NewInstance
        );

    public void OnClickApply()
    {
        // Passes the working lists themselves, not copies. The callback is then cleared, so a
        // second tap cannot apply twice.
        m_callbackApply?.Invoke(
            new ReturnParameter(
                SelectedShapes,
                SelectedRarities,
                SelectedMaterialCondition,
                SelectedEquipCondition,
                IsDescLevelOeder
            )
        );
        m_callbackApply = null;
        OnClose();
    }

    // Shown again, the popup keeps its working choices: its toggles still show them, so emptying them would apply
    // other filters than those on screen.
    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Every run takes its settings from the parameter and adds its rows to m_rows without
        // emptying it, so it expects a popup that has no rows yet.
        var given = GetTakeParam<TakeOverParameter>();
        (m_textTitle.Text, m_buttonApply.Text) = (given.Title, given.ApplyText);
        (m_callbackApply, m_bitsEnableFillterItem, IsDescLevelOeder) = (
            given.CallbackApply,
            given.BitsEnableFillterItem,
            given.IsDescLevelOeder
        );
        // Without a shape row the shapes are forced to "all", whatever was handed in. The other
        // filters keep their given choice even when they are not offered.
        SelectedShapes = IsWithoutShape ? [AllOption] : [.. given.SelectedShapes];
        SelectedRarities = [.. given.SelectedRarities];
        SelectedMaterialCondition = [.. given.SelectedMaterialCondition];
        SelectedEquipCondition = [.. given.SelectedEquipCondition];

        // The shape row is left out when it is not offered, while the rows below are still built,
        // with toggles that cannot be tapped.
        if (!IsWithoutShape)
            AddFilter(FillterItem.Shape, SelectedShapes, (1, "MEDAL_SHAPE_OCTO"), (2, "MEDAL_SHAPE_HEXA"));
        AddFilter(
            FillterItem.Rarity,
            SelectedRarities,
            (4, "COMMON_RARITY_4"),
            (3, "COMMON_RARITY_3"),
            (2, "COMMON_RARITY_2"),
            (1, "COMMON_RARITY_1")
        );
        AddFilter(
            FillterItem.Material,
            SelectedMaterialCondition,
            ((int)MaterialCondition.Except, "MEDAL_MATERIAL_EXCEPT"),
            ((int)MaterialCondition.Only, "MEDAL_MATERIAL_ONLY")
        );
        AddFilter(
            FillterItem.Equip,
            SelectedEquipCondition,
            ((int)EquipCondition.NowEquip, "MEDAL_DETAIL_NOW_EQUIP"),
            ((int)EquipCondition.NotEquip, "MEDAL_DETAIL_NOT_EQUIP")
        );
        // Goes straight to AddRow, as an order has no "all": here 0 means descending. The test
        // reads as (option == 0) == IsDescLevelOeder, so with ascending order option 1 gives false
        // == false and is lit.
        AddRow(
            "level",
            isLive: true,
            option => option == 0 == IsDescLevelOeder,
            option => IsDescLevelOeder = option == 0,
            [(0, "COMMON_SORT_DESC"), (1, "COMMON_SORT_ASC")]
        );
        yield break;
    }

    /// <summary>"All" replaces the others, and comes back when the last of them goes.</summary>
    static void Flip(List<int> chosen, int option)
    {
        // From [0], tapping 4 gives [0, 4] and then [4]; tapping 4 again empties the list, which
        // brings back [0]. Tapping 0 on [3, 4] also ends in [0], so the list is never left empty.
        if (option == AllOption)
            chosen.Clear();
        else if (!chosen.Remove(option))
            chosen.Add(option);
        chosen.Remove(AllOption);
        if (chosen.Count == 0)
            chosen.Add(AllOption);
    }

    bool IsOffered(FillterItem item) => Util.HasBit(m_bitsEnableFillterItem, BitsOf(item));

    /// <summary>
    /// The test and the tap action both hold on to this very list, so Flip has to change it in
    /// place; a new list would not reach the toggles.
    /// </summary>
    void AddFilter(FillterItem item, List<int> chosen, params (int Value, string Key)[] options) =>
        AddRow(
            item.ToString(),
            IsOffered(item),
            chosen.Contains,
            option => Flip(chosen, option),
            [(AllOption, AllKey), .. options]
        );

    void AddRow(string prefix, bool isLive, Func<int, bool> isOn, Action<int> choose, (int Value, string Key)[] options)
    {
        var row = Kit.Row(
                Theme.Gap,
                Kit.Caption($"MEDAL_SEARCH_{prefix.ToUpperInvariant()}").Align(Anchor.Left).Width(128)
            )
            .Align(Anchor.Left)
            .Enter(m_rows);
        // Shared by the handlers of the whole row. It is full by the time of a tap, although the
        // first handler is attached while it is still empty.
        List<ToggleButtonUI> toggles = [];
        foreach (var (value, key) in options)
        {
            Templates.Draft(out ToggleButtonUI toggle).Named(prefix + value).Size(160, 52).Enter(row);
            (toggle.Index, toggle.Text.LabelId, toggle.isOn, toggle.Button.Interactable) = (
                value,
                key,
                isOn(value),
                isLive
            );
            // The choice is made first and then every toggle of the row is read again, because one
            // tap can switch others off, as "all" does.
            toggle.OnClick += tapped =>
            {
                choose(tapped.Index);
                toggles.ForEach(each => each.isOn = isOn(each.Index));
            };
            toggles.Add(toggle);
        }
    }

    /// <summary>
    /// The title and button texts given here are replaced in OnInitialize, and the column starts
    /// empty for AddRow to fill.
    /// </summary>
    [ViewTemplate(ViewId.MedalDetailSearchPopup)]
    static void Build(SceneObject root, MedalDetailSearchPopup popup) =>
        popup
            .Window(1064)
            .Titled(
                out popup.m_textTitle,
                "COMMON_SORT",
                Kit.Column(Theme.Gap).As(out popup.m_rows),
                Kit.Primary(out popup.m_buttonApply, "COMMON_APPLY", popup.OnClickApply)
            );

    /// <summary>The texts, the rows to offer, the settings as they stand, and whom to hand the new ones.</summary>
    public sealed record TakeOverParameter(
        string Title,
        string ApplyText,
        Action<ReturnParameter> CallbackApply,
        int BitsEnableFillterItem,
        List<int> SelectedShapes,
        List<int> SelectedRarities,
        List<int> SelectedMaterialCondition,
        List<int> SelectedEquipCondition,
        bool IsDescLevelOeder
    ) : ITransitionTakeOverParameter;

    /// <summary>The settings that the player applied.</summary>
    public sealed record ReturnParameter(
        List<int> SelectedShapes,
        List<int> SelectedRarities,
        List<int> SelectedMaterialCondition,
        List<int> SelectedEquipCondition,
        bool IsDescLevelOeder
    );
}
