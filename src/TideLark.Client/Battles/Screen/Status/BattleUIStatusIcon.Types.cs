namespace TideLark.Battles.Screen;

partial class BattleUIStatusIcon
{
    /// <summary>The effects that have an icon. The hundreds are the group: special, bad, raised, lowered.</summary>
    public enum IconType
    {
        None,
        HPAutoCharge = 101,
        HPDrain = 102,
        ENAutoCharge = 103,
        PhysicalImmune = 105,
        PsychicImmune = 106,
        DebuffImmune = 107,
        BadstatusImmune = 108,
        PhysicalResistUp = 109,
        PsychicResistUp = 110,
        DamageBuff = 111,
        PhysicalResistDown = 112,
        PsychicResistDown = 113,
        BadstatusResistUp = 114,
        Burn = 201,
        Poison = 202,
        Blindness = 203,
        Charm = 204,
        Slow = 205,
        PsySealed = 206,
        NoAction = 207,
        DeadlyPoison = 208,
        ParanormalSealed = 209,
        HPUp = 301,
        ENUp = 302,
        AtkUp = 303,
        PsyAtkUp = 304,
        DefUp = 305,
        PsyDefUp = 306,
        AGIUp = 307,
        ACCUp = 308,
        DOUUp = 309,
        HPDown = 401,
        ENDown = 402,
        AtkDown = 403,
        PsyAtkDown = 404,
        DefDown = 405,
        PsyDefDown = 406,
        AGIDown = 407,
        ACCDown = 408,
        DOUDown = 409,
    }

    /// <summary>Whether an effect runs out.</summary>
    public enum LifeCycle
    {
        Onetime,
        Always,
    }

    /// <summary>One effect on the unit, with the number of its applications that still stand.</summary>
    public sealed class IconStatus
    {
        public IconType IconType { get; set; }
        public int Priority { get; set; }
        public LifeCycle LifeCycle { get; set; }
        public int Time { get; set; }
        public int Counter { get; set; }
        public bool IsUsed => IconType != IconType.None;
    }
}
