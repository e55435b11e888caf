using static TideLark.UI.CommonFrameUI;

namespace TideLark.Journeys.UI;

public sealed class FrameTests : SharedScreenFixture
{
    const Parts Everything = Parts.MaskHeader | Parts.MaskFooter | Parts.MaskBG;

    public FrameTests()
    {
        MasterRankDataService.Instance.MasterRankDatas.Add(new() { id = 1, ap = 100 });
        var status = UserDataService.Instance.UserStatusData;
        (status.rank_id, status.ap, status.money, status.friend_point) = (1, 5, 12_345_678, 240);
        ((TLBaseView)Game.View!).TitleLabel = "FOOTER_CHARACTER";
        Frame.ChangeLayout(ViewId.Reboot, Everything);
    }

    static CommonFrameUI Frame => CommonFrameUI.Instance;

    [Fact]
    public void The_header_caps_its_numbers_and_shows_the_items_of_each_view()
    {
        Game.Step().See("Character").See("9,999,999+").See("5/100\n").Shot("frame");
        // A change through the player data shows at once, not at the next timed refresh.
        UserDataService.Instance.Ap = 60;
        Game.See("60/100\n", seconds: 0.2f);
        UserDataService.Instance.UserStatusData.ap = 1234;
        Game.See("999+/100", seconds: 1.1f).Tap("Stamina").See("already full").Tap("Close").Settle();

        Frame.ChangeLayout(ViewId.Shop, Everything);
        Frame.ChangeLayoutHeader_ByIconKinds(167);
        Frame.ChangeLayoutHeader_ByIconKinds(16_385);
        var bar = Game.Find<HeaderMenuUI>();
        Assert.Equal(
            [0, 1, 2, 5, 7, 12],
            Enumerable.Range(0, 14).Where(kind => bar.IsVisible((HeaderMenuUI.IconKind)kind))
        );

        Frame.ChangeLayout(ViewId.PresentBox, Everything);
        Game.Wait(0.5f).Shot("frame-widest");
        Frame.ChangeLayout(ViewId.Reboot, Parts.HeaderCommon);
        Assert.False(Frame.IsDispBackButton || Game.Step().CanTap("Back"));
    }

    /// <summary>
    /// An answer's items reach the header as soon as the player data takes them, as its account row does: a raid's
    /// receipt showed its jewels at once and its raid coins only on the next screen.
    /// </summary>
    [Fact]
    public void Items_an_answer_gives_show_in_the_header_at_once()
    {
        Frame.ChangeLayout(ViewId.RaidTop, Everything);
        Game.Step();
        var user = UserDataService.Instance.UserStatusData;
        user.friend_point = 260;
        UserDataService.Instance.GainItemsInfoData(
            new()
            {
                user = user,
                items =
                [
                    new() { item_id = (int)ItemID.RaidCoin, num = 3_748 },
                    new() { item_id = (int)ItemID.RaidCoin2, num = 4_321 },
                ],
            }
        );
        Game.See("260", seconds: 0.2f).See("3,748", seconds: 0.2f).See("4,321", seconds: 0.2f);
        UserItemDataService.Instance.UseItem((int)ItemID.RaidCoin, 48, false);
        Game.See("3,700", seconds: 0.2f);
    }

    /// <summary>
    /// A currency looks the same in the header, on the shop's tabs and in its costs as the item does in a price, a reward
    /// or the present box: its mark draws the item picture's motif with its emblem, and two currencies share a mark only
    /// where they share a picture. The raid coins wore one plain coin in the header and a wave and a flame in the prices.
    /// </summary>
    [Fact]
    public void A_currency_in_the_header_wears_the_motif_and_emblem_of_its_item_picture()
    {
        (HeaderMenuUI.IconKind Kind, ItemID Item)[] currencies =
        [
            (HeaderMenuUI.IconKind.FriendPoint, ItemID.FriendPoint),
            (HeaderMenuUI.IconKind.Jem, ItemID.Jem),
            (HeaderMenuUI.IconKind.Coin, ItemID.Gold),
            (HeaderMenuUI.IconKind.Berry, ItemID.Berry),
            (HeaderMenuUI.IconKind.Crystal, ItemID.Crystal),
            (HeaderMenuUI.IconKind.RaidCoin, ItemID.RaidCoin),
            (HeaderMenuUI.IconKind.RaidCoin2, ItemID.RaidCoin2),
        ];
        var bar = Game.Find<HeaderMenuUI>();
        var marks = currencies.Select(currency =>
        {
            var picture = TideLark.Content.Catalogue.Items.Single(entry => entry.Id == (int)currency.Item);
            var glyph = HeaderMenuUI.Mark(currency.Kind).Glyph;
            // The pill's own well comes first, then its icon.
            var pill = bar.Object.FindDescendant(currency.Kind.ToString())!;
            Assert.Same(glyph.Sprite(), pill.GetAllInChildren<Image>()[1].Sprite);
            var bare = Enum.Parse<Glyph>(picture.Motif.ToString());
            if (picture.Emblem is null)
                Assert.Equal(bare, glyph);
            else
                Assert.NotEqual(bare, glyph);
            return (glyph, Picture: (picture.Motif, picture.Emblem));
        });
        Assert.All(marks.GroupBy(mark => mark.glyph), same =>
            Assert.Single(same.Select(mark => mark.Picture).Distinct())
        );
    }

    /// <summary>
    /// Gold's item picture is a coin with an anchor on its face; the header, the results and the costs draw that
    /// coin too, not the plain one the raid coins wear.
    /// </summary>
    [Fact]
    public void Gold_wears_its_anchor_coin_in_the_header_as_in_its_item_picture()
    {
        var gold = TideLark.Content.Catalogue.Items.Single(entry => entry.Id == (int)ItemID.Gold);
        Assert.Equal((TideLark.Content.Motif.Coin, TideLark.Content.Motif.Anchor), (gold.Motif, gold.Emblem));
        Assert.Equal(Glyph.Gold, HeaderMenuUI.Mark(HeaderMenuUI.IconKind.Coin).Glyph);
        var pill = Game.Find<HeaderMenuUI>().Object.FindDescendant(nameof(HeaderMenuUI.IconKind.Coin))!;
        Assert.Same(Glyph.Gold.Sprite(), pill.GetAllInChildren<Image>()[1].Sprite);
    }

    [Theory]
    [InlineData(-216, CommandId.OpenGacha)]
    [InlineData(-696, CommandId.OpenCharacterList)]
    public void The_footer_has_its_buttons_under_the_tutorials_holes_and_folds_after_a_choice(
        float holeX,
        CommandId command
    )
    {
        List<bool> states = [];
        List<CommandId> commands = [];
        Frame.CallbackClickUniversalNavi = states.Add;
        ApplicationManager.Instance.AddExecCommandNotify(commands.Add);
        TapHole(holeX);
        Assert.Empty(commands);

        TapHole(-14);
        TapHole(-14);
        Game.Wait(0.5f).Shot("frame-footer");
        TapHole(holeX);

        Assert.Equal([true, false], states);
        Assert.Equal([command], commands);
    }

    void TapHole(float x) => Game.TapAt(Anchor.BottomRight, x - 42, 7 + 42);
}
