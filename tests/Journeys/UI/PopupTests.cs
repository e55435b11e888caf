using TideLark.Testing;

namespace TideLark.Journeys.UI;

public sealed class PopupTests : SharedScreenFixture
{
    const string Question = "Use 50 jewels to restore your stamina?";

    [Theory]
    [InlineData("No", TwoButtonPopup.Result.Cancel)]
    [InlineData("Yes", TwoButtonPopup.Result.Ok)]
    [InlineData("Close", TwoButtonPopup.Result.Close)]
    public void A_question_is_answered_once(string button, TwoButtonPopup.Result expected)
    {
        List<TwoButtonPopup.Result> answers = [];
        TwoButtonPopup.ShowYesNo(TransitionType.Overlay, "Recover Stamina", Question, answers.Add);
        Game.Settle().Shot("popup-question").Tap(button).WaitFor(ViewId.Reboot);
        Assert.Equal([expected], answers);
    }

    /// <summary>
    /// A popup's window comes in whole: in every frame of its entrance it is drawn not at all or opaque, never part-way,
    /// where the screen behind would show through its panel and its words.
    /// </summary>
    [Fact]
    public void A_popups_window_is_never_drawn_part_way_through_as_it_comes_in()
    {
        OneButtonPopup.ShowOk(TransitionType.Overlay, "Recover Stamina", Question);
        List<float> drawn = [];
        Game.Until(() =>
        {
            if (Game.World.FindComponent<PopupWindow>() is { } window && window.Object.ActiveInHierarchy)
                drawn.Add(UIGeometry.GroupAlpha(window.Panel));
            return Game.ViewId == ViewId.OneButtonPopup && Game.IsCalm;
        });
        Assert.Contains(1f, drawn);
        Assert.DoesNotContain(drawn, alpha => alpha is > 0f and < 1f);
        Game.Tap("Close").WaitFor(ViewId.Reboot);
    }

