/*
 * Picks out a card's reaction rows by its numeric card id, in table order, for
 * MasterCardSkillDataService.
 */
namespace TideLark.Data.Master;

/// <summary>The reactions of all skills.</summary>
[MasterTable("card_skill_reaction.json")]
public sealed class MasterCardSkillReactionData : DataObjListBase<MasterCardSkillReactionDataEntity>
{
    /// <summary>
    /// The match on card_id is exact, so card 10 does not take the rows of card 101; a card with no
    /// reactions gives an empty list.
    /// </summary>
    public List<MasterCardSkillReactionDataEntity> OfCard(int cardId) => datas.FindAll(row => row.card_id == cardId);
}

/// <summary>A trigger and the skill that it fires.</summary>
public sealed class MasterCardSkillReactionDataEntity : EntityBase
{
    public int card_id;
    public string battle_skill_id = "";
    public int trigger_num;
    public int action_num;
    public string connect_card_skill_id = "";
    public int reaction_skill_type;
    public int rate;
    public int trigger_type;
    public int trigger_level_correction_num;
    public int level_correction_rate;
}
