using System.Globalization;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

public sealed class CardGradeJourneys
{
    const int Plenty = 1_000_000;

    /// <summary>Gives the shards that every sphere of the card's grade is made from, and gold and points to spare.</summary>
    internal static void Supply(Account player)
    {
        var spheres = player.Call.Masters.Get<MasterSphereData>();
        var grades = player.Call.Masters.Get<MasterCardGradeData>();
        var card = PupilOf(player);
        var grade = grades.ByGrade(card.card_id, card.grade)!;
        foreach (var slot in GradeSlots.Of(card, grade))
            Give(spheres.ById(slot.SphereId)!, 1);
        player.Grant(Goods.Gold(Plenty), Goods.Item(ItemID.AlmightyExp, Plenty));
        player.RaiseToLevel(card, spheres.ById(MadeSlot(card, grade, spheres.ById).SphereId)!.card_level_border);

        void Give(MasterSphereDataEntity sphere, int count)
        {
            var materials = SphereRecipes.MaterialsOf(sphere.com).ToList();
            if (materials.Count == 0)
                player.Grant(Goods.Sphere(sphere.id, count));
            foreach (var (id, needed) in materials)
                Give(spheres.ById(id)!, needed * count);
        }
    }

    /// <summary>The player's card that grades up.</summary>
    internal static UserCardDataEntity PupilOf(Account player)
    {
        var (spheres, grades) = (
            player.Call.Masters.Get<MasterSphereData>(),
            player.Call.Masters.Get<MasterCardGradeData>()
        );
        return Pupil(player.Cards, row => grades.ByGrade(row.card_id, row.grade), spheres.ById);
    }

    /// <summary>The slot whose sphere is made and needs the lowest level, so that a grade-up still levels the card.</summary>
    internal static GradeSlot MadeSlot(
        UserCardDataEntity card,
        MasterCardGradeDataEntity grade,
        Func<int, MasterSphereDataEntity?> sphereOf
    ) =>
        GradeSlots
            .Of(card, grade)
            .Where(slot => SphereRecipes.MaterialsOf(sphereOf(slot.SphereId)!.com).Any())
            .MinBy(slot => sphereOf(slot.SphereId)!.card_level_border);

    /// <summary>A card whose grade has a made sphere that needs less level than another, so a grade-up levels it.</summary>
    internal static UserCardDataEntity Pupil(
        IEnumerable<UserCardDataEntity> cards,
        Func<UserCardDataEntity, MasterCardGradeDataEntity?> gradeOf,
        Func<int, MasterSphereDataEntity?> sphereOf
    ) =>
        cards.First(card =>
            gradeOf(card) is { } grade
            && GradeSlots.Of(card, grade).Any(slot => SphereRecipes.MaterialsOf(sphereOf(slot.SphereId)!.com).Any())
            && Math.Max(card.lv, sphereOf(MadeSlot(card, grade, sphereOf).SphereId)!.card_level_border)
                < GradeSlots.Of(card, grade).Max(slot => sphereOf(slot.SphereId)!.card_level_border)
        );

