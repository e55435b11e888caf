namespace TideLark.Data.Player;

// The card's cached values, built from the data services.
partial class UserCardDataEntity
{
    UserCardParamaterDataEntity? m_cardParamater;

    /// <summary>The card's values, built on first use. They are all zero while its master row is missing.</summary>
    public UserCardParamaterDataEntity Param =>
        m_cardParamater is { card_id: > 0 } built ? built : CreateUserCardParamater();

    public List<CardSkill> UseSkills =>
        [.. SkillRows.Where(CanUse).Select(skill => new CardSkill(skill.skill_id, SkillLevel))];

    List<MasterCardSkillDataEntity> SkillRows =>
        MasterCardSkillDataService.Instance.GetMstSkillDataListByCardId(card_id);

    /// <summary>Builds the values anew. Whoever holds the old object keeps the old values.</summary>
    public UserCardParamaterDataEntity CreateUserCardParamater()
    {
        var cards = MasterCardDataService.Instance;
        if (cards.GetMasterCardDataEntity(card_id) is not { } row)
            return m_cardParamater = new();

        var gradeRow = cards.GetCardGradeData(card_id, grade);
        var rows = new CardRows(
            row,
            cards.getMasterCardLevelDataEntityByCardIdAndLevel(card_id, lv),
            gradeRow,
            GetEquippedSpheres(gradeRow),
            SkillRows
        );
        var bonuses = WornMedals()
            .SelectMany(medal => MedalBonus.Of(medal, medal.GetMasterMedalEffectDataEntityByEffectIndex));
        return m_cardParamater = UserCardParamaterDataEntity.Build(this, rows, bonuses);
    }

    public void RefreshUserCardParameter() => CreateUserCardParamater();

    /// <summary>An independent copy, which builds its own values when first asked.</summary>
    public UserCardDataEntity Clone()
    {
        var copy = this.DeepCopy();
        copy.m_cardParamater = null;
        return copy;
    }

    public List<MasterSphereDataEntity> GetEquippedSpheres(MasterCardGradeDataEntity? gradeRow) =>
        GradeSlots.SetSpheres(this, gradeRow, MasterSphereDataService.Instance.GetMasterSphere);

    /// <summary>The power that one of the player's characters lends from a supporter's power.</summary>
    public int CalcSupportPower(int supportPowerBase, int characterId) =>
        UserCharacterDataService.Instance.GetLevelById(characterId) is > 0 and var level
            ? CardPower.OfSupport(
                supportPowerBase,
                MasterCharacterDataService.Instance.GetCharacterLevel(characterId, level)
            )
            : 0;

    public int CalcTotalPower(int supportPowerBase, int characterId, bool isRaid) =>
        Param.CalcPower(UseSkills, isRaid, CalcSupportPower(supportPowerBase, characterId), refresh: false);

    IEnumerable<UserMedalDataEntity> WornMedals()
    {
        var service = UserMedalDataService.Instance;
        if (!IsOthersCard)
            return service.GetUserMedalDataByUserCardId(card_id);

        medals.ForEach(service.SetEffectParams_ToUserMedalDataEntity);
        return medals;
    }
}
