using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

/// <summary>The start-up tutorial opens its holes where the popups of a card's growth keep their buttons.</summary>
public sealed class CardPopupLayoutJourneys
{
    /// <summary>Where the tutorial's hole of that rectangle lies on the screen.</summary>
    internal static Vector2 OnScreen(float x, float y)
    {
        var overlay = InteractiveTutorialUI.Create();
        // Only measured, it must not hold the tap that follows in the frame it goes.
        overlay.SetInputEnable(false);
        overlay.SetMask(new Rect(x, y, 220, 96), InteractiveTutorialUI.Anchor.Center);
        Layout.Settle(overlay.Object);
        var centre = UIGeometry.ScreenRect(overlay.Hole!.Object).Center;
        overlay.Object.Destroy();
        return centre;
    }

    static void AssertButtonAt(Game game, string text, float x, float y)
    {
        game.Until(() => game.CanTap(text)).Wait(1).Shot($"layout-{game.ViewId}");
        var button = Assert.Single(game.World.FindComponents<CommonButtonUI>(), button =>
            button.Object.ActiveInHierarchy && button.Text == text
        );
        var centre = UIGeometry.ScreenRect(button.Object).Center;
        Assert.InRange(Vector2.Distance(centre, OnScreen(x, y)), 0, 4);
    }

    [Fact]
    public void The_ok_buttons_of_the_popups_after_a_level_up_lie_under_the_tutorials_hole()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        // The journey opens each popup itself a second after the one before, as no player could.
        game.WatchesGaps = false;
        var card = UserCardDataService.Instance.GetList()[0];
        var character = MasterCardDataService.Instance.CardIdToCharacterId(card.card_id);

        CardLevelUpPopup.Show(card, card, null);
        AssertButtonAt(game, "OK", 0, -270);
        game.Tap("OK").Wait(1);

        game.Until(() => QuestResultCharacterLevelUpPopup.Show(character, 2, null) > 0);
        game.Wait(1).Shot("character-level-up");
        AssertButtonAt(game, "OK", 0, -270);
        // What the bond opens, or opens later, is said on the popup's flat ground, not on a raised plate that a player
        // takes for a button.
        var raised = game.Find<QuestResultCharacterLevelUpPopup>()
            .Object.GetAllInChildren<Image>()
            .Where(image =>
                image is { Sprite: var sprite, Object.ActiveInHierarchy: true }
                && sprite == Skins.Plate
                && image.Object.GetInParent<Button>() is null
                && image
                    .Object.GetAllInChildren<Label>()
                    .Exists(label => label.Object.ActiveInHierarchy && label.Text != "")
            )
            .Select(image => string.Join(" ", image.Object.GetAllInChildren<Label>().Select(label => label.Text)));
        Assert.Empty(raised);
        game.Tap("OK").Wait(1);

