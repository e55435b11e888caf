/*
 * Puts a player's cards in the state that the finished tutorial steps would leave. Each starter
 * card first brings in the spheres, experience and gold for its lessons; the finished steps are
 * then applied to the first card alone. Without any card, nothing happens.
 */
namespace TideLark.Server;

/// <summary>What the tutorial has a player do with cards: the means for the steps to come, the results of the others.</summary>
sealed class TutorialCardSetup : IPlayerSetup
{
    const int TaughtLevel = 4;

    public int Order => AccountSetup.First + 2;

    public void Apply(Account player, Preset preset)
    {
        if (player.Cards is not [var pupil, ..])
            return;
        var masters = player.Call.Masters;

        // The player may come to the lesson with any of the starter cards.
        foreach (var card in player.Cards)
        {
            player.Grant(SlotsOf(card).Select(slot => Goods.Sphere(slot.SphereId)));
            var exp = masters.Get<MasterCardRarityLevelData>().ExpBorder(player.RarityOf(card.card_id).id, TaughtLevel);
            // A card with no next grade adds no gold.
            var gold = masters.Get<MasterCardGradeData>().ByGrade(card.card_id, card.grade + 1)?.money ?? 0;
            player.Grant(Goods.Item(ItemID.AlmightyExp, exp), Goods.Gold(gold));
        }

        if (preset.HasFinished(TutorialStep.CardEnforce))
            player.RaiseToLevel(pupil, TaughtLevel);
        if (preset.HasFinished(TutorialStep.CardSphere))
        {
            // Has to come before the grade is raised, since SlotsOf reads the card's present
            // grade. The spheres charged here are those granted above.
            foreach (var slot in SlotsOf(pupil).ToList())
            {
                player.Charge(Goods.Sphere(slot.SphereId));
                pupil.SetSphereFlag(slot.Slot, UserCardDataEntity.IS_SET_SPHERE_TRUE);
            }
        }
        if (preset.HasFinished(TutorialStep.CardGradeup))
            player.RaiseGrade(pupil);
        if (preset.HasFinished(TutorialStep.Gacha))
        {
            // Picks the first collectible card whose character the player lacks; if there is none,
            // nothing is granted.
            var drawn = masters.CollectibleCards().Find(card => player.FindCharacter(card.character_id) is null);
            player.Grant(drawn is null ? [] : [Goods.Card(drawn.id)]);
        }

        IEnumerable<GradeSlot> SlotsOf(UserCardDataEntity card) =>
            GradeSlots
                .Of(card, masters.Get<MasterCardGradeData>().ByGrade(card.card_id, card.grade))
                .Where(slot => slot.SphereId != 0);
    }
}
