/*
 * Checks how rows of the master tables turn into the records that a battle uses. The constructor
 * loads a small set of card tables through a scripted player, and the tests call the static
 * functions of BattleUtility, which look cards and skills up there. Tests that draw random numbers
 * seed the generator first, so their results can be written out.
 */
using TideLark.Tests.Data;
using static TideLark.Battles.Rules.BattleUtility;

namespace TideLark.Tests.Battles;

public sealed class BattleRecordTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();

    /// <summary>
    /// The gaps in these rows matter: card 1002 has no card_battle row, and the third skill of card
    /// 1001 unlocks only at grade 5.
    /// </summary>
    public BattleRecordTests() =>
        m_player.Tables(
            ("card", """{"id":1001,"card_rarity_id":3},{"id":1002}"""),
            ("card_battle", """{"card_id":1001,"initiative":100}"""),
            (
                "card_skill",
                """
                {"skill_id":1,"card_id":1001,"battle_skill_id":"s1","effect_group_id":"eg_c001_001_a"},
                {"skill_id":2,"card_id":1001,"battle_skill_id":"s2","effect_group_id":"eg_c001_001_b"},
                {"skill_id":3,"card_id":1001,"battle_skill_id":"s3","effect_group_id":"odd","unlock_grade":5}
                """
            )
        );

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void A_players_card_gains_its_support_and_is_scaled_without_wrapping()
    {
        var owned = GetVirtualUserCardData(1001, grade: 2, level: 7);
        // Half of 999799 is 499899 rounded down, so the other 100 in the result come from the
        // support. The product 999799 × 5000 is 4,998,995,000, more than an int holds, so the
        // scaling has to be done in a wider type.
        owned.Param.hp = 999799;

        var card = GetBattleCardData(1001, owned, support_power: 1000, hpRate: 5000)!;

        Assert.Equal(
            ("c001_001", 499999, 40, 3, 7),
            (
                card.CardParameter.CardId,
                card.CardParameter.HP,
                card.CardParameter.Atk,
                card.CardParameter.Rare,
                card.CardParameter.Lv
            )
        );
        // At grade 2 the skill that unlocks at grade 5 is left out.
        Assert.Equal(["s1", "s2"], card.AvailableSkillList.Select(skill => skill.SkillId));
        // A card without a battle row gives null, which callers have to expect.
        Assert.Null(GetBattleCardData(1002, owned, 0, FullRate));
    }

    // Seed 1 adds 6 to the card's halved 100.
    [Theory]
    [InlineData(Battle.BattleType.Quest, 28, 1)]
    [InlineData(Battle.BattleType.Arena, 25, 0)]
    [InlineData(Battle.BattleType.Tutorial, 25, 0)]
    public void An_enemys_initiative_is_halved_twice_and_drawn_only_in_quests(
        Battle.BattleType type,
        int expected,
        int draws
    )
    {
        // In a quest 100 is halved to 50, raised by the draw to 56 and halved again to 28. The
        // other types go from 50 straight to 25 and leave the generator untouched.
        BattleManager.Instance.BattleType = type;
        XorShift.Initialize(1);

        var card = GetBattleEnemyCardData(new MasterMainQuestEnemyDataEntity(), 1001)!;

        Assert.Equal((expected, draws), (card.CardParameter.Initiative, Dice.DrawsSinceSeedOne()));
    }

    [Fact]
    public void Skill_and_attack_rows_are_decoded()
    {
        // The row carries no effect group. It is found in the card_skill table by the battle skill
        // id, here "s2".
        var skill = GetBattleActionSkillData(
            new()
            {
                battle_skill_id = "s2",
                skill_type = 3,
                motion_control_type = 2,
            }
        );
        var attack = GetBattleAttackData(
            new()
            {
                attack_value = "3/1",
                hit_effect = new() { effect_hit_id = "0" },
            }
        );

        Assert.Equal(
            (Battle.SkillType.NormalSkill, 3, "eg_c001_001_b"),
            (skill.SkillType, skill.MotionStates!.Length, skill.EffectGroupID)
        );
        Assert.Equal([3, 1], attack.TargetValue!);
        Assert.Equal("", attack.HitEffect);
    }

    [Fact]
    public void Bundles_are_listed_once_and_malformed_names_are_passed_over()
    {
        // Both well-formed names get an entry in the map but share one bundle, which is listed
        // once. The name without the expected parts and the null add nothing and do not throw.
        var (map, bundles) = (new Dictionary<string, string>(), new List<string>());
        foreach (var name in new[] { "eff_0000010_Heal_Hit01", "plain", "eff_0000010_Heal_DoT01", null })
            AddBundleName(name, map, bundles);

        Assert.Equal(["ef_0000010"], bundles);
        Assert.Equal(2, map.Count);
        Assert.Equal(["eg_001001"], GetEffectGroupAssetName(1001));
    }

    [Fact]
    public void The_digest_hashes_challenge_key_and_unscrambled_salt_in_that_order()
    {
        // The expected text is the SHA-256 of "abc". The salt is stored XORed with the mask, so
        // "c" appears only once that is undone, and it may come in either of the two arrays.
        byte[] salt = ['c' ^ Battle.BATTLE_TKN_MASK];
        const string OfAbc = "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad";

        Assert.Equal(OfAbc, BattleDigest.Compute("a", "b", salt, []));
        Assert.Equal(OfAbc, BattleDigest.Compute("a", "b", [], salt));
        Assert.Equal("", ObtainStruggleErrorCode("a", ""));
    }
}
