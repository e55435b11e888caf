/*
 * Picks the skills that a card or a chimera fights with: a plain attack, arts, and where given a
 * special, a link, a talent and reflexes. The two Of methods are the way in, one choosing by role,
 * weapon and id, the other by shape. The reflexes of the cards are static fields shared by the
 * styles, and Named or a with expression makes a variant for the second character of a role.
 * Passive and Lasting are short forms for building them. Static fields are filled from top to
 * bottom, so a reflex made from another has to stand below it.
 */
using static TideLark.Content.Moves;
using Fires = TideLark.Const.Battle.ReactionSkillType;
using Stat = TideLark.Const.Battle.BuffEffectId;
using When = TideLark.Const.Battle.ReactionSkillTrigger;
using Whom = TideLark.Const.Battle.SkillTarget;

namespace TideLark.Content;

/// <summary>The skills of one card. It alternates its plain attack with its arts; the rest wait for their moment.</summary>
sealed record FightingStyle(Move Attack, Move[] Arts, Move? Special = null, Move? Link = null, Talent? Talent = null)
{
    /// <summary>
    /// The three lengths are in frames and go to For or Lasting, to say how long a reaction's
    /// passive holds.
    /// </summary>
    const int Short = 300;
    const int Long = 600;
    const int Lingering = 900;

    /// <summary>Energy, of 10,000, at or below which a gauge counts as spent.</summary>
    const int SpentGauge = 500;

    /// <summary>The skills that fire by themselves.</summary>
    public Reflex[] Reflexes { get; init; } = [];

    /// <summary>
    /// The order is attack, special, arts, link, and OfType drops the special or link that is null:
    /// a Wisp yields just Glimmer and WispLight. Moves that a reflex carries, such as Thrash, are
    /// not in it, nor is the stronger move of a mastery, so whoever needs those has to read
    /// Reflexes and Talent as well.
    /// </summary>
    public IEnumerable<Move> All => new[] { Attack, Special }.Concat(Arts).Append(Link).OfType<Move>();

    /// <summary>
    /// The 50 and the 1 are the threshold and the runs, in the order in which Lasting hands them to
    /// Timed. The talent written out here is just what Lasting would build: same name as the
    /// reflex, empty detail, a buff. The text to edit is thus the one on the reflex.
    /// </summary>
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
    /// <summary>
    /// A fall has no rate to compare, so the threshold is 0, as in the other reactions to a death.
    /// OthersDeathParty answers to allies alone, unlike OthersDeathEnemy in Vulture and
    /// OthersDeathAll in Unshaken.
    /// </summary>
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
    /// <summary>
    /// Lasts 300 + 150 = 450 frames, and keeps to one and a half times Short if that changes.
    /// </summary>
    static readonly Reflex Vulture = Reflex.Timed(
        "Vulture",
        "Each time a foe falls, own critical chance rises for a while.",
        When.OthersDeathEnemy,
        0,
        3,
        new Talent("Vulture", "", Battle.PassiveSkillType.Buff, Whom.Own, (Stat.Crit, 40000)).For(Short + Short / 2)
    );
    /// <summary>
    /// The with clause replaces the detail passed to Timed by one that also speaks of the energy
    /// left behind, the second change of the talent. Text changed in the call alone would not show
    /// in Detail.
    /// </summary>
    static readonly Reflex Overflow = Reflex.Timed(
        "Overflow",
        "With a full gauge, own psychic attack rises for a while.",
        When.OverRateEnergy,
        100,
        2,
        new Talent(
            "Overflow",
            "",
            Battle.PassiveSkillType.Buff,
            Whom.Own,
            (Stat.PsyAtk, 5000),
            (Stat.EnergyUseMitigation, 50000)
        ).For(Short)
    ) with
    {
        Detail = "With a full gauge, own psychic attack rises for a while and its special leaves some energy behind.",
    };
    /// <summary>
    /// BetweenRateHP needs two bounds, but Timed takes one threshold. The 60 is the upper one and
    /// Floor adds the lower: 45% HP lies inside the band, 25% below it. Keep Floor under the
    /// threshold, or the band is empty.
    /// </summary>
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
    /// <summary>
    /// The owner is down when this fires, so the target leaves it out and the buff goes to the rest
    /// of its party, for the longest of the three lengths, 900 frames.
    /// </summary>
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
    /// <summary>
    /// Parrying is made from this one and sets only another name and move, so a change to the
    /// numbers or the text here changes the parry too.
    /// </summary>
    static readonly Reflex GuardiansRiposte = Reflex.Counter(
        "Riposte",
        "May strike back at once when hit.",
        25,
        3,
        Riposte
    );

