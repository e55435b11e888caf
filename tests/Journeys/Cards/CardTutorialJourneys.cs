using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Cards;

public sealed class CardTutorialJourneys
{
    static bool Needs(Step step) => UserDataService.Instance.IsNeedStartUpTutorial(step);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_new_guest_levels_sets_a_sphere_and_grades_up_by_tapping_only_the_holes(int width, int height)
    {
        using var game = Game.Start(Preset.AtStep(Step.HomeTalkGotoCardEnforce), shape: (width, height));
        var overlay = TapIntoTheCard(game);
        var screen = game.Find<CardDetailView>();
        var tutorial = game.Until(() =>
                game.World.FindComponents<InteractiveTutorialUI>().Any(ui => ui != overlay && ui.Exists())
            )
            .World.FindComponents<InteractiveTutorialUI>()
            .First(ui => ui != overlay && ui.Exists());
        var shot = 0;
        var effectCover = float.NaN;
        var bundleWords = float.NaN;
        var facesSeen = 0;
        var gradeWordsSeen = false;

        game.Until(
            () =>
            {
                // The grade-up's glow plays in sight, not under the dim that holds the screen for it.
                if (float.IsNaN(effectCover) && game.Shows("Skip"))
                    effectCover = CoverOverGlow();
                if (game.ViewId == ViewId.CardGradeUpBundlePopup)
                    bundleWords = SmallestPixels(game.Find<CardGradeUpBundlePopup>().Object);
                // The guest's words on the grade stand in their own row, clear of Close and of the hand that points at it.
                if (
                    game.ViewId == ViewId.CardGradeUpPopup
                    && game.Find<CardGradeUpPopup>() is var graded
                    && graded.Object.GetInChildren<TalkCaption>() is { Words: not "" } caption
                    && tutorial.Object.GetInChildren<CommonTutorialHand>() is { Object.ActiveInHierarchy: true } hand
                )
                {
                    gradeWordsSeen = true;
                    CardPopupLayoutJourneys.AssertGradeUpWordsInTheirRow(graded);
                    var plate = UIGeometry.ScreenRect(caption.Object);
                    Assert.DoesNotContain(hand.Sweep(), outline => CommonTutorialHand.Covers(outline, plate));
                }
                var hole = tutorial.Hole;
                if (!Needs(Step.CardGradeup) && hole is not null && IsOverBackArrow(hole))
                    return true;
                if (hole is null || hole.SizeDelta == Vector2.Zero)
                {
                    // A message over the whole screen is looked at as well: it keeps off the buttons and boxes it lies by.
                    if (Says(tutorial))
                    {
                        game.Shot($"card-tutorial-{shot++}");
                        AssertWordsKeepOffPopupButtons(game, tutorial);
                        facesSeen += AssertWordsOffFaces(tutorial);
                    }
                    // Between holes the popups that follow a level-up are closed as a player would: the OK is tapped
                    // from the first frame that it looks ready, while its window may still be coming in.
                    if (game.LooksReady("OK") || game.CanTap("OK"))
                        game.Tap("OK").Wait(1);
                    else if (ShownClose(game) is { } close)
                    {
                        // A Close that the player sees drawn ready over the shade, under the words, closes its popup
                        // at the first tap; the words do not take it for a tap anywhere.
                        game.TapAt(UIGeometry.ScreenRect(close).Center).Wait(1.5f);
                        Assert.False(close.ActiveInHierarchy, "The first tap on Close did not close its popup.");
                    }
                    else
                        game.TapOn().Wait(0.5f);
                    return false;
                }
                var centre = Centre(tutorial);
                game.Shot($"card-tutorial-{shot++}");
                AssertHandOffTheNeighbours(tutorial, hole);
                AssertWordsKeepOffPopupButtons(game, tutorial);
                facesSeen += AssertWordsOffFaces(tutorial);
                if (IsOverLevelUp(hole))
                {
                    AssertNoLitArtUnderTheHand(tutorial);
                    HoldWatchingGains(game, centre, tutorial).Wait(1);
                }
                else
                    game.WaitWhileWaitSeen(centre).TapAt(centre).Wait(1.5f);
                return false;
            },
            seconds: 300
        );

        Assert.True(screen.ViewData.DeepCopyUserCard!.grade > 1);
        Assert.True(facesSeen > 0, "The card's picture marks no face for the lesson's words to keep off.");
        Assert.InRange(effectCover, 0, 0.3f);
        Assert.True(gradeWordsSeen, "The guest's words on the grade never showed under the lesson's hand.");
        // The grade-up at once window's words, its sentence on what it does included, read at the kit's smallest size.
        Assert.InRange(bundleWords, CommonTextUI.SmallestSize - 0.01f, float.MaxValue);
        game.Wait(1).Shot("card-tutorial-back");
        // The hand at the back arrow keeps its size, and so finds no room in the header's corner clear of every word:
        // it may lie on the card's name below the arrow, which the lesson dims, but on no word that it leaves lit.
        var hand = tutorial.Object.GetInChildren<CommonTutorialHand>()!;
        var sweep = hand.Sweep();
        Assert.Equal(1, hand.Scale, 3);
        Assert.DoesNotContain(CommonTutorialHand.WordsOnScreen(tutorial.Object), line =>
            sweep.Any(outline => CommonTutorialHand.Covers(outline, line)) && !(hand.IsCrowded && hand.IsShaded(line))
        );
        // The first tap on the arrow that the last word points at goes back.
        game.TapAt(Centre(tutorial)).Until(() => TLTransitionManager.Instance.IsFadeShown, 3, "the fade");
        // The frame's lights go dark with the fade, rather than twinkle on alone over the black.
        game.Step();
        var lights = tutorial.Exists() ? tutorial.Object.GetAllInChildren<ParticleEmitter>() : [];
        Assert.DoesNotContain(lights, light => light.Object.ActiveInHierarchy && light.Enabled);
        // Back on the list, whose character was left open, the hand at its back arrow lies on no character.
        game.WaitFor(ViewId.CharacterList, 3).Wait(1.5f).Shot($"card-tutorial-back-on-the-list-{width}");
        game.AssertMatchesServer();
    }