    /// <summary>
    /// A popup without a title, as the shop's word that the purchase cannot be paid, keeps its words as far inside its
    /// window's top edge as its button keeps inside the bottom: they stood tight under the edge, with the room below.
    /// </summary>
    [Fact]
    public void An_untitled_popup_keeps_its_words_as_far_from_its_top_as_its_button_from_its_foot()
    {
        const string Message = "You do not have enough to pay for this.\nPaid with: Festival Bell";
        OneButtonPopup.ShowOk(TransitionType.Overlay, "", Message);
        Game.WaitFor(ViewId.OneButtonPopup).Settle();
        var popup = Game.Find<OneButtonPopup>();
        var panel = UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel);
        var words = popup.Object.GetAllInChildren<Label>().Single(label => label.Text == Message);
        var button = popup.Object.GetAllInChildren<CommonButtonUI>().Single(button => button.Label?.Text == "Close");
        // The screen's y rises upwards.
        var above = panel.YMax - UIGeometry.ScreenRect(words.Object).YMax;
        var below = UIGeometry.ScreenRect(button.Object).Y - panel.Y;
        Assert.True(above >= below - 0.5f, $"the words stand {above} under the top, the button {below} over the foot");
        Game.Shot("popup-untitled").Tap("Close").WaitFor(ViewId.Reboot);
    }

    [Fact]
    public void A_popup_tells_its_opener_once_it_has_closed_and_no_one_when_the_game_closes_over_it()
    {
        List<string> told = [];
        // An opener that reaches for the game's services, which are going too while the game closes.
        void Finished() => told.Add(MasterTextDataService.Instance.Get("COMMON_OK"));
        TideLark.Rewards.MissionClearPopup.Show("Clear a quest.", false, Finished);
        Game.WaitFor(ViewId.MissionClearPopup).Wait(2).Tap("OK").WaitFor(ViewId.Reboot);
        Assert.Equal(["OK"], told);

        TideLark.Rewards.MissionClearPopup.Show("Clear a quest.", false, Finished);
        Game.WaitFor(ViewId.MissionClearPopup).Wait(2).Relaunch();
        Assert.Equal(["OK"], told);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rising_title_keeps_within_its_window_above_the_line_under_the_title(bool isBeginner)
    {
        TideLark.Rewards.MissionClearPopup.Show("Clear a quest.", isBeginner, null);
        var popup = Game.Find<TideLark.Rewards.MissionClearPopup>();
        var line = popup.Object.SelfAndDescendants().First(item => item.Name == nameof(Kit.Divider));
        var effect = Game.Find<EffectCommonUpAnimation>();
        var plate = effect.Object.SelfAndDescendants().First(item => item.Name == "Plate");
        var seen = 0;
        for (var frame = 0; frame < 2 * FrameClock.TargetRate; frame++, Game.Step())
        {
            if (!plate.ActiveInHierarchy || UIGeometry.GroupAlpha(plate) <= 0.05f || !line.ActiveInHierarchy)
                continue;
            var (frameArea, lineArea) = (UIGeometry.ScreenRect(popup.LayoutTransform), UIGeometry.ScreenRect(line));
            var plateArea = UIGeometry.ScreenRect(plate);
            // The screen's y rises upwards: the band runs from the line's top up to the frame's top edge.
            var (under, top) = (lineArea.YMax, frameArea.YMax);
            Assert.True(
                plateArea.Y >= under - 0.5f && plateArea.YMax <= top + 0.5f,
                $"the plate {plateArea} crosses the band from the line at {under} to the frame's edge at {top}"
            );
            seen++;
        }
        Assert.True(seen > 0, "the title's plate never showed");
        Game.Tap("OK").WaitFor(ViewId.Reboot);
    }

    /// <summary>
    /// A popup whose title rises as a cheer shows that one title, in one look, from its first frame: no plate of other
    /// words under it at first, nor a heading of the window that takes over as the cheer would fade, nor a window drawn
    /// a frame or more with an empty title band before the cheer faded in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_titled_by_its_cheer_shows_one_title_in_one_look_from_its_first_frame(bool isBeginner)
    {
        TideLark.Rewards.MissionClearPopup.Show("Clear a quest.", isBeginner, null);
        PopupTitles.AssertOne(Game, Game.Find<TideLark.Rewards.MissionClearPopup>(), seconds: 3);
        Game.Shot(isBeginner ? "popup-cheer-title-beginner" : "popup-cheer-title").Tap("OK").WaitFor(ViewId.Reboot);
    }

    /// <summary>
    /// A long cheer title is painted at its words' width and fitted to its window's title room as a whole, so its
    /// letters read near the size of a short one's, where a picture of a short one's width squeezed them to three fifths.
    /// </summary>
    [Fact]
    public void A_long_cheer_title_reads_as_large_as_a_short_one_within_the_title_room()
    {
        float Capital(bool isBeginner)
        {
            TideLark.Rewards.MissionClearPopup.Show("Clear a quest.", isBeginner, null);
            var popup = Game.Find<TideLark.Rewards.MissionClearPopup>();
            Game.Wait(1);
            var title = popup.Object.GetInChildren<EffectCommonUpAnimation>()!.Object.FindDescendant("Title")!;
            var (drawn, window) = (
                UIGeometry.ScreenRect(title),
                UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel)
            );
            var scale = popup.Object.GetInParent<Canvas>()!.ScaleFactor;
            var room = Kit.TitleRoom(window.Width / scale) * scale;
            Assert.InRange(drawn.X, window.Center.X - room / 2, window.Center.X);
            Assert.InRange(drawn.XMax, window.Center.X, window.Center.X + room / 2);
            var capital = PopupTitles.CapitalHeight(popup);
            Game.Tap("OK").WaitFor(ViewId.Reboot);
            return capital;
        }

        var (short_, long_) = (Capital(isBeginner: false), Capital(isBeginner: true));
        Assert.True(
            long_ >= 0.85f * short_,
            $"The long title's capitals stand {long_:0.0} px high, the short one's {short_:0.0} px."
        );
    }

    [Fact]
    public void A_popup_that_insists_ignores_the_back_key_and_taps_outside_and_reports_its_check_box()
    {
        (DontShowAgainTwoButtonPopup.Result, bool)? answer = null;
        DontShowAgainTwoButtonPopup.ShowYesNo(
            TransitionType.Overlay,
            "",
            Question,
            (result, isOn) => answer = (result, isOn),
            false,
            false
        );
        Game.Back().Settle().TapAt(new Vector2(5)).Settle();
        Assert.Null(answer);

        Game.Tap("Don't show this again").Shot("popup-check-box").Tap("Yes").WaitFor(ViewId.Reboot);
        Assert.Equal((DontShowAgainTwoButtonPopup.Result.Ok, true), answer);
    }

    [Fact]
    public void A_system_popup_works_while_input_is_locked_and_time_stands_still_and_answers_once()
    {
        List<SystemPopup.Result> answers = [];
        Screens.SetEnableInput(false);
        Screens.EnableLoadingImage(true);
        FrameClock.Scale = 0;
        SystemPopup.ShowYesNo("Connection Lost", "The server could not be reached.\nTry again?", answers.Add);
        var popup = Game.Find<SystemPopup>();

        Game.Wait(0.6f).Shot("popup-system").Tap("Yes");
        popup.Close();
        Game.Until(() => popup.IsDestroyed);
        Assert.Equal([SystemPopup.Result.ClickLeft], answers);
    }

    [Fact]
    public void Only_the_newest_system_popup_dims_the_screen_and_it_keeps_its_dimming_when_an_older_one_closes_first()
    {
        SystemPopup.ShowOk("Connection Lost", "The server could not be reached.", null);
        var older = Game.Find<SystemPopup>();
        Game.Wait(0.5f);
        SystemPopup.ShowOk("Request Declined", "The raid is over.", null);
        var newer = World.Current.FindComponents<SystemPopup>().Single(popup => popup != older);
        Game.Wait(0.5f);
        Assert.Equal((0f, 0.5f), (Dim(older), Dim(newer)));

        older.Close();
        Game.Until(() => older.IsDestroyed).Wait(0.5f);
        Assert.Equal(0.5f, Dim(newer));
        newer.Close();
        Game.Until(() => newer.IsDestroyed);

        static float Dim(SystemPopup popup) =>
            popup.Object.GetAllInChildren<Image>().First(image => image.Object.Name == "Scrim").Alpha;
    }

    [Fact]
    public void Only_a_toast_that_runs_its_time_completes()
    {
        List<string> completed = [];
        Screens.ShowToastNotify("Replaced", onComplete: () => completed.Add("first"));
        Screens.ShowToastNotify("Copied to the clipboard.", onComplete: () => completed.Add("second"));
        Game.Wait(0.5f).See("Copied").Shot("toast").Wait(1);
        Assert.Equal(["second"], completed);
        Assert.False(Game.Shows("Copied"));
    }

    [Fact]
    public void A_tap_on_a_toast_ends_it_and_presses_nothing_under_it()
    {
        var (pressed, completed) = (0, 0);
        Show(Kit.Button("COMMON_OK", () => pressed++).Size(1200, 400));
        Screens.ShowToastNotify("Copied to the clipboard.", 3f, () => completed++);
        Game.Wait(0.5f).See("Copied");
        Game.TapAt(UIGeometry.VisibleScreenRect(Game.Find<ToastNotification>().Object).Center).Wait(0.5f);
        Assert.Equal((0, 1), (pressed, completed));
        Assert.False(Game.Shows("Copied"));
    }

    /// <summary>
    /// A toast stands in the middle of the screen unless it would hide words there; then at the nearest height where it
    /// hides none, as over the captions of the quest menu's middle row.
    /// </summary>
    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 0f })]
    [InlineData(new[] { 0f, -90f, 90f })]
    public void A_toast_stands_nearest_the_middle_where_it_hides_no_words(float[] wordHeights)
    {
        foreach (var y in wordHeights)
        {
            Show(Kit.Text(out var text).Size(900, 40).At(0, y));
            text.Text = $"Words across the middle of the screen, at {y}";
        }
        Screens.ShowToastNotify("Copied to the clipboard.", 2f);
        Game.Wait(0.5f).See("Copied");
        var box = UIGeometry.ScreenRect(Game.Find<ToastNotification>().Object);
        var words = WordLines();
        Assert.True(words.Count >= wordHeights.Length, "the words are not drawn");
        // Nor does it stand so near a line that it seems to touch it: once, a few pixels under the empty list's words.
        Assert.DoesNotContain(words, Cleared(box).Overlaps);
        var offset = Math.Abs(box.Center.Y - Display.Size.Y / 2);
        if (wordHeights.Length == 0)
            Assert.True(offset < 1, $"the toast stands {offset} px from the middle of an empty screen");
        else
            Assert.True(
                offset < Display.Size.Y / 3,
                $"the toast stands {offset} px from the middle, at the screen's edge"
            );
        Game.Wait(2);
    }

    /// <summary>
    /// Words that come under a toast after it showed, as the caption of a list that its news emptied, move it off them:
    /// the screen lint sees no toast on words. So does a button without words that comes live under it, as a menu's
    /// picture cards once the menu has come in: left there, the toast hid a face on a card.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_toast_moves_off_words_or_a_button_that_come_under_it(bool button)
    {
        Screens.ShowToastNotify("You and Minnow are now friends.", 2f);
        Game.Wait(0.3f).See("Minnow");
        var place = UIGeometry.ScreenRect(Game.Find<ToastNotification>().Object);
        if (button)
            Show(Kit.TapArea(() => { }).Size(900, 160).At(0, 0));
        else
        {
            Show(Kit.Text(out var text).Size(900, 40).At(0, 0));
            text.Text = "No requests have reached you.";
        }
        Game.Wait(0.3f).Shot($"toast-off-new-{(button ? "button" : "words")}");
        Assert.DoesNotContain(ScreenLint.Look("toast"), finding => finding.Kind == ScreenLint.ToastOnText);
        var now = UIGeometry.ScreenRect(Game.Find<ToastNotification>().Object);
        Assert.NotEqual(place, now);
        if (!button)
            Assert.DoesNotContain(WordLines(), Cleared(now).Overlaps);
        if (button)
            Assert.False(now.Overlaps(new Rect(Display.Size / 2 - new Vector2(450, 80), new(900, 160))));
        Game.Wait(2);
    }

    /// <summary>
    /// A toast that words come near keeps its clearance from their lines wherever they lie: it once stood a few pixels
    /// under the empty request list's words, as if it touched them.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(90f)]
    public void A_toast_keeps_its_clearance_from_words_that_come_near_it(float y)
    {
        Screens.ShowToastNotify("You and Minnow are now friends.", 2f);
        Game.Wait(0.3f).See("Minnow");
        Show(Kit.Text(out var text).Size(900, 40).At(0, y));
        text.Text = "No requests have reached you.";
        Game.Wait(0.3f);
        var box = UIGeometry.ScreenRect(Game.Find<ToastNotification>().Object);
        Assert.DoesNotContain(WordLines(), Cleared(box).Overlaps);
        Game.Wait(2);
    }

    /// <summary>
    /// A toast keeps off the picture over an empty list's why as it keeps off the words, and moves off one that comes
    /// under it: the one that told of a new friend lay on the head of the emptied request list's people.
    /// </summary>
    [Fact]
    public void A_toast_keeps_off_the_picture_of_an_empty_list()
    {
        // The list empties under the toast that tells of the accepted request: the picture's head comes just under a
        // toast at the middle, the why below it.
        Screens.ShowToastNotify("You and Minnow are now friends.", 2f);
        Game.Wait(0.3f).See("Minnow");
        var notice = Kit.EmptyNotice(Glyph.People, "FRIEND_REQUEST_RECEIVE_EMPTY");
        Show(Kit.Group(notice).Size(1000, 200).At(0, -95));
        notice.SetActive(true);
        Game.Wait(0.3f).Shot("toast-empty-list");
        var picture = UIGeometry.VisibleScreenRect(notice.Children.First(child => child.Get<Image>() is not null));
        var toast = Game.Find<ToastNotification>();
        var box = UIGeometry.ScreenRect(toast.Object);
        Assert.False(Cleared(box).Overlaps(picture), $"the toast at {box} lies on the list's picture at {picture}");
        Assert.False(toast.IsMarkCrowded);
        Assert.DoesNotContain(ScreenLint.Look("toast"), finding => finding.Kind == ScreenLint.ToastOnText);
        Game.Wait(2);
    }

    /// <summary>
    /// A screen with marks read with words at every height but one, where a button stands, as the tower's floor list
    /// beside its Missions button, leaves the toast no clear place: it lies on a mark, in its slim form where that fits
    /// better, and never on the button or the words.
    /// </summary>
    [Fact]
    public void A_toast_with_marks_at_every_height_but_a_buttons_lies_on_a_mark_not_the_button()
    {
        var button = new Rect(Display.Size / 2 - new Vector2(450, 80), new(900, 160));
        Show(Kit.TapArea(() => { }).Size(900, 160).At(0, 0));
        // Each row's words lie left of the toast, its mark under it; none stands by the button.
        List<CommonTextUI> labels = [];
        foreach (var y in Enumerable.Range(0, 9).Select(row => 300 - row * 75f).Where(y => MathF.Abs(y) > 120))
        {
            Show(
                Kit.Row(Kit.Text(out var label).Size(240, 40), Kit.Icon(Glyph.People, 64))
                    .Size(340, 64)
                    .At(Anchor.Left, 16, y)
            );
            labels.Add(label);
        }
        labels.ForEach(label => label.Text = "Floor");
        Screens.ShowToastNotify("Clear Main Quest 3-8 to unlock.", 2f);
        Game.Wait(0.5f).See("to unlock");
        var toast = Game.Find<ToastNotification>();
        var box = UIGeometry.ScreenRect(toast.Object);
        Assert.False(box.Overlaps(button), $"the toast at {box} lies on the button at {button}");
        Assert.False(toast.IsCrowded);
        Assert.True(toast.IsMarkCrowded, $"the toast at {box} found a height clear of every mark");
        Assert.DoesNotContain(ScreenLint.Look("toast-crowded"), finding =>
            finding.Kind is ScreenLint.ToastOnText or ScreenLint.ToastOnButton
        );
        Game.Wait(2);
    }

    /// <summary>
    /// A button that a group holds for a moment, as the lobby's signs while an unlock's show plays, is still one that the
    /// player came for: a toast keeps off it where the screen leaves it a height clear of it.
    /// </summary>
    [Fact]
    public void A_toast_keeps_off_a_button_held_for_a_moment()
    {
        Show(Kit.TapArea(() => { }).Size(900, 160).At(0, 0).With<AlphaGroup>(group => group.Interactable = false));
        Screens.ShowToastNotify("You have unlocked the Arena!", 2f);
        Game.Wait(0.3f).See("Arena");
        var box = UIGeometry.ScreenRect(Game.Find<ToastNotification>().Object);
        Assert.False(
            box.Overlaps(new Rect(Display.Size / 2 - new Vector2(450, 80), new(900, 160))),
            $"The toast at {box}"
        );
        Assert.False(Game.Find<ToastNotification>().IsCrowded);
        Assert.DoesNotContain(ScreenLint.Look("toast"), finding => finding.Kind == ScreenLint.ToastOnButton);
        Game.Wait(2);
    }

    /// <summary>The lines of the words on the screen, the toast's own left out.</summary>
    static List<Rect> WordLines() =>
        [
            .. DrawnGraphic
                .OnScreen()
                .Where(drawn => drawn.Graphic is Label && drawn.Graphic.Object.GetInParent<ToastNotification>() is null)
                .SelectMany(drawn => drawn.LineRects()),
        ];

    /// <summary>A toast's place with the clearance that it keeps from words.</summary>
    static Rect Cleared(Rect box)
    {
        var room = ToastNotification.Clearance * Display.PixelsPerUnit - 0.5f;
        return new(box.X - room, box.Y - room, box.Width + 2 * room, box.Height + 2 * room);
    }

    /// <summary>A toast keeps off a text field as off a button, an empty one too: the chat's cool-down lay on its field.</summary>
    [Fact]
    public void A_toast_keeps_off_a_text_field()
    {
        Show(Kit.Input(out var field).Size(800, 56).At(0, 0));
        Screens.ShowToastNotify("You can post again in 13 s.", 2f);
        Game.Wait(0.3f).See("post again");
        var box = UIGeometry.ScreenRect(Game.Find<ToastNotification>().Object);
        Assert.False(box.Overlaps(UIGeometry.ScreenRect(field.Object)), $"the toast at {box} lies on the field");
        Game.Wait(2);
    }

    /// <summary>The lint sees a toast on words, where the screen leaves it no height clear of them.</summary>
    [Fact]
    public void The_lint_finds_a_toast_that_has_no_place_clear_of_words()
    {
        Show(Kit.Text(out var text).Size(1200, 720).At(0, 0));
        text.Text = string.Join("\n", Enumerable.Repeat("Words from the top of the screen to its foot", 24));
        Screens.ShowToastNotify("Copied to the clipboard.", 2f);
        Game.Wait(0.3f).See("Copied");
        Assert.Contains(ScreenLint.Look("toast"), finding => finding.Kind == ScreenLint.ToastOnText);
        Game.Wait(2);
    }
}
