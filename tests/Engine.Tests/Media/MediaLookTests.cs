/*
 * Builds scenes in a real window, steps them a set number of frames, takes named shots and
 * compares a few pixels, whose y counts up from the bottom edge. Picture places an image by its
 * offset from the canvas centre, while Beacon and Film build the bundle and the movie for the
 * first test. The last shot of the web page has no pixel check and is only there to be looked at.
 * The sound test takes no shot: it runs the window's own loop and checks a status.
 */
using System.Text;

namespace TideLark.Tests.Engine;

/// <summary>Draws a bundled animated model, a figure, a movie and a web page in the real window, to be looked at.</summary>
public sealed class MediaLookTests : WindowTest
{
    static readonly Color s_night = Color.Hex(0x0B1730);

    [WindowFact]
    public void A_model_moves_under_a_blinking_figure_and_a_playing_movie()
    {
        var camera = new SceneObject { Position = new(0, 1, -5) }.Add<Camera>(made =>
            made.Background = Color.Hex(0x1B3566)
        );
        camera.Object.Add<BloomEffect>();
        // Load gives the template, and its copy is what stands in the scene.
        Bundle.Read(Beacon()).Load<SceneObject>("beacon")!.Copy();
        var canvas = new SceneObject().Add<Canvas>().Object;

        var (model, blink) = (new SampleFigure().Model, new EyeBlink());
        var portrait = Picture(canvas, new(-420, 0), new(400));
        // This second camera fills a texture for the portrait. A layer mask of 0 keeps scene
        // objects out, so the target holds just the figure that AfterRender draws on a clear
        // ground.
        new SceneObject().Add<Camera>(made =>
        {
            (made.Orthographic, made.OrthographicSize, made.LayerMask, made.Background) = (true, 1, 0, Color.Clear);
            portrait.Texture = made.Target = new RenderTarget(960, 960);
            made.AfterRender = () => model.Draw(made);
        });

        var film = Path.GetTempFileName();
        File.WriteAllBytes(film, Film());
        var screen = Picture(canvas, new(420, 0), new(400, 300))
            .Object.Add<MovieScreen>(made => (made.MoviePath, made.PlayOnStart) = (film, true));
        Step(20);
        // The movie goes on playing after its file is deleted, so by now it must not need the path
        // any more.
        File.Delete(film);

        var open = Shot("engine-media");
        AssertPixel(SampleFigure.Iris, open, 180, 424);
        AssertPixel(s_night, open, 1250, 500);

        // The new parent has no size and sits at the canvas centre, so the screen keeps its place
        // while the change of parent tests that playback goes on.
        screen.Object.SetParent(Picture(canvas, default, default).Object);
        // Runs until the eye is shut, for 200 frames at most. The model must be updated after the
        // blink for the new value to show in the drawing.
        for (var frame = 0; frame < 200 && blink.EyeValue > 0; frame++)
        {
            Step();
            blink.Update(model);
            model.Update();
        }
        // Nothing updates the blink in these 60 frames, so the eye stays shut for the shot while
        // the film runs on to its end.
        Step(60);
        var closed = Shot("engine-media-later");
        AssertPixel(SampleFigure.Skin, closed, 180, 424);
        // The screen's centre is at 1060, 360, and the film is shown at one pixel per unit. The
        // moon ends 80 above the centre, hence 440.
        AssertPixel(Color.White, closed, 1060, 440);
    }

    [WindowFact]
    public void A_movie_larger_than_the_screen_shows_every_part_that_comes_into_view()
    {
        // 4:3 over the 16:9 window, as the gacha's are: an eighth of its height lies off each edge.
        var (film, coral, gold) = (new MovieWriter(400, 300, frameCount: 2), Color.Hex(0xFF6F61), Color.Hex(0xE8B85C));
        film.Fill(s_night);
        film.Fill(coral).Sized(400, 60).At(0, 120);
        film.Fill(gold).Sized(400, 60).At(0, -120);
        var path = Path.GetTempFileName();
        File.WriteAllBytes(path, film.ToBytes());
        // The film is scaled by 3.2 and spans -120 to 840 in height on a window of 720. The gold
        // band covers -120 to 72 and the coral one 648 to 840, so both are partly cut off.
        var image = Picture(new SceneObject().Add<Canvas>().Object, default, new(1280, 960));
        var screen = image.Object.Add<MovieScreen>(made =>
            (made.MoviePath, made.Loop, made.PlayOnStart) = (path, true, true)
        );
        Step(10);

        var whole = Shot("engine-movie-overhanging");
        AssertPixel(coral, whole, 640, 700);
        AssertPixel(s_night, whole, 640, 360);
        AssertPixel(gold, whole, 640, 20);

        // Raised by 300 on a still frame, its lowest rows come on: they were off the screen before.
        screen.Pause(true);
        Step();
        image.Object.Rect.AnchoredPosition = new(0, 300);
        Step(2);
        File.Delete(path);
        var raised = Shot("engine-movie-raised");
        // With the picture 300 higher, its lower edge is at 180 and the gold band covers 180 to
        // 372. At 100 there is only the window's black.
        AssertPixel(gold, raised, 640, 250);
        AssertPixel(s_night, raised, 640, 500);
        AssertPixel(Color.Black, raised, 640, 100);
    }

