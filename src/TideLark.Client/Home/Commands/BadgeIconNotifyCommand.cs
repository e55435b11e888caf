/*
 * Both commands pass through OnExec, which splits the text into keys and sets the matching
 * BadgeManager property on or off. Those setters update the flag and its icons but do not save, so
 * the change lasts only if something later calls Save.
 */
namespace TideLark.Command;

/// <summary>Switches the badges that the first text lists, separated by commas.</summary>
public abstract class BadgeIconNotifyCommand : ICommand
{
    public abstract bool Exec(CommandData data);

    protected static bool OnExec(CommandData data, bool isVisible)
    {
        if (string.IsNullOrEmpty(data.sparam1))
            return false;
        var badges = BadgeManager.Instance;
        // Keys must match exactly, since they are not trimmed: in "shop, arena" the second key has
        // a leading space and is skipped.
        foreach (var key in data.sparam1.Split(','))
        {
            _ = key switch
            {
                "presentbox" => badges.PresentBoxVisible = isVisible,
                "shop" => badges.ShopVisible = isVisible,
                "penguinexpress" => badges.PenguinExpressVisible = isVisible,
                "friend" => badges.FriendVisible = isVisible,
                "mission" => badges.MissionVisible = isVisible,
                "beginnermission" or "geginnermission" => badges.BeginnerMissionVisible = isVisible,
                "arena" => badges.ArenaVisible = isVisible,
                _ => false,
            };
        }
        // Unknown keys do not count as failure; only a missing or empty list returns false.
        return true;
    }
}

/// <summary>Lights badges.</summary>
public sealed class BadgeIconOnNotifyCommand : BadgeIconNotifyCommand
{
    public override bool Exec(CommandData data) => OnExec(data, isVisible: true);
}

/// <summary>Puts badges out.</summary>
public sealed class BadgeIconOffNotifyCommand : BadgeIconNotifyCommand
{
    public override bool Exec(CommandData data) => OnExec(data, isVisible: false);
}
