using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Cards;

public sealed class CharacterListJourneys
{
    static List<CharacterListItem> Cells(Game game) => game.View!.Object.GetAllInChildren<CharacterListItem>();

    static bool IsOwned(CharacterListItem cell) => UserCardDataService.Instance.HasCharaId(cell.CharaId);

    static SceneObject Portrait(CharacterListItem cell) =>
        cell.Object.GetInChildren<CharacterListItemThumbnail>()!.Object;

    [Fact]
    public void Coming_back_restores_the_filter_the_open_character_and_the_scroll()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.CharacterList).Wait(1).Shot("characters");
        game.Tap(Portrait(Cells(game)[1])).Wait(0.6f).Shot("characters-movie").Wait(2).Shot("characters-open");

        game.GoTo(SceneId.CharacterList).Tap("Female").Wait(1);
        Assert.All(Cells(game), cell =>
            Assert.Equal((2, false), (MasterCharacterDataService.Instance.GetGenderById(cell.CharaId), cell.IsOpen))
        );
        var chosen = Cells(game).Take(6).Last(IsOwned);
        var (charaId, list) = (chosen.CharaId, game.Find<CharacterListScrollView>());
        game.Tap(Portrait(chosen)).Until(() => list.MovieController.IsShowing).Wait(1.5f).Shot("characters-female");
        Assert.Equal(
            chosen.ExpandedCellWidth,
            UIGeometry.VisibleScreenRect(chosen.Object).Width
                / UIGeometry.ScreenRect(chosen.Object).Width
                * chosen.Object.Rect.Width,
            1f
        );
        var scroll = list.ScrollRate;
        Assert.True(scroll > 0);

        // A card of the strip, then the profile button: either way back finds the list as it was left.
        foreach (var screen in (ViewId[])[ViewId.CardDetail, ViewId.CharacterProfile])
        {
            var cell = Assert.Single(Cells(game), cell => cell.IsOpen);
            SceneObject target =
                screen == ViewId.CardDetail
                    ? cell.Object.GetInChildren<CharacterCard>()!.Object
                    : cell.Object.GetAllInChildren<CommonButtonUI>()[^1].Object;
            game.Tap(target).WaitFor(screen).Wait(0.5f).Back();
            // The list comes in with the character open as soon as it is built, under a second after the screen
            // went black: neither the cell's widening nor its movie keeps it black.
            var black = 0;
            game.Until(() =>
            {
                black += TLTransitionManager.Instance.IsFadeShown ? 1 : 0;
                return game.ViewId == ViewId.CharacterList && !TLTransitionManager.Instance.IsFadeShown;
            });
            Assert.InRange(black * FrameClock.Delta, 0, 1);
            game.Wait(1);
            Assert.Equal(charaId, Assert.Single(Cells(game), cell => cell.IsOpen).CharaId);
            Assert.False(game.CanTap("Female"));
            Assert.Equal(scroll, game.Find<CharacterListScrollView>().ScrollRate, 0.01f);
        }
    }

    [Fact]
    public void A_character_tapped_while_another_ones_movie_starts_opens_in_its_place()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.CharacterList).Wait(1);
        var cells = Cells(game);
        game.Tap(Portrait(cells[1])).Tap(Portrait(cells[2])).Wait(3);
        Assert.Equal(cells[2].CharaId, Assert.Single(Cells(game), cell => cell.IsOpen).CharaId);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void An_open_characters_strip_shows_two_rows_of_cards_whole(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.GoTo(SceneId.CharacterList).Wait(1);
        var cell = Cells(game).First(cell => UserCardDataService.Instance.GetCardCountById(cell.CharaId) >= 3);
        game.Tap(Portrait(cell)).Wait(3).Lint("characters, a strip of two rows");

        var strip = cell.Object.GetInChildren<CharacterListItemScrollView>()!;
        var window = UIGeometry.VisibleScreenRect(strip.Object.GetInChildren<ScrollView>()!.Viewport);
        var tiles = strip
            .Object.GetAllInChildren<CharacterCard>()
            .Take(3)
            .Select(tile => UIGeometry.ScreenRect(tile.Object));
        Assert.All(tiles, tile =>
            Assert.True(tile.Y >= window.Y - 0.5f && tile.YMax <= window.YMax + 0.5f, $"{tile} cut by {window}")
        );

        // The open character's picture, under the pointer that opened it, is drawn in the band of the others: swollen
        // under the pointer, it stood taller than them and up against the header's line.
        var drawn = DrawnGraphic.OnScreen();
        var other = Cells(game).First(other => other != cell && other.Object.ActiveInHierarchy);
        var (open, closed) = (Frame(cell), Frame(other));
        Assert.True(
            Math.Abs(open.Y - closed.Y) < 0.5f && Math.Abs(open.YMax - closed.YMax) < 0.5f,
            $"the open picture {open} stands out of the band of {closed}"
        );

        // The brass frame round a character's picture, as drawn.
        Rect Frame(CharacterListItem item) =>
            drawn
                .Where(seen =>
                    seen.Graphic is Image { Sprite: var sprite }
                    && sprite == Skins.Frame
                    && seen.Graphic.Object.IsWithin(Portrait(item))
                )
                .Select(seen => seen.InkRect())
                .MaxBy(rect => rect.Height);
    }

    /// <summary>
    /// The list fills the screen's height at either shape: the characters' pictures stand as far under the header, the
    /// All / Male / Female row as far under their Profile buttons and as far over the screen's foot, in the layout's
    /// units, at 4:3 as at 16:9, so that a taller window leaves no empty band above, between or below them.
    /// </summary>
    [Fact]
    public void The_list_and_its_filter_row_fill_the_height_at_either_shape()
    {
        var gaps = new List<(float Header, float Row, float Foot)>();
        foreach (var width in (int[])[1280, 960])
        {
            using var game = Game.Start(Preset.Veteran, shape: (width, 720));
            game.GoTo(SceneId.CharacterList).Wait(1).Shot($"characters-row-{width}");
            var all = game.Named("All").Single(label => label.Get<CommonTextUI>() is not null);
            var row = UIGeometry.ScreenRect(
                game.View!.Object.GetAllInChildren<CommonButtonUI>().Single(tab => all.IsWithin(tab.Object)).Object
            );
            var profile = UIGeometry.ScreenRect(Cells(game)[0].Object.GetAllInChildren<CommonButtonUI>()[^1].Object);
            var (header, picture) = (
                UIGeometry.ScreenRect(game.Find<HeaderMenuUI>().Object),
                UIGeometry.ScreenRect(Portrait(Cells(game)[0]))
            );
            var units = Display.PixelsPerUnit;
            gaps.Add(((header.Y - picture.YMax) / units, (profile.Y - row.YMax) / units, row.Y / units));
        }
        foreach (var (header, row, foot) in gaps)
        {
            Assert.InRange(header, 0, Theme.Margin);
            Assert.InRange(row, 0, 3 * Theme.Margin);
            Assert.InRange(foot, 0, 3 * Theme.Margin);
        }
        Assert.Equal(gaps[0].Header, gaps[1].Header, 1f);
        // The larger list's Profile buttons stand a little lower in their larger cells.
        Assert.Equal(gaps[0].Row, gaps[1].Row, Theme.SmallGap);
        Assert.Equal(gaps[0].Foot, gaps[1].Foot, 1f);
    }

    /// <summary>
    /// A character's name is a picture of words, whose letters keep the kit's least size in pixels a small gap inside the
    /// cell.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_names_under_the_characters_read_at_the_least_size_within_their_cells(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.GoTo(SceneId.CharacterList).Wait(1).Shot($"characters-names-{width}");

        var names = Cells(game)
            .Where(cell => UserCardDataService.Instance.HasCharaId(cell.CharaId))
            .Select(cell => cell.Object.GetInChildren<CharacterReadShapeLoader>()!)
            .Select(loader => (Loader: UIGeometry.ScreenRect(loader.Object), Name: loader.ImageCharacterName))
            .ToList();
        Assert.NotEmpty(names);
        Assert.All(names, shown =>
        {
            var drawn = UIGeometry.ScreenRect(shown.Name.Object);
            var letters = drawn.Height / shown.Name.Object.Rect.Size.Y * CharacterReadShapeLoader.NameLetters;
            Assert.True(letters >= CommonTextUI.LeastSize - 0.01f, $"letters of {letters} px");
            var margin = Theme.SmallGap * Display.PixelsPerUnit - 0.5f;
            Assert.True(
                drawn.X - shown.Loader.X >= margin && shown.Loader.XMax - drawn.XMax >= margin,
                $"{drawn} not a small gap inside {shown.Loader}"
            );
        });
    }

    [Fact]
    public void A_character_whose_movie_is_missing_opens_with_the_still_picture()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        Directory.Delete(
            FileUtil.GetDownloadPath(FileUtil.FileType.Movie, CharacterThumbnailMovieController.MovieFolder),
            recursive: true
        );
        game.GoTo(SceneId.CharacterList, new CharacterListView.TakeoverParam(charaId: 1))
            .Wait(1)
            .Shot("characters-locked");

        var cells = Cells(game);
        Assert.True(cells[0].IsOpen && cells[0].CharacterBackgroundTransform.Require<Image>().Enabled);
        game.Tap(Portrait(cells[1])).Wait(1);
        Assert.Same(cells[1], Assert.Single(cells, cell => cell.IsOpen));
    }

    /// <summary>
    /// The lesson's holes lie over the first character and then their first card, and at each the hand points from a
    /// place clear of words: the first character, at the screen's edge between the header, the Profile button and the
    /// next character, has no clear place round their portrait, so the hand presses the portrait itself, off its middle
    /// and its painted name, and on no neighbour; the first card from a place clear of every button.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_tutorials_holes_lie_over_the_first_character_and_their_first_card(int width, int height)
    {
        using var game = Game.StartInTutorial(
            UserDataService.StartUpTutorialStep.HomeTalkGotoCardEnforce,
            width,
            height
        );
        game.WaitFor(ViewId.CharacterList).Wait(1).Shot($"characters-tutorial-{width}");
        var overlay = game.Find<InteractiveTutorialUI>();
        Assert.False(game.CanTap("Female"));
        // Round the portrait, the sway bringing its fingertip onto the frame, and off the portrait's middle.
        var first = CommonTutorialHand.Middle(UIGeometry.ScreenRect(Portrait(Cells(game)[0])));
        var hand = overlay.Object.GetInChildren<CommonTutorialHand>()!;
        Assert.False(hand.Reach().Overlaps(first), $"the hand lies on the first character at {hand.Reach()}");
        // The name is a painted picture, which the hand keeps off as words: unmarked, it was not seen, and at 4:3 the
        // hand came up from below onto it.
        var words = CommonTutorialHand.WordsOnScreen(overlay.Object);
        var name = UIGeometry.ScreenRect(
            Cells(game)[0].Object.GetInChildren<CharacterReadShapeLoader>()!.ImageCharacterName.Object
        );
        Assert.Contains(words, line => line.Overlaps(name));
        Assert.DoesNotContain(words, line => hand.Sweep().Any(outline => CommonTutorialHand.Covers(outline, line)));
        Assert.Equal(1, hand.InSight());

        game.TapAt(Hole()).Wait(2).Shot($"characters-tutorial-card-{width}");
        var card = Cells(game)[0].Object.GetInChildren<CharacterCard>()!;
        Assert.Same(card.Object, UISystem.ClickTarget(Hole()));
        Assert.InRange(Vector2.Distance(Hole(), UIGeometry.ScreenRect(card.Object).Center), 0, 2);
        AssertHandClear("the first card");

        Vector2 Hole() => UIGeometry.ScreenRect(overlay.Hole!.Object).Center;

        void AssertHandClear(string what)
        {
            var hand = overlay.Object.GetInChildren<CommonTutorialHand>()!;
            Assert.False(hand.IsCrowded, $"the hand at {what} lies on words or another button at {hand.Reach()}");
            Assert.Equal(1, hand.InSight());
        }
    }

    /// <summary>
    /// Back on the list after the card lessons, the hand points at the back arrow. The header is lower than the hand, so
    /// the hand comes up from under the arrow, over the first character's shaded picture: it lies on no word and on
    /// nothing that takes a tap, and the list keeps its start, with no bare strip at its left.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void After_the_card_lessons_the_hand_points_at_the_back_arrow_over_nothing_that_takes_a_tap(
        int width,
        int height
    )
    {
        using var game = Game.StartInTutorial(UserDataService.StartUpTutorialStep.CardGradeup, width, height);
        game.GoTo(SceneId.CharacterList).WaitFor(ViewId.CharacterList).Wait(1.5f).Shot($"characters-back-{width}");
        AssertBackArrowHandOverNothing(game);
    }

    /// <summary>The first character stands the list's own gap from its left end, as the list is laid out.</summary>
    static void AssertListAtItsStart(Game game)
    {
        var (list, first) = (game.Find<CharacterListScrollView>().ScrollArea.Object, Cells(game)[0].Object);
        var (listRect, cellRect) = (UIGeometry.ScreenRect(list), UIGeometry.ScreenRect(first));
        var perUnit = cellRect.Width / first.Rect.Width;
        Assert.Equal(Theme.Gap, (cellRect.X - listRect.X) / perUnit, 0.5f);
    }

    /// <summary>
    /// The same on the way out of lessons that the game was closed in the middle of: started again, it comes back to the
    /// list, whose lesson leads to the card once more, and from the card back to the list.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, Step.CardEnforce)]
    [InlineData(960, 720, Step.CardEnforce)]
    [InlineData(960, 720, Step.CardSphere)]
    public void After_a_restart_in_the_card_lessons_the_hand_at_the_back_arrow_lies_on_no_character(
        int width,
        int height,
        Step closedAfter
    )
    {
        using var game = Game.StartInTutorial(Step.HomeTalkGotoCardEnforce, width, height);
        FollowTheHoles(game, () => UserDataService.Instance.GetResumeStartUpTutorialStep() > closedAfter);
        game.Wait(1).Relaunch().ReachTitle().Tap("Tap to Start").PassDownload().WaitFor(ViewId.CharacterList);
        FollowTheHoles(game, () =>
            game.ViewId == ViewId.CharacterList
            && UserDataService.Instance.IsNeedStartUpTutorial(Step.HomeTalkGotoGacha)
            && game.Find<InteractiveTutorialUI>().Object.GetInChildren<CommonTutorialHand>()
                is { Object.ActiveInHierarchy: true } hand
            && hand.Target == CommonFrameUI.Instance.BackArrow
        );
        game.Wait(1.5f).Shot($"characters-back-resumed-{(int)closedAfter}-{width}");
        AssertBackArrowHandOverNothing(game);
    }

    /// <summary>Taps each hole that the lessons open, holds Level up, and passes their words and popups.</summary>
    static void FollowTheHoles(Game game, Func<bool> done) =>
        game.Until(
            () =>
            {
                if (done())
                    return true;
                var hole = game
                    .World.FindComponents<InteractiveTutorialUI>()
                    .LastOrDefault(ui => ui.Exists() && ui.Hole is not null)
                    ?.Hole;
                if (hole is null || hole.SizeDelta == Vector2.Zero)
                {
                    if (game.LooksReady("OK") || game.CanTap("OK"))
                        game.Tap("OK").Wait(1);
                    else
                        game.TapOn().Wait(0.5f);
                    return false;
                }
                var centre = UIGeometry.ScreenRect(hole.Object).Center;
                if (UISystem.ClickTarget(centre)?.GetInParent<CommonButtonUI>() is { Text: "Level up" })
                    game.Hold(centre, 9).Wait(1);
                else
                    game.WaitWhileWaitSeen(centre).TapAt(centre).Wait(1.5f);
                return false;
            },
            seconds: 300
        );

    static void AssertBackArrowHandOverNothing(Game game)
    {
        var overlay = game.Find<InteractiveTutorialUI>();
        var hand = overlay.Object.GetInChildren<CommonTutorialHand>()!;
        var arrow = CommonFrameUI.Instance.BackArrow!;
        Assert.Same(arrow, hand.Target);
        var reach = hand.Reach();
        var taken = game
            .World.FindComponents<Button>()
            .Where(button => button.Object.ActiveInHierarchy && !button.Object.IsWithin(overlay.Object))
            .Where(button => button.Object != arrow && !arrow.IsWithin(button.Object))
            .Select(button => UIGeometry.VisibleScreenRect(button.Object).Intersect(reach))
            .Where(under =>
                !under.IsEmpty && UISystem.ClickTarget(under.Center) is { } target && !target.IsWithin(overlay.Object)
            )
            .Select(under => UISystem.ClickTarget(under.Center)!.Path);
        Assert.True(!taken.Any(), string.Join("\n", taken));
        Assert.DoesNotContain(CommonTutorialHand.WordsOnScreen(overlay.Object), line =>
            hand.Sweep().Any(outline => CommonTutorialHand.Covers(outline, line))
        );
        Assert.Equal(1, hand.InSight());
        Assert.True(
            UISystem.ClickTarget(UIGeometry.ScreenRect(arrow).Center)?.IsWithin(arrow),
            "the arrow takes no tap"
        );
        AssertListAtItsStart(game);
    }
}
