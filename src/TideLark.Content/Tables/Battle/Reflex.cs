using Fires = TideLark.Const.Battle.ReactionSkillType;
using When = TideLark.Const.Battle.ReactionSkillTrigger;

namespace TideLark.Content;

/// <summary>A reaction skill: when its moment comes it may run a passive, a move, an attack or its owner's special.</summary>
/// <param name="Threshold">The percent of HP or energy, or the energy itself, at which a band trigger holds.</param>
/// <param name="Chance">Percent.</param>
/// <param name="Runs">How often it may fire in a battle. A unit's own death tries it twice, and undoes the first.</param>
sealed record Reflex(string Name, string Detail, When Trigger, int Threshold, int Chance, int Runs, Fires Fires)
{
    /// <summary>The lower end of a band of HP.</summary>
    public int Floor { get; init; }

    /// <summary>The timed passive that it starts.</summary>
    public Talent? Passive { get; init; }

    /// <summary>The move that it starts, or whose first attack it deals.</summary>
    public Move? Move { get; init; }

    /// <summary>The same reaction under another name, for a character whose role another shares.</summary>
    public Reflex Named(string name) =>
        this with
        {
            Name = name,
            Passive = Passive is { } passive ? passive with { Name = name } : null,
        };

    public static Reflex OnOwnDeath(string name, string detail, Talent passive) =>
        new(name, detail, When.OwnDeath, 0, 100, Runs: 2, Fires.Passive) { Passive = passive };

    public static Reflex Counter(string name, string detail, int chance, int runs, Move move) =>
        new(name, detail, When.ReceiveDamage, 0, chance, runs, Fires.Action) { Move = move };

    public static Reflex Timed(string name, string detail, When trigger, int threshold, int runs, Talent passive) =>
        new(name, detail, trigger, threshold, 100, runs, Fires.Passive) { Passive = passive };

    /// <param name="connected">The skill or attack that it runs.</param>
    public MasterCardSkillReactionDataEntity Row(int cardId, string skillId, string connected) =>
        new()
        {
            card_id = cardId,
            battle_skill_id = skillId,
            trigger_type = (int)Trigger,
            trigger_num = Threshold,
            trigger_level_correction_num = Floor,
            action_num = Runs,
            connect_card_skill_id = connected,
            reaction_skill_type = (int)Fires,
            rate = Chance * BattleUtility.Percent,
        };
}
