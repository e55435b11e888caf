/*
 * Drives picture loaders against two small bundles and checks when a picture, its spinner and its
 * completion call appear, and that pictures no longer shown are let go. The constructor installs
 * the bundles, then builds the loader that the tests share and hooks a counter to its completion.
 * A test asks with Load, runs frames until a state or time is reached, and reads the image.
 */
using static TideLark.Assets.SpriteLoaderEx;

namespace TideLark.Tests.Assets;

public sealed class SpriteLoaderTests : AssetFixture
{
    readonly PictureLoader m_loader;
    int m_completions;

    public SpriteLoaderTests()
    {
        Install("single_icon/icon/item", Pictures("apple", "pear"));
        Install("single_card/card/1001", Pictures("icon_1001"));
        Kit.Picture(out m_loader).Size(24).Enter();
        m_loader.OnLoadComplete = () => m_completions++;
    }

    LoadingIndicator? Spinner => m_loader.Object.GetInChildren<LoadingIndicator>();

    [Fact]
    public void A_picture_stays_hidden_behind_a_fitted_spinner_for_the_least_time()
    {
        var start = FrameClock.RealNow;
        m_loader.Load(ResourceType.Icon_Item, "apple");
        // IsLoadComplete turns true before State reaches LoadComplete: the fetch is done, but the
        // image stays off until the least time is over.
        RunUntil(() => m_loader.IsLoadComplete);
        Assert.Equal((false, 0.5f), (m_loader.Image.Enabled, Spinner!.Object.LocalScale.X));

        RunUntil(() => m_loader.State == LoadState.LoadComplete);
        Assert.InRange(FrameClock.RealNow - start, 0.3, 0.35);
        Assert.Equal(
            ("apple", true, Color.White),
            (m_loader.Image.Sprite!.Name, m_loader.Image.Enabled, m_loader.Image.Color)
        );
        Assert.Equal((null, 1), (Spinner, m_completions));
    }

    [Fact]
    public void Asked_again_for_the_picture_it_is_loading_a_loader_shows_it_on_the_first_asks_time()
    {
        var start = FrameClock.RealNow;
        m_loader.Load(ResourceType.Icon_Item, "apple");
        // The second ask comes after 0.2 seconds. Had it started the wait again, the picture would
        // show at 0.5 or later, beyond the 0.35 allowed below.
        RunUntil(() => FrameClock.RealNow - start > 0.2);
        m_loader.Load(ResourceType.Icon_Item, "apple");

        RunUntil(() => m_loader.State == LoadState.LoadComplete);
        Assert.InRange(FrameClock.RealNow - start, 0.3, 0.35);
        Assert.Equal(("apple", true, 1), (m_loader.Image.Sprite!.Name, m_loader.Image.Enabled, m_completions));
    }

    /// <summary>
    /// A picture at hand shows at once with no spinner: held by another slot, as a battle holds its party's faces from
    /// its loading on, or by the loader itself, as a list row refreshed after a claim asks again for the icon it shows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_already_at_hand_shows_at_once_with_no_spinner(bool heldByItself)
    {
        PictureLoader holder = m_loader;
        if (!heldByItself)
            Kit.Picture(out holder).Size(24).Enter();
        holder.Load(ResourceType.Icon_Item, "apple");
        RunUntil(() => holder.State == LoadState.LoadComplete);
        // When the loader is its own holder, its first load has already counted 1, so the test
        // looks for one more than before instead of a fixed number.
        var before = m_completions;

        m_loader.Load(ResourceType.Icon_Item, "apple");

        // No frame runs between Load and this check, so state, image and callback must be settled
        // inside the call.
        Assert.Equal(
            (LoadState.LoadComplete, "apple", true, before + 1),
            (m_loader.State, m_loader.Image.Sprite?.Name, m_loader.Image.Enabled, m_completions)
        );
        Assert.False(Spinner?.Object.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void A_reused_loader_shows_only_its_last_picture_and_keeps_no_other()
    {
        m_loader.Load(ResourceType.Thumbnail_CharacterSmall, "icon_1001");
        Step(2);
        m_loader.Load(ResourceType.Icon_Item, "pear");
        Step(20);

        Assert.Equal(("pear", 1), (m_loader.Image.Sprite!.Name, m_completions));
        AssertGivenBack("card/1001");
    }

    /// <summary>
    /// The rows ask for a name the bundle lacks, an empty name, a kind with no such picture, and no
    /// kind. Each still calls OnLoadComplete once, so a caller waiting on it isn't left hanging.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Icon_Item, "plum")]
    [InlineData(ResourceType.Icon_Item, "")]
    [InlineData(ResourceType.Icon_Medal, "apple")]
    [InlineData(ResourceType.None, "apple")]
    public void A_missing_picture_ends_the_wait_with_an_empty_image(ResourceType kind, string fileId)
    {
        m_loader.Load(kind, fileId);
        Step(20);

        Assert.Equal((null, null, 1), (m_loader.Image.Sprite, Spinner, m_completions));
    }

    [Fact]
    public void A_loader_that_was_never_shown_loads_and_gives_its_picture_back_when_destroyed()
    {
        var hidden = Kit.Picture(out PictureLoader loader).Hidden().Enter();
        loader.Load(ResourceType.Icon_Item, "apple");
        RunUntil(() => loader.State == LoadState.LoadComplete);

        hidden.DestroyNow();
        // A load asked of a destroyed loader must take hold of nothing; otherwise pear would keep
        // icon/item open and the check below would fail.
        loader.Load(ResourceType.Icon_Item, "pear");
        Step(20);

        AssertGivenBack("icon/item");
    }

    /// <summary>
    /// Nothing holds the bundle's pictures any more but the manager, which keeps what was shown lately ready for the
    /// next screen; with those let go, the bundle closes.
    /// </summary>
    static void AssertGivenBack(string bundle)
    {
        // A bundle that is already closed gives an empty list and passes. Otherwise the count of 1
        // is the manager's own reference, and a loader still holding the picture would raise it.
        Assert.All(Resources.FindBundle(bundle)?.resourceList ?? [], picture =>
            Assert.True(picture.ReferenceCount == 1 && Resources.RecentPictures.Contains(picture))
        );
        Resources.UnloadAllAssetBundles();
        Assert.Null(Resources.FindBundle(bundle));
    }

    /// <summary>
    /// Both asks are made before a frame runs, so the second meets a load still under way and must
    /// be answered too.
    /// </summary>
    [Fact]
    public void Two_loaders_asking_at_once_for_one_picture_both_show_it()
    {
        Kit.Picture(out PictureLoader other).Size(24).Enter();
        m_loader.Load(ResourceType.Icon_Item, "apple");
        other.Load(ResourceType.Icon_Item, "apple");
        RunUntil(() => m_loader.State == LoadState.LoadComplete && other.State == LoadState.LoadComplete);

        Assert.Equal(("apple", "apple"), (m_loader.Image.Sprite?.Name, other.Image.Sprite?.Name));
    }
}
