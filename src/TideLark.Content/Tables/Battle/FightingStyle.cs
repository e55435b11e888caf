using static TideLark.Content.Moves;

namespace TideLark.Content;

/// <summary>The skills of one card. It alternates its plain attack with its arts; the rest wait for their moment.</summary>
sealed record FightingStyle(Move Attack, Move[] Arts, Move? Special = null, Move? Link = null, Talent? Talent = null)
{
    public IEnumerable<Move> All => new[] { Attack, Special }.Concat(Arts).Append(Link).OfType<Move>();

    public static FightingStyle Of(CastCard card)
    {
        var attack = card.Member.Weapon switch
        {
            WeaponKind.Bow or WeaponKind.Pistol => Shoot,
            WeaponKind.Staff or WeaponKind.Lantern or WeaponKind.Book => Glimmer,
            _ => Strike,
        };
        FightingStyle style = card.Member.Role switch
        {
            CombatRole.Striker => new(attack, [RisingTide, ThreeBells], Moonfall, LowTide, Talent.KeenEdge),
            CombatRole.Guardian => new(attack, [DropAnchor, Breakwater], Thunderclap, Skyhook, Talent.SeaWall),
            CombatRole.Marksman => new(attack, [Volley, PinningShot], FallingStars, ClayPigeon, Talent.KeenEdge),
            CombatRole.Trickster => new(attack, [Nightshade, SeaFog], BlackWater, LowTide, Talent.KeenEdge),
            CombatRole.Caster => new(attack, [Wildfire, Undertow], Lighthouse, Riptide, Talent.InnerLight),
            CombatRole.Healer => new(attack, [Mend, Hush], SafeHarbour, Riptide, Talent.CalmWaters),
            _ => new(attack, [Rally, SirenSong], Encore, Riptide, Talent.CalmWaters),
        };

        // A guest's cards differ in the art that they open with.
        return int.IsEvenInteger(card.Id) ? style with { Arts = [style.Arts[1], style.Arts[0]] } : style;
    }

    public static FightingStyle Of(Chimera chimera) =>
        chimera.Shape switch
        {
            ChimeraShape.Wisp => new(Glimmer, [SeaFog]),
            ChimeraShape.Crab => new(Maul, [Breakwater]),
            ChimeraShape.Jellyfish => new(Glimmer, [Undertow]),
            ChimeraShape.Bat => new(Maul, [Nightshade]),
            ChimeraShape.Hound => new(Maul, [ThreeBells]),
            ChimeraShape.Angler => new(Glimmer, [SirenSong]),
            ChimeraShape.Owl => new(Glimmer, [Hush]),
            ChimeraShape.Serpent => new(Maul, [RisingTide, Wildfire]),
            ChimeraShape.Bell => new(Glimmer, [Rally, Mend]),
            ChimeraShape.Golem => new(Maul, [ThreeBells]),
            _ => new(Maul, [DropAnchor, Undertow]),
        };
}
