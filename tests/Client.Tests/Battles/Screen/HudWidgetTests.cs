using TideLark.Battles.Screen;
using static TideLark.Battles.Screen.BattleUIStatusIcon;

namespace TideLark.Tests.Battles;

/// <summary>What the small widgets of the battle screen show for the numbers and effects that they are given.</summary>
public sealed class HudWidgetTests : IDisposable
{
    readonly World m_world = new();
    readonly SceneObject m_screen = new SceneObject("Screen").With<Canvas>();

    public HudWidgetTests() => m_screen.Add<BattleUITextureBank>();

    public void Dispose() => m_world.Dispose();

    [Theory]
    [InlineData(0, 0, Open, 300, FreePlace.Way.Rising, 0, 0, "clear of the bar, it stays")]
    [InlineData(
        0,
        90,
        Open,
        300,
        FreePlace.Way.Rising,
        64,
        90,
        "on the bar, it steps beside the number over it: over that number it would stand edge to edge with the word"
    )]
    [InlineData(
        0,
        90,
        Open,
        100,
        FreePlace.Way.Rising,
        64,
        90,
        "on the bar under the ceiling, it steps beside, not under"
    )]
    [InlineData(200, 90, Open, 300, FreePlace.Way.Rising, 200, 90, "beside the bar, it stays")]
    [InlineData(
        0,
        50,
        Open,
        150,
        FreePlace.Way.Rising,
        64,
        50,
        "over the bar, under the number, is no room: beside them, not under the bar"
    )]
    [InlineData(0, 40, Open, 300, FreePlace.Way.Nearest, 0, 29, "a bar that moved onto it from above moves it down")]
    [InlineData(
        -20,
        140,
        Open,
        300,
        FreePlace.Way.Rising,
        -20,
        179,
        "pushed over the number, it clears the word beside too"
    )]
    [InlineData(
        0,
        40,
        40,
        300,
        FreePlace.Way.Nearest,
        56,
        40,
        "rather than onto the portraits, or over all, edge to edge with the word, it steps beside the bar"
    )]
    [InlineData(0, 50, 40, 150, FreePlace.Way.Rising, 64, 50, "nor where the ceiling leaves no room: it steps beside")]
    public void A_box_over_the_units_moves_to_the_nearest_place_clear_of_all_that_is_taken(
        float x,
        float y,
        float portraits,
        float highest,
        FreePlace.Way way,
        float toX,
        float toY,
        string why
    )
    {
        // A bar of 104 by 14 over a unit at 0, 100, a number of 60 by 60 that stands over it, and a word beside them
        // whose top is a little above that number's; the box placed is a number of 60 by 60.
        Rect[] taken = [new(-52, 93, 104, 14), new(0, 109, 60, 60), new(-40, 150, 40, 25)];
        var size = new Vector2(60, 60);
        var place = FreePlace.Find(new(x, y), size, portraits, highest, taken, way, Wide);
        Assert.True(place == new Vector2(toX, toY), $"{why}: {place}");
        Assert.DoesNotContain(taken, box => box.Overlaps(new(place, size)));
    }

    /// <summary>
    /// A box that moves off a bar to a gap above it would end a pixel under the plate over the bar, edge to edge with it,
    /// where the two read as one: it keeps the gap from every box, and goes over the plate too.
    /// </summary>
    [Fact]
    public void A_box_moved_off_one_box_keeps_its_gap_from_every_box()
    {
        Rect[] taken = [new(0, 0, 100, 20), new(0, 85, 100, 20)];
        var size = new Vector2(60, 60);
        var place = FreePlace.Find(new(0, 10), size, -300, 300, taken, FreePlace.Way.Rising, Wide);
        Assert.True(place == new Vector2(0, 105 + FreePlace.Gap), $"{place}");
        Assert.DoesNotContain(taken, box => box.Overlaps(FreePlace.Aired(new(place, size))));
    }

