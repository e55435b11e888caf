namespace TideLark.Journeys.UI;

/// <summary>The words of a spoken line, on a plate of their own or in a room that a column keeps for them.</summary>
public sealed class TalkCaptionTests : SharedScreenFixture
{
    /// <summary>
    /// A plate that stands alone goes once its line is over; words in a column's room stay, or the line's end would leave
    /// a bare band in the column, until the next line takes their place.
    /// </summary>
    [Fact]
    public void Words_in_a_room_stay_after_their_line_and_a_plate_alone_goes()
    {
        Show(
            Kit.Column(
                TalkCaption.InRoom(out var roomed, 480),
                TalkCaption.Draft(out var alone, 480, 64).As(out SceneObject plate)
            )
        );
        roomed.Say("Well struck.", cue: null);
        alone.Say("Well struck.", cue: null);
        Game.Wait(6);

        Assert.Equal("", alone.Words);
        Assert.False(plate.ActiveSelf, "the lone plate stays up after its line");
        Assert.Equal("Well struck.", roomed.Words);
        roomed.Say("Again!", cue: null);
        Game.Wait(1);
        Assert.Equal("Again!", roomed.Words);
    }

    /// <summary>
    /// A popup's room for words opens with them and closes as they are taken down, so that a popup on which no one speaks
    /// keeps no empty band between the rows round it.
    /// </summary>
    [Fact]
    public void A_windows_room_for_words_stands_open_only_while_they_do()
    {
        Show(
            Kit.Column(
                    Theme.Gap,
                    Kit.Group().Size(480, 40).As(out SceneObject above),
                    TalkCaption.InWindow(out var caption, 480 + 2 * Kit.WindowPadding),
                    Kit.Group().Size(480, 40).As(out SceneObject below)
                )
                .At(Anchor.Center)
        );
        float Band() => UIGeometry.ScreenRect(above).Y - UIGeometry.ScreenRect(below).YMax;
        Game.Wait(1);
        var closed = Band();

        caption.Say("Well struck.", cue: null);
        Game.Wait(1);
        var open = Band();
        caption.Say("", cue: null);
        Game.Wait(1);

        Assert.True(open > closed + 32, $"the words' room {open} px against {closed} px without it");
        Assert.Equal(closed, Band(), 1);
    }
}
