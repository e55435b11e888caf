namespace TideLark.Tests.Assets;

public sealed class ResourceManagerTests : AssetFixture
{
    const string Root = "single_unit";

    /// <summary>With the manifest or without it, each asset asked for holds its bundle only until it is released.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_asset_is_shared_and_its_bundle_closes_with_the_last_release(bool useManifest)
    {
        Install($"{Root}/icons", Pictures("a", "b"));
        var (a, b) = (Load("icons", "a", useManifest), Load("icons", "b", useManifest));
        var texture = a.Get<Texture>()!;

        IResource? again = null;
        Request("icons", "a", resource => again = resource, useManifest);
        Assert.Same(a, again);
        Assert.Equal(2, a.ReferenceCount);

        a.Release();
        Assert.False(texture.IsReleased);
        a.Release();
        Assert.True(texture.IsReleased);
        Assert.NotNull(Resources.FindBundle("icons"));
        b.Release();
        Assert.Null(Resources.FindBundle("icons"));
    }

    [Fact]
    public void A_receiver_that_lets_go_at_once_does_not_take_the_asset_from_the_next()
    {
        Install($"{Root}/icons", Pictures("a"));
        Request("icons", "a", resource => resource.Release());

        Assert.False(Load("icons", "a").Get<Texture>()!.IsReleased);
    }

    [Fact]
    public void Dependencies_open_first_and_close_with_the_bundle_that_needed_them()
    {
        Install(
            $"{Root}/{Root}",
            new BundleManifest().Add("hero", "skin").Add("skin", "base").Add("x", "y").Add("y", "x").ToBytes()
        );
        foreach (var name in new[] { "hero", "skin", "base", "x", "y" })
            Install($"{Root}/{name}", Pictures(name));

        var hero = Load("hero", "hero", useManifest: true);
        Assert.All(["skin", "base"], name => Assert.NotNull(Resources.FindBundle(name)?.bundle));
        hero.Release();
        Assert.All(["hero", "skin", "base"], name => Assert.Null(Resources.FindBundle(name)));

        Assert.True(Load("x", "x", useManifest: true).IsValid);
    }

    /// <summary>A bundle that stays open, here for an asset taken from it, keeps what it needs open with it.</summary>
    [Fact]
    public void A_bundle_still_held_keeps_its_own_dependencies_when_a_bundle_that_needed_it_closes()
    {
        Install($"{Root}/{Root}", new BundleManifest().Add("hero", "skin").Add("skin", "base").ToBytes());
        foreach (var name in new[] { "hero", "skin", "base" })
            Install($"{Root}/{name}", Pictures(name));

        var (hero, skin) = (Load("hero", "hero", useManifest: true), Load("skin", "skin", useManifest: true));
        hero.Release();
        Assert.Null(Resources.FindBundle("hero"));
        Assert.All(["skin", "base"], name => Assert.NotNull(Resources.FindBundle(name)?.bundle));

        skin.Release();
        Assert.All(["skin", "base"], name => Assert.Null(Resources.FindBundle(name)));
    }

    /// <summary>
    /// A picture that a screen showed stays ready after its last holder lets it go, as a screen closes for the next
    /// scene: asked for again, it is there within the call, with no spinner. The oldest go once the kept ones pass their
    /// budget, and a full unload, as a battle's, lets every one go.
    /// </summary>
    [Fact]
    public void A_picture_let_go_stays_ready_within_its_budget_until_a_full_unload()
    {
        // Each takes a third of the budget: three are kept, and a fourth puts out the first.
        var side = (int)Math.Sqrt(ResourceManagerBase.RecentPictureBytes / 3 / Texture.BytesPerPixel);
        string[] names = ["a", "b", "c", "d"];
        Install(
            $"{Root}/cards",
            names
                .Aggregate(new BundleWriter(), (bundle, name) => bundle.AddPicture(name, new Texture(side, side)))
                .ToBytes()
        );
        var shown = names.ToDictionary(name => name, name => LoadSprite(name));
        var pictures = shown.ToDictionary(each => each.Key, each => each.Value.Get<Texture>()!);
        shown["a"].Release();

        Assert.False(pictures["a"].IsReleased);
        IResource? again = null;
        Resources.LoadSprite(Root, "cards", "a", resource => again = resource);
        Assert.Same(shown["a"], again);

        foreach (var name in names)
            shown[name].Release();
        Assert.Equal([shown["b"], shown["c"], shown["d"]], Resources.RecentPictures);
        Assert.True(pictures["a"].IsReleased);
        Assert.NotNull(Resources.FindBundle("cards"));

        Resources.UnloadAllResource();
        Assert.Empty(Resources.RecentPictures);
        Assert.All(pictures.Values, picture => Assert.True(picture.IsReleased));
        Assert.Null(Resources.FindBundle("cards"));
    }

    IResource LoadSprite(string asset)
    {
        IResource? loaded = null;
        Resources.LoadSprite(Root, "cards", asset, resource => loaded = resource);
        RunUntil(() => loaded is not null);
        return loaded!;
    }

    [Fact]
    public void Whatever_is_missing_arrives_invalid_and_counts_as_loaded()
    {
        Install($"{Root}/good", Pictures("a"));
        Install($"{Root}/garbled", [1, 2, 3]);
        Assert.False(Resources.IsLoadComplete);

        Assert.False(Load("good", "absent").IsValid);
        Assert.False(Load("garbled", "a").IsValid);
        Assert.False(Load("late", "a", useManifest: true).IsValid);
        Assert.True(Resources.IsLoadComplete);

        Install($"{Root}/late", Pictures("a"));
        Assert.True(Load("late", "a", useManifest: true).IsValid);
    }

