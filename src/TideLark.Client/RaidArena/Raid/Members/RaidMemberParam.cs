/*
 * Carries one ranking entry, fixed once built, from the server's answer to the ranking rows and to
 * RaidMemberPopup, which searches the entries for the player's own.
 */
namespace TideLark.RaidArena;

/// <summary>One player in the ranking of a raid part.</summary>
public sealed class RaidMemberParam(
    int raidRank,
    string userName,
    string userId,
    int userRank,
    int resultScore,
    int attackCount,
    int resultRank,
    string guildName,
    bool isFriend,
    int leaderCardId,
    int leaderCardLv,
    int leaderCardGrade
)
{
    public int RaidRank { get; } = raidRank;
    public string UserName { get; } = userName;
    public string UserId { get; } = userId;
    public int UserRank { get; } = userRank;
    public int ResultScore { get; } = resultScore;
    public int AttackCount { get; } = attackCount;

    /// <summary>The grade, 1 (E-) to 18 (S+).</summary>
    public int ResultRank { get; } = resultRank;
    public string GuildName { get; } = guildName;
    public bool IsFriend { get; } = isFriend;
    public int LeaderCardId { get; } = leaderCardId;
    public int LeaderCardLv { get; } = leaderCardLv;
    public int LeaderCardGrade { get; } = leaderCardGrade;
    /// <summary>
    /// Settled once, at construction, against the user signed in at that moment. RaidMemberPopup
    /// finds the player's standing by it, and RaidMemberScrollItem disables the visit button with
    /// it.
    /// </summary>
    public bool IsOwnData { get; } = userId == UserDataService.Instance.UserId;

    /// <summary>
    /// Keep the similar numbers apart: ranking is the place in the raid, rank_id the player's own
    /// rank, and damage_rank the grade. The guild name is passed as empty text.
    /// </summary>
    public static RaidMemberParam Of(RaidRankingData row) =>
        new(
            row.ranking,
            row.nickname,
            row.user_id,
            row.rank_id,
            row.damage_hp,
            row.attack_count,
            row.damage_rank,
            "",
            row.is_friend,
            row.leader_card_id,
            row.leader_card_lv,
            row.leader_card_grade
        );
}
