namespace TideLark.Content;

/// <summary>A passive skill that raises one stat for the whole battle.</summary>
sealed record Talent(string Name, string Detail, Battle.BuffEffectId Stat, Battle.SkillTarget Target)
{
    const int Amount = 20;
    const int AmountPerLevel = 2;

    public static readonly Talent KeenEdge = new(
        "Keen Edge",
        "Raises own attack.",
        Battle.BuffEffectId.Atk,
        Battle.SkillTarget.Own
    );
    public static readonly Talent SeaWall = new(
        "Sea Wall",
        "Raises the defence of all allies.",
        Battle.BuffEffectId.Def,
        Battle.SkillTarget.AllyParty
    );
    public static readonly Talent InnerLight = new(
        "Inner Light",
        "Raises own psychic attack.",
        Battle.BuffEffectId.PsyAtk,
        Battle.SkillTarget.Own
    );
    public static readonly Talent CalmWaters = new(
        "Calm Waters",
        "Raises the psychic defence of all allies.",
        Battle.BuffEffectId.PsyDef,
        Battle.SkillTarget.AllyParty
    );

    public MasterCardSkillPassiveDataEntity Row(int cardId, string skillId) =>
        new()
        {
            card_id = cardId,
            battle_skill_id = skillId,
            passive_skill_type = (int)Battle.PassiveSkillType.Buff,
            target_range_type = (int)Target,
            effect_value_1 = new()
            {
                parameter = (int)Stat,
                base_value = Amount,
                level_value = AmountPerLevel,
            },
        };
}
