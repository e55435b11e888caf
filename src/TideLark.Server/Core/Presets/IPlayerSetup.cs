namespace TideLark.Server;

/// <summary>An area's share in making a player. Every implementation is found, and runs for every preset.</summary>
public interface IPlayerSetup
{
    /// <summary>Lower runs first. The account, its cards and its quests are set up below 0.</summary>
    int Order => 0;

    void Apply(Account player, Preset preset);
}
