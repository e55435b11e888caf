/*
 * Defines the chat's message kinds and turns database snapshots into them. Read picks the class
 * from the snapshot's type number, reads the body in that kind's form and then fills the fields
 * the kinds share. RecieveMessage queues the result for the log.
 */
namespace TideLark.Social;

partial class ChatManager
{
    public const int POST_TYPE_USER = 1;
    public const int POST_TYPE_SYSTEM = 2;
    public const string TimeFormat = "yyyy/MM/dd HH:mm:ss";

    /// <summary>
    /// These numbers are matched against the stored type field, counting on from 1 to CardGet at 5,
    /// so inserting or reordering members would misread stored messages.
    /// </summary>
    public enum ChatType
    {
        Message = 1,
        RaidCall,
        ArenaPromotion,
        CardMaxLevel,
        CardGet,
    }

    /// <summary>A message of any kind.</summary>
    public interface IGameChatMessage
    {
        string Key { get; set; }
        string Sender { get; set; }
        int Type { get; set; }
        string TimeStamp { get; }
        string NickName { get; set; }
        int LeaderCardId { get; set; }
        int UserRankId { get; set; }
        long TimeStampUnix { get; set; }
        /// <summary>
        /// Type holds the number Read took from the snapshot. ChatType.Message and POST_TYPE_USER
        /// are both 1, so a text message counts as a user post, which RecieveMessage needs to spot
        /// the player's own.
        /// </summary>
        bool IsUserPost => Type == POST_TYPE_USER;
        bool IsSystemPost => Type == POST_TYPE_SYSTEM;
    }

    /// <summary>A message with its body.</summary>
    public abstract class GameChatMessageBase<T> : IGameChatMessage
    {
        public string Key { get; set; } = "";
        public string Sender { get; set; } = "";
        public int Type { get; set; }
        /// <summary>
        /// Worked out from TimeStampUnix at each read, so it follows a changed time. The invariant
        /// culture keeps the separators and calendar the same whatever the device's language.
        /// </summary>
        public string TimeStamp =>
            DateTimeUtility
                .FromUnixTime(TimeStampUnix)
                .ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        public string NickName { get; set; } = "";
        public int LeaderCardId { get; set; }
        public int UserRankId { get; set; }
        public long TimeStampUnix { get; set; }
        public required T Body { get; set; }
    }

    public sealed class GameChatMessage : GameChatMessageBase<string>;

    public sealed class GameChatArenaPromotion : GameChatMessageBase<string>;

    public sealed class GameChatCardMaxLevel : GameChatMessageBase<string>;

    public sealed class GameChatCardGet : GameChatMessageBase<string>;

    public sealed class GameChatRaidCall : GameChatMessageBase<GameChatRaidCall.BodyObj>
    {
        /// <summary>
        /// The one body with parts: a snapshot body with id 12 and lv 30 becomes BodyObj(12, 30),
        /// while the other kinds carry plain text.
        /// </summary>
        public sealed record BodyObj(int Id, int Lv);
    }

    /// <summary>An author as first seen.</summary>
    public sealed record ChatMember(string m_userId, string m_name, int m_cardId, int m_userRankId);

    static IGameChatMessage? Read(DataSnapshot child)
    {
        var (type, body) = ((int)child.Child("type").Int64, child.Child("body"));
        IGameChatMessage? message = (ChatType)type switch
        {
            ChatType.Message => new GameChatMessage { Body = body.Text },
            ChatType.RaidCall => new GameChatRaidCall
            {
                Body = new((int)body.Child("id").Int64, (int)body.Child("lv").Int64),
            },
            ChatType.ArenaPromotion => new GameChatArenaPromotion { Body = body.Text },
            ChatType.CardMaxLevel => new GameChatCardMaxLevel { Body = body.Text },
            ChatType.CardGet => new GameChatCardGet { Body = body.Text },
            _ => null,
        };
        // A type number outside the enum gives null, and the caller drops the message instead of
        // logging it without a body.
        if (message is null)
            return null;
        (message.Key, message.Type, message.Sender) = (child.Key, type, child.Child("sender").Text);
        (message.NickName, message.TimeStampUnix) = (child.Child("nickname").Text, child.Child("timestamp").Int64);
        message.UserRankId = (int)child.Child("rank_id").Int64;
        message.LeaderCardId = (int)child.Child("leader_card_id").Int64;
        return message;
    }
}