    /// <summary>
    /// A search asked again with the same boxes gives the same place, and one asked with the same list after a box in it
    /// has moved, or with a copy of it, or with a zero of the other sign, answers for what it holds now, not for what it
    /// held: the widgets fill one list again and again from frame to frame.
    /// </summary>
    [Fact]
    public void A_search_asked_again_answers_for_the_boxes_it_is_given_now()
    {
        var size = new Vector2(60, 60);
        var taken = new List<Rect> { new(0, 0, 100, 20) };
        Vector2 Search(IReadOnlyList<Rect> boxes, float x = 0) =>
            FreePlace.Find(new(x, 10), size, -300, 300, boxes, FreePlace.Way.Rising, Wide);
        var over = new Vector2(0, 20 + FreePlace.Gap);
        Assert.Equal(over, Search(taken));
        Assert.Equal(over, Search(taken));
        taken[0] = new(0, 0, 100, 40);
        Assert.Equal(new Vector2(0, 40 + FreePlace.Gap), Search(taken));
        taken.Add(new(0, 40 + FreePlace.Gap, 100, 20));
        Assert.Equal(new Vector2(0, 60 + 2 * FreePlace.Gap), Search(taken));
        Assert.Equal(new Vector2(0, 60 + 2 * FreePlace.Gap), Search(taken.ToArray()));
        taken.Clear();
        Assert.Equal(new Vector2(0, 10), Search(taken));
        Assert.True(float.IsNegative(Search(taken, -0f).X), "a zero of the other sign is answered as asked");
    }

    /// <summary>
    /// A plate that ends a hair beside the box's column crosses none of its places, but stands within the gap of them:
    /// the place over the bar, a pixel from the plate's corner, is not clear, and the box goes where it keeps its gap.
    /// </summary>
    [Fact]
    public void A_box_keeps_its_gap_from_a_plate_just_beside_its_column()
    {
        Rect[] taken = [new(0, 0, 100, 20), new(62, 85, 40, 20)];
        var size = new Vector2(60, 60);
        var place = FreePlace.Find(new(0, 10), size, -300, 300, taken, FreePlace.Way.Rising, Wide);
        Assert.True(place != new Vector2(0, 20 + FreePlace.Gap), $"{place}");
        Assert.DoesNotContain(taken, box => box.Overlaps(FreePlace.Aired(new(place, size))));
    }

    /// <summary>
    /// A hard blow's number low in a column that its unit's bar, a number and three word plates fill from the
    /// portraits' top to the enemy row's bars: it is read beside the column, near its unit, inside the window; where
    /// the window holds no clear place, it lies on the fewest plates, never under the portraits, which hide it whole.
    /// </summary>
    [Theory]
    [InlineData(-300, 300, 154, -165, "the nearest clear place beside the column, right of it")]
    [InlineData(-300, 150, -176, -165, "on the left, where the right has no room in the window")]
    [InlineData(-60, 60, float.NaN, float.NaN, "on the fewest plates, where the window holds no clear place")]
    public void A_number_whose_column_is_full_is_read_beside_it_never_under_the_portraits(
        float left,
        float right,
        float toX,
        float toY,
        string why
    )
    {
        Rect[] taken =
        [
            new(-52, -140, 104, 14), // its unit's bar
            new(-30, -124, 180, 36), // "Black Water"
            new(10, -80, 70, 50), // "+250"
            new(-40, -26, 200, 36), // "Physical Guard"
            new(-20, 14, 190, 36), // "Deadly Poison"
            new(-52, 54, 104, 14), // an enemy's bar
        ];
        var (size, portraits, highest) = (new Vector2(120, 60), -170f, 50f);
        var place = FreePlace.Find(new(0, -165), size, portraits, highest, taken, FreePlace.Way.Rising, (left, right));
        Assert.True(place.Y >= portraits, $"{why}: under the portraits at {place}");
        Assert.True(place.X >= left && place.X <= right, $"{why}: out of the window at {place}");
        if (float.IsNaN(toX))
            Assert.Contains(taken, box => box.Overlaps(new(place, size)));
        else
        {
            Assert.True(place == new Vector2(toX, toY), $"{why}: {place}");
            Assert.DoesNotContain(taken, box => box.Overlaps(new(place, size)));
        }
    }

