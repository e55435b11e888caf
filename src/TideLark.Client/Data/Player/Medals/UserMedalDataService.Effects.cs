/*
 * Works out what medals add to a card's figures and turns their effects into display lines and
 * texts. Each calculation first joins the medal with its master rows through EffectsOf, then lets
 * MedalEffects do the arithmetic. Amounts travel as whole tenths, so that a card's medals are
 * summed exactly and rounded once at the end. Display values take another path: Lines gives the
 * numbers, in percent for rates, and the formatting methods make the texts from them.
 */
using System.Globalization;

namespace TideLark.Data.Player;

partial class UserMedalDataService
{
    /// <summary>
    /// Reads the master tables at each call, so they must be loaded first. A medal whose kind is
    /// not found gets no effect rows and adds nothing.
    /// </summary>
    public static MedalEffects EffectsOf(UserMedalDataEntity medal) =>
        MedalEffects.Of(
            medal,
            Master.MasterMedalDatas,
            Master.MasterMedalEffectStaticDatas,
            Master.MasterMedalEffectRandomDatas
        );

    public void SetEffectParams_ToUserMedalDataEntity(UserMedalDataEntity? medal)
    {
        if (medal is not null)
            EffectsOf(medal).Fill();
    }

    /// <summary>Completes the medals that were read before the medal tables were.</summary>
    public void SetAllUserMedal_EffectParams_ToUserMedalDataEntity() =>
        _userMedalData.datas.ForEach(SetEffectParams_ToUserMedalDataEntity);

    /// <summary>
    /// Drops slots whose base value is zero, which Lines itself would still return.
    /// </summary>
    public List<UserBuffEntity> CalcMedalDetailBuffParam(UserMedalDataEntity medal) =>
        [.. EffectsOf(medal).Lines().Where(line => line.value_base != 0)];

    /// <summary>
    /// Turns tenths into units: 1287 becomes 128.7.
    /// </summary>
    public float getAddParam_ByUMedalSeqNoAndBuffEffectType(
        UserMedalDataEntity? medal,
        int baseValue,
        Battle.BuffEffectId effect
    ) => (float)AddedTenths(medal, baseValue, effect) / MedalEffects.TenthsPerUnit;

    public float getAddParam_ByUMedalSeqNoAndBuffEffectType(int seqNo, int baseValue, Battle.BuffEffectId effect) =>
        getAddParam_ByUMedalSeqNoAndBuffEffectType(InSlot(seqNo), baseValue, effect);

    public float getAddParam_ByCardIdAndBuffEffectType(
        UserCardDataEntity? card,
        int baseValue,
        Battle.BuffEffectId effect
    )
    {
        // An unknown card adds nothing; the overload that takes a card id relies on this.
        if (card is null)
            return 0;
        // A card that carries its own medals is summed from those; otherwise its two slot numbers
        // are looked up among the player's medals.
        var tenths = card.medals is { Count: > 0 }
            ? card.medals.Sum(medal => AddedTenths(medal, baseValue, effect))
            : AddedTenths(InSlot(card.u_medal_seq_no_1), baseValue, effect)
                + AddedTenths(InSlot(card.u_medal_seq_no_2), baseValue, effect);
        // Rounds the sum up, not each medal: 12.3 and 4.5 give 168 tenths and so 17, where
        // rounding each first would give 13 + 5 = 18.
        return (float)Math.Ceiling((double)tenths / MedalEffects.TenthsPerUnit);
    }

    public float getAddParam_ByCardIdAndBuffEffectType(int cardId, int baseValue, Battle.BuffEffectId effect) =>
        getAddParam_ByCardIdAndBuffEffectType(UserCardDataService.Instance.GetUserCard(cardId), baseValue, effect);

    /// <summary>
    /// Rounds up to one decimal: 12.34 becomes 123.4, then 124, and so 12.4.
    /// </summary>
    public static float GetForDisplayBuffValue(float value) =>
        MathF.Ceiling(value * MedalEffects.TenthsPerUnit) / MedalEffects.TenthsPerUnit;

