/*
 * Runs the story's stage with real layers and checks what commands do to it over time: pictures
 * placed and faded, layers sorted into blur groups, and a flash over the whole picture. The
 * constructor builds the managers and the story screen, and Stage leads to its layers. Tests give
 * a command, advance the world in frames of 0.1 s and read the objects, so expected values depend
 * on Frame.
 */
using StoryEngine;
using TideLark.Story;
using TideLark.Tests.Data;
using static TideLark.Story.StoryFaderUI;

namespace TideLark.Tests.Story;

/// <summary>The stage of a story: its pictures, blurred layers and cover, as the commands drive them.</summary>
public sealed class StageTests : IDisposable
{
    const float Frame = 0.1f;

    readonly ScriptedPlayer m_player = new();
    readonly StoryManager m_story;

    public StageTests()
    {
        // Sound and resources have to exist before the story manager is created and given its
        // screen.
        new SceneObject("Sound").Add<SoundManager>();
        new SceneObject("Resources").Add<ResourceManager>();
        m_story = StoryManager.Create();
        m_story.InitializeAfterScreen(Templates.Instantiate<StoryCommonParts>(), false, false, false);
    }

    StoryLayerManager Stage => m_story.MainCanvas.LayerManager;

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void A_picture_placed_again_under_its_name_stays_on_its_layer_and_one_faded_out_is_gone_a_frame_later()
    {
        var picture = Stage.AddImage(LayerState.Background, "sea", "bg_sea", 0, 12, -34, 1.5f, 0.5f);
        // Three of the four frames that 400 ms take are run, so the picture is caught part-way
        // through its fade.
        Stage.FadeImageObj(FadeType.FadeOut, "sea", 400);
        Step(3);
        var alpha = picture.Require<StoryImage>().Fade.viewImage.Alpha;

        // The second call finds the picture by its name: it takes the new position and scale, but
        // the Effect layer is ignored and the running fade keeps its alpha.
        Assert.Same(picture, Stage.AddImage(LayerState.Effect, "sea", "bg_sky", 0, -5, 6, 2, 3));
        Assert.Equal(
            ("BackgroundLayer", new Vector2(-5, 6), new Vector3(2, 3, 1), alpha),
            (
                picture.Parent!.Name,
                picture.Rect.AnchoredPosition,
                picture.LocalScale,
                picture.Require<StoryImage>().Fade.viewImage.Alpha
            )
        );

        // A fade of no length still needs one frame before the picture can no longer be found.
        Stage.FadeImageObj(FadeType.FadeOut, "sea", 0);
        Step(1);
        Assert.Null(Stage.GetImageObj("sea"));
    }

    [Fact]
    public void The_layers_behind_and_before_the_focus_range_blur_and_the_blur_fades_in_from_nothing()
    {
        // The range reaches two layers either side of ObjectMiddle, the fifth layer: the third to
        // seventh stay sharp, the two before them go to the far blur and the three after them to
        // the near blur.
        Stage.Dof.Enable(LayerState.ObjectMiddle, -2, 2, 0.5f, 0.7f, 1, 0.6f, 400);

        Assert.Equal(
            "FarBlur FarBlur Main Main Main Main Main NearBlur NearBlur NearBlur",
            string.Join(
                ' ',
                Enum.GetValues<LayerState>()
                    .Take(10)
                    .Select(layer => Stage.GetLayerObject(layer).Parent!.Parent!.Parent!.Name)
            )
        );
        var pictures = Stage.Root.Children;
        // Children draw in order, so the far blur must be first and the near blur last.
        Assert.Equal(("FarBlur", "NearBlur"), (pictures[0].Name, pictures[^1].Name));
        var near = pictures[^1].Require<StoryLayerDofImage>();
        Step(2);
        // Two frames are 200 of 400 ms, so the near blur is half-way to its 0.7: 0.35.
        Assert.Equal(0.35f, near.bokeRaw.Alpha, 3);
        Assert.True(Stage.Dof.IsFading());
    }

    [Theory]
    [InlineData(0.0, new[] { 0f, 0, 0 }, new[] { false, false, false })]
    [InlineData(200.0, new[] { 0f, 0.5f, 1, 1, 0.5f, 0, 0 }, new[] { true, true, true, true, true, false, false })]
    public void A_flash_covers_the_stage_in_its_colour_and_clears_it_while_the_story_waits(
        double milliseconds,
        float[] alphas,
        bool[] busy
    )
    {
        var fades = StoryFadeManager.Instance;
        var cover = fades.FadeScreen.viewImage;
        // Leaves a black cover from an earlier fade, so the flash has to replace the colour and
        // not merely show it.
        fades.FadeRequest(LayerState.UI, FadeType.FadeOut, 0, SiblingOrder.Front, Color.Black);

        new StoryCmd_Flash().Run(
            new(
                ScenarioRecord.Parse($$"""{"Layer":10,"Fade":{{milliseconds:0.0}},"Order":0,"r":255,"g":102,"b":0}"""),
                0
            )
        );

        // The colour stands at the end of the frame of the command, however short the flash.
        Assert.Equal(new Color(1, 0.4f, 0, milliseconds > 0 ? 0 : 1), cover.Color);
        var seen = new List<(float, bool)>();
        foreach (var _ in alphas)
        {
            // The frame runs before the reading. At 200 ms the cover rests for one frame, climbs
            // in two, holds for one and falls in two; the story stops waiting on the frame where
            // alpha is back at 0.
            Step(1);
            // Rounded to three decimals because the pairs are compared exactly.
            seen.Add((MathF.Round(cover.Alpha, 3), fades.IsFadeBusy()));
        }
        Assert.Equal(alphas.Zip(busy), seen);
    }

    static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            World.Current.Step(Frame);
    }
}
