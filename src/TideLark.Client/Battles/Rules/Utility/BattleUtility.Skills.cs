/*
 * Turns master rows into the records that the battle reads, one method for each kind of row. The
 * methods do not call one another: each takes a row, casts number columns to battle enums and
 * returns a new record, and only the one for action skills looks outside its row, for the effect
 * group. No level is applied here; base and per-level values are copied side by side, in the form
 * that AtLevel takes. Small private helpers settle skill types, target lists and left-out names.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace TideLark.Battles.Rules;

// The records of skills, attacks and their effects, from master rows.
partial class BattleUtility
{
    /// <summary>How the tables write a name that is left out, and a switch that is on.</summary>
    const string NoName = "0";
    const int SwitchedOn = 1;

    /// <summary>
    /// A null row gives a null record. The attribute tells the compiler that any other row gives a
    /// record, so callers with a known row need no check.
    /// </summary>
    [return: NotNullIfNotNull(nameof(row))]
    public static DataSkill? GetBattleActionSkillData(MasterCardSkillActionDataEntity? row)
    {
        if (row is null)
            return null;
        // The cast checks nothing, so a number without an enum member stays as it is and, not
        // being Single, takes the three-state branch below.
        var control = (Battle.MotionCotrolType)row.motion_control_type;
        // The effect group is read from the skill's row, found by battle id. A skill that is not
        // found gives null here and an empty group is turned into null below, so EffectGroupID has
        // a single form for none.
        var effectGroup = MasterCardSkillDataService.Instance.GetSkillByBattleId(row.battle_skill_id)?.effect_group_id;
        // Single control lists one motion state and any other control lists three, while all three
        // motion names are copied in both cases.
        return new()
        {
            SkillID = row.battle_skill_id,
            SkillType = ToSkillType((Battle.SkillTypeMaster)row.skill_type),
            SkillAttribute = (Battle.SkillElement)row.action_skill_type,
            ChainPriority = row.chain_order,
            SkillTypeId = row.skill_effect_id,
            Duration = row.time_total,
            Interval = row.time_interval,
            SkillTarget = row.attack_target,
            Range = row.attack_range,
            CameraType = (Battle.SkillCameraType)row.camera_type,
            CameraFOV = row.camera_angle,
            CameraRotZ = row.camera_bank,
            MotionControlType = control,
            MotionStates =
                control == Battle.MotionCotrolType.Single
                    ? [row.motion_1.state_id]
                    : [row.motion_1.state_id, row.motion_2.state_id, row.motion_3.state_id],
            VoiceID = row.voice_id,
            SEID = row.se_id,
            MotionKeyName = new()
            {
                Motion1 = row.motion_1.motion_id,
                Motion2 = row.motion_2.motion_id,
                Motion3 = row.motion_3.motion_id,
            },
            EffectGroupID = string.IsNullOrEmpty(effectGroup) ? null : effectGroup,
        };
    }

    [return: NotNullIfNotNull(nameof(row))]
    public static DataPassiveSkill? GetBattlePassiveSkillData(MasterCardSkillPassiveDataEntity? row)
    {
        if (row is null)
            return null;
        // Each column holds a subject, a base value and a per-level value. Their order matters:
        // EffectSubjects[0] goes with InfluenceValue1 and LevelValue1, and EffectSubjects[1] with
        // the second pair.
        var (first, second) = (row.effect_value_1, row.effect_value_2);
        // Both subjects are listed whatever their numbers, so the array has two entries. A null id
        // for a changed skill becomes an empty string.
        return new()
        {
            SkillID = row.battle_skill_id,
            SkillType = (Battle.PassiveSkillType)row.passive_skill_type,
            SkillTarget = (Battle.SkillTarget)row.target_range_type,
            EffectSubjects = [(Battle.BuffEffectId)first.parameter, (Battle.BuffEffectId)second.parameter],
            InfluenceValue1 = first.base_value,
            LevelValue1 = first.level_value,
            InfluenceValue2 = second.base_value,
            LevelValue2 = second.level_value,
            Duration = row.effect_time,
            DurationLevelValue = row.level_correction_num,
            ChangeSkillBaseId = row.base_skill_id ?? "",
            ChangeSkillAdvancedId = row.advanced_skill_id ?? "",
            ResultBuffPoint = row.result_buff,
        };
    }

    [return: NotNullIfNotNull(nameof(row))]
    public static DataReactionSkill? GetBattleReactionSkillData(MasterCardSkillReactionDataEntity? row)
    {
        if (row is null)
            return null;
        // The trigger value and the run rate each keep their per-level part in a field of its own,
        // while RunNum is copied without one.
        return new()
        {
            SkillID = row.battle_skill_id,
            SkillType = (Battle.ReactionSkillType)row.reaction_skill_type,
            AssociationID = row.connect_card_skill_id,
            Trigger = (Battle.ReactionSkillTrigger)row.trigger_type,
            TriggerValue = row.trigger_num,
            TriggerValueLvValue = row.trigger_level_correction_num,
            RunRate = row.rate,
            RunRateLvValue = row.level_correction_rate,
            RunNum = row.action_num,
        };
    }

    [return: NotNullIfNotNull(nameof(row))]
    public static DataAttack? GetBattleAttackData(MasterCardSkillAttackDataEntity? row)
    {
        if (row is null)
            return null;
        // Some record names differ from their columns: in DamageParam, angle becomes
        // HorizontalDistance and speed_initial becomes VerticalDistance. TargetValue has at least
        // one entry, since a null or empty attack_value splits into one empty part and gives [0];
        // "3//1" keeps its gap as [3, 0, 1].
        return new()
        {
            SkillID = row.battle_skill_id,
            AttackID = row.attack_id,
            TargetType = (Battle.AttackTargetType)row.attack_target,
            TargetValue = ParseTargetValues(row.attack_value),
            BasicElement = (Battle.AttackElement)row.attack_base_type,
            SecondElement = row.attack_add_type,
            Energy = row.hit_value_energy.base_value,
            EnergyLvValue = row.hit_value_energy.level_value,
            Damage = row.hit_value_damage.base_value,
            DamageLvValue = row.hit_value_damage.level_value,
            DamageUnit = row.hit_value_damage.scale_type,
            Critical = row.hit_value_critical.base_value,
            CriticalLvValue = row.hit_value_critical.level_value,
            Dexterity = row.hit_value_hit_rate.base_value,
            DexterityLvValue = row.hit_value_hit_rate.level_value,
            BadStatusType = row.hit_value_condition.condition_type,
            BadStatusParam = row.hit_value_condition.base_value,
            BadStatusLvValue = row.hit_value_condition.level_value,
            BuffTargetParam = (Battle.BuffEffectId)row.hit_value_buf.status_type,
            BuffParam = row.hit_value_buf.base_value,
            BuffLvValue = row.hit_value_buf.level_value,
            BuffRateParam = row.hit_value_buf.incidence_base_value,
            BuffRateLvValue = row.hit_value_buf.incidence_level_value,
            DurationTime = row.hit_value_effect_time.base_value,
            DurationTimeLvValue = row.hit_value_effect_time.level_value,
            DamageParam = new()
            {
                AttackAttribute = (Battle.AttackAttribute)row.damage.damage_type,
                HorizontalDistance = row.damage.angle,
                VerticalDistance = row.damage.speed_initial,
                Duration = row.damage.time,
            },
            ChainTriggerTime = row.chain_time,
            HitEffect = NameOrEmpty(row.hit_effect.effect_hit_id),
            HitEffect2 = NameOrEmpty(row.hit_effect.effect_condition_id),
            HitSlowRate = row.hit_effect.slow_rate,
            HitSlowTime = row.hit_effect.slow_time,
            CameraVibrationSize = row.hit_effect.quake_rate,
            CameraVibrationTime = row.hit_effect.quake_time,
            HitFrame = row.hit_timing,
            ResultHealPoint = row.result_heal,
            ResultConditionPoint = row.result_condition,
            ResultBuffPoint = row.result_buff,
            ResultTriggerPoint = row.result_trigger,
        };
    }

    /// <summary>
    /// Unlike the row methods above, this one needs data that is not null.
    /// </summary>
    public static DataEffectRecord DataToEffectRecord(DataEffectGroupObject.Param data)
    {
        // Both arrays below are built from this one list, so SE[i] and Delay[i] belong to the same
        // sound. A sound without a name keeps its place as an empty string.
        Se[] sounds = [data.se1, data.se2, data.se3, data.se4];
        // A switch column counts as on only when it is exactly 1; any other number is off.
        return new()
        {
            EffectGroupID = data.id,
            MotionState = data.motion_status.group_number,
            Index = data.motion_status.order,
            TemplateName = NameOrEmpty(data.template_name),
            Frame = data.time.start,
            Duration = data.time.end,
            Target = data.display_position.target,
            Joint = NameOrEmpty(data.display_position.joint),
            IsAttach = data.display_position.connection == SwitchedOn,
            BitFlagData = data.column_set.bit_flag,
            OffsetPositionData = Axes(data.position_offset),
            OffsetRotationData = Axes(data.rotation_offset),
            OffsetScaleData = Axes(data.scale_offset),
            TargetLookAt = data.compliance.target,
            JointLookAt = NameOrEmpty(data.compliance.joint),
            LoopSetting = data.regeneration_frequency,
            IsCahraScale = data.main_effect.scale == SwitchedOn,
            IsCahraSpeed = data.main_effect.motion_speed == SwitchedOn,
            SE = Array.ConvertAll(sounds, sound => NameOrEmpty(sound.id)),
            Delay = Array.ConvertAll(sounds, sound => sound.delay),
        };

        // The order x, y, z is fixed, and the whole numbers of the table are passed on unscaled.
        static int[] Axes(PositionOffset offset) => [offset.x, offset.y, offset.z];
    }

    /// <summary>
    /// Matches by member and not by number, so the two enums may be numbered differently. A type
    /// that is not listed, or an unknown number, becomes Normal, so a new master type needs its own
    /// line here.
    /// </summary>
    static Battle.SkillType ToSkillType(Battle.SkillTypeMaster type) =>
        type switch
        {
            Battle.SkillTypeMaster.Critical => Battle.SkillType.Critical,
            Battle.SkillTypeMaster.Action => Battle.SkillType.NormalSkill,
            Battle.SkillTypeMaster.AirDrive => Battle.SkillType.AirDrive,
            Battle.SkillTypeMaster.DownDrive => Battle.SkillType.DownDrive,
            Battle.SkillTypeMaster.BindDrive => Battle.SkillType.BindDrive,
            _ => Battle.SkillType.Normal,
        };

    /// <summary>Reads "3/1" as [3, 1]. A field that is no number counts as 0, which is the first position.</summary>
    static int[] ParseTargetValues(string? text) =>
        Array.ConvertAll((text ?? "").Split('/'), part =>
            int.TryParse(part, CultureInfo.InvariantCulture, out var value) ? value : 0
        );

    /// <summary>
    /// Only the exact text "0" or null counts as left out: "0" gives an empty string, while "00" is
    /// kept as a name.
    /// </summary>
    static string NameOrEmpty(string? name) => name is null or NoName ? "" : name;
}
