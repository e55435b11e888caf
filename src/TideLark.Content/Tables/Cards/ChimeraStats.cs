namespace TideLark.Content;

/// <summary>Sizes enemies against the card that a player is expected to have at their level.</summary>
public static class ChimeraStats
{
    /// <summary>By this level the player has a full party with supporters, and enemies have hardened to match.</summary>
    const double FullyHardenedLevel = 24;

    static readonly StatLine Fresh = new(Life: 0.32, Atk: 0.5, Def: 0.5, PsyAtk: 0.5, PsyDef: 0.5, Agi: 0.8, Crit: 0.5);
    static readonly StatLine Hardening = new(Life: 0.45, Atk: 0.24, Def: 0.4, PsyAtk: 0.24, PsyDef: 0.4, Agi: 0.2);

    public static CombatRole RoleOf(Chimera chimera) =>
        chimera.Shape switch
        {
            ChimeraShape.Crab or ChimeraShape.Golem => CombatRole.Guardian,
            ChimeraShape.Hound or ChimeraShape.Serpent or ChimeraShape.Kraken => CombatRole.Striker,
            ChimeraShape.Wisp or ChimeraShape.Bat => CombatRole.Trickster,
            ChimeraShape.Bell => CombatRole.Supporter,
            _ => CombatRole.Caster,
        };

    public static StatLine At(Chimera chimera, int level, EnemyRank rank)
    {
        var expected = CardBuild.Typical.AtLevel(level) + CardBuild.Typical.GradeBonus(CardRarity.GradeFor(level));
        var share = Fresh + Hardening * Math.Min(1, (level - 1) / FullyHardenedLevel);
        return expected * share * Leaning(RoleOf(chimera)) * Standing(rank);
    }

    static StatLine Leaning(CombatRole role) =>
        role switch
        {
            CombatRole.Guardian => new(1.25, 0.9, 1.5, 0.9, 0.7, 0.6, 0.5),
            CombatRole.Striker => new(1.05, 1.1, 1, 1, 0.9, 1.1, 1),
            CombatRole.Trickster => new(0.85, 1, 0.8, 1, 0.9, 1.5, 2),
            CombatRole.Supporter => new(1.15, 0.95, 1, 1, 1.3, 0.8, 1),
            _ => new(0.9, 1, 0.7, 1.1, 1.4, 1, 1),
        };

    static StatLine Standing(EnemyRank rank)
    {
        var (life, attack) = rank switch
        {
            EnemyRank.Minion => (1, 1),
            EnemyRank.Leader => (2.5, 1.15),
            _ => (6, 1.35),
        };
        return new(life, attack, 1, attack, 1, 1, 1);
    }
}

/// <summary>An enemy's standing in its quest; the number is the boss mode of its row.</summary>
public enum EnemyRank
{
    Minion = 0,
    Leader = 1,
    Boss = 2,
    BossInBlackFire = 12,
    BossInWhiteFire = 22,
}
