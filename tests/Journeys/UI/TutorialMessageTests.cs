namespace TideLark.Journeys.UI;

/// <summary>The tutorial's message window, at the widths that its placing may give it.</summary>
public sealed class TutorialMessageTests : SharedScreenFixture
{
    /// <summary>
    /// The tap mark bobs in the window's lower right corner; a narrow window's last line, which runs nearly to its edge,
    /// once ran under it, as "level 3" did beside the card's picture.
    /// </summary>
    [Theory]
    [InlineData(680)]
    [InlineData(360)]
    [InlineData(280)]
    [InlineData(216)]
    public void The_tap_mark_keeps_off_the_words_at_any_width(float width)
    {
        var tutorial = InteractiveTutorialUI.Create();
        Game.Until(() => tutorial.IsStable);
        tutorial.SetMaskAll();
        tutorial.StartTask(tutorial.WaitMessageSkip("CARD_DETAIL_TUTORIAL04"));
        Game.Wait(0.5f);
        var window = tutorial.Object.GetInChildren<CommonTutorialMessageWindow>()!;
        window.Resize(window.SizeAt(width));
        Game.Step(2);

        var drawn = DrawnGraphic.OnScreen().FindAll(item => item.Graphic.Object.IsWithin(window.Message));
        var lines = drawn.Single(item => item.Graphic is Label { Text.Length: > 0 }).LineRects();
        var mark = drawn
            .Single(item => item.Graphic is not Label && item.Graphic.Object.Name != "Panel")
            .Graphic.Object;
        // Anywhere in its bob.
        var box = UIGeometry.ScreenRect(mark);
        var sway = Rect.FromCorners(box.Min - new Vector2(0, 6), box.Max + new Vector2(0, 6));
        Assert.All(lines, line => Assert.False(line.Overlaps(sway), $"the tap mark at {sway} on the line at {line}"));
        tutorial.Object.Destroy();
    }

    /// <summary>
    /// The mark bids a tap on the message to go on, so it shows exactly while a tap there does: on a message that waits
    /// to be tapped away, until it is; never on one that waits for the control in the hole, where a tap on the message
    /// does nothing, as "Tap Quest to set out." showed it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tap_mark_shows_only_while_a_tap_on_the_message_goes_on(bool isTappedAway)
    {
        var tutorial = InteractiveTutorialUI.Create();
        Game.Until(() => tutorial.IsStable);
        tutorial.SetMaskAll();
        var isDone = false;
        if (isTappedAway)
            tutorial.StartTask(Then(tutorial.WaitMessageSkip("CARD_DETAIL_TUTORIAL04"), () => isDone = true));
        else
        {
            tutorial.SetTelop("HOME_MAINQUEST_TUTORIAL_01");
            tutorial.SetInputEnable(false);
        }
        Game.Wait(0.5f);
        var window = tutorial.Object.GetInChildren<CommonTutorialMessageWindow>()!;
        var box = UIGeometry.VisibleScreenRect(window.Message);

        Assert.True(window.IsMessageShown);
        Assert.Equal(isTappedAway, window.IsTapMarkShown);
        Game.TapAt(box.Center).Wait(0.5f);
        Assert.Equal(isTappedAway, isDone);
        Assert.False(window.IsTapMarkShown, "The mark outlived the tap that its message waited for.");
        tutorial.Object.Destroy();

        static IEnumerator<Wait> Then(IEnumerator<Wait> wait, Action done)
        {
            yield return Wait.For(wait);
            done();
        }
    }

    /// <summary>
    /// A message set across the faces of a picture's figures stands off them, as off its painted words: laid across a
    /// banner's guests, it hid their eyes and mouths while it told of the banner.
    /// </summary>
    [Fact]
    public void The_message_keeps_off_the_faces_in_a_picture()
    {
        var band = Rect.FromCorners(new(0.1f, 0.4f), new(0.9f, 0.6f));
        Show(Kit.Image(Skins.Disc).Size(720, 400).At(0, 0).With<FacesPicture>(faces => faces.Area = band));
        var tutorial = InteractiveTutorialUI.Create();
        Game.Until(() => tutorial.IsStable);
        tutorial.SetMaskAll();
        tutorial.SetTelop("GACHA_VIEW_TUTORIAL03");
        tutorial.SetTelopPos(Vector2.Zero);
        Game.Wait(0.5f);

        var face = DrawnGraphic.OnScreen().SelectMany(FacesPicture.FaceBoxes).Single();
        var message = UIGeometry.ScreenRect(tutorial.Object.GetInChildren<CommonTutorialMessageWindow>()!.Message);
        Assert.False(message.Overlaps(face), $"the message at {message} over the faces at {face}");
        tutorial.Object.Destroy();
    }
}