    /// <summary>
    /// A heal that reaches a party standing close together: five numbers pop over five heads at once, each rising over
    /// the bars and the numbers already shown. Those that the ceiling stops step beside the stack, near their heads,
    /// rather than falling far under the party onto the empty floor.
    /// </summary>
    [Fact]
    public void A_burst_of_heals_over_a_close_party_stays_near_the_heads()
    {
        var (size, portraits, highest) = (new Vector2(110, 56), -300f, 100f);
        var heads = Enumerable.Range(0, 5).Select(i => new Vector2(-160 + 40 * i, 0)).ToList();
        List<Rect> taken = [.. heads.Select(head => new Rect(head.X - 52, head.Y - 20, 104, 14))];
        foreach (var head in heads)
        {
            var place = FreePlace.Find(head, size, portraits, highest, taken, FreePlace.Way.Rising, (-460, 350));
            Assert.DoesNotContain(taken, box => box.Overlaps(new(place, size)));
            Assert.True(place.Y >= head.Y, $"the heal of the head at {head.X} fell to {place}");
            Assert.True(MathF.Abs(place.X - head.X) < 2 * size.X, $"the heal of the head at {head.X} went to {place}");
            taken.Add(new(place, size));
        }
    }

    /// <summary>A window wide enough for any box of these tests.</summary>
    static readonly (float, float) Wide = (-1000, 1000);

    /// <summary>No portraits in the way.</summary>
    const float Open = -1000;

