/*
 * Checks how a card's power, levels, spheres and medals come out of the client's data services,
 * run against the small master tables. Each case gets a fresh world from SmallTables.Start, then
 * the constructor gives the card services one level 1 card and its character. The tests change
 * that card or the player's wallet, call a service and compare exact numbers worked out from the
 * table rows. Calls that go to the server need an answer scripted where one matters, and
 * m_world.Settle before the result is read.
 */
namespace TideLark.Tests.Data;

public sealed class CardTests : IDisposable
{
    const int CardId = 1001;

    /// <summary>
    /// Field initializers run before the constructor body, so the world and its tables exist by the
    /// time the services are first used there.
    /// </summary>
    readonly ScriptedPlayer m_world = SmallTables.Start();
    readonly UserCardDataEntity m_card = new()
    {
        card_id = CardId,
        lv = 1,
        grade = 1,
    };

    public CardTests()
    {
        // The service works on this very instance, so tests can set fields on m_card and later
        // read from it what a service call changed.
        Cards.GainCardData(m_card);
        Characters.GainCharacterData(new UserCharacterDataEntity { character_id = 1, lv = 1 });
    }

    /// <summary>
    /// These are properties, not stored references, so each use asks for the service that belongs
    /// to the current world.
    /// </summary>
    static UserCardDataService Cards => UserCardDataService.Instance;
    static UserCharacterDataService Characters => UserCharacterDataService.Instance;
    static UserSphereDataService Spheres => UserSphereDataService.Instance;
    static UserDataService User => UserDataService.Instance;

    public void Dispose() => m_world.Dispose();

    [Fact]
    public void Power_counts_stats_set_spheres_and_unlocked_skills()
    {
        // 105 HP at a tenth, rounded up from the half, and 1,000 attack.
        Assert.Equal(1011, m_card.Param.power_total);

        // Sphere 1 adds 20 attack, taking the power from 1011 to 1031. Its hit bonus of 50 appears
        // only in the indexed parameters; Param.hit.hit_bonus stays 0.
        Cards.SetSphereSlotStatus(CardId, SphereSlot.Sphere1, UserCardDataEntity.IS_SET_SPHERE_TRUE);
        Assert.Equal((1031, 0), (m_card.Param.power_total, m_card.Param.hit.hit_bonus));
        Assert.Equal(50, Cards.GetCardParameterWithoutMedal(m_card)[(int)Battle.BuffEffectId.HitAvoidanceBonusHit]);

        (m_card.is_awakening, m_card.limit_break_count) = (1, 2);
        // Fields set directly do not recompute Param, so the refresh has to come before the next
        // read. The skill then adds its 100 for being learned and 10 twice for its level, although
        // the card's grade is still 1.
        m_card.RefreshUserCardParameter();
        Assert.Equal(1031 + 100 + 2 * 10, m_card.Param.power_total);
        Assert.Equal(m_card.Param.power_total, m_card.CalcTotalPower(0, 0, isRaid: true));
    }

    [Fact]
    public void A_supporter_adds_to_the_total_but_not_to_the_cards_own_power()
    {
        // A support power of 1,500 gives 300 HP, four times 60, and 36 each of agility and critical.
        Assert.Equal(1011 + 30 + 240 + 36 + 7, m_card.CalcTotalPower(1000, characterId: 1, isRaid: false));
        // Character 2 was never gained and has no level row, so the same support power of 1,000
        // adds nothing.
        Assert.Equal(1011, m_card.CalcTotalPower(1000, characterId: 2, isRaid: false));
        Assert.Equal(1011, m_card.Param.power_total);
    }

