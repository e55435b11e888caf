using static TideLark.Content.Moves;
using Stat = TideLark.Const.Battle.BuffEffectId;
using When = TideLark.Const.Battle.ReactionSkillTrigger;
using Whom = TideLark.Const.Battle.SkillTarget;

namespace TideLark.Content;

/// <summary>The skills of one card. It alternates its plain attack with its arts; the rest wait for their moment.</summary>
sealed record FightingStyle(Move Attack, Move[] Arts, Move? Special = null, Move? Link = null, Talent? Talent = null)
{
    const int Short = 300;
    const int Long = 600;
    const int Lingering = 900;

    /// <summary>The skills that fire by themselves.</summary>
    public Reflex[] Reflexes { get; init; } = [];

    public IEnumerable<Move> All => new[] { Attack, Special }.Concat(Arts).Append(Link).OfType<Move>();

    static readonly Reflex BattleFury = Reflex.Timed(
        "Battle Fury",
        "Below half HP, own attack and critical chance rise for a while.",
        When.UnderRateHP,
        50,
        1,
        new Talent("Battle Fury", "", Battle.PassiveSkillType.Buff, Whom.Own, (Stat.Atk, 4000), (Stat.Crit, 20000)).For(
            Long
        )
    );
    static readonly Reflex ForTheFallen = Reflex.Timed(
        "For the Fallen",
        "When an ally falls, own attack and aim rise for a while.",
        When.OthersDeathParty,
        0,
        2,
        new Talent(
            "For the Fallen",
            "",
            Battle.PassiveSkillType.Buff,
            Whom.Own,
            (Stat.Atk, 5000),
            (Stat.HitAvoidanceBonusHit, 6000)
        ).For(Long)
    );
    static readonly Reflex Vulture = Reflex.Timed(
        "Vulture",
        "Each time a foe falls, own critical chance rises for a while.",
        When.OthersDeathEnemy,
        0,
        3,
        new Talent("Vulture", "", Battle.PassiveSkillType.Buff, Whom.Own, (Stat.Crit, 40000)).For(Short + Short / 2)
    );
    static readonly Reflex Overflow = Reflex.Timed(
        "Overflow",
        "With a full gauge, own psychic attack rises for a while.",
        When.OverRateEnergy,
        100,
        2,
        new Talent("Overflow", "", Battle.PassiveSkillType.Buff, Whom.Own, (Stat.PsyAtk, 5000)).For(Short)
    );
    static readonly Reflex SteadyHands = Reflex.Timed(
        "Steady Hands",
        "Between 60% and 30% HP, heals a little over time and steels the mind.",
        When.BetweenRateHP,
        60,
        1,
        new Talent(
            "Steady Hands",
            "",
            Battle.PassiveSkillType.Buff,
            Whom.Own,
            (Stat.HPAutoRegen, 3000),
            (Stat.ShieldPsy, 30000)
        ).For(Long)
    ) with
    {
        Floor = 30,
    };
    static readonly Reflex FinalBow = Reflex.OnOwnDeath(
        "Final Bow",
        "On falling, raises the attack and psychic attack of the allies left standing.",
        new Talent(
            "Final Bow",
            "",
            Battle.PassiveSkillType.Buff,
            Whom.AllyPartyNotOwn,
            (Stat.Atk, 4000),
            (Stat.PsyAtk, 4000)
        ).For(Lingering)
    );
    static readonly Reflex GuardiansRiposte = Reflex.Counter(
        "Riposte",
        "May strike back at once when hit.",
        25,
        3,
        Riposte
    );

