/*
 * Hands out a delivery when the player asks for it and its waiting time has passed. Receive checks
 * the unlocking quest, the due time and the allowance, lets Pick choose a reward by weight, sends
 * it as a present, and stores the next due time and the count that the following request is
 * checked against.
 */
using PengExType = TideLark.Data.Master.MasterUnlockDataService.PengExType;

namespace TideLark.Server;

/// <summary>The penguin express: a timed delivery of each kind, which lands in the present box.</summary>
static class ExpressDeliveries
{
    /// <summary>Each delivery names the service that brought it, as its card on the express screen does.</summary>
    static readonly Dictionary<int, string> Messages = new()
    {
        [(int)PengExType.Mail] = "Delivered by Penguin Mail.",
        [(int)PengExType.Express] = "Delivered by Penguin Express.",
        [(int)PengExType.International] = "Delivered by Penguin International.",
    };
    const int SecondsPerMinute = 60;

    [Post("/express/receive")]
    static ExpressReceive Receive(Call call)
    {
        var player = call.Player;
        var type = call.Form.Int("express_type", min: 1, max: 3);
        var kind = call.Masters.Get<MasterExpressTypeData>().ByType(type);
        var unlock = call.Masters.Get<MasterUnlockData>().ForPengEx(type);
        Refusal.If(kind is null);
        Refusal.Unless(
            unlock is not null && player.State<QuestBook>().HasCleared(QuestType.Main, unlock.quest_id),
            ERR_USER_EXPRESS_RANK
        );

        var status = player.Status;
        var (due, count) = status.GetExpress(type);
        Refusal.If(due > call.Now, ERR_USER_EXPRESS_TIME);
        // The equal case matters: a used-up allowance can set the due time to exactly the start of
        // the next day, and the count must start again then.
        if (kind.is_reset != 0 && due != 0 && due <= call.ToUnix(call.Today))
            count = 0;
        // A limit of 0 or less means no cap.
        Refusal.If(kind.admission_limit > 0 && count >= kind.admission_limit, ERR_USER_EXPRESS_NUM);

        var choices = call.Masters.Get<MasterExpressRewardData>().OfType(type);
        // Pick falls back on the last choice, so it needs a list that isn't empty.
        Refusal.If(choices.Count == 0);
        var reward = Pick(call.Random, choices);
        var present = player.SendPresent(Goods.Of(reward.item_type, reward.item_id, reward.item_num), Messages[type]);

        count++;
        var next = call.Now + (long)kind.interval * SecondsPerMinute;
        // Once the day's allowance is used up, the next delivery comes tomorrow, when the count starts again.
        if (kind.is_reset != 0 && kind.admission_limit > 0 && count >= kind.admission_limit)
            next = Math.Max(next, call.ToUnix(call.Today.AddDays(1)));
        status.SetExpress(type, (int)next, count);
        return new() { datas = present, user = status };
    }

    /// <summary>
    /// Weights of 1, 3 and 6 make a roll from 0 to 9: 0 takes the first choice, 1 to 3 the second,
    /// 4 to 9 the third.
    /// </summary>
    static MasterExpressRewardDataEntity Pick(Random random, List<MasterExpressRewardDataEntity> choices)
    {
        var roll = random.Next(Math.Max(1, choices.Sum(choice => Math.Max(0, choice.weight))));
        foreach (var choice in choices)
            if ((roll -= Math.Max(0, choice.weight)) < 0)
                return choice;
        // Reached only when no choice has a weight above 0.
        return choices[^1];
    }
}
