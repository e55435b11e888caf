/*
 * Checks the lookups over the card master tables: levels and grades, level caps, stat effects and
 * their wording, spheres, recipes, characters and reward names. The constructor gives each test
 * one card, number 1, of rarity 3 and character 7. A test then gets the other services it needs
 * through Service, fills their rows by hand and asks its questions, some of which are answered
 * from the rows of several services together.
 */
using static TideLark.Const.Battle;

namespace TideLark.Tests.Data;

public sealed class CardTableTests : MasterServiceTest
{
    readonly MasterCardDataService m_cards;

    public CardTableTests()
    {
        m_cards = Service<MasterCardDataService>();
        m_cards.MasterCards.Add(
            new()
            {
                id = 1,
                card_rarity_id = 3,
                character_id = 7,
                str_name = "Tide",
            }
        );
    }

    [Fact]
    public void Levels_and_grades_are_found_by_position()
    {
        m_cards.MasterCardLevelDatas.Datas.AddRange(
            new() { card_id = 1, lv = 1 },
            new() { card_id = 2, lv = 1 },
            new() { card_id = 1, lv = 5 }
        );
        m_cards.MasterCardGradeDatas.Datas.AddRange(new() { card_id = 1, grade = 3 }, new() { card_id = 1, grade = 1 });

        // The number is a place counted from 1, not a level: place 2 holds level 5, and places 0
        // and 3 are null. Grades work alike and are put in order first, as grade 3 was added
        // before grade 1.
        Assert.Equal([null, 1, 5, null], Enumerable.Range(0, 4).Select(n => m_cards.GetCardLevelData(1, n)?.lv));
        Assert.Equal([null, 1, 3, null], Enumerable.Range(0, 4).Select(n => m_cards.GetCardGradeData(1, n)?.grade));
        // GetLvDataAt gives null for 2, where GetCardLevelData found a row, so the two calls
        // cannot be swapped.
        Assert.Null(m_cards.GetLvDataAt(1, 2));
        // A grade without a row gives an empty entity, not null, so callers read 0 for its fields.
        Assert.Equal(0, m_cards.getMasterCardGradeDataEntityByCardIdAndGrade(1, 9).money);
    }

    [Fact]
    public void The_level_cap_grows_with_limit_breaks_and_the_curve_ends_at_its_highest_level()
    {
        var rarities = Service<MasterCardRarityDataService>();
        // Has to run before any rows are added: without a curve no level counts as the highest.
        Assert.False(rarities.IsMaxLevel(1, 0));

        rarities.MasterCardRarities.Add(new() { id = 3, add_level = 5 });
        rarities.MasterCardRarityGrades.Add(
            new()
            {
                card_rarity_id = 3,
                grade = 2,
                max_level = 40,
            }
        );
        // The level 3 row belongs to rarity 4 and must not lengthen the curve of card 1, which is
        // of rarity 3.
        rarities.MasterCardRarityLevels.Datas.AddRange(
            new() { card_rarity_id = 3, lv = 1 },
            new()
            {
                card_rarity_id = 3,
                lv = 2,
                exp_border = 30,
            },
            new()
            {
                card_rarity_id = 4,
                lv = 3,
                exp_border = 99,
            }
        );

        // The cap is 40 for the grade plus 5 for each of 3 limit breaks, 55.
        Assert.Equal(55, m_cards.CalcMaxLv(3, 2, 3));
        // The curve ends at level 2, so that is the maximum here, whatever the cap of 55 allows.
        // Level 3 has no row for this rarity and its border reads 0.
        Assert.Equal((false, true), (rarities.IsMaxLevel(1, 1), rarities.IsMaxLevel(1, 2)));
        Assert.Equal((30, 0), (rarities.GetExpBorderByLv(1, 2), rarities.GetExpBorderByLv(1, 3)));
    }

