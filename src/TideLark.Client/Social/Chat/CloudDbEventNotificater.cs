/*
 * Routes a child snapshot, picked by key, to a handler that either reads it as a count or walks it
 * as a list of raid calls, then raises the matching event. The constructor subscribes its own
 * reactions to those events first, so the user data flag and the saved badges are updated before
 * any later subscriber runs. A caller can map a node name to its key with ToEnumKey and pass that
 * key to Call.
 */
namespace TideLark.Social;

/// <summary>Turns the player's notice node into flags and badges.</summary>
public sealed class CloudDbEventNotificater
{
    /// <summary>
    /// Indexed by the numeric value of ParamKey, so both must keep the same order: "present" is at
    /// 2, which is PRESENT_NUM.
    /// </summary>
    static readonly string[] s_names = ["raid2", "friend", "present", "raid2_token"];

    readonly Dictionary<ParamKey, Action<DataSnapshot>> m_delegaters;

    public CloudDbEventNotificater()
    {
        m_delegaters = new()
        {
            [ParamKey.RAID_CALL] = child => Delegete_RAID_CALL?.Invoke(CountOf(child)),
            [ParamKey.FRIEND_NUM] = child => Delegete_FRIEND_NUM?.Invoke(CountOf(child)),
            [ParamKey.PRESENT_NUM] = child => Delegete_PRESENT_NUM?.Invoke(CountOf(child)),
            [ParamKey.RAID_TOKEN] = TakeRaidTokens,
        };
        Delegete_RAID_CALL += count => UserDataService.Instance.IsRaidCall = count > 0;
        Delegete_FRIEND_NUM += count => Badges(badges => badges.FriendVisible = count > 0);
        // A zero never hides the present badge: only the present box does that. Nor may the flag be or-ed with
        // itself: its getter tells whether the badge is on screen, which off the home screen reads false.
        Delegete_PRESENT_NUM += count =>
        {
            if (count > 0)
                Badges(badges => badges.PresentBoxVisible = true);
        };
        Delegete_RAID_TOKEN += _ => Badges(badges => badges.RaidNotEntryVisible = true);
    }

    public enum ParamKey
    {
        RAID_CALL,
        FRIEND_NUM,
        PRESENT_NUM,
        RAID_TOKEN,
    }

    public event Action<int>? Delegete_RAID_CALL;
    public event Action<int>? Delegete_FRIEND_NUM;
    public event Action<int>? Delegete_PRESENT_NUM;
    public event Action<string>? Delegete_RAID_TOKEN;

    public static string NameOf(ParamKey key) => s_names[(int)key];

    /// <summary>
    /// An unlisted name gives index -1, fails the pattern and returns null.
    /// </summary>
    public static ParamKey? ToEnumKey(string name) =>
        Array.IndexOf(s_names, name) is >= 0 and var index ? (ParamKey)index : null;

    public void Call(ParamKey key, DataSnapshot child) => m_delegaters[key](child);

    static int CountOf(DataSnapshot child) => (int)child.Int64;

    static void Badges(Action<BadgeManager> change)
    {
        change(BadgeManager.Instance);
        BadgeManager.Instance.Save();
    }

    void TakeRaidTokens(DataSnapshot tokens)
    {
        foreach (var call in tokens.Children)
        {
            // A call whose timestamp equals the current second is still kept; an earlier one is
            // only requested for deletion and raises no event.
            if (call.Child("timestamp").Int64 < DateTimeUtility.NowUnixTime)
            {
                ChatManager.Instance.RequestDeleteRaidToken(call.Key);
                continue;
            }
            var token = call.Child("token").Text;
            // Stored before the event is raised, so subscribers already find the token in the
            // list.
            UserDataService.Instance.RaidCallTokens.Add(new() { Token = token, UserId = call.Key });
            Delegete_RAID_TOKEN?.Invoke(token);
        }
    }
}
