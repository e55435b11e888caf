using TideLark.Testing;

namespace TideLark.Journeys.Party;

/// <summary>The quest party screen, as its journeys see it.</summary>
sealed class PartyScreen(Game game)
{
    public const int FirstQuest = 1010101;

    public DeckListScrollView Deck => game.Find<DeckListScrollView>();
    public GuestListScrollView Guests => game.Find<GuestListScrollView>();
    public int Power => game.Find<DeckStatusController>().Power;
    public List<int> Characters => Deck.DeckIds.ConvertAll(MasterCardDataService.Instance.CardIdToCharacterId);

    /// <summary>The power worked out afresh, to hold against the screen's running sum.</summary>
    public int FreshPower =>
        (Guests.CurrentFriendCard?.Param.power_total ?? 0)
        + Deck.DeckCards.Select(slot => slot.CardData!)
            .Sum(card =>
                UserCardDataService.Instance.GetSupporterData(card) is { } supporter
                    ? card.CalcTotalPower(supporter.Param.power_total, card.CharaId, false)
                    : card.Param.power_total
            );

    public static IMasterQuestDataEntity Row(int questId) =>
        MasterQuestDataService.Instance.GetQuestMaster(questId)!.GetQuestData(questId)!;

    /// <summary>
    /// Opens the party for a quest as its map's Start does. A main quest must be one the map lets this player start: the
    /// server refuses any other, and the game goes back to the title, so a journey that asks for one is told so here.
    /// </summary>
    public static PartyScreen Open(Game game, QuestDeckEditView.TakeoverParamQuest? quest = null)
    {
        quest ??= new QuestDeckEditView.TakeoverParamQuestStandard(Row(FirstQuest));
        if (
            quest is QuestDeckEditView.TakeoverParamQuestStandard
            && !UserQuestDataService.Instance.IsQuestOpen(quest.QuestId)
        )
            throw new InvalidOperationException(
                $"Quest {quest.QuestId} is not open to this player: its map shows Start grey until the one before is cleared; choose a stronger preset."
            );
        return new(game.GoTo(SceneId.QuestDeckEdit, quest).Wait(1));
    }

    /// <summary>Scrolls down the list to the first card that fits, and taps it.</summary>
    public UserCardDataEntity TapCard(Func<UserCardDataEntity, bool> fits)
    {
        var scroll = Deck.Object.GetInChildren<ScrollView>()!;
        foreach (var cell in Deck.Cells.Where(cell => cell.Object.ActiveSelf))
        {
            scroll.Reveal(cell.Object);
            game.Step(2);
            if (cell.Thumbnail.CardData is not { } card || !fits(card))
                continue;
            game.Tap(cell);
            return card;
        }
        throw new InvalidOperationException("No card in the list fits.");
    }

    public void UntilLeft() =>
        game.Until(() =>
            TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle)
            || TLTransitionManager.Instance.IsCurrentScene(SceneId.Story)
        );

    /// <summary>
    /// The list runs down to the party's slots, as a scrolling list does, and stops above the party's power: a band of
    /// empty night above the slots reads as a list cut short. At rest it ends there on a whole row, with no card cut by
    /// its edge.
    /// </summary>
    public static void AssertListRunsDownTo(Game game, Rect slots)
    {
        var list = game.Find<DeckListScrollView>();
        var scale = list.Object.GetInParent<Canvas>()!.ScaleFactor;
        var viewport = UIGeometry.VisibleScreenRect(list.Object.GetInChildren<ScrollView>()!.Object);
        var power = UIGeometry.ScreenRect(game.Find<DeckStatusController>().Object);
        var (band, overPower) = (viewport.Y - slots.YMax, viewport.Y - power.YMax);
        Assert.True(
            band >= 0 && band <= Theme.Gap * scale && overPower >= 0,
            $"the list {viewport} ends {band:0} px above the party's slots {slots} and {overPower:0} px above its power {power}"
        );
        var cells = list
            .Cells.Where(cell => cell.Object.ActiveInHierarchy)
            .Select(cell => UIGeometry.ScreenRect(cell.Object))
            .ToList();
        var wholeRows = cells
            .Where(cell => cell.Intersect(viewport).Height >= cell.Height - 1)
            .Select(cell => MathF.Round(cell.Y))
            .Distinct()
            .Count();
        Assert.True(wholeRows >= 2, $"the list {viewport} shows {wholeRows} whole row above the party's slots {slots}");
        var cut = cells.Where(cell => cell.Intersect(viewport).Height is > 1 and var shown && shown < cell.Height - 1);
        Assert.True(!cut.Any(), $"at rest the list {viewport} cuts the cards at {string.Join(", ", cut)}");
    }
}
