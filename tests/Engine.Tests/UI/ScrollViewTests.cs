namespace TideLark.Tests.Engine;

/// <summary>A view 200 high onto content 1200 high.</summary>
public sealed class ScrollViewTests : CanvasTest
{
    readonly ScrollView m_view;

    public ScrollViewTests()
    {
        m_view = Box(200, 200).Add<ScrollView>();
        m_view.Content = Empty(0, 0, m_view.Object);
        m_view.Content.Rect.Set(Vector2.UnitY, Vector2.UnitY, Vector2.UnitY, Vector2.Zero, new(200, 1200));
    }

    float Offset => m_view.Content.Rect.AnchoredPosition.Y;

    [Fact]
    public void The_position_runs_from_one_at_the_top_to_zero_at_the_bottom_even_while_scaled_away()
    {
        var notices = new List<float>();
        m_view.Scrolled += position => notices.Add(position.Y);
        m_view.Object.LocalScale = Vector3.Zero;
        World.Step();
        m_view.NormalizedY = 0;
        World.StepFrames(3);

        Assert.Equal(1000, Offset);
        Assert.Equal([1, 0], notices);
    }

    [Fact]
    public void A_drag_from_a_button_scrolls_without_clicking_and_glides_to_rest()
    {
        var button = Box(200, 1200, m_view.Content).Add<Button>();
        button.Clicked += () => Assert.Fail("clicked");

        Drag(new(0, -50), new(30, 50), release: false);
        Assert.Equal((new Vector2(0, 100), false), (m_view.Content.Rect.AnchoredPosition, button.IsPressed));
        Point(30, 50, down: false);
        World.StepFrames(150);

        Assert.InRange(Offset, 150, 1000);
        Assert.Equal(Vector2.Zero, m_view.Velocity);
    }

    /// <summary>
    /// The content glides on under a pointer that rests where the drag let go: the item that slid away from it is no
    /// longer hovered, and the one now under it is, without the pointer moving again.
    /// </summary>
    [Fact]
    public void After_a_flung_drag_the_item_under_the_resting_pointer_is_the_hovered_one()
    {
        var items = Enumerable
            .Range(0, 12)
            .Select(i => Box(200, 100, m_view.Content, y: 550 - 100 * i).Add<Button>())
            .ToList();
        Drag(new(0, -50), new(0, 50), release: false);
        var grabbed = Under();
        Point(0, 50, down: false);
        World.StepFrames(150);

        Assert.NotEqual(grabbed, Under());
        Assert.Equal([Under()], items.Where(item => item.IsHovered));

        Button? Under() => HitAt(0, 50)?.GetInParent<Button>();
    }

    /// <summary>Items 100 high: a drag, slow or flung, comes to rest on a whole item, and the wheel moves one.</summary>
    [Theory]
    [InlineData(-50, 80, 20)]
    [InlineData(-50, 20, 2)]
    [InlineData(-90, 90, 1)]
    public void With_a_pitch_the_view_comes_to_rest_on_a_whole_item(float from, float to, int frames)
    {
        m_view.SnapPitch = 100;
        Drag(new(0, from), new(0, to), release: false);
        World.StepFrames(frames);
        Point(0, to, down: false);
        World.StepFrames(240);
        Assert.Equal(Vector2.Zero, m_view.Velocity);
        Assert.InRange(Offset, 99.9f, 1000);
        Assert.Equal(MathF.Round(Offset / 100) * 100, Offset, 0.01f);

        var rest = Offset;
        Point(0, 0, down: false);
        UserInput.SendWheel(-1);
        World.StepFrames(30);
        Assert.Equal(Math.Min(rest + 100, 1000), Offset, 0.01f);
    }

    [Theory]
    [InlineData(ScrollLimit.Elastic, -80, -20)]
    [InlineData(ScrollLimit.Clamped, 0, 0)]
    public void Content_pulled_past_its_end_comes_back(ScrollLimit limit, float least, float most)
    {
        m_view.Limit = limit;
        Drag(new(0, 50), new(0, -50), release: false);
        Assert.InRange(Offset, least, most);
        Point(0, -50, down: false);
        World.StepFrames(30);
        Assert.Equal(0, Offset, 1);
    }

