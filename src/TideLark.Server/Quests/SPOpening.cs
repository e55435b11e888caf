/*
 * Charges a group's key item and notes in the QuestBook until when the group stays open, which
 * SPGroup then reports.
 */
namespace TideLark.Server;

/// <summary>Opens a closed SP group for a while, for one key.</summary>
static class SPOpening
{
    const int OpenSeconds = 30 * 60;

    [Post("/quest-sp/open")]
    static SPQuestOpen Open(Call call)
    {
        var (player, groupId) = (call.Player, call.Form.Int("quest_sp_main_id"));
        var group = call.Masters.Get<MasterSPQuestMainData>().Find(row => row.id == groupId && row.key != 0);
        Refusal.If(group is null, ERR_QUEST_SP_OPEN);
        // Checked before the charge, so no key is spent on an open group.
        Refusal.If(player.SPGroup(group!) is not { open_ticket_end_ts: 0, end_ts: 0 }, ERR_QUEST_SP_OPEN_ALREADY);
        player.Charge(Goods.Item(group!.key));
        player.State<QuestBook>().KeyOpenings[groupId] = call.Now + OpenSeconds;
        // Built anew, to include the opening just stored.
        return new() { datas = [player.SPGroup(group)] };
    }
}
