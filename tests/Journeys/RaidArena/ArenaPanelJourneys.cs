using TideLark.Server;
using TideLark.Testing;
using static TideLark.Journeys.RaidArena.ArenaStage;
using ResultType = TideLark.RaidArena.ArenaResultController.ArenaResultType;

namespace TideLark.Journeys.RaidArena;

/// <summary>The arena's panels and popups, filled from chosen records.</summary>
public sealed class ArenaPanelJourneys
{
    /// <remarks>
    /// The light pulses, so it is weighed over a whole pulse. It takes the button's own outline: a box's frame around
    /// the pill stood clear of it at the panel's foot and read as a box laid on the panel's edge.
    /// </remarks>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_battle_buttons_ready_light_follows_its_outline_and_stays_on_its_panel_through_its_pulse(int width)
    {
        const int PulseFrames = 50;
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        var view = game.EnterArena();
        SceneObject Light() => view.Object.FindDescendant("Ready")!;
        var light = Light().Get<Image>()!;
        var button = light.Object.Parent!.GetAllInChildren<Image>().First(image => image.Sprite == Skins.Primary);
        var buttonRect = UIGeometry.ScreenRect(button.Object);
        var panel = view
            .Object.GetAllInChildren<Image>()
            .Where(image => image.Sprite == Skins.Panel)
            .Select(image => UIGeometry.ScreenRect(image.Object))
            .First(rect => rect.Union(buttonRect) == rect);
        Assert.Equal(button.Sprite!.Border, light.Sprite!.Border);
        var reach = UIGeometry.ScreenRect(Light());
        for (var frame = 0; frame < PulseFrames; frame++)
            reach = reach.Union(UIGeometry.ScreenRect(game.Step().Find<PvPView>().Object.FindDescendant("Ready")!));
        Assert.True(panel.Union(reach) == panel, $"The light reaches {reach}, past its panel {panel}.");
    }

    [Fact]
    public void The_result_panel_finds_the_outcome_by_the_borders_and_rankings_of_the_ladder()
    {
        using var game = Game.Start(Preset.Veteran);
        // Class, points before, change, ranking, win: the outcome shown, and the points to the border shown.
        (int Class, int Points, int Change, int Ranking, bool IsWin, ResultType Type, string Next)[] cases =
        [
            (32, 620, 40, 0, true, ResultType.ResultVictoryClassUp, "190"),
            (32, 560, 40, 0, true, ResultType.ResultVictory, "50"),
            (81, 5580, 25, 0, true, ResultType.ResultVictoryClassUp, "445"),
            (93, 6990, 25, 100, true, ResultType.ResultVictoryClassUp, "485"),
            (93, 6990, 25, 101, true, ResultType.ResultVictory, "0"),
            (31, 655, -20, 0, false, ResultType.ResultLoseClassDown, "15"),
            (23, 4, -4, 0, false, ResultType.ResultLose, "100"),
            (92, 7200, -25, 101, false, ResultType.ResultLoseClassDown, "0"),
            (92, 7200, -25, 100, false, ResultType.ResultLose, "325"),
        ];
        foreach (var (classId, points, change, ranking, isWin, type, next) in cases)
        {
            var panel = FilledPanel(game, classId, points, change, isWin, ranking);
            Assert.Equal((classId, type), (classId, panel.ResultType));
            Assert.Equal(next, panel.NextClassBorder);
            panel.Object.Destroy();
        }
    }

