using TideLark.Server;
using TideLark.Testing;
using static TideLark.Cards.CardThumbnail;

namespace TideLark.Journeys.Cards;

public sealed class CardWidgetJourneys
{
    /// <summary>
    /// How far up a card's icon from its foot its characters' faces end, the chin: above it lie the mouth, the eyes and
    /// the brows, at whatever tilt, from the hair's edge down.
    /// </summary>
    const float ChinTop = 0.25f;

    /// <summary>
    /// Fails when a thumbnail's support tag lies on the face or on its level, class or rarity, or when the level's
    /// letters, outline and all, come down to the tag with less than <see cref="TagAir"/> between them.
    /// </summary>
    internal static void AssertSupportTagStandsClear(CardThumbnail thumbnail)
    {
        var tag = UIGeometry.ScreenRect(thumbnail.ImageSupport.Object);
        var face = UIGeometry.ScreenRect(thumbnail.ImageIcon.Object);
        Assert.True(tag.YMax <= face.Y + ChinTop * face.Height, $"Support {tag} on the face {face}");
        foreach (var mark in (Graphic[])[thumbnail.LvText, thumbnail.ImageClass, thumbnail.ImageRarity])
            Assert.False(tag.Overlaps(UIGeometry.ScreenRect(mark.Object)), $"Support {tag} on {mark.Object.Path}");
        var level = DrawnGraphic.OnScreen().Single(drawn => drawn.Graphic == thumbnail.LvText.Object.Get<Label>());
        // Screen positions count up from the bottom.
        var air = level.InkRect().Y - tag.YMax;
        Assert.True(air >= TagAir, $"\"{thumbnail.LvText.Text}\" {air:0.0} px over the Support tag");
    }

    /// <summary>The least room, in pixels, between the level's letters and the support tag under them.</summary>
    const float TagAir = 3;

    static void Show(Game game, params SceneObject[] rows) =>
        Kit.Backdrop()
            .CatchesTaps()
            .Column(Theme.Gap, rows)
            .Enter(TLTransitionManager.Instance.GetCanvasTransform(TLTransitionManager.CanvasType.Popup));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Thumbnails_keep_their_mode_through_the_load_and_show_their_own_records_limit_breaks(
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var (cards, modes) = (UserCardDataService.Instance.GetList(), Enum.GetValues<ViewMode>());
        Show(
            game,
            // As far apart as the party's list lays them: a support tag grown to read at 4:3 reaches past its card's
            // edge into the margin of its cell.
            Kit.Row(
                DeckItem.Size.X - DeckItem.IconSide,
                Kit.Repeat(modes.Length, out CardThumbnail[] icons, _ => Kit.CardIcon(out var _, DeckItem.IconSide))
            ),
            Kit.Row(
                Kit.CardIcon(out var friend, 160),
                Kit.CardIcon(out var named),
                Kit.CardIcon(out var small, 80),
                Templates.Draft(out CharacterCardLargeLoader large)
            )
        );
        List<ViewMode> tapped = [];
        foreach (var (index, mode) in modes.Index())
            icons[index].SetParams(index, cards[index * 2], icon => tapped.Add(icon.Mode), mode);
        friend.SetParams(
            0,
            UserCardDataService.GetFriendCard(cards[0].card_id, 9, 2, limitBreakCount: 77),
            null,
            ViewMode.Default
        );
        friend.RefreshInfo(InfoType.LimitBreak);
        named.SetParams(0, cards[5].card_id, null, ViewMode.Default);
        named.RefreshInfo(InfoType.Name);
        named.ShowBorderLight();
        small.SetCardThumbnail(cards[9].card_id, 3, 120);
        large.Load(cards[7].card_id, 4, 2);

        game.Wait(1).Shot($"card-thumbnails-{width}").See("77");
        // The support tag keeps off the face's eyes and off every other mark, at the size a party's list shows it.
        AssertSupportTagStandsClear(icons[(int)ViewMode.Support]);
        // The handlers here only note the tap, which the player would not see: what reaches them is checked below.
        Array.ForEach(icons, icon => game.Hold(UIGeometry.ScreenRect(icon.Object).Center, 0f));
        Assert.Equal(modes[(int)ViewMode.Default..], tapped);
        Assert.Equal(
            (0f, 0.5f),
            (icons[(int)ViewMode.Invisible].ImageIcon.Alpha, icons[(int)ViewMode.Selected].ImageIcon.Color.R)
        );
    }