    [Fact]
    public void Every_effect_reads_its_own_stat()
    {
        // Each stat is given the number of the effect that reads it, so an effect wired to the
        // wrong stat returns another effect's number. A new effect needs the next number here and
        // longer ranges below.
        var grade = new MasterCardGradeDataEntity
        {
            basic = new()
            {
                hp = 1,
                atk = 2,
                def = 3,
                psy_atk = 4,
                psy_def = 5,
                agi = 6,
                crt = 7,
            },
            dmg = new()
            {
                all = 8,
                burn = 9,
                shock = 10,
                freez = 11,
                sick = 12,
            },
            hp = new()
            {
                wave_recovery = 13,
                auto_recovery = 14,
                drain = 15,
            },
            eng = new()
            {
                wave_recovery = 16,
                auto_recovery = 17,
                initial_value = 18,
                charge_bonus = 19,
                energy_reduce = 20,
            },
            pnt = new() { def = 21, psy_def = 22 },
            hit = new() { hit_bonus = 23, avoid_bonus = 24 },
            crt = new() { damage_bonus = 25 },
            tim = new() { interval = 26, state_abnormal = 27 },
            shi = new()
            {
                physical = 28,
                psy = 29,
                burn = 30,
                shock = 31,
                freez = 32,
                sick = 33,
            },
            inv = new()
            {
                all = 34,
                stan = 35,
                dot = 36,
                blindness = 37,
                charm = 38,
                slow = 39,
                psy_sealed = 40,
                deathblow_sealed = 41,
                apraxia = 42,
                deportation = 43,
            },
        };

        // Effect 0 and effect 44 have no stat in the grade and read 0.
        Assert.Equal(
            [.. Enumerable.Range(0, 44), 0],
            Enumerable.Range(0, 45).Select(id => MasterCardDataService.GetBuffValue(grade, (BuffEffectId)id))
        );
        // With basic stats passed in, the grade's share is added on top: 100 + 2.
        Assert.Equal(102, MasterCardDataService.GetBuffValue(new() { atk = 100 }, grade, BuffEffectId.Atk));
        // The ids listed are plain amounts; the rest are shown as hundredths of a percent. An
        // effect that changes sides would be displayed wrongly by a factor of 100.
        Assert.Equal(
            [0, 1, 2, 3, 4, 5, 6, 13, 14, 16, 17, 18, 20, 26, 44],
            Enumerable.Range(0, 45).Where(id => !MasterCardDataService.IsPercentage10000ByEffectId((BuffEffectId)id))
        );
    }

    [Fact]
    public void Stats_are_named_and_written_through_the_text_table()
    {
        // The text service loads its file as it is created, so the folder and the file have to be
        // ready first. The folder can go right after, as the texts are in memory by then.
        var folder = Directory.CreateTempSubdirectory();
        Application.BuiltInFolder = folder.FullName;
        File.WriteAllText(
            Path.Combine(folder.FullName, MasterTextDataAsset.FileName),
            """{"datas":[{"id":"COMMON_PERCENTAGE10000","text":"{0}.{1}%"},{"id":"Buff_AbnormalStatusNegate_Ban","text":"Ban"}]}"""
        );
        Service<MasterTextDataService>();
        folder.Delete(recursive: true);

        // The value is split into whole and hundredths for the two places in the text. 5 needs its
        // zero, 0.05 and not 0.5, and -150 keeps its sign on the whole part.
        Assert.Equal(
            ["123.45%", "0.05%", "-1.50%"],
            new[] { 12345, 5, -150 }.Select(value => MasterCardDataService.BuffParamToString(value, BuffEffectId.Crit))
        );
        Assert.Equal("12,345", MasterCardDataService.BuffParamToString(12345, BuffEffectId.HP));
        // The text id is the effect's name with Buff_ in front, so renaming an enum member loses
        // its text.
        Assert.Equal(
            "Ban",
            Service<MasterMedalDataService>().GetbuffEffectName_BybuffEffectId(BuffEffectId.AbnormalStatusNegate_Ban)
        );
    }

