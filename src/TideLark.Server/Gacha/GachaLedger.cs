/*
 * Serves the gacha line-up, draws and information pages, and keeps each player's progress and
 * prize history as player state. A draw finds the current step of the gacha's single or multiple
 * sequence through Progress, charges for it, counts the draw, then takes each prize from a
 * LotTable and grants it. Only the number of draws is stored; the step and whether the sequence
 * has ended are worked out from it and the master tables each time. StateOf puts that into the
 * client's form for both the line-up and the answer to a draw.
 */
using System.Net;

namespace TideLark.Server;

/// <summary>A player's draws: how far each step sequence has come, and the latest prizes.</summary>
sealed class GachaLedger
{
    const int HistoryLength = 100;
    /// <summary>
    /// Prizes of this rarity and above get the gold look, and cards among them are announced in
    /// chat.
    /// </summary>
    const int GoldFrom = 3;

    /// <summary>Every multiple draw paid in jewels also brings friend points.</summary>
    static readonly Goods s_jewelDrawBonus = Goods.Item(ItemID.FriendPoint, 100);

    /// <summary>
    /// Keyed by step group, not by gacha, so gachas that name the same group share progress. A
    /// multiple draw adds one, however many prizes it gives.
    /// </summary>
    public Dictionary<string, int> Draws { get; } = [];
    /// <summary>
    /// Newest first; Draw inserts at the front and trims the tail.
    /// </summary>
    public List<string> History { get; } = [];

    [Get("/gacha")]
    static GachaList LineUp(Call call) =>
        new()
        {
            datas =
            [
                .. call
                    .Masters.Get<MasterGachaData>()
                    .datas.Select(gacha => StateOf(call, gacha))
                    .Where(state => state.is_end == 0 || state.multiple_is_end == 0)
                    .Select(WithoutEndedSteps),
            ],
        };

    [Post("/gacha/exec")]
    static GachaPrizeList DrawOne(Call call) => Draw(call, isMultiple: false);

    [Post("/gacha/exec-multiple")]
    static GachaPrizeList DrawMany(Call call) => Draw(call, isMultiple: true);

    [Page("/gacha/info")]
    static string Rates(Call call)
    {
        var gacha = Asked(call);
        // Steps of the single and the multiple sequence are taken together, so a guarantee in
        // either one is shown.
        var steps = call
            .Masters.Get<MasterGachaStepData>()
            .FindAll(step =>
                step.gacha_group_id == gacha.gacha_group_id || step.gacha_group_id == gacha.multiple_gacha_group_id
            );
        var page = $"<h1>{WebUtility.HtmlEncode(gacha.gacha_name)}</h1>{Table(steps[0].gacha_lot_table_id)}";
        // Steps of one sequence may assure different prizes: each assured table is shown with the steps that use it.
        var assured = steps
            .Where(step => step.defined_num > 0)
            .GroupBy(step => step.defined_gacha_lot_table_id)
            .ToList();
        foreach (var group in assured)
        {
            var heading = assured.Count == 1 ? "The guaranteed prize" : $"The guaranteed prize {StepsOf(group)}";
            page += $"<h2>{heading}</h2>{Table(group.Key)}";
        }
        return page;

        static string StepsOf(IEnumerable<MasterGachaStepDataEntity> group)
        {
            // Both sequences may hold the same step number, hence Distinct. Steps 3, 1, 3 read "at
            // steps 1 and 3"; steps 1, 2, 5 read "at steps 1, 2 and 5".
            var numbers = group.Select(step => step.step_no).Distinct().Order().ToList();
            return numbers.Count == 1
                ? FormattableString.Invariant($"at step {numbers[0]}")
                : FormattableString.Invariant($"at steps {string.Join(", ", numbers[..^1])} and {numbers[^1]}");
        }

        string Table(string id)
        {
            var lot = LotTable.Named(id);
            // Index pairs each rate with its position, which is the rarity less one. Reversing
            // puts the rarest first, and rarities with a rate of 0 get no row: rates 0, 0, 90, 10
            // give four stars at 10%, then three stars at 90%.
            var rows = lot
                .Rates.Index()
                .Reverse()
                .Where(rate => rate.Item > 0)
                .Select(rate =>
                    $"<tr><td>{new string('★', rate.Index + 1)}</td><td>{rate.Item}%</td><td>{lot.Pool(call.Masters, rate.Index + 1).Count}</td></tr>"
                );
            return $"<table><tr><th>Rarity</th><th>Rate</th><th>Prizes, equally likely</th></tr>{string.Concat(rows)}</table>";
        }
    }

