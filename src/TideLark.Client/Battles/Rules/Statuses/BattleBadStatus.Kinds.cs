namespace TideLark.Battles.Rules;

partial class BattleBadStatus
{
    public const int BadStatePoisonFlag = 1 << (int)BadState.Poison;
    public const int BadStateDeadlyPoisonFlag = 1 << (int)BadState.DeadlyPoison;
    public const int BadStateBurnFlag = 1 << (int)BadState.Burn;
    public const int BadStateBlindnessFlag = 1 << (int)BadState.Blindness;
    public const int BadStateCharmFlag = 1 << (int)BadState.Charm;
    public const int BadStateSlowFlag = 1 << (int)BadState.Slow;
    public const int BadStatePsySealedFlag = 1 << (int)BadState.PsySeal;
    public const int BadStateCriSealedFlag = 1 << (int)BadState.CriticalSeal;
    public const int BadStateStunFlag = 1 << (int)BadState.Stun;
    public const int BadStateExpulsionFlag = 1 << (int)BadState.Expulsion;

    /// <summary>The states up to expulsion, then the cures. A charm for one gender becomes a plain charm.</summary>
    public enum BadState
    {
        None = 1,
        Poison = 2,
        DeadlyPoison = 3,
        Burn = 4,
        Blindness = 5,
        Charm = 6,
        CharmMale = 7,
        CharmFemale = 8,
        Slow = 9,
        PsySeal = 10,
        CriticalSeal = 11,
        Stun = 12,
        Expulsion = 13,
        BuffNegation = 14,
        DebuffNegation = 15,
        BadStatusAllNegation = 16,
        PoisonNegation = 17,
        DeadlyPoisonNegation = 18,
        BurnNegation = 19,
        BlindnessNegation = 20,
        CharmNegation = 21,
        SlowNegation = 22,
        PsySealNegation = 23,
        CriticalSealNegation = 24,
        StunNegation = 25,
        ExpulsionNegation = 26,
    }

    /// <summary>The logic frames between two ticks of damage.</summary>
    public static class DotDamageFrame
    {
        public const int Poison = 60;
        public const int DeadlyPoison = 40;
        public const int Burn = 90;
    }

    /// <summary>A tick's damage, per ten thousand of the inflicter's psychic attack.</summary>
    public static class DotDamageRate
    {
        public const int Poison = 750;
        public const int DeadlyPoison = 750;
        public const int Burn = 750;
    }

    /// <summary>A state's bit in a unit's flag word.</summary>
    public static int FlagOf(BadState state) => 1 << (int)state;
}