    [Fact]
    public void Unloading_everything_at_any_moment_still_answers_a_request_once()
    {
        Install($"{Root}/{Root}", new BundleManifest().Add("hero", "skin").ToBytes());
        Install($"{Root}/hero", Pictures("a"));
        Install($"{Root}/skin", Pictures("b"));
        for (var frames = 0; frames < 16; frames++)
        {
            List<bool> answers = [];
            Request("hero", "a", resource => answers.Add(resource.IsValid), useManifest: true);
            Step(frames);
            var wasAnswered = answers.Count > 0;
            Resources.UnloadAllResource();
            Step(30);

            Assert.Equal([true], answers);
            Assert.Equal(!wasAnswered, Resources.IsLoadComplete);
            Resources.UnloadAllResource();
        }
    }

    [Theory]
    [InlineData(20, 2000, 5000, false)]
    [InlineData(60, 5600, 6000, true)]
    public void Four_assets_load_in_a_frame_and_progress_counts_at_least_fifty(
        int assets,
        int last,
        int total,
        bool completes
    )
    {
        string[] names = [.. Enumerable.Range(0, assets).Select(i => $"p{i}")];
        Install($"{Root}/many", Pictures(names));
        var (report, completed) = ((0, 0), false);
        (Resources.OnReportProgressCount, Resources.OnReportComplete) = (
            (now, all) => report = (now, all),
            () => completed = true
        );
        List<int> frames = [];

        Array.ForEach(names, name => Request("many", name, _ => frames.Add(FrameClock.Frame)));
        Step(40);

        Assert.All(frames.CountBy(frame => frame), loads => Assert.Equal(4, loads.Value));
        Assert.Equal(((last, total), completes), (report, completed));
    }

    [Fact]
    public void Several_assets_arrive_in_the_order_of_their_names()
    {
        Install($"{Root}/icons", Pictures("a", "b"));
        List<IResource>? loaded = null;

        Resources.LoadFromAssetBundleAsync<ResourceSprite>(
            Root,
            "icons",
            ["b", "none", "a"],
            all => loaded = all,
            false
        );
        RunUntil(() => loaded is not null);

        Assert.Equal(["b", null, "a"], loaded!.Select(resource => resource.Get<Sprite>()?.Name));
    }

    [Fact]
    public void Built_in_and_web_resources_are_cached_by_path()
    {
        Write(Path.Combine(Application.BuiltInFolder, "note.txt"), "hello"u8.ToArray());
        Host.Offer("page", "hi");
        Host.Offer("gone", "no");
        Host.Failing.Add("gone");
        List<IResource> answers = [];

        var note = Resources.LoadFromResources<ResourceTextAsset>("note.txt");
        Resources.LoadFromResourcesAsync<ResourceTextAsset>("note.txt", answers.Add);
        Resources.LoadFromUrlAsync<ResourceWeb>($"{NetworkEnvironment.AssetURL}/page", answers.Add);
        Resources.LoadFromUrlAsync<ResourceWeb>($"{NetworkEnvironment.AssetURL}/gone", answers.Add);
        Step(5);

        Assert.Equal(
            ["hello", "hi"],
            answers.Select(r => r.Get<StoredFile>()?.Text ?? r.Get<HttpCall>()!.Answer!.Text)
        );
        Assert.Same(note, answers[0]);
        Assert.True(Resources.UnloadAllResources());
        Assert.False(note.IsValid);
    }

    /// <summary>
    /// A bundle that is on the device comes in as few frames as the loader's own steps take: a frame to queue it, one
    /// to reach its folder's manifest (and one more to open that the first time), and one for the file to open; before
    /// that, a frame for each bundle it needs, and those steps again for each one not yet open. A further asset of an
    /// open bundle comes in the next frame, one already taken within the request, and several of one request a frame
    /// apart.
    /// </summary>
    [Fact]
    public void A_bundle_on_the_device_loads_in_the_frames_of_its_own_steps_alone()
    {
        Install($"{Root}/{Root}", new BundleManifest().Add("hero", "skin").Add("skin", "base").ToBytes());
        foreach (var name in new[] { "plain", "hero", "skin", "base", "motion" })
            Install($"{Root}/{name}", Pictures(name, name + "2", name + "3"));

        Assert.Equal(2, FramesToLoad("plain", "plain"));
        Assert.Equal(4, FramesToLoad("motion", "motion", useManifest: true));
        // The hero needs the skin and the base, and the skin the base: (1 + 3) for the skin, (1 + 3) for the base
        // within it, 1 for the base again, then the hero's 3.
        Assert.Equal(12, FramesToLoad("hero", "hero", useManifest: true));
        Assert.Equal(1, FramesToLoad("hero", "hero2", useManifest: true));
        Assert.Equal(0, FramesToLoad("hero", "hero2", useManifest: true));

        var frame = FrameClock.Frame;
        List<IResource>? loaded = null;
        Resources.LoadFromAssetBundleAsync<ResourceTexture2D>(
            Root,
            "skin",
            ["skin2", "skin3"],
            all => loaded = all,
            true
        );
        RunUntil(() => loaded is not null);
        Assert.Equal(1 + 2, FrameClock.Frame - frame);
    }

    int FramesToLoad(string bundle, string asset, bool useManifest = false)
    {
        var frame = FrameClock.Frame;
        Assert.True(Load(bundle, asset, useManifest).IsValid);
        return FrameClock.Frame - frame;
    }

    static void Request(string bundle, string asset, Action<IResource> done, bool useManifest = false) =>
        Resources.LoadFromAssetBundleAsync<ResourceTexture2D>(Root, bundle, asset, done, useManifest);

    IResource Load(string bundle, string asset, bool useManifest = false)
    {
        IResource? loaded = null;
        Request(bundle, asset, resource => loaded = resource, useManifest);
        RunUntil(() => loaded is not null);
        return loaded!;
    }
}