        var stories = UserCardDataService
            .Instance.GetList()
            .Select(owned => MasterStoryDataService.Instance.GetCardDatas(owned.card_id))
            .First(list => list.Count > 0);
        game.Until(() => QuestResultCardStoryOpenPopup.Show(stories, null) > 0);
        game.Wait(1).See(stories[0].str_title).Shot("card-story-open");
        AssertButtonAt(game, "OK", 0, -270);
    }

    /// <summary>
    /// The guest's words on the level-up popup stand clear of the window's side and foot and of OK by the kit's margin,
    /// under their speaker's name, at either shape, for as long as the popup stands: they were pressed against the frame's
    /// foot, and named nobody.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_level_up_words_keep_a_margin_from_the_window_and_ok(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        var card = UserCardDataService.Instance.GetList()[0];
        CardLevelUpPopup.Show(card, card, null);
        var popup = game.WaitFor(ViewId.CardLevelUpPopup).Find<CardLevelUpPopup>();
        var caption = popup.Object.GetInChildren<TalkCaption>()!;
        game.Until(() => caption.Words != "", 3, "the guest's words").Wait(0.5f).Shot($"card-level-up-words-{width}");

        var ok = UIGeometry.ScreenRect(popup.Object.FindDescendant("Ok")!);
        var (words, window) = (UIGeometry.ScreenRect(caption.Object), UIGeometry.ScreenRect(popup.LayoutTransform));
        var margin = Theme.Margin * ok.Width / 220 - 1;
        // Off the window's side by its padding, as the other popups' words stand: nearer, the plate crowded the frame.
        Assert.InRange(words.X - window.X, Kit.WindowPadding * ok.Width / 220 - 1, float.MaxValue);
        Assert.InRange(words.Y - window.Y, margin, float.MaxValue);
        Assert.InRange(ok.X - words.XMax, margin, float.MaxValue);
        Assert.InRange(words.YMax, ok.Y, window.YMax - margin);
        // The speaker's name stands on the words' top edge, under the stats rather than on their well.
        var tag = UIGeometry.ScreenRect(caption.Object.FindDescendant("Speaker")!);
        var stats = UIGeometry.ScreenRect(
            popup.Object.GetAllInChildren<Image>().First(image => image.Sprite == Skins.Well).Object
        );
        Assert.Equal(MasterCharacterDataService.Instance.GetNameById(card.CharaId), caption.Speaker);
        Assert.True(tag.YMax < stats.Y, $"the speaker's name at {tag} lies on the stats at {stats}");

        // Long after the line has been heard, while the player still reads the stats, the words stand beside OK: gone,
        // they left a bare band there.
        game.Wait(10);
        Assert.True(caption.Words != "" && caption.Object.ActiveInHierarchy, "the guest's words went before the popup");
    }

    /// <summary>
    /// The grade-up's new skill whose description runs longest in the sample world stands in a recess that holds its
    /// lines with the kit's padding under the last, and the recess keeps clear of the guest's words under it, at
    /// either shape: its last line sat on the recess's foot.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_new_skill_of_a_grade_up_keeps_its_lines_inside_its_recess(int width, int height)
    {
        using var game = Game.Start(Preset.Demo, shape: (width, height));
        var skills = MasterCardSkillDataService.Instance;
        var (card, skill) = UserCardDataService
            .Instance.GetList()
            .Select(card => (card, skill: skills.GetSkillDataAt(card.card_id, card.grade + 1)))
            .Where(pair => pair.skill is not null)
            .MaxBy(pair => pair.skill!.detail.Length);
        var after = card.DeepCopy();
        after.grade++;
        CardGradeUpPopup.Show(card, after, false, null);
        var popup = game.WaitFor(ViewId.CardGradeUpPopup).Find<CardGradeUpPopup>();
        game.See(skill!.detail).Wait(1).Shot($"grade-up-new-skill-{width}");

        var recess = popup
            .Object.GetAllInChildren<Image>()
            .Last(image => image.Sprite == Skins.Well && image.Object.IsWithin(popup.LayoutTransform))
            .Object;
        var lines = game.Named(skill.detail).Single().Get<Label>()!.Block.LineCount;
        Assert.True(lines >= 2, $"the longest description takes {lines} lines");
        var foot = UIGeometry.ScreenRect(recess).Y;
        // The guest's words stand in their room under the recess, the speaker's name rising over its top edge.
        var room = popup.Object.GetInChildren<TalkCaption>(includeInactive: true)!.Object.Parent!;
        var top = UIGeometry.ScreenRect(room).YMax + Kit.TagHeight / 2 * PixelsPerUnit(popup);
        Assert.True(
            foot >= top,
            $"the recess's foot at {foot} lies on the guest's words, whose name's top is at {top}"
        );
    }

    /// <summary>
    /// On BOND UP! the guest's words stand on a plate as wide as the notes above it on what the bond opens, edge on edge,
    /// at either shape, rather than stick out past them on both sides.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_bond_up_words_line_up_with_the_notes_above_them(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        game.WatchesGaps = false;
        var card = UserCardDataService.Instance.GetList()[0];
        var character = MasterCardDataService.Instance.CardIdToCharacterId(card.card_id);
        game.Until(() => QuestResultCharacterLevelUpPopup.Show(character, 2, null) > 0);
        var popup = game.WaitFor(ViewId.QuestResultCharacterLevelUpPopup).Find<QuestResultCharacterLevelUpPopup>();
        var caption = popup.Object.GetInChildren<TalkCaption>()!;
        game.Until(() => caption.Words != "", 3, "the guest's words").Wait(0.5f).Shot($"bond-up-words-{width}");
        var note = popup
            .Object.GetAllInChildren<Label>()
            .First(label =>
                label.Object.ActiveInHierarchy && label.Text.StartsWith("The next", StringComparison.Ordinal)
            )
            .Object.Parent!;
        var (above, plate) = (UIGeometry.ScreenRect(note), UIGeometry.ScreenRect(caption.Object));
        Assert.True(
            Math.Abs(above.X - plate.X) <= 1 && Math.Abs(above.XMax - plate.XMax) <= 1,
            $"the words at {plate} under the notes at {above}"
        );
    }

    /// <summary>
    /// On the rank-up and the arena's class-up, a party member's words stand on a plate as wide as the window's content,
    /// the rows above it, edge on edge at either shape, rather than stick out past them into the window's padding.
    /// </summary>
    [Theory]
    [InlineData(ViewId.QuestResultPlayerRankUpPopup, 1280)]
    [InlineData(ViewId.QuestResultPlayerRankUpPopup, 960)]
    [InlineData(ViewId.PvPClassUpAnnouncePopup, 1280)]
    [InlineData(ViewId.PvPClassUpAnnouncePopup, 960)]
    public void A_rise_popups_words_line_up_with_the_rows_above_them(ViewId view, int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.WatchesGaps = false;
        game.Until(() =>
            (
                view == ViewId.PvPClassUpAnnouncePopup
                    ? PvPClassUpAnnouncePopup.Show(
                        TransitionType.Overlay,
                        MasterArenaDataService.Instance.masterArenaClassDatas.First()!.id,
                        null
                    )
                    : QuestResultPlayerRankUpPopup.Show(UserDataService.Instance.UserRank - 1, "", null)
            ) > 0
        );
        var popup = game.WaitFor(view).View!;
        // The plate is laid out in its room while the words are down.
        var room = popup.Object.GetInChildren<TalkCaption>(includeInactive: true)!.Object;
        game.Wait(1);
        if (popup.Object.GetInChildren<QuestResultPlayerRankUpPopup>() is { } rise)
        {
            // A rise that no one speaks of, as after a skip, keeps no empty room for words above OK.
            var scale = popup.Object.GetInParent<Canvas>()!.ScaleFactor;
            var recovered = popup
                .Object.GetAllInChildren<Label>()
                .First(label => label.Object.ActiveInHierarchy && label.Text.StartsWith("You have recovered"))
                .Object;
            var ok = game.Named("OK").First().GetInParent<CommonButtonUI>()!.Object;
            var gap = UIGeometry.ScreenRect(recovered).Y - UIGeometry.ScreenRect(ok).YMax;
            Assert.True(gap <= (Theme.Margin + 1) * scale, $"{gap} px between the stamina's words and OK");
            game.Shot($"rise-unspoken-{width}");
            rise.Say("c001_chrrankup@vo_prankup_c001", 1);
        }
        game.Wait(1).Shot($"rise-words-{view}-{width}");
        // Both windows are 640 wide.
        var plate = AssertStandsAsWideAsTheRows(popup.Object, room, 640);
        // The rank's stamina well above the words lines up with them too.
        if (popup.Object.GetInChildren<QuestResultPlayerRankUpPopup>() is not null)
        {
            var well = popup
                .Object.GetAllInChildren<Label>()
                .First(label => label.Text == MasterTextDataService.Instance.GetText("QUEST_RESULT_STAMINA_MAX"))
                .Object.Parent!;
            var stamina = UIGeometry.ScreenRect(well);
            Assert.True(
                Math.Abs(stamina.X - plate.X) <= 1 && Math.Abs(stamina.XMax - plate.XMax) <= 1,
                $"the words at {plate} under the stamina at {stamina}"
            );
        }
    }

    /// <summary>
    /// Fails unless a plate in a popup's column stands as wide as the window's content, the rows above it, one window
    /// padding in from either edge of the window, rather than stick out past them into the padding.
    /// </summary>
    /// <returns>The plate's place on the screen.</returns>
    internal static Rect AssertStandsAsWideAsTheRows(SceneObject popup, SceneObject plate, float windowWidth)
    {
        var window = UIGeometry.ScreenRect(popup.GetInChildren<PopupWindow>()!.Panel);
        var (padding, place) = (Kit.WindowPadding * window.Width / windowWidth, UIGeometry.ScreenRect(plate));
        Assert.True(
            Math.Abs(window.X + padding - place.X) <= 1 && Math.Abs(window.XMax - padding - place.XMax) <= 1,
            $"the words at {place} in the window at {window}, whose rows stand {padding} px in"
        );
        return place;
    }

    [Fact]
    public void A_popup_with_pictures_opens_with_them_shown_rather_than_spinners()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var card = UserCardDataService.Instance.GetList()[0];
        CardLevelUpPopup.Show(card, card, null);
        var popup = game.Find<CardLevelUpPopup>();
        var (opened, loaders) = (false, new List<SpriteLoaderEx>());
        for (var frame = 0; frame < 3 * FrameClock.TargetRate && !opened; frame++, game.Step())
        {
            var window = popup.LayoutTransform;
            opened =
                window.ActiveInHierarchy
                && UIGeometry.ScreenRect(window).Width > 1
                && UIGeometry.GroupAlpha(window) > 0.05f;
            loaders = popup.Object.GetAllInChildren<SpriteLoaderEx>();
        }
        Assert.True(opened, "the popup never opened");
        Assert.NotEmpty(loaders);
        Assert.DoesNotContain(loaders, loader => loader.IsLoading);
    }

    /// <summary>
    /// The grade-up result's guest speaks on a plate in a row of its own under the skill's recess, edge on edge with it
    /// and clear of Close by the kit's gap, with or without a new skill, and the words of a grade that opens none keep
    /// the kit's padding inside the recess, at either shape: at 4:3 the plate stood squeezed into two lines beside Close,
    /// and the one line on no new skill ran past the recess's foot.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_grade_up_words_stand_in_a_row_of_their_own_in_line_with_the_skill(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        // The second popup is opened by the journey, not by the first's Close.
        game.WatchesGaps = false;
        var skills = MasterCardSkillDataService.Instance;
        var card = UserCardDataService.Instance.GetList()[0];
        foreach (var opens in new[] { true, false })
        {
            var grade = Enumerable
                .Range(card.grade + 1, 11)
                .First(next => skills.GetSkillDataAt(card.card_id, next) is not null == opens);
            var after = UserCardDataService.GetFriendCard(card.card_id, card.lv, grade, card.limit_break_count);
            var before = UserCardDataService.GetFriendCard(card.card_id, card.lv, grade - 1, card.limit_break_count);
            CardGradeUpPopup.Show(before, after, isTutorial: false, null);
            var popup = game.WaitFor(ViewId.CardGradeUpPopup).Find<CardGradeUpPopup>();
            var character = MasterCardDataService.Instance.CardIdToCharacterId(card.card_id);
            popup.Say($"gradeup@vo_gradeup1_c{character:D3}");
            game.Wait(1).Shot($"grade-up-words-{(opens ? "skill" : "no-skill")}-{width}");
            AssertGradeUpWordsInTheirRow(popup);
            if (!opens)
            {
                var words = game.Named("No new skill at this grade.").Single();
                var (box, well) = (UIGeometry.ScreenRect(words), UIGeometry.ScreenRect(words.Parent!));
                var padding = Theme.Gap * PixelsPerUnit(popup);
                Assert.True(
                    box.Y >= well.Y + padding - 0.5f && box.YMax <= well.YMax,
                    $"the words' box at {box} in the recess at {well}, whose padding is {padding} px"
                );
            }
            game.Tap("Close").Wait(1);
        }
    }

    static float PixelsPerUnit(CardGradeUpPopup popup) =>
        UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel).Width / CardGradeUpPopup.WindowWidth;

    /// <summary>
    /// The guest's words on the grade-up result stand as wide as the skill's recess above them, edge on edge, their name
    /// under the recess's foot and the plate clear of Close by the kit's small gap.
    /// </summary>
    internal static void AssertGradeUpWordsInTheirRow(CardGradeUpPopup popup)
    {
        var caption = popup.Object.GetInChildren<TalkCaption>()!;
        Assert.NotEqual("", caption.Words);
        var well = UIGeometry.ScreenRect(
            popup
                .Object.GetAllInChildren<Image>()
                .Last(image => image.Sprite == Skins.Well && image.Object.IsWithin(popup.LayoutTransform))
                .Object
        );
        var plate = UIGeometry.ScreenRect(caption.Object);
        var tab = UIGeometry.ScreenRect(caption.Object.FindDescendant("Speaker")!);
        var close = UIGeometry.ScreenRect(popup.Object.FindDescendant("Close")!);
        var gap = Theme.SmallGap * PixelsPerUnit(popup);
        Assert.True(
            Math.Abs(plate.X - well.X) <= 1 && Math.Abs(plate.XMax - well.XMax) <= 1,
            $"the words at {plate} under the skill at {well}"
        );
        Assert.True(tab.YMax <= well.Y - gap + 1, $"the speaker's name at {tab} under the skill at {well}");
        Assert.True(plate.Y >= close.YMax + gap - 1, $"the words at {plate} over Close at {close}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_grade_up_result_keeps_its_words_at_their_size_and_its_badge_off_the_new_skill(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        // The longest skill's name comes nearest the badge.
        var (card, grade) = (
            from owned in UserCardDataService.Instance.GetList()
            from next in Enumerable.Range(owned.grade + 1, 4)
            let skill = MasterCardSkillDataService.Instance.GetSkillDataAt(owned.card_id, next)
            where skill is not null
            orderby skill.name.Length descending
            select (owned, next)
        ).First();
        var after = UserCardDataService.GetFriendCard(card.card_id, card.lv, grade, card.limit_break_count);
        var before = UserCardDataService.GetFriendCard(card.card_id, card.lv, grade - 1, card.limit_break_count);

        CardGradeUpPopup.Show(before, after, isTutorial: false, null);
        game.WaitFor(ViewId.CardGradeUpPopup).See("New skill").Wait(1).Shot($"grade-up-new-skill-{width}");

        var texts = game.Find<CardGradeUpPopup>()
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.Text != "")
            .ToList();
        Assert.Empty(
            texts
                .Where(text => text.ShownSize < text.FontSize && !text.Wrap)
                .Select(text => $"{text.Text} at {text.ShownSize} of {text.FontSize}")
        );
        var rects = texts.Select(text => (text.Text, Rect: UIGeometry.ScreenRect(text.Object))).ToList();
        Assert.Empty(
            from one in rects
            from other in rects
            where
                string.CompareOrdinal(one.Text, other.Text) < 0 && one.Rect.Intersect(other.Rect) is { IsEmpty: false }
            select (one.Text, other.Text)
        );
        // The skill's icon stands inside its row, a margin from the row's edges.
        var skillIcon = game.Find<CardGradeUpPopup>().Object.GetInChildren<CommonSkillIcon>()!.Object;
        var (icon, row) = (UIGeometry.ScreenRect(skillIcon), UIGeometry.ScreenRect(skillIcon.Parent!.Parent!));
        Assert.True(
            icon.X >= row.X + 4 && icon.XMax <= row.XMax - 4 && icon.Y >= row.Y + 4 && icon.YMax <= row.YMax - 4,
            $"skill icon {icon} out of its row {row}"
        );
        game.Tap("Close").Wait(1);

        // A grade without a skill has no icon beside its words, which stand in the middle of their well.
        var plain = UserCardDataService.GetFriendCard(card.card_id, card.lv, grade + 1, card.limit_break_count);
        if (MasterCardSkillDataService.Instance.GetSkillDataAt(card.card_id, grade + 1) is not null)
            return;
        CardGradeUpPopup.Show(after, plain, isTutorial: false, null);
        game.WaitFor(ViewId.CardGradeUpPopup).See("No new skill").Wait(1).Shot($"grade-up-no-skill-{width}");
        var words = DrawnGraphic
            .OnScreen()
            .First(item => item.Graphic is Label { Text: "No new skill at this grade." });
        var well = UIGeometry.ScreenRect(words.Graphic.Object.Parent!);
        Assert.Equal(well.Center.X, words.InkRect().Center.X, 4f);
    }
}
