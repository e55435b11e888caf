using System.Globalization;

namespace TideLark.Server;

/// <summary>The rewards for the first visit of a day: a stamp on each campaign's card.</summary>
public sealed class LoginBonuses
{
    /// <summary>The card that each chain of campaigns is on, by the chain's first campaign.</summary>
    public Dictionary<int, LoginStamp> Cards { get; } = [];

    /// <summary>Chains whose last campaign is complete and leads nowhere.</summary>
    public HashSet<int> Finished { get; } = [];

    /// <summary>Stamps today's day on every card, once a day; later calls of the day answer no bonus.</summary>
    [Post("/user/login-bonus")]
    static LoginBonusList Receive(Call call)
    {
        var (player, answer) = (call.Player, new LoginBonusList());
        var status = player.Status;
        if (status.daily_reward_ts != 0 && call.ToLocal(status.daily_reward_ts).Date >= call.Today)
            return player.Changes(answer);
        status.daily_reward_ts = (int)call.Now;

        var campaigns = call.Masters.Get<MasterLoginBonusData>();
        var rewards = call.Masters.Get<MasterLoginBonusRewardData>();
        var bonuses = player.State<LoginBonuses>();
        foreach (var root in Roots(campaigns).Where(root => !bonuses.Finished.Contains(root.id)))
        {
            var stamp = bonuses.Cards.GetValueOrDefault(root.id) ?? new() { CampaignId = root.id };
            if (!stamp.Advance(campaigns))
            {
                bonuses.Finished.Add(root.id);
                bonuses.Cards.Remove(root.id);
                continue;
            }
            bonuses.Cards[root.id] = stamp;
            var today = rewards.OfCampaign(stamp.CampaignId).Find(reward => reward.day_num == stamp.Day);
            if (today is not null)
                player.Grant(Goods.Of(today.item_type, today.item_id, today.item_num));
            answer.datas.Add(
                new()
                {
                    login_bonus_id = stamp.CampaignId,
                    day_num = stamp.Day,
                    date_ymd = int.Parse(call.Today.ToString("yyyyMMdd", CultureInfo.InvariantCulture)),
                }
            );
        }
        return player.Changes(answer);
    }

    /// <summary>The campaigns that no other one leads to: where each chain begins.</summary>
    static IEnumerable<MasterLoginBonusDataEntity> Roots(MasterLoginBonusData campaigns) =>
        campaigns
            .datas.Where(row => !campaigns.datas.Exists(other => other.next_id == row.id && other != row))
            .OrderBy(row => row.sort_no);
}

/// <summary>The campaign that a chain is on and the last day stamped.</summary>
public sealed class LoginStamp
{
    public int CampaignId { get; set; }

    /// <summary>0 before the first stamp.</summary>
    public int Day { get; set; }

    /// <summary>Moves to the next day, or to day 1 of the next campaign; false when the chain has ended.</summary>
    public bool Advance(MasterLoginBonusData campaigns)
    {
        var campaign = campaigns.ById(CampaignId);
        if (campaign is null)
            return false;
        if (Day < campaign.day_num)
        {
            Day++;
            return true;
        }
        if (campaigns.ById(campaign.next_id) is null)
            return false;
        (CampaignId, Day) = (campaign.next_id, 1);
        return true;
    }
}