    /// <summary>
    /// The lesson's first words stand in a box as wide at either shape, running to no more lines than in the widest box:
    /// at 16:9 they were squeezed into three lines over the card's picture, while a wide place was clear above the stats.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_lessons_first_words_are_not_squeezed_into_a_corner(int width, int height)
    {
        using var game = Game.Start(Preset.AtStep(Step.HomeTalkGotoCardEnforce), shape: (width, height));
        TapIntoTheCard(game);
        game.Until(() => game.Shows("This is your card")).Wait(1);
        var window = game
            .World.FindComponents<CommonTutorialMessageWindow>()
            .Single(window => window.Exists() && window.IsMessageShown);
        var (lines, fewest) = (window.LinesAt(window.Message.Rect.SizeDelta.X), window.LinesAt(WidestBox));
        Assert.True(lines <= fewest, $"The words run to {lines} lines where the widest box holds them in {fewest}.");
    }

    /// <summary>
    /// Follows the character list's lesson through its holes onto the card screen, and answers the list's overlay, which
    /// stays while the card's lesson runs.
    /// </summary>
    static InteractiveTutorialUI TapIntoTheCard(Game game)
    {
        var overlay = game.WaitFor(ViewId.CharacterList).Find<InteractiveTutorialUI>();
        for (var tap = 0; tap < 2 && game.ViewId != ViewId.CardDetail; tap++)
            game.Until(() => overlay.Hole is not null).Wait(1).TapAt(Centre(overlay)).Wait(2);
        game.WaitFor(ViewId.CardDetail);
        return overlay;
    }

    /// <summary>The widest box that a lesson's words are set in, where they have room.</summary>
    const float WidestBox = 560;

    [Fact]
    public void The_card_screen_takes_no_tap_from_its_first_frame_until_its_lesson_speaks()
    {
        using var game = Game.Start(Preset.AtStep(Step.HomeTalkGotoCardEnforce));
        var overlay = game.WaitFor(ViewId.CharacterList).Find<InteractiveTutorialUI>();
        for (var tap = 0; tap < 2 && game.ViewId != ViewId.CardDetail; tap++)
            game.Until(() => overlay.Hole is not null).Wait(1).TapAt(Centre(overlay)).Step();
        game.Until(() => game.ViewId == ViewId.CardDetail, what: "the card screen");
        var live = 0;
        game.Until(
            () =>
            {
                if (game.CanTap("Level up") || game.CanTap("Grade up"))
                    live++;
                return game.World.FindComponents<InteractiveTutorialUI>().Any(ui => ui.Exists() && Says(ui));
            },
            what: "the card lesson's first words"
        );
        Assert.Equal(0, live);
    }

