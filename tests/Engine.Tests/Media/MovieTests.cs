/*
 * Drives a MoviePlayer through a generated film of 60 frames with two seconds of sound, and
 * compares its status, frame number and playbacks. The constructor saves the film in the test's
 * folder; the tests then start, seek or stop the player and move time with World.Step, Run or
 * StepUntil. One second of Run is 30 frames of film at normal speed. The last theory needs no
 * player: it reads a small movie and counts the vertices drawn for its first frame.
 */
namespace TideLark.Tests.Engine;

/// <summary>The movie player's status and frames.</summary>
public sealed class MovieTests : MediaTest
{
    /// <summary>
    /// Made before MediaTest builds World and sets the folders, so a new player cannot depend on
    /// them. The constructor body runs after both, which is why the file is saved and set there.
    /// </summary>
    readonly MoviePlayer m_player = new();

    public MovieTests() => m_player.SetFile(Save("film.usm", Film()));

    static byte[] Film()
    {
        var film = new MovieWriter(320, 240, frameCount: 60).CuePoint(10, "flash").Sound(Tone(2));
        film.Layer(new Texture(4, 4), film.Group().Move((0, 0, 0), (59, 100, 0))).During(5, 20).Additive();
        return film.ToBytes();
    }

    /// <summary>
    /// Lets a player take up to ten frames to get going, so that the tests can count exact frames
    /// from the moment it plays.
    /// </summary>
    void StepUntil(MovieStatus status)
    {
        for (var frames = 0; frames < 10 && m_player.Status != status; frames++)
            World.Step();
        Assert.Equal(status, m_player.Status);
    }

    [Fact]
    public void A_prepared_movie_holds_at_ready_then_plays_to_its_last_frame()
    {
        List<string> cues = [];
        // The frame number is read inside the event, so the cue must be raised when the player
        // already stands at frame 10.
        m_player.CuePointReached += point => cues.Add($"{point.Name} {m_player.FrameNumber}");
        m_player.Prepare();
        Run(1);
        Assert.Equal((MovieStatus.Ready, false), (m_player.Status, m_player.IsFrameAvailable));
        Assert.Equal((60, new Vector2(320, 240)), (m_player.TotalFrames, m_player.DisplaySize));

        m_player.Start();
        StepUntil(MovieStatus.Playing);
        Run(1);
        Assert.Equal(30, m_player.FrameNumber);
        // Three seconds in all outlast the two-second film, which must hold its last frame, 59,
        // and not go back to 0.
        Run(2);
        Assert.Equal((MovieStatus.PlayEnd, 59), (m_player.Status, m_player.FrameNumber));
        Assert.Equal(["flash 10"], cues);
    }

    [Fact]
    public void Seek_pause_speed_and_loop_move_picture_and_sound_alike()
    {
        m_player.Loop = true;
        m_player.Seek(45);
        m_player.Start();
        StepUntil(MovieStatus.Playing);
        m_player.Pause(true);
        Run(1);
        Assert.Equal(45, m_player.FrameNumber);

        m_player.Pause(false);
        m_player.Speed = 2;
        // 15 steps at double speed are 30 frames: 45 + 30 = 75, which wraps at 60 to frame 15. The
        // sound must be at the same place, 15 / 30 = 0.5 seconds.
        Run(0.5f);
        Assert.Equal((MovieStatus.Playing, 15), (m_player.Status, m_player.FrameNumber));
        Assert.Equal(0.5, Assert.Single(SoundSystem.Current.Playbacks).Position, tolerance: 0.1);

        m_player.Stop();
        World.Step();
        Assert.Equal((MovieStatus.Stop, 0), (m_player.Status, m_player.TotalFrames));
        Assert.Empty(SoundSystem.Current.Playbacks);
    }

    [Fact]
    public void Two_players_of_one_file_keep_their_own_place()
    {
        using var other = new MoviePlayer();
        other.SetFile("film.usm");
        m_player.Start();
        Run(0.5f);
        other.Start();
        Run(0.5f);
        m_player.Stop();
        Run(0.5f);

        Assert.Equal((MovieStatus.Stop, MovieStatus.Playing), (m_player.Status, other.Status));
        // The other player has had one second, less the few frames it took to start. The first
        // one's head start and stop must not shift it.
        Assert.InRange(other.FrameNumber, 25, 30);
        Assert.Single(SoundSystem.Current.Playbacks);
    }

    [Fact]
    public void A_stop_during_preparation_holds()
    {
        m_player.Start();
        m_player.Stop();
        // Gives the preparation time to end, which must not bring the stopped player back to life.
        Run(1);
        Assert.Equal(MovieStatus.Stop, m_player.Status);
    }

    [Fact]
    public void A_missing_or_damaged_file_ends_in_the_error_status()
    {
        Assert.Equal(Film(), Film());
        // Select is lazy, so each damaged copy is written over bad.usm just before it is played.
        // One player takes all the cases, so it must accept a new file after an error.
        foreach (var path in Damaged(Film()).Select(file => Save("bad.usm", file)).Append("absent.usm").Append(""))
        {
            m_player.SetFile(path);
            m_player.Start();
            Run(0.5f);
            Assert.Equal(MovieStatus.Error, m_player.Status);
        }
    }

    /// <summary>A ground of ink and, in front of it, a picture of the whole frame shown as each case says.</summary>
    [Theory]
    [InlineData("opaque, the whole frame", 1, true)]
    [InlineData("half faded", 2, true)]
    [InlineData("with one clear pixel", 2, true)]
    [InlineData("added as light", 2, true)]
    [InlineData("shrunk", 2, true)]
    [InlineData("turned", 2, true)]
    [InlineData("carried aside by its group", 2, true)]
    [InlineData("over a ground half faded", 1, true)]
    [InlineData("half faded over a ground half faded", 2, false)]
    public void A_layer_is_drawn_unless_an_opaque_layer_in_front_hides_it_all_over(
        string front,
        int drawnLayers,
        bool opaque
    )
    {
        var pixels = Enumerable.Repeat(byte.MaxValue, 64 * 48 * Texture.BytesPerPixel).ToArray();
        // Clears the alpha of the last pixel, so that a single pixel lets the ground show through.
        if (front == "with one clear pixel")
            pixels[^1] = 0;
        var film = new MovieWriter(64, 48, frameCount: 2);
        // Matches both of the last two cases, whose ground has an alpha of 0.5.
        film.Fill(Color.Black.WithAlpha(front.EndsWith("ground half faded") ? 0.5f : 1));
        var group = film.Group();
        if (front == "carried aside by its group")
            group.At(1, 0);
        var picture = film.Layer(new Texture(64, 48, pixels), group);
        // The changes are as small as 0.99 in scale or 1 degree of turn, since any uncovered edge
        // means the ground must still be drawn. The cases set up above fall through unchanged.
        _ = front switch
        {
            "half faded" or "half faded over a ground half faded" => picture.Fade((0, 0.5f)),
            "added as light" => picture.Additive(),
            "shrunk" => picture.Scale((0, 0.99f)),
            "turned" => picture.Spin((0, 1)),
            _ => picture,
        };
        var movie = Movie.Read(film.ToBytes());

        var list = new DrawList();
        movie.Draw(list, 0);
        // A layer is a quad of two triangles, so 6 vertices. An opaque front makes the frame
        // opaque whatever the ground is, while two half-faded layers cover only 1 - 0.5 * 0.5 =
        // 0.75.
        Assert.Equal((drawnLayers, opaque), (list.Vertices.Length / 6, movie.IsOpaqueAt(0)));
    }
}