    [Fact]
    public void Sphere_widgets_tell_what_is_missing_and_where_it_drops()
    {
        using var game = Game.Start(Preset.Veteran);
        var (spheres, card) = (
            MasterSphereDataService.Instance.GetSphereDatas(),
            UserCardDataService.Instance.GetList()[0]
        );
        var dropped = spheres.Find(sphere => sphere.drop_quest_id_3 > 0)!;
        Show(
            game,
            Kit.Row(Kit.Repeat(4, out SpherePlusButtonUI[] slots, _ => Templates.Draft(nameof(SpherePlusButtonUI)))),
            Kit.Row(
                Templates.Draft(out SphereMaterialUI enough),
                Templates.Draft(out SphereMaterialUI tooFew),
                Templates.Draft(out SphereCheckScrollUI used)
            ),
            Kit.Row(
                SphereStageScrollUI.Draft(out var quests).Size(480, 400),
                SphereBundleScrollUI.Draft(out var bundle).Height(400)
            )
        );
        foreach (
            var (index, sphere) in UserCardDataService.Instance.GetSpheres(card.card_id).Take(slots.Length).Index()
        )
        {
            slots[index].SetData(sphere, SphereButtonUI.SizeType.Large);
            slots[index].SetEquiped(card, index);
        }
        UserSphereDataService.Instance.GainSphereData(dropped.id, 3);
        game.AllowMismatch();
        enough.SetData(dropped, 3, SphereMaterialUI.GetMethod.Find, null);
        tooFew.SetData(dropped, 4, SphereMaterialUI.GetMethod.Synthesis, null);
        used.SetSphere(spheres[5]);
        quests.SetSphere(dropped);
        bundle.SetList([.. spheres.Take(3).Select(sphere => new TotalGradeUpCost.UseSphere(sphere.id, 2))]);
        bundle.UpdateList();

        var first = slots[0].SphereButton;
        game.Wait(1).See("Chapter").See(spheres[2].str_name);
        first.PlayAnimation(SphereButtonUI.AnimType.Equip);
        game.Wait(0.15f).Shot("sphere-widgets");
        Assert.Equal((true, false, false), (enough.IsComplete, tooFew.IsComplete, first.IsAnimationFnished()));
        game.Until(first.IsAnimationFnished);

        // A grade-up's effect over a slot leaves the sphere drawn in it, not an empty disc.
        var drawn = first.Object.GetAllInChildren<Image>().FindAll(image => image.Enabled && image.Sprite is not null);
        first.PlayAnimation(SphereButtonUI.AnimType.GradeUp);
        game.Until(first.IsAnimationFnished);
        Assert.All(drawn, image => Assert.True(image.Enabled));
    }

    [Fact]
    public void The_unknown_picture_opens_large_and_keeps_the_sprite_it_opened_with()
    {
        using var game = Game.Start(Preset.Veteran);
        var card = UserCardDataService.Instance.GetList()[0];
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        game.Wait(1).Tap("Stats").Wait(1);
        var source = game.Find<CardDetailView>().AbilityPanel.Object.GetInChildren<UnknownIllustLoadeer>()!.Image;
        var sprite = source.Sprite;
        Assert.NotNull(sprite);

        game.Tap("UnknownIllust").WaitFor(ViewId.CardUnknownPopup).Wait(0.5f).Shot("card-unknown");
        var shown = game.View!.Object.GetAllInChildren<Image>().Find(image => image.Sprite == sprite);
        Assert.NotNull(shown);
        source.Sprite = null;
        game.Step();
        Assert.Same(sprite, shown.Sprite);
    }

    [Fact]
    public void The_stats_tab_keeps_every_name_and_figure_at_its_size()
    {
        using var game = Game.Start(Preset.Veteran);
        var card = UserCardDataService.Instance.GetList().MaxBy(owned => owned.Param.power_total)!;
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        game.Wait(1).Tap("Stats").Wait(1).Shot("card-stats");
        var texts = game.Find<CardDetailView>()
            .AbilityPanel.Object.GetAllInChildren<CardDetailAbilityScrollUI>()
            .SelectMany(row => row.Object.GetAllInChildren<Label>())
            .Where(label => label.Object.ActiveInHierarchy && label.Text != "")
            .ToList();
        Assert.Contains(texts, label => label.Text == "Energy per Wave");
        Assert.Empty(
            texts.Where(label => label.ShownSize < label.FontSize).Select(label => $"{label.Text} at {label.ShownSize}")
        );
    }
}