    /// <summary>
    /// In the card lesson, the Bond Up that follows the level-up is tapped on its OK in the first frame that it is drawn,
    /// while its "BOND UP!" plays and its screen is still locked, as a player does on a loaded machine, where that frame
    /// stands for a good part of a second: the tap waits for the OK and closes the Bond Up, and the lesson goes on.
    /// </summary>
    [Fact]
    public void The_bond_ups_ok_tapped_in_its_first_drawn_frame_closes_it_inside_the_lesson()
    {
        using var game = Game.Start(Preset.AtStep(Step.HomeTalkGotoCardEnforce));
        game.WatchesGaps = false;
        var overlay = game.WaitFor(ViewId.CharacterList).Find<InteractiveTutorialUI>();
        for (var tap = 0; tap < 2 && game.ViewId != ViewId.CardDetail; tap++)
            game.Until(() => overlay.Hole is not null).Wait(1).TapAt(Centre(overlay)).Wait(2);
        game.WaitFor(ViewId.CardDetail);
        var tutorial = game.Until(() =>
                game.World.FindComponents<InteractiveTutorialUI>().Any(ui => ui != overlay && ui.Exists())
            )
            .World.FindComponents<InteractiveTutorialUI>()
            .First(ui => ui != overlay && ui.Exists());
        game.Until(
            () =>
            {
                if (game.View is CardLevelUpPopup)
                    return true;
                if (tutorial.Hole is not { SizeDelta.X: > 0 } hole)
                    game.TapOn().Wait(0.5f);
                else if (IsOverLevelUp(hole))
                    game.Hold(Centre(tutorial), 9).Wait(0.2f);
                else
                    game.TapAt(Centre(tutorial)).Wait(1.5f);
                return false;
            },
            seconds: 120,
            what: "the level-up's popup"
        );
        game.Until(() => game.LooksReady("OK") && game.IsCalm).Tap("OK");

        // A loaded machine's frames stand long, and the player sees the Bond Up for all of its first.
        game.FrameSeconds = 0.5f;
        SceneObject? ok = null;
        game.Until(
            () =>
                game.World.FindComponent<QuestResultCharacterLevelUpPopup>() is { } bond
                && (ok = game.Named("OK").FirstOrDefault(item => item.IsWithin(bond.Object) && IsDrawn(item)))
                    is not null,
            what: "the Bond Up's first drawn frame"
        );

        static bool IsDrawn(SceneObject item) =>
            item.GetInParent<PopupWindow>() is { } window
            && UIGeometry.GroupAlpha(window.Panel) > 0
            && !UIGeometry.VisibleScreenRect(item).IsEmpty;
        Assert.True(TLTransitionManager.Instance.InputLock, "The Bond Up's entrance was over: the tap proves nothing.");
        game.TapAt(UIGeometry.VisibleScreenRect(ok!).Center);
        game.FrameSeconds = null;
        game.Until(
            () => game.World.FindComponent<QuestResultCharacterLevelUpPopup>() is null,
            seconds: 3,
            what: "the tap on the OK to close the Bond Up"
        );
    }

    /// <summary>A popup's Close that a player sees drawn, uncovered and not greyed, whatever takes the pointer above it.</summary>
    static SceneObject? ShownClose(Game game) =>
        game.Named("Close").FirstOrDefault(close => close.ActiveInHierarchy && TapChecks.LooksShown(close));

    /// <summary>How opaque the strongest picture drawn over the middle of the glow with sparks is, infinity with none shown.</summary>
    static float CoverOverGlow()
    {
        var drawn = DrawnGraphic.OnScreen();
        var glow = drawn.FindLastIndex(seen =>
            seen is { Graphic.Additive: true, Alpha: > 0.05f } && seen.Graphic.Object.Get<ParticleEmitter>() is not null
        );
        if (glow < 0)
            return float.PositiveInfinity;
        var middle = UIGeometry.ScreenRect(drawn[glow].Graphic.Object).Center;
        return drawn
            .Skip(glow + 1)
            .Where(seen => !seen.Graphic.Additive && UIGeometry.ScreenRect(seen.Graphic.Object).Contains(middle))
            .Select(seen => seen.Alpha)
            .DefaultIfEmpty(0)
            .Max();
    }

