using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

/// <summary>A popup that follows another keeps its screen locked while it comes in; a tap on its drawn OK still acts.</summary>
public sealed class PopupEntranceTapJourneys
{
    [Fact]
    public void The_bond_up_after_a_level_up_takes_a_tap_on_its_ok_from_the_first_frame_that_it_looks_ready()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        // The journey opens the chain itself, as the card screen does after a level up that deepens a bond.
        game.WatchesGaps = false;
        var card = UserCardDataService.Instance.GetList()[0];
        var character = MasterCardDataService.Instance.CardIdToCharacterId(card.card_id);
        var closed = false;
        void OpenBondUp() =>
            TLTransitionManager.WhenIdle(() =>
                QuestResultCharacterLevelUpPopup.Show(character, 2, () => closed = true)
            );
        game.Until(() => CardLevelUpPopup.Show(card, card, OpenBondUp) > 0);
        game.Tap("OK").Until(() => game.ViewId == ViewId.QuestResultCharacterLevelUpPopup);

        // Its OK is drawn ready while its window is still coming in and the screen does not hear the pointer yet:
        // the tap there waits for it and must act.
        SceneObject? ok = null;
        game.Until(() => (ok = game.Named("OK").FirstOrDefault(TapChecks.LooksReady)) is not null);
        Assert.True(
            TLTransitionManager.Instance.InputLock,
            "The OK looked ready only once its entrance was over, so the tap below proves nothing."
        );
        game.TapAt(UIGeometry.VisibleScreenRect(ok!).Center).Until(() => closed);
    }
}
