/*
 * Writes a row for every medal design in every metal, together with its fixed effects, and then
 * the figures that all medals of one metal share. AddMedal builds the medal and adds its effect
 * rows as it goes, linking them by ids derived from the medal's own. The second loop of Make
 * writes the growth and price figures and the pool of random effects, which medals reach through
 * the metal's number. Fixed and random effects both pass through Effect, so they are rounded
 * alike. The metal's numeric value serves as a multiplier throughout.
 */
using static TideLark.Const.Battle;
using Slot = TideLark.Data.Master.MasterMedalEffectDataEntity.CategoryNo;

namespace TideLark.Content;

/// <summary>The medals with their effects, growth and prices.</summary>
sealed class MedalsRecipe : IRecipe
{
    /// <summary>
    /// Leaves one digit of an effect's id for its slot.
    /// </summary>
    const int EffectsPerMedal = 10;
    const int LevelsPerMetal = 5;
    const int BlankExpFactor = 5;
    const int RemovalGold = 1000;

    /// <summary>Per 10,000 and metal.</summary>
    const int SecondEffectRate = 100;
    /// <summary>
    /// A random effect starts at this share of what the main effect of the same stat and metal
    /// would add.
    /// </summary>
    const double SubEffectShare = 0.4;

    /// <summary>From this metal up, a medal has a second effect and costs gold to take off.</summary>
    const MedalRarity Precious = MedalRarity.Gold;

    /// <summary>What a new bronze medal adds to each stat.</summary>
    static readonly OrderedDictionary<BuffEffectId, int> Amounts = new()
    {
        [BuffEffectId.HP] = 150,
        [BuffEffectId.Atk] = 20,
        [BuffEffectId.Def] = 15,
        [BuffEffectId.PsyAtk] = 20,
        [BuffEffectId.PsyDef] = 15,
        [BuffEffectId.Agi] = 20,
        [BuffEffectId.Crit] = 80,
    };

    public void Make(RecipeOutput output)
    {
        // Runs on across designs and metals without a gap: the first design takes 1 to 4, the
        // second 5 to 8, and the nine designs end at 36.
        var number = 0;
        foreach (var kind in MedalKind.All)
        foreach (var metal in MedalKind.Metals)
            AddMedal(output, kind, metal, ++number);

        // Written once per metal, not per medal. The position in Amounts becomes sub_id, from 1
        // for HP to 7 for Crit, so reordering that table would give the ids other stats.
        foreach (var metal in MedalKind.Metals)
        {
            output.Rows(Figures(metal, isBlank: false), Figures(metal, isBlank: true));
            output.Rows(
                Amounts.Select(
                    (stat, index) =>
                        Effect(
                            new MasterMedalEffectRandomDataEntity { main_id = (int)metal, sub_id = index + 1 },
                            Slot.SYB_SLOT_1,
                            stat.Key,
                            stat.Value * (int)metal * SubEffectShare
                        )
                )
            );
        }
    }

    static void AddMedal(RecipeOutput output, MedalKind kind, MedalRarity metal, int collectionNumber)
    {
        var medal = new MasterMedalDataEntity
        {
            id = kind.Id(metal),
            shape = (int)kind.Shape,
            rarity = (int)metal,
            collection_number = collectionNumber,
            is_composition = (ushort)(kind == MedalKind.Blank ? 1 : 0),
            icon_id = Catalogue.MedalIcon(kind.Shape, metal, kind.Emblem),
            str_name = kind.NameIn(metal),
            str_desc = kind.Description,
        };
        // A blank has no stats, and Amounts has no entry for None, so looking it up would throw.
        // Its effect ids stay at 0.
        if (kind != MedalKind.Blank)
        {
            medal.medal_effect_static_id_1 = AddEffect(Slot.MAIN_SLOT_1, kind.Main, Amounts[kind.Main]);
            // The second effect is a rate rather than a plain amount, so it starts from the same
            // figure whatever the stat. Metals below gold get 0 for no effect.
            medal.medal_effect_static_id_2 =
                metal >= Precious ? AddEffect(Slot.MAIN_SLOT_2, kind.Second, SecondEffectRate) : 0;
            medal.medal_random_main_id = (int)metal;
        }
        output.Rows(medal);

        // Reads medal.id, which must be set before the first call.
        int AddEffect(Slot slot, BuffEffectId stat, int amount)
        {
            // Medal 1021 with a slot number ending in 2 gives 10212. The slots of one medal must
            // differ in their last digit, or their effects would share an id.
            var id = medal.id * EffectsPerMedal + (int)slot % EffectsPerMedal;
            output.Rows(Effect(new MasterMedalEffectStaticDataEntity { id = id }, slot, stat, amount * (int)metal));
            return id;
        }
    }