    /// <summary>
    /// The lesson's words leave a popup's buttons in sight, its way on, as the player reads them, and lie on its window
    /// or beside it, never across its edge.
    /// </summary>
    static void AssertWordsKeepOffPopupButtons(Game game, InteractiveTutorialUI ui)
    {
        var words = MessageRects(ui);
        var buttons = game
            .World.FindComponents<CommonButtonUI>()
            .Where(button => button.Object.ActiveInHierarchy && button.Object.GetInParent<PopupWindow>() is not null)
            .Select(button => (button.Text, Area: UIGeometry.ScreenRect(button.Object)));
        foreach (var (text, area) in buttons)
            Assert.False(words.Exists(area.Overlaps), $"The lesson's words lie on the popup's \"{text}\" at {area}.");
        // Over a popup the words stand wholly on its window or wholly beside it, never across its edge.
        var windows = game
            .World.FindComponents<PopupWindow>()
            .Where(window => window.Panel.ActiveInHierarchy)
            .Select(window => UIGeometry.ScreenRect(window.Panel));
        foreach (var window in windows)
            Assert.DoesNotContain(words, line => line.Overlaps(window) && !line.Intersect(window).Equals(line));
    }

    /// <summary>
    /// The lesson's words leave the faces in the card's pictures in sight, the card's own on the left among them.
    /// </summary>
    /// <returns>How many faces the screen showed.</returns>
    static int AssertWordsOffFaces(InteractiveTutorialUI ui)
    {
        var words = MessageRects(ui);
        var faces = DrawnGraphic
            .OnScreen()
            .SelectMany(item => FacesPicture.FaceBoxes(item).Select(face => (item, face)))
            .ToList();
        var hidden = faces
            .Where(seen => words.Exists(seen.face.Overlaps))
            .Select(seen => $"{seen.item.Graphic.Object.Path} at {seen.face}");
        Assert.True(
            !hidden.Any(),
            $"The lesson's words at {string.Join(", ", words)} over {string.Join(", ", hidden)}."
        );
        return faces.Count;
    }

    /// <summary>Where the lesson's shown words stand on the screen.</summary>
    static List<Rect> MessageRects(InteractiveTutorialUI ui) =>
        ui
            .Object.GetAllInChildren<CommonTutorialMessageWindow>()
            .Where(window => window.IsMessageShown)
            .Select(window => UIGeometry.ScreenRect(window.Message))
            .ToList();

    /// <summary>
    /// Holds the level-up button as the lesson asks, and fails at a frame where a stat's rising gain, shown, passes
    /// under the lesson's words or its hand: the player reads the gains as the card grows.
    /// </summary>
    static Game HoldWatchingGains(Game game, Vector2 button, InteractiveTutorialUI ui)
    {
        const float Held = 9,
            Faint = 0.05f;
        const int LintEvery = 3;
        UserInput.SendPointer(button, isDown: true);
        game.Step();
        AssertGrowthLit(game, ui);
        for (var (start, frame) = (FrameClock.UnscaledNow, 0); FrameClock.UnscaledNow - start < Held; frame++)
        {
            game.Step();
            // The gains of one level and the next, and the labels they rise past, are read as the screen stands.
            if (frame % LintEvery == 0)
                game.Lint($"holding level up, frame {frame}");
            var words = MessageRects(ui);
            var gains = DrawnGraphic
                .OnScreen()
                .Where(seen =>
                    seen is { Graphic: Label, Alpha: > Faint }
                    && seen.Graphic.Object.GetInParent<CardStateUpText>() is not null
                );
            var hand = ui.Object.GetInChildren<CommonTutorialHand>() is { Object.ActiveInHierarchy: true } shown
                ? shown.Sweep()
                : [];
            foreach (var gain in gains)
            {
                Assert.False(
                    gain.LineRects().Exists(line => words.Exists(line.Overlaps)),
                    $"The gain \"{((Label)gain.Graphic).Text}\" rises under the lesson's words."
                );
                Assert.False(
                    gain.LineRects().Exists(line => hand.Any(outline => CommonTutorialHand.Covers(outline, line))),
                    $"The gain \"{((Label)gain.Graphic).Text}\" rises under the lesson's hand."
                );
            }
        }
        UserInput.SendPointer(button, isDown: false);
        return game.Step();
    }