    [Fact]
    public void The_result_panel_draws_the_class_row_around_the_player_and_the_final_points_shifted()
    {
        using var game = Game.Start(Preset.Veteran);
        // Class, points before, change, win: the five emblems as class sprite/grade sprite ("-" no grade, "" hidden),
        // and the final points' digit images, least significant first ("_" hidden). At either end of the ladder the
        // classes past it are left out, never drawn as a second copy of the end class, whether the class is kept or not.
        (int Class, int Points, int Change, bool IsWin, string Icons, string Final)[] cases =
        [
            (53, 1720, 45, true, "2/1|2/0|3/2|3/1|3/0", "_ 5 6 7 1"),
            (94, 6100, -60, false, "6/0|7/2|7/1|7/0|8/-", "_ 0 4 0 6"),
            (92, 7400, 150, true, "7/1|7/0|8/-|9/-|", "_ 0 5 5 7"),
            (91, 7600, 25, true, "7/0|8/-|9/-||", "_ 5 2 6 7"),
            (23, 99_985, 40, true, "||0/2|0/1|0/0", "9 9 9 9 9"),
            (22, 160, 40, true, "|0/2|0/1|0/0|1/2", "_ 0 0 2 _"),
            (22, 150, -10, false, "|0/2|0/1|0/0|1/2", "_ 0 4 1 _"),
            (22, 110, -20, false, "|0/2|0/1|0/0|1/2", "_ 0 9 _ _"),
            (21, 250, 40, true, "0/2|0/1|0/0|1/2|1/1", "_ 0 9 2 _"),
        ];
        foreach (var (classId, points, change, isWin, icons, final) in cases)
        {
            var panel = FilledPanel(game, classId, points, change, isWin);
            var (classSprites, gradeSprites) = (
                Field<Sprite[]>(panel, "m_spriteClassIcon"),
                Field<Sprite[]>(panel, "m_spriteGradeIcon")
            );
            var grades = Field<Image[]>(panel, "m_imageGradeIcon");
            var shown = Field<Image[]>(panel, "m_imageClassIcon")
                .Select(
                    (icon, i) =>
                        !icon.Object.ActiveSelf
                            ? ""
                            : $"{Array.IndexOf(classSprites, icon.Sprite)}/{(grades[i].Object.ActiveSelf ? Array.IndexOf(gradeSprites, grades[i].Sprite) : "-")}"
                );
            var digits = Field<Sprite[]>(panel, "m_spriteNumber");
            var drawn = Field<Image[]>(panel, "m_imagePointFix")
                .Select(image => image.Object.ActiveSelf ? $"{Array.IndexOf(digits, image.Sprite)}" : "_");
            Assert.Equal((classId, icons, final), (classId, string.Join('|', shown), string.Join(' ', drawn)));
            panel.Object.Destroy();
        }
    }

    [Fact]
    public void The_result_panel_ends_its_animation_with_the_class_now_held_drawn_largest()
    {
        using var game = Game.Start(Preset.Veteran);
        game.View!.Object.SetActive(false);
        // Class, points before, change, win: the outcome, the emblem drawn largest once it has played (2 is the class
        // held before), and whether the promotion is named.
        (int Class, int Points, int Change, bool IsWin, ResultType Type, int Largest, bool IsCheered)[] cases =
        [
            (23, 40, 40, true, ResultType.ResultVictory, 2, false),
            (23, 80, 40, true, ResultType.ResultVictoryClassUp, 3, true),
            (32, 560, -10, false, ResultType.ResultLose, 2, false),
            (31, 655, -20, false, ResultType.ResultLoseClassDown, 1, false),
        ];
        foreach (var (classId, points, change, isWin, type, largest, isCheered) in cases)
        {
            var panel = FilledPanel(game, classId, points, change, isWin);
            panel.SettingAnimation();
            game.Wait(3).Shot($"arena-result-played-{type}");
            var widths = Field<Image[]>(panel, "m_imageClassIcon")
                .Select(emblem => emblem.Object.ActiveInHierarchy ? UIGeometry.ScreenRect(emblem.Object).Width : 0)
                .ToList();
            var cheered =
                panel.Object.FindDescendant("ClassUp") is { ActiveInHierarchy: true } cheer
                && UIGeometry.GroupAlpha(cheer) > 0.9f;
            Assert.Equal(
                (classId, type, largest, isCheered),
                (classId, panel.ResultType, widths.IndexOf(widths.Max()), cheered)
            );
            Assert.True(widths.Max() > 1.2f * widths.Where((_, i) => i != largest).Max(), string.Join(", ", widths));
            panel.Object.Destroy();
        }
    }

    /// <summary>A result panel on its own, filled from an arena log of a class, points and their change.</summary>
    static ArenaResultController FilledPanel(
        Game game,
        int classId,
        int points,
        int change,
        bool isWin,
        int ranking = 0
    )
    {
        var panel = Templates.Instantiate<ArenaResultController>(game.Find<Canvas>().Object);
        panel.SettingArenaResult(
            isWin,
            new LogArena
            {
                arena_class_id = classId,
                arena_point = points,
                ranking = ranking,
                win_arena_point = isWin ? change : 0,
                lose_arena_point = isWin ? 0 : change,
            }
        );
        return panel;
    }

