/*
 * Sets a card's missing spheres through the screen, then follows its grade-up from the check popup
 * through the show and back to the card. CanFill chooses a card from the player's data,
 * FillASphereCard sets its spheres and leaves the card detail open, and the test carries on from
 * that screen. What happens after Yes is driven by a polling loop that answers whatever is up at
 * the time.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

/// <summary>A grade-up of a card whose spheres the player has set one by one from what they hold.</summary>
public sealed class GradeCheckJourneys
{
    static MasterSphereDataEntity Sphere(int id) => MasterSphereDataService.Instance.GetMasterSphere(id)!;

    /// <summary>
    /// Looks up the row of the card's present grade, so the answer changes once the card has graded
    /// up.
    /// </summary>
    static MasterCardGradeDataEntity? GradeOf(UserCardDataEntity card) =>
        MasterCardDataService.Instance.GetCardGradeData(card.card_id, card.grade);

    /// <summary>Whether the player holds every sphere the card still lacks, and the card is grown enough for each.</summary>
    static bool CanFill(UserCardDataEntity card)
    {
        // A card with nothing missing is turned down, as All would hold for an empty list. Slots
        // are grouped by sphere because each uses one up: two slots wanting the same sphere need a
        // count of 2, and holding 1 fails.
        var missing = GradeSlots.Of(card, GradeOf(card)).Where(slot => !slot.IsFilled).ToList();
        return missing.Count > 0
            && missing
                .GroupBy(slot => slot.SphereId)
                .All(same =>
                    UserSphereDataService.Instance.GetSphereCount(same.Key) >= same.Count()
                    && Sphere(same.Key).card_level_border <= card.lv
                );
    }

    /// <summary>Opens a card whose spheres the player holds, and sets them one by one, so that it can grade up.</summary>
    internal static UserCardDataEntity FillASphereCard(Game game)
    {
        // First throws if no card qualifies, so the preset has to hold one.
        var card = UserCardDataService.Instance.GetList().First(CanFill);
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        // The list is fixed before the loop, because each Set changes which slots count as filled.
        foreach (var slot in GradeSlots.Of(card, GradeOf(card)).Where(slot => !slot.IsFilled).ToList())
        {
            game.Wait(1).Tap($"SphereSlot{(int)slot.Slot}").WaitFor(ViewId.CardSpherePopup).Wait(0.5f);
            game.Tap("Set").WaitFor(ViewId.CardDetail);
        }
        return card;
    }

    [Fact]
    public void Setting_the_last_sphere_turns_the_grade_up_into_a_check_of_the_spheres_and_gold()
    {
        using var game = Game.Start(Preset.Veteran);
        var card = FillASphereCard(game);
        // Copied as a number, so that the comparison at the end doesn't depend on the card object
        // staying unchanged.
        var grade = card.grade;
        var screen = game.Find<CardDetailView>();
        Assert.True(GradeSlots.AreFilled(UserCardDataService.Instance.GetUserCard(card.card_id)!, GradeOf(card)));

        game.Wait(3).Tap("GradeUp").WaitFor(ViewId.CardGradeUpCheckPopup).Wait(0.5f).Shot("grade-up-check");
        game.Tap("Yes");
        var sawSkip = false;
        game.Until(
            () =>
            {
                // Skip comes first, then the result's Close, then any OK; a bare tap is the last
                // resort, made only when the game is calm. The half second after each pass lets
                // the screen answer before it is read again.
                if (game.CanTap("Skip"))
                {
                    if (!sawSkip)
                        AssertClearOfMenu(game.Shot("grade-up-effect"));
                    sawSkip = true;
                    game.Tap("Skip");
                }
                else if (game.ViewId == ViewId.CardGradeUpPopup)
                    game.Tap("Close");
                else if (game.CanTap("OK"))
                    game.Tap("OK");
                else if (game.ViewId != ViewId.CardDetail && game.IsCalm)
                    game.TapOn();
                game.Wait(0.5f);
                // The card detail being back is not enough: it must also take input again.
                return game.ViewId == ViewId.CardDetail && screen.isEnableOperation;
            },
            seconds: 60
        );
        Assert.Equal(grade + 1, UserCardDataService.Instance.GetUserCard(card.card_id)!.grade);
        // The loop could also end without a Skip ever being offered, which would leave its placing
        // unchecked.
        Assert.True(sawSkip);
    }

    /// <summary>The effect's Skip stands clear of the footer's Menu, which is drawn over it.</summary>
    static void AssertClearOfMenu(Game game)
    {
        // Single throws unless exactly one active object has the name, so a missing or doubled
        // button fails here rather than giving a wrong rectangle.
        Rect Box<T>(string name)
            where T : Component =>
            UIGeometry.ScreenRect(
                game.World.FindComponents<T>()
                    .Single(part => part.Object.Name == name && part.Object.ActiveInHierarchy)
                    .Object
            );
        var (skip, menu) = (Box<Image>("COMMON_SKIP"), Box<FooterMenuButtonUI>("FOOTER_MENU"));
        Assert.False(skip.Overlaps(menu), $"Skip at {skip} under Menu at {menu}");
    }
}
