using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

/// <summary>
/// The popups after a card's growth come up on their own, one after another; a tap that the player aimed at what stood
/// there a moment before closes none of them unseen.
/// </summary>
public sealed class ResultChainTapJourneys
{
    /// <summary>
    /// The grade-up's show plays out unskipped, and a tap for its Skip lands as the result opens; each popup after it
    /// is tapped beside its window as soon as it opens, and stays.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_tap_for_the_grade_ups_skip_as_the_result_opens_leaves_the_result_standing(int width)
    {
        using var game = CardGradeJourneys.OpenPupil(out _, (width, 720));
        game.Wait(3).Tap("GradeUp").WaitFor(ViewId.CardGradeUpBundlePopup).Tap("Yes");
        game.Until(() => game.CanTap("Skip"), seconds: 10);
        var skip = UIGeometry.ScreenRect(game.Named("Skip").First()).Center;

        var shown = TapBesideEachPopup(game, skip);
        Assert.Equal(ViewId.CardGradeUpPopup, shown[0]);
        Assert.Contains(ViewId.CardLevelUpPopup, shown);
    }

    /// <summary>
    /// A held level-up raises a new character's bond by several steps; the popup of each step comes up as the one before
    /// it closes, and a tap beside it at once, as on the screen's Grade up, leaves it standing: every step is seen.
    /// </summary>
    [Fact]
    public void Every_bond_step_of_a_level_up_is_shown_though_the_player_taps_on_at_once()
    {
        using var game = Game.Start(Preset.Veteran, NewBonds, shape: (960, 720));
        var card = UserCardDataService.Instance.GetList().MinBy(card => card.lv)!;
        var characterId = MasterCardDataService.Instance.CardIdToCharacterId(card.card_id);
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        game.Wait(1).Hold("LevelUp", 8);

        var shown = TapBesideEachPopup(game, first: null);
        var bond = UserCharacterDataService.Instance.GetUserCharacterData(characterId)!.lv;
        Assert.True(bond >= 3, $"a level-up that raises a new bond to {bond}, after {string.Join(", ", shown)}");
        Assert.Equal(ViewId.CardLevelUpPopup, shown[0]);
        Assert.Equal(bond - 1, shown.Count(view => view == ViewId.QuestResultCharacterLevelUpPopup));
    }

    /// <summary>
    /// Runs the chain of popups back to the card screen: as each window opens, taps at the given point at once, or beside
    /// the window, and sees the popup stay; then closes it as a player does. Gives the popups in the order shown.
    /// </summary>
    static List<ViewId> TapBesideEachPopup(Game game, Vector2? first)
    {
        List<ViewId> shown = [];
        TLBasePopup? last = null;
        var screen = game.Find<CardDetailView>();
        game.Until(
            () =>
            {
                if (game.View is TLBasePopup { IsWindowOpen: true } popup && popup != last)
                {
                    last = popup;
                    shown.Add(game.ViewId);
                    var window = UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel);
                    var beside =
                        first is { } point && shown.Count == 1 && !window.Contains(point)
                            ? point
                            : new Vector2(window.XMax + (Display.Width - window.XMax) / 2, window.Center.Y);
                    // Past the moment in which a press on what has just come is refused, and before a player takes it in.
                    game.Wait((float)UISystem.SightTime + 0.2f).TapAt(beside).Wait(0.3f);
                    Assert.True(game.View == popup && popup.IsWindowOpen, $"{shown[^1]} closed by a tap at {beside}");
                    game.Wait(1).Tap(game.CanTap("Close") ? "Close" : "OK");
                }
                return shown.Count > 0 && game.ViewId == ViewId.CardDetail && screen.isEnableOperation;
            },
            seconds: 60
        );
        return shown;
    }

    /// <summary>Every character starts its bond anew, so that a few levels of a card raise it by several steps.</summary>
    static void NewBonds(Account player)
    {
        foreach (var character in player.Characters)
            (character.lv, character.exp) = (1, 0);
    }
}
