using TideLark.Journeys.Cards;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

partial class NetworkFaultJourneys
{
    /// <summary>Growing cards: levels, spheres made and set, grades, and the medals they wear.</summary>
    static Case[] GrowthCases =>
        [
            new(
                "/card/level-point",
                Preset.AfterTutorial,
                _ => { },
                game => OpenCard(game, UserCardDataService.Instance.GetList()[0].card_id).Hold("LevelUp", 3.5f),
                game =>
                    game.WaitFor(ViewId.CardLevelUpPopup)
                        .Until(() => game.ViewId == ViewId.CardDetail || game.Tap("OK").Wait(1) is null)
                        .Settle()
            ),
            new(
                "/sphere/make",
                Preset.Veteran,
                CardGradeJourneys.Supply,
                game =>
                {
                    var popup = OpenMadeSlot(game);
                    game.Tap("How to get").Wait(1);
                    // The first sphere made is a material that has a recipe of its own, where there is one.
                    var material = SphereRecipes
                        .MaterialsOf(popup.CurrentSphere!.com)
                        .Select(part => MasterSphereDataService.Instance.GetMasterSphere(part.Id)!)
                        .FirstOrDefault(part => SphereRecipes.MaterialsOf(part.com).Any());
                    if (material is not null)
                        game.Tap(material.str_name).Wait(0.5f);
                    game.Tap("Craft");
                },
                game => game.Wait(4).Settle()
            ),
            new(
                "/card/sphere",
                Preset.Veteran,
                player =>
                {
                    CardGradeJourneys.Supply(player);
                    player.Grant(Goods.Sphere(MadeSlotOf(player).SphereId));
                },
                game =>
                {
                    OpenMadeSlot(game);
                    game.Tap("Set");
                },
                game => game.WaitFor(ViewId.CardDetail).Wait(1).Settle()
            ),
            new(
                "/card/grade",
                Preset.Veteran,
                CardGradeJourneys.Supply,
                game =>
                    OpenCard(game, Pupil().card_id)
                        .Wait(3)
                        .Tap("GradeUp")
                        .WaitFor(ViewId.CardGradeUpBundlePopup)
                        .Tap("Yes"),
                game =>
                {
                    var (screen, shown) = (game.Find<CardDetailView>(), false);
                    game.Until(
                        () =>
                        {
                            shown |= game.ViewId != ViewId.CardDetail;
                            if (game.CanTap("Skip"))
                                game.Tap("Skip");
                            else if (game.CanTap("Close"))
                                game.Tap("Close");
                            else if (game.ViewId == ViewId.QuestResultCardStoryOpenPopup)
                                game.TapAt(CardPopupLayoutJourneys.OnScreen(0, -270));
                            else if (game.CanTap("OK"))
                                game.Tap("OK");
                            game.Wait(0.5f);
                            return shown && game.ViewId == ViewId.CardDetail && screen.isEnableOperation;
                        },
                        seconds: 60,
                        what: "the grade-up's popups"
                    );
                }
            ),
            new(
                "/card/medal-installing",
                Preset.AfterTutorial,
                player => GiveMedals(player, MedalShapeType.Octo, MedalRarity.Gold, 2),
                game =>
                    OpenCard(game, UserCardDataService.Instance.GetList()[0].card_id)
                        .Tap("CARD_DETAIL_TOTAL_MEDAL_OCTO")
                        .WaitFor(ViewId.MedalDetail)
                        .Tap("Medal Cell")
                        .See("Taking it off again will cost")
                        .Settle()
                        .Tap("Yes"),
                game => game.WaitFor(ViewId.MedalDetail).Wait(1).Settle()
            ),
            new(
                "/card/medal-level",
                Preset.AfterTutorial,
                player => GiveMedals(player, MedalShapeType.Hexa, MedalRarity.Silver, 3),
                game =>
                    game.GoTo(SceneId.MedalDetail)
                        .Tap("Build Up")
                        .Tap("Medal Cell")
                        .Tap("Medal Cell", 0)
                        .Tap("Feed Medals"),
                game => game.Until(() => !game.World.FindComponents<MedalBuildupAnimationObserver>().Any()).Settle()
            ),
        ];

    static Game OpenCard(Game game, int cardId) =>
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(cardId)).WaitFor(ViewId.CardDetail);

    /// <summary>The card that <see cref="CardGradeJourneys.Supply"/> readies for a grade-up, as the client holds it.</summary>
    static UserCardDataEntity Pupil() =>
        CardGradeJourneys.Pupil(
            UserCardDataService.Instance.GetList(),
            MasterCardDataService.Instance.GetCardGradeData,
            MasterSphereDataService.Instance.GetMasterSphere
        );

    /// <summary>The pupil's slot whose sphere is made, as the server holds it.</summary>
    static GradeSlot MadeSlotOf(Account player)
    {
        var (spheres, grades) = (
            player.Call.Masters.Get<MasterSphereData>(),
            player.Call.Masters.Get<MasterCardGradeData>()
        );
        var card = CardGradeJourneys.Pupil(player.Cards, row => grades.ByGrade(row.card_id, row.grade), spheres.ById);
        return CardGradeJourneys.MadeSlot(card, grades.ByGrade(card.card_id, card.grade)!, spheres.ById);
    }

    /// <summary>Opens the sphere popup of the pupil's made slot.</summary>
    static CardSpherePopup OpenMadeSlot(Game game)
    {
        var card = Pupil();
        var slot = CardGradeJourneys.MadeSlot(
            card,
            MasterCardDataService.Instance.GetCardGradeData(card.card_id, card.grade)!,
            MasterSphereDataService.Instance.GetMasterSphere
        );
        OpenCard(game, card.card_id).Wait(1).Tap($"SphereSlot{(int)slot.Slot}").WaitFor(ViewId.CardSpherePopup);
        return game.Wait(0.5f).Find<CardSpherePopup>();
    }

    static void GiveMedals(Account player, MedalShapeType shape, MedalRarity rarity, int count)
    {
        var kind = player
            .Call.Masters.Get<MasterMedalData>()
            .First(row => row.shape == (int)shape && row.rarity == (int)rarity);
        player.Grant([Goods.Medal(kind.id, count), Goods.Gold(100_000), Goods.Jewels(500)]);
        player.ReachStep(UserDataService.TutorialType.Medal, UserDataService.TUTORIAL_STEP_COMPLETE);
    }
}