    [Fact]
    public void A_grade_lists_its_spheres_in_slot_order_and_each_once()
    {
        var spheres = Service<MasterSphereDataService>();
        spheres.MasterSphereDatas.Datas.AddRange(
            new() { id = 10 },
            new() { id = 20 },
            new() { id = 30 },
            new() { id = 40 }
        );
        // Sphere 30 stands in two slots and is listed at its first, and 99 has no row and is
        // dropped, which leaves 30, 10, 20.
        var grade = new MasterCardGradeDataEntity
        {
            sphere_id_1 = 30,
            sphere_id_2 = 10,
            sphere_id_3 = 30,
            sphere_id_4 = 99,
            sphere_id_5 = 20,
        };

        // The row's own grade is left at 0, yet it answers as grade 1: its place in the list
        // decides.
        var byGrade = spheres.GetMasterSpheres([grade], new() { grade_max = 1 });
        Assert.Equal([30, 10, 20], MasterSphereDataService.GetMasterSpheres(byGrade, 1)!.Select(row => row.id));
        Assert.Null(MasterSphereDataService.GetMasterSpheres(byGrade, 2));
        // The rarity asks for two grades and one is given, so the whole result is null, not a
        // shorter list.
        Assert.Null(spheres.GetMasterSpheres([grade], new() { grade_max = 2 }));
        // The grade above was not added to the card tables, so this lookup by card finds no row
        // and gives an empty list, unlike the null above.
        Assert.Empty(spheres.GetSphereDatas(card_id: 1, grade: 1));
    }

    [Fact]
    public void A_sphere_standing_in_two_slots_is_found_in_the_lower_one()
    {
        m_cards.MasterCardGradeDatas.Datas.AddRange(
            new()
            {
                card_id = 1,
                grade = 2,
                sphere_id_3 = 55,
                sphere_id_5 = 55,
            },
            new()
            {
                card_id = 1,
                grade = 1,
                sphere_id_2 = 55,
            }
        );

        // The result counts from 0: sphere_id_2 gives 1 and sphere_id_3 gives 2. An unknown sphere
        // and a grade without a row both give -1, so check for it before using the result as an
        // index.
        Assert.Equal(
            [1, 2, -1, -1],
            new[] { (1, 55), (2, 55), (2, 9), (3, 55) }.Select(at =>
                m_cards.GetSphereEquipSlot(new() { card_id = 1, grade = at.Item1 }, at.Item2)
            )
        );
    }

    /// <summary>
    /// All means two things: the list takes in every character, but the count takes the rows with
    /// sex 0, here only id 20. Do not use that count as the length of the list.
    /// </summary>
    [Fact]
    public void The_character_list_is_ordered_by_id_and_all_counts_only_characters_without_a_gender()
    {
        var characters = Service<MasterCharacterDataService>();
        characters.MasterCharacters.Datas.AddRange(
            new() { id = 30, sex = 2 },
            new() { id = 10, sex = 1 },
            new() { id = 20, sex = 0 },
            new() { id = 5, sex = 2 }
        );

        Assert.Equal(
            [5, 10, 20, 30],
            characters.GetListByGender(MasterCharacterDataService.GenderType.All).Select(row => row.id)
        );
        Assert.Equal(
            [5, 30],
            characters.GetListByGender(MasterCharacterDataService.GenderType.Female).Select(row => row.id)
        );
        Assert.Equal(1, characters.GetCharacterCount(MasterCharacterDataService.GenderType.All));
    }

    [Fact]
    public void A_recipe_keeps_its_gaps()
    {
        var sphere = new MasterSphereDataEntity
        {
            com = new()
            {
                material_id_1 = 501,
                material_id_3 = 502,
                material_num_3 = 4,
            },
        };

        // The count is of filled materials, not of the last place used. Looping to 2 would miss
        // 502 at index 2, so go over all five places and skip the zeros.
        Assert.Equal(2, MasterSphereDataService.GetSphereMaterialIdCount(sphere));
        Assert.Equal(
            [501, 0, 502, 0, 0],
            Enumerable.Range(0, 5).Select(index => MasterSphereDataService.GetSphereMaterialId(sphere, index))
        );
        Assert.Equal(4, MasterSphereDataService.GetSphereMaterialCount(sphere, 2));
    }

    [Fact]
    public void A_card_reward_can_be_named_with_its_character()
    {
        Service<MasterCharacterDataService>()
            .MasterCharacters.Add(
                new()
                {
                    id = 7,
                    str = new() { name = "Wren" },
                }
            );
        var items = Service<MasterItemDataService>();

        // Card 1 comes from the constructor and leads to character 7 by its character_id, so both
        // tables have to be filled before the name is asked for.
        Assert.Equal("[Tide]Wren", items.GetItemName(ItemType.Card, 1, addCharacterName: true));
        Assert.Equal("Tide", items.GetItemName(ItemType.Card, 1));
        // A card without a row gives an empty name, without even the brackets.
        Assert.Equal("", items.GetItemName(ItemType.Card, 2, addCharacterName: true));
    }
}
