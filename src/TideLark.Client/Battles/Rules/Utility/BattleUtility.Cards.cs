/*
 * Builds the record with which a fighter enters battle. GetBattleCardData and
 * GetBattleEnemyCardData both start from NewCard, which fills in what the master rows fix for a
 * card id, and then lay level and stat blocks over it through the same SetCard helpers. The
 * player's path takes its blocks from the user's card and adds support power, an HP scale and
 * skills; the enemy's path takes them from the quest row, along with initiative and boss type.
 * NewCard has to come first, since the enemy's path may read the initiative that it set.
 */
namespace TideLark.Battles.Rules;

// Fighters' records, from master rows and the player's cards.
partial class BattleUtility
{
    /// <summary>A card that nobody owns, for guests and tutorial fighters.</summary>
    public static UserCardDataEntity GetVirtualUserCardData(int cardId, int grade, int level) =>
        new()
        {
            card_id = cardId,
            grade = grade,
            lv = level,
        };

    /// <summary>The record of a player's card, or null when its master rows are missing.</summary>
    /// <param name="hpRate">The scale of its HP, per ten thousand.</param>
    public static DataCard? GetBattleCardData(
        int card_id,
        UserCardDataEntity userCardData,
        int support_power,
        int hpRate
    )
    {
        // The rarity comes out of NewCard separately because it is stored for a player's card and
        // ignored for an enemy.
        if (NewCard(card_id, out var rarity) is not { } card)
            return null;
        var (parameter, blocks) = (card.CardParameter, userCardData.Param);
        parameter.Grade = userCardData.grade;
        parameter.Rare = rarity;
        parameter.SetLv(userCardData.lv);
        SetCardBasic(parameter, blocks.basic, support_power, hpRate);
        SetCardDamageBonus(parameter, blocks.dmg);
        // This block carries recovery and drain; the HP itself came from the basic block above.
        SetCardHp(parameter, blocks.hpEx);
        SetCardEng(parameter, blocks.eng);
        SetCardPnt(parameter, blocks.pnt);
        SetCardHit(parameter, blocks.hit);
        SetCardCrt(parameter, blocks.crtEx);
        SetCardTim(parameter, blocks.tim);
        SetCardShi(parameter, blocks.shi);
        SetCardInv(parameter, blocks.inv);

        // The card stores card skill ids, while the record needs battle skill ids, so each one is
        // looked up. A skill without a master row is left out and the rest are kept.
        foreach (var skill in userCardData.UseSkills)
        {
            if (MasterCardSkillDataService.Instance.GetSkill(skill.card_skill_id) is { } row)
                card.AvailableSkillList.Add(new() { SkillId = row.battle_skill_id, Lv = skill.lv });
        }
        return card;
    }

    /// <summary>The record of a quest enemy, or null when a row is missing. Its initiative may take a draw.</summary>
    public static DataCard? GetBattleEnemyCardData(IMasterQuestEnemyDataEntity? enemyData, int enemyId)
    {
        if (enemyData is null || NewCard(enemyId, out _) is not { } card)
            return null;
        var parameter = card.CardParameter;
        // Zero in the quest row means that it sets no initiative, and the value that NewCard
        // derived from the card's battle row is used instead.
        var initiative = enemyData.Initiative != 0 ? enemyData.Initiative : parameter.Initiative;
        parameter.Initiative = CalcInitiative(initiative, isChimera: true);
        parameter.SetLv(enemyData.Lv);
        // Enemies get no support power, and the full rate leaves their HP unscaled.
        SetCardBasic(parameter, enemyData.Status, supportPower: 0, FullRate);
        SetCardDamageBonus(parameter, enemyData.Dmg);
        SetCardHp(parameter, enemyData.Hp);
        SetCardEng(parameter, enemyData.Eng);
        SetCardPnt(parameter, enemyData.Pnt);
        SetCardHit(parameter, enemyData.Hit);
        SetCardCrt(parameter, enemyData.Crt);
        SetCardTim(parameter, enemyData.Tim);
        SetCardShi(parameter, enemyData.Shi);
        SetCardInv(parameter, enemyData.Inv);
        card.BossType = enemyData.IsBoss;
        return card;
    }

    /// <summary>
    /// Both the card row and the battle row are required, and null is returned if either is
    /// missing. Dialogue is optional and may stay null.
    /// </summary>
    static DataCard? NewCard(int cardId, out int rarity)
    {
        var cards = MasterCardDataService.Instance;
        // Assigned ahead of the checks, because an out parameter needs a value on the null path
        // too.
        rarity = cards.GetRarityById(cardId);
        if (
            cards.GetMasterCardDataEntity(cardId) is not { } row
            || cards.GetMasterCardBattleDataEntity(cardId) is not { } battle
        )
            return null;
        // The dialogue is a deep copy, so a change to this fighter's lines does not reach the
        // shared master row.
        var card = new DataCard
        {
            CardParameter = new() { CardIdNum = cardId, CardId = ConvertCardID(cardId) },
            DialogData = cards.GetMasterCardDialogueDataEntityByCardId(cardId)?.DeepCopy(),
            CenterJoint = battle.center_joint,
        };
        SetCardDataCommon(card, row, battle);
        return card;
    }

