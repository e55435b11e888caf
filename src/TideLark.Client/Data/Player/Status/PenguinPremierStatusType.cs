namespace TideLark.Data.Player;

/// <summary>Whether the player has a premier pass, and whether today's reward still waits.</summary>
public enum PenguinPremierStatusType
{
    HasNot,
    CanNotReceive,
    CanReceive,
}
