/*
 * Carries one card's server fields and the small rules that read them: its character, skill level,
 * unlocked skills, medal slots and sphere flags. Flags and serial numbers arrive as plain
 * integers, and the properties turn them into yes or no answers. Writing a field recalculates
 * nothing by itself, so UserCardDataService calls RefreshUserCardParameter after it edits a medal
 * or sphere slot. UserCardParamaterDataEntity.Build relies on CanUse and SkillLevel to decide
 * which skills add power and at what level.
 */
namespace TideLark.Data.Player;

/// <summary>A card of the player, or of another player, as the server sends it.</summary>
public sealed partial class UserCardDataEntity : EntityBase, IItemEntity
{
    public const int GRADE_DEFAULT = 1;
    public const int LEVEL_DEFAULT = 1;
    public const int IS_SET_SPHERE_TRUE = 1;
    public const int IS_SET_SPHERE_FALSE = 0;
    public const int IS_INVALID_SEQ_NO = 0;
    public const int Awakened = 1;

    const int CardIdsPerCharacter = 1000;

    public int card_id;
    public int support_power;
    public int support_character_id;
    public int support_character_lv;
    public int grade;
    public int lv;
    public int exp;
    public int limit_break_count;
    public int is_set_sphere_1;
    public int is_set_sphere_2;
    public int is_set_sphere_3;
    public int is_set_sphere_4;
    public int is_set_sphere_5;
    public int u_medal_seq_no_1;
    public int u_medal_seq_no_2;
    public int is_awakening;

    /// <summary>The medals of another player's card; the player's own are held by the medal service.</summary>
    public List<UserMedalDataEntity> medals = [];
    public int crystal_num;
    public int crystal_count;

    public bool IsOthersCard { get; set; }

    public int UniqueId
    {
        get => card_id;
        set => card_id = value;
    }
    /// <summary>
    /// A card counts as exactly one item, so an assigned number is dropped.
    /// </summary>
    public int Num
    {
        get => 1;
        set { }
    }
    public int Lv
    {
        get => lv;
        set => lv = value;
    }
    public int Exp
    {
        get => exp;
        set => exp = value;
    }
    public int Grade
    {
        get => grade;
        set => grade = value;
    }

    /// <summary>
    /// Integer division drops the last three digits: card 12034 belongs to character 12.
    /// </summary>
    public int CharaId => card_id / CardIdsPerCharacter;
    public bool IsAwakening => is_awakening == Awakened;
    /// <summary>
    /// The first medal field belongs to the Octo shape and the second to Hexa, the same pairing
    /// that setEquipMedal writes.
    /// </summary>
    public bool IsEquipmentOcta => u_medal_seq_no_1 > IS_INVALID_SEQ_NO;
    public bool IsEquipmentHexa => u_medal_seq_no_2 > IS_INVALID_SEQ_NO;

    /// <summary>
    /// A card without limit breaks has skill level 1, and one with three has level 4. The level is
    /// shared by all of the card's skills.
    /// </summary>
    public int SkillLevel => limit_break_count + 1;

    public static bool IsStatusBonus(Battle.BuffEffectId effect) => effect.IsStatusBonus();

    /// <summary>Whether the card's grade, or its awakening, has unlocked one of its skills.</summary>
    public bool CanUse(MasterCardSkillDataEntity skill) => IsAwakening || grade >= skill.unlock_grade;

    public bool IsEquippedSphere(int slot) => IsEquippedSphere((SphereSlot)slot);

    /// <summary>
    /// Only a flag of exactly 1 counts as equipped. An undefined slot takes the last branch and
    /// reads as empty instead of throwing; the int overload casts unchecked, so 0 means Sphere1 and
    /// 5 ends up in that branch.
    /// </summary>
    public bool IsEquippedSphere(SphereSlot slot) =>
        slot switch
        {
            SphereSlot.Sphere1 => is_set_sphere_1,
            SphereSlot.Sphere2 => is_set_sphere_2,
            SphereSlot.Sphere3 => is_set_sphere_3,
            SphereSlot.Sphere4 => is_set_sphere_4,
            SphereSlot.Sphere5 => is_set_sphere_5,
            _ => IS_SET_SPHERE_FALSE,
        } == IS_SET_SPHERE_TRUE;

    /// <summary>
    /// Each branch assigns as a side effect and the discard drops the result. An undefined slot
    /// changes no field.
    /// </summary>
    public void SetSphereFlag(SphereSlot slot, int status) =>
        _ = slot switch
        {
            SphereSlot.Sphere1 => is_set_sphere_1 = status,
            SphereSlot.Sphere2 => is_set_sphere_2 = status,
            SphereSlot.Sphere3 => is_set_sphere_3 = status,
            SphereSlot.Sphere4 => is_set_sphere_4 = status,
            SphereSlot.Sphere5 => is_set_sphere_5 = status,
            _ => status,
        };
}

/// <summary>The player's cards.</summary>
public sealed class UserCardData : DataObjListBase<UserCardDataEntity>;

/// <summary>The cards as an answer carries them.</summary>
public sealed class UserCardDataWrapper : DataObjectBase
{
    public UserCardData data = new();
}
