using TideLark.Journeys.Story;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

partial class NetworkFaultJourneys
{
    /// <summary>A story whose first reading pays.</summary>
    static Case[] StoryCases =>
        [
            new(
                "/story/read",
                Preset.Veteran,
                _ => { },
                game =>
                    StoryListJourneys
                        .OpenPorterCard(StoryListJourneys.OpenList(game))
                        .Settle()
                        .Tap($"Episode{StoryListJourneys.PorterCardStory}"),
                game => game.Until(() => StoryManager.IsInstance).Settle()
            ),
        ];
}
