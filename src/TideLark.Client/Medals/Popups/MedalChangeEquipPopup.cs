/*
 * Asks the player to confirm replacing a medal that a card wears. OnInitialize fills a column of
 * slot panels for each side, finds the slot that differs and words the question by the removal
 * price of the medal leaving it. The answer buttons, the balance and the callback come from
 * MedalConfirmPopup.
 */
using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

/// <summary>Shows a card's two slots before and after a swap, with the price of the medal that leaves.</summary>
public sealed class MedalChangeEquipPopup : MedalConfirmPopup
{
    [Wired]
    CardThumbnail m_cardThumbnail = null!;

    /// <summary>
    /// Indexed like MedalSlots.Shapes: Slots builds one panel for each shape, so a row number fits
    /// both arrays.
    /// </summary>
    [Wired]
    MedalEquipStatusUI[] m_before = null!;

    [Wired]
    MedalEquipStatusUI[] m_after = null!;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var swap = GetTakeParam<TakeOverParameter>();
        callback = swap.CallbackApply;
        foreach (var (row, shape) in MedalSlots.Shapes.Index())
        {
            m_before[row].Initialize(swap.FromUMedalSeqNos[shape], shape);
            m_after[row].Initialize(swap.ToUMedalSeqNos[shape], shape, worn: true);
        }
        ShowCard(m_cardThumbnail, swap.CardId);
        m_cardThumbnail.Button.Interactable = false;

        // Finds the slot being swapped, Octo before Hexa. From (11, 20) to (11, 35) Octo is equal
        // and Hexa differs, so the price is that of medal 20. A swap is expected to change one
        // slot, as only the first difference is priced.
        var changed = MedalSlots.Shapes.FirstOrDefault(shape =>
            swap.FromUMedalSeqNos[shape] != swap.ToUMedalSeqNos[shape]
        );
        var cost = RemovalCost.Of(Detail(swap.FromUMedalSeqNos[changed]));
        var character = MasterCharacterDataService
            .Instance.GetMstCharacterData(MasterCardDataService.Instance.CardIdToCharacterId(swap.CardId))
            ?.str.name;
        m_textMessage.Text =
            cost.Price > 0
                ? TextOf(
                    "MEDAL_CHANGEEQUIP_MESSAGE_CONFIRM_PAY_PRICE",
                    CardName(swap.CardId),
                    character,
                    $"{cost.Price:#,0}",
                    cost.Currency
                )
                : TextOf("MEDAL_CHANGEEQUIP_MESSAGE_CONFIRM_FREE_PRICE", CardName(swap.CardId), character);
        // Question() builds the balance hidden, so it has to be switched on only when there is a
        // price.
        if (cost.Price > 0)
            ShowBalance(cost);
        // Without a yield in it, this method does its work as soon as it is called, not when the
        // enumerator is stepped.
        return OneFrame();
    }

    [ViewTemplate(ViewId.MedalChangeEquipPopup)]
    static void Build(SceneObject root, MedalChangeEquipPopup popup) =>
        popup
            .Window(1160)
            .Titled(
                "MEDAL_CONFIRM_TITLE",
                [
                    Kit.Row(
                        Kit.CardIcon(out popup.m_cardThumbnail, 136),
                        Slots(out popup.m_before),
                        Kit.Icon(Glyph.ArrowRight, 40, Theme.Brass),
                        Slots(out popup.m_after)
                    ),
                    .. popup.Question(),
                ]
            );

    static SceneObject Slots(out MedalEquipStatusUI[] panels) =>
        Kit.Column(
            Theme.SmallGap,
            Kit.Repeat(MedalSlots.Shapes.Count, out panels, _ => Templates.Draft(nameof(MedalEquipStatusUI)))
        );

    /// <summary>The card, the medals in its slots before and after by number and by kind, and whom to answer.</summary>
    public sealed record TakeOverParameter(
        MedalSlots FromUMedalSeqNos,
        int CardId,
        MedalSlots FromMedalIds,
        MedalSlots ToUMedalSeqNos,
        MedalSlots ToMedalIds,
        Action<Result>? CallbackApply
    ) : ITransitionTakeOverParameter;
}
