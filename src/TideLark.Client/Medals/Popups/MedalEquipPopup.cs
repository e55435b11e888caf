/*
 * Fills a confirmation popup from the request it was opened with: the medal's panel, the question,
 * and the callback kept for the answer. RemovalCost prices the medal and the request's Method says
 * which way it is going, and those two facts together pick one of four texts. Build puts the panel
 * ahead of the question parts that come from the base class.
 */
using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

/// <summary>Asks whether to put a medal into an empty slot, or to take it off, and says what taking it off costs.</summary>
public sealed class MedalEquipPopup : MedalConfirmPopup
{
    [Wired]
    MedalEquipStatusUI m_medalStatus = null!;

    /// <summary>What is being asked.</summary>
    public enum Method
    {
        Equip,
        UnEequip,
        Num,
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var asked = GetTakeParam<TakeOverParameter>();
        callback = asked.CallbackApply;
        m_medalStatus.Initialize(asked.UMedalSeqNo);

        var medal = Detail(asked.UMedalSeqNo);
        // Equipping is priced too, since its question quotes what removal costs. A null medal
        // gives the default cost, whose Price is 0, so medal! below is reached only with a medal
        // present.
        var (cost, isTakingOff) = (RemovalCost.Of(medal), asked.Method == Method.UnEequip);
        m_textMessage.Text = (cost.Price > 0, isTakingOff) switch
        {
            (false, true) => TextOf("MEDAL_UNEQUIP_MESSAGE_CONFIRM_FREE_PRICE"),
            (false, false) => TextOf("MEDAL_EQUIP_MESSAGE_CONFIRM_FREE_PRICE"),
            (true, true) => TextOf(
                "MEDAL_UNEQUIP_MESSAGE_CONFIRM_PAY_PRICE",
                medal!.MedalName,
                $"{cost.Price:#,0}",
                cost.Currency
            ),
            (true, false) => TextOf("MEDAL_EQUIP_MESSAGE_CONFIRM_PAY_PRICE", cost.Currency, $"{cost.Price:#,0}"),
        };
        // Equipping shows no balance even when a price is quoted, as that price falls due only on
        // removal.
        if (cost.Price > 0 && isTakingOff)
            ShowBalance(cost);
        return OneFrame();
    }

    [ViewTemplate(ViewId.MedalEquipPopup)]
    static void Build(SceneObject root, MedalEquipPopup popup) =>
        popup.Window().Titled("MEDAL_CONFIRM_TITLE", [Templates.Draft(out popup.m_medalStatus), .. popup.Question()]);

    /// <summary>The medal, the question and whom to answer.</summary>
    public sealed record TakeOverParameter(int UMedalSeqNo, int MedalId, Method Method, Action<Result>? CallbackApply)
        : ITransitionTakeOverParameter;
}
