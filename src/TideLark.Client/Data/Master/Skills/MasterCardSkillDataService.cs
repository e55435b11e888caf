/*
 * Keeps the five skill tables and answers lookups by handing them to the table classes. OnRefresh
 * asks for the tables one by one, and its callbacks replace the fields that the properties read.
 * Until then the fields hold empty tables, so lookups give null or an empty list. Skills and
 * reactions can be found by numeric card id, while actions, passives and attacks are found through
 * the battle skill id.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the cards' skill lists and what each skill does in battle.</summary>
public sealed class MasterCardSkillDataService : DataServiceBase<MasterCardSkillDataService>
{
    MasterCardSkillData m_masterCardSkillData = [];
    MasterCardSkillActionData m_masterCardSkillActionData = [];
    MasterCardSkillPassiveData m_masterCardSkillPassiveData = [];
    MasterCardSkillReactionData m_masterCardSkillReactionData = [];
    MasterCardSkillAttackData m_masterCardSkillAttackData = [];

    /// <summary>
    /// Reads the field on each call, so fetch it again after a refresh instead of keeping the
    /// table.
    /// </summary>
    public MasterCardSkillData MasterCardSkills => m_masterCardSkillData;
    public MasterCardSkillActionData MasterCardSkillActions => m_masterCardSkillActionData;
    public MasterCardSkillPassiveData MasterCardSkillPassiveDatas => m_masterCardSkillPassiveData;
    public MasterCardSkillReactionData MasterCardSkillReactionDatas => m_masterCardSkillReactionData;
    public MasterCardSkillAttackData MasterCardSkillAttackDatas => m_masterCardSkillAttackData;

    public List<MasterCardSkillDataEntity> GetMstSkillDataListByCardId(int cardId) => MasterCardSkills.OfCard(cardId);

    public MasterCardSkillDataEntity? GetSkill(int skill_id) => MasterCardSkills.ById(skill_id);

    /// <summary>
    /// Gives the card's first row whose unlock_grade equals the grade and whose is_view is not
    /// zero; a skill unlocked at grade 2 is not found at grade 3.
    /// </summary>
    public MasterCardSkillDataEntity? GetSkillDataAt(int cardId, int grade) =>
        MasterCardSkills.ShownAtGrade(cardId, grade);

    /// <summary>
    /// Here skill_id is the text key battle_skill_id, unlike the integer of the same name in
    /// GetSkill, and must match in full.
    /// </summary>
    public MasterCardSkillDataEntity? GetSkillByBattleId(string skill_id) => MasterCardSkills.ByBattleId(skill_id);

    /// <summary>
    /// Takes the numeric card id, since reaction rows are matched on card_id instead of the battle
    /// id.
    /// </summary>
    public List<MasterCardSkillReactionDataEntity> GetSkillReactionDataListById(int cardId) =>
        MasterCardSkillReactionDatas.OfCard(cardId);

    // The lookups below take the card id in its battle form, such as "c000_101", which every skill id of the card holds.
    public List<MasterCardSkillActionDataEntity> GetSkillActionDataListById(string cardId) =>
        MasterCardSkillActions.Containing(cardId);

    public List<MasterCardSkillPassiveDataEntity> GetSkillPassiveDataListById(string cardId) =>
        MasterCardSkillPassiveDatas.Containing(cardId);

    public List<MasterCardSkillAttackDataEntity> GetSkillAttackDataListById(string cardId) =>
        MasterCardSkillAttackDatas.Containing(cardId);

    protected override void OnRefresh()
    {
        GetMasterData(
            URIMapper.EndpointType.MasterCardSkill,
            table => m_masterCardSkillData = table,
            m_masterCardSkillData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCardSkillAction,
            table => m_masterCardSkillActionData = table,
            m_masterCardSkillActionData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCardSkillPassive,
            table => m_masterCardSkillPassiveData = table,
            m_masterCardSkillPassiveData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCardSkillReaction,
            table => m_masterCardSkillReactionData = table,
            m_masterCardSkillReactionData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCardSkillAttack,
            table => m_masterCardSkillAttackData = table,
            m_masterCardSkillAttackData
        );
    }
}
