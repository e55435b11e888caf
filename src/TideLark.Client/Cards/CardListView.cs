namespace TideLark.Cards;

/// <summary>The card picker.</summary>
// Pending: everything but opening it.
public sealed partial class CardListView
{
    public static int Show(TransitionType type, int cardId, Action<ReturnParameter>? callback) =>
        TLBasePopup.OnShow(type, ViewId.CardList, new TakeOverParameter(cardId, callback), TransitionOption.AddHistroy);

    public sealed record TakeOverParameter(int CardId, Action<ReturnParameter>? CallbackApply)
        : ITransitionTakeOverParameter;

    public sealed record ReturnParameter(int CardId);
}
