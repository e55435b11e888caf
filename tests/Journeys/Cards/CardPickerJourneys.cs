/*
 * Plays the card picker and the card detail screen in a running game, checking the picker's order,
 * its scrolling, its mark on the chosen card, and what the detail screen shows. Every test starts
 * its own game from a preset, goes to a screen, and waits for its view before finding the view
 * object and reading its cells, labels or rectangles. Expected values come from the client's data
 * services, so they follow the preset's cards and texts. The picker and the detail screen are tied
 * by card id: a cell's id must be the one the opened view holds. The last two tests skip the
 * picker and hand the detail screen a copied card, which it treats as another user's.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

public sealed class CardPickerJourneys
{
    [Fact]
    public void A_picked_card_shows_its_model_becomes_leader_and_fills_all_four_tabs()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.CharacterList).WaitFor(ViewId.CharacterList).Wait(1);
        game.Tap(MasterTextDataService.Instance.Get("CHARACTER_LIST_CARD_LIST")).WaitFor(ViewId.CardList).Wait(1);
        var picker = game.Find<CardListView>();
        game.Until(() => picker.Cells.Count(cell => cell.Object.ActiveSelf) > 0).Shot("card-picker");

        // Rarest first, then the strongest.
        var cards = UserCardDataService.Instance.GetList();
        // The card id settles ties in rarity and power, so exactly one card is expected first; the
        // picker has to break ties the same way for its first cell to match.
        var first = cards
            .OrderByDescending(card => MasterCardDataService.Instance.GetRarityById(card.card_id))
            .ThenByDescending(card => card.Param.power_total)
            .ThenBy(card => card.card_id)
            .First();
        // Read before anything is tapped, because it decides below whether the card still has to
        // be made leader or already leads.
        var leader = UserDataService.Instance.UserStatusData.leader_card_id;
        var cell = picker.Cells[0];
        Assert.Equal(first.card_id, cell.CardID);
        game.Tap(cell).WaitFor(ViewId.CardDetail).Wait(1);
        var screen = game.Find<CardDetailView>();
        Assert.Equal(first.card_id, screen.ViewData.CardId);

        // While the model does not exist yet, the null-conditional call yields null, which is not
        // true, so the wait goes on instead of throwing.
        game.Tap("Model").Until(() => screen.CharaModel?.IsLoadComplete() == true && !screen.IsLoadingModel).Wait(1);
        game.Shot("card-model");
        var model = screen.CharaModel!.Object;
        // Taken before the first drag: a sideways drag must change the rotation and leave the
        // height exactly as it was, and the height is compared again after the upward drag at the
        // closest step.
        var (turn, height) = (model.LocalRotation, model.LocalPosition.Y);
        var area = UIGeometry.ScreenRect(game.World.FindObject("ModelArea")!).Center;
        game.Drag(area, area + new Vector2(120, 0)).Step(2);
        Assert.NotEqual(turn, model.LocalRotation);
        Assert.Equal(height, model.LocalPosition.Y);

        // The screen opens at the middle step; one more is the closest.
        game.Tap(screen.ZoomIn).Step(2);
        Assert.Equal(CardDetailView.ZOOM_STEP_MAX, screen.ModelZoom);
        Assert.False(screen.ZoomIn.Interactable);
        game.Drag(area, area + new Vector2(0, 200)).Step(2);
        Assert.NotEqual(height, model.LocalPosition.Y);
        game.TapAt(area).Step(2);
        Assert.True(screen.IsPlayedMotion);
        game.Shot("card-model-zoomed");
        game.Tap("Picture").Step(2);
        Assert.False(model.ActiveSelf);

        if (leader != first.card_id)
        {
            game.Tap("Make leader").Tap("Yes").Until(() => UserDataService.Instance.IsLeaderCard(first.card_id));
            game.See("now leads");
        }
        game.Tap("Leader").See("already your leader").Wait(2.5f);

        // The names start at the second tab and end at the first, so the button index is one ahead
        // and wraps: Stats 0 gives button 1, Grades 2 gives 3, Overview 3 gives (3 + 1) % 4 = 0.
        // The open tab is recognised by its button no longer being interactable.
        foreach (
            var (tab, index) in new[] { "Stats", "Skills", "Grades", "Overview" }.Select((tab, index) => (tab, index))
        )
        {
            game.Tap(tab).Wait(0.5f).Shot($"card-tab-{tab.ToLowerInvariant()}");
            Assert.False(screen.TabButtons[(index + 1) % 4].Interactable);
        }
        // Read with the overview open again, so the panels must keep their contents after their
        // tabs are left.
        Assert.True(screen.AbilityPanel.RowCount > 0);
        Assert.NotEmpty(screen.SkillPanel.List.States);
        Assert.NotEmpty(screen.GradePanel.Track.States);
        game.AssertMatchesServer();
    }

    /// <summary>
    /// At rest the list ends on a whole row of cards, where a third row stood cut at the window's foot; the wheel and a
    /// drag each bring the last card whole into the list, where a tap opens it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Every_card_can_be_scrolled_to_and_tapped_at_both_shapes(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.GoTo(SceneId.CharacterList).WaitFor(ViewId.CharacterList).Wait(1);
        game.Tap(MasterTextDataService.Instance.Get("CHARACTER_LIST_CARD_LIST")).WaitFor(ViewId.CardList).Wait(1);
        var picker = game.Find<CardListView>();
        var count = UserCardDataService.Instance.UserCards.Count();
        // Waits for one cell per owned card, since the last cell stands for the end of the list
        // only once all of them exist.
        game.Until(() => picker.Cells.Count == count && picker.Cells.Any(cell => cell.Object.ActiveSelf)).Wait(0.5f);
        var scroll = picker.Object.GetInChildren<ScrollView>()!;
        var viewport = UIGeometry.ScreenRect(scroll.Object);
        // Y counts up from the bottom, so a cell is cut when it straddles the viewport's foot by
        // more than half a pixel each way. With the foot at 100, a cell from 60 to 180 is cut; one
        // from 99.8 to 220 or wholly below 100 is not.
        var cut = picker
            .Cells.Where(cell => cell.Object.ActiveInHierarchy)
            .Select(cell => UIGeometry.ScreenRect(cell.Object))
            .Where(cell => cell.Y < viewport.Y - 0.5f && cell.YMax > viewport.Y + 0.5f);
        Assert.Empty(cut);
        var last = picker.Cells[^1];
        // Measures the cell afresh on each call, as scrolling moves it, while the viewport stays
        // as measured once.
        bool LastIsWhole()
        {
            var cell = UIGeometry.ScreenRect(last.Object);
            return last.Object.ActiveInHierarchy
                && cell.Min.Y >= viewport.Min.Y - 0.5f
                && cell.Max.Y <= viewport.Max.Y + 0.5f;
        }

        game.WheelDown(viewport, 3 * count);
        Assert.True(
            LastIsWhole(),
            $"after the wheel the last card lies at {UIGeometry.ScreenRect(last.Object)}, the list at {viewport}"
        );

        // Puts the content back first, so the drag check cannot pass on the position the wheel
        // left behind.
        scroll.Content.Rect.AnchoredPosition = Vector2.Zero;
        game.Wait(0.5f);
        game.PullUp(viewport, 4);
        Assert.True(
            LastIsWhole(),
            $"after dragging the last card lies at {UIGeometry.ScreenRect(last.Object)}, the list at {viewport}"
        );
        game.Shot($"card-picker-end-{width}");

        game.Tap(last).WaitFor(ViewId.CardDetail).Wait(1);
        Assert.Equal(last.CardID, game.Find<CardDetailView>().ViewData.CardId);
    }

    /// <summary>
    /// Opened again from the medal screen, the picker marks the card chosen there; the mark stood on the tile's suit
    /// and grade, which leave too little room between them for a word kept legible at the picker's scale.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_card_chosen_on_the_medal_screen_is_marked_clear_of_its_tiles_marks(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.GoTo(SceneId.MedalDetail).WaitFor(ViewId.MedalDetail).Wait(1);
        game.Tap("Change Card").WaitFor(ViewId.CardList).Wait(1);
        var picker = game.Find<CardListView>();
        game.Until(() => picker.Cells.Any(cell => cell.Object.ActiveSelf && cell.CardID > 0));
        // Kept as a plain id, because the picker is closed by the tap and looked up anew when it
        // opens again.
        var chosen = picker.Cells[1].CardID;
        game.Tap(picker.Cells[1]).WaitFor(ViewId.MedalDetail).Wait(1);

        game.Tap("Change Card").WaitFor(ViewId.CardList).Wait(1);
        picker = game.Find<CardListView>();
        game.Until(() => picker.Cells.Count(cell => cell.CardID > 0) > 1).Shot($"card-picker-chosen-{width}");
        var selected = MasterTextDataService.Instance.Get("CARD_LIST_SELECTED");
        // Single makes this fail both when no card is marked and when two are. From the label the
        // search climbs to the image behind it, then to the tile that carries it.
        var mark = picker.Object.GetAllInChildren<Label>().Single(label => label.Text == selected).Object;
        var tag = mark.GetInParent<Image>()!.Object;
        var tile = tag.GetInParent<CharacterCard>()!;
        Assert.Equal(chosen, tile.CardID);
        var (shown, edge) = (UIGeometry.ScreenRect(tag), UIGeometry.ScreenRect(tile.Object));
        // Keeps the tile's visible direct children narrower than half of it, leaving out the tag
        // itself and wide layers: on a tile 120 wide, a child of 40 counts and one of 60 does not.
        var marks = tile
            .Object.Children.Where(child => child != tag && child.ActiveSelf)
            .Select(UIGeometry.ScreenRect)
            .Where(rect => rect.Width < edge.Width / 2 && !rect.IsEmpty)
            .ToList();
        // Without a minimum, the overlap check below would pass on an empty list.
        Assert.True(marks.Count >= 3, $"only {marks.Count} of the tile's marks were found");
        Assert.All(marks, rect => Assert.False(shown.Overlaps(rect), $"the mark {shown} lies on {rect}"));
        Assert.True(edge.Intersect(shown) == shown, $"the mark {shown} reaches out of the tile {edge}");
    }

    [Fact]
    public void Another_guests_card_is_shown_without_growth_leader_or_grades()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        // A copy, so the level set on it does not touch the player's own card. Level 7 is looked
        // for again below, to show that the screen holds the card it was given.
        var card = UserCardDataService.Instance.GetList()[0].DeepCopy();
        card.lv = 7;
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card)).WaitFor(ViewId.CardDetail).Wait(1);
        var screen = game.Find<CardDetailView>();
        game.Shot("card-detail-other");

        Assert.True(screen.ViewData.IsOtherUser);
        Assert.False(screen.TabButtons[(int)CardDetailView.TabType.Grade].Object.ActiveInHierarchy);
        Assert.False(game.CanTap("Make leader") || game.CanTap("Leader"));
        Assert.False(game.CanTap("IllustZoom"));
        Assert.False(screen.TotalPanel.EnforceButton.Interactable);
        Assert.False(screen.TotalPanel.GradeUpButton.Interactable);
        Assert.Equal(7, screen.ViewData.DeepCopyUserCard!.lv);
        game.See("Another guest's card");
        // No text may open with a minus, whether a negative figure or a bare dash.
        Assert.DoesNotContain(game.Texts, text => text.StartsWith('-'));
    }

    [Fact]
    public void Another_guests_card_shows_the_bonus_of_its_own_medals()
    {
        using var game = Game.Start(Preset.Veteran);
        var cards = UserCardDataService.Instance.GetList();
        var medalled = cards.First(card => card.IsEquipmentOcta);
        // The medal goes on a copy of a card that wears none, so a bonus on the screen can come
        // only from the copy's own medal list.
        var plain = cards.First(card => !card.IsEquipmentOcta && !card.IsEquipmentHexa);
        var others = plain.DeepCopy();
        others.medals =
        [
            UserMedalDataService.Instance.getUserMedalDataEntity_ByUMedalSeqNo(medalled.u_medal_seq_no_1)!,
        ];
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(others)).WaitFor(ViewId.CardDetail).Wait(1);
        var screen = game.Find<CardDetailView>();
        screen.OnClickTab((int)CardDetailView.TabType.Ability);
        game.Wait(0.5f).Shot("card-detail-other-ability");

        // Formats the text with a control character in the figure's place and keeps what stands
        // before it, so the label is matched whatever the figure: a template like "(+{0})" would
        // leave "(+".
        var bonus = MasterTextDataService.Instance.Format("CARD_DETAIL_ABILITY_PARAM_BONUS", "\u0001").Split('\u0001')[
            0
        ];
        Assert.Contains(game.Find<CardDetailAbilityUI>().Object.GetAllInChildren<Label>(), label =>
            label.Object.ActiveInHierarchy && label.Text.Contains(bonus, StringComparison.Ordinal)
        );
    }
}