    /// <summary>
    /// Rates are in ten-thousandths and are summed before they are applied to the bare attack: 1000
    /// + 20% + 50 = 1250. Applying them one after the other would give 1260, and including the flat
    /// 50 in the base would also give 1260. In the second case 5,000,000 times 2,000 is
    /// 10,000,000,000, which no longer fits in an int.
    /// </summary>
    [Theory]
    [InlineData(1000, 1250)]
    [InlineData(5_000_000, 6_000_050)]
    public void Medal_rates_add_up_and_ignore_flat_bonuses(int attack, int expected)
    {
        var values = new UserCardParamaterDataEntity { atk = attack };
        values.AddSomeMedal([
            new(Battle.BuffEffectId.Atk, 50, IsFlat: true),
            new(Battle.BuffEffectId.Atk, 1000, IsFlat: false),
            new(Battle.BuffEffectId.Atk, 1000, IsFlat: false),
        ]);
        Assert.Equal(expected, values.atk);
    }

    [Fact]
    public void A_card_wears_its_owners_medals()
    {
        static UserMedalDataEntity Medal(int level) =>
            new()
            {
                seq_no = 1,
                medal_id = 1,
                card_id = CardId,
                lv = level,
                main_base_value_no_1 = 1,
            };
        UserMedalDataService.Instance.GainMedalData(Medal(1));
        // The player already owns a medal set on this card id, yet the friend's card stays at 1000
        // attack: medals in the player's own list do not reach it.
        var guest = UserCardDataService.GetFriendCard(CardId, 1, 1, 0);
        Assert.Equal(1000, guest.Param.atk);

        // Both cards get a level 3 medal but only the guest is refreshed. The medal gives 50 plus
        // 5 for each level above the first, so the guest reaches 1000 + 60, while the player's
        // card still shows the 1000 + 50 of the level 1 medal gained above.
        m_card.medals = guest.medals = [Medal(3)];
        guest.RefreshUserCardParameter();

        Assert.Equal((1050, 1060), (m_card.Param.atk, guest.Param.atk));
    }

    [Fact]
    public void Every_effect_is_written_where_it_is_read_and_has_its_weight()
    {
        var values = new UserCardParamaterDataEntity();
        // Each effect is given its own number as its value, so an effect written to one field and
        // read from another shows up as a mismatch.
        foreach (var effect in Battle.StatusBonusEffects)
            values.AdditionBuff(effect, (int)effect);

        Assert.All(Battle.StatusBonusEffects, effect => Assert.Equal((int)effect, values.GetParamByEffectId(effect)));
        // The input of 10000 makes each result the weight in ten-thousandths: 1000 counts a tenth,
        // 50000 five times, and 0 leaves the effect out of the power. The list follows the order
        // of Battle.StatusBonusEffects, so a reordering there must be repeated here.
        Assert.Equal(
            [
                1000,
                10000,
                10000,
                10000,
                10000,
                10000,
                2000,
                1750,
                1400,
                1400,
                1400,
                1400,
                1600,
                50000,
                3500,
                1750,
                24000,
                900,
                2500,
                3500,
                1750,
                1750,
                2000,
                3000,
                700,
                0,
                2500,
                3250,
                3250,
                2600,
                2600,
                2600,
                2600,
                2500,
                1000,
                1100,
                1200,
                1400,
                1000,
                1000,
                1300,
                0,
                0,
            ],
            Battle.StatusBonusEffects.Select(effect => UserCardParamaterDataEntity.CalcPower(10000, effect))
        );
    }

    /// <summary>
    /// The lower edge of a band belongs to it: 29999 is still Forward and 30000 is already Center.
    /// </summary>
    [Theory]
    [InlineData(29999, UserCardParamaterDataEntity.RangeType.Forward)]
    [InlineData(30000, UserCardParamaterDataEntity.RangeType.Center)]
    [InlineData(90000, UserCardParamaterDataEntity.RangeType.None)]
    public void The_order_decides_the_band(int order, UserCardParamaterDataEntity.RangeType band) =>
        Assert.Equal(band, new UserCardParamaterDataEntity { order = order }.range);

    /// <summary>
    /// Level 0 for both card and character stands for a card the player does not have; it must
    /// still give a figure, here 1200, instead of failing on a missing level.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1200)]
    [InlineData(50, 10, 1466)]
    public void The_raid_estimate_grows_with_levels_and_is_defined_for_unowned_cards(
        int card,
        int character,
        int damage
    ) => Assert.Equal(damage, CardPower.RaidDamage(1000, card, character, suitCoefficient: 20000));

