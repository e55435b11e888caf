/*
 * Drives the story's stage and checks figures, filters, focus blur, fades and shakes by reading
 * the live scene afterwards. Changes go in either as direct calls on the managers or through
 * m_stage.Run, which takes a command's name and its arguments as text. Nothing moves until
 * Game.Step, Wait or Until lets time pass, so each check depends on the time spent just before it.
 * Requests and commands count their times in milliseconds, while Game.Wait and a filter's
 * StartFade count in seconds. Each test sets its backdrop before anything else acts on the stage.
 */
using StoryEngine;
using TideLark.Content;
using static StoryEngine.CharaPosition;
using static TideLark.Journeys.Story.TestStage;
using static TideLark.Story.StoryFaderUI;

namespace TideLark.Journeys.Story;

public sealed class StageJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case and disposes of it afterwards,
    /// so every case, each row of a theory included, has a stage of its own and leaves nothing to
    /// the next.
    /// </summary>
    readonly TestStage m_stage = new();

    Testing.Game Game => m_stage.Game;
    StoryCharaManager Charas => m_stage.Charas;

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Figures_take_their_places_replace_each_other_and_leave_nothing_to_wait_for()
    {
        m_stage.PlaceBackdrop(Scenery.Lobby);
        var first = m_stage.Enter(Request(0, Left, "f02"));
        var second = m_stage.Enter(Request(1, CenterBack, "f06"));
        m_stage.Enter(Request(2, Right, "f07"));
        Game.Wait(0.3f).Shot("stage-figures");
        // At 16:9 the places are the stage's own; at 4:3 they draw in, towards the part of the stage that shows.
        var (x, y) = (first.View.RectTrans.AnchoredPosition.X, first.View.RectTrans.AnchoredPosition.Y);
        Assert.Equal(-620, y);
        // The distance from the middle may shrink to ShownShare of 328 but no further, so one
        // check holds at both shapes. x is negated because the left side is below zero.
        Assert.InRange(-x, 328 * StoryChara2D.ShownShare, 328);
        Assert.Equal(("CharaBackLayer", 1.25f), (second.View.Object.Parent!.Name, second.RenderCam.OrthographicSize));

        // The figure already stands on the left, so asking for it there again with a motion must
        // start the motion alone, with no new fade-in.
        Charas.SetChara2DCharaRequest(
            Request(0, Left) with
            {
                MotionName = "m02",
                MotionType = MotionLoopType.ChangeIdle,
            }
        );
        Assert.Equal((false, true), (Charas.IsFadeBusy(), Charas.IsMotionBusy()));
        // ChangeIdle lets m02 play once and then goes on to the idle m01, with the eyes blinking
        // again. Both are waited for, since the test does not fix how long m02 lasts.
        Game.Until(() => first.Src.CurrentMotionName == "m01").Until(first.Src.IsEyeBlinking);

        // The cheer brings the free arm up, cross-fading it from the hanging pose, and the idle after it takes it down.
        Charas.SetChara2DCharaRequest(
            Request(0, Left) with
            {
                MotionName = "m04",
                MotionType = MotionLoopType.ChangeIdle,
            }
        );
        var arms = first.Src.Model!;
        Game.Wait(0.1f);
        Assert.InRange(arms.GetOpacity("PARTS_ARM_L_B"), 0.05f, 0.95f);
        // The two poses of the arm share one whole between them: as one gains opacity the other
        // loses as much. Without this the arm would thin out or show double midway.
        Assert.Equal(1, arms.GetOpacity("PARTS_ARM_L_A") + arms.GetOpacity("PARTS_ARM_L_B"), 0.001f);
        Game.Wait(0.4f).Shot("stage-cheer");
        Assert.Equal((0f, 1f), (arms.GetOpacity("PARTS_ARM_L_A"), arms.GetOpacity("PARTS_ARM_L_B")));
        // The name changes as the idle starts, while the arms are still cross-fading, so the extra
        // 0.4 s lets the hanging pose come back in full.
        Game.Until(() => first.Src.CurrentMotionName == "m01").Wait(0.4f);
        Assert.Equal((1f, 0f), (arms.GetOpacity("PARTS_ARM_L_A"), arms.GetOpacity("PARTS_ARM_L_B")));

        var model = first.Src.Model;
        // A figure that changes place keeps its loaded model. Right and RightNear count as one
        // place, so the figure that stood on the right has to go.
        Assert.Same(model, m_stage.Enter(Request(0, RightNear)).Src.Model);
        Assert.Null(Charas.FindDisplayed(Names[2]));
        // Center and CenterBack share a place too: the very StoryChara2D that held the second
        // figure now shows the fourth, so a reference to it outlives the figure it first showed.
        Assert.Same(second, m_stage.Enter(Request(3, Center)));
        m_stage.Enter(Request(4, LeftBack, "f04"));
        Game.Wait(0.3f).Shot("stage-near");

        // The position None takes the figure off, so there is nothing to return. A figure whose
        // model cannot be found still gets its slot, but with no model, and it must not leave the
        // stage waiting on a motion or a turn.
        Assert.Null(m_stage.Enter(Request(0, None)));
        var missing = m_stage.Enter(Request(0, Right) with { CharaName = "C999_W01", DirFade = 1 });
        Assert.Null(missing.Src.Model);
        Assert.False(Charas.IsMotionBusy() || Charas.IsChangingDir());

        Charas.FadeAllCharaRequest(FadeType.FadeOut, 500);
        // A fade of no length overrides the 500 ms one just begun and is over at once, without a
        // frame passing.
        Charas.FadeAllCharaRequest(FadeType.FadeOut, 0);
        Assert.False(Charas.IsFadeBusy());
    }

    [Fact]
    public void A_change_asked_for_while_a_figure_loads_waits_for_it_and_then_finishes_both()
    {
        m_stage.PlaceBackdrop(Scenery.Lobby);
        m_stage.Enter(Request(0, Right));
        Charas.SetChara2DCharaRequest(Request(1, Left));
        // One frame starts the load but does not finish it, which leaves the second figure loading
        // when the next request arrives.
        Game.Step();
        Assert.True(Charas.IsLoadBusy());

        // The figure on the right makes way while the one on the left still waits for its fade-in.
        Charas.SetChara2DCharaRequest(Request(2, Right));
        Game.Until(() => !Charas.IsLoadBusy() && !Charas.IsFadeBusy(), seconds: 10);
        Assert.Equal(
            (false, true, true),
            (
                Charas.FindDisplayed(Names[0]) is not null,
                Charas.FindDisplayed(Names[1]) is not null,
                Charas.FindDisplayed(Names[2]) is not null
            )
        );
    }

    [Fact]
    public void Each_filter_fades_in_on_the_stage_or_a_figure_and_switches_itself_off_again()
    {
        m_stage.PlaceBackdrop(Scenery.Harbour);
        var figure = m_stage.Enter(Request(0, Left));
        m_stage.Enter(Request(1, Right));
        // One list of settings serves every command, each picking out what it uses. Fractional
        // values need their decimal point, as the last check of this test shows for Fade.
        const string Settings =
            "'Fade':200.0,'PixelSize':16.0,'Alpha':0.8,'Radius':0.5,'Softness':0.4,'XSpeed':0.1,'YSpeed':0.2,'Coefficient':0.03,'IsRand':1";
        foreach (
            var name in "Grayscale InvGrayscale Sepia Pencil PerlinNoise DoorScope FilmNoise ElectricNoise Pixelize MotionBlur Vignette Shimmer CrtNoise".Split(
                ' '
            )
        )
        foreach (var (command, filters) in new[] { (name, m_stage.Group.Filter), (name + "Chara", figure.Filter) })
        {
            m_stage.Run($"Set{command}", $"'CharaName':'{Names[0]}','IsEnable':1,{Settings}");
            Game.Wait(0.3f);
            if (name == "MotionBlur")
                DrawTrail(figure);
            Game.Shot($"filter-{command}");
            // Single also proves that the filter before this one has gone. Rate runs backwards: 0
            // is the filter at full strength and 1 is none of it. Effects that are no
            // StoryFadeFilter have no rate and pass as 0.
            var filter = Assert.Single(filters.Object.GetAll<ImageEffect>(), effect => effect.Enabled);
            Assert.Equal(0, (filter as StoryFadeFilter)?.Rate ?? 0);
            m_stage.Run($"Set{command}", $"'CharaName':'{Names[0]}','IsEnable':0,{Settings}");
            Game.Wait(0.3f);
            Assert.False(filter.Enabled);
        }

        // A name that nobody on the stage bears changes nothing, and above all does not fall back
        // to the stage's own filter. A Fade written as 0 instead of 0.0 is refused even then, so
        // arguments are checked whether or not the figure is found.
        m_stage.Run("SetSepiaChara", "'CharaName':'Nobody','IsEnable':1,'Fade':0.0");
        Assert.False(m_stage.Group.Filter.Sepia.Enabled);
        Assert.Throws<InvalidDataException>(() =>
            m_stage.Run("SetSepiaChara", "'CharaName':'Nobody','IsEnable':1,'Fade':0")
        );
    }

    /// <summary>
    /// Each letter is a layer from 0 to 9: F blurred as far, S sharp, N blurred as near. Focus 5
    /// with -1 and 1 keeps 4 to 6 sharp, giving FFFFSSSNNN. A rate of 0 leaves its side sharp, so
    /// focus 3 with 0 and 2 blurs only 6 to 9. A range turned inside out, 1 and -1, blurs nothing.
    /// </summary>
    [Theory]
    [InlineData(5, -1, 1, 1f, 0.6f, "FFFFSSSNNN")]
    [InlineData(3, 0, 2, 0f, 0.8f, "SSSSSSNNNN")]
    [InlineData(5, 1, -1, 1f, 1f, "SSSSSSSSSS")]
    [InlineData(1, -1, 1, 0.5f, 0.5f, "SSSNNNNNNN")]
    [InlineData(8, 0, 1, 0f, 1f, "SSSSSSSSSS")]
    [InlineData(4, -2, 0, 1f, 0f, "FFSSSSSSSS")]
    public void The_focus_blurs_the_layers_outside_its_range_and_fades_the_blur_in_from_nothing(
        int focus,
        int far,
        int near,
        float farRate,
        float nearRate,
        string expected
    )
    {
        var layers = m_stage.Layers;
        m_stage.PlaceBackdrop(Scenery.Market);
        layers.Dof.Enable((LayerState)focus, far, near, farRate, nearRate, 1, 0.6f, 500);
        var seen = string.Concat(
            Enumerable
                .Range(0, 10)
                .Select(layer =>
                    layers.GetLayerObject((LayerState)layer).Parent == layers.Root ? 'S'
                    : Unit(layers.GetLayerObject((LayerState)layer)) == "FarBlur" ? 'F'
                    : 'N'
                )
        );
        Assert.Equal(expected, seen);
        // With no layer to blur there is nothing to fade, and a focus that reported itself busy
        // then would hold up whoever waits on it.
        Assert.Equal(expected.Any(place => place != 'S'), layers.Dof.IsFading());

        layers.Dof.SkipFade();
        Assert.False(layers.Dof.IsFading());
        layers.Dof.Disable();
        Assert.All(Enumerable.Range(0, 10), layer =>
            Assert.Same(layers.Root, layers.GetLayerObject((LayerState)layer).Parent)
        );

        // Climbs through all the parents, so a layer is found however deep it lies under its blur
        // unit.
        static string? Unit(SceneObject layer)
        {
            for (var above = layer.Parent; above is not null; above = above.Parent)
                if (above.Name is "FarBlur" or "NearBlur")
                    return above.Name;
            return null;
        }
    }

    [Fact]
    public void Fades_filters_and_shakes_keep_their_times_and_never_stay_busy()
    {
        var picture = m_stage.PlaceBackdrop(Scenery.Lobby).Fade;
        var calls = new List<string>();
        picture.FadeRequest(FadeType.FadeOut, 500, () => calls.Add("first"));
        Game.Wait(0.2f);
        picture.FadeRequest(FadeType.FadeOut, 500, () => calls.Add("second"));
        // The first fade had 0.3 s left, so its callback ran because the second replaced it. A
        // caller waiting on a fade is told of its end even when it is cut short.
        Assert.Equal(["first"], calls);
        Game.Wait(0.1f);
        picture.FadeSkipRequest();
        // Skipping jumps to the end values and runs the callback, but leaves the object active,
        // unlike the instant fade-out below, which switches it off.
        Assert.Equal(
            (0f, true, false, false),
            (picture.viewImage.Alpha, picture.Object.ActiveSelf, picture.IsDisplay, picture.IsFading)
        );
        Assert.Equal(["first", "second"], calls);

        // An instant fade-out hides the picture, so it must end a fade that is still running.
        picture.FadeRequest(FadeType.FadeIn, 500, () => calls.Add("third"));
        Game.Step(3);
        picture.FadeRequest(FadeType.FadeOut, 0);
        Assert.Equal((false, false, "third"), (picture.IsFading, picture.Object.ActiveSelf, calls[^1]));

        var sepia = m_stage.Group.Filter.Sepia;
        sepia.StartFade(new(1, 0, 0.5f));
        Assert.Equal((true, 1f), (sepia.Enabled, sepia.Rate));
        Game.Wait(0.25f);
        Assert.Equal(0.5f, sepia.Rate, 0.05f);
        // A filter that has faded in stays enabled at rate 0, since that is its full strength.
        Game.Wait(0.5f);
        Assert.Equal((true, 0f), (sepia.Enabled, sepia.Rate));
        // A fade-out of no time reaches rate 1 at once, but the filter switches itself off only on
        // the next frame.
        sepia.StartFade(new(0, 1, 0));
        Assert.Equal((true, 1f), (sepia.Enabled, sepia.Rate));
        Game.Step();
        Assert.False(sepia.Enabled);

        var camera = m_stage.Group.UseCamera.Object;
        var shake = camera.Require<StoryCameraShake>();
        shake.Shake(0, 10);
        Assert.False(shake.Enabled);
        shake.Shake(300, 10);
        Game.Step(2);
        // The second shake begins while the first has the camera off its place. It must still come
        // to rest at zero, not at the offset it started from.
        shake.Shake(300, 10);
        var most = 0f;
        // The condition records the farthest offset on each frame. Its comparison with 0 is always
        // true and only lets the assignment stand there; the wait ends when the shake disables
        // itself.
        Game.Until(() => (most = Math.Max(most, camera.LocalPosition.Length())) >= 0 && !shake.Enabled);
        Assert.InRange(most, 0.01f, 10.001f);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
    }

    /// <summary>Slides the figure and cheers, drawing each frame: a trail is made of the frames drawn before it.</summary>
    void DrawTrail(StoryChara2D figure)
    {
        var place = figure.View.RectTrans.AnchoredPosition;
        Charas.SetChara2DCharaRequest(
            Request(0, Left) with
            {
                MotionName = "m04",
                MotionType = MotionLoopType.ChangeIdle,
            }
        );
        m_stage.Run(
            "MovePosChara",
            $"'CharaName':'{Names[0]}','MoveX':{(int)place.X + 240},'MoveY':{(int)place.Y},'MoveType':1,'MoveTime':1000.0"
        );
        for (var frame = 0; frame < 12; frame++)
            Game.Step().Window?.Draw();
        // A move of no time puts the figure back, to the whole unit, so that the filters that
        // follow find it where it stood.
        m_stage.Run(
            "MovePosChara",
            $"'CharaName':'{Names[0]}','MoveX':{(int)place.X},'MoveY':{(int)place.Y},'MoveType':1,'MoveTime':0.0"
        );
    }

    [Fact]
    public void Focus_blur_flash_and_shake_run_to_their_ends_and_leave_the_stage_as_it_was()
    {
        var (layers, backdrop) = (m_stage.Layers, m_stage.PlaceBackdrop(Scenery.Market));
        var card = MasterCardDataService.Instance.MasterCards.First()!.id;
        layers.AddCardIllustImage(LayerState.ObjectNear, "Card", card, 0, 380, 0, 0.4f, 0.4f);
        m_stage.Enter(Request(0, Center));
        m_stage.Run(
            "SetFocusLayer",
            "'Layer':5,'BokeRangeFar':-1,'BokeRangeNear':1,'BokeFar':1.0,'BokeNear':0.6,'BokeIteration':2,'BokeSpread':0.6,'Fade':200.0"
        );
        // The children run from far to near. The blurred layers move into a unit at either end,
        // and the three in focus, 4 to 6, stay between them directly under the root.
        Assert.Equal(
            ["FarBlur", "ObjectMiddleLayer", "CharaNormalLayer", "ObjectFrontLayer", "NearBlur"],
            layers.Root.Children.Select(child => child.Name)
        );
        Game.Until(() => !layers.Dof.IsFading()).Shot("stage-focus");

        // A layer that is out of focus must still finish its move, however short.
        m_stage.Run("ScrollLayer", "'Layer':8,'MoveX':-40,'MoveY':0,'MoveType':3,'MoveTime':1.0");
        Game.Until(() => !layers.IsMovingPos());
        Assert.Equal(-40, layers.GetLayerObject(LayerState.ObjectNear).LocalPosition.X);

        // Kept so that the check after the blur can prove the backdrop gets back this same
        // texture, not a copy or a blurred one.
        var sharp = backdrop.Raw.Texture;
        m_stage
            .Run("ResetFocusLayer")
            .Run("SetImageBlur", "'ObjName':'Backdrop','IsEnable':1,'Downsample':1,'BlurSize':3.0,'BlurIterations':2");
        m_stage.Run(
            "SetImageNoise",
            "'ObjName':'Card','IsEnable':1,'IsRand':0,'IsTail':1,'IsVLine':1,'NoiseX':0.3,'RgbNoise':0.3"
        );
        m_stage.Run("CameraShake", "'Fade':300.0,'Intensity':30.0");
        Game.Step(2).Shot("stage-picture-effects");
        // Starts over the shake still running; the camera's place is checked after the flash, when
        // both have ended.
        m_stage.Run("CameraShake", "'Fade':100.0,'Intensity':30.0");
        m_stage.Run(
            "SetImageBlur",
            "'ObjName':'Backdrop','IsEnable':2,'Downsample':1,'BlurSize':3.0,'BlurIterations':2"
        );
        Assert.Same(sharp, backdrop.Raw.Texture);

        var (fades, most) = (StoryFadeManager.Instance, 0f);
        m_stage.Run("Flash", "'Layer':9,'Fade':200.0,'Order':0,'r':255,'g':255,'b':255");
        // The flash must reach full opacity on some frame and then take itself off, so the peak is
        // gathered while waiting for the end.
        Game.Until(() => (most = Math.Max(most, fades.FadeScreen.viewImage.Alpha)) >= 0 && !fades.IsFadeBusy());
        Assert.Equal((1, false), (most, fades.FadeScreen.IsDisplay));
        Assert.Equal(Vector3.Zero, m_stage.Group.UseCamera.Object.LocalPosition);

        m_stage.Run("FadeOutImageObj", "'ObjName':'Card','Fade':100.0");
        Game.Until(() => layers.GetImageObj("Card") is null);
        layers.ClearObj();
        // The frame lets the removal take effect. Clearing the layers destroys the backdrop but
        // must spare the fade screen, which later fades still need.
        Game.Step();
        Assert.Equal((false, true), (backdrop.Exists(), fades.FadeScreen.Exists()));
    }
}
