/*
 * Compares the values that the skill enums define with the numbers found in the skill rows of
 * collectable cards. s_kinds pairs each kind's name with the values wanted and a function that
 * gathers the values used. KindsOfSkill makes a theory case of each name, and the test looks the
 * name up again and lists the values that no row has.
 */
using TideLark.Content;
using static TideLark.Const.Battle;
using BadState = TideLark.Battles.Rules.BattleBadStatus.BadState;

namespace TideLark.Tests.Content;

/// <summary>Between them, the cards that a player can own use every kind of skill, trigger, element, buff and status.</summary>
public sealed class SkillKindTests
{
    /// <summary>
    /// Rows of cards outside this set do not count, so a kind that only such a card uses is
    /// reported as missing.
    /// </summary>
    static readonly HashSet<int> s_cards = [.. CastCards.Collectable.Select(card => card.Id)];

    /// <summary>
    /// The caller supplies the card id's accessor, as the row types are handled here without a
    /// common base.
    /// </summary>
    static IEnumerable<T> OfCards<T>(Func<T, int> card) =>
        SampleTables.RowsOf<T>().Where(row => s_cards.Contains(card(row)));

    static IEnumerable<MasterCardSkillAttackDataEntity> Attacks =>
        OfCards<MasterCardSkillAttackDataEntity>(row => row.card_id);

    static IEnumerable<MasterCardSkillPassiveDataEntity> Passives =>
        OfCards<MasterCardSkillPassiveDataEntity>(row => row.card_id);

    static IEnumerable<MasterCardSkillReactionDataEntity> Reactions =>
        OfCards<MasterCardSkillReactionDataEntity>(row => row.card_id);

    static IEnumerable<int> States => Attacks.Select(row => row.hit_value_condition.condition_type);

    /// <summary>
    /// The used values are functions, so rows are gathered only when a case runs. Filters drop enum
    /// members that are not kinds, such as None. Both status entries read the same numbers and
    /// split the enum at Expulsion: up to and including it is harmful, above it is negation.
    /// </summary>
    static readonly Dictionary<string, (Enum[] All, Func<IEnumerable<int>> Used)> s_kinds = new()
    {
        ["active skill"] = (Kinds<SkillTypeMaster>(), () =>
            OfCards<MasterCardSkillActionDataEntity>(row => row.card_id).Select(row => row.skill_type)
        ),
        ["passive skill"] = (Kinds<PassiveSkillType>(), () => Passives.Select(row => row.passive_skill_type)),
        ["reaction skill"] = (Kinds<ReactionSkillType>(), () => Reactions.Select(row => row.reaction_skill_type)),
        ["reaction trigger"] = (Kinds<ReactionSkillTrigger>(), () => Reactions.Select(row => row.trigger_type)),
        ["attack element"] = (Kinds<AttackElement>(), () => Attacks.Select(row => row.attack_base_type)),
        ["buff"] = (Kinds<BuffEffectId>(id => id is > BuffEffectId.None and <= BuffEffectId.NumOfBuffEffectType), () =>
            Attacks
                .Select(row => row.hit_value_buf.status_type)
                .Concat(
                    Passives.SelectMany(row => new[] { row.effect_value_1.parameter, row.effect_value_2.parameter })
                )
        ),
        ["harmful status"] = (Kinds<BadState>(state => state is > BadState.None and <= BadState.Expulsion), () =>
            States
        ),
        ["negation status"] = (Kinds<BadState>(state => state > BadState.Expulsion), () => States),
    };

    public static TheoryData<string> KindsOfSkill => [.. s_kinds.Keys];

    [Theory]
    [MemberData(nameof(KindsOfSkill))]
    public void Some_card_uses_every_kind(string kind)
    {
        var (all, used) = s_kinds[kind];
        // Rows store plain numbers, so enum values are converted to int before they are looked up
        // here.
        var present = used().ToHashSet();
        var missing = all.Where(value => !present.Contains(Convert.ToInt32(value))).Select(value => value.ToString());
        Assert.True(!missing.Any(), $"No card uses the {kind} kinds {string.Join(", ", missing)}.");
    }

    /// <summary>
    /// Without a filter every value is kept. Distinct matters where two enum names share a number,
    /// since GetValues returns that value once for each name.
    /// </summary>
    static Enum[] Kinds<T>(Func<T, bool>? keep = null)
        where T : struct, Enum =>
        [.. Enum.GetValues<T>().Where(value => keep?.Invoke(value) ?? true).Distinct().Cast<Enum>()];
}