    public static FightingStyle Of(CastCard card)
    {
        var attack = card.Member.Weapon switch
        {
            WeaponKind.Bow or WeaponKind.Pistol => Shoot,
            WeaponKind.Staff or WeaponKind.Lantern or WeaponKind.Book => Glimmer,
            _ => Strike,
        };
        var mastery = Talent.Mastery(
            "Spring Tide",
            "Rising Tide becomes Spring Tide, a keener and higher launch.",
            RisingTide,
            SpringTide
        );
        FightingStyle style = card.Member.Role switch
        {
            CombatRole.Striker => new(attack, [RisingTide, ThreeBells], Moonfall, LowTide, mastery)
            {
                Reflexes = [BattleFury],
            },
            CombatRole.Guardian => new(attack, [DropAnchor, Breakwater], Thunderclap, Skyhook, Talent.SeaWall)
            {
                Reflexes = [GuardiansRiposte],
            },
            CombatRole.Marksman => new(attack, [Volley, PinningShot], FallingStars, ClayPigeon, Talent.KeenEdge)
            {
                Reflexes = [ForTheFallen],
            },
            CombatRole.Trickster => new(
                attack,
                [Nightshade, SleightOfHand, SeaFog],
                BlackWater,
                LowTide,
                Talent.Cutpurse
            )
            {
                Reflexes = [Vulture],
            },
            CombatRole.Caster => new(attack, [Wildfire, Hailstorm, Undertow], Lighthouse, Riptide, Talent.InnerLight)
            {
                Reflexes = [Overflow],
            },
            CombatRole.Healer => new(attack, [Mend, TeaBreak, Hush], SafeHarbour, Riptide, Talent.CalmWaters)
            {
                Reflexes = [SteadyHands],
            },
            _ => new(attack, [Rally, Quickstep, SirenSong], Encore, Riptide, Talent.Understudy)
            {
                Reflexes = [FinalBow],
            },
        };

        // The opening battle follows a script, which the lent cards' reactions would upset.
        if (card.IsTutorial)
            style = style with { Reflexes = [] };

        // A guest's cards differ in the art that they open with.
        return int.IsEvenInteger(card.Id)
            ? style with
            {
                Arts = [style.Arts[1], style.Arts[0], .. style.Arts[2..]],
            }
            : style;
    }

    public static FightingStyle Of(Chimera chimera) =>
        chimera.Shape switch
        {
            ChimeraShape.Wisp => new(Glimmer, [WispLight]),
            ChimeraShape.Crab => new(Maul, [Breakwater], Talent: Talent.Barnacles)
            {
                Reflexes = [Reflex.Counter("Pinch", "May nip back when hit.", 20, 2, Pinch)],
            },
            ChimeraShape.Jellyfish => new(Glimmer, [Undertow, Sting]),
            ChimeraShape.Bat => new(Maul, [Nightshade], Talent: Talent.Bloodthirst),
            ChimeraShape.Hound => new(Maul, [ThreeBells])
            {
                Reflexes =
                [
                    Reflex.Timed(
                        "Pack Fury",
                        "When a packmate falls, it grows fiercer and faster for a while.",
                        When.OthersDeathParty,
                        0,
                        2,
                        new Talent(
                            "Pack Fury",
                            "",
                            Battle.PassiveSkillType.Buff,
                            Whom.Own,
                            (Stat.Atk, 5000),
                            (Stat.Agi, 3000)
                        ).For(Long)
                    ),
                ],
            },
            ChimeraShape.Angler => new(Glimmer, [SirenSong], LureOfTheDeep),
            ChimeraShape.Owl => new(Glimmer, [Hush], NightTerror, Talent: Talent.DreadGaze),
            ChimeraShape.Serpent => new(Maul, [RisingTide, Wildfire], BlackWater)
            {
                Reflexes =
                [
                    new(
                        "Thrash",
                        "When a mate falls, it lashes out at the weakest foe.",
                        When.OthersDeathParty,
                        0,
                        100,
                        1,
                        Battle.ReactionSkillType.Attack
                    )
                    {
                        Move = Thrash,
                    },
                ],
            },
            ChimeraShape.Bell => new(Glimmer, [Rally, Mend], DeathKnell)
            {
                Reflexes =
                [
                    new(
                        "Toll",
                        "Below 40% HP, it tolls at once.",
                        When.UnderRateHP,
                        40,
                        100,
                        1,
                        Battle.ReactionSkillType.SpecialAction
                    ),
                    Reflex.OnOwnDeath(
                        "Last Toll",
                        "On falling, hardens the chimeras left standing.",
                        new Talent(
                            "Last Toll",
                            "",
                            Battle.PassiveSkillType.Buff,
                            Whom.AllyPartyNotOwn,
                            (Stat.Def, 4000),
                            (Stat.PsyDef, 4000)
                        ).For(Lingering)
                    ),
                ],
            },
            ChimeraShape.Golem => new(Maul, [DropAnchor, ThreeBells], Landslide)
            {
                Reflexes =
                [
                    Reflex.Timed(
                        "Harden",
                        "Below half HP, its stones set harder for a while.",
                        When.UnderRateHP,
                        50,
                        1,
                        new Talent(
                            "Harden",
                            "",
                            Battle.PassiveSkillType.Buff,
                            Whom.Own,
                            (Stat.Def, 5000),
                            (Stat.ShieldPhysical, 40000)
                        ).For(Long)
                    ),
                ],
            },
            _ => new(Maul, [DropAnchor, Undertow]),
        };
}
