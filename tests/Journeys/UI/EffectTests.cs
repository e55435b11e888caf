namespace TideLark.Journeys.UI;

public sealed class EffectTests : SharedScreenFixture
{
    [Fact]
    public void A_fade_of_no_length_shows_its_colour_and_drops_the_running_fades_callback()
    {
        List<string> ended = [];
        Show(Kit.Layer().With(out FadeImage fade));
        fade.FadeIn(1, Color.Black, 0, () => ended.Add("in"));
        fade.FadeOut(0, Theme.Coral, 0, () => ended.Add("out"));
        Assert.Equal(Theme.Coral, fade.Color);
        Game.Wait(1.5f);
        Assert.Equal(["out"], ended);
        Assert.True(fade.Enabled);
    }

    [Theory]
    [InlineData("ABC", Anchor.Center, new[] { -2f, 0, 2 })]
    [InlineData("<b>AB</b>", Anchor.Left, new[] { 0f, 0, 0, 0, 2, 0, 0, 0, 0 })]
    [InlineData("AB\n\nCD", Anchor.Right, new[] { -2f, 0, 0, 0, -2, 0 })]
    public void Kerning_shifts_letters_by_their_place_in_the_line(string text, Anchor align, float[] shifts)
    {
        Show(Kit.Text(out var label).Says(text).Align(align).Size(300).With(out UITextKerningEffect kerning));
        var before = label.BuildMesh();
        kerning.Space = 2;
        var moved = label.BuildMesh().Zip(before, (now, then) => MathF.Round(now.Position.X - then.Position.X));
        Assert.Equal(shifts, moved.Chunk(UIUtility.VERTEX_COUNT).Select(letter => letter[0]));
    }

    [Theory]
    [InlineData(400, 250)]
    [InlineData(0, -300)]
    [InlineData(-60, 10)]
    public void A_homing_light_reaches_its_target_and_goes(float x, float y)
    {
        Show(Kit.Space(0).At(x, y).As(out SceneObject target), Templates.Draft(out EffectHoming light));
        var arrivals = 0;
        (light.Target, light.Status, light.MoveEnd) = (target, EffectHoming.eStatus.AutoDestroy, () => arrivals++);
        Game.Until(() => light.IsDestroyed, seconds: 2);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void The_tutorials_hand_presses_once_a_second()
    {
        Show(
            Templates.Draft(out CommonTutorialMessageWindow window),
            Kit.Primary("COMMON_OK").At(-300, 220),
            Templates.Draft(out EffectButtonHighlight frame).At(-300, 220),
            Templates.Draft(out CommonTutorialHand hand).At(-300, 150),
            Templates.Draft(out PagerCircles dots).At(-300, -250),
            Templates.Draft(out ItemInfoView info).At(400, 0)
        );
        var presses = 0;
        hand.SetDownState(() => presses++);
        frame.Size = Theme.ButtonSize;
        dots.SetCircleCount(4);
        info.SetLock();
        Game.Step();
        window.SetEnable(true);
        window.SetMessaegPos(new Vector2(-240, -80));
        window.SetMessageFromLabelId("COMMON_MESSAGE_GOTO_TITLE");

        Game.Wait(3.3f).Shot("tutorial-parts");
        Assert.Equal(3, presses);
    }
}
