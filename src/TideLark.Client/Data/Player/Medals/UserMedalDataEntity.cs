/*
 * Holds one medal's row: its identity, level, exp and wearer, and for each of three effect slots a
 * rolled number with the values derived from it. MedalEffects.Fill writes the derived fields, and
 * must do so before AddedTenths is used, which returns 0 unless an effect id stored here matches.
 */
namespace TideLark.Data.Player;

/// <summary>One owned medal. The server sends what it rolled; the effect ids and values are filled by the client.</summary>
public sealed partial class UserMedalDataEntity : EntityBase, IItemEntity
{
    public const int STATUS_NO_EQUIP = 0;
    public const int STATUS_EQUIPED = 1;
    /// <summary>
    /// RefreshMedalDetails removes medals with this status from the list.
    /// </summary>
    public const int STATUS_DELETE = 9;
    public const int EMPTY_CARD_ID = 0;

    /// <summary>The effect slots of a medal.</summary>
    public enum EffectIndex
    {
        STATIC_1 = 0,
        STATIC_2 = 1,
        RANDOM_1 = 2,
        /// <summary>
        /// Loops over the slots stop before this value, so it must stay one above the last slot.
        /// </summary>
        INDEX_COUNT = 3,
        START_INDEX = STATIC_1,
    }

    public int seq_no;
    public int medal_id;
    public int lv;
    public int exp;
    public int card_id;
    public int medal_status;
    /// <summary>
    /// Selects a value from the slot's effect row and is not itself the value. At 0, Fill leaves
    /// this slot's derived fields alone.
    /// </summary>
    public int main_base_value_no_1;
    public int main_base_value_no_2;
    public int sub_base_value_no_1;
    /// <summary>
    /// Picks the row within the kind's random group; Fill skips the random slot unless this is
    /// above 0.
    /// </summary>
    public int random_sub_id_1;
    public int main_base_value_1;
    public int main_value_level_1;
    public int main_base_value_2;
    public int main_value_level_2;
    public int sub_base_value_1;
    public int sub_value_level_1;
    public int main_effect_id_1;
    public int main_effect_id_2;
    public int sub_effect_id_1;

    public int UniqueId
    {
        get => seq_no;
        set => seq_no = value;
    }

    /// <summary>Medals never stack.</summary>
    public int Num
    {
        get => 1;
        set { }
    }

    public int GetBaseValueNoByEffectIndex(EffectIndex index) =>
        index switch
        {
            EffectIndex.STATIC_1 => main_base_value_no_1,
            EffectIndex.STATIC_2 => main_base_value_no_2,
            EffectIndex.RANDOM_1 => sub_base_value_no_1,
            _ => 0,
        };
}

/// <summary>The medals the player owns.</summary>
public sealed class UserMedalData : DataObjListBase<UserMedalDataEntity>;
