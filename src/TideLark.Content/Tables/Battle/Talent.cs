using Kind = TideLark.Const.Battle.PassiveSkillType;
using Stat = TideLark.Const.Battle.BuffEffectId;
using Whom = TideLark.Const.Battle.SkillTarget;

namespace TideLark.Content;

/// <summary>A passive skill: it changes up to two numbers, for the battle or for a while, or swaps a move for a stronger one.</summary>
/// <param name="Changes">Each rate is per 10,000 of the owner's psychic defence, or of its psychic attack for a debuff.</param>
sealed record Talent(string Name, string Detail, Kind Kind, Whom Target, params (Stat Stat, int Rate)[] Changes)
{
    const int LevelsToDouble = 20;
    const int ResultPoints = 50;

    /// <summary>Logic frames; 0 lasts the whole battle. Only a reaction starts a passive that lasts a while.</summary>
    public int Frames { get; init; }

    /// <summary>For a skill change, the move that gives way and the one that takes its place.</summary>
    public (Move Plain, Move Advanced)? Change { get; init; }

    public static readonly Talent KeenEdge = Buff(
        "Keen Edge",
        "Raises own attack, and its shots pierce armour.",
        Whom.Own,
        (Stat.Atk, 3000),
        (Stat.PenetrateDef, 40000)
    );
    public static readonly Talent SeaWall = Buff(
        "Sea Wall",
        "Raises the defence of all allies and blunts the blows they take.",
        Whom.AllyParty,
        (Stat.Def, 2000),
        (Stat.ShieldPhysical, 15000)
    );
    public static readonly Talent InnerLight = Buff(
        "Inner Light",
        "Raises own psychic attack, and it starts each battle with some energy.",
        Whom.Own,
        (Stat.PsyAtk, 3000),
        (Stat.EnergyInit, 100000)
    );

    // No passive that lasts the wave raises psychic defence: buffs scale by it, and a passive is taken back by
    // its owner's numbers at the wave's end, so a raised defence would take back more than was given.
    public static readonly Talent CalmWaters = Buff(
        "Calm Waters",
        "Raises the resistance of all allies to ill effects, and they recover a little between waves.",
        Whom.AllyParty,
        (Stat.AbnormalStatusNegate_Versatilely, 40000),
        (Stat.HPWaveRegen, 30000)
    );
    public static readonly Talent Cutpurse = Buff(
        "Cutpurse",
        "Own hits are keener and heal a little of the harm done.",
        Whom.Own,
        (Stat.Crit, 25000),
        (Stat.HPDrain, 30000)
    );
    public static readonly Talent Understudy = Buff(
        "Understudy",
        "Allies other than self gather energy faster, and gain some between waves.",
        Whom.AllyPartyNotOwn,
        (Stat.EnergyChargeBonus, 40000),
        (Stat.EnergyWaveRegen, 30000)
    );

    // The passives of characters whose role another shares: the same changes under names of their own.
    public static readonly Talent CaptainsOrders = SeaWall with { Name = "Captain's Orders" };
    public static readonly Talent FineTuning = KeenEdge with { Name = "Fine Tuning" };
    public static readonly Talent Deduction = Cutpurse with { Name = "Deduction" };
    public static readonly Talent GreenThumb = CalmWaters with { Name = "Green Thumb" };

    public static readonly Talent Bloodthirst = Buff(
        "Bloodthirst",
        "Heals itself by part of the harm it does.",
        Whom.Own,
        (Stat.HPDrain, 60000)
    );
    public static readonly Talent DreadGaze = new(
        "Dread Gaze",
        "Slows every foe and makes them easier to hit.",
        Kind.Debuff,
        Whom.EnemyParty,
        (Stat.Agi, 1500),
        (Stat.HitAvoidanceBonusAvoidance, 3000)
    );
    public static readonly Talent Barnacles = Buff(
        "Barnacles",
        "Shrugs off blows and poison.",
        Whom.Own,
        (Stat.ShieldPhysical, 40000),
        (Stat.AbnormalStatusNegate_DoT, 60000)
    );

    static Talent Buff(string name, string detail, Whom target, params (Stat, int)[] changes) =>
        new(name, detail, Kind.Buff, target, changes);

    /// <summary>Swaps one move of its owner for another for the whole battle.</summary>
    public static Talent Mastery(string name, string detail, Move plain, Move advanced) =>
        new(name, detail, Kind.SkillChange, Whom.Own) { Change = (plain, advanced) };

    /// <summary>The same changes for a while, as a reaction starts them.</summary>
    public Talent For(int frames) => this with { Frames = frames };

    public MasterCardSkillPassiveDataEntity Row(
        int cardId,
        string skillId,
        string plainId = "",
        string advancedId = ""
    ) =>
        new()
        {
            card_id = cardId,
            battle_skill_id = skillId,
            passive_skill_type = (int)Kind,
            target_range_type = (int)Target,
            effect_value_1 = Effect(0),
            effect_value_2 = Effect(1),
            effect_time = Frames,
            base_skill_id = plainId,
            advanced_skill_id = advancedId,
            result_buff = Frames > 0 ? ResultPoints : 0,
        };

    EffectValue Effect(int place) =>
        place < Changes.Length
            ? new()
            {
                parameter = (int)Changes[place].Stat,
                base_value = Changes[place].Rate,
                level_value = Changes[place].Rate / LevelsToDouble,
            }
            : new();
}