    [Fact]
    public void The_result_panel_spaces_its_points_evenly_and_centres_the_emblems_it_shows()
    {
        using var game = Game.Start(Preset.Veteran);
        var panel = Templates.Instantiate<ArenaResultController>(game.Find<Canvas>().Object);
        // The panel stands alone, as on its own screen, not under the room's signs.
        game.View!.Object.SetActive(false);
        panel.SettingArenaResult(
            true,
            new LogArena
            {
                arena_class_id = 23,
                arena_point = 0,
                win_arena_point = 40,
            }
        );
        game.Step(2).Shot("arena-result-lowest-class");

        static Rect Drawn(IEnumerable<Image> images) =>
            images
                .Where(image => image.Object.ActiveInHierarchy)
                .Select(image => UIGeometry.ScreenRect(image.Object))
                .Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        // Points before, the arrow, points after and their unit, in the well.
        var well = panel.Object.FindDescendant("Fix")!.Parent!.Children;
        var row = new[]
        {
            Drawn(Field<Image[]>(panel, "m_imagePointCurrent")),
            UIGeometry.ScreenRect(well[1]),
            Drawn(Field<Image[]>(panel, "m_imagePointFix")),
            UIGeometry.ScreenRect(well[3]),
        };
        var gaps = row.Zip(row[1..], (left, right) => right.X - left.XMax).ToList();
        Assert.True(gaps.Max() - gaps.Min() < 4, $"gaps {string.Join(", ", gaps)}");

        var emblems = Drawn(Field<Image[]>(panel, "m_imageClassIcon"));
        var body = UIGeometry.ScreenRect(panel.Object);
        Assert.True(Math.Abs(emblems.Center.X - body.Center.X) < 4, $"emblems {emblems} in {body}");
    }

    /// <remarks>
    /// Each digit is a picture of its own, edged with ink: set side by side in cells of one width, a narrow 1 or 4 stood
    /// as far from its neighbours as a letter's width ("4 0 pt", "1 0 0%"). Neighbours' faces stand no further apart than
    /// half their outline, and never so close that an outline covers a face; the ranking's digits, set at a fixed pitch,
    /// keep their shape.
    /// </remarks>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_top_screens_big_figures_stand_as_close_as_written_ones(int width)
    {
        using var game = Game.Start(
            Preset.Veteran,
            player =>
            {
                player.Stand(1040);
                player.Standing().Wins = 11;
                player.Standing().Streak = 10;
            },
            shape: (width, 720)
        );
        var view = game.EnterArena();
        game.Shot("arena-top-figures");
        foreach (
            var row in new[]
            {
                "m_imagePointDigit",
                "m_imagePercentageDigit",
                "m_imageWinDigit",
                "m_imageWinningStreakDigit",
            }
        )
        {
            var shown = Field<Image[]>(view, row)
                .Where(image => image.Object.ActiveInHierarchy)
                .Select(image =>
                    (
                        Digit: Array.IndexOf(ArenaArt.BigDigits, image.Sprite) is var big and >= 0
                            ? big
                            : Array.IndexOf(ArenaArt.MiddleDigits, image.Sprite),
                        Rect: UIGeometry.ScreenRect(image.Object)
                    )
                )
                .OrderBy(digit => digit.Rect.X)
                .ToList();
            Assert.True(shown.Count > 1, $"{row} shows {shown.Count} digits.");
            foreach (var (left, right) in shown.Zip(shown[1..]))
            {
                var height = left.Rect.Height;
                var faces =
                    right.Rect.Center.X - left.Rect.Center.X - (Ink(left.Digit, height) + Ink(right.Digit, height)) / 2;
                var most = height * TightDigits.Edge / 2 + 1.5f;
                Assert.True(
                    faces >= height * TightDigits.Edge / 2 - 1.5f && faces <= most,
                    $"In {row}, the faces of {left.Digit} and {right.Digit} stand {faces:0.0} apart, not about {most - 1.5f:0.0}."
                );
            }
        }
        var ranking = view
            .Object.GetAllInChildren<Image>()
            .Where(image => image.Object.ActiveInHierarchy && ArenaArt.BigDigits.Contains(image.Sprite!))
            .Where(image => !Field<Image[]>(view, "m_imagePointDigit").Contains(image));
        Assert.All(ranking, image => Assert.Equal(ImageFit.Height, image.Fit));
    }