    /// <summary>
    /// Level n reads row n - 1, so level 3 gives 200. The level is held between 1 and the cap, and
    /// then within the eight rows: 7 under a cap of 6 reads level 6, 9 under a cap of 20 reads the
    /// last row, and a cap of 0 reads the first row, not one before it.
    /// </summary>
    [Theory]
    [InlineData(3, 6, 200)]
    [InlineData(-2, 6, 0)]
    [InlineData(7, 6, 500)]
    [InlineData(9, 20, 700)]
    [InlineData(3, 0, 0)]
    public void An_experience_border_is_read_within_the_cap_and_the_rows(int level, int cap, int border)
    {
        var rows = Enumerable
            .Range(0, 8)
            .Select(step => new MasterCardRarityLevelDataEntity { exp_border = 100 * step });
        Assert.Equal(border, UserCardDataService.GetExpBorder(level, cap, [.. rows]));
    }

    /// <summary>
    /// Level 2 starts at exactly 100 experience. The cap is the grade's 4 levels plus 2 for each
    /// limit break, so two breaks reach 8. Three breaks are more than the rarity's 2, and the
    /// preview then stays at level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 1)]
    [InlineData(0, 100, 2)]
    [InlineData(0, 9999, 4)]
    [InlineData(2, 9999, 8)]
    [InlineData(3, 9999, 1)]
    public void A_preview_levels_up_to_the_cap_and_leaves_the_card_alone(int limitBreaks, int exp, int level)
    {
        m_card.limit_break_count = limitBreaks;
        var attack = m_card.Param.atk;

        var preview = Cards.GetCloneDataWithRefreshedLevel(CardId, exp)!;

        // The tables give 1000 attack per level, so the clone's attack shows that its parameters
        // were recomputed and not just its level.
        Assert.Equal((level, attack * level), (preview.lv, preview.Param.atk));
        Assert.Equal((1, 0), (m_card.lv, m_card.exp));
    }

    /// <summary>
    /// Levels start at 10 and 30 experience. A gain of 35 is cut to 30, the border of the last
    /// level, so no surplus is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(5, 1, 5)]
    [InlineData(10, 2, 10)]
    [InlineData(35, 3, 30)]
    public void A_characters_experience_ends_at_its_last_level(int gain, int level, int exp)
    {
        Characters.AddExpPoint(1, gain);
        Assert.Equal((level, exp), (Characters.GetLevelById(1), Characters.GetExpAt(1)));
    }

    [Theory]
    [InlineData(200, 4, 3, 50, 0)]
    [InlineData(10103, 1, 0, 250, 100)]
    public void Level_points_are_spent_only_when_the_server_accepts(
        int status,
        int level,
        int characterExp,
        int suit,
        int free
    )
    {
        User.UserStatusData = new() { exp_point_heart = 250, exp_point_almighty = 100 };
        // The answer has an empty body, so the new level and balances must come from the numbers
        // in the request.
        m_world.Answer("/card/level-point", "{}", status);
        var answered = false;

        // 300 experience is the border of level 4, paid with 200 suit and 100 free points. On
        // success 250 and 100 become 50 and 0; on status 10103 nothing moves, but the callback
        // still runs.
        Cards.RequestLevelPoint(CardId, 300, 4, suitPoints: 200, freePoints: 100, _ => answered = true);
        m_world.Settle();

        Assert.True(answered);
        Assert.Equal((level, 1000 * level, characterExp), (m_card.lv, m_card.Param.atk, Characters.GetExpAt(1)));
        Assert.Equal((suit, free), (User.GetExpPoint(CardType.Heart), User.GetExpPoint(CardType.Free)));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(6, true)]
    public void Missing_materials_are_made_first(int pieces, bool combinable)
    {
        // The crafted sphere takes 2 materials of 3 pieces each, so 6 pieces are enough and 4 make
        // only one material.
        Spheres.GainSphereData(SmallTables.Piece, pieces);
        var sphere = MasterSphereDataService.Instance.GetMasterSphere(SmallTables.Crafted);

        Assert.Equal(combinable, Cards.IsCombinableSphere(sphere));
        // The 7 passed in is carried through as a starting sum; 100 for the sphere and 10 for each
        // of its 2 materials are added. The result does not depend on the pieces in stock.
        Assert.Equal(7 + 100 + 2 * 10, Cards.GetCombineCost(7, sphere, 1));
    }

