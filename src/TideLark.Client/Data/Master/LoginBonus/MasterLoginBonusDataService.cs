/*
 * Keeps two tables, the campaigns and their daily rewards, which are joined by the campaign id.
 * Both are requested by an explicit call to DoRefresh, and until their callbacks have stored them
 * the lookups work on empty or earlier tables.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the login-bonus campaigns, which are loaded only when the home screen is about to show them.</summary>
public sealed class MasterLoginBonusDataService : DataServiceBase<MasterLoginBonusDataService>
{
    MasterLoginBonusData m_masterLoginBonusData = [];
    MasterLoginBonusRewardData m_masterLoginBonusRewardData = [];

    public MasterLoginBonusData MasterLoginBonus => m_masterLoginBonusData;
    public MasterLoginBonusRewardData MasterLoginBonusReward => m_masterLoginBonusRewardData;

    /// <summary>
    /// Requests both tables within one Reload, so that campaigns and rewards are renewed together.
    /// </summary>
    public void DoRefresh() =>
        Reload(() =>
        {
            GetMasterData(
                URIMapper.EndpointType.MasterLoginBonus,
                table => m_masterLoginBonusData = table,
                m_masterLoginBonusData
            );
            GetMasterData(
                URIMapper.EndpointType.MasterLoginBonusReward,
                table => m_masterLoginBonusRewardData = table,
                m_masterLoginBonusRewardData
            );
        });

    public MasterLoginBonusDataEntity? GetLoginBonus(int login_bonus_id) => MasterLoginBonus.ById(login_bonus_id);

    /// <summary>
    /// The rewards come sorted by day_num, and the list is empty for a campaign without rewards.
    /// </summary>
    public List<MasterLoginBonusRewardDataEntity> GetLoginBonusRewards(int login_bonus_id) =>
        MasterLoginBonusReward.OfCampaign(login_bonus_id);

    /// <summary>
    /// Empties the tables in place, so a caller that still holds one from the properties sees it
    /// emptied too.
    /// </summary>
    protected override void OnClear()
    {
        m_masterLoginBonusData.Clear();
        m_masterLoginBonusRewardData.Clear();
    }
}