    [Page("/gacha/history")]
    static string Past(Call call) =>
        call.Player.State<GachaLedger>().History is [_, ..] lines
            ? $"<h1>Your latest prizes</h1><ul>{string.Concat(lines.Select(line => $"<li>{WebUtility.HtmlEncode(line)}</li>"))}</ul>"
            : "<p>You have not drawn yet.</p>";

    static MasterGachaDataEntity Asked(Call call) =>
        call.Masters.Get<MasterGachaData>().ById(call.Form.Int("gacha_id")) ?? throw new Refusal(ERR_GACHA_DRAW_COUNT);

    static GachaPrizeList Draw(Call call, bool isMultiple)
    {
        var (player, gacha) = (call.Player, Asked(call));
        var ledger = player.State<GachaLedger>();
        var group = isMultiple ? gacha.multiple_gacha_group_id : gacha.gacha_group_id;
        // Read before the count goes up, so this is the step being paid for now.
        var (stepNo, isEnd) = Progress(call, group);
        // Must come before the lookup and the charge: a group without steps counts as ended, so it
        // is refused here and ByStep is not asked for step 0.
        Refusal.If(isEnd, ERR_GACHA_DRAW_COUNT);
        var step = call.Masters.Get<MasterGachaStepData>().ByStep(group, stepNo)!;
        if (!step.IsFree)
            player.Charge(Goods.Of(step.item_type, step.item_id, step.item_num));
        // Has to precede the StateOf call in the answer, which then shows the client the step that
        // comes next.
        ledger.Draws[group] = ledger.Draws.GetValueOrDefault(group) + 1;

        List<GachaPrizeDataEntity> prizes = [];
        for (var number = 1; number <= step.draw_num; number++)
        {
            // The last defined_num prizes come from the assured table. With draw_num 10 and
            // defined_num 1, numbers 1 to 9 use the ordinary table and 10 the assured one; with
            // defined_num 0 no number passes the test.
            var lot = LotTable.Named(
                number > step.draw_num - step.defined_num ? step.defined_gacha_lot_table_id : step.gacha_lot_table_id
            );
            // The tutorial's draw must add someone to the party.
            var (id, rarity) = lot.Draw(call, one =>
                player.IsPastTutorial || !player.Cards.Exists(card => card.card_id == one)
            );
            var (goods, isCard) = (new Goods(lot.Type, id, 1), lot.Type == ItemType.Card);
            // Adding 1 moves to the next enum value, so each silver member must be followed
            // directly by its gold one.
            var look =
                (isCard ? MasterGachaDrawViewType.SilverCard : MasterGachaDrawViewType.SilverMedal)
                + (rarity >= GoldFrom ? 1 : 0);
            // Asked before Grant, because the prize itself may take up the last room.
            var isPresent = player.RoomFor(goods) == 0;
            prizes.Add(
                new()
                {
                    item_no = number,
                    item_type = (int)lot.Type,
                    item_id = id,
                    item_num = 1,
                    draw_view_type = (int)look,
                    is_presents = isPresent ? 1 : 0,
                    // A medal kept is in the answer's medals; one sent to the present box is described here.
                    medal_info = isPresent && !isCard ? RollMedal(call, id) : null,
                }
            );
            player.Grant(goods);
            if (isCard && rarity >= GoldFrom && player.IsPastTutorial)
                ChatRooms.Announce(player, Social.ChatManager.ChatType.CardGet, $"{id}");
            var name = isCard
                ? call.Masters.Get<MasterCardData>().datas.Find(card => card.id == id)!.str_name
                : call.Masters.Get<MasterMedalData>().datas.Find(medal => medal.id == id)!.str_name;
            // Inserting at the front leaves the last prize of a multiple draw at the top of the
            // history page.
            ledger.History.Insert(
                0,
                FormattableString.Invariant(
                    $"{call.LocalNow:d MMM HH:mm}, {gacha.gacha_name}: {name} {new string('★', rarity)}"
                )
            );
        }
        // Trimmed once after the loop: 105 lines lose the five from index 100 on, which are the
        // oldest.
        if (ledger.History.Count > HistoryLength)
            ledger.History.RemoveRange(HistoryLength, ledger.History.Count - HistoryLength);
        // Counts prizes, not requests, unlike Draws.
        player.Count(ActionType.ACTION_GACHA_START, step.draw_num);
        List<GachaPrizeDataEntity> bonuses = [];
        // Free steps and steps paid with anything but the two jewel items bring no bonus.
        if (isMultiple && !step.IsFree && step.item_id is (int)ItemID.Jem or (int)ItemID.JemPay)
        {
            player.Grant(s_jewelDrawBonus);
            // Numbered on from the prizes, so after ten prizes the bonus is item 11.
            bonuses.Add(
                new()
                {
                    item_no = prizes.Count + 1,
                    item_type = (int)s_jewelDrawBonus.Type,
                    item_id = s_jewelDrawBonus.Id,
                    item_num = s_jewelDrawBonus.Count,
                }
            );
        }
        return player.Changes(
            new GachaPrizeList
            {
                results = prizes,
                datas = [StateOf(call, gacha)],
                bonus_list = bonuses,
            }
        );
    }