    /// <summary>The width of a digit's ink in a picture of a height, as the arena's lettering sets it.</summary>
    static float Ink(int digit, float height)
    {
        using var font = new SkiaSharp.SKFont(FontFace.Of(FontWeight.Heavy).Typeface, 0.9f * height)
        {
            Subpixel = true,
        };
        font.MeasureText($"{digit}", out var ink);
        return ink.Width;
    }

    [Fact]
    public void The_class_list_shows_each_class_and_the_season_reward_places_its_ranking_by_its_digits()
    {
        using var game = Game.Start(Preset.Veteran);
        var arena = new UserArenaDataEntity { arena_class_id = 23, arena_point = 40 };
        PvPClassAndRemunerationListPopup.ShowNoButton(TransitionType.Overlay, arena, null);
        game.WaitFor(ViewId.PvPClassAndRemunerationListPopup).Wait(1).Shot("arena-class-list");
        game.See("0 – 99 pt").See("60 pt");

        game.Tap(Emblem(game, "Legend"))
            .Wait(0.5f)
            .See("7,500 pt or more")
            .See("Ranked 10 or better")
            .Shot("arena-class-list-top");
        game.Tap(Emblem(game, "Champion")).Wait(0.5f).See("7,000 – 7,499 pt").See("Ranked 100 or better");
        game.Back().WaitFor(ViewId.Home);

        foreach (var (ranking, x) in new[] { (1234567, 60f), (5, -40f), (12345, 40f), (0, -40f) })
        {
            PvPRemunerationReceivedPopup.ShowOneButton(
                TransitionType.Overlay,
                new()
                {
                    result_ranking = ranking,
                    arena_point = 123_456,
                    result_arena_class_id = 91,
                },
                null
            );
            var popup = game.WaitFor(ViewId.PvPRemunerationReceivedPopup).Find<PvPRemunerationReceivedPopup>();
            Assert.Equal(x, popup.RankingPanelPosition.X);
            if (ranking == 5)
                game.Wait(0.5f).Shot("arena-season-reward-top");
            game.Tap("OK").WaitFor(ViewId.Home);
        }
    }

    /// <summary>
    /// A squarer window sets the texts larger in the popup's units, so the columns need their room at both shapes: a
    /// range that shrank to fit read smaller than the same column's ranges of another class.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_class_list_sets_every_class_s_ranges_and_rewards_at_their_own_size(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        PvPClassAndRemunerationListPopup.ShowNoButton(
            TransitionType.Overlay,
            new UserArenaDataEntity { arena_class_id = 23, arena_point = 40 },
            null
        );
        game.WaitFor(ViewId.PvPClassAndRemunerationListPopup).Wait(0.5f);
        var popup = game.Find<PvPClassAndRemunerationListPopup>();
        var columns = new[] { "m_textPtRange", "m_textRewardBerryQuantity" }.Select(name =>
            Field<CommonTextUI[]>(popup, name)
        );
        var shrunk = new List<string>();
        // From the last class back, so that each tap brings a class other than the one shown, as the player's own opens.
        foreach (
            var icon in popup
                .Object.GetAllInChildren<ArenaClassIcon>()
                .Where(i => i.ClassIconButton.Interactable)
                .Reverse()
        )
        {
            game.Tap(icon.ClassIconButton).Wait(0.3f);
            foreach (var label in columns.SelectMany(column => column).Select(text => text.Object.Get<Label>()!))
            {
                if (label.Object.ActiveInHierarchy && label.Text.Length > 0 && label.ShownSize < label.SetSize - 0.01f)
                    shrunk.Add(
                        $"{icon.ClassName}: \"{label.Text}\" at {label.ShownSize:0.0} of {label.SetSize:0.0}, needs {label.PreferredWidth:0} in {label.Object.Rect.Width:0}"
                    );
            }
        }
        game.Shot($"arena-class-list-{width}");
        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
    }

    /// <summary>The emblem of a class in the class list, which is its button.</summary>
    static CommonButtonUI Emblem(Game game, string name) =>
        game.Find<PvPClassAndRemunerationListPopup>()
            .Object.GetAllInChildren<ArenaClassIcon>()
            .First(icon => icon.ClassName == name && icon.ClassIconButton.Interactable)
            .ClassIconButton;
}
