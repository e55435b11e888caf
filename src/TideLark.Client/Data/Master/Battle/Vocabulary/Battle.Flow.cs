/*
 * Names what a battle is fought for, the phases it can be in and how it ended, as plain numbers
 * with no logic attached.
 */
namespace TideLark.Const;

public static partial class Battle
{
    /// <summary>What a battle is fought for.</summary>
    public enum BattleType
    {
        None = 0,
        Quest = 1,
        SpQuest = 2,
        Tower = 3,
        EventQuest = 4,
        Arena = 5,
        AnotherQuest = 6,
        Raid = 7,
        Tutorial = 8,
    }

    /// <summary>The phases of a battle.</summary>
    public enum Routine
    {
        None = 0,
        Wait = 1,
        Enter = 2,
        Story = 3,
        Tutorial = 4,
        PassiveSkillTurn = 5,
        Loop = 6,
        Exit = 7,
        WinWait = 8,
        Win = 9,
        Lose = 10,
        StoryAfter = 11,
    }

    /// <summary>How a battle ended.</summary>
    public enum ResultType
    {
        /// <summary>
        /// Negative because Win takes 0: a ResultType left at its default reads as Win, so "no
        /// result yet" has to be assigned explicitly.
        /// </summary>
        None = -1,
        Win = 0,
        Lose = 1,
        TimeUp = 2,
    }
}