    /// <summary>The line-up shows no button for a sequence that has ended.</summary>
    static UserGachaData WithoutEndedSteps(UserGachaData state)
    {
        // Changes the object in place, which StateOf has just made for this call. The answer to a
        // draw skips this and keeps the last step number of an ended sequence.
        if (state.is_end != 0)
            state.step_no = 0;
        if (state.multiple_is_end != 0)
            state.multiple_step_no = 0;
        return state;
    }

    static GachaMedalInfo RollMedal(Call call, int medalId)
    {
        var row = call.Masters.Get<MasterMedalData>().ById(medalId)!;
        var hasSub = call
            .Masters.Get<MasterMedalEffectRandomData>()
            .FindAll(effect => effect.main_id == row.medal_random_main_id);
        // The initialisers run in the order written and each roll uses the shared random source,
        // so reordering them changes what a seeded server gives. An effect that the medal lacks
        // stays 0 and uses no roll.
        return new()
        {
            main_base_value_no_1 = Roll(row.medal_effect_static_id_1 > 0),
            main_base_value_no_2 = Roll(row.medal_effect_static_id_2 > 0),
            sub_base_value_no_1 = Roll(hasSub.Count > 0),
            random_sub_id_1 = hasSub.Count > 0 ? call.Random.Pick(hasSub).sub_id : 0,
        };

        int Roll(bool hasEffect) =>
            hasEffect ? (int)call.Random.Pick(Enum.GetValues<MasterMedalEffectDataEntity.ValueKey>()) : 0;
    }

    static UserGachaData StateOf(Call call, MasterGachaDataEntity gacha)
    {
        var (single, multiple) = (Progress(call, gacha.gacha_group_id), Progress(call, gacha.multiple_gacha_group_id));
        return new()
        {
            gacha_id = gacha.id,
            step_no = single.Step,
            is_end = single.IsEnd ? 1 : 0,
            multiple_step_no = multiple.Step,
            multiple_is_end = multiple.IsEnd ? 1 : 0,
        };
    }

    /// <summary>A sequence stays on its last step, and ends after its group's draw count if it has one.</summary>
    static (int Step, bool IsEnd) Progress(Call call, string group)
    {
        // With three steps and no limit, 0 draws give step 1 and 5 draws give step 3, not ended.
        // With a limit of 3, the third draw ends the sequence. A missing group row or a draw_count
        // of 0 means no limit; a group without steps gives step 0, ended.
        var steps = call.Masters.Get<MasterGachaStepData>().FindAll(step => step.gacha_group_id == group).Count;
        var limit = call.Masters.Get<MasterGachaGroupData>().datas.Find(row => row.id == group)?.draw_count ?? 0;
        var drawn = call.Player.State<GachaLedger>().Draws.GetValueOrDefault(group);
        return (Math.Min(drawn + 1, steps), steps == 0 || (limit > 0 && drawn >= limit));
    }
}
