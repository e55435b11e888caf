/*
 * Plays sample motions, expressions, blinking and physics on a SampleFigure and compares the
 * parameters, opacities and outlines that result. xUnit makes a new instance for each test case,
 * so the model and the queue start fresh. Time passes through Play, which steps the world,
 * restores the model's parameters, lets the queue write them and then runs an optional action for
 * whatever must come after the queue. The silhouette and damaged-file tests skip Play and call the
 * model and the readers directly.
 */
using System.Text;
using static TideLark.Engine.FigureParameter;

namespace TideLark.Tests.Engine;

/// <summary>Motions, expressions, blinking and sway of a 2D figure.</summary>
public sealed class FigureTests : MediaTest
{
    const float Tolerance = 0.01f;

    /// <summary>
    /// Both initializers run before MediaTest builds World and sets the folders, so making a figure
    /// or a queue cannot depend on either.
    /// </summary>
    readonly SampleFigure m_figure = new();
    readonly FigureQueue m_queue = new();

    FigureModel Model => m_figure.Model;
    byte[] MotionFile => m_figure.Bytes(m_figure.Settings.MotionGroups[0].Files[0] + ".bytes");

    void Play(float seconds, Action? also = null)
    {
        // Whole frames are counted: at 30 a second, 1.9 gives 57 and 0.2 gives 6, so the first
        // theory looks at frames 57 and 63, either side of the motion's end.
        for (var frame = 0; frame < MathF.Round(seconds * FrameClock.TargetRate); frame++)
        {
            World.Step();
            Model.RestoreParameters();
            m_queue.Update(Model);
            also?.Invoke();
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Any_half_of_a_motion_plays_for_the_whole_length(bool body, bool arms)
    {
        // Lines with # or $ stay in all three cases, so with neither half the motion keeps its
        // length but moves nothing. Joining with CR LF makes the reader cope with those line ends
        // too.
        var lines = Encoding
            .ASCII.GetString([.. "# Waves the left arm\n"u8, .. MotionFile])
            .Split('\n')
            .Where(line =>
                line.Contains('#')
                || line.Contains('$')
                || (line.Contains("ARM") || line.Contains("HAND") ? arms : body)
            );
        Assert.True(m_queue.IsFinished);
        m_queue.Start(FigureMotion.Read(Encoding.ASCII.GetBytes(string.Join("\r\n", lines))));

        Play(1.9f);
        Assert.False(m_queue.IsFinished);
        Play(0.2f);
        Assert.Equal(
            (true, body ? 30 : 0, arms ? 1 : 0),
            (m_queue.IsFinished, Model.Get(AngleZ), Model.Get(SampleFigure.Arm))
        );
    }

    [Fact]
    public void A_loop_never_finishes_and_gives_way_to_rest_under_the_next_motion()
    {
        var pose = FigurePose.Read(m_figure.Bytes(m_figure.Settings.PoseFile!));
        pose.Update(Model);
        Assert.Equal((1, 0), (Model.GetOpacity(SampleFigure.OpenHand), Model.GetOpacity(SampleFigure.Fist)));

        // After 2.5 seconds the motion is in its second pass. The pose is updated after the queue,
        // so it sees what the motion wrote in the same frame.
        m_queue.Start(FigureMotion.Read(MotionFile), 0, 1000, loop: true);
        Play(2.5f, () => pose.Update(Model));
        Assert.False(m_queue.IsFinished);
        Assert.Equal(15, Model.Get(AngleZ), Tolerance);
        Assert.Equal((0, 1), (Model.GetOpacity(SampleFigure.OpenHand), Model.GetOpacity(SampleFigure.Fist)));

        // The fade takes 1000 milliseconds: after 0.5 seconds the arm is halfway from 1 to 0, and
        // another second is past the end. Saving after the queue carries one frame's values into
        // the next frame's restore.
        m_queue.Start(new FigureMotion(1), 1000, 1000, loop: false);
        Play(0.5f, Model.SaveParameters);
        Assert.Equal(0.5f, Model.Get(SampleFigure.Arm), Tolerance);
        Play(1, Model.SaveParameters);
        Assert.Equal(0, Model.Get(SampleFigure.Arm));
    }

    [Fact]
    public void An_expression_is_held_until_stopped()
    {
        m_queue.Start(FigureExpression.Read(m_figure.Bytes(m_figure.Settings.Expressions[0].File)));
        Play(10);
        Assert.Equal((0, 1), (Model.Get(LeftEyeOpen), Model.Get(RightEyeOpen)));
        m_queue.StopAll();
        Play(0.1f);
        Assert.Equal(1, Model.Get(LeftEyeOpen));
    }

    [Fact]
    public void Eyes_close_now_and_then_and_are_exactly_open_in_between()
    {
        var (blink, values) = (new EyeBlink(), new List<float>());
        // 20 seconds give 600 samples. At least one must be exactly 0 and 480 to 599 exactly 1, so
        // an eye that stops just short of open fails.
        Play(20, () =>
        {
            blink.Update(Model);
            values.Add(Model.Get(LeftEyeOpen));
        });
        Assert.Contains(0, values);
        Assert.InRange(values.Count(value => value == 1), values.Count * 0.8, values.Count - 1);
    }

    [Fact]
    public void Hair_trails_a_turn_and_settles()
    {
        var physics = FigurePhysics.Read(m_figure.Bytes(m_figure.Settings.PhysicsFile!));
        m_queue.Start(FigureMotion.Read(MotionFile));
        // Physics follows the queue to work on this frame's angles. After 12 frames the hair lags
        // on the negative side; 5 seconds more outlast the motion and let it come to rest.
        Play(0.4f, () => physics.Update(Model));
        Assert.InRange(Model.Get(SampleFigure.Hair), -1, -0.05f);
        Play(5, () => physics.Update(Model));
        Assert.Equal(0, Model.Get(SampleFigure.Hair), Tolerance);
    }

    /// <summary>
    /// The silhouette follows the painted ovals, not their boxes: bare above the hair, as wide as the body and the hand
    /// beside it at the body's middle, narrow where the body's oval rounds off at its foot, and a raised hand with it.
    /// </summary>
    [Fact]
    public void A_silhouette_follows_what_the_parts_paint_where_they_stand()
    {
        const int Rows = 50;
        Model.Update();
        // The helper below maps heights from 0 up to 100 onto 50 rows of 2: 77 falls in row 38 and
        // 98 in row 49, the last. A row with nothing painted is null.
        var rest = FigureSilhouette.Of(Model, Rows);
        (float Left, float Right)? At(FigureSilhouette silhouette, float y) => silhouette.Row((int)(y / 2));
        Assert.Null(At(rest, 1));
        // The body's oval spans 30.6 to 69.4 across its middle, and the open hand 68.1 to 77.9.
        var (left, right) = At(rest, 77)!.Value;
        Assert.InRange(left, 28.5f, 30.6f);
        Assert.InRange(right, 77.9f, 80);
        // Near its foot the oval is far narrower than its box, 30 to 70.
        var (footLeft, footRight) = At(rest, 98)!.Value;
        Assert.True(footLeft > 36 && footRight < 64, $"The foot spans {footLeft:0.#} to {footRight:0.#}.");

        Model.Set(SampleFigure.Arm, 1);
        Model.Update();
        var raised = FigureSilhouette.Of(Model, Rows);
        // The rest silhouette is read again after the arm has moved, so it must hold its own
        // extents and not look them up in the model.
        Assert.True(At(rest, 55)!.Value.Right < 72, "The hand reaches up the head at rest.");
        Assert.InRange(At(raised, 55)!.Value.Right, 77.9f, 80);
    }

    [Fact]
    public void Damaged_files_are_reported_as_bad_data()
    {
        // Damaged yields cut and bit-flipped copies in turn, the first cut being empty.
        // Assert.Throws wants exactly this exception type, so an index or parse error that slips
        // through fails the test.
        Assert.All(Damaged(m_figure.Bytes("figure.rig")), file =>
            Assert.Throws<InvalidDataException>(() => FigureModel.Read(file))
        );
        Assert.Throws<InvalidDataException>(() => FigureMotion.Read([.. "PARAM_X=0:1,2"u8]));
        Assert.Throws<InvalidDataException>(() => FigureSettings.Read("{\"TextureFiles\":null}"));
    }
}