    /// <summary>
    /// The lesson asks the player to hold until the card passes level 3: the level, and the stats that the gains rise
    /// from, stand lit with the gains. At 4:3 the stats stand beneath the level, and were left in the shade.
    /// </summary>
    static void AssertGrowthLit(Game game, InteractiveTutorialUI ui)
    {
        var lit = UIGeometry.ScreenRect(Assert.IsType<RectLayout>(ui.Lit).Object);
        var names = Enumerable
            .Range(1, CardStateUpTextManager.ENFORCE_PARAM_COUNT)
            .Select(stat => MasterTextDataService.Instance.Get($"Buff_{(Battle.BuffEffectId)stat}"))
            .ToHashSet();
        var watched = game.Find<CardDetailTotalUI>()
            .Object.GetAllInChildren<Label>()
            .Where(label =>
                label.Object.GetInParent<CardStateUpText>() is null
                && (label.Text.StartsWith("Lv.", StringComparison.Ordinal) || names.Contains(label.Text))
            )
            .ToList();
        Assert.Equal(1 + names.Count, watched.Count);
        foreach (var label in watched)
        {
            var shown = UIGeometry.ScreenRect(label.Object);
            Assert.True(
                lit.Intersect(shown).Size == shown.Size,
                $"\"{label.Text}\" at {shown} stands in the shade beside the lit {lit}."
            );
        }
    }

    static bool Says(InteractiveTutorialUI ui) =>
        ui.Object.GetAllInChildren<CommonTutorialMessageWindow>().Any(window => window.IsMessageShown);

    static Vector2 Centre(InteractiveTutorialUI ui) => UIGeometry.ScreenRect(ui.Hole!.Object).Center;

    /// <summary>Whether the hole opens on the button that levels up by holding: a step is known by what it shows.</summary>
    static bool IsOverLevelUp(RectLayout hole) =>
        UISystem.ClickTarget(UIGeometry.ScreenRect(hole.Object).Center)?.GetInParent<CommonButtonUI>()
            is { Text: "Level up" };

    /// <summary>
    /// The hand at a button in the hole stands whole within the window, clear of its edges, and lies on no other button
    /// of its screen or popup, whose plate would read as what it points at, as Grade up does beneath Level up. Only where
    /// no place beside the button is clear, as beside Grade up at the window's edge at 4:3, may it lie on the corner of a
    /// shaded neighbour's plate (never on its words, which the screen lint looks at), rather than be cut by the edge.
    /// </summary>
    static void AssertHandOffTheNeighbours(InteractiveTutorialUI tutorial, RectLayout hole)
    {
        if (
            UISystem.ClickTarget(UIGeometry.ScreenRect(hole.Object).Center)?.GetInParent<CommonButtonUI>()
                is not { } named
            || tutorial.Object.GetInChildren<CommonTutorialHand>() is not { Object.ActiveInHierarchy: true } hand
        )
            return;
        var sweep = hand.Sweep();
        Assert.True(
            hand.InSight() == 1,
            $"The hand at {named.Text} reaches to {hand.Reach()}, into the edge of the screen at {Display.Size}."
        );
        var covered = World
            .Current.FindComponents<CommonButtonUI>()
            // Behind a popup the screen's buttons are out of play: the popup's own are the neighbours.
            .Where(button =>
                button != named
                && button.Object.ActiveInHierarchy
                && button.Object.GetInParent<PopupWindow>() == named.Object.GetInParent<PopupWindow>()
            )
            .Where(button =>
            {
                var plate = UIGeometry.VisibleScreenRect(button.Object);
                if (hand.IsCrowded && hand.IsShaded(plate))
                    return false;
                plate = Rect.FromCorners(plate.Min + new Vector2(4), plate.Max - new Vector2(4));
                return !plate.IsEmpty && sweep.Any(outline => CommonTutorialHand.Covers(outline, plate));
            })
            .Select(button => button.Text is "" ? button.Object.Path : button.Text);
        Assert.True(!covered.Any(), $"The hand at {named.Text} lies on {string.Join(", ", covered)}.");
        // A button in a popup is pointed at from within its window: a hand across its border comes from beneath it.
        if (named.Object.GetInParent<PopupWindow>() is { IsAnimPlaying: false } popup)
        {
            var (window, reach) = (UIGeometry.ScreenRect(popup.Panel), hand.Reach());
            Assert.True(
                window.Contains(reach.Min + new Vector2(1)) && window.Contains(reach.Max - new Vector2(1)),
                $"The hand at {named.Text} reaches to {reach}, past its popup's window {window}."
            );
        }
    }

