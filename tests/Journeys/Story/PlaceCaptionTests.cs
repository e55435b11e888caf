using TideLark.Content;

namespace TideLark.Journeys.Story;

/// <summary>A story's caption of the place and time tells the same clock as the backdrop it lies on.</summary>
public sealed class PlaceCaptionTests
{
    [Theory]
    [InlineData("Harbour", "Low tide | 11:40 pm", true)]
    [InlineData("Harbour", "A quiet afternoon | 4:30 pm", false)]
    [InlineData("Lobby", "The front desk | Midnight", true)]
    [InlineData("Garden", "A matinee rehearsal | 3:00 pm", false)]
    [InlineData("Dawn", "First light | 6:02 am", true)]
    [InlineData("Dawn", "Festival eve | 8:00 pm", false)]
    [InlineData("Library", "After hours | Long ago", true)]
    public void A_caption_whose_hour_the_backdrop_does_not_show_is_refused(string scene, string place, bool agrees)
    {
        var script = $"scene {scene}\nplace The Quay | {place}\n: A line.";
        var refused = Record.Exception(() => Screenplay.Compile(script));
        Assert.Equal(agrees, refused is null);
    }
}
