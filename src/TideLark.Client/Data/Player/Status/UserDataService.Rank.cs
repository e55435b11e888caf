namespace TideLark.Data.Player;

// The player's experience and rank, and the experience points held for cards.
partial class UserDataService
{
    public int UserRank => UserStatusData.rank_id;
    public int UserEXP => UserStatusData.exp;

    /// <returns>The number of ranks gained.</returns>
    public int AddUserExp(int amount)
    {
        var status = UserStatusData;
        status.exp += amount;
        var gained = MasterRankDataService.Instance.GetRankDataByTotalExp(status.exp).id - status.rank_id;
        status.rank_id += gained;
        RefreshHeader();
        return gained;
    }

    public MasterRankDataEntity GetMasterRankDataToNowLevel() => MasterRankDataService.Instance.GetRankData(UserRank);

    public MasterRankDataEntity GetMasterRankDataToNextLevel() =>
        MasterRankDataService.Instance.GetRankData(UserRank + 1);

    /// <summary>The experience that the current rank spans; negative at the highest rank.</summary>
    public int GetRequiredExp() => GetMasterRankDataToNextLevel().exp_border - GetMasterRankDataToNowLevel().exp_border;

    public float GetExpRate()
    {
        var required = GetRequiredExp();
        return required < 1 ? 0 : (float)(UserEXP - GetMasterRankDataToNowLevel().exp_border) / required;
    }

    public int GetExpPoint(CardType type) => UserStatusData.GetExpPoint(type);

    public void AddExpPoint(CardType type, int amount) => UserStatusData.AddExpPoint(type, amount);
}
