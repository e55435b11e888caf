namespace TideLark.Battles.Screen;

/// <summary>The story window of a battle.</summary>
// Pending: everything but what the battle's flow calls.
public sealed partial class BattleUIStory : Component
{
    public enum MoveType
    {
        Linear,
    }
}
