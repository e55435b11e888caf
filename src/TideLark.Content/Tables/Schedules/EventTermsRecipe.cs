/*
 * Writes two standing schedule rows under the festival event's id, one for its banner and one for
 * its exchange, both with the same picture.
 */
using static TideLark.Data.Master.MasterScheduleDataService;

namespace TideLark.Content;

/// <summary>The terms of the standing event and its exchange.</summary>
sealed class EventTermsRecipe : IRecipe
{
    public void Make(RecipeOutput output) =>
        output.Rows(
            StandingSchedule.Row(TYPE_EVENT_QUEST_BANNER, FestivalEvent.Id, FestivalEvent.BannerPicture),
            StandingSchedule.Row(TYPE_EVENT_QUEST_EXCHANGE_TERM, FestivalEvent.Id, FestivalEvent.BannerPicture)
        );
}