    static T Effect<T>(T row, Slot slot, BuffEffectId stat, double amount)
        where T : MasterMedalEffectDataEntity
    {
        // Fills in the row it is given and returns it with its own type, so one method serves both
        // the fixed and the random table. The caller must have set the row's keys.
        row.category = (int)slot;
        row.effect_id = (int)stat;
        var type = slot == Slot.MAIN_SLOT_2 ? BuffEffectType.AddRate : BuffEffectType.AddImmediate;
        row.effect_type = (int)type;
        // A medal's line shows its value to a tenth of a percent, so a value in percent holds no finer part: the line
        // then reads what the stats show the medal adding, at every roll and level.
        var step =
            type == BuffEffectType.AddRate || MasterCardDataService.IsPercentage10000ByEffectId(stat)
                ? TenthOfAPercent
                : 1;
        (row.value_1, row.value_2, row.value_3) = (InSteps(amount), InSteps(amount * 1.2), InSteps(amount * 1.5));
        // The three starting values are 100, 120 and 150 percent of the amount, and each level
        // adds about a fifteenth. In steps of 1, 150 gives 150, 180, 225 and 10 a level; in steps
        // of 10, 100 gives 100, 120, 150 and 10. The minimum keeps small effects growing: 6 / 15
        // is cut to 0 and raised to 1.
        row.value_level = Math.Max(step, InSteps(amount / 15));
        return row;

        // Plain amounts keep their whole part, as they always have.
        int InSteps(double value) =>
            step == 1 ? (int)value : (int)Math.Round(value / step, MidpointRounding.AwayFromZero) * step;
    }

    /// <summary>Per 10,000.</summary>
    const int TenthOfAPercent = 10;

    /// <summary>
    /// Called twice per metal, as rarity and is_composition together tell the rows apart. A blank
    /// stays at level 1 but gives five times the base experience when it is fed to another medal.
    /// </summary>
    static MasterMedalRarityDataEntity Figures(MedalRarity metal, bool isBlank)
    {
        var grade = (int)metal;
        // Grade 2, for instance, gives an ordinary medal 10 levels, 800 money and 5 berries.
        // Berries start at 0 for grade 1, since they grow with the square of grade - 1. The
        // removal price is 1,000 for gold and rises by 1,000 with each step of value above it.
        return new()
        {
            rarity = grade,
            is_composition = isBlank ? 1 : 0,
            max_level = isBlank ? 1 : LevelsPerMetal * grade,
            exp_border = 100 * grade,
            exp_border_level = 25 * grade,
            composition_exp = 100 * grade * (isBlank ? BlankExpFactor : 1),
            composition_exp_level = 50 * grade,
            composition_money = 100 * grade,
            composition_money_level = 20 * grade,
            money = 200 * grade * grade,
            money_level = 50 * grade,
            berry = 5 * (grade - 1) * (grade - 1),
            item_id = (int)ItemID.Gold,
            item_num = metal >= Precious ? RemovalGold * (metal - Precious + 1) : 0,
        };
    }
}