    /// <summary>
    /// HeronsLunge is also one of the spear's arts. The counter holds the move by itself, so taking
    /// it out of the arts would not take it out of this reaction.
    /// </summary>
    static readonly Reflex EnGarde = Reflex.Counter(
        "En Garde",
        "When hit, it may answer with a thrust at once.",
        25,
        3,
        HeronsLunge
    );

    /// <summary>
    /// The scale of a threshold hangs on its trigger. SpentGauge is 500 of 10,000, which is 5% of
    /// the gauge, while the reactions to a full gauge give 100 and those to HP give a percentage.
    /// </summary>
    static readonly Reflex SecondWind = Lasting(
        "Second Wind",
        "When its gauge is spent, its cuts freeze harder and its critical hits bite deeper for a while.",
        When.UnderRateEnergy,
        SpentGauge,
        2,
        Long,
        Whom.Own,
        (Stat.DamageBonusFreeze, 80000),
        (Stat.CriticalDamageBonus, 80000)
    );
    /// <summary>
    /// Built with the constructor because it does not fire each time: the 20 between the threshold
    /// and the runs is the chance, which Lasting and Timed have no parameter for. The kind
    /// Fires.Passive goes with the Passive property. In the initializer the name on the left is
    /// that property, the one on the right the helper method of this record.
    /// </summary>
    static readonly Reflex ThickSkin = new(
        "Thick Skin",
        "When hit, it may harden against frost and poison for a while.",
        When.ReceiveDamage,
        0,
        20,
        2,
        Fires.Passive
    )
    {
        Passive = Passive("Thick Skin", Whom.Own, (Stat.ShieldFreeze, 60000), (Stat.ShieldSickness, 60000)).For(Long),
    };
    /// <summary>
    /// SpecialAction carries neither a move nor a passive, since what it fires is the special of
    /// the style that holds it. Give it only to a style with a Special, as both strikers have.
    /// </summary>
    static readonly Reflex LastStand = new(
        "Last Stand",
        "Below a quarter of its HP, it unleashes its special skill at once.",
        When.UnderRateHP,
        25,
        100,
        1,
        Fires.SpecialAction
    );
    /// <summary>
    /// The talent is written out because the Passive helper makes buffs only. The rate is positive,
    /// as in the buffs, so it is the Debuff type and not a sign that marks this as a loss for the
    /// enemy party.
    /// </summary>
    static readonly Reflex SmokeAndMirrors = new(
        "Smoke and Mirrors",
        "When hit, it may cloud the aim of every foe for a while.",
        When.ReceiveDamage,
        0,
        25,
        2,
        Fires.Passive
    )
    {
        Passive = new Talent(
            "Smoke and Mirrors",
            "",
            Battle.PassiveSkillType.Debuff,
            Whom.EnemyParty,
            (Stat.HitAvoidanceBonusHit, 30000)
        ).For(Long),
    };
    /// <summary>
    /// The passives set off by a full gauge last Short, here and in Overflow, EagleEye and
    /// VenomSac, whereas those set off by a spent one, SecondWind and Reload, last Long.
    /// </summary>
    static readonly Reflex GatheringStorm = Lasting(
        "Gathering Storm",
        "With a full gauge, its thunder strikes harder and nothing stuns it for a while.",
        When.OverRateEnergy,
        100,
        2,
        Short,
        Whom.Own,
        (Stat.DamageBonusElectric, 100000),
        (Stat.AbnormalStatusNegate_Stun, 150000)
    );
    /// <summary>
    /// OthersDeathAll counts the fallen of both sides, so a foe's death can use up one of the 3
    /// runs as well as an ally's.
    /// </summary>
    static readonly Reflex Unshaken = Lasting(
        "Unshaken",
        "Whenever anyone falls, it stands firm against restraint and shocks for a while.",
        When.OthersDeathAll,
        0,
        3,
        Long,
        Whom.Own,
        (Stat.AbnormalStatusNegate_Incapacitation, 150000),
        (Stat.ShieldElectric, 60000)
    );
    /// <summary>
    /// Both marksmen carry this, the one with a pistol under the name Overpressure, so a change to
    /// its stats or its text has to suit either.
    /// </summary>
    static readonly Reflex EagleEye = Lasting(
        "Eagle Eye",
        "With a full gauge, its shots burn hotter and its sight stays clear for a while.",
        When.OverRateEnergy,
        100,
        2,
        Short,
        Whom.Own,
        (Stat.DamageBonusBurn, 100000),
        (Stat.AbnormalStatusNegate_Seel, 150000)
    );
    /// <summary>
    /// Uses the same SpentGauge bound as SecondWind and Lamplight, so moving that constant shifts
    /// when all three fire.
    /// </summary>
    static readonly Reflex Reload = Lasting(
        "Reload",
        "When its gauge is spent, it shrugs off slows and ailments sooner for a while.",
        When.UnderRateEnergy,
        SpentGauge,
        2,
        Long,
        Whom.Own,
        (Stat.AbnormalStatusNegate_Slow, 150000),
        (Stat.AbnormalStatusTime, 60000)
    );
    static readonly Reflex VenomSac = Lasting(
        "Venom Sac",
        "With a full gauge, its poisons bite harder and its tricks pierce the mind for a while.",
        When.OverRateEnergy,
        100,
        2,
        Short,
        Whom.Own,
        (Stat.DamageBonusSickness, 100000),
        (Stat.PenetratePsyDef, 40000)
    );
    /// <summary>
    /// The threshold is a percentage of HP here, so 40 means 40%, not 40 of 10,000 as it would on
    /// the scale of SpentGauge.
    /// </summary>
    static readonly Reflex SlipAway = Lasting(
        "Slip Away",
        "Below 40% HP, it can be neither banished nor beguiled so easily for a while.",
        When.UnderRateHP,
        40,
        1,
        Long,
        Whom.Own,
        (Stat.AbnormalStatusNegate_Ban, 200000),
        (Stat.AbnormalStatusNegate_Mesmerizing, 200000)
    );
    static readonly Reflex Focus = Lasting(
        "Focus",
        "Below half HP, it guards its mind against seals and itself against fire for a while.",
        When.UnderRateHP,
        50,
        1,
        Long,
        Whom.Own,
        (Stat.AbnormalStatusNegate_PsySeal, 200000),
        (Stat.ShieldBurn, 60000)
    );
    /// <summary>
    /// The kind Fires.Attack goes with a Move to carry out. It needs the prefix Moves, because
    /// inside this record the bare name Lamplight means this field, a Reflex, which hides the move
    /// brought in by using static.
    /// </summary>
    static readonly Reflex Lamplight = new(
        "Lamplight",
        "When its gauge is spent, its lamp clears the sight of every ally.",
        When.UnderRateEnergy,
        SpentGauge,
        100,
        2,
        Fires.Attack
    )
    {
        Move = Moves.Lamplight,
    };
    /// <summary>
    /// AllyPartyNotOwn leaves the healer itself without the health and the resistance.
    /// Whom.AllyParty, as in Showstopper, would take it in.
    /// </summary>
    static readonly Reflex SecondOpinion = Lasting(
        "Second Opinion",
        "When an ally falls, the others gain health and resist poison and burns for a while.",
        When.OthersDeathParty,
        0,
        2,
        Long,
        Whom.AllyPartyNotOwn,
        (Stat.HP, 30000),
        (Stat.AbnormalStatusNegate_DoT, 150000)
    );
    /// <summary>
    /// Peppermints copies the trigger, the chance of 20 and the 3 runs from here, so both healers
    /// change together.
    /// </summary>
    static readonly Reflex SmellingSalts = new(
        "Smelling Salts",
        "When hit, it may wake every ally from a stun.",
        When.ReceiveDamage,
        0,
        20,
        3,
        Fires.Attack
    )
    {
        Move = Moves.SmellingSalts,
    };
    /// <summary>
    /// Lasting returns an ordinary Reflex, so the lower bound can be added afterwards: the band
    /// runs from 70% down to 40% HP.
    /// </summary>
    static readonly Reflex Showstopper = Lasting(
        "Showstopper",
        "Between 70% and 40% HP, all allies hit harder and keep their special skills free for a while.",
        When.BetweenRateHP,
        70,
        1,
        Long,
        Whom.AllyParty,
        (Stat.DamageBonusGeneral, 30000),
        (Stat.AbnormalStatusNegate_KillSeal, 150000)
    ) with
    {
        Floor = 40,
    };
    /// <summary>
    /// The chance is 100, so it does not rest on luck, but the 2 runs are soon spent because deaths
    /// on either side count.
    /// </summary>
    static readonly Reflex CurtainCall = new(
        "Curtain Call",
        "Whenever anyone falls, it calls every banished ally back and hurries them all on.",
        When.OthersDeathAll,
        0,
        100,
        2,
        Fires.Attack
    )
    {
        Move = Moves.CurtainCall,
    };