    [WindowFact]
    public void A_web_page_is_set_above_the_screen()
    {
        var host = new FakeHost();
        host.Files["/news"] = Encoding.UTF8.GetBytes(WebPageTests.Page);
        host.Files["/banner.png"] = SampleFigure.Oval(Color.Hex(0xFF6F61)).Encode();
        var view = new SceneObject().Add<WebPageView>(made =>
            (made.Visible, made.Margins) = (true, new(Top: 64, Bottom: 12))
        );
        view.Load("http://host.test/news");
        Step(5);

        var picture = Shot("engine-web-page");
        // A top margin of 64 puts the page's upper edge at 720 - 64 = 656, so 650 is on the page
        // and 660 above it.
        AssertPixel(s_night, picture, 20, 650);
        AssertPixel(Color.Black, picture, 20, 660);
        World.FindComponent<ScrollView>()!.NormalizedY = 0;
        Step();
        Shot("engine-web-page-end");
    }

    [WindowFact]
    public void A_sound_ends_on_time_in_the_running_window_with_or_without_a_device()
    {
        // 2000 samples at 22050 a second last about 0.09 seconds, well within the 0.3 after which
        // the window is told to quit.
        var silence = new SoundClip(new float[2000], sampleRate: 22050);
        SoundSystem.Current.AddSheet("se", CueSheet.Read(new CueSheetWriter().Add("hush", silence).ToBytes()));
        var source = new SceneObject().Add<SoundSource>(made =>
            (made.CueSheet, made.CueName, made.PlayOnStart) = ("se", "hush", true)
        );
        source.After(0.3f, Application.Quit);
        Window.Run();
        Assert.Equal(SoundStatus.PlayEnd, source.Status);
    }

    /// <summary>
    /// Returns the image and not its object, so that callers can set a texture or add a MovieScreen
    /// beside it.
    /// </summary>
    static Image Picture(SceneObject canvas, Vector2 position, Vector2 size)
    {
        var item = new SceneObject("Picture", canvas);
        (item.Rect.AnchoredPosition, item.Rect.SizeDelta) = (position, size);
        return item.Add<Image>();
    }

    static byte[] Beacon()
    {
        var toon = new Material(Shaders.Toon);
        var root = new MeshBuilder()
            .Paint(Color.Hex(0xFF6F61))
            .At(new(0, 0.5f, 0))
            .Cylinder(0.6f, 0.3f, 2)
            .ToObject("Tower", toon);
        // The clip below finds this part by the name Vane, so the two must match.
        var vane = new MeshBuilder().Paint(Color.Hex(0xE8B85C)).Box(2, 0.25f, 0.25f).ToObject("Vane", toon, root);
        vane.LocalPosition = new(0, 1.5f, -0.5f);
        vane.Add<ParticleEmitter>(sparks =>
            (sparks.Loop, sparks.Rate, sparks.Speed, sparks.Size) = (true, 40, (1, 2), 0.2f)
        );
        // The turn ends at 360 degrees, the same pose as 0, so the loop has no visible jump.
        root.Add<Animator>().Add(new Clip("Turn").Looping().Spin("Vane", (0, 0), (5, 360)));
        return new BundleWriter().AddTemplate("beacon", root).ToBytes();
    }

    static byte[] Film()
    {
        var (film, disc) = (new MovieWriter(400, 300, frameCount: 60), SampleFigure.Oval(Color.White));
        film.Fill(s_night);
        // Both discs hang on this group and rise together, from 150 below the centre at frame 0 to
        // 80 above it at frame 50.
        var moon = film.Group().Eased(Ease.OutCubic).Move((0, 0, -150), (50, 0, 80));
        film.Layer(disc, moon).Sized(300, 20).Additive().Fade((0, 0.4f)).Spin((0, 0), (59, 30));
        film.Layer(disc, moon).Scale((0, 0.3f), (40, 0.7f));
        // Later layers lie in front, so this see-through strip, from -150 to -70, tints the discs
        // while they pass behind it.
        film.Fill(Color.Hex(0x3FD0C9, 0.6f)).Sized(400, 80).At(0, -110);
        return film.ToBytes();
    }
}