    /// <summary>
    /// The value only decides how many decimals the pattern has; the caller still fills in the
    /// number.
    /// </summary>
    public static string GetFormatStringParams(Battle.BuffEffectId effect, Battle.BuffEffectType type, float value)
    {
        if (!MedalEffects.IsPercent(effect, type))
            return "+ {0:#}";
        // Two decimals decide: 12.5 gives 1250, remainder 50, and keeps its decimal. 12.004 gives
        // 1200, remainder 0, and prints as 12, although GetForDisplayBuffValue raises it to 12.1.
        var isWhole = MathF.Round(value * MedalEffects.Percent) % MedalEffects.Percent < 1;
        // The percent sign stands outside the placeholder, so it is plain text and does not
        // multiply by 100. The value must already be in percent.
        return isWhole ? "+ {0:#}%" : "+ {0:0.#}%";
    }

    public static void GetFormatedStringAddParams(
        Battle.BuffEffectId effect,
        Battle.BuffEffectType type,
        float addValue,
        float levelUpValue,
        out string addText,
        out string? levelUpText
    )
    {
        addText = Format(addValue);
        // A medal at level 1 has no growth yet and so gets null instead of a text.
        levelUpText = levelUpValue > 0 ? Format(levelUpValue) : null;

        // The invariant culture keeps a point as the decimal sign whatever the device's language.
        string Format(float value) =>
            string.Format(
                CultureInfo.InvariantCulture,
                GetFormatStringParams(effect, type, value),
                GetForDisplayBuffValue(value)
            );
    }

    /// <summary>
    /// Builds a temporary medal from the loose values, so another player's medal runs through the
    /// same join and lines as an owned one. Unlike CalcMedalDetailBuffParam, it keeps lines with a
    /// zero base value.
    /// </summary>
    public MedalDataForAnyUserEntity GetMedalParams_ForAnyUser(
        int medalId,
        int lv,
        int exp,
        int cardId,
        int medalStatus,
        int mainEffectId1,
        int mainEffectId2,
        int subEffectId1,
        int mainBaseValueNo1,
        int mainBaseValueNo2,
        int subBaseValueNo1
    )
    {
        var medal = new UserMedalDataEntity
        {
            medal_id = medalId,
            lv = lv,
            main_effect_id_1 = mainEffectId1,
            main_effect_id_2 = mainEffectId2,
            sub_effect_id_1 = subEffectId1,
            main_base_value_no_1 = mainBaseValueNo1,
            main_base_value_no_2 = mainBaseValueNo2,
            sub_base_value_no_1 = subBaseValueNo1,
        };
        // An unknown kind yields an empty entity, not null.
        if (KindOf(medal) is not { } kind)
            return new();
        return new()
        {
            MedalId = medalId,
            MedalName = kind.name,
            Lv = lv,
            Exp = exp,
            CardId = cardId,
            Rarity = kind.rarity,
            Shape = kind.shape,
            CardName = cardId > 0 ? MasterCardDataService.Instance.GetCardNameById(cardId) : null,
            Buffs = [.. EffectsOf(medal).Lines().Select(WithTexts)],
        };
    }

    /// <summary>The texts show percent while the numbers become fractions.</summary>
    static AnyUserBuffEntity WithTexts(UserBuffEntity line)
    {
        GetFormatedStringAddParams(
            line.effect_id,
            line.effect_type,
            line.add_value_for_medal,
            line.add_value_in_lvup_for_medal,
            out var addText,
            out var levelUpText
        );
        // Divides only after the texts are made, since they need percent: a rate of 12.5 reads "+
        // 12.5%" while its number becomes 0.125.
        var unit = MedalEffects.IsPercent(line.effect_id, line.effect_type) ? MedalEffects.Percent : 1;
        return new()
        {
            effect_id = line.effect_id,
            effect_type = line.effect_type,
            add_value_for_medal = line.add_value_for_medal / unit,
            add_value_in_lvup_for_medal = line.add_value_in_lvup_for_medal / unit,
            add_value_for_medal_string = addText,
            add_value_in_lvup_for_medal_string = levelUpText,
            effect_name = Master.GetbuffEffectName_BybuffEffectId(line.effect_id),
        };
    }

    static long AddedTenths(UserMedalDataEntity? medal, int baseValue, Battle.BuffEffectId effect) =>
        medal is null ? 0 : EffectsOf(medal).AddedTenths(baseValue, effect);

    /// <summary>
    /// Seq no 0 marks an empty slot, so no search is made; AddedTenths counts the null as 0.
    /// </summary>
    UserMedalDataEntity? InSlot(int seqNo) => seqNo == 0 ? null : getUserMedalDataEntity_ByUMedalSeqNo(seqNo);
}
