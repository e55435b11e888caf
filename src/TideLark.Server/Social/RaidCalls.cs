using System.Text.Json;
using TideLark.Social;

namespace TideLark.Server;

/// <summary>Calls for help in a raid: a room message, and a token in the notices of each of the caller's friends.</summary>
public static class RaidCalls
{
    /// <summary>Counts the calls waiting in the notice node.</summary>
    public const string Waiting = "raid2";

    /// <summary>Tells the room and every real friend of the finder of a running raid.</summary>
    public static void Call(Account finder, RaidRecord raid, int room)
    {
        Say(finder, raid, room);
        Notify(finder, raid);
    }

    /// <summary>Leaves the raid's secret in the notices of each real friend of the finder, until the raid ends.</summary>
    public static void Notify(Account finder, RaidRecord raid)
    {
        foreach (var friend in finder.Call.Everyone)
            if (!friend.IsSimulated && friend.FriendStatusOf(finder) == (int)FriendStatus.Friend)
            {
                var notices = friend.State<Notices>();
                // Keyed by the caller, so a second call replaces the first.
                notices.RaidCalls[finder.Id] = new(raid.Token, raid.EndTs);
                notices.Counters[Waiting] = notices.RaidCalls.Count;
            }
    }

    static void Say(Account finder, RaidRecord raid, int room) =>
        ChatRooms.Say(
            finder,
            room,
            JsonSerializer.Serialize(new { id = raid.RaidId, lv = raid.Lv }),
            ChatManager.ChatType.RaidCall
        );

    /// <summary>
    /// A simulated player who has a real friend opens a raid and calls them to it; like any finder, only while no raid
    /// of their own runs, so that however often the chat is read the board gains no more than a raid at a time each.
    /// </summary>
    internal static bool CallForHelp(Account regular, int room)
    {
        var call = regular.Call;
        if (
            !call.Everyone.Any(other => !other.IsSimulated && other.FriendStatusOf(regular) == (int)FriendStatus.Friend)
            || call.World<RaidBoard>().Raids.Exists(raid => raid.FinderId == regular.Id && !raid.IsOver(call.Now))
        )
            return false;
        var bosses = call.Masters.Get<MasterRaidData>().datas.FindAll(row => row.weight > 0);
        if (bosses.Count == 0)
            return false;
        // Opening the raid tells the friends already.
        Say(regular, RaidSightings.Open(call, regular, call.Random.Pick(bosses)), room);
        return true;
    }
}