    [Fact]
    public void A_sphere_made_down_its_recipe_is_set_and_a_combined_grade_up_shows_its_popups_in_order()
    {
        using var game = Game.Start(Preset.Veteran, Supply);
        var card = Pupil(
            UserCardDataService.Instance.GetList(),
            MasterCardDataService.Instance.GetCardGradeData,
            MasterSphereDataService.Instance.GetMasterSphere
        );
        var grade = card.grade;
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        var screen = game.Find<CardDetailView>();

        var made = (int)
            MadeSlot(
                card,
                MasterCardDataService.Instance.GetCardGradeData(card.card_id, grade)!,
                MasterSphereDataService.Instance.GetMasterSphere
            ).Slot;
        game.Wait(1).Tap($"SphereSlot{made}").WaitFor(ViewId.CardSpherePopup).Wait(0.5f);
        var popup = game.Find<CardSpherePopup>();
        var sphere = popup.CurrentSphere!;
        // Until the recipe opens beside it, the window holds the sphere alone and is no wider than that; a card level
        // the card has reached reads as met, with its tick.
        var alone = UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel);
        Assert.True(alone.Width < Display.Size.X / 2, $"a window {alone.Width} wide for one sphere");
        // The sphere's name is the window's title, in the band at its top, which is not left empty.
        var title = UIGeometry.ScreenRect(
            popup
                .Object.GetAllInChildren<Label>()
                .First(label => label.Object.ActiveInHierarchy && label.Text == sphere.str_name)
                .Object
        );
        Assert.InRange(alone.YMax - title.Center.Y, 0, Kit.TitleBand * Display.PixelsPerUnit);
        var level = popup
            .Object.GetAllInChildren<Label>()
            .Single(label => label.Text.Contains($"level {sphere.card_level_border}", StringComparison.Ordinal));
        Assert.True(card.lv >= sphere.card_level_border);
        Assert.Contains(level.Object.Parent!.GetAllInChildren<Image>(), tick => tick.Object.ActiveInHierarchy);
        game.Tap("How to get").Wait(1).Shot("sphere-recipe");
        var window = UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel);
        Assert.True(window.Width > 1.8f * alone.Width);
        AssertRecipeBalanced(popup, window);
        var material = SphereRecipes
            .MaterialsOf(sphere.com)
            .Select(part => MasterSphereDataService.Instance.GetMasterSphere(part.Id)!)
            .FirstOrDefault(part => SphereRecipes.MaterialsOf(part.com).Any());
        if (material is not null)
        {
            game.Tap(material.str_name).Wait(0.5f);
            Assert.Equal((2, material.id), (popup.Depth, popup.CurrentSphere!.id));
            game.Tap("Craft").Until(() => popup.Depth == 1, seconds: 10);
        }
        game.Tap("Craft").Until(() => UserSphereDataService.Instance.HasSphere(sphere.id), seconds: 10).Wait(4);
        game.Shot("sphere-made").Tap("Set").WaitFor(ViewId.CardDetail).Wait(1);
        Assert.True(UserCardDataService.Instance.GetUserCard(card.card_id)!.IsEquippedSphere(made));
        game.AssertMatchesServer();

        // The grade-up opens a card story, which the popups announce between the grade and the level.
        var opened = MasterStoryDataService.Instance.GetUnlockCardStoryDatas(
            card.card_id,
            grade,
            card.limit_break_count,
            grade + 1,
            card.limit_break_count
        );
        var story = Assert.Single(opened);
        List<ViewId> shown = [];
        var beforeGrade = UserCardDataService.Instance.GetUserCard(card.card_id)!.DeepCopy();
        List<string> levelUpTexts = [];
        game.Wait(3).Tap("GradeUp").WaitFor(ViewId.CardGradeUpBundlePopup).Shot("grade-up-bundle");
        // The spheres stand in both columns of the list, not in half of it.
        Assert.Equal(SphereBundleScrollUI.COLUMN_MAX, game.Find<SphereBundleScrollUI>().CountX);
        // The list shows its rows of spheres whole, so none is cut at its foot, and is no taller than they are: up to
        // three rows, as many as a grade's slots fill, it has no empty room under them.
        var list = game.Find<SphereBundleScrollUI>().Object;
        var rows = list.GetAllInChildren<SphereBundleScrollableUI>()
            .Where(row => row.Object.ActiveInHierarchy)
            .Select(row => UIGeometry.ScreenRect(row.Object))
            .ToList();
        var box = UIGeometry.ScreenRect(list.Parent!);
        Assert.All(rows, row => Assert.True(row.Y >= box.Y - 1 && row.YMax <= box.YMax + 1, $"{row} cut by {box}"));
        var span = rows.Max(row => row.YMax) - rows.Min(row => row.Y);
        Assert.InRange(span, rows[0].Height, 3 * rows[0].Height + 1);
        Assert.InRange(box.Height, span, span + 2 * Theme.SmallGap + 1);
        // The rows fill the recess's width as they fill its height, and the window holds no empty band: the recess lies
        // a gap or two under the message and above the costs, whatever the number of rows.
        var (left, right) = (rows.Min(row => row.X) - box.X, box.XMax - rows.Max(row => row.XMax));
        Assert.True(
            left <= 2 * Theme.SmallGap + 1 && Math.Abs(left - right) <= 2,
            $"room {left} and {right} beside the rows"
        );
        var texts = game.Find<CardGradeUpBundlePopup>()
            .Object.GetAllInChildren<Label>()
            .Where(label => !string.IsNullOrEmpty(label.Text) && !label.Object.IsWithin(list))
            .Select(label => UIGeometry.ScreenRect(label.Object))
            .ToList();
        var above = box.Y - texts.Where(text => text.YMax <= box.Y + 1).Max(text => text.YMax);
        var below = texts.Where(text => text.Y >= box.YMax - 1).Min(text => text.Y) - box.YMax;
        Assert.True(above <= 2 * Theme.Gap && below <= 3 * Theme.Gap, $"{above} above the recess, {below} below it");
        game.Tap("Yes");
        game.Until(
            () =>
            {
                if (shown.LastOrDefault() != game.ViewId && game.ViewId != ViewId.CardDetail)
                    shown.Add(game.ViewId);
                if (game.ViewId == ViewId.CardLevelUpPopup && levelUpTexts.Count == 0)
                    levelUpTexts.AddRange(
                        game.Wait(1)
                            .Shot("grade-up-level-up")
                            .Find<CardLevelUpPopup>()
                            .Object.GetAllInChildren<Label>()
                            .Select(label => label.Text)
                    );
                if (game.CanTap("Skip"))
                    game.Tap("Skip");
                else if (game.ViewId == ViewId.CardGradeUpPopup)
                    game.Shot("grade-up-result").Tap("Close");
                else if (game.ViewId == ViewId.QuestResultCardStoryOpenPopup && game.Shows(story.str_title))
                    game.Shot("grade-up-card-story").TapAt(CardPopupLayoutJourneys.OnScreen(0, -270));
                else if (game.CanTap("OK"))
                    game.Tap("OK");
                game.Wait(0.5f);
                return shown.Count > 0 && game.ViewId == ViewId.CardDetail && screen.isEnableOperation;
            },
            seconds: 60
        );

        Assert.Equal(grade + 1, UserCardDataService.Instance.GetUserCard(card.card_id)!.grade);
        Assert.Equal(ViewId.CardGradeUpPopup, shown[0]);
        Assert.Equal(ViewId.QuestResultCardStoryOpenPopup, shown[1]);
        var levelUp = shown.IndexOf(ViewId.CardLevelUpPopup);
        Assert.True(
            levelUp > 0,
            $"{string.Join(", ", shown)} {card.lv} {UserCardDataService.Instance.GetUserCard(card.card_id)!.lv} {string.Join(",", GradeSlots.Of(card, MasterCardDataService.Instance.GetCardGradeData(card.card_id, grade)).Select(s => MasterSphereDataService.Instance.GetMasterSphere(s.SphereId)!.card_level_border))}"
        );
        Assert.All(shown.Skip(levelUp + 1), view => Assert.Equal(ViewId.QuestResultCharacterLevelUpPopup, view));
        // The level-up counts the levels alone: it rises from the card at its new grade and old level, and does not
        // repeat the grade's own gains from the power the card had before the grade-up.
        var risen = UserCardDataService.Instance.GetUserCard(card.card_id)!.DeepCopy();
        (risen.lv, risen.exp) = (beforeGrade.lv, beforeGrade.exp);
        risen.RefreshUserCardParameter();
        beforeGrade.RefreshUserCardParameter();
        string Power(UserCardDataEntity at) => at.Param.power_total.ToString("#,0", CultureInfo.InvariantCulture);
        Assert.NotEqual(Power(beforeGrade), Power(risen));
        Assert.Contains(Power(risen), levelUpTexts);
        Assert.DoesNotContain(Power(beforeGrade), levelUpTexts);
        game.AssertMatchesServer();

        ReadFromTheStoryList(game, card.card_id, story);
        Assert.True(UserStoryDataService.Instance.IsReadStory(story.id, StoryType.Card));
    }

    /// <summary>Opens the card's story from its character's cell of the story list and reads it to the end.</summary>
    static void ReadFromTheStoryList(Game game, int cardId, MasterStoryCardDataEntity story)
    {
        game.GoTo(SceneId.StoryList, new StoryListView.TakeoverParam(StoryType.None, 0, -1, 0))
            .WaitFor(ViewId.StoryList);
        var list = game.Find<StoryListView>().ScrollView;
        var character = MasterCardDataService.Instance.CardIdToCharacterId(cardId);
        var cell = list.Items.OfType<StoryCharacterListItem>().First(item => item.Id == character);
        for (var rate = 0f; rate <= 1 && !InView(cell.CharacterBackgroundTransform); rate += 0.02f)
        {
            list.ScrollRate = rate;
            game.Step();
        }
        game.Tap(cell.CharacterBackgroundTransform).Until(() => Tile() is not null, seconds: 20).Wait(1);
        game.Tap(Tile()!).See(story.str_title).Settle().Wait(0.5f).Shot("grade-up-card-story-list");
        game.Tap($"Episode{story.id}").Until(() => StoryManager.IsInstance);
        while (StoryManager.IsInstance)
        {
            game.Until(() =>
                !StoryManager.IsInstance || StoryManager.Instance is { IsWaitText: true, IsTextEnd: true }
            );
            if (StoryManager.IsInstance)
                game.TapOn();
        }
        game.See(story.str_title, seconds: 20).Settle().Wait(1).Shot("grade-up-card-story-read");

        StoryListCharacterCard? Tile() =>
            game.World.FindComponents<StoryListCharacterCard>().Find(tile => tile.CardID == cardId);

        static bool InView(SceneObject target) =>
            UIGeometry.ScreenRect(target).Center.X is var x && x > Display.Width * 0.2f && x < Display.Width * 0.8f;
    }

    /// <summary>Starts a game with the supplies and opens the detail of the card that grades up.</summary>
    internal static Game OpenPupil(
        out UserCardDataEntity card,
        (int Width, int Height)? shape = null,
        Action<Account>? prepare = null
    )
    {
        var game = Game.Start(Preset.Veteran, player => (Supply + prepare)(player), shape: shape);
        try
        {
            card = Pupil(
                UserCardDataService.Instance.GetList(),
                MasterCardDataService.Instance.GetCardGradeData,
                MasterSphereDataService.Instance.GetMasterSphere
            );
            game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id))
                .WaitFor(ViewId.CardDetail);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [Fact]
    public void Through_a_grade_up_no_button_of_the_screen_looks_pressable_while_the_screen_ignores_taps()
    {
        using var game = OpenPupil(out _);
        var screen = game.Find<CardDetailView>();
        game.Wait(3).Tap("GradeUp").WaitFor(ViewId.CardGradeUpBundlePopup).Tap("Yes");

        HashSet<string> deaf = [];
        var effect = false;
        game.Until(
            () =>
            {
                effect |= game.CanTap("Skip");
                if (!screen.isEnableOperation)
                    deaf.UnionWith(
                        game.World.FindComponents<Control>()
                            .Where(control =>
                                control.Object.ActiveInHierarchy
                                && control.Object.IsWithin(screen.Object)
                                && TapChecks.LooksPressable(control.Object)
                            )
                            .Select(control => $"{game.ViewId} {control.Object.Path}")
                    );
                if (game.CanTap("Close"))
                    game.Tap("Close");
                else if (game.CanTap("OK"))
                    game.Tap("OK");
                else if (game.ViewId == ViewId.QuestResultCardStoryOpenPopup)
                    game.TapAt(CardPopupLayoutJourneys.OnScreen(0, -270));
                else
                    game.Step();
                return effect && game.ViewId == ViewId.CardDetail && screen.isEnableOperation;
            },
            seconds: 60
        );
        Assert.True(deaf.Count == 0, "The screen ignores taps on: " + string.Join("; ", deaf));
    }

    [Fact]
    public void A_grade_up_that_the_server_finds_short_of_gold_offers_the_shop()
    {
        using var game = OpenPupil(out var card);
        game.Server.Switches.ForcedStatus["/card/grade"] = GameApiStatus.ERR_USER_MONEY;

        game.Wait(3).Tap("GradeUp").WaitFor(ViewId.CardGradeUpBundlePopup).Tap("Yes");
        game.See("not have enough gold").Shot("grade-up-short-of-gold").Tap("To the shop");

        game.WaitFor(ViewId.Shop);
        Assert.Equal(card.grade, UserCardDataService.Instance.GetUserCard(card.card_id)!.grade);
    }

    /// <summary>
    /// A refusal other than for gold, as of experience points or of spheres that the server finds short, is told as any
    /// refused request is; the card keeps its grade on both sides.
    /// </summary>
    [Theory]
    [InlineData(GameApiStatus.ERR_USER_EXP_POINT_HEART)]
    [InlineData(GameApiStatus.ERR_USER_EXP_POINT_ALMIGHTY)]
    public void A_grade_up_that_the_server_refuses_for_another_reason_says_so(int status)
    {
        using var game = OpenPupil(out var card);
        game.Server.Switches.ForcedStatus["/card/grade"] = status;

        game.Wait(3).Tap("GradeUp").WaitFor(ViewId.CardGradeUpBundlePopup).Tap("Yes");
        game.See("Request Declined").Shot("grade-up-refused");

        Assert.Equal(
            (card.grade, card.grade),
            (
                UserCardDataService.Instance.GetUserCard(card.card_id)!.grade,
                game.OnServer(player => player.Card(card.card_id).grade)
            )
        );
    }

    /// <summary>
    /// The sphere and its recipe each stand in the middle of their half of the window, the recipe's path of spheres inside
    /// its plate, none on another, and a lone material in the middle of the plate's width.
    /// </summary>
    static void AssertRecipeBalanced(CardSpherePopup popup, Rect window)
    {
        var (sphere, recipe) = (
            UIGeometry.ScreenRect(popup.Object.FindDescendant("SphereSide")!),
            UIGeometry.ScreenRect(popup.Object.FindDescendant("RecipeSide")!)
        );
        var middle = window.X + window.Width / 2;
        Assert.Equal((window.X + middle) / 2, sphere.X + sphere.Width / 2, 1f);
        Assert.Equal((middle + window.XMax) / 2, recipe.X + recipe.Width / 2, 1f);
        var path = popup
            .Object.FindDescendant("RecipeSide")!
            .GetAllInChildren<SphereButtonUI>()
            .Where(button => button.Object.ActiveInHierarchy)
            .Select(button => UIGeometry.ScreenRect(button.Object))
            .ToList();
        Assert.NotEmpty(path);
        Assert.All(path, step => Assert.Equal(step, step.Intersect(recipe)));
        Assert.All(path.Zip(path.Skip(1)), pair => Assert.True(pair.First.Intersect(pair.Second).IsEmpty));
        var materials = popup
            .Object.GetAllInChildren<SphereMaterialUI>()
            .Where(row => row.Object.ActiveInHierarchy)
            .Select(row => UIGeometry.ScreenRect(row.Object))
            .ToList();
        if (materials is [var lone])
            Assert.Equal(recipe.X + recipe.Width / 2, lone.X + lone.Width / 2, 1f);
    }
}
