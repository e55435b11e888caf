namespace TideLark.Data.Player;

/// <summary>One effect of a medal as the screens show it; rates read in percent.</summary>
public class UserBuffEntity : EntityBase
{
    public UserMedalDataEntity.EffectIndex effect_index;
    public Battle.BuffEffectId effect_id;
    public Battle.BuffEffectType effect_type;
    public float add_value_for_medal;
    public float add_value_in_lvup_for_medal;
    public float value_one_lvup;
    public float value_base;

    public float GetForDisplayAddValueMedal => UserMedalDataService.GetForDisplayBuffValue(add_value_for_medal);
    public float GetForDisplayAddValueInLvUpMedal =>
        UserMedalDataService.GetForDisplayBuffValue(add_value_in_lvup_for_medal);
}
