/*
 * Compares sprites to check that a currency looks the same in the header and where it is spent or
 * sold. HeaderMark takes the sprite from the header's pill, and Marks gathers the sprites drawn in
 * the other control, which must include it. The game has to stand on a screen whose header shows
 * that currency when HeaderMark is called.
 */
using TideLark.Journeys.RaidArena;
using TideLark.Server;
using TideLark.Testing;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Journeys.UI;

/// <summary>A screen that spends or sells an amount draws it with the mark that the header draws for it.</summary>
public sealed class CurrencyMarkJourneys
{
    /// <summary>The pictures drawn within an object.</summary>
    static HashSet<Sprite> Marks(SceneObject item) =>
        [
            .. item.GetAllInChildren<Image>()
                .Where(image => image.Object.ActiveInHierarchy && image.Sprite is not null)
                .Select(image => image.Sprite!),
        ];

    /// <summary>
    /// Finds the pill by the name of its kind. Marks returns a set, so a sprite drawn twice counts
    /// once, and Single fails if the expected glyph is not drawn.
    /// </summary>
    static Sprite HeaderMark(Game game, HeaderMenuUI.IconKind kind)
    {
        var pill = game.Find<HeaderMenuUI>().Object.FindDescendant(kind.ToString())!;
        Assert.True(pill.ActiveInHierarchy, $"the header shows {kind}");
        return Marks(pill).Single(sprite => sprite == HeaderMenuUI.Mark(kind).Glyph.Sprite());
    }

    [Fact]
    public void The_arena_party_spends_arena_points_and_the_shop_sells_berries_crystals_and_raid_coins_under_the_headers_marks()
    {
        using var game = Game.Start(Preset.Veteran);
        game.EnterArena();
        var points = HeaderMark(game, HeaderMenuUI.IconKind.Arenakey);
        game.Tap("To Battle").WaitFor(ViewId.ArenaDeckEdit).Wait(1);
        Assert.Contains(points, Marks(game.Find<DeckStatusController>().Object));

        game.GoTo(SceneId.Shop).WaitFor(ViewId.Shop).Wait(1);
        foreach (
            var (shop, kind) in new[]
            {
                (ShopType.Berry, HeaderMenuUI.IconKind.Berry),
                (ShopType.Crystal, HeaderMenuUI.IconKind.Crystal),
                (ShopType.Coin, HeaderMenuUI.IconKind.RaidCoin),
            }
        )
        {
            // The tab is tapped before its mark is read, since HeaderMark fails unless the header
            // shows that currency's pill at that moment.
            game.Tap($"ShopTypeTab{shop}").Wait(1);
            var tab = game.World.FindComponents<ShopTypeTabButton>().Single(tab => tab.ShopType == shop).Object;
            Assert.Contains(HeaderMark(game, kind), Marks(tab));
        }
    }
}
