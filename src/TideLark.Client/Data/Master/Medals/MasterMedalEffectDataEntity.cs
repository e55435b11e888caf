namespace TideLark.Data.Master;

/// <summary>What a medal effect does to one stat of its card.</summary>
public class MasterMedalEffectDataEntity : EntityBase
{
    public const int EFFECT_TYPE_ADD = 1;

    public int value_3;
    public int value_2;
    public int value_1;

    /// <summary>Anything but an addition is a multiplier.</summary>
    public int effect_type;
    public int category;

    /// <summary>The increase for each medal level above 1.</summary>
    public int value_level;
    public int effect_id;

    /// <summary>Which of the three base values an owned medal has.</summary>
    public enum ValueKey
    {
        VALUE_1 = 1,
        VALUE_2 = 2,
        VALUE_3 = 3,
    }

    /// <summary>The effect slots of a medal.</summary>
    public enum CategoryNo
    {
        MAIN_SLOT_1 = 11,
        MAIN_SLOT_2 = 12,
        SYB_SLOT_1 = 21,
    }

    public bool IsAdditionBuff => effect_type == EFFECT_TYPE_ADD;
    public int Category => category;

    public int GetValue(int key) => GetValue((ValueKey)key);

    public int GetValue(ValueKey key) =>
        key switch
        {
            ValueKey.VALUE_1 => value_1,
            ValueKey.VALUE_2 => value_2,
            ValueKey.VALUE_3 => value_3,
            _ => 0,
        };
}
