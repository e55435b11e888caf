namespace TideLark.Social;

/// <summary>Turns the player's notice node into flags and badges.</summary>
public sealed class CloudDbEventNotificater
{
    static readonly string[] s_names = ["raid2", "friend", "present", "raid2_token"];

    public enum ParamKey
    {
        RAID_CALL,
        FRIEND_NUM,
        PRESENT_NUM,
        RAID_TOKEN,
    }

    public static string NameOf(ParamKey key) => s_names[(int)key];

    public static ParamKey? ToEnumKey(string name) =>
        Array.IndexOf(s_names, name) is >= 0 and var index ? (ParamKey)index : null;

    public void Call(ParamKey key, DataSnapshot child)
    {
        var (badges, any) = (BadgeManager.Instance, (int)child.Int64 > 0);
        switch (key)
        {
            case ParamKey.RAID_CALL:
                UserDataService.Instance.IsRaidCall = any;
                return;
            case ParamKey.FRIEND_NUM:
                badges.FriendVisible = any;
                break;
            case ParamKey.PRESENT_NUM:
                badges.PresentBoxVisible |= any;
                break;
            case ParamKey.RAID_TOKEN:
                foreach (var call in child.Children)
                    TakeRaidToken(call);
                break;
        }
        badges.Save();
    }

    static void TakeRaidToken(DataSnapshot call)
    {
        if (call.Child("timestamp").Int64 < DateTimeUtility.NowUnixTime)
        {
            ChatManager.Instance.RequestDeleteRaidToken(call.Key);
            return;
        }
        UserDataService.Instance.RaidCallTokens.Add(new() { Token = call.Child("token").Text, UserId = call.Key });
        BadgeManager.Instance.RaidNotEntryVisible = true;
    }
}
