namespace TideLark.Const;

/// <summary>The vocabulary that tables, battles and screens share: enumerations, fixed ids, limits and asset names.</summary>
public static partial class Battle
{
    public const int TUTORIAL_BATTLE_1_QUEST_ID = 1980101;
    public const int TUTORIAL_BATTLE_2_QUEST_ID = 1980102;
    public const int TUTORIAL_BATTLE_3_QUEST_ID = 1010101;
    public const int ARENA_BATTLE_QUEST_ID = 1990101;

    public const int TUTORIAL_FIRST_CARD_ID = 1991;
    public const int TUTORIAL_SECOND_CARD_ID = 2991;
    public const int TUTORIAL_THIRD_CARD_ID = 51991;
    public const int TUTORIAL_CHIMERA_CARD_ID = 604991;
    public const int NORMAL_FIRST_CARD_ID = 1001;
    public const int NORMAL_SECOND_CARD_ID = 2701;
    public const int NORMAL_THIRD_CARD_ID = 51701;
    public const int NORMAL_CHIMERA_CARD_ID = 604001;

    public const int ARENA_WAVE_NUM = 3;
    public const int ENERGY_MAX = 10000;
    public const int SPHERE_SLOT_MAX = 5;
    public const int SkillLvMax = 3;

    /// <summary>The time scale is multiplied by this at the winning blow.</summary>
    public const float BATTLE_WIN_SLOW_RATE = 0.2f;
    public const float BATTLE_WIN_SLOW_TIME = 1f;

    /// <summary>Restores the stored tokens of the battle-result verification.</summary>
    public const int BATTLE_TKN_MASK = 0x5A;

    /// <summary>The height of a reference unit, in hundredths.</summary>
    public const int CharacterHeightBase = 180;
    public const float CharacterHeightBaseFloat = CharacterHeightBase / 100f;

    /// <summary>The dark tint of the black-fire boss effect.</summary>
    public static readonly Color BLACK_FIRE_DEC_COLOR = Color.FromBytes(32, 32, 32, 0);

    /// <summary>Every real effect id, in order.</summary>
    public static readonly IReadOnlyList<BuffEffectId> StatusBonusEffects =
    [
        .. Enum.GetValues<BuffEffectId>().Distinct().Where(id => id != BuffEffectId.None),
    ];
}
