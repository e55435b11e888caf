/*
 * Builds the home schedule from the event and quest master tables and serves it to the client.
 * Every entry gets the same start and end, those of the term that FestivalTerm.Current gives, so
 * the festival, events and exchanges begin and end together. StandingTerm gives the same term in
 * local time.
 */
using TideLark.Home;

namespace TideLark.Server;

/// <summary>What is on offer at home. The client ignores the periods, so only current entries are sent.</summary>
public static class HomeSchedule
{
    const string Lobby = "lobby_000";

    /// <summary>The term of standing content, the festival and its exchange among it, in local time.</summary>
    public static (DateTime Start, DateTime End) StandingTerm(Call call) =>
        FestivalTerm.Current(call) is var (start, end) ? (call.ToLocal(start), call.ToLocal(end)) : default;

    /// <summary>
    /// Not a pure read: the first call in a world makes FestivalTerm store the start of its first
    /// term.
    /// </summary>
    public static Schedule Current(Call call)
    {
        // The term lasts 28 days. First asked for on day 0, it runs from day -14 to day 14, and
        // the next one follows from there.
        var (start, end) = FestivalTerm.Current(call);
        // The table has a row for each chapter, and DistinctBy keeps the first row of each event.
        // An event with three chapters thus yields one intro, one exchange and one quest entry,
        // with that first row's banner and address.
        var events = call.Masters.Get<MasterEventQuestMainData>().DistinctBy(chapter => chapter.event_id);
        return new()
        {
            home_view =
            [
                new()
                {
                    lobby_resource_id = Lobby,
                    start_ts = start,
                    end_ts = end,
                },
            ],
            home_highlight = events.Any()
                ?
                [
                    new()
                    {
                        // Sent only when there is at least one event; otherwise the highlight list
                        // is empty, while the lobby view is sent regardless.
                        node = (int)HomeNode.Quest,
                        btn = "Event on now!",
                        start_ts = start,
                        end_ts = end,
                    },
                ]
                : [],
            event_intro =
            [
                .. events.Select(chapter => new Net.EventIntro
                {
                    event_resource_id = chapter.event_resource_id,
                    start_ts = start,
                    end_ts = end,
                }),
            ],
            event_item_exchange =
            [
                .. events.Select(chapter => new EventItemExchange
                {
                    event_resource_id = chapter.event_resource_id,
                    event_exchange_url = chapter.webview_url,
                    event_banner = chapter.event_banner,
                    start_ts = start,
                    end_ts = end,
                }),
            ],
            event_quest =
            [
                .. events.Select(chapter => new EventQuest
                {
                    event_id = chapter.event_id,
                    event_resource_id = chapter.event_resource_id,
                    event_banner = chapter.event_banner,
                    start_ts = start,
                    end_ts = end,
                }),
            ],
            another_quest = call
                .Masters.Get<MasterMainQuestMainData>("quest_another_main.json")
                .Select(chapter => new AnotherQuest
                {
                    season_id = chapter.season_id,
                    chapter_id = chapter.chapter_id,
                    start_ts = start,
                    end_ts = end,
                }),
        };
    }

    [Get("/home")]
    static ResponseHomeDataEntity Read(Call call) => new() { schedule = Current(call) };
}