    [Fact]
    public void One_command_grade_up_needs_the_experience_the_materials_and_the_gold()
    {
        m_card.is_set_sphere_1 =
            m_card.is_set_sphere_2 =
            m_card.is_set_sphere_3 =
                UserCardDataEntity.IS_SET_SPHERE_TRUE;
        // Each amount is just enough. The gold is 500 for the grade plus 120 to make the sphere;
        // the experience is 200, the border of level 3, which the fourth slot's sphere asks for.
        User.UserStatusData = new()
        {
            money = 620,
            exp_point_heart = 150,
            exp_point_almighty = 50,
        };
        Assert.False(Cards.IsAutoGradeUp(CardId));

        Spheres.GainSphereData(SmallTables.Piece, 6);
        Assert.True(Cards.IsAutoGradeUp(CardId));

        // One gold short blocks the grade up, but 619 still covers the 120 for the sphere, so it
        // remains equipable.
        User.UseMoney(1);
        Assert.Equal((false, true), (Cards.IsAutoGradeUp(CardId), Cards.HasEquipableSpheres(CardId)));

        User.AddMoney(1);
        // With 199 points level 3 is out of reach, so the sphere cannot be set and the grade up
        // fails with it.
        User.AddExpPoint(CardType.Free, -1);
        Assert.Equal((false, false), (Cards.IsAutoGradeUp(CardId), Cards.HasEquipableSpheres(CardId)));
    }

    [Fact]
    public void A_sphere_is_made_then_set_and_the_last_one_readies_the_grade_up()
    {
        m_card.is_set_sphere_1 =
            m_card.is_set_sphere_2 =
            m_card.is_set_sphere_3 =
                UserCardDataEntity.IS_SET_SPHERE_TRUE;
        User.Money = 150;
        Spheres.GainSphereData(SmallTables.Material, 2);
        var results = new List<bool>();
        SphereStatus StatusAt(int level) =>
            Cards.GetSphereStatus(CardId, level, SmallTables.Crafted, SphereSlot.Sphere4);
        Assert.Equal(SphereStatus.Unavailable, StatusAt(3));
        // The result lists cards that still have an open slot for the sphere, not those wearing
        // it: m_card is in it now and drops out once the slot is filled.
        Assert.Equal([m_card], Cards.GetSphereEquippedCards(SmallTables.Crafted));

        Spheres.APICall_SphereMake(MasterSphereDataService.Instance.GetMasterSphere(SmallTables.Crafted)!, results.Add);
        m_world.Settle();
        Assert.Equal((50, 0), (User.Money, Spheres.GetSphereCount(SmallTables.Material)));
        // The level is passed in, so the status can be asked for a level the card has not reached;
        // the sphere's border is 3.
        Assert.Equal((SphereStatus.LevelLock, SphereStatus.Equipable), (StatusAt(2), StatusAt(3)));
        Assert.False(Cards.HasGradeUpCardAll());

        Spheres.APICall_CardSphere(CardId, SmallTables.Crafted, SphereSlot.Sphere4, results.Add);
        m_world.Settle();
        // The slot is already filled, so this call is refused at once: false arrives without
        // another Settle.
        Spheres.APICall_CardSphere(CardId, SmallTables.Crafted, SphereSlot.Sphere4, results.Add);

        Assert.Equal([true, true, false], results);
        Assert.Contains("position_no=4", m_world.Requests[^1]);
        // This holds with 50 gold left against a grade price of 500, so only the slots decide it,
        // not the money.
        Assert.True(Cards.HasGradeUpCardAll());
        Assert.Empty(Cards.GetSphereEquippedCards(SmallTables.Crafted));

        m_card.grade = 2;
        Assert.True(Cards.IsEmptySphere(CardId), "The second grade opens a fifth slot.");
    }
}