    /// <summary>
    /// Fills in what does not depend on level or owner: placing, range, gender, model, motions,
    /// body size and routines. It expects CardParameter to exist already.
    /// </summary>
    static void SetCardDataCommon(DataCard card, MasterCardDataEntity row, MasterCardBattleDataEntity battle)
    {
        var (parameter, motions) = (card.CardParameter, battle.motion_frame_data);
        parameter.Order = row.position;
        parameter.AttackRange = battle.distance;
        // Final for a player's card; an enemy's record has it replaced afterwards.
        parameter.Initiative = CalcInitiative(battle.initiative, isChimera: false);
        parameter.Gender = (Battle.Gender)battle.alignment_sex;
        parameter.CutinFrameName = row.cutin_fname;

        card.Model = row.unit_model_id;
        card.MotionKeyName = new()
        {
            WalkFront = motions.walk_front,
            WalkRight = motions.walk_right,
            WalkLeft = motions.walk_left,
            WalkBack = motions.walk_back,
            Run = motions.run,
            RunStop = motions.run_stop,
            StepBack = motions.step_back,
            UkemiFront = motions.avoid_down_front,
            UkemiBack = motions.avoid_down_back,
        };
        card.Idle1MotionFrame = motions.idle_time;
        card.Idle2MotionFrame = motions.idle2_time;
        card.BodyRadius = battle.body_radius;
        card.BodyHeight = battle.body_height;
        card.FirstRoutine = battle.routine_enter;
        card.NormalRoutine = battle.routine_loop;
        card.Size = battle.scale;
    }

    /// <summary>
    /// Each stat is the block's value plus the share of support power that CalcSupportPower gives
    /// for that stat. The rate scales HP alone, after support is added.
    /// </summary>
    static void SetCardBasic(DataCardParameter parameter, Basic block, int supportPower, int hpRate)
    {
        // The sum is widened to long before the multiplication, since 300,000 HP at a rate of
        // 10,000 makes 3,000,000,000, more than an int holds. Dividing last keeps the precision
        // and drops the fraction: 1,235 HP at 5,000 gives 617.
        parameter.HP = ToInt((long)(block.hp + Support(Battle.BuffEffectId.HP)) * hpRate / FullRate);
        parameter.Atk = block.atk + Support(Battle.BuffEffectId.Atk);
        parameter.Def = block.def + Support(Battle.BuffEffectId.Def);
        parameter.PsyAtk = block.psy_atk + Support(Battle.BuffEffectId.PsyAtk);
        parameter.PsyDef = block.psy_def + Support(Battle.BuffEffectId.PsyDef);
        parameter.Agi = block.agi + Support(Battle.BuffEffectId.Agi);
        parameter.Critical = block.crt + Support(Battle.BuffEffectId.Crit);

        int Support(Battle.BuffEffectId stat) => UserCardParamaterDataEntity.CalcSupportPower(supportPower, stat);
    }

    /// <summary>
    /// Entries are told apart by position alone, so the order must stay in step with whatever reads
    /// the array.
    /// </summary>
    static void SetCardDamageBonus(DataCardParameter parameter, Dmg block) =>
        parameter.DamageBonus = [block.all, block.burn, block.shock, block.freez, block.sick];

    static void SetCardHp(DataCardParameter parameter, Hp block)
    {
        parameter.WaveRegeneHP = block.wave_recovery;
        parameter.RegeneHP = block.auto_recovery;
        parameter.DrainHP = block.drain;
    }

    /// <summary>
    /// Energy counterpart of SetCardHp, with the starting amount, the charge bonus and the cost
    /// reduction added.
    /// </summary>
    static void SetCardEng(DataCardParameter parameter, Eng block)
    {
        parameter.WaveRegeneEP = block.wave_recovery;
        parameter.RegeneEP = block.auto_recovery;
        parameter.InitialEP = block.initial_value;
        parameter.BonusEP = block.charge_bonus;
        parameter.ReduceEP = block.energy_reduce;
    }

    static void SetCardPnt(DataCardParameter parameter, Pnt block) =>
        (parameter.PenetrateDef, parameter.PenetratePsyDef) = (block.def, block.psy_def);

    /// <summary>
    /// Avoidance goes to Dodge and hitting to Accuracy; the tuple pairs them by position, so both
    /// sides must keep the same order.
    /// </summary>
    static void SetCardHit(DataCardParameter parameter, Hit block) =>
        (parameter.Dodge, parameter.Accuracy) = (block.avoid_bonus, block.hit_bonus);

    static void SetCardCrt(DataCardParameter parameter, Crt block) =>
        parameter.CriticalDamageBonus = block.damage_bonus;

    static void SetCardTim(DataCardParameter parameter, Tim block) =>
        (parameter.ShortInterval, parameter.BadStatusTimeReduce) = (block.interval, block.state_abnormal);

    /// <summary>
    /// Physical and psychic come first, so an element sits one place later here than in
    /// DamageBonus: burn is at index 2 here and at index 1 there.
    /// </summary>
    static void SetCardShi(DataCardParameter parameter, Shi block) =>
        parameter.Shield = [block.physical, block.psy, block.burn, block.shock, block.freez, block.sick];

    /// <summary>
    /// Ten entries told apart by position, from the general one at index 0 to deportation at index
    /// 9. A new kind put in the middle would shift those after it.
    /// </summary>
    static void SetCardInv(DataCardParameter parameter, Inv block) =>
        parameter.BadStatusNegate = [
            block.all,
            block.stan,
            block.dot,
            block.blindness,
            block.charm,
            block.slow,
            block.psy_sealed,
            block.deathblow_sealed,
            block.apraxia,
            block.deportation,
        ];
}
