/*
 * Keeps a player's premier passes and pays one step of the current pass per local day. Both
 * endpoints call `EndExpired` first, which grants the first pass on demand and ends an overdue
 * one. `seq_no` is the last step paid, so a missed day delays the later steps instead of skipping
 * one, while the expiry date stays where it was.
 */
using System.Globalization;

namespace TideLark.Server;

/// <summary>A player's premier passes, the current one first.</summary>
public sealed class PremierPasses
{
    const string DayFormat = "yyyyMMdd";

    public List<PenguinPremierData> Passes { get; } = [];

    [Get("/premium")]
    static PenguinPremier Read(Call call)
    {
        var passes = call.Player.State<PremierPasses>();
        passes.EndExpired(call);
        return new() { datas = passes.Passes };
    }

    /// <summary>Pays the pass's next day, once a day.</summary>
    [Post("/premium/receive/")]
    static PenguinPremierReceive Receive(Call call)
    {
        var player = call.Player;
        var passes = player.State<PremierPasses>();
        passes.EndExpired(call);
        var pass = passes.Passes.FirstOrDefault();
        Refusal.If(pass is null || pass.is_termination != 0);
        // Compares local dates, not hours passed: a receipt from late yesterday does not block one
        // early today. A time of 0 means that nothing was received yet.
        Refusal.If(pass.last_receive_ts != 0 && call.ToLocal(pass.last_receive_ts).Date >= call.Today);

        // With `seq_no` at 3, step 4 is looked up. Past the last step there is no row, and the
        // request is refused before the pass moves on.
        var day = call.Masters.Get<MasterExpressPremiumData>().ByStep(pass.seq_no + 1);
        Refusal.If(day is null);
        pass.seq_no = day.seq_no;
        pass.last_receive_ts = call.Now;
        player.Grant(Goods.Of(day.item_type, day.item_id, day.item_num));
        if (day.is_final != 0)
        {
            player.Grant(Goods.Of(day.item_type_2, day.item_id_2, day.item_num_2));
            pass.is_termination = 1;
        }
        var answer = player.Changes(new PenguinPremierReceive());
        // `pass` is the stored object, so this list stays on it and later reads of the passes
        // return it too.
        pass.reward_list = answer.receive_item_list ?? [];
        answer.datas = pass;
        return answer;
    }

    /// <summary>Nothing sells the pass here, so every player past the tutorial holds one that begins on their first day.</summary>
    static void Grant(Account player)
    {
        var call = player.Call;
        // The first day counts: a length of 30 expires 29 days after today, and a setting of 0 or
        // less still gives one day.
        var length = Math.Max(1, call.Masters.Global(GlobalDataId.EXPRESS_PREMIER_EXPIRATION_DATE));
        player
            .State<PremierPasses>()
            .Passes.Insert(
                0,
                new()
                {
                    express_id = call.Masters.Get<MasterExpressPremiumData>().datas.FirstOrDefault()?.express_id ?? 1,
                    created_ymd = Ymd(call.Today),
                    expiration_ymd = Ymd(call.Today.AddDays(length - 1)),
                }
            );
    }

    /// <summary>Grants the first pass, and ends one whose period is over.</summary>
    void EndExpired(Call call)
    {
        if (Passes.Count == 0 && call.Player.IsPastTutorial)
            Grant(call.Player);
        // The comparison is strict, so the pass can still be used on its expiration day.
        if (Passes.FirstOrDefault() is { is_termination: 0 } pass && pass.expiration_ymd < Ymd(call.Today))
            pass.is_termination = 1;
    }

    /// <summary>
    /// With the year first, the numbers sort as the dates do: 20310131 is below 20310201.
    /// </summary>
    static int Ymd(DateTime day) => int.Parse(day.ToString(DayFormat, CultureInfo.InvariantCulture));
}
