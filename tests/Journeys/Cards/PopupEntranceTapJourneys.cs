using TideLark.Journeys.FirstHour;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

/// <summary>
/// A popup that follows another keeps its screen locked while it comes in; a tap on its drawn OK acts once the player can
/// have seen it come. A screen that a popup leaves takes a tap from the first frame that it is drawn lit again.
/// </summary>
public sealed class PopupEntranceTapJourneys
{
    [Fact]
    public void The_bond_up_after_a_level_up_takes_a_tap_on_its_ok_once_it_can_have_been_seen_where_the_level_ups_stood()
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

        // Its OK is drawn ready while its window is still coming in and the screen does not hear the pointer yet, where
        // the level-up's OK stood a moment before: a tap there then was aimed at that one, and reaches nothing. One made
        // once the new OK has stood for the player to see it acts.
        SceneObject? ok = null;
        game.Until(() => (ok = game.Named("OK").FirstOrDefault(TapChecks.LooksReady)) is not null);
        Assert.True(
            TLTransitionManager.Instance.InputLock,
            "The OK looked ready only once its entrance was over, so the tap below proves nothing."
        );
        var point = UIGeometry.VisibleScreenRect(ok!).Center;
        game.TapAt(point).Wait(1);
        Assert.False(closed, "A tap on the OK as it came where the level-up's stood closed the bond up unseen.");
        game.TapAt(point).Until(() => closed);
    }

    /// <summary>
    /// As the level-up closes, the card screen is drawn lit again with nothing over it while it still settles with its
    /// taps off, the longer on a machine too busy for its frame rate: a tap on Grade up then waits for it and opens the
    /// grade-up.
    /// </summary>
    [Theory]
    [InlineData(960, 720, 0.25f)]
    [InlineData(1280, 720, 0.25f)]
    [InlineData(960, 720, 1f / 30)]
    public void A_tap_on_grade_up_as_the_level_up_closes_opens_the_grade_up(int width, int height, float frameSeconds)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var card = UserCardDataService.Instance.GetList()[0];
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        game.Hold("LevelUp", 3.2f).WaitFor(ViewId.CardLevelUpPopup);

        game.FrameSeconds = frameSeconds;
        game.Tap("OK");
        game.TapAsSoonAsSeen(
            () => game.Named("Grade up").FirstOrDefault(item => item.GetInParent<Control>() is not null),
            "Grade up"
        );
        game.FrameSeconds = null;
        game.Until(() => game.ViewId is ViewId.CardGradeUpBundlePopup or ViewId.CardGradeUpCheckPopup);
    }

    /// <summary>
    /// After OK on the notice of a cleared mission, the map holds the popups' dim for a moment in case another notice
    /// follows: a tap on Start under it waits, and opens the party once the dim lifts with nothing more to show, though
    /// the map was still fading back in under the dim, as it is at a quick frame rate. Where a second notice comes, the
    /// tap stays with it and Start does not open behind it.
    /// </summary>
    [Theory]
    [InlineData(960, 720, 0.25f, 3)]
    [InlineData(1280, 720, 0.25f, 3)]
    [InlineData(960, 720, 1f / 15, 3)]
    [InlineData(1280, 720, 1f / 15, 3)]
    [InlineData(960, 720, 1f / 30, 3)]
    [InlineData(960, 720, 0.25f, 1)]
    public void A_tap_on_start_under_the_dim_held_after_a_cleared_mission_lands_once_it_lifts(
        int width,
        int height,
        float frameSeconds,
        int episode
    )
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        var run = new ChapterRun(game, chapter: 1);
        run.PlayUntil(
            // A notice may also greet the player at home, after a story that ends there.
            () =>
                run.IsCleared(episode)
                && game.IsCalm
                && game.View is MissionClearPopup
                && TLTransitionManager.Instance.IsCurrentScene(SceneId.QuestAreaMap),
            "the notice of a cleared mission over the map"
        );
        var start = game.Named("Start").First(item => item.HasRect && item.GetInParent<Control>() is not null);
        var point = UIGeometry.VisibleScreenRect(start).Center;

        game.FrameSeconds = frameSeconds;
        game.Tap("OK")
            .Until(
                () => HeldDimUp() || TapChecks.LooksShown(start),
                what: "the held dim over the map or Start clear of it"
            );
        UserInput.SendPointer(point, isDown: true);
        UserInput.SendPointer(point, isDown: false);
        game.Wait(2f);
        game.FrameSeconds = null;
        if (episode == 1)
        {
            game.Until(() => game.IsCalm && game.View is MissionClearPopup, what: "the second notice");
            return;
        }
        game.Until(
            () => game.ViewId == ViewId.QuestDeckEdit,
            5,
            $"Start to open the party after the tap under the held dim: {TapChecks.Describe(UISystem.Current.LastTap)}"
        );
    }

    /// <summary>Whether the dim held between popups, still keeping taps from the screen, is drawn plainly over it.</summary>
    static bool HeldDimUp() =>
        World
            .Current.FindComponents<Image>()
            .Exists(dim =>
                dim is { Enabled: true, CatchesTaps: true, Object.Name: "Held Dim" }
                && dim.ShownAlpha >= UISystem.FaintestCover
            );
}
