/*
 * Gathers a card's master rows, set spheres and worn medals, and hands them to
 * UserCardParamaterDataEntity.Build for the arithmetic. PowerOf reads its total from the same
 * result, so the two cannot disagree.
 */
namespace TideLark.Server;

/// <summary>Works out a card's values as the client does.</summary>
public static class CardPowers
{
    public static int PowerOf(this Account player, UserCardDataEntity card) => player.ValuesOf(card).power_total;

    public static UserCardParamaterDataEntity ValuesOf(this Account player, UserCardDataEntity card)
    {
        var (tables, id) = (player.Call.Masters, card.card_id);
        var grade = tables.Get<MasterCardGradeData>().ByGrade(id, card.grade);
        // A card id without a master row gets an empty row here instead of failing.
        var rows = new CardRows(
            tables.Get<MasterCardData>().ById(id) ?? new(),
            tables.Get<MasterCardLevelData>().ByLevel(id, card.lv),
            grade,
            GradeSlots.SetSpheres(card, grade, tables.Get<MasterSphereData>().ById),
            tables.Get<MasterCardSkillData>().OfCard(id)
        );
        // A medal counts through its card_id, which is 0 while no card wears it.
        var medals = player.Medals.Where(medal => medal.card_id == id);
        return UserCardParamaterDataEntity.Build(
            card,
            rows,
            medals.SelectMany(medal => BonusesOf(tables, ServerJson.Copy(medal)))
        );
    }

    static IEnumerable<MedalBonus> BonusesOf(Masters tables, UserMedalDataEntity medal)
    {
        var effects = MedalEffects.Of(
            medal,
            tables.Get<MasterMedalData>(),
            tables.Get<MasterMedalEffectStaticData>(),
            tables.Get<MasterMedalEffectRandomData>()
        );
        // Must run before RowAt is passed on, so that the bonuses are looked up in filled effects.
        effects.Fill();
        return MedalBonus.Of(medal, effects.RowAt);
    }
}