    /// <summary>What the player does to the content is told apart from what it does on its own or is made to do.</summary>
    [Fact]
    public void Only_a_drag_or_the_wheel_grabs_the_content_never_its_glide_settling_or_a_move_by_code()
    {
        m_view.SnapPitch = 100;
        var grabs = 0;
        m_view.Grabbed += () => grabs++;
        Drag(new(0, -50), new(0, 80));
        Assert.Equal(1, grabs);
        World.StepFrames(240);
        Assert.NotEqual(0, Offset);
        Assert.Equal(1, grabs);

        m_view.Reveal(Box(200, 100, m_view.Content));
        m_view.NormalizedY = 0.5f;
        World.StepFrames(30);
        Assert.Equal(1, grabs);

        Point(0, 0, down: false);
        UserInput.SendWheel(-1);
        World.Step();
        Assert.Equal(2, grabs);
    }

    [Fact]
    public void The_wheel_the_bar_and_reveal_stay_within_the_content_and_the_bar_hides_when_all_fits()
    {
        var bar = m_view.VerticalBar = Box(20, 200, x: 200).Add<Scrollbar>();
        Point(0, 0, down: false);
        foreach (var notches in new[] { 5, -2 })
        {
            UserInput.SendWheel(notches);
            World.Step();
        }
        Assert.Equal((160, 0.84f), (Offset, bar.Value));

        Drag(new(200, 60), new(200, -300));
        Assert.Equal(1000, Offset);

        m_view.Reveal(Box(200, 100, m_view.Content));
        Assert.Equal(550, Offset);

        m_view.Content.Rect.Height = 100;
        World.StepFrames(30);
        Assert.Equal((0, false), (MathF.Round(Offset), bar.Object.ActiveSelf));
    }

    /// <summary>
    /// A jump to the end lands the content's end on the viewport's, from a fling that runs either way or from an end
    /// pulled past; content shorter than the view stays at its top; and the view still glides after a later fling.
    /// </summary>
    [Theory]
    [InlineData(1, -50, 80)]
    [InlineData(0, 80, -50)]
    [InlineData(0, -50, 80)]
    public void The_end_is_reached_from_any_motion_and_held_there(float start, float from, float to)
    {
        m_view.NormalizedY = start;
        Drag(new(0, from), new(0, to));
        m_view.ScrollToEnd();
        World.StepFrames(60);
        Assert.Equal((1000, Vector2.Zero), (Offset, m_view.Velocity));

        Drag(new(0, 80), new(0, -80));
        World.Step();
        Assert.True(m_view.Velocity.Y < 0, "A fling after the jump does not glide.");

        m_view.Content.Rect.Height = 100;
        m_view.ScrollToEnd();
        World.StepFrames(30);
        Assert.Equal(0, Offset, 0.01f);
    }

    /// <summary>
    /// A jump to an offset lands there within the content's ends, from a fling under way, and holds; content shorter
    /// than the view stays at its top.
    /// </summary>
    [Theory]
    [InlineData(300, 300)]
    [InlineData(-40, 0)]
    [InlineData(4000, 1000)]
    public void A_jump_to_an_offset_stays_within_the_content_and_holds(float offset, float reached)
    {
        Drag(new(0, -50), new(0, 80));
        m_view.ScrollTo(offset);
        World.StepFrames(60);
        Assert.Equal(reached, Offset, 0.01f);
        Assert.Equal(Vector2.Zero, m_view.Velocity);

        m_view.Content.Rect.Height = 100;
        m_view.ScrollTo(offset);
        World.StepFrames(30);
        Assert.Equal(0, Offset, 0.01f);
    }

    [Fact]
    public void A_sideways_view_inside_leaves_upright_drags_to_the_outer_one()
    {
        var inner = Box(200, 1200, m_view.Content)
            .Add<ScrollView>(view => (view.Horizontal, view.Vertical) = (true, false));
        inner.Content = Empty(900, 1200, inner.Object);
        m_view.Inertia = inner.Inertia = false;

        Drag(Vector2.Zero, new(0, 80));
        Drag(Vector2.Zero, new(-60, 0));

        Assert.Equal((80, -60), (Offset, inner.Content.Rect.AnchoredPosition.X));
    }
}