    /// <summary>
    /// The hand at Level up comes from beside the button, where the card's art band shows a face as large as the panel:
    /// lit in the hole, the hand read as poking the card's eye, so the art stands under the shade while the hand is there.
    /// </summary>
    static void AssertNoLitArtUnderTheHand(InteractiveTutorialUI tutorial)
    {
        var sweep = tutorial.Object.GetInChildren<CommonTutorialHand>()!.Sweep();
        var lit = DrawnGraphic
            .OnScreen()
            .Where(item =>
                item.Graphic.Object.GetInParent<CharacterFaceBackground>() is not null
                && item.Alpha > InteractiveTutorialUI.UnderTheShade + 0.01f
            )
            .SelectMany(item => item.LineRects().Select(drawn => drawn.Intersect(item.Clip)))
            .Where(drawn => !drawn.IsEmpty && sweep.Any(outline => CommonTutorialHand.Covers(outline, drawn)));
        Assert.True(!lit.Any(), $"The hand at Level up lies on the card's lit art at {string.Join(", ", lit)}.");
    }

    /// <summary>Whether the hole opens on the header's back arrow, the lessons' last step.</summary>
    static bool IsOverBackArrow(RectLayout hole) =>
        CommonFrameUI.Instance.BackArrow is { } arrow
        && UIGeometry.ScreenRect(arrow).Contains(UIGeometry.ScreenRect(hole.Object).Center);

    /// <summary>
    /// From the first quest, whose fight leaves the card some experience, through the card lessons: the lesson's
    /// level-up raises the bond, and "BOND UP!" follows its OK in a 4:3 window as in a wide one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_new_guest_goes_from_the_first_quest_through_the_card_lessons_tapping_only_holes(int width, int height)
    {
        using var game = Game.Start(Preset.AtStep(Step.Story_0), shape: (width, height));
        var bondSeen = false;
        game.Until(
            () =>
            {
                bondSeen |= game.View is QuestResultCharacterLevelUpPopup;
                if (
                    !Needs(Step.CardGradeup)
                    && UserDataService.Instance.GetResumeStartUpTutorialStep() > Step.CardGradeup
                )
                    return true;
                var overlay = game
                    .World.FindComponents<InteractiveTutorialUI>()
                    .LastOrDefault(ui => ui.Hole is not null);
                if (overlay?.Hole is not { } hole || hole.SizeDelta == Vector2.Zero)
                {
                    // Scenes, messages and the popups after a level-up take a tap anywhere, or on their button.
                    if (game.CanTap("OK"))
                        game.Tap("OK").Wait(1);
                    else if (game.ViewId == ViewId.QuestResult && game.CanTap("Home"))
                        game.Tap("Home").Wait(1);
                    else
                        game.TapOn().Wait(0.5f);
                    return false;
                }
                var centre = Centre(overlay);
                if (IsOverLevelUp(hole))
                    game.Hold(centre, 9).Wait(1);
                else
                    game.WaitWhileWaitSeen(centre).TapAt(centre).Wait(1.5f);
                return false;
            },
            seconds: 900
        );
        Assert.True(UserCardDataService.Instance.GetList().Exists(card => card.grade > 1));
        Assert.True(bondSeen, "No BOND UP! came after the lesson's level-up.");
    }

    /// <summary>The height in pixels of the smallest letters shown in a window, outside its lists.</summary>
    static float SmallestPixels(SceneObject window) =>
        window
            .GetAllInChildren<Label>()
            .Where(label =>
                label.Object.ActiveInHierarchy
                && label.Text.Length > 0
                && label.Object.GetInParent<ScrollView>() is null
            )
            .Min(label => UIGeometry.ScreenRect(label.Object).Height / label.Object.Rect.Size.Y * label.ShownSize);
}