    /// <summary>
    /// A widget of the pools may find no room in one burst of hits and pop for the first time in a later one: once
    /// numbers of the same look have popped, that first pop allocates nothing either.
    /// </summary>
    [Fact]
    public void A_number_popping_for_the_first_time_allocates_nothing()
    {
        var (popped, fresh) = (
            Templates.Instantiate<BattleUIDamageData>(m_screen),
            Templates.Instantiate<BattleUIDamageData>(m_screen)
        );
        m_world.Step();
        for (var i = 0; i < 2; i++)
        {
            Pop(popped);
            for (var step = 0; step < 90; step++)
                m_world.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        Pop(fresh);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(fresh.IsShown);

        static void Pop(BattleUIDamageData number) =>
            number.SetDamage(4_321, BattleUIDamageData.EffectType.Critical, Vector3.Zero, 0, 2, false, null);
    }

    [Fact]
    public void A_status_icon_counts_its_effects_and_shows_timed_ones_first()
    {
        var icon = Templates.Instantiate<BattleUIStatusIcon>(m_screen);
        icon.AddStatusIcon(IconType.AtkUp, LifeCycle.Always, 0);
        icon.AddStatusIcon(IconType.DefUp, LifeCycle.Onetime, 90);
        m_world.Step();
        Assert.Equal("bt_icon_305", Picture(icon)?.Sprite?.Name);

        icon.Reset();
        icon.AddStatusIcon(IconType.Poison, LifeCycle.Onetime, 90);
        icon.AddStatusIcon(IconType.Poison, LifeCycle.Onetime, 90);
        icon.ResumeStatusIcon(IconType.Poison);
        Assert.True(Picture(icon)?.Enabled);
        icon.ResumeStatusIcon(IconType.Poison);
        Assert.False(Picture(icon)?.Enabled);

        // A slot that was reset starts counting afresh.
        icon.AddStatusIcon(IconType.Burn, LifeCycle.Onetime, 90);
        icon.Reset();
        icon.AddStatusIcon(IconType.Burn, LifeCycle.Onetime, 90);
        icon.ResumeStatusIcon(IconType.Burn);
        Assert.False(Picture(icon)?.Enabled);

        static Image? Picture(BattleUIStatusIcon icon) => icon.Object.GetInChildren<Image>(includeInactive: true);
    }

    [Fact]
    public void A_white_bar_holds_for_28_steps_after_a_loss_then_slides_down_and_jumps_up_with_a_heal()
    {
        List<float> drawn = [];
        var white = new WhiteGauge(drawn.Add);
        white.Follow(1);
        drawn.Clear();

        white.Follow(0.4f);
        var steps = 0;
        for (; drawn.Count == 0 && steps < 100; steps++)
            white.Step();
        for (var i = 0; i < 100; i++)
            white.Step();
        Assert.Equal(29, steps);
        Assert.Equal(0.4f, drawn[^1], 4);

        white.Follow(0.6f);
        Assert.Equal(0.6f, drawn[^1], 4);
    }

    [Theory]
    [InlineData(125, "205")]
    [InlineData(600, "1000")]
    [InlineData(-5, "000")]
    public void The_timer_shows_minutes_and_seconds_and_hides_a_leading_zero_of_the_minutes(int seconds, string shown)
    {
        var timer = Templates.Instantiate<BattleUITimer>(m_screen);
        timer.SeTimer(seconds);

        Assert.Equal(shown, Digits(timer, "battle_ui_count_m_"));
    }

    [Theory]
    [InlineData(1500, 0, "999")]
    [InlineData(5, -20, "0")]
    [InlineData(100, 0, "100")]
    [InlineData(10, 0, "10")]
    public void A_ball_counter_keeps_to_three_digits(int count, int added, string shown)
    {
        var counter = Templates.Instantiate<BattleUIItemBall>(m_screen);
        counter.SetSilverBall(count);
        counter.AddSilverBall(added);
        counter.SetSilverBallImage();

        Assert.Equal(shown, Digits(counter, "battle_ui_count_s_"));
    }

    [Fact]
    public void A_ball_counter_shows_a_ball_that_arrives_after_the_logic_frames_have_stopped()
    {
        var counter = Templates.Instantiate<BattleUIItemBall>(m_screen);
        m_world.Step();
        counter.AddSilverBall(3);
        m_world.Step();

        Assert.Equal("3", Digits(counter, "battle_ui_count_s_"));
    }

    [Theory]
    [InlineData(50, 40, BattleDamageDataManager.Size.S, BattleDamageDataManager.Size.S)]
    [InlineData(51, 41, BattleDamageDataManager.Size.M, BattleDamageDataManager.Size.M)]
    [InlineData(111, 61, BattleDamageDataManager.Size.L, BattleDamageDataManager.Size.L)]
    [InlineData(151, 76, BattleDamageDataManager.Size.LL, BattleDamageDataManager.Size.LL)]
    public void A_number_lands_harder_the_stronger_the_blow_or_the_heal(
        float damage,
        float heal,
        BattleDamageDataManager.Size damageSize,
        BattleDamageDataManager.Size healSize
    ) =>
        Assert.Equal(
            (damageSize, healSize),
            (BattleDamageDataManager.GetDamageSize(damage), BattleDamageDataManager.GetHealSize(heal))
        );

    [Theory]
    [InlineData(new[] { 120, 0, 80 }, 200, false)]
    [InlineData(new[] { -50, -30 }, 80, true)]
    [InlineData(new[] { -50, 10 }, 60, false)]
    [InlineData(new int[0], 0, true)]
    public void A_skill_log_adds_up_its_amounts_and_is_healing_until_something_is_hurt(
        int[] amounts,
        int total,
        bool isHeal
    )
    {
        var log = new BattleSkillLogData();
        log.AddDamage(999);
        log.AddIconType(IconType.Charm);
        log.Clear();
        foreach (var amount in amounts)
        {
            log.AddDamage(amount);
            log.AddIconType(IconType.Charm);
        }

        Assert.Equal((total, isHeal), (log.Damage, log.IsHeal));
        Assert.Equal(amounts.Length > 0 ? [IconType.Charm] : [], log.IconType);
    }

    /// <summary>The number that a widget's shown digit pictures spell, highest first; pulses over digits aside.</summary>
    static string Digits(Component widget, string prefix) =>
        string.Concat(
            widget
                .Object.GetAllInChildren<Image>()
                .Where(image => image.Enabled && image.Sprite?.Name.StartsWith(prefix) == true)
                .Where(image => image.Object.Get<BattleUIAlphaAnimation>() is null)
                .Select(image => image.Sprite!.Name[prefix.Length])
                .Reverse()
        );
}