    // Counters of their own, for the second guardian and the second healer.
    static readonly Reflex Parrying = GuardiansRiposte.Named("Parry") with { Move = Parry };
    /// <summary>
    /// Has to stay below SmellingSalts. Above it, that field would still be null when Named is
    /// called, and the whole type would fail to initialize. Only the name and the move are set
    /// here, so the detail is still that of SmellingSalts.
    /// </summary>
    static readonly Reflex Peppermints = SmellingSalts.Named("Peppermint") with { Move = Moves.Peppermint };

    /// <summary>
    /// Fixes the type to Buff and leaves the detail empty, as the reflex around it carries the
    /// text. The length is not set here: callers add it with For.
    /// </summary>
    static Talent Passive(string name, Whom target, params (Stat, int)[] changes) =>
        new(name, "", Battle.PassiveSkillType.Buff, target, changes);

    /// <summary>A reaction that puts a passive in force for a while.</summary>
    static Reflex Lasting(
        string name,
        string detail,
        When trigger,
        int threshold,
        int runs,
        int frames,
        Whom target,
        params (Stat, int)[] changes
    ) => Reflex.Timed(name, detail, trigger, threshold, runs, Passive(name, target, changes).For(frames));

    /// <summary>
    /// Works in three steps: choose the style, empty its reflexes for a tutorial card, then swap
    /// the first two arts if the id is even. With id 12 the arts Nightshade, SleightOfHand, SeaFog
    /// become SleightOfHand, Nightshade, SeaFog; with id 13 they stay. The swap reads Arts[0] and
    /// Arts[1], so each role needs at least two arts or an even id throws; a third is optional,
    /// since the range from 2 may be empty.
    /// </summary>
    public static FightingStyle Of(CastCard card)
    {
        // Depends on the weapon alone, not on the role, and every style below takes it. Spear,
        // sword, daggers and any weapon not listed fall through to Strike.
        var attack = card.Member.Weapon switch
        {
            WeaponKind.Bow or WeaponKind.Pistol => Shoot,
            WeaponKind.Staff or WeaponKind.Lantern or WeaponKind.Book => Glimmer,
            _ => Strike,
        };
        // Only the striker without a spear uses this. The move to be replaced, RisingTide, must be
        // among that style's arts; the spear has no RisingTide and so builds its own mastery on
        // CrestSweep.
        var mastery = Talent.Mastery(
            "Spring Tide",
            "Rising Tide becomes Spring Tide, a keener and higher launch.",
            RisingTide,
            SpringTide
        );
        // Two characters of one role fight alike, yet each by its own skills: the second of a pair, known by its
        // weapon, has the role's blows under names of its own.
        var weapon = card.Member.Weapon;
        // The arms are tried from the top, so the one with a weapon guard must come before the
        // plain one of its role, which would otherwise take every card of that role. A weapon
        // without a guard gets the plain arm, and a role not named here gets the last. Named keeps
        // a shared reflex's behaviour under another name, so its numbers are tuned at the field.
        FightingStyle style = card.Member.Role switch
        {
            // A spear fights as a duellist: a thrust for the second cut, a special of its own and a counter first.
            CombatRole.Striker when weapon == WeaponKind.Spear => new(
                attack,
                [CrestSweep, HeronsLunge],
                SunkenCrown,
                EbbThrust,
                Talent.Mastery(
                    "High Water",
                    "Crest Sweep becomes High Water, a keener and higher launch.",
                    CrestSweep,
                    HighWater
                )
            )
            {
                Reflexes =
                [
                    EnGarde,
                    SecondWind.Named("Proud Blood"),
                    ThickSkin.Named("Heirloom Mail"),
                    LastStand.Named("Last Heir"),
                ],
            },
            CombatRole.Striker => new(attack, [RisingTide, ThreeBells], Moonfall, LowTide, mastery)
            {
                Reflexes = [BattleFury, SecondWind, ThickSkin, LastStand],
            },
            CombatRole.Guardian when weapon == WeaponKind.Sword => new(
                attack,
                [Keelhaul, BattenDown],
                StormWarning,
                Yardarm,
                Talent.CaptainsOrders
            )
            {
                Reflexes = [Parrying, GatheringStorm.Named("Heavy Weather"), Unshaken.Named("Steady Helm")],
            },
            CombatRole.Guardian => new(attack, [DropAnchor, Breakwater], Thunderclap, Skyhook, Talent.SeaWall)
            {
                Reflexes = [GuardiansRiposte, GatheringStorm, Unshaken],
            },
            CombatRole.Marksman when weapon == WeaponKind.Pistol => new(
                attack,
                [RapidFire, RivetShot],
                BoilerBurst,
                Upshot,
                Talent.FineTuning
            )
            {
                Reflexes =
                [
                    ForTheFallen.Named("Short Fuse"),
                    EagleEye.Named("Overpressure"),
                    Reload.Named("Spare Parts"),
                ],
            },
            CombatRole.Marksman => new(attack, [Volley, PinningShot], FallingStars, ClayPigeon, Talent.KeenEdge)
            {
                Reflexes = [ForTheFallen, EagleEye, Reload],
            },
            CombatRole.Trickster when weapon == WeaponKind.Daggers => new(
                attack,
                [Hemlock, RedHerring(card.Member.IsMale), FlashPowder],
                CaseClosed,
                Shadowing,
                Talent.Deduction
            )
            {
                Reflexes =
                [
                    Vulture.Named("Closing In"),
                    VenomSac.Named("Poison Pen"),
                    SlipAway.Named("Alibi"),
                    SmokeAndMirrors.Named("False Trail"),
                ],
            },
            CombatRole.Trickster => new(
                attack,
                [Nightshade, SleightOfHand(card.Member.IsMale), SeaFog],
                BlackWater,
                CheapShot,
                Talent.Cutpurse
            )
            {
                Reflexes = [Vulture, VenomSac, SlipAway, SmokeAndMirrors],
            },
            CombatRole.Caster => new(attack, [Wildfire, Hailstorm, Undertow], Lighthouse, Riptide, Talent.InnerLight)
            {
                Reflexes = [Overflow, Focus, Lamplight],
            },
            CombatRole.Healer when weapon == WeaponKind.Staff => new(
                attack,
                [Poultice, Chamomile, NettleSting],
                Moonflower,
                CreepingVine,
                Talent.GreenThumb
            )
            {
                Reflexes = [SteadyHands.Named("Deep Roots"), SecondOpinion.Named("Evergreen"), Peppermints],
            },
            CombatRole.Healer => new(attack, [Mend, TeaBreak, Hush], SafeHarbour, StitchInTime, Talent.CalmWaters)
            {
                Reflexes = [SteadyHands, SecondOpinion, SmellingSalts],
            },
            _ => new(attack, [Rally, Quickstep, SirenSong], Encore, Staccato, Talent.Understudy)
            {
                Reflexes = [FinalBow, Showstopper, CurtainCall],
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

    /// <summary>
    /// Neither the tutorial rule nor the swap of arts applies here, so a single art is enough, as
    /// for the Wisp. No chimera has a link, and those that name Talent directly after the arts
    /// leave the special null too. The Bell's Toll fires the special, so it relies on DeathKnell
    /// being there. Shapes not listed get the last arm.
    /// </summary>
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
                        // The reaction is of the Attack kind and so needs a move to carry out. It
                        // is reached through Reflexes only, as All does not list it.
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
