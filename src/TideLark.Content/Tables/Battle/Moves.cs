/*
 * Builds the table of active skills as shared static Move values, from basic attacks to specials.
 * Plain, Close, Cast and Special fill in what a family of moves has in common; moves that need
 * something else call the constructor themselves. Static fields are initialised from top to
 * bottom, so a move must stand below the one it copies, or the copy would start from null and the
 * class would fail to load. A copy that does not set Blows holds the same array as its source, so
 * no array may be changed in place. Move.Row and Move.EffectRows turn the values into table rows.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Const.Battle;
using static TideLark.Const.Battle.AttackTargetType;
using static TideLark.Content.SkillEffects;
using BadState = TideLark.Battles.Rules.BattleBadStatus.BadState;
using Knock = TideLark.Const.Battle.AttackAttribute;
using Stat = TideLark.Const.Battle.BuffEffectId;

namespace TideLark.Content;

/// <summary>Every active skill that guests and chimeras draw on.</summary>
static class Moves
{
    /// <summary>
    /// These must be the single states, because Move reaches a skill's in, loop, out, start,
    /// success and failure states by adding offsets measured on skill 1. The sums hold only while
    /// the other skills' states are laid out in the same order as skill 1's.
    /// </summary>
    const int Heavy = AnimatorStateSkill1Single;
    const int Flurry = AnimatorStateSkill2Single;
    /// <summary>
    /// Cast gives its moves this motion; psychic moves built without Cast, such as Tea Break, have
    /// to name it themselves.
    /// </summary>
    const int Spell = AnimatorStateSkill3Single;
    const int Spin = AnimatorStateSkill4Single;
    const int Leap = AnimatorStateSkill5Single;

    /// <summary>
    /// IsClose gives the row an attack range of 1400, leaves out the muzzle effect and selects the
    /// swing sound.
    /// </summary>
    public static readonly Move Strike = Plain("Strike", Slash) with { IsClose = true };
    public static readonly Move Maul = Plain("Maul", Claw) with { IsClose = true };
    /// <summary>
    /// With neither IsClose nor IsPsychic set, the move has a range of 0, a muzzle effect and the
    /// shot sound.
    /// </summary>
    public static readonly Move Shoot = Plain("Shoot", Shot);
    /// <summary>
    /// IsPsychic switches the row to PsyAtk, the opening effect to casting and the sound to the
    /// cast one. The motion is still the attack state, so the timing stays that of an ordinary
    /// attack.
    /// </summary>
    public static readonly Move Glimmer = Plain("Glimmer", Orb) with { IsPsychic = true };

    /// <summary>
    /// Crest Sweep copies this with its blow, so a new number here changes both. Spring Tide copies
    /// the rest but sets a blow of its own, which has to be changed apart.
    /// </summary>
    public static readonly Move RisingTide = Close(
        "Rising Tide",
        "Launches the nearest foe into the air.",
        Motif.Rise,
        Heavy,
        Cleave,
        new Blow(Enemy, 150).Throwing(Knock.Launch)
    );
    /// <summary>
    /// Three cuts of 60 make 180, against 150 for a single-blow move such as Rising Tide. Their
    /// three delays differ, so EffectRows yields three slashes, one for each cut.
    /// </summary>
    public static readonly Move ThreeBells = Close(
        "Three Bells",
        "Cuts the nearest foe three times.",
        Motif.Sword,
        Flurry,
        BackSlash,
        Thrice(new(Enemy, 60))
    );
    public static readonly Move HeronsLunge = Close(
        "Heron's Lunge",
        "Runs the nearest foe through and drives it back.",
        Motif.Swords,
        Heavy,
        Thrust,
        new Blow(Enemy, 150).Throwing(Knock.Blow)
    );
    public static readonly Move DropAnchor = Close(
        "Drop Anchor",
        "Slams the nearest foe to the ground.",
        Motif.Anchor,
        Leap,
        Smash,
        new Blow(Enemy, 150).Throwing(Knock.Slam)
    );
    /// <summary>
    /// Spin changes the motion but not the timing: Move.Timing singles out only the attack and
    /// special states, so this lands at SkillHit just as a Heavy move does.
    /// </summary>
    public static readonly Move Nightshade = Close(
        "Nightshade",
        "A cut that is likely to poison the nearest foe.",
        Motif.Drop,
        Spin,
        Whirl,
        new Blow(Enemy, 120).Causing(BadState.Poison, 85)
    );
    /// <summary>
    /// The loop plays three times by default and Looped makes three blows, so the two counts must
    /// change together. The first blow lands at SkillIn + 3, and the others follow one and two loop
    /// lengths later. EffectRows yields a single row for the loop, since that row fires again on
    /// each pass.
    /// </summary>
    public static readonly Move Volley = new Move(
        "Volley",
        "Looses arrow after arrow at the weakest foe.",
        Motif.Arrow,
        Flurry,
        Shot,
        Looped(new(EnemyHpMinimum, 50))
    ) with
    {
        Control = Battle.MotionCotrolType.Loop,
    };

    /// <summary>The feint beguiles a foe of the other sex than its user; only guests are either.</summary>
    public static Move SleightOfHand(bool isMale) =>
        new Move(
            "Sleight of Hand",
            isMale
                ? "A feint at the nearest foe that may beguile a woman; if it lands, a hidden blade may banish the foe for a moment."
                : "A feint at the nearest foe that may beguile a man; if it lands, a hidden blade may banish the foe for a moment.",
            Motif.Key,
            Spin,
            Whirl,
            new Blow(Enemy, 40).Judging(80).Causing(isMale ? BadState.CharmFemale : BadState.CharmMale, 40, 150),
            new Blow(Enemy, 190) { Delay = Move.SuccessDelay }
                .Keen(30)
                .Throwing(Knock.HardAttack)
                .Causing(BadState.Expulsion, 35, 45)
        ) with
        {
            Control = Battle.MotionCotrolType.SuccessAndFailure,
            IsClose = true,
        };

    /// <summary>
    /// Built without Close because it is a shot, which leaves the range at 0. A single blow carries
    /// the harm, the pin and the lowered defence; a negative change lowers a number, where
    /// Breakwater's 60 raises it.
    /// </summary>
    public static readonly Move PinningShot = new(
        "Pinning Shot",
        "Pins the nearest foe and lowers its defence.",
        Motif.Fall,
        Heavy,
        Shot,
        new Blow(Enemy, 120).Throwing(Knock.BindGround).Changing(Stat.Def, -30)
    );
    public static readonly Move SeaFog = Cast(
        "Sea Fog",
        "Harms the strongest foe and may blind it.",
        Motif.Moon,
        Hex,
        new Blow(EnemyAtkHighest, 110).Causing(BadState.Blindness, 60, 180)
    );
    public static readonly Move Wildfire = Cast(
        "Wildfire",
        "Scorches all foes and may leave them burning.",
        Motif.Flame,
        Flames,
        new Blow(EnemyAll, 65).Causing(BadState.Burn, 50)
    );
    public static readonly Move Undertow = Cast(
        "Undertow",
        "Drags at all foes and may slow them.",
        Motif.Wave,
        Geyser,
        new Blow(EnemyAll, 55).Causing(BadState.Slow, 25, 150)
    );
    public static readonly Move Hush = Cast(
        "Hush",
        "Harms the keenest mind and may seal its psychic skills.",
        Motif.Key,
        Hex,
        new Blow(EnemyPsyAtkHighest, 110).Causing(BadState.PsySeal, 40, 150)
    );
    public static readonly Move SirenSong = Cast(
        "Siren Song",
        "May turn the strongest foe against its own side.",
        Motif.Note,
        Burst,
        new Blow(EnemyAtkHighest, 90).Causing(BadState.Charm, 35, 150)
    );
    /// <summary>
    /// Cast cannot set a motion control, so the psychic flag and the Spell motion are given by
    /// hand. Looped copies the random blow whole, with its chance to strip buffs, into all three
    /// passes. The numbers after the first add up to 100: 40 + 30 + 20 + 10.
    /// </summary>
    public static readonly Move Hailstorm = new Move(
        "Hailstorm",
        "Hurls hail at foes picked at random, again and again, and may strip away what raised them.",
        Motif.Snow,
        Spell,
        Geyser,
        Looped(Blow.AtRandom(45, 40, 30, 20, 10).Causing(BadState.BuffNegation, 25))
    ) with
    {
        Control = Battle.MotionCotrolType.Loop,
        IsPsychic = true,
    };
    /// <summary>
    /// The numbers after the first again add up to 100, as 50 + 30 + 20; keep that sum when
    /// changing one of them.
    /// </summary>
    public static readonly Move WispLight = Cast(
        "Wisp Light",
        "Singes a foe picked at random.",
        Motif.Star,
        Orb,
        Blow.AtRandom(90, 50, 30, 20)
    );
    public static readonly Move Sting = Cast(
        "Sting",
        "Stings a foe picked at random and may poison it.",
        Motif.Drop,
        Hex,
        Blow.AtRandom(70, 25, 25, 25, 25).Causing(BadState.Poison, 60)
    );
    /// <summary>
    /// A healing blow carries a negative number, here -220. Sound looks at whether the first blow
    /// is friendly before it looks at IsPsychic, so a friendly first blow gets the healing sound
    /// even in a psychic move.
    /// </summary>
    public static readonly Move Mend = Cast(
        "Mend",
        "Heals the most wounded ally and frees its mind of seals.",
        Motif.Cross,
        Grace,
        new Blow(PartyHpMinimumRate, -220).Causing(BadState.PsySealNegation, 100)
    );
    /// <summary>
    /// A blow of 0 neither harms nor heals and serves only to carry the change and the state to the
    /// allies.
    /// </summary>
    public static readonly Move Rally = Cast(
        "Rally",
        "Raises the attack of all allies and frees their special skills.",
        Motif.Bell,
        Grace,
        new Blow(PartyAll, 0).Changing(Stat.Atk, 40).Causing(BadState.CriticalSealNegation, 100)
    );
    public static readonly Move Breakwater = Cast(
        "Breakwater",
        "Raises the defence of all allies.",
        Motif.Shield,
        Ward,
        new Blow(PartyAll, 0).Changing(Stat.Def, 60)
    );

    /// <summary>
    /// Blows in this table carry at most one Causing and one Changing, so three cures take three
    /// blows. Cast accepts a single blow, hence the direct constructor call. None of the three sets
    /// a delay, so EffectRows finds one distinct delay and shows the effect once.
    /// </summary>
    public static readonly Move TeaBreak = new(
        "Tea Break",
        "All allies heal a little over time and shake off poison and burns.",
        Motif.Potion,
        Spell,
        Grace,
        new Blow(PartyAll, 0).Changing(Stat.HPAutoRegen, 40).Causing(BadState.BurnNegation, 100),
        new Blow(PartyAll, 0).Causing(BadState.PoisonNegation, 100),
        new Blow(PartyAll, 0).Causing(BadState.DeadlyPoisonNegation, 100)
    )
    {
        IsPsychic = true,
    };
    /// <summary>
    /// Two raised numbers and two cures are paired off over two blows, again more than Cast can
    /// take.
    /// </summary>
    public static readonly Move Quickstep = new(
        "Quickstep",
        "Makes all allies quicker and harder to hit, and rids them of slows and lowered numbers.",
        Motif.Note,
        Spell,
        Ward,
        new Blow(PartyAll, 0).Changing(Stat.Agi, 30).Causing(BadState.SlowNegation, 100),
        new Blow(PartyAll, 0).Changing(Stat.HitAvoidanceBonusAvoidance, 60).Causing(BadState.DebuffNegation, 100)
    )
    {
        IsPsychic = true,
    };

    /// <summary>
    /// Replaces the whole blow list, so the launch has to be named again or it would be lost. The
    /// motion, sign, effect and IsClose come from Rising Tide.
    /// </summary>
    public static readonly Move SpringTide = RisingTide with
    {
        Name = "Spring Tide",
        Detail = "Launches the nearest foe high into the air with a keener edge.",
        Blows = [new Blow(Enemy, 210).Keen(25).Throwing(Knock.Launch)],
    };

    // Counters and the like, which only a reaction starts.
    public static readonly Move Riposte = Close(
        "Riposte",
        "Strikes back at an attacker.",
        Motif.Shield,
        AnimatorStateAttack,
        Slash,
        new Blow(Enemy, 130).Throwing(Knock.HardAttack)
    );
    /// <summary>
    /// Keeps the attack motion and the run-up of Riposte, but its new blow has no HardAttack. The
    /// kind stays Action, because Close does not set it, so the voice is the skill one and not that
    /// of a normal attack.
    /// </summary>
    public static readonly Move Pinch = Riposte with { Name = "Pinch", Effect = Claw, Blows = [new Blow(Enemy, 110)] };
    /// <summary>
    /// Aims by EnemyHpMinimumRate, where Volley uses EnemyHpMinimum, so the two can pick different
    /// foes.
    /// </summary>
    public static readonly Move Thrash = new(
        "Thrash",
        "Lashes out at the weakest foe.",
        Motif.Wave,
        Spin,
        Whirl,
        new Blow(EnemyHpMinimumRate, 160).Keen(20)
    );

    public static readonly Move SmellingSalts = Cast(
        "Smelling Salts",
        "Wakes every ally from a stun.",
        Motif.Potion,
        Grace,
        new Blow(PartyAll, 0).Causing(BadState.StunNegation, 100)
    );
    public static readonly Move Lamplight = Cast(
        "Lamplight",
        "Clears the sight of every ally.",
        Motif.Flame,
        Grace,
        new Blow(PartyAll, 0).Causing(BadState.BlindnessNegation, 100)
    );
    public static readonly Move CurtainCall = Cast(
        "Curtain Call",
        "Calls every banished ally back and hurries all of them on.",
        Motif.Note,
        Grace,
        new Blow(PartyAll, 0).Causing(BadState.ExpulsionNegation, 100).Changing(Stat.Interval, 10)
    );

    /// <summary>
    /// Takes only IsClose and the BackSlash effect from Three Bells; the three cuts give way to one
    /// blow on TakeOverTarget. The AirDrive kind makes IsLink true, which sets time_interval to 14
    /// in place of 50.
    /// </summary>
    public static readonly Move Skyhook = ThreeBells with
    {
        Name = "Skyhook",
        Detail = "Follows up when an ally launches a foe.",
        Kind = SkillTypeMaster.AirDrive,
        Motion = Leap,
        Sign = Motif.Star,
        Blows = [new Blow(TakeOverTarget, 110).Throwing(Knock.Blow)],
    };
    /// <summary>
    /// IsClose has to be cleared here, or the shot would inherit Skyhook's run-up and lose its
    /// muzzle effect. The blow list is Skyhook's own array.
    /// </summary>
    public static readonly Move ClayPigeon = Skyhook with
    {
        Name = "Clay Pigeon",
        Motion = Heavy,
        Effect = Shot,
        IsClose = false,
    };
    /// <summary>
    /// The blow is written anew to drop Skyhook's throw while its target and its 110 stay the same.
    /// </summary>
    public static readonly Move LowTide = Skyhook with
    {
        Name = "Low Tide",
        Detail = "Follows up when an ally knocks a foe down.",
        Kind = SkillTypeMaster.DownDrive,
        Blows = [new(TakeOverTarget, 110)],
    };
    /// <summary>
    /// Both flags must change: IsPsychic alone would give the cast sound, but with IsClose still
    /// true there would be no casting effect and the range would stay 1400.
    /// </summary>
    public static readonly Move Riptide = LowTide with
    {
        Name = "Riptide",
        Detail = "Follows up when an ally pins a foe.",
        Kind = SkillTypeMaster.BindDrive,
        Motion = Spell,
        Effect = Geyser,
        IsClose = false,
        IsPsychic = true,
    };

    /// <summary>
    /// Players see the Name, Moonlit Edge, which differs from the field's name. Special does not
    /// set IsClose, so the range is 0 although the target is the nearest foe.
    /// </summary>
    public static readonly Move Moonfall = Special(
        "Moonlit Edge",
        "A great cut of frozen moonlight that hurls the nearest foe away.",
        Motif.Moon,
        Moonblade,
        new Blow(Enemy, 480).Throwing(Knock.Blow).Of(AttackElement.Freeze)
    );
    /// <summary>
    /// The blow comes from Moonfall unchanged, so its 480, its throw and its Freeze element are
    /// tuned there for both.
    /// </summary>
    public static readonly Move SunkenCrown = Moonfall with
    {
        Name = "Sunken Crown",
        Detail = "The spear of a drowned house drags the nearest foe under a wave of cold sea.",
        Sign = Motif.Wave,
        Effect = Maelstrom,
    };
    public static readonly Move Thunderclap = Special(
        "Thunderclap",
        "Strikes all foes with thunder and may stun them.",
        Motif.Bolt,
        Thunder,
        new Blow(EnemyAll, 190).Throwing(Knock.HardAttack).Causing(BadState.Stun, 50, 90).Of(AttackElement.Electric)
    );
    public static readonly Move FallingStars = Special(
        "Falling Stars",
        "Rains blazing shots on all foes.",
        Motif.Star,
        Starfall,
        new Blow(EnemyAll, 250).Throwing(Knock.HardAttack).Of(AttackElement.Burn)
    );
    public static readonly Move BlackWater = Special(
        "Black Water",
        "Engulfs all foes and may badly poison them.",
        Motif.Wave,
        Maelstrom,
        new Blow(EnemyAll, 190).Throwing(Knock.HardAttack).Causing(BadState.DeadlyPoison, 70).Of(AttackElement.Sickness)
    );
    /// <summary>
    /// For a special, IsPsychic alters only the row's action_skill_type: Sound and EffectRows both
    /// test IsSpecial first, so the blast sound and the gathering effect stay.
    /// </summary>
    public static readonly Move Lighthouse = Special(
        "Lighthouse Beam",
        "Sears all foes and may seal their special skills.",
        Motif.Flame,
        Beacon,
        new Blow(EnemyAll, 250).Throwing(Knock.HardAttack).Causing(BadState.CriticalSeal, 50)
    ) with
    {
        IsPsychic = true,
    };
    /// <summary>
    /// One friendly blow heals by 300, cures and raises a number at once. The sound is still the
    /// blast, because IsSpecial is tested before the healing case.
    /// </summary>
    public static readonly Move SafeHarbour = Special(
        "Safe Harbour",
        "Heals all allies, cures their ailments and steadies their minds.",
        Motif.Heart,
        Blessing,
        new Blow(PartyAll, -300).Causing(BadState.BadStatusAllNegation, 100).Changing(Stat.PsyDef, 30)
    ) with
    {
        IsPsychic = true,
    };
    /// <summary>
    /// Special takes one blow, but two raised numbers need two, so the with expression supplies the
    /// full list. That list replaces the blow passed to Special, and its numbers are the ones that
    /// count.
    /// </summary>
    public static readonly Move Encore = Special(
        "Encore",
        "Heals all allies, greatly raises their attack, quickens their energy and breaks charms.",
        Motif.Note,
        Blessing,
        new Blow(PartyAll, -120).Changing(Stat.Atk, 90)
    ) with
    {
        IsPsychic = true,
        Blows =
        [
            new Blow(PartyAll, -120).Changing(Stat.Atk, 90),
            new Blow(PartyAll, 0).Changing(Stat.EnergyAutoRegen, 100).Causing(BadState.CharmNegation, 100),
        ],
    };

    public static readonly Move LureOfTheDeep = Special(
        "Lure of the Deep",
        "Dazzles all foes with its lamp and may charm them.",
        Motif.Moon,
        Beacon,
        new Blow(EnemyAll, 150).Throwing(Knock.HardAttack).Causing(BadState.Charm, 30, 120)
    ) with
    {
        IsPsychic = true,
    };
    public static readonly Move NightTerror = Special(
        "Night Terror",
        "Screeches at all foes, may blind them and lowers their aim.",
        Motif.Moon,
        Thunder,
        new Blow(EnemyAll, 140)
            .Throwing(Knock.HardAttack)
            .Causing(BadState.Blindness, 50, 180)
            .Changing(Stat.HitAvoidanceBonusHit, -40)
    ) with
    {
        IsPsychic = true,
    };
    public static readonly Move DeathKnell = Special(
        "Death Knell",
        "Tolls over all foes and may stun them.",
        Motif.Bell,
        Thunder,
        new Blow(EnemyAll, 160).Throwing(Knock.HardAttack).Causing(BadState.Stun, 35, 60)
    ) with
    {
        IsPsychic = true,
    };
    /// <summary>
    /// Without IsPsychic, unlike the specials just above, so its row has the Atk type.
    /// </summary>
    public static readonly Move Landslide = Special(
        "Landslide",
        "Brings the sea wall down on all foes, throwing them to the ground.",
        Motif.Anchor,
        Starfall,
        new Blow(EnemyAll, 200).Throwing(Knock.Slam).Causing(BadState.Stun, 25, 60)
    );

    // A character whose role another shares fights with moves of its own: the same blows under its own names,
    // signs and set pieces, so that each role keeps its balance while no two characters' skills read alike.

    // Isaura's spear, heir of a sunken house.
    public static readonly Move CrestSweep = RisingTide with
    {
        Name = "Crest Sweep",
        Detail = "Sweeps the nearest foe up into the air on the spear's point.",
    };
    /// <summary>
    /// Stands to Crest Sweep as Spring Tide stands to Rising Tide, and takes Spring Tide's keener
    /// blow of 210.
    /// </summary>
    public static readonly Move HighWater = SpringTide with
    {
        Name = "High Water",
        Detail = "Sweeps the nearest foe high into the air with a keener point.",
    };
    /// <summary>
    /// The detail text is still Low Tide's, as are the DownDrive kind and the run-up.
    /// </summary>
    public static readonly Move EbbThrust = LowTide with { Name = "Ebb Thrust", Effect = Thrust };

    // Thessaly's sword, captain of the harbour.
    public static readonly Move StormWarning = Thunderclap with
    {
        Name = "Storm Warning",
        Detail = "The captain's sword calls a squall of lightning down on all foes; it may stun them.",
        Sign = Motif.Bolt,
    };
    public static readonly Move Keelhaul = DropAnchor with
    {
        Name = "Keelhaul",
        Detail = "Drags the nearest foe under and slams it to the ground.",
        Sign = Motif.Wave,
    };
    public static readonly Move BattenDown = Breakwater with { Name = "Batten Down", Sign = Motif.Anchor };
    /// <summary>
    /// Still an AirDrive with Skyhook's single blow, so it keeps the shorter interval of 14 as
    /// well.
    /// </summary>
    public static readonly Move Yardarm = Skyhook with { Name = "Yardarm", Effect = Slash };
    public static readonly Move Parry = Riposte with
    {
        Name = "Parry",
        Detail = "Turns a blow aside and strikes back.",
    };

    // Junia's pistol, the lift engineer's.
    public static readonly Move BoilerBurst = FallingStars with
    {
        Name = "Boiler Burst",
        Detail = "Blows the boiler: blazing rivets rain on all foes.",
        Sign = Motif.Flame,
    };
    /// <summary>
    /// Inherits the Loop control together with the three spaced blows, which belong together; a
    /// copy that changed only one of them would put strikes and motion out of step.
    /// </summary>
    public static readonly Move RapidFire = Volley with
    {
        Name = "Rapid Fire",
        Detail = "Fires shot after shot at the weakest foe.",
        Sign = Motif.Bolt,
    };
    public static readonly Move RivetShot = PinningShot with { Name = "Rivet Shot", Sign = Motif.Anchor };
    /// <summary>
    /// Copies Clay Pigeon and not Skyhook, so that it stays a ranged shot.
    /// </summary>
    public static readonly Move Upshot = ClayPigeon with { Name = "Upshot", Sign = Motif.Rise };

    // Caspian's pistol, the smuggler's.
    public static readonly Move CheapShot = LowTide with { Name = "Cheap Shot", Effect = Slash };

    // Sable's daggers, the house detective's.
    public static readonly Move CaseClosed = BlackWater with
    {
        Name = "Case Closed",
        Detail = "Springs a trap of poisoned needles on all foes; it may badly poison them.",
        Sign = Motif.Quill,
        Effect = Moonblade,
    };
    /// <summary>
    /// Only the look changes: the motion is still Spin, and the 120 blow with its 85 for poison is
    /// Nightshade's.
    /// </summary>
    public static readonly Move Hemlock = Nightshade with { Name = "Hemlock", Sign = Motif.Swords, Effect = BackSlash };
    public static readonly Move FlashPowder = SeaFog with { Name = "Flash Powder", Sign = Motif.Star };
    public static readonly Move Shadowing = LowTide with { Name = "Shadowing", Sign = Motif.Moon, Effect = Whirl };

    /// <summary>The detective's feint: her red herring leaves a false trail for the foe to follow.</summary>
    public static Move RedHerring(bool isMale) =>
        SleightOfHand(isMale) with
        {
            Name = "Red Herring",
            Sign = Motif.Shell,
        };

    // Briony's staff, the roof gardener's.
    public static readonly Move Moonflower = SafeHarbour with
    {
        Name = "Moonflower",
        Detail = "A moonflower opens over all allies: it heals them, cures their ailments and steadies their minds.",
        Sign = Motif.Moon,
    };
    public static readonly Move Poultice = Mend with { Name = "Poultice", Sign = Motif.Heart };
    /// <summary>
    /// Shares all three of Tea Break's blows, so a change to those cures reaches this move too.
    /// </summary>
    public static readonly Move Chamomile = TeaBreak with { Name = "Chamomile", Sign = Motif.Berry };
    public static readonly Move NettleSting = Hush with { Name = "Nettle Sting", Sign = Motif.Star };
    /// <summary>
    /// Smash replaces only the geyser; the move is still psychic and ranged, so it opens with the
    /// casting effect.
    /// </summary>
    public static readonly Move CreepingVine = Riptide with
    {
        Name = "Creeping Vine",
        Sign = Motif.Club,
        Effect = Smash,
    };
    public static readonly Move Peppermint = SmellingSalts with { Name = "Peppermint", Sign = Motif.Drop };

    // Lucan's book and Odile's staff: drives of their own beside Maren's Riptide.
    public static readonly Move StitchInTime = Riptide with { Name = "Stitch in Time", Effect = Hex };
    public static readonly Move Staccato = Riptide with { Name = "Staccato", Effect = Burst };

    /// <summary>
    /// The attack state makes Move.Timing use AttackHit and Attack, and the Normal kind selects the
    /// attack voice. Both are set here so that a basic attack cannot end up with one and not the
    /// other.
    /// </summary>
    static Move Plain(string name, SkillEffect effect) =>
        new(name, "Attacks the nearest foe.", Motif.Sword, AnimatorStateAttack, effect, new Blow(Enemy, 100))
        {
            Kind = SkillTypeMaster.Normal,
        };

    /// <summary>
    /// The caller chooses the motion, which is how Riposte can use the attack state and yet remain
    /// an Action.
    /// </summary>
    static Move Close(string name, string detail, Motif sign, int motion, SkillEffect effect, params Blow[] blows) =>
        new(name, detail, sign, motion, effect, blows) { IsClose = true };

    /// <summary>
    /// Fixes the motion to Spell and takes one blow only; a move with several blows has to call the
    /// constructor and set IsPsychic itself.
    /// </summary>
    static Move Cast(string name, string detail, Motif sign, SkillEffect effect, Blow blow) =>
        new(name, detail, sign, Spell, effect, blow) { IsPsychic = true };

    /// <summary>
    /// The motion and the kind must go together: Timing finds the special's frames by the motion,
    /// while the close-up, voice, sound and gathering effect depend on the Critical kind.
    /// </summary>
    static Move Special(string name, string detail, Motif sign, SkillEffect effect, Blow blow) =>
        new(name, detail, sign, AnimatorStateCriticalSingle, effect, blow) { Kind = SkillTypeMaster.Critical };

    /// <summary>One blow for each pass of a looping move's loop.</summary>
    static Blow[] Looped(Blow blow) =>
        [blow, blow with { Delay = UnitTiming.SkillLoop }, blow with { Delay = 2 * UnitTiming.SkillLoop }];

    /// <summary>
    /// The middle cut lands at HitFrame and the others one FlurryGap before and after it, so with a
    /// hit at frame 20 and a gap of 5 the cuts would fall at 15, 20 and 25. The gap must not exceed
    /// the hit frame, or the first cut's effect would get a negative frame.
    /// </summary>
    static Blow[] Thrice(Blow blow) =>
        [blow with { Delay = -UnitTiming.FlurryGap }, blow, blow with { Delay = UnitTiming.FlurryGap }];
}
