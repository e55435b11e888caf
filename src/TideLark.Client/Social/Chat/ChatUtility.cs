using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>The texts and authors that the chat screen and the ticker share.</summary>
public static class ChatUtility
{
    /// <summary>Drops the characters that take four bytes in UTF-8.</summary>
    public static string MBStringDelete(string text) => string.Concat(text.Where(letter => !char.IsSurrogate(letter)));

    /// <summary>
    /// The author of a message as the chat shows it: another player keeps the name, icon and rank of the first message
    /// seen from them; the player is shown as they are now, so that a name changed since is not shown as before.
    /// </summary>
    public static ChatManager.ChatMember? UserAdd(ChatManager.IGameChatMessage message)
    {
        var members = ChatManager.Instance.MemberList;
        var index = members.FindIndex(known => known.m_userId == message.Sender);
        if (message.Sender == Me.id)
        {
            ChatManager.ChatMember me = new(Me.id, Me.nickname, Me.leader_card_id, Me.rank_id);
            if (index < 0)
                members.Add(me);
            else
                members[index] = me;
            return me;
        }
        if (index >= 0)
            return members[index];
        if (message.NickName.Length == 0)
            return null;
        ChatManager.ChatMember member = new(message.Sender, message.NickName, message.LeaderCardId, message.UserRankId);
        members.Add(member);
        return member;
    }

    public static string? SystemText(ChatManager.IGameChatMessage message, string name) =>
        message switch
        {
            ChatManager.GameChatRaidCall call => SetRaidMessage(name, call.Body.Id, call.Body.Lv),
            ChatManager.GameChatArenaPromotion promotion => SetArenaPromotionMessage(name, promotion.Body),
            ChatManager.GameChatCardMaxLevel raised => SetCardMaxLevelMessage(name, raised.Body),
            ChatManager.GameChatCardGet obtained => SetCardGetMessage(name, obtained.Body),
            _ => null,
        };

    public static string? SetRaidMessage(string name, int raidId, int level) =>
        MasterRaidDataService.Instance.GetRaidDataEntity(raidId) is { } raid && Card(raid.card_id) is { } boss
            ? Say("CHAT_RAID_CALL", Literal(name), boss.str_name, level)
            : null;

    public static string? SetArenaPromotionMessage(string name, string body) =>
        int.TryParse(body, out var id) && ArenaClassName(id) is { } className
            ? Say("CHAT_ARENA_PROMOTION", Literal(name), className)
            : null;

    public static string? SetCardMaxLevelMessage(string name, string body) =>
        Card(body) is { } card
            ? Say(
                "CHAT_CARD_MAXLEVEL",
                Literal(name),
                card.str_name,
                MasterCardRarityDataService.Instance.GetCardRarityMaxLevel(card.card_rarity_id)
            )
            : null;

    public static string? SetCardGetMessage(string name, string body) =>
        Card(body) is { } card && Say($"COMMON_RARITY_{card.card_rarity_id}") is { Length: > 0 } rarity
            ? Say("CHAT_CARD_GET", Literal(name), rarity, card.str_name)
            : null;

    public static string? ArenaClassName(int classId) =>
        MasterArenaDataService.Instance.GetMasterArenaRankDataEntity(classId)?.str_class_name;

    static MasterCardDataEntity? Card(string id) => int.TryParse(id, out var number) ? Card(number) : null;

    static MasterCardDataEntity? Card(int id) => MasterCardDataService.Instance.GetMasterCardDataEntity(id);
}
